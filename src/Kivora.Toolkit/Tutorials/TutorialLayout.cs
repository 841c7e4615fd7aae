namespace Kivora.Toolkit;

/// <summary>The tutorial hand, in its three uses.</summary>
public static class TutorialLayout
{
    private const float HandSpeed = 2.6f;

    /// <summary>
    /// How long a guiding hand rests on the thing it presses and where it lets go, so that a glance tells both
    /// apart from its neighbours.
    /// </summary>
    private const float HandHold = 0.45f;
    private const int HandOrder = 1000;

    /// <summary>From bead to bead of a drag's dotted way, in the units of a prompt's picture.</summary>
    private const float TrailSpacing = 0.4f;

    /// <summary>How much of the way is left clear at its end, where it lets go on the target, at most.</summary>
    private const float TrailClearEnd = 0.45f;

    /// <summary>The least that is left clear where the way would otherwise run up under the fingertip.</summary>
    private const float TrailClearUnderFinger = 0.1f;

    /// <summary>The fewest beads that make a way: fewer beyond the dragged thing's picture, and they lie over it too.</summary>
    private const int MinBeads = 3;

    /// <summary>The pieces of a hold's ring, which light one after another while the hand stays down.</summary>
    private const int RingPieces = 12;

    /// <summary>The seconds after the finger lifts from a touch that cost a heart before the hand shows the right move.</summary>
    private const float AfterMistake = 0.4f;

    /// <summary>How long a heart taken stays a reason to show the hand quickly.</summary>
    private const float MistakeMemory = 10;

    internal static Sheet Art => Sheet.Load("Tutorials/gestures");

    extension(Node node)
    {
        /// <summary>A hand that taps on a place for as long as the returned node is shown. It starts hidden.</summary>
        public Node AddTapPrompt(Node place) =>
            AddPrompt(
                node,
                $"{place.Name} prompt",
                place,
                picture =>
                {
                    var (ring, hand) = (AddOnTop(picture, "ring"), AddOnTop(picture, "hand"));
                    return new Clip("Tap")
                        .MoveBy(
                            hand,
                            (0, new(0.12f, -0.2f)),
                            (0.35f, Vector2.Zero),
                            (0.5f, Vector2.Zero),
                            (0.9f, new(0.12f, -0.2f))
                        )
                        .Scale(ring, (0.35f, 0.3f), (0.9f, 1.2f, Ease.OutQuad))
                        .Fade(ring, (0, 0), (0.35f, 0), (0.4f, 1), (0.9f, 0));
                }
            );

        /// <summary>
        /// A hand that presses on a place and stays down while a ring fills round it, for as long as the returned node
        /// is shown. It starts hidden.
        /// </summary>
        public Node AddHoldPrompt(Node place) =>
            AddPrompt(
                node,
                $"{place.Name} hold prompt",
                place,
                picture =>
                {
                    var (ring, pieces) = AddFillingRing(picture);
                    var hand = AddOnTop(picture, "hand");
                    return Filling(
                        new Clip("Hold")
                            .MoveBy(
                                hand,
                                (0, new(0.12f, -0.2f)),
                                (0.3f, Vector2.Zero),
                                (1.6f, Vector2.Zero),
                                (1.9f, new(0.12f, -0.2f))
                            )
                            .Fade(ring, (0, 0), (0.25f, 0), (0.35f, 1), (1.65f, 1), (1.85f, 0)),
                        pieces,
                        from: 0.3f,
                        to: 1.6f
                    );
                }
            );

        /// <summary>
        /// A hand that presses on a place and carries it to another along a dotted way, again and again, for as long as
        /// the returned node is shown. It starts hidden.
        /// </summary>
        public Node AddDragPrompt(Node from, Node to) =>
            AddPrompt(
                node,
                $"{from.Name} drag prompt",
                from,
                picture =>
                {
                    var way = InPicture(Picture.PressPoint(to) - Picture.PressPoint(from));
                    AddTrail(picture, from, to, [Vector2.Zero, way]);
                    var hand = AddOnTop(picture, "hand");
                    return new Clip("Drag")
                        .MoveBy(
                            hand,
                            (0, new(0.12f, -0.2f)),
                            (0.3f, Vector2.Zero),
                            (1.3f, way, Ease.InOutSine),
                            (1.7f, way)
                        )
                        .Fade(hand, (0, 0), (0.2f, 1), (1.4f, 1), (1.7f, 0));
                },
                to
            );

        /// <summary>
        /// A hand that carries a thing from its place to another and stays down there while a ring fills round it, for
        /// as long as the returned node is shown: the move of a tool that works only while it is held over its target.
        /// It starts hidden.
        /// </summary>
        public Node AddDragHoldPrompt(Node from, Node to) =>
            AddPrompt(
                node,
                $"{from.Name} drag hold prompt",
                from,
                picture =>
                {
                    var way = InPicture(Picture.PressPoint(to) - Picture.PressPoint(from));
                    AddTrail(picture, from, to, [Vector2.Zero, way]);
                    var (ring, pieces) = AddFillingRing(picture);
                    ring.LocalPosition = way;
                    var hand = AddOnTop(picture, "hand");
                    return Filling(
                        new Clip("DragHold")
                            .MoveBy(
                                hand,
                                (0, new(0.12f, -0.2f)),
                                (0.3f, Vector2.Zero),
                                (1.3f, way, Ease.InOutSine),
                                (2.7f, way),
                                (3, way + new Vector2(0.12f, -0.2f))
                            )
                            .Fade(hand, (0, 0), (0.2f, 1), (2.8f, 1), (3, 0))
                            .Fade(ring, (0, 0), (1.25f, 0), (1.35f, 1), (2.75f, 1), (2.95f, 0)),
                        pieces,
                        from: 1.3f,
                        to: 2.7f
                    );
                },
                to
            );

