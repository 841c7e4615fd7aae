using Kivora.Core;
using Kivora.KorrinCommon;

namespace Kivora.Easter.DrawingLevel;

/// <summary>
/// An Easter morning in a meadow. Three white eggs on a board are coloured band by band with three pencils, each band
/// with the pencil of its colour; then the board goes, and the eggs, as coloured, are laid in a basket.
/// </summary>
public sealed class EggColouringLayout
{
    /// <summary>The pencil each region takes, in the order of the regions (1 pink, 2 blue, 3 yellow).</summary>
    private static readonly int[] PencilOf = [1, 2, 3, 1, 2, 3];

    private const int Pencils = 3;

    /// <summary>A pencil's point, from the middle of its picture, and how it leans in the hand.</summary>
    private static readonly Vector2 PencilPoint = new(0, 1);

    private const float PencilLean = -35;
    private const int Eggs = 3;

    /// <summary>How large an egg lies in the meadow and in the basket: the size it was drawn on the board, smaller.</summary>
    private const float EggSize = 0.54f;

    /// <summary>The regions are drawn above the board, and the clear film above them.</summary>
    private const int RegionOrder = 10,
        FilmOrder = 80,
        EggOrder = 20,
        PlacedOrder = 5;

    private readonly Node root;
    private readonly EasterDrawingLevel level;
    private readonly Stage meadow;

