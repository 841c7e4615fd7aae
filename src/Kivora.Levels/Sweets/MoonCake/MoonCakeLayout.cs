/*
 * Builds the moon cake level in code: it places pictures from six sheets, gives them colliders,
 * tools and step objects, and ties their events to effects. Entry starts it through a delegate
 * that constructs the layout and hands back only the level controller. The constructor sets up
 * camera, walls and room, then runs the step builders, which append to the controller's stepList
 * in the order of the calls. Mix has to run before Roll, since it fills the dough and mixing
 * fields that Roll reads. The guiding hands depend on conditions over the state of steps and
 * tools, so no step has to call them.
 */
using Kivora.LevelUtilities;
using Kivora.RureDoreLevel.Step1;
using Kivora.RureDoreLevel.Step2;
using Kivora.RureDoreLevel.Step3;
using Kivora.RureDoreLevel.Step4;
using Kivora.RureDoreLevel.Step5;
using Kivora.RureDoreLevel.Step6;
using Kivora.UI;
using Box = Kivora.RureDoreLevel.Step5.Box;
using Mixing = Kivora.RureDoreLevel.Step1.ObjectType;
using Shaping = Kivora.RureDoreLevel.Step3.ObjectType;
using Wrapping = Kivora.RureDoreLevel.Step6.ObjectType;

namespace Kivora.RureDoreLevel;

/// <summary>
/// A festival kitchen under the full moon: mixing and rolling on the table, shaping on the board, the oven, and the
/// boxes. The wall takes the colour of each part of the work.
/// </summary>
public sealed class MoonCakeLayout
{
    private const float StartCameraSize = 13;
    private static readonly Color StartWall = Color.Hex("#f4dccb");

    private readonly Node root;
    private readonly RureDoreLevelController level;
    private readonly Image startWall;
    private readonly Image wall;
    private readonly Stage room;
    /// <summary>
    /// Set by Mix and null until then. The dough is shared: Mix reveals it, Roll makes it a tool
    /// target, and the start of the shaping hides it.
    /// </summary>
    private Node dough = null!;
    /// <summary>
    /// The stage of the mixing sheet, kept because Roll takes the rolling pin, its shadow and the
    /// rolled dough picture from it.
    /// </summary>
    private Stage mixing = null!;

    private MoonCakeLayout(Node root)
    {
        this.root = root;
        Camera.Main.Position = default;
        Camera.Main.Size = StartCameraSize;
        var canvas = root.AddLevelCanvas("Wall", SortingLayer.Background, -100);
        // Two images share this canvas. The green one starts hidden and is handed to the rolling,
        // baking and boxing steps; the start colour goes to the rolling step alone, which gets
        // both.
        wall = canvas.AddImage("Colour", Color.Hex(BackgroundColorDefine.GREEN));
        wall.Node.Hide();
        startWall = canvas.AddImage("Start colour", StartWall);
        canvas.Node.Hide();
        // The controller has to exist before the builders run, because they add their steps to its
        // stepList.
        level = root.Add(new RureDoreLevelController { _backgroundCanvas = canvas });
        room = root.AddStage(Entry.Sheet("room"));
        // The room and the board get negative orders, so they stay behind the scenes' pictures,
        // whose orders start at 1, and behind the end rays at -1.
        room["room"].Sprite.SortingOrder = -10;
        room["board"].Sprite.SortingOrder = -5;

        var mix = Mix();
        var roll = Roll(mix);
        var shape = Shape();
        var bake = Bake();
        var box = PutInBoxes();
        Wrap();
        // Five steps for six hint cards: the first card needs no step before it, and the sixth
        // follows the boxing, so the wrapping is not passed.
        level.NextHintAfter(mix, roll, shape, bake, box);

        // The board is the stage of the rolling and the shaping, and the dough goes from the bowl to the board.
        WhenPlaying(roll, () => room["board"].FadeIn());
        // The dough hangs under the root and not under a scene, so it does not vanish with one and
        // has to be hidden here.
        WhenPlaying(shape, dough.Hide);
        WhenPlaying(bake, () => room["board"].SlideOut(new Vector2(0, -20)));
    }

