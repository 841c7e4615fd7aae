/*
 * Composes engine, fan and fire effects from steady hums, shaped tones, noise beds and grit. Loops
 * run their layers over the whole tape, while the Once effects chain stages whose start times
 * depend on one another, such as a spark before its flame. Contours from Curves receive progress
 * from 0 to 1 rather than seconds, so they stretch with the sound they shape.
 */
using static Kivora.Sounds.Curves;
using static Kivora.Sounds.Recipe;

namespace Kivora.Sounds;

/// <summary>Motors, fans and fire.</summary>
internal static class Machines
{
    public static Recipe Motor { get; } =
        Loop(tape =>
        {
            tape.Hum(125, 0.72, 0.5, wobbleHz: 4, wobble: 0.015);
            tape.Hum(502, 0.25, 0.1, wobbleHz: 4, wobble: 0.015);
            // Swings between 0.6 and 1.4. The cycle count must be whole, so that the sine is back
            // at its starting point when the loop restarts.
            tape.Bed(1200, 1.2, 0.18, Sway(tape.Cycles(16), 0.4));
        });

    public static Recipe Blender { get; } =
        Loop(tape =>
        {
            // Lays the Motor's layers on this same tape, so a change to Motor changes the Blender
            // too.
            Motor.Play(tape);
            tape.Bed(800, 2, 0.35, tape.Wander(14, 0.6), tape.Wander(5, 0.25));
            tape.Bubbles(tape.Scatter(45), 700, 0.8, 0.3);
        });

    public static Recipe Buzz { get; } =
        Loop(tape =>
        {
            tape.Hum(118, 0.86, 0.5, wobbleHz: 2, wobble: 0.004);
            // A deep swing, from 0.2 to 1.8, that gives the rasp. Its 59 is half of the hum's 118,
            // so retune the two together.
            tape.Bed(3200, 2, 0.16, Sway(tape.Cycles(59), 0.8));
        });

    public static Recipe Grind { get; } =
        Loop(tape =>
        {
            tape.Hum(310, 0.55, 0.25, wobbleHz: 2.5, wobble: 0.02);
            tape.Bed(2700, 4, 0.3, tape.Wander(10, 0.4), tape.Wander(4, 0.08));
            tape.Grit(tape.Scatter(170), 3300, 0.55);
        });

    public static Recipe Blower { get; } =
        Loop(tape =>
        {
            tape.Bed(850, 0.6, 0.6, tape.Wander(3, 0.08));
            tape.Bed(2800, 1, 0.16);
            tape.Hum(215, 0.45, 0.2, wobbleHz: 1, wobble: 0.006);
        });

    public static Recipe Suction { get; } =
        Loop(tape =>
        {
            tape.Bed(520, 0.9, 0.5);
            tape.Bed(1700, 4, 0.28, bend: tape.Wander(2, 0.08));
            tape.Hum(370, 0.4, 0.16, wobbleHz: 1, wobble: 0.015);
            tape.Grit(tape.Scatter(16), 2200, 0.7);
        });

    /// <summary>An oven or a fridge at work.</summary>
    public static Recipe Drone { get; } =
        Loop(tape =>
        {
            tape.Hum(110, 0.55, 0.5, wobbleHz: 1, wobble: 0.003);
            tape.Bed(480, 0.8, 0.25, Sway(tape.Cycles(6), 0.15));
            tape.Bed(1900, 1, 0.05);
        });

    public static Recipe Printer { get; } =
        Loop(tape =>
        {
            var lines = tape.Cycles(4);
            foreach (var (at, index) in tape.Beats(lines))
            {
                var speed = index % 2 == 0 ? 300 : 360;
                // The head moves for 0.75 of a line and clicks at 0.8, which leaves a short rest.
                // With 8 lines in 2 s, a line takes 0.25 s, its tone lasts 0.1875 s and the click
                // falls at 0.2 s.
                tape.Tone(at, 0.75 * tape.Length / lines, _ => speed, (hz, _) => hz < 3000 ? 0.4 : 0.1, Hold);
                tape.Noise(at, 0.75 * tape.Length / lines, 2500, 2, 0.2, Hold);
                tape.Click(at + 0.8 * tape.Length / lines, 1000, 0.3);
            }
        });

    public static Recipe SpinUp { get; } =
        Once(tape =>
        {
            tape.Click(0, 900, 0.8);
            // Through spaces its values evenly: 150 is reached at a third of the run and 185 at
            // two thirds, so most of the climb comes early. The gain function halves the level at
            // 1500 Hz.
            tape.Tone(0.03, tape.Length - 0.03, Through(70, 150, 185, 190), (hz, _) => 0.5 / (1 + hz / 1500), Hold);
            tape.Noise(0.03, tape.Length - 0.03, 400, 1.2, 0.22, Hold, toHz: 1400);
        });

