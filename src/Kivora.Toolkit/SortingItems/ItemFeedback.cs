namespace Brindle.LevelMedicineSort;

/// <summary>How an item answers being picked up. Each switch is one effect.</summary>
public abstract class ItemFeedback : Component
{
    protected const float HeldSize = 1.1f;

    /// <summary>Lays the item on top of all that were picked before it.</summary>
    public bool sortingOrder;
    public bool rotate;
    public bool scale;

    protected Vector2 defaultScale = Vector2.One;

    protected void Turn(float angle, float duration)
    {
        if (rotate)
            Node.RotateTo(angle, duration);
    }

    protected void Resize(float factor, float duration)
    {
        if (scale)
            Node.ScaleTo(defaultScale * factor, duration);
    }
}
