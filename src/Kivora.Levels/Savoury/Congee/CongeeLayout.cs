using Kivora.KorrinCommon;
using Kivora.UI;

namespace Kivora.MakeCongeeLevel;

/// <summary>
/// At the stove rice, chicken and spring onion go into the claypot, are stirred and cooked into congee; at the steamer
/// the bowl of congee steams under its lid and is ladled into hollowed pears.
/// </summary>
public sealed class CongeeLayout
{
    private const float WinDelay = 3;

    /// <summary>
    /// How long the display counts up while the fire burns, and how long the knob's step lasts: once cooked, the fire
    /// goes out and the thick congee bubbles and steams a moment before it goes to the steamer.
    /// </summary>
    private const float HeatTime = 3;
    private const float WaitTime = 5;

    /// <summary>Each moving frame of the spoon thickens the congee by this much: a few circles of stirring.</summary>
    private const float StirAmount = 0.01f;

    private const float LidTime = 0.6f;
    private const float SlideTime = 0.4f;

    private const string Pot = "pot-back+water+pot-front";
    private const string Cooked = "pot-back+cooked+pot-front";
    private const string Steamer = "steam-pot+steamer-back+steamer-front";

    private readonly Node root;
    private readonly MakeCongeeStepController level;
    private readonly Stage stove;
    private readonly Stage steamer;

