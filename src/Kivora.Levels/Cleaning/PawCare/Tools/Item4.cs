namespace Brindle.FootCat;

/// <summary>The care spray. It hisses a mist over the paw while it is held, and always goes home when let go.</summary>
public sealed class Item4 : ScratchItemFootCat
{
    public required Particles _fxSmoke;
    private SoundChannel? _soundChannel;

    public EventList OnEndStep5 { get; } = new();

    /// <summary>The share of the paw that the mist must cover.</summary>
    public const float Covered = 0.6f;

    protected override float Threshold => Covered;

    public void Init() => (_isCanDrag, _isPlaySound) = (true, false);

    public void StartStep()
    {
        (_isCanDrag, _isPlaySound) = (false, false);
        HeartHandler.Instance.ReadyForNextStep();
    }

    public override void OnEndStepp()
    {
        _scratchCard.Measuring = false;
        StopMist();
        _isCanDrag = true;
        FadeAway();
        OnEndStep5.Raise();
    }

    protected override void DragFrame()
    {
        if (!_isCanDrag && !_isPlaySound)
        {
            _isPlaySound = true;
            _soundChannel = AudioManager.Instance.PlaySound(ESound.step4_xit_cat, 1, 0, true);
            _fxSmoke.Play();
        }
        base.DragFrame();
    }

    protected override void BeforeCheck() => LowerOrder();

    protected override void Missed() { }

    protected override void TidyUp()
    {
        BaseRelease();
        StopMist();
    }

    protected override void OnPause()
    {
        base.OnPause();
        StopMist();
    }

    private void StopMist()
    {
        _fxSmoke.Stop();
        ESound.step4_xit_cat.Stop();
        _soundChannel = null;
    }
}
