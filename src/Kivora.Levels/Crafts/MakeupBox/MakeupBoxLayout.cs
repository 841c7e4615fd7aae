using Kivora.UI;
using Kivora.Veltor.Level2;

namespace Kivora.Veltor;

/// <summary>
/// On a restorer's desk, a broken makeup box is emptied, cleaned inside and out, and its three pans are filled anew
/// and fitted back.
/// </summary>
public sealed partial class MakeupBoxLayout
{
    /// <summary>The fragments lie this far apart at least, so a tip the size of this takes one at a time.</summary>
    // Generous: the tweezers close on the piece they are put on or near, never on one they only cross.
    private const float TweezerTipRadius = 0.3f;

    private const float FragmentRadius = 0.2f;
    private const float ToolTipRadius = 0.22f;
    private const float BottleReach = 0.9f;
    private const float PlateBottleReach = 0.55f;
    private const float CupReach = 0.8f;
    private const float PlateReach = 0.8f;
    private const float GuideTime = 2.5f;

    /// <summary>The size of a pulled-out plate lying on the mat.</summary>
    private const float OnMat = 0.45f;

    private static readonly string[] Sides = ["left", "right", "extra"];
    private static readonly string[] Colours = ["red", "pink", "white"];

    private readonly Node root;
    private readonly LevelHopTrangDiem level;
    private readonly Stage desk;
    private readonly Node box;
    private readonly Node cover;
    private readonly Node[] plates;
    private readonly DraggableBasePlate[] plateTools;
    private MakeupBrush? scrubber;
    private MakeupBrush? sponge;
    private MakeupBrush? duster;

    /// <summary>Whether the cover has been shut again for its wash, after which its dirt goes only as it is scrubbed.</summary>
    private bool coverShutForWash;

    private MakeupBoxLayout(Node root)
    {
        this.root = root;
        level = root.Add<LevelHopTrangDiem>();
        desk = root.AddStage(Entry.Sheet("studio"));
        box = desk.Group("box-base", "old-glue", "box-grime", "box-foam", "box-drop", "box-suds", "box-ring", "glue");
        // What lies on the shut cover is no part of it: the cover alone glows as the first thing to act on, and a glow
        // that takes in surfaces to rub costs every frame it shines.
        cover = desk["cover-closed"];
        plates = [.. Sides.Select(GroupPlate)];
        plateTools = [.. plates.Select(AddPlate)];

        Open();
        SweepCrumbs();
        Dab();
        PullPlates();
        SoapBox();
        ScrubPart("Scrub box", "box", new Step6 { _srOldGlue = desk["old-glue"].Sprite });
        WipePart("Wipe box", "box", new Step7());
        SoapCover();
        ScrubPart("Scrub cover", "cover", new Step9());
        WipePart("Wipe cover", "cover", new Step10());
        SoapPlates();
        ScrubPlates();
        WipePlates();
        Mix();
        PourIn();
        Press();
        Glue();
        FitPlates();
    }

    public static LevelEntry Entry { get; } =
        new(42, "makeup-box", Category.BeautyCosmetic, "Crafts/MakeupBox", root => new MakeupBoxLayout(root).level)
        {
            Sheets = ["studio"],
            Hints = HintCards,
        };

    private Brush Scrubber => scrubber ??= AddBrush("scrubber");

    private Brush Sponge => sponge ??= AddBrush("sponge", "sponge-foam");

    private Brush Duster => duster ??= AddBrush("duster");

