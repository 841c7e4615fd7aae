using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.HeadWashingLevel;

/// <summary>How the wash shows a tool that waits for its turn, and what it does with one whose work is over.</summary>
public static class HairTools
{
    public const float FadeTime = 0.5f;
    public const float LightTime = 0.25f;

    /// <summary>How a tool whose turn has not come yet is drawn: greyed and see-through, so that the lit one stands out.</summary>
    public static readonly Color Resting = new(0.62f, 0.62f, 0.66f, 0.4f);

    /// <summary>Greys the tool until its mini step's turn comes, when it lights up.</summary>
    public static void WaitForTurn(MiniStepBase step, DraggableObject tool)
    {
        // Each picture keeps its own colour under the grey: one that is kept see-through until it is used stays so.
        var pictures = tool
            .Node.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Select(picture => (picture, own: picture.Color))
            .ToArray();
        foreach (var (picture, own) in pictures)
            picture.Color = own * Resting;
        step.OnStartStep.Add(() =>
        {
            foreach (var (picture, own) in pictures)
                picture.TintTo(own, LightTime);
        });
    }

    /// <summary>The tool can no longer be picked, drops its callbacks, and fades away.</summary>
    public static void Finish(DraggableObject tool)
    {
        tool.SetActiveDrag(false);
        tool.RemoveAllEvent();
        DragObjectHelper.FadeAway(tool, FadeTime);
    }
}
