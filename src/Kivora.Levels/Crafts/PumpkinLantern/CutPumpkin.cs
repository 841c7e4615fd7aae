/*
 * Runs the lid cut as a chain of drags and clip events. Bringing the knife to the lid plays the
 * cleaving clip, whose EndFirstCut call wakes the pad over the lid. Holding the pad then runs the
 * sawing clip, and letting go pauses it, until the end event finishes the step and plays the clip
 * that lifts the lid. StartStep adds the listeners for all this and EndStep clears them.
 */
using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;

namespace Kivora.PumpkinLevel;

/// <summary>The knife goes in, and then saws round the lid for as long as the player holds on.</summary>
public sealed class CutPumpkin : StepBase
{
    internal const string CleaveClip = "CleavePumpkin";

    public required CuttingPumpkinObject _cuttingPumpkinObject;
    public required Knife _knife;
    public required Node _goLayerInside;

    /// <summary>Its first child goes as soon as the cut is complete.</summary>
    public required Node _goKnifeCutting;
    public required ClipPlayer _pumpkinAnimation;

    /// <summary>Takes the lid off.</summary>
    public required ClipPlayer _layerCutAnimation;
    public required AnimationPlayHandler _animationPlayHandler;
    public required PumpkinAnimationEvent _animationEvent;

    public override void InitStep()
    {
        base.InitStep();
        _knife.PutAway();
        _cuttingPumpkinObject.PutAway();
        _goLayerInside.Hide();
        _goKnifeCutting.Hide();
    }

    public override void StartStep()
    {
        _knife.ReturnWhenDropped();
        _knife.SetCallbackDone(Cleave);
        _cuttingPumpkinObject.SetCallbackWithAction(beginDrag: ResumeCutting, endDrag: PauseCutting);
        _animationEvent.OnPlaySoundEvent.Add(() => ESound.Pumpkin_Chop.Play());
        _animationEvent.OnEndFirstCut.Add(EndFirstCut);
        _animationEvent.OnEndEvent.Add(EndCuttingPumpkin);
        // The base start is handed to BringIn as a callback, not called here.
        _knife.BringIn(base.StartStep);
    }

    public override void EndStep()
    {
        _animationEvent.OnPlaySoundEvent.RemoveAll();
        _animationEvent.OnEndFirstCut.RemoveAll();
        _animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    private static void Quieten()
    {
        ESound.Pumpkin_Cutting.Stop();
        Feedback.StopVibrate();
    }

    private void Cleave()
    {
        _knife.Retire();
        _pumpkinAnimation.Play(CleaveClip);
    }

    private void EndFirstCut()
    {
        _cuttingPumpkinObject.CanDrag = true;
        _cuttingPumpkinObject.Node.Show();
        _goLayerInside.Show();
        // The finger that drove the knife in goes on sawing round, without lifting.
        if (Pointer.IsPressed && Pointer.Target == _knife.Node)
        {
            Pointer.Capture(_cuttingPumpkinObject.Node);
            // The press happened on the knife, so the pad gets no press of its own and is told of
            // it here.
            _cuttingPumpkinObject.OnPointerDown();
        }
    }

    private void ResumeCutting()
    {
        ESound.Pumpkin_Cutting.Loop();
        Feedback.VibrateLoop();
        _animationPlayHandler.PlayAnimation();
    }

    private void PauseCutting()
    {
        Quieten();
        _animationPlayHandler.PauseAnimation();
    }

    private void EndCuttingPumpkin()
    {
        // The clip runs only while the pad is held, so it ends with the finger still down. The
        // sound and vibration must be stopped here, as no release has done it.
        Quieten();
        EndStep();
        _cuttingPumpkinObject.Retire();
        _layerCutAnimation.Play();
        _goKnifeCutting.Children[0].Hide();
        _goKnifeCutting.FadeOut(0.5f);
    }
}
