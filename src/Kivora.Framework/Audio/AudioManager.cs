namespace Framework;

/// <summary>All sound and music goes through here, on channels that are made as needed and then reused.</summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    public IReadOnlyList<AudioClip> _musicClipList = [];
    public IReadOnlyList<AudioClip> _soundClipList = [];

    private const int PoolCapacity = 10;
    private const int PoolLimit = 20;

    private readonly List<MusicChannel> _musicChannels = [];
    private readonly List<SoundChannel> _soundChannels = [];
    private readonly ObjectPool<MusicChannel> _musicChannelPool;
    private readonly ObjectPool<SoundChannel> _soundChannelPool;
    private bool _isMuteMusic;
    private bool _isMuteSound;

    public AudioManager()
    {
        _musicChannelPool = CreatePool(_musicChannels);
        _soundChannelPool = CreatePool(_soundChannels);
    }

    /// <summary>Muted music plays on, unheard.</summary>
    public bool IsMuteMusic
    {
        get => _isMuteMusic;
        set => SetMute(ref _isMuteMusic, value, _musicChannels);
    }

    /// <summary>A muted sound plays on, unheard, and counts as playing.</summary>
    public bool IsMuteSound
    {
        get => _isMuteSound;
        set => SetMute(ref _isMuteSound, value, _soundChannels);
    }

    /// <summary>Every sound channel made so far, taken or free.</summary>
    public IReadOnlyList<SoundChannel> SoundChannels => _soundChannels;

    /// <summary>Plays a sound on a free channel. The timed stop applies to loops only, and counts game time.</summary>
    public SoundChannel PlaySound(
        ESound soundKey,
        float volume = 1,
        float delay = 0,
        bool isLoop = false,
        bool isSetTimeStop = false,
        float timeStop = 0
    )
    {
        var channel = TakeChannel(_soundChannels, _soundChannelPool);
        var clip = GetSoundAudioClip(soundKey);
        if (isLoop)
            channel.PlayLoop(soundKey, clip, volume, delay, isSetTimeStop, timeStop, IsMuteSound);
        else
            channel.Play(soundKey, clip, volume, delay, IsMuteSound);
        return channel;
    }

    public void StopSound(ESound soundKey)
    {
        foreach (var channel in _soundChannels)
            if (channel.SoundKey == soundKey)
                channel.Stop();
    }

    public void StopAllSound() => _soundChannels.ForEach(channel => channel.Stop());

    public bool IsSoundPlaying(ESound soundKey)
    {
        foreach (var channel in _soundChannels)
            if (channel.IsPlay && channel.SoundKey == soundKey)
                return true;
        return false;
    }

    public AudioClip? GetSoundAudioClip(ESound soundKey) => FindClip(_soundClipList, soundKey.ToString());

    /// <summary>Loops a piece of music in place of whatever music is playing.</summary>
    public MusicChannel PlayMusic(EMusic musicKey, float volume)
    {
        _musicChannels.ForEach(playing => playing.Stop());
        var channel = TakeChannel(_musicChannels, _musicChannelPool);
        channel.Play(musicKey, FindClip(_musicClipList, musicKey.ToString()), volume, IsMuteMusic);
        return channel;
    }

    /// <summary>Frees the music's channel. It is heard until the next <see cref="PlayMusic"/> takes over.</summary>
    public void StopMusic(EMusic musicKey) => _musicChannels.Find(channel => channel.MusicKey == musicKey)?.Free();

    private static T TakeChannel<T>(List<T> channels, ObjectPool<T> pool)
        where T : AudioChannel => channels.Find(channel => !channel.IsPlay) ?? pool.Get();

    private static AudioClip? FindClip(IReadOnlyList<AudioClip> clips, string name) =>
        clips.FirstOrDefault(clip => clip.Name == name);

    private static void SetMute(ref bool isMute, bool value, IEnumerable<AudioChannel> channels)
    {
        if (isMute == value)
            return;

        isMute = value;
        foreach (var channel in channels)
            channel.IsMute = value;
    }

    private ObjectPool<T> CreatePool<T>(List<T> channels)
        where T : AudioChannel, new() =>
        new(
            create: () => Node.AddChild(typeof(T).Name).Add<T>(),
            onGet: channel =>
            {
                channel.Node.Show();
                channels.Add(channel);
            },
            onRelease: channel =>
            {
                channel.Node.Hide();
                channels.Remove(channel);
            },
            onDestroy: channel => channel.Node.Destroy(),
            PoolCapacity,
            PoolLimit
        );
}
