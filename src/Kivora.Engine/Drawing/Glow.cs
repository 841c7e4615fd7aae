using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// A soft light that pulses over its node's picture for a while and then fades, so that the picture stands out in any
/// moment of that while, not only as a sweep passes.
/// </summary>
public sealed class Glow : Component, IPictureEffect
{
    private const float FadeTime = 0.3f;
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.SrcATop };
    private float elapsed;

    /// <summary>The seconds of one pulse, from dim to bright and back.</summary>
    public float Beat { get; set; } = 0.8f;

    /// <summary>The light's opacity at its dimmest and at its brightest.</summary>
    public (float Low, float High) Strength { get; set; } = (0.2f, 0.45f);

    public Color Tint { get; set; } = Color.White;

    /// <summary>The seconds left to glow.</summary>
    public float Left { get; private set; }

    public bool IsActive => Left > 0;

    /// <summary>Glows for so many seconds from now, or longer if it already glows longer.</summary>
    public void Light(float seconds)
    {
        if (Left <= 0)
            elapsed = 0;
        Left = MathF.Max(Left, seconds);
    }

    public void PutOut() => Left = 0;

    /// <summary>The light's opacity at this moment.</summary>
    public float Opacity
    {
        get
        {
            if (Left <= 0)
                return 0;
            var wave = (1 - MathF.Cos(2 * MathF.PI * elapsed / Beat)) / 2;
            var fade = MathF.Min(1, Left / FadeTime) * MathF.Min(1, elapsed / FadeTime + 0.5f);
            return (Strength.Low + (Strength.High - Strength.Low) * wave) * MathF.Min(1, fade);
        }
    }

    /// <summary>Out, it shows nothing; lit, its light changes with every frame but stays within the picture.</summary>
    bool IPictureEffect.Describe(ref Look look)
    {
        if (!IsActive)
            return true;
        look.Add(Tint.WithAlpha(Opacity));
        return true;
    }

    void IPictureEffect.DrawOver(DrawContext context, Rect bounds)
    {
        paint.Color = Tint.WithAlpha(Opacity).ToSkia();
        context.Canvas.DrawRect(bounds.ToSkia(), paint);
    }

    protected internal override void OnUpdate()
    {
        if (Left <= 0)
            return;
        elapsed += Time.Delta;
        Left -= Time.Delta;
    }

    protected override void OnDestroy() => paint.Dispose();
}
