namespace Kivora.Engine;

/// <summary>The screen as the game sees it, whatever the window's size: pixels from the bottom left, y up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
}