        /// <summary>
        /// A hand that shakes to and fro between two arrows over a place, for as long as the returned node is shown. It
        /// starts hidden.
        /// </summary>
        public Node AddShakePrompt(Node place) =>
            AddPrompt(
                node,
                $"{place.Name} shake prompt",
                place,
                picture =>
                {
                    const float Reach = 0.45f;
                    var arrows = AddOnTop(picture, "shake-arrows");
                    var hand = AddOnTop(picture, "hand");
                    return new Clip("Shake")
                        .MoveBy(
                            hand,
                            (0, Vector2.Zero),
                            (0.15f, new(-Reach, 0.05f), Ease.OutSine),
                            (0.45f, new(Reach, -0.05f), Ease.InOutSine),
                            (0.6f, Vector2.Zero, Ease.InSine)
                        )
                        .Turn(hand, (0, 0), (0.15f, 12), (0.45f, -12), (0.6f, 0))
                        .Scale(arrows, (0, 1.3f), (0.15f, 1.5f), (0.3f, 1.3f), (0.45f, 1.5f), (0.6f, 1.3f));
                }
            );

        /// <summary>
        /// A trigger for a step to show and hide a hand that taps on one place, or runs along several; a way that ends on
        /// a surface to rub or paint strokes to and fro over it.
        /// </summary>
        public TutorialEventHandler AddTutorial(params Node[] path)
        {
            var tutorial = node.AddChild("Tutorial");
            var handler = tutorial.Add<TutorialEventHandler>();
            var effect = path is [var place] ? Tapping(handler, place) : Running(handler, WithStrokes(path));
            handler.OnPlayTutorial.Bind(effect.StartTutorial);
            handler.OnEndTutorial.Bind(effect.EndTutorial);
            return handler;
        }

        /// <summary>
        /// Shows the hand whenever the player has idled for five seconds while a condition holds, and makes the first
        /// thing of the path glow a while as the condition comes to hold, until it is pressed, and with every showing
        /// of the hand. Set <see cref="TutorialEventHandler.TutorialDisappearTime"/> on the result for another
        /// patience.
        /// </summary>
        public TutorialEventHandler Guide(Func<bool> when, params Node[] path) =>
            GuideOn(node, WhilePlaying(when), path, showsDestination: true);

        /// <summary>
        /// As <see cref="Guide(Node, Func{bool}, Node[])"/>, for a thing that is pulled off: it comes away wherever it is
        /// drawn far enough, so the hand drags it to <paramref name="away"/> but no place there lights up as where it
        /// goes, which would read as a bin to drop it in.
        /// </summary>
        public TutorialEventHandler GuidePull(Func<bool> when, Node thing, Node away) =>
            GuideOn(node, WhilePlaying(when), [thing, away], showsDestination: false);

        /// <summary>
        /// Leads a thing to any of several targets that it may reach in any order (stones to knock off a sole): the
        /// hand leads to the first that is still there, along the way that <paramref name="way"/> gives for it (by
        /// default straight to it), and while the thing is carried the target nearest its working end glows, so that
        /// the light is on the one it is aimed at and not on a neighbour. A target that is gone or hidden is passed by.
        /// </summary>
        public TutorialEventHandler[] GuideToAny(
            Func<bool> when,
            Node thing,
            IReadOnlyList<Node> targets,
            Func<Node, Node[]>? way = null
        )
        {
            when = WhilePlaying(when);
            Node? First() => targets.FirstOrDefault(target => target.IsLive);
            var handlers = targets
                .Select(target =>
                    GuideOn(
                        node,
                        () => when() && First() == target,
                        [thing, .. way?.Invoke(target) ?? [target]],
                        showsDestination: false
                    )
                )
                .ToArray();
            handlers[0].Node.Add(new NearestLit(thing, targets, when));
            return handlers;
        }

        /// <summary>
        /// As <see cref="Guide(Node, Func{bool}, Node[])"/>, without the glow as the condition comes to hold: for a thing
        /// that is one of several the player may take in any order, which a glow would single out as the one due.
        /// </summary>
        public TutorialEventHandler GuideWhenIdle(Func<bool> when, params Node[] path)
        {
            when = WhilePlaying(when);
            var handler = node.AddTutorial(WithStrokes(path));
            handler.OnPlayTutorial.Bind(path[0].Cue);
            return WhenIdle(handler, path[0], when);
        }

        /// <summary>As <see cref="Guide(Node, Func{bool}, Node[])"/>, with a hand that presses and holds on one place.</summary>
        public TutorialEventHandler GuideHold(Func<bool> when, Node place) =>
            GuideInPlace(node, when, place, handler => handler.AddHoldPrompt(place));

        /// <summary>
        /// As <see cref="Guide(Node, Func{bool}, Node[])"/>, with a hand that shakes to and fro over a place: a shake
        /// that a running hand would show as a drag.
        /// </summary>
        public TutorialEventHandler GuideShake(Func<bool> when, Node place) =>
            GuideInPlace(node, when, place, handler => handler.AddShakePrompt(place));

