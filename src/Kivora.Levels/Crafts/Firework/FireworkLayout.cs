using Brask;

namespace Kivora.Firework;

/// <summary>
/// A balcony on a festival night. A rocket is made on the table, a tool at a time: the paper is rolled into a tube on
/// a dowel, taped, filled with star powder, pressed, capped and given a fuse; a match lights it, and it climbs over the
/// roofs and bursts, and the town's rockets follow it until the sky is full.
/// </summary>
public sealed class FireworkLayout
{
    private static readonly Color[] Powder =
    [
        Color.Hex("#72849a"),
        Color.Hex("#ffd04d"),
        Color.Hex("#ff8fab"),
        Color.Hex("#94d0f2"),
    ];

    /// <summary>The colours of the bursts, one set a burst, in the order they go up.</summary>
    private static readonly Color[][] Bursts =
    [
        [Color.Hex("#ffc21a"), Color.Hex("#ffe08a"), Color.Hex("#ff9f2e")],
        [Color.Hex("#ff6f9a"), Color.Hex("#ffb0c6"), Color.Hex("#ffd04d")],
        [Color.Hex("#4fd1a8"), Color.Hex("#a6f0d6"), Color.Hex("#ffe08a")],
        [Color.Hex("#5fb6f0"), Color.Hex("#b3defa"), Color.Hex("#ff8fab")],
        [Color.Hex("#a98be8"), Color.Hex("#d9c9fb"), Color.Hex("#7fd3b9")],
        [Color.Hex("#ff7a66"), Color.Hex("#ffc21a"), Color.Hex("#ffb0a4")],
    ];

    /// <summary>
    /// When each rocket goes, from the first, in seconds: the town answers one by one, then all at once in a last
    /// volley, and the sky stays full until the win.
    /// </summary>
    private static readonly float[] BurstTimes =
    [
        0,
        0.45f,
        0.85f,
        1.3f,
        1.7f,
        2.1f,
        2.6f,
        3,
        3.4f,
        3.9f,
        4.3f,
        4.6f,
        4.75f,
        4.9f,
        5.05f,
    ];

    /// <summary>How long the lit rocket's step is held before the level ends, so that the whole show is seen.</summary>
    private const float ShowTime = 4.2f;

    /// <summary>How long a rocket climbs before it bursts: the bang of its sound.</summary>
    private const float ClimbTime = 0.75f;

    /// <summary>How far the jar tips as it pours, in degrees: over on its side, its mouth down into the tube.</summary>
    private const float PourTilt = 125;

    /// <summary>From where the jar is carried to over the tube down to where its tipped mouth pours.</summary>
    private const float PourDrop = 0.8f;

    /// <summary>How long the fuse burns before the rocket goes.</summary>
    private const float FuseTime = 1.6f;

    /// <summary>How long a used tool takes to go back to where it lay.</summary>
    private const float PutDownTime = 0.45f;

    /// <summary>How far each blow of the tamper packs the powder down.</summary>
    private const float PackDepth = 0.04f;

    /// <summary>How many blows of the tamper pack the powder.</summary>
    private const int PackBlows = 3;

    /// <summary>The seconds of pouring that fill the tube.</summary>
    private const float PourTime = 1.6f;

    private readonly Node root;
    private readonly FireworkLevel level;
    private readonly Stage night;

    /// <summary>Raised as each rocket bursts in the sky.</summary>
    private readonly EventList burst = new();

    private FireworkLayout(Node root)
    {
        this.root = root;
        level = root.Add<FireworkLevel>();
        root.Position = Camera.Main.Position = default;
        // The sheet is drawn for the wide view, and the hit areas are sized for it.
        Camera.Main.Size = FireworkLevel.CameraSize;
        root.Add<StepConditionDetector>();
        night = root.AddStage(Entry.Sheet("night"));
        burst.Bind(level.OnVibrate);

        Roll();
        Tape();
        var pour = Pour();
        Press();
        Cap();
        Punch();
        Fuse();
        Light();
        level.NextHintAfter(pour);
    }

