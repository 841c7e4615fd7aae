using Brask;
using Kivora.UI;

namespace Brindle.LevelVacuumSuction;

/// <summary>
/// A store room: three clothes go into clear bags on the shelf, a zip closes them, a machine on the table sucks the air
/// out of each, and the flat bags are laid in a tray.
/// </summary>
public sealed class VacuumSealingLayout
{
    /// <summary>From the tray at the bottom to a held thing at the top. Everything held is drawn above 10.</summary>
    private const int TrayOrder = 1,
        GhostOrder = 2,
        SortedOrder = 3,
        PackedOrder = 4,
        BagOrder = 6,
        ItemOrder = 7,
        MachineOrder = 8,
        ZipOrder = 9;

    /// <summary>How far from a bag's middle a drop is taken: anywhere on its picture, and never on its neighbour's.</summary>
    private const float BagReach = 1.9f;

    /// <summary>How large a loose thing lies on the rug: it goes into its bag at half the size of its picture.</summary>
    private const float LooseScale = 0.6f;

    /// <summary>The tray waits on the rug this small, and grows to its size on the table.</summary>
    private const float TrayRestScale = 0.6f;

    /// <summary>From a bag's middle to that of its flat picture, which stands on the same bottom.</summary>
    private static readonly Vector2 FlatDrop = new(0, -0.44f);

    /// <summary>How strongly a place still to be filled shows.</summary>
    private const float GhostAlpha = 0.32f;

    /// <summary>The slider's dashed way along the bags' tops, and how it shows when a drag fell short.</summary>
    private const float TrackWidth = 0.1f;
    private static readonly Color TrackColor = Color.Hex("#f08a7a").WithAlpha(0.85f);
    private static readonly Color TrackLit = Color.Hex("#ff9f2e");

    /// <summary>The things to pack, in the order of their places on the tray.</summary>
    private static readonly string[] Clothes = ["sweater", "blanket", "jacket"];

    private readonly Node root;
    private readonly VacuumSuctionLevel level;
    private readonly Stage storage;
    private readonly Node reachTopLeft;
    private readonly Node reachBottomRight;
    private readonly Zip[] bags;

    /// <summary>Each bag's place on the shelf, where it stands again once it is flat.</summary>
    private readonly Node[] homes;
    private readonly Draggable[] items;
    private readonly Draggable slider;
    private readonly Draggable machine;
    private readonly VacuumMachine vacuum;
    private readonly Draggable tray;
    private readonly List<StepDragItem> packing = [];
    private readonly List<StepSuction> sucking = [];
    private StepDragZip? zipping;
    private StepDragMachine? bringing;
    private StepDragTray? traying;
    private StepSort? sorting;

    private VacuumSealingLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = VacuumSuctionLevel.CameraSize;
        root.Position = Camera.Main.Position = default;
        root.Add<StepConditionDetector>();

        storage = root.AddStage(Entry.Sheet("storage"));
        storage["bag-shut"].Hide();
        storage["machine-on"].Hide();
        (reachTopLeft, reachBottomRight) = (storage["reach-top-left"], storage["reach-bottom-right"]);

        bags = [.. storage.Series("bag").Select(AddBag)];
        homes = [.. bags.Select(bag => root.AddChild($"{bag.Node.Name} home", bag.Node.Position))];
        items = [.. Clothes.Select(AddItem)];
        slider = AddSlider();
        (machine, vacuum) = AddMachine();
        tray = AddTray();

        var check = root.AddChild("CheckZip")
            .Add(new StepCheckZip { zipDraggable = bags[0].Node.Require<Draggable>() });
        // One burst over the tray: the win dialog follows a second later, and sparkles that go on under it cost a redraw each frame.
        var sparkle = root.AddBurst(
            Effects.Sparkle with
            {
                Area = new(4.4f, 1.8f),
                Burst = 18,
            },
            storage["tray-place"].Position
        );
        sparkle.Node.KeepScreenSize();
        level = root.Add(new VacuumSuctionLevel { stepCheckZip = check, blinkParticle = sparkle });
        foreach (var (index, name) in Clothes.Index())
            level.itemList.Add(
                new()
                {
                    ItemDraggable = items[index],
                    ZipSprite = storage.Sheet[$"flat-{name}"],
                    CorrectPosition = storage["slot", index],
                }
            );

