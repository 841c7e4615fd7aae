using Kivora.UI;
using SwipeDirection = Brask.SwipeDirection;

namespace Kivora.LevelReriva;

/// <summary>
/// At the rice-roll counter the seaweed, the rice and six fillings are laid on the bamboo mat from their bowls, the mat
/// rolls the sheet up and opens again, the knife cuts the roll, and the pieces are dressed on the serving tray.
/// </summary>
public sealed class RiceRollLayout
{
    /// <summary>Drawn above the board and what lies on it, so that the roll comes out of the mat and the knife cuts over it.</summary>
    private const int RollOrder = 5;
    private const int ToolOrder = 10;
    private const int SpotOrder = 8;

    /// <summary>How strongly the filling that is due shows where it goes.</summary>
    private const float GhostAlpha = 0.7f;

    /// <summary>
    /// A topping's ghost, inside its dashed ring, shows only on the piece that is next, and paler than the real topping,
    /// so that a piece already topped is told from one still to top.
    /// </summary>
    private const float ToppingGhostAlpha = 0.45f;

    /// <summary>The first bowl glows until it is taken: long enough for a player who looks round the counter first.</summary>
    private const float FirstBeckonTime = 30;

    /// <summary>How far below its plate a bowl waits: off the bottom of the screen, in world units.</summary>
    private const float BowlRise = 2.8f;

    /// <summary>The width of the band of light that sweeps over a bowl that is due, as a share of its picture.</summary>
    private const float BowlGleam = 0.3f;

    /// <summary>The light of a bowl or knife that is due: warm, so that it shows on a white rice bowl and a steel blade.</summary>
    private static readonly Color CueLight = Color.Hex("#ffd45c");

    private const float RollingTime = 0.9f;
    private const float ServingTime = 0.6f;

    /// <summary>How far off to the side the serving set waits.</summary>
    private const float ServingOffset = 6;

    /// <summary>How long the free places glow after a piece was let go on the tray away from them.</summary>
    private const float RefusedGlow = 1.5f;

    /// <summary>Where the knife waits above the roll before a cut, in world units.</summary>
    private const float KnifeLift = 0.3f;

    private const string Mat = "board+mat";
    private const string Filled = "board+mat+nori+rice+cucumber+salmon+tuna+crab+shrimp+lettuce";

    /// <summary>Each filling's sprites and its piece on the mat are named alike; a piece's step is named for the player.</summary>
    private static (string Filling, string Step, SubStep Make)[] FirstFillings =>
        [
            ("nori", "Seaweed", new StepSeaweed()),
            ("rice", "Rice", new StepRice()),
            ("cucumber", "Cucumber", new StepCucumber()),
            ("salmon", "Salmon", new StepFish1()),
        ];

    private static (string Filling, string Step, SubStep Make)[] LastFillings =>
        [
            ("tuna", "Tuna", new StepFish2()),
            ("crab", "Crab", new StepFish3()),
            ("shrimp", "Shrimp", new StepShrimp()),
            ("lettuce", "Lettuce", new StepVegetable()),
        ];

    private readonly Node root;
    private readonly Stage counter;
    private readonly LevelReriva level;
    private readonly Tray tray;

    private RiceRollLayout(Node root)
    {
        this.root = root;
        counter = root.AddStage(Entry.Sheet("counter"));
        tray = AddTray();
        var board = counter.Group(
            "board",
            [
                "mat",
                "mat-zone",
                "roll-area",
                "roll-place",
                .. counter.Series("cut-place").Select(place => place.Name),
                "nori",
                "rice",
                .. Toppings,
            ]
        );
        board.Add<AutoResponsive>();
        var matZone = counter.Zone("mat-zone");
        matZone.Node.Add<Detectable>();
        matZone.Enabled = false;
        level = root.Add(
            new LevelReriva
            {
                _endPlatePos = counter["bowl-end"],
                _tray = tray,
                _collider = matZone,
                _bgCanvas = root.AddLevelCanvas("Backdrop", SortingLayer.Background),
                _tableCloth = counter["cloth"],
                _cuttingBoard = board,
                _blingEffect = AddBling(),
                _positionList = [.. counter.Series("plate")],
            }
        );
        // Before the first tool, so that hit areas are sized for this camera.
        level.SetDefaultCamera();

        var first = Fill<GroupStep1>("Fill", FirstFillings);
        var last = Fill<GroupStep2>("Fillings", LastFillings, first.subSteps.OfType<SubStep>().Last());
        var rolling = Roll();
        var cut = Cut();
        var sort = Sort();
        var dress = Dress(board);
        Serve();
        level.NextHintAfter(first, last, cut);
        _ = (rolling, sort, dress);
    }

