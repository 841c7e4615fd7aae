using Kivora.Easter.DrawingLevel;

namespace Kivora.Levels.Tests;

public sealed class EggColouringTests() : LevelTest(EggColouringLayout.Entry)
{
    private static DrawWrongCorrect Region(int number) => Find($"region-{number}").Require<DrawWrongCorrect>();

    private static EggItem Egg(int number) => Find($"egg-{number}").Require<EggItem>();

    private void ToolsIn()
    {
        PlayUntil(() => Find("pencil-tray").Active && !Tween.IsTweening(Find("pencil-tray")));
        Release();
        Seconds(0.3f);
    }

    private void Colour(Vector2 middle)
    {
        Press(middle);
        for (var stroke = 0; stroke < 8; stroke++)
        {
            MoveTo(middle + new Vector2(-0.75f, (stroke % 4 - 1.5f) * 0.12f), 6);
            MoveTo(middle + new Vector2(0.75f, (stroke % 4 - 1.5f) * 0.12f), 6);
        }
        Release();
        Seconds(0.4f);
    }

    [Fact]
    public void Before_a_pencil_the_film_over_the_eggs_takes_the_press_and_a_wrong_pencil_costs_a_heart_and_no_paint()
    {
        ToolsIn();
        var hearts = Hearts;
        // The film lies over the regions: a press on an egg pulses the tray and costs nothing.
        Tap(At("region-1"));
        Seconds(0.1f);
        Assert.True(Tween.IsTweening(Find("pencil-tray")));
        Assert.Equal(hearts, Hearts);
        Assert.True(Find("start-egg").Active);

        Seconds(2);
        Tap(At("pencil-2"));
        Seconds(0.5f);
        Assert.False(Find("start-egg").Active);
        var surface = Find("region-1").Require<ScratchSurface>();
        Colour(At("region-1"));
        Assert.Equal(hearts - 1, Hearts);
        Assert.False(Region(1).IsDone);
        Assert.True(surface.Progress > 0.9f, $"{surface.Progress}");

        // With its own pencil it is coloured in a few strokes, and shows its colour whole.
        Tap(At("pencil-1"));
        Seconds(0.5f);
        Colour(At("region-1"));
        Assert.True(Region(1).IsDone);
        Assert.Equal(0, surface.Progress);
        Assert.Equal(hearts - 1, Hearts);
    }

    [Fact]
    public void A_picked_pencil_shows_the_rub_at_once_and_its_likeness_colours_under_the_finger()
    {
        ToolsIn();
        Tap(At("pencil-1"));
        // Well before the idle hand's own time.
        Until(HandShows, seconds: 1);

        var inHand = Find("pencil-1 in hand");
        Assert.False(InHandShows(inHand));
        var middle = At("region-1");
        Press(middle);
        MoveTo(middle + new Vector2(0.6f, 0.1f), 12);
        Assert.True(InHandShows(inHand));
        Assert.True(inHand.Position.DistanceTo(middle + new Vector2(0.6f, 0.1f)) < 0.05f);
        Release();
        Frames(2);
        Assert.False(InHandShows(inHand));
    }

    private static bool InHandShows(Node inHand) => inHand.Children.Any(child => child.Active);

    [Fact]
    public void An_egg_stays_within_reach_and_is_taken_by_the_nearest_free_place_when_dropped_near_it()
    {
        PlayUntilStep("PutEggsToBasket");
        Release();
        Seconds(1.5f);
        var (topLeft, bottomRight) = (At("egg-top-left"), At("egg-bottom-right"));
        var egg = Find("egg-2");

        // Flung far off the screen, it stops at the edge of the meadow.
        Drag(egg.Position, egg.Position + new Vector2(8, -8));
        Seconds(0.4f);
        Assert.False(Egg(2).IsPlaced);
        Assert.InRange(egg.Position.X, topLeft.X, bottomRight.X);
        Assert.InRange(egg.Position.Y, bottomRight.Y, topLeft.Y);

        // A drop a little beside the third place, farther than the old snapping distance, lays it there.
        Drag(egg.Position, At("place-3") + new Vector2(0.45f, -0.4f));
        Seconds(0.5f);
        Assert.True(Egg(2).IsPlaced);
        Assert.True(egg.Position.DistanceTo(At("place-3")) < 0.01f, $"{egg.Position}");
        Assert.Equal(StepState.Playing, StateOf("PutEggsToBasket"));

        // A drop on the taken place goes to a free one beside it.
        var first = Find("egg-1");
        Drag(first.Position, At("place-3"));
        Seconds(0.5f);
        Assert.True(Egg(1).IsPlaced);
        Assert.True(first.Position.DistanceTo(At("place-2")) < 0.01f, $"{first.Position}");
    }
}
