namespace Level3.EarTreatment;

/// <summary>The little scoop scrapes the waxy film off the walls inside the ear.</summary>
public class StepCleanInside2 : RubbingStep
{
    protected override bool RetiresTool => true;
}
