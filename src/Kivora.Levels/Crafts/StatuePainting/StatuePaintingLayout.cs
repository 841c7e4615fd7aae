using Brask;

namespace Kivora.Painting;

/// <summary>
/// In a sculptor's corner a little plaster panda is painted coat by coat: white all over; then, a strip of masking
/// paper torn off each time, its dark patches, its pink heart and pads, and its mint plinth, each with a brush dipped
/// in its pot; last a varnish spray. A key ring goes on its head, and the figure is a key chain.
/// </summary>
public sealed class StatuePaintingLayout
{
    /// <summary>The coats, in their order: the white, the three of the paper steps, and the varnish.</summary>
    private const int Coats = 5;

    /// <summary>The paper steps' coats, counted from 0: the dark one, the pink one and the mint one.</summary>
    private const int PaperCoats = 3;

    /// <summary>Seconds a tap alone takes to tear a strip off; a downward drag in the same press is faster.</summary>
    private const float TearTime = 0.9f;

    /// <summary>From where a strip drops off to the basket, in seconds.</summary>
    private const float IntoBasket = 0.75f;

    /// <summary>How far the mask of a strip goes while the strip tears.</summary>
    private const float MaskTravel = 0.3f;

    /// <summary>The brushes' tips take paint and paint within this reach.</summary>
    private const float TipRadius = 0.3f;

    /// <summary>Long enough to see each coat on before the next one's tools come.</summary>
    private const float ShowCoat = 0.5f;

    /// <summary>The first tool glows on its own a while before the hand shows the move.</summary>
    private const float FirstPatience = 8;
    private const float Patience = 5;

    /// <summary>How large the key chain hangs, beside the statue it was.</summary>
    private const float HangingSize = 0.8f;

    /// <summary>
    /// The brushes' reach on the statue. The statue is small in the studio's wide view, so a brush sized by its picture
    /// alone (a fingertip at the least) would coat it in one stroke; this one takes a few, as painting does.
    /// </summary>
    private const float BrushReach = 0.5f;

    /// <summary>How see-through the varnish can is while it is held, so that the statue shows behind it.</summary>
    private const float SprayHeldAlpha = 0.45f;

    /// <summary>How far and how often a strip's pull tab tugs downwards while it waits for its tap.</summary>
    private const float TugDepth = 0.22f;
    private const float TugEvery = 1.6f;

    /// <summary>Off the right of the screen, where the tools wait for their turn.</summary>
    private const float Away = 8;

    private static readonly Color[] Paints =
    [
        Color.Hex("#fffdf8"),
        Color.Hex("#5d5870"),
        Color.Hex("#f08a7a"),
        Color.Hex("#7fd3b9"),
        Color.Hex("#dcecfb"),
    ];

    private readonly Node root;
    private readonly GameLevel level;
    private readonly Stage studio;
    private readonly ConditionStep[] steps = new ConditionStep[Coats];
    private readonly ScratchSurface[] coats = new ScratchSurface[Coats];
    private readonly Draggable[] tools = new Draggable[Coats];
    private readonly ItemPainting[] items = new ItemPainting[Coats];
    private readonly Node statue;
    private readonly Statue statueZone;
    private readonly Paper paper;
    private readonly PaintingController controller;
    private readonly Tearable[] strips = new Tearable[PaperCoats];
    private readonly CollisionColor[] pots = new CollisionColor[PaperCoats];

