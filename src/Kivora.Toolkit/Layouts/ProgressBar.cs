namespace Kivora.Toolkit;

/// <summary>
/// A short bar that fills as a step that takes time (a roll, a stir) goes on, so that the player sees how much is left.
/// It shows once the work has begun, and goes a moment after it is full.
/// </summary>
public sealed class ProgressBar(Func<float> progress) : Component
{
    public const float Length = 1.5f;

    /// <summary>How long the full bar stays, so that the player sees it full.</summary>
    public const float FullTime = 0.6f;

    private readonly Polyline track = new()
    {
        Local = true,
        Width = 0.2f,
        Color = Color.Hex("#fffdf5"),
        OutlineColor = Color.Hex("#cf8a1d"),
        OutlineWidth = 0.035f,
        SortingLayer = SortingLayer.Foreground,
        Points = [new(-Length / 2, 0), new(Length / 2, 0)],
    };

    private readonly Polyline fill = new()
    {
        Local = true,
        Width = 0.12f,
        Color = Color.Hex("#ffc23a"),
        SortingLayer = SortingLayer.Foreground,
        SortingOrder = 1,
        Points = [new(-Length / 2, 0), new(-Length / 2, 0)],
    };

    private float shownFull = -1;

    /// <summary>The share drawn filled, from 0 to 1.</summary>
    public float Filled { get; private set; }

    public bool IsShown => track.Enabled;

    protected override void OnAttach()
    {
        Node.Add(track);
        Node.Add(fill);
        Show(false);
    }

    protected override void OnUpdate()
    {
        var now = Math.Clamp(progress(), 0, 1);
        if (now != Filled)
        {
            Filled = now;
            fill[1] = new(-Length / 2 + Length * now, 0);
        }
        if (now <= 0)
        {
            Show(false);
            shownFull = -1;
            return;
        }
        if (now < 1)
        {
            Show(true);
            shownFull = -1;
            return;
        }
        if (shownFull < 0)
        {
            // Reaching the end at once still shows it full a moment.
            Show(true);
            shownFull = Time.Elapsed;
        }
        else if (Time.Elapsed - shownFull >= FullTime)
            Show(false);
    }

    private void Show(bool shown) => track.Enabled = fill.Enabled = shown;
}

public static class ProgressBars
{
    extension(Node node)
    {
        /// <summary>Shows a bar at a world point, filling with the progress given, from 0 to 1.</summary>
        public ProgressBar ShowProgress(Vector2 at, Func<float> progress)
        {
            var bar = node.AddChild("progress");
            bar.Position = at;
            return bar.Add(new ProgressBar(progress));
        }
    }
}
