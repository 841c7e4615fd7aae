namespace Kivora.Playtest;

/// <summary>The scene that frames are compared with: a background and 60 turned sprites.</summary>
internal static class Crowd
{
    public static Sheet Sheet => Sheet.Load("Benchmarks/bench");

    /// <summary>In world units and degrees, under a camera of size 5.</summary>
    public static IEnumerable<(Sprite Sprite, Vector2 Position, float Angle)> Members()
    {
        string[] props = ["bowl-front", "cake", "candle", "flour-bag", "egg-1", "whisk", "berry-plate"];
        yield return (Sheet["room"], Sheet["room"].Position, 0);
        for (var i = 0; i < 60; i++)
            yield return (Sheet[props[i % props.Length]], new Vector2(i % 6 - 2.5f, i / 6 - 4.5f) * 0.9f, i * 9);
    }
}
