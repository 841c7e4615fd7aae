/*
 * Runs on BrushStep's press and release handling, adding only the restoring brush and its own
 * switching of the sound area's collider.
 */
namespace Brindle.HandBag;

/// <summary>Works a soap lather into the bag with the brush.</summary>
public sealed class Step2 : BrushStep
{
    public required Collider _boxCollider2D;

    protected override bool IsRestoring => true;

    protected override ESound Sound => ESound.Brush_Soap_HandBag;

    public override void InitStep() => After(0.15f, () => Log.Info("Fill"));

    public override void StartStep()
    {
        base.StartStep();
        _boxCollider2D.Enabled = true;
        _scratchCard.BrushScale = new(1.2f);
        _scratchCard.Mode = ScratchMode.Restore;
        SlideIn();
        // Without NoteScratch a restoring step's progress stays 0 and the step could never end.
        Listen(NoteScratch);
    }

    public override void EndStep()
    {
        base.EndStep();
        _boxCollider2D.Enabled = false;
    }
}
