namespace Brask.LevelShoe;

/// <summary>A spray bottle that tilts and sprays for as long as it is held.</summary>
public sealed class WaterSpray : Draggable
{
    public required Particles _waterSprayFx;

    /// <summary>Degrees of tilt while held.</summary>
    public int _angle = 45;
    public PlaySound? _sound;

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        base.OnPointerPress();
        Node.Angle = _angle;
        _waterSprayFx.Play();
        _sound?.Play();
    }

    /// <summary>Also over the interface: a release ignored there would leave the bottle held and spraying.</summary>
    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        StopSpraying();
    }

    public override void OnTimeout()
    {
        base.OnTimeout();
        StopSpraying();
    }

    protected override void OnDisable() => _sound?.Stop();

    private void StopSpraying()
    {
        _waterSprayFx.StopAndClear();
        Node.Angle = 0;
        _sound?.Stop();
    }
}
