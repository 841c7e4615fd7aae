namespace Kivora.CarWash;

/// <summary>Each seat is carried back to its own place.</summary>
public sealed class CarWashAddChairStep() : CarWashDragStep<CarWashChair>(heldScale: 1.2f)
{
    private const float SnapDistance = 0.5f;

    public required List<CarWashChair> _chairs;

    /// <summary>The seats as they look in their places, hidden until then, in the order of <see cref="_chairs"/>.</summary>
    public required List<CarWashChair> _maskChairs;

    public override ECarWashStepType StepType => ECarWashStepType.AddChair;

    protected override List<CarWashChair> Items => _chairs;

    protected override bool TryPlace(CarWashChair item)
    {
        if (IsWithinChairBounds(item) is not { } placed)
            return false;
        PlayOnce(ESound.CarWash_Switch);
        placed.SetActive(true);
        return true;
    }

    protected override void OnAllPlaced() => GoToNextStep();

    private CarWashChair? IsWithinChairBounds(CarWashChair chair)
    {
        var placed = _maskChairs[_chairs.IndexOf(chair)];
        return Vector3.Distance(chair.Node.Position3, placed.Node.Position3) < SnapDistance ? placed : null;
    }
}
