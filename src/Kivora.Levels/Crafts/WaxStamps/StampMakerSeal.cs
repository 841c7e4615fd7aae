namespace Kivora.StampMaker;

/// <summary>A seal on the rack: faded until it is the one the order needs, and then shown whole.</summary>
public sealed class StampMakerSeal : Component
{
    public required SpriteRenderer _spriteRenderer;
    public required Node _goSeal;
    public EStampMedalStyle _style;

    private Vector2 _basePosition;

    public bool IsSealActive => _goSeal.Active;
    public EStampMedalStyle Style => _style;

    public bool IsWithinBounds(Vector2 point) => _spriteRenderer.Bounds.Contains(point);

    public void SetPosition(Vector2 point) => Node.Position3 = new(point, 0);

    public void ReturnToBasePosition() => Node.Position = _basePosition;

    public void SetSealActive(bool value) => _goSeal.Active = value;

    public void SetActive(bool value) => Node.Active = value;

    protected override void OnCreate() => _basePosition = Node.Position;
}
