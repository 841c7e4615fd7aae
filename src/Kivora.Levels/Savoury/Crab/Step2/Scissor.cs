/*
 * Cuts the body at first touch and then plays by itself: the trigger switches off dragging, starts
 * the body's delayed parting, and moves the scissors through the cut while Snip adds the sounds.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step2;

/// <summary>The scissors that halve the body, in one touch.</summary>
public sealed class Scissor : LevelObject<ObjectType>
{
    public required ClipPlayer _animator;

    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;
    private Draggable _draggable => field ??= Node.Require<Draggable>();
    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public override void SetInteractable(bool canInteractable)
    {
        _draggable.SetInteractable(canInteractable);
        _boxCollider2D.Enabled = canInteractable;
    }

    protected override void OnEnable() => _draggable.OnPickUp += OnPickUp;

    protected override void OnDisable() => _draggable.OnPickUp -= OnPickUp;

    private static void OnPickUp() => Feedback.Vibrate();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<CrabBody>() is not { } body)
            return;
        // Comes first because the collider goes off with the dragging, so one cut cannot set off
        // another.
        SetInteractable(false);
        body.Cut();
        Snip().Forget();
        // From one unit below the body, the move of two units ends one unit above it, whatever the
        // place of the touch.
        Node.Position = body.Node.Position + new Vector2(0, -1);
        _animator.Restart("Cut");
        Node.MoveBy(new(0, 2), 1.5f);
        // The fade waits out the 1.5-second move, so the scissors are hidden about 1.8 seconds
        // after the touch.
        _spriteRenderer.FadeTo(0, 0.3f).Delayed(1.5f).Then(Node.Hide);
    }

    private async Task Snip()
    {
        ESound.CrabLevel_Scissors.Play();
        await WaitSeconds(0.2f);
        ESound.CrabLevel_Scissors.Play();
        await WaitSeconds(0.2f);
        ESound.CrabLevel_Scissors.Play();
    }
}
