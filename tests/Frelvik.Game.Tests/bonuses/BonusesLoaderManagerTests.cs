/*
 * Checks how BonusesLoaderManager decides which bonuses are ready to offer and how it finds their
 * icons. Address building and reply parsing are tested as static functions. The other tests build
 * a BonusSelectionScreenConfiguration, give it to a loader and compare what LoadBonuses and
 * TryGetLoadedBonuses deliver. The last one talks to a test server through GameRig and counts
 * requests and log lines, because the icon address is fetched asynchronously while frames run. The
 * loader reads the log, configuration and bundles from static slots, so these are installed before
 * it is used.
 */
using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses;

[Collection(GameStatics.Name)]
public sealed class BonusesLoaderManagerTests
{
    /// <summary>
    /// A trailing slash on the base is not doubled. Escaping turns the slashes of a name into %2F,
    /// so "a b/../c" stays a single path segment under the base. Another scheme, a relative path or
    /// an empty base gives null.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000/content", "fv_bonus_hilo", "http://127.0.0.1:5000/content/fv_bonus_hilo.png")]
    [InlineData("https://cdn.example/icons/", "fv_bonus_cat", "https://cdn.example/icons/fv_bonus_cat.png")]
    [InlineData("http://host/icons", "a b/../c", "http://host/icons/a%20b%2F..%2Fc.png")]
    [InlineData("ftp://host/icons", "fv_bonus_cat", null)]
    [InlineData("/icons", "fv_bonus_cat", null)]
    [InlineData("", "fv_bonus_cat", null)]
    public void An_icon_address_needs_an_absolute_http_base_and_escapes_the_name(string baseAddress, string name, string? icon) =>
        Assert.Equal(icon, BonusesLoaderManager.IconAddress(baseAddress, name));

