namespace Merido.MeridoCore;

/// <summary>The prompt to update the game, with or without a way to dismiss it.</summary>
public sealed class MeridoPopupForceUpdate : Component
{
    public required Node groupOkCancel;
    public required Node groupOk;
    public required Label textTitle;
    public required Label textUpdate;
    public required Label textUpdate1;
    public required Label textCancel;

    public void ShowOkCancel() => (groupOkCancel.Active, groupOk.Active) = (true, false);

    public void ShowOkOnly() => (groupOkCancel.Active, groupOk.Active) = (false, true);

    /// <summary>Puts the texts into the system's language, if there is a translation.</summary>
    public void UpdateUI()
    {
        if (
            MeridoPopupForceUpdateLanguage.localizeInfos.FirstOrDefault(info =>
                info.Language == MDeviceInfoRepo.Language
            )
            is not { } texts
        )
            return;
        textTitle.Text = texts.Title;
        textUpdate.Text = textUpdate1.Text = texts.Update;
        textCancel.Text = texts.Cancel;
    }

    /// <summary>Opens the store. The address comes from a server, so any but a web or store page gives way to our own.</summary>
    public void ButtonUpdate()
    {
        var named = MeridoConfig.Instance<ForceUpdateConfig>().m_core_popupUpdate_url_store_android;
        Platform.Current.Browser.Open(
            Uri.TryCreate(named, UriKind.Absolute, out var page) && page.Scheme is "https" or "market"
                ? named
                : "market://details?id=" + AppInfo.Identifier
        );
    }

    public void ButtonCancel() => Node.Hide();
}
