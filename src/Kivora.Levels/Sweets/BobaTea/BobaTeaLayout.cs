/*
 * Builds the whole bubble-tea level from the sprites of one sheet. The constructor gathers them
 * into groups, then calls one method per step, from Open to AddLemon. Each of these makes the
 * step, hands it the nodes it works on, and, where the player has a tool, binds that tool's
 * signals to the step's reaction. In play, a tool placed or touched raises its event, the step
 * answers by moving and fading the shared nodes, and its end leads on to the next step. The groups
 * must exist before the methods run, because steps hide, show and move them as wholes.
 */
using Kivora.UI;
using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor.BobaTea;

/// <summary>At a bubble-tea counter: milk tea is brewed in a cloth sock, shaken, and poured over boba.</summary>
public sealed class BobaTeaLayout
{
    /// <summary>
    /// How near its place a jug must be held to snap there. AddJug uses it for the kettle, the milk
    /// and the milk tea alike.
    /// </summary>
    private const float JugReach = 1.7f;

    private readonly Node root;
    private readonly LevelLamTraSua level;
    private readonly Stage shop;
    private readonly Node board;
    private readonly Node cup;
    /// <summary>
    /// Holds the cup, the lifted sock and the tea jar, so that Step2 can hide or show the brewing
    /// scene with one call. Serve passes it on beside the glass that follows it.
    /// </summary>
    private readonly Node makeTea;
    private readonly Node glass;
    /// <summary>
    /// Starts out playing, but Step5 hides its node until the water is poured. Shake stops it when
    /// the cover goes on.
    /// </summary>
    private readonly Particles steam;

    private BobaTeaLayout(Node root)
    {
        this.root = root;
        level = root.Add<LevelLamTraSua>();
        // StartLevel points the camera at the same Centre, so moving one without the other would
        // put the sheet off the middle of the screen.
        root.Position = LevelLamTraSua.Centre;
        shop = root.AddStage(Entry.Sheet("shop"));

        // Everything that leaves together when the pouch is open: Step2 lifts this one node out of
        // view, and Cut adds the scissors to it.
        board = shop.Group(
            "cut-board",
            "sock-in-packet",
            "packet",
            "packet-torn",
            "sock-left",
            "sock-right",
            "cut-highlight"
        );
        // The zone is made before the cup's group, which lists it by name. As part of the cup it
        // follows when Step3 moves the cup aside, so the spoon still finds it over the sock.
        shop.Zone(Step4Spoon.CupName);
        // The dry sock starts at 0.92 of full size because JugStep scales it to 1 as the water
        // pours. That difference is the swelling; at 1 from the start nothing would be seen to
        // grow.
        shop.Group("sock-cover", "tea-on-cup").SetScale(0.92f);
        cup = shop.Group(
            "cup",
            "sugar",
            "tea-1",
            "tea-2",
            "tea-3",
            "milk-tea-1",
            "milk-tea-2",
            "milk-tea-3",
            "mix",
            "sock-cover",
            "wet-sock",
            "cup-front",
            "cup-lid",
            "cup-highlight",
            Step4Spoon.CupName
        );
        shop.Zone(Step4Spoon.BottleName);
        // The jar's zone and its heap of leaves belong to the jar, so they appear with it when
        // Step3 shows it.
        shop.Group("tea-jar", "tea-heap", Step4Spoon.BottleName);
        makeTea = shop.NewGroup("make-tea", "cup", "sock-with-tea", "tea-jar");
        steam = cup.AddEmitter(
            Effects.Steam with
            {
                Area = new(1.6f, 0.3f),
            },
            cup.Position + new Vector2(0, 1.7f),
            playing: true
        );
        glass = shop.Group(
            "glass",
            "dry-boba",
            "boba-tea-1",
            "boba-tea-2",
            "boba-tea-3",
            "boba-tea-4",
            "wet-boba",
            "straw",
            "glass-front",
            "lemon-on-glass",
            "glass-highlight"
        );

        // The calls follow the order of play. Open also has to come before Cut, which looks up the
        // "intro" group that Open makes.
        Open();
        Cut();
        Fit();
        Scoop();
        Brew();
        AddMilk();
        Shake();
        Serve();
        AddLemon();
    }

