using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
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

    [Theory]
    [InlineData("fv_goldenlines", 8)]
    [InlineData("fv_frostpeaks", 9)]
    public void A_reused_grid_shows_the_crates_and_records_a_clean_one_shows(string tag, int seed)
    {
        // Crates drop often here; after each spin one service gets its cells, its crate records
        // and the spin's crate record scribbled over. Each spin's crates, their records and the
        // spin's record must be the same on both, each crate cell holding one record of the kind
        // the drop chose and the spin winning a crate exactly when enough of them show.
        void Often(MachineSettings settings)
        {
            var crates = settings.data.sideExperiencesConfiguration.crateConfiguration;
            crates.ExperienceOdds = 0.02f;
            crates.AlmostOdds = 0.2f;
        }

        using var clean = new SpinRig(tag, seed, configure: Often, build: values => values.casinoBuilderConfig = null);
        using var scribbled = new SpinRig(tag, seed, configure: Often, build: values => values.casinoBuilderConfig = null);
        clean.Start();
        scribbled.Start();
        var (crateSpins, won) = (0, 0);
        for (var spin = 0; spin < 200; spin++)
        {
            var expected = CrateStep(clean, false);
            Assert.Equal(expected, CrateStep(scribbled, true));
            crateSpins += expected.Length > 0 ? 1 : 0;
            won += expected.Contains("won True", StringComparison.Ordinal) ? 1 : 0;
        }

        Assert.InRange(crateSpins, 20, 200);
        Assert.InRange(won, 1, 200);
    }

    // One spin's crates: each crate cell's place and record, and the spin's crate record; empty for a spin without crates.
    private static string CrateStep(SpinRig rig, bool scribble)
    {
        var result = rig.Spin();
        var grid = result.resultSet;
        var feature = rig.Service.sideExperiences.OfType<CrateSideExperience>().Single();
        var needed = feature.m_Config.NumOfSymbolsForAWin;
        var crates = new List<string>();
        var visible = grid.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var reel = 0; reel < visible.Length; reel++)
        {
            for (var row = 0; row < visible[reel].Length; row++)
            {
                if (visible[reel][row] is { symbolIdentifier: (int)OddsData.SYMBOLS.NORMAL_13 } cell)
                {
                    var record = Assert.IsType<CrateSideExperienceSymbolData>(Assert.Single(cell.sideExperiences));
                    Assert.Same(feature.m_ChosenCrate, record.m_Crate);
                    Assert.Null(record.Symbol);
                    Assert.Null(record.reel);
                    crates.Add($"{reel}:{row}:{record.m_Crate.CrateType}");
                }
            }
        }

        var spinRecord = grid.getData<CrateSideExperienceResultData>();
        Assert.Equal(crates.Count > 0, spinRecord is not null);
        Assert.Equal(crates.Count > 0 ? 1 : 0, grid.sideExperiencesResultData.OfType<CrateSideExperienceResultData>().Count());
        if (spinRecord is not null)
        {
            Assert.Same(feature.m_ChosenCrate, spinRecord.WinningCrate);
            Assert.Equal(crates.Count >= needed, spinRecord.IsCarateWon);
        }

        var seen = crates.Count == 0 ? string.Empty : string.Join(" ", crates) + $" won {spinRecord!.IsCarateWon}";
        HandBack(rig, result);
        if (scribble)
        {
            foreach (var record in grid.actualSymbols.SelectMany(reel => reel).OfType<ResultSymbolData>().SelectMany(cell => cell.sideExperiences).OfType<CrateSideExperienceSymbolData>())
            {
                record.m_Crate = new Crate(eCrateType.FIXED);
                record.Symbol = new Frelvik.Game.Presentation.Symbols.Symbol();
            }

            if (spinRecord is not null)
            {
                spinRecord.IsCarateWon = !spinRecord.IsCarateWon;
                spinRecord.WinningCrate = new Crate(eCrateType.FIXED);
            }

            Scribble(result);
        }

        return seen;
    }

    // The machine's own spin, without the casino's diamonds and crates: their records are the meta
    // game's and are no part of what a new grid and result of the cells give (the crates on a
    // reused grid are checked on their own above).
    private static SpinRig Rig(string tag, int seed) => new(
        tag,
        seed,
        configure: settings => settings.data.sideExperiencesConfiguration.crateConfiguration.HasCreateExeperience = false,
        build: values => values.casinoBuilderConfig = null);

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
