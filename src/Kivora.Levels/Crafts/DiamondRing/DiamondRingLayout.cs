using Kivora.KorrinCommon;
using Kivora.UI;

namespace Kivora.DiamondRingLevel;

/// <summary>
/// Glass is smashed and ground into a stone in the glass corner, silver is melted and cast at the forge, and the band
/// is formed and the stone set at the ring bench.
/// </summary>
public sealed partial class DiamondRingLayout
{
    private const float WinDelay = 3;

    /// <summary>How long the cut stone is shown before the forge comes.</summary>
    private const float ShowOffTime = 1.4f;

    /// <summary>Things arrive within the step-done sound, so that they stand still when their step starts.</summary>
    private const float SlideTime = 0.35f;

    private static readonly Color Spark = Color.Hex("#ffd04d");
    private static readonly Color Ember = Color.Hex("#ff9b3d");

    private readonly Node root;
    private readonly DiamondRingStepController level;
    private readonly Stage glass;
    private readonly Stage forge;
    private readonly Stage bench;

    private DiamondRingLayout(Node root)
    {
        this.root = root;
        level = root.Add<DiamondRingStepController>();
        glass = root.AddStage(Entry.Sheet("glass"));
        forge = root.AddStage(Entry.Sheet("forge"));
        bench = root.AddStage(Entry.Sheet("bench"));
        forge.Root.Hide();
        bench.Root.Hide();

        var fragment = Smash();
        var ground = Grind(fragment);
        // The stone is shown off before the forge comes, which is still hidden as its step starts.
        ground.OnStepEnding.Bind(() => root.After(ShowOffTime, () => root.ChangeScene(glass, forge)));

        var pan = PutSilver();
        Cook(pan);
        var poured = Pour(pan);
        poured.OnStepEnding.Bind(() => root.ChangeScene(forge, bench));

        var mandrel = LayIngot();
        var band = MakeBand(mandrel);
        SetStone(after: band);
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(
            46,
            "diamond-ring",
            Category.BeautyCosmetic,
            "Crafts/DiamondRing",
            root => new DiamondRingLayout(root).level
        )
        {
            UseHeart = true,
            Sheets = ["glass", "forge", "bench"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var (glass, forge, bench) = (Entry.Sheet("glass"), Entry.Sheet("forge"), Entry.Sheet("bench"));
        const string Fragment = "gem+lump",
            Pan = "pan+pan-front",
            Ring = "cushion+ring";
        return
        [
            Hint.Card(glass, Hint.Drag("hammer", "bottle")),
            Hint.Card(glass, Hint.Hold(Fragment, "wheel")),
            Hint.Card(
                forge,
                Hint.Drag("tongs+tong-back+tong-front", "silver-1"),
                Hint.Drag("tongs+tong-back+tong-front", Pan)
            ),
            Hint.Card(forge, Hint.Tap("knob")),
            Hint.Card(forge, Hint.Drag("pliers-open", "pan+melt-end"), Hint.Drag("pliers-pan", "mould")),
            Hint.Card(bench, Hint.Drag("ingot", "iron-bar")),
            Hint.Card(
                bench,
                Hint.Rub("torch", "iron-bar+heat"),
                Hint.Drag("bench-hammer", "iron-bar+band-0"),
                Hint.Tap("strike-button"),
                Hint.Rub("grinder", $"{Ring}+rough"),
                Hint.Rub("engraver", $"{Ring}+engraving")
            ),
            Hint.Card(bench, Hint.Drag("diamond", "setting"), Hint.Drag("setting+setting-stone", $"{Ring}")),
        ];
    }

    /// <summary>Makes a tool of a sprite that lies on its tray, with the sound of its pick.</summary>
    private static T Lay<T>(Node node, T tool)
        where T : DragAndDropByCollider
    {
        node.AddTool(tool);
        tool.onBeginDrag.Bind(() => ESound.pick.Play());
        return tool;
    }

    /// <summary>
    /// A press on something that is worked on but never picked wiggles it with the miss sound and lights the tool that
    /// is due there, so that the player sees what to take to it.
    /// </summary>
    private static void PointsTo(Node thing, Func<Node?> due) =>
        thing.AnswerEarlyPresses(() => due() is not null, () => due() is { } tool ? [tool] : []);

    private static bool IsPlaying(Step step) => step.StepState == StepState.Playing;

    /// <summary>Sparks thrown where metal or glass is worked.</summary>
    private static ParticleStyle Sparks =>
        Effects.Crumbs(Spark, Ember, Color.Hex("#fff2a8")) with
        {
            Rate = 24,
            Speed = (1.5f, 3),
            Gravity = 4,
            Size = (0.35f, 0.6f),
        };
}
