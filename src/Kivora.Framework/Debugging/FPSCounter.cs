namespace Framework;

/// <summary>Shows the average frame rate in a corner, coloured by how near it is to the target.</summary>
public sealed class FPSCounter : Component
{
    public Anchor _anchor = Anchor.LeftTop;

    /// <summary>In screen pixels, y up.</summary>
    public Vector2 _offset;

    public float _updateInterval = 1;
    public int _targetFrameRate = Time.FramesPerSecond;
    public Color _goodColor = ColorHelper.LimeGreen;
    public Color _okColor = ColorHelper.Gold;
    public Color _badColor = ColorHelper.Red;

    /// <summary>Keeps the counter for developers: it removes itself unless the game runs verbosely.</summary>
    public bool editorOnly;

    private float _frameTimes;
    private int _samples;

    public enum Anchor
    {
        LeftTop,
        LeftBottom,
        RightTop,
        RightBottom,
    }

    private OverlayLabel Label =>
        field ??= OverlayLabel.For(this, Corner, _offset, new(170, 40), new() { Size = Screen.Height / 50 });

    private Kivora.Engine.Anchor Corner =>
        new(
            _anchor is Anchor.LeftTop or Anchor.LeftBottom ? 0 : 1,
            _anchor is Anchor.LeftTop or Anchor.RightTop ? 1 : 0
        );

    protected override void OnCreate()
    {
        if (editorOnly && !Game.Current.Options.Verbose)
            DestroyNow();
    }

    protected override void OnEnable() => Label.Enabled = true;

    protected override void OnDisable() => Label.Enabled = false;

    protected override void OnUpdate()
    {
        _frameTimes += Label.FrameTime;
        if (++_samples * Time.RealDelta < _updateInterval)
            return;
        var rate = _samples / _frameTimes;
        (_frameTimes, _samples) = (0, 0);
        Label.Text = $"FPS: {rate:0}";
        Label.Color = (rate / _targetFrameRate) switch
        {
            >= 0.9f => _goodColor,
            >= 0.6f => _okColor,
            _ => _badColor,
        };
    }
}