    public static Recipe Rev { get; } =
        Once(tape =>
        {
            // Swings 22 times over the whole sound whatever its length, so a longer clip flutters
            // more slowly.
            var flutter = Sway(22, 0.35);
            tape.Tone(0, tape.Length, Through(55, 75, 150, 115, 80), (hz, t) => flutter(t) / (1 + hz / 1100), Hold);
            tape.Noise(0, tape.Length, 380, 1, 0.22, Hold);
        });

    public static Recipe Horn { get; } =
        Once(tape =>
        {
            // A short blast, a rest of 0.05 and a long blast that ends 0.03 before the clip does.
            // The length must exceed 0.22, or the second duration is not positive.
            foreach (var (at, seconds) in new[] { (0, 0.14), (0.19, tape.Length - 0.22) })
            {
                tape.Tone(at, seconds, _ => 392, (hz, _) => hz < 2200 ? 1 : 0.2, Hold);
                tape.Tone(at, seconds, _ => 494, (hz, _) => hz < 2200 ? 0.8 : 0.15, Hold);
            }
        });

    public static Recipe Fire { get; } =
        Loop(tape =>
        {
            tape.Bed(240, 0.8, 0.5, tape.Wander(9, 0.45));
            tape.Bed(1500, 0.6, 0.08, tape.Wander(6, 0.5));
            tape.Grit(tape.Scatter(26), 2300, 1.3);
        });

    public static Recipe Torch { get; } =
        Loop(tape =>
        {
            tape.Bed(380, 0.8, 0.5, tape.Wander(20, 0.2));
            tape.Bed(2500, 1, 0.3, tape.Wander(12, 0.1));
        });

    public static Recipe Sizzle { get; } =
        Loop(tape =>
        {
            tape.Bed(4600, 0.8, 0.28, tape.Wander(14, 0.3));
            tape.Grit(tape.Scatter(240), 3800, 0.85);
            tape.Bubbles(tape.Scatter(22), 1500, 0.8, 0.2);
        });

    public static Recipe Steam { get; } =
        Loop(tape =>
        {
            tape.Bed(3400, 0.9, 0.5, tape.Wander(3, 0.35), tape.Wander(2, 0.12));
            tape.Bubbles(tape.Scatter(12), 450, 0.6, 0.25);
        });

    public static Recipe Flare { get; } =
        Once(tape =>
        {
            // The five values sit at quarters of the sound, so the flare peaks at 0.25 and is
            // silent at both ends.
            tape.Noise(0, tape.Length, 220, 0.9, 0.8, Through(0, 1, 0.6, 0.3, 0), toHz: 520);
            // Grit reads Hold at each tick's place on the whole tape, so the sparks reach full
            // strength at 0.1 of the length and start to weaken at 0.75.
            tape.Grit(tape.Scatter(30, 0, tape.Length * 0.8), 2300, 1, Hold);
        });

    public static Recipe Ignite { get; } =
        Once(tape =>
        {
            foreach (var at in new[] { 0, 0.09, 0.18 })
                tape.Click(at, 1900, 0.6);
            // The flame catches 0.02 after the third spark and fills the rest of the clip, which
            // must therefore be longer than 0.2.
            tape.Noise(0.2, tape.Length - 0.2, 240, 0.9, 0.9, Hit, toHz: 520);
            tape.Noise(0.2, tape.Length - 0.2, 2400, 1, 0.22, Hit);
        });

    public static Recipe Match { get; } =
        Once(tape =>
        {
            tape.Noise(0, 0.16, 1700, 2, 0.45, Hump, toHz: 3200);
            tape.Grit(tape.Scatter(220, 0, 0.14), 2600, 0.9);
            // Starts 0.02 before the scratch ends at 0.16, so no gap opens between scratch and
            // flame.
            tape.Noise(0.14, tape.Length - 0.14, 3000, 0.7, 0.55, Hit, toHz: 1100);
            tape.Noise(0.14, tape.Length - 0.14, 300, 1, 0.4, Hit);
        });

    public static Recipe Rocket { get; } =
        Ringing(tape =>
        {
            var burst = tape.Length * 0.35;
            tape.Noise(0, burst, 900, 22, 0.4, Hold, toHz: 2600);
            tape.Thump(burst, 110, 1.2);
            tape.Noise(burst, tape.Length * 0.4, 500, 0.7, 0.8, Hit, toHz: 150);
            // Grit passes the place on the whole tape, not within the scatter. In a 2 s clip the
            // crackle runs from 0.4 to 0.9 of the tape, so this factor falls from 0.9 to 0.4.
            tape.Grit(tape.Scatter(55, burst + 0.1, tape.Length * 0.5), 3000, 0.9, t => 1.3 - t);
        });
}
