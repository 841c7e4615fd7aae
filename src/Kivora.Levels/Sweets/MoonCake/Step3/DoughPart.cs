/*
 * Keeps the state of one piece through two changes that are not undone here, Wrap and Mold. Each
 * sets its flag, swaps the sprite and raises its event, and a repeated call does nothing, so
 * RureDoreStep3 can count pieces by counting events.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step3;

/// <summary>One piece of dough: wrapped round a filling, then pressed in the mould.</summary>
public sealed class DoughPart : LevelObject<ObjectType>
{
    public EventList OnPutFilling { get; } = new();
    public EventList OnMolded { get; } = new();

    /// <summary>The wrapped piece for the first, second and third filling.</summary>
    public required Sprite[] _wrappedSprite;

    public int _moldType;
    public required Sprite[] _moldedSprite;

    private bool _isFillingPutted;
    private bool _isMolded;

    public bool IsFillingPutted => _isFillingPutted;
    public bool IsMolded => _isMolded;

    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;

    public void Wrap(ObjectType type)
    {
        if (_isFillingPutted)
            return;
        _isFillingPutted = true;
        // Filling3 gives index 2, Filling2 index 1 and any other type index 0, so the array needs
        // three sprites.
        _spriteRenderer.Sprite = _wrappedSprite[
            type switch
            {
                ObjectType.Filling3 => 2,
                ObjectType.Filling2 => 1,
                _ => 0,
            }
        ];
        OnPutFilling.Raise();
    }

    public void Mold()
    {
        if (_isMolded)
            return;
        _isMolded = true;
        // _moldType must be a valid index into _moldedSprite.
        _spriteRenderer.Sprite = _moldedSprite[_moldType];
        OnMolded.Raise();
    }
}