        PackClothes();
        CloseZip();
        BringMachine();
        SuckAir();
        BringTray();
        Sort();
        AnswerPressesOutOfTurn();
    }

    public static LevelEntry Entry { get; } =
        new(
            35,
            "vacuum-sealing",
            Category.Unpacking,
            "Sorting/VacuumSealing",
            root => new VacuumSealingLayout(root).level
        )
        {
            UseHeart = true,
            Sheets = ["storage"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var storage = Entry.Sheet("storage");
        const string Machine = "machine+button+nozzle";
        return
        [
            Hint.Card(
                storage,
                Hint.Drag("sweater", "bag-1"),
                Hint.Drag("blanket", "bag-2"),
                Hint.Drag("jacket", "bag-3")
            ),
            Hint.Card(storage, Hint.Drag("zip", "bag-shut"), Hint.Drag(Machine, "bag-shut")),
            Hint.Card(storage, Hint.Drag("bag-shut", Machine), Hint.Tap("button")),
            Hint.Picture([
                storage["tray"],
                .. Clothes.Select(
                    (name, index) =>
                        SpritePart.At(storage[$"flat-{name}"], storage.Point($"slot-{index + 1}") + FlatDrop)
                ),
            ]),
        ];
    }

    private Zip AddBag(Node node)
    {
        node.Sprite.SortingOrder = BagOrder;
        // The plastic fades as the air goes, while what it holds stays.
        node.Sprite.FadesChildren = false;
        var flat = node.Add(storage.Sheet["flat-sweater"], at: FlatDrop);
        flat.Name = $"{node.Name} flat";
        flat.Sprite.Alpha = 0;
        var tool = InReach(node);
        tool.SetInteractable(false);
        var fx = node.AddBurst(Effects.Sparkle with { Area = new(1.6f), Burst = 8, Duration = 0 });
        fx.Node.KeepScreenSize();
        return node.Add(new Zip { fx = fx });
    }

    /// <summary>A thing to drag that draws its own order while held, and is kept on screen below the HUD.</summary>
    private Draggable InReach(Node node, bool scales = true) =>
        node.AddTool(
            new Draggable
            {
                _returnToStartPosition = true,
                _scale = scales,
                limitTopLeft = reachTopLeft,
                limitBotRight = reachBottomRight,
            },
            lifted: false
        );

    private Draggable AddItem(string name)
    {
        var node = storage[name];
        node.SetScale(LooseScale);
        node.Sprite.SortingOrder = ItemOrder;
        return InReach(node, scales: false);
    }

    private Draggable AddSlider()
    {
        var node = storage["zip"];
        node.Sprite.SortingOrder = ZipOrder;
        // Its picture fades while it waits, and its ghost shows where it goes once its turn comes.
        node.Sprite.FadesChildren = false;
        var tool = node.AddTool(
            new Draggable
            {
                _returnToStartPosition = true,
                limitTopLeft = storage["zip-start"],
                limitBotRight = storage["zip-end"],
            },
            lifted: false
        );
        return tool;
    }

    private (Draggable, VacuumMachine) AddMachine()
    {
        var node = storage.Group("machine", "button", "nozzle");
        // It is taken by its nozzle too, which lies beside it.
        node.AddHitArea(storage.Sheet.Area("machine-area"));
        node.Sprite.SortingOrder = MachineOrder;
        node.Sprite.FadesChildren = false;
        storage["button"].Sprite.SortingOrder = MachineOrder + 1;
        storage["nozzle"].Sprite.SortingOrder = MachineOrder + 1;
        var outlet = node.AddChild("outlet");
        outlet.Position = storage["outlet"].Position;
        var hose = node.AddChild("hose");
        hose.Add(new Hose(outlet, storage["nozzle"]));
        foreach (var line in hose.GetAll<Polyline>())
            line.SortingOrder = MachineOrder - 1;

        var button = storage["button"];
        // Wide enough at the size the machine has on the table.
        button.AddHitArea().Margin += 0.2f;
        var push = button.Add(new ButtonObject());
        push.OnButtonPressed.Bind(() => button.PunchScale(new Vector2(0.16f, -0.16f), 0.3f, vibrato: 4));
        var machine = node.Add(
            new VacuumMachine
            {
                machineOn = storage.Sheet["machine-on"],
                machineOff = storage.Sheet["machine"],
                machineSpriteRenderer = node.Sprite,
                buttonOn = push,
            }
        );
        var tool = InReach(node);
        return (tool, machine);
    }

    private Draggable AddTray()
    {
        var node = storage.Group("tray", "slot-1", "slot-2", "slot-3");
        node.Sprite.SortingOrder = TrayOrder;
        node.Position = storage["tray-rest"].Position;
        node.SetScale(TrayRestScale);
        node.Hide();
        var tool = InReach(node);
        tool.SetInteractable(false);
        return tool;
    }

    /// <summary>A faint copy of a picture where something is to go, shown while it is due.</summary>
    private Node Ghost(string name, Sprite sprite, Vector2 at, float scale = 1)
    {
        var ghost = storage.Root.AddChild(name);
        ghost.Position = at;
        ghost.SetScale(scale);
        ghost.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                Alpha = GhostAlpha,
                SortingOrder = GhostOrder,
            }
        );
        return ghost.Hidden();
    }

    private void PackClothes()
    {
        foreach (var (index, bag) in bags.Index())
        {
            var step = level.AddStep(
                $"Pack{index + 1}",
                new StepDragItem
                {
                    targetPoint = bag,
                    targetSortingOrder = PackedOrder,
                    distance = BagReach,
                    isSoundPlaying = false,
                }
            );
            step.OnStepStarted.Bind(() => bag.Node.PunchScale(0.06f, 0.4f, vibrato: 4));
            step.OnStepEnded.Bind(() => bag.Node.PunchScale(new Vector2(0.08f, -0.06f), 0.35f, vibrato: 5));
            packing.Add(step);
            foreach (var item in items)
                root.Guide(
                    () =>
                        step.StepState == StepState.Playing
                        && StepDragItem.Loose.FirstOrDefault()?.ItemDraggable == item,
                    item.Node,
                    bag.Node
                );
        }
        // The first thing lights up as soon as it has grown in at the start, before any hand shows it.
        var first = items[0].Node;
        root.Watch(
            () => packing[0].StepState == StepState.Playing && first.IsLive && first.Scale.X >= LooseScale * 0.99f,
            grown =>
            {
                if (grown && !Pointer.IsPressed)
                    first.Beckon(TutorialLayout.DueGlowTime);
            }
        );
        // A thing let go on a bag whose turn has not come flies back, and the bag that is due glows.
        foreach (var item in items)
            item.OnEndDrag.Bind(() =>
            {
                if (!item.IsDragging || !Refusal.IsInPlay)
                    return;
                if (packing.Find(step => step.StepState == StepState.Playing) is not { } due)
                    return;
                if (bags.Any(bag => bag != due.targetPoint && bag.ItemPicture is null && IsOver(item.Node, bag.Node)))
                    due.targetPoint.Node.Beckon(Cues.NotYetTime);
            });
        level.NextHintAfter(packing[^1]);
    }

    private static bool IsOver(Node dropped, Node target) =>
        Kivora.Toolkit.Picture.BoundsOf(target).Contains(dropped.Position);

    private void CloseZip()
    {
        var end = Ghost("zip ghost", storage.Sheet["zip"], storage["zip-end"].Position);
        var step = level.AddStep(
            "Zip",
            new StepDragZip
            {
                targetPoint = end,
                targetSortingOrder = ZipOrder,
                zipDraggable = slider,
                fx = slider.Node.AddBurst(Effects.Sparkle with { Area = new(1.2f), Burst = 8, Duration = 0 }),
                isSoundPlaying = false,
            }
        );
        zipping = step;
        slider.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        step.OnStepEnded.Bind(() => slider.Node.PopOut());

        // Each bag shuts as the slider passes its end, and opens again if it is drawn back.
        foreach (var bag in bags)
        {
            var edge = Kivora.Toolkit.Picture.BoundsOf(bag.Node).Max.X - 0.5f;
            var open = bag.Node.Sprite.Sprite!;
            bag.Node.Watch(
                () => step.StepState == StepState.Done || step.StepState != StepState.None && slider.Node.X > edge,
                shut =>
                {
                    bag.Picture.Sprite = shut ? storage.Sheet["bag-shut"] : open;
                    if (shut)
                        ESound.Attach.Play();
                }
            );
        }
        AddZipTrack(step, end);
        root.Guide(step, slider, end);
    }

    /// <summary>
    /// The slider's way along the tops of all three bags, dashed from where it stands to its place, so that it reads as
    /// one zip and not one for each bag. The stretch it has passed goes; let go short of its place, it flies back with
    /// the miss sound while the way and its place light up.
    /// </summary>
    private void AddZipTrack(StepDragZip step, Node end)
    {
        const float Dash = 0.3f,
            Gap = 0.2f;
        var (from, to) = (storage["zip-start"].Position, end.Position);
        var track = storage.Root.AddChild("zip track");
        List<Polyline> dashes = [];
        for (var x = from.X + 0.6f; x + Dash <= to.X - 0.5f; x += Dash + Gap)
        {
            var dash = track.Add(
                new Polyline
                {
                    Width = TrackWidth,
                    Color = TrackColor,
                    OutlineColor = Color.Hex("#fffdf8"),
                    OutlineWidth = 0.03f,
                    SortingOrder = ZipOrder - 1,
                    Points = [new(x, from.Y), new(x + Dash, from.Y)],
                }
            );
            var at = x;
            dash.Enabled = false;
            root.Watch(() => step.StepState == StepState.Playing && slider.Node.X < at, ahead => dash.Enabled = ahead);
            dashes.Add(dash);
        }

        var missed = 0;
        slider.OnEndDrag.Bind(() =>
        {
            if (step.StepState != StepState.Playing || !slider.IsDragging || !Refusal.IsInPlay)
                return;
            if (!Refusal.WasCarried || slider.Node.Position.DistanceTo(end.Position) < step.distance)
                return;
            ESound.Miss.Play();
            end.Beckon(Cues.NotYetTime);
            var shot = ++missed;
            foreach (var dash in dashes)
                (dash.Color, dash.Width) = (TrackLit, TrackWidth * 1.5f);
            root.After(
                Cues.NotYetTime,
                () =>
                {
                    if (shot != missed)
                        return;
                    foreach (var dash in dashes)
                        (dash.Color, dash.Width) = (TrackColor, TrackWidth);
                }
            );
        });
    }

    private void BringMachine()
    {
        var place = storage["machine-place"].Position;
        var ghost = Ghost("machine ghost", storage.Sheet["machine"], place, 0.8f);
        var step = level.AddStep(
            "Machine",
            new StepDragMachine
            {
                machineDraggable = machine,
                targetPoint = ghost,
                targetSortingOrder = MachineOrder,
                isSoundPlaying = false,
            }
        );
        bringing = step;
        // The closed bags wait on the shelf for the machine, as the other two do: none is taken before it runs.
        step.OnStepStarted.Bind(() => level.StepCheckZip.SetInteractable(false));
        machine.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        // Set on the table, it lays its nozzle by the bag's place, ready for the valve.
        step.OnStepEnded.Bind(() =>
        {
            var nozzle = storage["nozzle"];
            nozzle.MoveTo(storage["nozzle-spot"].Position, 0.5f, Ease.InOutSine);
            nozzle.LocalRotateTo(0, 0.5f);
            ESound.Attach.Play();
        });
        root.Guide(step, machine, ghost);
        level.NextHintAfter(step);
    }

    private void SuckAir()
    {
        var nozzle = storage["nozzle-place"];
        var ghost = Ghost("bag ghost", storage.Sheet["bag-shut"], nozzle.Position);
        var sound = root.AddSound(ESound.Vacuum, loop: true);
        foreach (var index in Enumerable.Range(0, bags.Length))
        {
            var step = level.AddStep(
                $"Suction{index + 1}",
                new StepSuction
                {
                    vacuumMachine = vacuum,
                    targetPoint = nozzle,
                    sound = sound,
                    distance = BagReach,
                    targetSortingOrder = BagOrder,
                    isSoundPlaying = false,
                }
            );
            sucking.Add(step);
        }
        StepSuction? Playing() => sucking.Find(step => step.StepState == StepState.Playing);

        root.Watch(() => Playing()?.CanSuction == true, due => ghost.Active = due);
        // The bag to lay at the nozzle, the button to press, and the flat bag to take away, each in its turn. The flat
        // bag is lit by its flat picture, as the clear plastic has gone, and its place on the shelf shows its outline.
        foreach (var (bag, home) in bags.Zip(homes))
        {
            root.Guide(() => Playing() is { CanSuction: true } && NextBag() == bag, bag.Node, ghost);
            var outline = Ghost($"{bag.Node.Name} home ghost", storage.Sheet["flat-sweater"], home.Position + FlatDrop);
            bool Done() => Playing() is { CanSuction: false, CurrentZip: var zip } && zip == bag && bag.IsSuction;
            root.Watch(
                Done,
                due =>
                {
                    outline.Sprite.Sprite = bag.SuctionPicture.Sprite;
                    outline.Active = due;
                }
            );
            root.Guide(Done, bag.SuctionPicture.Node, outline);
        }
        AddAirGauge(nozzle);
        root.Guide(() => Playing() is not null && vacuum.buttonOn._isInteractable, storage["button"]);
        vacuum.OnMachineTurnedOn.Bind(() =>
            root.Burst(Effects.Puff with { Burst = 6 }, storage["nozzle-spot"].Position)
        );
        level.NextHintAfter(sucking[^1]);

        Zip? NextBag() => bags.FirstOrDefault(bag => !bag.IsSuction && bag.ZipDraggable.Enabled);
    }

    /// <summary>
    /// A bar over the bag at the nozzle fills as the air goes, over the second that the machine runs, so that the
    /// press shows its work and its end.
    /// </summary>
    private void AddAirGauge(Node nozzle)
    {
        var top = Kivora.Toolkit.Picture.BoundsOf(bags[0].Node).Max.Y - bags[0].Node.Position.Y;
        var gauge = root.AddChild("air gauge");
        gauge.Position = nozzle.Position + new Vector2(0, top + 0.2f);
        var started = float.NegativeInfinity;
        vacuum.OnMachineTurnedOn.Bind(() => started = Time.Elapsed);
        gauge.Add(
            new ProgressBar(() => float.IsFinite(started) ? (Time.Elapsed - started) / StepSuction.SuctionTime : 0)
        );
    }

    private void BringTray()
    {
        var place = storage["tray-place"];
        var ghost = Ghost("tray ghost", storage.Sheet["tray"], place.Position);
        var step = level.AddStep(
            "Tray",
            new StepDragTray
            {
                vacuumMachine = vacuum,
                trayDraggable = tray,
                targetPoint = place,
                targetSortingOrder = TrayOrder,
                isSoundPlaying = false,
            }
        );
        traying = step;
        step.OnStepStarted.Bind(() =>
        {
            ghost.Show();
            tray.Node.SlideIn().Then(tray.ResetStartPosition);
        });
        step.OnStepEnded.Bind(ghost.Hide);
        root.Guide(step, tray, ghost);
    }

    private void Sort()
    {
        var step = level.AddStep("Sort", new StepSort { targetSortingOrder = SortedOrder, isSoundPlaying = false });
        sorting = step;
        foreach (var item in level.ItemList)
        {
            var slot = item.CorrectPosition;
            var ghost = slot.Add(item.ZipSprite, at: FlatDrop);
            ghost.Name = $"{slot.Name} ghost";
            (ghost.Sprite.Alpha, ghost.Sprite.SortingOrder) = (GhostAlpha, GhostOrder);
        }
        SettleFlatBags();
        foreach (var bag in bags)
        {
            bag.Node.Watch(
                () => bag.Node.Parent?.Name.StartsWith("slot", StringComparison.Ordinal) == true,
                sorted =>
                {
                    if (sorted)
                        bag.Node.Parent!.Children.FirstOrDefault(child =>
                                child.Name.EndsWith("ghost", StringComparison.Ordinal)
                            )
                            ?.Hide();
                }
            );
        }
        // Any bag may hold any of the clothes, so the hand is made for each bag and each place.
        foreach (var item in level.ItemList)
        foreach (var bag in bags)
            root.Guide(
                () => step.StepState == StepState.Playing && NextToSort() == item && item.Zip_ == bag,
                bag.SuctionPicture.Node,
                item.CorrectPosition
            );
        step.OnStepEnded.Bind(Celebrate);

        VacuumSuctionLevel.ItemInfo? NextToSort() =>
            level.ItemList.FirstOrDefault(item => item.Zip_ is { } zip && zip.ZipDraggable.Enabled);
    }

    /// <summary>A flat bag let go still at the machine lies there until it is taken away.</summary>
    private bool IsByTheMachine(Zip bag) =>
        sucking.Exists(step => step.StepState == StepState.Playing)
        && bag.Node.Position.DistanceTo(storage["nozzle-place"].Position) < BagReach;

    private static bool IsSorted(Zip bag) => bag.Node.Parent?.Name.StartsWith("slot", StringComparison.Ordinal) == true;

    /// <summary>
    /// A flat bag let go away from the machine stands again in its place on the shelf, rather than in the air or on
    /// another bag. In the sort, one let go anywhere but its own place in the tray is refused, and flies back there.
    /// </summary>
    private void SettleFlatBags()
    {
        foreach (var (bag, home) in bags.Zip(homes))
        {
            var tool = bag.ZipDraggable;
            tool.OnEndDrag.Bind(() =>
            {
                if (!tool.IsDragging || !bag.IsSuction)
                    return;
                var refused = sorting!.StepState == StepState.Playing && Refusal.IsInPlay && Refusal.WasCarried;
                root.After(
                    0,
                    () =>
                    {
                        if (IsSorted(bag) || IsByTheMachine(bag))
                            return;
                        if (refused)
                            bag.Node.FlyHome(new(home.Position, 0));
                        else
                            bag.Node.MoveTo(home.Position, 0.35f);
                    }
                );
            });
        }
    }

    /// <summary>The tray gives a little hop, and the helper who moves house with the player cheers from the rug.</summary>
    private void Celebrate()
    {
        storage["tray"].PunchScale(0.05f, 0.5f, vibrato: 4);
        var helper = root.AddLevelCanvas("Helper", SortingLayer.Foreground);
        Mascot
            .Add(helper, feet: new(-250, -880), height: 520, MascotPose.Cheering, MascotCostume.Mover)
            .Node.PopIn(0.4f)
            .Delayed(0.9f);
    }

    /// <summary>
    /// A press on a bag or the machine while it cannot be taken wiggles it with the miss sound, and lights what is due.
    /// </summary>
    private void AnswerPressesOutOfTurn()
    {
        foreach (var bag in bags)
            bag.Node.AnswerEarlyPresses(
                () => Pointer.Target is null && !bag.ZipDraggable._collider2d.Enabled && bag.ZipDraggable.Enabled,
                Due
            );
        // Not while it runs: that press was the button's.
        machine.Node.AnswerEarlyPresses(
            () =>
                Pointer.Target is null
                && bringing!.StepState == StepState.Done
                && !vacuum.buttonOn._isInteractable
                && !vacuum.IsOn
                && machine.Node.Active,
            Due
        );
    }

    /// <summary>What the player is to take now.</summary>
    private IEnumerable<Node> Due()
    {
        if (packing.Any(step => step.StepState == StepState.Playing))
            return StepDragItem.Loose.Select(item => item.ItemDraggable.Node);
        if (zipping!.StepState == StepState.Playing)
            return [slider.Node];
        if (bringing!.StepState == StepState.Playing)
            return [machine.Node];
        if (sucking.Find(step => step.StepState == StepState.Playing) is { } suction)
        {
            if (vacuum.buttonOn._isInteractable)
                return [storage["button"]];
            if (!suction.CanSuction && suction.CurrentZip is { IsSuction: true } flat)
                return [flat.SuctionPicture.Node];
            return bags.Where(bag => !bag.IsSuction).Select(bag => bag.Node);
        }
        if (traying!.StepState == StepState.Playing)
            return [tray.Node];
        if (sorting!.StepState == StepState.Playing)
            return bags.Where(bag => bag.ZipDraggable.Enabled).Select(bag => bag.SuctionPicture.Node);
        return [];
    }
}
