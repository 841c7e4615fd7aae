using Brask;
using Brindle.LevelMedicineSort;
using Kivora.UI;

namespace Brindle.LevelCeramicVase;

/// <summary>
/// A potter's studio: a blue and white vase stands broken on its turntable, and its shards lie on a felt mat. Each
/// shard goes back into its own gap, in any order; the mended vase shines with golden seams.
/// </summary>
public sealed class VaseLayout
{
    /// <summary>How far from the middle of its gap a shard still drops in.</summary>
    private const float PlaceReach = 1.25f;

    /// <summary>In degrees, the most that a shard lies askew on the mat, or after a drop beside its gap.</summary>
    private const float MaxTilt = 16;

    /// <summary>The gaps lie over the vase, and the shards put back over them.</summary>
    private const int GapOrder = 1,
        PlacedOrder = 4;

    /// <summary>How each shard lies on the mat: the spot it lies on, and how it is turned. Each lies on the side of its gap.</summary>
    private static readonly (int Spot, float Angle)[] OnTheMat =
    [
        (4, -8),
        (0, 12),
        (2, -12),
        (3, 14),
        (5, -14),
        (1, 8),
    ];

    private readonly Node root;
    private readonly CeramicVaseLevel level;
    private readonly Stage studio;
    private readonly List<ItemDraggable> loose = [];

    private VaseLayout(Node root)
    {
        this.root = root;
        Camera.Main.Size = CeramicVaseLevel.CameraSize;
        root.Position = Camera.Main.Position = default;
        // Every shard is live from the start and any may go in first: its count goes to whichever step is current,
        // and one that comes while a step hands over goes to the next.
        root.Add(new StepConditionDetector { _carriesOver = true });
        studio = root.AddStage(Entry.Sheet("studio"));

        var shards = studio.Series("shard");
        var gaps = studio.Series("hole");
        var shadows = studio.Series("shadow");
        var pieces = studio.NewGroup(
            "pieces",
            [.. gaps.Select(gap => gap.Name), .. shadows.Select(s => s.Name), .. shards.Select(s => s.Name)]
        );
        var whole = studio["vase"];
        whole.Sprite.Alpha = 0;

        level = root.Add(
            new CeramicVaseLevel
            {
                _ceramicDebris = studio["debris"].Sprite,
                _ceramicVase = whole.Sprite,
                _stepsObject = pieces,
                _shinyEffect = Shine(),
            }
        );
        foreach (var (index, shard) in shards.Index())
            AddShard(shard, gaps[index], shadows[index], OnTheMat[index]);
    }

    public static LevelEntry Entry { get; } =
        new(34, "vase", Category.Unpacking, "Sorting/Vase", root => new VaseLayout(root).level)
        {
            Sheets = ["studio"],
            Hints = () => [Pieced()],
        };

    /// <summary>The vase with every shard back in its gap.</summary>
    private static Sprite Pieced()
    {
        var studio = Entry.Sheet("studio");
        return Hint.Picture([
            studio["debris"],
            .. studio.Series("shard").Select(shard => SpritePart.At(shard, shard.Position)),
        ]);
    }

    /// <summary>Glints round the mended vase, and golden twinkles rising over it for as long as it is shown.</summary>
    private Node Shine()
    {
        var shine = studio["shine"];
        var vase = studio.Sheet.Area("vase-area");
        // The emitter is kept as large on screen as at the camera's usual size, so its area is given at that size.
        var twinkles = shine.AddEmitter(
            Effects.Sparkle with
            {
                Area = vase.Size * Camera.DefaultSize / CeramicVaseLevel.CameraSize,
            },
            vase.Center - shine.Position
        );
        twinkles.Node.KeepScreenSize();
        shine.Watch(
            () => shine.IsLive,
            shown =>
            {
                if (!shown)
                    return;
                twinkles.Play();
                shine.SetScale(0.9f);
                shine.ScaleTo(new Vector2(1.05f), 0.6f, Ease.InOutSine).Forever(LoopKind.Yoyo);
            }
        );
        return shine;
    }

    private void AddShard(Node node, Node gap, Node shadow, (int Spot, float Angle) onTheMat)
    {
        gap.Sprite.SortingOrder = GapOrder;
        // It rests on its shadow wherever it lies on the mat, and is carried with it.
        shadow.SetParent(node, keepWorldPose: true);
        // Its place is where the sheet draws it, in the vase; it starts on the mat.
        var place = root.AddChild($"place-{node.Name}", node.Position);
        node.Position = studio.Sheet.Point($"spot-{onTheMat.Spot + 1}");
        node.LocalAngle = onTheMat.Angle;

        // Before the item, which takes it when it is created.
        node.Add(
            new DragAnimation
            {
                sortingOrder = true,
                rotate = true,
                scale = true,
            }
        );
        var (topLeft, bottomRight) = Reach(node);
        var item = node.AddTool(
            new ItemDraggable
            {
                autoConnectDragAnimation = true,
                limitTopLeft = topLeft,
                limitBotRight = bottomRight,
            }
        );
        loose.Add(item);
        var shard = node.Add(
            new Level1V3
            {
                distance = PlaceReach,
                correctPoints = [place],
                _targetSortingOrder = PlacedOrder,
                // An ended step would hide its own shard, placed or not, and the step-done sound would hold up the
                // counts of shards put in meanwhile.
                _autoDisableWhenStepEnd = false,
                isSoundPlaying = false,
                _playEndStepSound = false,
            }
        );
        level.stepList.Add(shard);

        var home = Vector3.Zero;
        item.OnBeginDrag.Bind(() =>
        {
            home = node.Position3;
            ESound.Ceramic_Pickup.Play();
        });
        shard.OnMissed.Bind(() =>
        {
            // Put down on the mat it stays; anywhere else, over the vase or off the mat, it goes back.
            if (Refusal.IsInPlay && !studio.Sheet.Area("mat-area").Contains(node.Position))
                item.Refuse(home);
        });
        shard.OnDone.Bind(
            level.Vibrating,
            () =>
            {
                ESound.Ceramic_PutDown.Play();
                loose.Remove(item);
                gap.Hide();
                shadow.Hide();
                root.Burst(Effects.Sparkle with { Area = Picture.BoundsOf(node).Size, Burst = 6 }, place.Position);
            }
        );
        // Any order will do, so none glows as if it were next; only the idle hand takes one. A carried shard shows
        // its gap.
        root.GuideWhenIdle(() => NextShard() == item, node, gap).TutorialDisappearTime = 3;
        root.Guide(() => item.IsHeld, node, gap);
    }

    private (Node TopLeft, Node BottomRight) Reach(Node shard) =>
        root.ReachCorners(shard, studio.Sheet.Area("reach").Bounds, MaxTilt);

    /// <summary>The shard that the idle hand takes: the topmost of those left on the mat that can be picked.</summary>
    private ItemDraggable? NextShard() => LooseItems.Topmost(loose);
}
