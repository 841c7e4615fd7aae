namespace Framework;

/// <summary>Asks an authoring tool to draw a line above the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SeparatorAttribute(string title = "", bool withOffset = false, int colorIndex = 0) : Attribute
{
    public readonly string title = title;
    public readonly bool withOffset = withOffset;
    public readonly int colorIndex = colorIndex;
}
