using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.HeadWashingLevel;

/// <summary>How the wash shows a tool that waits for its turn, and what it does with one whose work is over.</summary>
public static class HairTools
{
    public const float FadeTime = 0.5f;
    public const float LightTime = 0.25f;

    /// <summary>How a tool whose turn has not come yet is drawn: greyed and see-through, so that the lit one stands out.</summary>
    public static readonly Color Resting = new(0.7f, 0.7f, 0.74f, 0.55f);

    /// <summary>Greys the tool until its mini step's turn comes, when it lights up.</summary>
    public static void WaitForTurn(MiniStepBase step, DraggableObject tool)
    {
        var pictures = tool.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        foreach (var picture in pictures)
            picture.Color = Resting;
        step.OnStartStep.Add(() =>
        {
            foreach (var picture in pictures)
                picture.TintTo(Color.White, LightTime);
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
