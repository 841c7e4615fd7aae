/*
 * Tests the ready-made interface parts. The first test draws each icon and hue and passes if
 * nothing throws; the second opens a dialog over a button and checks what can still be tapped.
 */
using Kivora.Look;

namespace Framework.Tests;

public sealed class KitTests : GameTest
{
    [Fact]
    public void Every_icon_and_hue_is_drawn()
    {
        var canvas = Scene.AddCanvas("Canvas");
        Assert.All(Enum.GetValues<Icon>(), icon => Kit.Symbol(canvas, icon, default));
        Assert.All(
            Enum.GetValues<Hue>(),
            hue =>
            {
                Kit.Ribbon(canvas, "Title", hue, default, 600);
                Kit.Button(canvas, "OK", hue, default);
                Kit.RoundButton(canvas, Icon.Home, hue, default);
                Kit.SquareButton(canvas, Icon.Home, hue, default);
            }
        );
    }

    [Fact]
    public void A_dialog_leaves_only_its_own_buttons_to_tap()
    {
        var canvas = Scene.AddCanvas("Canvas");
        Kit.Button(canvas, "PLAY", Hue.Green, new(0, -800));
        var panel = Kit.Dialog(canvas, "SETTINGS", new(860, 700)).Panel;
        var close = Kit.CloseButton(panel);
        var music = Kit.Switch(panel, Vector2.Zero);
        // The tap only hides the indicator; the knob has to follow by itself and stand left of the
        // middle after half a second.
        music.OnClick.Bind(music.OnIndicator.Hide);

        Tap(music.Node.Position);
        Seconds(0.5f);

        Assert.Equal([close, music], Button.Tappable());
        Assert.True(music.Knob.LocalPosition.X < 0);
    }
}
