namespace Kivora.Toolkit;

/// <summary>
/// Answers every press on a level's thing that takes no press now (a tool whose turn has not come, one put away, one
/// whose step is over): it shakes its head with the miss sound, and what the level's guides say is due hops and glows, so that the
/// player sees "not yet" and what to do instead. A level gets it by wiring a tool or a guide.
/// </summary>
public sealed class PressAnswers : Component
{
    private readonly List<(Func<bool> Due, Node Thing)> guides = [];
    private readonly List<Node> lit = [];
    private Tween? wiggle;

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
        if (!Pointer.WentDown || !Refusal.IsInPlay)
            return;
        // A thing that a guide says is due takes its press in the level's own way (a shake, a hold it watches).
        if ((Pointer.Target is null ? ThingAt(Pointer.WorldPosition) : HeldBack(Pointer.Target)) is { } thing)
        {
            var due = Due().ToList();
            if (!due.Contains(thing))
                Answer(thing, due);
        }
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
