namespace Kivora.SaveData;

/// <summary>An open level.</summary>
public sealed class LevelData
{
    public const int MaxStars = 3;

    public int LevelId;

    /// <summary>The stars of the last win or skip, 0 until there has been one.</summary>
    public int Star;
}
