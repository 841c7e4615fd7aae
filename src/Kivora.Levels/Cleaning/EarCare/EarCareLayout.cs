using Brask;

namespace Level3.EarTreatment;

/// <summary>
/// A guest at a beauty corner leans her head aside: her earrings come out onto a dish, her ear is cleaned outside and
/// in, and the earrings go back in.
/// </summary>
public sealed class EarCareLayout
{
    /// <summary>How far to the right the tools and cases wait for their turn.</summary>
    private const float Aside = 7;

    /// <summary>The ear is drawn small enough to edit beside the face, and shown large enough to work on.</summary>
    private const float EarSize = 1.2f;

    private static readonly Color Dust = Color.Hex("#c7b5a2");
    private static readonly Color Wax = Color.Hex("#ecd08a");
    private const float DoneAt = 0.98f;

    /// <summary>
    /// The brush for the small blobs and drops, which lie closer together than a fingertip's brush is wide: each is
    /// wiped where the tip rubs it, and the brush does not grow, so that a rub never takes its neighbour too.
    /// </summary>
    private const float SmallPatches = 0.4f;

    private readonly Node root;
    private readonly Level3EarTreatment level;
    private readonly Stage clinic;
    private readonly Node head;
    private readonly Node inside;
    private readonly Node tray;
    private readonly List<Earring> earrings;

    private EarCareLayout(Node root)
    {
        this.root = root;
        root.GetOrAdd<StepConditionDetector>();
        root.Position = Camera.Main.Position = default;
        Camera.Main.Size = 5;
        clinic = root.AddStage(Entry.Sheet("clinic"));
        level = root.Add(
            new Level3EarTreatment
            {
                blingEffect = root.AddEmitter(
                    Effects.Sparkle with
                    {
                        Area = new(3, 3.6f),
                    },
                    clinic["ear-middle"].Position,
                    playing: true
                ),
            }
        );

        var ear = clinic.Group(
            "ear",
            "hole-1",
            "hole-2",
            "spot-1",
            "spot-2",
            "spot-3",
            "ring-1",
            "ring-2",
            "ring-3",
            "foam-1",
            "foam-2",
            "foam-3",
            "ear-dust",
            "ear-shine-1",
            "ear-grime",
            "ear-shine-2",
            "ear-middle"
        );
        ear.SetScale(EarSize);
        // The wall's mirror and shelf go aside with the guest, to leave the close look a plain wall.
        head = clinic.Group("head", "ear", "decor");
        Place(head);
        inside = clinic.Group(
            "inside",
            "lump-1",
            "lump-2",
            "lump-3",
            "lump-4",
            "canal-wax",
            "canal-shine-1",
            "canal-damp",
            "canal-shine-2",
            "inside-centre"
        );
        Place(inside);
        tray = clinic.Group("tray", "tray-shadow", "tray-slot-1", "tray-slot-2");
        Place(tray);
        var zone = clinic.Zone("tray-zone");
        zone.Node.SetParent(tray);
        zone.Node.Tag = Tray.TrayTag;
        zone.Node.Add(new Tray { _autoDisableWhenDetected = false, _countAsCondition = false });
        earrings =
        [
            .. clinic
                .Series("earring")
                .Select(node =>
                {
                    node.SetScale(EarSize);
                    node.Position = clinic[node.Name.Replace("earring", "hole")].Position;
                    // The post is what goes into the hole.
                    // The post is held just above the finger, so that the finger lets go where the post goes in.
                    var post = node.AddChild("post", Vector2.Zero);
                    return node.AddTool(
                            new Earring
                            {
                                _canDetectWithTag = Tray.TrayTag,
                                _returnToStartPosition = true,
                                _center = false,
                            }
                        )
                        .WithTip(node)
                        .TipAtFinger(post);
                }),
        ];

        var remove = RemoveEarrings();
        var needle = CleanSpecks();
        var brush = Rubbing(
            "CleanOutside2",
            new StepCleanOutside2 { _playEndStepSound = false },
            "brush",
            "ear-dust",
            "ear-shine-1",
            ESound.EarTreament_Brush_Clean,
            Effects.Crumbs(Dust, Color.Hex("#ffffff"))
        );
        var bud = Rubbing(
            "CleanOutside3",
            new StepCleanOutside3 { _playEndStepSound = false, ear = head },
            "bud",
            "ear-grime",
            "ear-shine-2",
            ESound.EarTreament_Cotton_Bud,
            Effects.Crumbs(Color.Hex("#eab04a"), Color.Hex("#ffffff")),
            SmallPatches
        );
        var tweezers = PullLumps();
        var scoop = Rubbing(
            "CleanInside2",
            new StepCleanInside2 { _playEndStepSound = false },
            "scoop",
            "canal-wax",
            "canal-shine-1",
            ESound.EarTreament_Dirty_Scrape,
            Effects.Crumbs(Wax, Color.Hex("#ffffff"))
        );
        var swab = Rubbing(
            "CleanInside3",
            new StepCleanInside3 { _playEndStepSound = false },
            "swab",
            "canal-damp",
            "canal-shine-2",
            ESound.EarTreament_Cotton_Bud,
            // The drops splash as water does when they are dabbed.
            Effects.Drops(),
            SmallPatches
        );
        var wear = WearEarrings();
        level.NextHintAfter(remove, needle, bud, swab);
        _ = (brush, tweezers, scoop, wear);
    }

