namespace Kivora.LevelCream2;

/// <summary>Chocolate chips, which show on the cocoa as they fall.</summary>
public sealed class Step7 : CommonStep
{
    public required SpriteRenderer _sprite;

    public override void PlaySound()
    {
        _sprite.FadeTo(1, 0.5f);
        ESound.Cream2_step_3_4_6_7.Play();
    }

    protected override void OnDisable() => ESound.Cream2_step_3_4_6_7.Stop();
}
