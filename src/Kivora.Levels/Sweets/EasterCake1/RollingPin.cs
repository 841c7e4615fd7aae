/*
 * Reports each overlap check both ways: a hit raises onDone, while a miss or a missing collider
 * calls the SetNotDetect action.
 */
namespace Kivora.Easter.MakingCakeLevel;

public sealed class RollingPin : DragAndDropByInterface
{
    private Action? _onNotDetect;

    public void SetNotDetect(Action action) => _onNotDetect = action;

    public override void CheckCollider()
    {
        if (detectCollider2D?.Overlap(results, contactFilter) > 0)
            onDone.Raise();
        else
            _onNotDetect?.Invoke();
    }
}