    private static Sprite[] HintCards()
    {
        var sheet = Entry.Sheet("studio");
        const string Box = "cover-open+box-base";
        const string Pans = "plate-left+plate-right+plate-extra";
        const string Open = $"{Box}+{Pans}";
        const string Cover = "cover-closed";
        return
        [
            Hint.Card(
                sheet,
                Hint.Tap(Cover),
                Hint.Drag("tweezers+tweezers-back+tweezers-front", $"{Open}+frag-1"),
                Hint.Drag("tweezers+tweezers-back+tweezers-front", "cup-red+in-cup-1+cup-red-front")
            ),
            Hint.Card(
                sheet,
                Hint.Rub("duster", $"{Open}+stain-red+stain-pink+stain-white+crumbs-red+crumbs-pink+crumbs-white"),
                Hint.Rub("swab", $"{Open}+stain-red+stain-pink+stain-white")
            ),
            Hint.Card(sheet, Hint.Drag("plate-left", "pull-arrow")),
            Hint.Card(
                sheet,
                Hint.Drag("soap-1", $"{Box}+box-grime+old-glue"),
                Hint.Rub("scrubber", $"{Box}+box-grime+old-glue+box-drop"),
                Hint.Rub("sponge", $"{Box}+box-suds")
            ),
            Hint.Card(
                sheet,
                Hint.Drag("soap-2", $"{Cover}+cover-grime"),
                Hint.Rub("scrubber", $"{Cover}+cover-grime+cover-drop"),
                Hint.Rub("sponge", $"{Cover}+cover-suds")
            ),
            Hint.Card(
                sheet,
                Hint.Drag("soap-3", "plate-left+plate-grime-left"),
                Hint.Rub("scrubber", "plate-left+plate-grime-left+plate-drop-left"),
                Hint.Rub("sponge", "plate-left+plate-suds-left")
            ),
            Hint.Card(
                sheet,
                Hint.Drag("mixer", "mix-red+mix-red-pieces+mix-red-front"),
                Hint.Drag("mix-red+mix-red-cream+mix-red-front", "plate-left+plate-clean-left")
            ),
            Hint.Card(
                sheet,
                Hint.Rub("puff-brush", "plate-left+mess-left"),
                Hint.Rub("glue-tube", "box-base"),
                Hint.Drag("plate-left+chalk-left", $"{Box}+glue")
            ),
        ];
    }

    /// <summary>A plate and everything that lies on it, from the dirt to the new powder.</summary>
    private Node GroupPlate(string side)
    {
        var colour = Colours[Array.IndexOf(Sides, side)];
        return desk.Group(
            $"plate-{side}",
            $"plate-grime-{side}",
            $"plate-foam-{side}",
            $"plate-drop-{side}",
            $"plate-suds-{side}",
            $"plate-ring-{side}",
            $"stain-{colour}",
            $"crumbs-{colour}",
            $"plate-clean-{side}",
            $"mess-{side}",
            $"chalk-{side}"
        );
    }

    private DraggableBasePlate AddPlate(Node plate, int index)
    {
        var side = Sides[index];
        return plate.AddTool(
            new DraggableBasePlate
            {
                _tfFlyoutPos = desk[$"fly-{side}"],
                _tfLimitBotLeft = desk["limit-min"],
                _tfLimitTopRight = desk["limit-max"],
            }
        );
    }

    private MakeupBrush AddBrush(string name, params string[] members)
    {
        var node = desk.Group(name, members);
        var tool = node.AddTool(
                new MakeupBrush { _tfLimitBotLeft = desk["limit-min"], _tfLimitTopRight = desk["limit-max"] }
            )
            .WithTip(desk[$"{name}-tip"], ToolTipRadius);
        // Before its step, it lies where it cannot be picked, and its working end touches nothing.
        tool.Tip.Collider.Enabled = false;
        return tool;
    }

    /// <summary>A surface to rub away, which takes the strokes of any tool's working end.</summary>
    private ScratchSurface Surface(string name, float doneAt = 0.92f)
    {
        var node = desk[name];
        if (node.Get<ScratchSurface>() is { } made)
            return made;
        var surface = node.AddDirt();
        surface.DoneAt = doneAt;
        return Detected(surface);
    }

    /// <summary>A surface that the tool paints in, with a bar of its own.</summary>
    private ScratchSurface Paint(string name, float doneAt)
    {
        var node = desk[name];
        if (node.Get<ScratchSurface>() is { } made)
            return made;
        var surface = node.AddPaint();
        surface.DoneAt = doneAt;
        return Detected(surface);
    }

    /// <summary>Foam that builds up where a brush scrubs. It is no goal of its own, so it shows no bar.</summary>
    private ScratchSurface Foam(string name)
    {
        var node = desk[name];
        if (node.Get<ScratchSurface>() is { } made)
            return made;
        var surface = node.Add(
            new ScratchSurface
            {
                BrushRadius = node.BrushFor(),
                Mode = ScratchMode.Restore,
                StartsErased = true,
            }
        );
        return Detected(surface);
    }

