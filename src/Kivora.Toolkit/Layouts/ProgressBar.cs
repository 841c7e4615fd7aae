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

    private readonly Polyline track = GaugeLook.Track(0.2f);

    private readonly Polyline fill = GaugeLook.Fill(0.12f);

    private float shownFull = -1;

    /// <summary>With one, the bar shows only while this holds (and it is not full or empty).</summary>
    public Func<bool>? ShownWhile { get; init; }

    /// <summary>
    /// With more than one, the bar is marked off into that many equal parts, each filled by one of a count of
    /// actions (three taps), so that a part filled says how many are left.
    /// </summary>
    public int Segments { get; init; } = 1;

    private Polyline[] notches = [];

    /// <summary>The share drawn filled, from 0 to 1.</summary>
    public float Filled { get; private set; }

    public bool IsShown => track.Enabled;

    /// <summary>How many marks part the bar.</summary>
    public int Notches => notches.Length;

    protected override void OnAttach()
    {
        track.Points = [new(-Length / 2, 0), new(Length / 2, 0)];
        fill.Points = [new(-Length / 2, 0), new(-Length / 2, 0)];
        Node.Add(track);
        Node.Add(fill);
        notches =
        [
            .. Enumerable
                .Range(1, Math.Max(0, Segments - 1))
                .Select(part =>
                {
                    var x = -Length / 2 + Length * part / Segments;
                    return new Polyline
                    {
                        Local = true,
                        Width = 0.05f,
                        Color = GaugeLook.Amber,
                        SortingLayer = SortingLayer.Foreground,
                        SortingOrder = 2,
                        Points = [new(x, -0.09f), new(x, 0.09f)],
                    };
                }),
        ];
        foreach (var notch in notches)
            Node.Add(notch);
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
        if (ShownWhile?.Invoke() == false)
        {
            Show(false);
            if (now < 1)
                shownFull = -1;
            return;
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

    /// <summary>When it was last shown, in game time.</summary>
    internal float LastShownAt { get; private set; } = float.NegativeInfinity;

    private void Show(bool shown)
    {
        track.Enabled = fill.Enabled = shown;
        foreach (var notch in notches)
            notch.Enabled = shown;
        if (shown)
            LastShownAt = Time.Elapsed;
    }
}

public static class ProgressBars
{
    /// <summary>How long a surface's bar stays after the last stroke over it.</summary>
    public const float StaysAfterStroke = 1.5f;

    /// <summary>How long after a bar of the level's own was shown a surface's bar still gives way to it.</summary>
    private const float GiveWayTime = StaysAfterStroke + 0.5f;

    /// <summary>From the surface's picture to its bar, in world units at camera size 5.</summary>
    private const float Gap = 0.35f;

    extension(ScratchSurface surface)
    {
        /// <summary>
        /// A bar over the surface that fills as it is rubbed, sprayed, painted or stirred, and is full as the surface
        /// is done: it shows while the surface is worked and a moment after, and gives way to any other bar of the level,
        /// which shows the step's own measure; once it has given way while the surface was worked, it leaves the surface
        /// to that bar. <see cref="SceneLayout.AddDirt"/> and <see cref="SceneLayout.AddPaint"/>
        /// give every surface one.
        /// </summary>
        public ProgressBar ShowsProgress()
        {
            var lastWorked = float.NegativeInfinity;
            var lastShare = surface.DoneShare;
            var givenWay = false;
            var level = LevelRoot.Of(surface.Node);
            ProgressBar? bar = null;
            var place = level.AddChild($"{surface.Node.Name} progress").KeepScreenSize();
            bar = place.Add(
                new ProgressBar(() => surface.DoneShare / MathF.Max(surface.DoneAt, 0.01f))
                {
                    ShownWhile = () =>
                    {
                        // Worked under the finger, or by what the level lays on it itself (spice that a shaker throws,
                        // a groove that a knife cuts, measured or not): either way more of it is done.
                        var share = surface.DoneShare;
                        var worked = surface.IsScratching || share > lastShare;
                        lastShare = share;
                        if (worked)
                            lastWorked = Time.Elapsed;
                        // A surface whose step shows a measure of its own leaves it to that bar for good: one that
                        // shows as the surface is worked, not one that has just gone with the step before.
                        givenWay |= worked && AnotherShows(level, bar!, onlyNow: true);
                        // The look through the level for another bar comes last: a surface at rest asks nothing of it.
                        if (givenWay || !surface.IsRunning || Time.Elapsed - lastWorked > StaysAfterStroke)
                            return false;
                        if (surface.Node.Get<BarPlace>()?.HiddenWhile?.Invoke() == true)
                            return false;
                        // Of two surfaces worked by one stroke (a scuff sanded off as dust is laid), one bar shows.
                        if (AnotherShows(level, bar!, orShownNow: !bar!.IsShown))
                            return false;
                        var barPlace = surface.Node.Get<BarPlace>();
                        var whole = barPlace?.Over ?? surface.Node;
                        place.Position = Beside(whole, under: barPlace?.Under == true);
                        return true;
                    },
                }
            );
            return bar;
        }
    }

    extension(ScratchSurface surface)
    {
        /// <summary>
        /// Puts the surface's bar over a whole that the surface is a part of (a patch painted on a figure), so that the
        /// bar lies clear of the figure rather than across it.
        /// </summary>
        public ScratchSurface BarOver(Node whole)
        {
            surface.Node.GetOrAdd<BarPlace>().Over = whole;
            return surface;
        }

        /// <summary>
        /// Puts the surface's bar under a whole that the surface is a part of: for a surface worked by a tool held over
        /// the finger (a can that rains from above it), whose body would lie across a bar over the whole.
        /// </summary>
        public ScratchSurface BarUnder(Node whole)
        {
            var place = surface.Node.GetOrAdd<BarPlace>();
            (place.Over, place.Under) = (whole, true);
            return surface;
        }

        /// <summary>
        /// Shows no bar of the surface while this holds: a surface laid on as the side work of another step's stroke
        /// (dust that sanding leaves) shows its bar only in its own step, so that the bar seen is the step's.
        /// </summary>
        public ScratchSurface NoBarWhile(Func<bool> when)
        {
            surface.Node.GetOrAdd<BarPlace>().HiddenWhile = when;
            return surface;
        }
    }

    extension(IMeasuredWork work)
    {
        /// <summary>
        /// A bar over what is worked that fills as the work goes on: it shows while the work moves on and a moment
        /// after, and gives way to any other bar of the level, as a surface's bar does. <see cref="WorkBars"/> gives
        /// every measured work one.
        /// </summary>
        public ProgressBar ShowsProgress(Node level)
        {
            var (lastWorked, last) = (float.NegativeInfinity, work.WorkDone);
            ProgressBar? bar = null;
            var place = level.AddChild($"{work.WorkedOn.Name} progress").KeepScreenSize();
            bar = place.Add(
                new ProgressBar(() => work.WorkDone)
                {
                    ShownWhile = () =>
                    {
                        var now = work.WorkDone;
                        if (now != last)
                            (lastWorked, last) = (Time.Elapsed, now);
                        // The look through the level for another bar comes last: work at rest asks nothing of it.
                        if (!work.WorkedOn.IsLive || Time.Elapsed - lastWorked > StaysAfterStroke)
                            return false;
                        if (AnotherShows(level, bar!))
                            return false;
                        place.Position = Beside(work.WorkedOn, under: work.BarUnder);
                        return true;
                    },
                }
            );
            return bar;
        }
    }

    /// <summary>Where a bar of the picture lies: under it when asked, else over it.</summary>
    private static Vector2 Beside(Node node, bool under) => under ? Below(Picture.BoundsOf(node)) : Above(node);

    /// <summary>Over the picture, or under it where that would lie under the interface's top or off the screen.</summary>
    private static Vector2 Above(Node node) => Above(Picture.BoundsOf(node));

    private static Vector2 Above(Node[] nodes)
    {
        var picture = Picture.BoundsOf(nodes[0]);
        for (var i = 1; i < nodes.Length; i++)
            picture = picture.Union(Picture.BoundsOf(nodes[i]));
        return Above(picture);
    }

    /// <summary>Under the picture, or over it where that would lie off the bottom of the screen.</summary>
    private static Vector2 Below(Rect picture)
    {
        var (view, gap, x) = Across(picture);
        var y = picture.Min.Y - gap > view.Min.Y + gap ? picture.Min.Y - gap : Above(picture).Y;
        return new(x, y);
    }

    private static Vector2 Above(Rect picture)
    {
        var (view, gap, x) = Across(picture);
        var top = view.Max.Y - view.Height * 0.12f - gap;
        var y = picture.Max.Y + gap < top ? picture.Max.Y + gap : MathF.Max(picture.Min.Y - gap, view.Min.Y + gap);
        return new(x, MathF.Min(y, top));
    }

    /// <summary>The view, the gap a bar keeps from a picture, and where across the view a bar for it lies whole.</summary>
    private static (Rect View, float Gap, float X) Across(Rect picture)
    {
        var view = Camera.Main.View;
        // The bar keeps its size on the screen, so in a wider view it is longer in the world.
        var scale = Camera.Main.Size / Camera.DefaultSize;
        var gap = Gap * scale;
        var half = ProgressBar.Length / 2 * scale + gap;
        var x = Math.Clamp(picture.Center.X, view.Min.X + half, MathF.Max(view.Max.X - half, view.Min.X + half));
        return (view, gap, x);
    }

    /// <summary>
    /// Whether a bar of the level's own shows, or has just shown (unless <paramref name="onlyNow"/>); with
    /// <paramref name="orShownNow"/>, also whether any other bar shows now, so that a bar not yet shown leaves the
    /// place to the one that is.
    /// </summary>
    private static bool AnotherShows(Node level, ProgressBar bar, bool orShownNow = false, bool onlyNow = false)
    {
        // A bar that comes and goes with its step's measure keeps its place a moment, so that the two never flicker.
        var since = onlyNow ? 0 : GiveWayTime;
        foreach (var other in level.GetAllInChildren<ProgressBar>())
            if (
                other != bar
                && (
                    (other.ShownWhile is null && (other.IsShown || Time.Elapsed - other.LastShownAt < since))
                    || (orShownNow && other.IsShown)
                )
            )
                return true;
        return false;
    }

    extension(Node node)
    {
        /// <summary>Shows a bar at a world point, filling with the progress given, from 0 to 1.</summary>
        public ProgressBar ShowProgress(Vector2 at, Func<float> progress)
        {
            var bar = node.AddChild("progress");
            bar.Position = at;
            return bar.Add(new ProgressBar(progress));
        }

        /// <summary>
        /// Shows a bar over some things, as a surface's bar lies over its surface, filling with the progress given,
        /// from 0 to 1: a step's own measure of work spread over several things, seen while it is part done, the
        /// finger lifted or not. It goes with the things as they move.
        /// </summary>
        public ProgressBar ShowProgressOver(Func<float> progress, params Node[] over)
        {
            var place = node.AddChild($"{over[0].Name} progress").KeepScreenSize();
            var placedAt = new Vector2[over.Length];
            var placed = false;
            ProgressBar? bar = null;
            bar = place.Add(
                new ProgressBar(() =>
                {
                    var now = progress();
                    if ((now > 0 && now < 1) || bar!.IsShown)
                    {
                        // Placed again only once the things have moved: a bar at rest asks nothing of their pictures.
                        var moved = !placed;
                        for (var i = 0; i < over.Length; i++)
                            moved |= over[i].Position != placedAt[i];
                        if (moved)
                        {
                            for (var i = 0; i < over.Length; i++)
                                placedAt[i] = over[i].Position;
                            place.Position = Above(over);
                            placed = true;
                        }
                    }
                    return now;
                })
            );
            return bar;
        }
    }
}

/// <summary>What a surface's bar lies over, where that is not the surface itself.</summary>
internal sealed class BarPlace : Component
{
    public Node? Over { get; set; }

    /// <summary>Whether the bar lies under <see cref="Over"/> rather than over it.</summary>
    public bool Under { get; set; }

    public Func<bool>? HiddenWhile { get; set; }
}
