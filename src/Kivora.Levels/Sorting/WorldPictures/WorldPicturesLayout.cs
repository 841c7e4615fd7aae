using Kivora.UI;

namespace Brindle.LevelWorldSort;

/// <summary>
/// A traveller's study: each press of the photo album on the desk brings out a holiday photo, which goes in its place
/// on the world map on the wall.
/// </summary>
public sealed class WorldPicturesLayout
{
    /// <summary>The faint photo in each place, the placed photos over it, and every loose one above those.</summary>
    private const int GhostOrder = 1,
        PlacedOrder = 2;

    /// <summary>How far from the middle of its place a photo still drops in: anywhere on its place, never its neighbour's.</summary>
    private const float PlaceReach = 1.0f;

    /// <summary>How strongly a place still to be filled shows its photo.</summary>
    private const float GhostAlpha = 0.4f;

    /// <summary>The photos, in the order of their places on the map.</summary>
    private static readonly string[] Photos = ["mountain", "windmill", "pagoda", "lighthouse", "pyramids", "island"];

    private readonly Node root;
    private readonly WorldSortLevel level;
    private readonly Stage study;
    private readonly StepSort step;
    private readonly Node book;
    private readonly List<ItemSort> loose = [];
    private readonly List<ItemSort> placed = [];

    /// <summary>The faint photo in each place, in the order of <see cref="Photos"/>, as the album's tabs are.</summary>
    private readonly Node[] ghosts;

    private WorldPicturesLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = WorldSortLevel.CameraSize;
        study = root.AddStage(Entry.Sheet("study"));
        var holder = root.AddChild("photos");
        ghosts = [.. Photos.Select(name => study[$"photo-{name}"])];

        // The album lies on the desk, and the press on it goes to the level's interface, which lies over it.
        book = study.Group("book", study.Sheet.Series("tab").Select(tab => tab.Name));
        var tabs = study.Series("tab");
        var canvas = root.AddLevelCanvas("Album");
        // Unseen: the album's own picture shows it, and glows and hops as a sprite does.
        var cover = canvas.AddImage(study.Sheet["book"]);
        cover.Node.Name = "album cover";
        (cover.Color, cover.IsRayTarget) = (Color.Hex("#ffffff").WithAlpha(0), true);
        var button = cover.Node.Add(new Button { ClicksOnPress = true, PressedScale = 1 });

        var sparkle = root.AddBurst(
            Effects.Sparkle with
            {
                Area = study.Sheet.Area("map-area").Size,
                Square = true,
                Burst = 24,
            },
            study.Sheet.Area("map-area").Center
        );
        sparkle.Node.KeepScreenSize();
        level = root.Add(new WorldSortLevel { _blingEffect = sparkle, _canvas = canvas });

