using System.Numerics;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    /// <summary>The first constructor plus the six fields the spin service otherwise sets afterwards.</summary>
    public SpinResultsCalcualtor(
        IPayTable paytable,
        int lowestBonusDenomination,
        BonusConfiguration bonusConfig,
        MachineTableDimensions machineDimensions,
        MachineTableType machineTableType,
        bool limitSpecialSymbolToOneReel,
        bool useContinousSpecialSymbolWin,
        bool calculateTallSpecialSymbolsAsSingleSymbol,
        HeightConfiguration heightConfiguration,
        OddsData.SYMBOLS buildUpSymbol,
        List<OddsData.SYMBOLS>? symbolsForContinuousWin,
        CalculationType calculationType,
        CurrencyType currencyType,
        long premiumCoinsValue,
        IRandomSource random,
        EngineLog log)
        : this(paytable, lowestBonusDenomination, bonusConfig, machineDimensions, machineTableType, calculationType, currencyType, premiumCoinsValue, random, log)
    {
        this.limitSpecialSymbolToOneReel = limitSpecialSymbolToOneReel;
        this.useContinousSpecialSymbolWin = useContinousSpecialSymbolWin;
        m_CalculateTallSpecialSymbolsAsSingleSymbol = calculateTallSpecialSymbolsAsSingleSymbol;
        m_HeightConfiguration = heightConfiguration;
        m_BuildUpSymbol = buildUpSymbol;
        this.symbolsForContinuousWin = symbolsForContinuousWin;
    }

    /// <summary>The full calculation with special wins, into a new result.</summary>
    public SpinResult calculate(ResultSet resultSet, long bet, int numberOfLines, double featureTaxPercentage, WinThresholdConfiguration winThresholdConfig, IJackpot jackpot, FlyingSackGenerator.SackWin? sackWin) =>
        calculate(resultSet, bet, numberOfLines, featureTaxPercentage, winThresholdConfig, jackpot, sackWin, true);

    /// <summary>The full calculation into a new result with new win records; <paramref name="useSpecialWins"/> false skips the special symbols.</summary>
    public SpinResult calculate(ResultSet resultSet, long bet, int numberOfLines, double featureTaxPercentage, WinThresholdConfiguration winThresholdConfig, IJackpot jackpot, FlyingSackGenerator.SackWin? sackWin, bool useSpecialWins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        recycling = false;
        var result = new SpinResult(resultSet);
        Calculate(result, bet, numberOfLines, featureTaxPercentage, winThresholdConfig, jackpot, sackWin, useSpecialWins);
        return result;
    }

    /// <summary>
    /// The same calculation into <paramref name="reuse"/>, reset for the grid first. Its win records
    /// and position lists come from this calculator's pool: every record of the previous reusing
    /// calculation is recycled, so a caller must be done with them (or have copied them) by now.
    /// Allocates nothing in steady state apart from bonus and mystery-box outcomes.
    /// </summary>
    public SpinResult calculate(SpinResult reuse, ResultSet resultSet, long bet, int numberOfLines, double featureTaxPercentage, WinThresholdConfiguration winThresholdConfig, IJackpot jackpot, FlyingSackGenerator.SackWin? sackWin, bool useSpecialWins)
    {
        ArgumentNullException.ThrowIfNull(reuse);
        ArgumentNullException.ThrowIfNull(resultSet);
        pool.ReleaseAll();
        recycling = true;
        reuse.Reset(resultSet);
        Calculate(reuse, bet, numberOfLines, featureTaxPercentage, winThresholdConfig, jackpot, sackWin, useSpecialWins);
        recycling = false;
        return reuse;
    }

    /// <summary>
    /// The reusing calculation with its records from one of two pools kept for callers that take
    /// turns (<paramref name="turn"/> 0 or 1): a calculation releases only the records of the last
    /// calculation of its own turn, so the results of the other turn keep theirs. For a cascade,
    /// whose last step's result must stay as it was while the next step is played.
    /// </summary>
    internal SpinResult calculateInTurn(int turn, SpinResult reuse, ResultSet resultSet, long bet, int numberOfLines, double featureTaxPercentage, WinThresholdConfiguration winThresholdConfig, IJackpot jackpot, FlyingSackGenerator.SackWin? sackWin, bool useSpecialWins)
    {
        turnPool = turnPools[turn & 1] ??= new WinRecordPool();
        try
        {
            return calculate(reuse, resultSet, bet, numberOfLines, featureTaxPercentage, winThresholdConfig, jackpot, sackWin, useSpecialWins);
        }
        finally
        {
            turnPool = null;
        }
    }

    private WinRecordPool pool => turnPool ?? ownPool;

    private void Calculate(SpinResult result, long bet, int numberOfLines, double featureTaxPercentage, WinThresholdConfiguration winThresholdConfig, IJackpot jackpot, FlyingSackGenerator.SackWin? sackWin, bool useSpecialWins)
    {
        ArgumentNullException.ThrowIfNull(winThresholdConfig);
        ArgumentNullException.ThrowIfNull(jackpot);
        var resultSet = result.resultSet;
        result.featureTaxPercentage = featureTaxPercentage;
        result.bet = bet;
        result.lines = numberOfLines;
        weights.Begin(m_HeightConfiguration ?? resultSet.symbolsConfiguration, log);
        ReadKinds(resultSet);
        if (useSpecialWins)
        {
            // Only the special kinds some cell is or counts as (a kind no cell is finds nothing to
            // count), in the order of SpecialSymbols: their values rise in it.
            for (var kinds = kindsPresent & SpecialKindBits; kinds != 0; kinds &= kinds - 1)
            {
                CalculateSpecialSymbol((OddsData.SYMBOLS)BitOperations.TrailingZeroCount(kinds), result, bet, numberOfLines, jackpot);
            }

            // Nothing in the count clears the grid's respin mark, so one look after it sees what a
            // look after each kind would.
            if (resultSet.hasRespin)
            {
                result.hasRespin = true;
            }
        }

        switch (calculationType)
        {
            case CalculationType.WAYS:
                WaysPass(resultSet, result, bet, 0);
                break;
            case CalculationType.MATCH_ANY:
                calcMatches(resultSet, result, true);
                calcMatches(resultSet, result, false);
                PayMatches(resultSet, result, bet);
                break;
            case CalculationType.LINES when numberOfLines >= 1:
                CalculateLines(resultSet, result, bet, numberOfLines);
                break;
        }

        PriceSack(result, sackWin, bet, numberOfLines);
        result.lowPayoutThreshold = payTable.lowPayoutThreshold;
        result.highPayoutThreshold = payTable.highPayoutThreshold;
        setBigWinTypeInSpinResult(bet, featureTaxPercentage, numberOfLines, result, winThresholdConfig);
    }

    private void PriceSack(SpinResult result, FlyingSackGenerator.SackWin? sackWin, long bet, int numberOfLines)
    {
        if (sackWin == null || sackWin.winAmount < 1)
        {
            result.flyingSackWinAmount = 0;
            result.sackWinType = SackWinType.NONE;
            return;
        }

        var total = numberOfLines * bet * sackWin.winAmount;
        if (sackWin.sackType == SackWinType.PREMIUM && total >= 5 * premiumCoinsValue)
        {
            result.flyingSackPremiumAmount = premiumCoinsValue == 0 ? 0 : total / premiumCoinsValue;
        }
        else
        {
            if (sackWin.sackType == SackWinType.PREMIUM)
            {
                sackWin.ChangeSackType(SackWinType.BIG);
            }

            result.flyingSackWinAmount = total;
        }

        result.sackWinType = sackWin.sackType;
    }
}
