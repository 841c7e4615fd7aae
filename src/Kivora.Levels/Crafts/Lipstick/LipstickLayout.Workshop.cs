/*
 * Builds the workshop half of the lipstick level: wax is spooned into the beaker, melted, poured
 * into the mould and chilled in the fridge. The constructor makes the beaker and the mould first,
 * because the steps added afterwards share those two tools. The beaker's and the mould's
 * animations are clips registered on a state machine under the tool's own state names. Those clips
 * end by calling EndAnimation on the AnimationEvent of the tool's node, and the wax and melting
 * steps are given that same relay. The last step hands over to ReturnToVanity, which takes the
 * mould back to the table.
 */
using Kivora.KorrinCommon;

namespace Kivora.LipstickLevel;

public sealed partial class LipstickLayout
{
    /// <summary>Things arrive within the step-done sound, so that they stand still when their step starts.</summary>
    private const float SlideTime = 0.35f;

    /// <summary>
    /// The node carries one AnimationEvent and one state machine for two steps: SpoonWax and Melt
    /// both fetch the relay with Require, and both register their clip on spoonAnimator. So this
    /// has to run before either of them.
    /// </summary>
    private WaxGlassCup AddBeaker()
    {
        var node = workshop.Group("beaker", "wax", "melt", "beaker-front");
        node.Add<AnimationEvent>();
        var beaker = node.AddTool(
            new WaxGlassCup
            {
                isOffsetWithMouse = true,
                goWax = workshop["wax"],
                spoonAnimator = node.Add(new StateMachine()),
            }
        );
        return beaker.Touching(workshop.Zone("pour-target"));
    }

    private Pattern AddMould()
    {
        var node = workshop.Group("mould", "mould-empty", "sleeve", "cavity-shape", "filling", "pour-target");
        // The inside and the front are grouped with the pouring beaker first, so that the next
        // line need name only the beaker to take them along.
        workshop.Group("pouring-beaker", "pouring-inside", "pouring-front");
        var glass = workshop.NewGroup("pouring", "pouring-beaker", "pouring-melt", "stream").Hidden();
        // As a child of the mould, the pouring beaker follows when the Pour clip raises the mould
        // and sets it down again.
        glass.SetParent(node);
        node.Add<AnimationEvent>();
        var mould = node.AddTool(
            new Pattern
            {
                isOffsetWithMouse = true,
                glassAnimator = node.Add(new StateMachine()),
                goGlass = glass,
                goPatternFull = workshop.Group("sleeve", "sleeve-front"),
                goPatternEmpty = workshop["mould-empty"],
                goPatternFill = workshop["filling"],
                pourCollider2D = workshop.Zone("pour-target"),
            }
        );
        return mould.Touching(workshop.Zone("fridge-slot"));
    }

    /// <summary>
    /// Adds the wax step. The spoon that is dragged and the spoon that tips are different nodes:
    /// the drag only has to reach the beaker, and the clip plays the tipping with its own copy.
    /// </summary>
    private void SpoonWax(WaxGlassCup beaker)
    {
        var relay = beaker.Node.Require<AnimationEvent>();
        var (tipping, load) = (workshop.Group("tipping-spoon", "tipping-wax"), workshop["tipping-wax"]);
        var beads = workshop.Root.AddEmitter(
            new ParticleStyle
            {
                Sprites = [workshop.Sheet["falling-bead"]],
                Rate = 34,
                Life = 0.4f,
                Area = new(0.5f, 0.1f),
                Direction = (255, 280),
                Speed = 1.5f,
                Gravity = 14,
                AlphaOverLife = [1],
            },
            workshop["falling-bead"].Position
        );
        // The clip shows only the spoon around this wax and then shrinks the wax, so the wax
        // itself must already be visible.
        load.Show();
        // The load shrinks to nothing between 0.15 and 0.8 s while the beads fall from 0.1 to 0.8
        // s. The wax in the beaker appears at 0.35 s, squashed to a fifth of its height, and is
        // full at 1.1 s, so the heap grows as the spoon empties. The relay is called last, after
        // the spoon has faded.
        var tip = new Clip("Tip")
            .Show(0, tipping)
            .Turn(tipping, (0.3f, 42), (0.9f, 55), (1.2f, 20))
            .Scale(load, (0.15f, 1), (0.8f, 0))
            .Call(0.1f, beads.Play)
            .Call(0.8f, () => beads.Stop())
            .Show(0.35f, beaker.GOWax)
            .Stretch(beaker.GOWax, (0.35f, new(0.8f, 0.2f)), (1.1f, Vector2.One))
            .Fade(tipping.Sprite, (1, 1), (1.3f, 0))
            .Hide(1.3f, tipping)
            .CallAtEnd(relay.EndAnimation);
        beaker.spoonAnimator.When(WaxGlassCup.PuttingWax, tip);

        var spoon = workshop
            .Group("spoon", "spoon-wax")
            .AddTool(new Spoon { isOffsetWithMouse = true })
            // Any part of it over the beaker tips the wax in, wherever the finger holds it.
            .Touching(workshop.Zone("beaker-target"));
        spoon.onDone.Bind(workshop["spoon-wax"].Hide);
        // A spoon let go away from the beaker is refused: it flies home with the miss sound.
        spoon.onEndDrag.Bind(() =>
        {
            if (Refusal.IsInPlay)
                ESound.Miss.Play();
        });
        level.AddStep(
            "Wax",
            new WaxToCup
            {
                waxGlassCup = beaker,
                spoon = spoon,
                animationEvent = relay,
                tutorialEventHandler = workshop.Root.AddTutorial(spoon.Node, workshop["beaker-target"]),
            }
        );
    }

