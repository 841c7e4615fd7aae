using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step1;

/// <summary>The meat remover. Its head, put to a leg's meat, pushes it out, and the remover goes up with it.</summary>
public sealed class CrabMeatRemover : LevelObject<ObjectType>
{
    public required CrabMeatRemoverHead _head;

    /// <summary>How long the remover takes back to the tray after a push.</summary>
    public const float HomeTime = 0.3f;

    private Draggable _draggable => field ??= Node.Require<Draggable>();
    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;

    public override void SetInteractable(bool canInteractable)
    {
        _draggable.SetInteractable(canInteractable);
        _head.SetInteractable(canInteractable);
    }

    protected override void OnEnable()
    {
        _head.OnRemove.Add(PlayRemoveAnimation);
        _draggable.OnPickUp += OnPickUp;
    }

    protected override void OnDisable()
    {
        _head.OnRemove.Remove(PlayRemoveAnimation);
        _draggable.OnPickUp -= OnPickUp;
    }

    private static void OnPickUp() => Feedback.Vibrate();

    private void PlayRemoveAnimation(Vector2 meatPosition)
    {
        var (home, order) = (_draggable.GetPickupPosition(), _spriteRenderer.SortingOrder);
        _draggable.MarkUsed();
        SetInteractable(false);
        _spriteRenderer.SortingOrder = 4;
        Node.Position = meatPosition + new Vector2(0, -1);
        Node.MoveBy(new(0, CrabMeat.Rise), CrabMeat.RiseTime)
            .Then(() =>
            {
                // Let go on the meat, it stayed to push; now it goes home, seen on its way so that it is looked for
                // there, and the next drop flies home.
                _draggable.SetReturnToOldPosition(true);
                _spriteRenderer.SortingOrder = order;
                Node.MoveTo(home, HomeTime, Ease.OutQuad).Then(() => SetInteractable(true));
            });
    }
}
