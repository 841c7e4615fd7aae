/*
 * Changes only the picture of the knife; CutDoughController moves it and chooses the state, Down
 * between two cuts and then the side of the next one.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step3;

/// <summary>The dough knife. It faces the way in which the next cut goes.</summary>
public sealed class DoughCutter : LevelObject<ObjectType>
{
    public enum EState
    {
        Down,
        Left,
        Right,
    }

    public required SpriteRenderer _spriteRenderer;
    public required Sprite _leftSprite;
    public required Sprite _rightSprite;
    public required Sprite _downSprite;

    /// <summary>
    /// A value outside the enum keeps the present sprite.
    /// </summary>
    public void ChangeState(EState state) =>
        _spriteRenderer.Sprite = state switch
        {
            EState.Right => _rightSprite,
            EState.Left => _leftSprite,
            EState.Down => _downSprite,
            _ => _spriteRenderer.Sprite,
        };
}
