/*
 * Couples the particles and the looping sound to the drag of the tool: both start as it is picked
 * up and stop as it is let go. A wrong pick, the end of the step and disabling have their own ways
 * of stopping them.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>The soapy cup is sprayed with water until it glistens all over.</summary>
public sealed class StepSpray : CupSubStep
{
    public required ScratchSurface _scratchCardManager;
    public required ScratchWithDraggable _scratchWithDraggable;
    public required Particles _fxSpray;

    public override void EndStep()
    {
        groupStep?.SetToolsInteractive(false);
        OnStepStarted.Remove(_scratchWithDraggable.Setup);
        tool!.OnBeginDrag.Remove(OnBeginDrag);
        tool.OnEndDrag.Remove(OnEndDrag);
        base.EndStep();
        HideTool(0.3f, () => groupStep?.SetToolsInteractive(true));
        _scratchCardManager.Node.Active = false;
        _scratchCardManager.Clear();
        // The drag handlers are gone by now, so letting go of the tool would no longer stop the
        // loop.
        AudioManager.Instance.StopSound(ESound.Spray);
    }

    /// <summary>A wrong pick has started the spray again after stopping it: four frames later it stops for good.</summary>
    public override void PickWrongItem() => StartRoutine(StopSprayLater());

    protected override void OnCreate()
    {
        base.OnCreate();
        tool!.OnBeginDrag.Add(OnBeginDrag);
        tool.OnEndDrag.Add(OnEndDrag);
        OnStepStarted.Add(_scratchWithDraggable.Setup);
    }

    protected override void OnDisable()
    {
        _fxSpray.Stop();
        AudioManager.Instance.StopSound(ESound.Spray);
        base.OnDisable();
    }

    private IEnumerable<Wait> StopSprayLater()
    {
        yield return Wait.Frames(4);
        AudioManager.Instance.StopSound(ESound.Spray);
        _fxSpray.Node.Active = false;
    }

    private void OnBeginDrag()
    {
        // The outcome is not looked at here, so the spray starts after a wrong pick too, and
        // StopSprayLater ends it.
        CheckPickItem();
        // StopSprayLater may have switched this node off, so it is switched on before playing.
        _fxSpray.Node.Active = true;
        _fxSpray.Play();
        AudioManager.Instance.PlaySound(ESound.Spray, isLoop: true);
    }

    private void OnEndDrag()
    {
        _fxSpray.Stop();
        AudioManager.Instance.StopSound(ESound.Spray);
    }
}
