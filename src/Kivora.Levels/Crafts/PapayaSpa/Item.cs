using Kivora.Core;

namespace Kivora.Level.Papaya;

/// <summary>
/// A tool of the spa. It may be picked only in its turn within its step; a pick out of turn costs a heart and shakes
/// it where it lies.
/// </summary>
public class Item : DraggableItem
{
    public const int ADDITION_SORTING_ORDER = 200;
    public const int WrongVibration = 100;
    public const float ShowTime = 0.5f;
    public const float LiftTime = 0.2f;
    public const float LiftScale = 1.1f;
    public const float SlideAway = 20;

    public required SpriteRenderer _spriteRenderer;
    public Vector2 _showPosition;

    protected Step? _step;
    protected Action? _onCompleted;
    private bool _isCorrectInStep;

    /// <summary>The turn in its step at which the tool may be picked; none for a tool that may always be.</summary>
    protected virtual IReadOnlyList<int>? Slots => null;

    /// <summary>The tool that is due instead, to light when this one is pressed out of turn.</summary>
    public Func<Node?>? Due { get; set; }

    /// <summary>Whether the tool has done its part and gone.</summary>
    public bool IsDone { get; protected set; }

    /// <summary>Whether it is this tool's turn, and it waits on the tray to be taken.</summary>
    public bool IsDue =>
        _step is { IsEntered: true } step
        && _canDrag
        && !IsDone
        && Node.IsLive
        && !Mask.IsAnyWorn
        && (Slots?.Contains(step.TriggerTime) ?? true);

    /// <summary>Whether the tool lies on the tray while its step is on but its turn has not come yet.</summary>
    public bool Waits =>
        _step is { IsEntered: true } step
        && !IsDone
        && Node.IsLive
        && Slots is { } slots
        && !slots.Contains(step.TriggerTime)
        && step.TriggerTime < slots.Max();

    public void Init(Step step) => _step = step;

    public void SetOnCompletedCallback(Action? action) => _onCompleted = action;

    public override bool IsDraggable()
    {
        if (!IsWithinBounds(_spriteRenderer) || !_canDrag)
            return false;
        return PickInTurn();
    }

    /// <summary>The slot rule: the right turn gives the pick, any other costs a heart.</summary>
    protected bool PickInTurn()
    {
        if (Slots is not { } slots)
            return true;
        if (_step is { } step && slots.Contains(step.TriggerTime))
        {
            OnPickCorrect();
            return true;
        }
        OnPickWrong();
        return false;
    }

    public override void OnStartDrag()
    {
        _spriteRenderer.SortingOrder += ADDITION_SORTING_ORDER;
        Node.KillTweens();
        Node.ScaleTo(LiftScale, LiftTime);
    }

    public override void OnDrop() => PutBack(refused: false);

    /// <summary>Back to its place, quickly enough to be seen going; a refused drop says so with the miss sound.</summary>
    protected void PutBack(bool refused)
    {
        _spriteRenderer.SortingOrder -= ADDITION_SORTING_ORDER;
        Node.KillTweens();
        Node.ScaleTo(1, LiftTime);
        Node.FlyHome(_startPosition, withSound: refused);
    }

    /// <summary>Lays the tool down where it is, to be hidden or to work there.</summary>
    protected void Lower()
    {
        _spriteRenderer.SortingOrder -= ADDITION_SORTING_ORDER;
        Node.KillTweens();
        Node.Scale = Vector2.One;
    }

    public void ShowTool()
    {
        Node.KillTweens();
        Node.Position = _showPosition;
        Node.MoveTo(_startPosition, ShowTime, Ease.Linear);
    }

    public void SlideDisableTool(Action? onCompleted) => SlideDisableTool(_spriteRenderer, onCompleted);

    public void SlideDisableTool(SpriteRenderer spriteRenderer, Action? onCompleted)
    {
        _canDrag = false;
        var node = spriteRenderer.Node;
        node.KillTweens();
        NewSequence()
            .Append(node.ScaleTo(LiftScale, LiftTime))
            .Append(node.MoveBy(new(SlideAway, 0), LiftTime))
            .Then(() =>
            {
                IsDone = true;
                Node.Hide();
                onCompleted?.Invoke();
            });
    }

    public bool IsWithinBounds(SpriteRenderer spriteRenderer) => IsWithinBounds(spriteRenderer, Vector2.Zero);

    /// <summary>A thin picture, as the tweezers', is grown about its middle until a finger can hit it.</summary>
    public bool IsWithinBounds(SpriteRenderer spriteRenderer, Vector2 offset) =>
        AtLeastFingerWide(spriteRenderer.Bounds).Contains(GetMouseWorldPosition() - offset);

    public static Rect AtLeastFingerWide(Rect bounds)
    {
        var least = HitAreas.SmallestAcross;
        var half = Vector2.Max(bounds.Size, new(least)) / 2;
        return new(bounds.Center - half, bounds.Center + half);
    }

    public void OnPickCorrect()
    {
        if (_isCorrectInStep)
            return;
        _isCorrectInStep = true;
        HeartHandler.Instance.ReadyForNextStep();
        HeartHandler.Instance.Correct();
    }

    public void OnPickWrong()
    {
        Feedback.Vibrate(WrongVibration);
        Node.KillTweens();
        // The tool may have been sliding in, or shaking from an earlier press: it shakes at its own place and stays
        // there.
        ResetPosition();
        Node.Scale = Vector2.One;
        Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, 5, 90).Then(ResetPosition);
        HeartHandler.Instance.Wrong();
        if (Due?.Invoke() is { } due)
            due.Beckon(Cues.NotYetTime);
    }

    protected override void OnEnable() => ShowTool();
}
