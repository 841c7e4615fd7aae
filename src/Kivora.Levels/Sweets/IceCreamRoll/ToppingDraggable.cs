namespace Kivora.Veltor.IceCream1;

/// <summary>A dish that lifts a portion of its topping when it is picked, and leaves it on the ice cream.</summary>
public sealed class ToppingDraggable : DraggableItem
{
    private const float DropDistance = 0.5f;
    private const float HomeTime = 0.3f;

    public required Step8 _step8;

    /// <summary>Where the portion goes, and what it then belongs to.</summary>
    public required Node _tfCheck;

    /// <summary>The portion, shown while the dish is carried.</summary>
    public required Node _goTopping;

    private Vector3 _cachedPosition;
    private float _distance;

    public void SetFallbackPos(Vector3 position) => _cachedPosition = position;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        if (_isDragging)
            _goTopping.Show();
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        _distance = Vector3.Distance(Node.Position3, _tfCheck.Position3);
        if (_distance < DropDistance)
        {
            _goTopping.SetParent(_tfCheck);
            SetInteractable(false);
            // The empty dish goes back to its place, out of the way of the cup.
            Node.MoveTo(_cachedPosition, HomeTime);
            _step8.OnCondition();
            return;
        }
        _goTopping.Hide();
        Node.Position3 = _cachedPosition;
    }

    /// <summary>A pause ends the drag where the dish is, portion and all.</summary>
    protected override void CurLevelState_OnValueChanged(ELevelState state)
    {
        if (state == ELevelState.Pause)
            base.OnPointerRelease();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _goTopping.Hide();
    }
}
