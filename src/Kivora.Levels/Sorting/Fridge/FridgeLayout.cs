/*
 * Builds the fridge level and wires its play. A tap on the basket throws a random item to the
 * emptiest of a few landing points; dragged near its place, the item counts towards the "Stock"
 * step, and a missed drop sends it back to where it came down. A whole fruit instead goes to the
 * board, where Chop plays and the knife then gets the cut pieces, which are stocked like any other
 * item. FillBasket has to run before CutFruit, which looks up the fruits' items and lets the knife
 * use the basket's landing points.
 */
using Brask;
using Brindle.LevelMedicineSort;
using Kivora.UI;

namespace Kivora.FridgeSort;

/// <summary>Tap the basket, and put what jumps out on its shadow in the fridge. Two fruits have to be cut first.</summary>
public sealed class FridgeLayout
{
    /// <summary>
    /// The 21 names of Shopping fill three rows of seven. AddToHeap counts on three rows, so a
    /// longer list needs its row formula changed too.
    /// </summary>
    private const int HeapColumns = 7;

    /// <summary>From the back of the basket to its front, so the tall ones come first.</summary>
    private static readonly string[] Shopping =
    [
        .. "milk lollies ketchup pineapple carrots juice peas".Split(),
        .. "broccoli ice-cream jam melon cake aubergine pudding".Split(),
        .. "eggs grapes chicken berries cheese sushi fish".Split(),
    ];

    /// <summary>
    /// Whole has to be a name in Shopping, because CutFruit looks for its item. Cut must stay out
    /// of Shopping, or it would be added and counted twice.
    /// </summary>
    private static readonly (string Whole, string Cut, Color Juice)[] Fruits =
    [
        ("melon", "melon-slices", Color.Hex("#ff7482")),
        ("pineapple", "pineapple-rings", Color.Hex("#ffe36b")),
    ];

    private readonly Node root;
    private readonly FridgeSortLevel level;
    private readonly Stage kitchen;
    private readonly Node stocked;
    /// <summary>
    /// Holds the shopping and the cut pieces alike, from creation on. Emptiest and NextItem filter
    /// out those not in play.
    /// </summary>
    private readonly List<FridgeItem> items = [];
    private Basket? basket;

    private FridgeLayout(Node root)
    {
        this.root = root;
        level = root.Add<FridgeSortLevel>();
        root.Add<StepConditionDetector>();
        Camera.Main.Size = FridgeSortLevel.CameraSize;

        kitchen = root.AddStage(Entry.Sheet("kitchen"));
        stocked = kitchen.NewGroup("stocked");
        // Placed items take PlacedOrder, so one more puts the drawer and rack fronts over them.
        foreach (var front in kitchen.All("drawer-front", "rack-fronts"))
            front.Sprite.SortingOrder = FridgeItem.PlacedOrder + 1;

        FillBasket();
        CutFruit();
        // 21 names less 2 whole fruits plus 2 cut ones makes 21 placements. Each item counts once,
        // in its release handler, and a whole fruit never does.
        var step = level.AddStep("Stock", new ConditionStep { ConditionCount = Stock.Count() });
        step.OnStepEnded.Bind(Celebrate);
    }

    public static LevelEntry Entry { get; } =
        new(30, "fridge", Category.Unpacking, "Sorting/Fridge", root => new FridgeLayout(root).level)
        {
            Sheets = ["kitchen"],
            Hints = () => [FullFridge()],
        };

    /// <summary>All that has a place in the fridge.</summary>
    private static IEnumerable<string> Stock =>
        Shopping.Where(name => !IsWhole(name)).Concat(Fruits.Select(fruit => fruit.Cut));

    private static bool IsWhole(string name) => Fruits.Any(fruit => fruit.Whole == name);

    private static Sprite FullFridge()
    {
        var sheet = Entry.Sheet("kitchen");
        string[] parts = ["fridge", .. Stock, "drawer-front", "rack-fronts", "cutting-hint"];
        return Hint.Picture(parts.Select(name => (SpritePart)sheet[name]));
    }