    public static LevelEntry Entry { get; } =
        new(58, "ear-care", Category.Treatment, "Cleaning/EarCare", root => new EarCareLayout(root).level)
        {
            Sheets = ["clinic"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var clinic = Entry.Sheet("clinic");
        const string Bare = "head+ear",
            Inside = "inside+lump-1+lump-2+lump-3+lump-4+canal-wax+canal-damp";
        return
        [
            Hint.Card(clinic, Hint.Drag("earring-1", "tray"), Hint.Drag("earring-2", "tray")),
            Hint.Card(clinic, Hint.Drag("needle+needle-back", $"{Bare}+spot-1+spot-2+spot-3+ring-1+ring-2+ring-3")),
            Hint.Card(clinic, Hint.Rub("brush", $"{Bare}+ear-dust"), Hint.Rub("bud", $"{Bare}+ear-grime")),
            Hint.Card(
                clinic,
                Hint.Drag("tweezers+tweezer-arm", Inside),
                Hint.Rub("scoop", "inside+canal-wax"),
                Hint.Rub("swab", "inside+canal-damp")
            ),
            Hint.Card(clinic, Hint.Drag("earring-1", Bare), Hint.Drag("earring-2", Bare)),
        ];
    }

    /// <summary>
    /// Hangs a node under a new one at its own place, so that its local position counts from where it is drawn, and
    /// answers the place where it waits aside for its turn.
    /// </summary>
    private Node Place(Node node)
    {
        var place = clinic.Root.AddChild($"{node.Name}-place", node.Position);
        node.SetParent(place);
        return place.AddChild($"{node.Name}-start", new(Aside, 0));
    }

    private StepRemoveEarring RemoveEarrings()
    {
        var step = level.AddStep(
            "RemoveEarring",
            new StepRemoveEarring
            {
                _playEndStepSound = false,
                tray = tray,
                earrings = earrings,
                points = [.. clinic.Series("tray-slot")],
            }
        );
        foreach (var earring in earrings)
            earring.Node.SetParent(step.Node);
        // The dish waits hidden between its two turns.
        step.OnStepStarted.Bind(tray.Show);
        GuideEarrings(step, clinic["tray-zone"]);
        return step;
    }

    private StepCleanOutside1 CleanSpecks()
    {
        var box = clinic.Group("needle-box", "needle-box-shadow");
        var start = Place(box);
        var node = clinic.Group("needle", "needle-back");
        node.AddHitArea(clinic.Sheet.Area("needle-area"));
        node.SetParent(box);
        var needle = node.AddTool(
            new Needle
            {
                needleSprite = node.Sprite,
                needleBack = clinic["needle-back"].Sprite,
                _returnToStartPosition = true,
            }
        );
        // The loop is the working end: it is held at the finger, and the hand shows it brought onto the speck.
        needle.TipAtFinger(clinic["needle-tip"], gap: Vector2.Zero);
        needle._collider2d.Enabled = false;
        var spots = clinic.Series("spot");
        var rings = clinic.Series("ring");
        foreach (var ring in rings)
            ring.Hide();
        var step = level.AddStep(
            "CleanOutside1",
            new StepCleanOutside1
            {
                _playEndStepSound = false,
                needleBox = box,
                needle = needle,
                startPoint = start,
                dirtyPoints = [.. spots],
                maskList = [.. clinic.Series("foam")],
                indicators = [.. rings],
            }
        );
        foreach (var spot in spots)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && needle._collider2d.Enabled
                    && spots.FirstOrDefault(other => other.Active) == spot,
                node,
                spot
            );
        return step;
    }

