/*
 * Builds the cooking phase on the kitchen stage: Cook adds the strawberries, the lemon and the
 * stove as steps, in that order, and returns the phase so that the next one can be tied to its
 * end. Each step gets a tool and a timed clip, which plays on a node of its own and finishes by
 * calling EndAnimation on the relay there. The clips share what lies in the pot: the berries and
 * the juice that the first two reveal are what the third turns into jam, so the order of the steps
 * matters.
 */
using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

public sealed partial class ChristmasCakeLayout
{
    private const float CookTime = 6.5f;

    private CookIngredients Cook()
    {
        var phase = level.AddStep("Cook", new CookIngredients());
        var pot = kitchen.Zone("pot-target");
        AddStrawberries(phase, pot);
        AddLemon(phase, pot);
        SwitchOn(phase);
        HandOverAtOnce(phase);
        level.NextHintAfter(phase);
        return phase;
    }

    private void AddStrawberries(CookIngredients phase, Collider pot)
    {
        var plate = Lay(
                kitchen["strawberry-plate"],
                new StrawberryPlate { isOffsetWithMouse = true },
                kitchen["strawberry-plate-shadow"]
            )
            .Touching(pot);
        var (tipping, berries, inPot) = (kitchen["pouring-plate"], kitchen["pouring-berries"], kitchen["pot-berries"]);
        // As children of the plate, the berries tip and fade with it as one thing, and the clip
        // needs no turn for them.
        berries.SetParent(tipping);
        var falling = kitchen.Series("falling-berry");
        var relay = ClipNode(kitchen, "Tipping");
        // The plate is fully tipped at 0.35, when the berries on it give way to the falling ones.
        // Those are hidden at 0.8, while the berries in the pot show from 0.7, so the overlap of
        // 0.1 leaves no moment without berries in view.
        var pour = new Clip(PutStrawberryToStove.PourClip)
            .Show(0, tipping, berries)
            .Turn(tipping, (0, 0), (0.35f, -38, Ease.OutBack), (0.9f, -38), (1.15f, 0))
            .Hide(0.35f, berries)
            .Show(0.35f, falling)
            .Hide(0.8f, falling)
            .Call(0.7f, relay.PlaySound)
            .Show(0.7f, inPot)
            .Stretch(inPot, (0.7f, new(0.9f, 0.5f)), (0.95f, Vector2.One, Ease.OutBack))
            .Fade(tipping, (1, 1), (1.3f, 0))
            .Hide(1.3f, tipping)
            .CallAtEnd(relay.EndAnimation);
        // The berries spread as they fall: index 0 drifts by -0.3, index 1 drops straight down and
        // index 2 drifts by 0.3.
        foreach (var (index, berry) in falling.Index())
            pour.MoveBy(berry, (0.35f, Vector2.Zero), (0.8f, new(0.3f * (index - 1), -1.45f), Ease.InQuad));

        var step = phase.AddStep(
            "Strawberries",
            new PutStrawberryToStove
            {
                _strawberryPlate = plate,
                _animation = relay.Node.Add(new ClipPlayer(pour)),
                _tfStrawberryPlate = kitchen["strawberry-pour"],
                draggableObjects = [plate],
            }
        );
        root.Guide(step, plate, pot.Node);
    }

    private void AddLemon(CookIngredients phase, Collider pot)
    {
        var lemon = Lay(kitchen["lemon"], new LemonPlate { isOffsetWithMouse = true }).Touching(pot);
        var (squeezing, drop, juice) = (kitchen["squeezing-lemon"], kitchen["juice-drop"], kitchen["pot-lemon"]);
        var relay = ClipNode(kitchen, "Squeezing");
        // One drop node falls twice: it lands at 0.6, is back at its start at 0.61 and lands again
        // at 0.95. The juice begins to fade in as the first drop lands. The lemon is hidden at
        // 1.3, when its fade has reached 0.
        var squeeze = new Clip(PutLemonToStove.PourClip)
            .Show(0, squeezing)
            .Stretch(
                squeezing,
                (0, Vector2.One),
                (0.25f, new(1.15f, 0.78f)),
                (0.45f, Vector2.One),
                (0.7f, new(1.15f, 0.78f)),
                (0.9f, Vector2.One)
            )
            .Call(0.2f, relay.PlaySound)
            .Show(0.25f, drop)
            .MoveBy(
                drop,
                (0.25f, Vector2.Zero),
                (0.6f, new(0, -1.1f), Ease.InQuad),
                (0.61f, Vector2.Zero),
                (0.95f, new(0, -1.1f), Ease.InQuad)
            )
            .Hide(0.95f, drop)
            .Show(0.6f, juice)
            .Fade(juice, (0.6f, 0), (1, 1))
            .Fade(squeezing, (1, 1), (1.3f, 0))
            .Hide(1.3f, squeezing)
            .CallAtEnd(relay.EndAnimation);
        var step = phase.AddStep(
            "Lemon",
            new PutLemonToStove
            {
                _lemonPlate = lemon,
                _animation = relay.Node.Add(new ClipPlayer(squeeze)),
                _tfLemonPlate = kitchen["lemon-squeeze"],
                _tfPlate = kitchen["lemon-saucer"],
                draggableObjects = [lemon],
            }
        );
        root.Guide(step, lemon, pot.Node);
    }

