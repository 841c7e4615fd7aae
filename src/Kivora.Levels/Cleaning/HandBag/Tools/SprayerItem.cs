namespace Brindle.HandBag;

/// <summary>The sprayer: its mist flies while it is held; its step fades its picture.</summary>
public sealed class SprayerItem : DragItemHandBag
{
    public Particles? _fxSpray;

    public Particles? FxSpray => _fxSpray;

    public override void EndStep()
    {
        _isDrag = true;
        _polygonCollider2D.Enabled = false;
    }

    protected override void OnPause()
    {
        ESound.Spray2_HandBag.Stop();
        _fxSpray?.Stop();
        OnTimeout();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ESound.Spray2_HandBag.Stop();
    }
}
