namespace Kivora.Level.Papaya;

/// <summary>Tweezers that lift a gem out of its box and set it beside its eye.</summary>
public sealed class EyeTweezer : Item
{
    private static readonly int[] Turns = [2];

    public required SpriteRenderer _leftEyeBox;
    public required SpriteRenderer _rightEyeBox;
    public required SpriteRenderer _eyeSR;
    public required Sprite _leftEyeSprite;
    public required Sprite _rightEyeSprite;
    public required SpriteRenderer _leftEyeSR;
    public required SpriteRenderer _rightEyeSR;
    public Vector2 _offsetDropLeftEye;
    public Vector2 _offsetDropRightEye;
    public Vector2 _offsetPickUp;

    private int _baseEyeSortingOrder;
    private bool _isHoldingEye;
    private Sprite? _heldEyeSprite;

    protected override IReadOnlyList<int> Slots => Turns;

    public bool IsHoldingEye => _isHoldingEye;

    /// <summary>Raised when a held gem was let go away from its place, before it goes back to its box.</summary>
    public EventList OnMissed { get; } = new();

    /// <summary>Which of the two gems is held, if one is.</summary>
    public Sprite? HeldEyeSprite => _heldEyeSprite;

    public bool CheckComplete() => _leftEyeSR.Node.Active && _rightEyeSR.Node.Active;

    public override void OnDrag(Vector2 point)
    {
        base.OnDrag(point);
        if (_isHoldingEye)
            return;
        if (IsOver(_leftEyeBox, _offsetPickUp))
        {
            if (!_leftEyeSR.Node.Active)
            {
                _leftEyeBox.Node.Hide();
                Hold(_leftEyeSprite);
            }
        }
        else if (IsOver(_rightEyeBox, _offsetPickUp) && !_rightEyeSR.Node.Active)
        {
            _rightEyeBox.Node.Hide();
            Hold(_rightEyeSprite);
        }
    }

    public override void OnDrop()
    {
        // Tweezers let go holding no gem did nothing: they fly home with the miss sound.
        PutBack(refused: !_isHoldingEye);
        if (!_isHoldingEye)
            return;
        var missed = false;
        if (_heldEyeSprite == _leftEyeSprite)
            missed = !Place(_leftEyeSR, _leftEyeBox, _offsetDropLeftEye);
        else if (_heldEyeSprite == _rightEyeSprite)
            missed = !Place(_rightEyeSR, _rightEyeBox, _offsetDropRightEye);
        if (missed)
        {
            ESound.Miss.Play();
            OnMissed.Raise();
        }
        _eyeSR.Node.Hide();
        _eyeSR.SortingOrder = _baseEyeSortingOrder;
        _isHoldingEye = false;
        _heldEyeSprite = null;
        if (CheckComplete())
        {
            IsDone = true;
            _onCompleted?.Invoke();
        }
    }

    /// <summary>Sets the held gem on its place if it is over it, or else back in its box.</summary>
    private bool Place(SpriteRenderer place, SpriteRenderer box, Vector2 offset)
    {
        if (IsOver(place, offset))
        {
            place.Node.Show();
            place.Node.PopIn();
            ESound.StampMaker_Put_in.Play();
            return true;
        }
        if (!place.Node.Active)
            box.Node.Show();
        return false;
    }

    /// <summary>The tips or the finger over the picture: either is plainly aiming at it.</summary>
    private bool IsOver(SpriteRenderer sprite, Vector2 offset) =>
        IsWithinBounds(sprite, offset) || IsWithinBounds(sprite);

    private void Hold(Sprite sprite)
    {
        ESound.StampMaker_Put_in.Play();
        _isHoldingEye = true;
        _heldEyeSprite = sprite;
        _eyeSR.Sprite = sprite;
        _eyeSR.Node.Show();
        _eyeSR.SortingOrder = _baseEyeSortingOrder + ADDITION_SORTING_ORDER;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _baseEyeSortingOrder = _eyeSR.SortingOrder;
    }
}
