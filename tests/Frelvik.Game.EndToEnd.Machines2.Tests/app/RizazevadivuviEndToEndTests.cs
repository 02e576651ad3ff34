/*
 * Scripts the grids the server deals, drives the machine through the test driver, then checks what
 * the spins left behind in the ledger, the analytics and the machine itself. In the first test a
 * handler on the view's spin start copies the strips in use and the first wild disguise into
 * locals, which the waits and asserts read afterwards. The second test scripts just the opening
 * scatters and checks the accounts over a long run. Grids must be scripted before the machine is
 * opened, and the starting balance is read before any spin.
 */
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The three-dragon machine end to end against the in-process server, with only the player's
/// taps: three scatters open the dragons screen, the driver taps the first (green) dragon, its
/// twenty free spins run on the green dragon's strips, a free spin's pair of wilds lands disguised
/// as the green dragon's emerald and burns back to wild, and the series ends on the base strips.
/// Then two hundred auto-spins keep every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RizazevadivuviEndToEndTests
{
    private const string Tag = "fv_rizazevadivuvi";

    private static readonly MachineGrids Grids = new('1', '8');

    // The second reel's two top cells are wilds; nothing else stands out.
    private static readonly string[] WildPair = ["456", "WW7", "563", "674", "785"];

    [Fact]
    public void The_picked_dragon_brings_its_strips_a_burnt_column_and_the_series_ends_on_the_base_strips()
    {
        using var game = new DriverGame();
        var line = Grids.LineWin(5, 3);
        // One grid per spin: the scatters for the paid spin, the wild pair for the first free spin
        // and 19 line wins for the rest, 1 + 1 + 19 = 21. That matches the 21 ledger spins and the
        // empty script asserted below.
        var script = game.Scripted.ScriptNextMachine([Grids.Scatters(5, 3), WildPair, .. Enumerable.Repeat(line, 19)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var generator = Assert.IsType<SymbolsGeneratorConstReel>(Assert.IsType<SpinService>(machine.spinService).symbolsGenerator);
        var log = new EngineLog();
        var green = ConstantReelsDefinitions.getConstantReelsDefinitions(Tag + "_feature_reel_1", log)!;
        var own = ConstantReelsDefinitions.getConstantReelsDefinitions(Tag, log)!;
        var strips = new List<string>();
        ConstReelsChangedDuringFreeSpinsSideExperienceWin? burn = null;
        ResultSymbolData?[][]? burnGrid = null;
        var view = (MachineView)machine.machineView!;
        view.onSpinStart += r =>
        {
            // The generator's strips are read afresh at each spin start and compared by content;
            // "other" makes an unexpected set show up in the final list instead of passing for a
            // known one.
            strips.Add(Same(generator.reelArray, green) ? "green" : Same(generator.reelArray, own) ? "own" : "other");
            // The null check comes first, so the first win found is kept and later spins can't
            // replace the records the waits below are watching.
            if (burn is null && new ConstReelsChangedDuringFreeSpinsSideExperienceDirector().getExperienceWinBeforeLineDisplay(r) is ConstReelsChangedDuringFreeSpinsSideExperienceWin win)
            {
                burn = win;
                burnGrid = r.resultSet.actualSymbols;
            }
        };

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => burn is { } w && w.symbolsSideExperienceData.All(d => d.symbol?.spriteName == Sprite(machine, "NORMAL_3")), "the disguised pair landing as emeralds", tapScreens: true);
        // This wait must follow the emerald one: wild sprites alone would not prove that the pair
        // had landed disguised.
        game.Driver.RunUntil(() => burn!.symbolsSideExperienceData.All(d => d.symbol!.spriteName == Sprite(machine, "WILD") && d.symbol.sprite!.Object.ActiveInHierarchy), "the pair burnt back to wilds");
        game.Driver.Settle();

        var chosen = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == DragonsWinScatterSelectionScreen.EVENT);
        Assert.Equal("GREEN_DRAGON", chosen.Parameters.GetValueOrDefault("chosen_free_spins_bonus"));
        Assert.Equal("20", chosen.Parameters.GetValueOrDefault("free_spins"));
        // The paid spin starts on the base strips, and the twentieth free spin's start already
        // finds them restored, so 20 free spins log "green" only 19 times.
        Assert.Equal(["own", .. Enumerable.Repeat("green", 19), "own"], strips);
        // Reels and rows count from zero: "WW7" is the second grid string, so its wilds are at (1,
        // 0) and (1, 1).
        Assert.Equal([(1, 0, "NORMAL_3"), (1, 1, "NORMAL_3")], burn!.symbolsSideExperienceData.Select(d => Cell(burnGrid!, d)));
        Assert.Equal(0, script.Left);
        Assert.Equal(0, machine.spinService!.getCurrentFreeSpins());
        var ledger = game.Scripted.Ledger;
        Assert.Equal(21, ledger.Spins.Count);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }

    [Fact]
    public void Two_hundred_auto_spins_through_a_dragon_series_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(Grids.Scatters(5, 3));
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
        // Without a free spin in the ledger the balance could add up and still say nothing about
        // the dragon series.
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
        Assert.Contains(game.Rig.Analytics.Reported, r => r.EventTag == DragonsWinScatterSelectionScreen.EVENT);
    }

    /// <summary>
    /// Searches reel by reel for the record's symbol; one missing from the grid gives (-1, -1),
    /// which fails the caller's comparison with the name still readable.
    /// </summary>
    private static (int Reel, int Row, string Name) Cell(ResultSymbolData?[][] grid, ConstReelsChangedDuringFreeSpinsSymbolData record)
    {
        for (var reel = 0; reel < grid.Length; reel++)
        {
            var row = Array.IndexOf(grid[reel], record.resultSymbolData);
            if (row >= 0)
            {
                return (reel, row, record.resultSymbolData.itemIdentifier);
            }
        }

        return (-1, -1, record.resultSymbolData.itemIdentifier);
    }

    /// <summary>
    /// Zip stops at the shorter array, so the lengths are compared first; otherwise a set with
    /// extra reels could count as equal.
    /// </summary>
    private static bool Same(string[][] a, string[][] b) => a.Length == b.Length && a.Zip(b).All(p => p.First.SequenceEqual(p.Second));

    private static string Sprite(Machines.Machine machine, string symbol) =>
        machine.machineSettings!.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(Enum.Parse<SpinEngine.Odds.OddsData.SYMBOLS>(symbol), new EngineLog())![0];
}
