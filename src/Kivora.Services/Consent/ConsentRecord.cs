namespace Kivora.Services;

/// <summary>The player's remembered answer to the consent form.</summary>
public sealed class ConsentRecord(Preferences preferences)
{
    private const string Key = "consent";

    /// <summary>Whether the journal may be kept; null until the form has been answered.</summary>
    public bool? Answer
    {
        get => preferences.HasKey(Key) ? preferences.GetInt(Key) == 1 : null;
        set
        {
            if (value is { } agrees)
                preferences.SetInt(Key, agrees ? 1 : 0);
            else
                preferences.DeleteKey(Key);
        }
    }
}
