using Kivora.UI;

namespace Brask.LevelPhoneCase;

/// <summary>
/// On a craft table a plain phone case is dressed up: washi tape is unrolled down its back, three charms are stuck on,
/// and pearls are threaded onto its strap.
/// </summary>
public sealed class PhoneCaseLayout
{
    private const string TapeTag = "tape";
    private const float UnrollTime = 0.8f;

    /// <summary>A roll whose strip is down is back in the tray by then, and goes.</summary>
    private const float PutAwayAfter = 0.6f;
    private const float RollRadius = 0.45f;
    private const float StartReach = 0.35f;
    private const int CharmOrder = 10;

    /// <summary>How near its place a charm or a pearl must be let go: about the size of its outline there.</summary>
    private const float CharmReach = 0.45f;

    private const float PearlReach = 0.5f;
    private const float PearlRadius = 0.28f;
    private const float SlideTime = 1.2f;
    private const float Patience = 5;
    private const float TieTime = 0.35f;

    private readonly Node root;
    private readonly LevelPhoneCase level;
    private readonly Stage desk;
    private readonly Dictionary<ConditionStep, Draggable[]> toolsOf = [];

    private PhoneCaseLayout(Node root)
    {
        this.root = root;
        desk = root.AddStage(Entry.Sheet("craft"));
        level = root.Add(new LevelPhoneCase { _phonecaseTransform = desk["zoom-at"] });
        root.GetOrAdd<StepConditionDetector>();
        // The level sets no camera of its own.
        root.Position = Camera.Main.Position = default;
        Camera.Main.Size = 5;

        Tape();
        Decorate();
        Thread();
        AnswerEarlyPresses();
    }

