namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>Rolls the dough while it is held over the board, and goes home when it is let go.</summary>
public sealed class RollingPinDraggable : ItemDraggable
{
    /// <summary>The name by which the board knows it.</summary>
    public const string ColliderName = "RollingPin";

    public required Vector2 _cachedPos;

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        GoHome(_cachedPos);
    }
}
