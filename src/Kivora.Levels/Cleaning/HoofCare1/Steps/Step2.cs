/*
 * Runs the grinding step, in which each release of the tool measures the rim and either ends the
 * step or sends the tool back. StartStep enables the hoof's collider and EndStep disables it
 * again. The step also prepares the surface of Step3, so the two are tied together through _step3.
 */
using Brindle.HandBag;

namespace Brindle.HorseShoe;

/// <summary>The grinder smooths the ragged rim of the hoof; the hoof buzzes while it is at work.</summary>
public sealed class Step2 : ScratchToolStep
{
    public required ScratchSurface _eraseProgressStep2;
    public required Node _grinder;
    public required SetVibration _setVibration;
    public required Collider _polygonCollider2D;
    public required Step3 _step3;

    protected override ScratchSurface Tracker => _eraseProgressStep2;

    public override void InitStep()
    {
        base.InitStep();
        _eraseProgressStep2.Measuring = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        _polygonCollider2D.Enabled = true;
        _eraseProgressStep2.Measuring = true;
        (_setVibration._isVibrate, _setVibration._isNoVibrate) = (true, true);
        RegisterReleaseCheck();
        // Step3 fills its surface 0.2 seconds of real time after this call, while the grinder is
        // still sliding in, so the fresh sole is hidden before the razor's turn.
        _step3.SetupStep3();
        _grinder.Active = true;
        EnterTool(Ease.OutBack);
    }

    public override void EndStep()
    {
        _eraseProgressStep2.Measuring = false;
        _polygonCollider2D.Enabled = false;
        (_setVibration._isVibrate, _setVibration._isNoVibrate) = (false, true);
        _dragObject.SetCanDrag(false);
        _dragObject.OnStopSound();
        _eraseProgressStep2.Fill();
        Feedback.StopVibrate();
        base.EndStep();
    }

    protected override void OnStart() => _eraseProgressStep2.Measuring = false;
}
