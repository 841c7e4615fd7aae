namespace Kivora.Toolkit;

/// <summary>A looped sound that plays while a tool moves and falls silent while it rests.</summary>
internal sealed class MovingToolSound
{
    private const float CheckInterval = 0.1f;

    private SoundChannel? channel;
    private ESound playing;
    private Vector3 lastPosition;
    private float checkTime;

    // The channel is pooled: once it has been stopped elsewhere it may be playing someone else's sound.
    private bool IsPlaying => channel.Exists() && channel.IsPlay && channel.SoundKey == playing;

    public void Start(ESound sound)
    {
        Stop();
        if (sound != ESound.None)
            (channel, playing) = (AudioManager.Instance.PlaySound(sound, 1, 0, true), sound);
    }

    public void Stop()
    {
        if (IsPlaying)
            channel!.Stop();
        channel = null;
    }

    public void Follow(Node tool, ESound sound)
    {
        if (Time.Elapsed <= checkTime)
            return;
        checkTime = Time.Elapsed + CheckInterval;
        if (Vector3.DistanceSquared(tool.Position3, lastPosition) < 1e-10f)
            Stop();
        else if (!IsPlaying)
            Start(sound);
        lastPosition = tool.Position3;
    }
}
