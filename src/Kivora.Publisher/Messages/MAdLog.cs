/*
 * Describes one advertisement and updates the player's advertising totals while being built. The
 * long constructor runs the short one first, so both count the advertisement once; an instance
 * from the parameterless constructor counts nothing.
 */
namespace Merido.MeridoAnalytics;

/// <summary>A shown advertisement. Building the message counts it.</summary>
public class MAdLog : BaseMeridoLog
{
    [MKey(Name = "type$")]
    public AdType type;

    [MKey(Name = "adWhere$")]
    public string? adWhere;

    public int typeCount;

    [MKey(RemoveIfNull = true)]
    public string? adPrecision;

    [MKey(RemoveIfNull = true)]
    public string? adCountry;

    [MKey(RemoveIfNull = true)]
    public string? adNetwork;

    [MKey(RemoveIfNull = true)]
    public string? adMediation;

    [MKey(RemoveIfNull = true)]
    public double? adRev;

    [MKey(RemoveIfNull = true)]
    public int? currentLevel;

    public MAdLog() { }

    public MAdLog(AdType type, string adWhere, int? currentLevel = null, double? adLtv = null)
    {
        this.type = type;
        this.adWhere = adWhere;
        this.currentLevel = currentLevel;
        // A given value becomes the player's stored one as well. Without it, adLtv keeps the
        // stored value that the base initializer read.
        if (adLtv is not null)
            this.adLtv = MPlayerInfoRepo.Ad.AdLtv = adLtv;
        typeCount = MPlayerInfoRepo.Ad.IncrementAdCount(type);
        // The base summed the two counts before this advertisement was added, so it is added here:
        // 3 interstitials and 2 rewards before give an adCount of 6. Other types are not part of
        // that sum.
        if (type is AdType.Interstitial or AdType.Reward)
            adCount++;
    }

    public MAdLog(
        AdType type,
        string adWhere,
        string? adPrecision,
        string? adCountry,
        string? adNetwork,
        string? adMediation,
        int? currentLevel,
        double adRev,
        double? adLtv = null
    )
        : this(type, adWhere, currentLevel, adLtv)
    {
        this.adPrecision = adPrecision;
        this.adCountry = adCountry;
        this.adNetwork = adNetwork;
        this.adMediation = adMediation;
        // Negative revenue becomes 0, which is still sent; only null is left out.
        this.adRev = CheckNumberNonNegative(adRev, nameof(adRev));
    }

    public override string Event => "m_sdk_ads_data";
}
