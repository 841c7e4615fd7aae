namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A spot on the cake that grows a swirl of cream while the nozzle of its own colour is over it.</summary>
public sealed class CreamOnCake : Component
{
    private const float GrowSpeed = 3;

    public required string _creamTag;
    public required Node _tfCream;

    private DecorCakeStep3? _step3;
    private SoundChannel? _soundCream;

    public void SetConditionStep(DecorCakeStep3 step) => _step3 = step;

    public bool Filled() => _tfCream.Scale.X == 1;

    protected override void OnCreate() => _tfCream.Scale = Vector2.Zero;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == _creamTag)
            Fill();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name == _creamTag)
            StopFilling();
    }

    protected override void OnDisable() => _soundCream?.Stop();

    private void Fill()
    {
        if (Filled())
            return;
        _soundCream = AudioManager.Instance.PlaySound(ESound.emc_xitkem, isLoop: true);
        // The speed is taken along the scale vector with its depth, as the full spot is (1, 1, 1).
        var left = (Vector3.One - new Vector3(_tfCream.Scale, _tfCream.Scale.X)).Length();
        _tfCream
            .ScaleTo(1, left / GrowSpeed, Ease.Linear)
            .Then(() =>
            {
                _tfCream.Scale = Vector2.One;
                StopFilling();
                _step3?.CheckCreamDone();
            });
    }

    private void StopFilling()
    {
        _soundCream?.Stop();
        _soundCream = null;
        ESound.emc_xitkem.Stop();
        _tfCream.KillTweens();
    }
}
