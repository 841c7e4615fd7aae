namespace Kivora.Veltor;

/// <summary>
/// A tool that cannot be dragged out of a rectangle. It stays where it is let go, so one let go with part of its
/// picture off the screen or under the HUD glides back into the open, where it can be seen and picked again.
/// </summary>
public class Brush : DraggableItem
{
    /// <summary>How long a brush let go part out of view takes to glide into it.</summary>
    public const float IntoViewTime = 0.25f;

    public required Node _tfLimitTopRight;
    public required Node _tfLimitBotLeft;

    public override void OnPointerRelease()
    {
        var wasHeld = _isDragging;
        base.OnPointerRelease();
        // A release that ended its step has sent it away already.
        if (!wasHeld || !_collider2d.Enabled || !Refusal.IsInPlay || !Node.IsLive)
            return;
        var shift = IntoView(Picture.BoundsOf(Node), HandLean.OpenScreen);
        if (shift != Vector2.Zero)
            Node.MoveTo(Node.Position + shift, IntoViewTime);
    }

    /// <summary>
    /// The least move that brings a picture wholly into a screen, or, for one larger than it, its middle into the
    /// middle along that way.
    /// </summary>
    public static Vector2 IntoView(Rect picture, Rect screen) =>
        new(
            Along(picture.Min.X, picture.Max.X, screen.Min.X, screen.Max.X),
            Along(picture.Min.Y, picture.Max.Y, screen.Min.Y, screen.Max.Y)
        );

    private static float Along(float low, float high, float least, float most) =>
        high - low > most - least ? (least + most - low - high) / 2
        : low < least ? least - low
        : high > most ? most - high
        : 0;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        KeepWithin(_tfLimitBotLeft, _tfLimitTopRight);
    }
}
