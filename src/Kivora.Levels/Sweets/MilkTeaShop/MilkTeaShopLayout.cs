using Kivora.KorrinCommon;
using Kivora.Pouring;
using Kivora.UI;

namespace Kivora.MilkTeaLevel;

/// <summary>
/// Behind the counter of a milk tea shop: an order comes in by fax, and the drink is made to it in a shaker on the
/// counter, then poured, topped with cream and nuts and handed over.
/// </summary>
public sealed partial class MilkTeaShopLayout
{
    private const float WinDelay = 3;

    // Before the win, how long the cheering customer takes to go.
    private const float FanLeaves = 0.4f;

    private static readonly Color Ink = Color.Hex("#7a4f3a");
    private static readonly Color Cream = Color.Hex("#fffdf8");

    private readonly Node root;
    private readonly MilkTeaStepController level;
    private readonly CustomerOrder order;
    private readonly Stage shop;
    private readonly MakeMilkTea drink;
    private readonly Node shaker;
    private readonly Shaker shakerTool;
    private readonly Node cup;
    private readonly Collider inShaker;

    private MilkTeaShopLayout(Node root)
    {
        this.root = root;
        order = root.AddChild("Order")
            .Add(
                new CustomerOrder
                {
                    _syrupOrderList = [new("×1", 1), new("×2", 2), new("×3", 3)],
                    _iceCubeOrderList = [new("×1", 1), new("×2", 2)],
                }
            );
        level = root.Add(new MilkTeaStepController { _customerOrder = order });
        shop = root.AddStage(Entry.Sheet("shop"));

        shaker = shop.Group(
            "shaker",
            "shaker-shadow",
            "shaker-tea",
            "shaker-milk",
            "shaker-syrup-1",
            "shaker-syrup-2",
            "shaker-syrup-3",
            "shaker-mixed",
            "shaker-ice-1",
            "shaker-ice-2",
            "shaker-front",
            "tea-line",
            "milk-line",
            "shaker-lid",
            "shaker-tip"
        );
        cup = shop.Group(
            "cup",
            "cup-shadow",
            "cup-ice-less",
            "cup-ice-standard",
            "cup-tea",
            "cup-front",
            "cup-line",
            "cream",
            "straw",
            "cup-top",
            "topping-holder"
        );
        cup.Add(new EmptyCup()).SetActiveDrag(false); // It stands where it is: no step moves it by hand.
        inShaker = shop.Zone("in-shaker");
        shakerTool = shaker
            .AddTool(new Shaker { _wrongContactFilter = LayerOf(shop.Zone("cup-zone")) })
            .WithTip(shop["shaker-tip"], radius: 0.35f)
            .Touching(shop.Zone("tea-zone"));

        var customer = AddCustomer(feet: new(-250, -930), height: 820, MascotPose.Waving);
        customer.PopIn(0.4f);
        var card = ReceiveTheOrder();
        ShowTheRecipe(card);

        drink = level.AddStep("Make", new MakeMilkTea());
        // The customer gives the order and steps aside, off the milk and the ice, before any tool is wanted.
        drink.OnStartStep.BindOnce(() => customer.PopOut());
        PourTheTea();
        PourTheMilk();
        PourTheSyrup();
        AddTheIce();
        ShakeIt();
        PourIntoTheCup();
        PipeTheCream();
        SprinkleTheNuts();

        drink.OnStepEnding.Bind(Celebrate, () => level.SetWinLevel(WinDelay));
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(4, 5) });
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(17, "milk-tea-shop", Category.MasterChef, "Sweets/MilkTeaShop", root => new MilkTeaShopLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["shop"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var shop = Entry.Sheet("shop");
        const string Shaker = "shaker+shaker-front",
            Cup = "cup+cup-tea+cup-front";
        return
        [
            Hint.Card(shop, Hint.Drag(Shaker, "tea-coaster"), Hint.Hold(null, "teapot")),
            Hint.Card(shop, Hint.Drag("milk", Shaker), Hint.Hold(null, "milk-tilt+milk-lid")),
            Hint.Card(
                shop,
                Hint.Drag("syrup", Shaker),
                Hint.Tap("syrup-pump+syrup-head"),
                Hint.Drag("held-cube", Shaker)
            ),
            Hint.Card(
                shop,
                Hint.Shake("shaker+shaker-mixed+shaker-front+shaker-lid"),
                Hint.Drag("shaker+shaker-mixed+shaker-front", Cup)
            ),
            Hint.Card(shop, Hint.Rub("piping-bag", $"{Cup}+cream"), Hint.Drag("held-nuts", $"{Cup}+cream")),
        ];
    }

    /// <summary>The layer of a zone of its own, as a filter.</summary>
    private static LayerMask LayerOf(Collider zone)
    {
        if (zone.Node.Layer == Layer.Default)
            zone.Node.Layer = new(zone.Node.Name);
        return new([zone.Node.Layer]);
    }

    private void Celebrate()
    {
        shop["straw"].PopIn(0.4f);
        shop["drink-glow"].PopIn(0.6f);
        cup.PunchScale(0.06f, 0.4f);
        root.Burst(Effects.Hearts with { Area = new(3, 2) }, cup.Position);
        cup.AddEmitter(Effects.Sparkle with { Area = new(3, 3.5f) }, playing: true);
        var fan = AddCustomer(feet: new(300, -900), height: 560, MascotPose.Cheering);
        fan.PopIn(0.4f).Delayed(0.8f);
        // The win dialog brings its own bunny: this one steps away first, so that it is not seen twice.
        root.After(WinDelay - FanLeaves, () => fan.PopOut());
    }

    /// <summary>The customer at the counter, in front of everything, in screen pixels from the screen's centre.</summary>
    private Node AddCustomer(Vector2 feet, float height, MascotPose pose)
    {
        var canvas = root.AddLevelCanvas("Customer", SortingLayer.Foreground);
        var customer = Mascot.Add(canvas, feet, height, pose, MascotCostume.Everyday).Node;
        customer.Hide();
        return customer;
    }
}
