namespace Kivora.Engine;

/// <summary>A box whose two short sides are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Resize(ref field, value);
    } = new(0.5f, 1);

    private protected override void Describe(Shape shape, in Matrix3x2 matrix)
    {
        var radius = MathF.Min(Size.X, Size.Y) / 2;
        var end = Size / 2 - new Vector2(radius);
        shape.Set([-end, end], radius, matrix);
    }
}
