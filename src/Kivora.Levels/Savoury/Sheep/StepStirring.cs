using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;
using PlaySound = Brask.PlaySound;

namespace Brindle.LevelSheep;

/// <summary>
/// The mixer's button is held down to whisk the bowl: the whisk turns while it is held and stops when it is let go,
/// and the step ends when the whole stir has been held for. How far it has come shows on the ring round the button
/// alone, so it carries no bar of its own.
/// </summary>
public sealed class StepStirring : Brask.ConditionStep
{
    public required ButtonObject _buttonObject;
    public required PlaySound _stirringSound;
    public required SkeletonAnimationHandler _stirringAnim;
    public required string _animationName;
    public required Node _bowl;
    public bool _isActiveAnim;

    public override void InitStep()
    {
        base.InitStep();
        _buttonObject.SetInteractable(false);
    }

    public override void StartStep()
    {
        base.StartStep();
        _buttonObject.SetInteractable(true);
        _buttonObject.OnButtonPressed.Add(Pressed);
        _buttonObject.OnButtonReleased.Add(Released);
        _isActiveAnim = false;
        _stirringAnim.SetAnimation(_animationName, false);
    }

    public override void EndStep()
    {
        base.EndStep();
        _stirringSound.Stop();
        _buttonObject.SetInteractable(false);
        _buttonObject.OnButtonPressed.Remove(Pressed);
        _buttonObject.OnButtonReleased.Remove(Released);
    }

    protected override void OnDisable() => _stirringSound.Stop();

    private void Pressed()
    {
        if (!_isActiveAnim)
        {
            _isActiveAnim = true;
            _stirringAnim.PlayAnimation(_animationName, false, onCompleted: EndStep);
        }
        else
            _stirringAnim.ResumeAnimation();
        _stirringSound.Play();
    }

    private void Released()
    {
        if (_isActiveAnim)
            _stirringAnim.PauseAnimation();
        _stirringSound.Stop();
    }
}
