namespace Kivora.Playtest;

/// <summary>Something to see in the scene. Conditions combine with <c>&amp;</c>, <c>|</c> and <c>!</c>.</summary>
/// <param name="Arm">Starts watching, and gives the test that is then made once a frame.</param>
/// <param name="IsRelative">It compares with the moment at which it was armed.</param>
internal sealed record Condition(string Caption, Func<Func<bool>> Arm, bool IsRelative = false)
{
    /// <summary>For a walkthrough's own <c>if</c> and <c>while</c>.</summary>
    public bool Holds => Arm()();

    public static Condition That(string caption, Func<bool> test) => new(caption.Replace("() => ", ""), () => test);

    public static Condition operator &(Condition a, Condition b) => Join(a, "and", b, (x, y) => x && y);

    public static Condition operator |(Condition a, Condition b) => Join(a, "or", b, (x, y) => x || y);

    public static Condition operator !(Condition a) =>
        Join(a, "", a, (x, _) => !x) with
        {
            Caption = $"not {a.Caption}",
        };

    private static Condition Join(Condition a, string word, Condition b, Func<bool, bool, bool> join) =>
        new(
            $"{a.Caption} {word} {b.Caption}",
            () =>
            {
                var (first, second) = (a.Arm(), b.Arm());
                return () => join(first(), second());
            },
            a.IsRelative || b.IsRelative
        );
}
