namespace Level3.EarTreatment;

/// <summary>The soft swab dabs the inside of the ear dry, to a happy sigh.</summary>
public sealed class StepCleanInside3 : StepCleanInside2
{
    public override void PlayEndSound() => ESound.EarTreament_Sound_Relax.Play();
}
