/*
 * The contract of a reportable message: creation time, event name and data.
 */
namespace Merido.MeridoAnalytics;

public interface IDataLog
{
    /// <summary>Unix milliseconds.</summary>
    long CreatedTime { get; }

    string Event { get; }

    Dictionary<string, object?> ToDictionary();
}
