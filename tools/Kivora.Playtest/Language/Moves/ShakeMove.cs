/*
 * Sets the shake key on every frame, or swings the held subject up and down, until the goal holds
 * or time is up.
 */
namespace Kivora.Playtest;

/// <summary>Shakes the device, or something held.</summary>
internal sealed class ShakeMove(Spot? subject) : Move($"shake {subject?.ToString() ?? "the device"}", subject)
{
    private const float Swing = 110;
    private const int FramesPerCycle = 16;

    public override bool EndsOnGoal => true;

    public override Script Gesture(Attempt attempt)
    {
        // Offsets are all taken from this point, so the swing does not drift: 110 pixels at frame
        // 4, -110 at frame 12.
        var middle = attempt.Hand.Position;
        return Lasting(
            attempt,
            frame =>
            {
                if (Subject is null)
                    Game.Current.Input.ShakeKey = true;
                else
                    attempt.Hand.Move(middle + new Vector2(0, Swing * MathF.Sin(frame * MathF.Tau / FramesPerCycle)));
            }
        );
    }
}
