namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// A soft shadow on the worktop that shows only while its object stands over it: it fades as the object is lifted or
/// flies off, and is gone once the object has been used up or has left the scene.
/// </summary>
public sealed class TableShadow(Node caster, Func<bool>? present = null) : Component
{
    private const float FadeDistance = 0.4f;

    private Vector2 rest;

    protected override void OnAttach() => rest = caster.Position - Node.Position;

    protected override void OnLateUpdate()
    {
        var here = caster.IsLive && (present?.Invoke() ?? true);
        var away = rest.DistanceTo(caster.Position - Node.Position) / FadeDistance;
        Node.Sprite.Alpha = here ? Math.Clamp(1 - away, 0, MathF.Min(MathF.Abs(caster.Scale.X), 1)) : 0;
    }
}
