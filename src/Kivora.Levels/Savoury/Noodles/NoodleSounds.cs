namespace Kivora.NoodleLevel;

/// <summary>Reads the sound names that the layout gives the wok's steps.</summary>
internal static class NoodleSounds
{
    /// <summary>The sound of that name, whatever its letter case; none for a name that is no sound's.</summary>
    public static ESound Named(string name) =>
        Enum.TryParse<ESound>(name, ignoreCase: true, out var sound)
        && string.Equals(Enum.GetName(sound), name, StringComparison.OrdinalIgnoreCase)
            ? sound
            : ESound.None;
}
