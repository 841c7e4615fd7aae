/*
 * Builds the whole level in code. Entry's factory calls the constructor, which sets up the two
 * stages, the bowl, the tray and the LevelCream2 component, then adds twelve steps through Weigh,
 * Whisk, Freeze, Torch and Serve, in that order. The Pours table drives the first eight steps:
 * their pictures, places, effects and weights. One Ingredient is shared by the pours, the whisk
 * and the torch, and each of these steps dresses it anew. Much of the decoration hangs on watchers
 * that react when a node is shown or a step starts, so the steps need not know of it.
 */
using Kivora.UI;
using Draggable = Kivora.LevelReriva.Draggable;

namespace Kivora.LevelCream2;

/// <summary>
/// Eight ingredients weighed into one bowl at the mint ice-cream parlour, whisked, frozen under the clock, torched on
/// their tray and served.
/// </summary>
public sealed class ScaleIceCreamLayout
{
    private const int CarriedOrder = 20;
    private const float ReadOutSize = 0.36f;
    private static readonly Color Ink = Color.Hex("#2f6a5c");

    private readonly Node root;
    private readonly Stage parlour;
    private readonly Stage freezer;
    private readonly LevelCream2 level;
    /// <summary>
    /// The bowl carries the Bowl component and is where the guides for the pours and the whisk
    /// point; the tray below plays that part for the torch.
    /// </summary>
    private readonly Node bowl;
    private readonly Node tray;

    private ScaleIceCreamLayout(Node root)
    {
        this.root = root;
        parlour = root.AddStage(Entry.Sheet("parlour"));
        freezer = root.AddStage(Entry.Sheet("freezer"));
        bowl = parlour.Group(
            "bowl",
            "milk-1",
            "vanilla-swirl",
            "condensed-swirl",
            "cacao",
            "chips",
            "coconut-flakes",
            "cream-1",
            "swirl",
            "bowl-front",
            "bowl-zone"
        );
        tray = parlour.Group("tray", "tray-shadow", "tray-toasted", "tray-zone");
        parlour["tray-shadow"].Show();
        // The helpers called in this initializer run before level is assigned. They may use root,
        // parlour and freezer, but not Ingredient or Carried, which read level and would fail on
        // null.
        level = root.Add(
            new LevelCream2
            {
                _bgCanvas = root.AddLevelCanvas("Backdrop", SortingLayer.Background),
                _mainBg = parlour["room"],
                _ingredient = AddIngredient(),
                _bowl = bowl.Add(
                    new Bowl
                    {
                        _milk = parlour["milk-1"].Sprite,
                        _cacao = parlour["cacao"].Sprite,
                        _stirAnimator = AddStirring(),
                        _listSpriteIngredient = parlour.Sheet.Series("milk"),
                    }
                ),
                _scale = parlour["scale"],
                _txtNumber = AddReadOut(),
                _startPos = parlour["start"],
                _endPos = parlour["end"],
                _defaultPos = parlour["default"],
                _blinkEffect = AddBlink(),
            }
        );
        // Before the first collider, so that hit areas are sized for this camera.
        level.SetDefaultCamera();
        // Marks the two drop places, bowl and tray, with the component that the carried Draggable
        // is set to detect by.
        foreach (var zone in new[] { "bowl-zone", "tray-zone" })
            parlour.Zone(zone).Node.Add<LevelReriva.Detectable>();

        Weigh();
        Whisk();
        Freeze();
        Torch();
        Serve();
    }

