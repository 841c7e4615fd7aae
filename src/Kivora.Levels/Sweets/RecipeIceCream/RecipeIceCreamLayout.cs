using Brask;
using Kivora.LevelCream2;
using Kivora.MakeIcecream;
using Kivora.UI;

namespace Kivora.MakeIcream;

/// <summary>
/// In a pastel ice-cream parlour the recipe card names six ingredients; they are poured into the bowl on the scale,
/// whisked, chilled in the fridge, toasted with a torch and eaten.
/// </summary>
public sealed class RecipeIceCreamLayout
{
    private const float PourAngle = -115;
    private const int ContainerOrder = 120;
    private const int StreamOrder = 95;
    private const int CreamOrder = 90;
    private const int BowlFrontOrder = 100;
    private static readonly Color Ink = Color.Hex("#7a4f3a");

    /// <summary>How long a busy container glows in answer to a press.</summary>
    private const float BusyTime = 1.2f;

    private static readonly Color GainInk = Color.Hex("#3fae5a");

    /// <summary>How long a pour's grams float up from the scale: long enough to be read after the pour.</summary>
    private const float GainTime = 1.6f;

    /// <summary>The container of each kind, by kind.</summary>
    private static readonly string[] Containers =
    [
        "strawberries",
        "chocolate",
        "sugar",
        "cream-jug",
        "banana",
        "milk",
        "honey",
        "blueberries",
    ];

    private readonly Node root;
    private readonly MakeCreamLevel level;
    private readonly Stage parlour;
    private readonly Node bowl;
    private readonly Collider inBowl;
    private readonly Node items;

    /// <summary>The colour of the whisked cream, mixed from the recipe's ingredients.</summary>
    private Color mix = Color.White;

    private RecipeIceCreamLayout(Node root)
    {
        this.root = root;
        level = root.Add<MakeCreamLevel>();
        level.Node.GetOrAdd<StepConditionDetector>();
        root.Position = Camera.Main.Position = default;
        Camera.Main.Size = 5;

        parlour = root.AddStage(Entry.Sheet("parlour"));
        parlour["room"].Sprite.SortingOrder = -10;
        bowl = parlour.NewGroup("bowl-all", "bowl", "cream", "swirl", "bowl-front");
        parlour["bowl-front"].Sprite.SortingOrder = BowlFrontOrder;
        inBowl = parlour.Zone("bowl-target");
        items = parlour.NewGroup(
            "items",
            [.. Containers, .. Enumerable.Range(0, Containers.Length).Select(kind => $"shadow-{kind}")]
        );

        PourIngredients();
        Stir();
        Chill();
        Toast();
        Eat();
    }

