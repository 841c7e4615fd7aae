namespace Kivora.LevelCream2;

/// <summary>Coconut milk, with flakes of coconut that float on top.</summary>
public sealed class Step8 : CommonStep
{
    public required SpriteRenderer _spriteCoconut;

    public override void PlaySound()
    {
        _spriteCoconut.FadeTo(1, 0.5f);
        ESound.Cream2_step_1_8.Play();
    }

    protected override void OnDisable() => ESound.Cream2_step_1_8.Stop();
}
