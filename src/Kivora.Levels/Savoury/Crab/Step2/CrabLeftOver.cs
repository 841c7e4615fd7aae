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

    /// <summary>How long it stays where it was let go, so that the player sees what came out.</summary>
    public const float ShownTime = 0.3f;

    /// <summary>How far it drops as it fades away, and how long that takes.</summary>
    public const float Drop = 0.6f;

    public const float FadeTime = 0.6f;

    /// <summary>Lets it go where the tweezers are; it drops away out of the body as it fades.</summary>
    public void OnPutDown(Vector2 position)
    {
        Node.Position = position;
        Node.Show();
        Node.KillTweens();
        Node.After(
            ShownTime,
            () =>
            {
                Node.MoveBy(new Vector2(0, -Drop), FadeTime, Ease.InQuad);
                _spriteRenderer.FadeTo(0, FadeTime).Then(Node.Hide);
            }
        );
    }
}
