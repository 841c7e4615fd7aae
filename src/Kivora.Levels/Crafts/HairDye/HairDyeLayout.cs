using Brask;

namespace Kivora.DyingHair;

/// <summary>
/// At the dye bar of a little salon a guest's brown hair is dyed rose red: three bottles drip dye onto it, a brush works
/// the dye through, and a shower rinses it out.
/// </summary>
public sealed class HairDyeLayout
{
    /// <summary>
    /// How long the thing to act on glows before the hand first shows the move: long enough for a player to look and
    /// try, since the glow, the lit bottle among faded ones and the bar tell each move.
    /// </summary>
    private const float Patience = 5;

    /// <summary>The first bottle's patience: a player new to the scene looks it over before the first move.</summary>
    private const float FirstPatience = 8;

    /// <summary>Long enough to see the finished hair sparkle before the win dialog covers it.</summary>
    private const float ShowDyed = 1.2f;

    /// <summary>Where the shower's spray face points as it lies on the mat, and the turn that points it down.</summary>
    private const float ShowerFace = 28;
    private const float ShowerDown = -90 - ShowerFace;

    /// <summary>The share of the suds rinsed off at which the rest go with it.</summary>
    private const float RinsedAt = 0.85f;

    /// <summary>How long a finished tool takes back to the mat.</summary>
    private const float PutBackTime = 0.4f;

    private static readonly Color Dye = Color.Hex("#f05c7c");
    private static readonly Color Water = Color.Hex("#94d0f2");

    private readonly Node root;
    private readonly DyingHairLevel level;
    private readonly Stage salon;

    /// <summary>Each step with the thing to act on in it, in the order of play.</summary>
    private readonly List<(Step Step, Node Tool)> turns = [];

    private HairDyeLayout(Node root)
    {
        this.root = root;
        root.Position = Camera.Main.Position = default;
        Camera.Main.Size = DyingHairLevel.CameraSize;
        salon = root.AddStage(Entry.Sheet("salon"));
        level = root.Add(
            new DyingHairLevel
            {
                _spriteRenderer = salon["eyes"].Sprite,
                _sprite1 = salon.Sheet["eyes"],
                _sprite2 = salon.Sheet["eyes-shut"],
            }
        );
        root.GetOrAdd<StepConditionDetector>();

        var bottles = salon.Series("bottle");
        foreach (var (index, bottle) in bottles.Index())
            Drip(index, bottle);
        level.NextHintAfter(turns[^1].Step);
        Brush();
        Rinse();

        // What is pressed before its turn wiggles with the miss sound, and what is due glows.
        foreach (var (step, tool) in turns)
        {
            bool Waits() => step.StepState == StepState.None;
            tool.FadeWhileWaiting(Waits);
            tool.AnswerEarlyPresses(Waits, Due);
        }
    }

