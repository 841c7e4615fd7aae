using Brask;

namespace Brindle.LevelVacuumSuction;

/// <summary>
/// A bag is laid at the machine's nozzle, the button is pressed, the air goes in a second, and the flat bag is taken
/// away. Any bag not yet vacuumed will do.
/// </summary>
public sealed class StepSuction : ConditionStep
{
    internal const float SuctionTime = 1;

    public required VacuumMachine vacuumMachine;
    public required Node targetPoint;
    public required PlaySound sound;
    public float distance = 1.5f;
    public int targetSortingOrder;

    private VacuumSuctionLevel? vacuumSuctionLevel;
    private Zip? currentZip;
    private bool canSuction;

    /// <summary>A bag may still be laid at the nozzle in this step.</summary>
    public bool CanSuction => canSuction;

    /// <summary>The bag at the nozzle or being taken away from it, if any.</summary>
    public Zip? CurrentZip => currentZip;

    public override void InitStep()
    {
        base.InitStep();
        vacuumSuctionLevel = Node.GetInParents<VacuumSuctionLevel>()!;
    }

    public override void StartStep()
    {
        base.StartStep();
        foreach (var item in vacuumSuctionLevel!.ItemList)
        {
            if (item.Zip_ is not { IsSuction: false } zip)
                continue;
            zip.ZipDraggable.OnBeginDrag.Add(() => OnBeginDragCallback(zip));
            zip.ZipDraggable.OnEndDrag.Add(() => OnEndDragCallback(zip));
            zip.ZipDraggable.SetInteractable(true);
        }
        canSuction = true;
        vacuumMachine.OnMachineTurnedOn.Add(OnMachineTurnedOn);
    }

    public override void EndStep()
    {
        base.EndStep();
        vacuumMachine.OnMachineTurnedOn.Remove(OnMachineTurnedOn);
    }

    public void OnBeginDragCallback(Zip zip)
    {
        if (canSuction)
            currentZip = zip;
    }

    public void OnEndDragCallback(Zip zip)
    {
        if (!canSuction)
            return;
        var bag = zip.ZipDraggable;
        // A pause lets go of every bag, held or not: only the one that was carried here is laid at the nozzle.
        if (zip == currentZip && bag.IsDragging && bag.Node.Position.DistanceTo(targetPoint.Position) < distance)
        {
            ESound.drop.Play();
            bag.SetCantBack();
            bag.Node.Position = targetPoint.Position;
            bag.SetInteractable(false);
            bag.SetOrder(false).SetSortingOrder(targetSortingOrder);
            zip.SetSortingOrder(targetSortingOrder - 1, targetSortingOrder - 2);
            vacuumMachine.SetInteractable(true);
            canSuction = false;
        }
        else if (bag.IsDragging || zip == currentZip)
            currentZip = null;
    }

    public void OnMachineTurnedOn() => StartRoutine(StartSuction());

    public IEnumerable<Wait> StartSuction()
    {
        var zip = currentZip!;
        zip.StartSuction();
        sound.Play();
        yield return Wait.Seconds(SuctionTime);
        zip.ZipDraggable.SetInteractable(true);
        zip.ZipDraggable.SetOrder(true);
        zip.SetIsSuction(true);
        vacuumMachine.TurnOffMachine();
        sound.Stop();
    }

    protected override void OnUpdate()
    {
        if (StepState != StepState.Playing || canSuction || currentZip is not { } zip || !zip.ZipDraggable.IsDragging)
            return;
        if (zip.Node.Position.DistanceTo(targetPoint.Position) <= distance)
            return;
        currentZip = null;
        StepConditionDetector.CountAction!.Invoke();
    }
}
