namespace Kivora.Services;

/// <summary>Something that shakes in the player's hand, such as a game pad.</summary>
public interface IVibrator
{
    const int DefaultAmplitude = -1;

    /// <summary>Starts one pulse and returns. The amplitude is 1 to 255, or <see cref="DefaultAmplitude"/>.</summary>
    void Vibrate(long milliseconds, int amplitude);
}
