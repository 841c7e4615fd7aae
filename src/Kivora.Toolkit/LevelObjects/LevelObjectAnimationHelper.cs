namespace Kivora.LevelUtilities;

/// <summary>Brings level objects in and takes them away. They cannot be touched meanwhile.</summary>
public static class LevelObjectAnimationHelper
{
    /// <summary>Flies to where it stands now, from <paramref name="backValue"/> away.</summary>
    /// <remarks>
    /// By default it overshoots its place a little and settles back; a thing as wide as the screen would be cut by the
    /// edge in the overshoot, and flies in with an ease that stops at its place instead.
    /// </remarks>
    public static void PlayFlyInAnimation<T>(
        LevelObject<T> levelObject,
        MoveDirection moveDirection,
        float backValue,
        float time,
        Ease ease = Ease.OutBack
    )
        where T : struct, Enum
    {
        ShowLocked(levelObject);
        var place = levelObject.Node.Position;
        levelObject.Node.Position = place - Way(moveDirection) * backValue;
        levelObject.Node.MoveTo(place, time, ease).Then(() => levelObject.SetInteractable(true));
    }

    public static void PlayFlyOutAnimation<T>(
        LevelObject<T> levelObject,
        MoveDirection moveDirection,
        float moveTarget,
        float time
    )
        where T : struct, Enum
    {
        ShowLocked(levelObject);
        levelObject
            .Node.MoveTo(levelObject.Node.Position + Way(moveDirection) * moveTarget, time, Ease.OutBack)
            .Then(() => levelObject.SetActive(false));
    }

    /// <summary>Fades a sprite, the object's own if none is given, and then hides the object.</summary>
    public static void FadeAway<T>(LevelObject<T> levelObject, SpriteRenderer? spriteRenderer, float time)
        where T : struct, Enum
    {
        levelObject.SetInteractable(false);
        (spriteRenderer ?? levelObject.Node.Get<SpriteRenderer>())
            ?.FadeTo(0, time)
            .Then(() => levelObject.SetActive(false));
    }

    private static void ShowLocked<T>(LevelObject<T> levelObject)
        where T : struct, Enum
    {
        levelObject.SetActive(true);
        levelObject.SetInteractable(false);
    }

    private static Vector2 Way(MoveDirection direction) =>
        direction switch
        {
            MoveDirection.Left => -Vector2.UnitX,
            MoveDirection.Right => Vector2.UnitX,
            MoveDirection.Up => Vector2.UnitY,
            MoveDirection.Down => -Vector2.UnitY,
            _ => default,
        };
}
