/*
 * Checks components one at a time in a small scene: a delayed event, a centre of mass, particle
 * callbacks, render modes, gizmos and frame rate displays. Some tests collect what events report
 * while time passes; others compare the pixels of snapshots. The frame rate test starts the game
 * again on ManualClock, so that the time between pictures is set by hand.
 */
using Kivora.Look;
using SkiaSharp;

namespace Framework.Tests;

public sealed class ComponentTests : GameTest
{
    [Fact]
    public void A_delayed_event_counts_from_the_latest_activation()
    {
        List<float> times = [];
        Scene.Add(new AutoInvokeWithDelay { _delay = 1 }).OnInvoke.Bind(() => times.Add(Time.Elapsed));
        Seconds(0.5f);

        // Hiding and showing at 0.5 s starts the delay afresh, so the event comes at 0.5 + 1 = 1.5
        // s. A second entry at 1 s would mean the first count had lived on.
        Scene.Hide();
        Scene.Show();
        Seconds(3);

        Assert.Equal([1.5f], times);
    }

    [Fact]
    public void A_body_spins_about_its_centre_of_mass()
    {
        Scene.Add(new Body { GravityScale = 0, Spin = 180 });
        Scene.Add(new CenterOfMass { _centerOfMassOffset = Vector2.UnitX });

        Seconds(1);

        // Half a turn about (1, 0) carries the origin to (2, 0).
        Assert.Equal(0, Scene.Position.DistanceTo(new(2, 0)), 0.01f);
    }

    [Fact]
    public void Particles_report_what_they_touch_and_their_end()
    {
        var style = new ParticleStyle
        {
            Sprites = [Kit.SpriteOf(Icon.Heart)],
            Direction = 90,
            Speed = 3,
            Burst = 1,
        };
        var emitter = Scene.Add(new Particles(style) { OneShot = true });
        var callback = Scene.Add(new ParticleSystemCallback { _stoppedOnlyOnce = true });
        Scene.AddChild("Mist", new(0, 1)).Add(new BoxCollider { Size = new(0.5f) });
        // The particle flies straight up, through the Mist at height 1, which is not solid, and
        // then against this Lid at 2.
        Scene.AddChild("Lid", new(0, 2)).Add(new BoxCollider { Size = new(0.5f), IsSolid = true });
        List<string> heard = [];
        callback.OnTrigger.Bind(collider => heard.Add($"in {collider.Node.Name}"));
        callback.OnCollision.Bind(collider => heard.Add($"on {collider.Node.Name}"));
        callback.OnStopped.Bind(() => heard.Add("stopped"));

        for (var play = 0; play < 2; play++)
        {
            emitter.Play();
            Seconds(2);
        }

        // Touches may be reported repeatedly, so only their first order counts. The end must be
        // heard once over both plays.
        Assert.Equal(["in Mist", "on Lid", "stopped"], heard.Distinct());
        Assert.Single(heard, "stopped");
    }

    /// <summary>
    /// Over black, Fade gives 0.2 * 255 = 51. Opaque ignores alpha, and Cutout draws either fully
    /// or not at all.
    /// </summary>
    [Theory]
    [InlineData(RenderMode.Opaque, 0.2f, 255)]
    [InlineData(RenderMode.Cutout, 0.2f, 0)]
    [InlineData(RenderMode.Cutout, 0.6f, 255)]
    [InlineData(RenderMode.Fade, 0.2f, 51)]
    public void The_render_mode_decides_what_alpha_means(RenderMode mode, float alpha, int red)
    {
        Camera.Main.Background = Color.Black;
        var material = new Material { Color = new(1, 0, 0, alpha) };
        // Goes through Transparent first, so the mode under test must also undo what another mode
        // has set.
        StandardShaderUtils.ChangeRenderMode(material, RenderMode.Transparent);
        StandardShaderUtils.ChangeRenderMode(material, mode);
        Scene.Add(
            new MeshRenderer
            {
                Mesh = new([
                    [new(-2, -2), new(2, -2), new(0, 2)],
                ]),
                Materials = [material],
            }
        );

        var picture = new Snapshot();

        Assert.Equal(red, picture[0, 0].Red);
        // Inside the triangle's bounding box but outside its slanted side, so only the true shape
        // passes.
        Assert.Equal(SKColors.Black, picture[1.8f, 1.8f]);
    }

    [Fact]
    public void A_gizmo_shows_for_one_frame()
    {
        var plain = new Snapshot().Pixels;

        GizmosDrawer.DrawCube(Vector3.Zero, Vector3.One, Quaternion.Identity, Color.Black);
        Assert.NotEqual(plain, new Snapshot().Pixels);

        Frames();
        Assert.Equal(plain, new Snapshot().Pixels);
    }

    [Fact]
    public void The_overlays_time_pictures_and_not_logic_frames()
    {
        var clock = new ManualClock();
        // Comes before the displays are added, so that they belong to the game that runs on this
        // clock.
        Restart(new() { Clock = clock });
        Scene.Add(new FPSDisplay());
        var counter = Scene.Add(new FPSCounter { _anchor = FPSCounter.Anchor.RightBottom, _updateInterval = 0.5f });

        for (var picture = 0; picture < 60; picture++)
        {
            // Two logic frames go with one picture every 40 ms. Counting pictures gives 25 a
            // second; counting logic frames would give 50.
            Frames(2);
            clock.Milliseconds += 40;
            Renderer.Snapshot(54).Dispose();
        }

        var labels = Scene.GetAllInChildren<Label>();
        Assert.Equal(["40.0 ms (25 fps)", "FPS: 25"], labels.Select(label => label.Text));
        Assert.Equal(counter._badColor, labels[1].Color);
    }

    private sealed class ManualClock : TimeProvider
    {
        public long Milliseconds { get; set; }

        /// <summary>
        /// A thousand ticks a second make a timestamp the same number as Milliseconds, and it moves
        /// only when the test moves it.
        /// </summary>
        public override long TimestampFrequency => 1000;

        public override long GetTimestamp() => Milliseconds;
    }
}
