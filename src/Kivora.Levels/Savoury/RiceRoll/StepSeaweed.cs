namespace Kivora.LevelReriva;

/// <summary>The seaweed sheet, which opens the mat for the toppings.</summary>
public sealed class StepSeaweed : SubStep
{
    public override void StartStep()
    {
        LevelReriva.SetActiveCollider(true);
        base.StartStep();
    }
}
