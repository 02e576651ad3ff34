using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Cascade.Service;

public partial class CascadingSpinService
{
    // A step's refill record (with its list of new cells, which the features are handed) and its
    // grid are two in turn, like the collapsed cells; the new cells themselves are taken chain by chain.
    private readonly CascadeGenerateResultContainer?[] refills = new CascadeGenerateResultContainer?[2];
    private readonly CascadeRefillCells refillCells = new();
    private readonly ResultSet?[] stepGrids = new ResultSet?[2];
    private int stepGridTurn;

    /// <summary>Collapses the last grid, refills it from the odds in force and evaluates it; charges and counts nothing.</summary>
    private CascadingSpinResult CascadeStep(IPlayer spinner, Step step)
    {
        var previous = lastSymbols ?? throw new InvalidOperationException("a cascade step without a previous grid");
        var collapsed = cascadeLogic.collapseResultSet(previous.actualSymbols, lastLineWins);
        var odds = DrawOdds();
        if (machineSettings.data.disabelSpecialSymbolsOnCascade)
        {
            odds = getFrelvikOddsWithoutSpecialSymbols(odds);
        }

        var refill = symbolsGenerator.generate(collapsed, odds, refillCells, refills[stepGridTurn ^ 1] ??= new CascadeGenerateResultContainer());
        step.cascadedSymbols = refill.cascadedSymbols;
        // The step grids are two in turn, like the collapsed cells they show: the last step's
        // stays as it was while this one is played.
        stepGridTurn ^= 1;
        var grid = stepGrids[stepGridTurn] ??= new ResultSet(machineSettings.HEIGHT_CONFIGURATION, machineSettings.GetMachineTableDimensions(log), log);
        grid.WrapCells(refill.resultSymbols);
        grid.CleanSideExperienceResultData();
        foreach (var feature in sideExperiences)
        {
            feature.ModifyResultBeforeCascadeCalculation(grid, step.betInCoins, step.cascadedSymbols);
        }

        return Evaluate(spinner, grid, step);
    }

    /// <summary>
    /// Copies of <paramref name="odds"/> in which every table with a "NORMAL_8" entry moves the
    /// weight of "SCATTER" to "NORMAL_8", of "BONUS" to "NORMAL_7" and of "JACKPOT" to
    /// "NORMAL_6"; the given tables are not changed. A table lacking a receiving entry gives that
    /// weight to "NORMAL_8", so no special kind keeps a weight and the total stays the same.
    /// </summary>
    public static List<OddsData> getFrelvikOddsWithoutSpecialSymbols(List<OddsData> odds)
    {
        ArgumentNullException.ThrowIfNull(odds);
        var copies = new List<OddsData>(odds.Count);
        foreach (var table in odds)
        {
            var copy = table.Clone();
            if (copy.getOddForSymbol("NORMAL_8") is { } normal8)
            {
                Move(copy, "SCATTER", normal8, normal8);
                Move(copy, "BONUS", copy.getOddForSymbol("NORMAL_7"), normal8);
                Move(copy, "JACKPOT", copy.getOddForSymbol("NORMAL_6"), normal8);
            }

            copies.Add(copy);
        }

        return copies;
    }

    private static void Move(OddsData table, string special, SymbolOddsData? target, SymbolOddsData fallback)
    {
        if (table.getOddForSymbol(special) is not { } source)
        {
            return;
        }

        (target ?? fallback).probability += source.probability;
        source.probability = 0;
    }
}
