/*
 * Gives its shape four corners around the offset, with radius 0: Size (2, 1) spans (-1, -0.5) to
 * (1, 0.5) before the matrix.
 */
namespace Kivora.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Resize(ref field, value);
    } = Vector2.One;

    private protected override void Describe(Shape shape, in Matrix3x2 matrix)
    {
        var (x, y) = (Size.X / 2, Size.Y / 2);
        shape.Set([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], 0, matrix);
    }
}
