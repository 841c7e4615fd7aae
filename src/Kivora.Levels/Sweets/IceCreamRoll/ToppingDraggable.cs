namespace Kivora.Veltor.IceCream1;

/// <summary>A dish that lifts a portion of its topping when it is picked, and leaves it on the ice cream.</summary>
public sealed class ToppingDraggable : DraggableItem
{
    private const float DropDistance = 0.5f;
    private const float HomeTime = 0.3f;

    /// <summary>How far it is carried before a release away from the cup is a miss rather than a tap.</summary>
    private const float CarriedDistance = 0.3f;

    public required Step8 _step8;

    /// <summary>Where the portion goes, and what it then belongs to.</summary>
    public required Node _tfCheck;

    /// <summary>The portion, shown while the dish is carried.</summary>
    public required Node _goTopping;

    private Vector3 _cachedPosition;
    private float _distance;

    public void SetFallbackPos(Vector3 position) => _cachedPosition = position;

    private Tween? _flight;

    public override void OnPointerPress()
    {
        _flight?.Kill();
        base.OnPointerPress();
        if (_isDragging)
            _goTopping.Show();
    }

    public override void OnPointerRelease()
    {
        var wasCarried = _isDragging && Vector3.Distance(Node.Position3, _cachedPosition) > CarriedDistance;
        base.OnPointerRelease();
        _distance = Vector3.Distance(Node.Position3, _tfCheck.Position3);
        if (_distance < DropDistance || IsOverCup())
        {
            // Let go anywhere over the cup, it settles on the rolls, where the toppings go.
            _goTopping.SetParent(_tfCheck);
            _goTopping.LocalMoveTo(Vector2.Zero, HomeTime, Ease.OutQuad);
            SetInteractable(false);
            // The empty dish goes back to its place, out of the way of the cup.
            Node.MoveTo(_cachedPosition, HomeTime);
            _step8.OnCondition();
            return;
        }
        _goTopping.Hide();
        // Carried and let go away from the cup, it is seen to fly home with the miss, and the cup glows; a tap puts
        // it back at once.
        if (wasCarried && Refusal.IsInPlay)
            _flight = Node.FlyHomeShowing(_cachedPosition, [_step8._tfCup]);
        else
            Node.Position3 = _cachedPosition;
    }

    /// <summary>
    /// The portion, as it is drawn, lies over the cup or just above it, where the toppings go: a drop that the player
    /// aims anywhere at the cup is taken, not only one within a few pixels of where the portion lands.
    /// </summary>
    private bool IsOverCup()
    {
        if (!_goTopping.IsLive)
            return false;
        var cup = Picture.BoundsOf(_step8._tfCup);
        var portion = Picture.BoundsOf(_goTopping);
        var middle = portion.Center;
        return middle.X > cup.Min.X
            && middle.X < cup.Max.X
            && middle.Y > cup.Min.Y
            && middle.Y < cup.Max.Y + portion.Size.Y;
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
