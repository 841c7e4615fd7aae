/*
 * Serialized by name; MLevelLog.Send swaps Fail and Pass for their replay forms.
 */
using System.Text.Json.Serialization;

namespace Merido.MeridoAnalytics;

[JsonConverter(typeof(JsonStringEnumConverter<LevelStatus>))]
public enum LevelStatus
{
    Fail,
    Pass,
    ReplayPass,
    ReplayFail,
    Skip,
    Start,
}
