namespace Kivora.Veltor.IceCream1;

/// <summary>One strip, rolled up a stage at each touch of the scraper. It rises along the plate as it rolls.</summary>
public sealed class SubStep6 : Component, IMeasuredWork
{
    /// <summary>Its local height at each stage.</summary>
    public required float[] _heightList;

    /// <summary>The stage pictures. The first, the flat strip, shows before the first touch.</summary>
    public required Node[] _goCream;

    /// <summary>The finished roll.</summary>
    public required Node _goDone;
    public required Step6 _parentStep;

    /// <summary>
    /// The local height of the flat strip's far end, or none. The trigger then reaches from just before the roll to
    /// there, so that a stroke anywhere over what is left flat rolls it a stage.
    /// </summary>
    public float? _flatEnd;

    /// <summary>How far before the roll the trigger begins, so that a push from the near end meets it.</summary>
    private const float Lead = 0.3f;

    /// <summary>The trigger of the last stage, when the roll has reached the far end.</summary>
    private const float LastReach = 0.5f;

    /// <summary>How far the scraper moves along the strip for one more stage: as far as the roll rises, so it keeps up.</summary>
    private const float StrokeLength = 0.45f;

    /// <summary>How far a push along the flat strip goes before it starts to roll.</summary>
    private const float FirstStroke = 0.1f;

    private int _step;
    private Vector2 _lastTouch;
    private float _stroked;

    public bool IsDone { get; private set; }

    public float WorkDone => IsDone ? 1 : (float)_step / _goCream.Length;

    public Node WorkedOn => Node;

    public void AllowCollider(bool allow)
    {
        if (Node.Get<Collider>() is { } collider)
            collider.Enabled = allow;
    }

    public void HideSteps()
    {
        foreach (var stage in _goCream)
            stage.Hide();
    }

    public void ShowStep()
    {
        HideSteps();
        _goCream[_step].Show();
        Node.LocalPosition = Node.LocalPosition with { Y = _heightList[_step] };
        ReachToTheEnd();
    }

    private void ReachToTheEnd()
    {
        if (_flatEnd is not { } end || Node.Get<BoxCollider>() is not { } box)
            return;
        var reach = MathF.Max(end - Node.LocalPosition.Y, LastReach);
        box.Size = box.Size with { Y = reach + Lead };
        box.Offset = box.Offset with { Y = (reach - Lead) / 2 };
    }

    protected override void OnCreate()
    {
        HideSteps();
        _goDone.Hide();
        ReachToTheEnd();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsDone || other.Node.Name != BlueberrySpoon.WorkingEndName)
            return;
        _lastTouch = other.Node.Position;
        _stroked = 0;
    }

    // Only a push along the strip rolls it: a scraper passing over it on its way elsewhere, or slid across it, does
    // not. Each stroke's length is another stage, as lifting it and setting it down again would be; the first comes
    // sooner, so that the push is seen to take at once.
    protected override void OnTriggerStay(Collider other)
    {
        if (IsDone || other.Node.Name != BlueberrySpoon.WorkingEndName)
            return;
        var moved = other.Node.Position - _lastTouch;
        _lastTouch = other.Node.Position;
        if (!IsUnder(other))
        {
            _stroked = 0;
            return;
        }
        // Along means close to up or down the plate; a slant, as on the way from the crock, starts the stroke afresh.
        if (MathF.Abs(moved.Y) > 2 * MathF.Abs(moved.X))
            _stroked += MathF.Abs(moved.Y);
        else if (moved != Vector2.Zero)
            _stroked = 0;
        if (_stroked < (_step == 0 ? FirstStroke : StrokeLength) || !_parentStep.Claim(this))
            return;
        _stroked = 0;
        Touch(other);
    }

    // The strips lie side by side and the scraper's end can touch two: only the one under its middle rolls.
    private bool IsUnder(Collider other) => _parentStep.StripUnder(other.Node.Position) == this;

    private void Touch(Collider other)
    {
        other.Node.Parent?.Get<BlueberrySpoon>()?.PlaySound();
        Feedback.Vibrate(150, 100);
        _step++;
        if (_step < _goCream.Length)
        {
            ShowStep();
            return;
        }
        IsDone = true;
        HideSteps();
        _goDone.Show();
        _parentStep.OnSubStepDone();
        AllowCollider(false);
    }
}
