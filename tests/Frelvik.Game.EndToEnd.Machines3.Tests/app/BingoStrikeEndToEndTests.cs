/*
 * Plays scripted line wins until one is struck, then checks the stake-free replay against a grid
 * rebuilt from the spin before it. A handler on onSpinStart adds one record per spin, null where
 * there is none, so an index into records is also used as the index into ledger.Spins. The struck
 * spin and its replay are therefore read at struck and struck + 1. A second test checks only the
 * balance and that some free spin occurred.
 */
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The bingo-hall machine end to end against the in-process server, with only the player's taps:
/// scripted line wins are spun until one strikes again on the bingo frame; its replay shows the
/// struck grid with the marked cells turned into the struck symbol, takes no stake and pays through
/// the lines. Then two hundred auto-spins keep every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BingoStrikeEndToEndTests
{
    private const string Tag = SecondStrikeTemplates.BINGO_TAG;

    private static readonly MachineGrids Grids = new('1', '8');

    [Fact]
    public void A_struck_line_win_is_replayed_stake_free_with_the_marked_cells_turned_and_paid()
    {
        using var game = new DriverGame();
        var line = Grids.LineWin(5, 3);
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(line, 60)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var records = new List<SecondStrikeResultData?>();
        var marked = new List<(int Reel, int Row)>();
        ((MachineView)machine.machineView!).onSpinStart += r =>
        {
            // The record is null for a spin without one, as the replay's is asserted to be below,
            // and it is still added to keep the indexes in step.
            var record = SecondStrikeDirector.Record(r);
            records.Add(record);
            if (record is { isStrike: true })
            {
                // A cell counts as marked when its side experiences contain any entry of the
                // record's symbolData; it is kept as reel first, row second.
                marked.AddRange(r.resultSet.actualSymbols.SelectMany((reel, x) => reel.Select((cell, y) => (cell, x, y)))
                    .Where(c => record.symbolData.Any(d => c.cell!.sideExperiences.Contains(d)))
                    .Select(c => (c.x, c.y)));
            }
        };

        var ledger = game.Scripted.Ledger;
        for (var press = 0; press < 40 && !records.Exists(r => r is { isStrike: true }); press++)
        {
            // Taken before the press, so the wait ends only on a newly finished spin.
            var spun = ledger.Spins.Count;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count > spun, "the spin to end", tapScreens: true);
            game.Driver.Settle();
        }

        var struck = records.FindIndex(r => r is { isStrike: true });
        Assert.True(struck >= 0, "no spin struck");
        // The pattern also rejects a null record, so each earlier spin must have drawn.
        Assert.True(records.Take(struck).All(r => r is { isStrike: false, otherSymbols: [0] }), "every line win before drew and lost");
        Assert.Equal(0, records[struck]!.winningSymbol);
        Assert.InRange(marked.Count, 3, 5);

        var first = ledger.Spins[struck];
        var replay = ledger.Spins[struck + 1];
        Assert.False(first.FreeSpin);
        Assert.True(replay.FreeSpin);
        Assert.Equal(0, replay.Stake);
        // The grid text holds one word per reel and one character per row: marking reel 1, row 2
        // in "123 145" gives "123 141".
        var expected = first.Grid.Split(' ').Select(r => r.ToCharArray()).ToArray();
        foreach (var (reel, row) in marked)
        {
            expected[reel][row] = '1';
        }

        Assert.Equal(string.Join(" ", expected.Select(r => new string(r))), replay.Grid);
        Assert.True(replay.Win >= first.Win && replay.Win > 0, $"the replay paid {replay.Win} after {first.Win}");
        Assert.Null(records[struck + 1]);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }

    [Fact]
    public void Two_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
    }
}
