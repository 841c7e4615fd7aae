/*
 * Swaps the white lather and the old dirt for one grey layer, then has it erased, with BrushStep
 * handling the tool and its releases.
 */
namespace Brindle.HandBag;

/// <summary>The lather has taken up the dirt: the scraper takes it off.</summary>
public sealed class Step3 : BrushStep
{
    public required SpriteRenderer _spriteStep1;
    public required SpriteRenderer _spriteDirty;
    public required SpriteRenderer _scratch3;
    public required SpriteRenderer _scratch2;

    protected override bool IsRestoring => false;

    protected override ESound Sound => ESound.Shaving_HandBag;

    /// <summary>
    /// The grey layer must not show before the lather has been worked in.
    /// </summary>
    public override void InitStep() => _scratch3.Enabled = false;

    public override void StartStep()
    {
        base.StartStep();
        _scratch3.Enabled = true;
        _scratch2.Enabled = false;
        _spriteStep1.Enabled = false;
        _spriteDirty.Enabled = false;
        _scratchCard.BrushScale = new(0.8f, 2);
        // Erasing and measuring wait for the slide, when the tool can be taken.
        SlideIn()
            .Then(() =>
            {
                _scratchCard.Mode = ScratchMode.Erase;
                _scratchCard.Measuring = true;
            });
        Listen();
    }

    public override void EndStep()
    {
        base.EndStep();
        // Takes off the last scraps, up to 5 %.
        _scratchCard.Fill();
    }
}
