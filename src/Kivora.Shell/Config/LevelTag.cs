/// <summary>The badge on a level's tile.</summary>
public enum LevelTag
{
    None = -1,
    Hot = 0,
    New = 1,
}
