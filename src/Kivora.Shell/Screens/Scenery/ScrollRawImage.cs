namespace Kivora.UI;

/// <summary>Moves the pattern of its node's tiled image without end, by so many tiles a second.</summary>
public sealed class ScrollRawImage : Component
{
    public float _x;
    public float _y;

    private Image Image => field ??= Node.Require<Image>();

    protected override void OnUpdate()
    {
        var offset = Image.TileOffset + new Vector2(_x, _y) * Time.Delta;
        Image.TileOffset = new(offset.X % 1, offset.Y % 1);
    }
}
