/*
 * Puts two lids down over a counter at y -2 and follows them as they fall, are caught and give up
 * their places. Both start at x 1, so the second has to make way for the first. Drawn bounds are
 * compared, as it is a lid's lower edge that meets the counter.
 */
namespace Kivora.Toolkit.Tests;

public sealed class LidRestTests : ToolkitTest
{
    [Fact]
    public void Lids_put_down_fall_onto_the_counter_beside_each_other_and_a_taken_one_frees_its_place()
    {
        var (rest, lids) = BeginWith(root =>
        {
            var (left, right) = (root.AddChild("rest-left"), root.AddChild("rest-right"));
            (left.Position, right.Position) = (new(-4, -2), new(4, -2));
            return (
                root.Add(new LidRest(left, right)),
                new[] { Disc(root, "lid-a", new(1, 2)), Disc(root, "lid-b", new(1, 3)) }
            );
        });

        Assert.True(rest.IsAbove(lids[0]));
        rest.Put(lids[0]);
        rest.Put(lids[1]);
        Seconds(1);
        var (a, b) = (Picture.BoundsOf(lids[0]), Picture.BoundsOf(lids[1]));
        Assert.Equal(-2, a.Min.Y, 0.01f);
        Assert.Equal(-2, b.Min.Y, 0.01f);
        Assert.Equal(1, a.Center.X, 0.01f);
        // The second lid may go to either side, as long as the two do not overlap.
        Assert.True(a.Max.X <= b.Min.X || b.Max.X <= a.Min.X);
        Assert.False(rest.IsAbove(lids[0]));

        // Picked up mid-fall, a lid falls no further; its place is free for the next.
        lids[1].Position = new(1, 3);
        rest.Put(lids[1]);
        Frames(3);
        rest.Take(lids[1]);
        var caught = lids[1].Position;
        Seconds(1);
        Assert.Equal(caught, lids[1].Position);
        rest.Take(lids[0]);
        // With both lids taken, the wanted x itself comes back, which shows that neither still
        // holds a place.
        Assert.Equal(1, rest.FreeX(1, Picture.BoundsOf(lids[1]).Width / 2), 0.01f);
    }
}
