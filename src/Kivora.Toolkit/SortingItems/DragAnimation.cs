namespace Brindle.LevelMedicineSort;

/// <summary>Feedback that its item drives. A dropped item is left a little askew.</summary>
public class DragAnimation : ItemFeedback
{
    private const float Duration = 0.2f;

    /// <summary>The last sorting order handed out.</summary>
    public static int Order { get; private set; }

    public void OnBeginDrag()
    {
        if (sortingOrder)
            Node.Sprite.SortingOrder = ++Order;
        Turn(0, Duration);
        Resize(HeldSize, Duration);
    }

    public void OnEndDrag()
    {
        Turn(DropRules.RandomTilt(), Duration);
        Resize(1, Duration);
    }

    protected override void OnCreate()
    {
        if (sortingOrder)
            Order = 0;
        defaultScale = Node.Scale;
    }
}
