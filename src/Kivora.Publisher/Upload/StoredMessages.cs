using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Merido.MeridoAnalytics;

/// <summary>How waiting messages are kept between runs: their fields, under a tag from a fixed list of classes.</summary>
internal static class StoredMessages
{
    private static readonly Type[] Classes =
    [
        typeof(MLevelLog),
        typeof(MFunnelLog),
        typeof(MFilteredFunnelLog),
        typeof(MPropertyLog),
        typeof(MResourceLog),
        typeof(MAdLog),
        typeof(MSessionLog),
        typeof(MRetentionLog),
        typeof(MEventLog),
        typeof(MActionLog),
    ];

    public static void Store(string key, IEnumerable<IDataLog> messages) =>
        MDataPool.Instance.Save(key, messages.Where(message => Classes.Contains(message.GetType())).ToList());

    /// <summary>An entry that cannot be read is dropped without taking the others along.</summary>
    public static List<IDataLog> Read(string key) =>
        [
            .. (MDataPool.Instance.GetOrDefault<JsonElement[]?>(key, null) ?? [])
                .Select(entry => JsonUtil.TryFromJson<IDataLog>(entry.GetRawText(), out var message) ? message : null)
                .OfType<IDataLog>(),
        ];

    public static void Describe(JsonTypeInfo info)
    {
        if (info.Type == typeof(IDataLog))
        {
            info.PolymorphismOptions = new();
            foreach (var type in Classes)
                info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(type, type.Name));
        }
        else if (Classes.Contains(info.Type))
        {
            // A constructor would count the message a second time.
            info.CreateObject = () => RuntimeHelpers.GetUninitializedObject(info.Type);
            foreach (
                var property in info.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList()
            )
                info.Properties.Remove(property);
        }
    }
}
