using Brask;
using Kivora.UI;

namespace Kivora.MakingNecklace;

/// <summary>
/// A jeweller's bench by the sea. A banded mussel drops onto the bench: two barnacles are picked off with tweezers, the
/// band is cut, the shell pried open, the soft parts cut away and the pearls lifted out with a glove. The muddy pearls
/// are brushed clean in their dish and strung on a gold chain, sanded and polished, and the necklace is laid in a gift
/// box that shuts among flowers and a card.
/// </summary>
public sealed class NecklaceLayout
{
    /// <summary>Pictures that are carried are drawn over the rest; the tools' own raise comes on top of that.</summary>
    private const int PearlOrder = 6,
        ToolOrder = 8,
        CarriedOrder = 12;

    /// <summary>How far beyond its picture a drop on the box or a setting still counts.</summary>
    private const float DropReach = 0.3f;

    /// <summary>The first move's patience: a player new to the bench looks it over first.</summary>
    private const float FirstPatience = 6;

    private static readonly Color Mud = Color.Hex("#9b7b55");

    /// <summary>The tint of a pearl still in the mud.</summary>
    private static readonly Color MudStain = Color.Hex("#a88a66");
    private static readonly Color Grit = Color.Hex("#c7b79f");

    private readonly Node root;
    private readonly Stage bench;
    private readonly MakingNecklaceController level;
    private readonly Node group1;
    private readonly Node group2;
    private readonly Node group3;
    private readonly Node tray1;
    private readonly Node mussel;
    private readonly Node pearlHolder;
    private readonly Node necklace;
    private readonly Node[] slots;

    /// <summary>The tool of each step whose turn the player waits for; what lights up when a tool is pressed too early.</summary>
    private readonly List<(Step Step, Node Tool)> toolsInTurn = [];

    private MakingNecklace.Tweezers? tweezers;
    private Node? pearlsInShell;
    private readonly List<KnifeNecklace> knives = [];
    private GroundStep1? ground1;
    private GroundStep2? ground2;
    private GroundItemStep3? ground3;

    private NecklaceLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = MakingNecklaceController.CameraSize;
        root.Position = Camera.Main.Position = default;
        root.Add<StepConditionDetector>();
        level = root.Add<MakingNecklaceController>();
        bench = root.AddStage(Entry.Sheet("bench"));

        // The first group is drawn where it rests once it has slid in, two units above its own origin.
        group1 = root.AddChild("GroundStep1", new Vector2(0, -2));
        group2 = root.AddChild("GroundStep2");
        group3 = root.AddChild("GroundItemStep3");
        tray1 = Under(group1, "tray-1");
        mussel = MusselGroup();
        pearlHolder = group2.AddChild("Necklace stand");
        necklace = bench["necklace"];
        slots = bench.Series("slot");

