/*
 * Compares three kinds of frame in one window: the crowd drawn without the engine, the same crowd
 * as game nodes, and that crowd with masks and a scratched surface on top. `Run` builds the scene
 * once, then switches the effects node off and on between timed runs. Medians over all rounds give
 * the printed ratio.
 */
using Kivora.Desktop;
using SkiaSharp;

namespace Kivora.Playtest;

/// <summary>What two masks and a surface under the brush add to a frame of the <see cref="Crowd"/>.</summary>
internal static class MaskBench
{
    private const int Rounds = 30;
    private const int FramesPerRound = 20;

    private static readonly Vector2 SurfacePlace = new(0, -3);

    /// <summary>
    /// Gives 0 when the game recorded no faults, otherwise 1, whatever the times are.
    /// </summary>
    public static int Run(SKSizeI size) =>
        CommandLine.Guard(() =>
        {
            using var window = new GameWindow(size);
            using var game = new Game(new() { Output = Console.Error });
            using var floor = new Floor();
            window.Show();

            foreach (var (sprite, position, angle) in Crowd.Members())
                game.Root.Add(sprite, position).Angle = angle;
            var (sheet, effects) = (Crowd.Sheet, game.Root.AddChild("Effects"));
            effects.Add(sheet["bowl-front"], new(0, 0)).AsMask().Reveals(effects.Add(sheet["cake"], new(0, 0)).Sprite);
            effects.Add(sheet["egg-1"], new(0, 3)).AsMask().Hides(effects.Add(sheet["cake"], new(0, 3)).Sprite);
            var surface = effects.Add(sheet["cake"], SurfacePlace).Add(new ScratchSurface { BrushRadius = 0.25f });

            // The three take turns, so that whatever else the machine is doing slows them alike.
            var (floorTimes, bare, masked) = (new FrameTimes(), new FrameTimes(), new FrameTimes());
            // With 30 rounds of 20, each kind of frame is timed 600 times; `AddRun` plays three
            // more untimed ones after each switch.
            for (var round = 0; round < Rounds; round++)
            {
                floorTimes.AddRun(() => window.Draw(floor.Paint), FramesPerRound);
                effects.Active = false;
                bare.AddRun(Play, FramesPerRound);
                effects.Active = true;
                // Each round starts on an unscratched surface, so that the scratches of earlier
                // rounds don't pile up.
                surface.Clear();
                surface.BeginStroke();
                masked.AddRun(Scratch, FramesPerRound);
                surface.EndStroke();
            }

            // The effects are still active here, so the allocation is that of a frame with masks
            // but no brush stroke.
            var resting = FrameTimes.RestingBytes(Play);
            Console.WriteLine("floor_ms,bare_ms,masked_ms,masked_to_bare,idle_bytes_per_frame");
            Console.WriteLine(
                $"{floorTimes.Median:F2},{bare.Median:F2},{masked.Median:F2},{masked.Median / bare.Median:F2},{resting}"
            );
            return game.Faults.Count == 0 ? 0 : 1;

            void Play()
            {
                window.Pump(game);
                game.Step();
                window.DrawGame();
            }

            void Scratch()
            {
                surface.ScratchAt(
                    SurfacePlace + new Vector2(MathF.Sin(Time.Frame * 0.3f), MathF.Cos(Time.Frame * 0.2f) / 2)
                );
                Play();
            }
        });
}