    public static LevelEntry Entry { get; } =
        new(53, "firework", Category.HappyFestival, "Crafts/Firework", root => new FireworkLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["night"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var night = Entry.Sheet("night");
        return
        [
            Hint.Card(
                night,
                Hint.Drag("dowel", "sheet+sheet-lip"),
                Hint.Drag("tape", "tube"),
                Hint.Drag("jar", "tube"),
                Hint.Drag("rammer", "tube+powder-top")
            ),
            Hint.Card(
                night,
                Hint.Drag("cone", "tube+powder-top"),
                Hint.Drag("awl", "tube+cap"),
                Hint.Drag("fuse-piece", "tube+cap+hole"),
                Hint.Drag("match", "tube+cap+fuse")
            ),
        ];
    }

    /// <summary>A tool of the cloth that may be picked only in its turn, faded until then.</summary>
    private OrderDraggable Tool(string name) =>
        night[name].AddTool(new OrderDraggable { _returnToStartPosition = true });

    /// <summary>A step of one tool, which lights it as its turn comes and points a wrong pick at it.</summary>
    private OrderConditionStep Ordered(string name, OrderDraggable tool)
    {
        var step = level.AddOrderedStep(name, 1, tool);
        tool.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        step.OnWrongTool.Bind(_ => tool.Node.Cue());
        return step;
    }

    /// <summary>Lets go of a used tool where it is, without a drop of its own.</summary>
    private static void LetGo(OrderDraggable tool)
    {
        var wasHeld = tool.IsDragging;
        tool.Disable();
        // A tool may let itself be picked again as its work ends.
        tool.After(0, tool._collider2d.SwitchOff);
        if (wasHeld)
            tool.OnEndDrag.Raise();
    }

    /// <summary>A used tool goes back to where it lay, and leaves the cloth.</summary>
    private static void Retire(OrderDraggable tool)
    {
        LetGo(tool);
        tool.Node.ScaleTo(1, 0.2f);
        tool.Node.MoveTo(tool._startPosition, PutDownTime).Then(() => tool.Node.PopOut());
    }

    /// <summary>A working end that detects a zone of this tag, with a collider of its own.</summary>
    private static Detector DetectorAt(Node tip, string tag, float radius)
    {
        tip.Add(new CircleCollider { Radius = radius });
        return tip.Add(new Detector { _tag = tag });
    }

    /// <summary>A zone of a marker, off until its step, that the tool's working end reaches.</summary>
    private Collider Tagged(string zone, string tag, Step step)
    {
        var collider = night.Zone(zone);
        collider.Node.Tag = tag;
        collider.Enabled = false;
        step.OnEndStep += collider.SwitchOff;
        return collider;
    }

    private void Sparkle(Vector2 at, float size = 1.4f) =>
        root.Burst(Effects.Sparkle with { Area = new(size), Burst = 12, Duration = 0 }, at);

    private void Roll()
    {
        var sheet = night["sheet"];
        var lip = night["sheet-lip"];
        var dowel = Tool("dowel").TipAtFinger(night["dowel-tip"]);
        var step = Ordered("Roll", dowel);
        var roll = root.Add(
            new PaperRoll
            {
                _sheet = sheet,
                _lip = lip,
                _dowel = dowel,
                _sound = root.AddSound(ESound.Firework_Roll_in, loop: true),
                _arrow = night["roll-arrow"],
            }
        );
        // A dashed arrow on the sheet shows the way it rolls, up from its rolled edge.
        step.OnStepStarted.Bind(() => night["roll-arrow"].FadeIn(0.3f));
        step.OnStepEnded.Bind(night["roll-arrow"].Hide);
        var home = Vector2.Zero;
        step.OnStepStarted.Bind(() => (roll.Takes, home) = (true, dowel._startPosition));
        // Let go with the sheet half rolled, the dowel lies on the paper where the roll has come to, to be taken up
        // there again.
        root.Watch(
            () => roll.Rolled is > 0 and < 1 && !roll.IsRolling,
            resting =>
            {
                if (resting)
                    dowel._startPosition = roll.Edge - dowel.TipOffset;
            }
        );
        // The rolled paper gathers on the dowel as it is taken up.
        root.Watch(
            () => roll.Rolled > 0,
            rolled =>
            {
                if (rolled)
                    dowel.Node.Sprite.Sprite = night.Sheet["dowel-rolled"];
            }
        );
        // The bar over the sheet stays until the sheet is rolled up whole.
        root.ShowProgress(night["roll-bar"].Position, () => roll.Rolled).Node.KeepScreenSize();
        step.OnStepEnded.Bind(
            () => (roll.Takes, dowel._startPosition) = (false, home),
            // The paper is the tube now: the dowel goes back bare.
            () => dowel.Node.Sprite.Sprite = night.Sheet["dowel"],
            () => Retire(dowel),
            () =>
            {
                var tube = night["tube"];
                tube.PopIn(0.4f);
                night["tube-shadow"].FadeIn(0.4f);
                Sparkle(Picture.BoundsOf(tube).Center, 2);
            }
        );
        // The hand takes the dowel to the rolled lip and pushes it up the sheet.
        root.Guide(step, dowel, lip, night["roll-to"]);
    }

    private void Tape()
    {
        var tape = Tool("tape");
        var tube = night["tube"];
        var zone = night.Zone("tube");
        zone.Enabled = false;
        tape.Detects(zone, counts: true);
        var step = Ordered("Tape", tape);
        step.OnStepStarted.Bind(zone.SwitchOn);
        step.OnStepEnded.Bind(
            zone.SwitchOff,
            () => Retire(tape),
            () =>
            {
                ESound.Firework_Duct_Tape.Play();
                night["tape-band"].PopIn();
                tube.PunchScale(new Vector2(0.06f, -0.04f), 0.3f, vibrato: 4);
            }
        );
        root.Guide(step, tape, tube);
    }

    private OrderConditionStep Pour()
    {
        var jar = Tool("jar").TipAtFinger(night["jar-mouth"]);
        var stream = jar.Tip.AddEmitter(
            Effects.Crumbs(Powder) with
            {
                Rate = 40,
                Direction = (235, 305),
                Speed = (0.5f, 1.2f),
                Gravity = 6,
                Life = (0.3f, 0.45f),
                Size = (0.3f, 0.5f),
            }
        );
        stream.Node.KeepScreenSize();
        // The powder falls straight down from the tipped jar.
        stream.Node.LocalAngle = -PourTilt;
        var pourer = jar.Node.Add(
            new ChristmasTree.Sprinkler
            {
                _fx = stream,
                _sound = jar.Node.AddSound(ESound.Firework_Pour_in, loop: true),
                _targetTime = PourTime,
            }
        );
        var step = Ordered("Powder", jar);
        var zone = Tagged("pour-zone", "mouth", step);
        var over = DetectorAt(jar.Tip, "mouth", radius: 0.35f);
        // Brought over the tube, the jar is set there, tips its mouth down and pours by itself until the tube is full,
        // the bar over the tube filling as the powder falls; then it goes back to the cloth.
        var mouth = night["pour-here"];
        var mouthOffset = night["jar-mouth"].Position - jar.Node.Position;
        over._onTriggerEnter.Bind(() =>
        {
            if (step.StepState != StepState.Playing || !jar.IsDragging || pourer.Share >= 1)
                return;
            LetGo(jar);
            jar.Node.KillTweens();
            // Tipped over, the jar's mouth comes to lie just over the tube's open top.
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(PourTilt));
            jar.Node.MoveTo(
                mouth.Position - new Vector2(0, PourDrop) - Vector2.TransformNormal(mouthOffset, turn),
                0.25f
            );
            jar.Node.LocalRotateTo(PourTilt, 0.25f);
            pourer.Detect(true);
        });
        step.OnStepStarted.Bind(pourer.Reset, zone.SwitchOn);
        step.OnStepEnded.Bind(
            () => pourer.Detect(false),
            () => jar.Node.LocalRotateTo(0, 0.2f),
            // A frame later: the pourer sends the jar home as it counts, which would cut the putting away short.
            () => root.After(0, () => Retire(jar)),
            () => night["powder-top"].FadeIn(0.4f)
        );
        root.ShowProgress(night["progress"].Position, () => pourer.Share).Node.KeepScreenSize();
        root.Guide(() => step.StepState == StepState.Playing && jar._collider2d.Enabled, jar.Node, mouth);
        return step;
    }

