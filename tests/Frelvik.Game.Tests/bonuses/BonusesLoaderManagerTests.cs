using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses;

[Collection(GameStatics.Name)]
public sealed class BonusesLoaderManagerTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5000/content", "fv_bonus_hilo", "http://127.0.0.1:5000/content/fv_bonus_hilo.png")]
    [InlineData("https://cdn.example/icons/", "fv_bonus_cat", "https://cdn.example/icons/fv_bonus_cat.png")]
    [InlineData("http://host/icons", "a b/../c", "http://host/icons/a%20b%2F..%2Fc.png")]
    [InlineData("ftp://host/icons", "fv_bonus_cat", null)]
    [InlineData("/icons", "fv_bonus_cat", null)]
    [InlineData("", "fv_bonus_cat", null)]
    public void An_icon_address_needs_an_absolute_http_base_and_escapes_the_name(string baseAddress, string name, string? icon) =>
        Assert.Equal(icon, BonusesLoaderManager.IconAddress(baseAddress, name));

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
        using var services = GameServices.Scope().Install(LogManager.Slot, log)
            .Install(Frelvik.Game.Kernel.Config.GameConfig.Slot, new Frelvik.Game.Kernel.Config.GameConfig(values))
            .Install(Frelvik.Game.Content.AssetBundleManager.Slot, new Frelvik.Game.Content.AssetBundleManager());
        var selection = BonusSelectionScreenConfiguration.From(values.bonusSelectionConfiguration);
        selection.QuickBonuses.Add(new BonusSelectionData { BonusName = "fv_bonus_nowhere" });
        // A bonus whose bundle is there and whose icon an earlier load fetched is ready at once too.
        selection.QuickBonuses.Add(new BonusSelectionData { BonusName = "fv_bonus_hilo", BonusSprite = "fetched_icon" });
        selection.m_SpecialBonuses.Add(new BonusSelectionData { BonusName = "fv_bonus_hilo" });
        // The build gives fv_bonusbazaar its own special list; the hi-lo game, whose bundle comes with the app, joins it.
        selection.m_MachinesBonusesConfigurations.Single(m => m.MachineTag == "fv_bonusbazaar").SpecialBonusNames.Add("fv_bonus_hilo");
        selection.Initialize(name => Frelvik.Game.Content.AssetBundleManager.Slot.Value.isAssetBundleLoaded(name));
        var loader = new BonusesLoaderManager { Configuration = selection };

        Assert.True(loader.TryGetLoadedBonuses(out var lobby));
        var ready = Assert.Single(lobby.ClassicBonuses);
        Assert.True(ready.IsDefault);
        Assert.Equal("fv_bonus_hilo_icon", ready.BonusSprite);
        Assert.Equal(["fv_bonus_hilo"], lobby.QuickBonuses.Select(b => b.BonusName));
        Assert.Empty(lobby.SpecialBonuses);
        Assert.Contains(warnings, w => w.Contains("'fv_bonus_nowhere' has no bundle in this build; skipped", StringComparison.Ordinal));

        // A machine's special bonus needs its icon from the server first; with no player to ask, none is ready.
        Assert.True(loader.LoadBonuses(true, "fv_bonusbazaar"));
        Assert.Empty(loader.Ready.SpecialBonuses);
        Assert.Contains(warnings, w => w.Contains("Failed to set bonuses images address!", StringComparison.Ordinal));

        // A reconnection load leaves the default out until the next manual load.
        loader.SetLoadBonusesOnInternet(true);
        loader.OnInternetConnectionStateChanged(Frelvik.Game.Kernel.Network.eInternetConnectionState.Connected);
        Assert.Empty(loader.Ready.ClassicBonuses);
        Assert.True(loader.TryGetLoadedBonuses(out var again));
        Assert.Single(again.ClassicBonuses);
    }
}
