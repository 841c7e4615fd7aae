/*
 * Composes liquid effects from a few shared layers: beds and noise for the flow, bubbles for the
 * drops, and thumps or squelches for the thick matter. The Once effects place their layers along
 * tape.Length. The Loop effects spread bubbles over the tape with Scatter and repeat any pumping
 * or stirring on tape.Beats. A bubble's pitch also sets its duration, so retuning a layer changes
 * its density too.
 */
using static Kivora.Sounds.Curves;
using static Kivora.Sounds.Material;
using static Kivora.Sounds.Recipe;

namespace Kivora.Sounds;

/// <summary>Water, syrup, foam and spray.</summary>
internal static class Liquids
{
    public static Recipe Drip { get; } =
        Once(tape =>
        {
            tape.Noise(0, 0.012, 2600, 1, 0.2, Hit);
            tape.Glide(0.005, 0.11, 620, 1500, 1);
            // A second, quieter drop that begins 0.005 after the first glide ends at 0.115, so the
            // two never blur.
            tape.Glide(0.12, 0.07, 1050, 1900, 0.25);
        });

    public static Recipe Plop { get; } =
        Once(tape =>
        {
            tape.Thump(0, 200, 0.5);
            tape.Glide(0.015, 0.14, 260, 680, 1);
            tape.Noise(0.02, tape.Length * 0.6, 1800, 1, 0.1, Hit);
            tape.Bubbles(tape.Scatter(18, 0.08, tape.Length * 0.45), 1100, 0.6, 0.25);
        });

    public static Recipe Splash { get; } =
        Once(tape =>
        {
            tape.Glide(0, 0.13, 230, 520, 0.7);
            tape.Noise(0, tape.Length * 0.9, 2000, 0.7, 0.6, Hit, toHz: 1100);
            // Calls Bubble rather than Bubbles so that each gain can follow its time. In a 1 s
            // clip it falls from 0.49 at 0.02 to about 0.12 at 0.77.
            foreach (var at in tape.Scatter(70, 0.02, tape.Length * 0.75))
                tape.Bubble(at, tape.Around(1200, 1), 0.5 * (1 - at / tape.Length));
        });

    public static Recipe Squish { get; } =
        Once(tape =>
        {
            tape.Thump(0, 190, 0.45);
            // Squelch keeps its bubbles to the first 80% of its time, so here they stop at 0.6 of
            // the length while the noise runs on to 0.75.
            tape.Squelch(0, tape.Length * 0.75, 1);
        });

    public static Recipe Squirt { get; } =
        Once(tape =>
        {
            tape.Noise(0, tape.Length * 0.7, 2400, 2.5, 0.35, Hit, toHz: 1200);
            tape.Squelch(0.02, tape.Length * 0.55, 0.8);
            // A last blob after the squelch, which ends at 0.02 + 0.55 of the length. The order
            // holds for clips longer than 0.4 s.
            tape.Bubble(tape.Length * 0.6, 520, 0.6);
        });

    public static Recipe Pour { get; } =
        Loop(tape =>
        {
            tape.Bed(1700, 0.8, 0.17, tape.Wander(12, 0.4));
            tape.Bed(620, 5, 0.22, tape.Wander(14, 0.6), tape.Wander(5, 0.15));
            tape.Bubbles(tape.Scatter(130), 1250, 1.1, 0.35);
            tape.Bubbles(tape.Scatter(14), 470, 0.5, 0.5);
        });

    /// <summary>Pouring into a vessel, whose note rises as it fills.</summary>
    public static Recipe Fill { get; } =
        Once(tape =>
        {
            tape.Noise(0, tape.Length, 1700, 0.8, 0.16, Hold);
            tape.Noise(0, tape.Length, 430, 9, 0.3, Hold, toHz: 1000);
            foreach (var at in tape.Scatter(120, 0, tape.Length * 0.9))
            {
                var level = at / tape.Length;
                // Passes one time per call so that each bubble gets its own pitch and gain. The
                // pitch climbs from 800 to 1430 at level 0.9. Hold is 0 at 0, so the added 0.04
                // lets the first bubbles be heard, at about a third of full gain, and the argument
                // still stays below 1.
                tape.Bubbles([at], 800 + 700 * level, 1.1, 0.45 * Hold(0.04 + level));
            }
        });

