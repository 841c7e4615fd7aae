namespace Kivora.Toolkit;

/// <summary>Small movements that draw the eye to the thing to act on, where the picture alone cannot tell it.</summary>
public static class Cues
{
    private const float NudgeAngle = 9;
    private const float NudgeTime = 0.5f;

    // The "no" of a thing pressed out of turn: it shakes its head, plainly wider and longer than the nudge that only
    // draws the eye, and what is due instead hops as it lights. It turns and never moves, so that it stays at rest and
    // ready to be taken the moment its turn comes.
    private const float RefuseAngle = 16;
    private const float RefuseTime = 0.9f;
    private const float HopAmount = 0.16f;
    private const float HopTime = 0.6f;

    /// <summary>How long the answer to an early press lasts: long enough to be seen after a glance elsewhere.</summary>
    public const float NotYetTime = 2;

    /// <summary>How opaque a thing is drawn while it waits for its turn: still seen, but plainly not yet to be taken.</summary>
    public const float WaitingAlpha = 0.3f;

    extension(Node node)
    {
        /// <summary>A short wiggle about where it lies.</summary>
        public Tween Nudge() => node.PunchRotation(NudgeAngle, NudgeTime, vibrato: 6);

        /// <summary>
        /// The answer to a press or a drag out of turn, without the sound: the thing shakes its head, and comes back to
        /// how it lay. Complete the tween it returns before the next.
        /// </summary>
        public Tween Refuse() => node.PunchRotation(RefuseAngle, RefuseTime, vibrato: 12, elasticity: 0.7f);

        /// <summary>
        /// Shows the node as the thing to take first: it glows for so many seconds, and gives a hop, so that it reads
        /// as an answer and not as decoration.
        /// </summary>
        public void ShowDue(float seconds)
        {
            node.Beckon(seconds);
            node.Get<RefusedShake>()?.Hop?.Complete();
            var hop = node.PunchScale(HopAmount, HopTime, vibrato: 4, elasticity: 0.5f);
            (node.Get<RefusedShake>() ?? node.Add(new RefusedShake())).Hop = hop;
        }

        /// <summary>
        /// Draws the node's pictures faded while it waits for its turn, and whole again once it comes, so that the order
        /// of the tools shows before a press out of turn costs anything.
        /// </summary>
        public void FadeWhileWaiting(Func<bool> waits)
        {
            // Its sprites, and the images of a tool that was turned into one to take the pointer.
            List<Drawable> pictures =
            [
                .. node.GetAllInChildren<SpriteRenderer>(includeInactive: true),
                .. node.GetAllInChildren<Image>(includeInactive: true),
            ];
            node.Watch(
                waits,
                waiting =>
                {
                    foreach (var picture in pictures)
                        picture.Alpha = waiting ? WaitingAlpha : 1;
                }
            );
        }

        /// <summary>
        /// The answer of a shut lid, door or cap to a drop on what it shuts: the miss sound, and it hops, wiggles and
        /// glows at once as the thing to open first, long enough to be seen after a glance elsewhere.
        /// </summary>
        public void ShowShut()
        {
            ESound.Miss.Play();
            node.Get<ShutAnswer>()?.Wiggle?.Complete();
            var wiggle = node.Refuse();
            (node.Get<ShutAnswer>() ?? node.Add(new ShutAnswer())).Wiggle = wiggle;
            node.ShowDue(NotYetTime);
        }

        /// <summary>
        /// Says "not yet" to a press that a handler of the level's own takes and refuses (a container that waits while a
        /// card is read, a dough in a shut jar): the node wiggles with the miss sound, and what the level's guides say
        /// is due glows, as a press on a tool out of turn is answered by default. Outside play it does nothing.
        /// </summary>
        public void AnswerNotYet()
        {
            if (!Refusal.IsInPlay)
                return;
            var answers = PressAnswers.Of(node);
            answers.Answer(node, answers.Due().Where(due => !due.IsWithin(node) && !node.IsWithin(due)).ToList());
        }

        /// <summary>
        /// A press on the node's picture while it waits for its turn wiggles it with the miss sound, and makes what is
        /// due instead glow for a while, until it is pressed or the node's turn comes, so that the player sees "not
        /// yet" and what to do first.
        /// </summary>
        public void AnswerEarlyPresses(Func<bool> waits, Func<IEnumerable<Node>> due)
        {
            node.GetOrAdd<PressAnswers.AnswersItself>();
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
                    wiggle = node.Refuse();
                    ESound.Miss.Play();
                    foreach (var next in due())
                    {
                        next.ShowDue(NotYetTime);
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

    extension(DraggableObject tool)
    {
        /// <summary>
        /// Answers a drop of the tool on a target that is shut (a lidded jar or blender, a shut oven door, a capped
        /// bottle) with <see cref="ShowShut"/> on what is in the way, so that a player who cannot hear sees why it flew
        /// home. <paramref name="inTheWay"/> gives, for a target the tool's detector touches, its shut lid or door, or
        /// null while it is open. The tool's own refusal sends it home; give the lid's guide first, so that the idle
        /// hand shows it too.
        /// </summary>
        public void AnswerDropsWhileShut(Func<Collider, Node?> inTheWay) =>
            tool.Node.Add(new ShutDrops(tool, inTheWay));
    }

    /// <summary>The wiggle of a lid's last answer, ended before the next, so that two never add up to a tilt.</summary>
    private sealed class ShutAnswer : Component
    {
        public Tween? Wiggle;
    }

    /// <summary>The running hop of a thing shown as due, ended before the next, so that two never add up to a swell.</summary>
    private sealed class RefusedShake : Component
    {
        public Tween? Hop;
    }

    /// <summary>
    /// Keeps, while the tool is held, the shut thing that its detector lies on, and answers with it as the tool is let
    /// go: the release is judged where it happened, before the way home moves the tool.
    /// </summary>
    private sealed class ShutDrops(DraggableObject tool, Func<Collider, Node?> inTheWay) : Component
    {
        private readonly List<Collider> touching = [];
        private Node? shut;
        private bool wasHeld;

        protected override void OnLateUpdate()
        {
            if (tool.IsHeld)
            {
                shut =
                    tool.detectCollider2D?.Overlap(touching, tool.contactFilter) > 0
                        ? touching.Select(inTheWay).FirstOrDefault(lid => lid is not null)
                        : null;
                wasHeld = true;
                return;
            }
            if (wasHeld && shut is { IsLive: true } lid && Refusal.IsInPlay && Refusal.WasCarried)
                lid.ShowShut();
            (wasHeld, shut) = (false, null);
        }
    }
}
