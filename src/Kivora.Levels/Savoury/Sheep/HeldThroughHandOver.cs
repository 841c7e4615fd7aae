namespace Brindle.LevelSheep;

/// <summary>
/// A tool whose work is done while the finger that brought it is still down stays under that finger through the beat
/// before its next step, out of reach of any other press; the next step makes it pickable again, and the press that
/// still holds it takes it up there.
/// </summary>
public sealed class HeldThroughHandOver : Component
{
    public required Brask.Draggable _tool;

    private bool isHeld;

    /// <summary>Raised when the finger that held the tool through the beat lets it go before its next step.</summary>
    public EventList OnLetGo { get; } = new();

    /// <summary>Whether the tool is under the finger that carried it, waiting for its next step.</summary>
    public bool IsHeld => isHeld;

    /// <summary>Keeps the tool under the finger, if the finger that carried it is still down, until its next step.</summary>
    public void Hold()
    {
        isHeld = Pointer.IsPressed && Pointer.Target == _tool.Node;
        if (!isHeld)
            return;
        _tool.SetInteractable(false);
        Follow();
    }

    protected override void OnUpdate()
    {
        if (!isHeld)
            return;
        if (!Pointer.IsPressed || _tool._collider2d.Enabled)
        {
            isHeld = false;
            if (!Pointer.IsPressed)
                OnLetGo.Raise();
            return;
        }
        Follow();
    }

    private void Follow() => _tool.Node.Position = Pointer.WorldPosition + _tool.Grip;
}
