/*
 * Draws short musical sounds onto a tape, mostly by giving Score.Play a line of notes, a material
 * to strike and a step in seconds. Layers of one sound are separate calls on the same tape, and
 * they stay together only because their steps and word counts match. Times written as a share of
 * tape.Length stretch with the sound, while plain numbers stay fixed. Jig is the one loop; Blip
 * and Wrong are played as Once and the rest as Ringing. Several of them add Glitter, a scatter of
 * random high notes.
 */
using static Kivora.Sounds.Curves;
using static Kivora.Sounds.Material;
using static Kivora.Sounds.Recipe;

namespace Kivora.Sounds;

/// <summary>The game's own voice: bells and marimba, in the key of the music.</summary>
internal static class Chimes
{
    public static Recipe Blip { get; } =
        Once(tape =>
        {
            Marimba.Strike(tape, 0, Score.Hz("G5"), 0.16);
            tape.Glide(0, 0.05, 420, 800, 0.5);
        });

    public static Recipe Ting { get; } =
        Ringing(tape =>
        {
            Bell.Strike(tape, 0, Score.Hz("C6"), tape.Length * 1.1);
            Glass.Strike(tape, 0, Score.Hz("C7"), tape.Length * 0.6, 0.25);
        });

    public static Recipe Done { get; } =
        Ringing(tape => Score.Play(tape, "G5 C6 E6", Bell, step: 0.055, ring: tape.Length * 1.1));

    /// <summary>
    /// The bell's score opens with a rest, so its G6 falls at 0.08, together with the marimba's C6.
    /// </summary>
    public static Recipe Right { get; } =
        Ringing(tape =>
        {
            Score.Play(tape, "E5 C6", Marimba, step: 0.08, ring: tape.Length * 0.8);
            Score.Play(tape, ". G6", Bell, step: 0.08, ring: tape.Length * 0.8, gain: 0.3);
        });

    /// <summary>A piece landing where it belongs.</summary>
    public static Recipe Settle { get; } =
        Ringing(tape =>
        {
            // The thump and the knock land at 0, and the bells follow at 0.03 and 0.1, so the
            // contact is heard first.
            tape.Thump(0, 240, 0.7);
            Wood.Strike(tape, 0, 520, 0.07, 0.5);
            Score.Play(tape, "C6 G6", Bell, step: 0.07, ring: tape.Length * 0.8, gain: 0.6, at: 0.03);
        });

    /// <summary>
    /// The nylon line is the marimba's an octave lower, at the same step, so the two fall as one.
    /// </summary>
    public static Recipe Wrong { get; } =
        Once(tape =>
        {
            Score.Play(tape, "Eb4 C4", Marimba, step: 0.13, ring: tape.Length * 0.8);
            Score.Play(tape, "Eb3 C3", Nylon, step: 0.13, ring: tape.Length * 0.6, gain: 0.5);
        });

    public static Recipe Sparkle { get; } =
        Ringing(tape =>
        {
            // Six notes at 5.5% of the tape put the last one at 27.5%. It rings for 65% more,
            // which ends at 92.5%, inside the tape.
            Score.Play(tape, "C6 E6 G6 A6 C7 E7", Bell, step: tape.Length * 0.055, ring: tape.Length * 0.65);
            Glitter(tape, tape.Length * 0.2, tape.Length * 0.45);
        });

    public static Recipe Shimmer { get; } =
        Ringing(tape =>
        {
            // These notes start together and swell over the first 30% of the tape, instead of
            // being struck one by one. They are twice as long as the tape, so they are still
            // sounding when it ends.
            foreach (var hz in "C5 G5 D6 E6".Split(' ').Select(Score.Hz))
                tape.Ring(0, hz, tape.Length * 2, 0.5, attack: tape.Length * 0.3);
            Glitter(tape, 0.05, tape.Length * 0.7);
        });

    public static Recipe Rise { get; } =
        Ringing(tape =>
        {
            // The last of the six notes starts at 40% of the tape, while the noise climbs beneath
            // them until 60%.
            Score.Play(tape, "C5 D5 E5 G5 A5 C6", Marimba, step: tape.Length * 0.08, ring: tape.Length * 0.5);
            tape.Noise(0, tape.Length * 0.6, 700, 2, 0.12, Hump, toHz: 3500);
        });

    public static Recipe Unlock { get; } =
        Ringing(tape =>
        {
            Impacts.Latch.Play(tape);
            // The start at 0.2 leaves the latch alone at first. The closing chord comes at 0.47,
            // just before the glitter at 0.5.
            Score.Play(tape, "G5 C6 E6 G6+C7", Bell, step: 0.09, ring: 1, gain: 0.8, at: 0.2);
            Glitter(tape, 0.5, 0.4);
        });

    public static Recipe Success { get; } =
        Ringing(tape =>
        {
            Score.Play(tape, "C5 E5 G5 C6+E6", Bell, step: 0.1, ring: tape.Length * 0.8);
            // The two rests hold the marimba's second chord back to 0.3, where the bell's closing
            // chord falls.
            Score.Play(tape, "C4 . . G4+C5", Marimba, step: 0.1, ring: 0.7, gain: 0.6);
            Glitter(tape, 0.35, tape.Length * 0.35);
        });

