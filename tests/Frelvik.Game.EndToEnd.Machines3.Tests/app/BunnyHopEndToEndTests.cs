using Frelvik.Game.Features.BoardGames.BunnyHop;
using Frelvik.Game.Features.BoardGames.BunnyHop.Themes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The bunny-hop machine end to end against the in-process server, with only the player's taps:
/// the board is dealt empty but for a coin on cell 4, a scripted dice lands, the driver presses
/// ROLL, the die shows 4 and the bunny hops onto the coin, whose ten bets per line are credited
/// once; after a restart the machine opens on the same board with the bunny on cell 4.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BunnyHopEndToEndTests
{
    private const string Tag = BunnyHopTemplates.TAG;

    // The dice top left; reels 1 and 2 share no symbol, so no line pays.
    private static readonly string[] Dice = ["912", "345", "678", "123", "456"];

    [Fact]
    public void A_scripted_die_hops_the_bunny_onto_a_coin_that_is_credited_once_and_the_board_and_bunny_come_back_after_a_restart()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long balance;
        string saved;

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            var script = game.Scripted.ScriptNextMachine(Dice);

            // The deal of cells 1 to 27 (weights 40 empty, then 25 coin, of 100): a coin on cell 4 only;
            // then no placed dice (99 is above the odds) and a die of 4.
            script.Draws.Answer(0, 100, [.. Enumerable.Range(1, 27).Select(cell => cell == 4 ? 40 : 0), 99]);
            script.Draws.Answer(1, 6, 4);
            var start = game.Player.getBalance();
            var machine = game.OpenMachine(Tag);
            var board = machine.Object.GetInChildren<BunnyHopAnimationController>(includeInactive: true)!;
            Assert.Equal(("coin", 0), (board.m_BoardCells[4].ShownSprite, board.currentPositionOfBunny));
            var ledger = game.Scripted.Ledger;

            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => game.Driver.CanPress(BunnyHopAnimationController.ROLL_BUTTON_TEMPLATE), "the roll button");
            game.Driver.Press(BunnyHopAnimationController.ROLL_BUTTON_TEMPLATE);
            game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "the roll to end", tapScreens: true);

            var spin = Assert.Single(ledger.Spins);
            Assert.Equal(spin.Stake / 25 * 10, spin.Win - spin.Sack);
            Assert.Equal(4, board.currentPositionOfBunny);
            Assert.Equal(["+" + Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(spin.Stake / 25 * 10)], board.ShownRewards);
            Assert.Equal(start - spin.Stake + ledger.Credited, game.Player.getBalance());
            balance = game.Player.getBalance();
            saved = PlayerPreferencesWriter.GetString(BunnyHopSideExperience.BUNNY_HOP_GAME_SESSION_KEY);
            Assert.Contains("\"bunny_position\":\"4\"", saved, StringComparison.Ordinal);
            Assert.DoesNotContain("COIN", saved, StringComparison.Ordinal);
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true);
        Assert.Equal(balance, again.Player.getBalance());
        var shown = again.OpenMachine(Tag).Object.GetInChildren<BunnyHopAnimationController>(includeInactive: true)!;

        Assert.Equal(4, shown.currentPositionOfBunny);
        Assert.All(shown.m_BoardCells, cell => Assert.Equal(eBunnyHopCellType.NONE, cell.CellType));
        Assert.Equal(saved, PlayerPreferencesWriter.GetString(BunnyHopSideExperience.BUNNY_HOP_GAME_SESSION_KEY));
    }
}
