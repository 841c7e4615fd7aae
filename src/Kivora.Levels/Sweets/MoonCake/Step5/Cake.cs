/*
 * Puts a cake into the first open box that it touches, without waiting for a drop. The box closes
 * and tells the step through OnClosed, while the cake is locked and switched off.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step5;

/// <summary>A baked moon cake, which fits any open box.</summary>
public sealed class Cake : LevelObject<ObjectType>
{
    private Draggable _draggable => field ??= Node.Require<Draggable>();
    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;

    protected override void OnEnable()
    {
        _draggable.OnPickUp += OnPick;
        _draggable.OnDrop += OnDrop;
    }

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPick;
        _draggable.OnDrop -= OnDrop;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Box>() is not { IsClosed: false } box)
            return;
        ESound.RureDore_DropItem.Play();
        box.Close();
        _draggable.SetInteractable(false);
        SetActive(false);
    }

    private void OnPick()
    {
        // A held cake is drawn above those dropped at 20, and OnDrop puts it back among them.
        _spriteRenderer.SortingOrder = 25;
        Feedback.Vibrate();
    }

    private void OnDrop() => _spriteRenderer.SortingOrder = 20;
}