    /// <summary>Something thick leaving a bottle.</summary>
    public static Recipe Glug { get; } =
        Loop(tape =>
        {
            tape.Bed(650, 1.6, 0.16, tape.Wander(8, 0.5));
            tape.Bubbles(tape.Scatter(28), 850, 0.7, 0.22);
            // The jitter of up to 0.04 s keeps the gulps from sounding mechanical. A bubble at 290
            // lasts 0.015 + 32 / 290, about 0.125 s.
            foreach (var (at, _) in tape.Beats(tape.Cycles(5.5)))
                tape.Bubble(at + tape.Between(0, 0.04), tape.Around(290, 0.2), tape.Between(0.6, 1));
        });

    public static Recipe Stir { get; } =
        Loop(tape =>
        {
            var turns = 2 * tape.Cycles(1.2);
            // With a floor of 0.3 the strokes peak at 1 one way and about 0.83 on the way back. An
            // odd count would put two equal strokes side by side at the seam.
            tape.Bed(680, 2.2, 0.5, Strokes(turns, 0.3), Sway(turns, 0.3));
            tape.Bubbles(tape.Scatter(42), 760, 0.9, 0.4);
            tape.Clatter(tape.Scatter(2), China, 1500, 0.12, 0.25);
        });

    public static Recipe Knead { get; } =
        Loop(tape =>
        {
            tape.Bed(330, 1.2, 0.15, tape.Wander(4, 0.5));
            foreach (var (at, _) in tape.Beats(tape.Cycles(2.5)))
            {
                tape.Thump(at, tape.Around(160, 0.15), 0.5);
                // The dough gives way just after the push lands, and the varied duration keeps the
                // presses from sounding alike.
                tape.Squelch(at + 0.02, tape.Between(0.2, 0.32), 0.8);
            }
        });

    /// <summary>Cream forced through a nozzle.</summary>
    public static Recipe Piping { get; } =
        Loop(tape =>
        {
            tape.Bed(1150, 2.5, 0.4, tape.Wander(26, 0.7), tape.Wander(5, 0.25));
            tape.Bed(3400, 1.2, 0.13, tape.Wander(8, 0.4));
            tape.Grit(tape.Scatter(60), 1300, 0.6);
        });

    public static Recipe Boil { get; } =
        Loop(tape =>
        {
            tape.Bed(280, 0.9, 0.22, tape.Wander(5, 0.3));
            tape.Bed(3000, 0.8, 0.04);
            // Large, loud bubbles of about 0.1 s each. The layer at 1000 lasts about half as long
            // and only fills in between them.
            tape.Bubbles(tape.Scatter(24), 380, 0.7, 0.8);
            tape.Bubbles(tape.Scatter(36), 1000, 0.7, 0.25);
        });

    public static Recipe Foam { get; } =
        Loop(tape =>
        {
            tape.Bed(4200, 1, 0.07, tape.Wander(5, 0.4));
            tape.Bubbles(tape.Scatter(55), 2100, 0.8, 0.35);
            tape.Bubbles(tape.Scatter(11), 850, 0.6, 0.7);
        });

    public static Recipe Shower { get; } =
        Loop(tape =>
        {
            tape.Bed(2900, 0.6, 0.5, tape.Wander(7, 0.12));
            tape.Bed(750, 0.8, 0.22, tape.Wander(9, 0.25));
            tape.Bubbles(tape.Scatter(170), 2000, 1.1, 0.4);
        });

    public static Recipe Spray { get; } =
        Loop(tape =>
        {
            tape.Bed(4600, 1.1, 0.6, tape.Wander(16, 0.1));
            tape.Bed(2100, 3, 0.2, tape.Wander(9, 0.2), tape.Wander(3, 0.05));
        });

    /// <summary>A trigger bottle, pumped again and again.</summary>
    public static Recipe Spritz { get; } =
        Loop(tape =>
        {
            foreach (var (at, _) in tape.Beats(tape.Cycles(2.5)))
            {
                tape.Click(at, 800, 0.15);
                // Follows the trigger's click by 0.01. Hit gives it a sharp start and a long
                // decay, so each pump dies away by itself.
                tape.Noise(at + 0.01, 0.36, 4600, 1.2, 0.8, Hit, toHz: 3300);
            }
        });

    public static Recipe Drain { get; } =
        Loop(tape =>
        {
            tape.Hum(95, 0.5, 0.2);
            tape.Bed(900, 3, 0.3, tape.Wander(18, 0.8), tape.Wander(7, 0.35));
            tape.Bubbles(tape.Scatter(40), 520, 0.9, 0.6);
        });
}
