namespace Kivora.Toolkit;

/// <summary>Small movements that draw the eye to the thing to act on, where the picture alone cannot tell it.</summary>
public static class Cues
{
    private const float NudgeAngle = 9;
    private const float NudgeTime = 0.5f;

    extension(Node node)
    {
        /// <summary>A short wiggle about where it lies.</summary>
        public Tween Nudge() => node.PunchRotation(NudgeAngle, NudgeTime, vibrato: 6);

        /// <summary>
        /// A press on the node's picture while it waits for its turn wiggles it with the miss sound, and makes what is
        /// due instead glow, so that the player sees "not yet" and what to do first.
        /// </summary>
        public void AnswerEarlyPresses(Func<bool> waits, Func<IEnumerable<Node>> due)
        {
            Tween? wiggle = null;
            node.Watch(
                () => Pointer.WentDown,
                pressed =>
                {
                    if (!pressed || !node.IsLive || !waits())
                        return;
                    if (!Picture.BoundsOf(node).Contains(Pointer.WorldPosition))
                        return;
                    wiggle?.Complete();
                    wiggle = node.Nudge();
                    ESound.Miss.Play();
                    foreach (var next in due())
                        next.Cue();
                }
            );
        }
    }
}
