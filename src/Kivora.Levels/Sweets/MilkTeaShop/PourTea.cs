using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>The shaker is set under the teapot, which pours for as long as it is held, wherever that is.</summary>
public sealed class PourTea : MiniStepBase
{
    private const float GrowTime = 0.2f;
    private const float PulseTime = 0.2f;
    private const float FillSpeed = 0.3f;
    private const float SettleTime = 0.2f;

    public required Shaker _shaker;
    public required PouringTea _pouringTea;
    public required Node _tfMoveTo;
    public required Node _tfTeaFlow;

    /// <summary>Grows along y, from 0 to 1.</summary>
    public required Node _tfTeaInShaker;

    private Tween? _teaFlowSequence;
    private Tween? _pouringTeaTween;

    public override void InitStep()
    {
        base.InitStep();
        _shaker.SetActiveDrag(false);
        // The teapot stands by its coaster from the start, so that the empty coaster under it asks for the shaker.
        _pouringTea.SetActiveDrag(false);
    }

    public override void StartStep()
    {
        _shaker.SetActiveDrag(true);
        _shaker.SetInitPosition();
        _shaker.SetCallbackWithAction(
            beginDrag: CorrectObject,
            endDrag: () =>
            {
                if (!isInteractionDone)
                    _shaker.Refuse();
            }
        );
        _shaker.SetCallbackDone(SetShakerDown);
        _shaker.SetCallbackWrong(() => WrongObject(_shaker));
        _pouringTea.SetInitPosition();
        // The phase made every tool pickable as it started; the teapot waits for the shaker under it.
        _pouringTea.SetActiveDrag(isInteractionDone);
        _pouringTea.SetCallbackWithAction(
            beginDrag: PouringTeaEffect,
            endDrag: () =>
            {
                // The teapot never leaves its place: it is ready again at once, so that a quick next press pours.
                _pouringTea.ResetPosition(isActiveDrag: true, duration: 0);
                StopPouring();
            }
        );
        base.StartStep();
    }

    /// <summary>
    /// The tea runs as soon as the growing stream reaches into the shaker, a moment into the hold, at one speed on
    /// every press; a tap lets go before that and pours nothing.
    /// </summary>
    public void PouringTeaEffect() =>
        _tfTeaFlow
            .ScaleTo(0.5f, GrowTime / 2, Ease.Linear)
            .Then(() =>
            {
                PouringTeaProgress();
                _tfTeaFlow
                    .ScaleTo(1, GrowTime / 2)
                    .Then(() =>
                        _teaFlowSequence = NewSequence()
                            .Append(_tfTeaFlow.ScaleTo(0.9f, PulseTime, Ease.Linear))
                            .Append(_tfTeaFlow.ScaleTo(1, PulseTime, Ease.Linear))
                            .Forever()
                    );
            });

    public void PouringTeaProgress()
    {
        ESound.MilkTea_Milk_Pouring.Loop();
        _pouringTeaTween = _tfTeaInShaker
            .ScaleYTo(1, FillSpeed, Ease.Linear)
            .AtSpeed()
            .Then(() =>
            {
                ESound.MilkTea_Milk_Pouring.Stop();
                _pouringTea.RemoveAllEvent();
                _pouringTea.SetActiveDrag(false);
                _pouringTea.Node.Hide();
                CutStream();
                _shaker.ResetPosition(isActiveDrag: false);
                EndStep();
            });
    }

    /// <summary>The tea keeps its level, so that the next hold goes on from there.</summary>
    public void StopPouring()
    {
        ESound.MilkTea_Milk_Pouring.Stop();
        _pouringTeaTween?.Kill();
        CutStream();
    }

    private void SetShakerDown()
    {
        if (isInteractionDone)
            return;
        isInteractionDone = true;
        _shaker.ForceStopDrag();
        _shaker.SetActiveDrag(false);
        _shaker.RemoveAllEvent();
        _shaker.BackToOriginScale();
        _shaker.Node.MoveTo(_tfMoveTo, SettleTime).Then(() => _pouringTea.SetActiveDrag(true));
    }

    private void CutStream()
    {
        _tfTeaFlow.KillTweens();
        _teaFlowSequence?.Kill();
        _tfTeaFlow.SetScale(0);
    }
}