    private static ScratchSurface Detected(ScratchSurface surface)
    {
        surface.Node.AddHitArea();
        surface.Node.Collider.Enabled = false;
        surface.Node.Add(new ScratchDetect { _scratchCard = surface, _brushTag = ToolLayout.TipName });
        return surface;
    }

    /// <summary>Ends a rub as soon as its goal is met with the tool let go, as well as when the tool is let go.</summary>
    private void EndsOnRelease(RubbingStep step)
    {
        step._brush.OnEndDrag.Bind(step.CheckDone);
        step.Node.Watch(
            () => step.IsPlaying && step.IsDoneStep && !step._brush.IsDragging,
            due =>
            {
                if (due)
                    step.CheckDone();
            }
        );
    }

    /// <summary>
    /// A rubbing step over some surfaces, whose bar over what it works shows how far it has come to its goal from the
    /// first stroke on, whether the tool is held or not, so that what is left is never a guess.
    /// </summary>
    private T Rubbing<T>(string name, Node[] barOver, T step, params string[] over)
        where T : RubbingStep
    {
        level.AddStep(name, step);
        EndsOnRelease(step);
        root.ShowProgressOver(
            () =>
                step.IsPlaying ? step.WorkDone
                : step.StepState == StepState.Done ? 1
                : 0,
            barOver
        );
        // One surface at a time, since the hand's strokes go to and fro only over the last place of its way.
        var surfaces = desk.All(over).Select(static node => node.Require<ScratchSurface>()).ToArray();
        foreach (
            var guide in root.GuideInTurn([
                .. surfaces.Select(surface =>
                    (
                        (Func<bool>)(
                            () =>
                                step.IsPlaying && step._brush._collider2d.Enabled && surface.DoneShare < surface.DoneAt
                        ),
                        new[] { step._brush.Node, surface.Node }
                    )
                ),
            ])
        )
            guide.TutorialDisappearTime = GuideTime;
        // What is rubbed sparkles as soon as it is done, while the tool is still in the hand: the player sees the
        // clean box, cover or plates before the step hands over, and knows that the rub is over.
        root.Watch(
            () => step.IsDoneStep,
            done =>
            {
                if (done)
                    foreach (var name in over)
                        Sparkle(desk[name]);
            }
        );
        return step;
    }

    /// <summary>The scrubber scrubs a soaped part (the box's floor, the shut cover) until its grime is gone.</summary>
    private void ScrubPart(string name, string part, Step6 step)
    {
        var (dirt, soap) = (Surface($"{part}-grime"), Foam($"{part}-foam"));
        Tools(step, Scrubber);
        (step._dirtCollider, step._dirtProgress, step._goDirt) = (dirt.Node.Collider, dirt, dirt.Node);
        (step._soapCollider, step._soapProgress, step._goSoap) = (soap.Node.Collider, soap, soap.Node);
        step._srSoapDrop = desk[$"{part}-drop"].Sprite;
        Rubbing(name, [PartNode(part)], step, $"{part}-grime");
    }

    /// <summary>The sponge wipes a scrubbed part clean of its suds, and takes the foam with them.</summary>
    private void WipePart(string name, string part, Step7 step)
    {
        var suds = Surface($"{part}-suds");
        Tools(step, Sponge);
        (step._soapCollider, step._soapProgress, step._goSoap) = (suds.Node.Collider, suds, suds.Node);
        (step._goOldSoap, step._srDirtyBrush) = (desk[$"{part}-foam"], desk["sponge-foam"].Sprite);
        level.NextHintAfter(Rubbing(name, [PartNode(part)], step, $"{part}-suds"));
    }

    private Node PartNode(string part) => part == "box" ? box : cover;

    /// <summary>A rubbing step's tool, which comes in to the mat and goes back off it.</summary>
    private void Tools(RubbingStep step, Brush brush) =>
        (step._brush, step._tfShowPos, step._tfHidePos) = (brush, desk["tool-show"], desk["tool-hide"]);

    private void Sparkle(Node over) =>
        root.Burst(Effects.Sparkle with { Area = Picture.BoundsOf(over).Size * 0.8f }, Picture.BoundsOf(over).Center);
}
