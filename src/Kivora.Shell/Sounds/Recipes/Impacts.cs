/*
 * Builds short sound effects from timed layers. Each property hands a lambda to Once or Loop, and
 * the lambda places glides, noise and material strikes on the tape it is given, directly or
 * through gestures such as Thump, Click and Creak. Positions and durations share the unit of
 * tape.Length: a literal stays put when the length changes, while a fraction of tape.Length
 * stretches with it. Loops with a steady pulse take their beats from tape.Cycles and tape.Beats,
 * so that the pattern can meet itself at the seam.
 */
using static Kivora.Sounds.Curves;
using static Kivora.Sounds.Material;
using static Kivora.Sounds.Recipe;

namespace Kivora.Sounds;

/// <summary>Things picked up, put down, pressed and broken.</summary>
internal static class Impacts
{
    public static Recipe Pop { get; } =
        Once(tape =>
        {
            tape.Glide(0, 0.09, 380, 980, 1);
            // Starts an octave above the main note, 760 against 380, and stops at 0.05 of its
            // 0.09, so it colours only the onset.
            tape.Glide(0, 0.05, 760, 1900, 0.15);
            tape.Noise(0, 0.015, 1600, 1, 0.25, Hit);
        });

    /// <summary>A soft falling note and a breath of air: a drop that was not taken, and flies home.</summary>
    public static Recipe Miss { get; } =
        Once(tape =>
        {
            tape.Glide(0, tape.Length * 0.55, 560, 330, 0.55);
            // Stays a fifth above the main note (840 / 560 = 495 / 330 = 1.5) and ends with it,
            // since 0.05 + 0.5 = 0.55 of the length.
            tape.Glide(tape.Length * 0.05, tape.Length * 0.5, 840, 495, 0.12);
            tape.Noise(0, tape.Length * 0.9, 700, 1.5, 0.3, Hump, toHz: 320);
        });

    public static Recipe Cork { get; } =
        Once(tape =>
        {
            // Creak's gaps shrink as it runs, which gives about seven strikes in 0.09 s, climbing
            // from 700 towards 875. The pop must start where it ends, at 0.09.
            tape.Creak(0, 0.09, 700, 0.15);
            tape.Glide(0.09, 0.1, 300, 720, 1);
            tape.Noise(0.09, 0.12, 850, 6, 0.4, Hit);
        });

    /// <summary>An object leaving the table: a light touch and a breath of air.</summary>
    public static Recipe Lift { get; } =
        Once(tape =>
        {
            Wood.Strike(tape, 0, 620, 0.05, 0.35);
            tape.Glide(0.005, 0.13, 430, 760, 0.8);
            tape.Noise(0, 0.15, 1100, 1.2, 0.14, Hump, toHz: 2600);
        });

    public static Recipe Thud { get; } =
        Once(tape =>
        {
            // Thump treats 210 as a middle value: it glides from 283.5 down to 147 and adds noise
            // at 525.
            tape.Thump(0, 210, 1);
            Wood.Strike(tape, 0, 330, 0.09, 0.45);
        });

    /// <summary>Cloth, dough or a cushion.</summary>
    public static Recipe Pat { get; } =
        Once(tape =>
        {
            tape.Thump(0, 180, 0.8);
            tape.Noise(0, tape.Length * 0.8, 900, 0.7, 0.4, Hit, toHz: 450);
        });

    public static Recipe Knock { get; } =
        Once(tape =>
        {
            Wood.Strike(tape, 0, 440, 0.14);
            tape.Thump(0, 190, 0.35);
            // A rebound: slightly higher, half as long and much weaker than the first strike, so
            // the two don't sound like separate knocks.
            Wood.Strike(tape, 0.065, 470, 0.07, 0.18);
        });

    public static Recipe Clink { get; } =
        Once(tape =>
        {
            Glass.Strike(tape, 0, 1750, tape.Length);
            // Only 40 Hz from the first strike, so the two notes beat against each other while
            // both ring.
            Glass.Strike(tape, 0.055, 1790, tape.Length * 0.7, 0.3);
        });

    public static Recipe Plate { get; } =
        Once(tape =>
        {
            China.Strike(tape, 0, 980, tape.Length * 0.7);
            tape.Thump(0, 220, 0.5);
            China.Strike(tape, 0.05, 1010, tape.Length * 0.5, 0.3);
        });

    public static Recipe Clang { get; } =
        Once(tape =>
        {
            Metal.Strike(tape, 0, 720, tape.Length);
            tape.Thump(0, 200, 0.6);
        });

