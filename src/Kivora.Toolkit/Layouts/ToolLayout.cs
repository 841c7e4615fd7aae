using Brask;
using Kivora.KorrinCommon;

namespace Kivora.Toolkit;

/// <summary>Makes tools of a stage's sprites, and tells them what they work on.</summary>
public static class ToolLayout
{
    /// <summary>The name of the child that marks a tool's working end.</summary>
    public const string TipName = "tip";

    /// <summary>
    /// Where a working end is held from the finger: under it, so that the tool works where the player points. A level
    /// that holds it elsewhere says why beside its own gap.
    /// </summary>
    public static readonly Vector2 DefaultFingerGap = Vector2.Zero;

    extension(Node node)
    {
        /// <summary>
        /// Puts a tool of any family on a sprite's node, with a generous hit area unless it has a collider. An image
        /// tool's sprite becomes an image.
        /// </summary>
        /// <param name="lifted">Draws it above the rest of the level while it is held.</param>
        /// <param name="keepsPress">
        /// When a step lets it be picked again while the press that carried it is still held, it is picked at once, so
        /// that it goes on working in that press.
        /// </param>
        public T AddTool<T>(T tool, bool lifted = true, bool keepsPress = true)
            where T : Component, ITool
        {
            if (tool is DragAndDropUI)
                TurnIntoImage(node);
            else if (node.Get<Collider>() is null)
                node.AddHitArea(filled: true);
            node.Add(tool);
            // A tool moves with the finger while it is held, by whatever part of it the press took.
            var settling = node.GetOrAdd<Settling>();
            (settling.WaitsWhenShown, settling.IsHeldBy) = (true, () => tool.IsHeld);
            PressAnswers.Of(node);
            WorkBars.Of(node);
            if (lifted)
                node.Add(new Lift(tool));
            if (keepsPress && tool is not DragAndDropUI)
                node.Add(new PressKeeper(tool));
            return tool;
        }

        /// <summary>
        /// Keeps the node between two corners for as long as the result is enabled. Corners the wrong way round fail
        /// here, naming them.
        /// </summary>
        public LimitMovementArea KeepWithin(Node bottomLeft, Node topRight)
        {
            LimitObjectHolder.CheckCorners(bottomLeft, topRight);
            return node.Add(
                new LimitMovementArea
                {
                    _limitObjectHolder = node.Add(new LimitObjectHolder { TfMin = bottomLeft, TfMax = topRight }),
                }
            );
        }

        /// <summary>Makes a sprite, or a node with a collider, something to tap.</summary>
        /// <param name="once">Answers only the first tap.</param>
        public Interactable OnTap(Action action, bool once = true)
        {
            if (node.Get<Collider>() is null)
                node.AddHitArea();
            var target = node.Add(new Interactable { _oneWay = once });
            node.GetOrAdd<Settling>().WaitsWhenShown = true;
            PressAnswers.Of(node);
            target._onMouseDown.Bind(action);
            return target;
        }
    }

