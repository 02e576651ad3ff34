using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The casino's task reward against the in-process server, played by the driver: in the casino
/// lobby opened from the main lobby, the reward screen (as a finished task's scenes open it) pays
/// 1 % of the oldest banked diamond bet at once, its collect flies the coins to the HUD's balance
/// and closes it; the game closed and started again over the same store and server keeps the
/// coins and the rest of the list, and the next reward pays the least reward from it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTaskRewardEndToEndTests
{
    private const string Key = CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER;

    [Fact]
    public void The_reward_screen_pays_the_oldest_banked_bet_once_flies_it_to_the_balance_and_the_payment_outlives_a_restart()
    {
        using var server = new InProcessServer();
        var store = new MemorySettingsStore();
        long paidBalance;
        using (var game = new DriverGame(server, store))
        {
            PlayerPreferencesWriter.SetString(Key, "3000000_80000");
            var casino = OpenCasino(game);
            var gui = casino.m_LobbyGUI!;
            var before = game.Player.getBalance();
            var closed = 0;

            var screen = FVCasinoBuilderTaskRewardScreen.Create(game.Rig.Host.Engine, gui, game.Player, () => closed++)!;
            Assert.Equal((30_000L, before + 30_000), (screen.winAmount, game.Player.getBalance()));
            Assert.Equal("80000", PlayerPreferencesWriter.GetString(Key));
            Assert.Equal("30,000", screen.winText!.Text);

            game.Driver.Press("Collect", screen.Object);
            Assert.False(screen.collectButton!.Enabled);
            game.Driver.RunUntil(() => closed == 1 && !screen.Object.IsAlive, "the coins to arrive and the reward screen to close");
            game.Driver.RunFrames(30);
            Assert.Equal(1, closed);
            Assert.Equal(before + 30_000, gui.guiBalanceComponent!.balance);
            Assert.Equal(before + 30_000, game.Player.getBalance());
            paidBalance = game.Player.getBalance();
            game.Close();
        }

        using var again = new DriverGame(server, store, keepBalance: true);
        Assert.Equal(paidBalance, again.Player.getBalance());
        Assert.Equal("80000", PlayerPreferencesWriter.GetString(Key));
        var next = FVCasinoBuilderTaskRewardScreen.Create(again.Rig.Host.Engine, OpenCasino(again).m_LobbyGUI, again.Player, null)!;
        Assert.Equal((20_000L, paidBalance + 20_000, string.Empty), (next.winAmount, again.Player.getBalance(), PlayerPreferencesWriter.GetString(Key)));
    }

    private static CasinoFrelvikLobby OpenCasino(DriverGame game)
    {
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false, m_ProgressiveCollectComponent: not null }, "the casino lobby", tapScreens: true);
        return (CasinoFrelvikLobby)game.Rig.Root.currentStage!;
    }
}
