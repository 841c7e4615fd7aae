/*
 * Runs particle emitters and a polyline in a test scene and checks them by their state or by the
 * colour of single pixels. The particle tests share one style of plain blue dots and advance the
 * game's time until those dots have died.
 */
using SkiaSharp;

namespace Kivora.Engine.Tests;

public sealed class ParticleTests : GameTest
{
    /// <summary>
    /// With no speed a dot stays where it was emitted, so its colour can be looked for at a known
    /// point.
    /// </summary>
    private static readonly ParticleStyle Dots = new()
    {
        Sprites = Sheet
            .Parse(
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">
                  <g id="dot"><circle r="30" fill="#00f"/></g>
                </svg>
                """
            )
            .Sprites,
        Speed = 0,
    };

    [Fact]
    public void Stopping_lets_the_living_finish_and_reaches_children()
    {
        var parent = Scene.Add(new Particles(Dots));
        var child = Scene.AddChild("child").Add(new Particles(Dots));
        parent.Play();
        Seconds(0.55f);

        parent.Stop();
        Assert.Equal((false, 6), (child.IsPlaying, child.Count));
        Seconds(1.1f);
        Assert.Equal(0, child.Count);
    }

    [Fact]
    public void A_one_shot_ends_by_itself_and_leaves_the_dice_alone()
    {
        // Drawn before Restart, which has to bring the dice back to the same start. A single draw
        // by the burst would shift the later value.
        var expected = Dice.Value;
        Restart();
        var burst = Scene.AddChild("burst").Add(new Particles(Dots) { OneShot = true, DestroyWhenDone = true });

        burst.Play();
        Frames();
        Assert.Equal((true, Dots.Burst), (burst.IsPlaying, burst.Count));
        Seconds(1.1f);

        Assert.False(burst.Exists());
        Assert.Equal(expected, Dice.Value);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_local_particles_follow_their_emitter_and_a_canvas_does_not_shrink_them(
        bool local,
        bool underCanvas
    )
    {
        if (underCanvas)
            Scene.Add<Canvas>().WorldCamera = Camera.Main;
        var emitter = Scene.AddChild("emitter").Add(new Particles(Dots with { Local = local }));
        emitter.Emit(1);

        emitter.Node.X = 2;

        // A local dot has gone with its emitter to x = 2, the others are still at 0. Looking 0.2
        // off the centre also catches a dot drawn too small.
        Assert.Equal(SKColors.Blue, new Snapshot()[local ? 2.2f : 0.2f, 0]);
    }

    [Fact]
    public void A_line_is_drawn_through_world_points_and_can_be_closed()
    {
        // The points are in the world, so the node's own (2, 2) must not shift them. Only the
        // closing edge from (1, 0) to (-1, 0) passes through the origin.
        var line = Scene.AddChild("line", new(2, 2)).Add(new Polyline { Color = Color.Black, Width = 0.2f });
        line.Points = [new(-1, 0), new(0, 2), new(1, 0)];
        Assert.NotEqual(SKColors.Black, new Snapshot()[0, 0]);

        line.Closed = true;

        Assert.Equal(SKColors.Black, new Snapshot()[0, 0]);
    }
}