    public static LevelEntry Entry { get; } =
        new(
            26,
            "recipe-ice-cream",
            Category.MasterChef,
            "Sweets/RecipeIceCream",
            root => new RecipeIceCreamLayout(root).level
        )
        {
            UseHeart = true,
            Sheets = ["parlour"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var parlour = Entry.Sheet("parlour");
        const string Bowl = "bowl+in-bowl-5+bowl-front";
        return
        [
            Hint.Card(parlour, Hint.Tap("note"), Hint.Drag("milk", Bowl), Hint.Drag("strawberries", Bowl)),
            Hint.Card(
                parlour,
                Hint.Drag("whisk", "bowl+cream+bowl-front"),
                Hint.Tap("bowl+cream-3+bowl-front"),
                Hint.Tap("start-button")
            ),
            Hint.Card(parlour, Hint.Drag("torch", "tray-scoops+tray"), Hint.Tap("scoops+dessert")),
        ];
    }

    private void PourIngredients()
    {
        var popup = parlour["recipe"];
        popup.Sprite.SortingLayer = SortingLayer.Foreground;
        var note = parlour["note"].Add(new Note { _popupTransform = popup });
        parlour["note"].AddHitArea(parlour.Sheet.Area("note-area"));
        popup.OnTap(note.OnClick, once: false);

        var filler = parlour["bowl-fill"];
        filler.SetParent(bowl);
        var template = filler.Add(parlour.Sheet["in-bowl-5"], Vector2.Zero);
        template.SetScale(0.3f);
        template.Hide();

        var icons = new SpriteRenderer[Recipe.Rows];
        var amounts = new Label[Recipe.Rows];
        foreach (var (i, row) in parlour.Sheet.Points("row").Index())
        {
            var place = row - popup.Position;
            var icon = popup.Add(parlour.Sheet["icon-5"], place);
            icon.Name = $"row-icon-{i + 1}";
            (icon.Sprite.SortingLayer, icon.Sprite.SortingOrder) = (SortingLayer.Foreground, 1);
            amounts[i] = Write(popup, $"row-amount-{i + 1}", place + new Vector2(1.3f, 0), 0.5f, Anchor.Left);
            icons[i] = icon.Sprite;
        }
        var scale = parlour["scale"];
        root.Add(
            new Recipe
            {
                _ingredientsInBowl = filler.Add(new IngredientsInBowl { _indredientSprite = template.Sprite }),
                _gramText = Write(scale, "grams", parlour.Sheet.Point("gram-text") - scale.Position, 0.4f),
                _processText = Write(parlour["note"], "rows done", new(0, -0.5f), 0.3f),
                _ingredientIcon = icons,
                _ingredientAmount = amounts,
                _ingredientSprite = ByKind("icon"),
            }
        );
        popup.SetScale(0);
        ShowEachPour(scale);

        var phase = level.AddStep("Ingredients", new ConditionStep { ConditionCount = 1 });
        phase.OnStepStarted.Bind(note.Showcase, () => mix = Mix(Recipe.Instance._recipes));
        // The note has told all it had to: it leaves the wall before the fridge opens below it.
        phase.OnStepEnded.Bind(() => bowl.Burst(Effects.Sparkle), () => parlour["note"].PopOut());
        foreach (var (kind, name) in Containers.Index())
            AddContainer(kind, parlour[name], phase);

        root.Guide(() => phase.StepState == StepState.Playing && Note.IsShowingRecipe, popup).TutorialDisappearTime =
            1.5f;
        level.NextHintAfter(phase);
    }

    /// <summary>Every pour floats its grams up from the scale's reading, so that one pour reads as one measure.</summary>
    private void ShowEachPour(Node scale)
    {
        var reading = parlour.Sheet.Point("gram-text") - scale.Position;
        var from = reading + new Vector2(1.25f, 0.15f);
        var gain = Write(scale, "gram-gain", from, 0.45f);
        gain.Text = $"+{Recipe.Instance._gramUnit}g";
        gain.Color = GainInk;
        gain.Alpha = 0;
        // The reading changes as the poured picture lands in the bowl.
        var shown = Recipe.Instance._gramText.Text;
        root.Watch(
            () => Recipe.Instance._gramText.Text != shown,
            more =>
            {
                if (!more)
                    return;
                shown = Recipe.Instance._gramText.Text;
                gain.Node.KillTweens();
                gain.KillTweens();
                gain.Node.LocalPosition = from;
                gain.Alpha = 1;
                gain.Node.LocalMoveTo(from + new Vector2(0, 0.7f), GainTime, Ease.OutQuad);
                gain.FadeTo(0, GainTime, Ease.InQuad);
            }
        );
    }

    private void AddContainer(int kind, Node container, Step phase)
    {
        container.Sprite.SortingOrder = ContainerOrder;
        var stream = parlour[$"stream-{kind}"].Collapsed();
        stream.Sprite.SortingOrder = StreamOrder;
        var tool = container.AddTool(
            new Ingredient
            {
                _returnToStartPosition = true,
                _ingredientId = kind,
                _pourPosition = PourPosition(container),
                _inBowlSprite = parlour.Sheet[$"in-bowl-{kind}"],
                _pourTransform = stream,
            }
        );
        tool.WithShadow(parlour[$"shadow-{kind}"]).OnReaching(inBowl, tool.StartCheckWithRecipe);

        ShowGramsLeft(kind, container, tool, phase);
        AnswerPressesWhilePouring(container, tool);

        // The hand points at the first row that still misses something.
        root.Guide(
            () =>
                phase.StepState == StepState.Playing
                && !Note.IsShowingRecipe
                && Ingredient.Current is null
                && Recipe.Instance._recipes.FirstOrDefault()?.IngredientId == kind,
            container,
            inBowl.Node
        );
    }

    /// <summary>
    /// A press on a container that is still pouring, or on its empty place in the tray, takes nothing: it answers with
    /// the miss sound and a glow on the pouring container, so that the player sees it is busy and waits for it.
    /// </summary>
    private static void AnswerPressesWhilePouring(Node container, Ingredient tool)
    {
        var home = Kivora.Toolkit.Picture.BoundsOf(container);
        container.Watch(
            () => Pointer.WentDown,
            pressed =>
            {
                if (!pressed || !tool.IsPouring || !Refusal.IsInPlay || Note.IsShowingRecipe)
                    return;
                var at = Pointer.WorldPosition;
                if (!home.Contains(at) && !Kivora.Toolkit.Picture.BoundsOf(container).Contains(at))
                    return;
                ESound.Miss.Play();
                container.Beckon(BusyTime);
            }
        );
    }

    /// <summary>
    /// An ingredient of the recipe carries, at its top corner, the grams of it still to pour, so that the card need not
    /// be kept in mind and no sum is made on the scale's running total. It goes once the ingredient is all in.
    /// </summary>
    private static void ShowGramsLeft(int kind, Node container, Ingredient tool, Step phase)
    {
        var corner = Kivora.Toolkit.Picture.BoundsOf(container);
        var tag = Write(
            container,
            $"{container.Name} grams left",
            corner.Max - container.Position - new Vector2(0.25f, 0.1f),
            0.42f
        );
        tag.Style = tag.Style with { Outline = Color.White, OutlineWidth = 0.14f };
        // Looked at every frame, so it is found without a new string or query: the text is made only as it changes.
        int? Left()
        {
            if (phase.StepState != StepState.Playing || Ingredient.Current == tool)
                return null;
            foreach (var row in Recipe.Instance._recipes)
                if (row.IngredientId == kind)
                    return row.Amount;
            return null;
        }
        int? shown = null;
        tag.Text = "";
        container.Watch(
            () => Left() != shown,
            changed =>
            {
                if (!changed)
                    return;
                shown = Left();
                tag.Text = shown is { } grams ? $"{grams}g" : "";
            }
        );
    }

    /// <summary>Where the container's pivot goes so that its mouth, tipped, lies over the bowl.</summary>
    private Vector3 PourPosition(Node container)
    {
        var reach = container.Sprite.Bounds.Max.Y - container.Position.Y;
        var angle = float.DegreesToRadians(PourAngle);
        var mouth = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * reach;
        var at = parlour["pour-mouth"].Position - mouth;
        return new(at, PourAngle);
    }

    private void Stir()
    {
        var whisk = parlour["whisk"];
        whisk.Sprite.SortingOrder = StreamOrder;
        var tool = whisk.AddTool(new Draggable { _returnToStartPosition = true });
        var swirl = parlour["swirl"];
        swirl.Sprite.SortingOrder = CreamOrder + 2;
        var stirring = new Clip(StepStirring.StirAnimation)
            .Stretch(
                swirl,
                (0, Vector2.One),
                (0.4f, new(-1, 1)),
                (0.8f, Vector2.One),
                (1.2f, new(-1, 1)),
                (1.6f, Vector2.One),
                (2, new(-1, 1)),
                (2.4f, Vector2.One)
            )
            .Fade(swirl, (0, 0), (0.3f, 1), (2.1f, 1), (2.4f, 0));
        var cream = parlour["cream"].Transparent();
        cream.SortingOrder = CreamOrder;
        var place = parlour["whisk-place"];
        place.LocalAngle = 15;

        var step = level.AddStep(
            "Stir",
            new StepStirring
            {
                _tool = tool,
                _waypoints =
                [
                    .. parlour.Sheet.Path("stir-path").Select((point, i) => root.AddChild($"stir-{i}", point)),
                ],
                _listSpriteScrem = [parlour.Sheet["cream"], parlour.Sheet["cream-2"], parlour.Sheet["cream-3"]],
                _spriteStep11 = cream,
                _stirAnimator = swirl.Add(new Skeleton(stirring)),
                _targetPos = place,
                _items = items,
            }
        );
        step.OnStepStarted.Bind(() => cream.Color = mix);
        var tapArea = step.Node.AddHitArea(parlour.Sheet.Area("bowl-tap"));
        tapArea.Enabled = false;
        tool.OnReaching(inBowl, step.PrepareStep);
        root.Guide(step, tool, inBowl.Node);
        var prompt = root.AddTapPrompt(parlour["bowl-fill"]);
        root.Watch(() => tapArea.Enabled && step.StepState == StepState.Playing, on => prompt.Active = on);
    }

    private void Chill()
    {
        var open = parlour.Group("fridge-inside", "fridge-frame");
        open.Sprite.SortingOrder = -5;
        parlour["fridge-frame"].Sprite.SortingOrder = 150;
        var door = parlour.Group("fridge-door", "fridge-frost");
        door.Sprite.SortingOrder = 200;
        // Frost creeps over the door while the cream sets.
        var frost = parlour["fridge-frost"].Transparent();
        frost.SortingOrder = 205;
        var clock = parlour.Group("clock", "clock-hour", "clock-minute");
        parlour["clock-hour"].Show();
        parlour["clock-minute"].Show();
        clock.Sprite.SortingOrder = 210;
        parlour["clock-hour"].Sprite.SortingOrder = 211;
        parlour["clock-minute"].Sprite.SortingOrder = 212;
        parlour["clock-minute"].LocalAngle = 90;

        var canvas = root.AddLevelCanvas("Start button", SortingLayer.Foreground);
        var button = canvas.AddButton(parlour.Sheet["start-button"]);
        button.Node.Show();
        button.OnClick.Bind(bowl.Hide, () => door.PunchScale(0.03f, 0.3f), () => frost.FadeTo(1, 2.5f, Ease.Linear));

        var step = level.AddStep(
            "Fridge",
            new StepFridge
            {
                _fridgeOpen = open,
                _fridgeClose = door,
                _clock = clock.Add(
                    new Clock
                    {
                        _hourHand = parlour["clock-hour"],
                        _minuteHand = parlour["clock-minute"],
                        _duration = 1,
                        _targetHour = 3,
                    }
                ),
                _stepCanvas = canvas,
                _btnStart = button,
                _scale = parlour["scale"],
            }
        );
        step.OnStepStarted.Bind(() => open.PopIn(), () => button.Node.PopIn().Delayed(0.3f));
        // The door opens once more on the set cream, frosty and firm enough to scoop.
        step._delayToNextStep = 1.2f;
        step.OnStepEnded.Bind(() =>
        {
            parlour["cream"].Sprite.Swap(parlour.Sheet["cream-frozen"]);
            parlour["cream"].Sprite.Color = Color.Lerp(mix, Color.White, 0.4f);
            open.Show();
            bowl.Show();
            bowl.Burst(Effects.Sparkle);
        });
        root.Guide(step, button.Node);
        level.NextHintAfter(step);
    }

    private void Toast()
    {
        var tray = parlour.Group("tray", "toasted");
        Scooped(tray, parlour["tray-scoops"]);
        var toasted = parlour["toasted"].Transparent();
        var torch = parlour.Group("torch", "flame");
        var flame = parlour["flame"];
        // The flame's end comes to the finger, so that the torch is aimed at the meringue it toasts.
        var tool = torch.AddTool(new Draggable { _returnToStartPosition = true }).TipAtFinger(flame);
        var place = parlour["torch-place"];
        place.LocalAngle = -10;

        var step = level.AddStep(
            "Fire",
            new StepFire
            {
                _tool = tool,
                _effect = flame,
                _target = place,
                _tray = tray,
            }
        );
        step.OnStepStarted.Bind(() => tray.PopIn(), () => parlour["fridge-inside"].PopOut(), () => bowl.PopOut());
        tool.OnReaching(parlour.Zone("tray-target"), step.PrepareStep);
        var steam = tray.AddEmitter(Effects.Steam with { Rate = 8 }, parlour["toasted"].Position);
        root.Watch(
            () => flame.IsLive,
            burning =>
            {
                steam.SetPlaying(burning);
                if (burning)
                    toasted.FadeTo(1, 2.3f, Ease.Linear);
            }
        );
        root.Guide(step, tool, parlour["tray-target"]);
    }

    private void Eat()
    {
        var dessert = parlour["dessert"];
        dessert.Show();
        var scoops = Scooped(dessert, parlour["scoops"]);
        // The last bite leaves only a little of the scoops in the glass.
        var last = parlour.Sheet["bite-3"];
        root.Watch(
            () => dessert.Sprite.Sprite == last,
            isLast => scoops.Sprite.Sprite = parlour.Sheet[isLast ? "scoops-low" : "scoops"]
        );
        var step = level.AddStep(
            "Eat",
            new StepEat
            {
                _iceCream = dessert.Sprite,
                _iceCreamPivot = dessert,
                _iceCreamSprites = [.. parlour.Sheet.Series("bite")],
            }
        );
        dessert.AddHitArea(parlour.Sheet.Area("dessert-tap"));
        // Each bite leaves crumbs at the top of the sundae, where it was taken.
        var crumbs = Effects.Crumbs(Color.Hex("#f6e3c4"), Color.Hex("#c98f5a"), Color.Hex("#ffb3c6"));
        dessert.OnTap(
            () =>
            {
                var before = dessert.Sprite.Sprite;
                step.Eat();
                if (dessert.Sprite.Sprite == before)
                    return;
                var bounds = Picture.BoundsOf(dessert);
                root.Burst(crumbs, bounds.Center + new Vector2(0, bounds.Size.Y * 0.3f));
            },
            once: false
        );
        step.OnStepEnded.Bind(Celebrate);
        // The hand taps the sundae itself, where its picture is, and the sundae glows.
        root.Guide(step, dessert);
    }

    /// <summary>Puts the scoops behind what tops them, in the colour of the cream that was whisked.</summary>
    private Node Scooped(Node sundae, Node scoops)
    {
        scoops.SetParent(sundae);
        scoops.Show();
        scoops.Sprite.SortingOrder = sundae.Sprite.SortingOrder - 1;
        scoops.Watch(() => scoops.IsLive, isShown => scoops.Sprite.Color = mix);
        return scoops;
    }

    private void Celebrate()
    {
        root.AddEmitter(
                Effects.Sparkle with
                {
                    Area = new(4.5f, 4),
                },
                parlour["dessert"].Position + new Vector2(0, 1.5f),
                playing: true
            )
            .Node.KeepScreenSize();
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot
            .Add(guest, feet: new(0, -930), height: 480, MascotPose.Cheering, MascotCostume.Chef)
            .Node.PopIn(0.4f)
            .Delayed(0.2f);
    }

    /// <summary>What each kind gives the cream, by kind.</summary>
    private static readonly Color[] Tints =
    [
        Color.Hex("#ffb3c6"),
        Color.Hex("#d9b08c"),
        Color.White,
        Color.Hex("#fff6e6"),
        Color.Hex("#fff0a8"),
        Color.White,
        Color.Hex("#ffe08a"),
        Color.Hex("#cdbff5"),
    ];

    /// <summary>
    /// How much each kind colours the cream, by kind: the fruit and the chocolate most, so that they show in it and the
    /// pale kinds do not grey it.
    /// </summary>
    private static readonly float[] Strengths = [3, 3, 0, 0.3f, 1, 0, 1, 3];

    /// <summary>A pastel of what the recipe puts in, kept light so that it still reads as cream.</summary>
    public static Color Mix(IEnumerable<RecipeAmount> rows)
    {
        var (sum, weight) = (Vector4.Zero, 0f);
        foreach (var row in rows)
        {
            var strength = Strengths[row.IngredientId];
            (sum, weight) = (sum + Tints[row.IngredientId].ToVector() * strength, weight + strength);
        }
        if (weight <= 0)
            return Color.White;
        return Color.Lerp(Color.White, Color.FromVector(sum / weight), 0.85f) with { A = 1 };
    }

    /// <summary>The sprites <c>prefix-0</c> to <c>prefix-7</c>.</summary>
    private Sprite[] ByKind(string prefix) =>
        [.. Enumerable.Range(0, Containers.Length).Select(kind => parlour.Sheet[$"{prefix}-{kind}"])];

    private static Label Write(Node parent, string name, Vector2 at, float size, Anchor? alignment = null)
    {
        var text = parent
            .AddChild(name, at)
            .Add(
                new WorldText
                {
                    Style = new()
                    {
                        Size = size,
                        Color = Ink,
                        Weight = FontWeight.ExtraBold,
                        Alignment = alignment ?? Anchor.Center,
                    },
                    Size = new(1.6f, size * 1.4f),
                }
            );
        (text.SortingLayer, text.SortingOrder) = (parent.Sprite.SortingLayer, parent.Sprite.SortingOrder + 2);
        return text;
    }
}