    /// <summary>
    /// The tool is set on the tube at its working end and pushed down as many times as it is told, with a sound each;
    /// then the step counts.
    /// </summary>
    private void Strike(
        OrderDraggable tool,
        Vector2 at,
        int times,
        float depth,
        ESound sound,
        Action done,
        Action? blow = null
    )
    {
        LetGo(tool);
        var node = tool.Node;
        var above = at - tool.TipOffset + new Vector2(0, depth);
        var strokes = node.NewSequence().Append(node.MoveTo(above, 0.15f));
        for (var time = 0; time < times; time++)
            strokes
                .Append(node.MoveBy(new Vector2(0, -depth), 0.1f, Ease.InQuad))
                .Call(() =>
                {
                    sound.Play();
                    Feedback.Vibrate();
                    blow?.Invoke();
                    night["tube"].PunchScale(new Vector2(0.05f, -0.05f), 0.2f, vibrato: 3);
                })
                .Append(node.MoveBy(new Vector2(0, depth), 0.14f));
        strokes.Then(done);
    }

    private void Press()
    {
        var rammer = Tool("rammer").TipAtFinger(night["rammer-foot"]);
        var step = Ordered("Press", rammer);
        var zone = Tagged("press-zone", "press", step);
        DetectorAt(rammer.Tip, "press", radius: 0.3f);
        var mouth = night["powder-top"];
        var blows = 0;
        // The bar over the tube fills with each blow, and is full as the powder is packed.
        root.ShowProgress(night["progress"].Position, () => blows / (float)PackBlows).Node.KeepScreenSize();
        zone.Node.Add(new Detectable())
            .OnDetected.Bind(() =>
                Strike(
                    rammer,
                    mouth.Position,
                    times: PackBlows,
                    depth: 0.5f,
                    ESound.Firework_Press_down,
                    () =>
                    {
                        StepConditionDetector.Count();
                        Retire(rammer);
                    },
                    () =>
                    {
                        blows++;
                        Packed();
                    }
                )
            );
        step.OnStepStarted.Bind(zone.SwitchOn);
        root.Guide(step, rammer, zone.Node);
    }

