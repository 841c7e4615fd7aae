using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>The phone is shaken until the drink in the shaker is mixed: three seconds of shaking in all.</summary>
public sealed class Shake : MiniStepBase
{
    private const float MixTime = 3;
    private const float RockAngle = 30;
    private const float RockTime = 0.3f;
    private const float MoveDelay = 1;

    /// <summary>How far the shaker leans for each world unit that the held finger has moved sideways.</summary>
    private const float LeanPerUnit = 25;

    /// <summary>The share of the way to its lean that the shaker goes in a frame: it follows the finger closely.</summary>
    private const float LeanFollow = 0.35f;

    /// <summary>The shake hint, shown and played when the sub-step starts.</summary>
    public required AuthoredTween _shakeTween;
    public required Shaker _shaker;

    /// <summary>The mixed drink; its alpha is the progress.</summary>
    public required SpriteRenderer _sprShakeLiquid;
    public required Node _goIngredients;
    public required MoveObject _moveObject;

    /// <summary>Without one, as in an editor, the shaker shakes by itself.</summary>
    public bool HasAccelerometer = true;

    public float accelerometerUpdateInterval = 1f / 60;
    public float lowPassKernelWidthInSeconds = 1;
    public float shakeDetectionThreshold = 1.7f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;

    private bool _isShaking;
    private bool _canShake;
    private bool _isShakingByItself;
    private bool _isMixed;
    private Tween? _fadeLiquidTween;

    public override void InitStep()
    {
        _canShake = false;
        base.InitStep();
    }

    public override void StartStep()
    {
        ShowHint();
        if (HasAccelerometer)
            _canShake = true;
        else
        {
            _isShakingByItself = true;
            ShakeCup();
            HideHint();
        }
        base.StartStep();
    }

    public override void EndStep()
    {
        _moveObject.OnEndStep -= EndStep;
        base.EndStep();
    }

    public void ShakeCup()
    {
        ESound.MilkTea_Shaking.Loop();
        VibrationManager.Instance.VibrateLoop(100, 1);
        var progress = _sprShakeLiquid.Alpha;
        var shaker = _shaker.Node;
        shaker.LocalAngle = -RockAngle;
        shaker.LocalRotateTo(RockAngle, RockTime, Ease.Linear).Forever(LoopKind.Yoyo);
        _fadeLiquidTween = _sprShakeLiquid.FadeTo(1, (1 - progress) * MixTime, Ease.Linear).Then(Mixed);
    }

    public void StopShakeCup()
    {
        ESound.MilkTea_Shaking.Stop();
        Feedback.StopVibrate();
        _shaker.Node.KillTweens();
        _shaker.Node.LocalAngle = 0;
        _fadeLiquidTween?.Kill();
    }

    protected override void OnCreate() => this.WatchLevelState(OnLevelStateChange);

    protected override void OnStart()
    {
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Accelerometer.Acceleration;
    }

    /// <summary>
    /// Until the shake is taken up, the shaker leans after the held finger as it moves to and fro, so that the player
    /// sees at once that the finger moves it; let go, it stands up again.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_canShake || _isShaking || _isMixed || _isShakingByItself)
            return;
        var shaker = _shaker.Node;
        var lean = Pointer.IsPressed
            ? Math.Clamp(
                (Pointer.WorldPosition.X - Camera.Main.ScreenToWorld(Pointer.PressPosition).X) * -LeanPerUnit,
                -RockAngle,
                RockAngle
            )
            : 0;
        shaker.LocalAngle = float.Lerp(shaker.LocalAngle, lean, LeanFollow);
    }

    protected override void OnFixedUpdate()
    {
        if (!_canShake)
            return;
        var acceleration = Accelerometer.Acceleration;
        lowPassValue += (acceleration - lowPassValue) * Math.Clamp(lowPassFilterFactor, 0, 1);
        var change = acceleration - lowPassValue;
        if (change.LengthSquared() >= shakeDetectionThreshold)
        {
            HideHint();
            if (!_isShaking)
            {
                _isShaking = true;
                ShakeCup();
            }
        }
        else if (_isShaking)
        {
            _isShaking = false;
            StopShakeCup();
            // Not mixed yet: the phone comes back, to say that the shaking goes on.
            ShowHint();
        }
    }

    private void OnLevelStateChange(ELevelState state)
    {
        if (_isMixed || StepState != StepState.Playing)
            return;
        if (state == ELevelState.Playing)
        {
            // A shaker that shakes by itself has nothing to tell it to start again.
            if (_isShakingByItself)
                ShakeCup();
            else
                _canShake = true;
        }
        else if (state is ELevelState.Pause or ELevelState.Lose)
        {
            StopShakeCup();
            _canShake = false;
        }
    }

    private void ShowHint()
    {
        _shakeTween.Node.Show();
        _shakeTween.Play();
    }

    private void HideHint()
    {
        _shakeTween.Node.Hide();
        _shakeTween.Rewind();
    }

    private void Mixed()
    {
        _isMixed = true;
        _goIngredients.Hide();
        _canShake = false;
        StopShakeCup();
        _moveObject.OnEndStep += EndStep;
        AfterRealTime(MoveDelay, _moveObject.StartStep);
    }
}
