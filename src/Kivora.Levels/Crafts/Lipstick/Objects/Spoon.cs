namespace Kivora.LipstickLevel;

/// <summary>The spoon of wax. It returns to a place within its parent, and does so however often it is asked.</summary>
public sealed class Spoon : DragAndDropByEventTrigger
{
    private Vector2 localHome;

    public override void SetInitPosition() => localHome = Node.LocalPosition;

    public override void ResetPosition(Action? callback = null) => ResetPosition(resetTime, callback);

    public override void ResetPosition(float duration, Action? callback = null)
    {
        var couldDrag = CanDrag;
        CanDrag = false;
        if (duration > 0)
            Node.LocalMoveTo(localHome, duration).Then(Arrive);
        else
            Arrive();

        void Arrive()
        {
            (Node.LocalPosition, CanDrag) = (localHome, couldDrag);
            callback?.Invoke();
        }
    }
}