    /// <summary>Each blow of the tamper packs the powder a little lower in the tube, with a puff of its dust.</summary>
    private void Packed()
    {
        var powder = night["powder-top"];
        powder.MoveBy(new Vector2(0, -PackDepth), 0.1f);
        root.Burst(
            Effects.Crumbs(Powder) with
            {
                Burst = 10,
                Duration = 0,
                Direction = (30, 150),
                Speed = (0.6f, 1.4f),
                Gravity = 3,
                Life = (0.3f, 0.5f),
                Size = (0.25f, 0.4f),
            },
            powder.Position + new Vector2(0, 0.3f)
        );
    }

    /// <summary>The paper cone is set on the packed tube and shuts the powder in.</summary>
    private void Cap() =>
        PutIn(
            "Cap",
            "cone",
            "cone-tip",
            "cap-zone",
            "cap",
            () =>
            {
                var cap = night["cap"];
                cap.PopIn();
                ESound.drop.Play();
                Sparkle(cap.Position, 1);
            }
        );

    /// <summary>The fuse is fed into the hole that the awl made in the cone's tip.</summary>
    private void Fuse() =>
        PutIn(
            "Fuse",
            "fuse-piece",
            "fuse-end",
            "fuse-zone",
            "hole",
            () =>
            {
                var fuse = night["fuse"];
                fuse.Show();
                fuse.MoveBy(new Vector2(0, 0.5f), 0.35f, Ease.OutBack).From();
                fuse.Sprite.FadeTo(0, 0.2f).From();
                ESound.drop.Play();
            }
        );

