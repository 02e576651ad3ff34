/*
 * Checks two money paths of the lobby by calling them directly: ClaimTierPremium, which moves
 * whole coins from the accumulated fraction to the premium balance, and RiseJackpots, which
 * advances a machine's gold pot. The claim needs a lobby with a player but no screen. The jackpot
 * test opens the rig's screen, builds two tiles of one machine, and compares the player's pot with
 * both labels.
 */
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Skins;

/// <summary>
/// The Yaltor lobby extension: the tier claim credits the whole coins and keeps the fraction in one
/// commit; a machine's gold jackpot rises once a step however many tiles show it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorLobbyExtensionTests
{
    [Theory]
    [InlineData(12.7f, 12L, 0.7f)]
    [InlineData(0.4f, 0L, 0.4f)]
    [InlineData(3f, 3L, 0f)]
    public void A_tier_claim_credits_the_whole_premium_coins_and_keeps_the_fraction(float accumulated, long credited, float kept)
    {
        using var rig = new YaltorLobbyRig();
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        player.setTierPremiumCurrencyAccumulated(accumulated);
        var before = player.getPremiumBalance();
        var lobby = new SceneObject("Lobby").Add(new YaltorLobby());
        lobby.Create(player, new LobbyStageSettings());

        Assert.Equal(credited, lobby.ClaimTierPremium());
        // The remainder, such as 0.7 from 12.7, is below one coin, so a repeated claim must pay 0.
        Assert.Equal(0L, lobby.ClaimTierPremium());

        Assert.Equal(before + credited, player.getPremiumBalance());
        // Compared to three decimals, because 12.7f minus 12 is not exactly 0.7f.
        Assert.Equal(kept, player.getTierPremiumCurrencyAccumulated(), 3);
    }

    [Fact]
    public void A_machine_on_two_tiles_rises_once_a_step_and_both_tiles_show_it()
    {
        // The name contains "goldpots", which makes the rig's template mark its tiles as having
        // progressive jackpots.
        using var rig = new YaltorLobbyRig(("fv_goldpots", 2), ("fv_goldpots", 2));
        Frelvik.Game.App.Startup.MachineTemplates.Register(rig.Host.Engine);
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        var gui = rig.Open();
        var lobby = rig.Root.Add(new YaltorLobby { m_GUI = gui });
        lobby.Create(player, new LobbyStageSettings());
        gui.onTabClick(gui.allTabButton);
        var tiles = rig.Tiles("fv_goldpots");
        Assert.Equal(2, tiles.Count);
        var config = tiles[0].getMachineSettings()!.JACKPOT_CONFIGURATION.progressiveJackpotConfig!;
        // One step is a quarter of the configured interval, so each gold pot contributes a quarter
        // of its rise per tick.
        var rise = config.progressiveJackpots.Where(p => p.jackpotType == Frelvik.Game.Players.Jackpots.eJackpotType.GOLD).Sum(p => p.jackpotRisePerTick / 4);
        var before = player.getGoldJackpot("fv_goldpots");

        // The extra 0.01 carries the elapsed time just past one step without reaching a second.
        Assert.True(lobby.RiseJackpots((config.jackpotRiseIntervalSeconds * 0.25f) + 0.01f));

        // A rise applied per tile would give before + 2 * rise here.
        Assert.Equal(before + rise, player.getGoldJackpot("fv_goldpots"));
        Assert.All(tiles, t => Assert.Equal(Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(before + rise), t.m_ProgressiveJackpotText!.Text));
        Assert.Single(lobby.initializedJackpots);
    }
}
