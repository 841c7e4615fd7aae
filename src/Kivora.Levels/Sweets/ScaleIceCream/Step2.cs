/*
 * Hands the vanilla sprite to PourAndFadeIn, which runs the pour, and stops the sound when the
 * step is disabled.
 */
namespace Kivora.LevelCream2;

/// <summary>Vanilla, dripped in from above without tilting.</summary>
public sealed class Step2 : CommonStep
{
    public required SpriteRenderer _spriteVani;

    public override IEnumerable<Wait> PerformStep() => PourAndFadeIn(_spriteVani);

    public override void PlaySound() => ESound.Cream2_step_2_5.Play();

    protected override void OnDisable() => ESound.Cream2_step_2_5.Stop();
}
