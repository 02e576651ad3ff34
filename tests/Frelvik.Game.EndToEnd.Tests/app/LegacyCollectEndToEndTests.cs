using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Timers;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The lobby's hourly collect on the in-process server, timed by the server's stepped clock: ready,
/// pressed and credited once, counting down again; four collects fill the wheel's pips and the
/// fifth spins the bonus wheel; the device clock set two intervals back or ahead opens nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LegacyCollectEndToEndTests
{
    [Fact]
    public void The_lobby_collect_pays_once_per_three_server_hours_the_fifth_spins_the_wheel_and_the_device_clock_changes_nothing()
    {
        using var server = new InProcessServer(clockStart: DateTimeOffset.UtcNow);
        using var game = new DriverGame(server);
        var provider = Assert.IsType<LegacyCollectProvider>(CollectAppEnvironmentExtension.instance);
        var gui = Assert.IsType<FVLobbyGUI>(Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage).lobbyGUI);
        var button = gui.lobbyCollectButton!;
        var settings = AppSettingsManager.Slot.Value;
        var level = game.Player.getLevel();
        Settle(game);
        Assert.True(ServerClock.Instance.HasAnswer);

        for (var collect = 1; collect <= 5; collect++)
        {
            game.Driver.RunUntil(() => provider.canCollect() && button.previousState == FVLobbyCollectButton.CAN_COLLECT_STATE, "collect " + collect + " to be ready");
            var before = game.Player.getBalance();
            if (collect < 5)
            {
                game.Driver.Press(button.button!.Object.Name, button.Object);
                game.Driver.RunUntil(() => game.Player.getBalance() != before, "collect " + collect + " to be credited");
                Assert.Equal(before + settings.GetHourlyCollectRewardAmount(level, false, true), game.Player.getBalance());
                Assert.Equal(collect, provider.getCollectProgression());
            }
            else
            {
                game.Driver.RunUntil(() => button.collectButtonBlocker!.ActiveSelf, "the wheel to rise over the button");
                game.Driver.Press(button.wheelButton!.Object.Name, button.Object);
                DurmastSlotsCollectBonus? wheel = null;
                game.Driver.RunUntil(() => (wheel ??= game.Driver.Engine.FindAll<DurmastSlotsCollectBonus>().FirstOrDefault()) is not null, "the collect-bonus wheel to open");
                Assert.Contains(game.Player.getBalance() - before, settings.GetHourlyWheelRewards(level, true).Select(v => (long)v));
                Assert.Equal(game.Player.getBalance() - before, wheel!.bonusWin);
                game.Driver.RunUntil(() => !wheel.IsAlive, "the driver to spin the wheel and collect its win", tapScreens: true);
                Assert.Equal(0, provider.getCollectProgression());
            }

            var credited = game.Player.getBalance();
            game.Driver.RunUntil(() => button.previousState == FVLobbyCollectButton.TIMER_STATE && button.timeText!.Text.StartsWith("2:59:", StringComparison.Ordinal), "the countdown");
            Assert.False(provider.canCollect());

            // Back from the background with the device clock two intervals behind, then ahead: still counting down, nothing paid.
            foreach (var moved in new[] { TimeSpan.FromHours(-6), TimeSpan.FromHours(12) })
            {
                game.Rig.Host.WallClock.Advance(moved);
                Resume(game, server, TimeSpan.Zero);
                game.Driver.RunFrames(90);
                Assert.False(provider.canCollect());
                Assert.Equal(FVLobbyCollectButton.TIMER_STATE, button.previousState);
                Assert.Equal(credited, game.Player.getBalance());
            }

            game.Rig.Host.WallClock.Advance(TimeSpan.FromHours(-6));
            Resume(game, server, TimeSpan.FromHours(3));
            Settle(game);
        }
    }

    // A pause and a return "away" later, as leaving the app and coming back: the
    // server's clock (which stands still until moved) has gone on as the game's own reading of it
    // did, and by the time away; the game asks it again on the return.
    private static void Resume(DriverGame game, InProcessServer server, TimeSpan away)
    {
        server.Clock!.Set(new DateTimeOffset(ServerClock.Instance.UtcNow, TimeSpan.Zero) + away);
        game.Rig.Host.Engine.RaisePause(true);
        game.Driver.RunFrames(1);
        game.Rig.Host.Engine.RaisePause(false);
        game.Driver.RunFrames(30);
    }

    // Whatever the start or a return opened over the lobby (a gift, an offer) is tapped away.
    private static void Settle(DriverGame game) =>
        game.Driver.RunUntil(() => ScreenManager.Slot.ValueOrNull is not { } screens || screens.OpenScreens.Count(s => s.IsAlive) == 0, "the lobby without screens", tapScreens: true);
}
