using Brask;

namespace Brindle.LevelTreasure;

/// <summary>
/// A ship's cabin, and a treasure chest on its table to dress. The gold, the gem and the tools come in onto a sailcloth;
/// a wooden apple is fitted into its plaque and coloured red with the pencil; a star, a coin and a crown go into the
/// lid's band; the gem into the lock; and a sunflower of putty is spread beside the apple.
/// </summary>
public sealed class TreasureLayout
{
    /// <summary>From the chest at the bottom to a held thing at the top. Everything held is drawn above 10.</summary>
    private const int PlaqueOrder = 1,
        PlacedOrder = 2,
        ColourOrder = 3,
        CoverOrder = 4,
        LooseOrder = 5,
        ToolOrder = 6;

    /// <summary>How long the picture of the apple is seen once the tools are in, before its plaque comes.</summary>
    private const float ApplePreview = 0.5f;

    /// <summary>When the picture of the apple, flown in as the level starts, is pinned up.</summary>
    private const float AppleArrives = 0.6f;

    private static readonly string[] ApplePieces = ["piece-left", "piece-right", "piece-leaf"];
    private static readonly string[] Gold = ["star", "coin", "crown"];

    private static readonly Color[] Putty = [Color.Hex("#ffd04d"), Color.Hex("#ffe9ad"), Color.Hex("#eeb033")];
    private static readonly Color[] Shavings = [Color.Hex("#f6d3a5"), Color.Hex("#e6b27c")];

    private readonly Node root;
    private readonly TreasureLevel level;
    private readonly Stage cabin;
    private readonly Node reachTopLeft;
    private readonly Node reachBottomRight;

    private TreasureLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = TreasureLevel.CameraSize;
        root.Position = Camera.Main.Position = default;
        root.Add<StepConditionDetector>();

        cabin = root.AddStage(Entry.Sheet("cabin"));
        (reachTopLeft, reachBottomRight) = (cabin["reach-top-left"], cabin["reach-bottom-right"]);
        foreach (
            var (name, order) in new[]
            {
                ("apple", PlaqueOrder),
                ("wood", PlaqueOrder),
                ("sunflower-guide", PlaqueOrder),
                ("sunflower", PlacedOrder),
                ("red-apple", ColourOrder),
                ("apple-cover", CoverOrder),
                ("pencil", ToolOrder),
                ("knife", ToolOrder),
            }
        )
            cabin[name].Sprite.SortingOrder = order;

        var sparkle = root.AddBurst(
            Effects.Sparkle with
            {
                Area = new(8, 6),
                Burst = 24,
            },
            cabin["chest-middle"].Position
        );
        sparkle.Node.KeepScreenSize();
        level = root.Add(new TreasureLevel { _blinkParticle = sparkle, _apple = cabin["apple"] });

        var pieces = ApplePieces.Select(Piece).ToList();
        var gold = Gold.Select(Piece).ToList();
        var gem = Tool("gem", new Draggable { _returnToStartPosition = true });
        var pencil = Tool("pencil", new Draggable { _returnToStartPosition = true });
        var knife = Tool("knife", new Draggable { _returnToStartPosition = true });