    /// <summary>
    /// A piece carried by its tip into a zone that is open only during its step; as the step ends the zone shuts, the
    /// piece is let go and hidden, and <paramref name="made"/> shows what it has become. The hand leads to
    /// <paramref name="guideTo"/>.
    /// </summary>
    private void PutIn(string name, string tool, string tip, string zoneName, string guideTo, Action made)
    {
        var piece = Tool(tool).TipAtFinger(night[tip]);
        var zone = night.Zone(zoneName);
        zone.Enabled = false;
        piece.Detects(zone, counts: true);
        var step = Ordered(name, piece);
        step.OnStepStarted.Bind(zone.SwitchOn);
        step.OnStepEnded.Bind(zone.SwitchOff, () => LetGo(piece), piece.Node.Hide, made);
        root.Guide(step, piece, night[guideTo]);
    }

    private void Punch()
    {
        var awl = Tool("awl").TipAtFinger(night["awl-point"]);
        var step = Ordered("Punch", awl);
        var zone = Tagged("punch-zone", "punch", step);
        DetectorAt(awl.Tip, "punch", radius: 0.3f);
        var hole = night["hole"];
        // Where the awl goes in shows on the cone's tip while it is due.
        var mark = night["punch-mark"];
        step.OnStepStarted.Bind(() => mark.PopIn());
        step.OnStepEnded.Bind(mark.Hide);
        zone.Node.Add(new Detectable())
            .OnDetected.Bind(() =>
                Strike(
                    awl,
                    hole.Position,
                    times: 1,
                    depth: 0.4f,
                    ESound.Firework_Punch_a_Hole,
                    () =>
                    {
                        hole.Show();
                        StepConditionDetector.Count();
                        Retire(awl);
                    }
                )
            );
        step.OnStepStarted.Bind(zone.SwitchOn);
        root.Guide(step, awl, zone.Node);
    }

    private void Light()
    {
        var match = Tool("match").TipAtFinger(night["match-head"]);
        var flame = night["match-flame"];
        flame.SetParent(match.Node);
        var step = Ordered("Light", match);
        // The last step waits out most of the show before the level is won; the win dialog follows the last volley.
        step._delayToNextStep = ShowTime;
        var zone = Tagged("light-zone", "fuse", step);
        DetectorAt(match.Tip, "fuse", radius: 0.3f);
        zone.Node.Add(new Detectable())
            .OnDetected.Bind(() =>
            {
                Retire(match);
                Ignite();
            });
        step.OnStepStarted.Bind(zone.SwitchOn, () => flame.PopIn());
        root.Guide(step, match, night["fuse-tip"]);
    }

    /// <summary>The fuse fizzes down, and the rocket goes.</summary>
    private void Ignite()
    {
        var spark = night["fuse-spark"];
        spark.PopIn(0.2f);
        var fizz = root.AddEmitter(
            Effects.Sparkle with
            {
                Rate = 30,
                Area = new(0.3f),
                Speed = (1, 2.5f),
                Gravity = 2,
                Life = (0.25f, 0.45f),
                Size = (0.3f, 0.55f),
            },
            spark.Position,
            playing: true
        );
        fizz.Node.SetParent(spark);
        spark.MoveTo(night["hole"].Position, FuseTime, Ease.Linear);
        night["fuse"].ScaleTo(new Vector2(1, 0.1f), FuseTime, Ease.Linear);
        root.After(
            FuseTime,
            () =>
            {
                StepConditionDetector.Count();
                Launch();
            }
        );
    }

