using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step2;

/// <summary>Something inedible in the body, for the tweezers to take out. Its kind says how it looks when held.</summary>
public sealed class CrabLeftOver : LevelObject<ObjectType>
{
    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;
    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public void OnPickUp()
    {
        _boxCollider2D.Enabled = false;
        Node.Hide();
    }

    /// <summary>Lets it go where the tweezers are, and fades it away.</summary>
    public void OnPutDown(Vector2 position)
    {
        Node.Position = position;
        Node.Show();
        _spriteRenderer.FadeTo(0, 0.5f).Then(Node.Hide);
    }
}
