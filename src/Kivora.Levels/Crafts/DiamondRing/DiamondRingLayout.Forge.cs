/*
 * Builds the forge work in three level steps: silver pieces are carried to the pan with tongs,
 * melted on the stove, and poured into the mould with pliers. PutSilver makes the Pan record that
 * Cook and Pour both need, so it has to run first. The pieces in the pan, the pan's zone and its
 * layer are shared through that record. Each method sets up its art in the starting state, adds
 * its step, then ties guides and effects to the step's state.
 */
using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

public sealed partial class DiamondRingLayout
{
    /// <summary>
    /// Several keys of the pouring clip are counted back from this end, so it must stay above 0.8
    /// seconds; below that, the stream would be hidden before it is fully stretched.
    /// </summary>
    private const float PourTime = 2.6f;

    /// <summary>The pan on the stove, with all that is shown in it.</summary>
    private sealed record Pan(Node Node, SilverHolder Pieces, Collider Zone);

    /// <summary>
    /// Sets up the loose pieces, their hidden twins in the pan and the tongs, and adds the Silver
    /// step. The returned record carries the pan on to the later steps.
    /// </summary>
    private Pan PutSilver()
    {
        // This one layer goes to the loose pieces and to the tongs as their pickup layer, so the
        // two must stay the same.
        var loose = new Layer("loose silver");
        var pieces = forge.Series("silver");
        foreach (var (index, node) in pieces.Index())
        {
            node.Layer = loose;
            node.Add(
                new Silver
                {
                    _id = index,
                    _model = node.Sprite,
                    _collider2D = node.Add(new CircleCollider { Radius = 0.22f }),
                }
            );
        }

        var holderNode = forge.Root.AddChild("pan-pieces");
        holderNode.Position = forge["melt-start"].Position;
        holderNode.SheetOrder = forge["pan-silver-1"].SheetOrder;
        var twins = new List<Silver>();
        // Each twin takes its id from its place in the series, as the loose pieces do, so piece 2
        // and twin 2 share an id only while both series keep the same order and length.
        foreach (var (index, node) in forge.Series("pan-silver").Index())
        {
            // The heated looks are found by the twin's own name: pan-silver-1 goes with
            // pan-silver-1-warm and pan-silver-1-hot. Art that is renamed must be renamed in all
            // three.
            var (warm, hot) = (forge[$"{node.Name}-warm"], forge[$"{node.Name}-hot"]);
            warm.SetParent(node);
            hot.SetParent(node);
            // The warm and hot looks start transparent, not hidden, so that they can be faded in
            // over the plain one.
            warm.Sprite.Alpha = 0;
            hot.Sprite.Alpha = 0;
            node.SetParent(holderNode);
            // Hiding the twin hides its two heated looks with it, as they are its children.
            node.Hide();
            twins.Add(
                node.Add(
                    new Silver
                    {
                        _id = index,
                        _model = node.Sprite,
                        _model2 = warm.Sprite,
                        _model3 = hot.Sprite,
                    }
                )
            );
        }
        var holder = holderNode.Add(new SilverHolder { _silverList = twins });
        var pan = forge.Group("pan", "pan-heat", "melt-start", "melt-end", "pan-front");
        // Puts the pieces in the pan's group, so that whatever moves or hides the pan takes them
        // along.
        holderNode.SetParent(pan);
        var panZone = forge.Zone("pan-zone");
        // The tongs use this layer as the place to drop, and in Pour the pliers use the same one
        // as the place to pick up.
        panZone.Node.Layer = new("pan");

        var tongs = forge.Group("tongs", "tong-back", "tong-front");
        tongs.Add(new BoxCollider { Size = new(0.7f, 1.8f), Offset = new(0, -0.08f) });
        // The holding point is a child at the tips, so a piece kept there moves with the tongs.
        var hold = tongs.AddChild("tong-hold");
        hold.Position = forge["tong-tip"].Position;
        var tool = Lay(
                tongs,
                new Tong
                {
                    isOffsetWithMouse = true,
                    _tfTongBack = forge["tong-back"],
                    _tfTongFront = forge["tong-front"],
                    _tfSilverHolder = hold,
                    _pickupLayer = loose,
                    _dropLayer = panZone.Node.Layer,
                }
            )
            .WithTip(forge["tong-tip"], 0.2f)
            .Touching(panZone);
        var step = level.AddStep("Silver", new PutSilverToPan { _tong = tool, _silverHolder = holder });

        // The hand takes the tongs to the next piece left in the dish, and a held piece to the pan.
        var playing = () => step.StepState == StepState.Playing;
        // One entry for each piece, due only if that piece is the first still under the forge's
        // root. When piece 0 has been taken, Find gives piece 1 and only its entry is due; with
        // none left it gives null and no piece matches.
        root.GuideInTurn([
            .. pieces.Select(piece =>
                (
                    Due: (Func<bool>)(
                        () =>
                            playing()
                            && !tool.IsPickup
                            && Array.Find(pieces, other => other.Parent == forge.Root) == piece
                    ),
                    Path: new[] { tongs, piece }
                )
            ),
            (() => playing() && tool.IsPickup, [tongs, pan]),
        ]);
        // A piece points to the tongs only while it still lies loose, which its parent tells.
        foreach (var piece in pieces)
            PointsTo(piece, () => IsPlaying(step) && piece.Parent == forge.Root ? tongs : null);
        PointsTo(pan, () => IsPlaying(step) ? tongs : null);
        level.NextHintAfter(step);
        return new(pan, holder, panZone);
    }

