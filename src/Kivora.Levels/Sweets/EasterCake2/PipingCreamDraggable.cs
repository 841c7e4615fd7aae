namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A piping bag. It pipes only while it is held over a spot, and jumps home when it is let go.</summary>
public sealed class PipingCreamDraggable : ItemDraggable
{
    public required Vector2 _cachedPos;

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        GoHome(_cachedPos);
    }
}
