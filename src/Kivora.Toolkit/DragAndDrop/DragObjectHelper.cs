/*
 * Starts timed fades and moves on a tool's node and returns at once; the optional callbacks run
 * when the time is up. Viewport moves are converted to world points and then share the world move.
 */
namespace Kivora.KorrinHelper;

/// <summary>Fades and moves tools.</summary>
public static class DragObjectHelper
{
    public enum MoveType
    {
        /// <summary>Along one axis only.</summary>
        Straight,
        Directly,
    }

    public enum AxisPriority
    {
        X,
        Y,
    }

    /// <summary>Fades every picture of a tool, then hides it and calls back.</summary>
    public static void FadeAway(DraggableObject dragObject, float duration, Action? onCompleted = null)
    {
        foreach (
            var picture in dragObject
                .Node.GetAllInChildren<Drawable>()
                .Where(picture => picture is SpriteRenderer or Image)
        )
            picture.FadeTo(0, duration);
        // The fades all last the same duration, so hiding after it lets them finish first.
        dragObject.After(duration, dragObject.Node.Hide).Then(onCompleted);
    }

    /// <summary>
    /// Despite its name, screenPosition is read as a viewport point, not as pixels.
    /// </summary>
    public static void MoveObjectInScreen(
        DraggableObject dragObject,
        Vector2 screenPosition,
        float duration,
        MoveType moveType = MoveType.Directly,
        AxisPriority axisPriority = AxisPriority.X,
        Action? onComplete = null
    ) =>
        MoveObjectInWorld(
            dragObject,
            Camera.Main.ViewportToWorld(screenPosition),
            duration,
            moveType,
            axisPriority,
            onComplete
        );

    public static void MoveObjectInWorld(
        DraggableObject dragObject,
        Vector2 worldPosition,
        float duration,
        MoveType moveType = MoveType.Directly,
        AxisPriority axisPriority = AxisPriority.X,
        Action? onComplete = null
    )
    {
        // Directly ignores axisPriority and also brings z to 0. With a target of (3, 5), Straight
        // with X moves only x, to 3, and Straight with Y moves only y, to 5.
        var move = (moveType, axisPriority) switch
        {
            (MoveType.Directly, _) => dragObject.Node.MoveTo(new Vector3(worldPosition, 0), duration),
            (_, AxisPriority.X) => dragObject.Node.MoveXTo(worldPosition.X, duration),
            _ => dragObject.Node.MoveYTo(worldPosition.Y, duration),
        };
        move.Then(onComplete);
    }
}
