using Kivora.KorrinCommon;

namespace Kivora.Easter.PictureLevel;

/// <summary>
/// A tap on the window opens its door, and the wind blows the pieces out along their paths; the camera closes in and
/// the screen flashes white before the step ends.
/// </summary>
public sealed class PiecesFlyHandler : StepBase, IPressHandler
{
    public required Node _tfDoor;

    /// <summary>One path for each piece that flies, on the piece's own node.</summary>
    public required List<AuthoredTween> _pieceList;
    public required Collider _tapCollider;
    public required SpriteRenderer _srFlash;
    public required Node _windEffect;

    public void OnPointerPress()
    {
        if (StepState != StepState.Playing || Feedback.IsPointerOverUI)
            return;
        AnimStart();
        _tapCollider.Enabled = false;
    }

    public void AnimStart()
    {
        ESound.Picture_Openwindow.Play();
        _tfDoor.LocalMoveXTo(2.3f, 0.5f).Then(() => _ = BlowAway());
    }

    private async Task BlowAway()
    {
        ESound.Picture_Wind.Play();
        _windEffect.Active = true;
        foreach (var piece in _pieceList)
        {
            piece.Play();
            piece.Node.Sprite.FadeTo(0, 0.4f).Delayed(0.6f);
            await WaitSeconds(0.2f);
        }
        await WaitSeconds(1);
        CameraController.Instance.SetSizeWithTween(3, 1);
        CameraController.Instance.DoPosition(0, 2, 0.5f);
        _srFlash.FadeTo(1, 1.1f);
        await WaitSeconds(1.1f);
        EndStep();
        _srFlash.Node.Active = false;
    }

    protected override void OnDestroy()
    {
        ESound.Picture_Openwindow.Stop();
        ESound.Picture_Wind.Stop();
    }
}
