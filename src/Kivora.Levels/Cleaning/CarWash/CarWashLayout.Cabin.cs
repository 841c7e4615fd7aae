/*
 * Builds the cabin part of the wash: litter, foam, seats out, floor, seats back. Each of the five
 * building methods makes its steps and appends them to the level through AddStep or a helper that
 * calls it, so the order inside a method counts as much as the order in which the constructor
 * calls them. LeaveCabin is different: it runs during play, when the first step under the car is
 * entered. The helpers below it make bins, litter and chairs from the named sprites of the cabin
 * sheet.
 */
namespace Kivora.CarWash;

// The eight steps inside the car.
public sealed partial class CarWashLayout
{
    private static ParticleStyle Dust =>
        Effects.Crumbs(Color.Hex("#c9b8a6")) with
        {
            Gravity = 0,
            Speed = (0.5f, 1.5f),
        };

    private void BinLitter()
    {
        var interior = cabin.Group("interior", "dust", "stains", "steering-wheel", "horn").Hidden();
        // Under the hidden interior, the seats and the lost things come into view together with
        // it.
        foreach (var node in cabin.Series("seat").Concat(cabin.Series("lost")).Concat(cabin.Series("fitted-seat")))
            node.SetParent(interior);
        cabin.Zone("horn").Node.Add<CarWashHorn>();

        var step = AddTrashStep(
            new CarWashRemoveTrashTopStep
            {
                _trashes = AddTrash("litter"),
                _trashBin = AddBin("bin"),
                _trashParent = cabin.NewGroup("litter", cabin.Series("litter").Select(node => node.Name)).Hidden(),
                _carSpriteRenderer0 = interior.Sprite,
                _carSpriteRenderer = bay["car"].Sprite,
            }
        );
        // This is the first step in the cabin, so entering it also turns to the next hint card and
        // takes the awning away.
        step.Entered.Bind(level.TryNextHint, () => bay["awning"].FadeOut());
        interior.AddBurst(Effects.Puff with { Area = CarSize, Burst = 30, Size = (1.2f, 2.2f) }, playing: true);
    }

    private void FoamCabin()
    {
        var foam = new CarWashApplyFoamInteriorStep
        {
            _tool = AddTool(cabin, "foam-bottle", Effects.Puff with { Rate = 26 }),
            _foamScratchCard = cabin["foam"].AddPaint(RubRadius),
        };
        var mop = new CarWashMopInteriorStep
        {
            _tool = AddTool(cabin, "cabin-mop", Froth),
            _mopScratchCard = cabin["cabin-lather"].AddPaint(RubRadius),
        };
        // Initializers run from top to bottom, so AddCoverStep appends the foam step and then the
        // mop step before AddWipeStep appends this one. Moving those calls would change the order
        // of play.
        var wipe = new CarWashCleanInteriorStep
        {
            _foamSpawner = AddCoverStep(cabin, foam, "bubbles"),
            _mopSpawner = AddCoverStep(cabin, mop, "suds"),
            _tool = AddTool(cabin, "cloth-1", Froth),
            _toolSprites = cabin.Sheet.Series("cloth"),
            _foamScratch = CopyToWipe(cabin, "foam"),
            _mopScratch = CopyToWipe(cabin, "cabin-lather"),
        };
        AddWipeStep(cabin, wipe, cabin["stains"]);
    }

    private void LiftSeats()
    {
        var step = AddStep(new CarWashRemoveChairStep { _chairs = AddChairs("seat") });
        step.Entered.Bind(level.TryNextHint);
        foreach (var (index, seat) in step._chairs.Index())
        {
            // For the first seat the index is -1, which gives null, and the prompt then needs no
            // seat before it.
            var before = step._chairs.ElementAtOrDefault(index - 1);
            var prompt = step.Node.AddTapPrompt(seat.Node);
            // The prompts suggest an order but don't enforce it: if seat 2 goes first, seats 1 and
            // 3 both show one.
            step.Node.Watch(
                () => !step.IsOut(seat) && (before is null || step.IsOut(before)),
                isNext => prompt.Active = isNext
            );
            // A seat in flight is drawn at 10, above the bench, and otherwise at -10.
            seat.Node.Watch(() => seat.IsTweening, flies => seat.SetSortingOrder(flies ? ToolOrder : -ToolOrder));
        }
    }

