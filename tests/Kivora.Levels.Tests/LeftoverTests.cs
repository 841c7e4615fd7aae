namespace Kivora.Levels.Tests;

/// <summary>What finished plays leave behind, over two runs through the whole catalogue in one game.</summary>
public sealed class LeftoverTests
{
    [Fact]
    public void Finished_plays_do_not_pile_up_in_memory()
    {
        var (hand, plays, doing) = (new Hand(), new List<WeakReference>(), "");
        var play = new Playthrough(PlayEach(), () => doing, plays: 2 * Catalogue.Entries.Count);

        var (failure, live) = Headless.Drive(
            new(),
            Catalogue.Entries,
            play,
            _ =>
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                return (play.Failure, plays.Where(level => level.IsAlive).Select(level => $"{level.Target}").ToList());
            }
        );

        Assert.Null(failure);
        // One may still be held by whatever last pointed into a level; more would grow with every play.
        Assert.True(live.Count == 0, string.Join(", ", live));

        System.Collections.IEnumerable PlayEach()
        {
            foreach (var level in Catalogue.Entries.Concat(Catalogue.Entries))
            {
                doing = $"on the way to {level.Slug}";
                yield return ShellRoute.Enter(hand, level);
                plays.Add(new(LevelManager.Instance.CurLevelInstance));
                // A player of its own, which holds on to what its walkthrough found only while it plays.
                yield return new Player(hand).Play(Walkthrough.For(level));
            }
            yield return ShellRoute.Leave(hand);
        }
    }
}
