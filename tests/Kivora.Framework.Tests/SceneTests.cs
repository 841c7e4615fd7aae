/*
 * Runs a live game to check scene loading, manager singletons, the event hub and scene coroutines.
 * The manager tests use Counter, a singleton that counts its own initiations, and read it through
 * Instance, which finds a placed manager or makes a temporary one. The last test drives the load
 * and unload routines from a host node and steps frames so that they can finish.
 */
namespace Framework.Tests;

public sealed class SceneTests : PlatformTest
{
    [Fact]
    public void A_missing_manager_is_made_in_the_active_scene_and_goes_with_it()
    {
        Game.Scenes.Register("Home", _ => { });
        Game.Scenes.Load("Home");

        var first = Counter.Instance;
        // Loading Home again replaces the active scene and takes the temporary manager with it, so
        // the later read of Instance has to make another.
        Game.Scenes.Load("Home");

        Assert.Equal($"Temp Instance of {typeof(Counter).FullName}", first.Node.Name);
        // Initiate has run twice on one manager, so an override must tolerate being repeated.
        Assert.Equal(2, first.Initiations);
        Assert.NotSame(first, Counter.Instance);
        AssertLogged("a temporary one is created.");
    }

    [Fact]
    public void A_manager_that_is_read_before_it_is_created_is_found()
    {
        // Instance is read inside the build callback, straight after Add. The name Manager, not
        // "Temp Instance of ...", proves that the placed one was found.
        var placed = Scene.Spawn(
            "Manager",
            node =>
            {
                node.Add(new Counter());
                return Counter.Instance;
            }
        );

        Assert.Equal("Manager", placed.Node.Name);
        Assert.Equal(2, placed.Initiations);
    }

    [Fact]
    public void No_manager_is_made_while_the_game_quits()
    {
        var manager = Game.Scenes.Persistent.AddChild("Manager").Add(new Counter());
        (Counter? Destroyed, Invoker? NeverMade) seen = default;
        // Runs while the quitting game is torn down: the placed Counter is still found, but
        // Invoker, which was never placed, comes back null.
        Scene.WhenDestroyed(() => seen = (Counter.Instance, Invoker.Instance));

        Game.Quit();
        Relaunch();

        Assert.Equal((manager, null), seen);
        // Existing looks without creating, whereas Instance would make a temporary manager here
        // and hide the result.
        Assert.Null(Counter.Existing);
    }

    [Fact]
    public void The_event_hub_is_unique_and_forgets_a_destroyed_listener()
    {
        List<object?> heard = [];
        var listener = Scene.AddChild("Listener").Add(new Item());
        listener.RegisterListener(EventID.RefeshTopping, heard.Add);
        var second = Scene.AddChild("Second hub").Add(new EventDispatcher());
        // The duplicate hub needs a frame to be removed before events are posted.
        Frames();

        listener.PostEvent(EventID.RefeshTopping, "jam");
        listener.DestroyNow();
        listener.PostEvent(EventID.RefeshTopping, "cream");

        Assert.False(second.Exists());
        Assert.Equal(["jam"], heard);
    }

    [Fact]
    public void Scenes_load_in_place_or_beside_and_unload()
    {
        foreach (var name in new[] { "Start", "Home", "Game" })
            Game.Scenes.Register(name, _ => { });
        var host = Game.Scenes.Load("Start").AddChild("Host").Add(new DDOL());
        List<string> done = [];

        host.StartRoutine(SceneUtils.CRLoadSceneAsync("", onLoadSceneCompleted: () => done.Add("nameless")));
        host.StartRoutine(SceneUtils.CRUnloadSceneAsync("Game", () => done.Add("not open")));
        // No frame has passed yet. Unloading a scene that is not open calls back at once, while
        // the nameless load logs and never calls back.
        Assert.Equal(["not open"], done);
        AssertLogged("Invalid sceneName: ");

        // Index 2 is Game, counted from zero in the order of registration: Start 0, Home 1, Game
        // 2. Home replaces Start, and Game then joins it and becomes active.
        host.StartRoutine(SceneUtils.CRLoadSceneAsync("Home").Concat(SceneUtils.CRLoadSceneAsync(2, true, true)));
        Frames(2);
        Assert.Equal(["Home", "Game"], Game.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("Game", Game.Scenes.Active.Name);

        host.StartRoutine(SceneUtils.CRUnloadSceneAsync(1));
        Frames();
        Assert.Equal("Game", Assert.Single(Game.Scenes.Loaded).Name);
    }

    private sealed class Counter : MonoSingleton<Counter>
    {
        public int Initiations { get; private set; }

        public override void Initiate() => Initiations++;
    }
}