    public static LevelEntry Entry { get; } =
        new(44, "phone-case", Category.BeautyCosmetic, "Crafts/PhoneCase", root => new PhoneCaseLayout(root).level)
        {
            Sheets = ["craft"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var sheet = Entry.Sheet("craft");
        return
        [
            Hint.Card(
                sheet,
                Hint.Drag("tape-roll-1", "case+strip-mark-1"),
                Hint.Drag("tape-roll-2", "case+strip-1+strip-mark-2")
            ),
            Hint.Card(
                sheet,
                Hint.Drag("deco-1", "case+strip-1+strip-2+place-1"),
                Hint.Drag("deco-2", "case+strip-1+strip-2+place-2"),
                Hint.Drag("deco-3", "case+strip-1+strip-2+place-3")
            ),
            Hint.Card(sheet, Hint.Drag("pearl-1", "cord+cord-end")),
        ];
    }

    /// <summary>
    /// Each strip is laid by the roll of its own tape: the pink roll lays the pink strip and the green one the green.
    /// A roll whose strip is down goes back to the tray and away, done with.
    /// </summary>
    private void Tape()
    {
        var rolls = desk.Series("tape-roll");
        var strips = desk.Series("strip")
            .Select(
                (strip, index) =>
                {
                    var mark = desk["strip-mark", index];
                    strip.Tag = $"{TapeTag}-{index + 1}";
                    // The roll lays a strip from its top, so only its top takes the roll: carried past a strip's
                    // length on its way to another, it lays nothing.
                    strip.Add(new CircleCollider { Radius = StartReach });
                    var renderer = strip.Sprite;
                    var length = renderer.Size.Y;
                    (renderer.Fill, renderer.Size) = (SpriteFill.Tiled, renderer.Size with { Y = 0 });
                    var tape = strip.Add(
                        new LevelPhoneCase.Tape
                        {
                            _renderer = renderer,
                            _height = length,
                            _time = UnrollTime,
                        }
                    );
                    tape.OnLaid.Bind(mark.Hide, () => strip.Burst(Effects.Sparkle with { Area = new(0.6f, length) }));
                    return tape;
                }
            )
            .ToArray();
        var tools = rolls
            .Select(
                (roll, index) =>
                {
                    roll.Add(new CircleCollider { Radius = RollRadius });
                    var tool = roll.AddTool(
                        new Draggable { _canDetectWithTag = strips[index].Node.Tag, _returnToStartPosition = true }
                    );
                    strips[index]
                        .OnLaid.Bind(() =>
                        {
                            tool.SetInteractable(false);
                            root.After(PutAwayAfter, () => roll.PopOut());
                        });
                    return tool;
                }
            )
            .ToArray();
        var step = level.AddStep("Tape", new ConditionStep { ConditionCount = strips.Length, _delayToNextStep = 0.3f });
        foreach (var strip in strips)
            strip.Node.Collider.Enabled = false;
        step.OnStepStarted.Bind(() => Array.ForEach(strips, static strip => strip.Node.Collider.Enabled = true));
        Own(step, tools);
        root.GuideInTurn([
            .. strips.Select(
                (strip, index) =>
                    (
                        (Func<bool>)(
                            () =>
                                step.StepState == StepState.Playing
                                && tools[index]._collider2d.Enabled
                                && strip.Node.Collider.Enabled
                        ),
                        new[] { rolls[index], desk[$"strip-top-{index + 1}"] }
                    )
            ),
        ]);
        level.NextHintAfter(step);
    }

    private void Decorate()
    {
        var decorations = desk.Series("deco")
            .Select(
                (node, index) =>
                {
                    var place = desk["place", index];
                    // Stuck on over the tape, whose strips are stacked in the order they are laid; the outline of
                    // where each goes shows over the tape too.
                    node.Sprite.SortingOrder = CharmOrder;
                    place.Sprite.SortingOrder = CharmOrder - 1;
                    var decoration = node.AddTool(
                        new LevelPhoneCase.Decoration
                        {
                            _placementTransform = place,
                            _distance = CharmReach,
                            _sound = root.AddChild($"Charm sound {index + 1}").AddSound(ESound.phonecase_drop_item),
                        }
                    );
                    decoration.OnEndDrag.Bind(() =>
                    {
                        if (!decoration.IsPlaced)
                            return;
                        place.Hide();
                        node.PunchScale(0.12f, 0.3f);
                        node.Burst(Effects.Sparkle with { Area = new(0.8f, 0.8f) });
                    });
                    return decoration;
                }
            )
            .ToArray();
        var step = level.AddStep(
            "Decorate",
            new ConditionStep { ConditionCount = decorations.Length, _delayToNextStep = 0.3f }
        );
        Own(step, decorations);
        root.GuideInTurn([
            .. decorations.Select(
                (decoration, index) =>
                    (
                        (Func<bool>)(() => step.StepState == StepState.Playing && !decoration.IsPlaced),
                        new[] { decoration.Node, desk["place", index] }
                    )
            ),
        ]);
        level.NextHintAfter(step);
    }

    private void Thread()
    {
        var cord = desk["cord"];
        var way = desk.Series("cord").Select(static point => point.Position).ToArray();
        var pearls = desk.Series("pearl")
            .Select(
                (node, index) =>
                {
                    // Laid out at the cord's free end, where each is threaded; it waits in its dish.
                    node.Position = way[0];
                    var slide = node.Add(
                        new AuthoredTween(pearl => pearl.FollowPath(way, SlideTime, PathKind.Curved, Ease.Linear))
                    );
                    var pearl = node.AddTool(
                        new Pearl
                        {
                            _placeTransform = desk["tray", index],
                            _stringTransform = cord,
                            _distance = PearlReach,
                            _radius = PearlRadius,
                            _pathTween = slide,
                            _returnToStartPosition = true,
                            _stringSound = root.AddChild($"Pearl sound {index + 1}")
                                .AddSound(ESound.phonecase_movehotxoan),
                        }
                    );
                    // The first pearl meets no other on the cord: it stops at the cord's tied end.
                    slide.Completed.Bind(pearl.SetLastPearlPosition);
                    return pearl;
                }
            )
            .ToArray();
        var step = level.AddStep(
            "Pearls",
            new ConditionStep { ConditionCount = pearls.Length, _delayToNextStep = 0.6f }
        );
        Own(step, pearls);
        root.GuideInTurn([
            .. pearls.Select(pearl =>
                (
                    (Func<bool>)(() => step.StepState == StepState.Playing && !pearl.IsThreaded),
                    new[] { pearl.Node, desk["cord-end"] }
                )
            ),
        ]);
        // One pearl slides at a time, so that each meets the one before it on the cord.
        root.Watch(
            () =>
            {
                foreach (var pearl in pearls)
                    if (pearl.IsMoving)
                        return true;
                return false;
            },
            sliding =>
            {
                foreach (var pearl in pearls)
                    if (!pearl.IsThreaded && step.StepState == StepState.Playing)
                        pearl._collider2d.Enabled = !sliding;
            }
        );
        step.OnStepStarted.Bind(() => desk["cord-end"].PopIn());
        step.OnStepEnded.Bind(Celebrate);
        desk["cord-end"].Hide();
        // The strap's free end is clipped to the case's ring once its pearls are on, so that it hangs as a loop.
        var tie = desk["cord-tie"];
        tie.Hide();
        step.OnStepEnded.Bind(() => tie.FadeIn(TieTime), () => desk["cord-cap"].FadeOut(TieTime));
    }

    private void Celebrate()
    {
        desk["cord-end"].Hide();
        desk["case"].PunchScale(0.04f, 0.4f);
        root.Burst(Effects.Sparkle with { Area = new(2.6f, 4.6f) }, desk["zoom-at"].Position);
        root.Burst(Effects.Hearts with { Area = new(2.4f, 1.2f) }, desk["zoom-at"].Position);
    }

    /// <summary>The step's tools wait faded on the tray until it starts, and take no press before.</summary>
    private void Own(ConditionStep step, params Draggable[] tools)
    {
        toolsOf[step] = tools;
        bool Waits() => step.StepState == StepState.None;
        foreach (var tool in tools)
        {
            tool.SetInteractable(false);
            tool.Node.FadeWhileWaiting(Waits);
            step.OnStepStarted.Bind(tool.ResetStartPosition);
        }
    }

    /// <summary>
    /// A press on a thing out of turn wiggles it with the miss sound, and lights what is due: a tool before its step,
    /// and a charm or pearl already in its place.
    /// </summary>
    private void AnswerEarlyPresses()
    {
        foreach (var (step, tools) in toolsOf)
        foreach (var tool in tools)
            tool.Node.AnswerEarlyPresses(
                () =>
                    step.StepState == StepState.None
                    || tool is LevelPhoneCase.Decoration { IsPlaced: true }
                    || tool is Pearl { IsThreaded: true },
                Due
            );
    }

    private IEnumerable<Node> Due() =>
        toolsOf
            .Where(static pair => pair.Key.StepState == StepState.Playing)
            .SelectMany(static pair => pair.Value)
            .Where(static tool => tool._collider2d.Enabled)
            .Select(static tool => tool.Node);
}
