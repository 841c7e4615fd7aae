using Kivora.Painting;

namespace Kivora;

/// <summary>
/// The statue's outline: a brush that reaches it loaded with the colour of the coat in hand paints that coat, and one
/// that reaches it unloaded is a wrong action.
/// </summary>
public sealed class Statue : Component
{
    public required PaintingController _painController;

    /// <summary>
    /// One surface a coat, by the coat's order. A surface counts once only, so each coat has its own, and only the one
    /// in hand takes the brush.
    /// </summary>
    public required List<ScratchSurface> _scratchCards;

    /// <summary>The tools of the five coats, in their order.</summary>
    public required List<ItemPainting> _listItemPainting;

    private bool _isPain;

    public bool IsPain => _isPain;

    public void OnCollisonColor(bool value) => _isPain = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != CollisionColor.BrushTag)
            return;
        var step = _painController.CurrentStep;
        if (step is < 1 or > 5)
            return;
        if (_isPain)
        {
            PaintCoat(step);
            return;
        }
        Log.Info("Wrong");
        HeartHandler.Instance.Wrong();
        Feedback.Vibrate(50);
        _listItemPainting[step - 1].OnPickWrong();
    }

    /// <summary>The coat in hand takes the brush; every other, the finished ones above all, takes none.</summary>
    private void PaintCoat(int step)
    {
        for (var coat = 0; coat < _scratchCards.Count; coat++)
            _scratchCards[coat].InputEnabled = coat == step - 1 && !_scratchCards[coat].IsCompleted;
    }
}
