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
        /// A hand that presses on a place and stays down while a ring grows round it, for as long as the returned node
        /// is shown. It starts hidden.
        /// </summary>
        public Node AddHoldPrompt(Node place) =>
            AddPrompt(
                node,
                $"{place.Name} hold prompt",
                place,
                picture =>
                {
                    var (ring, hand) = (AddOnTop(picture, "ring"), AddOnTop(picture, "hand"));
                    return new Clip("Hold")
                        .MoveBy(
                            hand,
                            (0, new(0.12f, -0.2f)),
                            (0.3f, Vector2.Zero),
                            (1.6f, Vector2.Zero),
                            (1.9f, new(0.12f, -0.2f))
                        )
                        .Scale(ring, (0.3f, 0.3f), (1.6f, 1.4f, Ease.Linear))
                        .Fade(ring, (0, 0), (0.3f, 0), (0.35f, 1), (1.6f, 1), (1.8f, 0));
                }
            );

        /// <summary>
        /// A hand that presses on a place and carries it to another, again and again, for as long as the returned node
        /// is shown. It starts hidden.
        /// </summary>
        public Node AddDragPrompt(Node from, Node to) =>
            AddPrompt(
                node,
                $"{from.Name} drag prompt",
                from,
                picture =>
                {
                    var hand = AddOnTop(picture, "hand");
                    var way = InPicture(Picture.PressPoint(to) - Picture.PressPoint(from));
                    return new Clip("Drag")
                        .MoveBy(
                            hand,
                            (0, new(0.12f, -0.2f)),
                            (0.3f, Vector2.Zero),
                            (1.3f, way, Ease.InOutSine),
                            (1.7f, way)
                        )
                        .Fade(hand, (0, 0), (0.2f, 1), (1.4f, 1), (1.7f, 0));
                }
            );

        /// <summary>
        /// A hand that carries a thing from its place to another and stays down there while a ring grows round it, for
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
                    var (ring, hand) = (AddOnTop(picture, "ring"), AddOnTop(picture, "hand"));
                    var way = InPicture(Picture.PressPoint(to) - Picture.PressPoint(from));
                    return new Clip("DragHold")
                        .MoveBy(
                            hand,
                            (0, new(0.12f, -0.2f)),
                            (0.3f, Vector2.Zero),
                            (1.3f, way, Ease.InOutSine),
                            (2.7f, way),
                            (3, way + new Vector2(0.12f, -0.2f))
                        )
                        .MoveBy(ring, (0, way))
                        .Scale(ring, (1.3f, 0.3f), (2.7f, 1.4f, Ease.Linear))
                        .Fade(hand, (0, 0), (0.2f, 1), (2.8f, 1), (3, 0))
                        .Fade(ring, (0, 0), (1.3f, 0), (1.35f, 1), (2.7f, 1), (2.9f, 0));
                }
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

        /// <summary>A trigger for a step to show and hide a hand that taps on one place, or runs along several.</summary>
        public TutorialEventHandler AddTutorial(params Node[] path)
        {
            var tutorial = node.AddChild("Tutorial");
            var handler = tutorial.Add<TutorialEventHandler>();
            var effect = path is [var place] ? Tapping(handler, place) : Running(handler, path);
            handler.OnPlayTutorial.Bind(effect.StartTutorial);
            handler.OnEndTutorial.Bind(effect.EndTutorial);
            return handler;
        }

        /// <summary>
        /// Shows the hand whenever the player has idled for five seconds while a condition holds, and makes the first
        /// thing of the path glow as the condition comes to hold and with every showing of the hand. Set
        /// <see cref="TutorialEventHandler.TutorialDisappearTime"/> on the result for another patience.
        /// </summary>
        public TutorialEventHandler Guide(Func<bool> when, params Node[] path)
        {
            var handler = node.AddTutorial(path);
            var first = path[0];
            handler.OnPlayTutorial.Bind(first.Cue);
            handler.Node.Watch(
                () => first.IsLive && when(),
                isDue =>
                {
                    if (isDue)
                        first.Cue();
                }
            );
            return WhenIdle(handler, first, when);
        }

        /// <summary>As <see cref="Guide(Node, Func{bool}, Node[])"/>, with a hand that presses and holds on one place.</summary>
        public TutorialEventHandler GuideHold(Func<bool> when, Node place)
        {
            var handler = node.AddChild("Tutorial").Add<TutorialEventHandler>();
            var effect = handler.Node.Add(new SelfEffect { goEffect = handler.Node.AddHoldPrompt(place) });
            handler.OnPlayTutorial.Bind(
                () => effect.SetObjectPosition(Picture.PressPoint(place)),
                effect.StartTutorial,
                place.Cue
            );
            handler.OnEndTutorial.Bind(effect.EndTutorial);
            return WhenIdle(handler, place, when);
        }

        /// <summary>
        /// As <see cref="Guide(Node, Func{bool}, Node[])"/>, with a hand that carries the tool to its target and holds
        /// it there.
        /// </summary>
        public TutorialEventHandler GuideDragHold(Func<bool> when, Node tool, Node target)
        {
            var handler = node.AddChild("Tutorial").Add<TutorialEventHandler>();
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
                tool.Cue
            );
            handler.OnEndTutorial.Bind(effect.EndTutorial);
            handler.Node.Watch(
                () => tool.IsLive && when(),
                isDue =>
                {
                    if (isDue)
                        tool.Cue();
                }
            );
            return WhenIdle(handler, tool, when);
        }

        /// <summary>
        /// Several guides, of which only the first that is due shows its hand, so that there is never more than one
        /// hand and it always shows the move that comes first.
        /// </summary>
        public void GuideInTurn(params IReadOnlyList<(Func<bool> Due, Node[] Path)> guides)
        {
            foreach (var (index, (_, path)) in guides.Index())
                node.Guide(() => FirstDue(guides) == index, path);
        }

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
            foreach (var picture in Lit(node))
                (picture.Get<Shine>() ?? picture.Add(new Shine { Width = 0.7f, Brightness = 1 })).Play();
        }

        /// <summary>
        /// As <see cref="Cue"/>, and the picture goes on glowing with a soft pulse for so many seconds, so that a player
        /// who looked elsewhere a moment still finds it lit.
        /// </summary>
        public void Beckon(float seconds)
        {
            node.Cue();
            foreach (var picture in Lit(node))
                (picture.Get<Glow>() ?? picture.Add(new Glow())).Light(seconds);
        }

        /// <summary>Ends a <see cref="Beckon"/> at once, as the thing is taken.</summary>
        public void StopBeckoning()
        {
            foreach (var picture in Lit(node))
                picture.Get<Glow>()?.PutOut();
        }
    }

    /// <summary>The nodes whose pictures light up for a node: its sprites, or the image that an image tool became.</summary>
    private static IEnumerable<Node> Lit(Node node)
    {
        var sprites = Picture.Of(node).Select(picture => picture.Node).ToList();
        return sprites.Count == 0 && node.Get<Image>() is { Sprite: not null } ? [node] : sprites;
    }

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
        var busySince = float.NegativeInfinity;
        handler.Node.Watch(
            () => !Pointer.IsTouching && place.IsLive && when(),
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
    private static Node AddPrompt(Node parent, string name, Node place, Func<Node, Clip> gesture)
    {
        var prompt = parent.AddChild(name).Hidden();
        prompt.Position = Picture.PressPoint(place);
        var clip = gesture(prompt.AddChild("Picture").KeepScreenSize());
        prompt.Add(new ClipPlayer(clip.Looping()) { PlayOnEnable = true });
        return prompt;
    }

    /// <summary>
    /// A way across the world in the units of a prompt's picture, which keeps its size on screen and so is scaled
    /// with the camera.
    /// </summary>
    private static Vector2 InPicture(Vector2 way) => way * Camera.DefaultSize / Camera.Main.Size;

    private static Node AddOnTop(Node parent, string name)
    {
        var picture = parent.Add(Art[name], Vector2.Zero);
        picture.Name = $"tutorial {name}";
        (picture.Sprite.SortingLayer, picture.Sprite.SortingOrder) = (SortingLayer.Foreground, HandOrder);
        return picture;
    }

    /// <summary>
    /// A hand that presses on the first node's picture and runs through the others' pictures, moved by as much as a
    /// tool's tip lies from where it is held (or from the finger, for a tool that brings it there), so that copying the
    /// hand puts the tip there.
    /// </summary>
    private sealed class AimedHandPath : HandPath
    {
        public override Vector2[] Positions()
        {
            var held = Picture.PressPoint(pathList[0]);
            var tip = pathList[0].Children.FirstOrDefault(child => child.Name == ToolLayout.TipName);
            // A tool that brings its working end to the finger is aimed by the finger itself (a gap short of the
            // place for one that keeps a gap); a tool held by its tip brings that tip under the finger.
            var fromTip =
                pathList[0].Get<TipAtFinger>() is { } atFinger ? -atFinger.Gap
                // A drag controller's item is carried at a fixed offset from the finger, wherever it was pressed.
                : pathList[0].Get<ControlledItem>() is { } carried
                    ? -(carried._dragOffset + (tip ?? pathList[0]).Position - pathList[0].Position)
                : tip is null || pathList[0].Get<PointerTool>() is { _tipAtFinger: true } ? Vector2.Zero
                : held - tip.Position;
            return [held, .. pathList.Skip(1).Select(place => Picture.PressPoint(place) + fromTip)];
        }
    }
}
