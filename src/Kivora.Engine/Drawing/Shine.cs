using SkiaSharp;

namespace Kivora.Engine;

/// <summary>A band of light that sweeps over its node's picture, sprite or image, from the top left.</summary>
public sealed class Shine : Component, IPictureEffect
{
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.SrcATop };
    private float elapsed;

    public float Duration { get; set; } = 1;

    /// <summary>With a value, the sweep repeats after a rest of so many seconds.</summary>
    public float? LoopDelay { get; set; }

    public bool PlayOnEnable { get; set; }
    public bool UsesRealTime { get; set; }

    /// <summary>The band's width as a share of the picture.</summary>
    public float Width { get; set; } = 0.4f;

    /// <summary>The band's opacity at its brightest.</summary>
    public float Brightness { get; set; } = 0.8f;

    /// <summary>The direction of travel in degrees.</summary>
    public float Angle { get; set; } = -30;

    public bool IsPlaying { get; private set; }

    bool IPictureEffect.IsActive => IsPlaying && elapsed < Duration;

    /// <summary>Sweeps from the start, also when a sweep is under way.</summary>
    public void Play() => (IsPlaying, elapsed) = (true, 0);

    public void Stop() => IsPlaying = false;

    /// <summary>The band is drawn only where the picture is.</summary>
    bool IPictureEffect.KeepsShape => true;

    /// <summary>Only a finished sweep stays the same.</summary>
    bool IPictureEffect.Describe(ref Look look) => !((IPictureEffect)this).IsActive;

    void IPictureEffect.DrawOver(DrawContext context, Rect bounds)
    {
        var span = Vector2.Dot(Vector2.Abs(Angles.Direction(Angle)), bounds.Size);
        var half = span * Width / 2;
        var length = bounds.Size.Length();
        paint.Color = Color.White.WithAlpha(Brightness).ToSkia();

        var canvas = context.Canvas;
        canvas.Translate(bounds.Center);
        canvas.RotateDegrees(Angle);
        canvas.Translate((span / 2 + half) * (2 * elapsed / Duration - 1), 0);
        canvas.Scale(half, 1);
        canvas.DrawRect(-1, -length, 2, 2 * length, paint);
    }

    protected override void OnCreate()
    {
        var (clear, soft, bright) = (SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(70), SKColors.White);
        using var band = SKShader.CreateLinearGradient(
            new(-1, 0),
            new(1, 0),
            [clear, bright.WithAlpha(150), soft, bright, bright, clear],
            [0, 0.2f, 0.35f, 0.55f, 0.7f, 1],
            SKShaderTileMode.Clamp
        );
        paint.Shader = band;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        elapsed += UsesRealTime ? Time.RealDelta : Time.Delta;
        if (elapsed >= Duration + (LoopDelay ?? 0))
            (IsPlaying, elapsed) = (LoopDelay is not null, 0);
    }

    protected override void OnDestroy() => paint.Dispose();
}
