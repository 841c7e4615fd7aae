using Brindle.HandBag;
using Brindle.HorseShoe;
using Kivora.KorrinCommon;

namespace Kivora.HorseShoe;

/// <summary>The hoof is washed, its rim ground back and its sole pared, which bares the stone stuck in it.</summary>
public sealed class CleanHorseShoe : StepBasePhase2
{
    public required SetVibration _setVibrationStep2;
    public required SetVibration _setVibrationStep3;

    /// <summary>The grinding area, which only the grinder's own mini step leaves on.</summary>
    public required Collider _polygonCollider2D;
    public required PlaySoundStep _playSoundStep;
    public required DotObject _dot1Object;
    public required DotObject _dot2Object;

    private bool isStoneBared;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var step in stepList)
        {
            step.SetActiveAllDrag(false);
            var tool = step.GetDraggableObject(0);
            tool.WaitForTurn(step);
            switch (HoofTools.TypeOf(step))
            {
                case HorseShoeStepType.SprayNozzle:
                    step.OnEndStep += () => HoofTools.Finish(tool);
                    break;
                case HorseShoeStepType.Grinder:
                    step.OnStartStep.Add(() =>
                    {
                        _setVibrationStep2.SetSVibrate(true);
                        _polygonCollider2D.Enabled = true;
                    });
                    step.OnEndStep += () =>
                    {
                        HoofTools.Finish(tool);
                        _setVibrationStep2.SetSVibrate(false);
                        _polygonCollider2D.Enabled = false;
                    };
                    break;
                case HorseShoeStepType.Razor:
                    step.OnStartStep.Add(() =>
                    {
                        _playSoundStep.SetSound(ESound.step3_sound_HorseShoe);
                        _setVibrationStep3.SetSVibrate(true);
                    });
                    step.OnEndStep += () =>
                    {
                        HoofTools.Finish(tool);
                        _setVibrationStep3.SetSVibrate(false);
                        _setVibrationStep3.SetNoVibrate();
                        ESound.spray156_HorseShoe.Stop();
                        ESound.step2_sound_HorseShoe.Stop();
                        ESound.step3_sound_HorseShoe.Stop();
                        // A razor that pared the sole without passing over the lump has still bared the stone, or
                        // the pliers would have nothing to take hold of.
                        OnTriggerDot();
                    };
                    break;
            }
        }
        _polygonCollider2D.Enabled = false;
    }

    public override void StartStep()
    {
        _dot1Object.OnTriggerRazor.Add(this, OnTriggerDot);
        base.StartStep();
    }

    public override void EndStep()
    {
        HoofTools.Release(stepList);
        base.EndStep();
    }

    /// <summary>The razor has reached the lump: it is pared away, and the stone under it shows.</summary>
    public void OnTriggerDot()
    {
        if (isStoneBared)
            return;
        isStoneBared = true;
        _dot1Object.Node.Active = false;
        _dot2Object.Node.Active = true;
    }
}
