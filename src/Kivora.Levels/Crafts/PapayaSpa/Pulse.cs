namespace Kivora.Level.Papaya;

/// <summary>Swells and settles while shown, to say "here".</summary>
public sealed class Pulse : Component
{
    public const float Swell = 1.12f;
    public const float Beat = 0.45f;

    protected override void OnEnable()
    {
        Node.Scale = Vector2.One;
        Node.ScaleTo(Swell, Beat).Loop(-1, LoopKind.Yoyo);
    }

    protected override void OnDisable() => Node.KillTweens();
}
