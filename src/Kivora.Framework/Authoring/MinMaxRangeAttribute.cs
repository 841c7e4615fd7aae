namespace Framework;

/// <summary>The limits within which an authoring tool edits a <see cref="RangedFloat"/> or <see cref="RangedInt"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public readonly float min = min;
    public readonly float max = max;
}
