namespace Kivora.Engine;

/// <summary>The game's one orthographic camera. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 5;

    private Node? screenSpace;

    internal Camera() { }

    public static Camera Main => Game.Current.Camera;

    /// <summary>Half the visible height, in world units.</summary>
    public float Size
    {
        get;
        set
        {
            field = MathF.Max(value, 0.01f);
            ScreenSpace.SetScale(1 / PixelsPerUnit);
        }
    }

    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public Color Background { get; set; } = Color.Hex("#fff1e0");

    /// <summary>A node at the screen's centre and z 0 in which one unit is one screen pixel.</summary>
    public Node ScreenSpace => screenSpace ??= Node.AddChild("Screen space");

    public float PixelsPerUnit => Screen.Height / (2 * Size);

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.Around(Position, Screen.Size / PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 pixel) => Position + (pixel - Screen.Center) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => Screen.Center + (point - Position) * PixelsPerUnit;

    /// <summary>The viewport runs from 0 to 1 on both axes.</summary>
    public Vector2 ViewportToWorld(Vector2 share) => View.At(share);

    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size;

    /// <summary>Moves the camera. It outlives levels, so the tween needs an owner that does not.</summary>
    public Tween MoveTo(SceneObject owner, Vector2 position, float duration, Ease ease = Ease.OutQuad) =>
        Node.MoveTo(position, duration, ease).OwnedBy(owner);

    /// <inheritdoc cref="MoveTo"/>
    public Tween ZoomTo(SceneObject owner, float size, float duration, Ease ease = Ease.OutQuad) =>
        Tween.Value(this, () => Size, value => Size = value, size, duration, ease).OwnedBy(owner);

    protected override void OnAttach()
    {
        Node.Z = -10;
        ScreenSpace.Z = 0;
        Size = DefaultSize;
    }
}
