using Kivora.Services;
using static SDL.SDL3;

namespace Kivora.Desktop;

/// <summary>Rumbles every game pad that is plugged in. The window opens and closes them as they come and go.</summary>
internal sealed unsafe class GamepadVibrator : IVibrator
{
    private const int MediumAmplitude = 150;

    public void Vibrate(long milliseconds, int amplitude)
    {
        if (!SDL_HasGamepad())
            return;

        amplitude = amplitude == IVibrator.DefaultAmplitude ? MediumAmplitude : Math.Clamp(amplitude, 0, byte.MaxValue);
        var strength = (ushort)(amplitude * ushort.MaxValue / byte.MaxValue);
        using var pads = SDL_GetGamepads();
        for (var i = 0; i < pads?.Count; i++)
            SDL_RumbleGamepad(SDL_GetGamepadFromID(pads[i]), strength, strength, uint.CreateSaturating(milliseconds));
    }
}
