namespace Framework;

/// <summary>Moves the pattern of the image on its node, for a background that scrolls endlessly.</summary>
public sealed class Scroller : Component
{
    /// <summary>Whether the image scrolls by itself, and not by the offset of a material that others may share.</summary>
    public bool _isRawImage;

    public Material _imgMaterial = new();

    /// <summary>In tiles per second.</summary>
    public float _x;

    /// <inheritdoc cref="_x"/>
    public float _y;

    private Image Image => field ??= Node.Require<Image>();

    protected override void OnCreate() => Image.Fill = SpriteFill.Tiled;

    protected override void OnUpdate()
    {
        var step = new Vector2(_x, _y) * Time.Delta;
        if (_isRawImage)
            Image.TileOffset += step;
        else
            Image.TileOffset = _imgMaterial.MainTextureOffset += step;
    }
}
