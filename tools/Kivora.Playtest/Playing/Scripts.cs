namespace Kivora.Playtest;

internal static class Scripts
{
    public static int Frames(float seconds) => (int)MathF.Round(seconds * Time.FramesPerSecond);

    public static Script Idle(int frames) => Enumerable.Repeat<object?>(null, frames);

    /// <summary>Lets frames pass until something is so, or the time is up.</summary>
    public static Script Await(Func<bool> isSo, float seconds) => Idle(Frames(seconds)).CutWhen(isSo);

    /// <summary>One element for each frame that the script and those within it take.</summary>
    public static IEnumerable<object?> Flatten(this Script script)
    {
        foreach (var item in script)
        {
            if (item is not Script inner)
                yield return null;
            else
                foreach (var frame in inner.Flatten())
                    yield return frame;
        }
    }

    public static Script CutAfter(this Script script, int frames) => script.Flatten().Take(frames);

    public static Script CutWhen(this Script script, Func<bool> isOver)
    {
        using var frames = script.Flatten().GetEnumerator();
        while (!isOver() && frames.MoveNext())
            yield return null;
    }
}