    /// <summary>
    /// A tool waits small at the back of the mat. When its step starts it rises from there to the middle of the mat,
    /// growing to its working size, and once used it does not come back.
    /// </summary>
    /// <param name="scale">Its size at the back of the mat, as a share of its working size.</param>
    /// <param name="angle">How it lies at the back of the mat, in degrees, and on the mat when <paramref name="lies"/>.</param>
    private void FromMat(
        PointerTool tool,
        string name,
        TeaStep step,
        float scale,
        float angle = 0,
        bool lies = false
    ) => FromMat(tool, name, step.OnStarted, scale, angle, lies);

    /// <summary>
    /// Takes the event itself, because the milk rises on OnJugComing while the other tools rise
    /// when their step starts. The jug's handler runs before BringIn moves it, so the journey
    /// begins at the mat and not at the hiding place.
    /// </summary>
    private void FromMat(
        PointerTool tool,
        string name,
        EventList rises,
        float scale,
        float angle = 0,
        bool lies = false
    )
    {
        // The name ties a tool to its resting picture: "kettle" looks up "rest-kettle". The
        // picture is swapped for the real tool when the event comes.
        var rest = shop[$"rest-{name}"];
        // The working size is read now, while the level is built, because the handler shrinks the
        // node and needs the full size to grow back to. For the scissors 0.8 / 1.4 gives about
        // 0.57 of that size.
        var (node, size) = (tool.Node, tool.Node.Scale);
        // A tool that goes home when dropped also gets a new fallback position here. The spoon is
        // no DragToPosition, so the cast gives null and that line does nothing for it.
        rises.Bind(() =>
        {
            rest.Hide();
            node.Show();
            (node.Position, node.Scale, node.LocalAngle) = (rest.Position, size * scale, angle);
            (tool as DragToPosition)?.SetNewFallbackPosition(node.Position3);
            node.ScaleTo(size, 1);
            if (!lies)
                node.LocalRotateTo(0, 1);
        });
    }

    /// <summary>
    /// The factory runs the whole layout and returns only its level. The constructor and HintCards
    /// both fetch "shop" through this entry, which is why that name is listed in Sheets.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(13, "boba-tea", Category.MasterChef, "Sweets/BobaTea", root => new BobaTeaLayout(root).level)
        {
            Sheets = ["shop"],
            Hints = HintCards,
        };

