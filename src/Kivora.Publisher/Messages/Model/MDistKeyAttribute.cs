namespace Merido.MeridoAnalytics;

/// <summary>Tells the reader that a field is the warehouse's distribution key. The member's name is what counts.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MDistKeyAttribute : Attribute;
