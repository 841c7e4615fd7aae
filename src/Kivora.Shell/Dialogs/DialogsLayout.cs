/*
 * Creates a view for the HUD and for each dialog under the popups node and lets the layouts fill
 * them. Later views lie in front, so the order of these calls decides what covers what.
 */
namespace Kivora.UI;

/// <summary>The HUD and every dialog, from back to front.</summary>
internal static class DialogsLayout
{
    public static void Build(Node popups)
    {
        var hud = View("HUD");
        HudLayout.Build(hud, View("Confirm"));
        HelpLayout.BuildSkip(View("Skip"));
        HelpLayout.BuildHint(View("Hint"));
        WinLayout.Build(View("Win"));
        WinLayout.BuildRating(View("Rating"));
        LoseLayout.BuildRevive(View("Revive"));
        LoseLayout.Build(View("Lose"));
        UnlockLayout.Build(View("Unlock"));
        UnlockLayout.BuildSeasonal(View("Seasonal unlock"));
        KeyDialogLayout.Build(View("Keys"));
        SettingsLayout.Build(View("Settings"));

        Node View(string name) => popups.AddFrame(name).Node;
    }
}
