namespace Framework;

/// <summary>The shape into which a wrapped JSON array is read.</summary>
public sealed class Wrapper<T>
{
    public List<T> Items = [];
}
