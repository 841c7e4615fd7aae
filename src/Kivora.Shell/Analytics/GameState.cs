/// <summary>The names of a level's two check points.</summary>
public static class GameState
{
    public const string START = "start";
    public const string END = "end";
}
