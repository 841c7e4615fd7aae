/*
 * Builds the sounds of rubbing, cutting and moving air from filtered noise beds, scattered grit
 * and a few tones or knocks. Continued actions are loops and single gestures are played once. In
 * the loops, a stroke curve or a wandering curve is usually shared by several layers, so that they
 * swell and fade like one hand at work. Where strokes go to and fro, their count is doubled from
 * tape.Cycles, which keeps it even: the loop then holds whole pairs, and a sway of half the count
 * turns once for each pair.
 */
using static Kivora.Sounds.Curves;
using static Kivora.Sounds.Material;
using static Kivora.Sounds.Recipe;

namespace Kivora.Sounds;

/// <summary>Things rubbed, cut, torn and swung.</summary>
internal static class Frictions
{
    /// <summary>Stiff bristles.</summary>
    public static Recipe Scrub { get; } =
        Loop(tape =>
        {
            var strokes = 2 * tape.Cycles(2.5);
            tape.Bed(2300, 1.1, 0.6, Strokes(strokes, 0.12), Sway(strokes / 2, 0.2));
            // The low bed follows the same stroke count as the bright one, which makes them sound
            // like one brush. Changing the count for one layer alone would pull them apart.
            tape.Bed(600, 1, 0.22, Strokes(strokes, 0.1));
            tape.Grit(tape.Scatter(220), 3200, 0.7, Strokes(strokes, 0.05));
        });

    /// <summary>A sponge full of foam.</summary>
    public static Recipe Lather { get; } =
        Loop(tape =>
        {
            var strokes = 2 * tape.Cycles(1.8);
            tape.Bed(1200, 1.6, 0.5, Strokes(strokes, 0.2), Sway(strokes / 2, 0.3));
            tape.Bubbles(tape.Scatter(75), 1900, 0.9, 0.3);
            tape.Bubbles(tape.Scatter(9), 700, 0.5, 0.4);
        });

    public static Recipe Wipe { get; } =
        Loop(tape =>
        {
            var strokes = 2 * tape.Cycles(1.5);
            tape.Bed(950, 0.9, 0.7, Strokes(strokes, 0.15), Sway(strokes / 2, 0.25));
            tape.Bed(3000, 1, 0.12, Strokes(strokes, 0.05));
        });

    /// <summary>A cloth on something smooth enough to squeak.</summary>
    public static Recipe Polish { get; } =
        Loop(tape =>
        {
            Wipe.Play(tape);
            // This count must stay the same as the one in Wipe, or the squeaks drift away from the
            // strokes of the cloth beneath them.
            var strokes = 2 * tape.Cycles(1.5);
            foreach (var (at, index) in tape.Beats(strokes))
            {
                // Even strokes squeak upwards and odd ones downwards, so the two directions of the
                // hand can be told apart.
                var squeak = index % 2 == 0 ? Through(950, 1300, 1380) : Through(1200, 1100, 880);
                // The squeak starts 30% into its stroke: with six strokes in two seconds, that is
                // 0.1 seconds after the beat. The factor 1000 / hz weakens the higher partials.
                tape.Tone(at + 0.3 * tape.Length / strokes, 0.14, squeak, (hz, _) => 1000 / hz, t => 0.6 * Hump(t));
            }
        });

    /// <summary>Soft bristles, wet or dry.</summary>
    public static Recipe Sweep { get; } =
        Loop(tape =>
        {
            var strokes = 2 * tape.Cycles(1.3);
            tape.Bed(2600, 0.8, 0.5, Strokes(strokes, 0.1), Sway(strokes / 2, 0.2));
            tape.Bed(800, 0.8, 0.2, Strokes(strokes, 0.1));
            tape.Grit(tape.Scatter(90), 4000, 0.22, Strokes(strokes, 0));
        });

    public static Recipe Scrape { get; } =
        Loop(tape =>
        {
            var strokes = 2 * tape.Cycles(1.6);
            // Both beds use the same strokes and the same sway, so their two bands move as one
            // scraped surface.
            tape.Bed(1400, 5, 0.4, Strokes(strokes, 0.1), Sway(strokes / 2, 0.1));
            tape.Bed(2900, 6, 0.2, Strokes(strokes, 0.1), Sway(strokes / 2, 0.1));
            tape.Grit(tape.Scatter(170), 1500, 1.1, Strokes(strokes, 0.1));
        });

