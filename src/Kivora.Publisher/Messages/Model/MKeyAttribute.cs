namespace Merido.MeridoAnalytics;

/// <summary>How a message's field appears in its data. A name ends in "$" for a sort key, in "$$" for the distribution key.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MKeyAttribute : Attribute
{
    public bool Ignore { get; set; }
    public string? Name { get; set; }
    public bool RemoveIfNull { get; set; }
}
