using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;
using PlaySound = Brask.PlaySound;

namespace Brindle.LevelSheep;

/// <summary>
/// The mixer's button is pressed to whisk the bowl: the whisk turns while it is held, and each press, however short,
/// whisks at least <see cref="LeastPerPress"/> of the stir, so that a tap counts as a part of it; the step ends when the
/// whole stir has been whisked. How far it has come shows on the ring round the button alone, so it carries no bar of
/// its own.
/// </summary>
public sealed class StepStirring : Brask.ConditionStep
{
    public required ButtonObject _buttonObject;
    public required PlaySound _stirringSound;
    public required SkeletonAnimationHandler _stirringAnim;
    public required string _animationName;
    public required Node _bowl;
    public bool _isActiveAnim;

    /// <summary>How much of the stir each press whisks at least, let go however soon.</summary>
    public const float LeastPerPress = 1 / 3f;

    private float pressedAt;
    private float pauseAt = float.NaN;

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
        pauseAt = float.NaN;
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

    protected override void OnUpdate()
    {
        if (float.IsNaN(pauseAt) || _buttonObject.IsPressed || _stirringAnim.Progress < pauseAt)
            return;
        pauseAt = float.NaN;
        Pause();
    }

    private void Pressed()
    {
        pauseAt = float.NaN;
        pressedAt = _stirringAnim.Progress;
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
        // Let go before its part is whisked, the press goes on whisking until it is.
        var least = MathF.Min(1, pressedAt + LeastPerPress);
        if (_isActiveAnim && _stirringAnim.Progress < least)
            pauseAt = least;
        else
            Pause();
    }

    private void Pause()
    {
        if (_isActiveAnim)
            _stirringAnim.PauseAnimation();
        _stirringSound.Stop();
    }
}
