namespace Kivora.CarWash;

/// <summary>The steps of the car wash, in the order of play.</summary>
public enum ECarWashStepType
{
    None,
    CleanDirt,
    ApplySoap,
    MopCar,
    BrushCar,
    RemoveTrashTop,
    ApplyFoamInterior,
    MopInterior,
    CleanInterior,
    RemoveChair,
    RemoveTrashBottom,
    VacuumCar,
    AddChair,
    CleanDirtUnderCar,
    ApplySoapUnderCar,
    MopUnderCar,
    WaterUnderCar,
}