    private void SwitchOn(CookIngredients phase)
    {
        var button = kitchen["stove-button"].AddTool(new StoveButton(), lifted: false);
        var display = kitchen["display-lit"];
        var digits = display.Add(
            new WorldText
            {
                Style = new()
                {
                    Size = 0.34f,
                    Color = Color.Hex("#f2fff9"),
                    Weight = FontWeight.ExtraBold,
                },
            }
        );
        var steam = kitchen.Root.AddEmitter(
            Effects.Steam with
            {
                Area = new(2, 0.3f),
            },
            kitchen["steam-place"].Position
        );

        var (berries, juice, jam) = (kitchen["pot-berries"], kitchen["pot-lemon"], kitchen["pot-jam"]);
        var relay = ClipNode(kitchen, "Cooking");
        // Long enough to watch the berries melt into jam while the display counts up and its bar fills.
        var bar = kitchen["display-bar"];
        // The jam fades in from 0.5 to 5.2 and the berries fade out from 2.4 to 5.4, so one blends
        // into the other. Berries and juice are hidden at 5.4, when both have reached 0. Only the
        // bar, the sparkle and the end follow CookTime; the melting has fixed times, so a CookTime
        // below 5.4 would need those keys moved as well.
        var cook = new Clip(Cooking.ClipName)
            .Show(0, bar)
            .Stretch(bar, (0, new(0.02f, 1)), (CookTime, Vector2.One))
            .Call(0.3f, steam.Play)
            .Show(0.3f, jam)
            .Fade(jam, (0.5f, 0), (5.2f, 1))
            .Stretch(jam, (0.5f, new(0.92f, 0.8f)), (5.2f, Vector2.One))
            .Stretch(
                berries,
                (0.5f, Vector2.One),
                (1.2f, new(1.04f, 0.94f)),
                (1.9f, Vector2.One),
                (2.6f, new(1.04f, 0.94f)),
                (3.3f, Vector2.One),
                (5.4f, new(0.85f, 0.45f))
            )
            .Fade(berries, (2.4f, 1), (5.4f, 0))
            .Fade(juice, (0.4f, 1), (2, 0))
            .Hide(5.4f, berries, juice)
            .Call(CookTime - 0.3f, () => root.Burst(Effects.Sparkle with { Area = new(2.6f, 0.6f) }, jam.Position))
            .Hide(CookTime, bar)
            .Lasting(CookTime)
            .CallAtEnd(relay.EndAnimation);
        // Each squash of the pot's front lasts 0.3 and the times lie at least 1.2 apart, so one is
        // over before the next begins.
        foreach (var time in (ReadOnlySpan<float>)[1.2f, 2.6f, 4, 5.2f])
            cook.Call(time, () => kitchen["pot-front"].PunchScale(new Vector2(0.015f, -0.015f), 0.3f));

        var step = phase.AddStep(
            "Stove",
            new Cooking
            {
                _stoveButton = button,
                _goButtonOn = kitchen["button-on"],
                _goElectricOn = kitchen["hot-plate-on"],
                _animation = relay.Node.Add(new ClipPlayer(cook)),
                _txtNumber = digits,
                _fxSmoke = steam,
                draggableObjects = [button],
            }
        );
        root.Guide(step, button);
    }
}
