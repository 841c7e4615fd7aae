using Kivora.KorrinCommon;

namespace Kivora.MakeCongeeLevel;

/// <summary>A press of the stove's knob lights the fire; the display counts the heat up to a hundred.</summary>
public sealed class TurnOnTheStove : MiniStepBase
{
    // The display shows tens only, and a frame of cooking should not make a string.
    private static readonly string[] Tens = [.. Enumerable.Range(0, 11).Select(ten => string.Format("{0}", ten * 10))];

    public required Button2D _stoveButton;
    public required Node _goButtonOn;
    public required Node _goElectricOn;
    public required List<Particles> _fxList;
    public float _waitTime;
    public float _heatTime;

    /// <summary>The name of the cooking sound, in any letter case.</summary>
    public required string _soundCookingName;
    public required WorldText _txtNumber;
    public required Node _goCircleHighlight;

    private bool _isTurnOn;
    private bool _isDoneCook;
    private Action? _click;

    public bool IsTurnOn => _isTurnOn;

    private ESound CookingSound => ESound.Named(_soundCookingName);

    public override void InitStep()
    {
        base.InitStep();
        _txtNumber.Node.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _click ??= () => ClickStoveButton().Forget();
        _stoveButton.AddClickEvent(_click);
        _goCircleHighlight.Show();
        _isDoneCook = false;
    }

    /// <summary>Once cooked, the cooking sound is not started again when play resumes.</summary>
    public void SetCookingState(bool isDoneCook) => _isDoneCook = isDoneCook;

    public async Task ClickStoveButton()
    {
        if (_click is not null)
            _stoveButton.RemoveClickEvent(_click);
        _isTurnOn = true;
        Feedback.Vibrate(150);
        ESound.MakeCongee_turn_on_stove.Play();
        PlayCookingSound();
        _goCircleHighlight.Hide();
        InscreaseNumber();
        _goButtonOn.Show();
        _goElectricOn.Show();
        foreach (var fx in _fxList)
            fx.Play();
        await WaitSeconds(_waitTime);
        EndStep();
    }

    public void InscreaseNumber()
    {
        _txtNumber.Node.Show();
        _txtNumber.Text = Tens[0];
        Tween.Number(this, 0, 100, _heatTime, value => _txtNumber.Text = Tens[(int)value / 10], Ease.Linear);
    }

    protected override void OnCreate() => this.WatchLevelState(OnLevelStateChange);

    private void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Playing && _isTurnOn && !_isDoneCook)
            PlayCookingSound();
        else if (state is ELevelState.Pause or ELevelState.Win or ELevelState.Lose)
            StopCookingSound();
    }

    private void PlayCookingSound()
    {
        if (CookingSound is ESound.None)
            return;
        StopCookingSound();
        AudioManager.Instance.PlaySound(CookingSound, isLoop: true);
    }

    private void StopCookingSound()
    {
        if (CookingSound is not ESound.None and var sound)
            sound.Stop();
    }
}
