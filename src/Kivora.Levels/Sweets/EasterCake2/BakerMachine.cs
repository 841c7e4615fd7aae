namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The oven: a door, two knobs to turn and a button that bakes for three seconds.</summary>
public sealed class BakerMachine : Component
{
    private const float BakeTime = 3;

    public required Node _goDoorOpen;
    public required Node _goDoorClose;
    public required Node _tfButton1;
    public required Node _tfButton2;
    public required BakerButton _openButton;
    public required BakerButton _closeButton;
    public required BakerButton _bakeButton;
    public required PanDraggable _pan;

    private BakeTheCakeStep2? _step2;
    private bool _isOpen;
    private bool _haveCake;
    private bool _mode1On;
    private bool _mode2On;
    private bool _canInteract;
    private SoundChannel? _soundOven;

    /// <summary>The bake button's picture, which answers its presses.</summary>
    public Node? _goBakeButton;

    /// <summary>Told when a knob or the bake button is pressed while it is not its turn.</summary>
    public Action? NotYet;

    public bool IsOpen => _isOpen;
    public bool HaveCake => _haveCake;

    /// <summary>Whether each of the two mode knobs has been turned.</summary>
    public (bool First, bool Second) Modes => (_mode1On, _mode2On);

    /// <summary>Whether it takes the player's actions now.</summary>
    public bool CanInteract => _canInteract;

    public void SetConditionStep(BakeTheCakeStep2 step) => _step2 = step;

    public void SetInteract(bool value) => _canInteract = value;

    public void ReleasePan() => _canInteract = true;

    public void PutCakeIn()
    {
        _haveCake = true;
        _bakeButton.SetInteractable(true);
    }

    public void GetCakeOut() => _haveCake = false;

    public void OnBakeDone() { }

    public void OpenDoor()
    {
        if (!_canInteract)
        {
            HeartHandler.Instance.Wrong();
            HeartHandler.Instance.ReadyForNextStep();
            return;
        }
        ESound.emc_Pick_up.Play();
        SetDoor(open: true);
        if (_haveCake)
        {
            _pan.SetInteractable(true);
            _haveCake = false;
        }
    }

    public void CloseDoor()
    {
        if (!_canInteract)
            return;
        ESound.emc_Pick_up.Play();
        SetDoor(open: false);
    }

    public void TurnMode1On() => TurnMode(_tfButton1, ref _mode1On);

    public void TurnMode2On() => TurnMode(_tfButton2, ref _mode2On);

    /// <param name="isOn">Not used: the button only ever starts the oven.</param>
    public void TurnMachineOn(bool isOn)
    {
        if (!_canInteract)
        {
            Refuse(_goBakeButton ?? _bakeButton.Node);
            return;
        }
        if (_haveCake && !_isOpen && !(_mode1On && _mode2On))
        {
            HeartHandler.Instance.Wrong();
            HeartHandler.Instance.ReadyForNextStep();
        }
        if (!(_mode1On && _mode2On && _haveCake && !_isOpen))
        {
            if (!_haveCake || _isOpen)
                Refuse(_goBakeButton ?? _bakeButton.Node);
            return;
        }
        HeartHandler.Instance.Correct();
        HeartHandler.Instance.ReadyForNextStep();
        ESound.emc_button_mp3_cut.Play();
        _goBakeButton?.PunchScale(-0.15f, 0.35f, vibrato: 4);
        _soundOven = AudioManager.Instance.PlaySound(ESound.emc_oven, isLoop: true);
        _bakeButton.SetInteractable(false);
        _openButton.SetInteractable(false);
        _bakeButton.Node.ScaleTo(1, BakeTime).Then(BakeDone);
    }

    public void DisableButtons()
    {
        _tfButton1.LocalRotateTo(-1, 0.5f);
        _tfButton2.LocalRotateTo(-1, 0.5f);
        _mode1On = _mode2On = false;
    }

    protected override void OnCreate()
    {
        SetDoor(open: false);
        _haveCake = _mode1On = _mode2On = false;
    }

    protected override void OnStart()
    {
        _pan.SetBakerMachine(this);
        _bakeButton.SetInteractable(false);
    }

    protected override void OnDisable() => _soundOven?.Stop();

    private void SetDoor(bool open)
    {
        _isOpen = open;
        _goDoorClose.Active = !open;
        _goDoorOpen.Active = open;
        _openButton.SetInteractable(!open);
        _closeButton.SetInteractable(open);
        // The finished cake is taken out only while the door is open, never through the shut door.
        if (_pan.Status == CakeStatus.BakedPurpleTopping && _step2 is { MatReady: true } && _pan.Enabled)
            _pan.SetInteractable(open);
    }

    private void TurnMode(Node knob, ref bool isOn)
    {
        if (!_canInteract || !_haveCake || isOn)
        {
            Refuse(knob);
            return;
        }
        ESound.emc_BtnClick.Play();
        knob.LocalRotateTo(-45, 0.5f);
        isOn = true;
    }

    /// <summary>A press that the oven does not take now wiggles what was pressed, with the miss sound.</summary>
    private void Refuse(Node pressed)
    {
        pressed.Nudge();
        ESound.Miss.Play();
        NotYet?.Invoke();
    }

    private void BakeDone()
    {
        DisableButtons();
        if (_pan.Status == CakeStatus.FirstLayer)
        {
            _step2?.ShowIngredient();
            _pan.BakeFirstLayer();
            _pan.SetInteractable(false);
            _canInteract = false;
        }
        if (_pan.Status == CakeStatus.PurpleTopping)
            _pan.BakePurpleLayer();
        _openButton.SetInteractable(true);
        ESound.emc_ting.Play();
        _soundOven?.Stop();
        _soundOven = null;
        ESound.emc_oven.Stop();
    }
}
