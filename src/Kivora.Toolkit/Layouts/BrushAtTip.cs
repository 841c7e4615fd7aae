using Brask;

namespace Kivora.Toolkit;

/// <summary>Keeps the brushes of some surfaces under the tip of a held tool, however it is tilted or scaled.</summary>
internal sealed class BrushAtTip(ITool tool, Node tip, ScratchSurface[] surfaces) : Component
{
    private bool wasDragging;

    protected override void OnCreate()
    {
        if (tool is Draggable draggable)
            draggable.OnBeginDrag.Add(Aim);
    }

    protected override void OnLateUpdate()
    {
        if (tool.IsHeld)
            Aim();
        // A drag can also end without its event, and a bare finger must not rub on.
        else if (wasDragging)
            Array.ForEach(surfaces, static surface => surface.InputEnabled = false);
        wasDragging = tool.IsHeld;
    }

    private void Aim()
    {
        var offset = tip.Position - (tool is Draggable { _center: true } ? Node.Position : Pointer.WorldPosition);
        foreach (var surface in surfaces)
            surface.BrushOffset = offset;
    }
}
