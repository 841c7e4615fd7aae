namespace Kivora.Sounds;

/// <summary>One kind of sound, from which clips of any pitch and length are made.</summary>
/// <param name="Loudness">In dB below full scale.</param>
/// <param name="Room">How much reverberation is mixed in.</param>
internal sealed record Recipe(Action<Tape> Play, bool IsLoop, double Loudness, double Room = 0)
{
    /// <summary>A single action, which starts and ends in silence.</summary>
    public static Recipe Once(Action<Tape> play) => new(play, IsLoop: false, Loudness: -18);

    /// <summary>A single action that rings on in a room.</summary>
    public static Recipe Ringing(Action<Tape> play) => new(play, IsLoop: false, Loudness: -17, Room: 0.5);

    /// <summary>A lasting action, which may be looped. It is softer, since it is heard for longer.</summary>
    public static Recipe Loop(Action<Tape> play) => new(play, IsLoop: true, Loudness: -21);

    public AudioClip ToClip(string name, int semitones, double seconds) =>
        new(name, seconds, into => Render(new Tape(name, seconds, IsLoop, semitones), into)) { IsSeamless = IsLoop };

    private void Render(Tape tape, Span<short> into)
    {
        using (tape)
        {
            Play(tape);
            if (Room > 0)
                Reverb.Apply(tape.Samples, IsLoop, Math.Min(1.2, tape.Length * 0.8), Room);
            Mastering.Finish(tape.Samples, IsLoop, Loudness);
            AudioClip.Quantise(tape.Samples, into);
        }
    }
}
