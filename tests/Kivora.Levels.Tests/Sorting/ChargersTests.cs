/*
 * Plays the charger level with simulated drags and checks wrong drops, right drops and the final
 * packing. Most tests first wait until the current step is Playing, then find parts by node name
 * and use the "ghost" nodes as drop targets. A drag is followed by a short wait, because flights
 * and sprite changes take time to finish. Sounds are the exception: they are counted straight
 * after the drop, while they still play.
 */
using Brindle.LevelChargingSort;

namespace Kivora.Levels.Tests;

public sealed class ChargersTests() : LevelTest(ChargersLayout.Entry)
{
    /// <summary>
    /// Listens on every tutorial handler in the scene, inactive ones included, so a hand from
    /// whichever handler counts. Nothing may show in the first 4 seconds, and something must by 4 +
    /// 2.5 = 6.5.
    /// </summary>
    [Fact]
    public void The_first_idle_hand_waits_as_long_as_other_levels_first_hands_do()
    {
        var shown = 0;
        foreach (
            var handler in Sight.Scene.GetAllInChildren<Kivora.KorrinTutorial.TutorialEventHandler>(
                includeInactive: true
            )
        )
            handler.OnPlayTutorial.Add(() => shown++);
        Seconds(4);
        Assert.Equal(0, shown);
        Seconds(2.5f);
        Assert.True(shown > 0, "No hand showed after six idle seconds.");
    }

    [Fact]
    public void A_strip_with_an_empty_socket_is_refused_at_its_place_and_flies_back()
    {
        PlayUntil(() => Level.CurrentStep?.StepState == StepState.Playing);
        var strip = The<StepPointSort>();
        var home = strip.Node.Position;

        // The drop lands exactly on the target, so distance cannot be the cause of the refusal.
        Drag(home, At("strip-full ghost"));
        Assert.Equal(1, Voices(ESound.ChargingSort_Wrong_Position));
        Seconds(0.5f);

        Assert.False(strip.IsPlaced);
        Assert.True(strip.Node.Position.DistanceTo(home) < 0.01f, $"The strip is at {strip.Node.Position}.");
        // The refused strip has to stay draggable, or the player could not try again.
        Assert.True(strip.ItemDraggable.Enabled);
    }

    [Fact]
    public void A_charger_in_the_wrong_socket_flies_back_while_its_own_socket_lights()
    {
        PlayUntil(() => Level.CurrentStep?.StepState == StepState.Playing);
        var plug = Find("plug-1");
        var home = plug.Position;

        Drag(home, At("plug-in-3 ghost"));
        Assert.Equal(1, Voices(ESound.ChargingSort_Wrong_Position));
        Seconds(0.5f);
        // The two checks treat a missing Glow differently: here null fails, while the next line
        // accepts null as well as an inactive glow.
        Assert.True(Find("plug-in-1 ghost").Get<Glow>()?.IsActive, "Its own socket does not light.");
        Assert.NotEqual(true, Find("plug-in-3 ghost").Get<Glow>()?.IsActive);
        // The light is checked 0.5 seconds after the drop, the flight home only at 0.5 + 0.3 =
        // 0.8.
        Seconds(0.3f);
        Assert.True(plug.Position.DistanceTo(home) < 0.01f, $"The charger is at {plug.Position}.");
        Assert.False(plug.Require<StepNormalSort>().IsPlaced);
    }

    [Fact]
    public void A_charger_goes_into_its_socket_wherever_the_strip_has_been_moved()
    {
        PlayUntil(() => Level.CurrentStep?.StepState == StepState.Playing);
        var strip = The<StepPointSort>().Node;
        var moved = strip.Position + new Vector2(0.4f, 0.6f);
        Drag(strip.Position, moved);
        Seconds(0.3f);

        // The socket is looked up after the strip has moved, so its position already includes the
        // shift of (0.4, 0.6). The drop then misses it by 0.2 on purpose.
        var socket = Find("plug-in-2");
        Drag(Find("plug-2").Position, socket.Position + new Vector2(0.2f, 0));
        Frames(2);

        // A placed charger is shown by a swap: the socket's node turns active and the loose plug's
        // node inactive.
        Assert.True(socket.Active);
        Assert.False(Find("plug-2").Active);
        Assert.Equal(1, Voices(ESound.ChargingSort_Correct_Position));
    }

    [Fact]
    public void The_strip_shows_its_chargers_a_moment_after_the_last_goes_in_and_then_takes_its_place()
    {
        PlayUntil(() => Level.CurrentStep?.StepState == StepState.Playing);
        var strip = The<StepPointSort>();
        foreach (var index in new[] { 1, 2, 3 })
            Drag(Find($"plug-{index}").Position, Find($"plug-in-{index}").Position);
        // Right after the third charger the strip still has its old sprite and cannot be sorted;
        // both change within 0.1 seconds. Dragging it to its place any earlier would be refused.
        Assert.False(strip.CanSort);
        Assert.Equal("strip", strip.Node.Sprite.Sprite!.Name);
        Seconds(0.1f);
        Assert.True(strip.CanSort);
        Assert.Equal("strip-full", strip.Node.Sprite.Sprite!.Name);

        Drag(strip.Node.Position, At("strip-full ghost"));
        Assert.True(strip.IsPlaced);
        foreach (var name in new[] { "cable-1", "power-bank", "cable-2" })
            Drag(Find(name).Position, At($"{name} ghost"));
        Seconds(1);
        // Each lies wholly inside its own compartment: no plug, nub or cable over an edge or on a neighbour.
        var sheet = ChargersLayout.Entry.Sheet("desk");
        foreach (
            var (part, room) in new[]
            {
                ("strip", "strip-slot"),
                ("cable-1", "cable-1-bin"),
                ("power-bank", "power-bank-bin"),
                ("cable-2", "cable-2-bin"),
            }
        )
        {
            var (drawn, inside) = (Picture.BoundsOf(Find(part)), sheet.Area(room).Bounds);
            // Three sides allow no overhang, but the lower edge has a leeway of 0.15: in a room
            // whose bottom is at -2, a part may reach down to -2.15.
            Assert.True(
                drawn.Min.X >= inside.Min.X
                    && drawn.Max.X <= inside.Max.X
                    && drawn.Min.Y >= inside.Min.Y - 0.15f
                    && drawn.Max.Y <= inside.Max.Y,
                $"{part} at {drawn} pokes out of {room} at {inside}"
            );
        }
        Until(() => Sight.IsWon, seconds: 6);
    }

    /// <summary>
    /// Counts the channels that play this sound at the moment of the call. A finished sound no
    /// longer counts, so ask right after the drop; expecting exactly 1 also catches a sound started
    /// twice.
    /// </summary>
    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);
}
