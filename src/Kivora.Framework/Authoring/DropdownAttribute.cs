namespace Framework;

/// <summary>Asks an authoring tool to offer these values for the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DropdownAttribute(params object[] dropdownValues) : Attribute
{
    public readonly object[] dropdownValues = dropdownValues;
}
