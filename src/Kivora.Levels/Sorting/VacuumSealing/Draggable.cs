namespace Brindle.LevelVacuumSuction;

/// <summary>A drag tool that is drawn above everything picked before it while it is held, and stays within two corners.</summary>
public class Draggable : Brask.Draggable
{
    /// <summary>The top sorting order given so far in this play. Every draggable's creation sets it back.</summary>
    public static int GlobalOrder = 10;

    /// <summary>It rises to the top while it is held, and goes back to <see cref="defaultOrder"/> when it is let go.</summary>
    public bool order = true;

    /// <summary>The least x and the greatest y it may be dragged to.</summary>
    public Node? limitTopLeft;

    /// <summary>The greatest x and the least y it may be dragged to.</summary>
    public Node? limitBotRight;

    public int defaultOrder;

    private SpriteRenderer Picture => _spriteRenderer ?? Node.Sprite;

    public Draggable SetSortingOrder(int sortingOrder)
    {
        Picture.SortingOrder = sortingOrder;
        return this;
    }

    public Draggable SetOrder(bool value)
    {
        order = value;
        return this;
    }

    public Draggable ResetDefaultOrder()
    {
        defaultOrder = Picture.SortingOrder;
        return this;
    }

    public Draggable SetScale(bool value)
    {
        _scale = value;
        return this;
    }

    public override void OnPointerPress()
    {
        // A press over the interface picks nothing.
        if (Feedback.IsPointerOverUI)
            return;
        base.OnPointerPress();
        if (order)
            Picture.SortingOrder = ++GlobalOrder;
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        if (order)
            Picture.SortingOrder = defaultOrder;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (order)
            defaultOrder = Picture.SortingOrder;
        GlobalOrder = 10;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_isDragging)
            return;
        var position = Node.Position3;
        if (limitTopLeft is not null)
        {
            if (position.Y > limitTopLeft.Y)
                position = position with { Y = limitTopLeft.Y, Z = 0 };
            if (position.X < limitTopLeft.X)
                position = position with { X = limitTopLeft.X, Z = 0 };
        }
        if (limitBotRight is not null)
        {
            if (position.Y < limitBotRight.Y)
                position = position with { Y = limitBotRight.Y, Z = 0 };
            if (position.X > limitBotRight.X)
                position = position with { X = limitBotRight.X, Z = 0 };
        }
        Node.Position3 = position;
    }
}
