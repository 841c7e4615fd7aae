using Kivora.Core;
using Kivora.Easter.MakingCakeLevel;
using Kivora.KorrinCommon;

namespace Kivora.Easter.PictureLevel;

/// <summary>
/// An Easter morning. A gift box on the table holds a picture in pieces; the wind through the window blows them into
/// the garden, where they are found in the bushes and gathered in a basket; on the garden table they are thrown out of
/// the basket and fitted into the frame.
/// </summary>
public sealed class PicturePuzzleLayout
{
    private const int Pieces = 6;

    /// <summary>How long the finished picture is shown, once it has shone, before the win dialog comes over it.</summary>
    private const float ShowFinished = 3.5f;

    /// <summary>How small the pieces lie in the basket on the table.</summary>
    private const float InTheBasket = 0.4f;

    /// <summary>Which bush hides each piece, in the order of the pieces.</summary>
    private static readonly int[] BushOf = [0, 0, 1, 2, 3, 2];

    /// <summary>How far below its place in a bush a piece lies hidden, in world units.</summary>
    private const float HiddenDepth = 0.6f;

    /// <summary>A piece comes up out of its bush in front of the leaves, so that it is seen and tapped whole.</summary>
    private const int BushOrder = 2,
        ShownOrder = 3,
        PlacedOrder = 5,
        LooseOrder = 10,
        FlashOrder = 50;

    private readonly Node root;
    private readonly EasterPictureLevel level;
    private readonly Stage room;
    private readonly Stage garden;
    private readonly Stage table;

