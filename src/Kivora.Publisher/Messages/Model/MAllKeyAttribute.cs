namespace Merido.MeridoAnalytics;

/// <summary>Tells the reader that a field is both a sort key and the distribution key.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MAllKeyAttribute : Attribute;
