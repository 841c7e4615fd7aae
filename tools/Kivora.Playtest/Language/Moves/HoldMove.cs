/*
 * Presses the subject and keeps the finger still until the goal holds or the time is up.
 */
namespace Kivora.Playtest;

internal sealed class HoldMove(Spot subject) : Move($"hold {subject}", subject)
{
    public override bool EndsOnGoal => true;

    public override Script Gesture(Attempt attempt) => Lasting(attempt, _ => { });
}
