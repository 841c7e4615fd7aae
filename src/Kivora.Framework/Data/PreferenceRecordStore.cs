using Kivora.Services;

namespace Framework;

/// <summary>Records as Base64 texts in the preferences.</summary>
internal sealed class PreferenceRecordStore(Preferences preferences) : IRecordStore
{
    public bool Has(string key) => preferences.HasKey(key);

    public byte[] Read(string key) => Convert.FromBase64String(preferences.GetString(key));

    public void Write(string key, byte[] record)
    {
        preferences.SetString(key, Convert.ToBase64String(record));
        preferences.Save();
    }

    public void SetAside(string key, string reason) => preferences.SetAside(key, reason);

    public void DeleteAll()
    {
        preferences.DeleteAll();
        preferences.Save();
        Log.Info("All saves were deleted.");
    }
}
