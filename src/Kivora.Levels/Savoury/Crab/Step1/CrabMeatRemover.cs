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

    /// <summary>Whether it is on its way home from a push, when it cannot be taken yet.</summary>
    private bool _goingHome;

    /// <summary>A press on it that began while it went home, and is still held.</summary>
    private bool _reachedWhileAway;

    protected override void OnUpdate()
    {
        if (!_goingHome)
        {
            _reachedWhileAway = false;
            return;
        }
        if (Pointer.WentDown && Picture.BoundsOf(Node).Contains(Pointer.WorldPosition))
            _reachedWhileAway = true;
        else if (_reachedWhileAway && !Pointer.IsPressed)
        {
            // Reached for on its way home and let go before it got there: the press is answered, not dropped
            // unseen, so that the player looks for it at home and takes it again.
            _reachedWhileAway = false;
            ESound.Miss.Play();
            Node.PunchScale(0.2f, 0.35f, vibrato: 3);
        }
    }

    private void PlayRemoveAnimation(Vector2 meatPosition)
    {
        var (home, order) = (_draggable.GetPickupPosition(), _spriteRenderer.SortingOrder);
        _draggable.MarkUsed();
        SetInteractable(false);
        _goingHome = true;
        _spriteRenderer.SortingOrder = 4;
        Node.Position = meatPosition + new Vector2(0, -1);
        Node.MoveBy(new(0, CrabMeat.Rise), CrabMeat.RiseTime)
            .Then(() =>
            {
                // Let go on the meat, it stayed to push; now it goes home, seen on its way so that it is looked for
                // there, and the next drop flies home.
                _draggable.SetReturnToOldPosition(true);
                _spriteRenderer.SortingOrder = order;
                Node.MoveTo(home, HomeTime, Ease.OutQuad)
                    .Then(() =>
                    {
                        _goingHome = false;
                        SetInteractable(true);
                    });
            });
    }
}
