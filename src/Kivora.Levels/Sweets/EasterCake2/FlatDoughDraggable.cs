/*
 * Judges where the rolled dough is dropped: within _distance of the pan it becomes the first cake
 * layer and the cutting board slides away, otherwise it counts as a wrong move.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The rolled-out dough, laid in the cake pan.</summary>
public sealed class FlatDoughDraggable : ItemDraggable
{
    private const float Away = 20;

    public required Node _goCakeLayerAfter;
    public required Node _tfCuttingBoard;
    public required PanDraggable _pan;
    public float _distance = 0.5f;
    public required Vector2 _cachedPos;

    public override void OnPointerRelease()
    {
        // Read before the base call so the test uses the state at release; a release without a
        // drag goes home unscored.
        var wasDragged = isDragging;
        base.OnPointerRelease();
        if (!wasDragged)
        {
            GoHome(_cachedPos);
            return;
        }
        if (IsWithin(_pan.Node, _distance))
        {
            _pan.AddFirstLayer();
            _goCakeLayerAfter.Hide();
            Disable();
            _tfCuttingBoard.MoveXTo(Away, 1);
            HeartHandler.Instance.Correct();
        }
        else
        {
            HeartHandler.Instance.Wrong();
        }
        HeartHandler.Instance.ReadyForNextStep();
        GoHome(_cachedPos);
    }
}
