using Brask;

namespace Kivora.Levels.Tests;

/// <summary>
/// The check of the rules on a small level that breaks several of them: it names the level, the step and the node of
/// each, no longer finds what is mended, and keeps only what an exception gives a reason for.
/// </summary>
public sealed class RulesCheckTests
{
    private static readonly RulesCheck.Parts Watched = RulesCheck.Parts.Watch | RulesCheck.Parts.Mistakes;

    [Fact]
    public void It_names_the_level_the_step_and_the_node_of_each_rule_that_a_stranger_would_run_into()
    {
        var report = RulesCheck.Run(WorkshopLevel.Entry, walkthrough: new Notes());

        Assert.False(report.Passes);
        Assert.Empty(report.Failures);
        // The bell's own handler takes its early presses, which the toolkit answers; the bead, an item that its
        // controller polls, takes them in silence.
        Assert.Contains("workshop, Prick: a press on bead is not answered", Lines(report));
        Assert.Contains("workshop, Wash: rubbing mud shows nothing of what is left (no bar)", Lines(report));
        Assert.Contains(report.Found, it => it is { Rule: Rule.EndAtFinger, Step: "Prick", Node: "pin" });
        Assert.Contains(report.Found, it => it is { Rule: Rule.EndAtFinger, Step: "Wash", Node: "sponge" });
        Assert.Contains(report.Found, it => it is { Rule: Rule.HandShows, Step: "Prick" });
    }

    [Fact]
    public void What_a_level_mends_it_no_longer_finds()
    {
        var mended = WorkshopLevel.With(stage =>
        {
            var (level, mud) = (stage.Root.Parent!, stage["mud"].Require<ScratchSurface>());
            stage["pin"].Require<OrderDraggable>().TipAtFinger();
            stage["sponge"].Require<OrderDraggable>().TipAtFinger();
            level.ShowProgress(stage["mud"].Position, () => mud.DoneShare);
            var ring = level.Find("Ring")!.Require<Step>();
            stage["bell"]
                .AnswerEarlyPresses(
                    () => ring.StepState != StepState.Playing,
                    () => [stage["pin"].Active ? stage["pin"] : stage["sponge"]]
                );
        });

        var report = RulesCheck.Run(mended, parts: Watched, walkthrough: new Notes());

        Assert.Empty(report.Failures);
        Assert.DoesNotContain(report.Found, it => it.Node is "pin" or "sponge" or "mud");
        Assert.DoesNotContain(report.Found, it => it is { Node: "bell", Step: "Prick" or "Wash" });
    }

    [Fact]
    public void A_tool_that_its_target_takes_and_hides_is_not_held_to_the_finger_afterwards()
    {
        var taking = WorkshopLevel.With(stage =>
        {
            var pin = stage["pin"].Require<OrderDraggable>().TipAtFinger();
            // The hole takes the pin as soon as its point comes near, while the finger goes on to the hole.
            stage.Root.Watch(
                () => pin.Node.Active && pin.IsDragging && pin.Tip.DistanceTo(stage["hole"]) < 1.2f,
                near =>
                {
                    if (!near)
                        return;
                    pin.Node.Hide();
                    ConditionStep.Current?.EndStepAndGoToNextStep();
                }
            );
        });

        var report = RulesCheck.Run(taking, parts: Watched, walkthrough: new Notes());

        Assert.Empty(report.Failures);
        Assert.DoesNotContain(report.Found, it => it is { Rule: Rule.EndAtFinger, Node: "pin" });
    }