        step = level.AddStep(
            "Sort",
            _ => new StepSort
            {
                _holder = holder,
                _btnBook = button,
                _itemSort = MakePhoto,
                _itemSpawnPoint = study["item-spawn"],
                _mapSpawnPoint = study["map-spawn"],
                _limitTopLeft = study["limit-top-left"],
                _limitBotRight = study["limit-bottom-right"],
                _itemDataList = [.. ghosts.Select(ghost => Entry_(ghost))],
                isSoundPlaying = false,
            }
        );
        step.OnItemSpawned.Add(Wire);
        // A corner of each photo still inside peeks out of its pages, in the colour of its picture; the corner of the
        // photo that comes out goes with it.
        step.OnItemSpawned.Add(item => tabs[Array.IndexOf(ghosts, item.Place)].Hide());
        button.OnClick.Bind(() => book.PunchScale(new Vector2(0.06f, -0.05f), 0.3f, vibrato: 4));
        // The album is what to press whenever no photo is out. The first hand waits as long as any level's first
        // does; once the album has been pressed, the hand comes back to it sooner.
        var albumHand = root.Guide(
            () => step.StepState == StepState.Playing && cover.Node.Active && loose.Count == 0,
            book
        );
        button.OnClick.Bind(() => albumHand.TutorialDisappearTime = AlbumAgainTime);
    }

    /// <summary>The idle seconds before the hand shows the album again, once it has been pressed.</summary>
    private const float AlbumAgainTime = 1.5f;

    public static LevelEntry Entry { get; } =
        new(
            37,
            "world-pictures",
            Category.Unpacking,
            "Sorting/WorldPictures",
            root => new WorldPicturesLayout(root).level
        )
        {
            Sheets = ["study"],
            Hints = () => [Arranged()],
        };

    /// <summary>The map with every photo in its place.</summary>
    private static Sprite Arranged()
    {
        var sheet = Entry.Sheet("study");
        return Hint.Picture([
            sheet["map"],
            .. Photos.Select(name => SpritePart.At(sheet[$"photo-{name}"], sheet.Point($"place-{name}"))),
        ]);
    }

    /// <summary>One photo's entry, and the faint copy of it that waits in its place.</summary>
    private ItemData Entry_(Node ghost)
    {
        var name = ghost.Name["photo-".Length..];
        ghost.Name = $"{name} ghost";
        ghost.Show();
        (ghost.Sprite.Alpha, ghost.Sprite.SortingOrder) = (GhostAlpha, GhostOrder);
        return new()
        {
            Sprite = study.Sheet[$"photo-{name}"],
            TargetPoint = ghost,
            TargetSortingOrder = PlacedOrder,
        };
    }

    /// <summary>A photo as it comes out of the album, before it is told which it is.</summary>
    private ItemSort MakePhoto(Node holder)
    {
        var node = holder.AddChild("photo");
        node.Add(new SpriteRenderer { Sprite = study.Sheet["photo-mountain"] });
        node.Add(new BoxCollider());
        node.AddTool(
            new ItemDraggable
            {
                _sortingOrder = true,
                _rotate = true,
                _scale = true,
            },
            lifted: false
        );
        var fx = node.AddBurst(Effects.Sparkle with { Area = new(1.4f), Burst = 8, Duration = 0 });
        fx.Node.KeepScreenSize();
        return node.Add(new ItemSort { _distance = PlaceReach, _fx = fx });
    }

    private void Wire(ItemSort item)
    {
        loose.Add(item);
        var ghost = item.Place!;
        var drag = item.ItemDraggable;
        var home = Vector3.Zero;
        Tween? flight = null;
        drag.OnBeginDrag.Add(() =>
        {
            flight?.Kill();
            home = item.Node.Position3;
        });
        // A photo let go on the map but not on its place, or on the album, is refused: it flies back shaking "no",
        // while its own place lights. On the desk it is only put down.
        item.OnMissed.Add(() =>
        {
            if (Refusal.IsInPlay && (item.Node.Y > study.Sheet.Point("desk-edge").Y || IsOnBook(item.Node)))
                flight = item.Node.FlyHomeShowing(home, [ghost], withSound: false);
        });
        item.OnPlaced.Add(() =>
        {
            loose.Remove(item);
            placed.Add(item);
            ghost.Hide();
            item.Node.PunchScale(new Vector2(0.08f, -0.08f), 0.3f, vibrato: 4);
            if (placed.Count == Photos.Length)
                Celebrate();
        });
        root.Guide(
            () => !item.IsPlaced && (drag.IsHeld || NextPhoto() == item),
            item.Node,
            ghost
        ).TutorialDisappearTime = 3;
    }

    /// <summary>Whether a photo lies on the album, where a press goes to the album and not to the photo.</summary>
    private bool IsOnBook(Node photo) =>
        step._btnBook.Node.Active
        && Kivora.Toolkit.Picture.BoundsOf(photo).Overlaps(step._btnBook.Node.Frame.WorldRect);

    /// <summary>The photo that the idle hand takes: the topmost of those out that can be picked.</summary>
    private ItemSort? NextPhoto() => LooseItems.Topmost(loose);

    /// <summary>The photos hop in their places one after another, from the top left.</summary>
    private void Celebrate()
    {
        foreach (var (index, name) in Photos.Index())
        {
            var photo = placed.Find(item => item.Node.Name == $"photo-{name}")!.Node;
            photo.PunchPosition(new(0, 0.2f), 0.4f, vibrato: 4).Delayed(0.1f + index * 0.08f);
        }
    }
}
