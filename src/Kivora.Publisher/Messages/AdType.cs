/*
 * Serialized by member name, so renaming a member changes the JSON.
 */
using System.Text.Json.Serialization;

namespace Merido.MeridoAnalytics;

[JsonConverter(typeof(JsonStringEnumConverter<AdType>))]
public enum AdType
{
    Banner,
    Interstitial,
    Reward,
    AppOpen,
    Native,
}
