/*
 * Builds the two dialogs that follow a lost play: Build makes the final one and BuildRevive the
 * offer to continue. Both lay out a scene, a message and a footer, and pass the parts to the popup
 * class that runs them. Texts that depend on the play are filled in when the popup shows.
 */
using Kivora.Core;
using Kivora.Look;

namespace Kivora.UI;

internal static class LoseLayout
{
    public static void Build(Node view)
    {
        var (dialog, scene) = DialogKit.WithScene(view, "OH NO!", Hue.Blue, "rain");
        scene.AddImage(DialogKit.Art["rain-cloud"], new Vector2(-235, 105)).Moving(OrnamentMotion.Float);
        scene.AddImage(DialogKit.Art["rain-cloud"], new(250, 120), 0.75f).Moving(OrnamentMotion.Float);
        scene.Bunny(0, MascotPose.Sad);
        dialog.Message("That one was tricky. Shall we give it another go?");

        var footer = dialog.Footer();
        // Has no text yet; LosePopupUI writes the bonus seconds into its caption. It takes nearly
        // the same place as the skip button, so only one of them may be active, which SetLose sees
        // to.
        var replay = Kit.Button(footer, "", Hue.Gold, new(300, 0), null, 210, scale: 0.9f);
        replay.Node.Hide();
        view.Add(
            new LosePopupUI
            {
                _dimmer = dialog.Dimmer,
                _popup = dialog.Panel,
                _homeButton = Kit.RoundButton(footer, Icon.Home, Hue.Blue, new(-305, 0)),
                _retryBTN = Kit.Button(footer, "RETRY", Hue.Green, default, null, 410, Icon.Retry),
                _skipLevelBTN = Kit.RoundButton(footer, Icon.Skip, Hue.Lilac, new(305, 0)),
                _replayBTN = replay,
                _extraTimeLabel = replay.Caption,
            }
        );
    }

    public static void BuildRevive(Node view)
    {
        var (dialog, scene) = DialogKit.WithScene(view, "CONTINUE?", Hue.Coral, "hearts");
        foreach (var degrees in (float[])[172, 138, 42, 8])
        {
            // Places the hearts on an ellipse in mirrored pairs. For example, 138 and 42 degrees
            // give about (-208, 89) and (208, 89).
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            Kit.Symbol(scene, Icon.Heart, new(280 * cos, 215 * sin - 55), 1.15f).Moving(OrnamentMotion.Float);
        }
        scene.Bunny(0, MascotPose.WithHeart);
        // A first text in the wording for hearts; ContinuePopupUI replaces it on each show to suit
        // the level type.
        var message = dialog.Message(ContinuePopupUI.OutOfLives(LevelType.Normal));

        var footer = dialog.Footer();
        view.Add(
            new ContinuePopupUI
            {
                _message = message,
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _homeButton = Kit.Button(footer, "GIVE UP", Hue.Wood, new(-230, 0), null, 320),
                _freeButton = Kit.Button(footer, "REVIVE", Hue.Green, new(170, 0), null, 440, Icon.Video),
            }
        );
    }
}
