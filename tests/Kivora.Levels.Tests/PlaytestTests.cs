/*
 * Sends a careful player, a clumsy one and a monkey through a small workshop level and checks the
 * verdict on each play. A test alters the level with WorkshopLevel.With or picks another
 * walkthrough, passes both to Headless.Run or Headless.RunMonkey, and reads the outcome, where a
 * null Failure means that the play passed. Notes is the walkthrough that wins, and BadNotes makes
 * the one wrong move that its fault names. What a clumsy player does depends on the seed, so
 * faults that one run might miss go through ClumsyFailures, which plays twelve seeds.
 */
namespace Kivora.Levels.Tests;

/// <summary>The tool itself: it must win what can be won, and say so when a level or a walkthrough is at fault.</summary>
public sealed class PlaytestTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(LevelType.Normal)]
    [InlineData(LevelType.Easter)]
    public void A_careful_player_reaches_a_locked_level_and_wins_it(LevelType type)
    {
        var outcome = Headless.Run(WorkshopLevel.Entry with { Type = type }, new(), new Notes());

        Assert.Null(outcome.Failure);
        Assert.Empty(outcome.Warnings);
    }

    [Fact]
    public void A_clumsy_player_wins_whatever_the_seed() =>
        Assert.All(
            Enumerable.Range(1, 12),
            seed =>
                Assert.Null(
                    Headless.Run(WorkshopLevel.Entry, new() { IsClumsy = true, Seed = seed }, new Notes()).Failure
                )
        );

    [Fact]
    public void A_clumsy_player_finds_a_tool_that_is_lost_when_dropped()
    {
        // The pin hides at the end of whatever drag it was in, in the hole or short of it. A
        // player who takes it there in one go loses nothing; one who lets go on the way has no pin
        // left to try again with.
        var level = WorkshopLevel.With(stage => stage["pin"].Require<PointerTool>().OnEndDrag.Bind(stage["pin"].Hide));

        Assert.Null(Headless.Run(level, new(), new Notes()).Failure);
        Assert.NotNull(Headless.Run(level, new() { IsClumsy = true }, new Notes()).Failure);
    }

    [Fact]
    public void A_clumsy_player_finds_a_level_that_does_not_recover_from_the_quit_dialog()
    {
        // The pause hides the bell and nothing shows it again, so the last move of Notes, the tap
        // on the bell, can no longer be made.
        var level = WorkshopLevel.With(stage => stage["table"].Sprite.WatchPause(stage["bell"].Hide));

        Assert.Null(Headless.Run(level, new(), new Notes()).Failure);
        // One match among the twelve seeds is enough; the others may win or fail otherwise.
        Assert.Contains(ClumsyFailures(level), failure => failure.Contains("\"bell\" is not visible"));
    }

    [Fact]
    public void A_clumsy_player_lets_go_over_the_interface()
    {
        // The &= makes the slip stick: a drag that ends over the interface turns the bell off, and
        // a later one that ends elsewhere leaves it off, since false and true give false.
        var level = WorkshopLevel.With(stage =>
            stage["pin"].Require<PointerTool>().OnEndDrag.Bind(() => stage["bell"].Active &= !Pointer.IsOverUI)
        );

        Assert.Contains(ClumsyFailures(level), failure => failure.Contains("\"bell\" is not visible"));
    }

    [Theory]
    [InlineData("under the HUD")]
    [InlineData("off screen")]
    public void A_layout_that_leaves_a_tool_out_of_reach_fails_naming_it(string where)
    {
        // Hidden, as a tool that waits for its step is: it is where the layout put it all the same.
        var level = WorkshopLevel.With(stage =>
            stage["pin"].Hidden().Position = where == "off screen" ? new(3.2f, -2) : HomeButton.Frame.WorldRect.Center
        );

        // The theory's text does double duty: it chooses the position above and is also the
        // wording expected after the node's path.
        Assert.Contains($"\"workshop/pin\" {where}", Headless.Run(level, new(), new Notes()).Failure);
    }

    [Fact]
    public void A_tool_whose_picture_shows_only_while_it_is_held_is_pressed_where_it_lies()
    {
        var level = WorkshopLevel.With(stage =>
        {
            // The pin's node stays active and only its renderer is switched, so there is no
            // visible picture to aim at when the press is due.
            var (pin, picture) = (stage["pin"].Require<PointerTool>(), stage["pin"].Sprite);
            picture.Enabled = false;
            pin.OnBeginDrag.Bind(() => picture.Enabled = true);
            pin.OnEndDrag.Bind(() => picture.Enabled = false);
        });

        // Notes waits for the step "Wash" here and not for the pin to be gone, because the pin is
        // out of sight before its first drag as well as after it.
        Assert.Null(Headless.Run(level, new(), new Notes(pinHidesAtRest: true)).Failure);
    }

    [Fact]
    public void A_win_that_comes_behind_the_quit_dialog_counts()
    {
        // Counts the pauses to prove that a dialog did come up. Without it the test would also
        // pass if no seed ever opened one.
        var pauses = 0;
        var level = WorkshopLevel.With(stage =>
            stage["table"]
                .Sprite.WatchPause(() =>
                {
                    pauses++;
                    // Waits in real time, because the win has to arrive while the level's own time
                    // is stopped by the pause.
                    stage.Root.AfterRealTime(0.5f, () => LevelManager.Instance.WinLevel(1));
                })
        );

        Assert.Empty(ClumsyFailures(level));
        // Has to follow Assert.Empty: ClumsyFailures is lazy, so the plays run, and the pauses are
        // counted, only while that assertion walks through them.
        Assert.NotEqual(0, pauses);
    }

    [Fact]
    public void A_win_needs_the_win_dialog()
    {
        // The level is won after a second, but with 1000 where the test above passes 1, no dialog
        // turns up while the player waits for it.
        var level = WorkshopLevel.With(stage => stage.Root.After(1, () => LevelManager.Instance.WinLevel(1000)));

        Assert.Contains("no win dialog came", Headless.Run(level, new(), new Notes()).Failure);
    }

    [Theory]
    [InlineData("under the HUD", "is under the HUD")]
    [InlineData("invisible", "\"ghost\" is not visible")]
    [InlineData("off screen", "is off screen")]
    [InlineData("misspelt", "no node is named \"spnoge\" (nearest: \"sponge\")")]
    [InlineData("misspelt condition", "no node is named \"mudd\"")]
    [InlineData("in vain", "move 1, tap bell until mud is gone: its condition was not reached")]
    [InlineData("out of turn", "a heart was lost")]
    [InlineData("too short", "the level is not won")]
    public void A_bad_walkthrough_fails_with_the_reason_and_a_picture(string fault, string message)
    {
        var outcome = Headless.Run(WorkshopLevel.Entry, new(), new BadNotes(fault));

        Assert.Contains(message, outcome.Failure);
        // Assert.Single hands back the one file listed, so this checks both that there is exactly
        // one picture and that it was really written.
        Assert.True(File.Exists(Assert.Single(outcome.Files)));
    }

    [Fact]
    public void An_exception_in_the_level_fails_the_play()
    {
        // Thrown from a wait and not while the stage is set up, so it comes up in the middle of
        // the play.
        var level = WorkshopLevel.With(stage =>
            stage.Root.After(1, () => throw new InvalidOperationException("Burnt"))
        );

        Assert.Contains("Burnt", Headless.Run(level, new(), new Notes()).Failure);
    }

    [Fact]
    public void A_small_hit_area_is_warned_of()
    {
        var level = WorkshopLevel.With(stage => stage["bell"].SetScale(0.4f));

        Assert.Contains("hit area of \"bell\"", Assert.Single(Headless.Run(level, new(), new Notes()).Warnings));
    }

    [Fact]
    public void Filming_does_not_change_the_play()
    {
        var options = new RunOptions { IsClumsy = true };

        var unseen = Headless.Run(WorkshopLevel.Entry, options, new Notes());
        var seen = Headless.Run(
            WorkshopLevel.Entry,
            options with
            {
                FilmFolder = folder.Path,
                FullFrames = [2],
            },
            new Notes()
        );

        // Compared exactly: both runs share the clumsy options and their seed, so any time that
        // filming added to the play would show.
        Assert.Equal(unseen.Seconds, seen.Seconds);
        Assert.Contains(Path.Combine(folder.Path, "workshop.png"), seen.Files);
        Assert.Contains(Path.Combine(folder.Path, "workshop-frame-2.png"), seen.Files);
    }

    [Fact]
    public void The_monkey_passes_a_tidy_level() =>
        Assert.All(
            [1, 2, 3],
            seed => Assert.Null(Headless.RunMonkey(WorkshopLevel.Entry, new() { Seed = seed }, new Notes()).Failure)
        );

    [Fact]
    public void The_monkey_finds_what_outlives_a_play()
    {
        // The wait belongs to LevelManager, not to the stage, so it does not go when the level's
        // nodes do, and it is long enough to be still pending when the play is over.
        var level = WorkshopLevel.With(_ => LevelManager.Instance.After(1000, () => { }));

        Assert.Contains(
            "left behind a tween or wait of LevelManager",
            Headless.RunMonkey(level, new(), new Notes()).Failure
        );
    }

    /// <summary>
    /// A won play gives null, which OfType drops. An empty result therefore means that all twelve
    /// seeds won.
    /// </summary>
    private static IEnumerable<string> ClumsyFailures(LevelEntry level) =>
        Enumerable
            .Range(1, 12)
            .Select(seed => Headless.Run(level, new() { IsClumsy = true, Seed = seed }, new Notes()).Failure)
            .OfType<string>();

    private sealed class Notes(bool pinHidesAtRest = false) : Walkthrough
    {
        public override IEnumerable<Move> Moves()
        {
            yield return Drag("pin", to: "hole").Until(pinHidesAtRest ? StepIs("Wash") : Gone("pin"));
            yield return Rub("sponge", over: "mud").Until(StepIs("Ring"));
            yield return Drag("bead", to: "plate").Until(Near("bead", "plate"));
            yield return Tap("bell").Until(Won);
        }
    }

    /// <summary>
    /// Looked up anew at each use, so the gameplay popup must exist by then. BadNotes reads it
    /// inside a lambda, which puts the lookup off until the position is needed.
    /// </summary>
    private static Button HomeButton => ShellRoute.View<UI.GameplayPopupUI>()._homeBTN;

    private sealed class BadNotes(string fault) : Walkthrough
    {
        public override IEnumerable<Move> Moves()
        {
            // "too short" has no case of its own: it falls to the last one, which only watches, so
            // the walkthrough ends with nothing done. "out of turn" taps the sponge while the pin
            // is still due, and "in vain" waits for mud that the bell does not remove.
            yield return fault switch
            {
                "under the HUD" => Drag("pin", to: At(() => HomeButton.Frame.WorldRect.Center)),
                "invisible" => Tap("ghost"),
                "off screen" => Drag("pin", to: Beside("plate", 9, 0)),
                "misspelt" => Tap("spnoge"),
                "misspelt condition" => Tap("bell").Until(Gone("mudd")),
                "in vain" => Tap("bell").Until(Gone("mud")),
                "out of turn" => Tap("sponge"),
                _ => Watch(1),
            };
        }
    }
}
