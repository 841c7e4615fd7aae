namespace Brindle.LevelCleanAirpod;

/// <summary>As <see cref="StepCleanOutside"/>, on a picture of its own that slides in as the last one goes.</summary>
public sealed class StepCleanOutside2 : StepCleanOutside
{
    private const float ParkingX = 6;

    public required Node _beforePhase;

    private Vector3 _defaultPhasePos;

    public override void StartStep()
    {
        _beforePhase.Active = false;
        base.StartStep();
        currentPhase.LocalMoveXTo(_defaultPhasePos.X, 0.5f).OwnedBy(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultPhasePos = currentPhase.LocalPosition3;
        currentPhase.LocalPosition = currentPhase.LocalPosition with { X = ParkingX };
    }
}
