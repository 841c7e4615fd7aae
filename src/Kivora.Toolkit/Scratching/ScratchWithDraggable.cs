namespace Brask;

/// <summary>Lets surfaces take input while the tool on this node is held, with the brush under the tool's tip.</summary>
public class ScratchWithDraggable : ScratchSurfaces
{
    protected override void OnCreate()
    {
        var tool = Node.Require<Draggable>();
        TakeInputWhileHeld(tool);
        if (Existing.LastOrDefault() is { } last)
            tool.SetScratchOffset(last.BrushOffset, this);
    }
}
