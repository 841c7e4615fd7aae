namespace Framework;

/// <summary>Asks an authoring tool to group the field, or every field from here on, under a foldout.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FoldoutAttribute(string name, bool foldEverything = false) : Attribute
{
    public readonly string name = name;
    public readonly bool foldEverything = foldEverything;
}
