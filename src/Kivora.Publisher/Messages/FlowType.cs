/*
 * Serialized by member name, so renaming a member changes the JSON.
 */
using System.Text.Json.Serialization;

namespace Merido.MeridoAnalytics;

[JsonConverter(typeof(JsonStringEnumConverter<FlowType>))]
public enum FlowType
{
    Source,
    Sink,
}
