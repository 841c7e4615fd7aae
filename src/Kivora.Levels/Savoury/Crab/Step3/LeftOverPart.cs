/*
 * Sends a snipped part away: DoRemove, called by Scissor, turns off its collider, fades it and
 * flies it out to the side chosen by _isLeftPart.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step3;

/// <summary>A part that is not eaten. A snip sends it out to its side.</summary>
public sealed class LeftOverPart : LevelObject<ObjectType>
{
    public EventList OnRemoved { get; } = new();

    public bool _isLeftPart;

    private bool _isRemoved;

    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;
    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public bool IsRemoved => _isRemoved;

    public void DoRemove()
    {
        // The flag is never cleared, so a second snip cannot raise OnRemoved again.
        if (_isRemoved)
            return;
        _boxCollider2D.Enabled = false;
        _isRemoved = true;
        LevelObjectAnimationHelper.FadeAway(this, _spriteRenderer, 2);
        LevelObjectAnimationHelper.PlayFlyOutAnimation(
            this,
            _isLeftPart ? MoveDirection.Left : MoveDirection.Right,
            1,
            2
        );
        // Raised without waiting for the fade or the flight to finish.
        OnRemoved.Raise();
    }
}
