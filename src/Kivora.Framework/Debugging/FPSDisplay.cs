using Framework;

/// <summary>Shows the smoothed frame time and rate at the top left.</summary>
public sealed class FPSDisplay : Component
{
    private const float Smoothing = 0.1f;

    private float deltaTime = Time.RealDelta;

    private OverlayLabel Label =>
        field ??= OverlayLabel.For(
            this,
            Anchor.TopLeft,
            new(12, -16),
            new(Screen.Width, Screen.Height * 2 / 100),
            new() { Size = Screen.Height * 2 / 50, Color = new(1, 1, 0) }
        );

    protected override void OnEnable() => Label.Enabled = true;

    protected override void OnDisable() => Label.Enabled = false;

    protected override void OnUpdate()
    {
        deltaTime += (Label.FrameTime - deltaTime) * Smoothing;
        Label.Text = $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)";
    }
}
