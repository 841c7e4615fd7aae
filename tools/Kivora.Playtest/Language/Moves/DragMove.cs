namespace Kivora.Playtest;

internal sealed class DragMove(Spot tool, IReadOnlyList<Spot> path) : Move(Describe(tool, path), tool)
{
    private const int SettleFrames = 8;

    private bool holds;

    public override Spot? Destination => path[0];
    public override bool CarriesSubject => true;
    public override bool EndsOnGoal => holds;

    /// <summary>Stays at the end of the way until the condition holds, or for the time given with <c>For</c>.</summary>
    public DragMove AndHold()
    {
        holds = true;
        return this;
    }

    public override Script Gesture(Attempt attempt)
    {
        var hand = attempt.Hand;
        var aim = Vector2.Zero;
        foreach (var (i, spot) in path.Index())
        {
            if (spot.Position is { } point)
                aim = point;
            if (i > 0 && Unreachable(spot) is { } obstacle && spot.Position is not null)
                throw new PlaytestFailure(obstacle);
            yield return hand.Glide(() => Finger(spot), Pace);
        }

        // A lifted tool may still be turning, and a trigger needs a physics step.
        for (var frame = 0; frame < SettleFrames && !IsUrgent; frame++)
            yield return hand.Glide(() => Finger(path[^1]), Pace);
        if (holds || Duration is not null)
            yield return Lasting(attempt, _ => hand.Move(hand.Position.MovedTowards(Finger(path[^1]), Pace)));

        // A target that vanishes or is carried off on contact is not chased.
        Vector2 Finger(Spot spot)
        {
            if (spot.Position is { } point && Camera.Main.View.Contains(point))
                aim = point;
            return attempt.FingerFor(aim);
        }
    }

    public override float UsualFrames(Hand hand)
    {
        var points = path.Select(spot => Sight.ToScreen(spot.Position ?? default)).Prepend(hand.Position).ToList();
        return points.Zip(points.Skip(1), Vector2.Distance).Sum() / Pace + (holds ? base.UsualFrames(hand) : 0);
    }

    private static string Describe(Spot tool, IReadOnlyList<Spot> path) =>
        path.Count > 0
            ? $"drag {tool} {(path.Count > 1 ? "along a path " : "")}to {path[^1]}"
            : throw new PlaytestFailure($"the path of \"{tool}\" is empty");
}