    /// <summary>
    /// A JSON object whose address is absent, not a string or not http gives null and logs the
    /// response error. Text that is not JSON, or JSON that is not an object, also gives null but
    /// without that error line.
    /// </summary>
    [Theory]
    [InlineData("""{"bonusesImagesAddress":"http://127.0.0.1/content"}""", "http://127.0.0.1/content", false)]
    [InlineData("""{"other":1}""", null, true)]
    [InlineData("""{"bonusesImagesAddress":"javascript:alert(1)"}""", null, true)]
    [InlineData("""{"bonusesImagesAddress":7}""", null, true)]
    [InlineData("not json", null, false)]
    [InlineData("[1,2]", null, false)]
    public void The_icon_reply_gives_the_address_or_logs_why_not(string reply, string? address, bool logsError)
    {
        using var host = new HeadlessHost(1);
        var errors = new List<string>();
        var log = LogManager.Over(host.Engine);
        log.onMessageLogged += (message, _, level) =>
        {
            if (level == LogType.Error)
            {
                errors.Add(message);
            }
        };
        using var services = GameServices.Scope().Install(LogManager.Slot, log);
        Assert.Equal(address, BonusesLoaderManager.ImagesAddressOf(reply));
        Assert.Equal(logsError, errors.Any(e => e.Contains("getbonusesimages response error:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_the_selection_screen_nothing_loads_and_nothing_is_handed_out()
    {
        using var host = new HeadlessHost(1);
        using var services = GameServices.Scope().Install(LogManager.Slot, LogManager.Over(host.Engine));
        // HasBonusSelectionScreen is left unset, which turns the loader off: both calls return
        // false, yet the out value is still an object with empty lists.
        var off = new BonusesLoaderManager { Configuration = new BonusSelectionScreenConfiguration() };
        Assert.False(off.LoadBonuses(true));
        Assert.False(off.TryGetLoadedBonuses(out var data));
        Assert.Empty(data.All);
    }

    [Fact]
    public void The_built_in_default_is_ready_at_once_a_bonus_the_build_lacks_is_skipped_and_logged_and_outside_a_machine_there_are_no_specials()
    {
        using var host = new HeadlessHost(1);
        var warnings = new List<string>();
        var log = LogManager.Over(host.Engine);
        log.onMessageLogged += (message, _, _) => warnings.Add(message);
        var values = Frelvik.Game.App.Configuration.GameConfigLoader.Load(Frelvik.Game.App.Configuration.GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        // The bundle manager and the game configuration are both installed because the loader's
        // choice depends on which bundles the build lists.
        using var services = GameServices.Scope().Install(LogManager.Slot, log)
            .Install(Frelvik.Game.Kernel.Config.GameConfig.Slot, new Frelvik.Game.Kernel.Config.GameConfig(values))
            .Install(Frelvik.Game.Content.AssetBundleManager.Slot, new Frelvik.Game.Content.AssetBundleManager());
        var selection = BonusSelectionScreenConfiguration.From(values.bonusSelectionConfiguration);
        // No bundle of this name is configured, so the entry must be left out of the result with a
        // logged line rather than fail the load.
        selection.QuickBonuses.Add(new BonusSelectionData { BonusName = "fv_bonus_nowhere" });
        // A bonus whose bundle is there and whose icon an earlier load fetched is ready at once too.
        selection.QuickBonuses.Add(new BonusSelectionData { BonusName = "fv_bonus_hilo", BonusSprite = "fetched_icon" });
        selection.m_SpecialBonuses.Add(new BonusSelectionData { BonusName = "fv_bonus_hilo" });
        // In place of the build's own special list for the bazaar.
        selection.m_MachinesBonusesConfigurations.RemoveAll(m => m.MachineTag == "fv_bonusbazaar");
        selection.m_MachinesBonusesConfigurations.Add(new MachineBonusesConfiguration { MachineTag = "fv_bonusbazaar", SpecialBonusNames = ["fv_bonus_hilo"] });
        selection.Initialize(name => Frelvik.Game.Content.AssetBundleManager.Slot.Value.isAssetBundleLoaded(name));
        var loader = new BonusesLoaderManager { Configuration = selection };

        // No LoadBonuses call comes first: asking for the loaded bonuses is enough to make the
        // built-in default ready.
        Assert.True(loader.TryGetLoadedBonuses(out var lobby));
        var ready = Assert.Single(lobby.ClassicBonuses);
        Assert.True(ready.IsDefault);
        Assert.Equal("fv_bonus_hilo_icon", ready.BonusSprite);
        // Only the entry with both a bundle and a sprite remains, since fv_bonus_nowhere was
        // skipped.
        Assert.Equal(["fv_bonus_hilo"], lobby.QuickBonuses.Select(b => b.BonusName));
        // No machine tag was given, so the special bonus configured for the bazaar is not offered.
        Assert.Empty(lobby.SpecialBonuses);
        Assert.Contains(warnings, w => w.Contains("'fv_bonus_nowhere' has no bundle in this build; skipped", StringComparison.Ordinal));

        // A machine's special bonus needs its icon from the server first; with no player to ask, none is ready.
        Assert.True(loader.LoadBonuses(true, "fv_bonusbazaar"));
        // LoadBonuses returned true although nothing became ready, so its result must not be read
        // as "the bonuses are here".
        Assert.Empty(loader.Ready.SpecialBonuses);
        Assert.Contains(warnings, w => w.Contains("Failed to set bonuses images address!", StringComparison.Ordinal));

        // A reconnection load leaves the default out until the next manual load.
        loader.SetLoadBonusesOnInternet(true);
        // Stands for the connection coming back; the load it triggers runs because
        // SetLoadBonusesOnInternet was switched on just before.
        loader.OnInternetConnectionStateChanged(Frelvik.Game.Kernel.Network.eInternetConnectionState.Connected);
        Assert.Empty(loader.Ready.ClassicBonuses);
        // Asking again counts as a manual load and brings the default back.
        Assert.True(loader.TryGetLoadedBonuses(out var again));
        Assert.Single(again.ClassicBonuses);
    }
    [Fact]
    public void The_icons_of_one_load_ask_the_server_for_their_address_once_and_a_failed_answer_lets_the_next_load_ask_again()
    {
        using var rig = new Frelvik.Game.Tests.App.GameRig();
        var failures = new List<string>();
        // Counts the logged replies to the address request, which lets the test wait for an answer
        // without knowing how many frames it takes.
        var answers = 0;
        rig.Log.onMessageLogged += (message, _, _) =>
        {
            answers += message.Contains("getbonusesimages:", StringComparison.Ordinal) ? 1 : 0;
            // Collects one line for each icon that could not be fetched; each line ends with the
            // bonus name.
            if (message.Contains("Failed to get bonus image", StringComparison.Ordinal))
            {
                failures.Add(message);
            }
        };
        using var services = GameServices.Scope().Install(Frelvik.Game.Content.AssetBundleManager.Slot, new Frelvik.Game.Content.AssetBundleManager())
            .Install(Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.StoreSlot, rig.Store)
            .Install(Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.LogSlot, rig.Host.Engine.Log);
        var selection = new BonusSelectionScreenConfiguration { HasBonusSelectionScreen = true };
        foreach (var name in new[] { "fv_bonus_one", "fv_bonus_two", "fv_bonus_three" })
        {
            // Bundles that come with the build, so only the icons are fetched.
            rig.Config.ASSET_BUNDLE_CONFIGURATIONS.Add(new Frelvik.Game.Kernel.Config.AssetBundleConfiguration { name = name, version = 0 });
            selection.QuickBonuses.Add(new BonusSelectionData { BonusName = name });
        }

        var loader = new BonusesLoaderManager { Configuration = selection };
        // The address request needs a player, as without one the loader only logs a failure. The
        // clock and seed are fixed to keep runs alike.
        loader.SetPlayer(new Frelvik.Game.Players.Record.Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3)));
        const string Path = BonusesLoaderManager.SLOT_FRELVIK_BONUS_IMAGES_URL;
        // The reply is set before loading, so the first address request is certain to meet the
        // server error.
        rig.Respond = _ => Frelvik.Testing.ServerReply.Text(500, "Internal Server Error", "down");

        Assert.True(loader.LoadBonuses(true, null));
        // The second load starts while the first request is still open. Two loads of three icons
        // must share that one request.
        Assert.True(loader.LoadBonuses(true, null));
        rig.RunUntil(() => answers == 1);
        // Extra frames give a wrongly repeated request time to show up before the count is
        // checked.
        rig.Host.RunFrames(2);

        Assert.Single(rig.ReceivedAt(Path));
        // A failed answer leaves the address empty, and that is what allows a later load to ask
        // again.
        Assert.Empty(loader.m_BonusesImagesAddress);
        // Without an address no icon was attempted, so no icon failure may be logged yet.
        Assert.Empty(failures);
        // The server now gives a valid address under its own base, so the next load gets past the
        // address step to the icons.
        rig.Respond = _ => Frelvik.Testing.ServerReply.Text(200, "OK", $$"""{"bonusesImagesAddress":"{{rig.Server.Url("/content")}}"}""");
        Assert.True(loader.LoadBonuses(true, null));
        rig.RunUntil(() => failures.Count == 3);
        // More frames after the third failure would reveal an icon that reports twice.
        rig.Host.RunFrames(3);

        // Without a picture cache each icon ends on its own failure, once: every bonus got its turn.
        Assert.Equal(2, rig.ReceivedAt(Path).Count);
        Assert.Equal(rig.Server.Url("/content"), loader.m_BonusesImagesAddress);
        // The names are sorted before comparison because the order in which the icons finish is
        // not part of the rule; alphabetically, three comes before two.
        Assert.Equal(["fv_bonus_one", "fv_bonus_three", "fv_bonus_two"], failures.Select(f => f.Split(' ')[^1]).Order());
    }
}
