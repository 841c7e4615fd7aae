using Brask;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelCleanAquariumFish;

/// <summary>
/// A fish tank on a wooden cabinet in a sunny room, its tools on a pink mat below. The fish are netted into a bowl,
/// the murky water is siphoned into a bucket, the moss and the sludge are scrubbed off, the glass is sprayed and wiped
/// inside and out, fresh water is pumped in, and the plants, the fish and the bubbles come back.
/// </summary>
public sealed class AquariumLayout
{
    /// <summary>
    /// A tool in the tank is drawn over what is in the water and under the tank's frame; one outside, above all. The
    /// film and the smudges on the glass are drawn with the tank's back, under the fish.
    /// </summary>
    private const int InTankOrder = 2,
        FrameOrder = 3,
        ToolOrder = 10;

    /// <summary>
    /// A tank tool is in the tank from the moment it is carried onto the tank's front, and out once it is lifted above
    /// the rim or let go.
    /// </summary>
    private const float InTankFrom = -2.6f,
        OutAbove = 7f;

    private const float FishSpeed = 0.07f;

    /// <summary>
    /// Within this of the net's hoop, across and up, a fish is caught: under half the gap between two fish's lanes, so
    /// that a scoop takes the one fish it is put to.
    /// </summary>
    private const float CatchReach = 0.8f;

    /// <summary>How long a fish takes to leap from the bowl home into the tank.</summary>
    private const float HomeLeap = 0.8f;

    /// <summary>The siphon starts as soon as its end is in the water, anywhere in the tank's middle.</summary>
    private const float SiphonReach = 3.2f;

    /// <summary>How wide the murky water in the bucket is as it starts to come in, from the brim's width.</summary>
    private const float BucketFillsFrom = 0.55f;

    private static readonly string[] Decorations = ["plant-1", "plant-2", "plant-3", "castle", "shell", "air-stone"];

    private readonly Node root;
    private readonly CleanAquariumFishLevel level;
    private readonly Stage tank;
    private readonly Dictionary<Step, Draggable> toolOf = [];

    private AquariumLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = CleanAquariumFishLevel.CameraSize;
        root.Position = Camera.Main.Position = default;
        root.Add<StepConditionDetector>();

        tank = root.AddStage(Entry.Sheet("aquarium"));
        tank["frame"].Sprite.SortingOrder = FrameOrder;
        foreach (var name in (string[])["siphon-on", "siphon-bulb", "pump-on"])
            tank[name].Sprite.SortingOrder = InTankOrder;

        var sparkle = root.AddBurst(Effects.Sparkle with { Area = new(8, 6), Burst = 24 }, new Vector2(0, 1.5f));
        sparkle.Node.KeepScreenSize();
        level = root.Add(new CleanAquariumFishLevel { _blinkParticle = sparkle });

