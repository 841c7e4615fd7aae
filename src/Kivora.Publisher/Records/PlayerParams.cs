/*
 * Forwards to MPlayerInfoRepo for callers that still use this name, and keeps nothing itself.
 * Reads have the repo's side effects: the first one may store a starting value.
 */
namespace Merido.MeridoCore;

[Obsolete("Use MPlayerInfoRepo.")]
public static class PlayerParams
{
    public static long FirstLogInMillis => MPlayerInfoRepo.FirstLogInMillis;
    public static DateTime FirstLogInDateTime => MPlayerInfoRepo.FirstLogInDateTime;
    public static DateTime FirstLoginDate => MPlayerInfoRepo.FirstLoginDate;
    public static int SessionId => MPlayerInfoRepo.SessionId;
    public static int ActiveDays => MPlayerInfoRepo.ActiveDays;
    public static string InstallVersion => MPlayerInfoRepo.InstallVersion;
    public static string? AbTestingVariable => MPlayerInfoRepo.AbTestingVariable;
    public static string AbTestingValue => MPlayerInfoRepo.AbTestingValue;

    public static string AccountID
    {
        get => MPlayerInfoRepo.AccountID;
        set => MPlayerInfoRepo.AccountID = value;
    }

    /// <summary>
    /// The repo ignores a lower value, so after setting 5 over a stored 7 this still reads 7.
    /// </summary>
    public static int MaxPassedLevel
    {
        get => MPlayerInfoRepo.MaxPassedLevel;
        set => MPlayerInfoRepo.MaxPassedLevel = value;
    }

    /// <summary>
    /// Setting replaces the total and does not add to it. MPlayerInfoRepo.Ad.IncrementAdCount is
    /// the call that adds one.
    /// </summary>
    public static int InterstitialAdCount
    {
        get => MPlayerInfoRepo.Ad.AdCountOf(AdType.Interstitial);
        set => MPlayerInfoRepo.Ad.SetAdCountOf(AdType.Interstitial, value);
    }

    public static int RewardAdCount
    {
        get => MPlayerInfoRepo.Ad.AdCountOf(AdType.Reward);
        set => MPlayerInfoRepo.Ad.SetAdCountOf(AdType.Reward, value);
    }
}
