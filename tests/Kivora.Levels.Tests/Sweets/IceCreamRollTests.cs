using Kivora.KorrinTutorial;
using Kivora.Veltor.IceCream1;

namespace Kivora.Levels.Tests;

public sealed class IceCreamRollTests() : LevelTest(IceCreamRollLayout.Entry)
{
    private static float Cream => Find("cream-puddle").Sprite.Alpha;

    private static List<HandPath> Hands =>
        [.. Sight.Scene.GetAllInChildren<HandPath>(includeInactive: true).Where(hand => Sight.IsShown(hand.tfHand))];

    [Fact]
    public void The_cream_bottle_is_placed_nowhere_and_pours_only_while_it_is_over_the_plate()
    {
        var bottle = Find("cream-bottle").Require<CreamBottle>();
        PlayUntil(() => bottle._collider2d.Enabled);
        Release();
        var home = At("cream-bottle");

        Press(home);
        foreach (var place in new[] { At("plate-centre") + new Vector2(-1.5f, 0), At("cup-mouth"), home })
        {
            MoveTo(place);
            Seconds(0.3f);
            Assert.True(bottle.IsDragging);
        }
        MoveTo(At("plate-centre"));
        Seconds(0.5f + 1 + 0.8f);
        var poured = Cream;
        Assert.True(bottle.IsPouring);
        Assert.InRange(poured, 0.1f, 0.9f);

        MoveTo(home);
        Seconds(0.5f);
        Assert.False(bottle.IsPouring);
        Assert.False(ESound.llk_Water_Pouring.IsPlaying);
        Assert.Equal(poured, Cream, 0.02f);

        Release();
        Frames();
        Assert.True(At("cream-bottle").DistanceTo(home) < 0.01f);
        Assert.Equal(StepState.Playing, StateOf("Cream"));
    }

    [Fact]
    public void Spooning_and_spreading_end_while_the_finger_is_still_down()
    {
        foreach (var (step, surface) in new[] { ("Berries", "berries"), ("Spread", "spread") })
        {
            var paint = Find(surface).Require<ScratchSurface>();
            PlayUntil(() =>
                StateOf(step) == StepState.Playing && paint is { HasBeenScratched: true, Progress: <= 0.05f }
            );

            Seconds(1.1f);

            Assert.Equal(StepState.Done, StateOf(step));
            Assert.Equal(0, paint.Progress);
        }
    }

    [Fact]
    public void A_pause_leaves_a_carried_topping_where_it_is_and_a_miss_sends_it_home_empty()
    {
        var dish = Find("cream-dish").Require<ToppingDraggable>();
        PlayUntil(() => dish._collider2d.Enabled && dish.Node.Position.DistanceTo(At("topping-1-show")) < 0.01f);
        Release();
        var home = At("cream-dish");

        Press(home);
        MoveTo(home + new Vector2(0.8f, 1.5f));
        var carried = At("cream-dish");
        PauseAndResume();
        Assert.True(At("cream-dish").DistanceTo(carried) < 0.01f);
        Assert.True(Shows("whipped-portion"));
        Assert.True(dish._collider2d.Enabled);

        Press(At("cream-dish"));
        MoveTo(home + new Vector2(0, 1));
        Release();
        Frames();
        Assert.False(Shows("whipped-portion"));
        Assert.True(At("cream-dish").DistanceTo(home) < 0.01f);
    }

    [Fact]
    public void An_idle_player_is_shown_one_hand_and_it_leads_to_what_is_left_to_do()
    {
        var places = new (Func<bool> When, string From, string To)[]
        {
            (() => Find("cut-handle").Collider.Enabled && Shows("cut-2"), "cut-handle", "aim"),
            (() => Shows("rolled-1") && Find("spatula").Collider.Enabled, "spatula", "roll-2"),
            (() => !Shows("rolled-1") && Find("rolled-2").Collider.Enabled, "rolled-2", "cup"),
            (() => Shows("whipped-portion") && !Find("cream-dish").Collider.Enabled, "wafer-jar", "check-2"),
        };
        foreach (var (when, from, to) in places)
        {
            PlayUntil(when);
            Release();

            Seconds(6.5f);

            var hand = Assert.Single(Hands);
            Assert.Equal([from, to], hand.pathList.Take(2).Select(place => place.Name));
        }
    }
}
