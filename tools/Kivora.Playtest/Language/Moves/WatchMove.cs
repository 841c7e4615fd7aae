/*
 * Lets frames pass without pressing until the goal holds or time is up.
 */
namespace Kivora.Playtest;

internal sealed class WatchMove() : Move("watch", null)
{
    public override bool EndsOnGoal => true;

    public override Script Gesture(Attempt attempt) => Lasting(attempt, _ => { });
}
