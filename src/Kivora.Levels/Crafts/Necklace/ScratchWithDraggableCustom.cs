namespace Kivora.MakingNecklace;

/// <summary>Lets the surfaces take strokes only while the <see cref="DraggableCustom"/> on the same node is held.</summary>
public sealed class ScratchWithDraggableCustom : ScratchSurfaces
{
    protected override void OnCreate()
    {
        if (Node.Get<DraggableCustom>() is not { } tool)
            return;
        TakeInputWhileHeld(tool);
        tool.OnBeginDrag.Add(this, () => Log.Info("Start Drag"));
        tool.OnEndDrag.Add(this, () => Log.Info("End Drag"));
        if (Existing.LastOrDefault() is { } last)
            tool.SetScratchOffset(last.BrushOffset, this);
    }
}
