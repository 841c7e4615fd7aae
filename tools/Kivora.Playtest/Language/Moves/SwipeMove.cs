/*
 * Glides the pressed finger in a straight line at 1.7 times the move's pace; the direction is
 * normalized, so only the pixels set the length.
 */
namespace Kivora.Playtest;

internal sealed class SwipeMove(Spot subject, Vector2 direction, float pixels) : Move($"swipe {subject}", subject)
{
    private const float Briskness = 1.7f;

    public override Script Gesture(Attempt attempt) =>
        attempt.Hand.Glide(attempt.Hand.Position + direction.Normalized * pixels + attempt.Error, Pace * Briskness);

    public override float UsualFrames(Hand hand) => pixels / (Pace * Briskness);
}
