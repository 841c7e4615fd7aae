namespace Kivora.CleanSofaLevel;

/// <summary>A tool that turns to work while it is held, and lies back down when it is let go.</summary>
public abstract class TurningDrag : DragAndDropByEventTrigger
{
    private const float TurnTime = 0.2f;
    private const float WorkingAngle = -123;
    private const float RestingAngle = 27;

    public override void OnPointerDown()
    {
        if (!CanDrag)
            return;
        base.OnPointerDown();
        Node.LocalRotateTo(WorkingAngle, TurnTime);
    }

    /// <summary>A locked tool stays as it is posed, but still lets go of the pointer.</summary>
    public override void OnPointerUp()
    {
        var couldDrag = CanDrag;
        base.OnPointerUp();
        if (couldDrag)
            Node.LocalRotateTo(RestingAngle, TurnTime);
    }
}
