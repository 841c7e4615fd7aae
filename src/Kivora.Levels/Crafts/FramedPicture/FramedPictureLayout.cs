using Brask;
using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// At a craft table in an art room dressed for a party, a picture is made and framed: a card is taped to the cutting
/// mat, a compass draws a circle on it, scissors cut it out and the disc is pulled away; the tape is peeled off, a
/// sketched sheet goes behind the round window, and a brush dipped in the palette paints the picture. The tools go,
/// and a gold frame with a bow slides in round it.
/// </summary>
public sealed class FramedPictureLayout
{
    private const string TapeTag = "tape";

    /// <summary>The brush's reach: a stroke paints a band about a sixth of the window across, so painting takes a few.</summary>
    private const float PaintRadius = 0.42f;

    /// <summary>About how long the dipped brush takes to fly back to its place.</summary>
    private const float BrushHomeTime = 0.5f;

    /// <summary>A press of the button shorter than this is a tap, which turns the tool only a little.</summary>
    private const float TapTime = 0.35f;

    /// <summary>From the mat at the bottom to a held tool at the top.</summary>
    private const int HoleOrder = 1,
        CardOrder = 2,
        GuideOrder = 3,
        PictureOrder = 6,
        PaintOrder = 7,
        CompassOrder = 9,
        ToolOrder = 10,
        FrameOrder = 12,
        DecorOrder = 13;

    /// <summary>Seconds a strip takes to unroll.</summary>
    private const float UnrollTime = 0.5f;

    /// <summary>How far beside a strip's outline the tape's lip may come for the strip to be laid.</summary>
    private const float TapeReach = 0.35f;

    private const float BrushTipRadius = 0.4f;
    private const float PeelTime = 0.45f;

    /// <summary>The drawn circle's reach for presses on it, a little beyond its line.</summary>
    private const float CircleReach = 2.8f;

    /// <summary>How far round from where the tool was set a finger still down goes before it reads as tracing by hand.</summary>
    private const float TracedAngle = 60;

    /// <summary>How near the line, as a share of its radius, a finger tracing it by hand stays.</summary>
    private const float TraceBand = 0.4f;

    /// <summary>From the circle's centre to the bar of its turn, above the circle.</summary>
    private const float BarAbove = 3.9f;

    /// <summary>The ring that fills as the button is held, just clear of its dome.</summary>
    private const float RingRadius = 1.12f;

    /// <summary>Degrees a second of the compass's turn: a turn of four seconds, about what a player holds.</summary>
    private const float TurnSpeed = 90;
    private const float Patience = 5;

    private static readonly Color Pencil = Color.Hex("#7a6f6a");
    private static readonly Color[] Paints = [Color.Hex("#ff8fab"), Color.Hex("#ffd04d"), Color.Hex("#94d0f2")];

    private readonly Node root;
    private readonly DrawingPictureLevel level;
    private readonly Stage atelier;
    private readonly ButtonObject button;
    private readonly Polyline line;
    private StepDrawCircle? drawingStep;
    private StepCutCircle? cuttingStep;
    private TutorialEventHandler? drawHold;
    private TutorialEventHandler? cutHold;
    private HoldRing? holdRing;

    private FramedPictureLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = DrawingPictureLevel.CameraSize;
        root.Position = Camera.Main.Position = default;
        root.Add<StepConditionDetector>();
        atelier = root.AddStage(Entry.Sheet("atelier"));
        Order();

        var blink = root.AddBurst(Effects.Sparkle with { Area = new(8, 9), Burst = 30 }, atelier["centre"].Position);
        blink.Node.KeepScreenSize();
        level = root.Add(new DrawingPictureLevel { _blinkParticle = blink });

        var circleLine = root.AddChild("circle line");
        line = circleLine.Add(
            new Polyline
            {
                Width = 0.09f,
                Color = Pencil,
                SortingOrder = GuideOrder,
            }
        );
        button = Button();

        var tape = TapeRoll();
        // Taken anywhere on it, between its legs too.
        atelier["compass"].AddHitArea(atelier.Sheet.Area("compass-area"));
        var compass = Tool(atelier["compass"]).TipAtFinger(atelier["compass-needle"]);
        // Taken by its blades as well as by its handles.
        atelier["scissors"].AddHitArea(atelier.Sheet.Area("scissors-area"));
        var scissors = Tool(atelier.Group("scissors", "blades-open", "blades-cut")).TipAtFinger(atelier["cut-point"]);
        scissors.WithShadow(atelier["scissors-shadow"]);
        var sheet = Tool(atelier["sheet"]);
        var brush = Brush(out var paint);
        var palette = atelier["palette"];