    /// <summary>
    /// The factory and HintCards are only handed over here. Both need the finished static members,
    /// HintCards even Entry itself, so neither may run while this initializer does.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(
            21,
            "scale-ice-cream",
            Category.MasterChef,
            "Sweets/ScaleIceCream",
            root => new ScaleIceCreamLayout(root).level
        )
        {
            Sheets = ["parlour", "freezer"],
            Hints = HintCards,
        };

    private Ingredient Ingredient => level.Ingredient;
    private Draggable Carried => level.Ingredient.Draggable;

    /// <summary>
    /// Gives four cards, for pouring, whisking, freezing and torching; three of the eight pours
    /// stand for all. It is static, so it fetches the sheets through Entry instead of the stage
    /// fields.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var (parlour, freezer) = (Entry.Sheet("parlour"), Entry.Sheet("freezer"));
        // Inside this method the constant Bowl hides the component type of that name. Mixed
        // differs from it only in showing the stirred cream in place of the milk.
        const string Bowl = "scale+bowl+milk-1+bowl-front",
            Mixed = "scale+bowl+cream-3+bowl-front";
        return
        [
            Hint.Card(parlour, Hint.Drag("milk", Bowl), Hint.Drag("sugar", Bowl), Hint.Drag("cocoa", Bowl)),
            Hint.Card(parlour, Hint.Drag("whisk", Bowl), Hint.Tap(Mixed)),
            Hint.Card(freezer, Hint.Tap("fridge-open+start-button")),
            Hint.Card(parlour, Hint.Drag("torch", "tray+tray-toasted")),
        ];
    }

    private Ingredient AddIngredient()
    {
        // The milk picture is only a first look: Ingredient.SetSprite changes it, and fits the
        // collider to it, as each step brings its ingredient in.
        var node = parlour.Root.Add(parlour.Sheet["milk"], at: parlour["start"].Position);
        node.Name = "ingredient";
        node.Sprite.SortingOrder = CarriedOrder;
        var collider = node.Add(new BoxCollider());
        node.AddTool(new Draggable { _canDetectWithDetectable = true, _returnToStartPosition = true });
        // The holder gets the eight streams and the flame, nine effects in all, so that
        // Ingredient.OnInit shrinks and hides each of them. The swirl is left out because
        // Bowl.OnInit hides that one.
        return node.Add(
            new Ingredient
            {
                _spriteRenderer = node.Sprite,
                _collider = collider,
                _effectHolder = parlour.NewGroup("pour-effects", [.. Pours.Select(pour => pour.Effect), "flame"]),
            }
        );
    }

    /// <summary>What each of the first eight steps pours, from where, up to which weight and how fast it counts.</summary>
    private static readonly (
        string Sprite,
        string Effect,
        string Place,
        float Angle,
        float Weight,
        float Step
    )[] Pours =
    [
        ("milk", "stream-milk", "pour", -30, 200, 40),
        ("vanilla", "stream-vanilla", "drip", 180, 205, 1),
        ("sugar", "stream-sugar", "pour", -30, 265, 6),
        ("powder", "stream-powder", "pour", -30, 305, 4),
        ("condensed", "stream-condensed", "squeeze", 180, 385, 16),
        ("cocoa", "stream-cocoa", "pour", -30, 415, 6),
        ("chocolate-chips", "stream-chips", "pour", -30, 465, 10),
        ("coconut", "stream-coconut", "pour", -30, 565, 20),
    ];

    /// <summary>
    /// Bowl.PlayStirAnimation looks the clip up by name, so it must be built under
    /// Bowl.StirAnimation.
    /// </summary>
    private Node AddStirring()
    {
        var swirl = parlour["swirl"];
        var stir = new Clip(Bowl.StirAnimation);
        // Each lap flips the swirl to its mirror image and back in 0.75 s; lap 2, for example, has
        // its keys at 1.5, 1.875 and 2.25 s. A lap ends at the scale where the next begins, so
        // there is no jump, and the fourth ends at 3 s.
        for (var lap = 0; lap < 4; lap++)
            stir.Stretch(
                swirl,
                (lap * 0.75f, Vector2.One),
                (lap * 0.75f + 0.375f, new Vector2(-1, 1), Ease.InOutSine),
                (lap * 0.75f + 0.75f, Vector2.One, Ease.InOutSine)
            );
        // The fade is timed to the laps: in by 0.3 s, out from 2.7 s and gone at 3 s, when the
        // last lap ends. Change the number or length of the laps and these times must follow.
        swirl.Add(new Skeleton(stir.Fade(swirl, (0, 0), (0.3f, 1), (2.7f, 1), (3, 0))));
        return swirl;
    }

    private WorldText AddReadOut()
    {
        // As a child of the scale, the read-out disappears with it when LevelCream2.SetActiveAll
        // or a step hides the scale.
        var node = parlour["scale"].AddChild("read-out label");
        node.Position = parlour["read-out"].Position;
        node.SheetOrder = parlour["scale"].SheetOrder + 1;
        return node.Add(
            new WorldText
            {
                Style = new()
                {
                    Size = ReadOutSize,
                    Color = Ink,
                    Weight = FontWeight.ExtraBold,
                },
                Size = new(1.5f, 0.5f),
                SortingOrder = 1,
            }
        );
    }

    private Node AddBlink()
    {
        var shine = freezer["shine"];
        shine.AddEmitter(Effects.Sparkle with { Area = new(4, 4) }, playing: true);
        // LevelCream2 switches this node off in StartLevel and on in EndLevel, so the pop comes
        // with the win.
        WhenShown(shine, () => shine.PopIn());
        return shine;
    }

    private void Weigh()
    {
        // These four layers start invisible and go to the steps that pour them. The milk and cocoa
        // layers are not among them, since Bowl owns those and clears them itself.
        var (vanilla, condensed, chips, coconut) = (
            parlour["vanilla-swirl"].Transparent(),
            parlour["condensed-swirl"].Transparent(),
            parlour["chips"].Transparent(),
            parlour["coconut-flakes"].Transparent()
        );
        // Place turns the marker node itself, so pours that share a marker must agree on the
        // angle: six use "pour", all at -30. ToArray makes this happen once, not at each access
        // below.
        var art = Pours
            .Select(pour => new PourArt(
                parlour.Sheet[pour.Sprite],
                Place(pour.Place, pour.Angle),
                parlour[pour.Effect]
            ))
            .ToArray();
        // The order must match that of Pours, since art is read by index and Zip below pairs by
        // position. Zip stops silently at the shorter side, which would leave a step without its
        // weight or its place in the level.
        CommonStep[] steps =
        [
            new Step1
            {
                IngredientSprite = art[0].Sprite,
                TargetPos = art[0].Place,
                Effect = art[0].Effect,
            },
            new Step2
            {
                IngredientSprite = art[1].Sprite,
                TargetPos = art[1].Place,
                Effect = art[1].Effect,
                _spriteVani = vanilla,
            },
            new Step3
            {
                IngredientSprite = art[2].Sprite,
                TargetPos = art[2].Place,
                Effect = art[2].Effect,
            },
            new Step4
            {
                IngredientSprite = art[3].Sprite,
                TargetPos = art[3].Place,
                Effect = art[3].Effect,
            },
            new Step5
            {
                IngredientSprite = art[4].Sprite,
                TargetPos = art[4].Place,
                Effect = art[4].Effect,
                _spriteIngredient = condensed,
            },
            new Step6
            {
                IngredientSprite = art[5].Sprite,
                TargetPos = art[5].Place,
                Effect = art[5].Effect,
            },
            new Step7
            {
                IngredientSprite = art[6].Sprite,
                TargetPos = art[6].Place,
                Effect = art[6].Effect,
                _sprite = chips,
            },
            new Step8
            {
                IngredientSprite = art[7].Sprite,
                TargetPos = art[7].Place,
                Effect = art[7].Effect,
                _spriteCoconut = coconut,
            },
        ];
        // Weights are running totals, because the read-out is never reset between steps. Milk
        // counts 40, 80, 120, 160, 200; sugar then goes from 205 to 265 in ten increments of 6. A
        // weight below the one before would not count at all.
        foreach (var (step, pour) in steps.Zip(Pours))
        {
            (step.TargetNumber, step.Step) = (pour.Weight, pour.Step);
            level.AddStep(char.ToUpperInvariant(pour.Sprite[0]) + pour.Sprite[1..], step);
            root.Guide(step, Carried, bowl).TutorialDisappearTime = 1.5f;
            // Its small twin on the tray leaves as the ingredient itself comes to the stand.
            var waiting = parlour["waiting-" + pour.Sprite];
            // Looks for any state but None, so the twin stays away from a step that has already
            // moved past its start.
            waiting.Watch(
                () => step.StepState != StepState.None,
                hasStarted =>
                {
                    if (hasStarted)
                        waiting.PopOut();
                }
            );
        }
        // The first card covers all eight pours, so the hint moves on only after the last of them.
        level.NextHintAfter(steps[^1]);
    }

    private void Whisk()
    {
        var area = parlour.Sheet.Area("stir-area");
        // The overload with a factory is used because the tap collider must sit on the step's own
        // node. The target is the last pour's weight, 565, which the scale already shows, so
        // counting to it changes nothing. The effect is the same swirl node that Bowl plays.
        var step = level.AddStep(
            "Whisk",
            node => new Step9
            {
                IngredientSprite = parlour.Sheet["whisk"],
                TargetPos = Place("whisking", 0),
                Effect = parlour["swirl"],
                TargetNumber = Pours[^1].Weight,
                _waypoints = parlour.Series("lap"),
                _spriteStep11 = parlour["cream-1"].Transparent(),
                _listSpriteScrem = parlour.Sheet.Series("cream"),
                _collider = node.Add(new PolygonCollider { Points = [.. area.Polygon.Select(parlour.Root.FromSheet)] }),
            }
        );
        root.Guide(step, Carried, bowl).TutorialDisappearTime = 1.5f;
        // The whisk stirs only at a tap once it stands in the bowl: the hand asks for it at once, even while the finger
        // that brought it is still down.
        var tap = root.AddTapPrompt(parlour["stir-area"]);
        root.Watch(() => step._collider.Enabled, isAwaited => tap.Active = isAwaited);
        level.NextHintAfter(step);
    }

    private void Freeze()
    {
        var clock = freezer.Group("clock", "clock-hour", "clock-minute");
        freezer["clock-hour"].Show();
        freezer["clock-minute"].Show();
        freezer["clock-minute"].LocalAngle = 90;
        // The button on the canvas below, made from the same picture, takes the place of this one
        // in the scene.
        freezer["start-button"].Hide();
        var canvas = root.AddLevelCanvas("Freezer button", SortingLayer.Foreground);
        var button = canvas.AddImage(freezer.Sheet["start-button"]);
        button.Node.Name = "freezer-button";
        var room = freezer["freezer-room"];
        room.Add<ScreenFit>();

        // The tray belongs to the parlour stage but is handed over here as well, and Torch and
        // Serve use the same node later. Bouncy returns the node it is given, so the pop can be
        // attached right inside the initializer.
        var step = level.AddStep(
            "Freeze",
            new Step10
            {
                _bgStep = room,
                _fridgeOpen = Bouncy(freezer["fridge-open"]),
                _fridgeClose = freezer["fridge-closed"],
                _frozenBowl = Bouncy(freezer["frozen-bowl"]),
                _tray = Bouncy(tray),
                _clock = clock.Add(
                    new Clock
                    {
                        _hourHand = freezer["clock-hour"],
                        _minuteHand = freezer["clock-minute"],
                        _duration = 1,
                        _targetHour = 3,
                    }
                ),
                _stepCanvas = canvas,
                _btnStart = button.Node.Add<Button>(),
            }
        );
        // The closed door gets a slight jolt of 3 % instead of the pop that the open fridge has.
        WhenShown(freezer["fridge-closed"], () => freezer["fridge-closed"].PunchScale(0.03f, 0.3f));
        WhenShown(clock, () => clock.PopIn());
        // The step stays in play while the clock runs, so the canvas is checked too: it is hidden
        // at the press, and the hand goes with it.
        root.Guide(() => step.StepState == StepState.Playing && canvas.Node.Active, freezer["button-spot"]);
        level.NextHintAfter(step);
    }

    private void Torch()
    {
        var toasted = parlour["tray-toasted"].Transparent();
        var step = level.AddStep(
            "Torch",
            new Step11
            {
                IngredientSprite = parlour.Sheet["torch"],
                TargetPos = Place("torching", 0),
                Effect = parlour["flame"],
                TargetNumber = Pours[^1].Weight,
            }
        );
        var flame = parlour["flame"];
        // The toasting follows the flame's appearance, not the step: the toasted layer fades in
        // over 2 s from the moment the flame is shown. Alpha is set to 1 first, so that the
        // flicker swings between 1 and 0.8.
        WhenShown(
            flame,
            () =>
            {
                toasted.FadeTo(1, 2);
                flame.Sprite.Alpha = 1;
                flame.Sprite.FadeTo(0.8f, 0.12f).Forever(LoopKind.Yoyo);
            }
        );
        // No NextHintAfter follows, as the torch has the last of the four cards.
        root.Guide(step, Carried, tray).TutorialDisappearTime = 1.5f;
    }

    private void Serve()
    {
        var end = freezer["end-room"];
        end.Add<ScreenFit>();
        level.AddStep(
            "Serve",
            new Step12
            {
                _tray = tray,
                _bgEnd = end,
                _iceCream = freezer["ice-cream"],
            }
        );
        // The party starts when the dessert is shown, whatever shows it.
        WhenShown(freezer["ice-cream"], Celebrate);
    }

    /// <summary>
    /// The burst, the canvas and the mascot are made at the moment of the call, so each showing of
    /// the dessert adds a new set.
    /// </summary>
    private void Celebrate()
    {
        root.Burst(Effects.Sparkle with { Area = new(3.6f, 3.2f) }, freezer["ice-cream"].Position);
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot.Add(guest, feet: new(340, -900), height: 440, MascotPose.Cheering, MascotCostume.Chef).Node.PopIn(0.4f);
    }

    /// <summary>What a pour shows: the ingredient, where it stands at the bowl, and the effect of its pouring.</summary>
    private readonly record struct PourArt(Sprite Sprite, Node Place, Node Effect);

    private Node Place(string marker, float angle)
    {
        // The marker is changed and returned, not copied: its position comes from the sheet and
        // only the angle from the caller.
        var place = parlour[marker];
        place.LocalAngle = angle;
        return place;
    }

    /// <summary>Calls back each time the node is shown.</summary>
    private static Node WhenShown(Node node, Action flourish)
    {
        // Hiding is reported to the callback as well and must be passed over, or the flourish
        // would play on the way out too.
        node.Watch(
            () => node.Active,
            isShown =>
            {
                if (isShown)
                    flourish();
            }
        );
        return node;
    }

    private static Node Bouncy(Node node) => WhenShown(node, () => node.PopIn());
}
