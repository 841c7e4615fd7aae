/*
 * Ties running water to the drag and prepares the picture for rinsing. StartStep swaps out the
 * dirty jeans, fades a sprite and sets up the scratching. BeginDrag and StopWater then switch the
 * particles and the looping sound together. EndStep hides the scratch surface, stops the water and
 * unhooks the handlers before the base class ends the step.
 */
using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>Rinses the lather away under the shower head; the water runs while it is held.</summary>
public sealed class StepWaterTap : BagSubStep
{
    public required ScratchWithDraggable _scratchWithDraggable;
    public required ScratchSurface _scratchCardManager;
    public required SpriteRenderer _scratchSprite1;
    public required Node _currentSoap;
    public required Node _jeansDirty;
    public required Particles _fxWater;

    public override void ShowTool()
    {
        Tool.Node.Show();
        base.ShowTool();
    }

    public override void StartStep()
    {
        _jeansDirty.Hide();
        _scratchSprite1.FadeTo(0, 0.2f);
        _scratchWithDraggable.Setup();
        base.StartStep();
    }

    public override void EndStep()
    {
        _scratchCardManager.Node.Hide();
        // The water is stopped by hand, since a tool held to the end no longer has a release
        // handler once the hooks are gone.
        StopWater();
        Tool.OnBeginDrag.Remove(BeginDrag);
        Tool.OnEndDrag.Remove(StopWater);
        // Started before the base class ends the step, with no callback, so the step's end does
        // not wait for the tool to leave.
        HideTool(0.3f);
        base.EndStep();
    }

    public override void HideTool(float delay = 0, Action? onComplete = null) => ReturnAndHide(delay, onComplete);

    /// <summary>The refusal released the tool before the water sound started, so it is stopped a frame later.</summary>
    public override void PickWrongItem() => After(0, StopWater);

    protected override void OnCreate()
    {
        base.OnCreate();
        Tool.OnBeginDrag.Add(BeginDrag);
        Tool.OnEndDrag.Add(StopWater);
        Tool.Node.Hide();
        StartRoutine(HideSoapSoon());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Stops the loop if the step is destroyed while the water is still running.
        ESound.BrindleBag_Waterflow.Stop();
    }

    private IEnumerable<Wait> HideSoapSoon()
    {
        // The soap stays shown for the first two frames and is hidden after them, independently of
        // when the step starts.
        yield return Wait.Frames(2);
        _currentSoap.Hide();
    }

    private void BeginDrag()
    {
        _fxWater.Node.Show();
        _fxWater.Play();
        CheckPickItem();
        AudioManager.Instance.PlaySound(ESound.BrindleBag_Waterflow, isLoop: true);
    }

    private void StopWater()
    {
        _fxWater.Stop();
        _fxWater.Node.Hide();
        ESound.BrindleBag_Waterflow.Stop();
    }
}
