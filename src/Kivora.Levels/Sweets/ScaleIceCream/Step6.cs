/*
 * Switches the milk layer off and the cocoa layer on together, within the callback that it passes
 * to Pour.
 */
namespace Kivora.LevelCream2;

/// <summary>Cocoa, which turns the milk brown.</summary>
public sealed class Step6 : CommonStep
{
    public override IEnumerable<Wait> PerformStep() =>
        Pour(() => Bowl.SetActiveMilk(false, 0.5f).SetActiveCacao(true, 0.5f));

    public override void PlaySound() => ESound.Cream2_step_3_4_6_7.Play();

    protected override void OnDisable() => ESound.Cream2_step_3_4_6_7.Stop();
}
