/*
 * Checks how Hop squashes or swells whatever its delegate calls due, by stepping frames and
 * comparing the hop count and the scale. The delegates read local variables, so a test changes
 * what is due and steps one frame for the component to notice. Each thing must come back exactly
 * to the scale it had before it hopped.
 */
namespace Kivora.Toolkit.Tests;

public sealed class HopTests : ToolkitTest
{
    /// <summary>
    /// Differs from one, so a hop that put its thing back to scale one would be caught.
    /// </summary>
    private static readonly Vector2 Own = new(1.5f);

    [Fact]
    public void A_due_thing_hops_at_once_and_on_its_interval_and_rests_at_its_own_size_once_not_due()
    {
        var due = false;
        var (disc, hop) = BeginWith(root =>
        {
            var disc = Disc(root, "disc", Work);
            disc.Scale = Own;
            return (disc, disc.AddHop(() => due));
        });
        Seconds(2);
        Assert.Equal(0, hop.Hops);
        Assert.Equal(Own, disc.Scale);

        due = true;
        Frames(1);
        Assert.Equal(1, hop.Hops);
        var squashed = false;
        for (var frame = 0; frame < 10; frame++)
        {
            Frames(1);
            // Both must hold in the same frame: at 1.5 that is X above 1.575 and Y below 1.425.
            squashed |= disc.Scale.X > Own.X * 1.05f && disc.Scale.Y < Own.Y * 0.95f;
        }
        Assert.True(squashed, "the hop does not squash the thing wider and shorter");
        // Hops are due at 0, 1, 2 and 3 intervals. With the ten frames already run, this stops
        // just short of the fourth, and six frames more go past it.
        Seconds(hop.Every * 3 - 0.2f);
        Assert.Equal(3, hop.Hops);
        Frames(6);
        Assert.Equal(4, hop.Hops);

        // Let go mid-hop, it is at once at its own size, and stays so.
        Assert.NotEqual(Own, disc.Scale);
        due = false;
        Frames(1);
        Assert.Equal(Own, disc.Scale);
        Seconds(hop.Every * 2);
        Assert.Equal(4, hop.Hops);
        Assert.Equal(Own, disc.Scale);

        // Due again, it hops at once; a punch from elsewhere that overlapped the hop is undone by the next.
        due = true;
        Frames(1);
        Assert.Equal(5, hop.Hops);
        disc.PunchScale(0.2f, 0.8f);
        Seconds(hop.Every);
        Assert.Equal(6, hop.Hops);
        Seconds(hop.HopTime + 0.1f);
        Assert.Equal(Own, disc.Scale);
    }

    [Fact]
    public void The_hop_goes_over_to_the_thing_now_due_and_leaves_the_last_at_its_own_size()
    {
        Node? due = null;
        var (a, b, hop) = BeginWith(root =>
        {
            var (a, b) = (Disc(root, "a", Aside), Disc(root, "b", Work));
            a.Scale = Own;
            return (
                a,
                b,
                root.Add(
                    new Hop(() => due)
                    {
                        Every = 3,
                        Squash = new(0.1f),
                        HopTime = 0.5f,
                    }
                )
            );
        });
        due = a;
        Frames(10);
        Assert.NotEqual(Own, a.Scale);

        due = b;
        Frames(1);
        Assert.Equal(Own, a.Scale);
        // The count runs on across things: a had the first hop, and b gets its own at once instead
        // of waiting out the 3 s.
        Assert.Equal(2, hop.Hops);
        Frames(10);
        Assert.True(b.Scale.X > 1 && b.Scale.Y > 1, "the swell does not grow the thing now due");
        // The wait starts ten frames into b's hop and so ends ten frames into its next, which
        // leaves b in mid-hop for the check below.
        Seconds(3);
        Assert.Equal(3, hop.Hops);
        Assert.Equal(Own, a.Scale);

        // A due thing that leaves the scene mid-hop is no longer due, and rests at its own size.
        Assert.NotEqual(Vector2.One, b.Scale);
        b.Active = false;
        Frames(1);
        Assert.Equal(Vector2.One, b.Scale);
        Seconds(3.5f);
        Assert.Equal(3, hop.Hops);
    }

    [Fact]
    public void A_thing_left_waiting_hops_and_lights_frame_after_frame_without_garbage()
    {
        var hop = BeginWith(root =>
        {
            var disc = Disc(root, "disc", Work);
            return root.Add(new Hop(() => disc) { Every = 1, Beckons = true });
        });
        // Lets the first hops pass before garbage is measured. The 300 frames add 5 s, so hops at
        // 0 to 6 s make seven, of which six are required.
        Seconds(1.5f);

        AssertNoGarbage(300, "waiting");
        Assert.True(hop.Hops >= 6, $"it hops {hop.Hops} times in 6.5 s");
    }
}