        /// <summary>
        /// As <see cref="Guide(Node, Func{bool}, Node[])"/>, with a hand that carries the tool to its target and holds
        /// it there.
        /// </summary>
        public TutorialEventHandler GuideDragHold(Func<bool> when, Node tool, Node target)
        {
            when = WhilePlaying(when);
            var handler = node.AddChild("Tutorial").Add<TutorialEventHandler>();
            tool.GetOrAdd<Settling>();
            PressAnswers.Of(node).Guides(when, tool);
            ShowsDestination(handler.Node, tool, target, when);
            var effect = handler.Node.Add(new SelfEffect { goEffect = handler.Node.AddDragHoldPrompt(tool, target) });
            // The way is drawn into the gesture, so it is drawn again from where tool and target lie when it shows:
            // either may have slid into place since the guide was made.
            handler.OnPlayTutorial.Bind(
                () =>
                {
                    effect.goEffect.Destroy();
                    effect.goEffect = handler.Node.AddDragHoldPrompt(tool, target);
                },
                effect.StartTutorial,
                () => tool.Beckon(DueGlowTime)
            );
            handler.OnEndTutorial.Bind(effect.EndTutorial);
            handler.Node.Watch(
                () => tool.IsLive && when() && !IsPressedOn(tool) && Settling.StandsStill(tool),
                isDue =>
                {
                    if (isDue)
                        tool.Beckon(DueGlowTime);
                    else
                        tool.StopBeckoning();
                }
            );
            return WhenIdle(handler, tool, when);
        }

        /// <summary>
        /// Several guides, of which only the first that is due shows its hand, so that there is never more than one
        /// hand and it always shows the move that comes first. Their handlers are given in the same order.
        /// </summary>
        public TutorialEventHandler[] GuideInTurn(params IReadOnlyList<(Func<bool> Due, Node[] Path)> guides) =>
            [.. guides.Index().Select(guide => node.Guide(() => FirstDue(guides) == guide.Index, guide.Item.Path))];

        /// <inheritdoc cref="Guide(Node, Func{bool}, Node[])"/>
        public TutorialEventHandler Guide(Step during, params Node[] path) =>
            node.Guide(() => during.StepState == StepState.Playing, path);

        /// <summary>Leads from a tool to its target during a step, but not while the tool cannot be picked.</summary>
        public TutorialEventHandler Guide(Step during, Component tool, params Node[] path) =>
            node.Guide(
                () =>
                    during.StepState == StepState.Playing
                    && tool.Enabled
                    && tool.Node.Get<Collider>()?.Enabled != false,
                [tool.Node, .. path]
            );
    }

    /// <summary>A guide's condition that stops holding once the level is won, so that its hand and glow go out.</summary>
    private static Func<bool> WhilePlaying(Func<bool> when) => () => !TutorialEventHandler.IsLevelWon && when();

    private static TutorialEventHandler GuideOn(Node node, Func<bool> when, Node[] path, bool showsDestination)
    {
        var handler = node.AddTutorial(path);
        var first = path[0];
        first.GetOrAdd<Settling>();
        PressAnswers.Of(node).Guides(when, first);
        if (showsDestination && path.Length > 1)
            ShowsDestination(handler.Node, first, path[^1], when);
        // The hand's every showing lights the thing again, which may have stopped glowing while the player looked round.
        handler.OnPlayTutorial.Bind(() => first.Beckon(DueGlowTime));
        BeckonsWhileDue(handler, first, when);
        return WhenIdle(handler, first, when);
    }

    /// <summary>
    /// While a thing is carried in its turn, lights the one of its targets that lies nearest its working end, and
    /// moves the light as the thing is carried from one to another.
    /// </summary>
    private sealed class NearestLit(Node thing, IReadOnlyList<Node> targets, Func<bool> when) : Component
    {
        private Node? lit;

        protected override void OnLateUpdate()
        {
            var nearest = IsCarried(thing) && when() ? NearestToTip() : null;
            if (nearest == lit)
                return;
            if (lit is not null && lit.IsLive)
                lit.StopBeckoning();
            lit = nearest;
            lit?.Beckon(float.MaxValue);
        }

        private Node? NearestToTip()
        {
            var tip = ToolLayout.TipOf(thing).Position;
            return targets
                .Where(target => target.IsLive)
                .MinBy(target => Picture.BoundsOf(target).Center.DistanceTo(tip));
        }

        protected override void OnDisable()
        {
            if (lit is not null && lit.IsLive && !Game.Current.IsQuitting)
                lit.StopBeckoning();
            lit = null;
        }
    }

    /// <summary>A guide whose hand plays a gesture of its own on the place's picture.</summary>
    private static TutorialEventHandler GuideInPlace(Node root, Func<bool> when, Node place, Func<Node, Node> prompt)
    {
        when = WhilePlaying(when);
        var handler = root.AddChild("Tutorial").Add<TutorialEventHandler>();
        place.GetOrAdd<Settling>();
        PressAnswers.Of(root).Guides(when, place);
        var effect = handler.Node.Add(new SelfEffect { goEffect = prompt(handler.Node) });
        handler.OnPlayTutorial.Bind(
            () => effect.SetObjectPosition(Picture.PressPoint(place)),
            effect.StartTutorial,
            () => place.Beckon(DueGlowTime)
        );
        handler.OnEndTutorial.Bind(effect.EndTutorial);
        // As the place's turn comes it glows, as the first thing of any guide does.
        BeckonsWhileDue(handler, place, when);
        return WhenIdle(handler, place, when);
    }

    /// <summary>Lights the thing to act on as its turn comes, until it is pressed or no longer due.</summary>
    private static void BeckonsWhileDue(TutorialEventHandler handler, Node first, Func<bool> when) =>
        handler.Node.Watch(
            () => first.IsLive && when() && !IsPressedOn(first) && Settling.StandsStill(first),
            isDue =>
            {
                if (isDue)
                    first.Beckon(DueGlowTime);
                else
                    first.StopBeckoning();
            }
        );

    /// <summary>How strongly the outline of a place with no picture of its own shows where a carried thing goes.</summary>
    private static Color DestinationInk => BeckonTint.WithAlpha(0.9f);

