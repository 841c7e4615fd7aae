namespace Merido.MeridoCore;

/// <summary>The keys of the update prompt. This game reads those that end in "android", as its platform is reported.</summary>
public sealed class ForceUpdateConfig : MeridoConfig
{
    public string m_core_popupUpdate_url_store_android = "";
    public string m_core_popupUpdate_url_store_ios = "";
    public string m_core_popupUpdate_minVersion_android = "";
    public string m_core_popupUpdate_minVersion_ios = "";
    public string m_core_popupUpdate_targetVersion_android = "";
    public string m_core_popupUpdate_targetVersion_ios = "";
}
