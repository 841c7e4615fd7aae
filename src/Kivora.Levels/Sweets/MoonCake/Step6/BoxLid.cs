/*
 * Closes the lid by nearness, not by a drop. Each fixed update measures the distance to
 * _correctPosition, and within reach the lid is locked, straightened, set in place and reported
 * through OnCloseCorrectly. _isClosed keeps this from happening again.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step6;

/// <summary>The gift box's lid, which closes as soon as it comes near its place.</summary>
public sealed class BoxLid : LevelObject<ObjectType>
{
    private const float Reach = 0.5f;
    private const float RestingTilt = 10;

    public EventList OnCloseCorrectly { get; } = new();
    public required Vector3 _correctPosition;
    public required Draggable _draggable;

    private bool _isClosed;

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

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

    protected override void OnFixedUpdate()
    {
        // An offset of 0.3 in x and y is about 0.42 away and closes the lid; 0.4 in both is about
        // 0.57 and does not. Depth counts as well, so z must be close too.
        if (_isClosed || Vector3.Distance(Node.Position3, _correctPosition) >= Reach)
            return;
        SetInteractable(false);
        Node.Angle = 0;
        Node.Position3 = _correctPosition;
        _isClosed = true;
        ESound.RureDore_DropItem.Play();
        Feedback.Vibrate();
        OnCloseCorrectly.Raise();
    }

    private void OnPick()
    {
        Node.Angle = 0;
        Feedback.Vibrate();
    }

    private void OnDrop() => Node.Angle = RestingTilt;
}
