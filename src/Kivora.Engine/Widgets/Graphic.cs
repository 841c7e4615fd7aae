namespace Kivora.Engine;

/// <summary>Something drawn into its node's frame.</summary>
public abstract class Graphic : Drawable, IRayTarget
{
    public Frame Frame => field ??= Node.Frame;

    /// <summary>Whether the pointer stops at the frame, however transparent the picture. Off unless asked for.</summary>
    public bool IsRayTarget { get; set; }

    /// <summary>How far beyond the frame the pointer still hits, to make a small thing easy to touch.</summary>
    public float RayMargin { get; set; }

    public bool IsHit(Vector2 worldPoint) =>
        IsRayTarget
        && CanvasGroup.LetsBlockRays(Node)
        && Frame.Contains(worldPoint, RayMargin)
        && RectClip.LetsThrough(Node, worldPoint);
}
