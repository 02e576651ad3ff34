using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The hourly collect that completes the progress wheel, on the in-process server: the collect
/// credits once, the lobby queues the collect-bonus wheel showing that amount, the driver spins it
/// and collects, and the shown balance counts to the player's once the wheel has closed.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CollectWheelEndToEndTests
{
    /// <summary>One collect ready, completing the progress wheel; its coins are credited to the player when taken.</summary>
    private sealed class ReadyWheelCollect(Player player, long amount) : CollectAppEnvironmentExtension
    {
        public int Taken { get; private set; }

        public override bool canCollect() => Taken == 0;

        public override bool isProgressiveCollectCompleted() => true;

        public override long Collect()
        {
            Taken++;
            player.addBalance(amount);
            return amount;
        }

        public override void resetProgressiveCollect()
        {
        }
    }

    [Fact]
    public void An_hourly_collect_that_completes_the_wheel_opens_it_the_driver_spins_and_collects_and_the_coins_are_credited_once()
    {
        using var game = new DriverGame();
        game.Driver.RunFrames(2);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        var gui = Assert.IsType<FVLobbyGUI>(lobby.lobbyGUI);
        var level = game.Player.getLevel();
        var amount = (long)AppSettingsManager.Slot.Value.GetHourlyWheelRewards(level, true)[3];
        var before = game.Player.getBalance();
        var collect = new ReadyWheelCollect(game.Player, amount);
        var kept = CollectAppEnvironmentExtension.instance;
        CollectAppEnvironmentExtension.instance = collect;
        try
        {
            lobby.collectPressed();
            lobby.collectPressed();
            DurmastSlotsCollectBonus? wheel = null;
            game.Driver.RunUntil(() => (wheel ??= game.Driver.Engine.FindAll<DurmastSlotsCollectBonus>().FirstOrDefault()) is not null, "the collect-bonus wheel to open");
            Assert.Equal(amount, wheel!.bonusWin);
            Assert.All(wheel.slicesTexts, t => Assert.NotEmpty(t.Text));

            game.Driver.RunUntil(() => !wheel.IsAlive, "the driver to spin the wheel and collect its win", tapScreens: true);
            game.Driver.RunUntil(() => gui.guiBalanceComponent!.balance == before + amount, "the shown balance to count up to the credited one");

            Assert.Equal(1, collect.Taken);
            Assert.Equal(before + amount, game.Player.getBalance());
            Assert.Contains("WheelSpinButton", game.Driver.Tapped);
            Assert.Contains("CollectButton", game.Driver.Tapped);
        }
        finally
        {
            CollectAppEnvironmentExtension.instance = kept;
        }
    }
}
