/*
 * Runs one timed mixing: OnCondition starts the machine, the buzz, the rocking and the fades of
 * two sprite lists, then raises the caller's event once the cup is upright again. OnCreate sets
 * the look the fades start from. WorkDone follows the same run by its start time, not by the
 * tweens.
 */
namespace Kivora.Veltor.Level2;

/// <summary>A cup of pieces that the mixer turns into a smooth mixture, shaking for two seconds as it does.</summary>
public sealed class Step14Cup : Component, IMeasuredWork
{
    private const float Tilt = 15;
    private const float Swing = 0.2f;
    /// <summary>
    /// One swing out, these, and one back must fill MixTime: 0.2 + 8 × 0.2 + 0.2 = 2 seconds.
    /// Otherwise the fades and the bar end apart from the rocking.
    /// </summary>
    private const int Swings = 8;
    private const float MixTime = 2;

    public ItemColorType Type;
    public required Node _goMixer;
    public List<SpriteRenderer> _fadeList = [];
    public List<SpriteRenderer> _showList = [];

    private bool _isDone;
    /// <summary>
    /// NaN means not started, which WorkDone turns into 0; half a second in, it gives 0.5 / 2 =
    /// 0.25.
    /// </summary>
    private float _startedAt = float.NaN;

    public bool IsDone => _isDone;

    /// <summary>How far the mixing has come, for the bar over the cup.</summary>
    public float WorkDone => float.IsNaN(_startedAt) ? 0 : Math.Clamp((Time.Elapsed - _startedAt) / MixTime, 0, 1);

    public Node WorkedOn => Node;

    public void OnCondition(EventList callback)
    {
        // Set as mixing begins, so IsDone is true well before the callback is raised.
        _isDone = true;
        _startedAt = Time.Elapsed;
        _goMixer.Show();
        ESound.lhtd_Machine_on.Play();
        VibrationManager.Instance.VibrateLoop(100, 1);
        Node.LocalRotateTo(Tilt, Swing, Ease.Linear)
            .Then(() =>
                Node.LocalRotateTo(-Tilt, Swing, Ease.Linear)
                    .Loop(Swings, LoopKind.Yoyo)
                    .Then(() =>
                    {
                        VibrationManager.Instance.StopVibrate();
                        Node.LocalRotateTo(0, Swing, Ease.Linear)
                            .Then(() =>
                            {
                                _goMixer.Hide();
                                callback.Raise();
                            });
                    })
            );
        foreach (var sprite in _fadeList)
            sprite.FadeTo(0, MixTime);
        foreach (var sprite in _showList)
            sprite.FadeTo(1, MixTime);
    }

    protected override void OnCreate()
    {
        _goMixer.Hide();
        foreach (var sprite in _fadeList)
            sprite.Alpha = 1;
        foreach (var sprite in _showList)
            sprite.Alpha = 0;
    }

    protected override void OnDisable() => AudioManager.Instance.StopSound(ESound.lhtd_Machine_on);
}
