/*
 * Punches the scale of the dirt and both car nodes together, then brings the tool once the bounce
 * is over.
 */
namespace Kivora.CarWash;

/// <summary>The car bounces on the lift, and its underside is hosed down.</summary>
public sealed class CarWashCleanDirtUnderCarStep : CarWashSprayOffStep
{
    private const float BounceTime = 0.2f;

    public required Node _car_1;
    public required Node _car_2;

    public override ECarWashStepType StepType => ECarWashStepType.CleanDirtUnderCar;

    protected override void PlayEntrance()
    {
        ESound.CarWash_Switch.Play();
        foreach (var part in (Node[])[_carScratchCard.Node, _car_1, _car_2])
        {
            part.KillTweens();
            // A tween killed midway can leave an odd scale, which the punch would then build on.
            part.SetScale(1);
            part.PunchScale(0.2f, BounceTime).Eased(Ease.Linear);
        }
        After(BounceTime, BringTool);
    }
}
