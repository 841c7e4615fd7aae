/*
 * Builds the pressing level from two stages, one for the press and one for the gift box, and wires
 * their tools to three steps. The constructor runs Press, Wrap and Present in that order, and each
 * adds its step to Level. A tool's done action calls into its step, and the step's events start
 * the effects defined here. The wrapping group is shared: the second step shows it and the third
 * hides it.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>In a bamboo workshop above the terraces, the roasted tea is pressed into a cake and boxed.</summary>
public sealed class TeaPressingLayout : TeaLayout
{
    private const int LeavesInBowl = 22;

    private readonly Stage press;
    private readonly Stage gift;

    private TeaPressingLayout(Node root)
        : base(root, Entry)
    {
        press = root.AddStage(Entry.Sheet("press"));
        gift = root.AddStage(Entry.Sheet("gift"));
        // Grouped here rather than in Wrap, because both Wrap and Present need the node.
        var wrapping = gift.NewGroup("wrapping", "cloth", "box", "lid-shadow", "lid", "wrapped");

        Press();
        Wrap(wrapping);
        Present(wrapping);
    }

    /// <summary>
    /// Hints is given the method and not its result, since HintCards reads Entry, which has no
    /// value until this initializer is done.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(19, "tea-pressing", Category.MasterChef, "Sweets/TeaPressing", root => new TeaPressingLayout(root).Level)
        {
            Sheets = [.. SharedSheets, "press", "gift"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards() =>
        [
            .. SharedHints,
            Hint.Card(
                Entry.Sheet("press"),
                Hint.Drag("bowl+bowl-leaves+bowl-front", "mould"),
                Hint.Drag("stone", "mould"),
                Hint.Drag("stone", "mould+half-pressed")
            ),
            Hint.Card(Entry.Sheet("gift"), Hint.Drag("lid", "box")),
        ];

    private void Press()
    {
        // The front of the bowl joins the bowl's node so that both move as one, and the finger
        // takes hold by the grip area.
        press.Group("bowl", "bowl-front").AddHitArea(press.Sheet.Area("bowl-grip"));
        var bowl = press["bowl"]
            .AddTool(
                new Step4Bowl
                {
                    _destination = press["bowl-place"],
                    _distance = 2,
                    _tfLimitBotLeft = press["min"],
                    _tfLimitTopRight = press["max"],
                }
            )
            .WithShadow(press["bowl-shadow"]);
        var stone = press["stone"]
            .AddTool(new Presser { _destination = press["stone-place"], _distance = 1.5f })
            .WithShadow(press["stone-shadow"]);
        // One roasted picture is scattered in the bowl to make the heap, while each leaf gets the
        // whole series for its GatheredLeaf.
        var roasted = Kitchen.Sheet.Series("roasted");
        var leaves = Scatter(bowl.Node, roasted[0], press.Sheet.Area("in-bowl"), LeavesInBowl);
        // The leaves come from the kitchen's sheet, so they take the order of this sheet's
        // bowl-leaves to lie in the right layer of the bowl.
        foreach (var leaf in leaves)
            leaf.SheetOrder = press["bowl-leaves"].SheetOrder;

        var step = Level.AddStep(
            "Press",
            new Step4
            {
                _goCookTime = Kitchen.Root,
                _goPressTime = press.Root,
                _bowl = bowl,
                _presser = stone,
                _leafList = [.. leaves.Select(leaf => leaf.Add(new GatheredLeaf { _leafSpriteList = roasted }))],
                _tfNewParent = press["loose-leaves"],
                _tfPressDownPos = press["stone-down"],
                _tfBasePos = press["stone-rest"],
                _goHalfDone = press["half-pressed"],
                _goDone = press["pressed"],
                _srPresser = stone.Node.Sprite,
                _srBowl = bowl.Node.Sprite,
                _srBowl2 = press["bowl-front"].Sprite,
            }
        );
        bowl._doneAction.Bind(step.OnPour);
        stone._doneAction.Bind(step.OnPresserHit);
        // The step raises this after the leaves have been moved under loose-leaves, so moving that
        // one node carries the whole heap.
        step.OnTipped.Bind(() => Settle(press["loose-leaves"]));
        step.OnPressed.Bind(Thud);
        // After a press the stone waits 1 second and takes 0.3 to jump back. The sparkle at 1.4
        // seconds thus comes just after the stone has cleared the cake.
        WhenShown(press["pressed"], () => Root.After(1.4f, () => press["pressed"].Burst(Effects.Sparkle)));
        // The bowl is tipped first and the stone pressed after: one hand at a time, each while its move is due. Each
        // lets go where its thing takes its place over the mould, since one put down short of it stays there.
        var tipped = false;
        // Both guides below read this captured flag. It turns true when the bowl has finished
        // tilting, which ends the first guide and allows the second.
        step.OnTipped.Bind(() => tipped = true);
        Root.Guide(
            () => step.StepState == StepState.Playing && !tipped,
            bowl.Node,
            press["bowl-place"]
        ).TutorialDisappearTime = 2.5f;
        // The flag alone would be too early: the stone is enabled only when the bowl has faded out
        // and the step offers it.
        Root.Guide(
            () => step.StepState == StepState.Playing && tipped && stone.Enabled,
            stone.Node,
            press["stone-place"]
        ).TutorialDisappearTime = 2.5f;
        Level.NextHintAfter(step);
        VeilAfter(step);
    }

    /// <summary>The heap leaves the bowl at a slant, and levels out as it drops into the mould.</summary>
    private void Settle(Node heap) =>
        heap.NewSequence()
            .Wait(0.25f)
            .Append(heap.MoveTo(press["mould-floor"], 0.8f, Ease.InOutSine))
            .Join(heap.RotateTo(-45, 0.8f, Ease.InOutSine))
            .Join(heap.ScaleTo(1.25f, 0.8f));

    private void Thud()
    {
        // Opposite signs make the mould a little wider as it gets flatter, like something struck
        // from above.
        press["mould"].PunchScale(new Vector2(0.03f, -0.03f), 0.3f);
        press["mould"].Burst(Effects.Crumbs(Color.Hex("#8a5f3a"), Color.Hex("#a98a4e")) with { Area = new(3, 0.8f) });
    }

    private void Wrap(Node wrapping)
    {
        var lid = gift["lid"]
            .AddTool(new Step5Cover { _destination = gift["lid-place"], _distance = 0.9f })
            .WithShadow(gift["lid-shadow"]);
        var step = Level.AddStep(
            "Wrap",
            new Step5
            {
                _goPressTime = press.Root,
                _goWrapTime = wrapping,
                _goWrapped = gift["wrapped"],
                _tfShowPos = gift["show"],
                _tfHidePos = gift["hide"],
                _cover = lid,
            }
        );
        // Step5Cover runs its callback at the start of the snap, so these handlers do not wait for
        // the lid to come to rest.
        lid._doneAction.Bind(step.OnCondition, () => gift["wrapped"].PunchScale(0.06f, 0.4f));
        // The burst hangs on a node that Step5 keeps inactive until the lid is placed.
        gift["wrapped"].AddBurst(Effects.Sparkle with { Area = new(4, 3) }, playing: true);
        Root.Guide(step, lid, gift["box"]).TutorialDisappearTime = 2.5f;
        VeilAfter(step);
    }

    /// <summary>
    /// Sets up the closing scene, which has no tool to drag and ends by its own timing.
    /// </summary>
    private void Present(Node wrapping)
    {
        // The captions and both emitters belong to this node, so Step6 hides and shows them all
        // through it.
        var display = gift.Group("display", "caption-1", "caption-2");
        display.AddEmitter(Effects.Sparkle with { Area = new(4.5f, 3) }, Root.Position, playing: true);
        display.AddEmitter(Effects.Steam, gift["cup-steam"].Position, playing: true);
        var step = Level.AddStep(
            "Present",
            new Step6
            {
                _goWrapTime = wrapping,
                _goResult = display,
                _srText1 = gift["caption-1"].Transparent(),
                _srText2 = gift["caption-2"].Transparent(),
            }
        );
        // OnStarted is raised inside the base StartStep, so the 0.4 seconds count from just before
        // the result is shown.
        step.OnStarted.Bind(() => Cheer(delay: 0.4f));
    }
}
