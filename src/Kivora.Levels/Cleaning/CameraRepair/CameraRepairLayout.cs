/*
 * Builds the camera-repair level under one root node. The constructor first sets the controller,
 * the workshop stage and the tray zone, which the stage methods read, and then calls those methods
 * in the order of the repair. Each looks up its nodes by their names in the sheet, turns them into
 * tools and adds its step to the controller. What happens in play is left to the step and tool
 * classes; the layout ties them together with callbacks on starting, ending and being done, and
 * with conditions that the guides and watches ask about.
 */
using Kivora.CleanSofaLevel;
using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>
/// A coral camera on a repair bench: its back cover is unscrewed, the old parts lifted out, the inside swept, brushed,
/// wiped and soldered, a bent pin swapped, a new cell and lens fitted and a film loaded; then it takes a photo of a
/// cat on a sunny window sill.
/// </summary>
public sealed class CameraRepairLayout
{
    private const float WinDelay = 2;
    private const float DoneShare = 0.9f;
    /// <summary>
    /// This is both the length of the unscrewing clip and the divisor of the progress bar, so the
    /// bar is full just as the clip ends.
    /// </summary>
    private const float UnscrewTime = 1.2f;
    private const float TipRadius = 0.25f;
    private const float IntoTrayTime = 0.35f;

    /// <summary>From a screw to the middle of its bar, which lies beside it, towards the middle of the cover.</summary>
    private const float ScrewBarGap = 1.2f;

    private static readonly Color Dust = Color.Hex("#cbbfa6");
    private static readonly Color Grime = Color.Hex("#9c8561");
    private static readonly Color Spark = Color.Hex("#ffb347");

    private readonly Node root;
    private readonly FixingCameraStepController level;
    private readonly Stage shop;
    private readonly Collider tray;

