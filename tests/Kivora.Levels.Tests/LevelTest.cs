using Kivora.Desktop;
using Kivora.Services;

namespace Kivora.Levels.Tests;

/// <summary>
/// A play of one level in the real shell. Its walkthrough leads to the place of interest, and the test takes over there
/// with the gestures of <see cref="GameTest"/>.
/// </summary>
public abstract class LevelTest : GameTest
{
    private readonly TempFolder folder = new();
    private readonly Hand hand = new();
    private readonly LevelEntry level;
    private Playthrough? walkthrough;

    protected LevelTest(LevelEntry level)
    {
        this.level = level;
        KivoraGame.Start(Game, Platform.Headless(folder.Path), [level]);
        Enter();
    }

    protected static GameLevel Level => Sight.Level;
    protected static int Hearts => Sight.Hearts;

    public override void Dispose()
    {
        using (folder)
            base.Dispose();
    }

    protected static Node Find(string name) => Sight.Find(name) ?? throw new KeyNotFoundException(name);

    /// <summary>Where a node or a marker is in the world.</summary>
    protected static Vector2 At(string name) => ((Spot)name).Position ?? throw new KeyNotFoundException(name);

    protected static bool Shows(string name) => Sight.Named(name).Any(Sight.IsShown);

    protected static T The<T>()
        where T : class => Sight.Scene.GetAllInChildren<T>(includeInactive: true)[0];

    protected static StepState StateOf(string step) => Find(step).Require<Step>().StepState;

    /// <summary>Whether the tutorial hand is on screen.</summary>
    protected bool HandShows() =>
        Game
            .Root.GetAllInChildren<SpriteRenderer>()
            .Any(sprite => sprite.Node.Name == "tutorial hand" && sprite.Node.IsLive);

    /// <summary>
    /// Follows the walkthrough, from where it was last left, to the first frame in which something is so. The finger may
    /// still be down then.
    /// </summary>
    protected void PlayUntil(Func<bool> isSo)
    {
        walkthrough ??= Following(new Player(hand));
        while (!isSo() && walkthrough.Advance())
            Frames();
        Assert.True(isSo(), walkthrough.Failure ?? "The walkthrough ended first.");
    }

    protected void PlayUntilStep(string step) => PlayUntil(() => StateOf(step) != StepState.None);

    /// <summary>Plays the rest of the walkthrough. It skips the moves whose conditions the test has brought about.</summary>
    protected void PlayToWin() => PlayUntil(() => Sight.IsWon);

    /// <summary>Pauses the play for a second, as a dialog does.</summary>
    protected void PauseAndResume()
    {
        Game.Invoke(LevelManager.Instance.PauseTime);
        Seconds(1);
        Game.Invoke(LevelManager.Instance.ContinueTime);
        Frames();
    }

    protected void Leave() => Run(ShellRoute.Leave(hand));

    /// <summary>Leaves a play that is running, and starts a new one from the level's tile.</summary>
    protected void Enter()
    {
        walkthrough = null;
        Run(ShellRoute.Enter(hand, level));
    }

    private Playthrough Following(Player player) => new(player.Play(Walkthrough.For(level)), () => player.Doing);

    private void Run(System.Collections.IEnumerable script)
    {
        var route = new Playthrough(script, () => "in the shell");
        while (route.Advance())
            Frames();
        Assert.Null(route.Failure);
    }
}
