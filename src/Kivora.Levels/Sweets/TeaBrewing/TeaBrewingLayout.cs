/*
 * Builds the brewing level on one table stage and wires its tools to three steps: filling the pot,
 * steeping and serving. The constructor runs FillPot, Steep and Serve in that order, and each adds
 * its step to Level. Tool events call into the steps, while the steps' progress and ending events
 * drive the pictures set up here. The later methods reuse nodes of the earlier ones, so Serve
 * regroups the pot, brew, lid and leaves that Steep has already wired.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>In a tea room with paper screens, the roasted tea is brewed in a clay pot and served.</summary>
public sealed class TeaBrewingLayout : TeaLayout
{
    private readonly Stage table;

    private TeaBrewingLayout(Node root)
        : base(root, Entry)
    {
        table = root.AddStage(Entry.Sheet("table"));

        FillPot();
        Steep();
        Serve();
    }

    /// <summary>
    /// The constructor is private, so the level is built through this entry's factory. Hints
    /// receives the method itself and not its result, because HintCards reads Entry, which is not
    /// yet assigned while this initializer runs.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(24, "tea-brewing", Category.MasterChef, "Sweets/TeaBrewing", root => new TeaBrewingLayout(root).Level)
        {
            Sheets = [.. SharedSheets, "table"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var table = Entry.Sheet("table");
        return
        [
            .. SharedHints,
            Hint.Card(
                table,
                Hint.Drag("tweezers+tweezers-front", "bowl+in-bowl-3+in-bowl-2+in-bowl-1+bowl-front"),
                Hint.Drag("tweezers+held-leaves+tweezers-front", "pot")
            ),
            Hint.Card(table, Hint.Hold("kettle-picture", "pot"), Hint.Drag("lid", "pot+brew")),
            Hint.Card(table, Hint.Hold("teapot-picture", "cup")),
        ];
    }

    private void FillPot()
    {
        // The hit area for the finger is the grip, while the check added below sits on the tip, so
        // leaves are taken where the tips are and not where the finger is.
        table.Group("tweezers", "held-leaves", "tweezers-front").AddHitArea(table.Sheet.Area("tweezers-grip"));
        var tweezers = Fenced(new Tweezer { _goTea = table["held-leaves"] }, "tweezers")
            .WithTip(table["tweezers"], radius: 0.2f);
        // These two names are compared with the names of the nodes that the tip touches, so they
        // have to match the bowl and pot zones given to the step below.
        tweezers.Tip.Add(
            new TweezerCheck
            {
                _tweezer = tweezers,
                _teaName = "tea-bowl",
                _teaPotName = "tea-pot",
            }
        );

        var step = Level.AddStep(
            "Fill",
            new Step4New
            {
                _goCookTime = Kitchen.Root,
                _goDiyTime = table.Root,
                _tweezer = tweezers,
                _goTeaList = table.Series("in-bowl"),
                _bowlCollider = table.Zone("tea-bowl"),
                _teapotCollider = table.Zone("tea-pot"),
                _tfHidePos = table["hide"],
                _srTweezer1 = tweezers.Node.Sprite,
                _srTweezer2 = table["tweezers-front"].Sprite,
                _srBowlFront = table["bowl-front"].Sprite,
                _srBowlBack = table["bowl"].Sprite,
            }
        );
        // Each release takes the next pile from this queue. Dequeue throws when the queue is
        // empty, so the sheet needs at least as many in-pot pieces as there are pinches in the
        // bowl.
        var inPot = new Queue<Node>(table.Series("in-pot"));
        tweezers._OnGrabTea.Bind(step.OnGrabTea);
        tweezers._OnReleaseTea.Bind(() => inPot.Dequeue().PopIn(), step.OnReleaseTea);
        Root.Guide(step, tweezers, table["tea-bowl"], table["tea-pot"]).TutorialDisappearTime = 2.5f;
        Level.NextHintAfter(step);
    }

    private void Steep()
    {
        var lid = Fenced(new TeaPotLid { _destination = table["pot-lid"], _distance = 1 }, "lid");
        var kettle = AddKettle("kettle", stream: "water");
        // Overrides the place that AddKettle gave it, so that the step's BringIn has a way to
        // travel from the hiding place to kettle-show.
        kettle.Node.Position = table["hide"].Position;
        var step = AddPouringStep(
            "Steep",
            new Step5New
            {
                _kettle = kettle,
                _tfShowPos = table["kettle-show"],
                _fxSmokeBig = table.Root.AddEmitter(Effects.Steam with { Rate = 5 }, table["pot-steam"].Position),
                _fxSmokeSmall = table["pot"]
                    .AddEmitter(Effects.Steam with { Area = default, Size = 0.6f }, table["spout-steam"].Position),
                _teaPodLid = lid,
                _srKettle = kettle._tfBottle.Sprite,
                _srKettleWater = kettle._tfPour.Sprite,
                _srPotLid = lid.Node.Sprite,
                _goTeaPotLid = table["pot-lid"],
                _colliderPourPos = AddPourPlace("kettle"),
            },
            vessel: table["tea-pot"]
        );
        // The brew and the dry leaves cross-fade with the pouring: at a quarter poured, the brew
        // has alpha 0.25 and the leaves 0.75.
        var (brew, dryLeaves) = (table["brew"].Transparent(), table.SpriteSeries("in-pot"));
        step.OnProgress.Bind(poured =>
        {
            brew.Alpha = poured;
            foreach (var leaves in dryLeaves)
                leaves.Alpha = 1 - poured;
        });
        lid._doneAction.Bind(step.OnLid, () => table["pot"].Burst(Effects.Sparkle));
        Root.Guide(step, lid, table["pot-lid"]).TutorialDisappearTime = 2.5f;
        Level.NextHintAfter(step);
    }

    private void Serve()
    {
        var teapot = AddKettle("teapot", stream: "tea");
        var smoke = table.Root.AddEmitter(Effects.Steam, table["cup-steam"].Position, playing: true);
        // Step6New hides this group as a whole when the new pot takes over. The leaves are moved
        // into it as well, or they would stay behind on the table.
        var oldPot = table.Group("pot", "brew", "pot-lid");
        foreach (var leaves in table.Series("in-pot"))
            leaves.SetParent(oldPot);

        var step = AddPouringStep(
            "Serve",
            new Step6New
            {
                _kettle = teapot,
                _tfShowPos = table["teapot-show"],
                _goSmoke = smoke.Node.Hidden(),
                _goCup = Bouncy(table.Group("cup", "cup-tea")),
                _goOldKettle = oldPot,
                _srOldTable = table["tea-tray"].Sprite,
                _srNewTable = table["cloth"].Transparent(),
                _srWater = table["cup-tea"].Transparent(),
                _pourCollider = AddPourPlace("teapot"),
            },
            vessel: table["cup"]
        );
        // The tea widens as the cup fills: half poured gives 0.6 + 0.4 * 0.5 = 0.8.
        step.OnProgress.Bind(poured => table["cup-tea"].ScaleTo(0.6f + 0.4f * poured, 0.1f));
        // The same scale that the formula above gives for nothing poured, so the first tick makes
        // no jump.
        table["cup-tea"].SetScale(0.6f);
        // OnEnding is raised at the start of TeaStep.EndStep, so this runs before Step6New
        // switches the pour collider off.
        step.OnEnding.Bind(() => Celebrate(teapot));
    }

    private void Celebrate(Kettle teapot)
    {
        // The picture is about to return to the tool, which is wherever the finger was.
        teapot.Node.Position = teapot._tfBottle.Position;
        // The tool has just been moved to the picture's position, so clearing the offset leaves
        // the picture where it was. In the other order that position would be lost.
        teapot._tfBottle.LocalPosition = default;
        teapot.Node.MoveTo(table["teapot-rest"], 0.5f).Delayed(0.6f).Then(() => table["rest-shadow"].FadeIn());
        table["cup"].AddEmitter(Effects.Sparkle with { Area = new(4, 2.5f) }, playing: true);
        Cheer(delay: 1.2f);
    }

    /// <summary>
    /// Sets the corners that bound the dragging before the tool is attached to its node.
    /// </summary>
    private T Fenced<T>(T tool, string node)
        where T : DragToPosition
    {
        (tool._tfLimitBotLeft, tool._tfLimitTopRight) = (table["min"], table["max"]);
        return table[node].AddTool(tool);
    }

    /// <summary>It has no destination, so it never snaps: only a complete pour places it.</summary>
    private Kettle AddKettle(string name, string stream)
    {
        // The picture is a node of its own below the tool, so Kettle can hold it over the pour
        // place while the tool itself goes on following the finger.
        var picture = table.Group($"{name}-picture", stream);
        picture.Show();
        // The stream hangs from the picture and tilts with it, so it is turned the opposite way
        // beforehand to cancel the tilt.
        table[stream].Collapsed().LocalAngle = -Kettle.Tilt;
        table.Group(name, picture.Name).AddHitArea(picture.Sprite.Sprite);
        var kettle = Fenced(new Kettle { _tfBottle = picture, _tfPour = table[stream] }, name)
            .WithTip(table[name], radius: 0.3f);
        kettle.OnTipContact(kettle.OnSpoutEnter, kettle.OnSpoutLeave);

        // The shadow is attached while the kettle stands at its show position, where the shadow is
        // drawn to fit. Afterwards the kettle goes back to where it was.
        var home = kettle.Node.Position;
        kettle.Node.Position = table[$"{name}-show"].Position;
        kettle.WithShadow(table[$"{name}-shadow"]).Node.Position = home;
        return kettle;
    }

    private Collider AddPourPlace(string kettle)
    {
        var place = table[$"{kettle}-pour"];
        // The node is looked up by its own name first and then renamed, because Kettle recognises
        // a place to pour by this one name.
        place.Name = Kettle.PourPlaceName;
        return place.AddHitArea(table.Sheet.Area($"{kettle}-zone"));
    }

    private T AddPouringStep<T>(string name, T step, Node vessel)
        where T : PouringStep
    {
        // Pouring starts the step's tick count and a stop suspends it. The time gathered so far is
        // kept between bursts.
        step._kettle._PourAction.Bind(step.OnPour);
        step._kettle._StopPourAction.Bind(step.OnStopPour);
        // The kettle pours while it is held over the vessel, and the hand holds it there as its ring fills.
        Root.GuideDragHold(
            () => step.StepState == StepState.Playing && step._kettle.Enabled,
            step._kettle.Node,
            vessel
        ).TutorialDisappearTime = 2.5f;
        return Level.AddStep(name, step);
    }
}
