/*
 * Carries one decoration from its room's box to a place on the wall or floor. The room calls
 * HideOnBox first, which stores the box, then JumpOut, which starts from it and allows dragging on
 * landing. From then on the ItemDraggable's events drive the two drag handlers, and each drop ends
 * in a tilt with OnMissed or in a settle that uses up a point and adds to the room's count.
 */
using Brindle.LevelMedicineSort;

namespace Kivora.LevelHomeDecor;

/// <summary>A decoration of one room of the house. Its room counts it once it is in its place.</summary>
public class DecorSortingItem : Component, IDecoration
{
    private const int HeldOrder = 10;
    private const float HeldSize = 1.1f;
    private const float ResizeTime = 0.5f;

    public int _targetSortingOrder = 4;
    public required float distance;
    public required Node[] correctPoints;
    public DecorSortingItem? _preCondition;
    public bool OnPosition;

    public bool Placed => OnPosition;

    public Node[] Points => correctPoints;

    /// <summary>Its room, set by the room as it is created.</summary>
    public HomeDecor3Step? _conditionStep;

    private int _cachedSortingOrder;
    private Tween? tween;
    private Node? box;

    public EventList OnDone { get; } = new();

    /// <summary>Raised when a drop is not taken, after it has been tilted.</summary>
    public EventList OnMissed { get; } = new();

    /// <summary>
    /// With no prerequisite the left side is null, and null != false is true, so it is ready.
    /// </summary>
    public bool IsReady => _preCondition?.OnPosition != false;

    public ItemDraggable draggable => field ??= Node.Require<ItemDraggable>();

    public void Init(HomeDecor3Step step) => _conditionStep = step;

    public virtual void OnBeginDrag()
    {
        Node.Sprite.SortingOrder = HeldOrder;
        Node.ScaleTo(HeldSize, ResizeTime);
        _conditionStep?.PlayPickUpSound();
    }

    public virtual void OnEndDrag()
    {
        Node.Sprite.SortingOrder = _cachedSortingOrder;
        // A tilt from an earlier drop may still be turning the node and would work against the new
        // rotation.
        tween?.Kill();
        Node.ScaleTo(1, ResizeTime);
        if (!IsReady || draggable.FirstPointWithin(distance, correctPoints) is not { } point)
        {
            tween = DecorMoves.Tilt(Node);
            OnMissed.Raise();
            return;
        }
        tween = DecorMoves.Settle(draggable, point, _targetSortingOrder, OnDone.Raise);
        // Set at the drop, whereas OnDone follows only when the move into place has ended.
        OnPosition = true;
        if (_conditionStep is { } room)
        {
            room.PlayCorrectSound();
            // The setter finishes the room when the count reaches the list's size: with three
            // decorations, at the step from 2 to 3.
            room.DoneObjectCount++;
        }
    }

    public void HideOnBox(Node box)
    {
        this.box = box;
        DecorMoves.HideOnBox(draggable, box);
    }

    public void JumpOut(Vector3 jumpPosition) => DecorMoves.JumpOut(draggable, box, jumpPosition);

    protected override void OnCreate()
    {
        _cachedSortingOrder = Node.Sprite.SortingOrder;
        draggable.OnBeginDrag.Add(OnBeginDrag);
        draggable.OnEndDrag.Add(OnEndDrag);
    }

    protected override void OnDestroy()
    {
        draggable.OnBeginDrag.Remove(OnBeginDrag);
        draggable.OnEndDrag.Remove(OnEndDrag);
    }
}
