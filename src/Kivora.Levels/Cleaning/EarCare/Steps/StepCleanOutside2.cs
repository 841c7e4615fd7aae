namespace Level3.EarTreatment;

/// <summary>The soft brush whisks the dust off the rim of the ear.</summary>
public class StepCleanOutside2 : RubbingStep
{
    protected override bool RetiresTool => false;
}
