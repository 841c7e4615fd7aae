namespace Framework;

/// <summary>A text over the whole game that also times the pictures it is drawn in.</summary>
internal sealed class OverlayLabel : Label
{
    private long? _lastDrawn;

    /// <summary>
    /// The seconds between the last two pictures. Logic always runs at the same rate, so only they tell of a slow
    /// machine; a game without a clock of its own has one picture for each frame.
    /// </summary>
    public float FrameTime { get; private set; } = Time.RealDelta;

    /// <summary>Adds a label in a corner of the screen, for as long as its owner lives.</summary>
    public static OverlayLabel For(Component owner, Anchor corner, Vector2 offset, Vector2 size, TextStyle style)
    {
        var canvas = owner.AddCanvas("Overlay", short.MaxValue);
        owner.WhenDestroyed(canvas.Node.DestroyNow);
        var frame = canvas.AddFrame("Label").Place(offset, size, corner, pivot: corner.Point);
        return frame.Node.Add(new OverlayLabel { Style = style with { Alignment = corner, ShrinksToFit = false } });
    }

    protected override void Draw(DrawContext context)
    {
        base.Draw(context);
        if (Game.Current.Options.Clock is not { } clock)
            return;
        var now = clock.GetTimestamp();
        if (_lastDrawn is { } last && now > last)
            FrameTime = (float)clock.GetElapsedTime(last, now).TotalSeconds;
        _lastDrawn = now;
    }
}
