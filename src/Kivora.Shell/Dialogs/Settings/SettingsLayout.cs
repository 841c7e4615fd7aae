/*
 * Builds the settings dialog with a mascot perched on it and one row for each switch. Row returns
 * the switch, which serves SettingPopupUI both as the button to press and, through OnIndicator, as
 * the node that shows the state.
 */
using Kivora.Look;

namespace Kivora.UI;

internal static class SettingsLayout
{
    public static void Build(Node view)
    {
        var (dialog, perch) = DialogKit.WithPerch(view, "SETTINGS", Hue.Lilac, new(DialogKit.Width, 860));
        Mascot.Add(perch, new(0, -20), 400);
        var sound = Row(dialog, 0, "Sound", Icon.Sound, Hue.Blue);
        var music = Row(dialog, 1, "Music", Icon.Music, Hue.Pink);
        var vibration = Row(dialog, 2, "Vibration", Icon.Vibration, Hue.Mint);
        view.Add(
            new SettingPopupUI
            {
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _soundButton = sound,
                _musicButton = music,
                _vibrateButton = vibration,
                _goSoundOn = sound.OnIndicator,
                _goMusicOn = music.OnIndicator,
                _goVibrateOn = vibration.OnIndicator,
                _privacyButton = Kit.Button(dialog.Footer(), "PRIVACY", Hue.Wood, new(0, -18), null, 400, scale: 0.85f),
                _closeButton = Kit.CloseButton(dialog.Panel),
            }
        );
    }

    private static SwitchButton Row(DialogParts dialog, int index, string name, Icon icon, Hue hue)
    {
        // Rows lie 170 apart and are 152 high, which leaves a gap of 18. Index 2, for example, is
        // centred at -190 - 340 = -530 from the top.
        var row = Kit.Well(dialog.Panel, new(0, -190 - 170 * index), new(760, 152), Anchor.Top);
        var badge = Kit.Plate(row, Palette.Of(hue).Base, new(82, 0), new(112, 112), Anchor.Left);
        Kit.Symbol(badge, icon, Vector2.Zero);
        var label = row.AddLabel(name, TextStyles.Heading);
        // The frame is placed by its centre, so half the text's width is added to make each name
        // start at 170, whatever its length.
        label.Frame.Place(new(170 + label.TextSize.X / 2, 0), new(400, 100), Anchor.Left);
        return Kit.Switch(row, new(-125, 0), anchor: Anchor.Right);
    }
}