    private CongeeLayout(Node root)
    {
        this.root = root;
        level = root.Add<MakeCongeeStepController>();
        stove = root.AddStage(Entry.Sheet("stove"));
        steamer = root.AddStage(Entry.Sheet("steamer"));
        steamer.Root.Hide();

        var cook = level.AddStep("Cook", new CookIngredients());
        var ingredients = PutIngredients(cook);
        Stir(cook);
        var boil = SwitchOn(cook, stove, nameof(ESound.MakeCongee_hot_water), "Boil");
        stove["cooked"].Transparent();
        root.Watch(() => boil.IsTurnOn, Thicken);
        HandOverAtOnce(cook);
        cook.OnStepEnding.Bind(() => root.ChangeScene(stove, steamer));

        var steam = level.AddStep("Steam", new SteamCongee());
        PutBowl(steam);
        var lid = PutLid(steam);
        var steaming = SwitchOn(steam, steamer, nameof(ESound.MakeCongee_fire_steamer), "Steaming");
        steaming.OnStepEnding.BindOnce(LiftLid);
        Serve(steam);
        HandOverAtOnce(steam);
        level.NextHintAfter(ingredients, boil, lid);
        steam.OnStepEnding.Bind(() => level.SetWinLevel(WinDelay), Admire);

        level.fxEndLevel = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = new(2.6f, 1.2f),
            },
            steamer["pears-target"].Position
        );
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(25, "congee", Category.MasterChef, "Savoury/Congee", root => new CongeeLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["stove", "steamer"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var (stove, steamer) = (Entry.Sheet("stove"), Entry.Sheet("steamer"));
        return
        [
            Hint.Card(
                stove,
                Hint.Drag("rice-bowl", Pot),
                Hint.Drag("chicken-plate", $"{Pot}+rice-in-pot"),
                Hint.Drag("onion-dish", $"{Pot}+rice-in-pot+chicken-in-pot")
            ),
            Hint.Card(stove, Hint.Stir("spoon", "pot-back+congee+pot-front"), Hint.Tap("stove-button")),
            Hint.Card(steamer, Hint.Drag("bowl", Steamer), Hint.Drag("cap", Steamer)),
            Hint.Card(
                steamer,
                Hint.Tap("stove-button"),
                Hint.Drag("ladle-held+ladle-congee", "pear-plate+pear-congee-1")
            ),
        ];
    }

    private PutIngredientToPot PutIngredients(CookIngredients cook)
    {
        var pot = stove.Zone("pot-target");
        var relay = stove.Root.AddChild("Pouring").Add<AnimationEvent>();
        var ingredients = new List<IngredientInfor>
        {
            Ingredient("rice", "rice-bowl", "rice-shadow", -40, pot, relay),
            Ingredient("chicken", "chicken-plate", "chicken-shadow", 40, pot, relay),
            Ingredient("onion", "onion-dish", "onion-shadow", 20, pot, relay),
        };
        var step = cook.AddStep(
            "Ingredients",
            new PutIngredientToPot
            {
                _ingredientInforList = ingredients,
                _animation = relay.Node.Add(new ClipPlayer(ingredients.Select(infor => pouring[infor.AnimationName]))),
                draggableObjects = [.. ingredients.Select(infor => infor.Ingredient)],
            }
        );
        // The hand and the glow go to the first ingredient still on the mat; any order is taken.
        var tools = ingredients.Select(infor => infor.Ingredient).ToArray();
        foreach (var (index, tool) in tools.Index())
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && tool.CanDrag
                    && Array.FindIndex(tools, 0, index, static earlier => earlier.Node.Active) < 0,
                tool.Node,
                pot.Node
            );
        return step;
    }

    private readonly Dictionary<string, Clip> pouring = [];
    private Vector2 capHome;

    /// <summary>An ingredient on the mat, and the clip in which the pot takes it: tipped over the pot, it falls in.</summary>
    private IngredientInfor Ingredient(
        string name,
        string tool,
        string shadow,
        float tilt,
        Collider pot,
        AnimationEvent relay
    )
    {
        var ingredient = stove[tool]
            .AddTool(new Ingredient { isOffsetWithMouse = true })
            .WithShadow(stove[shadow])
            .Touching(pot);
        ingredient.onBeginDrag.Bind(() => ESound.pick.Play());
        var (tipping, falling, inPot) = (stove[$"{name}-pouring"], stove[$"{name}-fall"], stove[$"{name}-in-pot"]);
        var drop = new Vector2(0, -0.9f);
        var clip = new Clip($"Pour {name}")
            .Show(0, tipping)
            .Turn(tipping, (0, 0), (0.3f, -tilt * 3, Ease.OutBack), (1.1f, -tilt * 3), (1.35f, 0))
            .Fade(tipping, (0, 1), (1.2f, 1), (1.5f, 0))
            .Hide(1.5f, tipping)
            .Show(0.3f, falling)
            .MoveBy(
                falling,
                (0.3f, Vector2.Zero),
                (0.7f, drop, Ease.InQuad),
                (0.71f, Vector2.Zero),
                (1.05f, drop, Ease.InQuad)
            )
            .Fade(falling, (0.3f, 1), (0.95f, 1), (1.05f, 0))
            .Hide(1.05f, falling)
            .Call(0.6f, relay.PlaySound)
            .Show(0.6f, inPot)
            .Stretch(inPot, (0.6f, new(0.6f, 0.4f)), (0.85f, Vector2.One, Ease.OutBack))
            .Call(0.7f, () => stove["pot-front"].PunchScale(new Vector2(0.015f, -0.015f), 0.25f))
            .Lasting(1.5f)
            .CallAtEnd(relay.EndAnimation);
        pouring[clip.Name] = clip;
        return new IngredientInfor(ingredient, clip.Name, stove[$"{name}-place"]);
    }

    private void Stir(CookIngredients cook)
    {
        var node = stove["spoon"];
        var spoon = node.AddTool(new Spoon { isOffsetWithMouse = true }, lifted: false);
        node.KeepWithin(stove["spoon-min"], stove["spoon-max"]);
        spoon.onBeginDrag.Bind(() => ESound.pick.Play());

        var step = cook.AddStep(
            "Stir",
            new Stiring
            {
                _spoon = spoon,
                _sprAppearList = [stove["congee"].Transparent()],
                _sprDisappearList =
                [
                    .. stove.All("water", "rice-in-pot", "chicken-in-pot", "onion-in-pot").Select(n => n.Sprite),
                ],
                _inscreasingAmout = StirAmount,
                draggableObjects = [spoon],
            }
        );

        // The spoon is heard while it is held in the pot during its step; the step stops the sound as it ends.
        var sound = node.AddSound(ESound.MakeCongee_Stir, loop: true);
        spoon.WhileHeld(isHeld =>
        {
            if (isHeld && step.StepState == StepState.Playing)
                sound.Play();
            else
                sound.Stop();
        });
        step.OnStepEnding.BindOnce(() =>
            stove["pot-front"].Burst(Effects.Sparkle with { Area = new(2.6f, 0.6f) }, stove["steam-place"].Position)
        );
        root.Guide(step, spoon, stove["stir-1"], stove["stir-2"], stove["stir-1"]).TutorialDisappearTime = 2;
    }

    /// <summary>The stove's knob in a sheet: a press lights the fire, the display counts, and steam rises.</summary>
    private TurnOnTheStove SwitchOn(StepBasePhase2 phase, Stage stage, string sound, string name)
    {
        var knob = stage["stove-button"];
        knob.AddHitArea();
        var button = knob.Add(new Button2D());
        var digits = stage["display-lit"]
            .Add(
                new WorldText
                {
                    Style = new()
                    {
                        Size = 0.34f,
                        Color = Color.Hex("#f2fff9"),
                        Weight = FontWeight.ExtraBold,
                    },
                }
            );
        var steam = stage.Root.AddEmitter(Effects.Steam with { Area = new(2, 0.3f) }, stage["steam-place"].Position);
        var ring = stage["circle-highlight"];
        ring.ScaleTo(1.12f, 0.5f, Ease.InOutSine).Forever(LoopKind.Yoyo);

        var step = phase.AddStep(
            name,
            new TurnOnTheStove
            {
                _stoveButton = button,
                _goButtonOn = stage["button-on"],
                _goElectricOn = stage["flame"],
                _fxList = [steam],
                _waitTime = WaitTime,
                _heatTime = HeatTime,
                _soundCookingName = sound,
                _txtNumber = digits,
                _goCircleHighlight = ring,
            }
        );
        step.OnStepEnding.BindOnce(() => step.SetCookingState(true));
        var bar = stage["heat-bar"];
        root.Watch(
            () => step.IsTurnOn,
            isLit =>
            {
                if (!isLit)
                    return;
                bar.Show();
                bar.Scale = new Vector2(0, 1);
                bar.ScaleTo(Vector2.One, HeatTime, Ease.Linear);
            }
        );
        root.Guide(() => step.StepState == StepState.Playing && !step.IsTurnOn, knob);
        return step;
    }

    /// <summary>While the fire burns, the congee grows thick and creamy, and the pot trembles now and then.</summary>
    private void Thicken(bool isLit)
    {
        if (!isLit)
            return;
        stove["cooked"].Transparent().FadeTo(1, HeatTime);
        foreach (var time in (ReadOnlySpan<float>)[0.8f, 1.8f, 2.8f, 3.5f, 4.1f, 4.6f])
            root.After(time, () => stove["pot-front"].PunchScale(new Vector2(0.015f, -0.015f), 0.3f));
        // Cooked: the knob goes back and the fire dies down, and the pot steams on by itself while a bowl is filled.
        root.After(HeatTime, () => TurnOff(stove));
        root.After(HeatTime + 0.3f, FillBowl);
        root.After(
            HeatTime + 0.6f,
            () => stove["pot-front"].Burst(Effects.Steam with { Area = new(2, 0.3f) }, stove["steam-place"].Position)
        );
    }

    /// <summary>A bowl comes to the mat and the ladle carries a helping from the pot into it, for the steamer.</summary>
    private void FillBowl()
    {
        var (bowl, helping) = (stove["serving-back"], stove["serving-congee"]);
        var (ladle, inLadle) = (stove["serving-ladle"], stove["serving-ladle-congee"]);
        stove.Group("serving-back", "serving-congee", "serving-front").Show();
        stove.Group("serving-ladle", "serving-ladle-congee");
        stove["serving-front"].Show();
        inLadle.Show();
        helping.Hide();
        bowl.SlideIn(new Vector2(-3, 0), 0.4f);
        ladle.PopIn(0.25f);
        ladle
            .NewSequence()
            .Wait(0.35f)
            .Append(ladle.MoveTo(stove["serving-pour"], 0.55f, Ease.InOutQuad))
            .Append(ladle.LocalRotateTo(-35, 0.2f, Ease.OutQuad))
            .Call(() =>
            {
                inLadle.Hide();
                ESound.MakeCongee_drop_item.Play();
                helping.PopIn(0.3f);
            })
            .Wait(0.3f)
            .Then(() => ladle.PopOut());
    }

    /// <summary>The fire of a sheet goes out and its knob turns back.</summary>
    private static void TurnOff(Stage stage)
    {
        stage["flame"].Hide();
        stage["button-on"].Hide();
    }

    private void PutBowl(SteamCongee steam)
    {
        var bowl = steamer["bowl"]
            .AddTool(new Bowl { isOffsetWithMouse = true })
            .Touching(steamer.Zone("steamer-target"));
        bowl.onBeginDrag.Bind(() => ESound.pick.Play());
        bowl.onEndDrag.Bind(() => Refused(bowl));
        var step = steam.AddStep(
            "Bowl",
            new PutBowlToPot
            {
                _bowl = bowl,
                _tfSteamPot = steamer["steamer-back"],
                draggableObjects = [bowl],
            }
        );
        root.Guide(step, bowl, steamer["bowl-seat"]);
    }

    private PutCap PutLid(SteamCongee steam)
    {
        capHome = steamer["cap"].Position;
        var cap = steamer["cap"]
            .AddTool(new Cap { isOffsetWithMouse = true })
            .WithShadow(steamer["cap-shadow"])
            .Touching(steamer.Zone("steamer-target"));
        cap.onBeginDrag.Bind(() => ESound.pick.Play());
        cap.onEndDrag.Bind(() => Refused(cap));
        var step = steam.AddStep(
            "Lid",
            new PutCap
            {
                _cap = cap,
                _goCapDone = steamer["cap-done"],
                _isVibrated = true,
                draggableObjects = [cap],
            }
        );
        root.Guide(step, cap, steamer["bowl-seat"]);
        return step;
    }

    /// <summary>Once steamed, the lid goes back to the mat and the pears come for their helpings.</summary>
    private void LiftLid()
    {
        var (onSteamer, cap) = (steamer["cap-done"], steamer["cap"]);
        TurnOff(steamer);
        cap.Position = capHome;
        steamer.Root.Burst(Effects.Steam with { Area = new(2.2f, 0.4f) }, steamer["steam-place"].Position);
        onSteamer
            .NewSequence()
            .Append(onSteamer.MoveBy(new Vector2(0, 0.8f), LidTime / 2, Ease.OutQuad))
            .Append(onSteamer.MoveTo(capHome, LidTime, Ease.InOutQuad))
            .Then(() =>
            {
                onSteamer.Hide();
                cap.Show();
            });
        steamer["pear-plate"].SlideIn(new Vector2(-4, 0), SlideTime);
    }

    private void Serve(SteamCongee steam)
    {
        var grip = steamer["ladle-grip"];
        steamer.Group("ladle-grip", "ladle-in-bowl", "ladle-held", "ladle-congee");
        grip.AddHitArea(steamer.Sheet.Area("ladle-area"));
        var ladle = grip.AddTool(new Spoon { isOffsetWithMouse = true })
            .WithTip(steamer["ladle-tip"], 0.3f)
            .Touching(steamer.Zone("pears-target"));
        ladle.onBeginDrag.Bind(() => ESound.pick.Play());

        // A ladle let go still full was let go away from the pears.
        ladle.onEndDrag.Bind(() =>
        {
            if (steamer["ladle-congee"].Active)
                Refused(ladle);
        });
        grip.Hide();

        var pears = steamer.Series("pear-congee");
        foreach (var pear in pears)
            pear.SetParent(steamer["pear-plate"]);
        var step = steam.AddStep(
            "Serve",
            new PutCongeeToPear
            {
                _spoon = ladle,
                _soupInPearList = [.. pears],
                _goSpriteSpoonInPot = steamer["ladle-in-bowl"],
                _goSpriteSpoonPickup = steamer["ladle-held"],
                _goSoupInSpoon = steamer["ladle-congee"],
                PourFrom = steamer["ladle-congee"],
                draggableObjects = [ladle],
            }
        );
        step.OnStartStep.BindOnce(() =>
        {
            grip.Show();
            steamer["ladle-in-bowl"].PopIn();
        });
        foreach (var pear in pears)
            steamer.Root.Watch(
                () => pear.Active,
                isFilled =>
                {
                    if (isFilled)
                        pear.PopIn(0.25f);
                }
            );
        root.Guide(step, ladle, steamer["pears-target"]);
        // The pears are filled with the ladle: a finger on them says so, and the ladle glows.
        steamer["pear-plate"].AnswerEarlyPresses(() => step.StepState == StepState.Playing, () => [grip]);
    }

    /// <summary>A tool let go away from its place flies home with the miss sound; a pause puts it home silently.</summary>
    private static void Refused(DragAndDropByCollider tool)
    {
        if (Refusal.IsInPlay && tool.SelfCollider2D.Enabled)
            ESound.Miss.Play();
    }

    private void Admire()
    {
        steamer["pear-plate"].PunchScale(0.03f, 0.3f);
        root.Burst(Effects.Hearts with { Area = new(3, 1.2f) }, steamer["pears-target"].Position);
    }

    /// <summary>
    /// Lets each step of a phase hand over without waiting for the step-done sound, which the phase plays at its own end,
    /// so that a quick player loses no heart by reaching for the next tool.
    /// </summary>
    private static void HandOverAtOnce(StepBasePhase2 phase)
    {
        foreach (var step in phase.stepList)
            step.isSoundPlaying = false;
    }
}