        BuildGroup1();
        BuildGroup2();
        BuildGroup3();
        group2.Position = new(0, -15);
        group3.Position = new(10, 0);
    }

    public static LevelEntry Entry { get; } =
        new(48, "necklace", Category.BeautyCosmetic, "Crafts/Necklace", root => new NecklaceLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["bench"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var bench = Entry.Sheet("bench");
        return
        [
            Hint.Card(
                bench,
                Hint.Drag("tweezers", "barnacle-1"),
                Hint.Drag("tweezers", "barnacle-2"),
                Hint.Drag("knife", "band-knot"),
                Hint.Drag("pry-knife", "seam-gap")
            ),
            Hint.Card(bench, Hint.Drag("knife-2", "gland"), Hint.Drag("glove", "pearls-point")),
            Hint.Card(bench, Hint.Rub("scrub-brush", "mud"), Hint.Drag("pearl-1", "slot-1")),
            Hint.Card(
                bench,
                Hint.Rub("sandpaper", "crust"),
                Hint.Rub("polisher", "crust"),
                Hint.Drag("necklace", "box"),
                Hint.Tap("box-lid")
            ),
        ];
    }

    /// <summary>Hangs a sprite or marker under a group, where it is drawn.</summary>
    private Node Under(Node group, string name)
    {
        var node = bench[name];
        node.SetParent(group);
        return node;
    }

    /// <summary>Every picture of the mussel, at its place, under one node that drops onto the bench.</summary>
    private Node MusselGroup()
    {
        var node = group1.AddChild("Mussel");
        node.Position = bench["mussel-place"].Position;
        string[] parts =
        [
            "shell-open",
            "shell-banded",
            "shell-cut",
            "cut-stroke",
            "shell-prying",
            "cut-bits",
            "shell-pearl-1",
            "shell-pearl-2",
            "shell-pearl-3",
            "barnacle-1",
            "barnacle-2",
            "ring-1",
            "ring-2",
            "band-knot",
            "seam-gap",
            "pearls-point",
        ];
        foreach (var part in parts)
            bench[part].SetParent(node);
        bench["flesh"].SetParent(bench["shell-prying"]);
        bench["gland"].SetParent(bench["shell-prying"]);
        bench["gland-point"].SetParent(bench["gland"]);
        bench["shell-open"].Hide();
        bench["shell-cut"].Hide();
        bench["shell-prying"].Hide();
        return node;
    }

    // ---------- group 1: opening the mussel ----------

    private void BuildGroup1()
    {
        Under(group1, "pail");
        Under(group1, "dish-empty");
        Under(group1, "pearl-dish");

        var pick = Pick();
        var cut = Knife("Cut", "knife", "knife-tip", bench["band-knot"]);
        var pry = Knife("Pry", "pry-knife", "pry-tip", bench["seam-gap"]);
        var trim = Knife("Trim", "knife-2", "knife-2-tip", bench["gland-point"]);
        var lift = Knife("Lift", "glove", "glove-palm", bench["pearls-point"]);

        // The group's own node is the one that slides in, so the group step sits on it.
        ground1 = group1.Add(
            new GroundStep1
            {
                _trayObj = tray1,
                _musselObj = mussel,
                _tweezers = pick,
                _knifeNecklace = [cut, pry, trim, lift],
            }
        );
        level.stepList.Add(ground1);
        ground1.subSteps.AddRange([pick, cut, pry, trim, lift]);
        pick.OnStepStarted.BindOnce(ground1.MoveObjTray);

        Cutting(cut);
        Prying(pry);
        Trimming(trim);
        Lifting(lift);
        level.NextHintAfter(pry);
        level.NextHintAfter(lift);
        // The tray waits below the screen, with its tools on it, until the group rises it.
        tray1.LocalPosition = tray1.LocalPosition with
        {
            Y = -9,
        };
    }

    private MakingNecklace.Tweezers Pick()
    {
        var node = tray1.AddChild("Pick");
        var tool = Tool(node, "tweezers", "tweezers-tip");
        var pieces = new List<Node> { bench["barnacle-1"], bench["barnacle-2"] };
        var rings = new List<Node> { bench["ring-1"], bench["ring-2"] };
        var pail = bench["pail-mouth"];
        List<Node> flights = [];
        foreach (var (index, from) in new[] { 1, 1, 0, 0 }.Select(k => pieces[k]).Index())
        {
            var flight = group1.Add(bench.Sheet["pinch"], from.Position);
            flight.Name = $"Pinch {index + 1}";
            flight.Sprite.SortingOrder = CarriedOrder;
            var start = from.Position;
            flight.Add(
                new Motion(node =>
                {
                    node.Position = start;
                    node.Sprite.Alpha = 1;
                    return node.NewSequence()
                        .Append(node.JumpTo(pail.Position + new Vector2(0, 0.4f), 0.8f, 1, 0.8f, Ease.OutQuad))
                        .Append(node.Sprite.FadeTo(0, 0.25f))
                        .Call(() =>
                        {
                            node.Hide();
                            pail.Burst(Effects.Sparkle with { Area = new(0.6f), Burst = 5 });
                        });
                })
            );
            flight.Hide();
            flights.Add(flight);
        }
        tweezers = node.Add(
            new MakingNecklace.Tweezers
            {
                _tool = tool,
                _collider = tool._collider2d,
                _listSnapPosition = pieces,
                _spriteTweezers = tool.Node.Sprite,
                _necklaceLeftRight = bench["shell-open"],
                _listAnimationLeftRight = flights,
                _listLineTutorial = rings,
                _delayToNextStep = 0.3f,
            }
        );
        Judge(tweezers, tool);
        tool._collider2d.Enabled = false;
        // It may be picked once the tray has risen and the bench has slid into place.
        var step = tweezers;
        node.Add(
            new WaitsForScenery(
                tool,
                () => step.StepState == StepState.Playing && (group1.X > 0.001f || tray1.LocalPosition.Y < -2.001f)
            )
        );
        root.GuideToAny(() => tweezers.StepState == StepState.Playing, tool.Node, pieces);
        tweezers.OnStepStarted.Bind(() => tool.Node.Beckon(FirstPatience));
        // Back from the pail after a pick, the tweezers fly into the tray where they can be seen, and light up for the
        // next barnacle.
        node.Watch(
            () => tool.Node.Sprite.Enabled,
            shown =>
            {
                if (!shown || tweezers.PickedCount == 0 || tweezers.StepState != StepState.Playing)
                    return;
                var home = tool.Node.Position;
                tool.Node.Position = pail.Position + new Vector2(0, 0.4f);
                tool.Node.MoveTo(home, 0.45f, Ease.OutQuad);
                tool.Node.After(0.45f, () => tool.Node.Beckon(TutorialLayout.DueGlowTime));
            }
        );
        return tweezers;
    }

    private KnifeNecklace Knife(string name, string toolName, string tip, Node target)
    {
        var node = tray1.AddChild(name);
        var tool = Tool(node, toolName, tip);
        var step = node.Add(
            new KnifeNecklace
            {
                _tool = tool,
                _collider = tool._collider2d,
                _snapPosition = target,
                _delayToNextStep = 0.2f,
            }
        );
        tool._collider2d.Enabled = false;
        Judge(step, tool);
        root.Guide(step, tool, target);
        knives.Add(step);
        return step;
    }

    /// <summary>
    /// A tool on the tray, held by its working end, that waits faded for its turn; a pick of it out of turn costs a
    /// heart and shakes it.
    /// </summary>
    private Draggable Tool(Node step, string name, string tip)
    {
        var node = bench[name];
        node.SetParent(step);
        node.Sprite.SortingOrder = ToolOrder;
        var tool = node.AddTool(new Draggable { _returnToStartPosition = true }, lifted: false);
        tool.WithTip(bench[tip]);
        tool.OnBeginDrag.Bind(() => node.Sprite.SortingOrder = CarriedOrder);
        tool.OnEndDrag.Bind(() => node.Sprite.SortingOrder = ToolOrder);
        return tool;
    }

    /// <summary>Judges every pick of the step's tool, and fades the tool until its turn.</summary>
    private void Judge(ConditionStepCustom step, Draggable tool)
    {
        tool.OnBeginDrag.Bind(step.CheckPickItem);
        tool.Node.FadeWhileWaiting(() => step.StepState != StepState.Playing);
        toolsInTurn.Add((step, tool.Node));
    }

    private void Cutting(KnifeNecklace cut)
    {
        var stroke = bench["cut-stroke"];
        stroke.Add(
            new Motion(node =>
            {
                node.Scale = new Vector2(1, 0);
                node.Sprite.Alpha = 1;
                return node.NewSequence()
                    .Append(node.ScaleTo(Vector2.One, 1.4f, Ease.InOutSine))
                    .Append(node.Sprite.FadeTo(0, 0.6f));
            })
        );
        var shellCut = bench["shell-cut"];
        shellCut.Add(new Motion(node => node.PunchScale(new Vector2(0.04f, -0.03f), 0.4f, vibrato: 4)));
        var animation = mussel.Add(
            new StepAnimation1
            {
                _knifeNecklace = cut,
                _necklaceSpriteL = bench["shell-banded"].Sprite,
                _animationStep1 = shellCut,
            }
        );
        var knot = bench["band-knot"];
        var blade = WorkingCopy(
            "knife",
            () => [knot.Position + new Vector2(0, 1.4f), knot.Position - new Vector2(0, 1.3f)],
            1.4f
        );
        cut.OnSnapItem.Bind(animation.PlayAnimationKnife, stroke.Show, blade.Show);
    }

    /// <summary>
    /// A copy of a tool whose step has put the tool itself away, drawn at work along a way of its working end while the
    /// step's animation runs, and gone after it.
    /// </summary>
    private Node WorkingCopy(string tool, Func<Vector2[]> way, float time)
    {
        var copy = mussel.Add(bench.Sheet[tool]);
        copy.Name = $"{tool} at work";
        copy.Sprite.SortingOrder = CarriedOrder;
        copy.Add(
            new Motion(node =>
            {
                var points = way();
                node.Position = points[0];
                node.Sprite.Alpha = 1;
                var sequence = node.NewSequence();
                foreach (var point in points.Skip(1))
                    sequence.Append(node.MoveTo(point, time / (points.Length - 1), Ease.InOutSine));
                return sequence.Append(node.Sprite.FadeTo(0, 0.3f)).Call(node.Hide);
            })
        );
        copy.Hide();
        return copy;
    }

    private void Prying(KnifeNecklace pry)
    {
        var prying = bench["shell-prying"];
        prying.Add(
            new Motion(node =>
            {
                node.Scale = new Vector2(1, 0.7f);
                return node.ScaleTo(Vector2.One, 2.2f, Ease.OutBack);
            })
        );
        var animation = mussel.Add(
            new Step2Animation
            {
                _knifenecklace = pry,
                _aniamtionStep1 = bench["shell-cut"],
                _animationStep2 = prying,
                _necklaceLeftRight = bench["shell-open"],
            }
        );
        var gap = bench["seam-gap"];
        var lever = WorkingCopy(
            "pry-knife",
            () =>
                [
                    gap.Position,
                    gap.Position + new Vector2(-0.35f, 0.05f),
                    gap.Position + new Vector2(0.35f, 0.15f),
                    gap.Position + new Vector2(0, 0.3f),
                ],
            1.8f
        );
        pry.OnSnapItem.Bind(animation.PlayAnimationCrowbar, lever.Show);
    }

    private void Trimming(KnifeNecklace trim)
    {
        var bits = pearlsInShell = mussel.AddChild("Pearls in the shell");
        foreach (var name in new[] { "cut-bits", "shell-pearl-1", "shell-pearl-2", "shell-pearl-3" })
        {
            bench[name].SetParent(bits);
            bench[name].Show();
        }
        bits.Hide();
        var gland = bench["gland"];
        var animation = mussel.Add(
            new Step3Animation
            {
                _knifeNecklace = trim,
                _animationStep2 = bench["shell-prying"],
                _animationStep3 = bits,
                _necklaceStep2 = bench["flesh"],
                _gallbladder = gland.Sprite,
            }
        );
        var point = bench["gland-point"];
        var paring = WorkingCopy(
            "knife-2",
            () =>
                [
                    point.Position + new Vector2(-0.7f, 0.1f),
                    point.Position + new Vector2(0.7f, -0.1f),
                    point.Position + new Vector2(-0.5f, -0.2f),
                ],
            1.5f
        );
        trim.OnSnapItem.Bind(
            paring.Show,
            animation.PlayAnimationKnifePart2,
            () => gland.NewSequence().Wait(0.6f).Append(gland.ScaleTo(0.2f, 1.1f, Ease.InBack))
        );
    }

    private void Lifting(KnifeNecklace lift)
    {
        // The hand works over a copy of the open shell, since the shell itself is put away meanwhile.
        var work = mussel.AddChild("Glove work");
        var shell = work.Add(bench.Sheet["shell-open"]);
        shell.Position = bench["shell-open"].Position;
        foreach (var pearl in bench.Series("shell-pearl"))
            pearl.Sprite.SortingOrder = 1;
        var hand = group1.Add(bench.Sheet["glove-hand"], bench["pearls-point"].Position);
        hand.Sprite.SortingOrder = CarriedOrder;
        hand.SetParent(work);
        var pearls = bench.Series("shell-pearl");
        var dish = bench["dish-empty"];
        work.Add(
            new Motion(_ =>
            {
                var sequence = hand.NewSequence();
                foreach (var pearl in pearls)
                {
                    var at = pearl.Position;
                    sequence
                        .Append(hand.MoveTo(at + new Vector2(0, 0.2f), 0.35f))
                        .Call(pearl.Hide)
                        .Append(hand.JumpTo(dish.Position + new Vector2(0, 0.4f), 0.5f, 1, 0.55f))
                        .Call(() => dish.PunchScale(0.08f, 0.25f, vibrato: 3));
                }
                return sequence.Append(hand.MoveTo(dish.Position + new Vector2(1.6f, 0.6f), 0.4f));
            })
        );
        work.Hide();
        lift.OnStepStarted.Bind(() => dish.PopIn());
        var animation = mussel.Add(
            new StepGloveAnimation
            {
                _knifeNecklace = lift,
                _animationStep5 = work,
                _listAnimation = [pearlsInShell!],
                _necklaceLeftRight = bench["shell-open"],
                _boxPearl = bench["pearl-dish"],
            }
        );
        lift.OnSnapItem.Bind(animation.OnPlayAnimationGlove);
        lift.OnStepEnded.Bind(() =>
        {
            dish.Hide();
            bench["pearl-dish"].PunchScale(0.1f, 0.3f, vibrato: 4);
        });
    }

    // ---------- group 2: cleaning and stringing ----------

    private void BuildGroup2()
    {
        var dish = Under(group2, "dish");
        var dishShine = Under(group2, "dish-shine");
        var pearls = bench.Series("pearl").Select(pearl => Under(group2, pearl.Name)).ToArray();
        var mud = Under(group2, "mud");
        var shines = bench.Series("shine").Select(shine => Under(group2, shine.Name)).ToList();
        var tray = Under(group2, "tray-2");
        var spool = Under(group2, "spool");
        // The cushion and the necklace on it rise together from below, then the necklace slides in from the left.
        bench["cushion"].SetParent(pearlHolder);
        necklace.SetParent(pearlHolder);
        foreach (var part in slots.Concat(bench.Series("strung")).Append(bench["crust"]).Append(bench["gloss"]))
            part.SetParent(necklace);
        necklace.X = -12;
        pearlHolder.LocalPosition = new(0, -10);
        var boxes = slots
            .Select(slot =>
            {
                var box = slot.Add(new BoxCollider { Size = new(1.2f, 1.2f) });
                box.Enabled = false;
                return box;
            })
            .ToList();

        var brush = Brush(tray, mud, pearls);
        var stringing = new ConditionStep { ConditionCount = pearls.Length, _delayToNextStep = 0.4f };
        var strung = bench.Series("strung");
        ground2 = group2.Add(
            new GroundStep2
            {
                _groundStep1 = group1,
                _mussel = mussel,
                _trayObj = tray,
                _trayObj2 = pearlHolder,
                _necklace = necklace,
                _trayNecklace = spool,
                _box1Pearl = dish,
                _box2Pearl = dishShine,
                _pearlSprite = [.. strung.Select(pearl => pearl.Sprite)],
                _listBoxPearl = boxes,
                _pearlAfter = bench.Sheet["pearl-shiny"],
                _listShinny = shines,
            }
        );
        level.stepList.Add(ground2);
        ground2.subSteps.Add(brush);
        brush.OnStepEnded.BindOnce(ground2.OnEndStep1);
        String(ground2, stringing, pearls, boxes, strung);
        level.NextHintAfter(brush);
    }

    private SubStep Brush(Node tray, Node mud, Node[] pearls)
    {
        var node = tray.AddChild("Brush");
        var tool = Tool(node, "scrub-brush", "brush-bristles");
        // The mud lies on the pearls, not under them.
        mud.Sprite.SortingOrder = PearlOrder + 1;
        var surface = mud.AddDirt();
        tool.WithRubbing(ESound.Rub_Necklace, Effects.Drops(Mud, Color.Hex("#94d0f2")), surface).Rubs(surface);
        var step = node.Add(new SubStep { tool = tool, _delayToNextStep = 0.3f });
        node.Add(new WaitsForScenery(tool, () => step.StepState == StepState.Playing && group2.Y < -0.001f));
        tool.OnBeginDrag.Bind(step.CheckPickItem);
        step.OnStepStarted.Bind(step.ShowTool);
        tool.Node.FadeWhileWaiting(() => step.StepState != StepState.Playing);
        toolsInTurn.Add((step, tool.Node));
        root.Guide(step, tool, mud.DirtLeft());
        // The pearls come out of the mud stained with it, and are washed to their own colour as it goes.
        foreach (var pearl in pearls)
            pearl.Sprite.Color = MudStain;
        // Washed off, it no longer lies over the pearls that are picked next.
        step.OnStepEnded.Bind(
            mud.Hide,
            () =>
            {
                foreach (var pearl in pearls)
                {
                    pearl.Sprite.TintTo(Color.White, 0.4f);
                    pearl.PunchScale(0.08f, 0.3f, vibrato: 3);
                    pearl.Burst(Effects.Sparkle with { Area = new(0.6f), Burst = 5 });
                }
            }
        );
        return step;
    }

    /// <summary>
    /// The pearls are picked out of the dish and laid on the chain's settings, each on the free one under it; the
    /// last one turns the three into the chain's own pearls, which the next tools work on.
    /// </summary>
    private void String(GroundStep2 group, ConditionStep step, Node[] pearls, List<BoxCollider> boxes, Node[] strung)
    {
        var node = group2.AddChild("String");
        node.Add(step);
        group.subSteps.Add(step);
        step.OnStepStarted.Bind(group.OnStartStep2, group.OnStartStep3, group.OnStartStep4);
        var places = new FreePlaces(slots);
        var laid = 0;
        foreach (var pearl in pearls)
        {
            pearl.Sprite.SortingOrder = PearlOrder;
            var tool = pearl.AddTool(new Draggable { _returnToStartPosition = true }, lifted: false);
            tool.SetInteractable(false);
            // A pearl can be picked once the chain lies ready on its cushion.
            pearl.Watch(
                () => step.StepState == StepState.Playing && boxes.TrueForAll(box => box.Enabled) && !tool.IsDragging,
                ready =>
                {
                    if (ready && tool.Enabled)
                        tool.ResetStartPosition();
                }
            );
            tool.OnBeginDrag.Bind(() => pearl.Sprite.SortingOrder = CarriedOrder);
            tool.OnEndDrag.Bind(() =>
            {
                pearl.Sprite.SortingOrder = PearlOrder;
                if (!tool.IsDragging || step.StepState != StepState.Playing)
                    return;
                var place = places.Under(pearl, DropReach);
                if (place is null || !boxes[Array.IndexOf(slots, place)].Enabled)
                    return;
                places.Take(pearl, DropReach);
                tool.Reached();
                tool.SetCantBack();
                tool.Disable();
                pearl.SetParent(place);
                pearl.LocalMoveTo(default, 0.2f).Then(() => pearl.PunchScale(0.12f, 0.25f, vibrato: 3));
                ESound.drop.Play();
                Feedback.Vibrate(100);
                if (++laid == pearls.Length)
                    step.OnStepEnded.BindOnce(() => Restring(pearls, strung, boxes));
                StepConditionDetector.Count();
            });
        }
        // The hand takes the first pearl still in the dish to the first setting still free.
        foreach (var pearl in pearls)
        foreach (var slot in slots)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && boxes.TrueForAll(box => box.Enabled)
                    && FirstLoose(pearls) == pearl
                    && places.Free.FirstOrDefault() == slot,
                pearl,
                slot
            );
        root.ShowProgress(bench["bar-3"].Position, () => laid / (float)pearls.Length);
        // The empty dish goes once the pearls are out of it, and its sparkles with it.
        step.OnStepEnded.BindOnce(() =>
        {
            foreach (var shine in bench.Series("shine"))
                shine.PopOut();
            bench["dish"].MoveXTo(-10, 0.8f, Ease.InBack);
            bench["dish-shine"].MoveXTo(-10, 0.8f, Ease.InBack);
        });
    }

    private static Node? FirstLoose(Node[] pearls) =>
        pearls.FirstOrDefault(pearl => pearl.Get<Draggable>()?.Enabled == true);

    /// <summary>The three laid pearls become the chain's own, with the grit that the sandpaper takes off.</summary>
    private void Restring(Node[] pearls, Node[] strung, List<BoxCollider> settings)
    {
        // The settings are filled: nothing more is dropped on them.
        settings.ForEach(setting => setting.Enabled = false);
        foreach (var pearl in pearls)
            pearl.Hide();
        foreach (var pearl in strung)
        {
            pearl.Show();
            pearl.Sprite.SortingOrder = PearlOrder;
        }
        bench["crust"].Show();
        bench["crust"].Sprite.SortingOrder = PearlOrder + 1;
    }

    // ---------- group 3: sanding, polishing and boxing ----------

    private void BuildGroup3()
    {
        var tray = Under(group3, "tray-3");
        var box = Under(group3, "box");
        var lid = bench["box-lid"];
        lid.SetParent(box);
        var boxed = bench["boxed-necklace"];
        boxed.SetParent(box);
        boxed.Show();
        boxed.Sprite.Enabled = false;
        bench["box-hollow"].SetParent(box);
        string[] gifts = ["flower-1", "flower-2", "flower-3", "card"];
        var gift = gifts.Select(name => Under(group3, name)).ToArray();
        var targets = bench.Series("pos").Select(place => Under(group3, place.Name)).ToList();
        // Off the screen to either side, also while the bench waits to the right before it slides in.
        gift[0].X = -16;
        gift[1].X = 6;
        gift[2].X = -16;
        gift[3].Y = -9;

        // Their bars lie over the cushion, not across the chain.
        var crust = bench["crust"].AddDirt().BarOver(bench["cushion"]);
        var gloss = bench["gloss"].AddPaint().BarOver(bench["cushion"]);
        bench["gloss"].Sprite.SortingOrder = PearlOrder + 2;
        ground2!._sratchCardPearl.Add(gloss);
        var sand = Sanding(tray, crust);
        var polish = Polishing(tray, gloss);
        // The polish is laid on only in its turn.
        bench["gloss"].Hide();
        polish.OnStepStarted.Bind(bench["gloss"].Show);
        polish.OnStepEnded.BindOnce(
            ground2.OnDoneStepDrill,
            () => necklace.Burst(Effects.Sparkle with { Area = new(3.6f, 1.2f), Burst = 14 })
        );

        var drawn = Picture.BoundsOf(box);
        var hollow = box.Add(new BoxCollider { Size = drawn.Size, Offset = drawn.Center - box.Position });
        hollow.Enabled = false;
        var boxSize = box.Position;
        box.LocalPosition = box.LocalPosition with { Y = -9 };
        box.Hide();
        _ = boxSize;

        var fx = box.AddBurst(Effects.Sparkle with { Area = new(3.4f, 2.4f), Burst = 18 });
        fx.Node.KeepScreenSize();
        ground3 = group3.Add(
            new GroundItemStep3
            {
                _trayPearl3 = tray,
                _necklaceStep3Group = pearlHolder,
                _boxObject = box,
                _flower1 = gift[0],
                _flower2 = gift[1],
                _flower3 = gift[2],
                _greetingCard = gift[3],
                _listPosFlower = targets,
                _necklaceSprite = boxed.Sprite,
                _boxSprite = box.Sprite,
                _spriteBoxOnDone = bench.Sheet["box-closed"],
                _fxBlink = fx,
                _boxNecklace = hollow,
                _listSandpaper = [sand, polish],
            }
        );
        level.stepList.Add(ground3);
        ground3.subSteps.AddRange([sand, polish]);
        level.NextHintAfter(polish);
        Box(ground3, box, lid, hollow, boxed);
    }

    private Sandpaper Sanding(Node tray, ScratchSurface crust)
    {
        var node = tray.AddChild("Sand");
        var tool = Polisher(node, "sandpaper", "sandpaper-face", crust);
        var step = node.Add(new Sandpaper { _tool2 = tool, _delayToNextStep = 0.3f });
        Ends(step, crust);
        tool.WithRubbing(ESound.Rub_Necklace, Effects.Crumbs(Grit, Color.Hex("#e4d9c8")), crust);
        Judge(step, tool);
        root.Guide(step, tool, crust.Node.DirtLeft());
        return step;
    }

    private Drill Polishing(Node tray, ScratchSurface gloss)
    {
        var node = tray.AddChild("Polish");
        var tool = Polisher(node, "polisher", "polisher-head", gloss);
        var hum = node.AddSound(ESound.DiamondRing_GrinderMachine, loop: true);
        var step = node.Add(
            new Drill
            {
                _tool2 = tool,
                _sound = hum,
                _spriteDefault = bench.Sheet["polisher"],
                _spriteChange = bench.Sheet["polisher-on"],
                _spriteItem = tool.Node.Sprite,
                _delayToNextStep = 0.3f,
            }
        );
        tool.OnEndDrag.Bind(step.OnEndPick);
        Ends(step, gloss);
        tool.WithRubbing(ESound.None, Effects.Sparkle with { Burst = 0 }, gloss);
        Judge(step, tool);
        root.Guide(step, tool, gloss.Node);
        return step;
    }

    /// <summary>A sanding or polishing tool on the tray: it works its surface while it is held in its turn.</summary>
    private DraggableCustom Polisher(Node step, string name, string tip, ScratchSurface surface)
    {
        var node = bench[name];
        node.SetParent(step);
        node.Sprite.SortingOrder = ToolOrder;
        var tool = node.AddTool(new DraggableCustom { _returnToStartPosition = true }, lifted: false);
        tool.WithTip(bench[tip]);
        node.Add(new ScratchWithDraggableCustom { _scratchCardManagers = [surface] });
        tool.BrushAtTip(surface);
        tool.SetCollider(false);
        return tool;
    }

    /// <summary>
    /// The surface's end ends the step directly: it counts nothing into the level's counter, whose current step is
    /// an earlier one that has ended already.
    /// </summary>
    private static void Ends(Sandpaper step, ScratchSurface surface)
    {
        var helper = surface.Node.Add(new ScratchProgressHelper { _isCondition = false });
        helper._onCount.Bind(surface.Finish, step.EndStepAndGoToNextStep);
    }

    private void Judge(Sandpaper step, DraggableCustom tool)
    {
        tool.OnBeginDrag.Bind(step.CheckPickItem);
        tool.Node.FadeWhileWaiting(() => step.StepState != StepState.Playing);
        toolsInTurn.Add((step, tool.Node));
    }

    /// <summary>The necklace is carried into the open box, and the lid is shut on it.</summary>
    private void Box(GroundItemStep3 group, Node box, Node lid, BoxCollider hollow, Node boxed)
    {
        var snap = new ConditionStep { _delayToNextStep = 0.2f };
        group3.AddChild("Snap").Add(snap);
        group.subSteps.Add(snap);
        snap.OnStepStarted.Bind(group.OnStartStepSnapNecklace);
        necklace.AddHitArea();
        var carried = necklace.AddTool(new Draggable { _returnToStartPosition = true }, lifted: true);
        carried.SetInteractable(false);
        snap.OnStepStarted.Bind(() => carried.SetInteractable(false));
        hollow.Node.Watch(
            () => hollow.Enabled,
            open =>
            {
                if (open)
                    carried.ResetStartPosition();
            }
        );
        carried.OnEndDrag.Bind(() =>
        {
            if (!carried.IsDragging || snap.StepState != StepState.Playing || !hollow.Enabled)
                return;
            var dropped = Picture.BoundsOf(necklace).Center;
            if (!new[] { box, lid }.Any(part => Picture.BoundsOf(part).Grown(DropReach).Contains(dropped)))
                return;
            carried.Reached();
            carried.SetCantBack();
            carried.Disable();
            hollow.Enabled = false;
            ESound.drop.Play();
            necklace
                .MoveTo(bench["box-hollow"].Position, 0.3f)
                .Then(() =>
                {
                    necklace.Hide();
                    boxed.Sprite.Enabled = true;
                    box.PunchScale(0.05f, 0.3f, vibrato: 3);
                    bench["cushion"].MoveYTo(-12, 0.6f, Ease.InBack);
                    StepConditionDetector.Count();
                });
            necklace.ScaleTo(0.6f, 0.3f);
        });
        root.Guide(() => snap.StepState == StepState.Playing && hollow.Enabled, necklace, bench["box-hollow"]);

        var shut = new ConditionStep { _delayToNextStep = 0.1f };
        group3.AddChild("Shut").Add(shut);
        group.subSteps.Add(shut);
        // The lid is shut by a tap on it or on the glowing box itself.
        var closed = false;
        void Close()
        {
            if (closed || shut.StepState != StepState.Playing)
                return;
            closed = true;
            lid.Hide();
            StepConditionDetector.Count();
        }
        lid.OnTap(Close, once: false);
        box.OnTap(Close, once: false);
        var hinge = lid.Require<Collider>();
        hinge.Enabled = false;
        shut.OnStepStarted.Bind(() => hinge.Enabled = hollow.Enabled = true);
        shut.OnStepEnded.Bind(() => hollow.Enabled = false);
        shut.OnStepEnded.BindOnce(group.OnDoneStepNecklaceBox);
        root.Guide(shut, lid);
        level.NextHintAfter(shut);
    }
}
