/*
 * A press of the push button swaps the picture, locks the button and raises OnMachineTurnedOn. No
 * timer runs here, so a listener such as StepSuction ends the run with TurnOffMachine. That leaves
 * the button locked until SetInteractable(true), which StepSuction calls once a bag lies at the
 * nozzle.
 */
namespace Brindle.LevelVacuumSuction;

/// <summary>The vacuum machine, switched on by its push button.</summary>
public sealed class VacuumMachine : Component
{
    public required Sprite machineOn;
    public required Sprite machineOff;
    public required SpriteRenderer machineSpriteRenderer;
    public required ButtonObject buttonOn;

    public EventList OnMachineTurnedOn { get; } = new();

    /// <summary>
    /// Read from the picture shown, with no flag beside it, so a swap to a third sprite would read
    /// as off.
    /// </summary>
    public bool IsOn => machineSpriteRenderer.Sprite == machineOn;

    public void TurnOnMachine()
    {
        ESound.VacuumSuction_Turn_on.Play();
        machineSpriteRenderer.Swap(machineOn);
        buttonOn.SetInteractable(false);
    }

    public void TurnOffMachine()
    {
        ESound.VacuumSuction_Done.Play();
        machineSpriteRenderer.Swap(machineOff);
    }

    public void SetInteractable(bool value) => buttonOn.SetInteractable(value);

    /// <summary>Shrinks the machine away, and hides it.</summary>
    public void OnHide(Action? onComplete = null)
    {
        Node.KillTweens();
        Node.ScaleTo(0, 0.5f, Ease.InBack)
            .Then(() =>
            {
                // Hidden before the callback, so onComplete runs after the machine has gone.
                Node.Hide();
                onComplete?.Invoke();
            });
    }

    public void OnButtonPressed()
    {
        // Comes before the event, so the lock set here cannot undo a listener's unlocking.
        TurnOnMachine();
        OnMachineTurnedOn.Raise();
    }

    public void OnButtonReleased() { }

    protected override void OnCreate()
    {
        buttonOn.OnButtonPressed.Add(OnButtonPressed);
        buttonOn.OnButtonReleased.Add(OnButtonReleased);
        machineSpriteRenderer.Swap(machineOff);
    }

    protected override void OnStart() => buttonOn.SetInteractable(false);

    protected override void OnDestroy()
    {
        buttonOn.OnButtonPressed.Remove(OnButtonPressed);
        buttonOn.OnButtonReleased.Remove(OnButtonReleased);
    }
}