    /// <summary>
    /// While the thing a guide leads from is carried in its turn, where it goes shows: its picture glows, or a place
    /// with none (a marker on a bare rug) shows its outline, so that the drop is aimed at something seen. A surface to
    /// rub is no drop, and shows nothing more.
    /// </summary>
    private static void ShowsDestination(Node guide, Node thing, Node target, Func<bool> when)
    {
        if (target.Get<ScratchSurface>() is not null || target.Get<DirtLeft>() is not null)
            return;
        Node? outline = null;
        var beckoned = false;
        // A tap on the thing, where it must be carried, lights where it goes a moment, so that the tap is answered.
        guide.Add(
            new TapShowsWay(
                thing,
                when,
                () =>
                {
                    if (!target.IsLive)
                        return;
                    if (Lit(target).Count > 0)
                    {
                        target.Beckon(Cues.NotYetTime);
                        return;
                    }
                    outline ??= OutlineOf(guide, target);
                    Fit(outline, target, thing);
                    outline.Show();
                    var shown = outline;
                    guide.After(
                        Cues.NotYetTime,
                        () =>
                        {
                            if (!IsCarried(thing))
                                shown.Hide();
                        }
                    );
                }
            )
        );
        guide.Watch(
            () => target.IsLive && IsCarried(thing) && !Rubs(thing) && when(),
            carried =>
            {
                // What was shown goes as the carry ends, whatever the target shows by then (a topping set on it).
                if (!carried)
                {
                    outline?.Hide();
                    if (beckoned && target.IsLive)
                        target.StopBeckoning();
                    beckoned = false;
                    return;
                }
                if (Lit(target).Count > 0)
                {
                    target.Beckon(float.MaxValue);
                    beckoned = true;
                    return;
                }
                outline ??= OutlineOf(guide, target);
                Fit(outline, target, thing);
                outline.Show();
            }
        );
    }

    /// <summary>Notices a press on a thing that is let go where it was pressed, while the thing is due.</summary>
    private sealed class TapShowsWay(Node thing, Func<bool> when, Action answer) : Component
    {
        private bool pressedOn;

        protected override void OnLateUpdate()
        {
            if (Pointer.WentDown)
                pressedOn = Pointer.Target is { } held && held.IsWithin(thing);
            if (!Pointer.WentUp || !pressedOn)
                return;
            pressedOn = false;
            if (!Refusal.WasCarried && thing.IsLive && when())
                answer();
        }
    }

    /// <summary>Whether a tool works a surface as it is carried over it: its way ends in a rub, not a drop.</summary>
    private static bool Rubs(Node thing) =>
        thing.Get<BrushAtTip>() is not null
        || thing.Get<Rubbing>() is not null
        || thing.Get<ScratchSurfaces>() is not null;

    private static bool IsCarried(Node thing) =>
        Pointer.IsPressed && Pointer.Target is { } held && held.IsWithin(thing) && Refusal.WasCarried;

    /// <summary>A soft ring round a place that shows nothing of its own. It is fitted as it shows (see <see cref="Fit"/>).</summary>
    private static Node OutlineOf(Node guide, Node place)
    {
        var ring = guide.AddChild($"{place.Name} outline").Hidden();
        ring.Add(
            new Polyline
            {
                Local = true,
                Closed = true,
                Width = 0.07f * Camera.Main.Size / 5,
                Color = DestinationInk,
                OutlineColor = Color.Hex("#cf8a1d").WithAlpha(0.7f),
                OutlineWidth = 0.02f * Camera.Main.Size / 5,
                SortingLayer = SortingLayer.Foreground,
                SortingOrder = -1,
            }
        );
        return ring;
    }

    /// <summary>
    /// Puts the ring on the place, as wide as the area that takes the drop and a little wider than what is carried
    /// there, so that it shows round the thing as it lands.
    /// </summary>
    private static void Fit(Node ring, Node place, Node carried)
    {
        const int Corners = 40;
        var (area, thing) = (Picture.BoundsOf(place), Picture.BoundsOf(carried));
        ring.Position = area.Center;
        var outline = ring.Require<Polyline>();
        // An area that takes the drop is outlined as the box it is, with round corners; a point, as a ring round what
        // lands there.
        if (place.Get<Collider>() is not null && area.Width > 0 && area.Height > 0)
        {
            outline.Points = RoundedBox(area.Size / 2, MathF.Min(area.Width, area.Height) / 5);
            return;
        }
        var radii = Vector2.Max(area.Size, thing.Size * 1.15f) / 2;
        radii = Vector2.Max(radii, new Vector2(HitAreas.SmallestAcross / 2));
        outline.Points = [.. Enumerable.Range(0, Corners).Select(i => Angles.Direction(360f * i / Corners) * radii)];
    }

    /// <summary>The corners of a box about the origin, each rounded with a quarter circle.</summary>
    private static Vector2[] RoundedBox(Vector2 half, float radius)
    {
        const int PerCorner = 8;
        Vector2[] centres =
        [
            half - new Vector2(radius),
            new(-half.X + radius, half.Y - radius),
            -half + new Vector2(radius),
            new(half.X - radius, -half.Y + radius),
        ];
        return
        [
            .. centres.SelectMany(
                (centre, corner) =>
                    Enumerable
                        .Range(0, PerCorner + 1)
                        .Select(i => centre + Angles.Direction(90f * corner + 90f * i / PerCorner) * radius)
            ),
        ];
    }

    /// <summary>Where the hand's strokes over a surface turn, as shares of its picture's width and height.</summary>
    private static readonly Vector2[] Strokes =
    [
        new(0.2f, 0.65f),
        new(0.8f, 0.65f),
        new(0.2f, 0.35f),
        new(0.8f, 0.35f),
    ];

