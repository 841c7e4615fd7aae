using Brask;

namespace Kivora.Toolkit;

/// <summary>Keeps the brushes of some surfaces under the tip of a held tool, however it is tilted or scaled.</summary>
internal sealed class BrushAtTip(Draggable tool, ScratchSurface[] surfaces) : Component
{
    private bool wasDragging;

    private Node Tip => field ??= tool.Tip;

    protected override void OnCreate() => tool.OnBeginDrag.Add(Aim);

    protected override void OnLateUpdate()
    {
        if (tool.IsDragging)
            Aim();
        // A drag can also end without its event, and a bare finger must not rub on.
        else if (wasDragging)
            Array.ForEach(surfaces, static surface => surface.InputEnabled = false);
        wasDragging = tool.IsDragging;
    }

    private void Aim()
    {
        var offset = Tip.Position - (tool._center ? Node.Position : Pointer.WorldPosition);
        foreach (var surface in surfaces)
            surface.BrushOffset = offset;
    }
}
