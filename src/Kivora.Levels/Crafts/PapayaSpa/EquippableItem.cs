namespace Kivora.Level.Papaya;

/// <summary>A thing to wear: dropped on its place it is put on, anywhere else it goes back.</summary>
public class EquippableItem : Item
{
    public const int DoneVibration = 100;

    public required SpriteRenderer _targetSR;
    public required Node _equippedGO;

    /// <summary>Whether the point that the tool was held by lies on its place.</summary>
    protected bool IsOverTarget() => _targetSR.Bounds.Contains(GetMouseWorldPosition() + _dragOffset);

    public override void OnDrop()
    {
        if (!IsOverTarget())
        {
            PutBack(refused: true);
            return;
        }
        Lower();
        ResetPosition();
        Wear();
    }

    protected void Wear()
    {
        ESound.StampMaker_Put_in.Play();
        Feedback.Vibrate(DoneVibration);
        IsDone = true;
        Node.Hide();
        _equippedGO.Show();
        _equippedGO.PopIn();
        _onCompleted?.Invoke();
    }
}