        var showTools = level.AddStep(
            "ShowTools",
            new StepShowTools
            {
                _tools = [tape.Node, compass.Node, scissors.Node, brush.Node, sheet.Node, palette, button.Node],
                _playEndStepSound = false,
            }
        );
        // They come in from off screen and take their first press once they lie on the tray; the compass waits for
        // its step to make it pickable.
        Draggable[] tools = [tape, compass, scissors, sheet, brush];
        Array.ForEach(tools, static tool => tool.SetInteractable(false));
        showTools.OnStepEnded.Bind(() =>
        {
            compass._startPosition = compass.Node.Position;
            Array.ForEach([tape, scissors, sheet, brush], static tool => tool.ResetStartPosition());
        });

        var laying = Tape(tape);
        var drawing = DrawCircle(compass);
        var cutting = CutCircle(scissors);
        var removing = RemoveCircle();
        var peeling = RemoveTape(paint);
        var placing = DragPaper(sheet);
        var dipping = BrushColor(brush, palette);
        var painting = Paint(brush, paint, dipping);
        level.AddStep("HideTools", new StepHideTools { _tools = [atelier["tray"], button.Node] });
        var end = level.AddStep("End", new StepEnd { _pictureFrame = atelier["frame"], _decor = atelier["decor"] });
        end.OnStepEnded.Bind(Celebrate);