    public static Recipe Fanfare { get; } =
        Ringing(tape =>
        {
            // This line, the chords and the bass have 14 words each, so they keep in step. A word
            // added to one of them must be added to the others. The last chord is the tenth word,
            // at 0.99, and the glitter starts at 1.
            const string tune = "G5 C6 E6 G6 - E6 F6 - D6 C6+E6+G6 - - - -";
            Score.Play(tape, tune, Bell, step: 0.11, ring: 0.9);
            Score.Play(
                tape,
                "C4+E4+G4 - - E4+G4+C5 - - G4+B4+D5 - - C4+G4+E5 - - - -",
                Marimba,
                step: 0.11,
                ring: 0.6,
                gain: 0.45
            );
            Score.Play(tape, "C3 - - - - - G2 - - C3 - - - -", Bass, step: 0.11, ring: 0.6, gain: 0.6);
            Glitter(tape, 1, 0.7);
        });

    public static Recipe Pity { get; } =
        Ringing(tape =>
        {
            Score.Play(tape, "G5 E5 D5 C5 - -", Marimba, step: 0.22, ring: 0.7);
            // The second chord is the fourth word, so it meets the melody's C5 at 0.66.
            Score.Play(tape, "F3+A3+D4 - - A2+E3+A3+C4 - -", Nylon, step: 0.22, ring: 0.7, gain: 0.4);
        });

    public static Recipe Question { get; } =
        Ringing(tape => Score.Play(tape, "E5 C5 D5+G4 -", Marimba, step: 0.17, ring: 0.6));

    public static Recipe Birthday { get; } =
        Ringing(tape =>
        {
            // The melody has 12 words in a full bar and the guitar 3, each four steps long, so
            // both bars last 1.056 seconds. The melody's opening four words are matched by the
            // guitar's single rest.
            const double step = 0.088;
            Score.Play(
                tape,
                "G5 - - G5 | A5 - - - G5 - - - C6 - - - | B5 - - - - - - - G5 - - G5 | A5 - - - G5 - - - D6 - - - "
                    + "| C6 - - - - - - - G5 - - G5 | G6 - - - E6 - - - C6 - - - | B5 - - - A5 - - - F6 - - F6 "
                    + "| E6 - - - C6 - - - D6 - - - | C6 - - - - - - -",
                MusicBox,
                step,
                ring: 0.9
            );
            Score.Play(
                tape,
                ". | C4 E4+G4 E4+G4 | G3 D4+F4 . | G3 D4+F4 F4+B4 | C4 E4+G4 . | C4 E4+G4 E4+Bb4 | F3 F4+A4 . "
                    + "| G3 E4+G4 F4+B4 | C3+C4+E4+G4 - -",
                Nylon,
                4 * step,
                ring: 0.7,
                gain: 0.35
            );
        });

    public static Recipe Sleigh { get; } =
        Ringing(tape =>
        {
            const double step = 0.15;
            Score.Play(
                tape,
                "E6 - E6 - E6 - - - | E6 - E6 - E6 - - - | E6 - G6 - C6 - - D6 | E6 - - - - - - -",
                Bell,
                step,
                ring: 0.7
            );
            Score.Play(
                tape,
                "C4 E4+G4 G3 E4+G4 | C4 E4+G4 G3 E4+G4 | C4 E4+G4 F3 F4+A4 | C4+E4+G4 - - -",
                Nylon,
                2 * step,
                ring: 0.5,
                gain: 0.4
            );
            // Counting to 24 inclusive puts the last shake at 3.6, on the melody's final E6. Even
            // shakes are twice as loud as odd ones, which gives the beat.
            for (var shake = 0; shake <= 24; shake++)
                tape.Clatter(tape.Scatter(100, shake * step, 0.04), Metal, 4200, 0.12, shake % 2 == 0 ? 0.1 : 0.05);
        });

    public static Recipe Jig { get; } =
        Loop(tape =>
        {
            // The melody has 16 words and the guitar 8 of double length, so both fill the loop
            // exactly. Other word counts would leave a gap or run past the seam.
            var step = tape.Length / 16;
            Score.Play(tape, "C5 E5 G5 E5 A5 - G5 - | F5 A5 G5 E5 D5 E5 C5 -", Marimba, step, ring: 0.3);
            Score.Play(tape, "C3 E4+G4 G2 E4+G4 | F3 F4+A4 G2 D4+G4", Nylon, 2 * step, ring: 0.2, gain: 0.4);
        });

    private static void Glitter(Tape tape, double from, double seconds)
    {
        // These notes all belong to C major, so a random pick does not clash with tunes in that
        // key. The upper bound of 5.99 is cut down to a whole number from 0 to 5, which lets C8 be
        // picked without an index past the end.
        string[] notes = ["C7", "D7", "E7", "G7", "A7", "C8"];
        foreach (var at in tape.Scatter(18, from, seconds))
            tape.Ring(at, Score.Hz(notes[(int)tape.Between(0, notes.Length - 0.01)]), 0.3, tape.Between(0.06, 0.2));
    }
}