    /// <summary>
    /// Five cards, matched to the four NextHintAfter calls: cutting; fitting and scooping; brewing
    /// and milk; cover and shaking; serving and lemon. Moving a NextHintAfter call to another step
    /// means regrouping the cards too.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var shop = Entry.Sheet("shop");
        const string Cup = "cup+cup-front",
            SockInCup = "cup+sock-cover+cup-front",
            Glass = "glass+dry-boba+glass-front";
        return
        [
            Hint.Card(shop, Hint.Drag("scissors", "packet+sock-left+sock-right")),
            Hint.Card(
                shop,
                Hint.Drag("sock", Cup),
                Hint.Drag("spoon", "tea-jar"),
                Hint.Drag("spoon+spoon-tea", SockInCup)
            ),
            Hint.Card(
                shop,
                Hint.Drag("kettle-picture", SockInCup),
                Hint.Tap("cup+tea-3+wet-sock+cup-front"),
                Hint.Drag("milk-picture", "cup+tea-3+cup-front")
            ),
            Hint.Card(shop, Hint.Drag("cover", "cup+milk-tea-3+cup-front"), Hint.Shake("cup+mix+cup-front+cup-lid")),
            Hint.Card(
                shop,
                Hint.Drag("milk-tea-picture+milk-tea-in-jug", Glass),
                Hint.Drag("lemon", "glass+boba-tea-4+straw+glass-front")
            ),
        ];
    }

    /// <summary>The cat has found the new sock before us.</summary>
    private void Open()
    {
        // The pouch is a tool only so that Step1 has something whose touch it can switch off;
        // nothing here binds a drag to it.
        var packet = shop["packet"].AddTool(new DraggableItem(), lifted: false);
        var torn = shop["packet-torn"].Sprite;
        level.AddStep(
            "Open",
            new Step1
            {
                _goIntro = shop.NewGroup("intro", "cat-paw"),
                _goHand = root.AddTapPrompt(shop["cut-left"]),
                _tfCatPaw = shop["cat-paw"],
                _srBrokenSock = torn,
                _srCatPaw = shop["cat-paw"].Sprite,
                _touchCheck = packet,
            }
        );
        // The scratches go with the pouch.
        packet.Node.Watch(() => packet.Node.Sprite.Alpha < 1, isFading => torn.FadeTo(isFading ? 0 : torn.Alpha, 0.5f));
    }

    private void Cut()
    {
        // The offset counts twice: Scissors puts the node 0.5 above the finger and measures from
        // another 0.5 above the node. With the finger at (0, 0) the cutting point is (0, 1), and
        // an end at the same depth is cut when it is nearer to that than 0.9.
        var scissors = shop["scissors"]
            .AddTool(
                new Scissors
                {
                    _leftSockPos = shop["cut-left"],
                    _rightSockPos = shop["cut-right"],
                    // Held by the middle, they cut where their blades cross the sealed end.
                    _offsetTool = new(0, 0.5f, 0),
                    _distance = 0.9f,
                }
            )
            // Carried at the offset the step gives them, which the cut is made by.
            .WithTip(shop["scissors-tip"], atFinger: false)
            .WithShadow(shop["scissors-shadow"]);
        // They leave with the board once both ends are off.
        scissors.Node.SetParent(board);
        // The board serves both as the scene shown at the start and as the node that is carried
        // off at the end, so the two fields must stay the same node.
        var step = level.AddStep(
            "Cut",
            new Step2
            {
                _scissors = scissors,
                _tfShowPos = shop["scissors-show"],
                _tfHidePos = shop["hide-left"],
                _tfSockLeft = shop["sock-left"],
                _tfSockRight = shop["sock-right"],
                _tfAnimScissors = shop["scissors-tip"],
                _tfCutAnimAll = board,
                _goHighlight = shop["cut-highlight"],
                _goIntro = shop["intro"],
                _goMakeTea = makeTea,
                _goCutScene = board,
                _srMainSock = shop["packet"].Sprite,
            }
        );
        // Step and scissors need each other. The step requires its scissors when it is made, so
        // the way back can only be filled in afterwards, before Scissors.OnStart checks it.
        scissors._step2 = step;
        // They fly home with the miss sound, and the lines to cut along show themselves.
        scissors.OnMissed.Bind(() => shop["cut-highlight"].PunchScale(new Vector2(0.06f, 0.02f), 0.4f));
        FromMat(scissors, "scissors", step, 0.8f / 1.4f, -14);
        root.Guide(step, scissors, shop["cut-left"], shop["cut-right"]).TutorialDisappearTime = 2.5f;
        level.NextHintAfter(step);
    }

    private void Fit()
    {
        // The sock is not passed to FromMat: Step3 hides it at first and shows it itself.
        var sock = Snapping(new DraggableSock(), "sock", reach: 1.6f);
        var step = level.AddStep(
            "Fit",
            new Step3
            {
                _goCutSockScene = board,
                _goCup = cup,
                _goSugar = shop["sugar"],
                _goHighlight = shop["cup-highlight"],
                _goSockCover = shop["sock-cover"],
                _goTeaBottle = shop["tea-jar"],
                _tfCupMove = shop["cup-move"],
                _sock = sock,
            }
        );
        // The step answers first, swapping the loose sock for the fitted one, and then the cup
        // jolts. Step3 waits a second before moving the cup, so the 0.3 second jolt is over by
        // then.
        sock._doneAction.Bind(step.OnCondition, () => cup.PunchScale(0.05f, 0.3f));
        step.OnStarted.Bind(() => cup.PopIn());
        root.Guide(step, sock, cup).TutorialDisappearTime = 2.5f;
    }

    private void Scoop()
    {
        // The spoonful is grouped under the spoon before the spoon becomes a tool, so that the
        // leaves travel and turn with it.
        shop.Group("spoon", "spoon-tea");
        var spoon = shop["spoon"]
            .AddTool(
                new Step4Spoon
                {
                    _tfLimitTopRight = shop["spoon-max"],
                    _tfLimitBotLeft = shop["spoon-min"],
                    _goTea = shop["spoon-tea"],
                }
            )
            .WithTip(shop["spoon-bowl"], radius: 0.25f)
            .WithShadow(shop["spoon-shadow"]);
        // Contacts come from the bowl's tip, not from the whole spoon. OnBowlEnter tells jar from
        // sock by the zone's name, so the zones must keep the names BottleName and CupName.
        spoon.OnTipContact(spoon.OnBowlEnter);
        var step = level.AddStep(
            "Scoop",
            new Step4
            {
                _spoon = spoon,
                _tfShowPos = shop["spoon-show"],
                _tfHidePos = shop["hide-right"],
                _goTeaOnCup = shop["tea-on-cup"],
                _teaBottleCollider = shop.Zone(Step4Spoon.BottleName),
                _teaCupCollider = shop.Zone(Step4Spoon.CupName),
                _srTeaPot = shop["tea-heap"].Transparent(),
            }
        );
        spoon._step4 = step;
        // Lying, it would reach past the mat: it lies aslant and stands up when it is picked.
        FromMat(spoon, "spoon", step, 0.95f / 1.5f, -58, lies: true);
        // The resting angle must match the one given to FromMat above, or the spoon would settle
        // differently after its first use than when it came in.
        spoon.WhileHeld(isHeld => spoon.Node.LocalRotateTo(isHeld ? 0 : -58, 0.2f));
        Bouncy(shop["tea-jar"]);
        Bouncy(shop["tea-on-cup"]);
        root.Guide(step, spoon, shop[Step4Spoon.BottleName], shop[Step4Spoon.CupName]).TutorialDisappearTime = 2.5f;
        level.NextHintAfter(step);
    }

    private void Brew()
    {
        // The picture and the stream are separate nodes; AddJug joins them under the node
        // "kettle", which is the one that is dragged.
        var kettle = AddJug(new Kettle { _tfBottle = shop["kettle-picture"], _tfPour = shop["water"] }, "kettle");
        kettle.Node.Add<Hot>();
        var step = level.AddStep(
            "Brew",
            new Step5
            {
                _kettle = kettle,
                _tfAnimKettle = shop["kettle-pour"],
                _tfShowPos = shop["kettle-show"],
                _tfHidePos = shop["hide-right"],
                _tfCup = cup,
                _goTeaBottle = shop["tea-jar"],
                _goDrySock = shop["sock-cover"],
                _goWetSock = shop["wet-sock"],
                _goSmoke = steam.Node,
                _srSugar = shop["sugar"].Sprite,
                _srTea1 = shop["tea-1"].Transparent(),
                _srTea2 = shop["tea-2"].Transparent(),
                _srTea3 = shop["tea-3"].Transparent(),
                _srKettle = shop["kettle-picture"].Sprite,
            }
        );
        kettle._doneAction.Bind(step.OnCondition);
        FromMat(kettle, "kettle", step, 0.8f / 1.4f);
        // Step5 fades only the sprite on the jar itself. The heap is a sprite of its own, so it
        // needs its own fade, over the same half second.
        step.OnStarted.Bind(() => shop["tea-heap"].FadeOut(0.5f));
        root.Guide(step, kettle, cup).TutorialDisappearTime = 2.5f;
    }

    private void AddMilk()
    {
        var milk = AddJug(new Milk { _tfBottle = shop["milk-picture"], _tfPour = shop["milk-stream"] }, "milk");
        // Only the start of a drag matters here: it lifts the soaked sock out, and the tool has no
        // place to be carried to.
        var wetSock = shop["wet-sock"].AddTool(new DraggableItem(), lifted: false);
        var step = level.AddStep(
            "Milk",
            new Step6
            {
                _milk = milk,
                _goHandTutorial = root.AddDragPrompt(shop["wet-sock"], shop["sock-lift"]),
                _goWetTea = shop["wet-sock"],
                _goSockWithTea = shop["sock-with-tea"],
                _tfAnimMilk = shop["milk-pour"],
                _tfShowPos = shop["milk-show"],
                _tfHidePos = shop["hide-high"],
                _srTea = shop["tea-3"].Sprite,
                _srMilkTea1 = shop["milk-tea-1"].Transparent(),
                _srMilkTea2 = shop["milk-tea-2"].Transparent(),
                _srMilkTea3 = shop["milk-tea-3"].Transparent(),
                _srMilk = shop["milk-picture"].Sprite,
                _touchCheck = wetSock,
            }
        );
        // A pause ends every drag, held or not, so only a touch may lift the sock.
        wetSock.OnBeginDrag.Bind(step.OnCondition);
        // This step listens twice: OnCondition answers the lifting of the sock, OnMilkCondition
        // the placing of the jug. Binding the jug to the first would mix up the two.
        milk._doneAction.Bind(step.OnMilkCondition);
        FromMat(milk, "milk", step.OnJugComing, 0.82f / 1.5f);
        root.Guide(step, milk, cup).TutorialDisappearTime = 2.5f;
        level.NextHintAfter(step);
    }

    private void Shake()
    {
        // A plain DragToPosition is enough, since the cover only has to reach "cover-place",
        // within 1.8 of it.
        var cover = Snapping(new DragToPosition(), "cover", reach: 1.8f);
        var step = level.AddStep(
            "Shake",
            new Step7
            {
                _cover = cover,
                _tfShowPos = shop["cover-show"],
                _tfHidePos = shop["hide-left"],
                _tfCup = cup,
                _goCover = shop["cup-lid"],
                _goHighlight = shop["cup-highlight"],
                _goShakeTutorial = root.AddShakePrompt(shop["shake"]),
                _srMilkTea = shop["milk-tea-3"].Sprite,
                _srMix = shop["mix"].Transparent(),
                _srCover = shop["cup-lid"].Sprite,
                shakeDetection = root.AddChild("Shake detector").Add<Accelerometer>(),
            }
        );
        // The cover shuts the steam in.
        cover._doneAction.Bind(step.OnCondition, steam.Stop);
        FromMat(cover, "cover", step, 0.52f);
        root.Guide(step, cover, shop["cup-lid"]).TutorialDisappearTime = 2.5f;
        level.NextHintAfter(step);
        // The serving glass takes the cup's place behind a veil.
        step.OnEnding.Bind(() => root.VeilHandOver());
    }

    private void Serve()
    {
        // The tea in the jug is made part of the picture, because Kettle tilts the picture alone
        // and the tea has to lean with it.
        shop.Group("milk-tea-picture", "milk-tea-in-jug");
        // The third jug reuses Milk for its pouring. It is not passed to FromMat, so it neither
        // waits on the mat nor grows as it comes in.
        var jug = AddJug(
            new Milk { _tfBottle = shop["milk-tea-picture"], _tfPour = shop["milk-tea-stream"] },
            "milk-tea"
        );
        var step = level.AddStep(
            "Serve",
            new Step8
            {
                _milkTea = jug,
                _tfAnimKettle = shop["milk-tea-pour"],
                _tfShowPos = shop["milk-tea-show"],
                _tfHidePos = shop["hide-right"],
                _goDryBoba = shop["dry-boba"],
                _goWetBoba = shop["wet-boba"],
                _goMakeTea = makeTea,
                _goResult = glass,
                _srTea1 = shop["boba-tea-1"].Transparent(),
                _srTea2 = shop["boba-tea-2"].Transparent(),
                _srTea3 = shop["boba-tea-3"].Transparent(),
                _srTea4 = shop["boba-tea-4"].Transparent(),
                _srStraw = shop["straw"].Transparent(),
                _srMilkTea = shop["milk-tea-in-jug"].Sprite,
            }
        );
        jug._doneAction.Bind(step.OnCondition);
        root.Guide(step, jug, glass).TutorialDisappearTime = 2.5f;
    }

    private void AddLemon()
    {
        var lemon = Snapping(new DragToPosition(), "lemon", reach: 1.2f);
        // Made without the playing flag that the steam has; the step receives it to use at its own
        // moment.
        var sparkle = glass.AddEmitter(Effects.Sparkle with { Area = new(3, 4) }, shop["glass-sparkle"].Position);
        var step = level.AddStep(
            "Lemon",
            new Step9
            {
                _lemon = lemon,
                _goHighlight = shop["glass-highlight"],
                _goLemon = shop["lemon-on-glass"],
                _fxBlinkBlink = sparkle,
            }
        );
        // The step reacts to the lemon first, and only then does the celebration start.
        lemon._doneAction.Bind(step.OnCondition, Celebrate);
        // Hidden until the step starts, when the handler from FromMat shows it in place of its
        // resting picture.
        lemon.Node.Hide();
        FromMat(lemon, "lemon", step, 0.6f);
        root.Guide(step, lemon, shop["lemon-place"]).TutorialDisappearTime = 2.5f;
    }

    private void Celebrate()
    {
        glass.PunchScale(0.06f, 0.4f);
        root.Burst(Effects.Sparkle with { Area = new(3, 4.4f) }, shop["glass-sparkle"].Position);
        root.Burst(Effects.Hearts with { Area = new(3.6f, 1.5f) }, shop["lemon-place"].Position);
        // The mascot gets a canvas in the foreground and waits 0.6 seconds, so it pops up after
        // the glass's 0.4 second jolt has ended.
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot.Add(guest, feet: new(270, -880), height: 520, MascotPose.Cheering).Node.PopIn(0.5f).Delayed(0.6f);
    }

    /// <summary>A jug is its picture, tilting with its stream, on a node of its own.</summary>
    private T AddJug<T>(T jug, string name)
        where T : Kettle
    {
        // The stream hangs from the picture and is turned by minus Tilt to cancel the pour: at
        // rest it stands at -60 degrees, and once the picture has turned by 60 it is at 0, falling
        // straight down. It can be shown already, because Kettle.OnCreate scales it to nothing
        // until the pour.
        jug._tfPour.SetParent(jug._tfBottle);
        jug._tfPour.Show();
        jug._tfPour.LocalAngle = -Kettle.Tilt;
        shop.Group(name, jug._tfBottle.Name).AddHitArea(jug._tfBottle.Sprite.Sprite);
        return Snapping(jug, name, JugReach);
    }

    /// <summary>A tool that snaps into its place once it is held within reach of it, and otherwise goes home.</summary>
    private T Snapping<T>(T tool, string name, float reach)
        where T : DragToPosition
    {
        (tool._destination, tool._distance) = (shop[$"{name}-place"], reach);
        // The name must have its companions in the sheet: "sock" also needs "sock-place" and
        // "sock-shadow".
        return shop[name].AddTool(tool).WithShadow(shop[$"{name}-shadow"]);
    }

    /// <summary>
    /// Steps reveal the tea jar and the tea in the sock with a plain Show; the pop is added from
    /// here, and only when the watch reports true.
    /// </summary>
    private static void Bouncy(Node node) =>
        node.Watch(
            () => true,
            isShown =>
            {
                if (isShown)
                    node.PopIn();
            }
        );
}
