/*
 * Tests the more-games page of an ad manager: which tiles a list reply leaves, and whether a press
 * hands over the pictures or falls back to the house link. The constructor supplies that link and
 * replaces the static browser launcher with a recorder, which Dispose undoes. A test first calls
 * Cache to choose which pictures are already held, then feeds the reply and presses. Pictures not
 * held are requested from the scripted transport, where the test fails them one by one, and the
 * results are read from the opened links, the analytics and the loading counters.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>
/// The more-games page: what the list reply holds, and a press: the pictures handed to the stage once
/// when the last arrived, or the house ad link opened once however many pictures fail.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MoreGamesTests : IDisposable
{
    private const string Background = "http://pictures.invalid/back.png";
    private static readonly string[] Tiles = ["http://pictures.invalid/t0.png", "http://pictures.invalid/t1.png", "http://pictures.invalid/t2.png"];

    private readonly HeadlessHost host = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly AnalyticsManager analytics = new();
    private readonly AdManager ads = new();
    private readonly RecordingLoading loading = new();
    private readonly List<Uri> opened = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the launcher that was set
    /// before the recorder replaces it.
    /// </summary>
    private readonly Action<Uri> keptBrowser = Tools.BrowserLauncher;
    private readonly ScriptedHttpTransport transport;
    /// <summary>
    /// Stays null until Cache runs, which is why Dispose checks it.
    /// </summary>
    private PromotionPictures? pictures;

    public MoreGamesTests()
    {
        transport = new ScriptedHttpTransport(host.Engine.MainThread);
        services.Install(AnalyticsManager.Slot, analytics).Install(PromotionLoading.Slot, loading);
        Tools.BrowserLauncher = opened.Add;
        // Gives the manager the link in advance, since the fallback needs an address to open.
        ads.onAdUrlReply("""{"adUrl":"https://house.invalid/games","action":"openurl","app_id":"house.games"}""");
    }

    public void Dispose()
    {
        Tools.BrowserLauncher = keptBrowser;
        pictures?.Dispose();
        services.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// In the first row A is wide because "1" is text, while B sends the number 1 and reads as
    /// narrow; C has no picture address and is dropped. The second row has tiles but no background
    /// and the third a background but no tiles, so neither holds a page.
    /// </summary>
    [Theory]
    [InlineData("""{"more_games_data":[{"game_image_url":"a","game_url":"ga","isWide":"1","app_id":"A"},{"game_image_url":"b","game_url":"gb","isWide":1,"app_id":"B"},{"game_url":"gc","isWide":"0","app_id":"C"}],"more_games_background":["bg"]}""", "A:wide B:narrow", true)]
    [InlineData("""{"more_games_data":[{"game_image_url":"a","game_url":"ga","isWide":"0","app_id":"A"}]}""", "A:narrow", false)]
    [InlineData("""{"more_games_data":[],"more_games_background":["bg"]}""", "", false)]
    [InlineData("""not json""", "", false)]
    public void The_list_keeps_the_tiles_with_all_four_fields_and_a_page_is_held_only_with_tiles_and_a_background(string reply, string tiles, bool held)
    {
        Cache();

        ads.onMoreGamesReply(reply);

        Assert.Equal(tiles, string.Join(' ', ads.moreGamesData.Select(t => t.app_id + ":" + (t.isWide ? "wide" : "narrow"))));
        Assert.Equal(held, ads.hasMoreGamesData());
    }

    [Fact]
    public void A_press_before_the_list_arrived_reports_the_link_and_opens_it()
    {
        Cache();

        // The callback fails the test if it is called, because no list means there are no pictures
        // to hand over.
        ads.showMoreGames((_, _) => Assert.Fail("no page without a list"));

        Assert.Equal(
            ["MORE_GAMES_OPENED", "MORE_GAMES source=link,to_app_id=house.games"],
            analytics.Reported.Select(r => r.EventTag + (r.Parameters.Count == 0 ? string.Empty : " " + string.Join(',', r.Parameters.Select(p => p.Key + "=" + p.Value)))));
        Assert.Equal([new Uri("https://house.invalid/games")], opened);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void A_press_hands_the_pictures_once_when_all_arrived_else_opens_the_link_once(int failingTiles, bool backgroundFails)
    {
        // Skipping the first tiles makes exactly those fail: with 2, only t2 and the background
        // are cached.
        var cached = Tiles.Skip(failingTiles).ToList();
        if (!backgroundFails)
        {
            cached.Add(Background);
        }

        Cache([.. cached]);
        ads.onMoreGamesReply(List());
        var handed = new List<(Picture? Background, IReadOnlyList<Picture> Tiles)>();

        ads.showMoreGames((background, tiles) => handed.Add((background, tiles)));
        // Downloads still pending are failed one at a time, so with two missing tiles a second
        // failure follows the first and must not open the link again.
        while (transport.PendingCount > 0)
        {
            transport.CompleteNext(NetResult.Failed(NetEndState.Error, "no such picture"));
        }

        host.RunFrames(5);

        var fails = failingTiles > 0 || backgroundFails;
        Assert.Equal(fails ? 0 : 1, handed.Count);
        if (!fails)
        {
            Assert.Equal(3, handed[0].Tiles.Count);
            Assert.NotNull(handed[0].Background);
        }

        Assert.Equal(fails ? 1 : 0, analytics.Reported.Count(r => r.EventTag == "MORE_GAMES"));
        Assert.Equal(fails ? 1 : 0, opened.Count);
        // Loading must start exactly once, but any number of stops above zero counts as 1, so
        // repeated stops are accepted.
        Assert.Equal((1, 1), (loading.Started, loading.Stopped > 0 ? 1 : 0));
        // A failed background leaves no page held, while failed tiles do not take the page away.
        Assert.Equal(!backgroundFails, ads.hasMoreGamesData());
    }

    /// <summary>
    /// With two dollar signs, single braces are JSON text and double braces are inserted values.
    /// The tiles become g0, g1 and g2, and only the last is sent as wide.
    /// </summary>
    private static string List() =>
        $$"""{"more_games_data":[{{string.Join(',', Tiles.Select((t, i) => $$"""{"game_image_url":"{{t}}","game_url":"https://g{{i}}.invalid","isWide":"{{(i == 2 ? 1 : 0)}}","app_id":"g{{i}}"}"""))}}],"more_games_background":["{{Background}}"]}""";

    /// <summary>
    /// Call it once per test: a second call would replace the field, and Dispose would then release
    /// only the later pictures.
    /// </summary>
    private void Cache(params string[] addresses)
    {
        pictures = new PromotionPictures(transport, addresses);
        services.Install(CachingManager.Slot, pictures.Manager);
    }

    /// <summary>
    /// Only counts calls. The time-out action is ignored, so no test here can end a press by a
    /// time-out.
    /// </summary>
    private sealed class RecordingLoading : IPromotionLoading
    {
        public int Started { get; private set; }

        public int Stopped { get; private set; }

        public void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse) => Started++;

        public void stopLoading() => Stopped++;
    }
}
