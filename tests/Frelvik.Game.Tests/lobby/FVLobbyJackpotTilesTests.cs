/*
 * Runs the lobby in a test rig and checks the golden jackpots that its machine tiles display.
 * Tests call Open, which builds the rig, registers machine templates, creates a player and adds
 * the lobby before the tabs are built; the test then disposes the rig. Time advances through
 * rig.RunFor, after which the jackpot kept by the player is compared with the tile's text.
 * RisingPots supplies a machine with small, known pots where exact rises matter.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Storage;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The golden jackpots on the lobby's machine tiles: the product's lobby extension shows each
/// progressive machine's golden jackpot on its tile when the grid builds it and raises it on the
/// fixed steps; tiles of other machines carry no jackpot.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyJackpotTilesTests
{
    /// <summary>
    /// The machines callback replaces the default template registration, and order replaces the
    /// server's machine list; a machine named twice there gets two tiles.
    /// </summary>
    private static (FVLobbyGUIRig Rig, FVLobby Lobby, Player Player) Open(Action<Engine>? machines = null, string[]? order = null)
    {
        var rig = new FVLobbyGUIRig(serverOrder: order ?? ["fv_goldpots", "fv_gemcascade", "fv_cherryclassic"]);
        rig.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        (machines ?? MachineTemplates.Register)(rig.Host.Engine);
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        FVLobby? lobby = null;
        // The lobby has to exist before the tabs are built, because tiles get their jackpots while
        // the grid creates them. The callback also hands the lobby out through the local.
        rig.Open(beforeTabs: gui =>
        {
            lobby = rig.LobbyRoot!.Add(new FVLobby { m_GUI = gui });
            lobby.Create(player, new LobbyStageSettings());
        });
        return (rig, lobby!, player);
    }

    // machine, the bet ladder → its golden jackpot's first value and the multiplier it shows at: the
    // machine's own at the lowest bet reaching the gold pot's bet per line (fv_gemcascade's gold asks
    // 10 a line and multiplies by bet ÷ 10; fv_goldpots does not multiply)
    [Theory]
    [InlineData("fv_goldpots", new long[] { 100, 200, 1_200_000_000_000 }, 1_000_000L, 1L)]
    [InlineData("fv_gemcascade", new long[] { 100, 200, 1_200_000_000_000 }, 500_000L, 10L)]
    [InlineData("fv_gemcascade", new long[] { 1, 5, 10, 20, 50 }, 500_000L, 1L)]
    [InlineData("fv_gemcascade", new long[] { 1, 5, 25, 1_000_000_000_000 }, 500_000L, 2L)]
    [InlineData("fv_gemcascade", new long[] { 1, 2, 5 }, 500_000L, 1L)]
    public void A_progressive_tile_shows_the_golden_jackpot_as_its_machine_shows_it_at_the_gold_pots_bet_and_it_rises(string machine, long[] ladder, long first, long multiplier)
    {
        // The ladder must be in place before Open builds the tiles. With 1, 5, 25 the lowest bet
        // reaching 10 is 25, and 25 ÷ 10 rounds down to 2, so a first value of 500,000 shows as
        // 1,000,000. With 1, 2, 5 no bet reaches 10 and the multiplier is 1.
        using var services = GameServices.Scope().Install(AppSettingsManager.Slot, new AppSettingsManager(null)
        {
            CompleteBetUnlockSortedDictionary = [.. ladder.Select(bet => KeyValuePair.Create(1, bet))],
        });
        var (rig, lobby, player) = Open();
        using var _ = rig;
        var tile = rig.Tiles(machine)[0];

        Assert.True(tile.jackpotHolder!.ActiveSelf);
        Assert.Equal(first, player.getGoldJackpot(machine));
        Assert.Equal(Tools.getNumericFormatString(first * multiplier), tile.m_ProgressiveJackpotText!.Text);

        rig.RunFor(1.0);
        // The player keeps the jackpot unmultiplied; the multiplier applies to the text alone,
        // before and after a rise.
        var risen = player.getGoldJackpot(machine);
        Assert.True(risen > first, $"the golden jackpot stayed at {risen}");
        Assert.Equal(Tools.getNumericFormatString(risen * multiplier), tile.m_ProgressiveJackpotText.Text);
        Assert.Single(lobby.initializedJackpots, m => m == machine);
    }

    [Fact]
    public void The_rises_of_a_fixed_step_are_one_commit_of_the_store()
    {
        var (rig, _, player) = Open();
        using var _ = rig;
        // The recording store goes in after the lobby has opened, so writes from set-up are not
        // counted.
        var store = new WriteRecordingStore(new MemorySettingsStore());
        PlayerPreferencesWriter.Install(store, new EngineLog());
        var before = player.getGoldJackpot("fv_goldpots");

        rig.RunFor(2.0);

        Assert.True(player.getGoldJackpot("fv_goldpots") > before);
        // At least one commit shows that the rises were stored, and there may be no more commits
        // than written values; the next check requires the writes to sit inside batches.
        Assert.InRange(store.Commits, 1, store.Written.Count);
        Assert.Empty(store.WrittenOutsideBatches);
    }

    [Fact]
    public void A_tile_without_a_jackpot_is_left_alone_and_each_machine_is_set_up_once_per_lobby()
    {
        var (rig, lobby, player) = Open();
        using var _ = rig;
        var plain = rig.Tiles("fv_cherryclassic")[0];

        // A direct call with a tile that has no jackpot holder must return without an error and
        // leave the machine out of the initialized list.
        lobby.setProgressiveJackpotForMachineButton(plain);
        rig.Gui.favoritesTabButton!.SimulateClick();
        rig.Gui.allTabButton!.SimulateClick();
        rig.Host.RunFrames(2);

        Assert.Null(plain.jackpotHolder);
        Assert.DoesNotContain(rig.Gui.getMachineSettingsForProgressiveJackpotMachines(), t => t.machineName == "fv_cherryclassic");
        // The comparison covers order and count, so a second set-up after the tab changes would
        // show as a repeated name.
        Assert.Equal(["fv_goldpots", "fv_gemcascade"], lobby.initializedJackpots);
        Assert.Equal(0, player.getGoldJackpot("fv_cherryclassic"));
    }

    // a golden pot's rise per tick and rise interval → its rise after some seconds: a quarter of the rise every quarter of the interval, rounded down
    [Theory]
    [InlineData(10, 4f, 0.5, 0L)]
    [InlineData(10, 4f, 1.5, 2L)]
    [InlineData(10, 4f, 10.5, 20L)]
    [InlineData(3, 4f, 5.5, 0L)]
    [InlineData(100, 8f, 5.5, 50L)]
    public void The_golden_jackpot_rises_a_quarter_of_its_rise_every_quarter_of_its_interval(int risePerTick, float intervalSeconds, double seconds, long risen)
    {
        // With 10 per 4 seconds a step comes each second and adds 10 ÷ 4 = 2.5, cut to 2. Rounding
        // happens at each step, so ten steps give 20 and not 25, and a rise of 3 stays at 0. The
        // durations end between steps, which keeps the step count clear of a boundary.
        var (rig, lobby, player) = Open(engine => engine.Templates.Register(MachineSettings.PREFAB_NAME, () => RisingPots(risePerTick, intervalSeconds), "fv_goldpots"));
        using var _ = rig;
        var tile = rig.Tiles("fv_goldpots")[0];
        var silver = player.getSilverJackpot("fv_goldpots");

        rig.RunFor(seconds);

        Assert.Equal(1_000 + risen, player.getGoldJackpot("fv_goldpots"));
        Assert.Equal(silver, player.getSilverJackpot("fv_goldpots"));
        Assert.Equal(Tools.getNumericFormatString(1_000 + risen), tile.m_ProgressiveJackpotText!.Text);
        Assert.Equal(["fv_goldpots"], lobby.initializedJackpots);
    }

    [Fact]
    public void A_machine_with_two_tiles_rises_once_a_step_and_both_tiles_show_it()
    {
        var (rig, _, player) = Open(
            engine => engine.Templates.Register(MachineSettings.PREFAB_NAME, () => RisingPots(100, 8f), "fv_goldpots"),
            ["fv_goldpots", "fv_cherryclassic", "fv_goldpots"]);
        using var _ = rig;
        var tiles = rig.Tiles("fv_goldpots");
        Assert.Equal(2, tiles.Count);

        rig.RunFor(5.5);

        // 100 ÷ 4 = 25 a step, and 5.5 seconds hold two steps of 2 seconds, which makes 50. If
        // each tile raised the pot itself, the result would be 1,100.
        Assert.Equal(1_000 + 50L, player.getGoldJackpot("fv_goldpots"));
        Assert.All(tiles, tile => Assert.Equal(Tools.getNumericFormatString(1_050L), tile.m_ProgressiveJackpotText!.Text));
    }

    // A machine whose golden pot starts at 1,000 and rises as given; its silver pot never rises on a tile.
    private static SceneObject RisingPots(int risePerTick, float intervalSeconds)
    {
        var root = new SceneObject(MachineSettings.PREFAB_NAME);
        var settings = root.Add<MachineSettings>();
        settings.data.jackpotConfiguration.hasProgressiveJackpots = true;
        // Silver's rise per tick is large, so that a single silver step (1,000 ÷ 4 = 250) would
        // stand out in the test that compares silver before and after.
        settings.data.jackpotConfiguration.progressiveJackpotConfig = new ProgressiveJackpotConfiguration
        {
            hasProgressiveJackpot = true,
            jackpotRiseIntervalSeconds = intervalSeconds,
            progressiveJackpots =
            [
                new ProgressiveJackpotParams { jackpotType = eJackpotType.GOLD, initialJackpot = 1_000, jackpotRisePerTick = risePerTick },
                new ProgressiveJackpotParams { jackpotType = eJackpotType.SILVER, initialJackpot = 500, jackpotRisePerTick = 1_000 },
            ],
        };
        return root;
    }
}
