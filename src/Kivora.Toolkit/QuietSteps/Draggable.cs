namespace StepSystem;

/// <summary>A silent tool that ignores pauses, and that is drawn above all tools picked before it.</summary>
public class Draggable : ConditionTool<ConditionStep>
{
    private const int FirstOrder = 100;

    public bool _order = true;
    public bool _isResetPosition = true;

    /// <summary>The sorting order that the next pick gets.</summary>
    public static int GlobalOrder { get; set; } = FirstOrder;

    public override void OnPointerPress()
    {
        if (_order)
            (Node.Get<SortingGroup>() ?? (Sortable?)_spriteRenderer)?.SortingOrder = GlobalOrder++;
        PickUp();
    }

    /// <summary>
    /// A tool carried to where it reached nothing it looks for is refused with the miss sound, and flies home unless
    /// the level takes it home itself.
    /// </summary>
    public override void OnPointerRelease()
    {
        if (!_collider2d.Enabled || !_isDragging || Drop())
            return;
        if (!IsRefused)
            ReturnToStartPosition();
        else if (_isResetPosition)
        {
            _moveTween?.Kill();
            _moveTween = Node.FlyHome(new(_startPosition, 0));
        }
        else
            Node.Refused();
    }

    public override void ReturnToStartPosition()
    {
        if (_isResetPosition)
            GoToStart(_returnToStartPosition);
    }

    public void OnTimeout()
    {
        OnEndDrag.Raise();
        GoToStart(flying: false);
        _isDragging = false;
    }

    protected override void OnCreate()
    {
        GlobalOrder = FirstOrder;
        base.OnCreate();
    }
}
