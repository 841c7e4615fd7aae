namespace Kivora.Services;

/// <summary>The game never starts an audio advertisement, so there is none to pause or remove.</summary>
public sealed class NoAudioAds : IAudioAds
{
    public void OnApplicationPause(bool paused) { }

    public bool IsPlaying(string placement) => false;

    public void Remove(string placement) { }
}
