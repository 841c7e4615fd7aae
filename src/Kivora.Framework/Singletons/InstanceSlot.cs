namespace Framework;

/// <summary>What would be a static field, kept by the game so that it ends with it.</summary>
internal sealed class InstanceSlot<T>
    where T : Component
{
    public T? Value { get; set; }
}
