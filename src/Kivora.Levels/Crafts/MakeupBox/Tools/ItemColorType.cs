namespace Kivora.Veltor.Level2;

/// <summary>The colour of a fragment and of the cup that takes it. Stored values: do not renumber.</summary>
public enum ItemColorType
{
    None = 0,
    Red = 1,
    Pink = 2,
    White = 3,
}
