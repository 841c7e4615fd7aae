namespace Kivora.Veltor.IceCream1;

/// <summary>One strip, rolled up a stage at each touch of the scraper. It rises along the plate as it rolls.</summary>
public sealed class SubStep6 : Component
{
    /// <summary>Its local height at each stage.</summary>
    public required float[] _heightList;

    /// <summary>The stage pictures. The first, the flat strip, shows before the first touch.</summary>
    public required Node[] _goCream;

    /// <summary>The finished roll.</summary>
    public required Node _goDone;
    public required Step6 _parentStep;

    private int _step;

    public bool IsDone { get; private set; }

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
    }

    protected override void OnCreate()
    {
        HideSteps();
        _goDone.Hide();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsDone || other.Node.Name != BlueberrySpoon.WorkingEndName)
            return;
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
