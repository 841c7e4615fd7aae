using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step1;

/// <summary>A place to cut. The piece it holds moves away and, where it is to go, fades.</summary>
public sealed class CrabLeg : LevelObject<ObjectType>
{
    public EventList OnCut { get; } = new();

    public MoveDirection _moveDirection;
    public bool _isFadeAway;

    /// <summary>World units.</summary>
    public float _moveValue;

    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;
    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public override void SetInteractable(bool canInteractable) => _boxCollider2D.Enabled = canInteractable;

    public void Cut()
    {
        OnCut.Raise();
        // The piece keeps most of its colour while it slides off, so that the eye follows it away.
        if (_isFadeAway)
            _spriteRenderer.FadeTo(0, 1, Ease.InQuad);
        Node.MoveBy(Way(_moveDirection) * _moveValue, 1);
        SetInteractable(false);
    }

    private static Vector2 Way(MoveDirection direction) =>
        direction switch
        {
            MoveDirection.Left => -Vector2.UnitX,
            MoveDirection.Right => Vector2.UnitX,
            MoveDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
}