    private StatuePaintingLayout(Node root)
    {
        this.root = root;
        root.Position = Camera.Main.Position = default;
        // The sheet is drawn for the studio's wider view, and the hit areas are sized for it.
        Camera.Main.Size = PaintingController.CameraSize;
        studio = root.AddStage(Entry.Sheet("studio"));
        level = root.Add(new GameLevel());
        root.GetOrAdd<StepConditionDetector>();

        statue = studio.Group("statue", studio.Series("coat").Select(coat => coat.Name));
        for (var coat = 0; coat < Coats; coat++)
            steps[coat] = level.AddStep($"Coat{coat + 1}", new ConditionStep { _delayToNextStep = ShowCoat });
        for (var coat = 0; coat < Coats; coat++)
            coats[coat] = Coat(coat);

        var paperClick = PaperOverStatue(out var paperSprite);
        var colourSet = studio.NewGroup(
            "colour-set",
            ["tray", .. studio.Series("pot").Select(pot => pot.Name), .. Dips()]
        );
        colourSet.LocalPosition = new(-Away, 0);

        var primerPlace = root.AddChild("primer-place", studio["primer"].Position);
        studio["primer"].SetParent(primerPlace);
        studio["primer"].LocalPosition = new(Away, 0);
        var spray = studio["spray"];
        spray.X = Away;
        var brushes = studio.Series("brush");
        foreach (var brush in brushes)
            brush.X = Away;

        var zone = studio.Zone("statue-zone");
        var statueSprite = statue.Sprite;
        statueZone = zone.Node.Add(
            new Statue
            {
                _painController = null!,
                _scratchCards = [.. coats],
                _listItemPainting = [],
            }
        );
        paper = studio["paper"].Require<Paper>();
        // It takes no press, not even to say no, until it lies over the statue.
        paper.Enabled = false;
        paperSprite.Alpha = 0;
        studio["window"].Hide();

        var shine = studio["shine"];
        shine.Hide();
        statue.AddChild("shine mask").Add(new SpriteMask { Sprite = studio.Sheet["statue-5"] }).Reveals(shine.Sprite);
        var keyChain = studio["key-chain"];
        keyChain.Position = new(4.6f, 7.5f);
        keyChain.Hide();
        var blink = root.AddBurst(
            Effects.Sparkle with
            {
                Area = new(3, 4.4f),
                Burst = 26,
            },
            Picture.BoundsOf(statue).Center + new Vector2(0, 0.3f)
        );
        blink.Node.KeepScreenSize();

        controller = root.Add(
            new PaintingController
            {
                _satueLevel = statue,
                _paperClick = paperClick,
                _keyChain = keyChain,
                _shinny = shine,
                _colorStep2 = colourSet,
                _sprayItem = spray,
                _pandaDone = studio["panda-done"],
                _keyChainPositon = studio["key-chain-pos"],
                _shinnyPos = studio["shine-pos"],
                _pandaPosDone = studio["panda-pos-done"],
                _pandaDoneAnimation = studio["panda-swing"],
                _itemStep1 = studio["primer"],
                _spriteStatue = statueSprite,
                _paper = null!,
                _statue = statueZone,
                _listSpritePaint =
                [
                    statueSprite.Sprite!,
                    .. Enumerable.Range(1, Coats).Select(k => studio.Sheet[$"statue-{k}"]),
                ],
                _listBurstStep = [.. brushes],
                _fxBlink = blink,
            }
        );
        statueZone._painController = controller;
        controller._paper = paper;
        paper._paintingController = controller;
        paper._paperSprite = paperSprite;

        // The statue waits a little lower and rises as the level begins: it is there from the first frame.
        statue.Y = 1.3f;

        tools[0] = Tool(0, studio["primer"], studio["primer-tip"], studio["primer-paint"]);
        for (var coat = 1; coat <= PaperCoats; coat++)
            tools[coat] = Tool(coat, brushes[coat - 1], studio["brush-tip"], studio[$"brush-paint-{coat}"]);
        tools[4] = Tool(4, spray, studio["nozzle"], null);
        statueZone._listItemPainting = [.. items];

        for (var coat = 0; coat < PaperCoats; coat++)
            pots[coat] = Pot(coat);

        Bind();
        Guides();
        level.NextHintAfter(steps[0], steps[1], steps[2], steps[3]);
        controller.OnFigureSettled.Bind(Swing);
        // Taken up by its new ring, the figure hangs as a key chain, a little smaller, clear of the turntable.
        var charm = studio["panda-done"];
        studio["panda-swing"].SetScale(HangingSize);
        root.Watch(
            () => charm.Active,
            hangs =>
            {
                if (hangs)
                    charm.ScaleTo(HangingSize, 0.8f);
            }
        );
    }

