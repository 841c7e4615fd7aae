/*
 * Rubs a spot with a tool or the bare finger, in bouts of 15 seconds unless a duration is given.
 * Gesture plays Strokes, which chooses between two ways: Scratch goes from one remaining point of
 * the scratch surfaces to the next, while Wiggle repeats a pattern around the middle. A pattern
 * set by InCircles or ToAndFro rules out Scratch. The flag hasCoveredAll tells PauseBetweenTries
 * how the last bout ended.
 */
namespace Kivora.Playtest;

/// <summary>
/// Rubs in bouts, and lets go after each, so that work which is judged on release gets its release. Scratch surfaces
/// are rubbed where something is left; anything else to and fro.
/// </summary>
internal sealed class RubMove(Spot? tool, Spot over)
    : Move(tool is null ? $"rub {over}" : $"rub {tool} over {over}", tool ?? over)
{
    private const float BoutSeconds = 15;
    private const int MostBouts = 4;
    private const float ShortStroke = 90;
    private const float LeastSwing = 0.25f;

    private Func<Rect, IEnumerable<Vector2>>? pattern;
    private bool hasCoveredAll;

    public override Spot? Destination => over;
    public override bool CarriesSubject => tool is not null;
    public override bool EndsOnGoal => true;
    public override int Tries => Repeats ?? MostBouts;
    /// <summary>
    /// A bout that was cut off with points left is followed by another after 2 seconds; once all is
    /// covered, the usual longer wait gives the condition time to hold.
    /// </summary>
    public override float PauseBetweenTries => hasCoveredAll || Duration is not null ? base.PauseBetweenTries : 2;

    private List<ScratchSurface> Surfaces => over.Node?.GetAllInChildren<ScratchSurface>() ?? [];

    /// <param name="radius">In world units; without it, well within what is rubbed.</param>
    public RubMove InCircles(bool clockwise = true, float? radius = null)
    {
        // Each corner is 360 / 24 = 15 degrees on from the last.
        const int corners = 24;
        pattern = area =>
            Enumerable
                .Range(0, corners)
                .Select(i => Angles.Direction(i * (clockwise ? -360f : 360f) / corners))
                .Select(way => area.Center + way * (radius ?? Swing(MathF.Min(area.Width, area.Height))));
        return this;
    }

    /// <param name="reach">From the middle to either end, in world units; without it, well within what is rubbed.</param>
    public RubMove ToAndFro(Vector2 direction, float? reach = null)
    {
        pattern = area =>
        {
            var way = direction.Normalized;
            // For an area of 4 by 1 rubbed sideways the extent is 4, so the stroke ends 1.2 to
            // either side of the middle.
            var half = way * (reach ?? Swing((area.Size * way).Length()));
            return [area.Center + half, area.Center - half];
        };
        return this;
    }

    public override Script Gesture(Attempt attempt)
    {
        var frame = 0;
        hasCoveredAll = false;
        foreach (var _ in Strokes(attempt).CutAfter(Scripts.Frames(Duration ?? BoutSeconds)))
        {
            yield return null;
            if (++frame >= 70 || (frame >= 20 && Surfaces.Exists(surface => surface.DoneShare is > 0.4f and < 0.8f)))
                attempt.Shoot();
        }
    }

    public override float UsualFrames(Hand hand) => Scripts.Frames(Duration ?? 2);

    /// <summary>A surface that is painted in shows nothing at first.</summary>
    protected override bool CanSee(Node subject) =>
        base.CanSee(subject) || (tool is null && subject.IsLive && Surfaces is not []);

    protected override string? Unreachable(Spot spot) =>
        spot.Node is { IsLive: false } ? $"\"{spot}\" is not visible" : base.Unreachable(spot);

    /// <summary>
    /// An extent of 2 gives 0.6 to each side; one of 0.5 would give 0.15 and is raised to 0.25, so
    /// that small things still get a real stroke.
    /// </summary>
    private static float Swing(float extent) => MathF.Max(extent * 0.3f, LeastSwing);

    private static IEnumerable<Vector2> ZigZag(Rect area)
    {
        var half = new Vector2(Swing(area.Width), Swing(area.Height));
        // Even entries go left and odd ones right while the height rises, falls and returns to 0,
        // so each round ends where the next begins.
        float[] rows = [0, 0.5f, 1, 0.5f, 0, -0.5f, -1, -0.5f, 0];
        return rows.Select((row, i) => area.Center + half * new Vector2(i % 2 == 0 ? -1 : 1, row));
    }

    private Script Strokes(Attempt attempt)
    {
        var area = over.Bounds ?? Rect.Around(over.Position ?? default, Vector2.One);
        if (pattern is null && Surfaces is not [])
        {
            yield return Scratch(attempt);
            // Reached only when Scratch runs out of points before the bout is cut off.
            hasCoveredAll = true;
            yield return Wiggle(attempt, area).CutAfter(Scripts.Frames(Duration ?? 0.5f));
        }
        else
        {
            yield return Wiggle(attempt, area);
        }
    }

    private Script Wiggle(Attempt attempt, Rect area)
    {
        while (attempt.Hand.IsDown)
        {
            // Measured anew each round, since the spot may move, and clipped to the view to keep
            // the default strokes on screen.
            area = (over.Bounds ?? area).Intersection(Camera.Main.View);
            foreach (var point in (pattern ?? ZigZag)(area))
                yield return attempt.Hand.Glide(attempt.FingerFor(point), Pace);
        }
    }

    private Script Scratch(Attempt attempt)
    {
        var hand = attempt.Hand;
        // A point that still remains after a visit is not tried again in this bout, which lets the
        // loop come to an end.
        HashSet<Vector2> tried = [];
        if (tool is not null && over.Position is { } middle)
            yield return hand.Glide(() => attempt.FingerFor(middle), Pace);
        while (true)
        {
            var surfaces = Surfaces;
            // As soon as one surface takes input, those that do not are left out.
            if (surfaces.Exists(surface => surface.InputEnabled))
                surfaces.RemoveAll(surface => !surface.InputEnabled);
            // Prefers a point about 90 pixels away: one at 100 is off by 10 and beats one at 20,
            // which is off by 70. Points behind a barrier are passed over but not marked as tried,
            // so they can be chosen once it is gone.
            var next = surfaces
                .SelectMany(surface =>
                    surface.RemainingPoints().Select(point => (point, finger: Finger(surface, point)))
                )
                .Where(it => !tried.Contains(it.point))
                .OrderBy(it => MathF.Abs(it.finger.DistanceTo(hand.Position) - ShortStroke))
                .Where(it => Sight.Barrier(it.finger) is null)
                .Take(1)
                .ToList();
            if (next is not [var (target, finger)])
                yield break;
            tried.Add(target);
            yield return hand.Glide(finger, Pace);
        }

        // A surface with its input on follows the pointer itself; any other is scratched by the tool.
        Vector2 Finger(ScratchSurface surface, Vector2 point) =>
            surface.InputEnabled
                ? Sight.ToScreen(point - surface.BrushOffset) + attempt.Error
                : attempt.FingerFor(point);
    }
}
