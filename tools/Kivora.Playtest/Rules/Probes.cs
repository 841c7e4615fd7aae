using Kivora.Toolkit;

namespace Kivora.Playtest;

/// <summary>
/// A stranger's mistakes at the places where the level waits: a press, and a short drag, on each visible thing that
/// is not due. Each must be answered: it acts (the play goes on, a tool is picked, the scene changes), or it nudges with
/// the miss sound while something lights. A mistake that leaves the level otherwise than it found it ends the play, so
/// that the next one is tried on a fresh play, replayed to the same place.
/// </summary>
/// <param name="tried">What has been tried, by step, thing and gesture, in this play and the ones before.</param>
/// <param name="from">The first place to try things at; those before it are passed by as a careful player does.</param>
internal sealed class Probes(string level, Hand hand, HashSet<string> tried, int from)
{
    private const float DragPixels = 110;
    private const int HeldFrames = 4;
    private const int AnswerFrames = 45;
    private const int LongestSettle = 150;
    private const float Moved = 0.25f;

    /// <summary>Degrees that a thing turns by (a crooked picture swinging level) to count as acting on a press.</summary>
    private const float Turned = 5;
    private const float Drift = 0.15f;

    private readonly List<Finding> findings = [];

    public Player? Player { get; set; }

    public IReadOnlyList<Finding> Findings => findings;

    /// <summary>The play has been left otherwise than it was found, and must end.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>The place at which the next play takes up the tries.</summary>
    public int ResumeAt { get; private set; } = -1;

    /// <summary>The last place that was reached.</summary>
    public int LastWait { get; private set; } = -1;

    public Script? AtWait(Move move, Vector2 press, int index)
    {
        LastWait = index;
        return index < from ? null : Try(move, index);
    }

    private Script Try(Move move, int index)
    {
        var step = Seen.StepName();
        var due = new[] { move.Subject?.Node, move.Destination?.Node }.OfType<Node>().ToList();
        var things = Sight
            .Scene.GetAllInChildren<Component>()
            .Select(component => component.Node)
            .Distinct()
            .Where(node => Seen.IsThing(node) && Sight.IsShown(node) && !IsRelated(node, due))
            .ToList();
        Player!.IsAside = true;
        foreach (var thing in things)
        {
            var refused = new List<string>();
            foreach (var isDrag in new[] { false, true })
            {
                if (!tried.Add($"{step}/{thing.Name}/{isDrag}"))
                    continue;
                yield return Scripts.Idle(10);
                yield return Scripts.Await(() => !Seen.IsRefusalHeard(), LongestSettle / 60f);
                if (!thing.Exists() || !Sight.IsShown(thing) || PointOn(thing) is not { } point)
                    continue;
                var before = State.Now();
                var answer = new Answer(thing, before);
                yield return Gesture(point, isDrag, answer);
                if (!answer.IsAnswered)
                    refused.Add(
                        (isDrag ? $"a short drag of {thing.Name}" : $"a press on {thing.Name}")
                            + (answer.Heard ? " (the miss sound, but nothing lights)" : "")
                    );
                yield return Scripts.Idle(AnswerFrames);
                if (!State.Now().IsAsBefore(before))
                {
                    Report(thing.Name, refused);
                    (IsStopped, ResumeAt) = (true, index);
                    yield return Scripts.Idle(1);
                    yield break;
                }
            }
            Report(thing.Name, refused);
        }

        void Report(string name, List<string> refused)
        {
            if (refused.Count > 0)
                findings.Add(
                    new(
                        level,
                        Rule.Answered,
                        step,
                        name,
                        $"{string.Join(" and ", refused)} {(refused.Count > 1 ? "are" : "is")} not answered"
                    )
                );
        }
        Player.IsAside = false;
    }

    private Script Gesture(Vector2 point, bool isDrag, Answer answer)
    {
        var pixel = Sight.ToScreen(point);
        hand.Press(pixel);
        for (var frame = 0; frame < HeldFrames; frame++)
        {
            yield return null;
            answer.Look();
        }
        if (isDrag)
        {
            // Towards the middle of the screen, where there is room.
            var way = (Screen.Center - pixel).Normalized;
            if (way.Length() < 0.5f)
                way = Vector2.UnitY;
            foreach (var _ in hand.Glide(pixel + way * DragPixels, Hand.Pace / 2))
            {
                yield return null;
                answer.Look();
            }
            for (var frame = 0; frame < HeldFrames; frame++)
            {
                yield return null;
                answer.Look();
            }
        }
        hand.Release();
        for (var frame = 0; frame < AnswerFrames && !answer.IsAnswered; frame++)
        {
            yield return null;
            answer.Look();
        }
    }

