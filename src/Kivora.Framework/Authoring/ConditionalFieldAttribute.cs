namespace Framework;

/// <summary>Asks an authoring tool to show the field only while another has one of the values or, inverted, none.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalFieldAttribute(string fieldToCheck, bool inverse = false, params object[] compareValues)
    : Attribute
{
    public readonly string fieldToCheck = fieldToCheck;
    public readonly object[] compareValues = compareValues;
    public readonly bool inverse = inverse;
}
