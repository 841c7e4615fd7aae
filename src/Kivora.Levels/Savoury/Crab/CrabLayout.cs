using Kivora.CrabLevel.Step1;
using Kivora.CrabLevel.Step2;
using Kivora.CrabLevel.Step3;
using Kivora.CrabLevel.Step4;
using Kivora.CrabLevel.Step5;
using Kivora.LevelUtilities;
using Legs = Kivora.CrabLevel.Step1.ObjectType;

namespace Kivora.CrabLevel;

/// <summary>
/// A kitchen by the sea, where a cooked crab is taken apart on the board, and then a meal of its meat under the cherry
/// trees.
/// </summary>
public sealed partial class CrabLayout
{
    private static readonly Color Wall = Color.Hex("#e2f4f5");
    private static readonly Color[] Roe = [Color.Hex("#ffc94d"), Color.Hex("#ffe9ad")];
    private static readonly Color[] Flesh = [Color.Hex("#fff6f0"), Color.Hex("#ffc6c0")];

    private readonly Node root;
    private readonly CrabLevelController level;
    private readonly Stage crab;
    private readonly Stage garden;
    private readonly Node board;

    /// <summary>When something is to be carried into the bowl beside the board.</summary>
    private readonly List<Func<bool>> intoCup = [];

    private CrabLayout(Node root)
    {
        this.root = root;
        Camera.Main.Position = default;
        Camera.Main.Size = 5;
        var canvas = root.AddLevelCanvas("Wall", SortingLayer.Background, -100);
        canvas.AddImage("Colour", Wall);
        canvas.Node.Hide();
        level = root.Add(new CrabLevelController { _backgroundCanvas = canvas });
        var kitchen = root.AddStage(Entry.Sheet("kitchen"));
        kitchen.Root.Add(new SortingGroup { SortingLayer = SortingLayer.Background });
        crab = root.AddStage(Entry.Sheet("crab"));
        garden = root.AddStage(Entry.Sheet("garden"));
        board = crab["board"];

        var legs = CutLegs();
        var body = OpenBody();
        var halves = CleanHalves();
        var claw = ScrapeClaw();
        var meal = Eat();
        level.NextHintAfter(legs, body, halves, claw);
        // An arrow down into the bowl while something is to be carried there.
        var arrow = crab["cup-arrow"];
        root.Watch(() => intoCup.Exists(due => due()), due => arrow.Active = due);
        // The board has been pushed aside for the meal, and the cherry trees have no place for it.
        claw.OnEndStep += board.Hide;
    }

    public static LevelEntry Entry { get; } =
        new(23, "crab", Category.MasterChef, "Savoury/Crab", root => new CrabLayout(root).level)
        {
            Sheets = ["kitchen", "crab", "garden"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var (crab, garden) = (Entry.Sheet("crab"), Entry.Sheet("garden"));
        return
        [
            Hint.Card(
                crab,
                Hint.Drag("scissors-1", "cut-line-left"),
                Hint.Drag("scissors-1", "leg-top-1"),
                Hint.Drag("remover", "leg-tip-1")
            ),
            Hint.Card(
                crab,
                Hint.Hold("opener", "shell"),
                Hint.Drag("tweezers", "leftover-3"),
                Hint.Drag("scissors-2", "body-left+body-right")
            ),
            Hint.Card(
                crab,
                Hint.Rub("spoon", "half-left+half-right+roe-1+roe-2"),
                Hint.Drag("spoon-roe", "cup"),
                Hint.Drag("scissors-3", "part-1"),
                Hint.Rub("knife", "half-left+half-right+flesh-1+flesh-2"),
                Hint.Drag("heap", "cup")
            ),
            Hint.Card(crab, Hint.Rub("knife-4", "claw+claw-meat"), Hint.Drag("heap-4", "cup-4")),
            Hint.Card(garden, Hint.Drag("spoon-5", "meat-bowl+bowl-meat"), Hint.Drag("spoon-meat", "soy")),
        ];
    }

    /// <summary>A step on a node of its own, inactive until its turn, holding the sprites that only it shows.</summary>
    private T AddStep<T>(string name, T step, params Node[] objects)
        where T : Step
    {
        var node = root.AddChild(name).Hidden();
        foreach (var item in objects)
            item.SetParent(node);
        node.Add(step);
        level.stepList.Add(step);
        return step;
    }

    /// <summary>A new node at a sprite's pivot, with sprites hung under it.</summary>
    private static Node GroupAt(Stage stage, string name, Node at, params string[] members)
    {
        var group = stage.Root.AddChild(name, at.Position);
        foreach (var member in stage.All(members))
            member.SetParent(group);
        return group;
    }

    private static Draggable Tool(Node node) => node.AddTool(new Draggable()).TipAtFinger();

    private static Node TipOf(Node tool) => tool.Require<Draggable>().Tip;

    /// <summary>A "Cut" clip that snaps the blades shut and open again.</summary>
    private ClipPlayer CutClip(Node scissors, string shut)
    {
        var (open, closed) = (scissors.Sprite.Sprite!, crab.Sheet[shut]);
        return scissors.Add(new ClipPlayer(new Clip("Cut").Swap(scissors, (0, closed), (0.14f, open), (0.16f, open))));
    }

    /// <summary>A box as large as the sprite is drawn, for contacts that should match the picture.</summary>
    private static T Fitted<T>(Node node, T component)
        where T : Component
    {
        node.Add(new BoxCollider { Size = Picture.BoundsOf(node).Size });
        return node.Add(component);
    }

    /// <summary>
    /// How long the hand waits for a player who does nothing: long enough to take in what the picture shows (the dashed
    /// lines, the rings and arrows, the faint tool where it works) and try it first.
    /// </summary>
    private const float Patience = 5;

    private void Guide(Func<bool> when, params Node[] path) => root.Guide(when, path).TutorialDisappearTime = Patience;

    /// <summary>How far to each side of the meat still left a knife's stroke runs.</summary>
    private const float StrokeReach = 0.8f;

    /// <summary>
    /// Two places that stay to either side of what is left of a scraped meat: meat comes off under a blade drawn across
    /// it, so the hand strokes through them rather than dropping the knife on the part already scraped.
    /// </summary>
    private static Node[] StrokeOver(Node meat)
    {
        var left = meat.DirtLeft();
        var (from, to) = (left.AddChild("stroke from"), left.AddChild("stroke to"));
        (from.LocalPosition, to.LocalPosition) = (new(-StrokeReach, 0), new(StrokeReach, 0));
        return [from, to];
    }

    /// <summary>
    /// Whether the tool lies ready to be picked. One on its way home is not yet: its glow as the next move comes waits
    /// until it rests in the tray, where it reads as a glint rather than as a tool drawn wrong in flight.
    /// </summary>
    private static bool CanPick(Node tool) =>
        tool.IsLive && tool.Get<Draggable>() is { _isActive: true, IsDragging: false, IsFlyingHome: false };
}
