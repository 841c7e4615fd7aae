namespace Brask.LevelKeyboard;

/// <summary>
/// On a study desk a grimy keyboard is wiped, its keycaps are pulled off, the crumbs and dust under them are brushed
/// away, and the clean keycaps fall back into place.
/// </summary>
public sealed class KeyboardLayout
{
    private const string KeycapTag = "keycap";

    /// <summary>
    /// How long the thing to act on glows before the hand shows the move: long enough for a player to look and try,
    /// since the lit tool among faded ones and the bar tell each move.
    /// </summary>
    private const float Patience = 5;

    /// <summary>The first move's patience: a player new to the desk looks it over first.</summary>
    private const float FirstPatience = 8;

    /// <summary>How much of a keycap's picture the puller's jaws must reach: its face, not the gap beside it.</summary>
    private const float CapFace = 0.8f;
    private const float JawsRadius = 0.3f;

    /// <summary>Seconds the clean keyboard shines before the level ends: the last keycap lands meanwhile.</summary>
    private const float ShowClean = 1.6f;

    private static readonly Color Dust = Color.Hex("#b3a48f");
    private static readonly Color Crumb = Color.Hex("#e6b27c");

    private readonly Node root;
    private readonly LevelKeyboard level;
    private readonly Stage desk;
    private readonly Node keyboard;
    private readonly Dictionary<ConditionStep, Draggable> toolOf = [];

    private KeyboardLayout(Node root)
    {
        this.root = root;
        level = root.Add<LevelKeyboard>();
        root.GetOrAdd<StepConditionDetector>();
        root.Position = Camera.Main.Position = default;
        Camera.Main.Size = 5;

        desk = root.AddStage(Entry.Sheet("desk"));
        keyboard = desk.Group("keyboard", "switches", "crumbs", "grime", "shine");
        // The closing zoom looks at the board's middle from the height of the whole desk set, so that the mug and the
        // mouse below the board stay in the picture behind the win dialog.
        level._keyboardTransform = root.AddChild("Zoom target", new Vector2(keyboard.Position.X, 0));
        var keycaps = LayKeycaps();

        Wipe();
        Pull(keycaps);
        Brush();
        Drop(keycaps);
        AnswerBarePresses(keycaps);
    }

    public static LevelEntry Entry { get; } =
        new(5, "keyboard", Category.Cleaning, "Cleaning/Keyboard", root => new KeyboardLayout(root).level)
        {
            Sheets = ["desk"],
            Hints = HintCards,
        };

    private static string Caps => string.Join("+", Enumerable.Range(1, 20).Select(k => $"cap-{k}"));

    private static Sprite[] HintCards()
    {
        var desk = Entry.Sheet("desk");
        var board = "keyboard+switches+crumbs";
        return
        [
            Hint.Card(desk, Hint.Rub("cloth", $"keyboard+{Caps}+grime")),
            Hint.Card(desk, Hint.Drag("puller", $"keyboard+{Caps}"), Hint.Rub("brush", board)),
        ];
    }

    /// <summary>
    /// The keycaps hang under a holder of their own, away from the board that is switched off after the last drop, and
    /// laid where the drop step puts it.
    /// </summary>
    private Keycap[] LayKeycaps()
    {
        var holder = root.AddChild("Keycaps", Step10.HolderPlace);
        return
        [
            .. desk.Series("cap")
                .Select(cap =>
                {
                    cap.SetParent(holder);
                    cap.Tag = KeycapTag;
                    cap.Add(new BoxCollider { Size = Picture.BoundsOf(cap).Size * CapFace });
                    return cap.Add(new Keycap { _countAsCondition = true });
                }),
        ];
    }

    private void Wipe()
    {
        var grime = desk["grime"];
        var surface = grime.AddDirt();
        var step = level.AddStep("Wipe", new ConditionStep { _delayToNextStep = 0.3f });
        var cloth = Tool(step, "cloth", "cloth-middle");
        cloth.WithRubbing(ESound.keyboard_step4, Effects.Crumbs(Dust, Color.Hex("#a88a66")), surface).Rubs(surface);
        root.Guide(step, cloth, grime.DirtLeft()).TutorialDisappearTime = FirstPatience;
        // The cloth glows until the hand would show it, so that the first move is never left to a faded tray.
        step.OnStepStarted.Bind(() => cloth.Node.Beckon(FirstPatience));
        ShowProgress(surface);
        level.NextHintAfter(step);
    }

