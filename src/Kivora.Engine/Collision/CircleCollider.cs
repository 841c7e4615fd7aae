namespace Kivora.Engine;

/// <summary>It stays a circle: of two different scales, the larger counts.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    private protected override void Describe(Shape shape, in Matrix3x2 matrix) =>
        shape.Set([Vector2.Zero], Radius, matrix);
}
