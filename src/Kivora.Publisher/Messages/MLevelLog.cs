/*
 * Reports what happened on a level. The constructor only fills fields; Send updates the stored
 * first pass and counts, then queues the message. Sending one instance twice would therefore count
 * it twice.
 */
namespace Merido.MeridoAnalytics;

public class MLevelLog : BaseMeridoLog
{
    [MKey(Name = "currentLevel$")]
    public int currentLevel;

    [MKey(Name = "difficulty$")]
    public string? difficulty;

    [MKey(Name = "status$")]
    public LevelStatus status;

    public int duration;
    public int failCount;
    public int playCount;

    [MKey(RemoveIfNull = true)]
    public int? wave;

    public MLevelLog() { }

    public MLevelLog(int level, string difficulty, LevelStatus status, TimeSpan duration, int? wave = null)
    {
        // A negative level becomes 0 here, before LevelId uses it in the storage keys.
        currentLevel = CheckNumberNonNegative(level, nameof(currentLevel));
        this.difficulty = difficulty;
        this.status = status;
        // Drops the fraction: 59.9 seconds are sent as 59.
        this.duration = (int)duration.TotalSeconds;
        this.wave = wave;
    }

    public override string Event => "m_sdk_level_data";

    /// <summary>
    /// Level 5 on "Hard" gives "5_Difficulty_Hard", so each difficulty has its own first pass and
    /// counts. Changing the format would lose touch with values already stored.
    /// </summary>
    public virtual string LevelId => $"{currentLevel}_Difficulty_{difficulty}";

    /// <summary>Also keeps the level's books: its first pass, after which passes and fails are replays, and its counts.</summary>
    public override void Send()
    {
        // Has to run first, since it may change both the status and MaxPassedLevel, which the next
        // lines read. Fail, Pass, Fail on one level go out as Fail, Pass, ReplayFail.
        MDataPool.Instance.Compute<long?>(
            "HasPassedLevel_" + LevelId,
            (passed, time) => passed ? Replayed(time) : FirstPassTime()
        );
        // Read again because the base copied it at building, before a first pass could raise it.
        level = MPlayerInfoRepo.MaxPassedLevel;
        failCount = Count("Fail_Count_Level_", status is LevelStatus.Fail or LevelStatus.ReplayFail);
        playCount = Count("Play_Count_Level_", status is LevelStatus.Start);
        base.Send();
    }

    private long? FirstPassTime()
    {
        if (status != LevelStatus.Pass)
            return null;
        MPlayerInfoRepo.MaxPassedLevel = currentLevel;
        return MTime.CurrentTimeSec();
    }

    private long? Replayed(long? firstPassTime)
    {
        status = status switch
        {
            LevelStatus.Fail => LevelStatus.ReplayFail,
            LevelStatus.Pass => LevelStatus.ReplayPass,
            _ => status,
        };
        // Handing the stored time back keeps the first pass from being overwritten by a replay.
        return firstPassTime;
    }

    /// <summary>
    /// Returns the total with this message included, or the unchanged total when the status does
    /// not count.
    /// </summary>
    private int Count(string prefix, bool counts) =>
        MDataPool.Instance.Compute<int>(prefix + LevelId, (_, count) => counts ? count + 1 : count);
}
