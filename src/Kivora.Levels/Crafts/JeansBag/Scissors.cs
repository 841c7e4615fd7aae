namespace Brindle.LevelBrindleBag;

/// <summary>Opens and closes the scissors' blades, with a snip each time, while an automatic cut runs.</summary>
public sealed class Scissors : Component
{
    private const float SnipTime = 0.15f;

    public required Node _scissorsBack;
    public required Node _scissorsFront;

    /// <summary>The angle that both blades turn to at the end of each snip.</summary>
    public float _targetRotationZ = 12;
    public bool _isLoop = true;

    private float _defaultRotationZBack;
    private float _defaultRotationZFront;
    private Tween? _cuttingSequence;

    public void Setup() =>
        _cuttingSequence = NewSequence()
            .Append(_scissorsBack.LocalRotateTo(_targetRotationZ, SnipTime, Ease.Linear))
            .Join(_scissorsFront.LocalRotateTo(_targetRotationZ, SnipTime, Ease.Linear))
            .Call(() => AudioManager.Instance.PlaySound(ESound.BrindleBag_Scissors))
            .Loop(_isLoop ? -1 : 1, LoopKind.Yoyo)
            .Pause();

    public void StartCuttingAnim()
    {
        if (_cuttingSequence is null)
            Setup();
        _cuttingSequence!.Play();
    }

    public void StopCuttingAnim()
    {
        _cuttingSequence?.Pause();
        _scissorsBack.LocalAngle = _defaultRotationZBack;
        _scissorsFront.LocalAngle = _defaultRotationZFront;
        ESound.BrindleBag_Scissors.Stop();
    }

    protected override void OnCreate()
    {
        (_defaultRotationZBack, _defaultRotationZFront) = (_scissorsBack.LocalAngle, _scissorsFront.LocalAngle);
        Setup();
    }
}
