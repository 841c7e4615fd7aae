namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>What lies in the cake pan.</summary>
public enum CakeStatus
{
    Empty = 0,
    FirstLayer = 1,
    BakedFirstLayer = 2,
    PurpleTopping = 3,
    BakedPurpleTopping = 4,
    Done = 5,
}
