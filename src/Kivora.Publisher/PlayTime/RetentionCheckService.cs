/*
 * Compares today's date with the one saved at the last start, and on a new day raises the
 * active-day count and schedules a log. Init must refresh before it saves, because saving replaces
 * the date that the comparison needs.
 */
namespace Merido.MeridoAnalytics;

/// <summary>Counts the calendar days on which the game is started, and reports each.</summary>
public static class RetentionCheckService
{
    public const string LatestLoginDateKey = "LATEST_DATE";

    /// <summary>Whole days since the first log-in.</summary>
    public static int Retention => MPlayerInfoRepo.DaysSinceFirstLogin;

    public static DateTime FirstLoginDate => MPlayerInfoRepo.FirstLoginDate;

    public static int ActiveDays
    {
        get => MPlayerInfoRepo.ActiveDays;
        set => MPlayerInfoRepo.ActiveDays = value;
    }

    /// <summary>
    /// Only dates count: a start saved at 23:59 and one at 00:01 are a day apart, and a clock set
    /// back gives false.
    /// </summary>
    public static bool RetentionChanged =>
        MTime.Now.Date > MDataPool.Instance.GetOrDefault(LatestLoginDateKey, FirstLoginDate).Date;

    public static void Init()
    {
        Refresh();
        MDataPool.Instance.Save(LatestLoginDateKey, MTime.Now);
    }

    public static void Refresh()
    {
        // On the very first start the key is created here, so that day counts although its date
        // equals today's.
        var isFirstStart = MDataPool.Instance.ComputeIfAbsent(LatestLoginDateKey, () => FirstLoginDate).Created;
        if (!isFirstStart && !RetentionChanged)
            return;
        ActiveDays++;
        new WaitInit(() => new MRetentionLog(FirstLoginDate).Send()).Schedule();
    }
}
