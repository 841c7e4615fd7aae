/*
 * Checks that clips pose nodes and raise events at the right time, run by a ClipPlayer, a
 * StateMachine or a Skeleton. Listen puts the player on a node of its own and binds its events to
 * heard, where the callbacks given to Play also write, so the list shows what happened and in
 * which order. Knife is the node the clips move, and Eventful a clip with events at 0, 0.5 and 1
 * second. Time passes through Seconds and Frames.
 */
namespace Kivora.Engine.Tests;

public sealed class ClipTests : GameTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// Made at (1, 1) on first use, so tests that never touch it add no such node to the scene.
    /// </summary>
    private Node Knife => field ??= Scene.AddChild("knife", new(1, 1));

    [Fact]
    public void Tracks_start_from_the_layouts_pose_and_the_last_pose_holds()
    {
        var slice = Scene.AddChild("slice");
        var clip = new Clip("chop")
            .MoveBy(Knife, (1, new(2, 0), Ease.Linear))
            .Turn(Knife, (0, 0), (1, 720, Ease.Linear))
            .Scale(Knife, (0.5f, 0), (1, 2))
            .Show(0.75f, slice);
        var player = Listen(new ClipPlayer(clip));

        player.Play();
        Seconds(0.25f);
        // A quarter of the way: 1 from the layout plus 0.25 × 2 gives 1.5, and 0.25 × 720 gives
        // 180 degrees.
        Assert.Equal(1.5f, Knife.X, 0.01f);
        Assert.Equal(180, Knife.Angle, 0.1f);
        Assert.False(slice.Active);

        Seconds(0.75f);
        Assert.False(player.IsPlaying);
        Assert.Equal((new Vector2(3, 1), new Vector2(2), true), (Knife.Position, Knife.Scale, slice.Active));
    }

    /// <summary>
    /// At speed 1000 one frame covers nearly 17 seconds of the clip, so all three events fall into
    /// a single step and must still come in the order of their times.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void Events_on_the_first_and_last_frame_fire_at_any_speed(float speed)
    {
        Listen(new ClipPlayer(Eventful()) { Speed = speed }).Play("cut", () => heard.Add("done"));
        Seconds(2);
        Assert.Equal(["first", "middle", "last", "done"], heard);
    }

    [Fact]
    public void Resuming_from_a_remembered_time_repeats_no_event()
    {
        var player = Listen(new ClipPlayer(Eventful()));
        player.Play();
        while (player.IsPlaying)
        {
            var time = player.Time;
            player.Stop();
            Frames();
            // Taking up the clip at a time already reached must not raise the event at that time
            // again, not even the one at 0.
            player.Time = time;
            player.Play();
            Frames();
        }
        Assert.Equal(["first", "middle", "last"], heard);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.3f)]
    public void A_loop_raises_each_event_once_a_round(float speed)
    {
        Listen(new ClipPlayer(Eventful().Looping()) { Speed = speed, PlayOnEnable = true });
        // Lasts 2.2 rounds at either speed: two full rounds and the first event of the third,
        // whose middle is not reached until 2.5.
        Seconds(2.2f / speed);
        Assert.Equal(["first", "middle", "last", "first", "middle", "last", "first"], heard);
    }

    [Fact]
    public void The_last_event_may_start_the_clip_again()
    {
        var clip = Eventful();
        var player = Listen(new ClipPlayer(clip));
        // The clip is restarted from inside its own last event. Of the 1.2 seconds, 0.2 fall in
        // the second round, which is enough for its first event alone.
        clip.CallAtEnd(player.Play);
        player.Play();
        Seconds(1.2f);
        Assert.Equal(["first", "middle", "last", "first"], heard);
    }

    [Fact]
    public void Disabling_pauses_and_deactivating_stops()
    {
        var player = Listen(new ClipPlayer(Eventful()));
        player.Play();
        Seconds(0.25f);
        player.Enabled = false;
        Seconds(1);
        player.Enabled = true;
        // The second spent disabled leaves the time where it was, whereas hiding the node below
        // ends the play for good.
        Assert.Equal(0.25f, player.Time, 0.001f);

        player.Node.Hide();
        player.Node.Show();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_state_machine_follows_its_bools_and_triggers()
    {
        var idle = new Clip("idle").Lasting(1).Looping();
        var spin = new Clip("spin").Turn(Knife, (1, 90)).Looping();
        var cut = Eventful();
        var machine = Listen(
            new StateMachine().Idle(idle).When("IsSpinning", spin).OnTrigger("Cut", cut).Then(cut, idle)
        );

        machine.SetBool("IsSpinning", true);
        Seconds(0.5f);
        Assert.Equal(spin, machine.Current);
        machine.SetBool("IsSpinning", false);
        // No frame passes after the bool changes, so both the switch to idle and the knife's
        // return from its turn have to happen within SetBool.
        Assert.Equal((idle, 0f), (machine.Current, Knife.Angle));

        machine.SetTrigger("Cut");
        // The cut takes one second, after which the machine moves on to idle by itself, with the
        // three events raised once.
        Seconds(1.1f);
        Assert.Equal((idle, 3), (machine.Current, heard.Count));
        Assert.Throws<KeyNotFoundException>(() => machine.SetTrigger("Cat"));
    }

    [Fact]
    public void A_skeleton_lets_go_of_one_animation_before_the_next_and_can_wait_on_its_first_frame()
    {
        var skeleton = Listen(new Skeleton(new Clip("lift").MoveBy(Knife, (1, new(0, 2))), Eventful()));
        skeleton.SetAnimation("lift");
        Seconds(1);

        skeleton.SetAnimation("cut");
        // Set before any frame has passed, so the clip waits at time 0 and even its event at 0
        // stays unraised.
        skeleton.Speed = 0;
        Seconds(1);

        // The lift had raised the knife from 1 to 3; the change of animation put it back, as the
        // cut doesn't move it.
        Assert.Equal(1, Knife.Y);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_stepped_clip_poses_so_many_times_a_second_and_keeps_its_events_and_its_end_on_time()
    {
        // At 60 frames a second, 15 poses a second hold each pose for four frames. The event is
        // due at frame 31, between the poses of frames 28 and 32, so it shows whether events wait
        // for a step.
        var clip = new Clip("sway")
            .Turn(Knife, (0, 0), (2, 90, Ease.Linear))
            .Event(0.5f + 1f / 60, "off the step")
            .Stepped(15);
        var player = Listen(new ClipPlayer(clip));
        player.Play(clip, () => heard.Add("done"));

        List<float> angles = [Knife.Angle];
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            angles.Add(Knife.Angle);
            // After turn 30 of this loop 31 frames have passed, so this line is added only if the
            // event came no later than its own frame.
            if (heard.Count == 1 && frame == 30)
                heard.Add("heard in its frame");
        }
        // Four frames to a pose, each where the clip stood at its step, over a second and its first frame.
        Assert.Equal(16, angles.Distinct().Count());
        // The starting angle and 60 frames make 61 readings: fifteen groups of four and one left
        // over, hence 16 poses.
        Assert.All(angles.Chunk(4), poses => Assert.Single(poses.Distinct()));
        Assert.Equal(45, angles[^1], 0.01f);
        Assert.Equal(["off the step", "heard in its frame"], heard);

        Seconds(1.1f);
        Assert.Equal(90, Knife.Angle, 0.01f);
        Assert.Equal("done", heard[^1]);
    }

    /// <summary>
    /// The events are added out of order, so the order the tests expect can only come from their
    /// times.
    /// </summary>
    private static Clip Eventful() => new Clip("cut").Event(1, "last").Event(0, "first").Event(0.5f, "middle");

    private T Listen<T>(T player)
        where T : ClipPlayer
    {
        player.EventRaised.Bind(heard.Add);
        return Scene.AddChild("player").Add(player);
    }
}
