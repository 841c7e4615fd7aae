/*
 * Keeps the mist and a looping sound in step with the drag, while the scratch component, set up
 * when the step starts, does the wiping. BeginDrag turns both effects on, and StopSpray turns them
 * off from a release, a refused pick or the end of the step.
 */
using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>Sprays stain remover over the stains; the mist flies while it is held.</summary>
public sealed class StepSpray : BagSubStep
{
    public required ScratchWithDraggable _scratchWithDraggable;
    public required Particles _fxSpray;

    public override void ShowTool()
    {
        Tool.Node.Show();
        base.ShowTool();
    }

    public override void EndStep()
    {
        // Called directly because the release handler is removed below, and a tool still held
        // would leave the loop sounding.
        StopSpray();
        groupStep?.SetToolsInteractive(false);
        OnStepStarted.Remove(SetupScratchWithDraggable);
        Tool.OnBeginDrag.Remove(BeginDrag);
        Tool.OnEndDrag.Remove(StopSpray);
        HeartHandler.Instance.ReadyForNextStep();
        base.EndStep();
        // The group's tools are switched back on from the callback, when this one has been hidden.
        HideTool(0.3f, () => groupStep?.SetToolsInteractive(true));
    }

    public void SetupScratchWithDraggable() => _scratchWithDraggable.Setup();

    /// <summary>The refusal released the tool before the spray sound started, so it is stopped a frame later.</summary>
    public override void PickWrongItem() => After(0, StopSpray);

    protected override void OnCreate()
    {
        base.OnCreate();
        OnStepStarted.Add(SetupScratchWithDraggable);
        Tool.OnBeginDrag.Add(BeginDrag);
        Tool.OnEndDrag.Add(StopSpray);
        Tool.Node.Hide();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The sound is started through the audio manager and loops, so it is stopped explicitly
        // here.
        ESound.Spray.Stop();
    }

    private void BeginDrag()
    {
        // StopSpray hides the particle node, so it has to be shown again before playing.
        _fxSpray.Node.Show();
        _fxSpray.Play();
        CheckPickItem();
        AudioManager.Instance.PlaySound(ESound.Spray, isLoop: true);
    }

    private void StopSpray()
    {
        _fxSpray.Stop();
        _fxSpray.Node.Hide();
        ESound.Spray.Stop();
    }
}