    /// <summary>
    /// A way that ends on a surface to rub or paint, or on what is left of one, goes to and fro over the surface's
    /// picture before it ends, so that the hand shows a rub, not a drop on one point.
    /// </summary>
    private static Node[] WithStrokes(Node[] path)
    {
        if (path.Length < 2)
            return path;
        var last = path[^1];
        var isLeft = last.Get<DirtLeft>() is not null;
        var surface = isLeft ? last.Parent : last;
        if (surface?.Get<ScratchSurface>() is null)
            return path;
        var strokes = surface.Find("tutorial strokes") ?? AddStrokes(surface);
        return [.. path[..^1], .. strokes.Children, .. isLeft ? [last] : Array.Empty<Node>()];
    }

    private static Node AddStrokes(Node surface)
    {
        var strokes = surface.AddChild("tutorial strokes");
        for (var index = 0; index < Strokes.Length; index++)
            strokes.AddChild($"stroke {index + 1}");
        strokes.Add(new RubStrokes(surface.Require<ScratchSurface>(), Strokes));
        return strokes;
    }

    /// <summary>
    /// The warm light of a thing that beckons: a white one over a pale tool washed it out, and read as a tool put away
    /// or used up.
    /// </summary>
    public static readonly Color BeckonTint = Color.Hex("#ffd45c");

    /// <summary>
    /// How long the thing to act on glows once it is due: long enough to be seen by a player who looks round the scene
    /// first, and ended at once by a press on it.
    /// </summary>
    public const float DueGlowTime = 10;

    // A tool held by a working end that lies beyond its picture (a can by where its rain lands) is in the hand too.
    private static bool IsPressedOn(Node thing) =>
        Pointer.IsPressed
        && (Picture.BoundsOf(thing).Contains(Pointer.WorldPosition) || thing.Get<ITool>() is { IsHeld: true });

    /// <summary>The index of the first guide that is due, or -1.</summary>
    public static int FirstDue(IReadOnlyList<(Func<bool> Due, Node[] Path)> guides)
    {
        for (var i = 0; i < guides.Count; i++)
            if (guides[i].Due())
                return i;
        return -1;
    }

    extension(Node node)
    {
        /// <summary>
        /// Sweeps a glow over the node's picture, or over its children's when it has none of its own (shadows aside),
        /// to show the player what to act on. A marker, which has no picture, shows nothing.
        /// </summary>
        public void Cue()
        {
            if (TutorialEventHandler.IsLevelWon)
                return;
            foreach (var picture in Lit(node))
                (picture.Get<Shine>() ?? picture.Add(new Shine { Width = 0.7f, Brightness = 1 })).Play();
        }

        /// <summary>
        /// As <see cref="Cue"/>, and the picture goes on glowing with a soft pulse for so many seconds, so that a player
        /// who looked elsewhere a moment still finds it lit.
        /// </summary>
        public void Beckon(float seconds)
        {
            if (TutorialEventHandler.IsLevelWon)
                return;
            node.Cue();
            foreach (var picture in Lit(node))
                (picture.Get<Glow>() ?? picture.Add(new Glow { Tint = BeckonTint })).Light(seconds);
        }

        /// <summary>Ends a <see cref="Beckon"/> at once, as the thing is taken.</summary>
        public void StopBeckoning()
        {
            foreach (var picture in Lit(node))
                picture.Get<Glow>()?.PutOut();
        }
    }

    /// <summary>The nodes whose pictures light up for a node: its sprites, or the image that an image tool became.</summary>
    /// <remarks>Into a list kept for the thread, as a thing that beckons every few seconds does so at rest.</remarks>
    private static List<Node> Lit(Node node)
    {
        var lit = litNow ??= [];
        lit.Clear();
        if (node.Get<SpriteRenderer>() is { Sprite: not null })
            lit.Add(node);
        else
        {
            for (var i = 0; i < node.Children.Count; i++)
            {
                if (Picture.PartOf(node.Children[i]) is not null)
                    lit.Add(node.Children[i]);
            }
            if (lit.Count == 0 && node.Get<Image>() is { Sprite: not null })
                lit.Add(node);
        }
        return lit;
    }

    [ThreadStatic]
    private static List<Node>? litNow;

    extension(Stage stage)
    {
        /// <summary>
        /// A hand that asks for a tap on a marker or a sprite. It takes the tap only while it is shown, and then hides.
        /// </summary>
        public Node AskForTap(string place, Action tapped)
        {
            var prompt = stage.Root.AddTapPrompt(stage[place]);
            if (stage.Sheet.HasMarker(place))
                prompt.AddHitArea(stage.Sheet.Area(place));
            else
                prompt.AddHitArea(stage.Sheet[place]);
            prompt.OnTap(prompt.Hide, once: false)._onMouseDown.Bind(tapped);
            return prompt;
        }
    }

    /// <summary>Counts the handler's patience whenever nothing is touched while a condition holds, and then shows it.</summary>
    /// <remarks>
    /// After a touch that cost a heart, the hand shows the right move as soon as the finger lifts, so that the
    /// player sees at once what was wrong.
    /// </remarks>
    private static TutorialEventHandler WhenIdle(TutorialEventHandler handler, Node place, Func<bool> when)
    {
        when = WhilePlaying(when);
        var busySince = float.NegativeInfinity;
        handler.ShowsOnlyWhen = () => Settling.StandsStill(place);
        // A hand asked for soon shows only while its own guide is due, so a level may ask every hand of a step.
        handler.IsDue ??= () => place.IsLive && when();
        // A hand asked for soon, though its guide was not due, goes too at the next press, shown or still to show.
        handler.Node.Watch(
            () => Pointer.IsTouching || Pointer.WentDown,
            pressed =>
            {
                if (!pressed)
                    return;
                handler.StopCountingCoroutine();
                handler.EndTutorial();
            }
        );
        // A click whose press and release fall in one frame is a touch too, though the finger is up again at once.
        handler.Node.Watch(
            () => !Pointer.IsTouching && !Pointer.WentDown && place.IsLive && when(),
            isIdle =>
            {
                handler.StopCountingCoroutine();
                handler.EndTutorial();
                if (!isIdle)
                {
                    busySince = Time.Elapsed;
                    return;
                }
                var wrongAt = HeartHandler.Existing?.LastWrongAt ?? float.NegativeInfinity;
                if (wrongAt >= busySince && Time.Elapsed - wrongAt < MistakeMemory)
                    handler.StartCounting(AfterMistake);
                else
                    handler.StartCounting();
            }
        );
        return handler;
    }

