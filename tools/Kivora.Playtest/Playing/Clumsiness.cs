using Kivora.Toolkit;
using Kivora.UI;

namespace Kivora.Playtest;

/// <summary>Chooses a clumsy player's slips, and makes them.</summary>
internal sealed class Clumsiness(Hand hand, RandomStream dice)
{
    private const float WorstAim = 36;
    private const int HeartsToKeep = 2;

    private static readonly Slips[] Mishaps = [Slips.Drop, Slips.StrayRelease, Slips.Interruption];

    /// <summary>Any slip may cost a heart. Those that usually do stop sooner, so that the others go on to the end.</summary>
    public static bool CanAfford(Slips slip) =>
        Sight.Hearts > HeartsToKeep + (slip is Slips.Hurry or Slips.WrongTool ? 1 : 0);

    /// <summary>A condition that counts from the press would take the end of the step before for its own.</summary>
    public bool Hurries(Move move) => move.Goal is { IsRelative: false } && Makes(move, Slips.Hurry, 0.3f);

    /// <summary>The slips of the first goes at a move.</summary>
    public List<Slips> Plan(Move move)
    {
        List<Slips> plan = [.. Mishaps.Where(slip => Makes(move, slip, 0.25f))];
        dice.Shuffle(plan);
        if (move.Allows(Slips.Aim))
            plan.Add(Slips.Aim);
        return plan;
    }

    public Vector2 AimError() => dice.InCircle(WorstAim);

    /// <summary>Now and then, the lifting of another tool than the move's.</summary>
    public Script? WrongTool(Move move)
    {
        if (!Makes(move, Slips.WrongTool, 0.2f))
            return null;
        var own = move.Subject?.Node;
        var presses = Sight
            .Scene.GetAllInChildren<Component>()
            .Where(it => it is ITool or ControlledItem && it.IsRunning && Sight.IsShown(it.Node))
            .Where(it => own is null || !(it.Node.IsWithin(own) || own.IsWithin(it.Node)))
            .Select(it => new Reach(it.Node).Find(null, out _))
            .OfType<Vector2>()
            .ToList();
        return presses.Count == 0 ? null : Lift(dice.Pick(presses));
    }

    /// <summary>The gesture as it turns out with a slip.</summary>
    public Script Spoil(Script gesture, Move move, Slips slip)
    {
        if (!Mishaps.Contains(slip))
        {
            yield return gesture;
            yield break;
        }
        yield return gesture.CutAfter((int)(move.UsualFrames(hand) * dice.Range(0.3f, 0.7f)) + 1);
        if (slip == Slips.StrayRelease)
            yield return hand.Glide(StrayPoint(), 3 * Hand.Pace);
        if (slip == Slips.Interruption)
        {
            yield return hand.LoseFocus();
            yield return Detours.ConsiderQuitting(hand);
        }
    }

    private bool Makes(Move move, Slips slip, float chance) =>
        move.Allows(slip) && CanAfford(slip) && dice.Chance(chance);

    // Only the HUD's buttons count as the interface; the strip between them does not.
    private Vector2 StrayPoint() =>
        dice.Range(0, 4) switch
        {
            0 => hand.Position with { X = -60 },
            1 => hand.Position with { X = Screen.Width + 60 },
            2 => ShellRoute.View<GameplayPopupUI>()._homeBTN.Frame.ScreenRect.Center,
            _ => ShellRoute.View<GameplayPopupUI>()._hintBTN.Frame.ScreenRect.Center,
        };

    private Script Lift(Vector2 at)
    {
        hand.Press(at);
        yield return Scripts.Idle(4);
        yield return hand.Glide(at + dice.InCircle(50), 8);
        yield return hand.Glide(at, 8);
        hand.Release();
        yield return Scripts.Idle(30);
    }
}
