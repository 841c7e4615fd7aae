namespace Kivora.CarWash;

/// <summary>Litter is carried into a bin, which fades once it has it all.</summary>
public abstract class CarWashRemoveTrashStep() : CarWashDragStep<CarWashTrash>(heldScale: 1.3f)
{
    public required List<CarWashTrash> _trashes;
    public required CarWashTrashBin _trashBin;

    protected override List<CarWashTrash> Items => _trashes;

    protected override bool TryPlace(CarWashTrash item)
    {
        if (!_trashBin.IsWithinTrashBin(item.Node.Position))
            return false;
        PlayOnce(ESound.drop);
        _trashBin.DOPunchScale();
        return true;
    }

    protected override void OnAllPlaced() => _trashBin.DOFade(0, FadeTime, () => GoToNextStep());
}
