using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

public sealed partial class VarizorUziSideExperience
{
    private SpinResult? trialResult;

    // The due expansion on the new spin's visible grid: records on every cell, the first N reels
    // made of the feature symbol and the others of the non-paying symbol.
    private void Expand(ResultSet resultSet)
    {
        var visible = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        var name = m_FeatureSymbol.ToString();
        var number = (int)m_FeatureSymbol;
        for (var reel = 0; reel < visible.Length; reel++)
        {
            var symbol = reel < m_NumberOfReelsToChange ? m_FeatureSymbol : m_NonPayingSymbol;
            foreach (var cell in visible[reel] ?? [])
            {
                if (cell is null)
                {
                    continue;
                }

                cell.AddSideExperienceData(new VarizorUziSideExperienceSymbolData(m_ReelToExpandIndices.Contains(reel), name, number));
                cell.itemIdentifier = symbol.ToString();
                cell.symbolIdentifier = (int)symbol;
                cell._secondarySymbols.Clear();
            }
        }

        m_HasFollowUpSpin = false;
        m_ShouldChangeReels = false;
        m_NumberOfReelsToChange = 0;
        m_IsResultSetWasChanged = true;
        resultSet.AddSideExperienceResultData(new VarizorUziSideExperienceResultData(false, m_FeatureSymbol));
    }

    // Every line of an expansion pays along its whole pay line but is drawn only through the reels
    // the feature symbol stood on.
    private void RewriteLines(List<WinningSymbolsCombination> lineWins)
    {
        var lines = m_LineDefinitions.lines;
        foreach (var win in lineWins)
        {
            if (win is null || (uint)win.winningLine >= (uint)lines.Length || lines[win.winningLine] is not { } line)
            {
                continue;
            }

            for (var k = 0; k < line.Length; k++)
            {
                if (k < win.winningSymbols.Count)
                {
                    win.winningSymbols[k] = line[k];
                }
                else
                {
                    win.winningSymbols.Add(line[k]);
                }

                if (!m_ReelToExpandIndices.Contains((int)line[k].X))
                {
                    win.winningSymbolsToIgnoreOnLineDrawing.Add(line[k]);
                }
            }
        }
    }

    // The expansion's wins stay; the grid shown is again the free spin it grew from.
    private void RestoreShownGrid(ResultSet resultSet)
    {
        var shown = m_LastResultSet?.actualSymbolsArray.getResultSymbolsWithinDimensions();
        if (shown is null)
        {
            return;
        }

        var visible = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var reel = 0; reel < Math.Min(visible.Length, shown.Length); reel++)
        {
            var cells = visible[reel] ?? [];
            var from = shown[reel] ?? [];
            for (var row = 0; row < Math.Min(cells.Length, from.Length); row++)
            {
                if (cells[row] is { } cell && from[row] is { } source)
                {
                    cell.itemIdentifier = source.itemIdentifier;
                    cell.symbolIdentifier = source.symbolIdentifier;
                }
            }
        }
    }

    // After a free spin: the reels that show the feature symbol; when they pay that many of it, an expansion is due.
    private void MarkExpansion(ResultSet resultSet)
    {
        var visible = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var reel = 0; reel < visible.Length; reel++)
        {
            if ((visible[reel] ?? []).Any(cell => cell is not null && cell.symbolIdentifier == (int)m_FeatureSymbol))
            {
                m_ReelToExpandIndices.Add(reel);
            }
        }

        var count = m_ReelToExpandIndices.Count;
        if (count == 0 || m_PayTable.getPayTableValue(m_FeatureSymbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, count - 1) <= 0)
        {
            return;
        }

        m_NumberOfReelsToChange = count;
        m_HasFollowUpSpin = true;
        m_ShouldChangeReels = true;
        m_LastResultSet = Snapshot(resultSet);
    }

    // Outside free spins (and on the last free spin): the strips go back to the machine's own, and
    // a spin that wins free spins draws the feature symbol of the series.
    private void CheckTrigger(ResultSet resultSet, long spentTotalBet)
    {
        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult ??= new SpinResult(resultSet), m_SpinResultsCalculator, resultSet, m_MachineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            spentTotalBet, m_MachineSettings.NUMBER_OF_LINES, 0);
        m_SymbolsGenerator.resetReelToOriginalReel();
        if (!trial.hasScatter)
        {
            return;
        }

        m_HasFollowUpSpin = false;
        m_ShouldChangeReels = false;
        m_NumberOfReelsToChange = 0;
        m_FreeSpins = trial.freeSpins;
        DrawFeatureSymbol();
        resultSet.AddSideExperienceResultData(new VarizorUziSideExperienceResultData(true, m_FeatureSymbol));
    }

    private void DrawFeatureSymbol()
    {
        var total = m_VarizorUziSideFeatureSymbols.Sum(s => Math.Max(0, s.m_Weight));
        var r = random.Next(0, total);
        var chosen = m_VarizorUziSideFeatureSymbols[^1];
        var sum = 0;
        foreach (var candidate in m_VarizorUziSideFeatureSymbols)
        {
            sum += Math.Max(0, candidate.m_Weight);
            if (sum > r)
            {
                chosen = candidate;
                break;
            }
        }

        m_FeatureSymbol = chosen.m_Symbol;
        m_FeatureReel = chosen.m_FeatureReel ?? string.Empty;
        m_SymbolsGenerator.SetConstantReelsDefinitionsByTag(m_FeatureReel);
    }

    // A copy of the grid's cells as they are: the service refills its own result set in place.
    private static ResultSet Snapshot(ResultSet resultSet)
    {
        var copy = resultSet.Clone();
        var from = resultSet.actualSymbols;
        var to = copy.actualSymbols;
        for (var reel = 0; reel < Math.Min(from.Length, to.Length); reel++)
        {
            for (var row = 0; row < Math.Min(from[reel]?.Length ?? 0, to[reel]?.Length ?? 0); row++)
            {
                if (from[reel]![row] is { } source && to[reel]![row] is { } cell)
                {
                    cell.symbolIdentifier = source.symbolIdentifier;
                }
            }
        }

        return copy;
    }
}
