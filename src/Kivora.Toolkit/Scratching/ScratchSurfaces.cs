namespace Kivora.Toolkit;

/// <summary>The surfaces that the tool on this node rubs.</summary>
public abstract class ScratchSurfaces : Component
{
    public List<ScratchSurface> _scratchCardManagers = [];

    protected IEnumerable<ScratchSurface> Existing => _scratchCardManagers.Where(surface => surface.Exists());

    /// <summary>Puts every brush at an offset from the pointer.</summary>
    public void DontCenterScratchOffset(Vector2 offset)
    {
        foreach (var surface in Existing)
            surface.BrushOffset = offset;
    }

    protected void SetInput(bool enabled)
    {
        foreach (var surface in Existing)
            surface.InputEnabled = enabled;
    }

    protected void SetActive(bool active)
    {
        foreach (var surface in Existing)
            surface.Node.Active = active;
    }

    protected void TakeInputWhileHeld(PointerTool tool)
    {
        // An earlier listener may have refused the pick, and then no release follows.
        tool.OnBeginDrag.Add(this, () => SetInput(tool.IsDragging));
        tool.OnEndDrag.Add(this, () => SetInput(false));
    }
}
