namespace Kivora.EasterCleanLevel;

/// <summary>
/// Something that belongs in one of a few places. Dropped near one it goes there and stays; dropped elsewhere it costs
/// a heart and flies back. One that waits for another thing to be placed first stays where it was let go.
/// </summary>
public class Step1SortingItem : Component
{
    private const float PlaceTime = 0.2f;

    public required ItemDraggable draggable;
    public required Node[] correctPoints;
    public float distance = 0.9f;
    public Step1SortingItem? _preCondition;

    public bool OnPosition { get; protected set; }

    /// <summary>Raised as it lands in its place.</summary>
    public EventList OnDone { get; } = new();

    /// <summary>Raised when a drop is held back by the thing that must be placed first.</summary>
    public EventList OnHeldBack { get; } = new();

    protected ISortingStep? _conditionStep;
    protected bool _isCorrect;

    public void Init(ISortingStep step) => _conditionStep = step;

    protected override void OnCreate()
    {
        draggable.OnBeginDrag.Bind(OnBeginDrag);
        draggable.OnEndDrag.Bind(OnEndDrag);
    }

    protected virtual void OnBeginDrag() => _conditionStep?.PlayPickUpSound();

    protected virtual void OnEndDrag()
    {
        _isCorrect = false;
        // A pause lets go of every tool at once: only a carried thing is judged.
        if (OnPosition || _conditionStep is null || !Refusal.IsInPlay || !Refusal.WasCarried)
            return;
        if (_preCondition is { OnPosition: false })
        {
            HoldBack();
            return;
        }
        var point = correctPoints.FirstOrDefault(point =>
            point.Active
            && MathF.Abs(point.Position.X - Node.Position.X) <= distance
            && MathF.Abs(point.Position.Y - Node.Position.Y) <= distance
        );
        if (point is null)
        {
            HeartHandler.Instance.Wrong();
            return;
        }
        Place(point);
    }

    /// <summary>Stays where it was let go, within reach, and the thing to place first lights up.</summary>
    protected virtual void HoldBack()
    {
        draggable.Reached();
        draggable.ResetStartPosition();
        OnHeldBack.Raise();
    }

    private void Place(Node point)
    {
        _isCorrect = true;
        OnPosition = true;
        draggable.Reached();
        // It stays in its place: the drag does not take it home after this listener.
        draggable.SetCantBack();
        draggable.Disable();
        HeartHandler.Instance.ReadyForNextStep();
        HeartHandler.Instance.Correct();
        Node.RotateTo(0, PlaceTime);
        Node.MoveTo(new Vector3(point.Position, 0), PlaceTime)
            .Then(() =>
            {
                OnDone.Raise();
                point.Hide();
                _conditionStep!.PlayCorrectSound();
                _conditionStep.DoneObjectCount++;
            });
    }
}

/// <summary>A thing of the table. Held back by the cloth, it lands askew where it was let go.</summary>
public sealed class Step4SortingItem : Step1SortingItem
{
    protected override void HoldBack()
    {
        base.HoldBack();
        Node.RotateTo(Dice.Range(-30, 30), 0.1f);
    }
}
