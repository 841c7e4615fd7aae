/*
 * Locks the box against dragging, moves it over the basin, then tilts it and starts powder and
 * sound. A separate timer, started by the same call, swaps the step nodes.
 */
namespace Brask.LevelShoe;

/// <summary>A box of bleaching powder that tips over the basin, and hands over after four seconds.</summary>
public sealed class BleachPowder : Component
{
    private const float Time = 0.5f;
    private const float HandOver = 4;

    public required Particles _particle;
    public required Node _currentStep;
    public required Node _nextStep;

    private Draggable _draggable = null!;

    public void Animate()
    {
        _draggable.Disable();
        _draggable.SetCantBack();
        Node.LocalMoveTo(new Vector2(1.3f, 0.8f), Time);
        Node.RotateTo(45, Time)
            .Delayed(Time)
            .Then(() =>
            {
                _particle.Play();
                ESound.shoe_botgiat.Play();
            });
        // Counted from the call, not from the pour: 0.5 s of moving and 0.5 s of tilting leave
        // about 3 s of powder.
        AfterRealTime(
            HandOver,
            () =>
            {
                _nextStep.Show();
                _currentStep.Hide();
            }
        );
    }

    protected override void OnCreate() => _draggable = Node.Require<Draggable>();

    protected override void OnDestroy()
    {
        // Ends a pending tilt, so its callback cannot start the sound after destruction.
        Node.KillTweens();
        ESound.shoe_botgiat.Stop();
    }
}
