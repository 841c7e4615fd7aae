namespace Kivora.Services;

/// <summary>Writes the preferences once in each frame that changed them, so that a kill loses no more than that frame.</summary>
internal sealed class PreferenceSaver(Preferences preferences) : Component
{
    protected override void OnLateUpdate()
    {
        if (preferences.HasNewChanges)
            preferences.Save();
    }

    protected override void OnApplicationQuit()
    {
        preferences.Save();

        // The quit hooks that run after this one may change more.
        WhenDestroyed(preferences.Save);
    }
}
