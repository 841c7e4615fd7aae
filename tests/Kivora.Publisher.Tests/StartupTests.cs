/*
 * Follows the kit from its start to its removal: completion, a second try after failure, stop and
 * continue events, allocation at rest, and release of memory. Each Launch replaces the running
 * game and installs a new kit, so state and handlers of the earlier one must not reach the next.
 * The small types at the end provoke particular failures.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Kivora.Publisher.Tests;

public sealed class StartupTests : KitTest
{
    [Fact]
    public void Without_a_server_every_start_completes_once_and_on_the_same_frame()
    {
        var frames = new List<long>();
        for (var run = 0; run < 20; run++)
        {
            Launch();
            // Subscribed anew in each run. Had the handlers of earlier games survived, the count
            // would grow by more than one.
            MeridoMain.OnInitComplete += (_, _) => frames.Add(Time.Frame);
            MeridoMain.Init();
            Frames(20);
            Assert.Equal(run + 1, frames.Count);
        }
        Assert.Single(frames.Distinct());
    }

    [Fact]
    public void A_failed_start_can_be_tried_again()
    {
        // Added after the kit is installed and before the game starts, so the first initialisation
        // already meets both types.
        Launch(beforeStart: () => MGenerics.Implementers.AddRange(typeof(CannotBeMade), typeof(CannotBeAsked)));
        Frames(20);
        Assert.Equal(ExecState.Failed, MeridoMain.InitState);

        // CannotBeMade stays in the list, so a type that cannot be instantiated does not fail the
        // start; only the throwing Init did.
        MGenerics.Implementers.Remove(typeof(CannotBeAsked));
        MeridoMain.Init();
        Frames(20);
        Assert.True(MeridoMain.InitComplete);
    }

    [Fact]
    public void Pause_focus_and_quit_together_give_one_stop_and_a_failing_handler_spares_the_file()
    {
        Launch();
        var events = "";
        // The text is appended before the throw, so each call is recorded although the handler
        // fails.
        MGameObj.OnGameStop += (_, _) => throw new FormatException(events += "stop ");
        MGameObj.OnGameContinue += (_, _) => events += "continue ";

        // Losing focus gives the stop and the pause adds none; play continues once both are taken
        // back. The second pause stops again, and the quit adds nothing.
        Game.SetFocus(false);
        Game.SetPaused(true);
        Assert.True(File.Exists(DataFile));
        Game.SetPaused(false);
        Game.SetFocus(true);
        Game.SetPaused(true);
        Game.Quit();

        Assert.Equal("stop continue stop ", events);
    }

    [Fact]
    public void A_resting_frame_allocates_nothing()
    {
        Launch(Server.Url);
        Play(1);
        AssertNoGarbage(300, "resting");
    }

    [Fact]
    public void Nothing_of_the_kit_outlives_its_game_not_even_a_request_that_hangs()
    {
        Server.Hang();
        Launch(Server.Url, Server.Url);
        Eventually(() => Server.Received(LoopbackServer.ConfigPath).Count == 1);
        var kit = WatchKit();

        Launch();
        Server.Resume();

        // Collects repeatedly for up to 10 seconds, since background work may hold the old kit for
        // a moment after its game has ended.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    GC.Collect();
                    return !kit.IsAlive;
                },
                10_000
            )
        );
    }

    [Fact]
    public void A_second_component_singleton_gives_way_to_the_first()
    {
        Launch();
        var first = Lonely.Instance;
        var second = Scene.AddChild("Second").Add<Lonely>();
        Frames();

        Assert.False(second.Exists());
        Assert.Same(first, Lonely.Instance);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the kit lingers in the caller's frame, which
    /// would keep it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchKit() => new(PublisherKit.Current);

    private sealed class Lonely : MMonoSingleton<Lonely>;

    private sealed class CannotBeAsked : IMInit
    {
        /// <summary>
        /// Not an iterator, so it throws when Init is called, before any step.
        /// </summary>
        public IEnumerator Init() => throw new FormatException();
    }

    private abstract class CannotBeMade : IMInit
    {
        public abstract IEnumerator Init();
    }
}
