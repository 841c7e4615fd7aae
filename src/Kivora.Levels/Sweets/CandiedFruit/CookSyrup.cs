/*
 * Waits for one press on the stove knob, which starts the boiling sound and the bubbles and fades
 * the syrup in; the end of that fade ends the step. The level-state handler silences the boil on
 * pause or loss and starts it again when play resumes, but only if the knob has been pressed and
 * the step is still playing.
 */
using Kivora.KorrinCommon;

namespace Kivora.TanghuluLevel;

/// <summary>A press on the knob lights the stove, and the water and sugar turn to syrup. The boiling goes on afterwards.</summary>
public sealed class CookSyrup : MiniStepBase
{
    public required ButtonStove _buttonStove;
    public required Node _goButtonOn;
    public required SpriteRenderer _sprSyrup;
    public float _cookSyrupTime = 0.5f;
    public required Particles _fxBubble;

    private bool _isClickButton;

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        _buttonStove.SetCallbackWithAction(beginDrag: SwitchOn);
    }

    protected override void OnEnable() => LevelManager.Instance.CurLevelState.OnValueChanged += OnLevelStateChange;

    protected override void OnDisable() => LevelManager.Instance.CurLevelState.OnValueChanged -= OnLevelStateChange;

    private void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Playing && StepState == StepState.Playing && _isClickButton)
            AudioManager.Instance.PlaySound(ESound.Tanghulu_Boiling, 1, 0, true);
        else if (state is ELevelState.Pause or ELevelState.Lose)
            ESound.Tanghulu_Boiling.Stop();
    }

    private void SwitchOn()
    {
        // The knob is taken out of use first: a second press would start another fade, and with it
        // a second EndStep.
        _buttonStove.SetActiveDrag(false);
        _buttonStove.RemoveAllEvent();
        AudioManager.Instance.PlaySound(ESound.Tanghulu_Boiling, 1, 0, true);
        _isClickButton = true;
        _fxBubble.Play();
        _goButtonOn.Show();
        _sprSyrup.FadeTo(1, _cookSyrupTime).Then(EndStep);
    }
}
