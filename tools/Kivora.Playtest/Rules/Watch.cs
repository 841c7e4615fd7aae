using Kivora.Toolkit;

namespace Kivora.Playtest;

/// <summary>
/// Watches a careful play frame by frame for what breaks a rule without any press of its own: a due tool that a press
/// on part of its picture does not take, a dragged tool whose working end is away from the finger, a rub or stir that
/// shows no bar, and a thing that moves after it began to take presses.
/// </summary>
internal sealed class Watch(string level, Hand hand, Player player)
{
    /// <summary>How far the working end may lie from where its gap puts it, in screen pixels.</summary>
    private const float EndTolerance = 40;

    /// <summary>How far a thing that takes presses may move by itself, in screen pixels: a sway is no move.</summary>
    private const float StillTolerance = 60;

    private const int PictureGrid = 7;
    private const int GlideFrames = 15;
    private const int LeastFarFrames = 4;
    private const int LeastWorkFrames = 30;
    private const int WorkPause = 120;
    private const int CarriedMemory = 120;

    private readonly List<Finding> findings = [];
    private readonly Dictionary<ScratchSurface, Work> surfaces = [];
    private readonly Dictionary<Node, (Vector2 Anchor, Vector2 Last)> pressable = [];
    private readonly Dictionary<Node, long> carriedAt = [];
    private Vector2 lastPointer;

    private (Node Tool, int Frames, int Far, float Worst, string Step)? drag;
    private (Move Move, int Frames, bool Bar, bool Surface, string Step)? stir;

    public IReadOnlyList<Finding> Findings => findings;

    /// <summary>At a place where the level waits: every point of the due tool's visible picture takes it.</summary>
    public Script? AtWait(Move move, Vector2 press, int index)
    {
        if (move.Subject?.Node is not { } tool || !Sight.IsShown(tool) || tool.Get<ScratchSurface>() is not null)
            return null;
        if (move is RubMove && !move.CarriesSubject)
            return null;
        var reach = new Reach(tool);
        var missed = 0;
        string? thief = null;
        var points = Seen.PointsOnPicture(tool, PictureGrid);
        foreach (var point in points)
        {
            if (reach.Takes(Sight.ToScreen(point)))
                continue;
            // Another thing drawn over the tool there hides it, and rightly takes the press.
            var receiver = Picking.ReceiverAt(point);
            if (receiver is not null && Seen.IsOnPicture(receiver, point))
                continue;
            missed++;
            thief ??= receiver?.Name;
        }
        if (missed > 0)
            Add(
                Rule.WholePicture,
                tool,
                $"{missed} of {points.Count} presses on the picture of {tool.Name} do not take it"
                    + (thief is null ? "" : $" (one goes to {thief})")
            );
        return null;
    }

    public void Tick()
    {
        WorkingEnd();
        Bars();
        StandingStill();
    }

    /// <summary>Ends what is being watched, as the play ends.</summary>
    public void End()
    {
        EndDrag();
        EndStir();
        foreach (var (surface, work) in surfaces)
            JudgeWork(surface, work);
    }

    private void WorkingEnd()
    {
        var tool = hand.IsDown ? Pointer.Target : null;
        if (tool != drag?.Tool)
        {
            EndDrag();
            if (tool is not null && ToolLayout.TipOf(tool) != tool)
                drag = (tool, 0, 0, 0, Seen.StepName());
        }
        // A tool that its target took and hid has no end to keep at the finger.
        if (drag is not { } now || !tool.Exists() || !tool.IsLive)
            return;
        var ppu = Camera.Main.PixelsPerUnit;
        var tip = Sight.ToScreen(ToolLayout.TipOf(tool).Position);
        var gap = (tool.Get<TipAtFinger>()?.Gap ?? ToolLayout.DefaultFingerGap) * ppu;
        // A tool follows the pointer up to a frame late, so the end is measured from where the finger is and where it
        // was a frame ago. A finger that never rests (a rub, or a drag let go as it arrives) is measured all the same.
        var finger = Pointer.Position;
        var off = MathF.Min(tip.DistanceTo(finger + gap), tip.DistanceTo(lastPointer + gap));
        lastPointer = finger;
        var frames = now.Frames + 1;
        // One that the level has stopped, or laid on its target, no longer follows the finger.
        var isFollowing = tool.Get<ITool>() is not { IsHeld: false };
        var isFar = frames > GlideFrames && isFollowing && off > EndTolerance && !Tween.IsTweeningToAnEnd(tool);
        drag = now with
        {
            Frames = frames,
            Far = now.Far + (isFar ? 1 : 0),
            Worst = isFar ? MathF.Max(now.Worst, off) : now.Worst,
        };
    }