    private T Rubbing<T>(
        string name,
        T step,
        string toolName,
        string surfaceName,
        string shineName,
        ESound sound,
        ParticleStyle bits,
        float? brush = null
    )
        where T : RubbingStep
    {
        var surface = clinic[surfaceName].AddDirt(brush);
        // Its patches lie apart: each is cleaned where it is rubbed, so none may be left for the end to wipe away.
        surface.DoneAt = DoneAt;
        var node = clinic[toolName];
        node.AddHitArea(clinic.Sheet.Area("tool-area"));
        var tool = node.AddTool(new Draggable { _returnToStartPosition = true })
            .TipAtFinger(clinic[$"{toolName}-tip"], gap: Vector2.Zero)
            .WithRubbing(sound, bits, surface);
        tool.Rubs(surface);
        surface.Node.Require<ScratchProgressHelper>()._growsBrush = brush is null;
        tool._collider2d.Enabled = false;
        var shine = clinic[shineName].Sprite;
        shine.Alpha = 0;
        step.tool = tool;
        step.scratchWithDraggable = node.Require<ScratchWithDraggable>();
        step.startPoint = Place(node);
        step.scratchCardManager = surface;
        step.dirtyMask = shine;
        step.centeringOffset = tool.TipOffset;
        node.LocalAngle = RubbingStep.Resting;
        level.AddStep(name, step);
        // The hand aims at what is left, which may lie in patches apart.
        root.Guide(step, tool, surface.Node.DirtLeft());
        RestsOnMat(step, node);
        return step;
    }

    private StepCleanInside1 PullLumps()
    {
        var node = clinic.Group("tweezers", "tweezer-arm");
        node.AddHitArea(clinic.Sheet.Area("tweezers-area"));
        var tool = node.AddTool(
                new Tweezers
                {
                    tweezer1 = clinic["tweezer-arm"],
                    tweezer2 = node,
                    _returnToStartPosition = true,
                }
            )
            .TipAtFinger(clinic["tweezers-tip"], gap: Vector2.Zero);
        tool._collider2d.Enabled = false;
        var start = Place(node);
        node.LocalAngle = RubbingStep.Resting;
        var lumps = clinic.Series("lump");
        var step = level.AddStep(
            "CleanInside1",
            new StepCleanInside1
            {
                _playEndStepSound = false,
                earInside = inside,
                tool = tool,
                dirtyHolder = tool.Tip,
                startPoint = start,
                tweezerSound = root.AddSound(ESound.EarTreament_Tweezers),
                dirtyPoints = [.. lumps],
            }
        );
        RestsOnMat(step, node);
        // The hand puts the tip on the first lump left: let go there, the tweezers carry it off.
        foreach (var lump in lumps)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && tool._collider2d.Enabled
                    && step.currentDirty is null
                    && lumps.FirstOrDefault(other => other.Active && other.Parent == inside) == lump,
                node,
                lump
            );
        return step;
    }

    private StepWearEarrings WearEarrings()
    {
        var holes = clinic.Series("hole");
        var step = level.AddStep(
            "WearEarrings",
            new StepWearEarrings
            {
                _playEndStepSound = false,
                ear = head,
                insideEar = inside,
                tray = tray,
                attachSound = root.AddSound(ESound.EarTreament_Earring_Attach),
                earrings = earrings,
                points = [.. holes],
            }
        );
        GuideEarrings(step, holes);
        return step;
    }

    /// <summary>The mat shows a tool's shadow only while a tool lies there.</summary>
    private void RestsOnMat(ConditionStep step, Node tool)
    {
        var shadow = clinic["tool-shadow"];
        shadow.Hide();
        var full = tool.Scale.X;
        // It goes as the tool shrinks away, not once the step is over, so that no shadow lies on an empty mat.
        root.Watch(
            () => step.StepState == StepState.Playing && tool.Active && tool.Scale.X > full / 2,
            there =>
            {
                // The last tool's shadow may still be fading out.
                shadow.Sprite.KillTweens();
                if (there)
                    shadow.FadeIn(0.5f);
                else
                    shadow.FadeOut(0.2f);
            }
        );
    }

    /// <summary>The hand takes the first earring still to be moved to its place.</summary>
    private void GuideEarrings(Step step, params Node[] places)
    {
        foreach (var (index, earring) in earrings.Index())
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && earring._collider2d.Enabled
                    && earrings.FirstOrDefault(other => other._collider2d.Enabled) == earring,
                earring.Node,
                places[Math.Min(index, places.Length - 1)]
            );
    }
}