    [Fact]
    public void A_thing_that_slides_into_place_takes_no_press_on_its_way_and_so_is_not_found_moving()
    {
        // The sponge, the bell and the bead, an item that its controller polls, all settle before they take presses
        // (the engine's and the toolkit's default), so none of their slides is what a stranger would run into.
        var sliding = WorkshopLevel.With(stage =>
        {
            foreach (var name in new[] { "sponge", "bell", "bead" })
            {
                var (node, place) = (stage[name], stage[name].Position);
                node.X -= 2;
                node.MoveTo(place, 1.5f);
            }
        });

        var report = RulesCheck.Run(sliding, parts: Watched, walkthrough: new Notes());

        Assert.Empty(report.Failures);
        Assert.DoesNotContain(report.Found, it => it.Rule == Rule.StandsStill);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1, false)]
    public void A_tool_is_pressed_all_over_what_is_seen_of_it(float coverAlpha, bool isFound)
    {
        // The sponge's hit area holds only its left half, and a square drawn over its right half takes no press: a
        // faint pane shows the half that a press there does not take; a solid one hides that half, which rightly
        // takes no press.
        var covered = WorkshopLevel.With(stage =>
        {
            var sponge = stage["sponge"];
            var (left, right, bottom, top) = (-0.55f, 0f, -0.35f, 0.35f);
            sponge.Require<PolygonCollider>().Points =
            [
                new(left, bottom),
                new(right, bottom),
                new(right, top),
                new(left, top),
            ];
            sponge.Require<PolygonCollider>().Margin = 0;
            var cover = stage.Root.Add(stage["jar"].Sprite.Sprite!, sponge.Position + new Vector2(0.4f, 0));
            cover.Sprite.Alpha = coverAlpha;
        });

        var report = RulesCheck.Run(covered, parts: RulesCheck.Parts.Watch, walkthrough: new Notes());

        Assert.Empty(report.Failures);
        Assert.Equal(isFound, report.Found.Exists(it => it is { Rule: Rule.WholePicture, Node: "sponge" }));
        Assert.DoesNotContain(report.Found, it => it is { Rule: Rule.WholePicture, Node: not "sponge" });
    }

    [Fact]
    public void A_finding_is_kept_only_by_an_exception_that_gives_its_reason()
    {
        var report = RulesCheck.Run(WorkshopLevel.Entry, parts: Watched, walkthrough: new Excusing());

        Assert.Contains(report.Excused, it => it is { Rule: Rule.Answered, Node: "bead" });
        Assert.DoesNotContain(report.Unexcused, it => it.Node == "bead");
        Assert.Contains(report.Unexcused, it => it.Node == "mud");
        Assert.Contains(report.Stale, it => it.Node == "jar");
        Assert.Throws<PlaytestFailure>(() => new Excusing(reason: " ").Exceptions.ToList());
    }

    [Fact]
    public void A_player_who_follows_only_the_idle_hand_wins_once_every_step_has_its_guide()
    {
        var guided = WorkshopLevel.With(stage =>
        {
            var level = stage.Root.Parent!;
            Step StepOf(string name) => level.Find(name)!.Require<Step>();
            var (ring, bead, plate) = (StepOf("Ring"), stage["bead"], stage["plate"]);
            bool IsOnPlate() => bead.DistanceTo(plate) < 0.5f;
            level.Guide(StepOf("Prick"), stage["pin"].Require<OrderDraggable>(), stage["hole"]);
            level.Guide(StepOf("Wash"), stage["sponge"].Require<OrderDraggable>(), stage["mud"]);
            level.Guide(() => ring.StepState == StepState.Playing && !IsOnPlate(), bead, plate);
            level.Guide(() => ring.StepState == StepState.Playing && IsOnPlate(), stage["bell"]);
        });

        var report = RulesCheck.Run(guided, parts: RulesCheck.Parts.Hand, walkthrough: new Notes());

        Assert.True(report.Passes, report.Describe());
    }

    private static string[] Lines(RulesReport report) => report.Describe().Split('\n');

    private class Notes : Walkthrough
    {
        public override IEnumerable<Move> Moves()
        {
            yield return Drag("pin", to: "hole").Until(Gone("pin"));
            yield return Rub("sponge", over: "mud").Until(StepIs("Ring"));
            yield return Drag("bead", to: "plate").Until(Near("bead", "plate"));
            yield return Tap("bell").Until(Won);
        }
    }

    private sealed class Excusing(string reason = "the bead is taken only once the bell has rung") : Notes
    {
        public override IEnumerable<Excuse> Exceptions =>
            [Except(Rule.Answered, "bead", reason), Except(Rule.Answered, "jar", "the jar is never pressed")];
    }
}
