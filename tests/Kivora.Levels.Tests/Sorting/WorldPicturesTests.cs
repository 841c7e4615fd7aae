/*
 * Plays a level in which photos come out of an album and are dragged to their places on a map, and
 * checks what a player would see and hear. Spawned is the way in for the tests that handle photos:
 * it waits until the album can be pressed, taps it, and gives back the photos that are out in
 * drawing order, so index 0 is the photo that came out first. A photo's collider is off while it
 * rises, so tests let 0.6 seconds pass before they take hold of one. Positions are read before a
 * drag and compared after a pause, which gives the flight or the snap time to end.
 */
using Brindle.LevelWorldSort;

namespace Kivora.Levels.Tests;

public sealed class WorldPicturesTests() : LevelTest(WorldPicturesLayout.Entry)
{
    /// <summary>
    /// The number of photos in the album. The six names in the corner test and the nodes tab-1 to
    /// tab-6 have to agree with it.
    /// </summary>
    private const int Photos = 6;

    [Fact]
    public void The_first_idle_hand_waits_as_long_as_other_levels_first_hands_do()
    {
        var shown = 0;
        // Counts through every handler in the scene, hidden ones included, so a hand shown by any
        // of them raises the same counter.
        foreach (
            var handler in Sight.Scene.GetAllInChildren<Kivora.KorrinTutorial.TutorialEventHandler>(
                includeInactive: true
            )
        )
            handler.OnPlayTutorial.Add(() => shown++);
        Seconds(4);
        Assert.Equal(0, shown);
        // Brings the idle time to 4 + 2.5 = 6.5 seconds, just past the six-second wait that the
        // failure message names.
        Seconds(2.5f);
        Assert.True(shown > 0, "No hand showed after six idle seconds.");
    }

    [Fact]
    public void Each_press_of_the_album_brings_out_one_photo_that_rises_before_it_can_be_taken()
    {
        var photo = Spawned(1)[0];
        Assert.False(photo.Node.Get<Collider>()!.Enabled);
        // Read only two frames after the press, while the photo is still low, so the later
        // difference in height measures its climb.
        var risen = photo.Node.Position;
        Seconds(0.6f);
        Assert.True(photo.Node.Get<Collider>()!.Enabled);
        Assert.InRange(photo.Node.Position.Y - risen.Y, 0.45f, 1.01f);

        // Adds five to the photo already out. Spawned returns all that are out, hence a list of
        // six and not of five.
        var all = Spawned(Photos - 1);
        Assert.Equal(Photos, all.Count);
        Assert.Equal(Photos, all.Select(item => item.Node.Name).Distinct().Count());
        // Each later photo lies above those before it.
        Assert.Equal(
            Enumerable.Range(ItemDraggable.FirstOrder, Photos),
            all.Select(item => item.Node.Sprite.SortingOrder)
        );
        // With the last photo gone the cover is inactive, so the condition Spawned waits for no
        // longer holds and the album cannot be used again here.
        Assert.False(Find("album cover").Active);
        Assert.True(Shows("book"));
    }

    [Fact]
    public void A_photo_let_go_on_the_wrong_place_flies_back_and_keeps_its_order_under_later_photos()
    {
        var first = Spawned(1)[0];
        Seconds(0.6f);
        // The list holds both photos by now, and the newer one has the higher sorting order, so it
        // stands at index 1.
        var second = Spawned(1)[1];
        var home = first.Node.Position;
        var wrong = ((string[])["mountain", "windmill"])
            .Select(name => At($"{name} ghost"))
            .First(at => at.DistanceTo(first.Place!.Position) > 1.5f);

        // Taken by its edge away from the later photo, which may lie over it.
        var grip = home + new Vector2(second.Node.X > home.X ? -0.4f : 0.4f, 0);
        Drag(grip, wrong);
        // Asked straight after the drag, because Voices sees only channels that are still playing.
        Assert.Equal(1, Voices(ESound.ChargingSort_Wrong_Position));
        Seconds(0.5f);
        // If the place has no Glow the expression is null, and Assert.True fails on null as it
        // does on false.
        Assert.True(first.Place!.Get<Glow>()?.IsActive, "Its own place does not light.");

        Assert.True(first.Node.Position.DistanceTo(home) < 0.01f, $"The photo is at {first.Node.Position}.");
        // Being dragged must not leave the photo on top: it has to return to the lowest order,
        // with the second photo still above it.
        Assert.Equal(ItemDraggable.FirstOrder, first.Node.Sprite.SortingOrder);
        Assert.True(second.Node.Sprite.SortingOrder > first.Node.Sprite.SortingOrder);
        Assert.False(first.IsPlaced);
    }