    /// <summary>
    /// Sets up the knob, flame and heat glow, and adds the Stove step, which one press of the knob
    /// sets going.
    /// </summary>
    private void Cook(Pan pan)
    {
        var knob = forge["knob"];
        knob.AddHitArea();
        var button = knob.Add<Button2D>();
        var heat = forge["pan-heat"].Sprite;
        // The glow starts transparent and the melt at no size, so neither is seen before the step
        // brings it up.
        heat.Alpha = 0;
        forge["melt-start"].Scale = Vector2.Zero;
        var fire = forge["stove"].AddEmitter(Flames, forge["burner"].Position);
        // The flames lick up under the pan, not over its front.
        fire.Node.Require<SortingGroup>().SortingLayer = SortingLayer.Default;
        var step = level.AddStep(
            "Stove",
            new CookSilver
            {
                _button2D = button,
                _tfButtonStove = knob,
                _tfLiquidStart = forge["melt-start"],
                _goLiquidEnd = forge["melt-end"],
                _fxFire = fire,
                _sprPanHeat = heat,
                _silverHolder = pan.Pieces,
            }
        );
        // A press counts as out of turn before the step plays and again once the stove is lit; the
        // empty list means no other node is pointed out.
        knob.AnswerEarlyPresses(() => step.StepState != StepState.Playing || step.IsLit, () => []);
        root.Guide(() => step.StepState == StepState.Playing && !step.IsLit, knob);
        PointsTo(pan.Node, () => IsPlaying(step) && !step.IsLit ? knob : null);
        step.OnStepEnding.Bind(() =>
            root.Burst(Effects.Sparkle with { Area = new(1.4f, 0.6f) }, forge["melt-end"].Position)
        );
        level.NextHintAfter(step);
    }