    public static LevelEntry Entry { get; } =
        new(47, "hair-dye", Category.BeautyCosmetic, "Crafts/HairDye", root => new HairDyeLayout(root).level)
        {
            Sheets = ["salon"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var salon = Entry.Sheet("salon");
        const string Head = "hair+face+eyes+fringe";
        return
        [
            Hint.Card(salon, Hint.Tap("bottle-1"), Hint.Tap("bottle-2"), Hint.Tap("bottle-3")),
            Hint.Card(
                salon,
                Hint.Rub("brush", $"{Head}+cream-1+cream-2+cream-3"),
                Hint.Rub("shower", "hair-foam+face+eyes+fringe-foam")
            ),
        ];
    }

    private IEnumerable<Node> Due() =>
        turns.Where(turn => turn.Step.StepState == StepState.Playing).Select(turn => turn.Tool).Take(1);

    /// <summary>A tap on the bottle sends it over the hair, nozzle down, to drip its dye there.</summary>
    private void Drip(int index, Node bottle)
    {
        var step = level.AddStep($"Bottle{index + 1}", new ConditionStep());
        // Unseen until its bottle is on its way, so that a still scene draws nothing that does not show.
        var cream = salon["cream", index];
        var nozzle = salon["nozzle"].Position - salon["bottle-1"].Position;
        var drop = bottle.Add(salon.Sheet["drop"], at: nozzle);
        drop.SetScale(0);
        var splash = root.AddBurst(Effects.Drops(Dye, Color.Hex("#ffc6d3")) with { Burst = 10 }, cream.Position);
        splash.Node.KeepScreenSize();
        var squeeze = new Clip(DyedColor.AnimationState).Stretch(
            bottle,
            (0, Vector2.One),
            (0.15f, new Vector2(1.12f, 0.86f)),
            (0.4f, Vector2.One)
        );
        bottle.Add(new StateMachine(squeeze));
        var dyed = bottle.Add(
            new DyedColor
            {
                _dropTransform = salon["drip", index],
                _dropWater = drop,
                _dyeCreamRenderer = cream.Transparent(),
                _dropFx = splash,
                _sound = bottle.AddSound(ESound.DyedHair_Soap_Drop),
            }
        );
        cream.Hide();
        // The bottle turns nozzle down on its way; a second tap does nothing, as the drip runs only once.
        var tap = bottle.OnTap(
            () =>
            {
                ESound.Tap.Play();
                cream.Show();
                bottle.RotateTo(180, 0.5f);
                dyed.AnimateRedColor();
            },
            once: true
        );
        tap._active = false;
        step.OnStepStarted.Bind(() => tap._active = true);
        dyed.OnComplete.Bind(StepConditionDetector.Count);
        var shadow = salon["bottle-shadow", index];
        tap._onMouseDown.Bind(() => shadow.Sprite.FadeTo(0, 0.3f));
        root.Guide(step, bottle).TutorialDisappearTime = index == 0 ? FirstPatience : Patience;
        // The first bottle glows until the hand would show it, so that the first move is never left unlit.
        if (index == 0)
            step.OnStepStarted.Bind(() => bottle.Beckon(FirstPatience));
        turns.Add((step, bottle));
    }

    /// <summary>The brush works the dye through the hair, which turns rose under it.</summary>
    private void Brush()
    {
        var coats = new[] { salon["hair-coat"].AddPaint(), salon["fringe-coat"].AddPaint() };
        var step = level.AddStep("Brush", new ConditionStep { ConditionCount = coats.Length });
        var brush = salon["brush"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .TipAtFinger(salon["brush-tip"])
            .WithShadow(salon["brush-shadow"]);
        brush.WithRubbing(ESound.DyedHair_Painting, null, coats);
        brush.Rubs(coats);
        brush.SetInteractable(false);

        // The dollops thin away as the dye under them is brushed in.
        var creams = salon.Series("cream");
        var thinning = creams
            .Select((cream, index) => cream.Add(new CreamBrushedIn(coats[index == 1 ? 1 : 0]) { Enabled = false }))
            .ToArray();
        // The coats are unseen until the brush comes, so that a still scene draws nothing that does not show.
        Array.ForEach(coats, coat => coat.Node.Hide());
        step.OnStepStarted.Bind(() =>
        {
            Array.ForEach(coats, coat => coat.Node.Show());
            brush.SetInteractable(true);
            Array.ForEach(thinning, cream => cream.Enabled = true);
        });
        step.OnStepEnded.Bind(
            () => brush.Disable(),
            () => PutBack(brush),
            () => Array.ForEach(creams, cream => cream.Hide())
        );
        ShowShare(step, coats);
        root.Guide(
            () => Plays(step) && !coats[0].IsCompleted,
            brush.Node,
            coats[0].Node.DirtLeft()
        ).TutorialDisappearTime = Patience;
        root.Guide(
            () => Plays(step) && coats[0].IsCompleted,
            brush.Node,
            coats[1].Node.DirtLeft()
        ).TutorialDisappearTime = Patience;
        turns.Add((step, brush.Node));
    }

    /// <summary>The shower rinses the dye out, and the hair shows its new colour.</summary>
    private void Rinse()
    {
        var foams = new[] { salon["hair-foam"].AddDirt(), salon["fringe-foam"].AddDirt() };
        // The suds lie in clusters: the last few rinse away with the rest, rather than leave the player hunting them
        // under a bar that looks full.
        Array.ForEach(foams, foam => foam.DoneAt = RinsedAt);
        var step = level.AddStep("Rinse", new ConditionStep { ConditionCount = foams.Length });
        step._delayToNextStep = ShowDyed;
        var shower = salon["shower"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .TipAtFinger(salon["shower-spray"])
            .WithShadow(salon["shower-shadow"])
            .TiltedWhileHeld(ShowerDown);
        shower.WithRubbing(ESound.Water_Spray, null, foams);
        shower.Rubs(foams);
        shower.SetInteractable(false);
        var water = shower.Tip.AddEmitter(
            Effects.Drops(Water, Color.Hex("#ffffff")) with
            {
                Rate = 60,
                // Out of the spray face, which the sheet draws turned this way.
                Direction = (ShowerFace - 15, ShowerFace + 15),
                Speed = (2.5f, 4),
                Life = (0.3f, 0.5f),
            }
        );
        water.Node.KeepScreenSize();
        shower.Node.Watch(() => shower.IsDragging, water.SetPlaying);

        step.OnStepStarted.Bind(() =>
        {
            foreach (var name in new[] { "hair", "fringe", "hair-coat", "fringe-coat" })
                salon[name].Hide();
            foreach (var name in new[] { "hair-dyed", "fringe-dyed", "hair-foam", "fringe-foam" })
                salon[name].Show();
            shower.SetInteractable(true);
        });
        step.OnStepEnded.Bind(() => shower.Disable(), () => PutBack(shower), Celebrate);
        ShowShare(step, foams);
        root.Guide(
            () => Plays(step) && !foams[0].IsCompleted,
            shower.Node,
            foams[0].Node.DirtLeft()
        ).TutorialDisappearTime = Patience;
        root.Guide(
            () => Plays(step) && foams[0].IsCompleted,
            shower.Node,
            foams[1].Node.DirtLeft()
        ).TutorialDisappearTime = Patience;
        turns.Add((step, shower.Node));
    }

    /// <summary>A bar on her cape fills as the step's surfaces are done, and is full just as the step counts.</summary>
    private void ShowShare(ConditionStep step, ScratchSurface[] surfaces) =>
        root.ShowProgress(salon["bar-place"].Position, () => Plays(step) ? Share(surfaces) : 0).Node.KeepScreenSize();

    private static float Share(ScratchSurface[] surfaces)
    {
        var done = 0f;
        foreach (var surface in surfaces)
            done += surface.IsCompleted ? 1 : Math.Clamp(surface.DoneShare / surface.DoneAt, 0, 1);
        return done / surfaces.Length;
    }

    /// <summary>A tool done with goes back to its mat before it goes, rather than vanish from under the finger.</summary>
    private static void PutBack(Draggable tool) =>
        tool.Node.MoveTo(new Vector3(tool._startPosition, 0), PutBackTime, Ease.OutQuad).Then(() => tool.Node.PopOut());

    private static bool Plays(Step step) => step.StepState == StepState.Playing;

    private void Celebrate()
    {
        var head = salon["head"];
        salon["hair-dyed"].PunchScale(0.04f, 0.4f);
        root.AddEmitter(Effects.Sparkle with { Area = new(3.6f, 3.8f) }, head.Position, playing: true)
            .Node.KeepScreenSize();
        ESound.Win.Play();
    }
}
