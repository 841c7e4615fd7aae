namespace Brindle.HandBag;

/// <summary>
/// A hand tool for the bag: it follows the finger by its working end, lets its surface take the stroke while it is
/// pressed, and tells its step of the press, of every drag frame and of the release. It judges nothing itself.
/// </summary>
public class DragItemHandBag : Component, ITool, IPressHandler, IDragHandler, IReleaseHandler
{
    protected const float FadeTime = 0.6f;

    public required ScratchSurface _scratchCard;

    /// <summary>The local place it goes back to.</summary>
    public Vector2 _initPosition;
    public required SpriteRenderer _sprite;
    public required Collider _polygonCollider2D;

    /// <summary>Locked once its step is done: it follows the finger no more.</summary>
    public bool _isDrag;

    private bool isPressed;

    private readonly ToolEvents events = new();

    public EventList OnStartStep => events.OnStartStep;
    public EventList OnDoingStep => events.OnDoingStep;
    public EventList OnEndStep => events.OnEndStep;

    public bool IsHeld => isPressed && !_isDrag;

    public void SetCallback(Action? onStartStep, Action? onDoingStep, Action? onEndStep) =>
        events.Add(onStartStep, onDoingStep, onEndStep);

    public void RemoveAllEvent() => events.RemoveAll();

    public virtual void SetInitPosition() { }

    public void ResetPosition() => Node.LocalPosition = _initPosition;

    public void SetInputEnabled() => _scratchCard.InputEnabled = false;

    /// <summary>A pause: the surface stops taking the stroke and the hand stops buzzing.</summary>
    public virtual void OnTimeout()
    {
        if (!Node.IsLive)
            return;
        _scratchCard.InputEnabled = false;
        Feedback.StopVibrate();
    }

    /// <summary>The step is done: the tool is locked and takes no more presses.</summary>
    public virtual void EndStep()
    {
        _isDrag = true;
        _polygonCollider2D.Enabled = false;
        _sprite.FadeTo(0, FadeTime);
    }

    public virtual void OnPointerPress()
    {
        isPressed = true;
        if (Feedback.IsPointerOverUI)
            return;
        ESound.llk_Pickup_Ice_Cream.Play();
        _scratchCard.InputEnabled = true;
        OnStartStep.Raise();
    }

    public void OnPointerDrag()
    {
        if (Feedback.IsPointerOverUI || _isDrag)
            return;
        Node.Position3 = new(Pointer.WorldPosition, -1);
        OnDoingStep.Raise();
    }

    public virtual void OnPointerRelease()
    {
        isPressed = false;
        _scratchCard.InputEnabled = false;
        OnEndStep.Raise();
    }

    protected override void OnCreate() => this.WatchLevelState(OnLevelState);

    protected override void OnDisable() => Feedback.StopVibrate();

    /// <summary>What a pause does to this tool.</summary>
    protected virtual void OnPause()
    {
        OnTimeout();
        _scratchCard.InputEnabled = false;
    }

    private void OnLevelState(ELevelState state)
    {
        if (state == ELevelState.Pause && Enabled)
            OnPause();
    }
}
