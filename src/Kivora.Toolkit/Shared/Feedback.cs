using Kivora.SaveData;
using Kivora.Services;

namespace Kivora.Toolkit;

/// <summary>Sound and vibration as levels use them.</summary>
public static class Feedback
{
    private const int DefaultAmplitude = -1;

    /// <summary>The same test that tools make: over any image that takes the pointer.</summary>
    public static bool IsPointerOverUI => UIManager.Instance.IsPointerOverUIObject();

    extension(ESound sound)
    {
        public void Play() => AudioManager.Instance.PlaySound(sound);

        /// <summary>Loops until <see cref="Stop"/>, unless it is playing already.</summary>
        public void Loop() => AudioHelper.PlaySoundIfNotPlaying(sound, true);

        /// <summary>Stops every channel that plays it. Safe while the game shuts down.</summary>
        public void Stop()
        {
            if (!Game.Current.IsQuitting)
                AudioManager.Instance.StopSound(sound);
        }

        public bool IsPlaying => AudioManager.Instance.IsSoundPlaying(sound);
    }

    extension(ESound)
    {
        /// <summary>
        /// The sound that a layout names, whatever its letter case; <see cref="ESound.None"/> for a name that is no
        /// sound's, such as a number or a list of names.
        /// </summary>
        public static ESound Named(string name) =>
            Enum.TryParse<ESound>(name, ignoreCase: true, out var sound)
            && string.Equals(Enum.GetName(sound), name, StringComparison.OrdinalIgnoreCase)
                ? sound
                : ESound.None;
    }

    public static void Vibrate(int milliseconds = 150, int amplitude = DefaultAmplitude) =>
        VibrationManager.Instance.Vibrate(milliseconds, amplitude);

    /// <summary>
    /// A single buzz straight from the device, behind the save record's switch only: for levels whose touches are too
    /// short to go through the manager's own switch and loop.
    /// </summary>
    public static void VibrateDevice(int milliseconds, int amplitude = DefaultAmplitude)
    {
        if (UserData.Current.HasVibration())
            Platform.Current.Vibrator?.Vibrate(milliseconds, amplitude);
    }

    /// <summary>The pulses of a tool at work.</summary>
    public static void VibrateLoop() => VibrationManager.Instance.VibrateLoop(100, 100);

    /// <summary>Safe while the game shuts down.</summary>
    public static void StopVibrate()
    {
        if (!Game.Current.IsQuitting)
            VibrationManager.Instance.StopVibrate();
    }
}
