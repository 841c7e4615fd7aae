/*
 * Checks how nodes and components live in a scene: the order of their hooks, activation,
 * destruction, events, reparenting, scene loads, timers and the update lists. Most tests let small
 * components write into a shared diary and compare it with the expected lines. Time moves only
 * when a test calls Frames or Seconds, so what is asserted before such a call has happened at
 * once, and what is asserted after it may have waited for a frame.
 */
namespace Kivora.Engine.Tests;

public sealed class SceneTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the diary starts empty every time.
    /// </summary>
    private readonly List<string> diary = [];

    [Fact]
    public void A_layout_is_built_whole_before_its_hooks_run_parents_first()
    {
        var root = Scene.Spawn(
            "level",
            node =>
            {
                node.AddChild("child").Add(new Probe(diary, "child"));
                node.AddChild("late").Hidden().Add(new Probe(diary, "late"));
                // Added after the child's probe, yet expected to be created first: the order
                // follows the tree, not the order of adding.
                node.Add(new Probe(diary, "root"));
                diary.Add("built");
            }
        );
        // The hidden "late" is missing here, as its hooks wait until it is shown.
        Assert.Equal(["built", "root create", "child create", "root enable", "child enable"], diary);

        diary.Clear();
        root.Find("late")!.Show();
        Assert.Equal(["late create", "late enable"], diary);
        Frames();
        // Skips the two lines that Show wrote. The start hooks come only with the next frame, and
        // the late one joins the others in it.
        Assert.Equal(["root start", "child start", "late start"], diary[2..]);
    }

    [Fact]
    public void A_branch_switched_from_a_hook_comes_alive_whole_and_switching_again_allocates_nothing()
    {
        var lamp = Scene.AddChild("lamp").Hidden();
        var bulb = lamp.AddChild("bulb").Add(new OnEnabled(() => { }));
        var sign = Scene.AddChild("sign").Hidden();
        // Showing the sign shows the lamp from inside the sign's own enable hook, so one
        // activation runs within another.
        var switcher = sign.Add(new OnEnabled(() => lamp.Show()));

        sign.Show();
        Assert.True(bulb.IsRunning && switcher.IsRunning);

        // A frame between flips, as a blink has, lets the update list close its gaps. The first flips size the lists.
        for (var i = 0; i < 3; i++)
        {
            Flip(sign, lamp);
            Frames();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Flip(sign, lamp);
            Frames();
        }
        // Measured on this thread only, after the warm-up flips, so a single allocation in any of
        // the 20 rounds fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One enable from the first Show, 3 from the warm-up and 20 from the measured flips make
        // 24.
        Assert.Equal((24, 24), (bulb.Enables, switcher.Enables));
    }

    private static void Flip(Node sign, Node lamp)
    {
        (sign.Active, lamp.Active) = (false, false);
        // Only the sign is switched on here. Its enable hook brings the lamp back, so each flip
        // adds one enable to both.
        sign.Active = true;
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_ends_subscriptions()
    {
        var node = Scene.AddChild("node");
        var probe = node.Add(new Probe(diary));
        var news = new EventList();
        // The probe owns this subscription. Once it is destroyed, Raise must no longer reach the
        // listener, so "heard" is missing from the diary.
        news.Add(probe, () => diary.Add("heard"));
        node.Destroy();
        // Still there until the frame ends, which is why the diary also has a "start" before
        // "disable".
        Assert.True(probe.Exists());
        Frames();
        news.Raise();
        Assert.False(probe.Exists());
        Assert.Equal(["create", "enable", "start", "disable", "destroy"], diary);
    }

    [Fact]
    public void Bound_listeners_run_first_survive_removal_and_outlast_an_exception()
    {
        ExpectsFaults = true;
        var list = new EventList();
        list.Add(() => diary.Add("added"));
        // The first bound listener removes the added one while the event is being raised. That
        // raise still reaches "added", the next one no longer does, and the exception stops
        // neither: bound, added, then bound alone. Each raise leaves one fault.
        list.Bind(list.RemoveAll, () => throw new InvalidOperationException(), () => diary.Add("bound"));
        list.Raise();
        list.Raise();
        Assert.Equal(["bound", "added", "bound"], diary);
        Assert.Equal(2, Game.Faults.Count);
    }

    [Fact]
    public void A_field_that_the_layout_left_unset_fails_before_the_first_frame_naming_it()
    {
        ExpectsFaults = true;
        // Under a live node each component is created as it is added, before the layout can set the field.
        Scene.AddChild("set").Add(new Pointing()).Node.Require<Pointing>()._other = Scene;
        Frames();
        Assert.Empty(Game.Faults);
        Scene.Spawn("tools", root => root.AddChild("unset").Add(new Pointing()));
        Frames();
        Assert.Contains("tools/unset has no _other: the layout must set it", Assert.Single(Game.Faults).Message);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_even_through_a_parent_of_no_size()
    {
        var parent = Scene.AddChild("parent", new(1, 2));
        (parent.Angle, parent.Scale) = (90, new(2, 2));
        var child = Scene.AddChild("child", new(3, 2));
        child.SetParent(parent);
        Assert.True(child.Position.DistanceTo(new(3, 2)) < 1e-4f);
        // Angle is read in the world and stays 0 although the parent is turned by 90. Scale is
        // relative to the parent, so size 1 under a parent of size 2 reads 0.5.
        Assert.Equal((0, new Vector2(0.5f)), (child.Angle, child.Scale));

        parent.Scale3 = Vector3.Zero;
        // Under a parent of size zero no offset can be found by dividing by its scale. The
        // position given now must still hold once the parent has its size back.
        child.Position = new(1, 3);
        parent.SetScale(1);
        Assert.True(child.Position.DistanceTo(new(1, 3)) < 1e-4f);
    }

    [Fact]
    public void A_replacing_load_spares_only_what_is_kept()
    {
        // "lost" is created under "kept" but then moved to the scene, so keeping "kept" must not
        // spare it.
        Game.Scenes.Register("a", scene => scene.AddChild("kept").AddChild("lost").SetParent(scene));
        Game.Scenes.Register("b", _ => { });
        Game.Start("a");
        Game.Scenes.Keep(Game.Scenes.Find("kept")!);
        Game.Scenes.Load("b");
        Assert.NotNull(Game.Scenes.Find("kept"));
        Assert.Null(Game.Scenes.Find("lost"));
    }

    [Fact]
    public void A_routine_ends_with_deactivation_and_a_task_only_with_destruction()
    {
        var probe = Scene.AddChild("node").Add(new Probe([]));
        var (ticks, turns) = (0, 0);
        probe.StartRoutine(Tick());
        Game.Invoke(() => Turn().Forget());
        // Both run up to their first wait at once, so each counter is already 1 before any time
        // passes.
        Assert.Equal((1, 1), (ticks, turns));

        // Disabling the component alone stops neither of them. Only hiding its node ends the
        // routine, while the task goes on to 3.
        probe.Enabled = false;
        Seconds(1);
        Assert.Equal((2, 2), (ticks, turns));

        probe.Node.Hide();
        probe.Node.Show();
        Seconds(1);
        Assert.Equal((2, 3), (ticks, turns));

        probe.Node.DestroyNow();
        Seconds(2);
        // Turn loops without end, so the counter stands still only because the pending wait ended
        // with the probe.
        Assert.Equal(3, turns);
        Assert.Empty(Game.BusyOwners);

        IEnumerable<Wait> Tick()
        {
            for (ticks = 1; ; ticks++)
                yield return Wait.Seconds(1);
        }

        async Task Turn()
        {
            for (turns = 1; ; turns++)
                await Second();
        }

        async Task Second() => await probe.WaitSeconds(1);
    }

    [Fact]
    public void Only_real_time_passes_while_the_game_is_frozen()
    {
        Time.Scale = 0;
        // Even a delay of zero counts in game time, so this must not run while the scale is 0.
        Scene.After(0, () => diary.Add("game"));
        Scene.AfterRealTime(0.5f, () => diary.Add("real"));
        Seconds(0.5f);
        Assert.Equal(["real"], diary);
    }

    [Fact]
    public void Each_update_hook_runs_in_enable_order_on_just_the_components_that_have_it()
    {
        for (var i = 0; i < 200; i++)
            Scene.AddChild($"still {i}").Add(new SpriteRenderer());
        var (first, second) = (Scene.AddChild("first"), Scene.AddChild("second"));
        first.Add(new Ticker(diary, "first"));
        second.Add(new LateTicker(diary, "second"));
        first.Add(new Quiet());
        var third = Scene.AddChild("third").Add(new Ticker(diary, "third"));

        Frames();
        Assert.Equal(["first update", "second update", "third update", "second late"], diary);
        var lifecycle = Game.Lifecycle;
        // Three components update: two Tickers and the LateTicker, which inherits the hook. The
        // 200 sprites and Quiet are in no list.
        Assert.Equal((3, 1, 0), CountsOf(lifecycle));

        // Off and on again within a frame, it comes last, and waits for the next pass.
        diary.Clear();
        first.Active = false;
        first.Active = true;
        Frames();
        Assert.Equal(["second update", "third update", "first update", "second late"], diary);
        third.Node.Destroy();
        Frames();
        Assert.Equal((2, 1, 0), CountsOf(lifecycle));
    }

    [Fact]
    public void A_type_has_the_hooks_that_it_or_a_base_overrides()
    {
        Assert.Equal(Lifecycle.Hook.None, Lifecycle.HooksOf(typeof(SpriteRenderer)));
        Assert.Equal(Lifecycle.Hook.None, Lifecycle.HooksOf(typeof(Quiet)));
        Assert.Equal(Lifecycle.Hook.Update, Lifecycle.HooksOf(typeof(Ticker)));
        // LateTicker itself overrides only OnLateUpdate; Update comes from its base.
        Assert.Equal(Lifecycle.Hook.Update | Lifecycle.Hook.LateUpdate, Lifecycle.HooksOf(typeof(LateTicker)));
        Assert.Equal(Lifecycle.Hook.FixedUpdate, Lifecycle.HooksOf(typeof(Body)));
    }

    private static (int, int, int) CountsOf(Lifecycle lifecycle) =>
        (
            lifecycle.CountOf(Lifecycle.Hook.Update),
            lifecycle.CountOf(Lifecycle.Hook.LateUpdate),
            lifecycle.CountOf(Lifecycle.Hook.FixedUpdate)
        );

    /// <summary>Its own method of the same name is not the hook.</summary>
    private sealed class Quiet : Component
    {
#pragma warning disable CA1822
        /// <summary>
        /// Hides the base method instead of overriding it, so a search for hooks by name alone
        /// would wrongly find it.
        /// </summary>
        public new void OnUpdate() { }
#pragma warning restore CA1822
    }

    private class Ticker(List<string> diary, string name) : Component
    {
        /// <summary>
        /// Lets the derived class use the base's parameters, instead of capturing its own copies of
        /// them.
        /// </summary>
        protected List<string> Diary => diary;
        protected string Name => name;

        protected internal override void OnUpdate() => diary.Add($"{name} update");
    }

    private sealed class LateTicker(List<string> diary, string name) : Ticker(diary, name)
    {
        protected internal override void OnLateUpdate() => Diary.Add($"{Name} late");
    }

    private sealed class Pointing : Component
    {
        public Node _other = null!;

        protected internal override void OnStart() => Needs(_other);
    }

    private sealed class OnEnabled(Action action) : Component
    {
        public int Enables { get; private set; }

        protected override void OnEnable()
        {
            Enables++;
            action();
        }
    }
}
