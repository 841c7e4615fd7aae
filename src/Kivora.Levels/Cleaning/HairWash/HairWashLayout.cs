using Kivora.KorrinCommon;
using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>
/// A guest at the wash corner of a peach and mint salon: her faded bow comes out into a dish, bits and grey hairs are
/// picked out of her hair and the tangles combed; she is shampooed, lathered and rinsed, towelled, blown dry and curled,
/// and a new bow is pinned in.
/// </summary>
public sealed class HairWashLayout
{
    private const float DoneShare = 0.9f;

    /// <summary>The first thing to take glows until it is taken: long enough for a look round the salon first.</summary>
    private const float FirstBeckonTime = 30;

    /// <summary>Long enough to see the new bow on her finished hair before the win dialog covers it.</summary>
    private const float WinDelay = 2;
    private const float TipRadius = 0.22f;
    private const float PopGap = 0.12f;
    private const float InDishScale = 0.5f;
    private const float LockWidth = 0.76f;

    /// <summary>How long the pieces that the tweezers in the hand take stay lit.</summary>
    private const float PiecesLit = 1.5f;

    /// <summary>The ringlets look whole before every last edge of the locks is wound: the iron is done sooner.</summary>
    private const float CurledShare = 0.7f;

    /// <summary>Where the curls' progress shows: on her shirt below the chin, between the two locks.</summary>
    private static readonly Vector2 CurlProgressAt = new(0, -1.75f);

    private static readonly Color Water = Color.Hex("#94d0f2");
    private static readonly Color Hair = Color.Hex("#8e5330");

    private readonly Node root;
    private readonly HeadWashingStepController level;
    private readonly Stage washroom;
    private readonly Collider hair;
    private readonly Collider dish;