    private void EndDrag()
    {
        if (drag is { Far: >= LeastFarFrames } done && done.Tool.Exists())
            Add(
                Rule.EndAtFinger,
                done.Tool,
                $"the working end of {done.Tool.Name} lies {done.Worst:0} px from the finger",
                done.Step
            );
        drag = null;
    }

    private void Bars()
    {
        var isBarShown = Sight.Scene.GetAllInChildren<ProgressBar>().Exists(bar => bar.IsShown);
        foreach (var surface in Sight.Scene.GetAllInChildren<ScratchSurface>())
        {
            if (!surfaces.TryGetValue(surface, out var work))
                surfaces[surface] = work = new(surface.DoneShare);
            if (surface.DoneShare > work.Share + 1e-4f)
            {
                work.Step ??= Seen.StepName();
                (work.Frames, work.Idle) = (work.Frames + 1, 0);
                work.Bar |= isBarShown;
                if (stir is { } rubbing)
                    stir = rubbing with { Surface = true };
            }
            else if (work.Frames > 0 && ++work.Idle == WorkPause)
                JudgeWork(surface, work);
            work.Bar |= work.Frames > 0 && isBarShown;
            work.Share = surface.DoneShare;
        }

        var move = player.Current is RubMove rub && hand.IsDown ? rub : null;
        if (move != stir?.Move)
        {
            EndStir();
            if (move is not null)
                stir = (move, 0, false, false, Seen.StepName());
        }
        if (stir is { } now)
            stir = now with { Frames = now.Frames + 1, Bar = now.Bar || isBarShown };
    }

    private void JudgeWork(ScratchSurface surface, Work work)
    {
        if (work is { Judged: false, Bar: false, Frames: >= LeastWorkFrames })
            Add(
                Rule.ShowsWhatIsLeft,
                surface.Node,
                $"rubbing {surface.Node.Name} shows nothing of what is left (no bar)",
                work.Step
            );
        work.Judged |= work.Frames >= LeastWorkFrames;
    }

    private void EndStir()
    {
        if (stir is { Bar: false, Surface: false, Frames: >= LeastWorkFrames } done)
        {
            var over = done.Move.Destination?.ToString() ?? done.Move.Caption;
            Add(Rule.ShowsWhatIsLeft, over, $"stirring {over} shows nothing of what is left (no bar)", done.Step);
        }
        stir = null;
    }

    private void StandingStill()
    {
        var ppu = Camera.Main.PixelsPerUnit;
        HashSet<Node> now = [];
        foreach (var node in Things())
        {
            now.Add(node);
            var at = node.Position;
            if (!pressable.TryGetValue(node, out var seen))
            {
                pressable[node] = (at, at);
                continue;
            }
            // An item that a controller polls has no target, but is carried under the finger.
            var isCarried =
                hand.IsDown
                && (
                    Pointer.Target is { } target && (target.IsWithin(node) || node.IsWithin(target))
                    || node.Get<ControlledItem>() is not null
                        && Sight.PictureBounds(node)?.Grown(0.5f).Contains(Pointer.WorldPosition) == true
                );
            if (isCarried || IsHeld(node))
                carriedAt[node] = Time.Frame;
            if (carriedAt.TryGetValue(node, out var carried) && Time.Frame - carried < CarriedMemory)
            {
                pressable[node] = (at, at);
                continue;
            }
            if (at.DistanceTo(seen.Anchor) * ppu > StillTolerance)
            {
                Add(Rule.StandsStill, node, $"{node.Name} moves after it began to take presses");
                pressable[node] = (at, at);
            }
            else
                pressable[node] = (seen.Anchor, at);
        }
        foreach (var gone in pressable.Keys.Where(node => !now.Contains(node)).ToList())
            pressable.Remove(gone);
    }

    private static bool IsHeld(Node node) =>
        node.Components.ToArray().Any(component => component is ITool { IsHeld: true })
        || node.GetInParents<ITool>() is { IsHeld: true };

    private static IEnumerable<Node> Things() =>
        Sight
            .Scene.GetAllInChildren<Component>()
            .Select(component => component.Node)
            .Distinct()
            .Where(node => Seen.IsThing(node) && Seen.TakesPresses(node) && Sight.IsShown(node));

    private void Add(Rule rule, Spot node, string text, string? step = null)
    {
        var finding = new Finding(level, rule, step ?? Seen.StepName(), node.ToString(), text);
        if (!findings.Exists(it => it.Rule == rule && it.Step == finding.Step && it.Node == finding.Node))
            findings.Add(finding);
    }

    private sealed class Work(float share)
    {
        public float Share { get; set; } = share;

        /// <summary>The step in which the work began.</summary>
        public string? Step { get; set; }
        public int Frames { get; set; }
        public int Idle { get; set; }
        public bool Bar { get; set; }
        public bool Judged { get; set; }
    }
}
