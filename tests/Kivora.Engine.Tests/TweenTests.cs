/*
 * Runs tweens through simulated time and checks the values and callbacks they leave. A test starts
 * a tween, lets time pass with Seconds or Frames, then compares the node or camera with numbers
 * worked out by hand. Callbacks write to diary, so its order shows what ran and its emptiness that
 * nothing has completed. xUnit builds a new instance for every test, so diary and Node start
 * fresh.
 */
namespace Kivora.Engine.Tests;

public sealed class TweenTests : GameTest
{
    private readonly List<string> diary = [];

    private Node Node => field ??= Scene.AddChild("node");

    [Fact]
    public void A_tween_starts_from_its_first_update_and_never_completes_at_once()
    {
        Node.After(0, () => diary.Add("done"));
        Node.MoveXTo(10, 1, Ease.Linear);
        // Set after MoveXTo but before its first update, so the move runs from 4, not 0, and is at
        // 4 + 6 / 2 = 7 halfway. Hiding the node does not stop it.
        Node.X = 4;
        Node.Hide();
        Assert.Empty(diary);
        Seconds(0.5f);
        Assert.Equal(7, Node.X, 1e-3f);
        Assert.Equal(["done"], diary);
    }

    [Fact]
    public void A_stepped_yoyo_shows_so_many_values_a_second_and_each_end_on_time()
    {
        // Four loops of 0.5 s last 2 s, so "done" is due only after the 60 frames and the further
        // second.
        Node.MoveXTo(1, 0.5f, Ease.Linear).Loop(4, LoopKind.Yoyo).Stepped(10).Then(() => diary.Add("done"));
        List<float> shown = [Node.X];
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            shown.Add(Node.X);
        }
        // Six frames to a value, five steps a loop, and the far end reached at the end of the first.
        Assert.All(shown.Chunk(6).SkipLast(1), values => Assert.Single(values.Distinct()));
        Assert.Equal(1, shown[30], 1e-3f);
        Assert.Equal([0, 0.2f, 0.4f, 0.6f, 0.8f, 1], shown.Take(31).Distinct().Select(x => MathF.Round(x, 3)));
        Assert.Empty(diary);
        Seconds(1);
        Assert.Equal((0, "done"), (Node.X, diary.Single()));
    }

    [Fact]
    public void A_flash_covers_the_way_in_half_the_time_and_holds_there()
    {
        Node.LocalMoveYTo(4, 1, Ease.Flash).Then(() => diary.Add("done"));
        // A quarter of a second gives 2 of 4, so the way is covered by 0.5 s, yet the tween still
        // lasts its full second before Then is called.
        Seconds(0.25f);
        Assert.Equal(2, Node.Y, 0.1f);
        Seconds(0.3f);
        Assert.Equal(4, Node.Y, 1e-3f);
        Assert.Empty(diary);
        Seconds(0.5f);
        Assert.Equal(["done"], diary);
        Assert.Equal(4, Node.Y, 1e-3f);
    }

    [Fact]
    public void A_camera_tween_dies_with_its_owner_without_completing()
    {
        // Node owns the tween although it changes the camera. Destroying Node halfway leaves the
        // size at 5 + 5 / 2 = 7.5.
        Camera.Main.ZoomTo(Node, 10, 1, Ease.Linear).Then(() => diary.Add("done"));
        Seconds(0.5f);
        Node.DestroyNow();
        Seconds(1);
        Assert.Equal(7.5f, Camera.Main.Size, 1e-3f);
        Assert.Empty(diary);
    }

    [Fact]
    public void A_tween_that_loops_for_ever_is_no_tween_to_an_end()
    {
        var sway = Node.LocalRotateTo(30, 0.2f).Forever(LoopKind.Yoyo);
        Seconds(0.1f);
        Assert.True(Tween.IsTweening(Node));
        Assert.False(Tween.IsTweeningToAnEnd(Node));
        Node.MoveXTo(3, 1);
        Seconds(0.1f);
        Assert.True(Tween.IsTweeningToAnEnd(Node));
        sway.Kill();
    }

    /// <summary>
    /// A quarter into the second loop, Restart is at 0.25, Yoyo at 1 - 0.25 and Incremental at 1 +
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 0.25f, 1)]
    [InlineData(LoopKind.Yoyo, 0.75f, 0)]
    [InlineData(LoopKind.Incremental, 1.25f, 2)]
    public void Loops_behave_alike_alone_and_around_a_sequence(LoopKind kind, float during, float after)
    {
        var other = Scene.AddChild("other");
        Node.MoveXTo(1, 1, Ease.Linear).Loop(2, kind);
        Scene.NewSequence().Append(other.MoveXTo(1, 1, Ease.Linear)).Loop(2, kind);
        Seconds(1.25f);
        Assert.All([Node, other], node => Assert.Equal(during, node.X, 1e-3f));
        Seconds(0.75f);
        Assert.All([Node, other], node => Assert.Equal(after, node.X, 1e-3f));
        Assert.Empty(Game.BusyOwners);
    }

    [Fact]
    public void A_sequence_calls_back_in_order_also_on_its_way_back()
    {
        Node.NewSequence()
            .Call(() => diary.Add("first"))
            .Append(Node.MoveXTo(1, 0.5f))
            .Call(() => diary.Add($"middle at {Node.X:0}"))
            .Append(Node.MoveXTo(3, 0.5f))
            .Join(Node.ScaleTo(2, 0.25f))
            .Call(() => diary.Add($"last at {Node.X:0}"))
            .Loop(2, LoopKind.Yoyo)
            .Then(() => diary.Add("done"));
        Seconds(2);
        // The turn at the far end does not call "last" again, while the way back passes "middle"
        // and "first" once more.
        Assert.Equal(["first", "middle at 1", "last at 3", "middle at 1", "first", "done"], diary);
        Assert.Equal((0, Vector2.One), (Node.X, Node.Scale));
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_ends_it_there()
    {
        var sequence = Node.NewSequence();
        // The sequence needs a variable here because its first callback is its own Kill.
        sequence.Call(sequence.Kill).Call(() => diary.Add("late")).Then(() => diary.Add("done"));
        Frames(2);
        Assert.Empty(diary);
    }

    [Fact]
    public void Rotation_takes_the_shortest_way_unless_it_is_relative()
    {
        var wheel = Scene.AddChild("wheel");
        Node.Angle = 10;
        Node.RotateTo(330, 1, Ease.Linear);
        wheel.RotateBy(540, 1, Ease.Linear);
        Seconds(0.5f);
        // From 10 to 330 is 40 back rather than 320 on, so halfway is -10, read as 350. RotateBy
        // keeps its full 540.
        Assert.Equal(350, Node.Angle, 0.01f);
        Assert.Equal(270, wheel.Angle, 0.01f);
    }

    [Fact]
    public void A_path_at_a_speed_takes_its_length_and_wobbles_end_where_they_began()
    {
        // AtSpeed makes the 6 a speed. The closed way from the origin is 3 + 4 + 5 = 12 long and
        // takes 2 s; after 1 s, 6 units lead to (3, 3).
        var path = Node.FollowPath([new(3, 0), new(3, 4)], 6, PathKind.Closed, Ease.Linear).AtSpeed();
        Node.PunchScale(0.3f, 1);
        Node.ShakeRotation(20, 1);
        Seconds(1);
        Assert.Equal(2, path.Duration, 1e-3f);
        Assert.True(Node.Position.DistanceTo(new(3, 3)) < 1e-3f);
        Assert.Equal((Vector2.One, 0), (Node.Scale, Node.Angle));
    }

    [Fact]
    public void An_authored_tween_waits_to_be_played_and_replays_from_its_first_values()
    {
        var slide = Node.Add(new AuthoredTween(node => node.MoveBy(new(2, 0), 0.5f)) { Id = "Slide" });
        Seconds(1);
        slide.Play("Slide");
        Seconds(1);
        Assert.Equal(2, Node.X);
        // Restart puts X back at once, before a frame runs. As the move is relative, replaying
        // from 2 would end at 4.
        slide.Restart();
        Assert.Equal(0, Node.X);
        Seconds(1);
        Assert.Equal(2, Node.X);
    }
}