    private void CleanFloor()
    {
        AddTrashStep(
            new CarWashRemoveTrashBottomStep { _trashes = AddTrash("lost"), _trashBin = AddBin("second-bin") }
        );

        var vacuum = AddTool(cabin, "vacuum", Dust);
        var dust = cabin["dust"].AddDirt(RubRadius);
        // The dust has to go where the nozzle is, not at the middle of the vacuum's sprite.
        dust.BrushOffset = vacuum.OffsetDrag;
        AddToolStep(cabin, new CarWashVacuumCarStep { _tool = vacuum, _scratchCard = dust });
    }

    private void ReturnSeats()
    {
        var step = AddStep(
            new CarWashAddChairStep { _chairs = AddChairs("spare"), _maskChairs = AddChairs("fitted-seat") },
            [.. cabin.All("seat-places", "seat-rack"), .. cabin.Series("spare")]
        );
        // This takes in just the children the step has now; a node added to it later would not
        // fade in.
        foreach (var node in step.Node.Children)
            step.Entered.Bind(() => node.FadeIn());
        cabin["seat-rack"].Sprite.SortingOrder = BenchOrder + 1;
        // Spares and fitted seats are paired by their place in the two series, so both must be
        // numbered alike.
        foreach (var (spare, fitted) in step._chairs.Zip(step._maskChairs))
        {
            spare.SetSortingOrder(ToolOrder);
            fitted.Node.AddBurst(Effects.Sparkle, playing: true);
            WhenShown(fitted.Node, () => fitted.Node.PunchScale(0.1f, 0.3f));
            Guide(step, () => IsNext(spare, step._chairs), spare.Node, fitted.Node);
        }
    }

    /// <summary>The finished cabin lingers over the lift for a moment before it pulls away.</summary>
    private void LeaveCabin()
    {
        // The group sorts the whole cabin as one picture at 4, so that none of its layers comes
        // out above the bench at 5.
        cabin.Root.Add(new SortingGroup { SortingOrder = BenchOrder - 1 });
        cabin.Root.SlideOut(duration: 0.7f);
    }

    private T AddTrashStep<T>(T step)
        where T : CarWashRemoveTrashStep
    {
        // The bin moves under the step and shows and hides with it, while the litter stays where
        // it lies.
        var bin = step._trashBin.Node;
        AddStep(step, bin);
        foreach (var trash in step._trashes)
            Guide(step, () => IsNext(trash, step._trashes), trash.Node, bin);
        return step;
    }

    private CarWashTrashBin AddBin(string name)
    {
        // FitUnderHud has already taken bin-back out of the shrunken cabin, so this position is
        // the full-size one.
        var bin = scene.AddChild(name, cabin["bin-back"].Position);
        var back = bin.Add(cabin.Sheet["bin-back"], at: default);
        var front = back.Add(cabin.Sheet["bin-front"], at: default);
        back.Sprite.SortingOrder = front.Sprite.SortingOrder = ToolOrder;
        return bin.Add(
            new CarWashTrashBin
            {
                _visualObject = back,
                _backSpriteRenderer = back.Sprite,
                _frontSpriteRenderer = front.Sprite,
                _trashMouthRenderer = bin.Add(cabin.Sheet["bin-mouth"], at: default).Hidden().Sprite,
            }
        );
    }

    /// <summary>
    /// The list is filled at once; a lazy query would add the components again each time it was
    /// read.
    /// </summary>
    private List<CarWashTrash> AddTrash(string series) =>
        [.. cabin.Series(series).Select(node => node.Add(new CarWashTrash { _spriteRenderer = node.Sprite }))];

    private List<CarWashChair> AddChairs(string series) =>
        [.. cabin.Series(series).Select(node => node.Add(new CarWashChair { _spriteRenderer = node.Sprite }))];

    /// <summary>
    /// Tells whether the item is the first still active, so that one hand shows at a time: when the
    /// first goes inactive, the second is next. With none active, Find gives null and no item
    /// matches.
    /// </summary>
    private static bool IsNext<T>(T item, List<T> items)
        where T : CarWashItem => item == items.Find(static other => other.Node.Active);
}
