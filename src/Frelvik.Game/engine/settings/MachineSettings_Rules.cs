using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Settings;

public partial class MachineSettings
{
    /// <summary>The reel layout of <c>machineTableType</c>; a value outside the enumeration falls back to TABLE_3X5 with an error logged to <paramref name="log"/>.</summary>
    public MachineTableDimensions GetMachineTableDimensions(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (MachineTableDimensionsTable.Get(data.machineTableType) is { } dimensions)
        {
            return dimensions;
        }

        log.Error($"Machine '{machineTag}': no reel layout for table type {data.machineTableType}, using TABLE_3X5");
        return MachineTableDimensionsTable.Get(MachineTableType.TABLE_3X5)!;
    }

    public bool IsTallWilds() => data.heightConfiguration.wildDimensions.height > 1;

    /// <summary>
    /// Whether <paramref name="symbolType"/> may appear at most once per reel: with no per-symbol
    /// limits the machine-wide rule; otherwise the first limit of that symbol, else the machine-wide rule.
    /// </summary>
    public bool ShouldLimitSpecailSymbolOnePerReel(OddsData.SYMBOLS symbolType)
    {
        // Plain loops: the symbol generator asks on every spin and must not allocate.
        foreach (var limit in data.symbolGeneratorConfiguration.symbolLimits)
        {
            if (limit != null && limit.symbol == symbolType)
            {
                return limit.limitToOnePerReel;
            }
        }

        return data.limitToOneSpecialSymbolPerReel;
    }

    /// <summary>
    /// Appearances of <paramref name="symbolType"/> allowed per grid: the last limit of that symbol
    /// when its quantity is above 0; otherwise <c>quantityOfSpecialSymbols</c> when
    /// <c>limitNumberOfSpecialSymbols</c> is set, else 5.
    /// </summary>
    public int getLimitOfSpecialSymbol(OddsData.SYMBOLS symbolType)
    {
        SymbolLimitConfiguration? last = null;
        foreach (var limit in data.symbolGeneratorConfiguration.symbolLimits)
        {
            if (limit != null && limit.symbol == symbolType)
            {
                last = limit;
            }
        }

        if (last is { maxQuantity: > 0 })
        {
            return last.maxQuantity;
        }

        return data.limitNumberOfSpecialSymbols ? data.quantityOfSpecialSymbols : 5;
    }

    public List<long> GetPossibleBets(int level, long minimumBetForMachine) =>
        LevelComponent.getBetsUnlockedForLevel(level, minimumBetForMachine);

    public List<int> GetPossiblePremiumBets(long premiumBalance) =>
        LevelComponent.getBetsUnlockedForPremiumBalance(premiumBalance, 1);

    /// <summary>The ways a ways machine pays along: the product of its reels' lengths (243 on five reels of three).</summary>
    public long getNumberOfWays() => MACHINE_TABLE_DIMENSIONS.reelLengths.Aggregate(1L, (ways, length) => ways * Math.Max(1, length));

    /// <summary>
    /// The shortest run a match-any machine pays: the least positive MIN_MATCH of its own pay data
    /// (3 when every kind pays runs of three); 0 when its pay data gives none.
    /// </summary>
    public int getMinimumMatch() => payTableData is { useTableData: true, data: { } rows }
        ? rows.Where(r => r is { valueType: PayTables.PayTableValue.PayTableValueType.MIN_MATCH, pay: [> 0, ..] }).Select(r => r.pay![0]).DefaultIfEmpty(0).Min()
        : 0;

    /// <summary>Index of the highest bet of the complete bet list (count − 1).</summary>
    public int getMaxBetIndex() => LevelComponent.getMaxBetIndexForLevel(int.MaxValue);
}
