namespace Framework;

/// <summary>Loops one piece of music at a time.</summary>
public sealed class MusicChannel : AudioChannel
{
    public EMusic MusicKey { get; private set; }

    public void Play(EMusic musicKey, AudioClip? clip, float volume, bool isMuteSound, float delay = 0)
    {
        MusicKey = musicKey;
        Begin(clip, volume, delay, isLoop: true, isMuteSound);
    }
}
