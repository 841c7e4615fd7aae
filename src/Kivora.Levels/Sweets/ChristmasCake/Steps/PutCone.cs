namespace Kivora.ChristmasCakeLevel;

/// <summary>The cone is carried over the skewer, and a clip slides it down onto the cake.</summary>
public sealed class PutCone : ClipStep
{
    public const string ClipName = "PutCone";

    private const float SettleTime = 0.2f;

    public required Cone _cone;

    /// <summary>Where the cone is handed to the clip.</summary>
    public required Node _tfCone;

    public override void StartStep()
    {
        _animationEvent.OnEndEvent.Add(EndStep);
        base.StartStep();
    }

    public override void SubcribeEventDrag()
    {
        _cone.SetCallbackWithAction(endDrag: _cone.Refuse);
        _cone.SetCallbackDone(Set);
    }

    private void Set()
    {
        _cone.SetActiveDrag(false);
        _cone.RemoveAllEvent();
        _cone
            .Node.MoveTo(_tfCone, SettleTime)
            .Then(() =>
            {
                ESound.ChristmasCake_Attach_2.Play();
                _cone.Node.Hide();
                _animation.Play(ClipName);
            });
    }
}
