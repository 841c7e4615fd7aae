namespace Level3.EarTreatment;

/// <summary>The cotton bud wipes the smudges out of the bowl of the ear, and then the ear slides aside.</summary>
public sealed class StepCleanOutside3 : StepCleanOutside2
{
    private const float Away = -7;

    // The clean ear stays a moment, long enough to be seen clean, before the close look takes its place.
    private const float SlideDelay = 1.2f;
    private const float SlideTime = 0.5f;

    public required Node ear;

    public override void EndStep()
    {
        HideEar();
        base.EndStep();
    }

    public void HideEar() => ear.LocalMoveXTo(Away, SlideTime).Delayed(SlideDelay).Then(ear.Hide);
}