    private CameraRepairLayout(Node root)
    {
        this.root = root;
        level = root.Add<FixingCameraStepController>();
        shop = root.AddStage(Entry.Sheet("workshop"));
        tray = shop.Zone("tray-zone");

        Unscrew();
        LiftOut();
        Clean();
        Fit();
        // The steps are handed on from here: the film's ending sets the scene for the shot, the
        // shot goes to the hint, and the photo's ending starts the win.
        var film = LoadFilm();
        var shot = Shoot(film);
        var shown = ShowPhoto();
        shown.OnStepEnding.Bind(() => level.SetWinLevel(WinDelay));
        level.NextHintAfter(shot);
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(4, 3) }, shop["photo-shown"].Position);
        // This comes last, when the stage methods have added their tools and steps.
        level.CollectTools();
    }

    /// <summary>
    /// The layout does its wiring in its constructor, so only the controller is handed out. Hints
    /// gets the method and not its result, because HintCards reads Entry, which is still null while
    /// this initializer runs.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(9, "camera-repair", Category.Cleaning, "Cleaning/CameraRepair", root => new CameraRepairLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["workshop"],
            Hints = HintCards,
        };

    /// <summary>
    /// The three cards follow the stages: unscrewing and lifting out, then cleaning with the pin
    /// swap, then fitting with the film. The names must be those the stage methods look up, so a
    /// node renamed there has to be renamed here too.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var shop = Entry.Sheet("workshop");
        const string Tray = "tray";
        return
        [
            Hint.Card(
                shop,
                Hint.Drag("screwdriver", "screw-1"),
                Hint.Hold("driver-turn", "screw-1"),
                Hint.Drag("cover", Tray),
                Hint.Drag("battery", Tray),
                Hint.Drag("lens-old", Tray)
            ),
            Hint.Card(
                shop,
                Hint.Rub("broom", "dust"),
                Hint.Rub("brush", "grime"),
                Hint.Rub("bud", "smudge"),
                Hint.Rub("welder", "camera+solder"),
                Hint.Drag("pin-old", Tray),
                Hint.Drag("pin", "pin-old")
            ),
            Hint.Card(
                shop,
                Hint.Drag("new-battery", "shadow-battery"),
                Hint.Drag("new-lens", "shadow-lens"),
                Hint.Drag("film", "film-in")
            ),
        ];
    }

    /// <summary>
    /// Two tools share this stage: the screwdriver is brought onto a screw's zone, then a separate
    /// handle is held to turn the screw out. RemoveScrew runs the exchange; the watches below only
    /// read its state to place the bar, the twist mark and the hand.
    /// </summary>
    private void Unscrew()
    {
        var driver = shop["screwdriver"]
            .AddTool(new Screwdriver { autoInitEvent = false })
            .WithTip(shop["driver-tip"], TipRadius)
            .TipAtFinger();
        var handleNode = shop["driver-turn"];
        var handle = handleNode.AddTool(new RemoveScrewObject { autoInitEvent = false, isOffsetWithMouse = true });
        var turning = handleNode.Add(new StopAndContinueAnimation());
        var screws = new List<ScrewInfor>();
        var zones = new List<Collider>();
        var inTray = shop.Series("tray-screw");
        // All the screws' callbacks share this counter and raise it as each clip ends, so a tray
        // place goes by the order of coming out. If screw-3 is out first, it takes the first
        // place. The sheet needs at least as many tray-screw nodes as screws.
        var screwsOut = 0;
        foreach (var screw in shop.Series("screw"))
        {
            var relay = screw.Add<AnimationEvent>();
            // Each screw that comes out is laid in the tray, beside the others.
            relay.OnEndEvent.BindOnce(() => IntoTray(inTray[screwsOut++], screw));
            // The screw makes two full turns, -720 degrees in 1.2 seconds, while it grows to 1.3
            // times its size as if rising towards the eye. The call at the end goes through the
            // relay, which is what lays the copy in the tray.
            var clip = new Clip("Unscrew")
                .Turn(screw, (0, 0), (UnscrewTime, -720))
                .Scale(screw, (0, 1), (UnscrewTime, 1.3f))
                .CallAtEnd(relay.EndAnimation);
            // The screw's name leads to its other nodes: screw-1 needs a zone of that name and a
            // node screw-1-at, where the screwdriver sits.
            var zone = shop.Zone(screw.Name);
            zones.Add(zone);
            screws.Add(
                screw.Add(
                    new ScrewInfor
                    {
                        animation = screw.Add(new ClipPlayer(clip)),
                        animationEvent = relay,
                        tfMoveTo = shop[$"{screw.Name}-at"],
                        collider2D = zone,
                        angleRotate = 0,
                        removeAnimationName = clip.Name,
                    }
                )
            );
        }
        // This waits until the loop is over, when the list holds the zone of every screw.
        // SteadyTip below needs the driver's collider detector to exist already.
        driver.Touching([.. zones]);
        // Carried over one screw on its way to another, it lands on the one it is brought to, not the first it crosses.
        driver.Node.Add(new SteadyTip { tip = driver.DetectCollider2D! });
        var step = level.AddStep(
            "RemoveScrew",
            new RemoveScrew
            {
                screwdriver = driver,
                removeScrewObject = handle,
                animationHandler = turning,
                screwInforList = [.. screws],
            }
        );
        step.OnStartStep.Bind(() => driver.Node.Show());
        // Each screw has its own guide, but only the one for the first screw left in the step's
        // list can show. With the list empty, FirstOrDefault gives null and no guide matches.
        foreach (var screw in screws)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && driver.CanDrag
                    && driver.Node.Active
                    && step.screwInforList.FirstOrDefault() == screw,
                driver.Node,
                screw.Node
            );
        var hold = root.GuideHold(
            () => step.StepState == StepState.Playing && handle.CanDrag && handleNode.Active,
            handleNode
        );
        // The time played is divided by the clip's length and capped at 1: 0.6 of 1.2 seconds
        // gives 0.5. With no current screw it is 0. The position given here is only a start, as
        // the watch below moves the bar to each screw.
        var bar = root.ShowProgress(
            shop["camera"].Position,
            () => step.currentScrew is null ? 0 : Math.Min(turning.Played / UnscrewTime, 1)
        );
        // The bar lies beside the screw being turned.
        handleNode.Watch(
            () => handleNode.Active && handle.CanDrag,
            ready =>
            {
                // The callback is told of both values, and there may be no current screw, so both
                // are checked before the bar is placed.
                if (!ready || step.currentScrew is not { } screw)
                    return;
                // The finger that brought the screwdriver onto the screw goes on turning it, without lifting.
                if (Pointer.IsPressed && Pointer.Target == driver.Node)
                {
                    // The finger went down on the screwdriver, so the handle gets no press of its
                    // own. The capture passes it the pointer, and the press is then reported by
                    // hand. A finger that is down on anything else is left alone.
                    Pointer.Capture(handleNode);
                    handle.OnPointerDown();
                }
                var at = screw.Node.Position;
                // The sign turns the gap towards the camera's middle. With the camera at x 0, a
                // screw at 2 gets its bar at 0.8, and one at -2 gets it at -0.8. A screw exactly
                // in the middle has sign 0, and the bar lies on it.
                bar.Node.Position = at - new Vector2(MathF.Sign(at.X - shop["camera"].Position.X) * ScrewBarGap, 0);
            }
        );
        // A twist round the waiting handle says that it turns; while it is held, the screw turning and its bar say so.
        var mark = shop["turn-mark"];
        // Letting go before the screw is out makes the condition true again, so the mark comes
        // back. It is placed anew each time because the handle moves from screw to screw.
        handleNode.Watch(
            () => handleNode.Active && handle.CanDrag && !handle.IsHeld,
            waits =>
            {
                if (!waits)
                {
                    mark.Hide();
                    return;
                }
                mark.Position = handleNode.Position;
                mark.Show();
            }
        );
        // The hand shows the first hold as soon as the finger is up from the screwdriver.
        var shownHold = false;
        // The flag is never cleared, so this early showing happens once, for the first screw to
        // get that far; after that the hold guide keeps its own time.
        handleNode.Watch(
            () => handleNode.Active && handle.CanDrag && !Pointer.IsTouching,
            ready =>
            {
                if (!ready || shownHold)
                    return;
                shownHold = true;
                hold.ShowSoon();
            }
        );
    }

    private void LiftOut()
    {
        // The order of this list is the order of play: RemoveObjectInside lets only the first part
        // be dragged, and frees the next when the one before has faded.
        List<DraggableObject> parts =
        [
            shop["cover"].AddTool(new FrontCameraRemove { isOffsetWithMouse = true }).Touching(tray),
            shop["battery"].AddTool(new BatteryRemove { isOffsetWithMouse = true }).Touching(tray),
            shop["lens-old"].AddTool(new LensRemove { isOffsetWithMouse = true }).Touching(tray),
        ];
        // Zip pairs by position and stops at the shorter list, so a part added above without a
        // tray name here would leave the camera and never be seen in the tray.
        foreach (var (part, inTray) in parts.Zip((string[])["tray-cover", "tray-battery", "tray-lens"]))
            part.onDone.BindOnce(() => IntoTray(shop[inTray], part.Node));
        // The step gets a list of its own because it removes each part that is lifted. The guides
        // read that shrinking list: once the cover is gone the battery is first, and its guide
        // takes over.
        var step = level.AddStep("RemoveObjectInside", new RemoveObjectInside { removeObjectList = [.. parts] });
        foreach (var part in parts)
            root.Guide(
                () => step.StepState == StepState.Playing && step.removeObjectList.FirstOrDefault() == part,
                part.Node,
                tray.Node
            );
    }

    /// <summary>
    /// One phase holds six small steps: four rubbing jobs, then the old pin out and the new pin in.
    /// The tools are made first, hidden together at the end, and brought out when the phase starts.
    /// </summary>
    private void Clean()
    {
        var phase = level.AddStep("CleanCamera", new CleanCamera());
        (
            string Step,
            string Tool,
            ScratchSurface Work,
            ESound Sound,
            Color Crumbs,
            MakeCleaner Make,
            Node? On
        )[] cleaners =
        [
            ("Sweep", "broom", shop["dust"].AddDirt(), ESound.FixingCamera_clean, Dust, Broom, null),
            ("Brush", "brush", shop["grime"].AddDirt(), ESound.FixingCamera_clean, Grime, Brush, null),
            ("Wipe", "bud", shop["smudge"].AddDirt(), ESound.FixingCamera_clean, Grime, Bud, null),
            (
                "Solder",
                "welder",
                shop["solder"].AddPaint(),
                ESound.FixingCamera_circuit_board_repair,
                Spark,
                Welder,
                shop["pads"]
            ),
        ];
        // The rows are added in turn, so their order in the table is the order of the steps. Only
        // the soldering names a node to glow, the pads.
        foreach (var (step, tool, work, sound, crumbs, make, on) in cleaners)
            Rubbing(phase, step, tool, work, sound, crumbs, make, on);
        var oldPin = Pin(phase, "TakeOutPin", shop["pin-old"], tray.Node, isRemove: true);
        oldPin.onDone.BindOnce(() => IntoTray(shop["tray-pin"], oldPin.Node));
        var hole = shop.Zone("pin-in");
        shop["pin-in"].Show();
        // The node must be active for its zone to be touched, but the new pin must not be seen in
        // the hole yet, so only the sprite is off. MovingPin turns it on when the pin arrives.
        shop["pin-in"].Sprite.Enabled = false;
        Pin(phase, "PutInPin", shop["pin"], hole.Node, isRemove: false);

        // The tools are gathered from the steps themselves, so this must stay below every step
        // added to the phase; a tool added later would be neither hidden nor brought out.
        var tools = phase.stepList.SelectMany(step => step.draggableObjects).ToList();
        foreach (var tool in tools)
            tool.Node.Hide();
        phase.OnStartStep.Bind(() =>
        {
            foreach (var tool in tools.Where(tool => tool.Node.Name != "pin-old"))
                tool.Node.PopIn();
            // The old pin is part of the camera and not a tool laid on the bench, so it is simply
            // there, without popping in. It is told apart by its node's name.
            shop["pin-old"].Show();
        });
    }

    /// <summary>Makes a cleaning tool that takes up the given dirt as it works the given surface.</summary>
    private delegate DraggableObject MakeCleaner(Image dirt, ScratchSurface surface);

    /// <summary>
    /// This and the three makers below share one signature, so a table row can name its maker and
    /// Rubbing need not know the tool's class.
    /// </summary>
    private static DraggableObject Broom(Image dirt, ScratchSurface surface) =>
        new DragBroom { _imgDirty = dirt, _scratchCardManager = surface };

    private static DraggableObject Brush(Image dirt, ScratchSurface surface) =>
        new DragBrush { _imgDirty = dirt, _scratchCardManager = surface };

    private static DraggableObject Bud(Image dirt, ScratchSurface surface) =>
        new DragCottonBud { _imgDirty = dirt, _scratchCardManager = surface };

    private static DraggableObject Welder(Image dirt, ScratchSurface surface) =>
        new DragWeldingMachine { _imgDirty = dirt, _scratchCardManager = surface };

    /// <summary>
    /// Sets up one rubbing job from start to end: the dirt picture, the tool, its step and its
    /// guide. The sheet must hold both the tool's node and one named after it with -tip, such as
    /// broom-tip. The picture is made before the tool, which needs it, and the tool before the
    /// step.
    /// </summary>
    private void Rubbing(
        CleanCamera phase,
        string name,
        string toolName,
        ScratchSurface surface,
        ESound sound,
        Color crumbs,
        MakeCleaner make,
        Node? workedOn
    )
    {
        // The bar lies over the camera, clear of the small work inside it.
        surface.BarOver(shop["camera"]);
        var node = shop[toolName];
        var dirt = node.AddWorldImage(shop.Sheet["tool-dirt"]);
        // The picture lies over the tool's tip, so it must not take the presses meant for the
        // tool. It starts at alpha 0, as the tool is still clean.
        dirt.IsRayTarget = false;
        dirt.Node.Show();
        dirt.Node.Position = shop[$"{toolName}-tip"].Position;
        dirt.Alpha = 0;
        var tool = node.AddTool(make(dirt, surface));
        // Held by its working end, so that it cleans, wipes or solders just where the finger is.
        tool.WithTip(shop[$"{toolName}-tip"], TipRadius).TipAtFinger().BrushAtTip(surface);
        tool.WithRubbing(sound, Effects.Crumbs(crumbs, crumbs), surface);
        var step = phase.AddStep(
            name,
            new ScratchResetDirtyStep
            {
                _scratchCardManagerList = [surface],
                _scratchObject = tool,
                _audioDoneValue = DoneShare,
                _endStepHandler = EndStepHandler.FadeAway,
                goDirtyInObject = dirt,
                draggableObjects = [tool],
            }
        );
        // The tool can only wait for a step that exists, so this follows AddStep.
        tool.WaitForTurn(step);
        // Where the work is small, it glows as its tool comes.
        if (workedOn is not null)
            step.OnStartStep.Bind(workedOn.Cue);
        root.Guide(step, tool, surface.Node.DirtLeft());
    }

    /// <summary>
    /// Serves both ways of moving a pin. The place must carry a collider, as the tray and the hole
    /// do, both being zones. The pin is returned so that the caller can bind what follows when it
    /// is done.
    /// </summary>
    private DragPin Pin(CleanCamera phase, string name, Node node, Node place, bool isRemove)
    {
        var pin = node.AddTool(new DragPin { isOffsetWithMouse = true }).Touching(place.Require<Collider>());
        var step = phase.AddStep(
            name,
            new MovingPin
            {
                pin = pin,
                isRemove = isRemove,
                draggableObjects = [pin],
            }
        );
        pin.WaitForTurn(step);
        root.Guide(step, pin, place);
        return pin;
    }

    /// <summary>What is taken out is seen lying in the tray: a small copy of it slides there from where it was.</summary>
    private static void IntoTray(Node copy, Node from) => copy.SlideIn(from.Position - copy.Position, IntoTrayTime);

    private void Fit()
    {
        var phase = level.AddStep("AttachComponents", new AttachComponents());
        var camera = shop["camera"];
        foreach (
            var (stepName, name, shadow) in new[]
            {
                ("FitCell", "new-battery", "shadow-battery"),
                ("FitLens", "new-lens", "shadow-lens"),
            }
        )
        {
            var outline = shop[shadow];
            // One name gives both the outline to be seen and the zone to be touched, so the part
            // is accepted just where its outline shows.
            var place = shop.Zone(shadow);
            var part = shop[name].AddTool(new DragComponent { isOffsetWithMouse = true }).Touching(place);
            var step = phase.AddStep(
                stepName,
                new AttachComponent
                {
                    parentHolder = camera,
                    draggableObject = part,
                    goModelShadow = outline,
                    draggableObjects = [part],
                }
            );
            part.WaitForTurn(step);
            // A fitted part is the camera's now: a press on it says "not yet" as the rest of the body does.
            step.OnStepEnding.BindOnce(() =>
            {
                // Stopping the drag alone would leave the part's colliders over the camera, where
                // they would take the press before the body does. Those of its children are turned
                // off too.
                part.SetActiveDrag(false);
                foreach (var area in part.Node.GetAllInChildren<Collider>())
                    area.Enabled = false;
            });
            root.Guide(step, part, outline);
            // Both parts and both outlines stay hidden until the phase starts, then come out
            // together, though the cell and the lens are fitted in turn.
            part.Node.Hide();
            outline.Hide();
            phase.OnStartStep.Bind(() =>
            {
                part.Node.PopIn();
                outline.PopIn();
            });
        }
    }

    private AttachFlimIntoCamera LoadFilm()
    {
        var chamber = shop.Zone("film-in");
        shop["film-in"].Show();
        // As with the pin's hole, the chamber can be touched but not seen. AttachFlimIntoCamera
        // turns the sprite on in place of the film that was dragged.
        shop["film-in"].Sprite.Enabled = false;
        var film = shop["film"].AddTool(new DragFilm { isOffsetWithMouse = true }).Touching(chamber);
        var door = shop["film-door"];
        var step = level.AddStep(
            "AttachFlimIntoCamera",
            new AttachFlimIntoCamera
            {
                film = film,
                tfCapSlide = door,
                tfTargetSlide = shop["cover-shut"],
            }
        );
        step.OnStartStep.Bind(() =>
        {
            film.Node.PopIn();
            door.PopIn();
        });
        root.Guide(step, film, chamber.Node);
        return step;
    }

    private TakePicture Shoot(AttachFlimIntoCamera film)
    {
        var (veil, flash) = (shop["veil"], shop["flash"]);
        var step = level.AddStep("TakePicture", new TakePicture { hideLayer = veil.Sprite, flash = flash.Sprite });
        // The view, the veil and the flash come up as the film step ends, so they are there for
        // the photo step. The flash is active but at alpha 0, so nothing of it is seen yet.
        film.OnStepEnding.Bind(() =>
        {
            shop["view"].Show();
            veil.Show();
            flash.Show();
            flash.Sprite.Alpha = 0;
        });
        return step;
    }

    /// <summary>
    /// The photo slides to the node where the constructor also puts the sparkle, so moving that
    /// node moves both.
    /// </summary>
    private ShowPicture ShowPhoto() =>
        level.AddStep(
            "ShowPicture",
            new ShowPicture { tfPicture = shop["photo"], tfTargetSlide = shop["photo-shown"] }
        );
}