        var showTools = level.AddStep(
            "ShowTools",
            new StepShowTools
            {
                _tools = [.. gold.Select(item => item.Node), gem.Node, pencil.Node, knife.Node],
                isSoundPlaying = false,
                _playEndStepSound = false,
                // The picture of the apple is seen a moment before the plaque takes its place: short, so that the
                // first thing to do is lit soon after the first frame.
                _delayToNextStep = ApplePreview,
            }
        );
        // They come in from off screen, and take presses only once they lie on the cloth; the gold waits for its turn.
        Draggable[] tools = [gem, pencil, knife];
        foreach (var tool in tools)
            tool.SetInteractable(false);
        showTools.OnStepEnded.Bind(() => Array.ForEach(tools, tool => tool.ResetStartPosition()));
        var apple = FitApple(pieces);
        // The picture of what is made shines as it is pinned up, so that the first frame has something lit to look at.
        root.After(AppleArrives, cabin["apple"].Cue);
        var colour = Colour(pencil);
        var dropGold = DropGold(gold);
        var setGem = SetGem(gem);
        Spread(knife);
        level.NextHintAfter(colour, setGem);
        apple.OnStepStarted.Bind(() => cabin["wood"].PunchScale(0.05f, 0.3f, vibrato: 4));
        dropGold.OnStepEnded.Bind(() => cabin["chest"].PunchScale(new Vector2(0.03f, -0.02f), 0.35f, vibrato: 4));
    }

    public static LevelEntry Entry { get; } =
        new(50, "treasure", Category.BeautyCosmetic, "Crafts/Treasure", root => new TreasureLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["cabin"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var cabin = Entry.Sheet("cabin");
        return
        [
            Hint.Card(
                cabin,
                Hint.Drag("piece-left", "wood"),
                Hint.Drag("piece-right", "wood"),
                Hint.Drag("piece-leaf", "wood"),
                Hint.Rub("pencil", "apple-cover")
            ),
            Hint.Card(
                cabin,
                Hint.Drag("star", "chest"),
                Hint.Drag("coin", "chest"),
                Hint.Drag("crown", "chest"),
                Hint.Drag("gem", "chest")
            ),
            Hint.Card(cabin, Hint.Rub("knife", "sunflower")),
        ];
    }

    /// <summary>A piece that draws its own order while held, and is kept on screen below the HUD.</summary>
    private LevelVacuumSuction.Draggable Piece(string name)
    {
        var node = cabin[name];
        node.Sprite.SortingOrder = LooseOrder;
        return node.AddTool(
            new LevelVacuumSuction.Draggable
            {
                _returnToStartPosition = true,
                limitTopLeft = reachTopLeft,
                limitBotRight = reachBottomRight,
            },
            lifted: false
        );
    }

    private Draggable Tool(string name, Draggable tool)
    {
        var node = cabin[name];
        if (node.Sprite.SortingOrder == 0)
            node.Sprite.SortingOrder = LooseOrder;
        return node.AddTool(tool);
    }

    /// <summary>A sparkle that bursts where a piece settles.</summary>
    private Particles Focus(Node place)
    {
        var burst = root.AddBurst(Effects.Sparkle with { Area = new(1.2f), Burst = 10 }, place.Position);
        burst.Node.KeepScreenSize();
        return burst;
    }

    /// <summary>The pieces of a step, each with its own place, in the order they lie on the cloth.</summary>
    private List<StepDropGold.ItemInfo> Placed(IEnumerable<LevelVacuumSuction.Draggable> pieces) =>
        [
            .. pieces.Select(piece =>
            {
                var place = cabin[$"{piece.Node.Name}-place"];
                return new StepDropGold.ItemInfo
                {
                    Draggable = piece,
                    Target = place,
                    TargetOrder = PlacedOrder,
                    FxFocus = Focus(place),
                };
            }),
        ];

    /// <summary>
    /// The first piece still loose shows the way; a piece that the player takes instead shows its own place while it
    /// is carried.
    /// </summary>
    private void GuidePieces(StepDropGold step)
    {
        StepDropGold.ItemInfo? Next() => step.Items.FirstOrDefault(item => !item.IsPlaced);
        foreach (var item in step.Items)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && !item.IsPlaced
                    && (Next() == item || item.Draggable.IsDragging),
                item.Draggable.Node,
                item.Target
            );
    }

    private StepDropApple FitApple(List<LevelVacuumSuction.Draggable> pieces)
    {
        var picture = cabin["apple"];
        var wood = cabin["wood"];
        var step = level.AddStep(
            "DropApple",
            new StepDropApple
            {
                _apple = picture,
                _wood = wood,
                _items = Placed(pieces),
                isSoundPlaying = false,
            }
        );
        // The pieces come in from off screen, and take presses only once they lie on the cloth.
        pieces.ForEach(piece => piece.SetInteractable(false));
        step.OnStepStarted.Bind(() => pieces.ForEach(piece => piece.ResetStartPosition()));
        // The picture of the apple gives way to the plaque, with a puff where it was pinned.
        root.Watch(
            () => picture.Active,
            shown =>
            {
                if (!shown)
                    root.Burst(Effects.Puff with { Burst = 8 }, picture.Position);
            }
        );
        GuidePieces(step);
        return step;
    }

    private StepPencil Colour(Draggable pencil)
    {
        // A pencil's point colours a stroke, not the apple at one pass: the brush is kept to about a third of the
        // apple's width, so that the colour goes on where it is rubbed.
        var bare = cabin["apple-cover"];
        var cover = bare.AddDirt(Picture.BoundsOf(bare).Size.X / 6);
        cover.Node.Hide();
        cover.Node.Add(new ScratchProgressHelper());
        pencil.TipAtFinger(cabin["pencil-tip"]).BrushAtTip(cover);
        pencil.WithRubbing(ESound.Treasure_Scratch_1, Effects.Crumbs(Shavings), cover);
        var surfaces = pencil.Node.Add(
            new Brindle.RorarOruzeruzi.ScratchWithDraggable { _scratchCardManagers = [cover] }
        );
        var step = level.AddStep(
            "Pencil",
            new StepPencil
            {
                _draggable = pencil,
                _scratchWithDraggable = surfaces,
                _redColorSprite = cabin["red-apple"],
                isSoundPlaying = false,
            }
        );
        step.OnStepStarted.Bind(cover.Node.Show);
        step.OnStepEnded.Bind(() => LetGo(pencil), () => cabin["red-apple"].PunchScale(0.08f, 0.35f));
        pencil.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        root.Guide(step, pencil, cover.Node);
        return step;
    }

    private StepDropGold DropGold(List<LevelVacuumSuction.Draggable> gold)
    {
        var step = level.AddStep("DropGold", new StepDropGold { _items = Placed(gold), isSoundPlaying = false });
        // The gold lies out of reach until its turn: a press on it meanwhile says "not yet".
        foreach (var piece in gold)
        {
            piece.SetInteractable(false);
            piece.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        }
        step.OnStepStarted.Bind(() => gold.ForEach(piece => piece.ResetStartPosition()));
        GuidePieces(step);
        return step;
    }

    private StepDropGem SetGem(Draggable gem)
    {
        var place = cabin["gem-place"];
        var step = level.AddStep(
            "DropGem",
            new StepDropGem
            {
                _gemDraggable = gem,
                _target = place,
                _targetOrder = PlacedOrder,
                _fxFocus = Focus(place),
                isSoundPlaying = false,
            }
        );
        gem.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        step.OnStepEnded.Bind(() => ESound.Treasure_Pean.Play());
        root.Guide(step, gem, place);
        return step;
    }

    private StepPutty Spread(Draggable knife)
    {
        // As the pencil's: a knife's edge spreads a stroke, not the whole flower at one touch, so its brush is kept to
        // about a third of the flower's width, where a fingertip in this wide view would cover most of it.
        var flower = cabin["sunflower"];
        var sunflower = flower.AddPaint(Picture.BoundsOf(flower).Size.X / 6);
        sunflower.Node.Add(new ScratchProgressHelper());
        knife.TipAtFinger(cabin["knife-tip"]).BrushAtTip(sunflower);
        knife.WithRubbing(ESound.Treasure_Scratch_2, Effects.Crumbs(Putty), sunflower);
        var surfaces = knife.Node.Add(
            new Brindle.RorarOruzeruzi.ScratchWithDraggable { _scratchCardManagers = [sunflower] }
        );
        var step = level.AddStep(
            "Putty",
            new StepPutty
            {
                _draggable = knife,
                _scratchWithDraggable = surfaces,
                _sunflowerTemp = cabin["sunflower-guide"],
                isSoundPlaying = false,
            }
        );
        step.OnStepEnded.Bind(() => LetGo(knife), () => sunflower.Node.PunchScale(0.1f, 0.4f));
        knife.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        root.Guide(step, knife, sunflower.Node);
        return step;
    }

    /// <summary>A tool still held as its work is done is let go where it is, and fades there.</summary>
    private static void LetGo(Draggable tool)
    {
        if (tool.IsDragging)
            tool.Disable();
    }
}
