/*
 * Swaps the soiled pictures of the cup for a scratch surface that the cloth works on, and turns
 * the reported progress into the opacity of _dirtyWipe. The box is what ShowTool slides in and
 * HideTool shrinks away, and both use toolTween. EndStep takes back the handlers added in OnCreate
 * and SwapSurfaces.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>
/// The foam, water and grime are wiped off the cup with a cloth from its box, and the clean grille shines through.
/// </summary>
public sealed class StepWipe : CupSubStep
{
    public required Node _spraySprite;
    public required Node _dirtySprite;
    public required Node _oldSurface;
    public required Node _toolBox;
    public required ScratchSurface _scratchCardManager;
    public required ScratchWithDraggable _scratchWithDraggable;
    public required SpriteRenderer _dirtyWipe;

    protected override Node? Shown => _toolBox;

    public override void ShowTool()
    {
        OnPickWrongItem.Add(PickWrongItem);
        ArriveInPlace();
        tool!.SetInteractable(false);
        // A tween still running on the box is dropped first, so that showing and hiding never pull
        // at it together.
        toolTween?.Kill();
        toolTween = _toolBox
            .LocalMoveXTo(defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                tool.ResetStartPosition();
                // The cloth was locked above and can be taken only once the box has come to rest.
                tool.SetInteractable(true);
            });
    }

    public override void StartStep()
    {
        base.StartStep();
        _scratchCardManager.Node.Active = true;
        StartRoutine(SwapSurfaces());
    }

    public override void EndStep()
    {
        OnStepStarted.Remove(SetUpCloth);
        tool!.OnBeginDrag.Remove(CheckPickItem);
        _scratchCardManager.ProgressReported.Remove(OnProgress);
        _scratchCardManager.Node.Active = false;
        _scratchCardManager.Fill();
        HideTool(0.3f);
        base.EndStep();
    }

    public override void HideTool(float delay = 0, Action? onComplete = null)
    {
        tool!.ReturnToStartPosition();
        tool.Disable();
        toolTween?.Kill();
        toolTween = _toolBox
            .ScaleTo(0, 0.36f, Ease.InBack)
            .Delayed(delay)
            .OwnedBy(this)
            .Then(() =>
            {
                // The box is switched off, and the caller told, only after the delay and the
                // shrinking are over.
                _toolBox.Active = false;
                onComplete?.Invoke();
            });
    }

    protected override void OnCreate()
    {
        defaultToolPos = _toolBox.LocalPosition;
        // The box waits at its own place on the mat, as the other tools of the close-up do.
        _toolBox.LocalPosition = defaultToolPos;
        OnStepStarted.Add(SetUpCloth);
        tool!.OnBeginDrag.Add(CheckPickItem);
    }

    private void SetUpCloth()
    {
        _scratchWithDraggable.Setup();
        _scratchWithDraggable.SetOffSet();
    }

    private IEnumerable<Wait> SwapSurfaces()
    {
        // StartStep has just switched the scratch surface on; the old pictures stay for two more
        // frames, and progress reported in that time does not reach _dirtyWipe.
        yield return Wait.Frames(2);
        _oldSurface.Active = false;
        _spraySprite.Active = false;
        _dirtySprite.Active = false;
        _scratchCardManager.ProgressReported.Add(this, OnProgress);
    }

    /// <summary>
    /// The value is used as it comes, so a progress of 0.3 gives an alpha of 0.3.
    /// </summary>
    private void OnProgress(float progress) => _dirtyWipe.Alpha = progress;
}