    /// <summary>A point on the thing's visible picture where a press reaches it, or nothing else.</summary>
    private static Vector2? PointOn(Node thing)
    {
        var middle = Picture.PressPoint(thing);
        return new[] { middle }
            .Concat(Seen.PointsOnPicture(thing, 7).OrderBy(point => point.DistanceTo(middle)))
            .Where(point => Seen.IsOnPicture(thing, point) && Sight.Barrier(Sight.ToScreen(point)) is null)
            .Cast<Vector2?>()
            .FirstOrDefault(point =>
                Picking.ReceiverAt(point!.Value) is not { } receiver
                || receiver.IsWithin(thing)
                || thing.IsWithin(receiver)
            );
    }

    private static bool IsRelated(Node node, List<Node> due) =>
        due.Exists(it => node.IsWithin(it) || it.IsWithin(node));

    /// <summary>What came of a mistake, looked at frame by frame: it acts where it changes the play, moves, turns or
    /// changes the thing, or shows something that was not shown; or it refuses with the miss sound and a light.</summary>
    private sealed class Answer(Node thing, State before)
    {
        private readonly Vector2 place = thing.Position;
        private readonly float angle = thing.Angle;
        private readonly HashSet<Drawable> shown = State.ShownOf(thing);

        public bool Heard { get; private set; }
        public bool Lit { get; private set; }
        public bool Acted { get; private set; }
        public bool IsAnswered => Acted || (Heard && Lit);

        public void Look()
        {
            Heard |= Seen.IsRefusalHeard();
            Lit |= Seen.IsSomethingLit(besides: thing);
            if (Acted || !thing.Exists())
            {
                Acted = true;
                return;
            }
            Acted =
                Seen.Progress() != before.Progress
                || IsPicked()
                || thing.Position.DistanceTo(place) > Moved
                || Turn(thing.Angle - angle) > Turned
                || !State.ShownOf(thing).SetEquals(shown)
                // It shows something new elsewhere: a card that comes up, a knob's light.
                || !before.Shown.IsSupersetOf(State.ShownOf(Sight.Scene));
        }

        /// <summary>The size of a turn in degrees, the short way round.</summary>
        private static float Turn(float degrees) => MathF.Abs(((degrees % 360) + 540) % 360 - 180);

        private bool IsPicked() =>
            Pointer.Target is { } target
            && (target.IsWithin(thing) || thing.IsWithin(target))
            && target.Components.ToArray().Any(component => component is ITool { IsHeld: true } && component.IsRunning);
    }

    /// <summary>What a mistake must leave as it found it, so that the play can go on from there.</summary>
    private sealed record State(string Progress, HashSet<Drawable> Shown, Dictionary<Node, Vector2> Places)
    {
        public static State Now() =>
            new(
                Seen.Progress(),
                ShownOf(Sight.Scene),
                Sight
                    .Scene.GetAllInChildren<Component>()
                    .Select(component => component.Node)
                    .Distinct()
                    .Where(Seen.IsThing)
                    .ToDictionary(node => node, node => node.Position)
            );

        public static HashSet<Drawable> ShownOf(Node node) =>
            [
                .. node.GetAllInChildren<Drawable>()
                    .Where(picture =>
                        picture is not Particles and not Polyline
                        && picture.IsRunning
                        && picture.DrawnAlpha > 0.05f
                        && !Seen.IsTutorial(picture.Node)
                    ),
            ];

        public bool IsAsBefore(State before) =>
            Progress == before.Progress
            && Shown.SetEquals(before.Shown)
            && before.Places.All(pair =>
                !pair.Key.Exists()
                    ? !Places.ContainsKey(pair.Key)
                    : Places.TryGetValue(pair.Key, out var now) && now.DistanceTo(pair.Value) <= Drift
            );
    }
}
