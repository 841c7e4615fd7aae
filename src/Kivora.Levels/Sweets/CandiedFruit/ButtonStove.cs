namespace Kivora.TanghuluLevel;

/// <summary>The stove's knob: a press turns it on. It stays where it is.</summary>
public sealed class ButtonStove : DragAndDropByEventTrigger
{
    public override void OnHold()
    {
        if (IsPointerOverUIObject() && !canHoverUI)
            OnPointerUp();
        else
            onDrag.Raise();
    }
}
