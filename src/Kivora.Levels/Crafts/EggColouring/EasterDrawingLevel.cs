using Kivora.KorrinCommon;

namespace Kivora.Easter.DrawingLevel;

/// <summary>
/// Easter eggs coloured on a board with matching pencils, then laid in a basket. A wrong colour costs a heart; the
/// layout binds the win.
/// </summary>
public sealed class EasterDrawingLevel() : StepRoot
{
    public override void StartLevel()
    {
        HeartHandler.Instance.ShowHeart(true);
        base.StartLevel();
    }

    public override void EndLevel()
    {
        fxEndLevel?.Play();
        base.EndLevel();
    }
}
