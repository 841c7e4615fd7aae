/*
 * Turns an object's public fields into its data by reflection and queues it for sending.
 * MKeyAttribute can rename a field, hide it or drop it when null.
 */
using System.Reflection;

namespace Merido.MeridoAnalytics;

/// <summary>A message whose public fields are the members of its data.</summary>
public abstract class PlainLog : IDataLog
{
    [MKey(Ignore = true)]
    public long clientCreateDate = MTime.CurrentTimeMillis();

    public long CreatedTime => clientCreateDate;

    public virtual string Event => GetType().Name;

    public virtual Dictionary<string, object?> ToDictionary()
    {
        var map = new Dictionary<string, object?>();
        // Inherited fields are included and properties are not, so adding a public field to a
        // message adds it to the data.
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A field without the attribute gets the defaults: its own name, and null kept.
            var key = field.GetCustomAttribute<MKeyAttribute>() ?? new MKeyAttribute();
            var value = field.GetValue(this);
            if (!key.Ignore && !(key.RemoveIfNull && value is null))
                map.PutIfAbsent(key.Name ?? field.Name, value);
        }
        return map;
    }

    public virtual void Send()
    {
        LogSendService.Instance.Enqueue(this);
        // In testing mode the same message also goes to a second queue.
        if (AnalyticConfigs.Instance.mCoreAnalyticTesting)
            TestLogSendService.Instance.Enqueue(this);
    }

    public DataWrapper Wrap() => new(this);
}