    private void FillBasket()
    {
        var node = kitchen.Group("basket", "basket-front");
        var landing = kitchen.Sheet.Area("landing");
        // AddItem runs for every name while this initialiser is evaluated, so all the items exist
        // before the basket does. With _choose set, Landing draws 16 points rather than one and
        // Emptiest picks among them.
        var basket = node.Add(
            new Basket
            {
                _spawnPosition = landing.Center,
                _radius = landing.Size.X / 2,
                _items = [.. Shopping.Select(AddItem)],
                _choose = Emptiest,
            }
        );
        this.basket = basket;
        // Nothing has been thrown yet, so the list is still in Shopping order and the index gives
        // the place in the heap.
        foreach (var (index, item) in basket._items.Index())
            item.BasketObject = AddToHeap(item.Node.Name, index);

        var zone = node.AddHitArea(kitchen.Sheet.Area("basket-area"));
        // One tap throws one item, so the tap has to stay bound. The basket switches its collider
        // off when the last item leaves.
        node.OnTap(basket.SpawnRandomItem, once: false)._onMouseDown.Bind(() => ESound.Picture_Pop.Play(), Bounce);
        root.Guide(() => zone.Enabled && NextItem() is null, node).TutorialDisappearTime = 1.5f;

        void Bounce()
        {
            // A quick second tap would otherwise leave the earlier bounce running against the new
            // one.
            node.KillTweens();
            node.Scale = new(1.06f, 0.9f);
            node.ScaleTo(1, 0.3f, Ease.OutBack);
        }
    }

    private Node AddToHeap(string name, int index)
    {
        // Jam has index 9, which gives row 1 and column 2: a third of the way across and halfway
        // up the heap. Row 0 is at the top.
        var (row, column) = Math.DivRem(index, HeapColumns);
        var share = new Vector2(column / (HeapColumns - 1f), 1 - row / 2f);
        var place = kitchen["basket"].FromSheet(kitchen.Sheet.Area("heap").Bounds.At(share));
        var picture = kitchen["basket"].Add(kitchen.Sheet[name], at: place);
        picture.Name = $"packed {name}";
        picture.SetScale(0.6f);
        // The pictures fan out: 20 degrees at the left edge, 0 in the middle, -20 at the right.
        picture.LocalAngle = float.Lerp(20, -20, share.X);
        return picture;
    }

    /// <summary>
    /// The node must still be where the sheet draws it, since FridgeItem records that position on
    /// creation as the place to be stocked.
    /// </summary>
    private FridgeItem AddItem(string name)
    {
        var node = kitchen[name];
        node.Show();
        node.AddHitArea().Margin += 0.25f;
        node.Sprite.SortingOrder = DragAnimationCustom.FirstOrder;
        // Before the item, which shrinks the node to nothing when it is created.
        node.Add(
            new DragAnimationCustom
            {
                sortingOrder = true,
                rotate = true,
                scale = true,
            }
        );
        var item = node.AddTool(
            new FridgeItem
            {
                frontTransform = stocked,
                isSpecialFruit = IsWhole(name),
                limitTopLeft = kitchen["top-left"],
                limitBotRight = kitchen["bottom-right"],
            },
            lifted: false
        );
        items.Add(item);

        // It tells a loose item from those that it lies on.
        var halo = node.Add(kitchen.Sheet["halo"], at: default);
        halo.Sprite.SortingOrder = DragAnimationCustom.FirstOrder - 1;

        // A whole fruit gets no place and no drop handler here; CutFruit binds its own.
        var target = item.isSpecialFruit ? kitchen["board"] : AddPlace(item, halo);
        root.Guide(() => item.Enabled && NextItem() == item, node, target).TutorialDisappearTime = 3;
        return item;
    }

    private Node AddPlace(FridgeItem item, Node halo)
    {
        var node = item.Node;
        node.AddBurst(Effects.Sparkle with { Area = new(0.8f), Burst = 6, Duration = 0, Size = (0.4f, 0.8f) })
            .Node.KeepScreenSize();
        item.OnEndDrag.Bind(() =>
        {
            // Place moves the item under its new parent before it raises OnEndDrag, so a good drop
            // already reads as placed.
            if (!item.IsPlaced)
            {
                SendBack(item);
                return;
            }
            halo.Hide();
            node.PunchScale(new Vector2(0.14f, -0.14f), 0.3f);
        });
        // A separate node marks the spot for the hand, because the item itself moves away once
        // launched.
        return root.AddChild($"{node.Name} place", node.Position);
    }

    /// <summary>A drop that is not taken: the item flies back to where it came down, with the miss sound.</summary>
    private static void SendBack(FridgeItem item)
    {
        if (Refusal.IsInPlay)
            item.Refuse(new(item.Landing, 0));
    }

    /// <summary>Of some points, the one farthest from everything that lies about or is on its way down.</summary>
    private Vector2 Emptiest(IReadOnlyList<Vector2> points) =>
        points.MaxBy(point =>
            items
                .Where(item => !item.IsPlaced && item.Node.Scale.X > 0 && item.Node.Active)
                .Select(item => item.Landing.DistanceTo(point))
                .DefaultIfEmpty(float.MaxValue)
                .Min()
        );

