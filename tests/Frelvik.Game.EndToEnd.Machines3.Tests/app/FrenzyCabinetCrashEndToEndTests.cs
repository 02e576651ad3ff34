/*
 * Simulates a kill by copying the settings store while the bonus is still playing, then starts a
 * second game on the copy. The first game runs until bills can be caught, flushes its store, and
 * has its pending bonus compared with the score on screen. The balance and the coins owed at that
 * moment are carried out of the block, and the second game must hold exactly their sum. Both games
 * share one server, whose folder holds the two stores.
 */
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The fortune-frenzy cabinet killed while its money catch plays: what is on disk at that moment
/// is all the next start gets, and the bonus is paid from it exactly once, at the drawn score,
/// never the catch's tally.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyCabinetCrashEndToEndTests
{
    private const string Tag = "fv_frenzycabinet";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void A_game_killed_during_the_money_catch_pays_the_drawn_score_once_at_the_next_start()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        var killedPath = DataFolders.SettingsFile(Path.Combine(server.Folder, "killed"));
        // Both folders must exist before the store is opened in one and the copies are written to
        // the other.
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        Directory.CreateDirectory(Path.GetDirectoryName(killedPath)!);
        int[] picks = [75, 10, 20, 40, 100, 300, 10, 20];
        long balanceAtKill;
        long owed;

        // The game is declared after the store and so is disposed before it. Whatever either
        // writes on closing comes after the copy and cannot reach the second game.
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            game.Scripted.ScriptNextMachine(ThreeBonus).WheelChain = wheel => [Catch(wheel[2], picks)];
            var machine = game.OpenMachine(Tag);
            var counters = machine.Object.GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>()!;
            game.Driver.RunUntil(() => !counters.IsPlayingIntro && machine.machineGUI!.spinButton!.Enabled, "the cabinet's intro to end and the spin button to come back");
            game.Driver.Settle();
            var bonus = machine.Object.GetInChildren<RedovadIradod3DBonusController>(includeInactive: true)!;
            var bet = machine.getBet();

            game.Driver.Press("SpinButton");
            // Waits for m_CanCatch and not just for the catch object, so the kill falls while
            // bills can be caught; the 30 frames that follow move it further into the play.
            game.Driver.RunUntil(
                () => bonus.MoneyCatchObject?.GetInChildren<MoneyCatch3DController>() is { m_CanCatch: true },
                "the money catch to open and its bills to come in",
                tapScreens: true);
            game.Driver.RunFrames(30);

            // The kill: the store's file as it stands, with nothing after it.
            Assert.True(store.Flush(), "the store could not be flushed");
            // The pattern also matches files that SQLite keeps beside the database. Each copy
            // takes the killed store's name plus whatever followed the first store's name, so a
            // suffix such as -wal stays and SQLite can find the file again.
            foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(storePath)!, Path.GetFileName(storePath) + "*"))
            {
                File.Copy(file, Path.Combine(Path.GetDirectoryName(killedPath)!, Path.GetFileName(killedPath) + Path.GetFileName(file)[Path.GetFileName(storePath).Length..]), overwrite: true);
            }

            // No report yet shows that the kill came before the payment; otherwise the restart
            // would have nothing to prove.
            Assert.Empty(game.Rig.Reports("BONUS"));
            var pending = PendingBonus.Read();
            Assert.NotNull(pending);
            // The picks add up to 575, and the score must already hold all of them although the
            // catch is still playing. The pending coins are that score times the bet, whatever has
            // been caught so far.
            Assert.True(bonus.m_ScoreAmount >= picks.Sum(), $"the drawn score {bonus.m_ScoreAmount} holds less than the picks {picks.Sum()}");
            Assert.Equal(bonus.m_ScoreAmount * bet, pending.Coins);
            balanceAtKill = game.Player.getBalance();
            owed = pending.Coins;
        }

        using var reopened = SqliteSettingsStore.Open(killedPath, message => Assert.Fail(message));
        // The final comparison starts from the balance in the copied store, hence keepBalance. No
        // machine is opened and nothing is pressed afterwards, so the payment has to come from the
        // start itself.
        using var again = new DriverGame(server, reopened, keepBalance: true);
        again.Driver.RunFrames(30);

        // With the stored record gone, a further start would find nothing to pay again.
        Assert.False(PendingBonus.IsStored, "the bonus is still pending after the restart");
        Assert.Equal(balanceAtKill + owed, again.Player.getBalance());
        // The payment at the start goes straight to the balance, without a second run of the bonus
        // and its report.
        Assert.Empty(again.Rig.Reports("BONUS"));
    }

    /// <summary>
    /// Builds a catch whose Reward is the sum of the given picks, each then added in order, so the
    /// test knows the drawn amount beforehand.
    /// </summary>
    private static RedovadIradodWheelResultData Catch(RedovadIradodWheelResult slice, int[] picks)
    {
        var record = new RedovadIradodWheelResultData { BigWheelPrize = slice, Picks = picks.Length, PicksArray = [20, 30, 40, 50, 100], Reward = picks.Sum() };
        foreach (var pick in picks)
        {
            record.addBonusPickResult(pick);
        }

        return record;
    }
}
