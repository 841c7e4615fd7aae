namespace Kivora.NoodleLevel;

/// <summary>The sounds that the layout names for the wok's clips.</summary>
internal static class WokSound
{
    /// <summary>A name that is no sound's is the layout's mistake, found as the level starts.</summary>
    public static void Check(Component step, string name)
    {
        if (ESound.Named(name) is ESound.None)
            throw new InvalidOperationException($"{step.Node.Name}: \"{name}\" is no sound's name.");
    }
}
