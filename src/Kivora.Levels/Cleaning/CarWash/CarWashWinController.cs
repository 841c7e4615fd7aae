/*
 * Shows the win container, reports the win and sends the car upward. The level manager and the
 * tween take the same two-second constant, so both change together.
 */
namespace Kivora.CarWash;

/// <summary>Wins the level and lets the clean car drive off the top of the screen.</summary>
public sealed class CarWashWinController : Component
{
    private const float DriveOffTime = 2;

    public required Node _container;
    public required SpriteRenderer _carSpriteRenderer;
    public required Particles _fxSparkle;

    public void ShowWin()
    {
        _container.Show();
        LevelManager.Instance.WinLevel(DriveOffTime);
        PlayAnim();
    }

    public void PlayAnim()
    {
        // Adds a full car height to the top edge: 7 and 3 give 10.
        var beyondTop = Utilities.GetMaxXAndMaxY().Y + _carSpriteRenderer.Bounds.Height;
        ESound.CarWash_Blink.Play();
        ESound.CarWash_EndSound.Play();
        _fxSparkle.Play();
        _carSpriteRenderer.Node.KillTweens();
        _carSpriteRenderer.Node.LocalMoveYTo(beyondTop, DriveOffTime, Ease.InBack);
    }
}
