namespace Brask;

/// <summary>Hangs the tool on its node under another parent while it is held.</summary>
public class SetDraggableInteractLayer : Component
{
    public required Node _interactLayer;

    protected override void OnCreate()
    {
        var (parent, tool) = (Node.Parent!, Node.Require<Draggable>());
        tool.OnBeginDrag.Add(this, () => Node.SetParent(tool.IsDragging ? _interactLayer : parent));
        tool.OnEndDrag.Add(this, () => Node.SetParent(parent));
    }
}
