namespace Kivora.Toolkit;

/// <summary>A tool held at a distance from the pointer that its layout may change while it is held.</summary>
public interface IGripped : ITool
{
    /// <summary>From the pointer to the tool's node while it is held.</summary>
    Vector2 Grip { get; set; }
}