    /// <summary>Tweezers or pliers closing on something small.</summary>
    public static Recipe Pinch { get; } =
        Once(tape =>
        {
            Metal.Strike(tape, 0, 2100, 0.06, 0.7);
            tape.Glide(0.04, 0.08, 700, 1400, 0.55);
        });

    public static Recipe PushButton { get; } =
        Once(tape =>
        {
            tape.Click(0, 950, 1);
            tape.Thump(0, 300, 0.5);
            tape.Click(0.07, 1250, 0.45);
        });

    /// <summary>A part clicking into its seat.</summary>
    public static Recipe Snap { get; } =
        Once(tape =>
        {
            tape.Click(0, 1400, 0.45);
            // The body of the snap. This click and the thump share 0.035 and must move together,
            // or the single impact splits in two.
            tape.Click(0.035, 820, 1);
            tape.Thump(0.035, 250, 0.65);
        });

    public static Recipe Latch { get; } =
        Once(tape =>
        {
            Metal.Strike(tape, 0, 1300, 0.07, 0.7);
            // Runs from 0.02 to 0.12 and so bridges the two strikes, overlapping the second by
            // 0.01.
            tape.Noise(0.02, 0.1, 1800, 2, 0.15, Hump, toHz: 2600);
            Metal.Strike(tape, 0.11, 950, 0.14);
        });

    public static Recipe Open { get; } =
        Once(tape =>
        {
            tape.Click(0, 760, 0.9);
            // Ends at 0.05 + 0.6 of the length, before the knock at 0.72, as long as the clip is
            // longer than about 0.42 s.
            tape.Creak(0.05, tape.Length * 0.6, 480, 0.3);
            Wood.Strike(tape, tape.Length * 0.72, 320, 0.1, 0.6);
        });

    public static Recipe Shut { get; } =
        Once(tape =>
        {
            // Swell is Hit reversed and peaks at 0.94 of its run. Here that is about 0.113, so the
            // rush of air is strongest just as the door lands at 0.11.
            tape.Noise(0, 0.12, 500, 0.8, 0.2, Swell);
            tape.Thump(0.11, 140, 1);
            Wood.Strike(tape, 0.11, 250, 0.16, 0.6);
            tape.Click(0.14, 1100, 0.35);
        });

    public static Recipe Stamp { get; } =
        Once(tape =>
        {
            tape.Thump(0, 150, 1);
            Wood.Strike(tape, 0, 280, 0.12, 0.5);
            tape.Squelch(0.05, tape.Length * 0.5, 0.3);
        });

    public static Recipe Lever { get; } =
        Once(tape =>
        {
            tape.Creak(0, tape.Length * 0.55, 560, 0.35);
            // The click and the glide share 0.58 of the length, just after the creak ends at 0.55.
            // Change both fractions together.
            tape.Click(tape.Length * 0.58, 900, 0.9);
            tape.Glide(tape.Length * 0.58, 0.08, 330, 700, 0.6);
        });

    public static Recipe Crack { get; } =
        Once(tape =>
        {
            tape.Click(0, 1150, 0.8);
            tape.Crunch(0.01, tape.Length * 0.6, 1);
            tape.Click(tape.Length * 0.3, 1500, 0.5);
        });

    public static Recipe Shatter { get; } =
        Once(tape =>
        {
            tape.Crunch(0, 0.12, 1.2);
            // The shards weaken with time: the gain is 0.6 at the start and about 0.045 at 0.65 of
            // the length, where the scatter ends.
            foreach (var at in tape.Scatter(32, 0, tape.Length * 0.65))
                Glass.Strike(tape, at, tape.Around(2600, 0.7), 0.2, 0.6 * Math.Exp(-4 * at / tape.Length));
        });

    public static Recipe Chop { get; } =
        Once(tape =>
        {
            // The blade's swish peaks at about 0.056, close to the strike at 0.05, so the two are
            // heard as one blow.
            tape.Noise(0, 0.06, 2600, 1, 0.5, Swell, toHz: 1500);
            Wood.Strike(tape, 0.05, 340, 0.11);
            tape.Thump(0.05, 170, 0.6);
        });

    public static Recipe Snip { get; } = Once(tape => tape.Snip(0));

    /// <summary>A handful of pieces falling into a bowl.</summary>
    public static Recipe Tumble { get; } =
        Once(tape =>
        {
            tape.Clatter(tape.Scatter(30, 0, tape.Length * 0.5), Wood, 900, 0.05, 1);
            // Takes over where the wooden pieces stop, at half the length, and ends at 0.8, which
            // leaves room for the last strikes to decay.
            tape.Clatter(tape.Scatter(12, tape.Length * 0.5, tape.Length * 0.3), China, 1300, 0.08, 0.35);
        });

