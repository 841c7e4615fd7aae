using Brask;

namespace Level3.EarTreatment;

/// <summary>The earrings are taken out of the ear and laid on the tray, which then slides away with them.</summary>
public sealed class StepRemoveEarring : ConditionStep
{
    public const float TrayAway = -7;
    private const float TrayWait = 0.3f;
    private const float TrayTime = 0.5f;

    public required Node tray;
    public required List<Earring> earrings;

    /// <summary>The tray's slots: the earring at index i lies in slot i.</summary>
    public required List<Node> points;
    public int currentEarringIndex;

    public override void StartStep()
    {
        base.StartStep();
        currentEarringIndex = 0;
    }

    public void OnPlaced(Earring earring)
    {
        // The tray stays detectable, and the earrings touch it again when it brings them back: only this step's own
        // play lays them down, or they would be locked on the tray for good.
        if (StepState != StepState.Playing || currentEarringIndex >= earrings.Count)
            return;
        PlayDeattachSound();
        earring.SetInteractable(false);
        earring.Node.SetParent(points[earrings.IndexOf(earring)], keepWorldPose: false);
        earring.Node.LocalPosition3 = default;
        if (++currentEarringIndex >= earrings.Count)
            EndStep();
    }

    public void PlayDeattachSound()
    {
        ESound.EarTreament_Earring_Deattach.Play();
        Feedback.VibrateDevice(60);
    }

    public override void EndStep() => StartRoutine(Ending());

    public IEnumerable<Wait> HideTray()
    {
        yield return Wait.Seconds(TrayWait);
        tray.KillTweens();
        tray.LocalMoveXTo(TrayAway, TrayTime);
    }

    private IEnumerable<Wait> Ending()
    {
        foreach (var wait in HideTray())
            yield return wait;
        base.EndStep();
    }
}
