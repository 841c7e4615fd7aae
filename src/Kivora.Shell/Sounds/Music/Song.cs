namespace Kivora.Sounds;

/// <summary>A looping piece for a melody, a guitar, a bass, a soft pad and a shaker, written in eighth notes.</summary>
internal sealed class Song
{
    private const double Loudness = -25;

    /// <summary>The bass's root and fifth, then the guitar's voicing from low to high.</summary>
    private static readonly Dictionary<string, string> Voicings = new()
    {
        ["C"] = "C3 G2 G3 C4 E4",
        ["C7"] = "C3 G2 G3 Bb3 E4",
        ["Dm"] = "D3 A2 A3 D4 F4",
        ["Em"] = "E2 B2 G3 B3 E4",
        ["F"] = "F2 C3 A3 C4 F4",
        ["G"] = "G2 D3 G3 B3 D4",
        ["Gm"] = "G2 D3 G3 Bb3 D4",
        ["Am"] = "A2 E3 A3 C4 E4",
        ["Bb"] = "Bb2 F2 Bb3 D4 F4",
    };

    public required int BeatsPerMinute { get; init; }

    public double Swing { get; init; }

    public required Material Lead { get; init; }

    public required string Melody { get; init; }

    /// <summary>A second voice on bells, one word a bar.</summary>
    public required string Descant { get; init; }

    /// <summary>One chord a bar.</summary>
    public required string Chords { get; init; }

    /// <summary>A bar of the bass, in which {0} is the chord's root and {1} its fifth.</summary>
    public required string BassBar { get; init; }

    /// <summary>A bar of the guitar, in which {2} to {4} are the chord's notes.</summary>
    public required string GuitarBar { get; init; }

    private double Step => 30.0 / BeatsPerMinute;

    private int Steps => Score.Words(Melody).Length;

    public AudioClip ToClip(string name) =>
        new(name, Steps * Step, into => Render(name, into)) { IsStereo = true, IsSeamless = true };

    private void Render(string name, Span<short> into)
    {
        using var tape = new Tape(name, Steps * Step, isLoop: true);
        var chords = Score.Words(Chords);
        var bar = tape.Length / chords.Length;

        Score.Play(tape, Melody, Lead, Step, ring: 1.2, swing: Swing);
        Score.Play(tape, Descant, Material.Bell, bar, ring: 3, gain: 0.22);
        foreach (var (at, index) in tape.Beats(chords.Length))
            Accompany(tape, Score.Words(Voicings[chords[index]]), at, bar);
        foreach (var (at, index) in tape.Beats(Steps))
            tape.Noise(at + index % 2 * Swing * Step, 0.08, 5500, 1.5, index % 2 == 0 ? 0.02 : 0.035, Curves.Hit);

        // The left side is heard in a copy of the tape, and the right in the tape itself.
        using (var left = new SampleBuffer(tape.Samples.Length))
        {
            tape.Samples.CopyTo(left.Samples);
            Side(left.Samples, roomSize: 0, into, channel: 0);
        }
        Side(tape.Samples, roomSize: 43, into, channel: 1);
    }

    private void Accompany(Tape tape, string[] chord, double at, double bar)
    {
        Score.Play(tape, string.Format(BassBar, chord), Material.Bass, Step, ring: 1.1, gain: 0.6, at, Swing);
        Score.Play(tape, string.Format(GuitarBar, chord), Material.Nylon, Step, ring: 1.3, gain: 0.3, at, Swing);

        // The pad: it fills the gaps between plucked notes, and its octave swells in mid-bar.
        foreach (var hz in chord.Skip(2).Select(Score.Hz))
        {
            tape.Sine(at, 1.15 * bar, _ => hz, t => 0.055 * Curves.Hold(t));
            tape.Sine(at, 1.15 * bar, _ => hz * 2.003, t => 0.03 * Curves.Hump(t));
        }
    }

    private static void Side(Span<float> samples, int roomSize, Span<short> stereo, int channel)
    {
        Reverb.Apply(samples, isLoop: true, decay: 1.5, wet: 0.45, roomSize);
        Mastering.Finish(samples, isLoop: true, Loudness);
        AudioClip.Quantise(samples, stereo[channel..], stride: 2);
    }
}
