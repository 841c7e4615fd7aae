namespace Kivora.Services;

/// <summary>Advertisements that are heard during play, behind a small icon.</summary>
public interface IAudioAds
{
    void OnApplicationPause(bool paused);

    bool IsPlaying(string placement);

    void Remove(string placement);
}