    private EggColouringLayout(Node root)
    {
        this.root = root;
        level = root.Add<EasterDrawingLevel>();
        Camera.Main.Size = 5;
        meadow = root.AddStage(Entry.Sheet("board"));
        var drawing = Draw();
        var basket = Basket();
        basket.OnStepEnding.Bind(() => level.SetWinLevel(2));
        level.NextHintAfter(drawing);
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(4, 3) }, meadow["basket-centre"].Position);
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(
            3,
            "egg-colouring",
            Category.HappyFestival,
            "Crafts/EggColouring",
            root => new EggColouringLayout(root).level
        )
        {
            Type = LevelType.Easter,
            UseHeart = true,
            Sheets = ["board"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var board = Entry.Sheet("board");
        return
        [
            Hint.Card(
                board,
                Hint.Tap("pencil-1"),
                Hint.Rub("region-1", "region-1"),
                Hint.Tap("pencil-2"),
                Hint.Rub("region-2", "region-2")
            ),
            Hint.Card(board, Hint.Drag("egg-1", "place-1"), Hint.Drag("egg-2", "place-2")),
        ];
    }

    private static bool Plays(Step step) => step.StepState == StepState.Playing;

    private Drawing Draw()
    {
        var pencilNodes = meadow.Series("pencil");
        var tray = meadow.NewGroup("pencil-tray", ["tray", .. pencilNodes.Select(pencil => pencil.Name)]);
        var pencils = pencilNodes
            .Select(
                (node, index) =>
                {
                    node.AddHitArea();
                    return node.Add(new Pencil { _id = index + 1 });
                }
            )
            .ToList();
        List<DrawWrongCorrect> regions = [];
        foreach (var (index, node) in meadow.Series("region").Index())
        {
            var hint = meadow[$"{node.Name}-hint"];
            hint.Sprite.SortingOrder = RegionOrder - 1;
            node.Sprite.SortingOrder = RegionOrder;
            // The region rises about its own middle while it is coloured.
            var surface = node.AddPaint();
            var collider = node.AddHitArea(node.Sprite.Sprite);
            regions.Add(
                node.Add(
                    new DrawWrongCorrect
                    {
                        _id = PencilOf[index],
                        _sprite = node.Sprite,
                        _scratchCardManager = surface,
                        _spriteTutorial = [hint.Sprite],
                        _collider = collider,
                    }
                )
            );
        }
        var groups = Enumerable
            .Range(1, Pencils)
            .Select(id =>
            {
                var own = regions.Where(region => region._id == id).ToList();
                return new DrawingScratch
                {
                    ListBorderDraw = own,
                    ScratchList = [.. own.Select(region => region._scratchCardManager)],
                };
            })
            .ToList();

        var film = meadow["start-egg"];
        film.Sprite.SortingOrder = FilmOrder;
        film.AddHitArea();
        film.Add(new HandleStartEgg { _groupTool = tray, _listPencil = pencils });

        var board = meadow.NewGroup(
            "egg-board",
            [
                "board",
                .. regions.SelectMany(region => new[] { $"{region.Node.Name}-hint", region.Node.Name }),
                "start-egg",
            ]
        );
        var step = level.AddStep("Drawing", new Drawing { _toolEggStep1 = tray, _drawingList = groups });
        board.SetParent(step.Node);
        tray.Active = false;
        // Nothing on the board or the tray takes a press while they slide in.
        List<Collider> sliding = [film.Collider, .. pencils.Select(pencil => pencil.Node.Collider)];
        foreach (var collider in sliding)
            collider.Enabled = false;
        var toolsIn = false;
        step.OnToolsIn.Bind(() =>
        {
            toolsIn = true;
            foreach (var collider in sliding)
                collider.Enabled = true;
        });

        // A wrong colour shakes the region, and the pencil it takes glows.
        foreach (var region in regions)
            region.OnPickWrong.Bind(() =>
            {
                region.Node.ShakePosition(0.08f, 0.3f);
                pencils[region._id - 1].Node.Cue();
            });
        // Guides are asked every frame: they look with plain loops, which make no garbage.
        Pencil? Raised()
        {
            foreach (var pencil in pencils)
                if (pencil.IsRaised)
                    return pencil;
            return null;
        }
        DrawWrongCorrect? NextFor(int id)
        {
            foreach (var region in regions)
                if (!region.IsDone && region._id == id)
                    return region;
            return null;
        }
        DrawWrongCorrect? Next()
        {
            foreach (var region in regions)
                if (!region.IsDone)
                    return region;
            return null;
        }
        bool Ready() => toolsIn && Plays(step);
        DrawWrongCorrect? Due() => Raised() is { } held ? NextFor(held._id) : null;
        foreach (var pencil in pencils)
            pencil.Node.AnswerEarlyPresses(
                () => pencil.IsRaised && Plays(step),
                () => NextFor(pencil._id) is { } region ? [region.Node] : []
            );
        foreach (var pencil in pencils)
            root.Guide(() => Ready() && Due() is null && Next()?._id == pencil._id, pencil.Node);
        var rubs = regions.ToDictionary(
            region => region,
            region => root.Guide(() => Ready() && Due() == region, region.Node, region.Node)
        );
        // Once the first pencil is picked, the hand shows at once that its band is coloured by rubbing it.
        var rubShown = false;
        foreach (var pencil in pencils)
            pencil.OnPickup.Bind(() =>
            {
                if (rubShown || Due() is not { } region)
                    return;
                rubShown = true;
                rubs[region].ShowSoon();
            });
        foreach (var pencil in pencils)
            InHand(pencil, [.. regions.Where(region => region._id == pencil._id)]);
        return step;
    }

    /// <summary>The pencil's likeness, leaning as a pencil is held, its point under the finger while it colours.</summary>
    private void InHand(Pencil pencil, List<DrawWrongCorrect> regions)
    {
        var holder = root.AddChild($"{pencil.Node.Name} in hand");
        var picture = root.Add(meadow.Sheet[pencil.Node.Name], Vector2.Zero);
        picture.SetParent(holder);
        picture.LocalAngle = PencilLean;
        picture.Sprite.SortingOrder = FilmOrder + 1;
        picture.LocalPosition = -picture.ToWorld(PencilPoint);
        picture.Active = false;
        holder.Add(
            new PencilInHand
            {
                _pencil = pencil,
                _regions = regions,
                _picture = picture,
            }
        );
    }

    private PutEggsToBasket Basket()
    {
        var (topLeft, bottomRight) = (meadow["egg-top-left"], meadow["egg-bottom-right"]);
        var places = new FreePlaces(meadow.Series("place"));
        meadow["basket-back"].Sprite.SortingOrder = 0;
        meadow["basket-front"].Sprite.SortingOrder = PlacedOrder + 1;
        List<EggItem> eggs = [];
        foreach (var index in Enumerable.Range(0, Eggs))
        {
            var node = meadow["egg", index];
            node.SetScale(EggSize);
            node.Sprite.SortingOrder = EggOrder;
            node.AddHitArea();
            var burst = node.AddBurst(Effects.Sparkle with { Area = new(1), Burst = 10, Duration = 0 });
            var egg = node.Add(
                new EggItem
                {
                    _sprite = node.Sprite,
                    _places = places,
                    _distance = 1,
                    _fxCorrectt = burst,
                    _rotationCorrect = (index - 1) * -12,
                    _sortingCorrect = PlacedOrder,
                    limitTopLeft = topLeft,
                    limitBotRight = bottomRight,
                }
            );
            egg.SetInteractable(false);
            eggs.Add(egg);
        }
        var step = level.AddStep(
            "PutEggsToBasket",
            new PutEggsToBasket
            {
                _eggList = eggs,
                _fxBlink = root.AddBurst(
                    Effects.Sparkle with
                    {
                        Area = new(3.6f, 2),
                    },
                    meadow["basket-centre"].Position
                ),
            }
        );
        // The hand takes the first egg still in the grass to the first free place.
        EggItem? Loose()
        {
            foreach (var egg in eggs)
                if (!egg.IsPlaced)
                    return egg;
            return null;
        }
        Node? FirstFree() => places.Free.Count > 0 ? places.Free[0] : null;
        foreach (var egg in eggs)
        foreach (var place in meadow.Series("place"))
            root.Guide(() => Plays(step) && Loose() == egg && FirstFree() == place, egg.Node, place);
        return step;
    }
}
