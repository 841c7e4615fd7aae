using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.HeadWashingLevel;

/// <summary>How the wash shows a tool that waits for its turn, and what it does with one whose work is over.</summary>
public static class HairTools
{
    public const float FadeTime = 0.5f;

    /// <summary>
    /// How a tool whose turn has not come yet is drawn, over each picture's own colour: greyed and see-through, so that
    /// the lit one stands out.
    /// </summary>
    public static readonly Color Resting = new(0.62f, 0.62f, 0.66f, 0.4f);

    /// <summary>The tool can no longer be picked, drops its callbacks, and fades away.</summary>
    public static void Finish(DraggableObject tool)
    {
        tool.SetActiveDrag(false);
        tool.RemoveAllEvent();
        DragObjectHelper.FadeAway(tool, FadeTime);
    }
}