    extension<T>(T tool)
        where T : Component, ITool
    {
        /// <summary>The working end, or the tool's own node if it has none.</summary>
        public Node Tip => TipOf(tool.Node);

        /// <summary>From the pivot to the working end, as the tool lies now.</summary>
        public Vector2 TipOffset => tool.Tip.Position - tool.Node.Position;

        /// <summary>
        /// Marks the working end, at a marker's place. A marker of the tool's own sheet is placed as the sheet draws it
        /// beside the tool, so that the end rides with the tool wherever the tool or its group has been moved; another
        /// node gives its present place. With a radius the end gets a round collider. A tool that follows the pointer
        /// with a grip is then held by that end (see <see cref="TipAtFinger"/>), unless <paramref name="atFinger"/> is
        /// false, which a layout explains where it says it.
        /// </summary>
        public T WithTip(Node marker, float radius = 0, bool atFinger = true)
        {
            if (TipChild(tool.Node) is not null)
                throw new InvalidOperationException($"{tool.Node} has a working end already.");
            var tip = tool.Node.AddChild(TipName);
            tip.Position = marker.Position;
            if (tool.Node.DrawnPlaceOf(marker) is { } drawn)
                tip.LocalPosition = drawn;
            if (radius > 0)
                tip.Add(new CircleCollider { Radius = radius });
            if (atFinger && tool is IGripped gripped && tool.Node.Get<TipAtFinger>() is null)
            {
                var held = tool.Node.Add(new TipAtFinger(gripped, tip, DefaultFingerGap) { IsDefault = true });
                if (tool is PointerTool pointer)
                    pointer.AtFinger = held;
            }
            return tool;
        }

        /// <summary>
        /// Tells the tool what its working end touches, which its own trigger hooks do not hear of. The end needs a
        /// collider, as <see cref="WithTip"/> gives it.
        /// </summary>
        public T OnTipContact(Action<Collider> entered, Action<Collider>? left = null)
        {
            if (tool.Tip == tool.Node || tool.Tip.Get<Collider>() is null)
                throw new InvalidOperationException(
                    $"{tool.Node} has no working end with a collider: give it one with WithTip."
                );
            var contacts = tool.Tip.GetOrAdd<Contacts>();
            contacts.Entered.Bind(entered);
            if (left is not null)
                contacts.Left.Bind(left);
            return tool;
        }

        /// <summary>
        /// Holds the tool by its working end: each time it is picked it glides until the end sits at a gap from the
        /// finger, and keeps it there however it tilts, so that it works where the player points. The end is a node
        /// under the tool, or a marker where one is made (as <see cref="WithTip"/> does), or by default the tool's tip
        /// as it is when picked. The gap is from the finger to the end, in world units; by default a little above it.
        /// The idle hand and the walkthroughs aim by the same end and gap.
        /// </summary>
        public T TipAtFinger(Node? end = null, Vector2? gap = null)
        {
            if (tool is not IGripped gripped)
                throw new InvalidOperationException($"{tool.Node} does not follow the pointer with a grip.");
            if (tool.Node.Get<TipAtFinger>() is { IsDefault: false })
                throw new InvalidOperationException($"{tool.Node} is already held by its working end.");
            // The hold that a working end gave by default gives way to the one the layout asks for.
            tool.Node.Get<TipAtFinger>()?.DestroyNow();
            if (end is not null && !end.IsWithin(tool.Node))
                end = tool.WithTip(end, atFinger: false).Tip;
            var atFinger = tool.Node.Add(new TipAtFinger(gripped, end, gap ?? DefaultFingerGap));
            if (tool is PointerTool pointer)
                pointer.AtFinger = atFinger;
            return tool;
        }

        /// <summary>Gives it a shadow that stays on the table, and fades while the tool is away.</summary>
        public T WithShadow(Node shadow)
        {
            shadow.Add(new RestingShadow(tool.Node));
            return tool;
        }

        /// <summary>Turns it to a working angle while it is held, and back afterwards.</summary>
        public T TiltedWhileHeld(float angle)
        {
            var rest = tool.Node.LocalAngle;
            return tool.WhileHeld(isHeld => tool.Node.LocalRotateTo(isHeld ? angle : rest, 0.2f));
        }

        /// <summary>Tells when it is picked and when it is let go, however that comes about.</summary>
        public T WhileHeld(Action<bool> changed)
        {
            tool.Node.Watch(() => tool.IsHeld, changed);
            return tool;
        }

        /// <summary>
        /// Keeps the brushes of surfaces at its working end while it is held, and switches their input off when it is
        /// let go. What switches their input on is the level's own.
        /// </summary>
        public T BrushAtTip(params ScratchSurface[] surfaces)
        {
            tool.Node.Add(new BrushAtTip(tool, tool.Tip, surfaces));
            return tool;
        }

        /// <summary>Loops a sound, and gives off particles at its tip, while it moves over one of the surfaces.</summary>
        public T WithRubbing(ESound sound, ParticleStyle? particles, params ScratchSurface[] surfaces)
        {
            tool.Node.Add(
                new Rubbing(tool, surfaces, sound, particles is null ? null : tool.Tip.AddEmitter(particles))
            );
            return tool;
        }
    }

    extension(Draggable tool)
    {
        /// <summary>Binds what happens each time this tool's collider enters a zone. The zone stays on.</summary>
        public Detector OnReaching(Collider zone, params ReadOnlySpan<Action> actions)
        {
            if (tool._canDetectWithTag == "")
                tool._canDetectWithTag = zone.Tag == "" ? zone.Node.Name : zone.Tag;
            if (zone.Tag != "" && zone.Tag != tool._canDetectWithTag)
                throw new InvalidOperationException(
                    $"{zone.Node} has another tool's tag. Give each tool its own zone."
                );
            zone.Node.Tag = tool._canDetectWithTag;
            var detector = tool.Node.GetOrAdd<Detector>();
            detector._onTriggerEnter.Bind(actions);
            return detector;
        }

        /// <summary>Makes a zone something that this tool detects once, and that may count as a condition.</summary>
        public Detectable Detects(Collider zone, bool counts = false)
        {
            tool.OnReaching(zone);
            var detectable = zone.Node.GetOrAdd<Detectable>();
            detectable._countAsCondition = counts;
            return detectable;
        }

