using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>
/// Runs the blender with its button, which costs a heart before its turn. The layout ends it once the dough lies on the
/// board.
/// </summary>
public sealed class HandleBlender : MiniStepBase
{
    public required Button _btnTurnOn;
    public required Blender _blender;
    public required DoughDrag _doughDrag;
    public required Node _goDoughInCuttingBoard;

    public override void InitStep()
    {
        base.InitStep();
        _btnTurnOn.OnClick.Add(ClickTurnOn);
    }

    public void ClickTurnOn()
    {
        if (StepState != StepState.Playing)
        {
            HeartHandler.Instance.Wrong();
            return;
        }
        _blender.OnOpen.Add(HandleDoughDrag);
        _btnTurnOn.OnClick.Remove(ClickTurnOn);
        _btnTurnOn.Node.PunchScale(-0.15f, 0.3f);
        _blender.DoBlend(SubcribeDoughDragEvent);
    }

    public void HandleDoughDrag(bool isOpen) => _doughDrag.SetActiveDrag(isOpen);

    public void SubcribeDoughDragEvent()
    {
        // A blender that was left open gives its dough at once.
        HandleDoughDrag(_blender.IsOpen);
        _doughDrag.SetInitPosition();
        _doughDrag.SetCallbackDone(() =>
        {
            var target = _doughDrag.Results[0].Node;
            _doughDrag.SetActiveDrag(false);
            _doughDrag.RemoveAllEvent();
            _doughDrag.onDone.RemoveAll();
            _doughDrag
                .Node.MoveTo(target, 0.2f)
                .Then(() =>
                {
                    _doughDrag.Node.Hide();
                    _goDoughInCuttingBoard.Show();
                    ESound.RureDore_DropItem.Play();
                });
        });
        _doughDrag.SetCallbackWithAction(
            beginDrag: () =>
            {
                _blender.OnOpen.Remove(HandleDoughDrag);
                _doughDrag.SetActiveDrag(true);
            },
            endDrag: () => _doughDrag.ResetPosition(isActiveDrag: true)
        );
    }
}
