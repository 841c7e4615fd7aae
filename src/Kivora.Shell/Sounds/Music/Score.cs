namespace Kivora.Sounds;

/// <summary>
/// Plays written music. A score has one word a step: a note ("Bb4"), a chord ("C4+E4"), "-" to hold or "." to rest.
/// Bar lines are only for the reader.
/// </summary>
internal static class Score
{
    /// <summary>A chord's notes come one after another, as under a hand.</summary>
    private const double StrumSeconds = 0.011;

    public static double Hz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) - (note[1] == 'b' ? 1 : 0);
        var octave = note[^1] - '0';
        return 440 * Math.Pow(2, octave - 4 + (semitone - 9) / 12.0);
    }

    public static string[] Words(string score) =>
        score.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <param name="ring">How long a note of one step rings; held notes ring longer.</param>
    /// <param name="swing">How late every second step comes, as a share of a step.</param>
    public static void Play(
        Tape tape,
        string score,
        Material instrument,
        double step,
        double ring,
        double gain = 1,
        double at = 0,
        double swing = 0
    )
    {
        var words = Words(score);
        foreach (var (index, word) in words.Index())
        {
            if (word is "-" or ".")
                continue;

            var held = words.Skip(index + 1).TakeWhile(next => next == "-").Count();
            var start = at + (index + index % 2 * swing) * step;
            var touch = gain * tape.Between(0.85, 1);
            foreach (var (order, note) in word.Split('+').Index())
                instrument.Strike(tape, start + order * StrumSeconds, Hz(note), ring + 1.5 * held * step, touch);
        }
    }
}
