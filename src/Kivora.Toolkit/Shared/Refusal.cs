namespace Kivora.Toolkit;

/// <summary>
/// What a tool does when its drop is not taken: it flies home with the miss sound, so that the player sees the
/// refusal instead of wondering whether the drop was taken.
/// </summary>
public static class Refusal
{
    public const float FlightTime = 0.3f;

    /// <summary>Whether a release now is the player's own, and not the forced one of a pause, a loss or a win.</summary>
    public static bool IsInPlay => LevelManager.Instance.CurLevelState.Value == ELevelState.Playing;

    extension(Node node)
    {
        /// <summary>Plays the miss sound and flies the node home. A new pick should kill the flight it returns.</summary>
        public Tween FlyHome(Vector3 home, bool withSound = true)
        {
            if (withSound)
                ESound.Miss.Play();
            node.Get<PressKeeper>()?.SendHome();
            return node.MoveTo(home, FlightTime);
        }
    }
}
