using Brask;
using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;
using ScratchProgressHelper = Brindle.LevelCleanAquariumFish.ScratchProgressHelper;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelSheep;

/// <summary>
/// A farm day. In the yard a muddy sheep trots in: its clumps of mud are tapped off, it is soaped with a sponge and
/// rinsed with a watering can, and its washing things make way for a basket of hay. Then the kitchen slides in: the
/// knife is sharpened, the meat cut into pieces and the garlic chopped, oil and salt go into the bowl, the pieces are
/// brushed with sauce, the dip is whisked, the pieces set out on the tray and grilled, and served on the plate.
/// </summary>
public sealed class SheepLayout
{
    /// <summary>Where the sheep waits, out of sight to the left, before it trots in.</summary>
    private const float SheepAwayX = -12;

    private const float HandOverDelay = 0.3f;

    /// <summary>How many seconds the player idles before the hand shows the move.</summary>
    public const float HandPatience = 8;

    /// <summary>How opaque the sponge and the can are drawn while they wash.</summary>
    private const float WashToolSeeThrough = 0.7f;

    /// <summary>How opaque the sponge is drawn while it scrubs: it lies over the very splash it lathers.</summary>
    private const float SpongeSeeThrough = 0.6f;

    /// <summary>How far the knife is drawn either way along the whetstone as it is sharpened.</summary>
    private const float StrokeReach = 0.55f;

    /// <summary>How far above what it measures a bar of the level's own lies.</summary>
    private const float BarGap = 0.5f;

    /// <summary>How far a clump tips over with each tap that loosens it, in degrees.</summary>
    private const float LooseTilt = 14;

    /// <summary>How far a clump flies as it pops off the wool.</summary>
    private const float PopAway = 1.2f;

    /// <summary>
    /// The beat on the clean sheep before the kitchen comes: it hops for joy and trots off out of the yard, and the
    /// kitchen comes as it goes, while the mat is put away.
    /// </summary>
    private const float CleanBeat = HopForJoy + DoneBeat + TrotTime * TrotSeen - MatPutAway;

    /// <summary>How much of its trot the sheep is seen in the yard, before it is out of sight.</summary>
    private const float TrotSeen = 0.5f;

    /// <summary>How long the mat takes to be put away, before the beat on the clean sheep is counted.</summary>
    private const float MatPutAway = 0.7f;

    private const float HopForJoy = 1;

    /// <summary>
    /// How much of a clump is left after its last tap but one (it breaks smaller at each tap that does not yet knock it
    /// off), how long each break takes, and how long its spark takes up to the bar.
    /// </summary>
    private const float LumpLeftAtLast = 0.5f;
    private const float TapBreakTime = 0.25f;

    private const float SparkFlight = 0.3f;

    /// <summary>The short moment on the clean sheep between its hops and its trot off toward the house.</summary>
    private const float DoneBeat = 0.3f;

    /// <summary>How far the yard's pictures drop in the drawing order as the kitchen slides in over them.</summary>
    private const int UnderKitchen = -50;

    /// <summary>Where the sheep trots off to, out of sight to the right, in little hops.</summary>
    private const float SheepGoneX = 12;
    private const float TrotHeight = 0.3f;
    private const int TrotHops = 4;
    private const float TrotTime = 1.2f;

    /// <summary>
    /// Which way the clumps tip as they loosen and fly as they pop off: back, away from the head, so that no clump ever
    /// falls over the face. A tap loosens a clump where it is: it stays put until it is gone, so that taps in a burst
    /// on the same spot still land on it.
    /// </summary>
    private const int LumpFallSide = -1;

    /// <summary>
    /// How the chopped garlic goes into the bowl: after a beat on the board, in a hop slow enough to be followed, smaller
    /// in the bowl; the oil is not due until it has landed there.
    /// </summary>
    private const float GarlicToBowlAfter = 0.3f;
    private const float GarlicInBowl = 0.5f;
    private const float GarlicHopTime = 0.9f;

    /// <summary>How the whisked dip is served beside the plate.</summary>
    private const float DipServed = 0.5f;
    private const float DipHopTime = 1.4f;
    private const int DipFlightOrder = 500;

    private const float MixerRingRadius = 0.75f;

    /// <summary>
    /// How long the mixer's button is held for the whole stir, in seconds: shorter than any tap (a finger is down a
    /// tenth of a second or so, and a slow frame lasts a fortieth), so that the first press, tapped or held, whisks the
    /// dip; the whisk then whirls on by itself while the dip turns pink.
    /// </summary>
    public const float StirTime = 0.05f;

    /// <summary>How far the dip has turned pink when the press has whisked it: the rest comes as the whisk whirls on.</summary>
    private const float DipAtPress = 0.35f;

    /// <summary>How long the used brush takes to shrink away, and then to come back on the mat.</summary>
    private const float BrushGoneTime = 0.55f;

    private const float BrushBackTime = 0.3f;

    /// <summary>How opaque the brush is drawn while it paints the pieces.</summary>
    private const float BrushSeeThrough = 0.55f;

    /// <summary>The sauce's colours, as it splashes up round the dipped brush.</summary>
    private static readonly Color SauceColour = Color.Hex("#d9822b");
    private static readonly Color SauceLight = Color.Hex("#ffd08a");

    /// <summary>How far under the bowl's middle the place lies over which a pour's bar is drawn.</summary>
    private const float UnderBowl = 2;

    /// <summary>How small the mixer's button is drawn while it is held down.</summary>
    private const float PushedIn = 0.86f;

    /// <summary>How long the whisk goes on whirling once the dip is whisked, in seconds.</summary>
    public const float WhiskFlourish = 1;

    /// <summary>How far the whisk swings as each press whirls it, in degrees.</summary>
    private const float WhiskShake = 12;

    /// <summary>How far the ripple that says "tap" spreads round a clump, at camera size 5.</summary>
    private const float LumpRipple = 0.5f;

    /// <summary>How much larger than the knife's own measure its chop is drawn, so that the stroke is plain to see.</summary>
    private const float ChopStrokeScale = 1.8f;

    /// <summary>How far the knife rocks on its edge at each chop, in degrees.</summary>
    private const float ChopRock = 14;

    /// <summary>How the garlic waiting for taps hops: how high, how long each hop lasts, and how often it comes.</summary>
    private const float GarlicHop = 0.12f;
    private const float GarlicHopOnce = 0.3f;
    private const float GarlicHopEvery = 1;

    /// <summary>How long the dust on the wool takes to thin as a clump comes off.</summary>
    private const float GrimeThinTime = 0.4f;

    /// <summary>How far over the sheep the bar of the clumps lies.</summary>
    private const float LumpBarAbove = 0.5f;

    /// <summary>
    /// How full the wash's bar is seen to be full: the last specks of foam or suds go with the stroke that brings it
    /// there, so that the tool let go at a full bar is done.
    /// </summary>
    private const float WashLooksDone = 0.95f;

    private readonly Node root;
    private readonly SheepLevel level;
    private readonly Stage yard;
    private readonly Stage kitchen;
    private readonly Dictionary<Brask.ConditionStep, Draggable> toolOf = [];

    /// <summary>When the oven's door is to be opened or shut by its handle, one way for each step that asks it.</summary>
    private readonly List<Func<bool>> handleDue = [];

    /// <summary>The knife's first step, on the stone.</summary>
    private Brask.ConditionStep? sharpening;
    private Griller griller = null!;
    private StepEquippable setOut = null!;

    /// <summary>Whether the kitchen has slid in and stands still, so that its first tool is seen due.</summary>
    /// <summary>Whether the kitchen has begun to slide in, from which moment its first tool lies unfaded.</summary>
    private bool kitchenComing;

    /// <summary>How long the knife glows as the kitchen slides in: past the slide, until its hand and glow take over.</summary>
    private const float KnifeLitAhead = 3;

