namespace Merido.MeridoGoogleUMP;

public sealed class MeridoUMPConfig : MeridoConfig
{
    /// <summary>A <see cref="MeridoUMP.ConfigResult"/>.</summary>
    public int m_ump_consent;

    /// <summary>Asks for the stored consent to be reset, which happens once per installation.</summary>
    public bool m_reset_cmp;
}