    private void Pull(Keycap[] keycaps)
    {
        var step = level.AddStep(
            "Pull",
            new ConditionStep { ConditionCount = keycaps.Length, _delayToNextStep = 0.3f }
        );
        var puller = desk["puller"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .WithShadow(desk["puller-shadow"])
            .WithTip(desk["puller-jaws"], radius: JawsRadius);
        puller.TipAtFinger(puller.Tip);
        puller.Tip.Add(new Detector { _tag = KeycapTag });
        Own(step, puller);

        foreach (var keycap in keycaps)
            keycap.OnDetected.Bind(() => keycap.Node.Burst(Effects.Crumbs(Crumb, Dust) with { Burst = 6 }));
        // The hand sweeps the jaws along the rows, as the caps come off one after another, and ends over the keyboard,
        // so that the carried puller lights the keyboard rather than a ring round the sweep's last place.
        var rows = keycaps.GroupBy(keycap => keycap.Node.Position.Y).ToArray();
        var sweep = rows.SelectMany(
            (row, index) =>
            {
                var ends = new[] { row.Min(cap => cap.Node.Position.X), row.Max(cap => cap.Node.Position.X) };
                return (index % 2 == 0 ? ends : ends.Reverse()).Select(x =>
                    root.AddChild($"Sweep {index}", new Vector2(x, row.Key))
                );
            }
        );
        root.Guide(step, puller, [.. sweep, keyboard]).TutorialDisappearTime = Patience;
        // The caps glow as the puller's turn comes: they are what it takes.
        step.OnStepStarted.Bind(() => Array.ForEach(keycaps, cap => cap.Node.Beckon(TutorialLayout.DueGlowTime)));
        // The bar under the board fills cap by cap, so that the player sees how many are still on.
        var pulled = 0;
        foreach (var keycap in keycaps)
            keycap.OnDetected.Bind(() => pulled++);
        root.ShowProgress(desk["progress"].Position, () => pulled / (float)keycaps.Length);
    }

    private void Brush()
    {
        var crumbs = desk["crumbs"];
        var surface = crumbs.AddDirt();
        var step = level.AddStep("Brush", new ConditionStep { _delayToNextStep = 0.3f });
        var brush = Tool(step, "brush", "brush-bristles");
        brush
            .WithRubbing(ESound.keyboard_step1, Effects.Crumbs(Crumb, Dust, Color.Hex("#ffd04d")), surface)
            .Rubs(surface);
        root.Guide(step, brush, crumbs.DirtLeft()).TutorialDisappearTime = Patience;
        ShowProgress(surface);
        level.NextHintAfter(step);
    }

    private void Drop(Keycap[] keycaps)
    {
        var step = level.AddStep(
            "Drop",
            new Step10
            {
                _keycaps = keycaps,
                _keyboard = desk["switches"],
                _delayToNextStep = ShowClean,
            }
        );
        step.OnStepStarted.Bind(step.StartDrop);
        keycaps[^1].OnLanded.Bind(Celebrate);
    }

    /// <summary>
    /// A finger pressed on the keyboard itself, with no tool in hand, does nothing there: the keycap under it wiggles
    /// with the miss sound, and the tool that is due lights up.
    /// </summary>
    private void AnswerBarePresses(Keycap[] keycaps)
    {
        var area = Picture.BoundsOf(keyboard);
        root.Watch(
            () => Pointer.WentDown,
            pressed =>
            {
                var due = Due();
                if (!pressed || due is null || due.IsDragging || !area.Contains(Pointer.WorldPosition))
                    return;
                ESound.Miss.Play();
                keycaps.FirstOrDefault(cap => Picture.BoundsOf(cap.Node).Contains(Pointer.WorldPosition))?.Node.Nudge();
                due.Node.Beckon(Cues.NotYetTime);
            }
        );
    }

    /// <summary>The tool whose step is being played, if any.</summary>
    private Draggable? Due() => toolOf.FirstOrDefault(pair => pair.Key.StepState == StepState.Playing).Value;

    private void Celebrate()
    {
        desk["shine"].PopIn(0.5f);
        keyboard.PunchScale(0.04f, 0.4f);
        keyboard.AddEmitter(Effects.Sparkle with { Area = new(4.6f, 2.8f) }, playing: true);
    }

    /// <summary>A tool on the pad that rubs where the finger points, and waits faded for its step.</summary>
    private Draggable Tool(ConditionStep step, string name, string end)
    {
        var tool = desk[name]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .WithShadow(desk[$"{name}-shadow"])
            .TipAtFinger(desk[end]);
        Own(step, tool);
        return tool;
    }

    /// <summary>
    /// The tool lies faded on the pad until its step comes, and again once it is done. A press on it out of turn
    /// wiggles it with the miss sound, and lights the tool that is due.
    /// </summary>
    private void Own(ConditionStep step, Draggable tool)
    {
        toolOf[step] = tool;
        bool Waits() => step.StepState != StepState.Playing;
        tool.SetInteractable(false);
        tool.Node.FadeWhileWaiting(Waits);
        tool.Node.AnswerEarlyPresses(Waits, () => Due() is { } due ? [due.Node] : []);
        step.OnStepStarted.Bind(tool.ResetStartPosition);
        step.OnStepEnded.Bind(() =>
        {
            tool.SetInteractable(false);
            tool.ReturnToStartPosition();
        });
    }

    private void ShowProgress(ScratchSurface surface) =>
        root.ShowProgress(desk["progress"].Position, () => surface.DoneShare / surface.DoneAt);
}
