namespace Kivora.StampMaker;

/// <summary>A hollow of the tray. Its stamp shows once it is filled; its picture's area takes the drop all along.</summary>
public sealed class StampMakerTrayPosition : Component
{
    public required SpriteRenderer _spriteRenderer;
    public EStampMedalStyle _style;

    public EStampMedalStyle Style => _style;

    public bool IsWithinBounds(Vector2 point) => _spriteRenderer.Bounds.Contains(point);

    public void SetActive(bool value) => _spriteRenderer.Node.Active = value;
}
