namespace Kivora.Toolkit;

/// <summary>
/// Answers every press on a level's thing that takes no press now (a tool whose turn has not come, one put away, one
/// whose step is over): it shakes its head with the miss sound, and what the level's guides say is due hops and glows, so that the
/// player sees "not yet" and what to do instead. A level gets it by wiring a tool or a guide.
/// <para>
/// A thing that took the press through a handler of the level's own (a button, a note, a machine) answers the same way
/// when the press comes to nothing: if, by a moment after the release, no step has moved on, the thing has neither
/// moved, turned nor changed its look, the level shows nothing new, nothing is held and the level has not refused it
/// itself.
/// </para>
/// </summary>
public sealed class PressAnswers : Component
{
    private readonly List<(Func<bool> Due, Node Thing)> guides = [];
    private readonly List<Node> lit = [];
    private Tween? wiggle;
    private Watched? watched;

    /// <summary>Frames after the release, or while held, in which a press on a thing may still come to something.</summary>
    private const int AfterFrames = 12,
        HeldFrames = 30;

    /// <summary>How far, in world units, and by how many degrees a thing moves or turns when its press acts.</summary>
    private const float Moved = 0.25f,
        Turned = 5;

    /// <summary>The answerer of the level that a node belongs to, made on first use.</summary>
    public static PressAnswers Of(Node node) => LevelRoot.Of(node).GetOrAdd<PressAnswers>();

    /// <summary>
    /// What is due while a guide's condition holds: the thing that its hand presses first. A level whose hand shows
    /// at once in a way of its own (a hold asked for as a tool arrives) says here what that hand is on.
    /// </summary>
    public void Guides(Func<bool> due, Node thing) => guides.Add((due, thing));

    /// <summary>The things that are due now, for a press out of turn to light.</summary>
    public IEnumerable<Node> Due() =>
        guides.Where(guide => guide.Thing.IsLive && guide.Due()).Select(guide => guide.Thing).Distinct();

    /// <summary>One made for a part of the level before it was put in place hands its guides to the level's own.</summary>
    protected override void OnStart()
    {
        if (Node.Parent?.GetInParents<PressAnswers>() is not { } outer)
            return;
        outer.guides.AddRange(guides);
        Destroy();
    }

    protected override void OnLateUpdate()
    {
        if (lit.Count > 0)
            PutOutWhatWasSeen();
        if (watched is not null)
            WatchPress();
        if (!Pointer.WentDown || !Refusal.IsInPlay)
            return;
        // A thing that a guide says is due takes its press in the level's own way (a shake, a hold it watches).
        if ((Pointer.Target is null ? ThingAt(Pointer.WorldPosition) : HeldBack(Pointer.Target)) is { } thing)
        {
            var due = Due().ToList();
            if (!due.Contains(thing))
                Answer(thing, due);
            watched = null;
        }
    }

    protected override void OnEnable() => Pointer.Pressing += Look;

    protected override void OnDisable() => Pointer.Pressing -= Look;

    /// <summary>Looks at a thing of the level's own handling as the press reaches it, before it acts.</summary>
    private void Look(Node target)
    {
        if (Refusal.IsInPlay && IsOwnHandled(target) && !IsDue(target))
            watched = new(target, Progress(), ShownOf(target), ShownOf(Node));
    }

    /// <summary>A thing of this level that took the press on its picture through a handler of the level's own.</summary>
    private bool IsOwnHandled(Node target) =>
        target.IsWithin(Node)
        && target.Layer != Layer.UI
        && target.Get<AnswersItself>() is null
        && target.Get<ScratchSurface>() is null
        && target.GetInParents<ITool>() is null
        && Picking.PictureAt(target, Pointer.WorldPosition) is not null;

    private bool IsDue(Node thing) => Due().Any(due => due.IsWithin(thing) || thing.IsWithin(due));

    private void WatchPress()
    {
        var now = watched!;
        var thing = now.Thing;
        var acted =
            !thing.IsLive
            || Progress() != now.Progress
            || thing.Position.DistanceTo(now.Place) > Moved
            || Turn(thing.Angle - now.Angle) > Turned
            || !ShownOf(thing).SetEquals(now.Shown)
            || !now.Level.IsSupersetOf(ShownOf(Node))
            || Refusals.Any(static sound => sound.IsPlaying)
            || Node.GetAllInChildren<ITool>().Exists(static tool => tool.IsHeld);
        if (acted)
        {
            watched = null;
            return;
        }
        now.Frames++;
        if (Pointer.IsPressed ? now.Frames < HeldFrames : now.Frames < HeldFrames && ++now.After < AfterFrames)
            return;
        watched = null;
        Answer(thing, Due().ToList());
    }

