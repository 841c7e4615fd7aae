/*
 * Checks what messages record about the player and what survives in the waiting list. Building or
 * sending a message changes shared counters, such as attempts per level, funnel steps and
 * advertisement counts, and later messages carry those numbers. The tests send a sequence and
 * compare it with the list of waiting messages or logged errors; some quit and launch again to
 * read the list back from storage.
 */
using static Merido.MeridoAnalytics.LevelStatus;

namespace Kivora.Publisher.Tests;

public sealed class MessageTests : KitTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts with its own launch.
    /// </summary>
    public MessageTests() => Launch();

    [Fact]
    public void A_level_keeps_its_books_per_difficulty()
    {
        (LevelStatus Sent, string Difficulty, string Expected)[] plays =
        [
            (Start, "easy", "Start fails 0 plays 1 level 0"),
            (Fail, "easy", "Fail fails 1 plays 1 level 0"),
            (Skip, "easy", "Skip fails 1 plays 1 level 0"),
            (Pass, "easy", "Pass fails 1 plays 1 level 7"),
            (Pass, "easy", "ReplayPass fails 1 plays 1 level 7"),
            (Fail, "easy", "ReplayFail fails 2 plays 1 level 7"),
            (Fail, "hard", "Fail fails 1 plays 0 level 7"),
        ];
        // The order of plays matters: after the first Pass on easy, a further Pass turns into
        // ReplayPass and a Fail into ReplayFail. Hard starts its own counts, with 0 plays because
        // no Start was sent, while the reached level 7 is shared.
        foreach (var (index, play) in plays.Index())
        {
            var log = new MLevelLog(7, play.Difficulty, play.Sent, TimeSpan.Zero);
            log.Send();
            Assert.Equal(play.Expected, $"{log.status} fails {log.failCount} plays {log.playCount} level {log.level}");
            Assert.Equal(index, log.apiId);
        }
    }

    [Fact]
    public void A_filtered_funnel_drops_what_a_plain_one_only_complains_about()
    {
        // Priority 1 before 0 is dropped, the first 0 is sent, and its repeat is dropped again.
        new MFilteredFunnelLog("f", "early", 1).Send();
        new MFilteredFunnelLog("f", "first", 0).Send();
        new MFilteredFunnelLog("f", "again", 0).Send();
        Game.Quit();
        Launch(day: 3);
        // Priority 2 skips 1, which a plain funnel reports as an error but still sends. Its day
        // stays that of the first step although the launch is on day 3.
        new MFunnelLog("f", "skipping", 2).Send();

        Assert.Equal(
            ["first 2026-03-10", "skipping 2026-03-10"],
            Waiting.OfType<MFunnelLog>().Select(log => $"{log.action} {log.funnelDay}")
        );
        Assert.Equal(
            [
                "Dwh Log invalid logic : Funnel f not created in order in this device instance, this log won't be sent to server",
                "Dwh Log invalid logic : This device already joined the funnel f of the priority 0",
                "Dwh Log invalid logic : Funnel f not created in order in this device instance",
            ],
            Errors
        );
    }

    [Fact]
    public void An_advertisement_counts_itself_and_passes_on_the_lifetime_value()
    {
        var ad = new MAdLog(AdType.Reward, "hint", null, null, null, null, 3, adRev: -1, adLtv: 0.5);
        // The constructor already counts, without a Send, and raises the revenue of -1 to 0. The
        // ad's own rewardAdCount is still 0; the next message is the first to show 1.
        Assert.Equal((1, 1, 0, 0d), (ad.typeCount, ad.adCount, ad.rewardAdCount, ad.adRev));

        var next = new MEventLog("next");
        Assert.Equal((1, 1, 0.5), (next.adCount, next.rewardAdCount, next.adLtv));
    }

    [Fact]
    public void Banner_revenue_is_summed_per_placement()
    {
        var home = new BannerLogStatistic.BannerKey("home", null, null, null, null);
        BannerLogStatistic.Instance.Add(home, 1);
        // The copy is a separate but equal key, so 1 and 2 must add up under one placement.
        BannerLogStatistic.Instance.Add(home with { }, 2);
        BannerLogStatistic.Instance.Flush();
        // A second flush has nothing left to send, so still only one message waits.
        BannerLogStatistic.Instance.Flush();

        Assert.Equal(3, Assert.Single(Waiting.OfType<MAdLog>()).adRev);
    }

    [Fact]
    public void Actions_form_a_trail_through_stops_and_continues()
    {
        Seconds(4);
        new MActionLog("Home").Send();
        Game.SetPaused(true);
        Seconds(2);
        Game.SetPaused(false);

        // Each entry names the previous action, the new one and the seconds between them; the stop
        // begins a new stretch, so the resume reports 2.
        Assert.Equal(
            ["GameStart Home 4", "GameStop GameContinue 2"],
            Waiting.OfType<MActionLog>().Select(log => $"{log.aFrom} {log.aTo} {log.aTime}")
        );
    }

    [Fact]
    public void Every_kind_of_message_comes_back_from_the_file_unchanged_and_uncounted()
    {
        PlainLog[] messages =
        [
            new MLevelLog(-2, "default", Pass, TimeSpan.FromSeconds(9.9), 4),
            new MFunnelLog("f", "a", 0, 1),
            new MFilteredFunnelLog("f", "b", 1),
            new MPropertyLog("p", "v", 1),
            new MResourceLog(FlowType.Sink, "t", "key", "id", 1),
            new MAdLog(AdType.Reward, "hint", adLtv: double.NaN),
            new MSessionLog("mode", TimeSpan.FromSeconds(5)),
            new MRetentionLog(new DateTime(2026, 1, 2)),
            new MEventLog("e", new Dictionary<string, object?> { ["ü"] = 1.5 }),
            new MActionLog("a"),
        ];
        // Includes a NaN value and a non-ASCII key, which the stored text must carry through
        // unchanged.
        Array.ForEach(messages, message => message.Send());
        Game.Quit();
        Launch();

        Assert.Equal(messages.Select(Describe), Waiting.Select(Describe));
        // One level message was sent before the quit, so the next number is 1; a higher one would
        // mean that loading counted it again.
        Assert.Equal(1, new MLevelLog().apiId);
        Assert.Equal(1, MPlayerInfoRepo.Ad.AdCountOf(AdType.Reward));

        // Compares the type along with the JSON, so a message restored as another kind is noticed.
        static string Describe(IDataLog message) => message.GetType() + JsonUtil.ToJson(new DataWrapper(message));
    }

    [Fact]
    public void A_stored_tag_outside_the_list_of_messages_is_dropped()
    {
        Pool.ComputeIfAbsentRaw(
            LogSendService.CachedRequestList,
            () =>
                """[{"$type":"System.Diagnostics.Process, System"},{"eventName":"untagged"},7,null,{"$type":"MEventLog","eventName":"good"}]"""
        );
        // Of the five entries only the last has a known tag; a foreign type, an untagged object, a
        // number and a null are skipped without losing it.
        Assert.Equal("good", Assert.IsType<MEventLog>(Assert.Single(Waiting)).eventName);
    }
}
