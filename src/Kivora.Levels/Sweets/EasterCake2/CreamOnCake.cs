namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// A spot on the cake that grows a swirl of cream while the nozzle of its own colour is over it, and grows it whole
/// when the bag is let go there.
/// </summary>
public sealed class CreamOnCake : Component
{
    private const float GrowSpeed = 3;

    public required string _creamTag;
    public required Node _tfCream;

    /// <summary>The outline that shows where this spot's cream goes, until it is piped.</summary>
    public Node? _goMark;

    private DecorCakeStep3? _step3;
    private SoundChannel? _soundCream;
    private bool _filling;

    public void SetConditionStep(DecorCakeStep3 step) => _step3 = step;

    public bool Filled() => _tfCream.Scale.X == 1;

    protected override void OnCreate()
    {
        _tfCream.Scale = Vector2.Zero;
        if (_goMark is not null)
            markHome = _goMark.LocalPosition;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == _creamTag)
        {
            // A bag pipes only while it is held: one flying home pipes nothing on its way.
            if (PipingCreamDraggable.Holding(other.Node) is { IsHeld: false })
                return;
            if (!Filled() && PipingCreamDraggable.Holding(other.Node) is { } bag)
                bag.HasPiped = true;
            Fill();
        }
        else if (!Filled() && PipingCreamDraggable.Holding(other.Node) is { IsHeld: true })
            RefuseOtherColour();
    }

    /// <summary>A nozzle of another colour makes the outline shake with the miss sound: this cream is not its.</summary>
    private void RefuseOtherColour()
    {
        ESound.Miss.Play();
        if (_goMark is null)
            return;
        _goMark.KillTweens();
        _goMark.LocalPosition = markHome;
        _goMark.ShakePosition(new Vector2(0.12f, 0), 0.5f, vibrato: 14);
    }

    private Vector2 markHome;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name != _creamTag)
            return;
        // A bag let go over its spot leaves the whole swirl: only a nozzle carried away stops it part-way.
        if (_filling && PipingCreamDraggable.Holding(other.Node) is { IsHeld: false })
            return;
        StopFilling();
    }

    protected override void OnDisable() => _soundCream?.Stop();

    private void Fill()
    {
        if (Filled() || _filling)
            return;
        _filling = true;
        _soundCream = AudioManager.Instance.PlaySound(ESound.emc_xitkem, isLoop: true);
        // The speed is taken along the scale vector with its depth, as the full spot is (1, 1, 1).
        var left = (Vector3.One - new Vector3(_tfCream.Scale, _tfCream.Scale.X)).Length();
        _tfCream
            .ScaleTo(1, left / GrowSpeed, Ease.Linear)
            .Then(() =>
            {
                _tfCream.Scale = Vector2.One;
                _goMark?.KillTweens();
                _goMark?.Hide();
                StopFilling();
                _step3?.CheckCreamDone();
            });
    }

    private void StopFilling()
    {
        _filling = false;
        _soundCream?.Stop();
        _soundCream = null;
        ESound.emc_xitkem.Stop();
        _tfCream.KillTweens();
    }
}
