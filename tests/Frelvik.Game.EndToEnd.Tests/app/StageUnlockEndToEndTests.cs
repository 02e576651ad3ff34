/*
 * Drives a running game until one scripted losing spin lifts the player a level, then checks how
 * the machine unlocked at that level is announced. Both tests set the player's score just short of
 * the level, note the balance and script the grid before opening the machine and spinning. Screens
 * come and go during the run, so the conditions passed to RunUntil also record what they see at
 * each check. The closing asserts compare those records with the ledger, the player and the
 * lobby's data.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Settings;
using Xunit.Abstractions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Machine unlocks end to end on the local server, where fv_jaguarways unlocks at level 3 and
/// fv_frostpeaks at 5: a player a level short levels up on fv_goldenlines, the big unlock screen
/// announces fv_jaguarways, play downloads its bundle and opens it, and it is first in the recent
/// list; a player who minimised unlocks gets the corner popup queued after the level-up banner.
/// The balance is the start less the stakes plus the credits.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StageUnlockEndToEndTests(ITestOutputHelper output)
{
    private const string Tag = "fv_goldenlines";
    /// <summary>
    /// Neighbouring strings share no symbol: 1 is in the first and third but not in the second.
    /// </summary>
    private static readonly string[] LosingGrid = ["123", "456", "781", "234", "567"];

    [Fact]
    public void A_level_up_announces_the_machine_it_unlocks_and_play_downloads_and_opens_it_first_in_the_recent_list()
    {
        using var game = new DriverGame();
        var player = game.Player;
        OneLevelShortOf(player, 3);
        var start = player.getBalance();
        game.Scripted.ScriptNextMachine(LosingGrid);
        game.OpenMachine(Tag);
        // Without this check, the same call returning true at the end would not show that the
        // bundle was loaded during the run.
        Assert.False(AssetBundleManager.Slot.Value.isAssetBundleLoaded("fv_jaguarways"));

        game.Driver.PlayUnlockedMachines = true;
        var screenSeen = false;
        var (stakes, credits, spins) = (0L, 0L, 0);
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                // The screenSeen guard takes the totals only at the first sighting, so later
                // checks cannot overwrite them with the next machine's book.
                if (!screenSeen && game.Driver.Engine.FindAll<FVMachineUnlockScreen>().Exists(s => s.IsAlive && s.machineName == "fv_jaguarways"))
                {
                    // The machine's spins are booked by now; the next machine starts its own book.
                    screenSeen = true;
                    (stakes, credits, spins) = (game.Scripted.Ledger.Spins.Sum(s => s.Stake), game.Scripted.Ledger.Credited, game.Scripted.Ledger.Spins.Count);
                }

                // The tag is needed because fv_goldenlines is itself a set-up Machine and would
                // otherwise satisfy the stage check.
                return game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<MachineSettings>()?.machineTag == "fv_jaguarways" && game.Driver.IsIdle();
            },
            "fv_jaguarways to open from its unlock screen",
            tapScreens: true);

        output.WriteLine(string.Join(", ", game.Driver.UnlockTaps));
        Assert.True(screenSeen, "the unlock screen did not show");
        Assert.Equal(["fv_jaguarways:play"], game.Driver.UnlockTaps);
        Assert.Equal(3, player.getLevel());
        Assert.True(AssetBundleManager.Slot.Value.isAssetBundleLoaded("fv_jaguarways"));
        Assert.Equal("fv_jaguarways", player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed()[0]);
        Assert.Contains("fv_jaguarways", LobbyPersistentData.instance.openedStages);
        var entered = game.Rig.Analytics.Reported.Last(r => r.EventTag == StageUnlock.ENTER_STAGE);
        Assert.Contains(entered.Parameters, p => p.Key == "source" && p.Value == "big_stage_unlock_screen");
        Assert.Equal(1, spins);
        Assert.Equal(start - stakes + credits, player.getBalance());
    }

    [Fact]
    public void A_player_who_minimised_unlocks_gets_the_corner_popup_after_the_level_up_banner()
    {
        using var game = new DriverGame();
        var player = game.Player;
        OneLevelShortOf(player, 5);
        player.minimizeStageUnlockScreen = true;
        var start = player.getBalance();
        game.Scripted.ScriptNextMachine(LosingGrid);
        game.OpenMachine(Tag);

        var order = new List<string>();
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                var banner = game.Driver.Engine.FindAll<FVMinimizedLevelUpScreen>().Exists(b => b.IsAlive && b.Object.ActiveInHierarchy);
                var popup = game.Driver.Engine.FindAll<FVSmallStageUnlock>().FirstOrDefault(p => p.IsAlive && p.Object.ActiveInHierarchy);
                Note(order, banner ? "banner" : null);
                Note(order, popup != null ? "popup:" + popup.machine : null);
                // Checked at every poll, because the order list alone would still read banner,
                // popup if the two overlapped.
                Assert.False(banner && popup != null, "the popup showed beside the level-up banner");
                // A banner returning after the popup would make three entries, so the run could no
                // longer end here.
                return order.Count == 2 && popup == null && game.Driver.IsIdle();
            },
            "the level-up banner and then the unlock popup to come and go",
            tapScreens: true);

        Assert.Equal(["banner", "popup:fv_frostpeaks"], order);
        Assert.Empty(game.Driver.UnlockTaps);
        Assert.Contains("fv_frostpeaks", LobbyPersistentData.instance.openedStages);
        Assert.IsType<Machine>(game.Rig.Root.currentStage);
        // The player stays on one machine, so the ledger can be read at the end without an earlier
        // snapshot.
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, player.getBalance());
    }

    // The level below, its score a point short of the next.
    private static void OneLevelShortOf(Game.Players.Record.Player player, int level)
    {
        // The level must be set first, as the next line reads it back to find the score needed.
        player.setLevel(level - 1);
        // With 250.4 needed and a score of 100, this adds 251 - 100 - 1 = 150, giving 250.
        player.addScore((long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(player.getLevel())) - player.getScore() - 1);
    }

    private static void Note(List<string> order, string? seen)
    {
        // Repeats and nulls are dropped: banner, banner, null, popup gives two entries, and a
        // banner that vanishes and returns straight after still counts once.
        if (seen != null && (order.Count == 0 || order[^1] != seen))
        {
            order.Add(seen);
        }
    }
}
