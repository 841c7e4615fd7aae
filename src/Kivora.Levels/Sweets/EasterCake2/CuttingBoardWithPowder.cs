/*
 * Fades in one dough picture after another while the rolling pin touches the board. _mixStage is
 * the picture now due and moves on when its fade completes, so lifting the pin keeps the finished
 * stages. After the last one, Finish tells the step, swaps the pictures for the flat dough that
 * can be dragged, and reports the success.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>Rolls the dough out, one picture after another, while the rolling pin is on it.</summary>
public sealed class CuttingBoardWithPowder : Component
{
    private const float StageTime = 0.5f;

    public required IReadOnlyList<SpriteRenderer> _srMix;
    public required Node _goFlatDoughDraggable;
    public required Node _goMixPowder;
    public required Collider _collider;

    private int _mixStage;
    private MakingCakeStep1? _step1;
    private SoundChannel? _soundWiping;

    public void SetConditionStep(MakingCakeStep1 step) => _step1 = step;

    protected override void OnCreate()
    {
        foreach (var stage in _srMix)
            stage.Alpha = 0;
        _goFlatDoughDraggable.Hide();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == RollingPinDraggable.ColliderName)
            Roll();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name == RollingPinDraggable.ColliderName)
            StopRolling();
    }

    protected override void OnDisable() => _soundWiping?.Stop();

    private void Roll()
    {
        // Past the last stage there is no picture left to index, so a further touch does nothing.
        if (_mixStage >= _srMix.Count)
            return;
        if (_soundWiping is not { IsPlay: true })
            _soundWiping = AudioManager.Instance.PlaySound(ESound.emc_wiping, isLoop: true);
        // The fade starts from the alpha the picture has now and takes the full 0.5 seconds
        // however little is left.
        _srMix[_mixStage]
            .FadeTo(1, StageTime, Ease.Linear)
            .Then(() =>
            {
                _mixStage++;
                // Clears _soundWiping, so that the Roll below starts the loop afresh for the next
                // stage.
                StopSound();
                if (_mixStage < _srMix.Count)
                    Roll();
                else
                    Finish();
                _goMixPowder.Hide();
            });
    }

    private void Finish()
    {
        _collider.Enabled = false;
        _step1?.OnRollingDone();
        foreach (var stage in _srMix)
            stage.Node.Hide();
        _goFlatDoughDraggable.Show();
        HeartHandler.Instance.Correct();
        HeartHandler.Instance.ReadyForNextStep();
    }

    private void StopRolling()
    {
        foreach (var stage in _srMix)
            stage.KillTweens();
        StopSound();
    }

    private void StopSound()
    {
        _soundWiping?.Stop();
        _soundWiping = null;
        ESound.emc_wiping.Stop();
    }
}
