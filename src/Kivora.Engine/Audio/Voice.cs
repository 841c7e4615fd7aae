namespace Kivora.Engine;

/// <summary>
/// Plays one clip at a time. Whether it is playing follows the game's real-time clock, never the sound device, so a
/// play is the same with and without one. It falls silent when it is disabled.
/// </summary>
public sealed class Voice : Component
{
    private double endsAt;
    private long track;

    /// <summary>Like <see cref="Loop"/>, it takes effect at the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            SendGain();
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            SendGain();
        }
    }

    /// <summary>True also while it is muted or waits out its delay.</summary>
    public bool IsPlaying => endsAt > Now;

    private static double Now => Game.Current.Clocks.Real;

    private static Mixer? Mixer => Game.Current.Options.Mixer;

    private float Gain => Mute ? 0 : Volume;

    /// <summary>Plays the clip from its start, after a delay in seconds of real time.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null || !Enabled || !Node.IsLive)
            return;

        delay = Math.Max(delay, 0);
        endsAt = Loop ? double.PositiveInfinity : Now + delay + Clip.Length;
        track = Mixer?.Start(Clip, Gain, Loop, delay, Now) ?? 0;
    }

    public void Stop()
    {
        // The device lags the game a little: a clip that is over by the clock is left to sound its last moments.
        if (IsPlaying)
            Mixer?.Stop(track, Now);
        (endsAt, track) = (0, 0);
    }

    protected override void OnDisable() => Stop();

    private void SendGain()
    {
        if (track != 0)
            Mixer?.SetGain(track, Gain);
    }
}
