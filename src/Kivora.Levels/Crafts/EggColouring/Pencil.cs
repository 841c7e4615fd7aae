/*
 * A press is broadcast through the static OnPick, and each enabled pencil compares the id with its
 * own: the match rises and raises OnPickup, while the others sink if they were up. Picking the
 * raised pencil again changes nothing.
 */
namespace Kivora.Easter.DrawingLevel;

/// <summary>A coloured pencil on the tray. The one picked rises; the others sink back.</summary>
public sealed class Pencil : Component, IPressHandler
{
    /// <summary>Raised with the id of the pencil picked.</summary>
    public static event Action<int>? OnPick;

    public required int _id;
    public EventList OnPickup { get; } = new();

    private float _initPositionY;
    private bool _isMoveY;

    public bool IsRaised => _isMoveY;

    protected override void OnCreate() => _initPositionY = Node.LocalPosition.Y;

    protected override void OnEnable() => OnPick += Check;

    protected override void OnDisable() => OnPick -= Check;

    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        OnPick?.Invoke(_id);
    }

    private void Check(int id)
    {
        if (id != _id)
        {
            if (_isMoveY)
                Node.LocalMoveTo(new(Node.LocalPosition.X, _initPositionY), 0.2f);
            _isMoveY = false;
            return;
        }
        if (_isMoveY)
            return;
        // Set before OnPickup is raised, because its listeners read IsRaised to find the pencil in
        // hand.
        _isMoveY = true;
        ESound.CleanSofa_PickMushroom.Play();
        OnPickup.Raise();
        // Measured from the stored height, so a pick in the middle of a sink still ends 0.5 above
        // the tray position.
        Node.LocalMoveTo(new(Node.LocalPosition.X, _initPositionY + 0.5f), 0.3f);
    }
}