    [Fact]
    public void A_photo_put_down_on_the_desk_stays_and_one_on_its_place_lies_straight_in_it()
    {
        var photo = Spawned(1)[0];
        Seconds(0.6f);
        // Beside the album, on the bare desk.
        var desk = new Vector2(2.2f * MathF.Sign(photo.Node.Position.X), photo.Node.Position.Y + 0.45f);
        // The desk point lies on the side the photo came out on: a photo at x = -0.3 is taken to x
        // = -2.2, one at x = 0.3 to x = 2.2.
        Drag(photo.Node.Position, desk);
        Seconds(0.5f);
        Assert.True(photo.Node.Position.DistanceTo(desk) < 0.05f, $"The photo is at {photo.Node.Position}.");

        var place = photo.Place!.Position;
        // Lets go about 0.78 units from the middle of the place (0.6 across, 0.5 up), so ending
        // within 0.01 of it shows that the photo was drawn in and not merely dropped there.
        Drag(photo.Node.Position, place + new Vector2(0.6f, 0.5f));
        Assert.Equal(1, Voices(ESound.ChargingSort_Correct_Position));
        Seconds(0.5f);
        Assert.True(photo.IsPlaced);
        Assert.True(photo.Node.Position.DistanceTo(place) < 0.01f);
        Assert.Equal(0, photo.Node.LocalAngle, 0.01f);
    }

    [Fact]
    public void A_photo_pushed_to_the_top_stays_below_the_buttons()
    {
        var photo = Spawned(1)[0];
        Seconds(0.6f);
        Press(photo.Node.Position);
        // The finger goes far up and to the left and stays down while the bounds are read, so it
        // is the limit during the drag that is measured, not a flight after it.
        MoveTo(new(-40, 40), frames: 60);
        // The limit is 0.12 * 12 = 1.44 units below the top of the view; the check allows 0.05
        // more.
        var top = Camera.Main.View.Max.Y - 0.12f * 12;
        Assert.True(Picture.BoundsOf(photo.Node).Max.Y <= top + 0.05f, $"{Picture.BoundsOf(photo.Node)}");
        Release();
    }

    /// <summary>Presses the album for a number of photos, and gives back every photo that is out.</summary>
    [Fact]
    public void The_corner_that_leaves_the_album_with_each_photo_is_the_one_in_its_colours()
    {
        // The position in this list gives the corner's number: "pagoda" has index 2 and belongs to
        // tab-3. The order must match the layout's tabs.
        string[] order = ["mountain", "windmill", "pagoda", "lighthouse", "pyramids", "island"];
        for (var press = 1; press <= Photos; press++)
        {
            // The newest photo has the highest sorting order, so it is the last in the list.
            var photo = Spawned(1).Last();
            var name = photo.Place!.Name.Replace(" ghost", "");
            var tab = Array.IndexOf(order, name) + 1;
            Assert.False(
                Shows($"tab-{tab}"),
                $"the {name} photo came out, but its corner tab-{tab} is still in the album"
            );
            // Exactly one corner leaves with each press: after the second press four of the six
            // remain.
            Assert.Equal(Photos - press, Enumerable.Range(1, Photos).Count(k => Shows($"tab-{k}")));
            Seconds(0.6f);
        }
    }

    [Fact]
    public void A_placed_photo_lies_inside_its_place_with_the_map_showing_round_it()
    {
        var photo = Find("mountain ghost");
        var place = Picture.BoundsOf(photo);
        var neighbour = Picture.BoundsOf(Find("windmill ghost"));
        // Measures from the right edge of the mountain's place to the left edge of the windmill's,
        // so it relies on the mountain lying to the left.
        Assert.True(neighbour.Min.X - place.Max.X > 0.4f, "the photos in their places nearly touch");
    }

    private List<ItemSort> Spawned(int presses)
    {
        PlayUntil(() => Find("album cover").Active && The<StepSort>().StepState == StepState.Playing);
        for (var press = 0; press < presses; press++)
        {
            Tap(Picture.PressPoint(Find("book")));
            // Gives each press two frames to take effect before the next one or before the scene
            // is searched.
            Frames(2);
        }
        return [.. Sight.Scene.GetAllInChildren<ItemSort>().OrderBy(item => item.Node.Sprite.SortingOrder)];
    }

    /// <summary>
    /// Counts channels instead of asking whether the sound plays, so a sound started twice at once
    /// gives 2 and fails a check for 1.
    /// </summary>
    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);
}
