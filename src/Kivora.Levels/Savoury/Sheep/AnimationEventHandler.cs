namespace Brindle.LevelSheep;

/// <summary>
/// Passes the named events of a clip to the layout: a clip's "begin", "end", "sound" and "stop-sound" events raise
/// the matching event here.
/// </summary>
public sealed class AnimationEventHandler : Component
{
    public const string Begin = "begin",
        End = "end",
        Sound = "sound",
        StopSoundEvent = "stop-sound";

    public EventList OnBeginEvent { get; } = new();
    public EventList OnEndEvent { get; } = new();
    public EventList OnPlaySoundEvent { get; } = new();
    public EventList OnStopSoundEvent { get; } = new();

    public void StartAnimation() => OnBeginEvent.Raise();

    public void EndAnimation() => OnEndEvent.Raise();

    public void PlaySound() => OnPlaySoundEvent.Raise();

    public void StopSound() => OnStopSoundEvent.Raise();

    protected override void OnCreate() => Node.Require<ClipPlayer>().EventRaised.Add(this, Raised);

    private void Raised(string name)
    {
        switch (name)
        {
            case Begin:
                StartAnimation();
                break;
            case End:
                EndAnimation();
                break;
            case Sound:
                PlaySound();
                break;
            case StopSoundEvent:
                StopSound();
                break;
        }
    }
}
