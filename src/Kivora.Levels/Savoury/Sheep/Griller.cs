/*
 * Runs a grill with a door handle and a start button. A press on the handle goes through Toggle to
 * Open or Close, and both lock the handle again, so SetInteractButtonOpen must free it before the
 * next press. Close unlocks the start button if SetTurnOn(true) has been called; TurnOn then runs
 * Grill, which swaps the raw sprites for the grilled ones, frees the handle and raises
 * OnGrillingDone.
 */
using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;
using PlaySound = Brask.PlaySound;

namespace Brindle.LevelSheep;

/// <summary>The tabletop grill: a glass door opened and shut by its handle, and a button that grills what is inside.</summary>
public sealed class Griller : Component
{
    public const float FadeTime = 1.5f;
    public const float GrillTime = 2;

    public required ButtonObject _buttonOpen;
    public required ButtonObject _buttonTurnOn;
    public required Node _doorOpen;
    public required Node _doorClose;
    public List<SpriteRenderer> _beforeGrills = [];
    public List<SpriteRenderer> _afterGrills = [];
    public required Node _holder;

    /// <summary>Where the handle sits, in its parent's space, while the door is open.</summary>
    public Vector2 _buttonOpenPos;
    public required PlaySound _sound;
    public required PlaySound _soundTing;

    private bool _canTurnOn;
    private bool _isOpen;
    private Vector2 _buttonOpenStartPos;

    public EventList OnGrillingDone { get; } = new();
    public EventList OnOpened { get; } = new();
    public EventList OnClosed { get; } = new();

    public bool IsOpen => _isOpen;
    public bool CanTurnOn => _canTurnOn;
    public Node Holder => _holder;

    /// <summary>
    /// Sets the flag alone; the start button becomes pressable at the next Close, so call this
    /// while the door is still open.
    /// </summary>
    public void SetTurnOn(bool canTurnOn) => _canTurnOn = canTurnOn;

    public void SetInteractButtonOpen(bool interactable) => _buttonOpen.SetInteractable(interactable);

    public void Open()
    {
        if (_isOpen)
            return;
        _buttonOpen.SetInteractable(false);
        _buttonTurnOn.SetInteractable(false);
        _doorClose.Hide();
        _doorOpen.Show();
        _buttonOpen.Node.LocalPosition = _buttonOpenPos;
        _isOpen = true;
        OnOpened.Raise();
    }

    public void Close()
    {
        if (!_isOpen)
            return;
        _buttonOpen.SetInteractable(false);
        _doorClose.Show();
        _doorOpen.Hide();
        _buttonOpen.Node.LocalPosition = _buttonOpenStartPos;
        _isOpen = false;
        OnClosed.Raise();
        // Checked after OnClosed is raised, so a SetTurnOn made by a handler during that raise
        // still counts for this close.
        if (_canTurnOn)
            _buttonTurnOn.SetInteractable(true);
    }

    protected override void OnStart()
    {
        (_canTurnOn, _isOpen) = (false, false);
        _buttonOpen.SetInteractable(false);
        _buttonTurnOn.SetInteractable(false);
        _buttonOpenStartPos = _buttonOpen.Node.LocalPosition;
    }

    protected override void OnEnable()
    {
        _buttonOpen.OnButtonPressed.Add(Toggle);
        _buttonTurnOn.OnButtonPressed.Add(TurnOn);
    }

    protected override void OnDisable()
    {
        _buttonOpen.OnButtonPressed.Remove(Toggle);
        _buttonTurnOn.OnButtonPressed.Remove(TurnOn);
    }

    private void Toggle()
    {
        if (_isOpen)
            Close();
        else
            Open();
    }

    private void TurnOn()
    {
        if (!_canTurnOn)
            return;
        Log.Info("Grilling is started");
        // Cleared before the routine starts, so one permission gives one grilling and a second
        // press returns early.
        _canTurnOn = false;
        _buttonOpen.SetInteractable(false);
        _buttonTurnOn.SetInteractable(false);
        StartRoutine(Grill());
    }

    private IEnumerable<Wait> Grill()
    {
        _sound.Play();
        foreach (var raw in _beforeGrills)
            raw.FadeTo(0, FadeTime);
        foreach (var grilled in _afterGrills)
            grilled.FadeTo(1, FadeTime);
        // The fades are not awaited: they take 1.5 of these 2 seconds, so the grilled look is
        // complete half a second before the sound stops.
        yield return Wait.Seconds(GrillTime);
        Log.Info("Grilling is done");
        _sound.Stop();
        _soundTing.Play();
        _buttonTurnOn.Node.Hide();
        _buttonOpen.SetInteractable(true);
        OnGrillingDone.Raise();
    }
}
