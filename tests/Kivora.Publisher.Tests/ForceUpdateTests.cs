/*
 * Tests the update prompt from version comparison to the page it opens. LaunchFor turns the
 * versions, store address and language into a configuration reply and a device, and the tests then
 * look at which buttons can be tapped, since a covered button does not count. TapButton goes
 * through the button's position, as a finger would.
 */
namespace Kivora.Publisher.Tests;

public sealed class ForceUpdateTests : KitTest
{
    private const string OwnStorePage = "market://details?id=" + AppInfo.Identifier;

    /// <summary>
    /// Parts compare as numbers, so 1.10 beats 1.9, and 1.2.0 equals 1.2 because the extra part has
    /// no counterpart. Text that is not a version, such as 1.3-beta or an empty string, ranks as
    /// lower.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.1.9", 1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.2.0", "1.2", 0)]
    [InlineData("1.1", "1.2", -1)]
    [InlineData("1.3-beta", "1.2", -1)]
    [InlineData("", "1.2", -1)]
    public void Versions_compare_by_their_common_parts(string a, string b, int expected) =>
        Assert.Equal(expected, CorePopupForceUpdate.CompareVersion(a, b));

    /// <summary>
    /// Falling short of the minimum leaves only UPDATE, falling short of the target alone adds
    /// LATER, and meeting both shows no prompt.
    /// </summary>
    [Theory]
    [InlineData("999", "999", "UPDATE")]
    [InlineData("", "999", "LATER UPDATE")]
    [InlineData("0.0", "0", "")]
    public void The_versions_decide_what_can_be_answered(string minimum, string target, string buttons)
    {
        LaunchFor(minimum, target);
        Game.Scenes.Load("Start");
        Frames();
        Assert.Equal(buttons, string.Join(' ', Button.Tappable().Select(button => button.Node.Name).Order()));
    }

    [Fact]
    public void The_prompt_covers_the_game_until_it_is_dismissed()
    {
        LaunchFor("", "999");
        // The prompt has to work while game time stands still.
        Time.Scale = 0;
        // The high canvas order makes PLAY a rival for the top place, which the prompt must still
        // win.
        Look.Kit.Button(Scene.AddCanvas("Dialogs", order: 1000), "PLAY", Look.Hue.Green, new(0, 800));
        Frames();
        Assert.DoesNotContain(Button.Tappable(), button => button.Node.Name == "PLAY");

        TapButton("LATER");
        Assert.Equal("PLAY", Assert.Single(Button.Tappable()).Node.Name);
    }

    /// <summary>
    /// Only https and market addresses are opened as given; plain http, file addresses, bare paths
    /// and an empty value lead to the game's own store page.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/kivora", "https://store.example/kivora")]
    [InlineData("market://details?id=other", "market://details?id=other")]
    [InlineData("", OwnStorePage)]
    [InlineData("http://store.example", OwnStorePage)]
    [InlineData("file:///bin/sh", OwnStorePage)]
    [InlineData("/bin/sh", OwnStorePage)]
    public void Update_opens_only_web_and_store_pages_and_the_prompt_stays(string named, string opened)
    {
        LaunchFor("999", "", named);
        TapButton("UPDATE");

        Assert.Equal([opened], ((RecordingBrowser)Platform.Current.Browser).Opened);
        // UPDATE is still the one button to tap, so the prompt did not close when the page opened.
        Assert.Single(Button.Tappable());
    }

    [Theory]
    [InlineData("French", "NOUVELLE VERSION !")]
    [InlineData("Unknown", "NEW VERSION!")]
    public void The_prompt_speaks_the_systems_language_if_it_can(string language, string title)
    {
        LaunchFor("", "999", language: language);
        Assert.Equal(title, Game.Scenes.Find<MeridoPopupForceUpdate>()?.textTitle.Text);
    }

    private void LaunchFor(string minimum, string target, string store = "", string language = "English") =>
        LaunchWith(
            JsonUtil.ToJson(
                new ForceUpdateConfig
                {
                    m_core_popupUpdate_minVersion_android = minimum,
                    m_core_popupUpdate_targetVersion_android = target,
                    m_core_popupUpdate_url_store_android = store,
                }
            ),
            platform => platform with { Device = new() { Language = language } }
        );

    private void TapButton(string name) =>
        Tap(Button.Tappable().Single(button => button.Node.Name == name).Node.Position);
}
