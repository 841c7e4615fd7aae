/*
 * Slides the picture to its target's height in a routine that StartStep starts, and ends the step
 * itself.
 */
using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>The photo slides out of the camera and is shown.</summary>
public sealed class ShowPicture : StepBase
{
    public required Node tfPicture;
    public required Node tfTargetSlide;

    public override void StartStep()
    {
        base.StartStep();
        StartRoutine(SlideOut());
    }

    private IEnumerable<Wait> SlideOut()
    {
        // Only Y changes; 2 seconds of slide and 1 of rest.
        var slide = tfPicture.MoveYTo(tfTargetSlide.Position.Y, 2);
        yield return Wait.For(slide);
        yield return Wait.Seconds(1);
        EndStep();
    }
}
