namespace Framework;

/// <summary>Where the data manager keeps the records: all in the preferences, or one file each.</summary>
public enum ESaveType
{
    Prefs = 0,
    File = 1,
}
