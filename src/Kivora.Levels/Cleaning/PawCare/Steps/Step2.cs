using Kivora.KorrinCommon;

namespace Brindle.FootCat;

/// <summary>Five long claws to trim. The scissors end the step when they are let go after the fifth.</summary>
public sealed class Step2 : StepBase
{
    private const int Claws = 5;

    public required FootCatController _footCatController;
    public required Item1 _item1;
    public required Node _scratchStep2;
    public int _countCutNail;
    private bool _isEndStep;

    public bool IsEndStep => _isEndStep;

    public override void InitStep()
    {
        base.InitStep();
        // The scissors can cut as soon as the paw is up, before this step starts: every cut counts.
        _item1.OnCutNail.Bind(OnCutNail);
    }

    public override void StartStep()
    {
        _scratchStep2.Active = true;
        base.StartStep();
    }

    public override void EndStep()
    {
        _footCatController._currentStepIndex = 2;
        base.EndStep();
        Feedback.StopVibrate();
    }

    public void OnCutNail(int count)
    {
        _countCutNail += count;
        Feedback.Vibrate(150);
        if (_countCutNail >= Claws && !_isEndStep)
            _isEndStep = true;
    }
}