        /// <summary>Lets it rub surfaces with its tip while it is held. Each counts as a condition when it is done.</summary>
        public void Rubs(params ScratchSurface[] surfaces)
        {
            tool.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [.. surfaces] });
            tool.Node.Add(new BrushAtTip(tool, tool.Tip, surfaces));
            foreach (var surface in surfaces)
                surface.Node.GetOrAdd<ScratchProgressHelper>()._onCount.Bind(surface.Finish);
        }
    }

    extension(Draggable tool)
    {
        /// <summary>
        /// As <see cref="Rubs(Draggable, ScratchSurface[])"/>, for the tool of a group's sub-step: the surfaces take input
        /// while it is held only from the moment the returned component is set up, which its step does as it starts.
        /// </summary>
        public Brindle.RorarOruzeruzi.ScratchWithDraggable RubsOnceSetUp(params ScratchSurface[] surfaces)
        {
            var rubs = tool.Node.Add(
                new Brindle.RorarOruzeruzi.ScratchWithDraggable { _scratchCardManagers = [.. surfaces] }
            );
            tool.Node.Add(new BrushAtTip(tool, tool.Tip, surfaces));
            foreach (var surface in surfaces)
                surface.Node.GetOrAdd<ScratchProgressHelper>()._onCount.Bind(surface.Finish);
            return rubs;
        }
    }

    extension(StepSystem.Draggable tool)
    {
        /// <summary>
        /// Lets a quiet tool rub surfaces with its tip while it is held. Each counts as a condition once this share of
        /// it is done, and is then filled in.
        /// </summary>
        public void Rubs(float reach, params ScratchSurface[] surfaces)
        {
            tool.OnBeginDrag.Add(() => Array.ForEach(surfaces, surface => surface.InputEnabled = tool.IsDragging));
            // The stroke's last frames are measured as the tool is let go, so that a rub that reached the goal with
            // them counts at once, not at the next stroke over something still to be done.
            tool.OnEndDrag.Add(() =>
                Array.ForEach(
                    surfaces,
                    static surface =>
                    {
                        if (surface.InputEnabled)
                            surface.UpdateProgress();
                        surface.InputEnabled = false;
                    }
                )
            );
            tool.Node.Add(new BrushAtTip(tool, tool.Tip, surfaces));
            // A drop after a rub is no miss.
            tool.Node.Watch(
                () => tool.IsDragging && Array.Exists(surfaces, static surface => surface.IsScratching),
                rubbing =>
                {
                    if (rubbing)
                        tool.Reached();
                }
            );
            foreach (var surface in surfaces)
                surface.Node.GetOrAdd<StepSystem.ScratchProgressHelper>()._reachValue = reach;
        }
    }

    extension<T>(T tool)
        where T : DraggableObject
    {
        /// <summary>Makes it raise <see cref="DraggableObject.onDone"/> while its tip, or else its shape, touches a zone.</summary>
        public T Touching(params Collider[] zones)
        {
            foreach (var zone in zones.Where(zone => zone.Node.Layer == Layer.Default))
                zone.Node.Layer = new(zone.Node.Name);
            tool.contactFilter = new([.. zones.Select(zone => zone.Node.Layer)]);
            tool.detectCollider2D = tool.Tip.Get<Collider>() ?? tool.Node.Get<Collider>() ?? tool.Node.AddHitArea();
            return tool;
        }
    }

    /// <summary>
    /// A tool's working end: the one it is held by at the finger, else its child named <see cref="TipName"/>, else the
    /// tool itself.
    /// </summary>
    public static Node TipOf(Node tool) => tool.Get<TipAtFinger>()?.End ?? TipChild(tool) ?? tool;

    internal static Node? TipChild(Node tool)
    {
        // Looked up in every frame while a guide waits, so without an enumerator.
        var children = tool.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Name == TipName)
                return children[i];
        return null;
    }

    /// <summary>Swaps the node's sprite for an image that takes the pointer, as a button or an image tool needs.</summary>
    public static void TurnIntoImage(this Node node)
    {
        if (node.Get<SpriteRenderer>() is not { Sprite: { } sprite } renderer)
            return;
        renderer.DestroyNow();
        node.Add(
                new Image
                {
                    PixelsPerUnit = 1,
                    Sprite = sprite,
                    IsRayTarget = true,
                    RayMargin = HitAreas.MarginFor(sprite.Size),
                }
            )
            .SetNaturalSize();
    }
}
