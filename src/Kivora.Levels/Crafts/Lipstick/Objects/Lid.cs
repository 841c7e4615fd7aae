/*
 * Turns a drag into a vertical lift of the cap, held between its resting height and OffHeight
 * above it. OnCreate stores the resting height and OnBeginDrag the start of each pull. OnDrag
 * follows the pointer until the cap is maxDistance up, then AutoMove finishes the lift and raises
 * onDone.
 */
namespace Kivora.LipstickLevel;

/// <summary>The cap over the new lipstick. It can only be pulled up, and after a short pull comes off by itself.</summary>
public sealed class Lid : DragAndDropByCollider
{
    private const float OffHeight = 1.3f;
    private const float OffSpeed = 0.5f;

    public float maxDistance = 0.5f;

    private Vector3 _initPosition;
    private Vector3 _startDragPosition;
    private Vector3 _movingVector;
    private bool _isDone;

    /// <summary>0 if either has no length.</summary>
    public static float CalculateCosAngleBetweenVectors(Vector3 a, Vector3 b) =>
        a.Length() * b.Length() is > 0 and var lengths ? Vector3.Dot(a, b) / lengths : 0;

    public override void OnBeginDrag()
    {
        base.OnBeginDrag();
        _startDragPosition = Node.Position3;
    }

    public override void OnDrag()
    {
        if (_isDone)
            return;
        var pull = new Vector3(Pointer.WorldPosition + offset, 0) - _startDragPosition;
        // Length times cosine is the upward part of the pull: for (3, 4) that is 5 times 0.8, so
        // the cap rises 4.
        _movingVector = Vector3.UnitY * (pull.Length() * CalculateCosAngleBetweenVectors(pull, Vector3.UnitY));
        Node.Y = Math.Clamp((_startDragPosition + _movingVector).Y, _initPosition.Y, _initPosition.Y + OffHeight);
        if (Node.Y - _initPosition.Y < maxDistance)
            return;
        // Set before the move starts, so that later drag events neither disturb it nor raise
        // onDone again.
        _isDone = true;
        AutoMove(onDone.Raise);
    }

    public void AutoMove(Action onCompleted) =>
        Node.MoveYTo(_initPosition.Y + OffHeight, OffSpeed).AtSpeed().Then(onCompleted);

    protected override void OnCreate() => _initPosition = Node.Position3;
}
