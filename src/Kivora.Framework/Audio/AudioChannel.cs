namespace Framework;

/// <summary>A voice that <see cref="AudioManager"/> lends out and takes again once it is free.</summary>
public abstract class AudioChannel : Component
{
    public Voice Source { get; } = new();

    /// <summary>The channel is taken. It belongs to the caller it was given to only while this is set.</summary>
    public bool IsPlay { get; private set; }

    public bool IsMute
    {
        get => Source.Mute;
        set => Source.Mute = value;
    }

    public void Stop()
    {
        Free();
        Source.Stop();
    }

    /// <summary>Gives the channel up without silencing it.</summary>
    internal void Free()
    {
        IsPlay = false;
        StopRoutines();
    }

    protected override void OnAttach() => Node.Add(Source);

    protected override void OnDisable() => Stop();

    protected void Begin(AudioClip? clip, float volume, float delay, bool isLoop, bool isMute)
    {
        Stop();
        IsPlay = true;
        Source.Clip = clip;
        Source.Volume = volume;
        Source.Loop = isLoop;
        Source.Mute = isMute;
        Source.Play(delay);
    }
}
