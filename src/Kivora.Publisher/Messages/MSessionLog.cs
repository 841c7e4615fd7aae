namespace Merido.MeridoAnalytics;

/// <summary>A stretch of play in a game mode. Building the message adds it to the mode's total.</summary>
public class MSessionLog : BaseMeridoLog
{
    [MKey(Name = "gameMode$")]
    public string? gameMode;

    public int sessionTime;
    public long modeTotalTime;

    [MKey(RemoveIfNull = true)]
    public int? currentLevel;

    public MSessionLog() { }

    public MSessionLog(string gameMode, TimeSpan sessionTime, int? currentLevel = null)
    {
        this.gameMode = gameMode;
        this.sessionTime = (int)sessionTime.TotalSeconds;
        this.currentLevel = currentLevel;
        modeTotalTime = MDataPool.Instance.Compute<long>(TotalKeyOf(gameMode), (_, total) => total + this.sessionTime);
    }

    public override string Event => "m_sdk_session_data";

    internal static string TotalKeyOf(string gameMode) => "Session_Total_" + gameMode;
}
