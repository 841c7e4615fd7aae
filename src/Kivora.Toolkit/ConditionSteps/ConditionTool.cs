namespace Kivora.Toolkit;

/// <summary>What the draggable tools of the two condition-step families share.</summary>
public abstract class ConditionTool<TFamily> : PointerTool
    where TFamily : ConditionStepBase<TFamily>
{
    private const float ScaleTime = 0.2f;

    /// <summary>Flies back to its start in half a second; otherwise it jumps there.</summary>
    public bool _returnToStartPosition;

    /// <summary>Its pivot follows the pointer; otherwise the point at which it was grabbed.</summary>
    public bool _center;

    public override bool KeepsGrip => !_center;

    /// <summary>Grows by a tenth while it is held.</summary>
    public bool _scale = true;

    /// <summary>
    /// Its release ends the current step once that is complete. Keep such a tool inactive until its step: it takes
    /// over whichever step is current at its first frame.
    /// </summary>
    public bool _endStepWhenEndDrag;

    public Vector2 _startPosition;
    public Vector2 _startScale = Vector2.One;

    protected Vector2 _scratchOffset;
    protected SpriteRenderer? _spriteRenderer;
    protected Tween? _moveTween;
    protected Tween? _scaleTween;
    protected ScratchSurfaces? _scratchWithDraggable;

    /// <summary>
    /// Since its pick the tool has touched a zone that its detector looks for, or rubbed one of its surfaces, so
    /// letting it go is no miss.
    /// </summary>
    protected bool _hasReached;

    /// <summary>Says that this drop is taken, for a layout that judges drops itself, so that letting go is no miss.</summary>
    public void Reached() => _hasReached = true;

    /// <summary>
    /// The family's rule for a drop: one that the player carried and let go while it had reached nothing it looks for
    /// and rubbed nothing is refused. A tap, and the forced release of a pause or a loss, are no refusal. Ask after the
    /// drop's listeners have run, since they may take it (<see cref="Reached"/>).
    /// </summary>
    protected bool IsRefused => !_hasReached && Refusal.IsInPlay && Refusal.WasCarried;

    /// <summary>Makes the present position the start, and lets the tool be picked.</summary>
    public void ResetStartPosition() => (_startPosition, _collider2d.Enabled) = (Node.Position, true);

    /// <summary>Links surfaces whose brush is to lie at an offset from the tool's pivot.</summary>
    public void SetScratchOffset(Vector2 offset, ScratchSurfaces surfaces) =>
        (_scratchOffset, _scratchWithDraggable) = (offset, surfaces);

    public abstract void ReturnToStartPosition();

    protected override void OnCreate() =>
        (_spriteRenderer, _startPosition, _startScale) = (Node.Get<SpriteRenderer>(), Node.Position, Node.Scale);

    protected override void OnStart()
    {
        // A working end that detects for the tool (a clipper's blades) reaches for it.
        if (this.Tip != Node && this.Tip.Get<DetectorBase<TFamily>>() is { } atTip)
            atTip._onTriggerEnter.Add(this, () => _hasReached |= _isDragging);
        if (_endStepWhenEndDrag)
            ConditionStepBase<TFamily>.Current?.SetEndStepCondition();
    }

    protected override void OnUpdate()
    {
        if (!_isDragging)
            return;
        FollowPointer(_center);
        if ((_scratchWithDraggable ?? Node.Get<ScratchSurfaces>()) is { } rubbed)
            _hasReached |= rubbed._scratchCardManagers.Exists(static surface =>
                surface.Exists() && surface.IsScratching
            );
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isDragging && Node.Get<DetectorBase<TFamily>>() is { _tag: not "" } detector && other.Tag == detector._tag)
            _hasReached = true;
    }

    protected void PickUp()
    {
        TakeOffset();
        (_isDragging, _hasReached) = (true, false);
        if (AtFinger is not null)
            _scratchWithDraggable?.DontCenterScratchOffset(AtFinger.Gap);
        else if (!_center)
            _scratchWithDraggable?.DontCenterScratchOffset(_scratchOffset + _offset);
        ScaleTo(1.1f);
        OnBeginDrag.Raise();
        _moveTween?.Kill();
    }

    /// <summary>Lets go. Answers whether that ended the step, which makes the tool fade away.</summary>
    protected bool Drop()
    {
        OnEndDrag.Raise();
        _isDragging = false;
        ScaleTo(1);
        if (!_endStepWhenEndDrag || ConditionStepBase<TFamily>.Current is not { } step || !step.IsStepCompleted())
            return false;
        SetInteractable(false);
        step.EndStep();
        _spriteRenderer?.FadeTo(0, ScaleTime).Then(Node.Hide);
        return true;
    }

    protected void GoToStart(bool flying)
    {
        if (!flying)
        {
            Node.Position3 = new(_startPosition, 0);
            return;
        }
        _moveTween?.Kill();
        _moveTween = Node.MoveTo(new Vector3(_startPosition, 0), 0.5f);
    }

    protected void ScaleTo(float factor)
    {
        if (_scale)
            _scaleTween = Node.ScaleTo(_startScale * factor, ScaleTime);
    }
}
