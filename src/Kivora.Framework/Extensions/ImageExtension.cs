namespace Framework;

public static class ImageExtension
{
    public static void SetAlpha(this Image image, float alpha) => image.Alpha = alpha;

    /// <summary>Sets the width, and the height that keeps the sprite's shape. Without a sprite it does nothing.</summary>
    public static void SetSizeByWidth(this Image image, float width)
    {
        if (image.Sprite is { Size: var size })
            image.Frame.SetSizeByWidth(width, size.Y / size.X);
    }

    /// <summary>Sets the height, and the width that keeps the sprite's shape. Without a sprite it does nothing.</summary>
    public static void SetSizeByHeight(this Image image, float height)
    {
        if (image.Sprite is { Size: var size })
            image.Frame.SetSizeByHeight(height, size.Y / size.X);
    }
}