    private PicturePuzzleLayout(Node root)
    {
        this.root = root;
        level = root.Add<EasterPictureLevel>();
        Camera.Main.Size = 5;
        room = root.AddStage(Entry.Sheet("room"));
        garden = root.AddStage(Entry.Sheet("garden"));
        table = root.AddStage(Entry.Sheet("table"));
        garden.Root.Hide();
        table.Root.Hide();

        OpenBox();
        var blow = BlowAway();
        var collect = Collect();
        var assemble = Assemble();
        // Behind the flash, the garden; then, veiled, the table.
        blow.OnStepEnding.Bind(() =>
        {
            room.Root.Hide();
            garden.Root.Show();
        });
        collect.OnStepEnding.Bind(() => root.ChangeScene(garden, table));
        assemble.OnStepEnding.Bind(() => level.SetWinLevel(ShowFinished));
        level.NextHintAfter(blow, collect);
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(3.4f, 2.4f) }, table["frame"].Position);
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(
            4,
            "picture-puzzle",
            Category.HappyFestival,
            "Crafts/PicturePuzzle",
            root => new PicturePuzzleLayout(root).level
        )
        {
            Type = LevelType.Easter,
            Sheets = ["room", "garden", "table", "picture"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var (room, garden, table) = (Entry.Sheet("room"), Entry.Sheet("garden"), Entry.Sheet("table"));
        return
        [
            Hint.Card(room, Hint.Tap("box+box-lid"), Hint.Tap("door")),
            Hint.Card(garden, Hint.Tap("bush-1"), Hint.Tap("piece-1"), Hint.Tap("bush-3")),
            Hint.Card(table, Hint.Tap("throw-box"), Hint.Drag("tile-1", "frame"), Hint.Drag("tile-2", "frame")),
        ];
    }

    private StepOpenBox OpenBox()
    {
        var box = room["box"];
        box.AddHitArea();
        var lid = room["box-lid"];
        var button = box.Add(new Button2D());
        var opening = box.Add(
            new AuthoredTween(_ =>
                box.NewSequence()
                    .Append(lid.MoveBy(new Vector2(0.6f, 1.4f), 0.4f, Ease.OutQuad))
                    .Join(lid.RotateBy(-25, 0.4f))
                    .Append(lid.MoveBy(new Vector2(1.6f, -1.2f), 0.4f, Ease.InQuad))
                    .Join(lid.Sprite.FadeTo(0, 0.4f))
            )
        );
        var step = level.AddStep("OpenBox", new StepOpenBox { _boxButton = button, _boxAnimation = opening });
        // Opened, it has done its part: the shutter is what is due.
        box.AnswerEarlyPresses(() => !box.Collider.Enabled && Pointer.Target is null, () => [room["door"]]);
        root.Guide(step, box);
        return step;
    }

    private PiecesFlyHandler BlowAway()
    {
        var flash = room["flash"];
        flash.Transparent();
        flash.Sprite.SortingOrder = FlashOrder;
        flash.Hide();
        var wind = root.AddEmitter(
            Effects.Steam with
            {
                Rate = 10,
                Area = new(0.6f, 0.6f),
                Direction = (60, 80),
                Speed = (2.5f, 3.5f),
                Life = (0.6f, 0.9f),
            },
            room["wind-from"].Position,
            playing: true
        );
        wind.Node.SetParent(room.Root);
        wind.Node.Active = false;
        List<AuthoredTween> paths = [];
        foreach (var index in Enumerable.Range(0, Pieces))
        {
            var piece = room["fly", index];
            var side = index % 2 == 0 ? -1 : 1;
            Vector2[] way =
            [
                piece.Position + new Vector2(side * 0.4f, 1.2f),
                room[index % 2 == 0 ? "out-1" : "out-2"].Position,
                room["away"].Position + new Vector2(side * 0.6f * (index % 3), 0),
            ];
            paths.Add(
                piece.Add(
                    new AuthoredTween(node =>
                        node.NewSequence()
                            .Append(node.FollowPath(way, 1.1f, PathKind.Curved, Ease.InOutSine))
                            .Join(node.RotateBy(side * 200, 1.1f))
                    )
                )
            );
        }
        var step = level.AddStep(
            "BlowAway",
            node => new PiecesFlyHandler
            {
                _tfDoor = room["door"],
                _pieceList = paths,
                _tapCollider = node.AddHitArea(room.Sheet.Area("window-area")),
                _srFlash = flash.Sprite,
                _windEffect = wind.Node,
                isSoundPlaying = false,
            }
        );
        var window = step._tapCollider;
        window.Enabled = false;
        step.OnStartStep.Bind(window.SwitchOn, flash.Show);
        // The pieces in the open box wait for the wind: a tap on them points at the shutter.
        foreach (var index in Enumerable.Range(0, Pieces))
            room["fly", index]
                .AnswerEarlyPresses(
                    () => step.StepState == StepState.Playing && window.Enabled && Pointer.Target is null,
                    () => [room["door"]]
                );
        root.Guide(step, window.Node);
        return step;
    }

    private CollectPiece Collect()
    {
        var basket = garden["basket"];
        var bushNodes = garden.Series("bush");
        List<PiecePickup> pieces = [];
        foreach (var index in Enumerable.Range(0, Pieces))
        {
            var picture = garden["piece", index];
            // It hides in its bush, and is part of it until it is collected.
            var holder = bushNodes[BushOf[index]].AddChild($"{picture.Name} pickup");
            holder.Position = picture.Position;
            picture.SetParent(holder);
            picture.LocalPosition = new(0, -HiddenDepth);
            picture.Sprite.SortingOrder = ShownOrder;
            picture.AddHitArea();
            var pickup = holder.Add(
                new PiecePickup { _btnCollect = picture.Add(new Button2D()), _spriteModel = picture.Sprite }
            );
            holder.Active = false;
            pieces.Add(pickup);
        }
        var bushes = bushNodes
            .Select(
                (node, index) =>
                {
                    node.Sprite.SortingOrder = BushOrder;
                    // The pieces that peek out of it are not the bush's to take.
                    node.Sprite.FadesChildren = false;
                    node.AddHitArea();
                    return node.Add(
                        new Bush
                        {
                            _btnBush = node.Add(new Button2D()),
                            _pieceInBushList = [.. pieces.Where((_, piece) => BushOf[piece] == index)],
                        }
                    );
                }
            )
            .ToArray();
        var step = level.AddStep(
            "CollectPiece",
            new CollectPiece
            {
                _pieceList = [.. pieces],
                _positions = [.. garden.Series("slot")],
                _tfCollect = basket,
            }
        );
        bool Waiting(PiecePickup piece) => piece.Node.Active && piece.Node.Parent != basket && !IsOnItsWay(piece);
        bool IsOnItsWay(PiecePickup piece) => Tween.IsTweening(piece.Node);
        foreach (var piece in pieces)
            root.Guide(
                () => step.StepState == StepState.Playing && pieces.FirstOrDefault(Waiting) == piece,
                piece.Model.Node
            );
        foreach (var bush in bushes)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && !pieces.Exists(Waiting)
                    && bushes.FirstOrDefault(other => other.HasPieces) == bush,
                bush.Node
            );
        // A tap on a bush that has given all it hid, and on nothing that peeks out of it, says "not yet".
        foreach (var bush in bushes)
            bush.Node.AnswerEarlyPresses(
                () => !bush.HasPieces && Pointer.Target is null,
                () => bushes.Where(other => other.HasPieces).Select(other => other.Node)
            );
        return step;
    }

    private AssemblingPieces Assemble()
    {
        var boxNode = table["throw-box"];
        boxNode.AddHitArea();
        var throwButton = boxNode.Add(new Button2D());
        var (low, high) = (table["limit-min"], table["limit-max"]);
        List<Piece> tiles = [];
        foreach (var index in Enumerable.Range(0, Pieces))
        {
            var node = table["tile", index];
            // It lies small in the basket, and grows to its size as it is thrown onto the table.
            node.SetScale(InTheBasket);
            var slot = table.Zone($"place-{index + 1}");
            var burst = node.AddBurst(Effects.Sparkle with { Area = new(1), Burst = 8, Duration = 0 });
            var tile = node.AddTool(new Piece { _sortingWhenDone = PlacedOrder, _effect = burst }).Touching(slot);
            node.KeepWithin(low, high).Enabled = false;
            // Each piece is taken by its own picture only, where pieces lie over each other on the table.
            tile.Model.RayMargin = 0;
            var detects = (PolygonCollider)tile.DetectCollider2D!;
            detects.Margin = 0;
            // Loose, it lies above the pieces in place and can be taken; in the basket, on its way or in place it
            // cannot.
            node.Watch(
                () => tile.CanDrag,
                loose =>
                {
                    detects.Enabled = loose;
                    if (loose)
                        tile.Model.SortingOrder = LooseOrder;
                }
            );
            tiles.Add(tile);
        }
        var box = boxNode.Add(
            new Box
            {
                _pieceList = [.. tiles],
                _btnThrow = throwButton,
                _parentAfterThrow = table.Root,
            }
        );
        var result = table["result"];
        result.Add(
            new Shine
            {
                Duration = 1.2f,
                Width = 0.45f,
                Brightness = 0.9f,
            }
        );
        var step = level.AddStep(
            "AssemblingPieces",
            new AssemblingPieces
            {
                _goPieceHolder = table["frame"],
                _goResult = result,
                _box = box,
                _tfMin = table["area-min"],
                _tfMax = table["area-max"],
            }
        );
        bool Loose(Piece tile) => tile.CanDrag && tile.Node.Parent == table.Root;
        // The piece that is due lies over the other loose ones, so that it is seen whole where they fell in a heap.
        Piece? Due()
        {
            foreach (var tile in tiles)
                if (Loose(tile))
                    return tile;
            return null;
        }
        foreach (var tile in tiles)
            tile.Node.Watch(
                () => Loose(tile) && Due() == tile,
                due =>
                {
                    if (Loose(tile))
                        tile.Model.SortingOrder = due ? LooseOrder + 1 : LooseOrder;
                }
            );
        foreach (var (index, tile) in tiles.Index())
            root.Guide(
                () => step.StepState == StepState.Playing && tiles.FirstOrDefault(Loose) == tile,
                tile.Node,
                table[$"place-{index + 1}"]
            );
        root.Guide(() => step.StepState == StepState.Playing && boxNode.Active && !tiles.Exists(Loose), boxNode);
        return step;
    }
}
