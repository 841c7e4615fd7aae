namespace Kivora.LevelCream2;

/// <summary>Sugar, which sweetens the milk. Its sound starts a second count, so the read-out climbs twice as fast.</summary>
public sealed class Step3 : CommonStep
{
    public override void PlaySound()
    {
        base.PlaySound();
        StartRoutine(CountAndChange());
    }

    protected override void OnDisable() => ESound.Cream2_step_3_4_6_7.Stop();

    private IEnumerable<Wait> CountAndChange()
    {
        LevelCream2.AddNumber(TargetNumber, Step);
        ESound.Cream2_step_3_4_6_7.Play();
        yield return Wait.Seconds(0.6f);
        Bowl.ChangeSprite(1);
    }
}
