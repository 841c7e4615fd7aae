namespace Kivora.CarWash;

/// <summary>The litter that lay under the seats is binned.</summary>
public sealed class CarWashRemoveTrashBottomStep : CarWashRemoveTrashStep
{
    public override ECarWashStepType StepType => ECarWashStepType.RemoveTrashBottom;
}
