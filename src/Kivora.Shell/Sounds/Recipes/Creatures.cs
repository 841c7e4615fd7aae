/*
 * Makes animal and human sounds, either as a voiced tone or from noise, crunches and bubbles. For
 * a voice, one curve gives the pitch over time, and Vowel says how strongly a frequency passes
 * through the mouth at that moment. Vowel peaks near its two resonances and never falls below
 * 0.08, so moving those two numbers is what turns one vowel into another. The curves run over the
 * sound's own length, as a share from 0 to 1.
 */
using static Kivora.Sounds.Curves;
using static Kivora.Sounds.Recipe;

namespace Kivora.Sounds;

/// <summary>Voices and mouths.</summary>
internal static class Creatures
{
    /// <summary>
    /// The pitch arches up and falls while both resonances move, so the mouth seems to open and
    /// close. The vibrato is a factor on the pitch, which keeps its width in proportion.
    /// </summary>
    public static Recipe Meow { get; } =
        Once(tape =>
        {
            var (jaw, tongue) = (Through(450, 950, 1050, 600), Through(2600, 2000, 1500, 1000));
            var (pitch, vibrato) = (Through(520, 740, 700, 610, 470), Sway(5, 0.012));
            tape.Tone(0, tape.Length, t => pitch(t) * vibrato(t), (hz, t) => Vowel(hz, jaw(t), tongue(t)), Hold);
        });

    public static Recipe Bleat { get; } = Once(tape => Baa(tape, 0, tape.Length, 1));

    public static Recipe Ouch { get; } =
        Once(tape =>
        {
            var (jaw, tongue) = (Through(850, 750, 400), Through(1400, 1150, 800));
            tape.Tone(0, tape.Length, Through(380, 480, 400, 300), (hz, t) => Vowel(hz, jaw(t), tongue(t)), Hold);
        });

    public static Recipe Sigh { get; } =
        Once(tape =>
        {
            tape.Tone(
                0,
                tape.Length,
                Through(330, 370, 300, 250),
                (hz, _) => Vowel(hz, 700, 1200),
                Through(0, 1, 0.8, 0.4, 0)
            );
            tape.Noise(0, tape.Length, 1300, 2, 0.1, Hump, toHz: 950);
        });

    public static Recipe Squeak { get; } =
        Once(tape =>
        {
            // The middle of the three squeaks' curves rises with the index: 2300, 2420, then 2540.
            foreach (var (at, index) in tape.Beats(3))
                tape.Tone(at, tape.Length * 0.24, Through(1700, 2300 + 120 * index, 2000), (hz, _) => 2000 / hz, Hump);
        });

    public static Recipe Munch { get; } =
        Once(tape =>
        {
            var bites = tape.Cycles(3.6);
            foreach (var (at, index) in tape.Beats(bites))
            {
                // Later bites are softer: four bites would have gains of 1, 0.9, 0.8 and 0.7.
                var gain = 1 - 0.4 * index / bites;
                tape.Crunch(at, 0.14, gain);
                tape.Squelch(at + 0.07, 0.11, gain * 0.35);
            }
        });

    public static Recipe Slurp { get; } =
        Once(tape =>
        {
            var flutter = Sway(tape.Cycles(28), 0.6);
            tape.Noise(0, tape.Length * 0.7, 800, 6, 0.6, t => Hold(t) * flutter(t), toHz: 2500);
            tape.Bubbles(tape.Scatter(40, 0, tape.Length * 0.6), 1200, 0.7, 0.3);
            // The gulp starts at 74% of the tape, after the sucking noise has ended at 70%.
            tape.Glide(tape.Length * 0.74, 0.12, 230, 480, 0.8);
        });

    public static Recipe Meadow { get; } =
        Loop(tape =>
        {
            tape.Bed(520, 0.7, 0.12, tape.Wander(0.8, 0.5));
            Baa(tape, tape.Length * 0.55, 0.8, 0.25);
            foreach (var at in tape.Scatter(0.8))
            {
                // The pitch is picked once for a bird, so its three chirps belong together. They
                // last 0.09 and start 0.11 apart, which leaves a short gap between them.
                var hz = tape.Around(2700, 0.25);
                for (var chirp = 0; chirp < 3; chirp++)
                    tape.Glide(at + 0.11 * chirp, 0.09, hz, hz * tape.Between(1.15, 1.45), 0.3);
            }
        });

    private static void Baa(Tape tape, double at, double seconds, double gain)
    {
        // The sways are counted over the whole bleat, so the count is multiplied by its seconds:
        // 0.8 seconds get 7.2 sways. A longer bleat therefore trembles at the same rate.
        var (pitch, quaver, tremble) = (Through(290, 345, 335, 305), Sway(9 * seconds, 0.04), Sway(9 * seconds, 0.4));
        var jaw = Through(350, 780, 800, 780, 700);
        tape.Tone(
            at,
            seconds,
            t => pitch(t) * quaver(t),
            (hz, t) => Vowel(hz, jaw(t), 1850),
            t => gain * Hold(t) * tremble(t)
        );
    }

    /// <summary>How strongly a mouth with these two resonances passes a frequency.</summary>
    private static double Vowel(double hz, double first, double second) =>
        0.08 + 1 / (1 + Math.Pow((hz - first) / 170, 2)) + 1.2 / (1 + Math.Pow((hz - second) / 230, 2));
}
