namespace Kivora.Toolkit;

/// <summary>Small movements that draw the eye to the thing to act on, where the picture alone cannot tell it.</summary>
public static class Cues
{
    private const float NudgeAngle = 9;
    private const float NudgeTime = 0.5f;

    /// <summary>How long the answer to an early press lasts: long enough to be seen after a glance elsewhere.</summary>
    public const float NotYetTime = 2;

    extension(Node node)
    {
        /// <summary>A short wiggle about where it lies.</summary>
        public Tween Nudge() => node.PunchRotation(NudgeAngle, NudgeTime, vibrato: 6);

        /// <summary>
        /// A press on the node's picture while it waits for its turn wiggles it with the miss sound, and makes what is
        /// due instead glow for a while, until it is pressed or the node's turn comes, so that the player sees "not
        /// yet" and what to do first.
        /// </summary>
        public void AnswerEarlyPresses(Func<bool> waits, Func<IEnumerable<Node>> due)
        {
            Tween? wiggle = null;
            var lit = new List<Node>();
            node.Watch(
                () => Pointer.WentDown,
                pressed =>
                {
                    if (!pressed)
                        return;
                    foreach (
                        var taken in lit.Where(l => !l.IsLive || Picture.BoundsOf(l).Contains(Pointer.WorldPosition))
                            .ToList()
                    )
                    {
                        taken.StopBeckoning();
                        lit.Remove(taken);
                    }
                    if (!node.IsLive || !waits())
                        return;
                    if (!Picture.BoundsOf(node).Contains(Pointer.WorldPosition))
                        return;
                    wiggle?.Complete();
                    wiggle = node.PunchRotation(NudgeAngle, 2 * NudgeTime, vibrato: 10);
                    ESound.Miss.Play();
                    foreach (var next in due())
                    {
                        next.Beckon(NotYetTime);
                        if (!lit.Contains(next))
                            lit.Add(next);
                    }
                }
            );
            node.Watch(
                () => lit.Count > 0 && !waits(),
                turnCame =>
                {
                    if (!turnCame)
                        return;
                    foreach (var next in lit)
                        next.StopBeckoning();
                    lit.Clear();
                }
            );
        }
    }
}