    private HairWashLayout(Node root)
    {
        this.root = root;
        root.Position = Camera.Main.Position = default;
        Camera.Main.Size = 5;
        level = root.Add<HeadWashingStepController>();
        washroom = root.AddStage(Entry.Sheet("washroom"));
        hair = washroom.Zone("hair-area");
        dish = washroom.Zone("dish-zone");
        dish.Node.Layer = new("dish-zone");

        var removeBow = RemoveBow();
        var removeDirty = level.AddStep("RemoveDirty", new RemoveDirty());
        var cleanHair = level.AddStep("CleanHair", new CleanHair());
        var cleanHair2 = level.AddStep("CleanHair2", new CleanHair2());
        var dishNode = washroom["dish"];
        PickOut(
            removeDirty,
            new RemoveDirtyInHair { _tweezers = Tweezers(1, "dirt"), _tfDish = dishNode },
            "RemoveDirtyInHair",
            "dirt"
        );
        PickOut(
            removeDirty,
            new RemoveGrayHair { _tweezers = Tweezers(2, "grey"), _tfDish = dishNode },
            "RemoveGrayHair",
            "grey"
        );
        Comb(removeDirty);
        Shampoo(cleanHair);
        Brush(cleanHair);
        Shower(cleanHair);
        Towel(cleanHair2);
        Dry(cleanHair2);
        Curl(cleanHair2);
        var wear = WearNewBow();

        foreach (var phase in new StepBasePhase2[] { removeDirty, cleanHair, cleanHair2 })
        foreach (var step in phase.stepList)
            step.GetDraggableObject(0).WaitForTurn(step);
        // The tools of the first round lie greyed while the bow comes out; a press on one shows the bow.
        var bow = washroom["bow"];
        foreach (var step in removeDirty.stepList)
            step.GetDraggableObject(0)
                .Node.AnswerEarlyPresses(() => removeBow.StepState == StepState.Playing, () => [bow]);
        // What is to come out of the hair cannot be taken by hand: a press on it shows what to use now.
        IEnumerable<Node> Due() =>
            removeBow.StepState == StepState.Playing ? [bow]
            : removeDirty.stepList.FirstOrDefault(step => step.StepState == StepState.Playing) is { } current
                ? [current.GetDraggableObject(0).Node]
            : [];
        foreach (var piece in washroom.Series("dirt").Concat(washroom.Series("grey")).Append(washroom["tangles"]))
            piece.AnswerEarlyPresses(() => piece.Layer != HeadWashingLevel.PickOut.Laid && Due().Any(), Due);
        // Each round's tools come out onto the mat as the round before it is over.
        ComesOutAfter(removeDirty, cleanHair);
        ComesOutAfter(cleanHair, cleanHair2);
        var pin = washroom["pin"];
        pin.Hide();
        cleanHair2.OnStepEnding.BindOnce(() => pin.PopIn());
        wear.OnStepEnding.BindOnce(() => level.SetWinLevel(WinDelay));

        level.fxEndLevel = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = new(3.6f, 3.2f),
            },
            washroom["hair-middle"].Position
        );
        level.NextHintAfter(removeBow, removeDirty, cleanHair, cleanHair2);
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(43, "hair-wash", Category.BeautyCosmetic, "Cleaning/HairWash", root => new HairWashLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["washroom"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var washroom = Entry.Sheet("washroom");
        const string Head = "hair+lock-left+lock-right+face+fringe";
        return
        [
            Hint.Card(washroom, Hint.Drag("bow", "dish")),
            Hint.Card(
                washroom,
                Hint.Drag("tweezers-1-back+tweezers-1-front+tweezers-1", $"{Head}+dirt-1+dirt-2+dirt-3"),
                Hint.Drag("tweezers-2-back+tweezers-2-front+tweezers-2", $"{Head}+grey-1+grey-2+grey-3"),
                Hint.Rub("comb+comb-shine", $"{Head}+tangles")
            ),
            Hint.Card(
                washroom,
                Hint.Drag("shampoo+shampoo-pump", Head),
                Hint.Rub("brush", $"{Head}+shampoo-blob"),
                Hint.Rub("shower", $"{Head}+lather")
            ),
            Hint.Card(
                washroom,
                Hint.Rub("towel", $"{Head}+wet"),
                Hint.Rub("dryer", $"{Head}+damp"),
                Hint.Rub("curler", $"{Head}+curls")
            ),
            Hint.Card(washroom, Hint.Drag("pin", Head)),
        ];
    }

    private RemoveBow RemoveBow()
    {
        var bow = washroom["bow"].AddTool(new Bow()).Touching(dish);
        var step = level.AddStep("RemoveBow", new RemoveBow { _bow = bow, _tfParent = washroom["dish"] });
        root.Guide(step, bow, washroom["dish"]);
        // The old bow is the first thing to take: it glows from the start until it is picked up.
        step.OnStartStep.Add(() => bow.Node.Beckon(FirstBeckonTime));
        bow.onBeginDrag.Bind(bow.Node.StopBeckoning);
        // Laid in the dish, the bow is shrunk to fit it, leaving room for what the tweezers bring.
        step.OnStepEnding.BindOnce(() => bow.Node.ScaleTo(InDishScale, HeadWashingLevel.RemoveBow.SettleTime));
        return step;
    }

    /// <summary>A pair of tweezers, open, that picks up the pieces of one kind and drops them in the dish.</summary>
    private Tweezers Tweezers(int number, string pieces)
    {
        var name = $"tweezers-{number}";
        var (front, back) = (washroom[$"{name}-front"], washroom[$"{name}-back"]);
        var node = washroom.Group(name, $"{name}-back", $"{name}-front");
        node.AddHitArea(washroom.Sheet.Area($"{name}-area"));
        var kind = new Layer(pieces);
        foreach (var piece in washroom.Series(pieces))
        {
            piece.AddHitArea();
            piece.Layer = kind;
        }
        var holder = node.AddChild("holder");
        var tool = node.AddTool(
                new Tweezers
                {
                    _tfBack = back,
                    _tfFront = front,
                    _pickupLayer = new([kind]),
                    _dropLayer = new([dish.Node.Layer]),
                    _dropCount = washroom.Series(pieces).Length,
                    _tfHolder = holder,
                }
            )
            .WithTip(washroom[$"{name}-tip"], TipRadius)
            .TipAtFinger()
            .Touching(dish);
        holder.SetParent(tool.Tip);
        holder.LocalPosition = Vector2.Zero;
        back.LocalAngle = HeadWashingLevel.Tweezers.OpenAngle;
        front.LocalAngle = -HeadWashingLevel.Tweezers.OpenAngle;
        return tool;
    }

    private void PickOut(RemoveDirty phase, PickOut step, string name, string pieces)
    {
        var tool = step._tweezers;
        step.draggableObjects = [tool];
        phase.AddStep(name, step);
        var all = washroom.Series(pieces);
        bool Plays() => step.StepState == StepState.Playing;
        // The hand takes the first piece left in the hair to the dish; a piece already held goes straight there. A
        // piece laid in the dish is still shown there, and is no longer one to take.
        static bool InHair(Node piece) => piece.Active && piece.Layer != HeadWashingLevel.PickOut.Laid;
        foreach (var piece in all)
            root.Guide(
                () => Plays() && !tool.IsPickup && all.FirstOrDefault(InHair) == piece,
                tool.Node,
                piece,
                washroom["dish"]
            );
        root.Guide(() => Plays() && tool.IsPickup, tool.Node, washroom["dish"]);
        // Picked up empty, the tweezers light the pieces that they take, so that each pair shows what it is for.
        tool.WhileHeld(held =>
        {
            if (!held || !Plays() || tool.IsPickup)
                return;
            foreach (var piece in all.Where(InHair))
                piece.Beckon(PiecesLit);
        });
        // Let go away from the dish with a piece, the tweezers take it home, and the dish lights up as where it goes.
        tool.WhileHeld(held =>
        {
            if (!held && Plays() && tool.IsPickup)
                washroom["dish"].Beckon(Cues.NotYetTime);
        });
    }

    /// <summary>A mini step in which a tool rubs one surface of the hair at its working end.</summary>
    private ScratchStepPhase2 Rubbing(
        StepBasePhase2 phase,
        string name,
        DraggableObject tool,
        ScratchSurface surface,
        EndStepHandler end = EndStepHandler.ResetPosition,
        float done = DoneShare,
        bool guided = true
    )
    {
        tool.BrushAtTip(surface);
        var step = phase.AddStep(
            name,
            new ScratchStepPhase2
            {
                _scratchCardManagerList = [surface],
                _scratchObject = tool,
                _audioDoneValue = done,
                _endStepHandler = end,
                draggableObjects = [tool],
            }
        );
        if (guided)
            root.Guide(step, tool, surface.Node.DirtLeft());
        return step;
    }

    private void Comb(RemoveDirty phase)
    {
        var tangles = washroom["tangles"].AddDirt();
        var node = washroom.Group("comb", "comb-shine", "comb-hair");
        var comb = node.AddTool(
                new Comb
                {
                    // Bits combed out spring off the comb and fade before they could fall onto her face.
                    _fxDirty = node.AddEmitter(
                        Effects.Crumbs(Hair, Color.Hex("#e9b07e")) with
                        {
                            Life = (0.3f, 0.45f),
                            Speed = (1.4f, 2.6f),
                        }
                    ),
                    _goNormal = washroom["comb-shine"],
                    _goBrushHair = washroom["comb-hair"],
                }
            )
            .Touching(hair);
        comb.WithRubbing(ESound.HeadWashing_Comb, null, tangles);
        node.LocalAngle = -HeadWashingLevel.Comb.TiltAngle;
        var step = Rubbing(phase, "Comb", comb, tangles);
        step.OnStartStep.BindOnce(() =>
        {
            phase.SubcribeScratchStep(step);
            phase.HandleComb(step);
        });
    }

    private void Shampoo(CleanHair phase)
    {
        var node = washroom.Group("shampoo", "shampoo-pump");
        var bottle = node.AddTool(new Shampoo()).Touching(hair);
        var step = phase.AddStep(
            "UseShampoo",
            new UseShampoo
            {
                _shampoo = bottle,
                _sprShampoo = washroom["shampoo-blob"],
                _tfPump = washroom["shampoo-pump"],
                _blobArea = washroom.Sheet.Area("blob-area").Bounds,
                draggableObjects = [bottle],
            }
        );
        root.Guide(step, bottle, washroom["hair-middle"]);
    }

    private void Brush(CleanHair phase)
    {
        var foam = washroom["foam"].AddPaint();
        var lather = washroom["lather"].AddDirt();
        lather.Node.Hide();
        var brush = washroom["brush"].AddTool(new Brush());
        brush.WithRubbing(ESound.HeadWashing_Brush_Clean, Effects.Bubbles, foam);
        var step = Rubbing(phase, "Brush", brush, foam);
        Done(phase, step);
        // The lather worked up stands on the hair, all of it to be rinsed out.
        step.OnStepEnding.BindOnce(() =>
        {
            washroom["shampoo-blob"].Hide();
            foam.Node.Hide();
            lather.Node.Show();
        });
    }

    private void Shower(CleanHair phase)
    {
        var lather = washroom["lather"].Require<ScratchSurface>();
        var wet = washroom["wet"].AddDirt();
        wet.Node.Hide();
        var node = washroom.Group("shower", "shower-water");
        var shower = node.AddTool(new Shower());
        var water = washroom["shower-water"];
        shower.WhileHeld(held => water.Active = held);
        shower.WithRubbing(ESound.HeadWashing_Shower, Effects.Drops(Water, Color.Hex("#ffffff")), lather);
        var step = Rubbing(phase, "Shower", shower, lather);
        Done(phase, step);
        step.OnStepEnding.BindOnce(() =>
        {
            lather.Node.Hide();
            wet.Node.Show();
        });
    }

    /// <summary>A rubbing tool of the wash stops at the end of its mini step, and fades away.</summary>
    private static void Done(CleanHair phase, ScratchStepPhase2 step)
    {
        step.OnStartStep.BindOnce(() => phase.SubcribeScratchStep(step));
        step.OnStepEnding.BindOnce(() => phase.ObjectFadeAway(step.GetDraggableObject(0)));
    }

    private void Towel(CleanHair2 phase)
    {
        var wet = washroom["wet"].Require<ScratchSurface>();
        var damp = washroom["damp"];
        damp.Hide();
        var node = washroom.Group("towel", "towel-damp");
        var towel = node.AddTool(
            new Towel { _sprDirty = washroom["towel-damp"].Transparent(), _scratchCardManager = wet }
        );
        towel.WithRubbing(ESound.HeadWashing_Towel_Wipe, Effects.Drops(Water), wet);
        var step = Rubbing(phase, "Towel", towel, wet, EndStepHandler.FadeAway);
        step.OnEndStep += () => towel.SetActiveDrag(false);
        step.OnStepEnding.BindOnce(() =>
        {
            wet.Node.Hide();
            damp.Show();
        });
    }

    private void Dry(CleanHair2 phase)
    {
        var node = washroom.Group("dryer", "dryer-air");
        var dryer = node.AddTool(new HairDryer()).WithTip(washroom["dryer-tip"], 0.4f).Touching(hair);
        var air = washroom["dryer-air"];
        var blow = root.AddSound(ESound.HeadWashing_Hair_Dryer, loop: true);
        dryer.WhileHeld(held =>
        {
            air.Active = held;
            if (held)
                blow.Play();
            else
                blow.Stop();
        });
        var step = phase.AddStep(
            "DryHair",
            new DryHair
            {
                _hairDryer = dryer,
                _skeletonAnimation = HairSkeleton(),
                dampHair = washroom["damp"].Sprite,
                draggableObjects = [dryer],
            }
        );
        root.Guide(step, dryer, washroom["hair-middle"]);
        step.OnStepEnding.BindOnce(() =>
        {
            washroom["damp"].Hide();
            root.Burst(Effects.Sparkle with { Area = new(3, 2) }, washroom["hair-middle"].Position);
        });
    }

    /// <summary>Once the hair is dry, the curling iron winds the locks into ringlets.</summary>
    private void Curl(CleanHair2 phase)
    {
        // The ringlets lie on two narrow locks apart: one pass down a lock winds the whole of it.
        var curls = washroom["curls"].AddPaint(LockWidth / 2);
        var curler = washroom["curler"].AddTool(new HairCurling());
        curler.WithRubbing(ESound.HeadWashing_Hair_Styler, Effects.Steam, curls);
        var step = Rubbing(phase, "Curl", curler, curls, EndStepHandler.FadeAway, CurledShare, guided: false);
        GuideDownTheLocks(step, curler, curls);
        step.OnEndStep += () => curler.SetActiveDrag(false);
        // Winding takes a while on both locks: a bar between them tells how much is left.
        root.ShowProgress(
            CurlProgressAt,
            () => step.StepState == StepState.Playing ? Math.Clamp(curls.DoneShare / CurledShare, 0, 1) : 0
        );
        step.OnStepEnding.BindOnce(() => curls.Finish());
    }

    /// <summary>
    /// The iron winds a lock as it strokes along it: the hand strokes it down the whole lock that has more left to wind,
    /// and not to one spot on it.
    /// </summary>
    private void GuideDownTheLocks(ScratchStepPhase2 step, HairCurling curler, ScratchSurface curls)
    {
        var bounds = Picture.BoundsOf(curls.Node);
        var inset = bounds.Height * 0.15f;
        Node Mark(string name, float x, float y)
        {
            var mark = root.AddChild(name);
            mark.Position = new(x, y);
            return mark;
        }
        Node[] Stroke(string side, float x) =>
            [
                curler.Node,
                Mark($"{side} lock top", x, bounds.Max.Y - inset),
                Mark($"{side} lock end", x, bounds.Min.Y + inset),
            ];
        var left = Stroke("left", bounds.Min.X + LockWidth / 2);
        var right = Stroke("right", bounds.Max.X - LockWidth / 2);
        var lookedAt = float.NegativeInfinity;
        var leftDue = true;
        // Where the paint is left is looked up now and then, not on every frame.
        bool LeftDue()
        {
            if (Time.Real - lookedAt < 0.25f)
                return leftDue;
            lookedAt = Time.Real;
            var unwound = curls.RemainingPoints();
            var middle = bounds.Center.X;
            leftDue = unwound.Count(point => point.X < middle) >= unwound.Count(point => point.X >= middle);
            return leftDue;
        }
        bool Plays() => step.StepState == StepState.Playing && curler.Enabled;
        root.Guide(() => Plays() && LeftDue(), left);
        root.Guide(() => Plays() && !LeftDue(), right);
    }

    /// <summary>The hair's locks flutter in the dryer's air, and the hair puffs up once it is dry.</summary>
    private Skeleton HairSkeleton()
    {
        var (left, right, crown, fringe) = (
            washroom["lock-left"],
            washroom["lock-right"],
            washroom["hair"],
            washroom["fringe"]
        );
        var idle = new Clip(DryHair.Idle).Turn(left, (0, 0)).Turn(right, (0, 0)).Lasting(0.3f);
        var move = new Clip(DryHair.Move)
            .Turn(left, (0, 0), (0.15f, -9, Ease.InOutSine), (0.3f, 4, Ease.InOutSine), (0.45f, 0))
            .Turn(right, (0, 0), (0.15f, 9, Ease.InOutSine), (0.3f, -4, Ease.InOutSine), (0.45f, 0))
            .Stretch(fringe, (0, Vector2.One), (0.22f, new(1, 1.04f)), (0.45f, Vector2.One))
            .Lasting(0.45f)
            .Looping();
        var puff = new Clip(DryHair.ChangeMove)
            .Scale(crown, (0, 1), (0.2f, 1.07f, Ease.OutQuad), (0.45f, 0.98f), (0.7f, 1.02f), (0.9f, 1))
            .Scale(fringe, (0, 1), (0.2f, 1.06f, Ease.OutQuad), (0.45f, 0.99f), (0.9f, 1))
            .Turn(left, (0, 0), (0.2f, -12), (0.5f, 5), (0.9f, 0))
            .Turn(right, (0, 0), (0.2f, 12), (0.5f, -5), (0.9f, 0))
            .Lasting(0.9f);
        return crown.Add(new Skeleton(idle, move, puff));
    }

    private WearNewBow WearNewBow()
    {
        var worn = washroom["pin-on"];
        worn.Hide();
        // Let go anywhere on her hair, the new bow is pinned where the old one was.
        var pin = washroom["pin"].AddTool(new HairPin()).Touching(hair);
        var step = level.AddStep("WearNewBow", new WearNewBow { _hairPin = pin, _goHairPinInHead = worn });
        root.Guide(step, pin, washroom["bow-spot"]);
        return step;
    }

    /// <summary>The tools of a round wait out of sight until the round before it is over.</summary>
    private static void ComesOutAfter(StepBasePhase2 before, StepBasePhase2 after)
    {
        var tools = after.stepList.Select(step => step.GetDraggableObject(0).Node).ToArray();
        foreach (var tool in tools)
            tool.Hide();
        before.OnStepEnding.BindOnce(() =>
        {
            foreach (var (index, tool) in tools.Index())
                tool.PopIn().Delayed(PopGap * index);
        });
    }
}
