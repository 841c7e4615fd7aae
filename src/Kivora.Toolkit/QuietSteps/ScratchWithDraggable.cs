namespace StepSystem;

/// <summary>Shows surfaces, and lets them take input, only while the tool on this node is held.</summary>
public class ScratchWithDraggable : ScratchSurfaces
{
    protected override void OnCreate()
    {
        var tool = Node.Require<Draggable>();
        TakeInputWhileHeld(tool);
        tool.OnBeginDrag.Add(this, () => SetActive(true));
        tool.OnEndDrag.Add(this, () => SetActive(false));
    }
}