    /// <summary>The rocket climbs from the table and bursts; the town's rockets follow it up, one after another.</summary>
    private void Launch()
    {
        var rocket = root.AddChild("rocket");
        var tube = night["tube"];
        rocket.Position = tube.Position;
        foreach (var part in (string[])["tube", "tape-band", "powder-top", "cap", "hole", "fuse", "fuse-spark"])
            night[part].SetParent(rocket);
        var trail = rocket.AddEmitter(
            Effects.Sparkle with
            {
                Rate = 40,
                Area = new(0.3f, 0.2f),
                Direction = (250, 290),
                Speed = (1, 2),
                Gravity = 1,
                Life = (0.3f, 0.6f),
                Size = (0.35f, 0.6f),
            },
            Picture.BoundsOf(tube).Min with { X = tube.Position.X } - rocket.Position,
            playing: true
        );
        trail.Node.KeepScreenSize();
        ESound.Firework_Fire.Play();
        // The shadow stays on the table, and fades as the rocket leaves it.
        night["tube-shadow"].Sprite.FadeTo(0, 0.3f);
        var top = night["burst-1"].Position;
        rocket.MoveTo(top, ClimbTime, Ease.InQuad);
        rocket.ScaleTo(0.4f, ClimbTime);
        root.After(
            ClimbTime,
            () =>
            {
                rocket.Hide();
                Explode(0, top);
            }
        );
        var places = night.Series("burst");
        for (var index = 1; index < BurstTimes.Length; index++)
        {
            var at = places[index % places.Length].Position;
            var from = night[$"launch-from-{index % 2 + 1}"].Position;
            var shot = index;
            root.After(BurstTimes[index], () => Climb(from, at, shot));
        }
    }

    /// <summary>A rocket of the town: a streak of light from behind the roofs to where it bursts.</summary>
    private void Climb(Vector2 from, Vector2 to, int index)
    {
        ESound.Firework_Fire.Play();
        var streak = root.AddChild($"streak {index}");
        streak.Position = from;
        streak.Add(new SpriteRenderer { Sprite = night.Sheet["streak"], SortingOrder = -1 });
        streak.Angle = MathF.Atan2(to.X - from.X, to.Y - from.Y) * -180 / MathF.PI;
        streak.MoveTo(to, ClimbTime, Ease.InQuad).Then(() => streak.Destroy());
        root.After(ClimbTime, () => Explode(index, to));
    }

    /// <summary>A burst of sparks in its colours, with a ring of streaks, and a buzz.</summary>
    private void Explode(int index, Vector2 at)
    {
        var colours = Bursts[index % Bursts.Length];
        var sparks = new ParticleStyle
        {
            Sprites = [night.Sheet["spark"]],
            Burst = 80,
            Duration = 0,
            Life = (1, 1.5f),
            Area = new(0.2f),
            Speed = (3.5f, 6.5f),
            Drag = 2.2f,
            Gravity = 1.4f,
            // Small bright sparks, so that the streaks, not soft blobs, make the burst.
            Size = (0.4f, 0.7f),
            SizeOverLife = [1, 0.9f, 0.7f, 0.3f],
            AlphaOverLife = [1, 1, 0.9f, 0],
            Colors = colours,
            Limit = 90,
        };
        root.Burst(sparks, at);
        root.Burst(
            sparks with
            {
                Sprites = [night.Sheet["streak"]],
                Burst = 40,
                Speed = (4.5f, 7),
                FacesMotion = true,
                Life = (0.7f, 1),
                Size = (0.9f, 1.3f),
                Limit = 45,
            },
            at
        );
        root.Burst(
            sparks with
            {
                Sprites = [night.Sheet["flash"]],
                Burst = 1,
                Speed = 0,
                Life = 0.45f,
                Size = 1.6f,
                SizeOverLife = [0.5f, 1.2f],
                AlphaOverLife = [1, 0],
                Colors = [colours[1]],
                Limit = 1,
            },
            at
        );
        burst.Raise();
    }
}
