using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>A cleaning mist is sprayed over the mesh until it is wet all over.</summary>
public sealed class StepSpray : AirpodSubStep
{
    public required ScratchSurface _scratchCardManager;

    protected override float? Tilt => 15;

    public override void StartStep()
    {
        SetUp();
        base.StartStep();
    }

    public override void EndStep()
    {
        groupStep?.SetToolsInteractive(false);
        _scratchCardManager.Node.Active = false;
        Detach();
        HideTool(
            0.3f,
            () =>
            {
                base.EndStep();
                groupStep?.SetToolsInteractive(true);
            }
        );
    }
}
