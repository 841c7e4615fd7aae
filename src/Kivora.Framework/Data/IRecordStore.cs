namespace Framework;

/// <summary>Keeps each record's bytes under its key. A failed write is logged and leaves the old bytes.</summary>
internal interface IRecordStore
{
    bool Has(string key);

    byte[] Read(string key);

    void Write(string key, byte[] record);

    /// <summary>Keeps an unreadable record under another name, which frees its key.</summary>
    void SetAside(string key, string reason);

    void DeleteAll();
}
