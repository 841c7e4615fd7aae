namespace Kivora.Engine;

/// <summary>A branch of interface nodes, drawn in tree order and sorted as one among the sprites.</summary>
public sealed class Canvas : SortingGroup
{
    /// <summary>Screen pixels per world unit at which a sheet drawn for the default camera fills the screen.</summary>
    public const float PixelsPerUnit = Screen.Height / (2 * Camera.DefaultSize);

    public Canvas() => SortAtRoot = true;

    /// <summary>
    /// With a camera the canvas covers the screen wherever the camera looks: one unit is one screen pixel, from the
    /// centre. Without one it stays in the world like any node. Set it once the canvas is on its node.
    /// </summary>
    public Camera? WorldCamera
    {
        get;
        set
        {
            field = value;
            Node.Space = value?.ScreenSpace;
        }
    }
}
