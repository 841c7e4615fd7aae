using Brask;
using Brindle.LevelMedicineSort;

namespace Kivora.LevelHomeDecor;

/// <summary>
/// A decoration that is also a step of the one-room level: a drop near a free point of its own settles it there and
/// counts one condition, for whichever decoration step is current.
/// </summary>
public class HomeDecorConditionStep : ConditionStep, IDecoration
{
    private const int HeldOrder = 10;

    /// <summary>The sorting order once it is placed.</summary>
    public int _targetSortingOrder = 4;

    /// <summary>How far from a point a drop still hits.</summary>
    public required float distance;

    /// <summary>Decorations may share points: one that is used is destroyed.</summary>
    public required Node[] correctPoints;

    /// <summary>The decoration that must be in place before this one can be.</summary>
    public HomeDecorConditionStep? _preCondition;

    public bool OnPosition;

    public bool Placed => OnPosition;

    public Node[] Points => correctPoints;

    private int _cachedSortingOrder;
    private Tween? tween;
    private Node? box;

    /// <summary>Raised when it has settled on its place.</summary>
    public EventList OnDone { get; } = new();

    /// <summary>Raised when a drop is not taken, after it has been tilted.</summary>
    public EventList OnMissed { get; } = new();

    /// <summary>Whether it could be placed now, its prerequisite being in place.</summary>
    public bool IsReady => _preCondition?.OnPosition != false;

    public ItemDraggable draggable => field ??= Node.Require<ItemDraggable>();

    public void OnBeginDrag() => Node.Sprite.SortingOrder = HeldOrder;

    public void OnEndDrag()
    {
        Node.Sprite.SortingOrder = _cachedSortingOrder;
        tween?.Kill();
        if (!IsReady)
        {
            tween = DecorMoves.Tilt(Node);
            OnMissed.Raise();
            return;
        }
        if (draggable.FirstPointWithin(distance, correctPoints) is not { } point)
        {
            tween = DecorMoves.Tilt(Node);
            OnMissed.Raise();
            return;
        }
        StepConditionDetector.Count();
        tween = DecorMoves.Settle(draggable, point, _targetSortingOrder, OnDone.Raise);
        OnPosition = true;
    }

    public void HideOnBox(Node box)
    {
        this.box = box;
        DecorMoves.HideOnBox(draggable, box);
    }

    public void JumpOut(Vector3 jumpPosition) => DecorMoves.JumpOut(draggable, box, jumpPosition);

    public void RandomPosition() => draggable.Shuffle();

    protected override void OnCreate()
    {
        base.OnCreate();
        _cachedSortingOrder = Node.Sprite.SortingOrder;
        draggable.OnBeginDrag.Add(OnBeginDrag);
        draggable.OnEndDrag.Add(OnEndDrag);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        draggable.OnBeginDrag.Remove(OnBeginDrag);
        draggable.OnEndDrag.Remove(OnEndDrag);
    }
}
