using Kivora.Services;

namespace Framework.Attributes;

/// <summary>A table whose rows can be refreshed from a sheet: each column fills the member of the same name.</summary>
public abstract class GoogleSheetConfigSO<T> : GameConfig
{
    public string _sheetId = "";
    public string _gridId = "";

    /// <summary>Where <see cref="Sync"/> keeps the downloaded text; empty for nowhere.</summary>
    public string _tsvCachePath = "";

    /// <summary>Where <see cref="Sync"/> keeps the converted JSON; empty for nowhere.</summary>
    public string _jsonCachePath = "";

    public List<T> _datas = [];

    [ButtonMethod]
    public void OpenSheet() =>
        Platform.Current.Browser.Open(
            GoogleSheetHelper.SheetAddress(_sheetId, $"edit#gid={Uri.EscapeDataString(_gridId)}")
        );

    /// <summary>Refreshes the rows and both cache files. A failure is thrown and leaves the rows as they were.</summary>
    [ButtonMethod]
    public void Sync() => GoogleSheetHelper.GetConfig<T>(_sheetId, _gridId, OnSynced, _tsvCachePath, _jsonCachePath);

    /// <summary>Refreshes the rows in memory only.</summary>
    public void SyncRuntime(Action? callback = null)
    {
        GoogleSheetHelper.GetConfig<T>(_sheetId, _gridId, OnSynced);
        callback?.Invoke();
    }

    protected virtual void OnSynced(List<T> googleSheetData) => _datas = googleSheetData;
}
