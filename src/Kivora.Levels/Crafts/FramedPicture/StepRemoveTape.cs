using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// The tape comes off, strip by strip: each laid strip gives way to one with its end lifted, which the layout lets
/// the player peel off and count. As the step ends the card is lifted above what will lie behind its window, and the
/// colour to come shows only through the window.
/// </summary>
public sealed class StepRemoveTape : ConditionStep
{
    internal const int FrontPaperOrder = 8;

    public required Node _behindPaper;
    public required SpriteRenderer _frontPaper;
    public required SpriteRenderer _color1SpriteRenderer;
    public required List<SpriteRenderer> _tapeOlds;
    public required List<SpriteRenderer> _tapeNews;

    public override void StartStep()
    {
        base.StartStep();
        for (var index = 0; index < _tapeNews.Count && index < _tapeOlds.Count; index++)
            _tapeNews[index].SortingOrder = _tapeOlds[index].SortingOrder;
    }

    public override void EndStep()
    {
        base.EndStep();
        _behindPaper.Active = false;
        _frontPaper.SortingOrder = FrontPaperOrder;
        _color1SpriteRenderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
    }
}
