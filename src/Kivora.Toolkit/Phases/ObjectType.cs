namespace Kivora.KorrinCommon;

/// <summary>Carries a value by which a level tells its objects apart.</summary>
public class ObjectType<T> : Component
    where T : struct, Enum
{
    public T Type { get; set; }
}
