namespace Kivora.Desktop;

/// <summary>
/// Says which pictures may be left out while the game is at rest: once the player has let go and done nothing for a
/// second, and the last picture changed only a small part of the window (a breathing mascot, a drifting cloud, a
/// tutorial hand), only every other frame is drawn. Slow motion looks the same at thirty pictures a second and costs
/// half as much. Logic still runs every frame. A touch or a held pointer brings back every frame at once, and so do
/// two pictures in a row that change much of the window (a scroll, a screen sliding in). One such picture alone is
/// taken for slow motion over a large area, such as a backdrop that scrolls by a pixel now and then.
/// </summary>
internal sealed class RestPacer
{
    /// <summary>At rest one picture is drawn for so many logic frames.</summary>
    public const int Stride = 2;

    /// <summary>How long after the player's last input the game may come to rest.</summary>
    public const int CalmFrames = Time.FramesPerSecond;

    /// <summary>
    /// A picture that changes more than this share of the window is not ambient motion. A mascot that breathes beside
    /// the tool that a guide lights up, or a glowing card, may take half of it.
    /// </summary>
    public const double SmallChange = 0.6;

    private int sinceInput;
    private int pending;
    private int largeInARow;

    public bool IsResting => sinceInput >= CalmFrames && largeInARow < 2;

    /// <summary>Whether the picture due now may wait for a later one.</summary>
    /// <param name="touched">The player gave input since the last call, or holds the pointer down.</param>
    /// <param name="steps">The logic frames run since the last call.</param>
    public bool MaySkip(bool touched, int steps)
    {
        sinceInput = touched ? 0 : Math.Min(sinceInput + steps, CalmFrames);
        pending += steps;
        if (!IsResting || pending >= Stride)
        {
            pending = 0;
            return false;
        }
        return true;
    }

    /// <summary>Tells how much of the window the picture just drawn changed.</summary>
    public void Drew(double changedShare) => largeInARow = changedShare <= SmallChange ? 0 : largeInARow + 1;
}
