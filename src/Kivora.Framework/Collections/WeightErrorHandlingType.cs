namespace Framework;

/// <summary>What a <see cref="WeightedList{T}"/> does with a weight of zero or less.</summary>
public enum WeightErrorHandlingType
{
    SetWeightToOne = 0,
    ThrowExceptionOnAdd = 1,
}