    /// <summary>Ice cubes, keys or a chain.</summary>
    public static Recipe Jangle { get; } =
        Once(tape =>
        {
            tape.Clatter(tape.Scatter(22, 0, tape.Length * 0.35), Glass, 2000, 0.16, 1);
            tape.Clatter(tape.Scatter(14, tape.Length * 0.35, tape.Length * 0.35), Glass, 2300, 0.14, 0.4);
        });

    public static Recipe Shutter { get; } =
        Once(tape =>
        {
            tape.Click(0, 1500, 0.8);
            // Fills the gap between the two blades, from 0.01 to the metal strike at 0.1.
            tape.Noise(0.01, 0.09, 3000, 1.5, 0.3, Hold);
            Metal.Strike(tape, 0.1, 1100, 0.06);
            tape.Creak(0.18, tape.Length * 0.45, 1200, 0.15);
        });

    public static Recipe Chopping { get; } =
        Loop(tape =>
        {
            foreach (var (at, _) in tape.Beats(tape.Cycles(4.5)))
            {
                tape.Noise(at, 0.06, 2400, 1, 0.45, Swell, toHz: 1400);
                Wood.Strike(tape, at + 0.05, tape.Around(350, 0.08), 0.1, tape.Between(0.75, 1));
            }
        });

    public static Recipe Snipping { get; } =
        Loop(tape =>
        {
            foreach (var (at, _) in tape.Beats(tape.Cycles(3.5)))
            {
                tape.Snip(at);
                // The grit covers the same 0.09 s as the noise inside Snip, so the fibres tear
                // only while the blades close.
                tape.Grit(tape.Scatter(90, at, 0.09), 2200, 0.5);
            }
        });

    public static Recipe Typing { get; } =
        Loop(tape =>
        {
            foreach (var at in tape.Scatter(9))
            {
                tape.Click(at, tape.Around(1000, 0.25), tape.Between(0.6, 1));
                tape.Thump(at, 320, 0.3);
            }
        });

    public static Recipe Ticking { get; } =
        Loop(tape =>
        {
            // Doubling keeps the count even. The last beat is then a low 880 tick, and the loop
            // returns to the high 1180 one without repeating a pitch.
            foreach (var (at, index) in tape.Beats(2 * tape.Cycles(2)))
                Wood.Strike(tape, at + 0.03, index % 2 == 0 ? 1180 : 880, 0.09);
        });

    public static Recipe Ratchet { get; } =
        Loop(tape =>
        {
            tape.Bed(1700, 3, 0.07, Strokes(2 * tape.Cycles(1.5), 0.2));
            // In each group of six beats the first four strike, at 1250, 1320, 1390 and 1460, and
            // the last two rest while the hand goes back.
            foreach (var (at, index) in tape.Beats(6 * tape.Cycles(2.5)).Where(beat => beat.Index % 6 < 4))
                Metal.Strike(tape, at, 1250 + 70 * (index % 6), 0.035, 0.7);
        });

    public static Recipe Shaking { get; } =
        Loop(tape =>
        {
            var shakes = 2 * tape.Cycles(3);
            // Strokes needs an even count because every second stroke is weaker. As shakes is
            // even, the halving is exact and Sway makes one full swing per pair of shakes.
            tape.Bed(900, 1.5, 0.4, Strokes(shakes, 0.1), Sway(shakes / 2, 0.3));
            foreach (var (at, _) in tape.Beats(shakes))
            {
                tape.Clatter(tape.Scatter(70, at + 0.06, 0.06), Plastic, 1300, 0.04, 0.5);
                tape.Bubbles(tape.Scatter(40, at + 0.04, 0.1), 550, 0.6, 0.4);
            }
        });

    public static Recipe Whisking { get; } =
        Loop(tape =>
        {
            var turns = 2 * tape.Cycles(3);
            tape.Bed(1300, 2, 0.35, Strokes(turns, 0.2), Sway(turns, 0.25));
            tape.Bubbles(tape.Scatter(30), 800, 0.7, 0.25);
            // The 0.08 s delay moves the tap off the start of the stroke, where Strokes has fallen
            // to its floor.
            foreach (var (at, _) in tape.Beats(turns))
                Metal.Strike(tape, at + 0.08, tape.Around(1500, 0.04), 0.07, tape.Between(0.25, 0.45));
        });
}
