namespace Brindle.LevelSteak;

/// <summary>
/// The garlic knife: its cut takes the root off the bulb, a tap peels the cloves, and the taps after it crush them
/// under the flat of the blade until they are minced.
/// </summary>
public sealed class KnifeGarlic : Knife
{
    public const float SweepAway = 12;

    public required Node _sliced2;
    public required List<SpriteRenderer> _garlicsPeeled;
    public required List<Sprite> _garlicsPeeledSprites;
    public required Sprite _garlicResultSprite;
    public required Node _knifePos;
    public bool _isPeel;
    public bool _canPound;
    public int _steps;
    private bool _pressSeen;
    private bool _pressing;

    /// <summary>The sound of each tap, from the peel to the last crush.</summary>
    public ESound _tapSound = ESound.Pumpkin_Chop;

    /// <summary>Raised on every tap that peels or crushes.</summary>
    public EventList OnTapped { get; } = new();

    public override void Slice()
    {
        objectSliced.Node.Show();
        objectUnsliced.Node.Hide();
        _sliced2.KillTweens();
        _sliced2.MoveBy(new Vector2(SweepAway, 0), 0.5f).Then(_sliced2.Hide);
        // Its cut made, the knife goes off the bulb to lie by it, so that the bulb waits alone for its tap.
        Node.KillTweens();
        Node.MoveTo(_knifePos.Position, OffBulbTime).Delayed(OffBulbDelay);
    }

    /// <summary>How long the knife lies on the bulb once it has cut, and how long it takes to its rest beside it.</summary>
    public const float OffBulbDelay = 0.25f;

    public const float OffBulbTime = 0.35f;

    /// <summary>How long the flat of the blade takes down onto the cloves, and back to its rest.</summary>
    public const float PressTime = 0.07f;

    public const float LiftTime = 0.16f;

    protected override void OnUpdate()
    {
        // Before it is peeled, a stroke that comes onto the bulb peels it just as a tap does: a stroke begun since the
        // knife lay down, not the drag that laid it.
        if (_pressing && !Pointer.IsPressed && Node.Active)
            LiftBlade();
        if (Pointer.WentDown)
            _pressSeen = true;
        else if (!Pointer.IsPressed)
            _pressSeen = false;
        var stroke = !Pointer.WentDown && Pointer.IsPressed && _pressSeen && !_isPeel;
        if (stroke)
        {
            if (SteakLevel.IsWithinBounds(objectSliced))
                Peel();
            return;
        }
        if (!Pointer.WentDown)
            return;
        // A tap on the garlic, or on the knife lying by it, peels it and then crushes the cloves under the flat of the
        // blade, which comes down on them.
        var onGarlic =
            SteakLevel.IsWithinBounds(objectSliced)
            || SteakLevel.IsWithinBounds(Node.Sprite)
            || _isPeel && _garlicsPeeled.Any(SteakLevel.IsWithinBounds);
        if (!onGarlic)
            return;
        if (!_isPeel)
            Peel();
        else if (_canPound)
            Pound();
    }

    private void Peel()
    {
        _isPeel = true;
        objectSliced.Alpha = 0;
        foreach (var clove in _garlicsPeeled)
            clove.Node.Show();
        Tapped();
        Node.KillTweens();
        Node.MoveTo(_knifePos.Position, 0.5f).Then(() => _canPound = true);
    }

    private void Pound()
    {
        Tapped();
        PressBlade();
        if (_steps < _garlicsPeeledSprites.Count)
        {
            foreach (var clove in _garlicsPeeled)
                clove.Sprite = _garlicsPeeledSprites[_steps];
            _steps++;
            return;
        }
        foreach (var clove in _garlicsPeeled)
            clove.Node.Hide();
        objectSliced.Sprite = _garlicResultSprite;
        objectSliced.Alpha = 1;
        Brask.StepConditionDetector.Count();
        Node.Hide();
        objectSliced.Node.KillTweens();
        objectSliced.Node.MoveTo(_targetPlate.Position, ToPlateTime);
        _canPound = false;
    }

    /// <summary>
    /// The blade comes down flat over the cloves and presses there while the finger stays down, so that a press held or
    /// dragged over them is seen to crush them under it; it goes back to where it lies as the finger lifts.
    /// </summary>
    private void PressBlade()
    {
        var rest = _knifePos.Position;
        var onCloves = objectSliced.Node.Position with { X = rest.X };
        Node.KillTweens();
        _pressing = true;
        Node.MoveTo(onCloves, PressTime);
    }

    private void LiftBlade()
    {
        _pressing = false;
        Node.KillTweens();
        Node.MoveTo(_knifePos.Position, LiftTime);
    }

    private void Tapped()
    {
        _tapSound.Play();
        OnTapped.Raise();
    }
}