    /// <summary>
    /// Adds the melting step, and clears the workshop for the pouring when it ends.
    /// </summary>
    private void Melt(WaxGlassCup beaker)
    {
        var (relay, melt) = (beaker.Node.Require<AnimationEvent>(), workshop["melt"]);
        var steam = beaker.Node.AddEmitter(Effects.Steam, workshop["steam-place"].Position);
        // The melt rises from a tenth of its height at 0.4 s to 0.4 at 1 s and to full at 3 s. The
        // solid wax only sinks to 0.8 of its height, and is hidden at 3 s, when the melt has its
        // full size. Lasting(3.5) holds the finished melt for another half second before the relay
        // reports the end.
        var cook = new Clip("Cook")
            .Show(0.4f, melt)
            .Stretch(melt, (0.4f, new(0.9f, 0.1f)), (1, new(1, 0.4f), Ease.Linear), (3, Vector2.One, Ease.OutSine))
            .Stretch(beaker.GOWax, (0.5f, Vector2.One), (3, new(0.95f, 0.8f)))
            .Hide(3, beaker.GOWax)
            .Call(1, steam.Play)
            .Lasting(3.5f)
            .CallAtEnd(relay.EndAnimation);
        beaker.spoonAnimator.When(WaxGlassCup.Cooking, cook);

        var melter = workshop.Group("melter", "heater", "melter-lamp");
        var place = workshop["button"];
        // The frame takes its place relative to the melter, hence the subtraction.
        var button = melter
            .AddFrame("cook button", place.Position - melter.Position, workshop.Sheet.Area("button").Size)
            .AsButton();
        // Both faces hang on the button, so they go wherever it and the melter go, as when the
        // melter slides out during the pouring.
        foreach (var face in workshop.All("button-off", "button-on"))
            face.SetParent(button.Node);

        var step = level.AddStep(
            "Melt",
            new ClickToCookLipstick
            {
                waxGlassCup = beaker,
                animationEvent = relay,
                btnCook = button,
                goButtonOff = workshop["button-off"],
                goButtonOn = workshop["button-on"],
                goLightOn = workshop["melter-lamp"],
                goStoveCook = workshop["heater"],
                tutorialEventHandler = root.AddTutorial(place),
            }
        );
        // Bowl and spoon are finished with once the wax is in, so they leave together as the mould
        // comes in.
        var leftovers = workshop.NewGroup("leftovers", "wax-bowl", "spoon");
        step.OnStepEnding.Bind(
            () => leftovers.SlideOut(duration: 0.25f),
            () => workshop["mould"].SlideIn(duration: SlideTime)
        );
        level.NextHintAfter(step);
    }

