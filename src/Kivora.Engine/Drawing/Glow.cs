namespace Kivora.Engine;

/// <summary>
/// A soft halo that pulses round its node's picture for a while and then fades, so that the picture stands out in
/// any moment of that while, not only as a sweep passes. It lies outside the picture and never changes its colours:
/// a purple thing that glows is still purple.
/// </summary>
public sealed class Glow : Component, IPictureEffect
{
    private const float FadeTime = 0.3f;

    /// <summary>The halo's width in the game's screen pixels, whatever the camera's size.</summary>
    private const float HaloPixels = 22;

    /// <summary>
    /// The halo's pulse moves on at so many steps a second, as a slow change of light looks the same at that rate: in
    /// between, the picture is truly still, and a window at rest draws it again in only every other picture.
    /// </summary>
    public const int PulseSteps = 15;

    private float elapsed;

    /// <summary>The seconds of one pulse, from dim to bright and back.</summary>
    public float Beat { get; set; } = 0.8f;

    /// <summary>The halo's opacity at its dimmest and at its brightest.</summary>
    public (float Low, float High) Strength { get; set; } = (0.6f, 1);

    public Color Tint { get; set; } = Color.White;

    /// <summary>The seconds left to glow.</summary>
    public float Left { get; private set; }

    public bool IsActive => Left > 0;

    /// <summary>How far the halo reaches out from the picture's edge, in world units.</summary>
    public float Reach => HaloPixels * 2 * Camera.Main.Size / Screen.Size.Y;

    /// <summary>Glows for so many seconds from now, or longer if it already glows longer.</summary>
    public void Light(float seconds)
    {
        if (Left <= 0)
            elapsed = 0;
        Left = MathF.Max(Left, seconds);
    }

    public void PutOut() => Left = 0;

    /// <summary>The halo's opacity at this moment, at the last step of its pulse.</summary>
    public float Opacity
    {
        get
        {
            if (Left <= 0)
                return 0;
            // A hair over, so that a step that falls on a frame is taken in that frame despite rounding.
            var stepped = MathF.Floor(elapsed * PulseSteps + 1e-3f) / PulseSteps;
            var (at, left) = (stepped, Left + elapsed - stepped);
            var wave = (1 - MathF.Cos(2 * MathF.PI * at / Beat)) / 2;
            var fade = MathF.Min(1, left / FadeTime) * MathF.Min(1, at / FadeTime + 0.5f);
            return (Strength.Low + (Strength.High - Strength.Low) * wave) * MathF.Min(1, fade);
        }
    }

    /// <summary>Out, it shows nothing; lit, the halo changes with its pulse, within its reach round the picture.</summary>
    bool IPictureEffect.Describe(ref Look look)
    {
        if (!IsActive)
            return true;
        look.Add(Tint.WithAlpha(Shown));
        return true;
    }

    /// <summary>
    /// The picture's own shape grown and softened, in the tint, laid under the picture. Its opacity keeps to steps that
    /// the eye cannot tell apart, so that a picture is drawn again only as the pulse changes it visibly.
    /// </summary>
    (Color Tint, float Opacity)? IPictureEffect.Halo => IsActive ? (Tint, Shown) : null;

    private float Shown => MathF.Round(Opacity * 50) / 50;

    void IPictureEffect.DrawOver(DrawContext context, Rect bounds) { }

    protected internal override void OnUpdate()
    {
        if (Left <= 0)
            return;
        elapsed += Time.Delta;
        Left -= Time.Delta;
    }
}
