/*
 * Erases the dust left on Step6's second surface, leaving tool, sound and releases to BrushStep.
 */
namespace Brindle.HandBag;

/// <summary>Sweeps the sanding dust off with the soft brush.</summary>
public sealed class Step7 : BrushStep
{
    protected override bool IsRestoring => false;

    protected override ESound Sound => ESound.Brush_Soap_HandBag;

    public override void StartStep()
    {
        base.StartStep();
        _scratchCard.Mode = ScratchMode.Erase;
        _scratchCard.Measuring = true;
        SlideIn();
        Listen();
    }

    public override void EndStep()
    {
        base.EndStep();
        // Sweeps away what is left, as 95 % is enough to finish.
        _scratchCard.Fill();
    }
}
