namespace Kivora.Core;

/// <summary>Which list a level belongs to. Each list counts its ids from 1 and has its own place in the save record.</summary>
public enum LevelType
{
    None = 0,
    Normal = 1,
    Easter = 2,
}
