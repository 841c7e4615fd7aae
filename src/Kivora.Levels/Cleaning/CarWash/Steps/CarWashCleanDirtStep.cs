/*
 * Stages the arrival as a routine: the spot slides in for a second, then car and dirt rise
 * together, and the tool comes last.
 */
namespace Kivora.CarWash;

/// <summary>The parking spot slides in, the muddy car drives onto it, and its body is hosed down.</summary>
public sealed class CarWashCleanDirtStep : CarWashSprayOffStep
{
    public required SpriteRenderer _parkingSpotSpriteRenderer;
    public required SpriteRenderer _carSpriteRenderer;

    public override ECarWashStepType StepType => ECarWashStepType.CleanDirt;

    protected override void PlayEntrance() => StartRoutine(DriveIn());

    private IEnumerable<Wait> DriveIn()
    {
        var corner = Utilities.GetMinXAndMinY();
        var (spot, car, dirt) = (_parkingSpotSpriteRenderer.Node, _carSpriteRenderer.Node, _carScratchCard.Node);
        spot.KillTweens();
        // From makes the given point the start, so the spot ends where it was laid out.
        spot.LocalMoveXTo(corner.X - _parkingSpotSpriteRenderer.Bounds.Width, 1, Ease.OutBack).From();

        var belowScreen = corner.Y - _carSpriteRenderer.Bounds.Height;
        car.KillTweens();
        dirt.KillTweens();
        // Both stay hidden until the spot has settled.
        car.Active = dirt.Active = false;
        yield return Wait.Seconds(1);

        ESound.CarWash_StartSound.Play();
        car.Active = dirt.Active = true;
        car.LocalMoveYTo(belowScreen, 1, Ease.OutBack).From();
        // Dirt and car share distance, time and ease to stay aligned, so one callback serves both.
        dirt.LocalMoveYTo(belowScreen, 1, Ease.OutBack).From().Then(BringTool);
    }
}
