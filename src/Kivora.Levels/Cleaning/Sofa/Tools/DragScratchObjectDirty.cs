namespace Kivora.CleanSofaLevel;

/// <summary>A cleaning tool that takes up the dirt it rubs off: its dirt picture darkens while its surface is scratched.</summary>
public class DragScratchObjectDirty : DragAndDropByEventTrigger
{
    /// <summary>The dirt that the tool carries.</summary>
    public required Image _imgDirty;

    public required ScratchSurface _scratchCardManager;

    /// <summary>How much more opaque the dirt grows in each held frame of scratching.</summary>
    public float _dirtyInscrease = 0.01f;

    public override void OnPointerDown()
    {
        if (CanDrag)
            base.OnPointerDown();
    }

    public override void OnHold()
    {
        if (!canHoverUI && IsPointerOverUIObject())
        {
            OnPointerUp();
            return;
        }
        base.OnHold();
        if (_scratchCardManager.IsScratching)
            _imgDirty.Alpha += _dirtyInscrease;
    }
}
