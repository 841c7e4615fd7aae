namespace Merido.MeridoAnalytics;

/// <summary>Tells the reader that a field is a sort key of the warehouse. The member's name is what counts.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MSortKeyAttribute : Attribute;
