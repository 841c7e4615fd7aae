namespace Kivora.LevelUtilities;

/// <summary>An object of a level that does its own sequencing, with its kind in the level's own enumeration.</summary>
public class LevelObject<T> : Component
    where T : struct, Enum
{
    public T Type;

    public virtual void SetActive(bool isActive) => Node.Active = isActive;

    public virtual void SetInteractable(bool canInteractable) { }
}
