namespace Framework;

/// <summary>Carries one sound effect at a time.</summary>
public sealed class SoundChannel : AudioChannel
{
    /// <summary>The last sound it was given, which it keeps after stopping.</summary>
    public ESound SoundKey { get; private set; }

    public void Play(ESound soundKey, AudioClip? clip, float volume, float delay, bool isMuteSound)
    {
        SoundKey = soundKey;
        Begin(clip, volume, delay, isLoop: false, isMuteSound);
        StartRoutine(StopAfter(Wait.Until(() => !Source.IsPlaying)));
    }

    /// <summary>Loops until stopped or, when a time is set, for that many seconds of game time.</summary>
    public void PlayLoop(
        ESound soundKey,
        AudioClip? clip,
        float volume,
        float delay,
        bool isSetTimeStop,
        float timeStop,
        bool isMuteSound
    )
    {
        SoundKey = soundKey;
        Begin(clip, volume, delay, isLoop: true, isMuteSound);
        if (clip is null)
            StartRoutine(StopAfter(Wait.NextFrame));
        else if (isSetTimeStop)
            StartRoutine(StopAfter(Wait.Seconds(delay + timeStop)));
    }

    private IEnumerable<Wait> StopAfter(Wait wait)
    {
        yield return wait;
        Stop();
    }
}