    /// <summary>
    /// HintCards is passed as a method and not called here, because it reads Entry itself, which
    /// has no value until this initializer has finished.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(10, "moon-cake", Category.HappyFestival, "Sweets/MoonCake", root => new MoonCakeLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["room", "mixing", "shaping", "baking", "boxing", "giftbox"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var (mixing, shaping) = (Entry.Sheet("mixing"), Entry.Sheet("shaping"));
        // The bowl is drawn as a back and a front picture, so a card has to name both to show it
        // whole.
        const string Bowl = "bowl+bowl-front";
        return
        [
            Hint.Card(
                mixing,
                Hint.Drag("oil-bowl+oil-inside+oil-front", Bowl),
                Hint.Drag("sugar-bowl+sugar-inside+sugar-front", Bowl),
                Hint.Hold("whisk", Bowl)
            ),
            Hint.Card(mixing, Hint.Rub("rolling-pin", "dough")),
            Hint.Card(
                shaping,
                new HintMove("swipe-right", "knife-right", "piece-1+piece-2"),
                Hint.Drag("dish-1+lotus-1+lotus-2", "part-1"),
                Hint.Drag("mould-held", "moulded-1")
            ),
            Hint.Card(Entry.Sheet("baking"), Hint.Tap("oven+oven-button")),
            Hint.Card(Entry.Sheet("boxing"), Hint.Drag("cake-1", "box-1")),
            Hint.Card(Entry.Sheet("giftbox"), Hint.Drag("small-1+small-1-lid", "slot-2"), Hint.Drag("lid", "big-box")),
        ];
    }

    /// <summary>
    /// The scene's node starts hidden, with its pictures on a stage below it, so that building all
    /// the scenes at once shows none of them.
    /// </summary>
    private Stage Scene(string name, string sheet) => root.AddChild(name).Hidden().AddStage(Entry.Sheet(sheet));

    private T Add<T>(Stage stage, T step)
        where T : Step
    {
        // The step sits on the parent of the stage's root, one level above the pictures. The list
        // keeps the order of these calls, so moving a builder in the constructor moves its step in
        // the list as well.
        stage.Root.Parent!.Add(step);
        level.stepList.Add(step);
        return step;
    }

    /// <summary>
    /// Runs the action when the step begins to play; the change back to not playing is also
    /// reported by the watch, and ignored.
    /// </summary>
    private void WhenPlaying(Step step, Action action) =>
        root.Watch(
            () => step.StepState == StepState.Playing,
            isPlaying =>
            {
                if (isPlaying)
                    action();
            }
        );

    private static void Order(int order, params Node[] nodes)
    {
        foreach (var node in nodes)
            node.Sprite.SortingOrder = order;
    }

    /// <summary>
    /// A tool cannot be dragged unless isActive is set, so by default a step has to switch it on
    /// when its turn comes. With returns set to false it stays where it is let go.
    /// </summary>
    private static Draggable Tool(Node node, bool isActive = false, bool returns = true) =>
        node.AddTool(new Draggable { _isActive = isActive, _returnToOldPosition = returns });

    /// <summary>
    /// The hand follows the path of nodes while the condition holds. Hands made by GuideInTurn do
    /// not pass through here and get the same 2 seconds in loops of their own.
    /// </summary>
    private void Guide(Func<bool> when, params Node[] path) => root.Guide(when, path).TutorialDisappearTime = 2;

    private RureDoreStep1 Mix()
    {
        var art = mixing = Scene("Mix", "mixing");
        var bowl = art.Group(
            "bowl",
            "oil-liquid",
            "sugar-liquid",
            "mixed-liquid",
            "flour-liquid",
            "swirl",
            "bowl-front"
        );
        // The orders sandwich the contents: the bowl's back at 1, liquids, swirl and dough at 2,
        // the bowl's front at 4, labels at 5. The ingredient bowls take 6 to 8 and the whisk and
        // spoon 9, so what is held passes over the bowl while what is in it stays behind the rim.
        Order(1, bowl);
        Order(2, art.All("oil-liquid", "sugar-liquid", "mixed-liquid", "flour-liquid", "swirl", "dough"));
        Order(4, art["bowl-front"]);
        Order(5, art.All("oil-label", "sugar-label", "flour-label"));

        dough = art["dough"];
        // Moved out of the mixing scene, which would otherwise take the dough with it when hidden,
        // although the rolling still needs it.
        dough.SetParent(root);
        var swirl = art["swirl"];
        // The swirl turns by -720 degrees in three seconds, which is two full turns, and grows
        // from 0.8 to full size within the first 0.4 seconds.
        var stir = new Clip("stir_water").Turn(swirl, (0, 0), (3, -720)).Scale(swirl, (0, 0.8f), (0.4f, 1));
        // The orders number the five tools in their turn: oil 0, sugar 1, whisk 2, flour 3, spoon
        // 4. The guides at the end of this method repeat these numbers, so both places have to
        // change together.
        var (oil, sugar, flour) = (
            Ingredient(art, "oil", Mixing.OilBow, 0),
            Ingredient(art, "sugar", Mixing.SugarBow, 1),
            Ingredient(art, "flour", Mixing.FlourBow, 3)
        );
        // Held by its head, which beats the bowl under the finger.
        var whiskHead = Tool(art["whisk"], isActive: true)
            .WithShadow(art["whisk-shadow"])
            .WithTip(art["whisk-head"], radius: 0.7f)
            .Tip;
        var headCollider = whiskHead.Require<CircleCollider>();
        // The head's collider starts disabled, and WhiskHead receives it, so that merely carrying
        // the whisk about does not make its head touch anything.
        headCollider.Enabled = false;
        var whisk = art["whisk"]
            .Add(
                new Whisk
                {
                    Type = Mixing.Whisk,
                    _order = 2,
                    _sugarBowl = sugar,
                    _whiskHead = whiskHead.Add(new WhiskHead { _boxCollider2D = headCollider }),
                }
            );
        Tool(art["spoon"], isActive: true).WithShadow(art["spoon-shadow"]);
        var spoon = art["spoon"]
            .Add(
                new Spoon
                {
                    Type = Mixing.Spoon,
                    _order = 4,
                    flourBowl = flour,
                    _stirRadius = 0.5f,
                    _stirSpeed = 4,
                }
            );
        Order(9, art["whisk"], art["spoon"]);
        // The liquids and the dough lie in the bowl from the start, fully transparent, and MainBow
        // gets hold of each to reveal it. The hit area comes from the sheet and not from the
        // bowl's picture.
        var mainBow = bowl.Add(
            new MainBow
            {
                Type = Mixing.MainBow,
                _boxCollider2D = bowl.AddHitArea(art.Sheet.Area("bowl-area")),
                _bowRenderers = [bowl.Sprite, art["bowl-front"].Sprite],
                _oilLiquid = art["oil-liquid"].Transparent(),
                _sugarLiquid = art["sugar-liquid"].Transparent(),
                _mixedLiquid = art["mixed-liquid"].Transparent(),
                _addFlourLiquid = art["flour-liquid"].Transparent(),
                _spoon = spoon,
                _dough = dough.Transparent(),
                _stirWaterAnimation = swirl.Add(new Skeleton(stir)),
            }
        );
        var step = Add(
            art,
            new RureDoreStep1
            {
                _oilBowLable = art["oil-label"].Sprite,
                _sugarBowLable = art["sugar-label"].Sprite,
                _flourBowLable = art["flour-label"].Sprite,
                _flourBow = flour,
                _mainBow = mainBow,
                _whisk = whisk,
                _spoon = spoon,
                _dough = dough,
                _tfDoughMoveTo = art["dough-place"],
            }
        );
        mainBow.OnStirEggComplete.Bind(() => bowl.Burst(Effects.Sparkle));
        mainBow.OnKneadFlourComplete.Bind(() => dough.Burst(Effects.Sparkle), () => dough.PunchScale(0.1f, 0.4f));

        Guide(InTurn(step, 0, oil.Node), oil.Node, bowl);
        Guide(InTurn(step, 1, sugar.Node), sugar.Node, bowl);
        // The turn alone is not enough for the whisk and the spoon: their hands also wait until
        // the bowl before them is hidden. With the order at 2 and the sugar bowl still shown, no
        // hand appears.
        var (whiskTurn, spoonTurn) = (InTurn(step, 2, whisk.Node), InTurn(step, 4, spoon.Node));
        Guide(() => whiskTurn() && !sugar.Node.Active, whisk.Node, bowl);
        Guide(InTurn(step, 3, flour.Node), flour.Node, bowl);
        Guide(() => spoonTurn() && !flour.Node.Active, spoon.Node, bowl);
        return step;
    }

    /// <summary>
    /// The current order is static on the level controller, so it is read afresh at each check. A
    /// node without a Draggable fails the pattern and counts as not in turn, as does one whose tool
    /// is switched off.
    /// </summary>
    private static Func<bool> InTurn(Step step, int order, Node tool) =>
        () =>
            step.StepState == StepState.Playing
            && RureDoreLevelController.CurrentToolOrder == order
            && tool.Get<Draggable>() is { _isActive: true };

    private static CommonBowl Ingredient(Stage art, string name, Mixing type, int order)
    {
        // The part names are built from the given one: "oil" needs oil-bowl, oil-inside,
        // oil-stream, oil-front and oil-shadow as pictures and oil-grip as an area in the sheet.
        var bowl = art.Group($"{name}-bowl", $"{name}-inside", $"{name}-stream", $"{name}-front");
        // Picked by the whole bowl as it is seen, its heap and rim as well as its side.
        bowl.AddHitArea(art.Sheet.Area($"{name}-grip"));
        // The stream shares the lowest of the three orders with the bowl, so the heap and the
        // front rim are drawn over it. It is also left out of the parts shown below.
        Order(6, bowl, art[$"{name}-stream"]);
        Order(7, art[$"{name}-inside"]);
        Order(8, art[$"{name}-front"]);
        foreach (var part in art.All($"{name}-inside", $"{name}-front", $"{name}-shadow"))
            part.Show();
        Tool(bowl, isActive: true).WithShadow(art[$"{name}-shadow"]);
        return bowl.Add(
            new CommonBowl
            {
                Type = type,
                _order = order,
                _insideLiquid = art[$"{name}-inside"].Sprite,
                _outsideLiquid = art[$"{name}-stream"].Sprite,
            }
        );
    }

    private RureDoreStep2 Roll(RureDoreStep1 mix)
    {
        // Unlike the other steps this one has no sheet of its own: the Dough component goes on the
        // node that Mix made, and the pin comes from the mixing stage.
        var step = new RureDoreStep2
        {
            _startBackgroundImage = startWall,
            _backgroundImage = wall,
            _dough = dough.Add(
                new Dough
                {
                    Type = Step2.ObjectType.Dough,
                    _spriteRenderer = dough.Sprite,
                    _boxCollider2D = dough.Add(new BoxCollider { Size = new(3.2f, 1.8f) }),
                    _rolledSprite = mixing.Sheet["rolled-dough"],
                }
            ),
            _rollingPin = RollingPin(),
        };
        var node = root.AddChild("Roll").Hidden();
        // The pin and its shadow move to the rolling node, so that they appear with this step and
        // not with the mixing.
        mixing["rolling-pin"].SetParent(node);
        mixing["pin-shadow"].SetParent(node);
        node.Add(step);
        // Added by hand, because Add expects a stage and this step has only a plain node. Without
        // this line the level's list would lack the rolling.
        level.stepList.Add(step);
        // The pin starts switched off, so the hand waits for the step to make it draggable. The
        // Draggable is surely there, since RollingPin adds it through Tool.
        Guide(
            () => step.StepState == StepState.Playing && step._rollingPin.Node.Get<Draggable>()!._isActive,
            step._rollingPin.Node,
            room["board"]
        );
        return step;

        RollingPin RollingPin()
        {
            var pin = mixing["rolling-pin"];
            pin.Show();
            mixing["pin-shadow"].Show();
            Order(9, pin);
            Tool(pin).WithShadow(mixing["pin-shadow"]);
            return pin.Add(new RollingPin { Type = Step2.ObjectType.RollingPin });
        }
    }

    private RureDoreStep3 Shape()
    {
        var art = Scene("Shape", "shaping");
        var pieces = art.Series("piece");
        var cutting = art.NewGroup("cutting", ["long-dough", .. pieces.Select(piece => piece.Name), "knife-right"]);
        var swipeArea = cutting.AddHitArea(art.Sheet.Area("swipe-area"));
        // Swipes are not taken until this area is enabled; the guide for the swipe checks the same
        // flag.
        swipeArea.Enabled = false;
        Order(2, art["long-dough"]);
        Order(3, pieces);

        // Each cut lets a puff of flour off the line where the new piece comes away from the strip.
        foreach (var piece in pieces[..^1])
            piece.AddBurst(CutFlour, piece.Position - new Vector2(0, 1.15f), playing: true);
        Order(6, art["knife-right"]);
        var knife = art["knife-right"];
        var cutter = knife.Add(
            new DoughCutter
            {
                Type = Shaping.DoughPart,
                _spriteRenderer = knife.Sprite,
                _leftSprite = art.Sheet["knife-left"],
                _rightSprite = art.Sheet["knife-right"],
                _downSprite = art.Sheet["knife-down"],
            }
        );
        // The strip's scales fall by a sixth each time, from 5/6 to 1/6: five values, for the five
        // cuts that divide a strip into six pieces. The last sixth is itself the last piece, which
        // is why the puffs above leave that one out.
        var controller = cutting.Add(
            new CutDoughController
            {
                _boxCollider2D = swipeArea,
                _doughCutter = cutter,
                _longDough = art["long-dough"],
                _loughDoughScaleYValues = [5 / 6f, 4 / 6f, 3 / 6f, 2 / 6f, 1 / 6f],
                _smallDoughs = pieces,
                _smallDoughsTargets = art.Series("target"),
            }
        );

        var parts = art.Series("part")
            .Select(
                (part, index) =>
                {
                    part.AddHitArea();
                    Order(3, part);
                    // The remainder of index by 2 alternates the mould types: parts 0, 2 and 4 get
                    // type 0, and parts 1, 3 and 5 get type 1. Each part holds the full series of
                    // wrapped and moulded pictures to choose from.
                    return part.Add(
                        new DoughPart
                        {
                            Type = Shaping.DoughPart,
                            _wrappedSprite = [.. art.Sheet.Series("wrapped")],
                            _moldType = index % 2,
                            _moldedSprite = [.. art.Sheet.Series("moulded")],
                        }
                    );
                }
            )
            .ToArray();
        FillingBowl[] bowls =
        [
            Dish(art, 1, Shaping.Filling1, "lotus"),
            Dish(art, 2, Shaping.Filling2, "bean"),
            Dish(art, 3, Shaping.Filling3, "yolk"),
        ];

        var mould = art["mould"];
        // The size is fixed, so it stays the same while the mould changes between its lying, held
        // and pressing pictures.
        var press = mould.Add(new BoxCollider { Size = new(6, 3.5f) });
        Order(9, mould);
        var mold = mould.Add(
            new CakeMold
            {
                Type = Shaping.CakeMold,
                _draggable = Tool(mould),
                _boxCollider2D = press,
                _spriteRenderer = mould.Sprite,
                _defaultSprite = art.Sheet["mould"],
                _pickUpSprite = art.Sheet["mould-held"],
                _moldSprite = art.Sheet["mould-press"],
            }
        );
        var step = Add(
            art,
            new RureDoreStep3
            {
                _cutDoughController = controller,
                _doughTransformMovings = art.Series("line"),
                _doughParts = parts,
                _fillingBowls = bowls,
                _cakeMold = mold,
            }
        );
        foreach (var part in parts)
        {
            part.OnPutFilling.Bind(() => part.Node.PunchScale(0.15f, 0.3f));
            part.OnMolded.Bind(() => part.Node.Burst(Effects.Crumbs(Color.Hex("#f8e0ad"), Color.Hex("#eac488"))));
        }

        // The hand shows the swipe that is awaited, from the knife across the dough.
        var (ahead, behind) = (knife.AddChild("swipe-right"), knife.AddChild("swipe-left"));
        (ahead.LocalPosition, behind.LocalPosition) = (new(9, 0), new(-9, 0));
        // No hand is shown while a cut is running, even though the next direction may already be
        // known. The two targets are children of the knife, so the path moves with it.
        bool Awaits(Brask.SwipeDirection direction) =>
            step.StepState == StepState.Playing
            && swipeArea.Enabled
            && !controller.IsCutting
            && controller.AwaitedDirection == direction;
        Guide(() => Awaits(Brask.SwipeDirection.Right), knife, ahead);
        Guide(() => Awaits(Brask.SwipeDirection.Left), knife, behind);
        // Then, ball after ball, the hand takes the next filling left to the next piece with none, and the mould to
        // the next piece that is not pressed yet, until all six are done.
        Node[] balls =
        [
            .. new[] { "lotus-1", "bean-1", "yolk-1", "lotus-2", "bean-2", "yolk-2" }.Select(name => art[name]),
        ];
        // The hand starts with the fourth, fifth and sixth pieces and then goes on to the first
        // three. Both the fillings and the mould use this order.
        DoughPart[] inTurn = [parts[3], parts[4], parts[5], parts[0], parts[1], parts[2]];
        // True only for the first piece in turn that is not done. If parts[3] is filled and
        // parts[4] is not, only parts[4] passes; when all are done, Find gives null and no piece
        // passes.
        bool Next(DoughPart part, Func<DoughPart, bool> done) => Array.Find(inTurn, other => !done(other)) == part;
        // Builds a hand for each pair of ball and piece, 6 times 6, and one for each piece with
        // the mould, 42 in all. Of the 36, only the first live ball with the next unfilled piece
        // can be due. The test of ball.IsLive has to come before First, which throws when no ball
        // is live.
        var hands = root.GuideInTurn([
            .. balls.SelectMany(ball =>
                inTurn.Select(part =>
                    (
                        Due: (Func<bool>)(
                            () =>
                                part.Node.Active
                                && ball.IsLive
                                && balls.First(other => other.IsLive) == ball
                                && Next(part, other => other.IsFillingPutted)
                        ),
                        Path: new[] { ball, part.Node }
                    )
                )
            ),
            .. inTurn.Select(part =>
                (
                    Due: (Func<bool>)(
                        () => mould.Active && mold._draggable._isActive && Next(part, other => other.IsMolded)
                    ),
                    Path: new[] { mould, part.Node }
                )
            ),
        ]);
        foreach (var hand in hands)
            hand.TutorialDisappearTime = 2;
        return step;
    }

    /// <summary>
    /// A copy of the common puff with a wide, flat area, 2.4 by 0.15, so that the flour comes off
    /// along the cut and not from one point.
    /// </summary>
    private static ParticleStyle CutFlour =>
        Effects.Puff with
        {
            Area = new(2.4f, 0.15f),
            Burst = 14,
            Size = (0.9f, 1.6f),
        };

    private static FillingBowl Dish(Stage art, int index, Shaping type, string filling)
    {
        var balls = art.Series(filling);
        // The shadow and the balls are grouped with the dish, so hiding the dish below hides them
        // too. The balls' tools start switched off.
        var dish = art.Group($"dish-{index}", [$"dish-shadow-{index}", .. balls.Select(ball => ball.Name)]);
        Order(4, dish);
        Order(5, balls);
        foreach (var ball in balls)
            ball.Add(new CircleCollider { Radius = 1 });
        dish.Hide();
        return dish.Add(
            new FillingBowl
            {
                Type = type,
                _index = index,
                _fillings = [.. balls.Select(ball => ball.Add(new Filling { Type = type, _draggable = Tool(ball) }))],
            }
        );
    }

    private RureDoreStep4 Bake()
    {
        var art = Scene("Bake", "baking");
        var ovenNode = art.Group("oven", "oven-cooked", "oven-light", "oven-button");
        Order(1, ovenNode);
        Order(2, art["oven-cooked"]);
        Order(3, art["oven-light"]);
        Order(4, art["oven-button"]);
        ovenNode.Hide();
        var button = art["oven-button"];
        button.AddHitArea();
        var step = Add(
            art,
            new RureDoreStep4
            {
                _backgroundImage = wall,
                _startOvenButton = button.Add<ObjectClickHandler>(),
                _oven = ovenNode.Add(
                    new Oven
                    {
                        Type = Step4.ObjectType.Oven,
                        _cookedOvenSpriteRenderer = art["oven-cooked"].Transparent(),
                        _light = art["oven-light"].Transparent(),
                    }
                ),
            }
        );
        // An empty node marks the oven's place as laid out. It hangs under the stage and not under
        // the oven, so it stays there when the oven moves, and it has to be placed before the step
        // moves anything.
        var arrived = art.Root.AddChild("arrival");
        arrived.Position = ovenNode.Position;
        // The hand waits until the oven is within 0.05 units of the mark, so that it does not
        // point at a button that is still travelling.
        Guide(
            () =>
                step.StepState == StepState.Playing
                && button.Collider.Enabled
                && ovenNode.Active
                && ovenNode.DistanceTo(arrived) < 0.05f,
            button
        );
        return step;
    }

    /// <summary>
    /// The hand pairs the first cake still active with the first box not closed, whatever went
    /// where: if the first cake was put in the third box, the second cake is led to the first box.
    /// </summary>
    private RureDoreStep5 PutInBoxes()
    {
        var art = Scene("Box", "boxing");
        Order(1, art["rack"]);
        var cakes = art.Series("cake")
            .Select(cake =>
            {
                Order(20, cake);
                Tool(cake, isActive: true);
                return cake.Add(new Cake { Type = Step5.ObjectType.Cake });
            })
            .ToArray();
        var boxes = Enumerable
            .Range(1, 6)
            .Select(index =>
            {
                var (open, closed) = (art[$"box-{index}"], art[$"box-{index}-closed"]);
                // The open and the closed picture hang under one holder, which carries the hit
                // area and the Box. The area is taken from the open picture and so does not depend
                // on which of the two is shown.
                var holder = art.Root.AddChild($"box-holder-{index}", open.Position);
                open.SetParent(holder);
                closed.SetParent(holder);
                Order(10, open, closed);
                holder.AddHitArea(art.Sheet[$"box-{index}"]);
                return holder.Add(
                    new Box
                    {
                        Type = Step5.ObjectType.Box,
                        _openSpriteRenderer = open.Sprite,
                        _closedSpriteRenderer = closed.Sprite,
                    }
                );
            })
            .ToArray();
        var step = Add(
            art,
            new RureDoreStep5
            {
                _backgroundImage = wall,
                _boxes = boxes,
                _cakes = cakes,
            }
        );
        foreach (var box in boxes)
            box.OnClosed.Bind(() => box.Node.PunchScale(0.12f, 0.3f), () => box.Node.Burst(Effects.Sparkle));
        // Cake after cake, the hand takes the next one left to the next open box.
        var hands = root.GuideInTurn([
            .. cakes.SelectMany(cake =>
                boxes.Select(box =>
                    (
                        Due: (Func<bool>)(
                            () =>
                                step.StepState == StepState.Playing
                                && Array.Find(cakes, other => other.Node.Active) == cake
                                && Array.Find(boxes, other => !other.IsClosed) == box
                        ),
                        Path: new[] { cake.Node, box.Node }
                    )
                )
            ),
        ]);
        foreach (var hand in hands)
            hand.TutorialDisappearTime = 2;
        return step;
    }

    private void Wrap()
    {
        var art = Scene("Wrap", "giftbox");
        var slots = art.Series("slot");
        var bigBox = art.Group("big-box", slots.Select(slot => slot.Name));
        Order(1, bigBox);
        Order(2, slots);
        // Slot by slot, the box that each place takes: slot-1 takes Box3, slot-2 takes Box1, and
        // so on. The last hint card shows small-1 going to slot-2 and has to be changed along with
        // this list.
        Wrapping[] accepts = [Wrapping.Box3, Wrapping.Box1, Wrapping.Box6, Wrapping.Box2, Wrapping.Box5, Wrapping.Box4];
        foreach (var (slot, type) in slots.Zip(accepts))
        {
            slot.AddHitArea();
            slot.Add(new BigBoxSlot { Type = Wrapping.BoxSlot, _correctBoxType = type });
        }
        // Two marks in the sheet bound how far boxes and lid can be dragged. Both stay where they
        // are dropped, so without the bounds one could be left out of reach.
        var (least, most) = (art["reach-min"], art["reach-max"]);
        var boxes = Enumerable
            .Range(1, 6)
            .Select(index =>
            {
                var (box, lid) = (art[$"small-{index}"], art[$"small-{index}-lid"]);
                art.Group(box.Name, lid.Name);
                Order(20, box);
                Order(21, lid);
                box.AddHitArea();
                Tool(box, returns: false);
                box.KeepWithin(least, most);
                // The type is counted up from Box1, so index 3 gives Box1 + 3 - 1, which is Box3.
                // This needs the six box values to follow one another in the enum.
                return box.Add(
                    new SmallBox
                    {
                        Type = Wrapping.Box1 + index - 1,
                        _boxSpriteRenderer = box.Sprite,
                        _lidSpriteRenderer = lid.Sprite,
                    }
                );
            })
            .ToArray();

        var lidNode = art["lid"];
        Order(40, lidNode);
        lidNode.Angle = 10;
        lidNode.KeepWithin(least, most);
        // The lid's right place is the big box's position, read once here, so the big box has to
        // be in its final place by now.
        var lid = lidNode.Add(
            new BoxLid
            {
                Type = Wrapping.BoxLid,
                _correctPosition = bigBox.Position3,
                _draggable = Tool(lidNode, returns: false),
            }
        );
        var end = art["end-rays"];
        Order(-1, end);
        // The finished cakes, whole, come with the end.
        var plate = art["end-plate"];
        // The plate hangs under the end rays, so it appears and goes with them. The rays lie
        // behind the big box at -1, while the plate at 60 covers the boxes and the lid, which
        // reach 40.
        plate.SetParent(end);
        plate.Show();
        Order(60, plate);
        var step = Add(
            art,
            new RureDoreStep6
            {
                _bigBox = bigBox,
                _boxes = boxes,
                _boxLid = lid,
                _endScreen = end.Add<CanvasGroup>(),
                _blinkFx = end.AddEmitter(Effects.Sparkle with { Area = new(12, 9) }),
            }
        );
        foreach (var box in boxes)
            box.OnPutCorrectSlot.Bind(() => box.Node.PunchScale(0.1f, 0.3f));
        lid.OnCloseCorrectly.Bind(() => bigBox.Burst(Effects.Sparkle), Cheer);
        // Box after box, the hand takes the next one left to the place of its colour.
        bool Left(SmallBox box) => box.Node.Get<Draggable>()!._isActive;
        // The index counts from 0, so the first box is Box1, which IndexOf finds at position 1 of
        // accepts, and the hand leads to slot-2. A box counts as left while its tool can be
        // dragged.
        foreach (var (index, box) in boxes.Index())
            Guide(
                () => step.StepState == StepState.Playing && Array.Find(boxes, Left) == box,
                box.Node,
                slots[Array.IndexOf(accepts, Wrapping.Box1 + index)]
            );
        // The lid's tool starts switched off, so this hand stays away until the step turns it on.
        Guide(() => lidNode.Active && lid._draggable._isActive, lidNode, bigBox);
    }

    private void Cheer()
    {
        // Runs when the lid is closed correctly. The guest and a foreground canvas are made only
        // then, and the half-second pop starts 1.5 seconds later, after the sparkles on the box
        // have begun.
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot.Add(guest, feet: new(280, -880), height: 520, MascotPose.Cheering).Node.PopIn(0.5f).Delayed(1.5f);
    }
}
