using Sandor.Level.RoomSort;

namespace Kivora.Levels.Tests;

public sealed class TidyRoomTests() : LevelTest(TidyRoomLayout.Entry)
{
    private static RoomSortLevelController Room => The<RoomSortLevelController>();

    private static RoomSortItem Item(string name) => Find(name).Require<RoomSortItem>();

    private static RoomSortTrash Litter(string name) => Find(name).Require<RoomSortTrash>();

    [Fact]
    public void A_thing_picked_and_missed_again_and_again_keeps_its_own_order_and_flies_back_in_its_mess_look()
    {
        var lamp = Item("lamp");
        var home = lamp.Node.Position;
        var order = lamp._baseItemData.SortingOrder;
        var aside = At("lamp place") + new Vector2(0, 2);
        for (var pick = 0; pick < 3; pick++)
        {
            Press(home);
            // Held, it already stands as it will on the table.
            Assert.Equal(
                (order + RoomSortItem.ADDITION_SORTING_ORDER, 0f),
                (lamp._spriteRenderer.SortingOrder, lamp.Node.Angle)
            );
            MoveTo(aside);
            Release();
            Assert.Equal(1, Voices(ESound.Wrong_Position));
            Assert.Equal(order, lamp._spriteRenderer.SortingOrder);
            Seconds(0.5f);
            Assert.True(lamp.Node.Position.DistanceTo(home) < 0.01f, $"The lamp is at {lamp.Node.Position}.");
            Assert.Equal(90, lamp.Node.Angle, 0.01f);
        }

        var paper = Litter("paper");
        var (litterHome, litterOrder) = (paper.Node.Position, paper._spriteRenderer.SortingOrder);
        for (var pick = 0; pick < 3; pick++)
        {
            Press(litterHome);
            Assert.Equal(litterOrder + RoomSortTrash.ADDITION_SORTING_ORDER, paper._spriteRenderer.SortingOrder);
            MoveTo(aside);
            Release();
            Assert.Equal(litterOrder, paper._spriteRenderer.SortingOrder);
            Seconds(0.5f);
            Assert.True(paper.Node.Position.DistanceTo(litterHome) < 0.01f, $"The paper is at {paper.Node.Position}.");
        }
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    public void A_thing_settles_only_when_let_go_nearer_than_a_unit_to_its_place(float away, bool settles)
    {
        var ball = Item("ball");
        var place = At("ball place");
        Drag(ball.Node.Position, place + new Vector2(-away, 0));
        Assert.Equal(settles, ball.IsSorted);
        Seconds(0.5f);
        Assert.Equal(settles, ball.Node.Position.DistanceTo(place) < 0.01f);
        Assert.Equal(!settles, Shows("ball place"));
    }

    [Fact]
    public void The_bin_takes_litter_only_at_its_own_depth()
    {
        var bin = Find("bin");
        var apple = Litter("apple");
        var home = apple.Node.Position;
        bin.Z = 1;
        Drag(home, bin.Position);
        Seconds(0.5f);
        Assert.True(apple.Node.Active);
        Assert.True(apple.Node.Position.DistanceTo(home) < 0.01f);

        bin.Z = 0;
        Drag(home, bin.Position);
        Assert.False(apple.Node.Active);
        Assert.Equal(1, Voices(ESound.Correct_Position));
    }

    [Fact]
    public void The_loose_things_lie_apart_so_that_a_press_takes_the_one_under_the_finger()
    {
        Frames();
        var boxes = Room
            ._items.Select(item => (item.Node.Name, item._spriteRenderer, Box(item._spriteRenderer, item.offset)))
            .Concat(
                Room._trashes.Select(trash =>
                    (trash.Node.Name, trash._spriteRenderer, Box(trash._spriteRenderer, trash.offset))
                )
            )
            .ToList();
        var view = Camera.Main.View;
        var below = view with { Max = view.Max - new Vector2(0, 0.12f * view.Height) };
        foreach (var (name, picture, box) in boxes)
        {
            Assert.True(
                box.Width >= HitAreas.SmallestAcross && box.Height >= HitAreas.SmallestAcross,
                $"{name}: {box}"
            );
            var shown = picture.Bounds;
            Assert.True(below.Contains(shown.Min) && below.Contains(shown.Max), $"{name} is not wholly on the screen.");
            foreach (var (other, _, otherBox) in boxes)
                Assert.False(name != other && box.Overlaps(otherBox), $"{name} and {other} are pressed together.");
        }

        // Where two do lie together, the first in the list is taken, whatever is drawn on top.
        var (pillow, lamp) = (Item("pillow"), Item("lamp"));
        lamp.Node.Position = pillow.Node.Position;
        Press(pillow.Node.Position);
        Assert.Same(pillow, Room._dragController.CurItem);
        Release();

        static Rect Box(SpriteRenderer picture, Vector3 offset) =>
            Rect.Around(picture.Bounds.Center, picture.Bounds.Size + offset.XY);
    }

    [Fact]
    public void A_thing_let_go_over_the_buttons_or_pushed_off_the_room_goes_back_and_stays_below_the_buttons()
    {
        var teddy = Item("teddy");
        var home = teddy.Node.Position;
        Press(home);
        MoveTo(new(-40, 40), frames: 30);
        var reach = Room._dragController._maxBounds;
        Assert.True(teddy.Node.Position.DistanceTo(new(Room._dragController._minBounds.X, reach.Y)) < 0.01f);
        MoveTo(HudButton());
        Assert.True(Feedback.IsPointerOverUI);
        Release();
        Assert.Equal(0, Voices(ESound.Wrong_Position));
        Seconds(0.5f);
        Assert.True(teddy.Node.Position.DistanceTo(home) < 0.01f, $"The bear is at {teddy.Node.Position}.");
        Assert.Equal(teddy._baseItemData.Rotation.Z, teddy.Node.Euler.Z, 0.01f);
        Assert.Equal(teddy._baseItemData.SortingOrder, teddy._spriteRenderer.SortingOrder);
    }

    [Fact]
    public void A_press_on_a_thing_in_its_place_wiggles_it_and_lights_what_is_left()
    {
        var picture = Item("picture");
        Drag(picture.Node.Position, At("picture place"));
        Seconds(0.5f);
        Press(picture.Node.Position);
        Frames(2);
        Assert.Equal(1, Voices(ESound.Miss));
        Assert.NotEqual(0, picture.Node.LocalAngle, 0.01f);
        Assert.True(Find("pillow").GetAllInChildren<Glow>().Exists(glow => glow.IsActive));
        Release();
    }

    [Fact]
    public void The_switch_turns_the_lights_on_and_off_and_the_last_thing_of_either_kind_wins()
    {
        var lights = Find("lights-on").Sprite;
        Tap(At("switch"));
        Assert.True(lights.Enabled);
        Assert.Equal(1, Voices(ESound.Turn_on_Switch));
        Tap(At("switch"));
        Assert.False(lights.Enabled);

        foreach (var trash in Room._trashes)
            Drag(trash.Node.Position, At("bin"));
        Assert.False(Sight.IsWon);
        foreach (var item in Room._items)
        {
            Assert.False(Sight.IsWon);
            Drag(item.Node.Position, At($"{item.Node.Name} place"));
        }
        Assert.True(Sight.IsWon);
    }

    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);

    private static Vector2 HudButton() =>
        Game
            .Current.Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690)
            .Node.Position;
}
