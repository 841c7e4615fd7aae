namespace Kivora.LevelCream2;

/// <summary>Condensed milk, squeezed in from above; the bottle turns upright again afterwards.</summary>
public sealed class Step5 : CommonStep
{
    public required SpriteRenderer _spriteIngredient;

    public override IEnumerable<Wait> PerformStep() => PourAndFadeIn(_spriteIngredient, turnBack: true);

    public override void PlaySound() => ESound.Cream2_step_2_5.Play();

    protected override void OnDisable() => ESound.Cream2_step_2_5.Stop();
}
