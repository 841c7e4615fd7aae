namespace Kivora.MakingNecklace;

/// <summary>
/// A rubbing tool on a <see cref="DraggableCustom"/>: a pick while its step plays is right; otherwise it costs a heart,
/// the tool is let go where it lies, and it shakes.
/// </summary>
public class Sandpaper : ConditionStepCustom
{
    public required DraggableCustom _tool2;

    public EventList OnPickWrongItem { get; } = new();

    /// <summary>The group has brought the tray: the tool may be picked.</summary>
    public virtual void ShowTool()
    {
        HeartHandler.Instance.ReadyForNextStep();
        _tool2.SetCollider(true);
        _tool2.ResetStartPosition();
    }

    /// <summary>Judges a pick of the tool. Bound to the tool's pick.</summary>
    public override void CheckPickItem()
    {
        if (StepState == StepState.Playing)
        {
            _tool2.SetIsDragging(true);
            HeartHandler.Instance.Correct();
        }
        else
        {
            HeartHandler.Instance.Wrong();
            OnPickWrong();
            _tool2.SetIsDragging(false);
        }
        Feedback.Vibrate(50);
    }

    /// <summary>
    /// Lets go of the tool at once, even while an earlier shake still runs, so that its surfaces stop taking the
    /// stroke; then shakes it, unless it is shaking already.
    /// </summary>
    public override void OnPickWrong()
    {
        _tool2.MouseUp();
        if (_isPickWrong)
            return;
        OnPickWrongItem.Raise();
        _isPickWrong = true;
        Feedback.Vibrate(100);
        _tool2
            .Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, vibrato: 5, randomness: 90, fadeOut: true)
            .OwnedBy(this)
            .Then(() => _isPickWrong = false);
    }
}
