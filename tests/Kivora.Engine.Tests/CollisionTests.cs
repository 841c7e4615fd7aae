/*
 * Runs colliders through contacts, overlap queries and falling by building a few nodes in code and
 * stepping the game with Frames or Seconds. The contact tests give their nodes a Probe that writes
 * into the shared diary, and then compare its lines in order. xUnit makes a new instance of the
 * class for each test case, so the diary starts empty.
 */
namespace Kivora.Engine.Tests;

public sealed class CollisionTests : GameTest
{
    private readonly List<string> diary = [];

    private IEnumerable<string> Contacts => diary.Where(line => line.EndsWith("enter") || line.EndsWith("exit"));

    [Fact]
    public void Switching_a_collider_gives_enter_and_exit_but_never_to_an_inactive_node()
    {
        var (a, b) = (Ball("a", 0), Ball("b", 0.5f));
        Seconds(1);
        // One second gives 50 stays, so contacts are counted by a physics step of 0.02 seconds and
        // not by drawn frames.
        Assert.Equal(50, a.Node.Require<Probe>().Stays);
        b.Enabled = false;
        Frames(2);
        b.Enabled = true;
        Frames(2);
        b.Node.Hide();
        Frames(2);
        // The ball moves away while hidden, so showing it again adds no enter. Hiding it gave only
        // "a exit", as the inactive b is told nothing.
        b.Node.Position = new(5, 0);
        b.Node.Show();
        Frames(2);
        Assert.Equal(["a enter", "b enter", "a exit", "b exit", "a enter", "b enter", "a exit"], Contacts);
    }

    [Fact]
    public void A_collider_switched_off_in_a_callback_makes_no_further_contact()
    {
        var tool = Scene.AddChild("tool").Add(new CircleCollider());
        tool.Node.Add(new Probe(diary, "tool") { Entered = _ => tool.Enabled = false });
        Ball("left", -0.8f);
        Ball("right", 0.8f);
        Frames(4);
        // The tool overlaps both balls, but its first enter switches it off. Left still gets the
        // pair of that contact, and right gets nothing.
        Assert.Equal(["tool enter", "left enter", "tool exit", "left exit"], Contacts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fast_drag_sweeps_over_a_target_and_a_jump_does_not(bool dragged)
    {
        Ball("target", 0);
        var tool = Ball("tool", -2.5f);
        Press(new(-2.5f, 0));
        Frames(2);
        if (dragged)
            MoveTo(new(2.5f, 0), frames: 1);
        // Both cases end at the same x, clear of the target at 0; only the held pointer's path
        // differs.
        tool.Node.X = 2.5f;
        Frames(2);
        Assert.Equal(dragged, diary.Contains("target enter"));
    }

    [Fact]
    public void Queries_follow_a_hollow_outline_its_pose_and_its_layer()
    {
        var cup = Scene
            .AddChild("cup")
            .Add(
                new PolygonCollider
                {
                    Points =
                    [
                        new(-2, 2),
                        new(-2, -2),
                        new(2, -2),
                        new(2, 2),
                        new(1, 2),
                        new(1, -1),
                        new(-1, -1),
                        new(-1, 2),
                    ],
                }
            );
        Assert.Empty(Physics.OverlapCircle(new(0, 1.5f), 0.5f));
        cup.Node.Angle = 180;
        // Half a turn brings the base from y -2..-1 up to 1..2, over a point that was in the
        // hollow.
        Assert.Equal([cup], Physics.OverlapCircle(new(0, 1.5f), 0.1f));
        Assert.Null(Physics.OverlapPoint(new(0, 1.5f), Layer.UI));
    }

    [Fact]
    public void A_body_falls_through_triggers_and_rests_on_a_solid()
    {
        Scene.AddChild("floor", new(0, -3)).Add(new BoxCollider { Size = new(4, 0.1f), IsSolid = true });
        Scene.AddChild("trigger", new(0, -1)).Add(new BoxCollider());
        var body = Ball("yolk", 0).Node.Add(new Body());
        Seconds(2);
        Assert.True(body.IsResting);
        // The floor's top is at -3 + 0.05 = -2.95, and the ball's centre rests 0.5 above it.
        Assert.Equal(-2.45f, body.Node.Y, 0.03f);
    }

    private Collider Ball(string name, float x) =>
        Scene.AddChild(name, new(x, 0)).Add(new Probe(diary, name)).Node.Add(new CircleCollider());
}