    private SheepLayout(Node root)
    {
        this.root = root;
        root.Position = Camera.Main.Position = default;
        // The hit areas are sized for the camera, so it takes the level's size before the first tool is made.
        Camera.Main.Size = SheepLevel.CameraSize;
        yard = root.AddStage(Entry.Sheet("yard"));
        kitchen = root.AddStage(Entry.Sheet("kitchen"));
        root.Add<StepConditionDetector>();

        // The two backgrounds stay where they are while the yard and the kitchen slide, and cross-fade.
        var oldBg = yard["bg-yard"];
        oldBg.SetParent(root);
        oldBg.Sprite.SortingOrder = -100;
        var bg = kitchen["bg-kitchen"];
        bg.SetParent(root);
        bg.Position = default;
        bg.Sprite.SortingOrder = -99;
        bg.Sprite.Alpha = 0;
        var kitchenBg = bg.Sprite.Sprite!;
        kitchen.Root.Position = new(StepNextPhase.Away, 0);

        var block = root.AddChild("touch-block");
        // As large as the screen, so that a press anywhere lands on it.
        block.Add(new BoxCollider { Size = new(11, 19) });
        block.Add(new TouchBlock());
        block.Hide();

        var sparkle = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = new(7, 3),
            },
            kitchen["supper"].Position - new Vector2(StepNextPhase.Away, 0)
        );
        sparkle.Node.KeepScreenSize();
        level = root.Add(
            new SheepLevel
            {
                _fxSparkle = sparkle,
                _oldBg = oldBg.Sprite,
                _bg = bg.Sprite,
                _imageBlock = block,
            }
        );

        var sheep = yard.NewGroup(
            "sheep-group",
            ["sheep-shadow", "sheep", "grime", "mud", "foam", .. yard.Series("dirty").Select(node => node.Name), "drip"]
        );
        sheep.Position = new(SheepAwayX, 0);
        var yardPhase = yard.Root;
        var kitchenPhase = kitchen.Root;
        kitchen["bg-kitchen"].Hide();

        level.AddStep("Arrive", new StepShowLevel { _sheepTf = sheep, _playEndStepSound = false });
        var mud = Lumps();
        var (foam, soap) = Soap(mud);
        Rinse(foam, soap);
        ClearUp();
        var next = level.AddStep(
            "Kitchen",
            new StepNextPhase
            {
                _beforePhase = yardPhase,
                _nextPhase = kitchenPhase,
                _bgSprite = kitchenBg,
                _playEndStepSound = false,
            }
        );
        // The wash was seen from further back; the kitchen is seen as it was drawn.
        next.OnStepStarted.Bind(() =>
        {
            level.ZoomIn();
            // The wool has dripped dry by now.
            yard["drip"].Hide();
            // The kitchen slides in over the yard, which goes on to the right, so that the two are one strip.
            foreach (var picture in yardPhase.GetAllInChildren<Sortable>(includeInactive: true))
                picture.SortingOrder += UnderKitchen;
            ESound.CleanSofa_MoveObject.Play();
        });
        level.NextHintAfter(next);

        GrazesOutside();
        var knife = Sharpen();
        // The kitchen's first thing is lit from the moment the kitchen starts to slide in, so that no glance at it ever
        // finds every tool on the mat faded: the knife comes in unfaded and glowing, and the hand takes over as it stops.
        next.OnStepStarted.Bind(() =>
        {
            kitchenComing = true;
            knife.Node.Beckon(KnifeLitAhead);
        });
        var kitchenTools = (string[])["knife", "oil", "salt", "brush"];
        Cut(knife);
        Garlic(knife);
        Pour(isOil: true);
        Pour(isOil: false);
        Sauce();
        Stir();
        var tray = SetOut();
        griller = Grill();
        Bake(tray);
        Serve();
        // The kitchen's tools take presses once the kitchen has slid in and stands still.
        foreach (var name in kitchenTools)
            kitchen[name].Collider.Enabled = false;
        next.OnStepEnded.Bind(() =>
        {
            foreach (var name in kitchenTools)
                kitchen[name].Collider.Enabled = true;
        });
        // Every thing that is due here is lit with its place, and many of the steps are watched a moment before they
        // are done, so the hand waits a little longer than in most levels: it is for the player who is stuck, not for
        // one who is still looking.
        foreach (var hand in root.GetAllInChildren<TutorialEventHandler>(includeInactive: true))
            hand.TutorialDisappearTime = HandPatience;
    }

    public static LevelEntry Entry { get; } =
        new(28, "sheep", Category.MasterChef, "Savoury/Sheep", root => new SheepLayout(root).level)
        {
            Sheets = ["yard", "kitchen"],
            Hints = HintCards,
            UseHeart = true,
        };

    private static Sprite[] HintCards()
    {
        var (yard, kitchen) = (Entry.Sheet("yard"), Entry.Sheet("kitchen"));
        return
        [
            Hint.Card(yard, Hint.Tap("dirty-1"), Hint.Rub("sponge", "sheep"), Hint.Rub("can", "sheep+foam")),
            Hint.Card(
                kitchen,
                Hint.Drag("knife", "whetstone"),
                Hint.Drag("knife-sharp", "board+meat"),
                Hint.Drag("knife-sharp", "garlic-board+garlic")
            ),
            Hint.Card(
                kitchen,
                Hint.Drag("oil", "bowl-back+bowl-front"),
                Hint.Drag("salt", "bowl-back+bowl-front"),
                Hint.Drag("brush", "sauce-pot"),
                Hint.Rub("brush", "board+piece-1+piece-2+piece-3")
            ),
            Hint.Card(
                kitchen,
                Hint.Hold(null, "mixer-button"),
                Hint.Drag("piece-1", "tray"),
                Hint.Tap("grill-handle"),
                Hint.Drag("tray", "grill-inside")
            ),
            Hint.Card(kitchen, Hint.Tap("grill-power"), Hint.Drag("grilled-1", "plate"), Hint.Tap("grill-handle")),
        ];
    }

    /// <summary>Each clump of mud takes three taps, and flies off the wool at the third.</summary>
    private StepPickupDirty Lumps()
    {
        var lumps = yard.Series("dirty");
        // The sweep that shows a clump is to be acted on is a soft one: a bright one over brown mud reads as a metal disc.
        foreach (var lump in lumps)
            lump.Add(new Shine { Width = 0.9f, Brightness = 0.3f });
        var step = level.AddStep(
            "Mud",
            new StepPickupDirty
            {
                // The dull dust goes with the clumps; the mud splashes they leave stay for the wash.
                _maskSr = yard["grime"].Sprite,
                _sound = root.AddSound(ESound.Sheep_LeafChild),
                _dirtyInfos =
                [
                    .. lumps.Select(lump => new StepPickupDirty.DirtyInfo
                    {
                        SpriteRenderer = lump.Sprite,
                        TargetPos = default,
                    }),
                ],
                ConditionCount = lumps.Length,
            }
        );
        var lumpSize = step._dirtyInfos.ToDictionary(dirty => dirty, dirty => dirty.SpriteRenderer.Node.Scale.X);
        // Each tap loosens the clump: it tips further over where it sits, and the third pops it off the sheep in a spray
        // of crumbs.
        step.OnTapped.Bind(dirty =>
        {
            var lump = dirty.SpriteRenderer.Node;
            const int side = LumpFallSide;
            lump.Burst(Effects.Crumbs(Color.Hex("#9a6b45"), Color.Hex("#c2916a")) with { Burst = 6 });
            if (dirty.TapCount < StepPickupDirty.TapsToRemove)
            {
                lump.LocalRotateTo(-side * LooseTilt * dirty.TapCount, 0.2f);
                // A third of the clump breaks away with each tap, so that it is seen coming off and asking for more.
                var left = 1 - (1 - LumpLeftAtLast) * dirty.TapCount / (StepPickupDirty.TapsToRemove - 1);
                lump.ScaleTo(left * lumpSize[dirty], TapBreakTime, Ease.OutBack);
                BreaksOff(lump);
                return;
            }
            ESound.Picture_Pop.Play();
            lump.Burst(Effects.Crumbs(Color.Hex("#9a6b45"), Color.Hex("#c2916a")) with { Burst = 14 });
            lump.JumpTo(lump.Position + new Vector2(side * PopAway, -PopAway), PopAway, 1, 0.5f);
            lump.LocalRotateTo(-side * 180, 0.5f);
        });
        // The dull dust over the wool thins with each clump knocked off, so the sheep whitens as it is cleaned, and
        // not all at once after the last.
        var grime = yard["grime"].Sprite;
        var knockedOff = 0;
        step.OnTapped.Bind(dirty =>
        {
            if (dirty.TapCount < StepPickupDirty.TapsToRemove)
                return;
            knockedOff++;
            grime.FadeTo(1 - (float)knockedOff / lumps.Length, GrimeThinTime);
        });
        // A ripple spreads from the clump in hand (the last tapped, or else the first left), saying "tap" before any
        // press; a press that rubs or drags over a clump is answered by its ripple at once, with the miss.
        StepPickupDirty.DirtyInfo? inHand = null;
        step.OnTapped.Bind(dirty => inHand = dirty);
        StepPickupDirty.DirtyInfo? Current() =>
            inHand is { } last && last.SpriteRenderer.Node.Active && last.TapCount < StepPickupDirty.TapsToRemove
                ? last
                : step._dirtyInfos.FirstOrDefault(info =>
                    info.SpriteRenderer.Node.Active && info.TapCount < StepPickupDirty.TapsToRemove
                );
        // One bar measures the whole step: a part for each clump, a third of a part filled by each tap, so that the
        // taps are seen adding up to the clumps. It lies in the clear sky over the sheep, never over the wool, the
        // mud or the legs, goes where the sheep goes as it trots in, and stays from the first tap to the last.
        var sheepBox = Picture.BoundsOf(yard["sheep"]);
        var taps = step._dirtyInfos.Count * StepPickupDirty.TapsToRemove;
        // Read in every frame, so it makes no garbage.
        float Tapped()
        {
            var done = 0;
            foreach (var dirty in step._dirtyInfos)
                done += Math.Min(dirty.TapCount, StepPickupDirty.TapsToRemove);
            return (float)done / taps;
        }
        var place = lumps[0].Parent!.AddChild("mud progress");
        place.Position = new(sheepBox.Center.X, sheepBox.Max.Y + LumpBarAbove);
        place.KeepScreenSize();
        place.Add(
            new ProgressBar(Tapped)
            {
                // Full at the last tap, it is seen full a moment as the step ends.
                ShownWhile = () => step.StepState != StepState.None,
                Segments = step._dirtyInfos.Count,
            }
        );
        foreach (var dirty in step._dirtyInfos)
        {
            var lump = dirty.SpriteRenderer.Node;
            // Each tap is answered at the clump, which pops, and a spark of light flies from it up to the bar, to the
            // very third it earned there: the bar is seen to be the count of the taps.
            step.OnTapped.Bind(tapped =>
            {
                if (tapped != dirty || dirty.TapCount > StepPickupDirty.TapsToRemove)
                    return;
                var filledTo = place.Position + new Vector2((Tapped() - 0.5f) * ProgressBar.Length * place.Scale.X, 0);
                var spark = lump.Parent!.AddChild($"{lump.Name} spark");
                spark.Position = lump.Position;
                var glow = spark.AddEmitter(
                    Effects.Sparkle with
                    {
                        Rate = 60,
                        Burst = 6,
                        Area = new(0.25f, 0.25f),
                        Speed = (0.1f, 0.4f),
                        Life = (0.3f, 0.45f),
                        Size = (0.6f, 1.1f),
                    },
                    playing: true
                );
                spark
                    .MoveTo(filledTo, SparkFlight, Ease.InQuad)
                    .Then(() =>
                    {
                        glow.Stop();
                        spark.After(0.5f, spark.Destroy);
                    });
            });
        }
        var ripples = step._dirtyInfos.ToDictionary(
            dirty => dirty,
            dirty =>
            {
                var ripple = dirty.SpriteRenderer.Node.AddTapRipple(
                    // On the clump in hand in every frame, also while it shakes, until it is knocked off.
                    () => step.StepState == StepState.Playing && Current() == dirty,
                    LumpRipple,
                    restsShown: true
                );
                ripple.Node.KeepScreenSize();
                return ripple;
            }
        );
        StepPickupDirty.DirtyInfo? pressed = null;
        step.OnTapped.Bind(dirty => pressed = dirty);
        root.Watch(
            () => pressed is not null && Pointer.IsTouching && Refusal.WasCarried,
            rubbed =>
            {
                if (!rubbed || pressed is null)
                    return;
                if (pressed.SpriteRenderer.Node.Active && pressed.TapCount < StepPickupDirty.TapsToRemove)
                    ripples[pressed].AnswerRub();
                pressed = null;
            }
        );
        root.Watch(() => !Pointer.IsTouching, up => pressed = up ? null : pressed);
        root.GuideInTurn([
            .. lumps.Select(lump =>
                (
                    (Func<bool>)(
                        () =>
                            step.StepState == StepState.Playing
                            && lump.Active
                            && !step._isTapping
                            && lump.Scale.X > LumpLeftAtLast * 0.8f
                    ),
                    new[] { lump }
                )
            ),
        ]);
        level.NextHintAfter(step);
        return step;
    }

    /// <summary>
    /// A tap breaks pieces off the clump: they fly off its edge, tumble down the wool onto the deck and lie there a
    /// moment before they go, so that the tap is seen to have taken some of the clump, and not to have bounced off.
    /// </summary>
    private void BreaksOff(Node lump)
    {
        var floor = yard["sheep-shadow"].Position.Y;
        foreach (var (from, aside, spin) in ChunkFlights)
        {
            var chunk = lump.Add(lump.Sprite.Sprite!, from);
            chunk.Name = $"{lump.Name} chunk";
            chunk.Scale = new(ChunkSize, ChunkSize);
            // Over the dust on the wool, as the clump it breaks from is.
            chunk.Sprite.SortingOrder = lump.Sprite.SortingOrder + 1;
            chunk.JumpTo(new(chunk.Position.X + aside, floor), ChunkHop, 1, ChunkFall, Ease.InQuad);
            chunk.LocalRotateTo(spin, ChunkFall);
            chunk.After(ChunkFall + ChunkLies, () => chunk.Sprite.FadeTo(0, ChunkFades).Then(chunk.Destroy));
        }
    }

    /// <summary>
    /// Where on a clump each piece a tap breaks off comes from, how far aside it lands and how far it turns as it falls;
    /// how large the pieces are beside the clump, how high they hop off it, how long they take to fall, and how long
    /// they lie on the deck before they fade away.
    /// </summary>
    private static readonly (Vector2 From, float Aside, float Spin)[] ChunkFlights =
    [
        (new(-0.35f, 0.15f), -0.9f, 220),
        (new(0.3f, 0.25f), 0.7f, -200),
        (new(-0.05f, -0.3f), -0.2f, 160),
    ];
    private const float ChunkSize = 0.4f;
    private const float ChunkHop = 0.5f;
    private const float ChunkFall = 0.8f;
    private const float ChunkLies = 1.2f;
    private const float ChunkFades = 0.4f;

    /// <summary>The sponge lathers the wool with foam, which hides the mud splashes under it.</summary>
    private (ScratchSurface, StepScratch) Soap(StepPickupDirty mud)
    {
        // The bar measures the whole wash and not the splash under the sponge, so it lies by the whole sheep: under its
        // hooves, as the can is held over the finger and its body would lie across a bar over the wool.
        var foam = yard["foam"].AddPaint().BarUnder(yard["sheep-group"]);
        var (sponge, set) = WashTool("sponge", yard["sponge"], foam);
        Watch(foam, ESound.Sheep_SoapBubble, sponge);
        var step = level.AddStep(
            "Soap",
            new StepScratch
            {
                draggable = sponge,
                scratchWithDraggable = set,
                effect = sponge.Tip.AddEmitter(Effects.Bubbles with { Burst = 0, Rate = 10 }),
                _delayToNextStep = HandOverDelay,
            }
        );
        Washes(step, sponge);
        // Each splash sparkles as it is wholly lathered, so that the sponge is moved on.
        var sheepGroup = yard["sheep-group"];
        List<Node> splashes = [];
        foreach (var lump in yard.Series("dirty"))
        {
            var splash = sheepGroup.AddChild($"{lump.Name} splash");
            splash.Position = lump.Position;
            splashes.Add(splash);
        }
        yard["foam"]
            .Add(
                new LatherSparkles
                {
                    _foam = foam,
                    _step = step,
                    _splashes = splashes,
                }
            );
        // Held over the wool, the sponge is drawn well see-through, so that the splash under it is seen turning to foam.
        SeeThroughWhileHeld(sponge, step, SpongeSeeThrough);
        // The mat comes out as the last clump pops off, while the view widens, so that the washing things are seen to
        // be on their way; the yard shows no empty mat before.
        // The sponge comes on it at once, so that it lies ready as the view settles.
        var mat = yard["tool-mat"];
        mat.Hide();
        mud.OnTapped.Bind(_ =>
        {
            if (mud._dirtyInfos.Any(dirty => dirty.TapCount < StepPickupDirty.TapsToRemove))
                return;
            mat.PopIn();
            sponge.Node.KillTweens();
            sponge.Node.MoveTo(step.startPosition, StepScratch.SlideTime);
        });
        // The mud splashes under the foam go with it.
        step.OnStepEnded.Bind(yard["mud"].Hide);
        return (foam, step);
    }

    /// <summary>The can rains on the foam until it is rinsed away; the wool drips as the can goes.</summary>
    private void Rinse(ScratchSurface foam, StepScratch soap)
    {
        // The can rinses where its rain lands, a little below its rose, and is held by that place: the finger is
        // where the water falls, with the can above it.
        var (can, set) = WashTool("can", yard["can-rain"], foam);
        var rose = can.Node.AddChild("rose");
        rose.Position = yard["can-rose"].Position;
        // The rain falls from the rose just as far as the place it rinses, and splashes there: where it is seen to
        // land is where it washes, and nowhere below.
        var fall = yard["can-rose"].Position.DistanceTo(yard["can-rain"].Position) / can.Node.WorldScale.Y;
        var landsAfter = (MathF.Sqrt(RainSpeed * RainSpeed + 2 * RainGravity * fall) - RainSpeed) / RainGravity;
        var rain = rose.AddEmitter(
            Effects.Drops(Color.Hex("#94d0f2"), Color.Hex("#dcecfb")) with
            {
                // A plain shower, to be seen falling all the while onto the finger from the rose over it.
                Rate = 110,
                Size = (0.8f, 1.25f),
                Area = new(0.25f, 0.05f),
                Direction = (265, 275),
                Speed = (RainSpeed * 0.95f, RainSpeed * 1.05f),
                Gravity = RainGravity,
                Life = (landsAfter * 0.95f, landsAfter * 1.05f),
                AlphaOverLife = [1, 1, 1, 1, 0.6f],
                // It goes with the can as it is carried, a stream from the rose to the finger and never a trail.
                Local = true,
            }
        );
        // The splash is a child of the rain's, so that it plays and stops with it.
        var splash = rain.Node.AddChild("splash");
        splash.Position = yard["can-rain"].Position;
        splash.AddEmitter(
            Effects.Drops(Color.Hex("#94d0f2"), Color.Hex("#dcecfb")) with
            {
                Rate = 18,
                Burst = 0,
                Area = new(0.35f, 0.05f),
                Speed = (0.8f, 1.6f),
                Life = (0.2f, 0.35f),
                Size = (0.35f, 0.6f),
            }
        );
        var drip = yard["drip"];
        var drops = yard.Series("drop");
        foreach (var drop in drops)
        {
            drop.SetParent(drip);
            drop.Hide();
        }
        var waterDrops = drip.Add(new WaterDrops { _waterDrops = [.. drops.Select(drop => drop.Sprite)] });
        var step = level.AddStep(
            "Rinse",
            new StepShower
            {
                draggable = can,
                scratchWithDraggable = set,
                effect = rain,
                _waterDrops = waterDrops,
                _waterSprite = drops[0].Sprite.Sprite!,
                _delayToNextStep = HandOverDelay,
            }
        );
        Washes(step, can);
        // Where the rain lands, it splashes in a ring all the while the can is held, over foam or not, so that where
        // it rinses is seen before it gets there.
        var ring = yard["can-splash"];
        ring.SetParent(can.Node);
        var ringScale = ring.Scale;
        ring.ScaleTo(ringScale * SplashSwell, SplashTime, Ease.InOutSine).Forever(LoopKind.Yoyo);
        root.Watch(() => step.StepState == StepState.Playing && can.IsDragging, splashing => ring.Active = splashing);
        // The can is small and rides up and to the left of its rain, clear of the face and of the foam it rinses, so
        // it is drawn solid.
        // The can slides in on the mat as the sponge slides off it, so that the mat is never left empty and still: it
        // is there, lit, as the rinse begins.
        soap.OnStepEnded.Bind(() =>
        {
            can.Node.Show();
            can.Node.KillTweens();
            can.Node.MoveTo(step.startPosition, StepScratch.SlideTime);
        });
        // What the sponge put on is what the can takes off.
        step.OnStepStarted.Bind(() =>
        {
            foam.Mode = ScratchMode.Erase;
            Watch(foam, ESound.Sheep_Shower, can);
        });
        step.OnStepEnded.Bind(() => yard["sheep"].Burst(Effects.Sparkle));
    }

    /// <summary>The bucket and the soap are put away, and the sheep gets its basket of hay.</summary>
    private void ClearUp()
    {
        var step = level.AddStep(
            "ClearUp",
            new StepClearTools
            {
                _toolsForClear = [yard["tool-mat"]],
                _delayToNextStep = CleanBeat,
                _playEndStepSound = false,
            }
        );
        // A beat on the clean sheep, which hops for joy, and then trots off toward the farmhouse, with the kitchen
        // sliding in after it: on to the next thing, not the end.
        var sheep = yard["sheep-group"];
        step.OnStepStarted.Bind(() =>
        {
            ESound.Sheep_Blink.Play();
            yard["sheep"].Burst(Effects.Sparkle with { Burst = 30, Area = new(6, 4) });
            yard["sheep"].Burst(Effects.Hearts with { Burst = 8 });
            sheep
                .JumpTo(sheep.Position, 0.6f, 2, HopForJoy, Ease.OutQuad)
                .Then(() =>
                {
                    yard["sheep"].Burst(Effects.Hearts with { Burst = 12 });
                    sheep.After(
                        DoneBeat,
                        () =>
                            sheep
                                .JumpTo(new(SheepGoneX, sheep.Position.Y), TrotHeight, TrotHops, TrotTime)
                                // Out of the yard it goes to graze behind the house, where the kitchen window shows it.
                                .Then(sheep.Hide)
                    );
                });
        });
    }

    /// <summary>
    /// The washed sheep grazes far off on the hill beyond the kitchen window all through the cooking, head down in
    /// the grass and away from the house, with a butterfly over the yard: every glance at the kitchen finds the same
    /// farm, and the sheep well and busy with its own day, not looking in.
    /// </summary>
    private void GrazesOutside()
    {
        // Its head goes down into the grass and up a little, slowly, as it crops.
        var grazer = kitchen["window-sheep"];
        grazer.LocalRotateTo(-GrazeNod, GrazeTime, Ease.InOutSine).Forever(LoopKind.Yoyo);
        // The butterfly beats its wings and bobs over the fence.
        var butterfly = kitchen["window-butterfly"];
        var wings = butterfly.Scale;
        butterfly.ScaleTo(new Vector2(wings.X * WingsShut, wings.Y), WingBeat, Ease.InOutSine).Forever(LoopKind.Yoyo);
        butterfly
            .LocalMoveYTo(butterfly.LocalPosition.Y + FlutterBob, FlutterTime, Ease.InOutSine)
            .Forever(LoopKind.Yoyo);
    }

    /// <summary>How far the grazing sheep tips its head to the grass, in degrees, and how long each nod takes.</summary>
    private const float GrazeNod = 3;
    private const float GrazeTime = 1.6f;

    /// <summary>How far the butterfly's wings close, how fast they beat, and how it bobs as it flies.</summary>
    private const float WingsShut = 0.35f;
    private const float WingBeat = 0.18f;
    private const float FlutterBob = 0.08f;
    private const float FlutterTime = 1.1f;

    /// <summary>The tool is drawn see-through while it is held in its step, so that what it works on shows under it.</summary>
    private static void SeeThroughWhileHeld(Draggable tool, Brask.ConditionStep step, float alpha = WashToolSeeThrough)
    {
        var pictures = tool.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        tool.Node.Watch(
            () => tool.IsDragging && step.StepState == StepState.Playing,
            held =>
            {
                foreach (var picture in pictures)
                    picture.Alpha = held ? alpha : 1;
            }
        );
    }

    /// <summary>A washing tool, held by its working end, which works the foam there.</summary>
    private (Draggable, ScratchWithDraggable) WashTool(string name, Node end, ScratchSurface foam)
    {
        var tool = yard[name].AddTool(new Draggable { _returnToStartPosition = true });
        tool.TipAtFinger(end);
        var set = tool.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [foam] });
        tool.BrushAtTip(foam);
        return (tool, set);
    }

    /// <summary>
    /// A washing step ends as its tool is let go once the foam is done; the tool is faded until its step, judged on
    /// every pick, and the hand takes it over the foam that is left.
    /// </summary>
    private void Washes(StepScratch step, Draggable tool)
    {
        step.SetEndStepCondition();
        Judge(step, tool);
        root.Guide(step, tool, yard["foam"].DirtLeft());
        var foam = yard["foam"].Require<ScratchSurface>();
        // Lit from the moment it takes presses until it is taken, as the thing to wash with now.
        root.Watch(
            () =>
                step.StepState == StepState.Playing
                && tool._collider2d.Enabled
                && !tool.IsDragging
                && !foam.IsCompleted,
            due =>
            {
                if (due)
                    tool.Node.Beckon(float.MaxValue);
                else
                    tool.Node.StopBeckoning();
            }
        );
        root.Watch(
            () =>
                step.StepState == StepState.Playing
                && tool.IsDragging
                && !foam.IsCompleted
                && foam.DoneShare >= foam.DoneAt * WashLooksDone,
            done =>
            {
                if (done)
                    foam.Finish();
            }
        );
    }

    /// <summary>The surface's watcher: a sound in stretches while it changes, and one condition once it is done.</summary>
    private void Watch(ScratchSurface surface, ESound sound, Draggable tool)
    {
        foreach (var old in surface.Node.GetAll<ScratchProgressHelper>())
            old.DestroyNow();
        var watcher = surface.Node.Add(new ScratchProgressHelper { _sound = tool.Node.AddSound(sound, loop: true) });
        watcher._onCount.Bind(surface.Finish);
    }

    /// <summary>
    /// The tool is right only in its own steps. A pick out of turn shakes it and costs a heart, and the tool that is due
    /// lights up; until its turn it lies faded.
    /// </summary>
    /// <param name="waits">While the tool lies faded: by default outside its steps.</param>
    private void Judge(
        Brask.ConditionStep step,
        Draggable tool,
        Func<bool>? waits = null,
        params Brask.ConditionStep[] more
    )
    {
        List<Brask.ConditionStep> steps = [step, .. more];
        foreach (var own in steps)
            toolOf[own] = tool;
        tool.Node.Add(new CheckCorrectTool { _draggable = tool, _correctSteps = steps });
        // Faded before its steps and again once they are done, so that it never looks free to take out of turn.
        tool.Node.FadeWhileWaiting(
            waits ?? (() => steps[0].StepState == StepState.None || steps[^1].StepState == StepState.Done)
        );
        tool.OnBeginDrag.Bind(() =>
        {
            if (steps.Any(own => own.StepState == StepState.Playing))
                return;
            if (toolOf.FirstOrDefault(pair => pair.Key.StepState == StepState.Playing).Value is { } due && due != tool)
                due.Node.ShowDue(Cues.NotYetTime);
        });
    }

    /// <summary>
    /// A step of the knife's, taken to <paramref name="target"/>. Let go short of it, the knife flies home, the target
    /// lights up and soon after the hand shows the way, so that the refusal is seen as well as heard.
    /// </summary>
    private TutorialEventHandler KnifeStep(
        Draggable knife,
        Brask.ConditionStep step,
        Node target,
        SpriteRenderer takenOver
    )
    {
        // Held over its place a moment, or rubbed there, the knife is laid there as if let go, and goes to work.
        step.Node.Add(
            new LaidWhenHeld
            {
                _tool = knife,
                _step = step,
                _place = takenOver,
            }
        );
        var unfinished = Unfinished(step);
        var guide = root.Guide(() => unfinished() && knife.Enabled && knife._collider2d.Enabled, [knife.Node, target]);
        // The hand goes with the work it shows, even mid-stroke.
        step.OnStepEnded.Bind(guide.EndTutorial);
        toolOf[step] = knife;
        // Where the knife goes next catches the eye as it comes back from the step before, with the faint knife there.
        step.OnStepStarted.BindOnce(() => target.After(TargetCueAfter, target.Cue));
        ShowsWhereDue(kitchen[$"{target.Name}-place"], step, knife);
        knife.OnEndDrag.Bind(() =>
        {
            // Let go where it was taken up, the knife is put down there: a refusal answers only a carry that missed.
            if (!knife.IsDragging || step.StepState != StepState.Playing || !Refusal.WasCarried)
                return;
            root.After(
                MissLook,
                () =>
                {
                    if (step.StepState != StepState.Playing || !knife.Node.Active || !knife._collider2d.Enabled)
                        return;
                    knife.Node.Refuse();
                    ESound.Miss.Play();
                    target.ShowDue(Cues.NotYetTime);
                    guide.ShowSoon();
                }
            );
        });
        return guide;
    }

    /// <summary>
    /// The knife, done with its work at <paramref name="from"/>, stays in the hand: with the finger still down it comes
    /// back under the finger, held by its blade, so that the same press carries it on to its next place; let go, it
    /// lies where it worked, to be picked up there. The next step takes where it lies as its home.
    /// </summary>
    private static void StaysInHand(Draggable knife, Brask.ConditionStep step, Node from)
    {
        var held = knife.Node.Get<HeldThroughHandOver>() ?? knife.Node.Add(new HeldThroughHandOver { _tool = knife });
        step.OnStepEnded.Bind(() =>
        {
            if (!knife.Node.Active)
                return;
            knife.Node.KillTweens();
            knife.Node.Position = from.Position;
            held.Hold();
        });
    }

    /// <summary>
    /// The sharp knife let go after the stone lies flat on the counter beside it, clear of the mat's edge and of the
    /// stone, and stands up again in the hand that takes it up there.
    /// </summary>
    private void LiesByTheStone(Draggable knife, Brask.ConditionStep sharpen, Brask.ConditionStep cut)
    {
        var rest = kitchen.Sheet.Point("knife-rest");
        var upright = knife.Node.Angle;
        var held = knife.Node.Require<HeldThroughHandOver>();
        var sharpened = false;
        sharpen.OnStepEnded.Bind(() => sharpened = true);
        var uncut = Unfinished(cut);
        // From the stone until it is laid on the meat, the knife not in the hand lies there: let go as the strokes end,
        // in the beat after them, or short of the meat.
        knife.Node.Watch(
            () =>
                sharpened
                && (sharpen.StepState == StepState.Playing || uncut())
                && knife.Node.Active
                && !knife.IsDragging
                && !held.IsHeld,
            lies =>
            {
                if (!lies)
                {
                    knife.Node.RotateTo(upright, KnifeTurnTime);
                    return;
                }
                knife._startPosition = rest;
                knife.Node.KillTweens();
                knife.Node.MoveTo(rest, KnifeHomeTime);
                knife.Node.RotateTo(upright + KnifeLyingAngle, KnifeTurnTime);
            }
        );
    }

    /// <summary>
    /// Shows the tool faintly where it is due while its step waits for it, so that the place shows before the first
    /// press: once the tool is there (its own picture gone, or no longer to be taken), the faint one goes.
    /// </summary>
    private void ShowsWhereDue(Node place, Brask.ConditionStep step, Draggable tool, Func<bool>? also = null)
    {
        var unfinished = Unfinished(step);
        root.Watch(
            () => unfinished() && tool.Node.Active && tool._collider2d.Enabled && (also?.Invoke() ?? true),
            due => place.Active = due
        );
    }

    /// <summary>
    /// Whether the step is being played and its work is not yet done: a step stays in play a beat after it ends, while
    /// its tool goes home, and nothing may ask for that work again then.
    /// </summary>
    private static Func<bool> Unfinished(Brask.ConditionStep step)
    {
        var ended = false;
        step.OnStepStarted.Bind(() => ended = false);
        step.OnStepEnded.Bind(() => ended = true);
        return () => step.StepState == StepState.Playing && !ended;
    }

    /// <summary>A kitchen tool on the mat, which flies home when it is let go anywhere but its target.</summary>
    /// <summary>How long the knife takes back to the mat after a step: less than the beat before the next step.</summary>
    private const float KnifeHomeTime = 0.22f;

    /// <summary>How long the knife held over the stone takes to turn along its outline there.</summary>
    private const float KnifeTurnTime = 0.15f;

    /// <summary>How far the outline on the stone lies turned from the upright knife, in degrees counter-clockwise.</summary>
    public const float KnifeLaidAngle = 80;

    /// <summary>How far the knife let go by the stone lies turned from upright: flat on the counter, its tip to the left.</summary>
    private const float KnifeLyingAngle = 90;

    /// <summary>How the splash ring where the can's rain lands swells and settles.</summary>
    private const float SplashSwell = 1.25f;
    private const float SplashTime = 0.25f;

    /// <summary>How fast the can's rain leaves the rose, and how it gathers speed as it falls.</summary>
    private const float RainSpeed = 2.2f;

    private const float RainGravity = 4;

    /// <summary>How the open door swings towards shut, about its hinge, while it is left to shut on the served dish.</summary>
    private static readonly Vector2 DoorSwing = new(0, -0.35f);
    private const float DoorSwingTime = 0.6f;

    /// <summary>How long after its step starts the knife's target is swept with light: once the knife is back.</summary>
    private const float TargetCueAfter = 0.4f;

    /// <summary>How long after a missed drop the step is looked at again, once the tool has had time to be taken.</summary>
    private const float MissLook = 0.1f;

    private Draggable KitchenTool(string name, Node? end = null)
    {
        var tool = kitchen[name].AddTool(new Draggable { _returnToStartPosition = true });
        if (end is not null)
            tool.TipAtFinger(end);
        return tool;
    }

    /// <summary>The knife is laid on the whetstone, which sharpens it with a few strokes, by itself.</summary>
    private Draggable Sharpen()
    {
        var knife = KitchenTool("knife", kitchen["knife-blade"]);
        var gloss = kitchen["knife-gloss"];
        gloss.SetParent(knife.Node);
        var stone = kitchen["whetstone"];
        var sharpen = kitchen["sharpen"];
        var stroke = sharpen.Add(
            new TweenAnimation
            {
                _make = node =>
                {
                    var rest = node.LocalPosition;
                    void Stroke()
                    {
                        ESound.Sheep_KnifeSharpening.Play();
                        stone.Burst(Effects.Sparkle with { Burst = 6 });
                    }
                    Stroke();
                    // Along the stone and back, three times, the sparks flying at each stroke; the blade stays over
                    // the stone and the handle on the screen.
                    return node.NewSequence()
                        .Append(node.LocalMoveTo(rest + new Vector2(StrokeReach, 0), 0.3f))
                        .Call(Stroke)
                        .Append(node.LocalMoveTo(rest - new Vector2(StrokeReach, 0), 0.5f))
                        .Call(Stroke)
                        .Append(node.LocalMoveTo(rest + new Vector2(StrokeReach, 0), 0.5f))
                        .Append(node.LocalMoveTo(rest, 0.3f));
                },
            }
        );
        var step = level.AddStep(
            "Sharpen",
            new StepKnifeSharpening
            {
                draggable = knife,
                // Taken over the stone or a hand's breadth round it: a knife drawn to and fro on it is let go anywhere there.
                _targetSr = kitchen["whetstone-zone"].Sprite,
                _stone = stone,
                _knifeSr = knife.Node.Sprite,
                _knifeAfterSharpening = kitchen["knife-sharp"].Sprite.Sprite!,
                _glossyObj = gloss,
                _tweenAnimation = stroke,
                _delayToNextStep = HandOverDelay,
            }
        );
        step.OnStepEnded.Bind(() => knife.Node.PunchScale(0.1f, 0.3f));
        StaysInHand(knife, step, sharpen);
        sharpening = step;
        var guide = KnifeStep(knife, step, stone, kitchen["whetstone-zone"].Sprite);
        // Held over the stone, the knife stays at the finger and the dashed outline there lights, ready to take it.
        var place = kitchen["whetstone-place"];
        kitchen["knife-laid"].Hide();
        var rub = stone.Add(
            new WhetstoneRub
            {
                _knife = knife,
                _step = step,
                _stone = stone.Sprite,
                _place = place,
            }
        );
        // Held over the stone, the knife turns to lie along its outline there, still held at the finger by its blade,
        // and turns upright again as it leaves.
        var upright = knife.Node.Angle;
        Tween? turn = null;
        knife.Node.Watch(
            () => rub.IsOnStone,
            onStone =>
            {
                turn?.Kill();
                turn = knife.Node.RotateTo(onStone ? upright + KnifeLaidAngle : upright, KnifeTurnTime);
            }
        );
        return knife;
    }

    /// <summary>The sharp knife is laid on the meat, and cuts it into three pieces.</summary>
    private void Cut(Draggable knife)
    {
        var meat = kitchen["meat"];
        var pieces = kitchen.Series("piece");
        var sliced = kitchen.NewGroup("meat-cut", [.. pieces.Select(piece => piece.Name)]);
        foreach (var piece in pieces)
            piece.Show();
        sliced.Hide();
        var cutter = kitchen["cut-knife"];
        var rest = cutter.Position;
        var chops = cutter.Add(
            new Skeleton(
                new Clip("cut")
                    .MoveTo(
                        cutter,
                        (0, rest + new Vector2(-0.55f, 0)),
                        (0.2f, rest + new Vector2(-0.55f, -0.7f)),
                        (0.4f, rest + new Vector2(-0.55f, 0)),
                        (0.6f, rest + new Vector2(0.5f, 0)),
                        (0.8f, rest + new Vector2(0.5f, -0.7f)),
                        (1.0f, rest + new Vector2(0.5f, 0)),
                        (1.2f, rest)
                    )
                    .Event(0.2f, AnimationEventHandler.Sound)
                    .Event(0.8f, AnimationEventHandler.Sound)
                    .Event(1.2f, AnimationEventHandler.End)
            )
        );
        var events = cutter.Add(new AnimationEventHandler());
        var step = level.AddStep(
            "Cut",
            new StepCut
            {
                draggable = knife,
                // Taken anywhere over the meat's board.
                _targetSr = kitchen["meat-zone"].Sprite,
                _objectSliced = sliced,
                _knifeTf = cutter,
                _delayToNextStep = HandOverDelay,
            }
        );
        events.OnPlaySoundEvent.Bind(() =>
        {
            ESound.Sheep_KnifeCutting.Play();
            meat.PunchScale(0.05f, 0.2f);
        });
        // The step is given the meat's board to take the knife anywhere over it, so the whole meat, which the step
        // cannot see, gives way to its pieces here.
        events.OnEndEvent.Bind(() =>
        {
            step.EndSlice();
            if (sliced.Active)
                meat.Hide();
        });
        cutter.Watch(
            () => cutter.Active,
            isCutting =>
            {
                if (isCutting)
                    chops.SetAnimation("cut");
            }
        );
        step.OnStepEnded.Bind(() => sliced.PunchScale(0.06f, 0.25f));
        StaysInHand(knife, step, cutter);
        KnifeStep(knife, step, meat, kitchen["meat-zone"].Sprite);
        LiesByTheStone(knife, sharpening!, step);
    }

    /// <summary>The knife is laid on the garlic board, and each tap chops the garlic finer.</summary>
    private void Garlic(Draggable knife)
    {
        var board = kitchen["garlic-board"];
        var whole = kitchen["garlic"];
        var chopsDone = kitchen.Series("garlic").Where(node => node.Name != "garlic").ToList();
        var chops = kitchen.NewGroup("garlic-chops", [.. chopsDone.Select(node => node.Name)]);
        var minced = kitchen["garlic-minced"];
        var chopper = kitchen["chop-knife"];
        // The knife's stroke is drawn larger than the knife's own measure, so that each chop is seen coming down onto
        // the garlic from well over it at this distance: the knife is held in a stroke frame of that scale, and raised
        // in it so that the stroke still ends where the blade meets the garlic.
        var stroke = chopper.Parent!.AddChild("chop-stroke", chopper.LocalPosition);
        stroke.Scale = new Vector2(ChopStrokeScale);
        chopper.SetParent(stroke);
        chopper.LocalPosition = new Vector2(0, StepCutGarlic.StrokeDepth * (ChopStrokeScale - 1) / ChopStrokeScale);
        var step = level.AddStep(
            "Garlic",
            new StepCutGarlic
            {
                draggable = knife,
                _targetSr = board.Sprite,
                _knifeTf = chopper,
                _defaultGarlic = whole,
                _objectSliced = minced,
                _cutSound = root.AddSound(ESound.Sheep_KnifeCutting),
                _garlics = chopsDone,
                // The oil is due, lit with the bowl, as the minced garlic hops there.
                _delayToNextStep = HandOverDelay,
            }
        );
        // The knife on the board is poised to chop: it rocks a little on its edge with each hop of the garlic, until
        // the first tap.
        Tween? poise = null;
        // Its work done with the last chop, the knife goes back to its place on the mat, out of the way of the rest.
        var mat = knife.Node.LocalPosition;
        step.OnChopped.Bind(() =>
        {
            if (step._count == chopsDone.Count)
                knife.Node.LocalPosition = mat;
            poise?.Complete();
            board.Burst(Effects.Crumbs(Color.Hex("#fff4cf"), Color.Hex("#f0dca0")) with { Burst = 10 });
            // Seen as well as heard: the knife rocks on its edge as it chops, and the garlic gives.
            chopper.PunchRotation(ChopRock, 0.3f, vibrato: 2);
            board.PunchScale(0.05f, 0.2f);
        });
        step.OnStepEnded.Bind(() => minced.PunchScale(0.08f, 0.25f));
        // The knife's work is done: it lies faded on the mat, and nothing about it glows any more.
        step.OnStepEnded.Bind(knife.Node.StopBeckoning);
        // The chopped garlic goes into the bowl, where the oil and salt join it and the whisk makes it a dip.
        step.OnStepEnded.Bind(() =>
            minced.After(
                GarlicToBowlAfter,
                () =>
                {
                    var dip = kitchen["bowl-dip"];
                    minced.Sprite.SortingOrder = dip.Sprite.SortingOrder + 1;
                    minced.ScaleTo(minced.Scale.X * GarlicInBowl, GarlicHopTime);
                    minced
                        .JumpTo(dip.Position + new Vector2(0.15f, 0.05f), 0.8f, 1, GarlicHopTime)
                        .Then(() => kitchen["bowl-back"].PunchScale(0.05f, 0.2f));
                }
            )
        );
        // The knife is laid on the board first; once it is there, the board takes the taps.
        var unfinished = Unfinished(step);
        bool KnifeDue() => unfinished() && knife.Node.Active && knife._collider2d.Enabled;
        root.Guide(KnifeDue, knife.Node, board);
        // Once the knife is on it, the board no longer glows as where something goes: its ring alone says "tap", and
        // the hand shows the tap only to a player who waits.
        root.GuideWhenIdle(
            () => !KnifeDue() && step.StepState == StepState.Playing && chopper.Active && step._count < chopsDone.Count,
            board
        );
        // Once the knife is on the board and the finger that laid it is up, the ring on the garlic says that it is
        // tapped, the same ring as a clump's; while that finger is still down, its strokes chop.
        AddTapRing(
            board,
            () =>
                step.StepState == StepState.Playing
                && chopper.Active
                && step._count < chopsDone.Count
                && !step.IsStroking
        );
        // Unlike the meat, the garlic waits for taps once the knife is on it: the garlic hops every second with the
        // ripple, saying "tap me" until it is minced.
        bool WaitsForTaps() => step.StepState == StepState.Playing && chopper.Active && step._count < chopsDone.Count;
        var hopping = false;
        void Hop()
        {
            if (!WaitsForTaps())
            {
                hopping = false;
                return;
            }
            foreach (var picture in chopsDone.Prepend(whole).Where(picture => picture.Active))
                picture.JumpTo(picture.Position, GarlicHop, 1, GarlicHopOnce);
            if (step._count == 0)
                poise = chopper.PunchRotation(ChopRock / 2, GarlicHopOnce, vibrato: 2);
            board.After(GarlicHopEvery, Hop);
        }
        chopper.Watch(
            () => chopper.Active && step.StepState == StepState.Playing,
            isOn =>
            {
                if (!isOn)
                    return;
                // The moment the knife lands, the garlic hops and ripples under the raised blade: the picture says
                // "tap", and the hand shows it only to a player who waits.
                if (!hopping)
                {
                    hopping = true;
                    Hop();
                }
            }
        );
        _ = chops;
        // Held over the board a moment, the knife is laid there, poised over the garlic, as if let go.
        step.Node.Add(
            new LaidWhenHeld
            {
                _tool = knife,
                _step = step,
                _place = board.Sprite,
            }
        );
        toolOf[step] = knife;
        ShowsWhereDue(kitchen["garlic-place"], step, knife);
        Judge3(knife);
    }

    /// <summary>The ring that says "tap" on a thing while it is due: the clumps' ring, the same size on the screen.</summary>
    private static void AddTapRing(Node thing, Func<bool> due) =>
        thing.AddTapRipple(due, LumpRipple, restsShown: true).Node.KeepScreenSize();

    private void Judge3(Draggable knife)
    {
        var steps = toolOf.Where(pair => pair.Value == knife).Select(pair => pair.Key).ToArray();
        // The knife is the first thing of the kitchen: it is seen unfaded from the moment the kitchen starts to slide
        // in, with no beat in which every tool on the mat lies faded.
        Judge(steps[0], knife, () => !kitchenComing || steps[^1].StepState == StepState.Done, steps[1..]);
    }

    /// <summary>The oil, or the salt, pours into the bowl the moment it is carried over it.</summary>
    private void Pour(bool isOil)
    {
        var name = isOil ? "oil" : "salt";
        var tool = KitchenTool(name);
        var bowl = kitchen["bowl-back"];
        var vessel = kitchen[$"{name}-pour"];
        var pour = kitchen.NewGroup($"{name}-pouring", isOil ? ["oil-pour", "oil-stream"] : ["salt-pour"]);
        vessel.Show();
        pour.Hide();
        var angle = vessel.LocalAngle;
        var shake = new Clip("pour")
            .Turn(
                vessel,
                (0, angle + 60),
                (0.4f, angle),
                (1.0f, angle + 8),
                (1.4f, angle),
                (1.8f, angle + 8),
                (2.2f, angle)
            )
            .Lasting(2.4f);
        if (isOil)
            shake.Show(0.3f, kitchen["oil-stream"]).Hide(2.1f, kitchen["oil-stream"]);
        else
            shake
                .Call(
                    0.5f,
                    () => bowl.Burst(Effects.Crumbs(Color.Hex("#ffffff"), Color.Hex("#c9d5df")) with { Burst = 10 })
                )
                .Call(
                    1.3f,
                    () => bowl.Burst(Effects.Crumbs(Color.Hex("#ffffff"), Color.Hex("#c9d5df")) with { Burst = 10 })
                );
        pour.Add(new Skeleton(shake));
        var handler = pour.Add(new SkeletonAnimationHandler());
        var inBowl = kitchen[isOil ? "bowl-oil" : "bowl-salt"];
        // The bar lies under the bowl, clear of the bottle tipped over it.
        var front = kitchen["bowl-front"];
        var underBowl = front.Parent!.AddChild($"{name} bar place");
        underBowl.Position = front.Position + new Vector2(0, -UnderBowl);
        var sound = root.AddSound(isOil ? ESound.Sheep_HoneyPouring : ESound.Sheep_Salt, loop: true);
        StepPour step = isOil
            ? new StepOil
            {
                draggable = tool,
                targetSr = bowl.Sprite,
                animationHandler = handler,
                animationName = "pour",
                _objInBowl = inBowl,
                sound = sound,
                objInBottle = kitchen["oil-inside"],
                _barPlace = underBowl,
                _delayToNextStep = HandOverDelay,
            }
            : new StepSalt
            {
                draggable = tool,
                targetSr = bowl.Sprite,
                animationHandler = handler,
                animationName = "pour",
                _objInBowl = inBowl,
                sound = sound,
                _barPlace = underBowl,
                _delayToNextStep = HandOverDelay,
            };
        level.AddStep(isOil ? "Oil" : "Salt", step);
        if (isOil)
            kitchen["oil-inside"].SetParent(tool.Node);
        step.OnStepEnded.Bind(() => inBowl.PunchScale(0.08f, 0.25f));
        Judge(step, tool);
        root.Guide(step, tool, bowl);
        // Where the bottle goes shows while it is due, as the knife's places do: the bowl is lit until it pours.
        var unfinished = Unfinished(step);
        bowl.Watch(
            () => unfinished() && tool.Node.Active && tool._collider2d.Enabled,
            due =>
            {
                // The bottle or shaker due glows with it, from the moment it is due.
                foreach (var part in (Node[])[bowl, front, tool.Node])
                    if (due)
                        part.Beckon(float.MaxValue);
                    else
                        part.StopBeckoning();
            }
        );
    }

    /// <summary>The brush is dipped in the sauce and brushed over each piece.</summary>
    private void Sauce()
    {
        var brush = KitchenTool("brush", kitchen["brush-tip"]);
        var sauce = kitchen["brush-sauce"];
        sauce.SetParent(brush.Node);
        var cards = kitchen.Series("sauce").Select(node => node.AddPaint()).ToArray();
        var manager = kitchen.NewGroup("sauce-cards", [.. cards.Select(card => card.Node.Name)]);
        var set = brush.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [.. cards] });
        brush.BrushAtTip(cards);
        ScratchProgressHelper? first = null;
        HashSet<ScratchSurface> coated = [];
        foreach (var card in cards)
        {
            var watcher = card.Node.Add(
                new ScratchProgressHelper { _sound = brush.Node.AddSound(ESound.Sheep_SoapBubble, loop: true) }
            );
            watcher._onCount.Bind(card.Finish, () => coated.Add(card));
            first ??= watcher;
        }
        var pot = kitchen["sauce-pot"];
        var step = level.AddStep(
            "Sauce",
            new StepSpreadingSauce
            {
                draggable = brush,
                _scratchWithDraggable = set,
                _scratchProgressHelper = first!,
                _scratchCardManager = manager,
                _sauceSr = sauce.Sprite,
                _targetBowlSr = pot.Sprite,
                ConditionCount = cards.Length,
                _delayToNextStep = HandOverDelay,
            }
        );
        step.SetEndStepCondition();
        // Done, the brush shrinks away from the meat and comes back faded to its place on the mat, as the tools before it.
        var (home, size, angle) = (brush.Node.LocalPosition, brush.Node.Scale, brush.Node.Angle);
        step.OnStepStarted.Bind(() =>
            (home, size, angle) = (brush.Node.LocalPosition, brush.Node.Scale, brush.Node.Angle)
        );
        step.OnStepEnded.Bind(() =>
            brush.Node.After(
                BrushGoneTime,
                () =>
                {
                    brush.Node.KillTweens();
                    (brush.Node.LocalPosition, brush.Node.Angle) = (home, angle);
                    brush.Node.ScaleTo(size, BrushBackTime, Ease.OutBack);
                }
            )
        );
        // The dip is seen the moment it is made, while the brush is still held in the pot: the sauce splashes up round
        // the bristles, which come up loaded, and the pot gives.
        step.OnDipped.Bind(() =>
        {
            ESound.Sheep_HoneyPouring.Play();
            pot.PunchScale(0.05f, 0.2f);
            pot.Burst(Effects.Drops(SauceColour, SauceLight) with { Burst = 10 }, sauce.Position);
            sauce.PunchScale(0.35f, 0.35f);
            brush.Reached();
        });
        Judge(step, brush);
        // The loaded brush is carried whole and plain; only while it paints over the board is it drawn see-through, as
        // the sponge is, so that the piece under it is seen glazed.
        var brushPictures = brush
            .Node.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Where(picture => picture.Node != sauce)
            .ToArray();
        var boardPicture = kitchen["board"].Sprite;
        brush.Node.Watch(
            () =>
                brush.IsDragging
                && sauce.Active
                && step.StepState == StepState.Playing
                && boardPicture.Bounds.Contains(sauce.Position),
            painting =>
            {
                foreach (var picture in brushPictures)
                    picture.Alpha = painting ? BrushSeeThrough : 1;
            }
        );
        ShowsWhereDue(kitchen["pot-place"], step, brush, () => !sauce.Active);
        // Carried dry, the brush lights the pot it is dipped in, as every tool carried lights where it goes.
        pot.Watch(
            () => step.StepState == StepState.Playing && brush.IsDragging && !sauce.Active,
            carried =>
            {
                if (carried)
                    pot.Beckon(float.MaxValue);
                else
                    pot.StopBeckoning();
            }
        );
        // Loaded, the brush has the pieces still to glaze light up as where it goes next.
        foreach (var (card, piece) in cards.Zip(kitchen.Series("piece")))
            piece.Watch(
                () => step.StepState == StepState.Playing && sauce.Active && !coated.Contains(card),
                due =>
                {
                    if (due)
                        piece.Beckon(float.MaxValue);
                    else
                        piece.StopBeckoning();
                }
            );
        // One bar for all three pieces, over the board, in place of a bar over each.
        var board = kitchen["board"].Sprite.Bounds;
        kitchen
            .Root.ShowProgress(
                new Vector2(board.Center.X, board.Max.Y + BarGap),
                () => Math.Min(1, MeanDone(cards) / cards[0].DoneAt)
            )
            .Node.KeepScreenSize();
        // A brush carried to the meat without sauce flies home, and the pot shows where to dip it first.
        brush.OnEndDrag.Bind(() =>
        {
            if (
                step.StepState != StepState.Playing
                || !brush.IsDragging
                || sauce.Active
                || !Refusal.IsInPlay
                || !Refusal.WasCarried
            )
                return;
            root.After(0.05f, () => pot.ShowDue(Cues.NotYetTime));
        });
        root.GuideInTurn([
            (
                () => step.StepState == StepState.Playing && !sauce.Active && brush._collider2d.Enabled,
                [brush.Node, pot]
            ),
            .. cards.Select(card =>
                (
                    (Func<bool>)(
                        () =>
                            step.StepState == StepState.Playing
                            && sauce.Active
                            && brush._collider2d.Enabled
                            && !coated.Contains(card)
                    ),
                    new[] { brush.Node, card.Node.DirtLeft() }
                )
            ),
        ]);
        level.NextHintAfter(step);
    }

    /// <summary>Whether any of the tools can be taken now; read in every frame, so it makes no garbage.</summary>
    private static bool AnyTakeable(List<Draggable> tools)
    {
        foreach (var tool in tools)
            if (tool.Node.Active && tool._collider2d.Enabled)
                return true;
        return false;
    }

    /// <summary>How much of several surfaces is done, on average; read in every frame, so it makes no garbage.</summary>
    private static float MeanDone(ScratchSurface[] cards)
    {
        var sum = 0f;
        foreach (var card in cards)
            sum += card.DoneShare;
        return sum / cards.Length;
    }

    /// <summary>The mixer's button is held to whisk the oil and salt into a dip.</summary>
    private void Stir()
    {
        var buttonNode = kitchen["mixer-button"];
        buttonNode.AddHitArea(kitchen.Sheet.Area("button-area"));
        var button = buttonNode.Add(new ButtonObject());
        var beater = kitchen["beater"];
        var (oil, salt, dip) = (kitchen["bowl-oil"], kitchen["bowl-salt"], kitchen["bowl-dip"]);
        var size = beater.Scale;
        // Any press whisks the dip: the whisk turns only while the button is down, and the press is over long before
        // the finger is lifted. The oil, salt and garlic start to blend into the pink dip, which the whisk whirling on
        // by itself then finishes.
        var t = StirTime;
        var whisk = new Clip("stir")
            .Stretch(beater, (0, size), (t / 2, size * new Vector2(-1, 1)), (t, size))
            .Fade(oil, (0, 1), (t, 1 - DipAtPress))
            .Fade(kitchen["garlic-minced"], (0, 1), (t, 1 - DipAtPress))
            .Fade(salt, (0, 1), (t, 1 - DipAtPress))
            .Show(0, dip)
            .Fade(dip, (0, 0), (t, DipAtPress));
        var mixer = kitchen["mixer"];
        mixer.Add(new Skeleton(whisk));
        var anim = mixer.Add(new SkeletonAnimationHandler());
        var step = level.AddStep(
            "Stir",
            new StepStirring
            {
                _buttonObject = button,
                _stirringSound = mixer.AddSound(ESound.Sheep_HairClipper, loop: true),
                _stirringAnim = anim,
                _animationName = "stir",
                _bowl = kitchen["bowl-back"],
                _delayToNextStep = HandOverDelay,
            }
        );
        button.OnButtonPressed.Bind(() => ESound.Sheep_Button.Play());
        // The press has whisked it: the whisk whirls on by itself a moment, humming, while the dip turns fully pink,
        // and it sparkles as it is done.
        var flourishSound = mixer.AddSound(ESound.Sheep_HairClipper, loop: true);
        step.OnStepEnded.Bind(() =>
        {
            beater.KillTweens();
            beater.PunchRotation(WhiskShake, WhiskFlourish, vibrato: 12);
            flourishSound.Play();
            foreach (
                var (part, to) in (ReadOnlySpan<(Node, float)>)
                    [(oil, 0), (salt, 0), (kitchen["garlic-minced"], 0), (dip, 1)]
            )
            {
                var picture = part.Sprite;
                Tween.Value(
                    part,
                    () => picture.Alpha,
                    alpha => picture.Alpha = alpha,
                    to,
                    WhiskFlourish,
                    Ease.InOutQuad
                );
            }
            mixer.After(
                WhiskFlourish,
                () =>
                {
                    flourishSound.Stop();
                    dip.PunchScale(0.08f, 0.25f);
                    dip.Burst(Effects.Sparkle with { Burst = 10 });
                }
            );
        });
        // A ring round the button, empty as the stir is due, fills with each press: a tap fills a third of it at once,
        // and what was pressed stays on it when the button is let go. Nothing drains away.
        var ring = buttonNode.AddHoldRing(
            () => anim.Progress,
            () => step.StepState == StepState.Playing && anim.Progress < 1,
            MixerRingRadius
        );
        // The ring has no head: it fills as the button is held down, and nothing on it turns or points round.
        ring.ShowsHead = false;
        // Held, the button stays pushed in, and comes up as it is let go.
        var upSize = buttonNode.Scale;
        buttonNode.Watch(
            () => button.IsPressed && step.StepState == StepState.Playing,
            down =>
            {
                buttonNode.KillTweens();
                buttonNode.ScaleTo(down ? upSize * PushedIn : upSize, 0.08f);
            }
        );
        // The lit button and its empty ring say "press": the hand shows the press only to a player who waits.
        root.GuideHold(() => step.StepState == StepState.Playing && !button.IsPressed && anim.Progress < 1, buttonNode);
        // The button to hold glows steadily: a pulsing light round it would read as the ripple that asks for taps.
        buttonNode.Add(new Glow { Tint = TutorialLayout.BeckonTint, Strength = (1, 1) });
    }

    /// <summary>Each sauced piece is carried from the board to the tray.</summary>
    private Draggable SetOut()
    {
        var pieces = kitchen.Series("piece");
        var sauces = kitchen.Series("sauce");
        var tools = pieces.Select(piece => piece.AddTool(new Draggable { _returnToStartPosition = true })).ToList();
        var tray = kitchen["tray"];
        var places = kitchen.Series("tray");
        var step = setOut = level.AddStep(
            "SetOut",
            new StepEquippable
            {
                targetSr = tray.Sprite,
                draggables = tools,
                equipObjects = [.. places],
                _pickSound = root.AddSound(ESound.Sheep_PicFood),
                _placeSound = root.AddSound(ESound.Sheep_PlaceFood),
                _delayToNextStep = HandOverDelay,
            }
        );
        foreach (var tool in tools)
            tool._collider2d.Enabled = false;
        // The sauce lies on the pieces now, and goes where they go.
        step.OnStepStarted.Bind(() =>
        {
            foreach (var (piece, sauce) in pieces.Zip(sauces))
            {
                sauce.SetParent(piece);
                sauce.Sprite.SortingOrder = piece.Sprite.SortingOrder + 1;
            }
        });
        step.OnPlaced.Bind(place => place.PunchScale(0.1f, 0.25f));
        // The moment the pieces are to be set out, the tray shows where each goes: a dashed place for each, lit, which
        // goes as its piece lands there.
        var spots = kitchen["tray-spots"];
        spots.SetParent(tray);
        spots.Sprite.SortingOrder = tray.Sprite.SortingOrder + 1;
        tray.Watch(
            () => step.StepState == StepState.Playing,
            setting =>
            {
                spots.Active = setting;
                if (setting)
                    spots.Beckon(float.MaxValue);
                else
                    spots.StopBeckoning();
            }
        );
        // The moment the dip is whisked, the first piece calls to be carried, as the tray comes out for it.
        step.OnStepStarted.Bind(() => tools[0].Node.ShowDue(Cues.NotYetTime));
        root.GuideInTurn([
            .. tools.Select(tool =>
                (
                    (Func<bool>)(
                        () => step.StepState == StepState.Playing && tool.Node.Active && tool._collider2d.Enabled
                    ),
                    new[] { tool.Node, tray }
                )
            ),
        ]);
        var trayTool = tray.AddTool(new Draggable { _returnToStartPosition = true });
        foreach (var place in places)
        {
            place.SetParent(tray);
            // Over the dashed places, which lie on the tray.
            place.Sprite.SortingOrder = tray.Sprite.SortingOrder + 2;
        }
        trayTool._collider2d.Enabled = false;
        // The tray is not on the counter until the pieces are to be set out on it, so that no empty box waits there
        // unexplained: it comes out, growing to its size, as the first piece calls.
        var traySize = tray.Scale;
        tray.Hide();
        step.OnStepStarted.Bind(() =>
        {
            tray.Show();
            tray.Scale = traySize * 0.6f;
            tray.ScaleTo(traySize, 0.35f).Then(() => tray.PunchScale(0.05f, 0.2f));
        });
        return trayTool;
    }

    /// <summary>The grill, its door and its two buttons.</summary>
    private Griller Grill()
    {
        var handle = kitchen["grill-handle"];
        handle.AddHitArea(kitchen.Sheet.Area("handle-area"));
        var open = handle.Add(new ButtonObject());
        var power = kitchen["grill-power"];
        power.AddHitArea(kitchen.Sheet.Area("power-area"));
        var turnOn = power.Add(new ButtonObject());
        AddTapRing(handle, () => handleDue.Exists(due => due()));
        var tray = kitchen["grill-tray"];
        var raws = kitchen.Series("raw");
        var grilled = kitchen.Series("grilled");
        foreach (var piece in raws.Concat(grilled))
        {
            piece.SetParent(tray);
            piece.Show();
        }
        foreach (var piece in grilled)
            piece.Sprite.Alpha = 0;
        var grill = kitchen["grill-body"]
            .Add(
                new Griller
                {
                    _buttonOpen = open,
                    _buttonTurnOn = turnOn,
                    _doorOpen = kitchen["door-open"],
                    _doorClose = kitchen["door-closed"],
                    _beforeGrills = [.. raws.Select(node => node.Sprite)],
                    _afterGrills = [.. grilled.Select(node => node.Sprite)],
                    _holder = tray,
                    _buttonOpenPos = kitchen.Sheet.Point("handle-open"),
                    _sound = root.AddSound(ESound.Sheep_Oven, loop: true),
                    _soundTing = root.AddSound(ESound.Sheep_Ting),
                }
            );
        var glow = kitchen["grill-glow"];
        open.OnButtonPressed.Bind(() => ESound.Sheep_Button.Play());
        turnOn.OnButtonPressed.Bind(() =>
        {
            if (!grill.CanTurnOn)
                return;
            ESound.Sheep_Button.Play();
            power.PunchScale(-0.1f, 0.2f);
            glow.Show();
            glow.Sprite.Alpha = 0;
            glow.Sprite.FadeTo(1, 0.4f);
        });
        grill.OnGrillingDone.Bind(() => glow.Sprite.FadeTo(0, 0.6f).Then(glow.Hide));
        // The grilling shows how far it has come, over the grill.
        var grillingSince = float.NaN;
        turnOn.OnButtonPressed.Bind(() =>
        {
            if (grill.CanTurnOn)
                grillingSince = Time.Elapsed;
        });
        grill.OnGrillingDone.Bind(() => grillingSince = float.NaN);
        // Just under the oven, in the clear counter between it and the boards: clear of its top, its handle and the
        // shelf over it.
        var body = Picture.BoundsOf(kitchen["grill-body"]);
        kitchen
            .Root.ShowProgress(
                new Vector2(body.Center.X, body.Min.Y),
                () => float.IsNaN(grillingSince) ? 0 : (Time.Elapsed - grillingSince) / Griller.GrillTime
            )
            .Node.KeepScreenSize();
        return grill;
    }

    /// <summary>The door is opened, the tray goes in, the door is shut and the grill turned on.</summary>
    private void Bake(Draggable tray)
    {
        var inside = kitchen["grill-inside"];
        var handle = kitchen["grill-handle"];
        var power = kitchen["grill-power"];
        var step = level.AddStep(
            "Grill",
            new StepGrilling
            {
                draggable = tray,
                // Taken anywhere over the open oven, not only over its opening.
                _targetSr = kitchen["grill-body"].Sprite,
                _equipObj = kitchen["grill-tray"],
                _griller = griller,
                _delayToNextStep = HandOverDelay,
            }
        );
        // The tray is where the pieces are set out first, and shows whole from then on.
        Judge(step, tray, () => setOut.StepState == StepState.None);
        tray.OnEndDrag.Bind(() =>
        {
            if (
                step.StepState == StepState.Playing
                && tray.IsDragging
                && !griller.IsOpen
                && Refusal.IsInPlay
                && SheepLevel.IsWithinBounds(kitchen["grill-body"].Sprite)
            )
            {
                tray.Reached();
                tray.Node.Refuse();
                handle.ShowShut();
            }
        });
        // Carried onto the shut oven, the tray opens it, as the handle does, so that letting go there puts it in.
        handle.Watch(
            () =>
                step.StepState == StepState.Playing
                && tray.IsDragging
                && !griller.IsOpen
                && Refusal.IsInPlay
                && SheepLevel.IsWithinBounds(kitchen["grill-body"].Sprite),
            over =>
            {
                if (over)
                {
                    ESound.Sheep_Button.Play();
                    griller.Open();
                }
            }
        );
        // Taken up while the door is shut, the tray is not yet due: the handle nudges and lights at once.
        tray.OnBeginDrag.Bind(() =>
        {
            if (step.StepState == StepState.Playing && !griller.IsOpen)
                handle.ShowShut();
        });
        var trayInside = kitchen["grill-tray"];
        // With the tray full, the oven's handle calls at once and plainly: it hops, lit, until the door is opened; and
        // again once the tray is in, until the door is shut on it.
        handle.Add(
            new Hop(() =>
                step.StepState == StepState.Playing
                && (griller.IsOpen ? trayInside.Active && !tray.Node.Active : tray.Node.Active)
                    ? handle
                    : null
            )
            {
                Beckons = true,
            }
        );
        bool ToOpen() => step.StepState == StepState.Playing && !griller.IsOpen && tray.Node.Active;
        bool ToShut() => step.StepState == StepState.Playing && griller.IsOpen && trayInside.Active;
        bool ToTurnOn() => step.StepState == StepState.Playing && !griller.IsOpen && griller.CanTurnOn;
        root.GuideInTurn(
            (ToOpen, [handle]),
            (
                () =>
                    step.StepState == StepState.Playing
                    && griller.IsOpen
                    && tray.Node.Active
                    && tray._collider2d.Enabled,
                [tray.Node, inside]
            ),
            (ToShut, [handle]),
            (ToTurnOn, [power])
        );
        // The handle and the power button say "tap" with the same ring as every other thing tapped, from the moment
        // each is due.
        handleDue.Add(() => ToOpen() || ToShut());
        AddTapRing(power, ToTurnOn);
        level.NextHintAfter(step);
    }

    /// <summary>The grilled pieces are taken out onto the plate, and the door is shut on an empty grill.</summary>
    private void Serve()
    {
        var grilled = kitchen.Series("grilled");
        var tools = grilled.Select(piece => piece.AddTool(new Draggable { _returnToStartPosition = true })).ToList();
        foreach (var tool in tools)
            tool._collider2d.Enabled = false;
        var plate = kitchen["plate"];
        var handle = kitchen["grill-handle"];
        var smoke = root.AddEmitter(
            Effects.Steam,
            kitchen["grill-smoke"].Position - new Vector2(StepNextPhase.Away, 0)
        );
        var step = level.AddStep(
            "Serve",
            new StepGrilled
            {
                targetSr = plate.Sprite,
                draggables = tools,
                equipObjects = [.. kitchen.Series("plate")],
                _pickSound = root.AddSound(ESound.Sheep_PicFood),
                _griller = griller,
                _smokeEffect = smoke,
            }
        );
        step.SetEndStepCondition();
        // The last wisps go as the door is shut on the empty grill.
        step.OnStepEnded.Bind(() => smoke.SetPlaying(false));
        step.OnPlaced.Bind(place =>
        {
            ESound.Sheep_PlaceFood.Play();
            place.PunchScale(0.1f, 0.25f);
        });
        // With the last piece on the plate, the whisked dip is served beside it: the dish is whole.
        var (dip, dish) = (kitchen["bowl-dip"], kitchen["dip-dish"]);
        var door = kitchen["door-open"];
        step.OnPlaced.Bind(_ =>
        {
            if (step.count != tools.Count)
                return;
            var serving = dish.Parent!.Add(dip.Sprite.Sprite!, at: dip.Position);
            serving.Name = "dip served";
            // Seen the whole way from the mixer's bowl, over everything it passes, and landing in its dish.
            serving.Sprite.SortingOrder = DipFlightOrder;
            dip.Hide();
            kitchen["bowl-back"].PunchScale(0.05f, 0.2f);
            serving.ScaleTo(DipServed, DipHopTime);
            serving
                .JumpTo(dish.Position, 1.2f, 1, DipHopTime)
                .Then(() =>
                {
                    serving.Destroy();
                    dish.PopIn();
                    dish.Burst(Effects.Sparkle with { Burst = 8 });
                });
        });
        // With the last piece on the plate, shutting the oven is all that is left, and all that calls: the open door
        // swings a little towards shut every second, and the handle hops, lit, with the tap ring on it.
        bool ToShut() => step.StepState == StepState.Playing && griller.IsOpen && step.count == tools.Count;
        plate.Add(new Hop(() => ToShut() ? handle : null) { Beckons = true });
        door.Add(new Hop(() => ToShut() ? door : null) { Squash = DoorSwing, HopTime = DoorSwingTime });
        handleDue.Add(() =>
            ToShut() || step.StepState == StepState.Playing && !griller.IsOpen && !step.IsStepCompleted()
        );
        // While a grilled piece can be taken, the plate glows as where it goes, as every place a thing is carried to.
        plate.Watch(
            () => step.StepState == StepState.Playing && AnyTakeable(tools),
            due =>
            {
                if (due)
                    plate.Beckon(float.MaxValue);
                else
                    plate.StopBeckoning();
            }
        );
        root.GuideInTurn([
            (() => step.StepState == StepState.Playing && !griller.IsOpen && !step.IsStepCompleted(), [handle]),
            .. tools.Select(tool =>
                (
                    (Func<bool>)(
                        () => step.StepState == StepState.Playing && tool.Node.Active && tool._collider2d.Enabled
                    ),
                    new[] { tool.Node, plate }
                )
            ),
            (() => step.StepState == StepState.Playing && griller.IsOpen && step.IsStepCompleted(), [handle]),
        ]);
    }
}

/// <summary>Takes the presses that land on it while it is shown, and does nothing with them.</summary>
public sealed class TouchBlock : Component, IPressHandler
{
    public void OnPointerPress() { }
}