    private static TutorialTemplate Tapping(TutorialEventHandler handler, Node place)
    {
        var effect = handler.Node.Add(new SelfEffect { goEffect = handler.Node.AddTapPrompt(place) });
        handler.OnPlayTutorial.Bind(() => effect.SetObjectPosition(Picture.PressPoint(place)));
        return effect;
    }

    private static TutorialTemplate Running(TutorialEventHandler handler, Node[] path)
    {
        var effect = handler.Node.Add(
            new AimedHandPath
            {
                tfHand = AddOnTop(handler.Node, "hand").KeepScreenSize().Hidden(),
                pathList = [.. path],
                holdTime = HandHold,
            }
        );
        handler.OnPlayTutorial.Bind(() =>
        {
            var points = effect.Positions();
            effect.animationTime = Math.Clamp(points.Zip(points[1..], Vector2.Distance).Sum() / HandSpeed, 0.8f, 2);
        });
        return effect;
    }

    /// <summary>
    /// A node at a place that starts hidden, with a picture that keeps its size on screen and plays the gesture that
    /// is drawn on it in a loop while the node is shown.
    /// </summary>
    /// <param name="to">Where a drag lets go, so that the hand fits on the screen there too.</param>
    private static Node AddPrompt(Node parent, string name, Node place, Func<Node, Clip> gesture, Node? to = null)
    {
        var prompt = parent.AddChild(name).Hidden();
        prompt.Position = Picture.PressPoint(place);
        var picture = prompt.AddChild("Picture").KeepScreenSize();
        var clip = gesture(picture);
        var hand = picture.Children.Single(child => child.Name == "tutorial hand");
        Vector2[] aims = to is null ? [Vector2.Zero] : [Vector2.Zero, Picture.PressPoint(to) - prompt.Position];
        prompt.Add(new LeaningHand(hand.Sprite, aims));
        // This hand lets go where the target is pressed, so the thing goes as it was taken, not by its tip.
        if (to is not null)
            CarriedCopy.Follow(prompt, place, hand, prompt.Position, byTip: false);
        prompt.Add(new ClipPlayer(clip.Looping()) { PlayOnEnable = true });
        return prompt;
    }

    /// <summary>
    /// A way across the world in the units of a prompt's picture, which keeps its size on screen and so is scaled
    /// with the camera.
    /// </summary>
    private static Vector2 InPicture(Vector2 way) => way * Camera.DefaultSize / Camera.Main.Size;

    private static Node AddOnTop(Node parent, string name, int order = HandOrder)
    {
        var picture = parent.Add(Art[name], Vector2.Zero);
        picture.Name = $"tutorial {name}";
        (picture.Sprite.SortingLayer, picture.Sprite.SortingOrder) = (SortingLayer.Foreground, order);
        return picture;
    }

    /// <summary>
    /// A dotted way under the hand through points in a prompt picture's units, so that a still picture shows a drag
    /// and not a tap: its beads grow towards the drop, which tells the way, and they leave the place of the drop clear,
    /// and the picture of what is dragged too where the way is long enough to show beyond it.
    /// </summary>
    /// <param name="from">What the drag takes.</param>
    /// <param name="to">Where it lets go: the way runs up to the edge of its picture, so that it plainly ends there.</param>
    private static void AddTrail(Node picture, Node from, Node to, ReadOnlySpan<Vector2> way)
    {
        // The picture keeps its size on screen, so its units are the world's at the camera's usual size.
        var (origin, clear) = (picture.Position, Picture.BoundsOf(from));
        var unit = Camera.Main.Size / Camera.DefaultSize;
        var length = 0f;
        for (var i = 1; i < way.Length; i++)
            length += Vector2.Distance(way[i - 1], way[i]);
        List<(float Along, Vector2 At)> beads = [];
        // A short way has its beads closer together, so that there are enough of them to make a way, and they are
        // spread so that the last lies where the way ends.
        var end = length - MathF.Min(ClearEnd(origin, unit, way, Picture.BoundsOf(to)), length / 4);
        var count = Math.Max(MinBeads, (int)MathF.Ceiling(end / TrailSpacing));
        var spacing = end / count;
        var (segment, start) = (1, 0f);
        for (var along = spacing; spacing > 0 && along <= end + spacing / 2; along += spacing)
        {
            while (segment < way.Length - 1 && along > start + Vector2.Distance(way[segment - 1], way[segment]))
                start += Vector2.Distance(way[segment - 1], way[segment++]);
            var (a, b) = (way[segment - 1], way[segment]);
            beads.Add((along, Vector2.Lerp(a, b, a == b ? 0 : (along - start) / Vector2.Distance(a, b))));
        }
        var beyond = beads.Where(bead => !clear.Contains(origin + bead.At * unit)).ToList();
        foreach (var (along, at) in beyond.Count >= MinBeads ? beyond : beads)
        {
            var bead = AddOnTop(picture, "trail-dot", HandOrder - 1);
            bead.LocalPosition = at;
            bead.SetScale(float.Lerp(0.6f, 1.1f, along / length));
            bead.Sprite.Alpha = 0.8f;
        }
    }

