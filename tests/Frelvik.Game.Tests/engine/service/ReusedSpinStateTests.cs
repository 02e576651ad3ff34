using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// The spin service refills one grid, one sack record and one result spin after spin. Each spin
/// must still hold exactly what a new grid and a new result of the same cells give, and nothing
/// of an earlier spin (wins, flags, kinds, records, sack) may remain in it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ReusedSpinStateTests
{
    [Theory]
    [InlineData("fv_goldenlines", 1)]
    [InlineData("fv_goldenlines", 2)]
    [InlineData("fv_goldenlines", 3)]
    [InlineData("fv_jaguarways", 4)]
    [InlineData("fv_frostpeaks", 5)]
    public void Every_spin_holds_what_a_fresh_grid_and_result_give(string tag, int seed)
    {
        // Two services of one seed; after each spin one of them gets its grid, sack record, cells
        // and result scribbled over, as features or a screen might. The spins must not notice.
        using var clean = Rig(tag, seed);
        using var scribbled = Rig(tag, seed);
        clean.Start();
        scribbled.Start();
        var paid = 0;
        for (var spin = 0; spin < 600; spin++)
        {
            var expected = Step(clean, false);
            Assert.Equal(expected, Step(scribbled, true));
            paid += expected.Contains(" win 0 ", StringComparison.Ordinal) ? 0 : 1;
        }

        Assert.InRange(paid, 20, 600);
    }

    [Theory]
    [InlineData("fv_goldenlines", 6)]
    [InlineData("fv_jaguarways", 7)]
    public void A_spin_drawn_from_the_odds_in_force_deals_what_one_drawn_from_a_working_copy_deals(string tag, int seed)
    {
        // Without a feature hooked to the odds a spin draws from the odds in force themselves; a
        // feature with odds hooks makes it draw from a working copy. Both deal the same spins, and
        // the odds in force stay as they were.
        using var direct = Rig(tag, seed);
        using var copied = Rig(tag, seed);
        copied.Feature("odds");
        direct.Start();
        copied.Start();
        var before = Weights(direct);
        for (var spin = 0; spin < 300; spin++)
        {
            Assert.Equal(Step(copied, false), Step(direct, false));
        }

        Assert.Equal(before, Weights(direct));
    }

    // The machine's own spin, without the casino builder's diamonds: their record is the meta
    // game's and is no part of what a new grid and result of the cells give.
    private static SpinRig Rig(string tag, int seed) => new(tag, seed, build: values => values.casinoBuilderConfig = null);

    private static string Weights(SpinRig rig) => string.Join(" | ", rig.Service.oddService.getCurrentOdds(rig.Service.spinCounters, false).Odds
        .Select(table => string.Join(",", table.odds.Select(entry => entry.itemIdentifier + " " + entry.probability))));

    // One spin, checked against a new grid of its cells and a new result of that grid, then handed back.
    private static string Step(SpinRig rig, bool scribble)
    {
        var settings = rig.Settings;
        var result = rig.Spin();
        var grid = result.resultSet;
        var names = grid.actualSymbols.Select(reel => reel.Select(cell => cell?.itemIdentifier).ToArray()).ToArray();
        var fresh = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.GetMachineTableDimensions(new EngineLog()), rig.Log.Log);
        fresh.setActualSymbols(names);
        var sack = grid.SackWin is { } rolled ? new FlyingSackGenerator.SackWin(rolled.winAmount, rolled.sackType) : null;
        var expected = rig.Service.spinResultsCalculator.calculate(fresh, 1, settings.NUMBER_OF_LINES, settings.FEATURE_TAX_PERCENTAGE,
            settings.data.winThresholdConfiguration, new Jackpot(5_000_000, 1, settings.MINIMUM_BET_JACKPOT_ELIGIBILITY), sack, true);
        var cells = Cells(grid);
        Assert.Equal(Cells(fresh), cells);
        var description = Describe(result);
        Assert.Equal(Describe(expected), description);
        HandBack(rig, result);
        if (scribble)
        {
            Scribble(result);
        }

        return cells + " " + description;
    }

    private static void Scribble(SpinResult result)
    {
        var grid = result.resultSet;
        if (grid.SackWin is { } sack)
        {
            sack.winAmount = 77;
            sack.sackType = SackWinType.BIG;
        }

        foreach (var cell in grid.actualSymbols.SelectMany(reel => reel).OfType<ResultSymbolData>())
        {
            cell.itemIdentifier = "WILD";
            cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            cell._secondarySymbols.Add(OddsData.SYMBOLS.SCATTER);
            cell.AddSideExperienceData(new CellRecord());
        }

        grid.AddSideExperienceResultData(new GridRecord());
        grid.setRespinForResultSet(3);
        grid.hasScatter = true;
        grid.hasBonus = true;
        result.winAmount += 1_000;
        result.lineWinAmount += 1_000;
        result.hasScatter = true;
        result.freeSpins = 9;
        result.lineWinsList.Clear();
    }

    // As the machine screen does: the sack caught, the bonus played for its drawn score.
    private static void HandBack(SpinRig rig, SpinResult result)
    {
        if (result.sackWinType != SackWinType.NONE)
        {
            rig.Service.addFlyingSackToSpinResult(true, result.resultSet.SackWin?.winAmount ?? 0);
        }

        if (result.hasBonus)
        {
            rig.Service.addBonusToSpinResult(result.bonusResult?.bonusScore ?? 0);
        }
    }

    private static string Cells(ResultSet grid) =>
        string.Join(" / ", grid.actualSymbols.Select(reel => string.Join(" ", reel.Select(cell => cell == null
            ? "-"
            : $"{cell.itemIdentifier}:{cell.symbolIdentifier}:{string.Join(",", cell._secondarySymbols)}:{cell.sideExperiences.Count}"))))
        + $" records {grid.sideExperiencesResultData.Count} respins {grid.numberOfRespins}";

    // The calculation's own part of a result; the bonus score is left out (each calculation draws its own).
    private static string Describe(SpinResult result) =>
        string.Join(" | ", result.lineWinsList.Concat(result.specialWins).Select(win =>
            win.winningLine + ":" + win.symbolType + ":" + win.winAmount + ":" + string.Join(";", win.winningSymbols)))
        + $" win {result.winAmount} lines {result.lineWinAmount} jackpot {result.jackpotWin} spins {result.freeSpins} class {result.bigWinType}"
        + $" scatter {result.hasScatter} bonus {result.hasBonus} x{result.bonusResult?.bonusMultiplier} sack {result.sackWinType} {result.flyingSackWinAmount} {result.flyingSackPremiumAmount}"
        + " build-up " + string.Join(",", result.buildUpSymbolPerReel);

    private sealed class CellRecord : ISideExperienceSymbolData
    {
        public SideExperienceDataType type => SideExperienceDataType.CASCADE_MACHINE;
    }

    private sealed class GridRecord : ISideExperienceResultData
    {
        public SideExperienceDataType type => SideExperienceDataType.CASCADE_MACHINE;
    }
}
