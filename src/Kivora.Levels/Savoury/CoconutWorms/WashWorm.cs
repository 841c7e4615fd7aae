/*
 * Runs the step in which a hose is dragged over a scratch surface until nearly all of it is
 * erased. InitStep hides and locks the hose, and StartStep slides it in and unlocks it on arrival.
 * A drag shows the water and opens the surface to input; letting go starts Check, which measures
 * the surface and either returns the hose for another go or fades it out and ends the step.
 */
using Kivora.KorrinHelper;

namespace Kivora.CoconutWormLevel;

/// <summary>The hose washes the mud off the worms. It is judged each time the hose is let go.</summary>
public sealed class WashWorm : WormStep
{
    internal const float CleanEnough = 0.95f;

    public required WaterWire waterWire;
    public required Node waterEffect;
    public required ScratchSurface scratch;
    public float _progressPercentage;

    public Node GOWaterWire => waterWire.Node;
    public Node GOWaterEffect => waterEffect;
    public Node GOScratch => scratch.Node;

    public override void InitStep()
    {
        base.InitStep();
        waterWire.Node.Hide();
        waterEffect.Hide();
        scratch.InputEnabled = false;
        _progressPercentage = 0;
        waterWire.CanDrag = false;
        waterWire.SetCallbackWithAction(beginDrag: BeginDrag, endDrag: () => Check().Forget());
    }

    public override void StartStep()
    {
        StartTutorial();
        scratch.Node.Show();
        SlideIn(
            waterWire,
            () =>
            {
                waterWire.CanDrag = true;
                base.StartStep();
            }
        );
    }

    public override void EndStep()
    {
        // Check restarts the idle count on every release, the successful one included, so it has
        // to be stopped again here.
        StopIdleCount();
        EndTutorial();
        base.EndStep();
    }

    protected override void OnEnable() => LevelManager.Instance.CurLevelState.OnValueChanged += OnLevelStateChange;

    protected override void OnDisable() => LevelManager.Instance.CurLevelState.OnValueChanged -= OnLevelStateChange;

    private static void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Pause)
            ESound.Worm_Water_Spray.Stop();
    }

    private void BeginDrag()
    {
        ESound.Worm_Water_Spray.Loop();
        StopIdleCount();
        EndTutorial();
        waterEffect.Show();
        scratch.Measuring = false;
        scratch.InputEnabled = true;
    }

    private async Task Check()
    {
        ESound.Worm_Water_Spray.Stop();
        RestartIdleCount();
        waterEffect.Hide();
        scratch.InputEnabled = false;
        scratch.Measuring = true;
        await WaitFrames();
        scratch.UpdateProgress();
        // The erased share is the result itself, not its complement as in SoakingWorm: 0.96 erased
        // passes, 0.94 sends the hose back.
        _progressPercentage = scratch.Progress;
        if (_progressPercentage < CleanEnough)
        {
            // Back to its tray for the next go, rather than left over whatever it was let go on.
            waterWire.ResetPosition();
            // CanDrag and the listeners are left as they are, so the hose can be picked up and
            // judged again.
            return;
        }
        _progressPercentage = 1;
        Finish(waterWire);
        scratch.Fill();
        DragObjectHelper.FadeAway(waterWire, 0.5f, EndStep);
    }
}
