/*
 * Runs the cuts as a loop between two methods. MoveToStartPos brings the knife to the current line
 * and readies the hidden handle; OnCondition finishes the cut, shows its result, and either starts
 * the next line or sends the knife away and ends the step. Both read _currentStep, which moves on
 * only once the knife has reached the line's end.
 */
namespace Kivora.Veltor.IceCream1;

/// <summary>The spread sheet is cut into strips, one highlighted line after another.</summary>
public sealed class Step5 : IceCreamStep
{
    public required SubStep5[] _subStepList;
    public required HiddenDragToPosition _hiddenDragToPosition;

    /// <summary>The knife.</summary>
    public required Node _tfTool;
    public required Node _tfHidePos;
    public required Node _goBeforeCream;
    public required Node _goCream;

    private int _currentStep;

    public override void InitStep()
    {
        base.InitStep();
        _tfTool.Position = _tfHidePos.Position;
        _hiddenDragToPosition.SetInteractable(false);
        _goCream.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _goCream.Show();
        _goBeforeCream.Hide();
        _currentStep = 0;
        MoveToStartPos();
    }

    public void MoveToStartPos()
    {
        // The handle stays off while the knife travels, so no drag can begin before it has been
        // placed on the new line.
        _hiddenDragToPosition.SetInteractable(false);
        var cut = _subStepList[_currentStep];
        _tfTool
            .MoveTo(cut.TfStart, 0.25f, Ease.Linear)
            .Then(() =>
            {
                _hiddenDragToPosition.Node.Position = cut.TfStart.Position;
                _hiddenDragToPosition.SetNewFallbackPosition(cut.TfStart.Position3);
                _hiddenDragToPosition.UpdateDestination(cut.TfEnd);
                _hiddenDragToPosition.SetInteractable(true);
                _hiddenDragToPosition.ReUse();
                cut.ShowHighlight(true);
            });
    }

    /// <summary>The handle has reached the end of the line.</summary>
    public void OnCondition()
    {
        _hiddenDragToPosition.SetInteractable(false);
        var cut = _subStepList[_currentStep];
        cut.ShowHighlight(false);
        ESound.llk_Cutting_Ice_Cream.Play();
        _tfTool
            .MoveTo(cut.TfEnd, 0.25f, Ease.Linear)
            .Then(() =>
            {
                cut.ShowResult();
                // With three cuts the index runs 0, 1, 2; at 3 it equals the length, so the knife
                // leaves and EndStep waits for its arrival.
                _currentStep++;
                if (_currentStep < _subStepList.Length)
                    MoveToStartPos();
                else
                    _tfTool.MoveTo(_tfHidePos, 1).Then(EndStep);
            });
    }

    public override void EndStep() => base.EndStep();
}
