using Kivora.SaveData;
using Kivora.Services;

namespace Framework;

/// <summary>Touch feedback, behind the player's switch. An amplitude is 1 to 255, or -1 for the device's own.</summary>
public sealed class VibrationManager : MonoSingleton<VibrationManager>
{
    public const string SaveKey = "VibrationManager";

    private const float SecondsBetweenPulses = 0.1f;

    /// <summary>Keeps the switch in a preference instead of the save record.</summary>
    public bool IsPreferenceSave;

    private Routine? loop;

    public bool IsVibrationOn
    {
        get =>
            IsPreferenceSave ? Platform.Current.Preferences.GetInt(SaveKey, 1) == 1 : UserData.Current.HasVibration();
        set
        {
            if (IsPreferenceSave)
                Platform.Current.Preferences.SetInt(SaveKey, value ? 1 : 0);
            else
                UserData.Current.SetVibration(value);
        }
    }

    public bool IsLooping => loop is { IsRunning: true };

    public void Vibrate(long milliseconds, int amplitude = IVibrator.DefaultAmplitude)
    {
        if (IsVibrationOn)
            VibrateDevice(milliseconds, amplitude);
    }

    /// <summary>Pulses until <see cref="StopVibrate"/>, in place of a loop that already runs.</summary>
    public void VibrateLoop(long timeEachVibrate = 100, int amplitude = 100)
    {
        if (!IsVibrationOn)
            return;
        StopVibrate();
        loop = StartRoutine(Pulse(timeEachVibrate, amplitude));
    }

    /// <summary>Ends the loop. A pulse that is under way runs out.</summary>
    public void StopVibrate() => loop?.Stop();

    private static IEnumerable<Wait> Pulse(long milliseconds, int amplitude)
    {
        while (true)
        {
            VibrateDevice(milliseconds, amplitude);
            yield return Wait.Seconds(SecondsBetweenPulses);
        }
    }

    private static void VibrateDevice(long milliseconds, int amplitude)
    {
        if (UserData.Current.HasVibration())
            Platform.Current.Vibrator?.Vibrate(milliseconds, amplitude);
    }
}