    public static LevelEntry Entry { get; } =
        new(18, "rice-roll", Category.MasterChef, "Savoury/RiceRoll", root => new RiceRollLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["counter"],
            Hints = HintCards,
        };

    private static IEnumerable<string> Toppings =>
        [.. FirstFillings.Skip(2).Concat(LastFillings).Select(one => one.Filling)];

    private static Sprite[] HintCards()
    {
        var counter = Entry.Sheet("counter");
        static string Bowl(string topping) => $"bowl-{topping}+in-{topping}+top-{topping}";
        return
        [
            Hint.Card(
                counter,
                Hint.Drag(Bowl("nori"), Mat),
                Hint.Drag(Bowl("rice"), $"{Mat}+nori"),
                Hint.Drag(Bowl("cucumber"), $"{Mat}+nori+rice+cucumber"),
                Hint.Drag(Bowl("salmon"), $"{Mat}+nori+rice+cucumber+salmon")
            ),
            Hint.Card(
                counter,
                Hint.Drag(Bowl("tuna"), $"{Mat}+nori+rice+tuna"),
                Hint.Drag(Bowl("crab"), $"{Mat}+nori+rice+crab"),
                Hint.Drag(Bowl("shrimp"), $"{Mat}+nori+rice+shrimp"),
                Hint.Drag(Bowl("lettuce"), $"{Mat}+nori+rice+lettuce")
            ),
            Hint.Card(
                counter,
                Hint.Swipe(Filled, SwipeDirection.Right),
                Hint.Swipe("board+mat+rolled-mat", SwipeDirection.Left),
                Hint.Drag("knife", "board+mat+roll-art+cut-guide-art-1+cut-guide-art-2+cut-guide-art-3+cut-guide-art-4")
            ),
            Hint.Card(
                counter,
                Hint.Drag("cut-1", "tray+piece-1"),
                Hint.Drag(Bowl("mayo"), "tray+piece-1+mayo-1"),
                Hint.Drag(Bowl("roe"), "tray+piece-1+mayo-1+roe-1"),
                Hint.Drag("soy", "tray+soy")
            ),
        ];
    }

    private Tray AddTray()
    {
        var pieces = counter.Series("piece");
        var (mayo, roe) = (counter.Series("mayo"), counter.Series("roe"));
        var spots = counter.Series("sauce-spot");
        var node = counter.Group(
            "tray",
            [
                "tray-zone",
                .. pieces.Select(piece => piece.Name),
                .. mayo.Select(node => node.Name),
                .. roe.Select(node => node.Name),
                .. spots.Select(spot => spot.Name),
            ]
        );
        var zone = counter.Zone("tray-zone");
        zone.Node.Add<Detectable>();
        return node.Add(
            new Tray
            {
                _collider = zone,
                _rerivaList = [.. pieces],
                _decor1List = [.. mayo],
                _decor2List = [.. roe],
                _sauceList = [.. spots],
            }
        );
    }

