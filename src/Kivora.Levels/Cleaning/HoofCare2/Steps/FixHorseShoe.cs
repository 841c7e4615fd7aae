using Kivora.KorrinCommon;

namespace Kivora.HorseShoe;

/// <summary>The stone is pulled out, the sore spot sprayed, the hoof cooled and at last bandaged.</summary>
public sealed class FixHorseShoe : StepBasePhase2
{
    public const float GelFadeTime = 1;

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
                case HorseShoeStepType.Sprayer:
                    step.OnEndStep += () => HoofTools.Finish(tool);
                    break;
                case HorseShoeStepType.CoolSprayer when step is ScratchStepPhase2 cooling:
                    step.OnEndStep += () =>
                    {
                        HoofTools.Finish(tool);
                        // The gel soaks in once the spray has been put away.
                        var gel = cooling.ScratchCardManagerList[0];
                        gel.Picture.FadeTo(0, GelFadeTime).Then(() => gel.Node.Active = false);
                    };
                    break;
            }
        }
    }

    public override void EndStep()
    {
        HoofTools.Release(stepList);
        base.EndStep();
    }
}
