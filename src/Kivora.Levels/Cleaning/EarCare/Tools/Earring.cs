using Brask;

namespace Level3.EarTreatment;

/// <summary>An earring, taken out of the ear onto the tray and later put back into its own hole.</summary>
public sealed class Earring : Draggable
{
    /// <summary>The step that lays it on the tray: the one it sits under in the layout, unless the layout names it.</summary>
    public StepRemoveEarring? stepRemoveEarring;

    public void OnPlaced() => stepRemoveEarring?.OnPlaced(this);

    public bool GetIsDragging() => IsDragging;

    protected override void OnCreate()
    {
        stepRemoveEarring ??= Node.GetInParents<StepRemoveEarring>();
        base.OnCreate();
    }
}
