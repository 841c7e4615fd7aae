/*
 * Drives the epilator between its step and the scratch surface. Step3 calls Init, then
 * OnStartStepp when the turn begins; picking it rightly starts the buzz and the working picture,
 * and reaching the threshold leads to OnEndStepp, which raises OnEndStep3 to end the step. Buzz,
 * sound and particles are stopped on several paths, so a new looping effect needs the same care.
 */
namespace Brindle.FootCat;

/// <summary>The epilator. It hums and buzzes while it is held in its turn, and takes the fuzz off the pads.</summary>
public sealed class Item2 : ScratchItemFootCat
{
    public required Particles _fxHairCat;

    /// <summary>At rest, and working.</summary>
    public required Sprite _epilatorSprite1;
    public required Sprite _epilatorSprite2;

    public EventList OnEndStep3 { get; } = new();

    protected override float Threshold => 0.9f;

    public void Init()
    {
        // True holds the tool back, whatever the name suggests: DragFrame asks for sound only
        // while this is false.
        _isCanDrag = true;
        _spriteItem.Sprite = _epilatorSprite1;
    }

    public void OnStartStepp()
    {
        _isCanDrag = false;
        HeartHandler.Instance.ReadyForNextStep();
    }

    public void PlayFx() => _fxHairCat.Play();

    public void StopFx() => _fxHairCat.Stop();

    public override void OnEndStepp()
    {
        _isCanDrag = true;
        ESound.step2_caolong.Stop();
        _scratchCard.Measuring = false;
        // The node goes inactive only after the fade, while the event below is raised at once.
        FadeAway().Then(() => Node.Active = false);
        OnEndStep3.Raise();
    }

    protected override void OnPickRight()
    {
        base.OnPickRight();
        Feedback.VibrateLoop();
        Log.Info("Vibrate");
        _spriteItem.Sprite = _epilatorSprite2;
    }

    protected override void DragFrame()
    {
        base.DragFrame();
        if (!_isCanDrag)
            _isPlaySound = true;
    }

    protected override void BeforeCheck() => Feedback.StopVibrate();

    protected override void TidyUp()
    {
        LowerOrder();
        _spriteItem.Sprite = _epilatorSprite1;
        StopFx();
        ESound.step2_caolong.Stop();
    }

    protected override void OnPause()
    {
        base.OnPause();
        ESound.step2_caolong.Stop();
        StopFx();
        // Nor does the hand buzz on behind the pause screen.
        Feedback.StopVibrate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Feedback.StopVibrate();
    }
}
