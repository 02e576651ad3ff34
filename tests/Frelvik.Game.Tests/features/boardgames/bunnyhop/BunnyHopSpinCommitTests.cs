/*
 * Tests the bunny-hop machine with its real content: first that it loads without errors, then that
 * a rolling spin stores its board and balance together. The second test repeats the spin on one
 * shared store, failing it one write later each time, and compares the stored balance and game
 * text with those from before the spin. It stops at the first spin that completes.
 */
using Frelvik.Game.Features.BoardGames.BunnyHop;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.BoardGames.BunnyHop;

/// <summary>
/// The bunny-hop machine as content and in its spin's one commit: it loads clean, and a store
/// that dies at any write of a rolling spin keeps the board, the bunny and the balance as before
/// the spin; the spin that gets through stores them all, moved and paid, in one commit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BunnyHopSpinCommitTests
{
    [Fact]
    public void The_bunny_hop_machine_loads_clean_with_a_28_cell_board_rolled_by_its_ninth_symbol()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_bunnyhop", log.Log).Settings;

        Assert.Empty(log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        var board = features.bunnyHopSideExperienceConfiguration;
        Assert.True(board.hasBunnyHopSideExperience && features.hasCoinRain && features.magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience);
        Assert.Equal((28, Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_9), (board.boardSize, board.diceSymbol));
        // Refusal gives the reason a board cannot be played, so null with the machine's own line
        // count means it can.
        Assert.Null(board.Refusal(settings.NUMBER_OF_LINES));
    }

    [Fact]
    public void A_rolling_spin_killed_at_any_write_moves_neither_board_nor_balance_and_one_that_gets_through_moves_both_together()
    {
        var store = new CrashingStore(new MemorySettingsStore());
        var crashes = 0;
        for (var write = 1; ; write++)
        {
            // A new rig is built on each pass over the store kept from the last. Odds of 99 place
            // the dice on any draw below 100, so each spin rolls.
            using var rig = new SpinRig("fv_bunnyhop", balance: 1_000_000, store: store, configure: s => s.data.sideExperiencesConfiguration.bunnyHopSideExperienceConfiguration.diceSymbolOdds = 99);
            rig.Start();
            // Taken after Start and before the store is armed, so only the spin's own writes are
            // counted and compared.
            var before = (Balance: Restarted(), Game: SavedGame());
            var commits = store.Commits;
            store.CrashAt(write);
            try
            {
                var result = rig.Spin(10);
                store.CrashAt(0);
                rig.EndSpin(result);
                Assert.Equal(commits + 1, store.Commits);
                // The text includes the bunny's position, so a roll that was not saved would leave
                // it equal.
                Assert.NotEqual(before.Game, SavedGame());
                Assert.Equal(before.Balance - (10 * rig.Settings.NUMBER_OF_LINES) + result.winAmount, Restarted());
                Assert.True(result.sideExperincesWins >= 0);
                break;
            }
            catch (IOException)
            {
                store.CrashAt(0);
                crashes++;
                Assert.Equal(before, (Restarted(), SavedGame()));
            }
        }

        Assert.True(crashes > 0, "the spin wrote nothing");
    }

    private static long Restarted() => new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(11)).getBalance();

    /// <summary>
    /// A game not saved yet reads as empty text, so the comparison also works before the first
    /// roll.
    /// </summary>
    private static string SavedGame() =>
        PlayerPreferencesWriter.HasKey(BunnyHopSideExperience.BUNNY_HOP_GAME_SESSION_KEY) ? PlayerPreferencesWriter.GetString(BunnyHopSideExperience.BUNNY_HOP_GAME_SESSION_KEY) : string.Empty;
}
