using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>
/// Extra free spins from symbols: during free spins every visible cell of a configured symbol
/// draws a number n from the weighted table and adds n − 1 free spins; the first scatter win of
/// the spin is raised by the same total. On cascade machines the draw runs again before each
/// cascade evaluation.
/// </summary>
public sealed class AdditionalFreeSpinsFromSymbolSideExperience : SideExperienceAbstract
{
    private readonly IRandomSource random;

    public AdditionalFreeSpinsFromSymbolSideExperience(AdditionalFreeSpinsFromSymbolConfiguration configuration, IRandomSource random, EngineLog log, bool isOnlyDuringFreeSpins = true)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        this.random = random;
        m_symbolsList = [.. configuration.symbolsList ?? []];
        m_isOnlyDuringFreeSpins = isOnlyDuringFreeSpins;
        oddsData = new AdditionalFreeSpinsFromSymbolSideExperienceOdds(configuration.Oddslist, log);
    }

    /// <summary>The feature for the spin service described by <paramref name="context"/>.</summary>
    public static AdditionalFreeSpinsFromSymbolSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new AdditionalFreeSpinsFromSymbolSideExperience(
            context.Settings.data.sideExperiencesConfiguration.additionalFreeSpinsFromSymbolConfiguration, context.Random, context.Log);
    }

    public List<OddsData.SYMBOLS> m_symbolsList { get; }

    public bool m_isOnlyDuringFreeSpins { get; }

    /// <summary>Extra free spins of the current spin.</summary>
    public int m_additionalFreeSpins { get; private set; }

    public bool m_InFreeSpins { get; private set; }

    public AdditionalFreeSpinsFromSymbolSideExperienceOdds oddsData { get; }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => oddsData;

    public override bool canCompleteExperience() => m_additionalFreeSpins > 0;

    public override bool canCompleteExperienceInCascade() => m_additionalFreeSpins > 0;

    public override int GetAdditionalFreeSpins() => m_additionalFreeSpins;

    public override void Reset() => m_additionalFreeSpins = 0;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        m_InFreeSpins = inFreeSpins;
        Draw(resultSet);
    }

    public override void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols) => Draw(resultSet);

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        if (specialWins is null || m_additionalFreeSpins == 0)
        {
            return;
        }

        var first = specialWins.FindIndex(w => w is { symbolType: OddsData.SYMBOLS.SCATTER });
        if (first >= 0)
        {
            var win = specialWins[first];
            specialWins[first] = new WinningSymbolsCombination(win.winningLine, win.winningSymbols, win.winAmount + m_additionalFreeSpins, win.symbolType);
        }
    }

    /// <summary>
    /// One number of extra free spins: r from 0 to the weights' sum − 1, the first entry whose
    /// running total passes r; all weights 0 give the first number, an empty table 0.
    /// </summary>
    public int generateFreeSpinsPerSymbol()
    {
        var weights = oddsData.OddsPerFreeSpins;
        var numbers = oddsData.NumberOfFreeSpins;
        var length = Math.Min(weights.Length, numbers.Length);
        if (length == 0)
        {
            return 0;
        }

        var total = 0L;
        for (var i = 0; i < length; i++)
        {
            total += Math.Max(0, weights[i]);
        }

        var r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        var running = 0L;
        for (var i = 0; i < length; i++)
        {
            running += Math.Max(0, weights[i]);
            if (r < running)
            {
                return numbers[i];
            }
        }

        return numbers[0];
    }

    private void Draw(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_additionalFreeSpins = 0;
        if (m_isOnlyDuringFreeSpins && !m_InFreeSpins)
        {
            return;
        }

        foreach (var column in resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions())
        {
            foreach (var cell in column ?? [])
            {
                if (cell is null || !m_symbolsList.Contains((OddsData.SYMBOLS)cell.symbolIdentifier))
                {
                    continue;
                }

                // A cell kept through a cascade draws afresh: its earlier number is replaced, not doubled.
                cell.sideExperiences.RemoveAll(d => d is AdditionalFreeSpinsSymbolDataSideExperience);

                var number = generateFreeSpinsPerSymbol();
                if (number > 0)
                {
                    cell.AddSideExperienceData(new AdditionalFreeSpinsSymbolDataSideExperience(number));
                    m_additionalFreeSpins += number - 1;
                }
            }
        }
    }
}
