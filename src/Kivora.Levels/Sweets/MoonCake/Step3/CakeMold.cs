/*
 * Presses one piece of dough at a time. Touching an unpressed DoughPart makes the piece change its
 * look, and the Press routine then holds the mould on it for a second and sends it home. While
 * that runs, _isAnimate shuts out further contacts.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step3;

/// <summary>The moon cake press. Held over a wrapped piece, it presses its pattern into it.</summary>
public sealed class CakeMold : LevelObject<ObjectType>
{
    /// <summary>
    /// Collider sizes. The held one is half as wide as the resting one, so a dragged mould touches
    /// less around it.
    /// </summary>
    private static readonly Vector2 HeldSize = new(3, 3);
    private static readonly Vector2 RestingSize = new(6, 3.5f);

    public required Draggable _draggable;
    public required BoxCollider _boxCollider2D;
    public required SpriteRenderer _spriteRenderer;
    public required Sprite _defaultSprite;
    public required Sprite _pickUpSprite;
    public required Sprite _moldSprite;

    private Vector3 _oldPosition;
    private bool _isAnimate;

    public override void SetInteractable(bool canInteractable)
    {
        // Home is wherever the mould stands when it is made interactable, so enable it only at its
        // resting place. Disabling must not record anything, because Press disables it while it
        // sits on a piece.
        if (canInteractable)
            _oldPosition = Node.Position3;
        _draggable.SetInteractable(canInteractable);
    }

    public void PlayMoldAnimation(Vector3 doughPos) => StartRoutine(Press(doughPos));

    protected override void OnEnable()
    {
        _draggable.OnPickUp += OnPickUp;
        _draggable.OnPickUp += Vibrate;
        _draggable.OnDrop += OnDrop;
    }

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPickUp;
        _draggable.OnPickUp -= Vibrate;
        _draggable.OnDrop -= OnDrop;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A collider without a DoughPart gives null and fails the pattern, just as a pressed piece
        // does.
        if (_isAnimate || other.Node.Get<DoughPart>() is not { IsMolded: false } piece)
            return;
        piece.Mold();
        ESound.RureDore_MoldCake.Play();
        PlayMoldAnimation(piece.Node.Position3);
        Feedback.Vibrate(500);
    }

    private static void Vibrate() => Feedback.Vibrate();

    private void OnPickUp()
    {
        _boxCollider2D.Size = HeldSize;
        _spriteRenderer.Sprite = _pickUpSprite;
    }

    private void OnDrop()
    {
        _boxCollider2D.Size = RestingSize;
        _spriteRenderer.Sprite = _defaultSprite;
    }

    private IEnumerable<Wait> Press(Vector3 doughPos)
    {
        // Set before the mould is moved, so that contacts made on the piece or on the way home do
        // not press another one.
        _isAnimate = true;
        Node.Position3 = doughPos;
        _draggable.SetInteractable(false);
        _spriteRenderer.Sprite = _moldSprite;
        yield return Wait.Seconds(1);
        // The position must be restored before SetInteractable(true) below, which records it as
        // home again.
        Node.Position3 = _oldPosition;
        _spriteRenderer.Sprite = _defaultSprite;
        _boxCollider2D.Size = RestingSize;
        _isAnimate = false;
        SetInteractable(true);
    }
}