    /// <summary>
    /// Joins the pliers' looks into one tool, builds the pouring clip, and adds the Pour step,
    /// which it returns so that later work can be tied to it.
    /// </summary>
    private PutHotLiquidIntoPattern Pour(Pan pan)
    {
        var jawsMarker = forge["pliers-jaws"];
        // A bare node at the open pliers' place carries all three looks, so that changing from one
        // to another does not disturb the drag.
        var pliers = forge.Root.AddChild("pliers");
        pliers.Position = forge["pliers-open"].Position;
        pliers.SheetOrder = forge["pliers-open"].SheetOrder;
        var (open, hotPan, holding) = (forge["pliers-open"], forge["hot-pan"], forge["pliers-pan"]);
        foreach (var part in (ReadOnlySpan<Node>)[open, hotPan, holding])
            part.SetParent(pliers);
        var before = pliers.AddHitArea(forge.Sheet["pliers-open"]);
        // Held with the pan, they are taken anywhere over the two together, the gap between them too.
        var held = forge.Sheet["pliers-pan"].Bounds;
        var after = pliers.Add(new BoxCollider { Size = held.Size, Offset = held.Center });
        // Just one of the two grab areas is on at the start: the open pliers' shape, which is also
        // given as selfCollider2D.
        after.Enabled = false;
        var heldPan = pliers.AddChild("held-pan");
        heldPan.Position = forge["pour-point"].Position with
        {
            X = pliers.Position.X,
            Y = jawsMarker.Position.Y + 0.3f,
        };
        // This circle, 0.3 above the jaws, stands for the carried pan, so it is the pan and not
        // the handles that has to meet the mould.
        var panCollider = heldPan.Add(new CircleCollider { Radius = 0.45f });

        var mouldZone = forge.Zone("mould-zone");
        mouldZone.Node.Layer = new("mould");
        var tool = Lay(
                pliers,
                new Pliers
                {
                    isOffsetWithMouse = true,
                    _goModel1 = open,
                    _goModel2 = holding,
                    _goHotPan = hotPan,
                    _tfJaws = jawsMarker,
                    _pickupLayer = pan.Zone.Node.Layer,
                    _dropLayer = mouldZone.Node.Layer,
                    _beforePickupCollider = before,
                    _afterPickupCollider = after,
                    _selfColliderAfterPickup = panCollider,
                    selfCollider2D = before,
                }
            )
            .WithTip(jawsMarker, 0.25f)
            .TipAtFinger()
            .Touching(pan.Zone);
        // As a child, the marker keeps to the jaws while the pliers are dragged.
        jawsMarker.SetParent(pliers);

        var (pouring, stream, hot, cold) = (forge["pouring"], forge["stream"], forge["mould-hot"], forge["mould-cold"]);
        cold.Sprite.Alpha = 0;
        var mould = forge["mould"];
        var relay = mould.Add<AnimationEvent>();
        // With PourTime at 2.6, the ladle look tips level by 0.3 seconds, when stream and sound
        // start; the hot metal is full at 2.1, stream and sound stop at 2.3, and the ladle fades
        // from 2.4 to the end. The closing EndAnimation call comes last, after everything is
        // hidden.
        var pour = new Clip("Pour")
            .Show(0, pouring)
            .Turn(pouring, (0, -20), (0.3f, 0, Ease.OutBack), (PourTime - 0.3f, 4), (PourTime, -20))
            .Show(0.3f, stream, hot)
            .Call(0.3f, relay.PlaySound)
            .Stretch(stream, (0.3f, new(1, 0.2f)), (0.5f, Vector2.One))
            .Fade(hot, (0.3f, 0), (PourTime - 0.5f, 1))
            .Hide(PourTime - 0.3f, stream)
            .Call(PourTime - 0.3f, relay.StopSound)
            .Fade(pouring, (PourTime - 0.2f, 1), (PourTime, 0))
            .Hide(PourTime, pouring)
            .Lasting(PourTime)
            .CallAtEnd(relay.EndAnimation);
        // The mould rests in a short idle clip until the step sets the Pouring trigger.
        var animator = mould.Add(
            new StateMachine().Idle(new Clip("Rest").Lasting(0.1f)).When(PutHotLiquidIntoPattern.Pouring, pour)
        );
        var steam = mould.AddEmitter(Effects.Steam with { Area = new(1, 0.2f) }, hot.Position);

        var step = level.AddStep(
            "Pour",
            new PutHotLiquidIntoPattern
            {
                _pliers = tool,
                _sprLiquidCold = cold.Sprite,
                _goLiquidHot = hot,
                _goPan = pan.Node,
                _tfMoveToPour = forge["pour-point"],
                _patternAnimator = animator,
            }
        );
        relay.OnEndEvent.Bind(steam.Play);
        // The burner is turned down once the pan is lifted off it.
        forge.Root.Watch(
            () => tool.IsPickup,
            lifted =>
            {
                // Only the lift matters, not the reverse. The particles looked up are the flames
                // Cook added to the stove, and nothing happens if there are none.
                if (lifted)
                    forge["stove"].GetInChildren<Particles>()?.Stop();
            }
        );
        // The hand's path changes at the pickup: pliers to pan before it, pliers to mould after.
        root.GuideInTurn([
            (() => step.StepState == StepState.Playing && !tool.IsPickup, [pliers, pan.Node]),
            (() => step.StepState == StepState.Playing && tool.IsPickup, [pliers, mould]),
        ]);
        PointsTo(pan.Node, () => IsPlaying(step) ? pliers : null);
        PointsTo(mould, () => IsPlaying(step) ? pliers : null);
        level.NextHintAfter(step);
        return step;
    }

    /// <summary>The gas ring's flame, drawn from the forge's own licks of fire.</summary>
    private ParticleStyle Flames =>
        new()
        {
            Sprites = [forge.Sheet["flame-bit"]],
            Rate = 18,
            Life = (0.25f, 0.4f),
            Area = new(0.9f, 0.05f),
            Direction = (80, 100),
            Speed = (0.3f, 0.6f),
            Size = (0.7f, 1.1f),
            SizeOverLife = [1, 0.8f, 0.3f],
            AlphaOverLife = [1, 1, 0],
        };
}
