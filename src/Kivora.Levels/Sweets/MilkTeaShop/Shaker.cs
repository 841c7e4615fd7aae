/*
 * Raises the done event when the shaker overlaps its place, and otherwise calls the wrong callback
 * when it overlaps a forbidden one; RemoveAllEvent clears both, so a later step has to set them
 * again.
 */
namespace Kivora.MilkTeaLevel;

/// <summary>Besides its place, it knows places where it must not go.</summary>
public sealed class Shaker : DragAndDropByEventTrigger
{
    public LayerMask _wrongContactFilter;

    private readonly List<Collider> _wrongResult = [];
    private Action? _onWrong;

    public void SetCallbackWrong(Action onWrong) => _onWrong = onWrong;

    public override void RemoveAllEvent()
    {
        base.RemoveAllEvent();
        onDone.RemoveAll();
        _onWrong = null;
    }

    public override void CheckCollider()
    {
        if (detectCollider2D is null)
            return;
        // The right place is tested first, so it wins when the shaker touches both.
        if (detectCollider2D.Overlap(results, contactFilter) > 0)
            onDone.Raise();
        else if (detectCollider2D.Overlap(_wrongResult, _wrongContactFilter) > 0)
            _onWrong?.Invoke();
    }
}
