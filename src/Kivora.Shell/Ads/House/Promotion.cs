using System.Globalization;
using Kivora.Config;
using Kivora.Core;
using Kivora.UI;

namespace Kivora.Ads;

/// <summary>A level as one of the game's own advertisements shows it.</summary>
internal sealed record Promotion(LevelConfig Level)
{
    /// <summary>The name under which these advertisements are reported.</summary>
    public const string Network = "house";

    public static Sheet Art => field ??= Sheet.Load("Ads/House/cards");

    public string Title => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(Level.Entry.Slug.Replace('-', ' '));

    public CategoryTheme Tab => CategoryTheme.All.First(theme => theme.Category == Level.Entry.Category);

    /// <summary>
    /// Different levels, as many as asked for or as there are. The level last played comes only where no other is
    /// left: under its own win it would advertise what the player has just done. The play's own dice are left alone.
    /// </summary>
    public static List<Promotion> Pick(int count)
    {
        List<LevelConfig> levels = [.. LevelConfigSO.Current.Levels];
        Dice.Cosmetic.Shuffle(levels);
        var played = LevelManager.Existing?.CurLevelConfig;
        return
        [
            .. levels
                .OrderBy(level => level.Entry.Slug == played?.Entry.Slug)
                .Take(count)
                .Select(level => new Promotion(level)),
        ];
    }

    /// <summary>
    /// What a tap on the advertisement does: it leads to the tab that lists the level, closing the dialogs that cover
    /// the catalogue. In a play it leads nowhere, so that a tap cannot throw the play away.
    /// </summary>
    public void Open()
    {
        AudioManager.Instance.PlaySound(ESound.Tap);
        if (UIManager.Instance.Get<HomeScreenUI>() is not { } home)
            return;
        if (!Game.Current.Scenes.FindAll<CatalogueScreen>().Exists(screen => screen.IsShowing))
            return;
        foreach (var dialog in Game.Current.Scenes.FindAll<ScreenDialogUI>().Where(dialog => dialog.IsShowing))
            dialog.OnCloseButtonClicked();
        if (!home.IsShowing)
            UIManager.Instance.Show<HomeScreenUI>();
        home.TransitionCategory(Tab.Category);
    }

    /// <summary>Adds the level's icon with rounded corners.</summary>
    public Image AddIcon(SceneObject parent, Vector2 at, float size) =>
        parent
            .AddFrame("Icon", at, new(size))
            .Node.Add(new Image { Sprite = Level.LevelIcon, CornerRadius = size * 0.14f });
}
