using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelTreasure;

/// <summary>
/// The pencil colours while it is held: its surface is a bare layer that it takes away over the colour, which shows
/// while the step plays. As the step ends, the colour shows whole.
/// </summary>
public sealed class StepPencil : ToolStep
{
    public required Node _redColorSprite;

    protected override (bool Tilts, float Angle) Tilt => (true, 30);

    public override void InitStep()
    {
        base.InitStep();
        _redColorSprite.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _redColorSprite.Show();
    }

    /// <summary>The bare layer is taken away whole, so that the colour under it shows.</summary>
    protected override void Finish(ScratchWithDraggable surfaces) => surfaces.FillInstantly();
}
