/*
 * Drives both news stand variants, FV and Yaltor, from a JSON reply to the pages, bullets and
 * reports that come of it. Make builds one variant and sets gui and stand, so it has to run before
 * anything else in a test. onNewsStandReply then starts picture requests that wait in the scripted
 * transport until Answer or Fail completes the oldest, and time passes only when the host runs
 * frames. Lock and download changes go in through gui, which the stand is tied to by m_Gui. The
 * analytics, the log and the release recorder are read afterwards.
 */
using System.Buffers.Binary;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The news stands on a stepped clock, their pictures answered by a scripted transport: the
/// placeholder until every picture of a fill is in, a failed picture keeping the pages shown, a
/// machine's page joining after its unlock, the bullets, the download indicator holding the
/// carousel and the entries left out.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NewsStandTests : IDisposable
{
    private const string Machine = "fv_goldenlines";
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogManager log;
    private readonly ScriptedHttpTransport transport;
    private readonly AnalyticsManager analytics = new();
    /// <summary>
    /// The name is unique to each test instance, so a picture cached by one test cannot answer
    /// another's request and leave the transport with nothing pending.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-newsstand-tests", Guid.NewGuid().ToString("N"));
    private readonly ReleaseRecorder pictures = new();
    private AbstractLobbyGUI gui = null!;
    private NewsStand stand = null!;

    public NewsStandTests()
    {
        log = LogManager.Over(host.Engine);
        services.Install(LogManager.Slot, log);
        services.Install(AnalyticsManager.Slot, analytics);
        host.Engine.Pictures = pictures;
        // The transport is tied to the host's main thread and handed to the caching manager, so
        // picture requests end up in its queue and not on the network.
        transport = new ScriptedHttpTransport(host.Engine.MainThread);
        services.Install(CachingManager.Slot, new CachingManager(new ResponseCache(folder), transport));
    }

    private IReadOnlyList<SceneObject> Pages => stand.m_SwipeContent!.Pages;

    /// <summary>
    /// Sprite names stand for pictures here: the placeholder's own name before a fill, the
    /// picture's address after it.
    /// </summary>
    private IEnumerable<string?> Shown => Pages.Select(p => p.Get<NewsStandItem>()!.sprite!.Sprite);

    /// <summary>
    /// A report without a promotions parameter counts as an empty string, so it still shows up when
    /// reports are counted.
    /// </summary>
    private IEnumerable<string> Reports(string tag) => analytics.Reported.Where(r => r.EventTag == tag).Select(r => r.Parameters.GetValueOrDefault("promotions") ?? string.Empty);

    /// <summary>
    /// The host goes while the services are still installed, and the cache folder last. Deleting a
    /// folder that does not exist throws, and a test that cached nothing may not have made one.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_placeholder_stays_until_every_picture_of_the_fill_arrived(int arrived)
    {
        Make(yaltor: false);
        Assert.Equal([NewsStandArt.PLACEHOLDER_SPRITE], Shown);

        // Three usable entries make three requests, so after two answers the fill is still
        // waiting: one placeholder page and no report. The third answer brings three pages and a
        // single report listing them in reply order.
        stand.onNewsStandReply(Reply(Store("a"), Url("b"), MachinePage("c", Machine)));
        Answer(arrived);

        Assert.Equal(arrived == 3 ? 3 : 1, Pages.Count);
        Assert.Equal(arrived == 3, !Shown.Contains(NewsStandArt.PLACEHOLDER_SPRITE));
        Assert.Equal(arrived == 3 ? ["{url: http://news/a.png, type: yns_open_store, promo_id: a},{url: http://news/b.png, type: yns_open_url, promo_id: b},{url: http://news/c.png, type: yns_open_machine, promo_id: c}"] : [], Reports(NewsStand.LOADED_EVENT));
    }

    [Fact]
    public void A_picture_that_fails_keeps_the_placeholder_and_releases_the_pages_it_would_have_made()
    {
        Make(yaltor: false);
        stand.onNewsStandReply(Reply(MachinePage("a", Machine), Store("b")));

        // The first picture has arrived when the second fails. Its page is never shown, so that
        // picture, and only that one, must be released.
        Answer(1);
        Fail();

        Assert.Equal([NewsStandArt.PLACEHOLDER_SPRITE], Shown);
        Assert.Empty(stand.m_ActivePromos);
        Assert.Contains(log.getRecentLogs(), l => l.type == LogType.Error && l.message.Contains("failed to load", StringComparison.Ordinal));
        Assert.Equal(["http://news/a.png"], pictures.Released);
    }

    [Theory]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.95)]
    [InlineData(false, 2.5)]
    public void A_machine_page_joins_after_the_pages_shown_within_a_second_of_its_unlock(bool yaltor, double unlockAt)
    {
        // The machine starts locked, so of the three entries only a and b request a picture and
        // the machine's entry waits in m_DisabledMachinePromos.
        Make(yaltor, locked: true);
        stand.onNewsStandReply(Reply(Store("a"), MachinePage("m", Machine), NoAction("b")));
        Answer(2);
        Assert.Equal(2, Pages.Count);
        var first = Pages[0];

        // The host steps sixty frames a second: 0.3, 0.95 and 2.5 seconds are 18, 57 and 150
        // frames, which puts the unlock at different points between the stand's checks.
        host.RunFrames((int)(unlockAt * 60));
        gui.setStageLockState(Machine, false);
        var frames = host.RunUntil(() => transport.PendingCount == 1, 120);
        Answer(1);

        // One second is 60 frames, with one more allowed for the request to reach the transport.
        Assert.InRange(frames, 1, 61);
        Assert.Equal(3, Pages.Count);
        Assert.Equal("http://news/m.png", stand.m_ActivePromos[^1].imgurl);
        // The machine stood between a and b in the reply, but a late page goes to the end.
        Assert.Equal(["a", "b", "m"], stand.m_ActivePromos.Select(p => p.promoID));
        // The carousel is rebuilt with new page objects, while the pictures of a and b are carried
        // over; releasing them would blank pages still on show, hence the empty release list
        // below.
        Assert.NotSame(first, Pages[0]);
        Assert.Empty(stand.m_DisabledMachinePromos);
        Assert.Equal(2, Reports(NewsStand.LOADED_EVENT).Count());
        Assert.Contains("promo_id: m}", Reports(NewsStand.LOADED_EVENT).Last(), StringComparison.Ordinal);
        Assert.Empty(pictures.Released);
    }

    [Fact]
    public void An_unlock_whose_picture_fails_keeps_the_pages_shown_with_their_pictures()
    {
        Make(yaltor: false, locked: true);
        stand.onNewsStandReply(Reply(Store("a"), MachinePage("m", Machine), NoAction("b")));
        Answer(2);
        var pages = Pages.ToList();
        var shown = stand.m_ActivePromos.ToList();

        gui.setStageLockState(Machine, false);
        host.RunUntil(() => transport.PendingCount == 1, 120);
        Fail();
        // More than two seconds pass, long enough for another check of the locks. The failed
        // machine has left the waiting list, so its picture is asked for only once.
        host.RunFrames(130);

        Assert.Equal(pages, Pages);
        Assert.Equal(shown, stand.m_ActivePromos);
        Assert.All(shown, p => Assert.NotNull(p.texture));
        Assert.Empty(pictures.Released);
        Assert.Empty(stand.m_DisabledMachinePromos);
        Assert.Equal(1, transport.Requests.Count(r => r.Url.EndsWith("/m.png", StringComparison.Ordinal)));
    }

    [Fact]
    public void Overlapping_fills_lose_no_page_when_the_machine_unlocks_before_the_first_pictures_arrive()
    {
        Make(yaltor: false, locked: true);
        stand.onNewsStandReply(Reply(Store("a"), MachinePage("m", Machine)));
        gui.setStageLockState(Machine, false);
        // The unlock falls due while a's picture is still out. The count of one shows that the
        // machine's request is held back until the first fill has ended.
        host.RunFrames(90);
        Assert.Equal(1, transport.PendingCount);

        Answer(1);
        // Only now does the machine's fill start, and it has to add to the first fill's page
        // instead of replacing it.
        host.RunUntil(() => transport.PendingCount == 1, 120);
        Answer(1);

        Assert.Equal(["a", "m"], stand.m_ActivePromos.Select(p => p.promoID));
        Assert.Equal(2, Pages.Count);
    }

    /// <summary>
    /// Offsets are measured from the bullet template and centre the row on it to within half a
    /// unit. Two pages stand 21.5 apart, three about 21.67. For a single page the FV stand draws no
    /// bullet and the Yaltor stand draws one.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new float[0])]
    [InlineData(true, 1, new[] { -0.5f })]
    [InlineData(false, 2, new[] { -11f, 10.5f })]
    [InlineData(true, 3, new[] { -21.833f, -0.167f, 21.5f })]
    [InlineData(false, 3, new[] { -21.833f, -0.167f, 21.5f })]
    public void Bullets_stand_one_a_page_beneath_the_carousel_the_current_one_full(bool yaltor, int count, float[] offsets)
    {
        Make(yaltor);
        var bullets = stand.Object.Get<NewsStandBulletion>()!;
        // Bare objects will do as pages, because the bullets follow the carousel's page count and
        // not what a page holds.
        stand.m_SwipeContent!.setContent([.. Enumerable.Range(0, count).Select(_ => new SceneObject("Page"))]);

        Assert.Equal(offsets.Length, bullets.m_BulletSprites.Count);
        for (var i = 0; i < offsets.Length; i++)
        {
            Assert.Equal(offsets[i], bullets.m_BulletSprites[i].LocalPosition.X - bullets.m_BulletSprite!.LocalPosition.X, 0.01f);
        }

        if (count > 1)
        {
            // A swipe right goes to the next page, so after a second of frames the first bullet is
            // empty and the second full.
            stand.m_SwipeContent.OnSwipeRight();
            host.RunFrames(60);
            Assert.Equal(
                [NewsStandBulletion.EMPTY_BULLET, NewsStandBulletion.FULL_BULLET],
                bullets.m_BulletSprites.Take(2).Select(b => b.GetInChildren<Frelvik.Platform.Rendering.SpriteView>(includeInactive: true)!.Sprite));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_downloading_machine_page_holds_the_carousel_until_the_download_ends(bool yaltor)
    {
        Make(yaltor);
        stand.onNewsStandReply(Reply(MachinePage("m", Machine), Store("a")));
        Answer(2);
        var page = Pages[0].Get<NewsStandItem>()!;

        // A download of another machine must leave this page skippable and without an indicator.
        gui.onStageDownloadStarted("fv_other");
        gui.setStageDownloadProgress("fv_other", 0.5f);
        Assert.True(page.canBeSkipped());
        Assert.Empty(Indicators());

        // The Yaltor page makes its indicator only at a positive progress; the product's at any.
        gui.setStageDownloadProgress(Machine, 0f);
        Assert.Equal(yaltor, page.canBeSkipped());
        Assert.Equal(yaltor ? 0 : 1, Indicators().Count());

        gui.onStageDownloadStarted(Machine);
        gui.setStageDownloadProgress(Machine, 0.4f);
        // Neither twelve seconds of waiting nor the swipe that follows may move the carousel off
        // the downloading page.
        host.RunFrames(60 * 12);
        stand.m_SwipeContent!.OnSwipeRight();
        host.RunFrames(60);

        Assert.False(page.canBeSkipped());
        Assert.Equal(0, stand.m_SwipeContent.m_CurrentPage);
        Assert.Single(Indicators());

        gui.onStageDownloadCompleted(Machine, true, null);
        // No swipe is made here: once the download has ended the carousel has to move on by
        // itself, within six seconds.
        host.RunUntil(() => stand.m_SwipeContent.m_CurrentPage == 1, 60 * 6);

        Assert.True(page.canBeSkipped());
        Assert.Equal(1, stand.m_SwipeContent.m_CurrentPage);

        // A later download of the machine uses the same indicator.
        stand.m_SwipeContent.OnSwipeLeft();
        host.RunFrames(60);
        gui.onStageDownloadStarted(Machine);
        gui.setStageDownloadProgress(Machine, 0.7f);
        Assert.Single(Indicators());
        Assert.False(page.canBeSkipped());

        // Looks at the first page's direct children on each call, so a second indicator made by a
        // later download would be counted.
        IEnumerable<SceneObject> Indicators() => Pages[0].Children.Where(c => c.Name.Contains("DownloadLayer", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"type\":\"OPEN_STORE\",\"promoid\":\"x\"}", "without \"imgurl\"")]
    [InlineData("{\"type\":\"OPEN_URL\",\"imgurl\":\"\",\"url\":\"u\",\"promoid\":\"x\"}", "without \"imgurl\"")]
    [InlineData("{\"type\":\"OPEN_MACHINE\",\"imgurl\":\"http://news/x.png\",\"promoid\":\"x\",\"machine\":\"fv_absent\"}", "\"fv_absent\"")]
    [InlineData("{\"type\":\"OPEN_MACHINE\",\"imgurl\":\"http://news/x.png\",\"promoid\":\"x\"}", "OPEN_MACHINE")]
    public void An_entry_that_would_stall_the_stand_is_left_out_and_logged(string entry, string logged)
    {
        Make(yaltor: false, locked: true);

        // The bad entry comes first and a good one after it, which shows that leaving one out does
        // not end the reading of the reply. The two types at the end make no page either.
        stand.onNewsStandReply("{\"data\":[" + entry + "," + Store("a") + ",{\"type\":\"TIMER\"},{\"type\":\"SINGLE_OFFER\"}]}");
        Answer(1);
        host.RunFrames(120);

        Assert.Equal(["a"], stand.m_ActivePromos.Select(p => p.promoID));
        // An entry left out for its machine must not wait for an unlock, or it would turn up again
        // later. The single request is the one for a.
        Assert.Empty(stand.m_DisabledMachinePromos);
        Assert.Single(transport.Requests);
        Assert.Contains(log.getRecentLogs(), l => l.type == LogType.Error && l.message.Contains(logged, StringComparison.Ordinal) && l.message.Contains("left out", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers a list with no type that makes a page, a reply without "data", text that does not
    /// parse and no reply at all. None may throw or send a request.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[{\"type\":\"TIMER\"},{\"type\":\"SINGLE_OFFER\"},{\"type\":\"UPDATE_VER\"}]}")]
    [InlineData("{\"pages\":[]}")]
    [InlineData("not json")]
    [InlineData(null)]
    public void A_reply_without_a_usable_entry_keeps_the_placeholder(string? reply)
    {
        Make(yaltor: false);

        stand.onNewsStandReply(reply);
        host.RunFrames(10);

        Assert.Equal([NewsStandArt.PLACEHOLDER_SPRITE], Shown);
        Assert.Empty(transport.Requests);
    }

    /// <summary>
    /// Builds the chosen variant under a lobby holder and joins it to its lobby screen. The lock
    /// state and machineInBuild are set before any reply, as they decide whether a machine's entry
    /// is shown, waits or is left out. Only fv_absent counts as missing from the build.
    /// </summary>
    private void Make(bool yaltor, bool locked = false)
    {
        // A main camera is put into the scene before the stand is built.
        new SceneObject("Camera").Add(new Frelvik.Platform.Rendering.Camera { IsMain = true });
        var holder = new SceneObject("Lobby");
        if (yaltor)
        {
            var screen = holder.Add<YaltorSlotsLobbyGUI>();
            var made = NewsStandArt.Build<YaltorNewsStand, YaltorNewsStandItem, YaltorNewsStandBulletion>(holder, "YaltorNewsStand", yaltorIndicator: true, order: 10);
            made.m_Gui = screen;
            (gui, stand) = (screen, made);
        }
        else
        {
            var screen = holder.Add<FVLobbyGUI>();
            var made = NewsStandArt.Build<FVNewsStand, FVNewsStandItem, FVNewsStandBulletion>(holder, "FVNewsStand", yaltorIndicator: false, order: 10);
            made.m_Gui = screen;
            (gui, stand) = (screen, made);
        }

        gui.setStageLockState(Machine, locked);
        stand.machineInBuild = machine => machine != "fv_absent";
        host.RunFrames(1);
    }

    // Answers the oldest waiting picture requests, then lets the fill see them.
    private void Answer(int count)
    {
        // The requests need a frame to reach the transport before there is one to complete.
        // Answer(0) completes nothing and just runs three frames.
        host.RunFrames(1);
        for (var i = 0; i < count; i++)
        {
            transport.CompleteNext(NetResult.Finished(200, "OK", Png(64, 32)));
            // Each answer gets its own frame, so a fill that goes on after one picture can queue
            // its next request before the following CompleteNext.
            host.RunFrames(1);
        }

        host.RunFrames(2);
    }

    /// <summary>
    /// Completes the oldest request with a 404, which is a finished exchange and not a broken
    /// connection, then gives the stand three frames to react.
    /// </summary>
    private void Fail()
    {
        transport.CompleteNext(NetResult.Finished(404, "Not Found", "{}"));
        host.RunFrames(3);
    }

    private static string Reply(params string[] entries) => "{\"data\":[" + string.Join(",", entries) + "]}";

    /// <summary>
    /// The id serves as both picture name and promoid in all these entry builders, so a request, a
    /// released picture and an active promo can be matched by one letter.
    /// </summary>
    private static string Store(string id) => "{\"type\":\"OPEN_STORE\",\"imgurl\":\"http://news/" + id + ".png\",\"promoid\":\"" + id + "\"}";

    private static string Url(string id) => "{\"type\":\"OPEN_URL\",\"imgurl\":\"http://news/" + id + ".png\",\"promoid\":\"" + id + "\",\"url\":\"http://fan/" + id + "\"}";

    private static string NoAction(string id) => "{\"type\":\"NO_CTA\",\"imgurl\":\"http://news/" + id + ".png\",\"promoid\":\"" + id + "\"}";

    private static string MachinePage(string id, string machine) => "{\"type\":\"OPEN_MACHINE\",\"imgurl\":\"http://news/" + id + ".png\",\"promoid\":\"" + id + "\",\"machine\":\"" + machine + "\"}";

    // Headless pictures that remember which were released.
    private sealed class ReleaseRecorder : IPictureDecoder
    {
        private readonly HeaderOnlyPictureDecoder decoder = new();

        public List<string> Released { get; } = [];

        public Picture? Decode(string name, ReadOnlySpan<byte> encoded) => decoder.Decode(name, encoded);

        /// <summary>
        /// Only notes the name, which for a news picture is its address, so tests can compare the
        /// list with the addresses in the reply.
        /// </summary>
        public void Release(Picture picture) => Released.Add(picture.Name);
    }

    // A picture's header is what the picture decoder reads for its size.
    private static byte[] Png(int width, int height)
    {
        // Room for an 8-byte signature and one header chunk: 4 bytes of length, 4 of type, 13 of
        // data and 4 of checksum, 33 in all. The data starts at 16, so the width goes there and
        // the height at 20, both big-endian as PNG requires.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
