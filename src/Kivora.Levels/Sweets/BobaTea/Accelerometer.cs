namespace Kivora.Veltor;

/// <summary>
/// Tells a shaken phone from one that is held still or slowly turned: the acceleration strays far from its own running
/// average. It reports nothing while the play is paused or the time stands still.
/// </summary>
public sealed class Accelerometer : Component
{
    public bool IsShaking;
    public bool CanShake = true;

    /// <summary>In g. Squared before the first frame, as the measure is.</summary>
    public float shakeDetectionThreshold = 2;
    public float accelerometerUpdateInterval = 1f / 60;
    public float lowPassKernelWidthInSeconds = 1;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;

    protected override void OnStart()
    {
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassValue = Engine.Accelerometer.Acceleration;
    }

    protected override void OnEnable()
    {
        var state = LevelManager.Instance.CurLevelState;
        state.OnValueChanged -= HandleStateChange;
        state.OnValueChanged += HandleStateChange;
    }

    protected override void OnDisable() => LevelManager.Instance.CurLevelState.OnValueChanged -= HandleStateChange;

    protected override void OnUpdate()
    {
        if (Time.Scale == 0 || !CanShake)
        {
            IsShaking = false;
            return;
        }
        var acceleration = Engine.Accelerometer.Acceleration;
        lowPassValue = Vector3.Lerp(lowPassValue, acceleration, Math.Clamp(lowPassFilterFactor, 0, 1));
        IsShaking = (acceleration - lowPassValue).LengthSquared() >= shakeDetectionThreshold;
    }

    private void HandleStateChange(ELevelState state) => CanShake = state == ELevelState.Playing;
}
