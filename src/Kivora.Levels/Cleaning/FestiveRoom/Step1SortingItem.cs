namespace Kivora.EasterCleanLevel;

/// <summary>
/// Something that belongs in one of a few places. Dropped near one it goes there and stays; dropped elsewhere it costs
/// a heart and flies back. One that waits for another thing to be placed first stays where it was let go.
/// </summary>
public class Step1SortingItem : Component
{
    private const float PlaceTime = 0.2f;

    /// <summary>Drawn over everything of the room while it is carried.</summary>
    public const int HeldSortingOrder = 10;

    public required ItemDraggable draggable;
    public required Node[] correctPoints;
    public float distance = 1.8f;
    public Step1SortingItem? _preCondition;
    public int _targetSortingOrder = 4;

    public bool OnPosition { get; protected set; }

    /// <summary>Raised as it lands in its place.</summary>
    public EventList OnDone { get; } = new();

    /// <summary>Raised when a drop is held back by the thing that must be placed first.</summary>
    public EventList OnHeldBack { get; } = new();

    public SpriteRenderer? image;
    protected int _cachedSortingOrder;
    protected int defaultSortingOrder;
    protected ISortingStep? _conditionStep;
    protected bool _isCorrect;
    protected Vector3 _cachecPosition;

    public void Init(ISortingStep step)
    {
        _conditionStep = step;
        _cachecPosition = Node.Position3;
    }

    protected override void OnCreate()
    {
        image = Node.Get<SpriteRenderer>();
        _cachedSortingOrder = defaultSortingOrder = SortingOrder;
        draggable.OnBeginDrag.Bind(OnBeginDrag);
        draggable.OnEndDrag.Bind(OnEndDrag);
    }

    protected int SortingOrder
    {
        get => image?.SortingOrder ?? 0;
        set => image?.SortingOrder = value;
    }

    protected virtual void OnBeginDrag()
    {
        _conditionStep?.PlayPickUpSound();
        SortingOrder = HeldSortingOrder;
    }

    protected virtual void OnEndDrag()
    {
        _isCorrect = false;
        SortingOrder = _cachedSortingOrder;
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
            // The drag flies it home to where it lay as the step began, with the miss sound.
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

    /// <summary>Goes to its place and stays. The step counts it as it lands there.</summary>
    protected virtual void Place(Node point)
    {
        _isCorrect = true;
        OnPosition = true;
        draggable.Reached();
        // It stays in its place: the drag does not take it home after this listener.
        draggable.SetCantBack();
        draggable.Disable();
        SortingOrder = _targetSortingOrder;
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

/// <summary>The folded cloth: large, so it passes under the other things while it is carried.</summary>
public sealed class Step1TableCloth : Step1SortingItem
{
    /// <summary>Under another carried thing, over the room.</summary>
    public const int ClothHeldSortingOrder = 6;

    protected override void OnBeginDrag()
    {
        base.OnBeginDrag();
        SortingOrder = ClothHeldSortingOrder;
    }

    protected override void OnEndDrag()
    {
        SortingOrder = defaultSortingOrder;
        base.OnEndDrag();
    }
}

/// <summary>A thing of the table. Held back by what goes under it, it lands askew where it was let go.</summary>
public sealed class Step4SortingItem : Step1SortingItem
{
    protected override void HoldBack()
    {
        base.HoldBack();
        Node.RotateTo(Dice.Range(-30, 30), 0.1f);
    }

    /// <summary>Sits on its place at once, and counts as it lands.</summary>
    protected override void Place(Node point)
    {
        _isCorrect = true;
        _conditionStep!.DoneObjectCount++;
        _conditionStep.PlayCorrectSound();
        point.Hide();
        Node.RotateTo(0, 0.2f);
        Node.Position3 = new(point.Position, 0);
        OnDone.Raise();
        SortingOrder = _targetSortingOrder;
        draggable.Reached();
        draggable.SetCantBack();
        draggable.Disable();
        OnPosition = true;
        HeartHandler.Instance.ReadyForNextStep();
        HeartHandler.Instance.Correct();
    }
}