    /// <summary>The size of a turn in degrees, the short way round.</summary>
    private static float Turn(float degrees) => MathF.Abs(((degrees % 360) + 540) % 360 - 180);

    /// <summary>The sounds with which a level refuses a thing itself.</summary>
    private static readonly ESound[] Refusals = [ESound.Miss, ESound.Wrong_Position, ESound.Wrong_Tool];

    /// <summary>Every step's state and the hearts: what tells that the play went on.</summary>
    private string Progress() =>
        string.Concat(
            Node.GetAllInChildren<Step>(includeInactive: true)
                .Select(static step => (char)('0' + (int)step.StepState))
                .Append((char)('0' + (HeartHandler.Instance is { IsShow: true } hearts ? hearts.HeartAmount : 0)))
        );

    /// <summary>
    /// What a thing or the level shows, the guides' hands and particles apart: a press that acts changes the thing's
    /// look, or shows something new (a door that opens, a card that comes up), wherever that is.
    /// </summary>
    private static HashSet<Drawable> ShownOf(Node node) =>
        [
            .. node.GetAllInChildren<Drawable>()
                .Where(static picture =>
                    picture is not Particles and not Polyline
                    && picture.IsRunning
                    && picture.DrawnAlpha > 0.05f
                    && !IsGuideHand(picture.Node)
                ),
        ];

    /// <summary>The guides' hands, prompts and ways, which come and go by themselves.</summary>
    private static bool IsGuideHand(Node node)
    {
        for (Node? it = node; it is not null; it = it.Parent)
            if (
                it.Name.StartsWith("tutorial", StringComparison.OrdinalIgnoreCase)
                || it.Name.EndsWith("prompt", StringComparison.Ordinal)
                || it.Get<KorrinTutorial.TutorialEventHandler>() is not null
            )
                return true;
        return false;
    }

    /// <summary>A press on a thing of the level's own handling, watched for what it comes to.</summary>
    private sealed class Watched(Node thing, string progress, HashSet<Drawable> shown, HashSet<Drawable> level)
    {
        public Node Thing { get; } = thing;
        public string Progress { get; } = progress;
        public HashSet<Drawable> Shown { get; } = shown;
        public HashSet<Drawable> Level { get; } = level;
        public Vector2 Place { get; } = thing.Position;
        public float Angle { get; } = thing.Angle;
        public int Frames { get; set; }
        public int After { get; set; }
    }

    /// <summary>
    /// A tool of this level that took the press but may not be dragged now, so that the press would do nothing: one
    /// whose turn has not come, or whose work is done.
    /// </summary>
    private Node? HeldBack(Node target) =>
        (
            target.Get<DraggableObject>() is { TakesDragsNow: false }
            || target.Get<KorrinCommon.Button2D>() is { IsListenedTo: false }
        )
        && target.Get<AnswersItself>() is null
        && target.IsWithin(Node)
            ? target
            : null;

    /// <summary>Wiggles the thing with the miss sound, and lights what is due instead until it is pressed or not due.</summary>
    internal void Answer(Node thing, IEnumerable<Node> due)
    {
        wiggle?.Complete();
        wiggle = thing.Refuse();
        ESound.Miss.Play();
        foreach (var next in due)
        {
            next.ShowDue(Cues.NotYetTime);
            if (!lit.Contains(next))
                lit.Add(next);
        }
    }

    private void PutOutWhatWasSeen()
    {
        var due = Due().ToHashSet();
        foreach (var thing in lit.ToList())
        {
            var pressed = Pointer.WentDown && Picture.BoundsOf(thing).Contains(Pointer.WorldPosition);
            if (thing.IsLive && !pressed && (due.Count == 0 || due.Contains(thing)))
                continue;
            if (thing.IsLive)
                thing.StopBeckoning();
            lit.Remove(thing);
        }
    }

    /// <summary>
    /// The topmost thing of the level whose picture lies under the point and that takes presses at other times: it
    /// carries a pointer handler, switched off or not. One that answers its early presses itself is left to do so.
    /// </summary>
    private Node? ThingAt(Vector2 point)
    {
        var (best, top) = ((Node?)null, (Node?)null);
        foreach (var node in Node.Branch())
        {
            if (!TakesPresses(node) || node.Get<AnswersItself>() is not null)
                continue;
            if (Picking.PictureAt(node, point) is not { } picture)
                continue;
            if (top is null || DrawOrder.Topmost([top, picture]) == picture)
                (best, top) = (node, picture);
        }
        return best;
    }

    private static bool TakesPresses(Node node)
    {
        foreach (var component in node.Components)
            if (component is IPointerHandler)
                return true;
        return false;
    }

    /// <summary>Marks a thing whose early presses the level answers in its own way.</summary>
    internal sealed class AnswersItself : Component;
}
