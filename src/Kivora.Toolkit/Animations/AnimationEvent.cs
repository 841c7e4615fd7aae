namespace Kivora.KorrinCommon;

/// <summary>Turns the events of a clip into event lists that steps can listen to.</summary>
public class AnimationEvent : Component
{
    public EventList OnBeginEvent { get; } = new();
    public EventList OnEndEvent { get; } = new();
    public EventList OnPlaySoundEvent { get; } = new();
    public EventList OnStopSoundEvent { get; } = new();

    public void StartAnimation() => OnBeginEvent.Raise();

    public void EndAnimation() => OnEndEvent.Raise();

    public void PlaySound() => OnPlaySoundEvent.Raise();

    public void StopSound() => OnStopSoundEvent.Raise();
}
