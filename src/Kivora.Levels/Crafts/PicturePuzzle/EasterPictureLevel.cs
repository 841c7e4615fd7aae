using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>
/// An Easter picture: its box is opened, the wind blows its pieces out of the window, they are found in the garden's
/// bushes and put together again on the table. No action costs a heart; the layout binds the win.
/// </summary>
public sealed class EasterPictureLevel() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds = [ESound.Picture_Openwindow, ESound.Picture_Wind];

    public override void StartLevel()
    {
        HeartHandler.Instance.ShowHeart(false);
        base.StartLevel();
    }
}
