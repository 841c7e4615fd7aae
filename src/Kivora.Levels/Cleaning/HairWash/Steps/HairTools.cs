using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.HeadWashingLevel;

/// <summary>What the wash does with a tool whose work is over.</summary>
public static class HairTools
{
    public const float FadeTime = 0.5f;

    /// <summary>The tool can no longer be picked, drops its callbacks, and fades away.</summary>
    public static void Finish(DraggableObject tool)
    {
        tool.SetActiveDrag(false);
        tool.RemoveAllEvent();
        DragObjectHelper.FadeAway(tool, FadeTime);
    }
}
