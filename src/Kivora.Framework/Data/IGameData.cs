namespace Framework;

/// <summary>A component whose record outlives the run.</summary>
public interface IGameData
{
    /// <summary>Runs once the record is ready, whether new, migrated or loaded.</summary>
    void Initiate();

    /// <summary>Creates the default record.</summary>
    void NewData();

    /// <summary>Migrates the stored record; runs in place of <see cref="LoadData"/> when <see cref="HasUpdateData"/> says so.</summary>
    void UpdateData();

    void Delete();

    void SaveData();

    void LoadData();

    bool HasData();

    bool HasUpdateData();

    IEnumerable<Wait> ProcessData();

    /// <summary>The key under which the record is stored.</summary>
    string GetName();
}
