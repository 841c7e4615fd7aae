namespace Brask;

/// <summary>Plays the <see cref="ESound"/> that its node is named after, and stops it when it is disabled.</summary>
public class PlaySound : Component
{
    public float _delay;
    public bool _isLoop;

    /// <summary>Starts over if it is playing; otherwise a second play does nothing.</summary>
    public bool _isRewind;
    public bool _playWhenStart;
    public bool _stopWhenPause;
    public bool _stopWhenLose;
    public Particles? _fxWhenPlaySound;

    private ESound _sound;

    public void Play() => Play(_isLoop);

    public void Play(bool isLoop)
    {
        if (_isRewind)
            Stop();
        else if (_sound.IsPlaying)
            return;
        if (_sound != ESound.None)
            AudioManager.Instance.PlaySound(_sound, 1, _delay, isLoop);
        _fxWhenPlaySound?.Play();
    }

    public void Stop()
    {
        _sound.Stop();
        _fxWhenPlaySound?.Stop();
    }

    protected override void OnAttach() => Enum.TryParse(Node.Name, out _sound);

    protected override void OnCreate()
    {
        this.WatchTimeout(Stop);
        this.WatchLevelState(state =>
        {
            if (state == ELevelState.Lose && _stopWhenLose || state == ELevelState.Pause && _stopWhenPause)
                Stop();
        });
        if (_playWhenStart)
            Play();
    }

    protected override void OnDisable() => Stop();
}
