using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelTreasure;

/// <summary>A scraper or spreader works its surfaces, which are whole as the step ends.</summary>
public class StepScratch : ToolStep
{
    public bool _isRotateWhenPickup = true;
    public float _angleRotate = 30;

    protected override (bool Tilts, float Angle) Tilt => (_isRotateWhenPickup, _angleRotate);

    /// <summary>A restored layer shows whole.</summary>
    protected override void Finish(ScratchWithDraggable surfaces) => surfaces.ClearInstantly();
}