    private Node AddBling()
    {
        var bling = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = new(5, 2.6f),
            },
            counter["sparkle"].Position,
            playing: true
        );
        return bling.Node;
    }

    /// <summary>
    /// A group of fillings: their bowls come to the plates together, and each is dropped on the mat in turn. The place of
    /// the next filling shows as soon as the one before it is laid, while its turn and its bowl are still on their way,
    /// so that the mat never looks finished before it is.
    /// </summary>
    private T Fill<T>(string name, (string Filling, string Step, SubStep Make)[] fillings, SubStep? before = null)
        where T : GroupStepBase, new()
    {
        var group = level.AddStep(name, new T());
        foreach (var (filling, stepName, made) in fillings)
        {
            var step = Stock(group, stepName, made, filling);
            var point = counter[filling];
            step.Points.Add(point);
            var previous = before;
            before = step;
            if (step is ToppingStep)
            {
                Func<bool> isDue = () =>
                    !point.Active
                    && (
                        step.StepState == StepState.Playing
                        || step.StepState == StepState.None && previous is { Points: [.., { Active: true }] }
                    );
                AddGhost(point, isDue);
                root.Guide(step, step.bowl.Draggable, AddSpot(point, isDue));
            }
            else
                root.Guide(step, step.bowl.Draggable, counter["mat-zone"]);
        }
        return group;
    }

    /// <summary>
    /// Gives a sub step its bowl, which waits below its own plate, and puts it in its group. Each bowl rises straight
    /// onto its plate and crosses no other: a bowl seen on its way in is where it will be picked.
    /// </summary>
    private T Stock<T>(GroupStepBase group, string name, T step, string filling)
        where T : SubStep
    {
        var first = group is GroupStep1 && group.subSteps.Count == 0;
        step.startPos = BelowPlate(group.subSteps.Count);
        step.bowl = AddBowl(filling);
        step._toppingSprite = counter.Sheet[$"top-{filling}"];
        step._toppingInBowlSprite = counter.Sheet[$"in-{filling}"];
        step.OnWrongDrop.Bind(() =>
        {
            step.bowl.Node.Nudge();
            CueCurrent(group);
        });
        // The due bowl glows softly all over for a while once it is on its plate, as its turn comes or as it arrives
        // after its turn has begun, so that it is still lit when the player looks.
        root.Watch(
            () =>
                group.CurrentStep == step
                && step.StepState == StepState.Playing
                && step.bowl.Draggable._collider2d.Enabled,
            due =>
            {
                if (due)
                    step.bowl.Node.Beckon(first ? FirstBeckonTime : Cues.NotYetTime);
            }
        );
        if (first)
            step.bowl.Draggable.OnBeginDrag.Add(step.bowl.Node.StopBeckoning);
        return Sub(group, name, step);
    }

    /// <summary>Below the screen, under the plate of this index.</summary>
    private Node BelowPlate(int index)
    {
        var plate = counter.Series("plate")[index];
        var below = plate.Parent!.AddChild($"{plate.Name} below", plate.LocalPosition);
        below.Position = plate.Position with { Y = plate.Position.Y - BowlRise };
        return below;
    }

    /// <summary>A bowl waiting off to the side; it is dropped by its middle, and refused drops fly back to its plate.</summary>
    private Bowl AddBowl(string filling)
    {
        var node = counter.Group($"bowl-{filling}", $"in-{filling}", $"top-{filling}");
        var draggable = node.AddTool(
            new Draggable
            {
                _canDetectWithDetectable = true,
                _returnToStartPosition = true,
                _center = true,
                _flyHome = true,
            }
        );
        node.Position = counter["bowl-start"].Position;
        node.Active = false;
        // A narrow gleam, and a warm light: a wide band or a white wash over a small bowl reads as a smudge on it, or as
        // a bowl put out of play.
        foreach (var picture in Picture.Of(node))
        {
            picture.Node.Add(new Shine { Width = BowlGleam, Brightness = 0.9f });
            picture.Node.Add(new Glow { Tint = CueLight });
        }
        return node.Add(
            new Bowl
            {
                _toppingInBowlSpriteRenderer = counter[$"in-{filling}"].Sprite,
                _toppingSpriteRenderer = counter[$"top-{filling}"].Sprite,
                _draggable = draggable,
            }
        );
    }

    private static T Sub<T>(GroupStepBase group, string name, T step)
        where T : Step
    {
        group.Node.AddChild(name).Add(step);
        group.subSteps.Add(step);
        return step;
    }

    /// <summary>A ring where a drop is taken, shown while it is due.</summary>
    private Node AddSpot(Node place, Func<bool> isDue)
    {
        var spot = place.Parent!.Add(counter.Sheet["spot"], place.LocalPosition);
        spot.Name = $"{place.Name} spot";
        spot.Sprite.SortingOrder = SpotOrder;
        spot.Active = false;
        root.Watch(isDue, due => spot.Active = due);
        return spot;
    }

    /// <summary>
    /// A faint picture of what is due, over the pale disc of its ring, so that the place itself tells which bowl comes next.
    /// </summary>
    private void AddGhost(Node place, Func<bool> isDue, float alpha = GhostAlpha)
    {
        var ghost = place.Parent!.Add(place.Sprite.Sprite!, place.LocalPosition);
        ghost.Name = $"{place.Name} ghost";
        ghost.Sprite.SortingOrder = SpotOrder + 1;
        ghost.Sprite.Alpha = alpha;
        ghost.Active = false;
        root.Watch(isDue, due => ghost.Active = due);
    }

    /// <summary>
    /// Each free sauce spot shows a faint dish of a sauce still to place, in order, so that the empty rings tell what
    /// goes on them. Either sauce is still taken on either spot.
    /// </summary>
    private void AddSauceGhosts(StepSauce step, Draggable[] sauces, IReadOnlyList<Node> spots)
    {
        Draggable[] Left() => [.. sauces.Where(sauce => sauce.Enabled)];
        Node[] Free() => [.. spots.Where(spot => !step.IsTaken(spot))];
        foreach (var sauce in sauces)
        foreach (var spot in spots)
        {
            var ghost = sauce.Node.Parent!.Add(sauce.Node.Sprite.Sprite!);
            ghost.Name = $"{spot.Name} {sauce.Node.Name} ghost";
            ghost.Sprite.SortingOrder = SpotOrder + 1;
            ghost.Sprite.Alpha = GhostAlpha;
            ghost.Active = false;
            root.Watch(
                () =>
                    step.StepState == StepState.Playing
                    && sauce.Enabled
                    && !step.IsTaken(spot)
                    && Array.IndexOf(Left(), sauce) == Array.IndexOf(Free(), spot),
                due =>
                {
                    ghost.Active = due;
                    if (due)
                        ghost.Position = spot.Position;
                }
            );
        }
    }

    /// <summary>After a wrong bowl, the right one glows.</summary>
    private static void CueCurrent(GroupStepBase group)
    {
        if (group.CurrentStep is SubStep { bowl: var bowl })
            bowl.Node.Cue();
    }

    private StepRolling Roll()
    {
        var tool = counter["rolled-mat"];
        tool.Sprite.SortingOrder = ToolOrder;
        counter["swipe-arrow"].Sprite.SortingOrder = ToolOrder + 1;
        var area = counter["roll-area"];
        var swipe = area.Add(new RollingInteract { _collider = area.AddHitArea(counter.Sheet.Area("roll-area")) });
        var guides = counter.Sheet.Series("cut-guide-art").Select(line => line.Name).ToArray();
        var template = counter.All([
            "roll-art",
            .. guides,
            .. counter.Sheet.Series("cut-line-art").Select(line => line.Name),
        ]);
        var sprites = template.Select(node => node.Sprite.Sprite!).ToArray();
        foreach (var node in template)
            node.DestroyNow();
        var step = level.AddStep(
            "Roll",
            new StepRolling
            {
                _rerivaRollTemplate = node => MakeRoll(node, sprites, guides.Length),
                _rollingToolEmptySprite = counter.Sheet["rolled-mat-empty"],
                _rollingTool = tool,
                _rollingToolSpriteRenderer = tool.Sprite,
                _rollingInteract = swipe,
                _startPos = counter["roll-start"],
                _endPos = counter["roll-end"],
                _rollingDuration = RollingTime,
                _flatMat = counter["mat"],
                _arrow = counter["swipe-arrow"],
                _onMat = [.. counter.All(["nori", "rice", .. Toppings])],
            }
        );
        var (from, to) = (counter["swipe-from"], counter["swipe-to"]);
        var forward = root.Guide(() => step.StepState == StepState.Playing && !step.IsRolled, from, to);
        var back = root.Guide(
            () => step.StepState == StepState.Playing && step.IsRolled && swipe._collider.Enabled,
            to,
            from
        );
        // Nothing on the mat says that it rolls: the hand shows it at once, each way. These watch after the guides' own.
        forward.Node.Watch(() => step.StepState == StepState.Playing && !step.IsRolled, due => Show(forward, due));
        back.Node.Watch(() => step.StepState == StepState.Playing && step.IsRolled, due => Show(back, due));
        step.OnWrongWay += () => (step.IsRolled ? back : forward).PlayTutorial();
        return step;
    }

    private static void Show(TutorialEventHandler hand, bool due)
    {
        if (due)
            hand.PlayTutorial();
    }

    /// <summary>The roll with its cut guide and cut lines, and a drop zone for the knife.</summary>
    private static RerivaRoll MakeRoll(Node node, Sprite[] sprites, int cuts)
    {
        var (body, guides, lines) = (sprites[0], sprites[1..(cuts + 1)], sprites[(cuts + 1)..]);
        var picture = node.Add(body);
        picture.Active = true;
        picture.Sprite.SortingOrder = RollOrder;
        node.Add(new BoxCollider { Size = body.Bounds.Size, Offset = body.Bounds.Center });
        node.Add<Detectable>();
        var cutGuide = node.AddChild("cut-guide");
        cutGuide.Active = false;
        var guideLines = guides.Select((line, i) => Part(cutGuide, line, $"cut-guide-{i + 1}")).ToList();
        foreach (var line in guideLines)
            line.Active = true;
        return node.Add(
            new RerivaRoll
            {
                _lineCutTemp = cutGuide,
                _lineGuideList = guideLines,
                _lineCutList = [.. lines.Select((line, i) => Part(node, line, $"cut-line-{i + 1}"))],
            }
        );
    }

    private static Node Part(Node roll, Sprite sprite, string name)
    {
        var part = roll.Add(sprite);
        part.Name = name;
        part.Sprite.SortingOrder = RollOrder + 1;
        return part;
    }

    /// <summary>The middle of the knife's blade, in its own space: halfway from the pivot to the blade's far end.</summary>
    private static Vector2 BladeMiddle(Node knife)
    {
        var bounds = knife.Sprite.Sprite!.Bounds;
        return new(0, (MathF.Abs(bounds.Min.Y) > MathF.Abs(bounds.Max.Y) ? bounds.Min.Y : bounds.Max.Y) / 2);
    }

    private StepCut Cut()
    {
        var knife = counter["knife"];
        knife.LocalAngle = 70;
        // A white light does not show on the steel: a press on the roll lights the knife warm.
        knife.Add(new Glow { Tint = CueLight });
        knife.Sprite.SortingOrder = ToolOrder;
        // Held, the middle of the blade comes under the finger, so that it cuts where the player points.
        var tool = knife
            .AddTool(
                new Draggable
                {
                    _canDetectWithDetectable = true,
                    _returnToStartPosition = true,
                    _flyHome = true,
                }
            )
            .TipAtFinger(knife.AddChild(ToolLayout.TipName, BladeMiddle(knife)), gap: Vector2.Zero);
        var lines = counter.Sheet.Series("cut-line-art");
        var middle = counter["roll-start"].Position.Y;
        var step = level.AddStep(
            "Cut",
            new StepCut
            {
                _knife = tool,
                _yPosCuts =
                [
                    .. lines.Select(line => new YPosCut(
                        middle + line.Position.Y,
                        middle + line.Position.Y + KnifeLift
                    )),
                ],
            }
        );
        tool.OnEndDrag.Bind(step.Cutting);
        // The hand takes the knife to the cut that comes next, at once: the knife goes home after every cut and must be
        // fetched again, which nothing else on the board says.
        foreach (var (i, place) in counter.Series("cut-place").Index())
        {
            Func<bool> due = () =>
                step.StepState == StepState.Playing && step.NextCut == i && tool.Enabled && tool._collider2d.Enabled;
            var hand = root.Guide(due, knife, place);
            hand.Node.Watch(due, isDue => Show(hand, isDue));
        }
        return step;
    }

    private StepSort Sort()
    {
        var holder = counter.NewGroup("cut-pieces", counter.Sheet.Series("cut").Select(piece => piece.Name));
        var pieces = counter
            .Series("cut")
            .Select(piece =>
            {
                piece.Show();
                piece.Sprite.SortingOrder = RollOrder;
                return piece.AddTool(
                    new Draggable
                    {
                        _canDetectWithDetectable = true,
                        _returnToStartPosition = true,
                        _center = true,
                        _flyHome = true,
                    }
                );
            })
            .ToList();
        var step = level.AddStep(
            "Sort",
            new StepSort
            {
                _rerivaHolder = holder,
                _tray = tray,
                _startTrayPos = counter["tray-start"],
                _rerivaList = pieces,
            }
        );
        foreach (var piece in pieces)
            piece.OnEndDrag.Bind(() => step.PlaceOnTray(piece));
        var slots = tray.RerivaList;
        var spots = slots
            .Select(slot =>
                AddSpot(slot, () => step.StepState == StepState.Playing && tray._collider.Enabled && !slot.Active)
            )
            .ToList();
        step._onRefused = () =>
        {
            foreach (var spot in spots.Where(spot => spot.Active))
                spot.Beckon(RefusedGlow);
        };
        root.GuideInTurn([
            .. pieces.SelectMany(piece =>
                slots.Select(slot =>
                    (
                        (Func<bool>)(
                            () =>
                                step.StepState == StepState.Playing
                                && step.NextPiece == piece
                                && piece._collider2d.Enabled
                                && FirstFree(slots) == slot
                        ),
                        new[] { piece.Node, slot }
                    )
                )
            ),
        ]);
        return step;
    }

    private static Node? FirstFree(IEnumerable<Node> places) => places.FirstOrDefault(place => !place.Active);

    private GroupStep3 Dress(Node board)
    {
        var group = level.AddStep(
            "Dress",
            new GroupStep3
            {
                _cuttingBoard = board,
                _tableCloth = counter["cloth"],
                _hidePos = counter["hide-pos"],
                _trayPos = counter["tray-pos"],
            }
        );
        var plates = counter.Series("plate");
        var mayo = Stock(group, "Mayo", new StepDecor1 { _platePos = plates[0] }, "mayo");
        var roe = Stock(group, "Roe", new StepDecor2 { _platePos = plates[1] }, "roe");
        var (mayoBowl, roeBowl) = (mayo.bowl, roe.bowl);
        var (soy, wasabi) = (AddSauce("soy"), AddSauce("wasabi"));
        var sauce = Sub(
            group,
            "Sauce",
            new StepSauce
            {
                _tray = tray,
                _sauce1 = soy,
                _sauce2 = wasabi,
                _startPos = counter["bowl-start"],
                _targetPos1 = plates[2],
                _targetPos2 = plates[3],
            }
        );
        sauce.OnWrongDrop.Bind(() => CueCurrent(group));

        var (mayoSlots, roeSlots) = (tray.Decor1List, tray.Decor2List);
        foreach (var slot in mayoSlots)
        {
            Func<bool> isDue = () =>
                mayo.StepState == StepState.Playing && mayoBowl.Draggable._collider2d.Enabled && !slot.Active;
            AddGhost(slot, () => isDue() && FirstFree(mayoSlots) == slot, ToppingGhostAlpha);
            AddSpot(slot, isDue);
        }
        foreach (var (i, slot) in roeSlots.Index())
        {
            Func<bool> isDue = () =>
                mayo.StepState == StepState.Done
                && roeBowl.Node.Active
                && roeBowl.Draggable._collider2d.Enabled
                && mayoSlots[i].Active
                && !slot.Active;
            AddGhost(slot, () => isDue() && FirstFree(roeSlots) == slot, ToppingGhostAlpha);
            AddSpot(slot, isDue);
        }
        var sauceSpots = tray.SauceList;
        foreach (var spot in sauceSpots)
            AddSpot(spot, () => sauce.StepState == StepState.Playing && !sauce.IsTaken(spot));
        AddSauceGhosts(sauce, [soy, wasabi], sauceSpots);
        root.GuideInTurn([
            .. mayoSlots.Select(slot =>
                (
                    (Func<bool>)(
                        () =>
                            mayo.StepState == StepState.Playing
                            && mayoBowl.Draggable._collider2d.Enabled
                            && FirstFree(mayoSlots) == slot
                    ),
                    new[] { mayoBowl.Node, slot }
                )
            ),
            .. roeSlots.Select(
                (slot, i) =>
                    (
                        (Func<bool>)(
                            () =>
                                mayo.StepState == StepState.Done
                                && roeBowl.Draggable._collider2d.Enabled
                                && FirstFree(roeSlots) == slot
                        ),
                        new[] { roeBowl.Node, slot }
                    )
            ),
            .. new[] { soy, wasabi }.SelectMany(item =>
                sauceSpots.Select(spot =>
                    (
                        (Func<bool>)(
                            () =>
                                sauce.StepState == StepState.Playing
                                && item.Enabled
                                && item._collider2d.Enabled
                                && sauceSpots.FirstOrDefault(free => !sauce.IsTaken(free)) == spot
                        ),
                        new[] { item.Node, spot }
                    )
                )
            ),
        ]);
        return group;
    }

    private Draggable AddSauce(string name)
    {
        var node = counter[name];
        var draggable = node.AddTool(
            new Draggable
            {
                _canDetectWithDetectable = true,
                _returnToStartPosition = true,
                _center = true,
                _flyHome = true,
            }
        );
        node.Active = false;
        return draggable;
    }

    private void Serve()
    {
        var set = counter.All("garland", "soup", "edamame", "tea", "ginger", "chopsticks");
        foreach (var node in set)
            node.LocalPosition += new Vector2(node.Name == "garland" ? -ServingOffset : ServingOffset, 0);
        level.AddStep(
            "Serve",
            new StepDecor3
            {
                _decorTop = set[0],
                _bowl1 = set[1],
                _bowl2 = set[2],
                _bowl3 = set[3],
                _bowl4 = set[4],
                _chopsticks = set[5],
                _moveDuration = ServingTime,
            }
        );
    }
}
