namespace Kivora.LevelCream2;

/// <summary>The milk, which fills the bowl's milk layer.</summary>
public sealed class Step1 : CommonStep
{
    public override IEnumerable<Wait> PerformStep() => Pour(() => Bowl.SetActiveMilk(true, 0.5f));

    public override void PlaySound() => ESound.Cream2_step_1_8.Play();

    protected override void OnDisable() => ESound.Cream2_step_1_8.Stop();
}
