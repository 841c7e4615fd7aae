namespace Kivora.Toolkit;

/// <summary>
/// What a tool does when its drop is not taken: it flies home with the miss sound, so that the player sees the
/// refusal instead of wondering whether the drop was taken.
/// </summary>
public static class Refusal
{
    public const float FlightTime = 0.3f;

    /// <summary>The degrees and seconds of the shake with which a refused thing lands.</summary>
    private const float NoShake = 9,
        NoShakeTime = 0.4f;

    /// <summary>How far, in screen pixels, the finger must have gone since its press for a release to be a drop.</summary>
    public const float CarryDistance = 30;

    /// <summary>Whether a release now is the player's own, and not the forced one of a pause, a loss or a win.</summary>
    public static bool IsInPlay => LevelManager.Instance.CurLevelState.Value == ELevelState.Playing;

    /// <summary>
    /// Whether the finger went somewhere since its press, so that letting go was an attempt at a drop and not a tap,
    /// which puts a tool back without a refusal. A press given back to a tool counts from where it was given back.
    /// </summary>
    public static bool WasCarried => (Pointer.Position - CarriedFrom).Length() > CarryDistance;

    // Where the press now down took up what it carries again, and the press and node that did: any other press
    // starts from its own press, and the record is forgotten once no press is down.
    private static (Vector2 At, Vector2 Press, Node? Target)? takenUp;

    private static Vector2 CarriedFrom =>
        takenUp is { } taken && taken.Press == Pointer.PressPosition && taken.Target == Pointer.Target
            ? taken.At
            : Pointer.PressPosition;

    /// <summary>Counts the carry of the press now down from here: its tool was given back to it here.</summary>
    internal static void TakenUpHere() => takenUp = (Pointer.Position, Pointer.PressPosition, Pointer.Target);

    /// <summary>Forgets where a press took its tool up again, once that press is over.</summary>
    internal static void PressOver() => takenUp = null;

    extension(Node node)
    {
        /// <summary>Plays the miss sound for a refused drop whose way home the level makes itself.</summary>
        public void Refused()
        {
            ESound.Miss.Play();
            node.Get<PressKeeper>()?.SendHome();
        }

        /// <summary>Plays the miss sound and flies the node home. A new pick should kill the flight it returns.</summary>
        public Tween FlyHome(Vector3 home, bool withSound = true)
        {
            if (withSound)
                ESound.Miss.Play();
            node.Get<PressKeeper>()?.SendHome();
            return node.MoveTo(home, FlightTime);
        }

        /// <summary>
        /// Flies the node home as <see cref="FlyHome"/> does, and says "no" plainly: as it lands, the node gives a shake of
        /// the head and what it should have gone to glows. A new pick should kill the flight it returns,
        /// which ends the shake too.
        /// </summary>
        /// <param name="due">The places or things that the player is to use instead; one that is gone is passed by.</param>
        public Tween FlyHomeShowing(Vector3 home, IEnumerable<Node> due, bool withSound = true)
        {
            var flight = node.FlyHome(home, withSound);
            // On landing: the glow that showed the way while it was carried has gone out by then.
            flight.Then(() =>
            {
                node.PunchRotation(NoShake, NoShakeTime, vibrato: 8);
                foreach (var next in due)
                    if (next.IsLive)
                        next.Beckon(Cues.NotYetTime);
            });
            return flight;
        }
    }
}