    /// <summary>
    /// How much of the way's end to leave clear: the drop's place, but no more of it than lies over the target's
    /// picture, so that the beads reach the target and do not stop short of a small one. A target without a picture
    /// keeps the whole clear end.
    /// </summary>
    private static float ClearEnd(Vector2 origin, float unit, ReadOnlySpan<Vector2> way, Rect target)
    {
        if (target.Width <= 0 || target.Height <= 0 || way.Length < 2 || way[^1] == way[^2])
            return TrailClearEnd;
        var (last, back) = (way[^1], Vector2.Normalize(way[^2] - way[^1]));
        const float Step = 0.05f;
        var clear = 0f;
        while (clear < TrailClearEnd && target.Contains(origin + (last + back * clear) * unit))
            clear += Step;
        return Math.Clamp(clear, TrailClearUnderFinger, TrailClearEnd);
    }

    /// <summary>A pale ring, and its pieces, which a hold lights one after another round it.</summary>
    private static (Node Ring, Node[] Pieces) AddFillingRing(Node picture)
    {
        var ring = AddOnTop(picture, "hold-track");
        var pieces = new Node[RingPieces];
        for (var i = 0; i < RingPieces; i++)
        {
            pieces[i] = AddOnTop(ring, "hold-fill");
            pieces[i].LocalAngle = -360f / RingPieces * i;
        }
        return (ring, pieces);
    }

    /// <summary>Lights the ring's pieces one after another between two times, and puts them out as the clip ends.</summary>
    private static Clip Filling(Clip clip, Node[] pieces, float from, float to)
    {
        for (var i = 0; i < pieces.Length; i++)
            clip.Show(float.Lerp(from, to, (float)i / pieces.Length), pieces[i]).Hide(clip.Length, pieces[i]);
        return clip;
    }

    /// <summary>
    /// A hand that presses on the first node's picture and runs through the others' pictures, moved by as much as a
    /// tool's tip lies from where it is held (or from the finger, for a tool that brings it there), so that copying the
    /// hand puts the tip there.
    /// </summary>
    private sealed class AimedHandPath : HandPath
    {
        private Node? trail;
        private Node? carried;

        public override void StartTutorial()
        {
            foreach (
                var strokes in pathList.Select(place => place.Parent?.Get<RubStrokes>()).OfType<RubStrokes>().Distinct()
            )
                strokes.Lay();
            base.StartTutorial();
            trail?.Destroy();
            carried?.Destroy();
            var points = Positions();
            HandLean.Lean(tfHand.Sprite, points);
            trail = Node.AddChild("trail").KeepScreenSize();
            trail.Position = points[0];
            AddTrail(trail, pathList[0], pathList[^1], [.. points.Select(point => InPicture(point - points[0]))]);
            carried = CarriedCopy.Follow(Node, pathList[0], tfHand, points[0], dropAt: points[^1], dimsAtDrop: true);
        }

        public override void EndTutorial()
        {
            base.EndTutorial();
            trail?.Destroy();
            carried?.Destroy();
            (trail, carried) = (null, null);
        }

        public override Vector2[] Positions()
        {
            var (tool, held) = (pathList[0], Picture.PressPoint(pathList[0]));
            var fromEnd = TipAtFinger.EndFromFinger(tool, held);
            // A tool with no working end of its own, carried by where it was pressed, rubs where it stands, not under
            // the finger: its strokes are aimed so that the place where it stands goes over what is left.
            var rubsFrom =
                tool.Get<BrushAtTip>() is not null
                && ToolLayout.TipOf(tool) == tool
                && tool.Get<PointerTool>() is { KeepsGrip: true }
                    ? tool.Position - held
                    : fromEnd;
            return
            [
                held,
                .. pathList.Skip(1).Select(place => Picture.PressPoint(place) - (IsStroke(place) ? rubsFrom : fromEnd)),
            ];
        }

        private static bool IsStroke(Node place) =>
            place.Parent?.Get<RubStrokes>() is not null || place.Get<DirtLeft>() is not null;
    }

    /// <summary>
    /// A faint copy of what a drag's hand takes, carried under its finger from the press to the drop, so that a hand
    /// moving alone is not read as a swipe: the thing goes where the hand goes, and lands on the target. It shows only
    /// once the hand has left the thing, so that it never doubles the picture where the thing lies.
    /// </summary>
    internal sealed class CarriedCopy : Component
    {
        /// <summary>How strongly the copy shows, against the thing's own picture.</summary>
        public const float Faintness = 0.55f;

        /// <summary>How far the hand goes, in world units, before the copy is fully shown.</summary>
        private const float ShowWithin = 0.35f;

        /// <summary>How much of the copy still shows once the hand has let go, against its strength on the way.</summary>
        public const float AtTheDrop = 0.4f;

        /// <summary>
        /// Under the hand, and in the order of the dotted way, over which it is drawn since it comes after it: a thin
        /// tool carried along its way would otherwise hide under the beads.
        /// </summary>
        private const int Order = HandOrder - 1;

        private readonly List<(SpriteRenderer Copy, float Alpha)> pictures = [];
        private Node thing = null!;
        private Node hand = null!;
        private Vector2 pressedAt;
        private Vector2 dropAt;
        private bool byTip;
        private bool dimsAtDrop;
        private Vector2 asItLies;
        private Vector2 asHeld;

