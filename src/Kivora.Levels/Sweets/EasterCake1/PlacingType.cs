namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Where the pan stands.</summary>
public enum PlacingType
{
    Table = 0,
    Oven = 1,
}