    /// <summary>The item that the idle hand points at: the topmost of those that lie about.</summary>
    private FridgeItem? NextItem()
    {
        // Items in the basket, on their first flight or already placed are disabled and skipped.
        // Null means that nothing can be picked, which turns the hand to the basket.
        FridgeItem? top = null;
        foreach (var item in items)
            if (item.Enabled && (top is null || item.Node.Sprite.SortKey.CompareTo(top.Node.Sprite.SortKey) > 0))
                top = item;
        return top;
    }

    private void CutFruit()
    {
        // The basket is read only when the knife asks for a landing point, so the pieces also come
        // down on an empty spot.
        var knife = kitchen.Group("board", "board-glow", "knife").Add(new Knife { _landing = () => basket!.Landing() });
        var area = kitchen.Sheet.Area("cutting-area");
        foreach (var (whole, cut, juice) in Fruits)
        {
            // The pieces are not in the basket's list, so no tap throws them; they stay unseen
            // until the knife gets them.
            var (fruit, pieces) = (kitchen[whole].Require<FridgeItem>(), AddItem(cut));
            fruit.WhileHeld(isHeld => kitchen["board-glow"].Active = isHeld);
            fruit.OnEndDrag.Bind(() =>
            {
                // The fruit's middle decides, wherever in the area it was let go.
                if (area.Contains(fruit.Node.Position))
                {
                    ESound.drop.Play();
                    Chop(fruit, juice).Then(() => knife.SpawnSpecialItem(pieces));
                }
                else
                    SendBack(fruit);
            });
        }
    }

    private Tween Chop(FridgeItem fruit, Color juice)
    {
        var (knife, place) = (kitchen["knife"], kitchen.Sheet[fruit.Node.Name].Position);
        var splash = root.AddBurst(Effects.Drops(juice) with { Burst = 8 }, place);
        splash.Node.KeepScreenSize();
        // Disabled first, so that it cannot be picked up during the cutting and the hand stops
        // pointing at it.
        fruit.Disable();

        var chopping = root.NewSequence()
            .Append(fruit.Node.MoveTo(place, 0.2f))
            .Join(knife.MoveTo(kitchen["chop"], 0.2f));
        // Append runs in turn, Join alongside. A stroke takes 0.12 + 0.08 s, so with 0.2 s before
        // and after, the whole cut lasts 1 s.
        for (var stroke = 0; stroke < 3; stroke++)
        {
            chopping
                .Call(() => knife.Sprite.SortingLayer = SortingLayer.Foreground)
                .Append(knife.RotateTo(35, 0.12f))
                .Append(knife.RotateTo(100, 0.08f, Ease.InQuad))
                .Call(() => ESound.Pumpkin_Chop.Play())
                .Call(splash.Play)
                .Call(() => fruit.Node.PunchScale(new Vector2(0.1f, -0.1f), 0.15f));
        }
        // Shrunk and hidden, the fruit no longer counts in Emptiest when the pieces' landing point
        // is chosen.
        return chopping
            .Append(fruit.Node.ScaleTo(0, 0.2f, Ease.InBack))
            .Join(knife.MoveTo(kitchen.Sheet["knife"].Position, 0.2f))
            .Join(knife.RotateTo(0, 0.2f))
            .Call(() => knife.Sprite.SortingLayer = SortingLayer.Default)
            .Then(fruit.Node.Hide);
    }

    private void Celebrate()
    {
        foreach (var prop in kitchen.All("basket", "mat", "board"))
            prop.PopOut();
        kitchen["places"].Hide();
        // The delay grows with distance from the origin, so the hop spreads outwards: an item 5
        // units away starts after 0.5 s.
        foreach (var item in stocked.Children)
            item.PunchPosition(new(0, 0.5f), 0.4f, vibrato: 5).Delayed(0.3f + item.Position.Length() / 25);
        root.AddEmitter(Effects.Sparkle with { Area = new(4.6f, 5), Square = true }, new(0, 3), playing: true)
            .Node.KeepScreenSize();

        kitchen["cat-asleep"].Hide();
        kitchen["cat-awake"].Show();
        kitchen["cat-awake"].AddBurst(Effects.Hearts, playing: true).Node.KeepScreenSize();

        var helper = root.AddLevelCanvas("Helper", SortingLayer.Foreground);
        Mascot
            .Add(helper, feet: new(0, -930), height: 500, MascotPose.Cheering, MascotCostume.Chef)
            .Node.PopIn(0.4f)
            .Delayed(0.25f);
    }
}