    public static Recipe Saw { get; } =
        Loop(tape =>
        {
            var strokes = 2 * tape.Cycles(2);
            // The teeth are a fast ripple laid over the slow effort of the arm. Only the higher
            // bed is multiplied by both; the low one follows the arm alone.
            var (effort, teeth) = (Strokes(strokes, 0.05), Sway(tape.Cycles(48), 0.7));
            tape.Bed(1100, 2, 0.6, t => effort(t) * teeth(t), Sway(strokes / 2, 0.2));
            tape.Bed(330, 4, 0.3, effort);
        });

    public static Recipe Scribble { get; } =
        Loop(tape =>
        {
            // One wandering curve drives the loudness of all three layers, so they press and lift
            // together. It has no regular strokes, unlike the scrubbing sounds.
            var pressure = tape.Wander(13, 0.85);
            tape.Bed(3000, 1.8, 0.45, pressure, tape.Wander(9, 0.2));
            tape.Bed(750, 2.5, 0.2, pressure);
            tape.Grit(tape.Scatter(110), 3400, 0.35, pressure);
        });

    public static Recipe Comb { get; } =
        Loop(tape =>
        {
            var strokes = Strokes(2 * tape.Cycles(1), 0.08);
            tape.Bed(3000, 1, 0.25, strokes);
            // The scattered times are in seconds, but the stroke curve wants a share of the loop,
            // hence the division: 0.5 in a loop of 2 seconds reads the curve at 0.25. Clicks
            // between strokes come out quieter.
            foreach (var at in tape.Scatter(55))
                tape.Click(at, tape.Around(1700, 0.15), 0.3 * strokes(at / tape.Length));
        });

    /// <summary>Cream, glue or paint being spread.</summary>
    public static Recipe Smear { get; } =
        Loop(tape =>
        {
            var strokes = 2 * tape.Cycles(1.2);
            tape.Bed(700, 2.2, 0.55, Strokes(strokes, 0.2), Sway(strokes / 2, 0.35));
            tape.Grit(tape.Scatter(70), 1700, 0.55, Strokes(strokes, 0.1));
            tape.Bubbles(tape.Scatter(10), 650, 0.6, 0.22);
        });

    public static Recipe Roll { get; } =
        Loop(tape =>
        {
            var passes = 2 * tape.Cycles(1);
            // The sway here takes the full count of passes and not half of it, so it turns once in
            // each pass.
            tape.Bed(260, 2, 0.8, Strokes(passes, 0.25), Sway(passes, 0.12));
            tape.Bed(1000, 1, 0.16, Strokes(passes, 0.1));
            tape.Clatter(tape.Scatter(9), Wood, 300, 0.06, 0.2);
        });

    /// <summary>A shaker of salt or seeds.</summary>
    public static Recipe Sprinkle { get; } =
        Loop(tape =>
        {
            var shakes = Strokes(2 * tape.Cycles(2.5), 0);
            // Squaring makes the hiss drop faster than the grit between shakes: where the curve is
            // at 0.5, the hiss gets 0.25.
            tape.Bed(4600, 1.5, 0.22, t => Math.Pow(shakes(t), 2));
            tape.Grit(tape.Scatter(260), 4000, 1, shakes);
        });

    public static Recipe Powder { get; } =
        Loop(tape =>
        {
            tape.Bed(2600, 0.7, 0.4, tape.Wander(6, 0.3));
            tape.Bed(520, 0.8, 0.22, tape.Wander(4, 0.3));
            // No curve is given for the grains, so they do not follow the two beds, which wander
            // independently of each other.
            tape.Grit(tape.Scatter(200), 3400, 0.4);
        });

    public static Recipe Rustling { get; } =
        Loop(tape =>
        {
            var handling = tape.Wander(9, 0.8);
            tape.Bed(2400, 0.8, 0.25, handling);
            tape.Grit(tape.Scatter(130), 2700, 1, handling);
        });

