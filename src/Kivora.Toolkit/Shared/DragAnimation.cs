/// <summary>The lift and settle of a tool, for tools that call it when they are picked and dropped.</summary>
public class DragAnimation : Component
{
    private const float Duration = 0.2f;

    public bool sortingOrder;
    public bool rotate;
    public bool scale;

    private SpriteRenderer? spriteRenderer;
    private int defaultSortingOrder;
    private Vector2 defaultScale = Vector2.One;

    public void OnBeginDrag()
    {
        spriteRenderer?.SortingOrder += 10;
        Pose(0, 1.1f);
    }

    public void OnEndDrag()
    {
        spriteRenderer?.SortingOrder = defaultSortingOrder;
        Pose(rotate ? Dice.Range(-10, 10) : 0, 1);
    }

    protected override void OnCreate()
    {
        defaultScale = Node.Scale;
        spriteRenderer = sortingOrder ? Node.Require<SpriteRenderer>() : null;
        defaultSortingOrder = spriteRenderer?.SortingOrder ?? 0;
    }

    private void Pose(float angle, float size)
    {
        if (rotate)
            Node.RotateTo(angle, Duration);
        if (scale)
            Node.ScaleTo(defaultScale * size, Duration);
    }
}