        HoldRing();
        WaitForTurns(laying, drawing, cutting, placing, dipping, painting, tape, compass, scissors, sheet, brush);
        // The palette waits with the brush.
        palette.FadeWhileWaiting(() => dipping.StepState == StepState.None);
        level.NextHintAfter(laying, removing, painting);
    }

    public static LevelEntry Entry { get; } =
        new(
            55,
            "framed-picture",
            Category.HappyFestival,
            "Crafts/FramedPicture",
            root => new FramedPictureLayout(root).level
        )
        {
            UseHeart = true,
            Sheets = ["atelier"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var atelier = Entry.Sheet("atelier");
        return
        [
            Hint.Card(
                atelier,
                Hint.Drag("tape-roll", "board+card+tape-mark-1"),
                Hint.Drag("tape-roll", "board+card+tape-mark-2"),
                Hint.Drag("tape-roll", "board+card+tape-mark-3"),
                Hint.Drag("tape-roll", "board+card+tape-mark-4")
            ),
            Hint.Card(
                atelier,
                Hint.Drag("compass", "board+card+tape-1+tape-2+tape-3+tape-4+guide"),
                Hint.Hold(null, "button"),
                Hint.Drag("scissors+blades-open", "board+card+tape-1+tape-2+tape-3+tape-4+guide+cut-mark"),
                Hint.Hold(null, "button"),
                Hint.Drag("disc", "board+hole-shade+card-cut+tape-1+tape-2+tape-3+tape-4")
            ),
            Hint.Card(
                atelier,
                Hint.Tap("board+hole-shade+card-cut+peel-1+peel-2+peel-3+peel-4"),
                Hint.Drag("sheet", "board+hole-shade+card-cut"),
                Hint.Drag("brush", "palette"),
                Hint.Rub("brush+brush-paint", "board+picture+card-cut")
            ),
        ];
    }

    private static bool Plays(Step step) => step.StepState == StepState.Playing;

    private void Order()
    {
        foreach (
            var (name, order) in new[]
            {
                ("hole-shade", HoleOrder),
                ("card", CardOrder),
                ("card-cut", CardOrder),
                ("guide", GuideOrder),
                ("disc", GuideOrder),
                ("picture", PictureOrder),
                ("paint", PaintOrder),
                ("compass-stand", CompassOrder),
                ("frame", FrameOrder),
                ("decor", DecorOrder),
            }
        )
            atelier[name].Sprite.SortingOrder = order;
        foreach (var mark in atelier.Series("tape-mark"))
            mark.Sprite.SortingOrder = GuideOrder;
        foreach (
            var tool in new[]
            {
                "tape-roll",
                "compass",
                "scissors",
                "blades-open",
                "blades-cut",
                "brush",
                "brush-paint",
                "sheet",
                "palette",
                "button",
            }
        )
            atelier[tool].Sprite.SortingOrder = ToolOrder;
        atelier["button-compass"].Sprite.SortingOrder = ToolOrder + 1;
        atelier["button-scissors"].Sprite.SortingOrder = ToolOrder + 1;
        atelier["pull-arrow"].Sprite.SortingOrder = GuideOrder + 1;
        atelier["blades-open"].Sprite.SortingOrder = ToolOrder + 1;
        atelier["blades-cut"].Sprite.SortingOrder = ToolOrder + 1;
        atelier["brush-paint"].Sprite.SortingOrder = ToolOrder + 1;
    }

    private T Tool<T>(Node node, T tool)
        where T : Draggable => node.AddTool(tool);

    private Draggable Tool(Node node) => Tool(node, new Draggable { _returnToStartPosition = true });

    /// <summary>The round button that turns the compass, and then drives the scissors, while it is held.</summary>
    private ButtonObject Button()
    {
        var node = atelier["button"];
        node.AddHitArea().Margin += 0.3f;
        atelier.Group("button", "button-compass", "button-scissors");
        var push = node.Add(new ButtonObject());
        push.SetInteractable(false);
        var pressedAt = 0f;
        push.OnButtonPressed.Bind(() =>
        {
            pressedAt = Time.Elapsed;
            node.ScaleTo(new Vector2(1.06f, 0.9f), 0.1f);
        });
        push.OnButtonReleased.Bind(() =>
        {
            node.ScaleTo(Vector2.One, 0.15f, Ease.OutBack);
            // A tap turns the tool only a little: the button wobbles, and the hand shows it held at once.
            if (Time.Elapsed - pressedAt >= TapTime)
                return;
            if (drawingStep is { StepState: StepState.Playing, IsPlaced: true, _isComplete: false })
                drawHold?.ShowSoon();
            else if (cuttingStep is { StepState: StepState.Playing, IsReady: true } cut && cut.WorkDone < 1)
                cutHold?.ShowSoon();
            else
                return;
            node.Nudge();
            holdRing?.AnswerShortPress();
        });
        return push;
    }

    /// <summary>
    /// A ring round the button, shown as soon as it drives a tool, that fills as the tool goes round: it says the button
    /// is held until the ring is full, and is full just as the circle closes or the cut ends.
    /// </summary>
    private void HoldRing()
    {
        var (draw, cut) = (drawingStep!, cuttingStep!);
        // Round the dome, whose centre is where the icon of what it drives stands.
        holdRing = atelier["button-compass"]
            .AddHoldRing(
                () => Plays(cut) ? cut.WorkDone : draw.WorkDone,
                () =>
                    (Plays(draw) && draw.IsPlaced && !draw._isComplete)
                    || (Plays(cut) && cut.IsReady && cut.WorkDone < 1),
                RingRadius
            );
    }

    private Draggable TapeRoll()
    {
        var roll = atelier["tape-roll"];
        var tool = roll.AddTool(new Draggable { _returnToStartPosition = true });
        // The lip, where the tape comes off the roll, is the working end: a strip is laid where the lip is let go.
        tool.WithTip(atelier["tape-lip"]);
        return tool;
    }

    private StepTape Tape(Draggable roll)
    {
        var strips = atelier
            .Series("tape")
            .Select(
                (strip, index) =>
                {
                    strip.Tag = TapeTag;
                    // The roll lays the strip when it is let go anywhere over the outline that shows where it goes.
                    strip.AddHitArea(atelier.Sheet[$"tape-mark-{index + 1}"]).Margin = TapeReach;
                    var renderer = strip.Sprite;
                    var length = renderer.Size.Y;
                    (renderer.Fill, renderer.Size) = (SpriteFill.Tiled, renderer.Size with { Y = 0 });
                    var spot = strip.Add(
                        new Tape
                        {
                            _renderer = renderer,
                            _endValue = length,
                            _time = UnrollTime,
                        }
                    );
                    var mark = atelier["tape-mark", index];
                    spot.OnLaid.Bind(
                        mark.Hide,
                        () => ESound.DrawingPicture_Tape.Play(),
                        () => strip.Burst(Effects.Sparkle with { Area = new(0.5f, length), Burst = 8 })
                    );
                    spot.OnDetected.Bind(() => ESound.DrawingPicture_Tape.Play());
                    strip.Collider.Enabled = false;
                    return spot;
                }
            )
            .ToArray();
        var guide = atelier["guide"];
        guide.Hide();
        var step = level.AddStep(
            "Tape",
            new StepTape
            {
                _tapeDraggable = roll,
                _lineShadow = guide,
                ConditionCount = strips.Length,
                _delayToNextStep = 0.3f,
            }
        );
        step.OnStepStarted.Bind(() => Array.ForEach(strips, static strip => strip.Node.Collider.Enabled = true));
        // Laid where it is let go, not on the way there: the roll carried over one strip to another lays only the one
        // it is dropped on.
        roll.OnEndDrag.Bind(() =>
        {
            if (!Plays(step) || !roll.IsDragging)
                return;
            var lip = roll.Tip.Position;
            if (
                strips
                    .Where(strip => strip._collider2d.Enabled && strip._collider2d.Contains(lip))
                    .MinBy(strip => strip.Node.Position.DistanceTo(lip))
                is not { } spot
            )
                return;
            roll.Reached();
            spot.InvokeTransformDetected(roll.Tip);
            spot.OnDetected.Raise();
        });
        step.Pick.OnWrong.Bind(() => roll.Node.Cue());
        root.GuideInTurn([
            .. strips.Select(
                (strip, index) =>
                    (
                        (Func<bool>)(() => Plays(step) && roll._collider2d.Enabled && strip.Node.Collider.Enabled),
                        new[] { roll.Node, atelier["tape-mark", index] }
                    )
            ),
        ]);
        return step;
    }

    private StepDrawCircle DrawCircle(Draggable compass)
    {
        var stand = atelier["compass-stand"];
        var pencil = stand.AddChild("pencil point");
        pencil.Position = atelier["pencil-start"].Position;
        var centre = atelier["centre"];
        var step = level.AddStep(
            "DrawCircle",
            new StepDrawCircle
            {
                _buttonObject = button,
                _compaDraggable = compass,
                _compa = stand,
                _drawPoint = pencil,
                _targetPoint = centre,
                _lineRenderer = line,
                _drawingSound = root.AddSound(ESound.DrawingPicture_Drawing, loop: true),
                _workedOn = atelier["guide"],
                _rotationSpeed = TurnSpeed,
                _autoDisableWhenStepEnd = false,
            }
        );
        root.Guide(() => Plays(step) && !step.IsPlaced && compass._collider2d.Enabled, compass.Node, centre);
        var hold = drawHold = root.GuideHold(
            () => Plays(step) && step.IsPlaced && !step._isDrawing && !step._isComplete && button._isInteractable,
            // On the dome, so that the hand's filling ring lies round it with the button's own.
            atelier["button-compass"]
        );
        // The button shows what it drives, and once the compass stands it lights up and beckons: the player tries it
        // before any hand shows how.
        var icon = atelier["button-compass"];
        step.OnStepStarted.Bind(icon.Show);
        step.OnStepEnded.Bind(icon.Hide);
        step.OnCompassPlaced.Bind(() => button.Node.Beckon(TutorialLayout.DueGlowTime));
        drawingStep = step;
        AnswerOnTheCircle(() => Plays(step) && step.IsPlaced && !step._isComplete, hold);
        TurnBar(() => step.WorkDone);
        return step;
    }

    /// <summary>
    /// While the button is what turns the tool, a press or a stroke on the circle says so: the miss sound, the button
    /// lights up, and the hand shows it held.
    /// </summary>
    private void AnswerOnTheCircle(Func<bool> holds, TutorialEventHandler hold)
    {
        var circle = root.AddChild("circle press", atelier["centre"].Position);
        circle.Add(new CircleCollider { Radius = CircleReach });
        circle.OnTap(
            () =>
            {
                ESound.Miss.Play();
                button.Node.Cue();
                hold.ShowSoon();
            },
            once: false
        );
        circle.Active = false;
        root.Watch(holds, on => circle.Active = on);
        // A finger still down from setting the tool, gone on round the line by hand, is answered the same way.
        var centre = atelier["centre"].Position;
        var from = atelier["pencil-start"].Position - centre;
        var radius = from.Length();
        root.Watch(
            () =>
            {
                if (!holds() || !Pointer.IsPressed)
                    return false;
                var at = Pointer.WorldPosition - centre;
                var length = at.Length();
                if (length < radius * (1 - TraceBand) || length > radius * (1 + TraceBand))
                    return false;
                var cos = Vector2.Dot(at, from) / (length * radius);
                return cos < MathF.Cos(float.DegreesToRadians(TracedAngle));
            },
            traced =>
            {
                if (!traced)
                    return;
                ESound.Miss.Play();
                button.Node.Cue();
                hold.ShowSoon();
            }
        );
    }

    /// <summary>The slit the scissors leave along the pencil line, drawn with the line and gone with it.</summary>
    private Polyline CutTrace() =>
        line
            .Node.AddChild("cut line")
            .Add(
                new Polyline
                {
                    Width = 0.07f,
                    Color = Color.Hex("#fffdf8"),
                    OutlineColor = Color.Hex("#9a8f8a"),
                    OutlineWidth = 0.025f,
                    SortingOrder = GuideOrder,
                }
            );

    /// <summary>How far round the compass has turned, or the scissors cut, over the circle while the step lasts.</summary>
    private void TurnBar(Func<float> done) =>
        root.ShowProgress(atelier["centre"].Position + new Vector2(0, BarAbove), done).Node.KeepScreenSize();

    private StepCutCircle CutCircle(Draggable scissors)
    {
        var start = atelier["pencil-start"];
        var step = level.AddStep(
            "CutCircle",
            new StepCutCircle
            {
                _buttonObject = button,
                _cutter = scissors,
                _lineRenderer = line,
                _tfCenterPoint = atelier["centre"],
                _targetPoint = start,
                _goToolBeforeCut = atelier["blades-open"],
                _goToolWhenCutting = atelier["blades-cut"],
                _cuttingSound = root.AddSound(ESound.DrawingPicture_Cutting_Paper, loop: true),
                _cutTrace = CutTrace(),
                _workedOn = atelier["guide"],
                _autoDisableWhenStepEnd = false,
            }
        );
        step.Pick.OnWrong.Bind(() => DueCue());
        // The button, still pressable from the compass, drives nothing until the scissors stand on the line: it says
        // so, and the scissors light up.
        button.OnButtonPressed.Bind(() =>
        {
            if (!Plays(step) || step.IsReady)
                return;
            ESound.Miss.Play();
            button.Node.Nudge();
            if (!step._isPaperDetected)
                scissors.Node.Cue();
        });
        var snips = scissors.Tip.AddEmitter(Effects.Snips(Color.Hex("#fffdf8"), Color.Hex("#efe6da")));
        snips.Node.KeepScreenSize();
        root.Watch(
            () => step._isCutting,
            cuts =>
            {
                if (cuts)
                    snips.Play();
                else
                    snips.Stop();
            }
        );
        // Where they go shows on the line while they are due.
        var mark = atelier["cut-mark"];
        mark.Sprite.SortingOrder = GuideOrder;
        root.Watch(
            () => Plays(step) && !step._isPaperDetected,
            due =>
            {
                if (due)
                    mark.PopIn();
                else
                    mark.Hide();
            }
        );
        root.Guide(() => Plays(step) && !step._isPaperDetected && scissors._collider2d.Enabled, scissors.Node, mark);
        var hold = cutHold = root.GuideHold(
            () => Plays(step) && step.IsReady && !step._isCutting,
            atelier["button-scissors"]
        );
        cuttingStep = step;
        var icon = atelier["button-scissors"];
        step.OnStepStarted.Bind(icon.Show);
        step.OnStepEnded.Bind(icon.Hide);
        step.OnReady.Bind(() => button.Node.Beckon(TutorialLayout.DueGlowTime));
        // From the moment the scissors are set on the line, a finger that goes on round it is told of the button.
        AnswerOnTheCircle(() => Plays(step) && step._isPaperDetected && !step._isCutting && step.WorkDone < 1, hold);
        TurnBar(() => step.WorkDone);
        // The button is lit only while it drives something.
        button.Node.FadeWhileWaiting(() =>
            !(
                Plays(drawingStep!) && drawingStep!.IsPlaced && !drawingStep._isComplete
                || Plays(step) && step.IsReady && step.WorkDone < 1
            )
        );
        return step;
    }

    private StepRemoveCircle RemoveCircle()
    {
        var disc = atelier["disc"];
        // Taken by its rim too, where the arrow starts.
        disc.AddHitArea().Margin += 0.4f;
        var tool = disc.AddTool(new Draggable { _returnToStartPosition = true });
        disc.Hide();
        var step = level.AddStep(
            "RemoveCircle",
            new StepRemoveCircle
            {
                _paperOld = atelier["card"],
                _paperNew = atelier["card-cut"],
                _lineRenderer = line,
                _circleRemover = tool,
                _autoDisableWhenStepEnd = false,
            }
        );
        var arrow = atelier["pull-arrow"];
        step.OnStepStarted.Bind(
            atelier["guide"].Hide,
            () => disc.PunchScale(0.06f, 0.4f, vibrato: 4),
            () => arrow.PopIn()
        );
        step.OnStepEnded.Bind(arrow.Hide);
        // It comes away wherever it is drawn far enough: the hand pulls it aside, but no place lights up as where it
        // goes, which half off the screen read as a target hard to reach.
        root.GuidePull(
            () => Plays(step) && tool.Enabled && tool.Node.Get<Collider>()?.Enabled != false,
            disc,
            atelier["disc-off"]
        );
        return step;
    }

    private StepRemoveTape RemoveTape(ScratchSurface paint)
    {
        var strips = atelier.Series("tape");
        var peels = atelier.Series("peel");
        var step = level.AddStep(
            "RemoveTape",
            new StepRemoveTape
            {
                _behindPaper = atelier["hole-shade"],
                _frontPaper = atelier["card-cut"].Sprite,
                _color1SpriteRenderer = paint.Node.Sprite,
                _tapeOlds = [.. strips.Select(strip => strip.Sprite)],
                _tapeNews = [.. peels.Select(peel => peel.Sprite)],
                ConditionCount = peels.Length,
                _autoDisableWhenStepEnd = false,
            }
        );
        var gone = new bool[peels.Length];
        foreach (var (index, peel) in peels.Index())
        {
            peel.Hide();
            var strip = strips[index];
            step.OnStepStarted.Bind(() =>
            {
                strip.Hide();
                peel.Show();
            });
            peel.OnTap(() =>
            {
                gone[index] = true;
                ESound.DrawingPicture_RemoveTape.Play();
                peel.MoveBy(new Vector2(index % 2 == 0 ? -1.2f : 1.2f, 1.4f), PeelTime, Ease.OutQuad);
                peel.RotateBy(index % 2 == 0 ? 40 : -40, PeelTime);
                peel.Sprite.FadeTo(0, PeelTime).Then(peel.Hide);
                StepConditionDetector.Count();
            });
        }
        root.GuideInTurn([
            .. peels.Select(
                (peel, index) => ((Func<bool>)(() => Plays(step) && !gone[index] && peel.IsLive), new[] { peel })
            ),
        ]);
        return step;
    }

    private StepDragPaper DragPaper(Draggable sheet)
    {
        var picture = atelier["picture"];
        picture.Hide();
        var centre = atelier["centre"];
        var step = level.AddStep(
            "DragPaper",
            new StepDragPaper
            {
                _resultPaper = picture,
                _targetPoint = centre,
                _paperDraggable = sheet,
                _autoDisableWhenStepEnd = false,
            }
        );
        step.OnStepEnded.Bind(() => ESound.drop.Play());
        step.Pick.OnWrong.Bind(() => DueCue());
        root.Guide(() => Plays(step) && sheet._collider2d.Enabled && sheet.Node.Active, sheet.Node, centre);
        return step;
    }

    private Draggable Brush(out ScratchSurface paint)
    {
        var node = atelier.Group("brush", "brush-paint");
        var brush = node.AddTool(new Draggable { _returnToStartPosition = true })
            .WithTip(atelier["brush-tip"], radius: BrushTipRadius);
        brush.Tip.Tag = CheckColorTrigger.BrushTag;
        // Its bristles touch things only while it is held.
        brush.Tip.Collider.SwitchOff();
        brush.WhileHeld(held => brush.Tip.Collider.Enabled = held);
        atelier["brush-paint"].Hide();

        var picture = atelier["paint"];
        // The fingertip's least brush, at this camera, would paint the window in one stroke.
        paint = picture.AddPaint(PaintRadius);
        picture.Add(new ScratchProgressHelper());
        var mask = atelier["window-mask"];
        mask.Show();
        mask.Add(new SpriteMask { Sprite = mask.Sprite.Sprite });
        mask.Sprite.Enabled = false;
        brush.BrushAtTip(paint);
        brush.WithRubbing(ESound.Painting, Effects.Drops(Paints) with { Size = (0.3f, 0.55f) }, paint);
        node.Add(new ScratchWithDraggable { _scratchCardManagers = [paint] });
        return brush;
    }

    private StepBrushColor BrushColor(Draggable brush, Node palette)
    {
        palette.AddHitArea(atelier.Sheet.Area("palette-area"));
        var trigger = palette.Add(new CheckColorTrigger { _collider = palette.Collider });
        trigger.SetColliderEnabled(false);
        var step = level.AddStep(
            "BrushColor",
            new StepBrushColor
            {
                _paintDraggable = brush,
                _scratchWithDraggable = brush.Node.Require<ScratchWithDraggable>(),
                _colorTrigger = trigger,
                _autoDisableWhenStepEnd = false,
                // It ends as the brush takes the colour: the loaded brush drops back to its place at once, rather than
                // following the finger over a picture that it cannot paint until it is picked again.
                _endStep = true,
            }
        );
        trigger.OnColorTrigger.Bind(() =>
        {
            if (!Plays(step) || step.IsStepCompleted())
                return;
            ESound.Painting.Play();
            atelier["brush-paint"].PopIn();
            brush.Reached();
            StepConditionDetector.Count();
        });
        root.Guide(() => Plays(step) && brush._collider2d.Enabled, brush.Node, palette);
        // The dry brush, taken up, shows where its colour is; put to the picture, it says it has none yet.
        brush.WhileHeld(held =>
        {
            if (held && Plays(step) && !step.IsStepCompleted())
                palette.Beckon(TutorialLayout.DueGlowTime);
        });
        var canvas = Kivora.Toolkit.Picture.BoundsOf(atelier["paint"]);
        root.Watch(
            () => Plays(step) && !step.IsStepCompleted() && brush.IsDragging && canvas.Contains(brush.Tip.Position),
            dry =>
            {
                if (!dry)
                    return;
                ESound.Miss.Play();
                brush.Node.Nudge();
                palette.Beckon(TutorialLayout.DueGlowTime);
            }
        );
        return step;
    }

    private StepPaint Paint(Draggable brush, ScratchSurface paint, StepBrushColor dipping)
    {
        var step = level.AddStep(
            "Paint",
            new StepPaint
            {
                _paintDraggable = brush,
                _scratchWithDraggable = brush.Node.Require<ScratchWithDraggable>(),
                _brushOwner = dipping,
                ConditionCount = 1,
                _autoDisableWhenStepEnd = false,
            }
        );
        step.Pick.OnWrong.Bind(() => DueCue());
        var handler = root.Guide(() => Plays(step) && brush._collider2d.Enabled, brush.Node, paint.Node.DirtLeft());
        // The loaded brush lands back in its place and glows there, to be taken up again for the painting.
        step.OnStepStarted.Bind(() => root.After(BrushHomeTime, () => brush.Node.Beckon(TutorialLayout.DueGlowTime)));
        step.OnStepEnded.Bind(handler.EndTutorial);
        step.OnStepEnded.Bind(() => atelier["picture"].PunchScale(0.04f, 0.4f, vibrato: 4));
        return step;
    }

    /// <summary>Lights whatever the current step wants pressed first, after a wrong pick.</summary>
    private void DueCue()
    {
        if (level.CurrentStep is StepTape)
            atelier["tape-roll"].Cue();
    }

    /// <summary>Each tool waits faded until its step comes.</summary>
    private static void WaitForTurns(
        StepTape laying,
        StepDrawCircle drawing,
        StepCutCircle cutting,
        StepDragPaper placing,
        StepBrushColor dipping,
        StepPaint painting,
        Draggable tape,
        Draggable compass,
        Draggable scissors,
        Draggable sheet,
        Draggable brush
    )
    {
        compass.Node.FadeWhileWaiting(() => drawing.StepState == StepState.None);
        scissors.Node.FadeWhileWaiting(() => cutting.StepState == StepState.None);
        sheet.Node.FadeWhileWaiting(() => placing.StepState == StepState.None);
        brush.Node.FadeWhileWaiting(() => dipping.StepState == StepState.None);
        _ = painting;
    }

    private void Celebrate()
    {
        var frame = atelier["frame"];
        frame.PunchScale(0.04f, 0.4f, vibrato: 4);
        root.Burst(Effects.Hearts with { Area = new(7, 2) }, frame.Position + new Vector2(0, 4));
    }
}