        CatchFish();
        Drain();
        Scrub("Moss", "scraper", "moss", "moss-flakes", ESound.CleanAquarium_clean_moss, scraper: true);
        Scrub("Gravel", "brush", "sludge", "silt", ESound.CleanAquarium_soap_scrub, scraper: false);
        var foam = Spray();
        Wipe(foam);
        Polish();
        Fill();
        Decorate();
        level.NextHintAfter(level.stepList[1], level.stepList[3]);
    }

    public static LevelEntry Entry { get; } =
        new(3, "aquarium", Category.Cleaning, "Cleaning/Aquarium", root => new AquariumLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["aquarium"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var tank = Entry.Sheet("aquarium");
        return
        [
            Hint.Card(tank, Hint.Drag("net", "fish-2"), Hint.Drag("siphon", "tank-back+dirty-water")),
            Hint.Card(tank, Hint.Rub("scraper", "moss"), Hint.Rub("brush", "sludge")),
            Hint.Card(tank, Hint.Rub("spray", "foam"), Hint.Rub("towel", "foam"), Hint.Rub("squeegee", "smudges-wipe")),
        ];
    }

    /// <summary>
    /// A tool that is dipped into the tank, held by its working end, which is its pivot. It is kept within the tank's
    /// walls while it is in, or within the walls it is given.
    /// </summary>
    private CleanDraggable TankTool(string name, Node? left = null, Node? rightBottom = null)
    {
        var node = tank[name];
        node.Sprite.SortingOrder = ToolOrder;
        return node.AddTool(
            new CleanDraggable
            {
                _center = true,
                _returnToStartPosition = true,
                _limitLeft = left ?? tank["limit-left"],
                _limitRightBottom = rightBottom ?? tank["limit-right-bottom"],
                _limitTopY = OutAbove,
                _limitBottomY = InTankFrom,
                _backSortingOrder = InTankOrder,
                _frontSortingOrder = InTankOrder,
                _backItems = [node.Sprite],
            },
            lifted: false
        );
    }

    /// <summary>A tool that works from outside the tank: by its pivot, or else by the end it is held by.</summary>
    private Draggable OutsideTool(string name, Node? end = null)
    {
        var node = tank[name];
        node.Sprite.SortingOrder = ToolOrder;
        var tool = node.AddTool(new Draggable { _center = end is null, _returnToStartPosition = true }, lifted: false);
        if (end is not null)
            tool.TipAtFinger(end);
        return tool;
    }

    /// <summary>
    /// The tool lies faded on the mat until its step. A pick of it out of turn shakes it and costs a heart, and the tool
    /// that is due lights up.
    /// </summary>
    private void Own(Step step, Draggable tool)
    {
        toolOf[step] = tool;
        tool.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        tool.OnBeginDrag.Bind(() =>
        {
            if (step.StepState != StepState.None)
                return;
            if (toolOf.FirstOrDefault(pair => pair.Key.StepState == StepState.Playing).Value is { } due)
                due.Node.Beckon(Cues.NotYetTime);
        });
    }

    private void CatchFish()
    {
        // The net is carried from the water straight to the bowl beside the tank, and stays under the finger on the
        // way: its walls reach out to the bowl.
        var bowl = tank["bowl"].Position;
        var netLeft = root.AddChild("net-limit-left");
        netLeft.Position = new(bowl.X, 0);
        var netRightBottom = root.AddChild("net-limit-right-bottom");
        netRightBottom.Position = new(tank["limit-right-bottom"].Position.X, bowl.Y);
        var net = TankTool("net", netLeft, netRightBottom);
        var catcher = net.Node.AddChild("net-catch");
        catcher.LocalAngle = 180;
        var bag = tank["net-bag"];
        bag.SetParent(catcher, keepWorldPose: true);
        bag.Show();
        catcher.Hide();
        net._backItems = [net.Node.Sprite, bag.Sprite];

        var fishes = tank.Series("fish").Select(Swimmer).ToList();
        var step = level.AddStep(
            "Catch",
            new StepFishRacket
            {
                _fishRacket = net,
                _bigRacket = catcher,
                _distance = CatchReach,
                _fishes = [.. fishes],
                _backSortingOrder = InTankOrder,
                _endStep = false,
                _autoDisableWhenStepEnd = false,
                isSoundPlaying = false,
            }
        );
        Own(step, net);
        // A net let go without a catch in that dip is refused, and the fish that is due lights up.
        var caughtThisDrag = false;
        net.OnBeginDrag.Bind(() => caughtThisDrag &= !net.IsDragging);
        step.OnCaught.Bind(fish =>
        {
            catcher.Burst(Effects.Bubbles with { Burst = 6 });
            caughtThisDrag = true;
            net.Reached();
        });
        net.OnEndDrag.Bind(() =>
        {
            if (
                !net.IsDragging
                || caughtThisDrag
                || step.StepState != StepState.Playing
                || !Refusal.IsInPlay
                || !Refusal.WasCarried
                || step._fishes.FirstOrDefault() is not { } due
            )
                return;
            net.Node.Refuse();
            // Lit once the hand is off the net, whose guide puts out what it lit while the net was held.
            root.After(0.05f, () => due.Node.ShowDue(Cues.NotYetTime));
        });
        // A caught fish that leaves the net with it lifted out or let go is in the bowl on the cabinet at once.
        foreach (var (fish, index) in fishes.Select((fish, index) => (fish, index)))
        {
            var inBowl = tank["bowl-fish", index];
            root.Watch(
                () => step._fishesInRacket.Contains(fish) && !fish.Node.Active,
                moved =>
                {
                    if (!moved || inBowl.Active)
                        return;
                    inBowl.PopIn();
                    root.Burst(Effects.Bubbles with { Burst = 5 }, tank["bowl"].Position + new Vector2(0, 0.6f));
                    AudioManager.Instance.PlaySound(ESound.CleanAquarium_catch_fish);
                }
            );
        }
        foreach (var fish in fishes)
            root.Guide(
                () => step.StepState == StepState.Playing && step._fishes.FirstOrDefault() == fish,
                net.Node,
                fish.Node
            );
        // With every fish in the net, the bowl is where it goes.
        root.Guide(
            () => step.StepState == StepState.Playing && step._fishes.Count == 0 && !net.IsDragging,
            net.Node,
            tank["bowl"]
        );
    }

    private Fish Swimmer(Node node) =>
        node.Add(
            new Fish
            {
                _left = tank[$"{node.Name}-left"],
                _right = tank[$"{node.Name}-right"],
                _spriteRenderer = node.Sprite,
                _speed = FishSpeed * (1 + 0.15f * (node.Name[^1] - '0')),
            }
        );

    private void Drain()
    {
        var siphon = OutsideTool("siphon");
        var working = tank.NewGroup("siphon at work", "siphon-on", "siphon-bulb");
        working.Hide();
        var bulb = tank["siphon-bulb"];
        bulb.Show();
        tank["siphon-on"].Show();
        var squeeze = bulb.Add(new StateMachine().Idle(Squeeze(bulb)));
        squeeze.Enabled = false;
        var step = level.AddStep(
            "Drain",
            new StepSuckWater
            {
                _draggable = siphon,
                _target = tank["siphon-target"],
                _distance = SiphonReach,
                _waterPump = working,
                _dirtyWater = tank["dirty-water"],
                _animator = squeeze,
                _hangsAt = tank["siphon-hang"],
                isSoundPlaying = false,
            }
        );
        Own(step, siphon);
        // The murky water itself is where the siphon goes: it glows while the siphon is carried.
        root.Guide(step, siphon, tank["dirty-water"]);
        // The bucket fills with the murky water as the tank drains.
        var caught = tank["bucket-water"];
        caught.Hide();
        root.Watch(
            () => working.Active,
            on =>
            {
                if (!on || caught.Active)
                    return;
                caught.Show();
                caught.Sprite.Alpha = 0;
                caught.Sprite.FadeTo(1, StepSuckWater.DrainTime).Delayed(StepSuckWater.DrainDelay);
                caught.SetScale(BucketFillsFrom);
                caught.ScaleTo(1, StepSuckWater.DrainTime).Delayed(StepSuckWater.DrainDelay);
            }
        );
        var started = float.NegativeInfinity;
        step.OnStepStarted.Bind(() => started = float.NegativeInfinity);
        root.Watch(() => working.Active, on => started = on ? Time.Elapsed : started);
        root.ShowProgress(
            tank["progress"].Position,
            () =>
                float.IsFinite(started)
                    ? (Time.Elapsed - started - StepSuckWater.DrainDelay) / StepSuckWater.DrainTime
                    : 0
        );
    }

    /// <summary>A bulb or a pump body that squeezes and swells while it works.</summary>
    private static Clip Squeeze(Node node)
    {
        var size = node.Scale;
        return new Clip("Squeeze")
            .Stretch(node, (0, size), (0.25f, size * new Vector2(1.12f, 0.86f)), (0.5f, size))
            .Looping();
    }

    private void Scrub(string name, string toolName, string dirtName, string looseName, ESound sound, bool scraper)
    {
        var tool = TankTool(toolName);
        var dirt = tank[dirtName];
        var surface = dirt.AddDirt();
        var loose = tank[looseName].Sprite;
        loose.Alpha = 0;
        var set = tool.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [surface] });
        tool.BrushAtTip(surface);
        Watch(surface, sound, tool);
        StepCleanBrush step = scraper
            ? new StepMossScraper
            {
                draggable = tool,
                scratchWithDraggable = set,
                _scratchDirty = surface,
                _sprDirty = loose,
            }
            : new StepCleanBrush
            {
                draggable = tool,
                scratchWithDraggable = set,
                _scratchDirty = surface,
                _sprDirty = loose,
            };
        (step._endStep, step._autoDisableWhenStepEnd, step.isSoundPlaying) = (false, false, false);
        level.AddStep(name, step);
        // Until its step the dirt is a plain picture of itself, which costs nothing to draw again at rest.
        var plain = tank[$"{dirtName}-plain"];
        dirt.Show();
        surface.Picture.Enabled = false;
        step.OnStepStarted.Bind(() => (surface.Picture.Enabled, plain.Active) = (true, false));
        Own(step, tool);
        root.Guide(step, tool, dirt.DirtLeft());
    }

    /// <summary>
    /// The surface's watcher: a sound in stretches and bits at the tool while it changes. It counts once the surface is
    /// done, and the last spots go with it.
    /// </summary>
    private void Watch(ScratchSurface surface, ESound sound, Draggable tool)
    {
        var watcher = surface.Node.Add(
            new ScratchProgressHelper
            {
                _sound = root.AddSound(sound),
                _effect = tool.Node.AddEmitter(Effects.Bubbles with { Burst = 0 }),
            }
        );
        watcher._onCount.Bind(surface.Finish);
    }

    private ScratchSurface Spray()
    {
        var bottle = OutsideTool("spray", tank["spray-mist"]);
        var foam = tank["foam"].AddPaint();
        var set = bottle.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [foam] });
        bottle.BrushAtTip(foam);
        var mist = bottle.Tip.AddEmitter(Effects.Drops(Color.Hex("#dcecfb"), Color.Hex("#fffdf8")));
        Watch(foam, ESound.CleanAquarium_soap_spray, bottle);
        var step = level.AddStep(
            "Spray",
            new StepSprayBottle
            {
                draggable = bottle,
                scratchWithDraggable = set,
                _fxSpray = mist,
                isFill = true,
                _endStep = false,
                _autoDisableWhenStepEnd = false,
                isSoundPlaying = false,
            }
        );
        Own(step, bottle);
        root.Guide(step, bottle, foam.Node.DirtLeft());
        return foam;
    }

    private void Wipe(ScratchSurface foam)
    {
        var towel = TankTool("towel");
        var dirt = tank["towel-dirt"];
        dirt.SetParent(towel.Node, keepWorldPose: true);
        dirt.Sprite.SortingOrder = ToolOrder + 1;
        towel._backItems = [towel.Node.Sprite, dirt.Sprite];
        var set = towel.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [foam] });
        towel.BrushAtTip(foam);
        var step = level.AddStep(
            "Wipe",
            new StepTowel
            {
                draggable = towel,
                scratchWithDraggable = set,
                _dirtySprite = dirt.Sprite,
                _endStep = false,
                _autoDisableWhenStepEnd = false,
                isSoundPlaying = false,
            }
        );
        // The foam the bottle put on is what the towel takes off.
        step.OnStepStarted.Bind(() => foam.Mode = ScratchMode.Erase);
        Own(step, towel);
        root.Guide(step, towel, tank["foam"].Children.First(child => child.Name == "dirt left"));
    }

    private void Polish()
    {
        var squeegee = OutsideTool("squeegee");
        var smudges = tank["smudges-wipe"];
        var surface = smudges.AddDirt();
        var set = squeegee.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [surface] });
        squeegee.BrushAtTip(surface);
        Watch(surface, ESound.CleanAquarium_soap_scrub, squeegee);
        var step = level.AddStep(
            "Polish",
            new StepGlassCleanerOutside
            {
                draggable = squeegee,
                scratchWithDraggable = set,
                _tempSpriteRenderer = smudges,
                _glassDust = tank["smudges"],
                _endStep = false,
                _autoDisableWhenStepEnd = false,
                isSoundPlaying = false,
            }
        );
        Own(step, squeegee);
        root.Guide(step, squeegee, smudges.DirtLeft());
    }

    private void Fill()
    {
        var pump = OutsideTool("pump");
        var working = tank["pump-on"];
        var water = tank["clean-water"];
        water.Show();
        water.Scale = new(1, 0);
        var hum = working.Add(new StateMachine().Idle(Squeeze(working)));
        hum.Enabled = false;
        var step = level.AddStep(
            "Fill",
            new StepPumpWater
            {
                _draggable = pump,
                _waterPump = working,
                _water = water,
                _animator = hum,
                isSoundPlaying = false,
            }
        );
        step.CheckCorrectTool();
        Own(step, pump);
        step.OnStepStarted.Bind(() => working.PopIn());
        root.ShowProgress(tank["progress"].Position, () => water.Scale.Y / StepPumpWater.FullScale);
    }

    private void Decorate()
    {
        var decor = tank.NewGroup("decor", [.. Decorations, .. tank.Series("bubble").Select(node => node.Name)]);
        var home = tank.Series("home-fish").Select(Swimmer).ToList();
        var bowl = tank.Series("bowl-fish");
        var step = level.AddStep(
            "Decorate",
            new StepDecor
            {
                _decor = decor,
                _glassDirty = tank["glass-dirty"].Sprite,
                _glassClean = tank["glass-clean"].Sprite,
                _fishes = home,
                _decorItems = [.. Decorations.Select(name => tank[name].Sprite)],
                _bubbles = [.. tank.Series("bubble")],
                // The clean tank, its fish back, stands a while before the level closes in on it.
                _delayToNextStep = 3.5f,
                isSoundPlaying = false,
            }
        );
        // The fish leave the bowl as they come back into the tank: each leaps from the bowl to where its tank self
        // fades in, growing to its size, and is gone as it lands.
        var bowlFish = bowl.ToList();
        step.OnStepStarted.Bind(() =>
            root.After(
                0.1f * Decorations.Length,
                () =>
                {
                    foreach (var (fish, index) in bowlFish.Select((fish, index) => (fish, index)))
                    {
                        if (!fish.Active || index >= home.Count)
                        {
                            fish.Hide();
                            continue;
                        }
                        var size = fish.Scale;
                        fish.Sprite.SortingOrder = ToolOrder;
                        fish.JumpTo(home[index].Node.Position, 1.5f, 1, HomeLeap, Ease.OutQuad);
                        fish.ScaleTo(size * 3, HomeLeap).Then(fish.Hide).Then(() => fish.Scale = size);
                    }
                }
            )
        );
    }
}