        /// <summary>
        /// The copy of a thing's pictures, under a guide's node. It is taken from the thing as it lies when the hand
        /// first shows, since a prompt may be made before the thing is in place.
        /// </summary>
        /// <param name="byTip">
        /// Whether the hand lets go where the thing's working end meets the target, as a guide's idle hand does, so
        /// that the copy goes as the held tool would. Such a copy leaves lying as the thing lies under the finger and
        /// comes into the held pose along the way, so that a tool held far from its working end is not seen to jump
        /// away from the hand (and off the screen's edge) as it starts.
        /// </param>
        /// <param name="dropAt">Where the hand lets go; by the press point when not given.</param>
        /// <param name="dimsAtDrop">
        /// Whether the copy dims where the hand lets go and waits, so that it is not taken for a second thing lying
        /// there; a hand that goes on holding there keeps it.
        /// </param>
        public static Node Follow(
            Node parent,
            Node thing,
            Node hand,
            Vector2 pressedAt,
            bool byTip = true,
            Vector2? dropAt = null,
            bool dimsAtDrop = false
        )
        {
            var root = parent.AddChild("tutorial carried copy");
            root.Add(
                new CarriedCopy
                {
                    thing = thing,
                    hand = hand,
                    pressedAt = pressedAt,
                    dropAt = dropAt ?? pressedAt,
                    byTip = byTip,
                    dimsAtDrop = dimsAtDrop,
                }
            );
            return root;
        }

        /// <summary>How many frames apart a copy is tried again while the thing shows no picture yet.</summary>
        private const int RetryFrames = 30;

        private int retryIn;

        protected override void OnLateUpdate()
        {
            // A thing that shows nothing yet (still fading in) is looked at again now and then, not every frame, since
            // a look gathers its pictures anew.
            if (pictures.Count == 0 && --retryIn <= 0)
            {
                retryIn = RetryFrames;
                if (HasPictureToCopy(thing))
                    Copy();
            }
            Place();
        }

        private static bool IsCopied(Drawable picture) =>
            picture is SpriteRenderer { Sprite: not null } or Image { Sprite: not null }
            && picture.IsRunning
            && picture.DrawnAlpha > 0
            && !picture.Node.Name.Contains("shadow")
            && !picture.Node.Name.StartsWith("tutorial", StringComparison.Ordinal);

        /// <summary>As <see cref="Copy"/> would find, without gathering: a guide may wait long for a picture.</summary>
        private static bool HasPictureToCopy(Node node)
        {
            foreach (var component in node.Components)
                if (component is Drawable picture && IsCopied(picture))
                    return true;
            for (var i = 0; i < node.Children.Count; i++)
                if (node.Children[i].Active && HasPictureToCopy(node.Children[i]))
                    return true;
            return false;
        }

        private void Copy()
        {
            var sources = thing
                .GetAllInChildren<Drawable>()
                .Where(IsCopied)
                .OrderBy(picture => picture.SortingLayer)
                .ThenBy(picture => picture.SortingOrder)
                .ToList();
            if (sources.Count == 0)
                return;

            // Turned and sized as the thing is, at the place of the root.
            var pose = thing.AddChild("tutorial carried pose");
            foreach (var source in sources)
            {
                var picture = source switch
                {
                    SpriteRenderer sprite => CopyOf(sprite, pose),
                    // An image tool draws its sprite in a frame, which has the sprite's size about its pivot.
                    _ => CopyOf((Image)source, pose),
                };
                (picture.Color, picture.SortingLayer, picture.SortingOrder) = (
                    source.Color,
                    SortingLayer.Foreground,
                    Order
                );
                pictures.Add((picture, source.DrawnAlpha * Faintness));
            }
            pose.SetParent(Node, keepWorldPose: true);
            pose.LocalPosition3 = Vector3.Zero;
            asItLies = thing.Position - pressedAt;
            asHeld = byTip
                ? thing.Position + TipAtFinger.EndFromFinger(thing, pressedAt) - TipAtFinger.LedPoint(thing, pressedAt)
                : asItLies;
        }

        private static SpriteRenderer CopyOf(SpriteRenderer source, Node pose)
        {
            var flip = new Vector2(source.FlipX ? -1 : 1, source.FlipY ? -1 : 1);
            return Placed(source.Node, source.Offset * flip, pose)
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = source.Sprite,
                        Size = source.Size,
                        Fill = source.Fill,
                        FlipX = source.FlipX,
                        FlipY = source.FlipY,
                    }
                );
        }

        private static SpriteRenderer CopyOf(Image source, Node pose)
        {
            var sprite = source.Sprite!;
            var frame = source.Frame.Rect;
            // The sprite's pivot, in the frame's units, where the frame is stretched over the sprite's bounds.
            var scale = frame.Size / sprite.Size;
            var pivot = frame.Min - sprite.Bounds.Min * scale;
            var node = Placed(source.Node, pivot, pose);
            node.Scale *= scale;
            return node.Add(new SpriteRenderer { Sprite = sprite });
        }

        /// <summary>A node under the pose, at a point of a picture's node.</summary>
        private static Node Placed(Node of, Vector2 at, Node pose)
        {
            var node = of.AddChild("tutorial carried picture", at);
            node.SetParent(pose, keepWorldPose: true);
            node.LocalPosition3 = new(node.LocalPosition, 0);
            return node;
        }

        private void Place()
        {
            var gone = Vector2.Distance(hand.Position, pressedAt);
            var way = Vector2.Distance(dropAt, pressedAt);
            var held = way > 0 ? Math.Clamp(gone / way, 0, 1) : 1;
            Node.Position3 = new(Vector2.Lerp(asItLies, asHeld, held * held * (3 - 2 * held)) + hand.Position, 0);
            var away = Math.Clamp(gone / ShowWithin, 0, 1);
            var near =
                dimsAtDrop && way > 0 ? Math.Clamp(Vector2.Distance(hand.Position, dropAt) / ShowWithin, 0, 1) : 1;
            var arrived = float.Lerp(AtTheDrop, 1, near);
            // A hand that fades in and out as its gesture loops takes its copy along.
            var shown = away * away * arrived * (hand.Get<SpriteRenderer>()?.Alpha ?? 1);
            foreach (var (picture, alpha) in pictures)
                picture.Alpha = alpha * shown;
        }
    }
}