    public static Recipe Rustle { get; } =
        Once(tape =>
        {
            var handling = tape.Wander(22, 0.9);
            // The envelope shapes the sound as a whole, and the wandering factor breaks it into
            // uneven crackles. The grit below uses the same product, so noise and grains crackle
            // together.
            tape.Noise(0, tape.Length * 0.9, 2200, 0.8, 0.25, t => Hold(t) * handling(t));
            tape.Grit(tape.Scatter(130, 0, tape.Length * 0.85), 2800, 1, t => Hold(t) * handling(t));
        });

    public static Recipe Tear { get; } =
        Once(tape =>
        {
            tape.Noise(0, tape.Length * 0.9, 1100, 1.5, 0.35, Hold, toHz: 2800);
            // Grains are added one at a time because their pitch depends on when they fall: 1300
            // at the start, up to 2900 at 80% of the tape. That follows the rising noise.
            foreach (var at in tape.Scatter(210, 0, tape.Length * 0.8))
                tape.Grit([at], 1300 + 2000 * at / tape.Length, 1, Hold);
        });

    /// <summary>Sticky tape coming off.</summary>
    public static Recipe Peel { get; } =
        Once(tape =>
        {
            tape.Creak(0, tape.Length * 0.75, 1050, 0.4);
            tape.Noise(0, tape.Length * 0.8, 1700, 2, 0.22, Hold, toHz: 3400);
            // The click comes right after the creak ends at 75%, as the moment when the tape lets
            // go. The noise runs on to 80% and covers the join.
            tape.Click(tape.Length * 0.76, 1400, 0.4);
        });

    public static Recipe Slice { get; } =
        Once(tape =>
        {
            tape.Noise(0, tape.Length * 0.65, 3200, 1.6, 0.5, Hump, toHz: 1300);
            tape.Grit(tape.Scatter(120, 0, tape.Length * 0.55), 2000, 0.5);
            // The knock on the board comes at 55%, when the grit stops and the noise is already
            // fading.
            Wood.Strike(tape, tape.Length * 0.55, 380, 0.08, 0.7);
        });

    public static Recipe Scoop { get; } =
        Once(tape =>
        {
            tape.Noise(0, tape.Length * 0.75, 800, 3, 0.6, Hump, toHz: 1700);
            tape.Grit(tape.Scatter(110, 0, tape.Length * 0.6), 1500, 0.7);
            // The touch of china falls at 60%, where the grit ends, and stays quiet beneath the
            // last of the noise.
            China.Strike(tape, tape.Length * 0.6, 1500, 0.1, 0.25);
        });

    public static Recipe Pierce { get; } =
        Once(tape =>
        {
            // These times are fixed seconds, so a longer tape does not stretch the sound. The
            // noise swells until 0.1, and the falling glide begins at 0.08, so the two overlap as
            // the point goes through.
            tape.Noise(0, 0.1, 2300, 2, 0.4, Swell, toHz: 1100);
            tape.Glide(0.08, 0.07, 620, 330, 0.8);
            tape.Grit(tape.Scatter(120, 0.06, 0.05), 1800, 0.6);
        });

    public static Recipe Slide { get; } =
        Once(tape =>
        {
            tape.Noise(0, tape.Length * 0.9, 520, 2, 0.6, Hold, toHz: 760);
            tape.Grit(tape.Scatter(90, 0, tape.Length * 0.8), 1200, 0.4, Hold);
        });

    public static Recipe Whoosh { get; } =
        Once(tape =>
        {
            // The first noise rises until 75% of the tape, and the second falls from 30% to the
            // end. Their overlap makes one movement that comes near and passes.
            tape.Noise(0, tape.Length * 0.75, 450, 1.8, 0.8, Hump, toHz: 2200);
            tape.Noise(tape.Length * 0.3, tape.Length * 0.7, 1900, 1.5, 0.35, Hump, toHz: 700);
        });

    public static Recipe Wind { get; } =
        Loop(tape =>
        {
            var gusts = tape.Wander(2, 0.45);
            // The same curve is given twice, so the two things that the bed varies move together
            // in a gust. The narrow band below shares the gusts but has a second curve of its own,
            // which lets its whistle stray.
            tape.Bed(480, 1, 0.6, gusts, gusts);
            tape.Bed(900, 12, 0.3, gusts, tape.Wander(1.5, 0.25));
        });
}
