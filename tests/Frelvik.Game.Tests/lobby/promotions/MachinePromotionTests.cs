/*
 * Covers a machine promotion from the server's reply to the opened machine, and how AdManager
 * holds promotions back between stages. MachinePromoData.loadData reads a reply into a record;
 * Rig.Show puts a ready record into a MachinePromoScreen, whose play button starts a bundle
 * download, and FakeAppEnvironment records the stage changes that follow. The nested Rig wires
 * pictures, analytics and the app root into the game's service slots, so it has to exist before a
 * record is loaded or a popup shown. Drawing replaces the engine's random where the picked machine
 * matters.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Promotions;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Content;
using Frelvik.Game.Tests.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Promotions;

/// <summary>
/// The machine promotion: what its record keeps of a reply (only this build's machines) and when it is
/// ready; its popup's pick of a machine, its download percent, and a download that ends after the popup
/// was closed, which opens the machine only when it was local. Over the real server's bundle downloads.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachinePromotionTests
{
    private const string Machine = "fv_frostpeaks";
    private const string Other = "fv_wolfwinter";
    /// <summary>
    /// Replies must carry this address, since the rig hands the same one to PromotionPictures,
    /// whose caching manager serves the picture.
    /// </summary>
    private const string Picture = "http://pictures.invalid/promo_machine.png";

    private static JsonObject Reply(string json) => (JsonObject)JsonNode.Parse(json)!;

    [Theory]
    [InlineData("""{"success":true,"image":"P","saleid":"m1","pack":{"machines":["fv_frostpeaks","fv_gone","fv_wolfwinter"]}}""", "fv_frostpeaks,fv_wolfwinter", "m1", true)]
    [InlineData("""{"success":true,"image":"P","saleid":"m1","pack":{"machines":["fv_gone",7,"lobbyx"]}}""", "", "m1", false)]
    [InlineData("""{"success":true,"image":"P","saleid":"m1"}""", null, "m1", false)]
    [InlineData("""{"success":true,"image":"P","saleid":"m1","pack":{"machines":[]}}""", "-", null, false)]
    [InlineData("""{"success":true,"image":"P","pack":{"machines":["fv_frostpeaks"]}}""", "-", null, false)]
    [InlineData("""{"success":"true","image":"P","saleid":"m1","pack":{"machines":["fv_frostpeaks"]}}""", "-", null, false)]
    public void A_machine_record_keeps_this_builds_machines_and_is_ready_only_with_one(string json, string? machines, string? saleId, bool ready)
    {
        using var rig = new Rig();
        var data = new MachinePromoData();
        var reported = 0;

        // The quotes are part of the search text, so just the whole value P is swapped for the
        // picture's address.
        data.loadData(Reply(json.Replace("\"P\"", "\"" + Picture + "\"", StringComparison.Ordinal)), "Exit Machine", (_, _) => reported++, null);

        // "-": nothing was read, so the record keeps its empty list.
        Assert.Equal(machines == "-" ? string.Empty : machines, data.Machines is { } kept ? string.Join(",", kept) : null);
        // Unknown names and non-text entries are dropped. A list where none survives still yields
        // a sale id, but is not ready; a missing pack leaves Machines null. An empty list, a
        // missing sale id or a success that is text and not a boolean rejects the reply, so the
        // sale id stays null.
        Assert.Equal((saleId, ready), (data.SaleId, data.isReadyToDisplay));
        // The callback runs once for a reply that was read, even one not ready to display, and not
        // at all for a rejected one.
        Assert.Equal(saleId != null ? 1 : 0, reported);
        if (machines == string.Empty)
        {
            Assert.True(rig.Content.Logged("fv_gone is not a machine of this build"));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_showing_opens_the_machine_the_engine_random_draws_and_reports_it(int drawn)
    {
        using var rig = new Rig();
        var random = new Drawing(drawn);
        // Set before Show, because the popup draws its machine while it is being shown.
        rig.Engine.Random = random;
        var popup = rig.Show("""["fv_frostpeaks","fv_wolfwinter","fv_goldenlines"]""");
        rig.Content.Host.RunFrames(2);

        // One draw over the three machines, upper bound exclusive: a draw of 2 picks the third,
        // fv_goldenlines. The list also proves that nothing else asked this random for an integer.
        Assert.Equal([(0, 3)], random.Asked);
        var expected = new[] { Machine, Other, "fv_goldenlines" }[drawn];
        Assert.Equal(expected, popup.MachineToOpen);
        var shown = Assert.Single(rig.Reports.Reported, r => r.EventTag == MachinePromoScreen.SHOWN_EVENT).Parameters;
        Assert.Equal(new string?[] { "m1", "Exit Machine", "machine_promotion", expected, popup.m_InstanceId }, new[] { shown["saleid"], shown["placement"], shown["type"], shown["stage_entered"], shown["instance_id"] });
        // The length of a Guid in its hyphenated form: 32 hex digits and 4 hyphens.
        Assert.Equal(36, popup.m_InstanceId.Length);
    }

    /// <summary>
    /// 0.999 stays at 99%, which keeps 100% for a finished download; NaN, which has no whole-number
    /// value, reads as 0%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.37f, "37%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    [InlineData(float.NaN, "0%")]
    public void The_download_shows_whole_percent_truncated(float progress, string text) =>
        Assert.Equal(text, MachinePromoScreen.ProgressText(progress));

    [Fact]
    public void Play_downloads_the_machine_with_the_percent_in_place_of_the_button_and_then_opens_it()
    {
        using var rig = new Rig();
        // With one machine in the list the draw has a single outcome, so the opened stage is
        // known.
        var popup = rig.Show("""["fv_frostpeaks"]""");

        popup.m_PlayBtn!.SimulateClick();
        Assert.False(popup.m_PlayBtn.Object.ActiveSelf);
        Assert.True(popup.m_DownloadProgressContainer!.ActiveSelf);
        rig.Content.RunUntil(() => rig.Root.Replaced.Count > 0);

        Assert.Equal([(Machine, StageOpenTriggerType.OpenedFromAnotherStage)], rig.Root.Replaced);
        Assert.Equal("100%", popup.m_DownloadText!.Text);
        // Filtered by prefix because the same analytics may carry other reports; the order shown,
        // clicked, open stage is what counts.
        Assert.Equal(
            [MachinePromoScreen.SHOWN_EVENT, MachinePromoScreen.CLICKED_EVENT, MachinePromoScreen.OPEN_STAGE_EVENT],
            rig.Reports.Reported.Select(r => r.EventTag).Where(t => t.StartsWith("MACHINE_PROMO", StringComparison.Ordinal)));
        rig.Content.Host.RunFrames(2);
        Assert.False(popup.IsAlive);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_download_that_ends_after_the_popup_was_closed_opens_the_machine_only_when_local(bool local, bool opens)
    {
        using var rig = new Rig();
        if (local)
        {
            // Fetched once and let go: the next request loads it from the disk cache.
            rig.Content.Fetch(Machine);
            rig.Content.Manager.UnloadAssetBundle(Machine, AssetBundleManager.DEFAULT_HOLDER_KEY);
        }

        var popup = rig.Show("""["fv_frostpeaks"]""");
        var completed = false;
        // Subscribed before the press so that a completion cannot be missed.
        rig.Content.Manager.onDownloadCompleted += (_, _) => completed = true;

        popup.m_PlayBtn!.SimulateClick();
        // Closed before another step runs, so the download must end with the popup already gone.
        popup.Close();
        rig.Content.RunUntil(() => completed);
        // Completion is signalled first; the extra frames give a late opening time to happen,
        // without which the row expecting none would prove little.
        rig.Content.Host.RunFrames(30);

        Assert.Equal(opens ? [Machine] : [], rig.Root.Replaced.Select(r => r.Stage));
    }

    [Fact]
    public void A_failed_download_shows_the_failure_notice_and_then_closes_the_promotion()
    {
        using var rig = new Rig(publish: false);
        var popup = rig.Show("""["fv_frostpeaks"]""");
        var closed = false;
        popup.m_Screen!.onClose += _ => closed = true;

        popup.m_PlayBtn!.SimulateClick();
        // The notice is looked for under the popup's own object, inactive ones included. The test
        // presses nothing on it: the promotion has to close by itself afterwards.
        rig.Content.RunUntil(() => popup.Object.GetInChildren<Frelvik.Game.Lobbies.Opening.ILobbyDownloadFailedPopup>(includeInactive: true) != null);
        rig.Content.RunUntil(() => closed);

        Assert.Empty(rig.Root.Replaced);
    }

    [Fact]
    public void A_promotion_ready_while_a_stage_changes_waits_for_the_next_stage_and_is_raised_there_once()
    {
        using var rig = new Rig();
        var ads = new AdManager();
        var raised = new List<string>();
        ads.onShowPromotion += (_, placement) => raised.Add(placement);
        const string reply = """{"success":true,"image":"PICTURE","saleid":"m1","pack":{"machines":["fv_frostpeaks"]}}""";

        ads.startTransition();
        // Inside a transition the promotion is held, so nothing is raised until endTransition.
        ads.showPromotionByPromotionType(AdManager.MACHINE_PROMOTION, Reply(reply.Replace("PICTURE", Picture, StringComparison.Ordinal)), "Exit Machine");
        Assert.Empty(raised);
        ads.endTransition();
        // A second end must find nothing held; otherwise the promotion would be raised twice.
        ads.endTransition();

        Assert.Equal(["Exit Machine"], raised);
        ads.showPromotionByPromotionType(AdManager.MACHINE_PROMOTION, Reply(reply.Replace("PICTURE", Picture, StringComparison.Ordinal)), "Level Up");
        Assert.Equal(["Exit Machine", "Level Up"], raised);
    }

    [Fact]
    public void While_promotions_are_disabled_ending_a_transition_keeps_the_gate_closed_until_they_are_enabled_and_a_stage_ends_it_again()
    {
        using var rig = new Rig();
        var ads = new AdManager();
        var raised = new List<string>();
        ads.onShowPromotion += (_, placement) => raised.Add(placement);
        const string reply = """{"success":true,"image":"PICTURE","saleid":"m1","pack":{"machines":["fv_frostpeaks"]}}""";

        ads.startTransition();
        ads.m_shouldEnablePromos = false;
        // With promotions disabled, ending the transition does not open the gate, so the promotion
        // asked for next is held.
        ads.endTransition();
        ads.showPromotionByPromotionType(AdManager.MACHINE_PROMOTION, Reply(reply.Replace("PICTURE", Picture, StringComparison.Ordinal)), "Open Lobby");
        Assert.Empty(raised);

        ads.m_shouldEnablePromos = true;
        // Setting the flag raises nothing by itself; the held promotion waits for the next
        // endTransition.
        Assert.Empty(raised);
        ads.endTransition();
        Assert.Equal(["Open Lobby"], raised);
    }

    /// <summary>An engine random that draws a given index and records the ranges asked for.</summary>
    private sealed class Drawing(int index) : IRandomSource
    {
        /// <summary>
        /// Draws other than Next go to a seeded source, so they stay repeatable and out of Asked.
        /// </summary>
        private readonly SeededRandom rest = new(5);

        public List<(int, int)> Asked { get; } = [];

        public int Next(int minInclusive, int maxExclusive)
        {
            Asked.Add((minInclusive, maxExclusive));
            // The upper bound is not checked: the index given must be below the size of the range,
            // as 2 is for (0, 3).
            return minInclusive + index;
        }

        public float NextFloat() => rest.NextFloat();

        public double NextDouble() => rest.NextDouble();

        public float Range(float minInclusive, float maxInclusive) => rest.Range(minInclusive, maxInclusive);

        public Guid NextGuid() => rest.NextGuid();
    }

    /// <summary>
    /// Three machines of the build published on the real server (or none, so downloads fail), a picture in
    /// the picture cache, the popup's template, analytics and an app root that records stage changes.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        private readonly GameServicesScope scope;
        private readonly PromotionPictures pictures;

        public Rig(bool publish = true)
        {
            string[] machines = [Machine, Other, "fv_goldenlines"];
            // Each machine gets a bundle of its own name and a stage that requires it, which makes
            // it a machine of this build; fv_gone has neither.
            Content = new ContentRig(
                machines.Select(m => new AssetBundleConfiguration { name = m, version = 1, assetBundleType = AssetBundleType.Machine }),
                machines.Select(m => new StageRequirements { stageName = m, requiredAssetBundles = [m] }));
            if (publish)
            {
                foreach (var machine in machines)
                {
                    Content.Publish(machine);
                }
            }

            pictures = new PromotionPictures(Content.Transport, Picture);
            // From here on, code that reads these slots gets the rig's objects, until Dispose ends
            // the scope.
            scope = GameServices.Scope()
                .Install(AppEnvironmentHook.Slot, Root)
                .Install(AnalyticsManager.Slot, Reports)
                .Install(CachingManager.Slot, pictures.Manager);
            // Registered before Show or a failed download asks for the templates by name.
            MachinePromoScreen.Register(Engine);
            Engine.Templates.Register(Frelvik.Game.App.Content.DownloadFailedPopupTemplate.TEMPLATE_NAME, Frelvik.Game.App.Content.DownloadFailedPopupTemplate.Build);
        }

        public ContentRig Content { get; }

        public Engine Engine => Content.Host.Engine;

        public FakeAppEnvironment Root { get; } = new("lobby");

        public AnalyticsManager Reports { get; } = new();

        /// <summary>A loaded promotion of <paramref name="machines"/> shown in its popup, as a stage would show it.</summary>
        public MachinePromoScreen Show(string machines)
        {
            var data = new MachinePromoData();
            data.loadData(Reply("""{"success":true,"image":"PICTURE","saleid":"m1","pack":{"machines":MACHINES}}""".Replace("PICTURE", Picture, StringComparison.Ordinal).Replace("MACHINES", machines, StringComparison.Ordinal)), "Exit Machine", null, null);
            // Stops a test here if its list left the record not ready, before a popup is made from
            // it.
            Assert.True(data.isReadyToDisplay);
            var popup = Engine.Instantiate(Engine.Templates.Get(MachinePromoData.PREFAB_NAME)!).Get<MachinePromoScreen>()!;
            PromotionScreenSetup.Show(popup, data, "Exit Machine", Content.Player);
            Content.Host.RunFrames(1);
            return popup;
        }

        public void Dispose()
        {
            // The scope ends first, so the slots let go of the rig's objects before the content
            // and pictures behind them are disposed.
            scope.Dispose();
            Content.Dispose();
            pictures.Dispose();
        }
    }
}
