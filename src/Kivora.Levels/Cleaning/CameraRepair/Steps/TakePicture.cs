using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>The view through the mended camera clears, and after a moment a photo is taken with a flash.</summary>
public sealed class TakePicture : StepBase
{
    public required SpriteRenderer hideLayer;
    public required SpriteRenderer flash;

    public override void StartStep()
    {
        base.StartStep();
        StartRoutine(Shoot());
    }

    private IEnumerable<Wait> Shoot()
    {
        hideLayer.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(2);
        AudioManager.Instance.PlaySound(ESound.FixingCamera_take_photo);
        flash.Alpha = 1;
        yield return Wait.Seconds(1);
        flash.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);
        EndStep();
    }
}