    /// <summary>
    /// Adds the pouring step and returns it, because Chill brings in the fridge when this step
    /// ends.
    /// </summary>
    private PourLipstickToPattern Pour(WaxGlassCup beaker, Pattern mould)
    {
        var (glass, melt, stream) = (workshop["pouring-beaker"], workshop["pouring-melt"], workshop["stream"]);
        var (filling, raised, rest) = (mould.goPatternFill, workshop["mould-raised"], workshop["mould-rest"]);
        // The melt is seen only within the beaker's inside and the filling only within the cavity.
        // The clip can therefore lower the one and raise the other, and they look like falling and
        // rising liquid.
        workshop["pouring-inside"].AsMask().Reveals(melt.Sprite);
        workshop["cavity-shape"].AsMask().Reveals(filling.Sprite);
        // The filling starts 1.9 below where it is drawn, and the clip moves it up by 1.9 between
        // 0.45 and 1.7 s, which brings it back exactly. The two numbers must change together.
        filling.Y -= 1.9f;

        // The mould takes the melter's place for the pouring, and then goes back to the tray.
        var pour = new Clip("Pour")
            .Show(0, glass, melt, workshop["pouring-front"])
            .Call(0, () => workshop["melter"].SlideOut(duration: 0.25f))
            .MoveTo(mould.Node, (0.35f, raised.Position), (2.2f, raised.Position), (2.55f, rest.Position))
            .Scale(mould.Node, (0.35f, 1.15f), (2.2f, 1.15f), (2.55f, 1))
            .Turn(glass, (0, 20), (0.4f, 52), (1.7f, 100), (2.1f, 70))
            .MoveBy(melt, (0, new(0, -0.4f)), (0.4f, Vector2.Zero), (1.6f, Vector2.Zero), (1.9f, new(0, -1.2f)))
            .Show(0.35f, stream)
            .Stretch(stream, (0.35f, new(1, 0.1f)), (0.5f, Vector2.One), (1.55f, Vector2.One), (1.75f, new(0, 1)))
            .MoveBy(filling, (0.45f, Vector2.Zero), (1.7f, new(0, 1.9f), Ease.Linear))
            .Fade(glass, (1.9f, 1), (2.2f, 0))
            .Call(2.2f, () => ESound.Lipstick_PickUp.Play())
            .CallAtEnd(() => ESound.Lipstick_PutDown.Play())
            .CallAtEnd(mould.Node.Require<AnimationEvent>().EndAnimation);
        // The clip raises the mould by 0.35 s, just as the stream starts. The stream narrows to
        // nothing at 1.75 s, right after the filling is full, and the mould goes down only from
        // 2.2 s, when the glass has faded.
        mould.glassAnimator.When(Pattern.Pouring, pour);

        return level.AddStep(
            "Pour",
            new PourLipstickToPattern
            {
                waxGlassCup = beaker,
                pattern = mould,
                tutorialEventHandler = root.AddTutorial(workshop["beaker-target"], rest),
            }
        );
    }

    /// <summary>
    /// Adds the last two workshop steps: putting the mould in the fridge, and waiting for it to
    /// set. The fridge slides in as the step given in "after" ends.
    /// </summary>
    private void Chill(Pattern mould, StepBase after)
    {
        var fridge = workshop
            .Group("fridge", "door-open", "door-closed", "fridge-lamp", "clock")
            .Add(
                new Refrigerator
                {
                    goClose = workshop["door-closed"],
                    goOpen = workshop["door-open"],
                    goClock = workshop.Group("clock", "clock-hand"),
                    goLong = workshop["clock-hand"],
                    goLightOn = workshop["fridge-lamp"],
                    collider2D = workshop.Zone("fridge-slot"),
                }
            );
        after.OnStepEnding.Bind(() => fridge.Node.SlideIn(duration: SlideTime));
        level.AddStep(
            "Fridge",
            new PutPatternToRefrigerator
            {
                refrigerator = fridge,
                pattern = mould,
                tutorialEventHandler = root.AddTutorial(workshop.All("mould-rest", "fridge-slot")),
            }
        );

        var chill = level.AddStep("Chill", new WaitingLipstickSet { refrigerator = fridge, pattern = mould });
        fridge.GOOpen.AddBurst(Effects.Puff with { Area = new(2.4f, 2.4f) }, fridge.Node.Position, playing: true);
        chill.OnStartStep.Bind(() => fridge.Node.PunchScale(0.02f, 0.3f));
        // The callback form of ChangeScene is used because the mould has to change stage along
        // with the picture.
        chill.OnStepEnding.Bind(() => root.ChangeScene(() => ReturnToVanity(mould.Node)));
        level.NextHintAfter(chill);
    }

    /// <summary>
    /// The mould belongs to the workshop, whose root is hidden here, so it would vanish too if it
    /// kept its parent. Its position is set after the move, and Insert later slides it out from
    /// there.
    /// </summary>
    private void ReturnToVanity(Node mould)
    {
        workshop.Root.Hide();
        vanity.Root.Show();
        mould.SetParent(vanity.Root);
        mould.Position = vanity["mould-place"].Position;
    }
}
