namespace Kivora.Toolkit;

/// <summary>A shadow that shows only while its object rests on it.</summary>
internal sealed class RestingShadow(Node caster) : Component
{
    private const float FadeDistance = 0.4f;

    private Vector2 rest;

    protected override void OnAttach() => rest = caster.Position - Node.Position;

    protected override void OnLateUpdate()
    {
        var away = rest.DistanceTo(caster.Position - Node.Position) / FadeDistance;
        Node.Sprite.Alpha = caster.IsLive ? Math.Clamp(1 - away, 0, MathF.Min(MathF.Abs(caster.Scale.X), 1)) : 0;
    }
}