    public static LevelEntry Entry { get; } =
        new(
            56,
            "statue-painting",
            Category.HappyFestival,
            "Crafts/StatuePainting",
            root => new StatuePaintingLayout(root).level
        )
        {
            UseHeart = true,
            Sheets = ["studio"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var studio = Entry.Sheet("studio");
        return
        [
            Hint.Card(studio, Hint.Rub("primer+primer-paint", "turntable+statue")),
            Hint.Card(
                studio,
                Hint.Tap("statue-1+strip-1+strip-2+strip-3+tab-1"),
                Hint.Drag("brush-1", "pot-1"),
                Hint.Rub("brush-1+brush-paint-1", "statue-1+strip-2+strip-3")
            ),
            Hint.Card(
                studio,
                Hint.Tap("statue-2+strip-2+strip-3+tab-2"),
                Hint.Drag("brush-2", "pot-2"),
                Hint.Rub("brush-2+brush-paint-2", "statue-2+strip-3")
            ),
            Hint.Card(
                studio,
                Hint.Tap("statue-3+strip-3+tab-3"),
                Hint.Drag("brush-3", "pot-3"),
                Hint.Rub("brush-3+brush-paint-3", "statue-3")
            ),
            Hint.Card(studio, Hint.Rub("spray", "statue-4")),
        ];
    }

    private static IEnumerable<string> Dips() => Enumerable.Range(1, PaperCoats).Select(k => $"pot-{k}-dip");

    private static bool Plays(Step step) => step.StepState == StepState.Playing;

    /// <summary>A coat to paint on, with its own counter and its sound in stretches while it goes on.</summary>
    private ScratchSurface Coat(int coat)
    {
        var node = studio["coat", coat];
        var surface = node.AddPaint(BrushReach);
        // Each coat is a part of the statue: its bar lies over the whole figure, not across its chest.
        surface.BarOver(statue);
        var helper = node.Add(
            new ScratchProgressHelperCustom
            {
                _sound = node.AddSound(coat == Coats - 1 ? ESound.Spray : ESound.Painting, loop: true),
            }
        );
        helper._onCount.Bind(surface.Finish, () => surface.InputEnabled = false);
        // Each coat is unseen until its turn, so that a still scene draws nothing that does not show.
        node.Hide();
        steps[coat].OnStepStarted.Bind(node.Show);
        // Once on, the coat is part of the statue's picture.
        steps[coat].OnStepEnded.Bind(() => root.After(ShowCoat, node.Hide));
        return surface;
    }

    /// <summary>
    /// The masking paper, strip by strip, on a holder placed so that the paper is over the statue at x 5.1, where it
    /// slides to.
    /// </summary>
    private Node PaperOverStatue(out SpriteRenderer scraps)
    {
        var paperNode = studio.NewGroup("paper", studio.Series("tab").Select(tab => tab.Name));
        paperNode.AddHitArea(studio.Sheet.Area("paper-area")).Enabled = false;
        foreach (var tab in studio.Series("tab").Skip(1))
            tab.Hide();

        scraps = studio["scraps-1"].Sprite;
        var tears = new List<Node>();
        for (var k = 0; k < PaperCoats; k++)
        {
            var tear = root.AddChild($"tear-{k + 1}");
            var piece = studio["strip", k];
            piece.SetParent(tear);
            var window = tear.AddChild("mask");
            window.Position = studio["window"].Position;
            window.Add(new SpriteMask { Sprite = studio.Sheet["window"] }).Reveals(piece.Sprite);
            tear.AddChild("mask end").Position = window.Position - new Vector2(0, MaskTravel);
            studio[$"strip-{k + 1}-end"].SetParent(tear);
            tears.Add(tear);
        }

        var holder = root.AddChild("paper holder", new Vector2(-5.1f, 0));
        var paperClick = studio.NewGroup("paper-click", ["paper"]);
        foreach (var tear in tears)
            tear.SetParent(paperClick);
        paperClick.SetParent(holder);
        paperClick.LocalPosition = new(5.1f + Away, 0);
        // The paper goes on over the strips; the tabs show on top of them.
        paperNode.SetParent(paperClick);

        var paperComponent = paperNode.Add(
            new Paper
            {
                _paperSprite = scraps,
                _paintingController = null!,
                _listSprite = [.. studio.Series("scraps").Select(node => node.Sprite.Sprite!)],
                _listPaperClick = [.. studio.Series("tab").Select(tab => tab.Sprite)],
                _listTerable = [],
            }
        );
        for (var k = 0; k < PaperCoats; k++)
        {
            var tear = tears[k];
            var piece = studio["strip", k];
            var strip = tear.Add(
                new Tearable
                {
                    _maskTransform = tear.Children.First(child => child.Name == "mask"),
                    _endTransformMask = tear.Children.First(child => child.Name == "mask end"),
                    _pieceTransform = piece,
                    _endTransformPiece = studio[$"strip-{k + 1}-end"],
                    _paper = paperComponent,
                    _paperAni = piece,
                    _tearPaperAni = studio["ball", k],
                    moveDuration = TearTime,
                }
            );
            studio["ball", k].Hide();
            var ball = studio["ball", k];
            strip.OnDropped.Bind(falling => IntoTheBasket(falling, ball));
            strips[k] = strip;
        }
        paperComponent._listTerable = [.. strips];
        return paperClick;
    }

    /// <summary>A strip that comes off flies into the basket, balling up on its way.</summary>
    private void IntoTheBasket(Node piece, Node ball)
    {
        var body = piece.Require<Body>();
        var from = piece.Position;
        var to = studio["basket-mouth"].Position;
        const float Gravity = 9.81f;
        body.Velocity = new(
            (to.X - from.X) / IntoBasket,
            (to.Y - from.Y + 0.5f * Gravity * IntoBasket * IntoBasket) / IntoBasket
        );
        body.Spin = -240;
        piece.ScaleTo(0.25f, IntoBasket, Ease.InQuad);
        root.After(
            IntoBasket,
            () =>
            {
                piece.Hide();
                ESound.drop.Play();
                ball.PopIn();
            }
        );
    }

    /// <summary>A coat's tool, its working end tagged as a brush, which carries paint to the surface of its coat.</summary>
    private Draggable Tool(int coat, Node node, Node tipMarker, Node? paint)
    {
        // The paint is drawn about the same pivot as its tool.
        if (paint is not null)
        {
            paint.SetParent(node);
            paint.LocalPosition = Vector2.Zero;
        }
        var tool = node.AddTool(new Draggable { _returnToStartPosition = true }).WithTip(tipMarker, radius: TipRadius);
        tool.Tip.Tag = CollisionColor.BrushTag;
        // Its working end touches things only while the tool is held.
        tool.Tip.Collider.SwitchOff();
        tool.WhileHeld(held => tool.Tip.Collider.Enabled = held);
        tool.BrushAtTip(coats[coat]);
        // The white coat's brush comes loaded, the dipped ones show their paint once dipped.
        if (paint is not null && coat > 0)
            paint.Hide();
        var spray = coat == Coats - 1;
        var fx = tool.Tip.AddEmitter(
            spray
                ? Effects.Drops(Paints[coat], Color.Hex("#ffffff")) with
                {
                    Rate = 50,
                    Direction = (140, 200),
                    Speed = (1.5f, 3),
                    Life = (0.2f, 0.35f),
                }
                // A few drips off the brush, which fade close under it rather than fly to the floor.
                : Effects.Drops(Paints[coat]) with
                {
                    Rate = 10,
                    Direction = (250, 290),
                    Speed = (0.3f, 0.9f),
                    Life = (0.25f, 0.4f),
                }
        );
        fx.Node.KeepScreenSize();
        var helper = coats[coat].Node.Require<ScratchProgressHelperCustom>();
        helper._fxWhenProgress = fx;
        var item = node.Add(
            new ItemPainting
            {
                _postion = coat == 0 ? Vector2.Zero : node.LocalPosition with { X = coat == Coats - 1 ? 0 : 1.5f },
                _paintingController = null!,
                _paper = null!,
                _draggable = tool,
                _painBrush = coat is > 0 and < Coats - 1 ? paint?.Sprite : null,
                _paintBrushSprite = coat is > 0 and < Coats - 1 ? paint?.Sprite.Sprite : null,
                _indexItemStep = coat + 1,
            }
        );
        items[coat] = item;
        tool.OnBeginDrag.Bind(item.CheckPickBrush);
        // The varnish can is as wide as the statue: held, it lets the statue show through it.
        if (spray)
            tool.WhileHeld(held => node.Sprite.FadeTo(held ? SprayHeldAlpha : 1, 0.2f));
        tool.SetInteractable(false);
        return tool;
    }

    /// <summary>A pot of one paper coat's paint; a brush dipped in it takes the paint, if it is that coat's turn.</summary>
    private CollisionColor Pot(int coat)
    {
        var dip = studio.Zone($"pot-{coat + 1}-dip");
        var pot = studio["pot", coat];
        var colour = dip.Node.Add(new CollisionColor { _colorSprite = pot.Sprite });
        var item = items[coat + 1];
        item._boxCollider = dip;
        colour.OnCollisionBrush.Bind(() =>
        {
            item.CheckColorByIndex();
            if (controller.CurrentStep == coat + 2)
                return;
            // Another coat's pot: it says no, and the pot that is due lights up.
            pot.Nudge();
            if (controller.CurrentStep - 2 is >= 0 and < PaperCoats and var due)
                studio["pot", due].Cue();
        });
        return colour;
    }

    private void Bind()
    {
        foreach (var item in items)
            (item._paintingController, item._paper) = (controller, paper);

        // The white coat: the statue rises, its brush slides in, and the brush comes loaded.
        steps[0]
            .OnStepStarted.Bind(
                controller.OnStartLevel,
                () => statueZone.OnCollisonColor(true),
                () => statue.Sprite.FadeTo(1, 0.6f)
            );
        steps[0].OnStepEnded.Bind(controller.OnEndStep1);
        steps[1].OnStepStarted.Bind(controller.StartStep2);
        for (var coat = 1; coat <= PaperCoats; coat++)
        {
            var step = steps[coat];
            var paperCoat = coat - 1;
            // The paper takes a tap once it lies still over the statue.
            var settles = coat == 1 ? 1.05f : 0;
            step.OnStepStarted.Bind(() =>
            {
                studio["tab", paperCoat].Show();
                root.After(
                    settles,
                    () =>
                    {
                        paper.Enabled = true;
                        paper.Node.Collider.SwitchOn();
                        Tug(studio["tab", paperCoat], step);
                    }
                );
            });
            coats[coat].Node.Require<ScratchProgressHelperCustom>()._onCount.Bind(controller.OnDonePainStep234);
            step.OnStepEnded.Bind(controller.EndStep2, strips[paperCoat].OnEndStep, pots[paperCoat].OnItemEndStep);
            items[coat].OnPickColorCorrect.Bind(() => statueZone.OnCollisonColor(true));
            // A brush used out of turn shakes, and what is due lights up: the paper's tab, or the pot of its colour.
            var pot = studio["pot", paperCoat];
            items[coat]
                .OnWrong.Bind(() =>
                {
                    if (!paper.IsClickPaper)
                        paper.Node.Cue();
                    else if (!statueZone.IsPain)
                        pot.Cue();
                });
            // The white coat's brush came loaded, so a dry brush would go straight to the statue: once the strip is
            // off, the pot of this coat's colour glows until the brush is dipped, and again whenever it is taken dry.
            void DipIsDue()
            {
                if (Plays(step) && !statueZone.IsPain)
                    pot.Beckon(TutorialLayout.DueGlowTime);
            }
            paper.OnTorn.Bind(DipIsDue);
            tools[coat]
                .OnBeginDrag.Bind(() =>
                {
                    if (paper.IsClickPaper)
                        DipIsDue();
                });
            items[coat].OnPickColorCorrect.Bind(pot.StopBeckoning);
        }
        paper.OnTorn.Bind(paper.Node.Collider.SwitchOff);
        coats[4].Node.Require<ScratchProgressHelperCustom>()._onCount.Bind(controller.OnDonePainStep234);
        steps[4]
            .OnStepStarted.Bind(
                controller.OnStartStep5,
                () => statueZone.OnCollisonColor(true),
                () => paper.SetIsClickPaper(true)
            );
        steps[4].OnStepEnded.Bind(controller.OnEndStep5);

        // What waits off the table is away altogether, and comes as it slides in: a thing takes presses only once it
        // has stood still where it is seen.
        var paperClick = controller._paperClick;
        var colourSet = controller._colorStep2;
        paperClick.Hide();
        colourSet.Hide();
        steps[1].OnStepStarted.Bind(paperClick.Show, colourSet.Show);
        // The tray goes with its last pot, and the varnish comes to where it stood.
        steps[PaperCoats]
            .OnStepEnded.Bind(() => colourSet.MoveBy(new(-Away, 0), 0.8f, Ease.InQuad).Then(colourSet.Hide));

        // Each tool may be picked once it has slid into place, and goes back to its place and away when its coat is on.
        for (var coat = 0; coat < Coats; coat++)
        {
            var tool = tools[coat];
            var item = items[coat];
            tool.Node.Hide();
            // Each slides in as the step before ends, the first two as their own step starts.
            if (coat < 2)
                steps[coat].OnStepStarted.Bind(tool.Node.Show);
            else
                steps[coat - 1].OnStepEnded.Bind(tool.Node.Show);
            // The white coat's brush comes after the statue has risen; the others as their step starts.
            var arrives = coat == 0 ? 2.05f : 1.05f;
            steps[coat]
                .OnStepStarted.Bind(() =>
                    root.After(
                        arrives,
                        () =>
                        {
                            tool.ResetStartPosition();
                            tool.SetInteractable(true);
                        }
                    )
                );
            steps[coat].OnStepEnded.Bind(() => PutAway(tool, item));
        }
    }

    /// <summary>
    /// While its strip waits for the tap, the pull tab tugs downwards now and then, so that the paper reads as something
    /// to pull off rather than to paint over.
    /// </summary>
    private void Tug(Node tab, Step step) =>
        root.After(
            TugEvery,
            () =>
            {
                if (!Plays(step) || paper.IsClickPaper)
                    return;
                tab.PunchPosition(new(0, -TugDepth), 0.5f, vibrato: 1);
                Tug(tab, step);
            }
        );

    /// <summary>A tool done with is let go, goes back to its place and then slides off the table.</summary>
    private static void PutAway(Draggable tool, ItemPainting item)
    {
        var wasHeld = tool.IsDragging;
        tool.Disable();
        tool.Tip.Collider.SwitchOff();
        if (wasHeld)
            tool.OnEndDrag.Raise();
        tool.Node.ScaleTo(tool._startScale, 0.2f);
        item.OnMoveTransform().Then(() => tool.Node.MoveBy(new(Away, 0), 0.6f, Ease.InQuad).Then(tool.Node.Hide));
    }

    private void Guides()
    {
        var paperSteps = Enumerable.Range(1, PaperCoats).ToArray();
        var guides = new List<(Func<bool> Due, Node[] Path)>
        {
            (() => Plays(steps[0]) && tools[0]._collider2d.Enabled, [tools[0].Node, coats[0].Node.DirtLeft()]),
        };
        foreach (var coat in paperSteps)
        {
            var step = steps[coat];
            var tool = tools[coat];
            guides.Add((() => Plays(step) && paper.Node.Collider.Enabled && !paper.IsClickPaper, [paper.Node]));
            guides.Add(
                (
                    () => Plays(step) && paper.IsClickPaper && !statueZone.IsPain && tool._collider2d.Enabled,
                    [tool.Node, studio["pot", coat - 1]]
                )
            );
            guides.Add(
                (
                    () => Plays(step) && statueZone.IsPain && tool._collider2d.Enabled,
                    [tool.Node, coats[coat].Node.DirtLeft()]
                )
            );
            // The brush waits faded until its strip is torn off, and each pot until its turn.
            tool.Node.FadeWhileWaiting(() => step.StepState == StepState.None || (Plays(step) && !paper.IsClickPaper));
            var pot = studio["pot", coat - 1];
            pot.FadeWhileWaiting(() => step.StepState == StepState.None);
        }
        guides.Add((() => Plays(steps[4]) && tools[4]._collider2d.Enabled, [tools[4].Node, coats[4].Node.DirtLeft()]));
        var hands = root.GuideInTurn(guides);
        hands[0].TutorialDisappearTime = FirstPatience;
        // The white coat's brush glows as it comes in, which says at once what the scene is for.
        steps[0].OnStepStarted.Bind(() => root.After(1, () => tools[0].Node.Beckon(FirstPatience)));
        foreach (var hand in hands.Skip(1))
            hand.TutorialDisappearTime = Patience;
    }

    /// <summary>The key chain swings on its ring, and settles.</summary>
    private void Swing()
    {
        var figure = studio["panda-swing"];
        figure.LocalAngle = -22.4f;
        controller
            .NewSequence()
            .Append(figure.RotateTo(new Vector3(0, 0, 14), 0.5f, Ease.InOutSine))
            .Append(figure.RotateTo(new Vector3(0, 0, -8), 0.45f, Ease.InOutSine))
            .Append(figure.RotateTo(new Vector3(0, 0, 4), 0.4f, Ease.InOutSine))
            .Append(figure.RotateTo(Vector3.Zero, 0.35f, Ease.InOutSine));
    }
}
