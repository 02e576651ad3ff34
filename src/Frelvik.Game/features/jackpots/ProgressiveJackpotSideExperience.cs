/*
 * Maps the bet to one of four jackpot looks and, on machines with bet-dependent odds, to a named
 * odds table. Before the odds are generated it writes the table name into a shared odds request;
 * before calculation and around cascades it attaches the sprite name to JACKPOT cells, where the
 * reel code reads it. The pot thresholds are read once, at construction. The latest bet is kept in
 * a field because the after-cascade hook receives none, so a hook that carries the bet must run
 * before it.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Jackpots;

/// <summary>
/// The progressive symbol swap of cascading machines: the bet picks the named odds table of the
/// highest pot it reaches and the look of the JACKPOT symbol (one per pot, greyed below the
/// bronze bet). The odds request exists only when the machine's pots have bet-dependent odds.
/// </summary>
public sealed class ProgressiveJackpotSideExperience : SideExperienceAbstract
{
    /// <summary>
    /// Compared with a cell's itemIdentifier by ordinal equality, so case matters.
    /// </summary>
    public const string symbolName = "JACKPOT";
    public const string jackpotFrelvikName = "jackpot_frelvik";
    public const string jackpotMegaName = "jackpot_mega";
    public const string jackpotMinorName = "jackpot";
    public const string jackpotGrayoutName = "jackpot_grayout";
    public const string goldJackpotOdds = "Gold_Jackpot_Odds";
    public const string silverJackpotOdds = "Silver_Jackpot_Odds";
    public const string bronzeJackpotOdds = "Bronze_Jackpot_Odds";

    private readonly MachineSettings m_MachineSettings;
    /// <summary>
    /// One instance is reused and overwritten for each spin, so whoever holds it sees the values of
    /// the latest OnBeforeResultSetOddsGeneration call.
    /// </summary>
    private readonly ProgressiveJackpotSideExperienceOdds oddsParser = new();
    private readonly bool hasJackpotDependantOdds;
    /// <summary>
    /// Written by each hook that receives a bet and read when cells are tagged; it is 0 until the
    /// first such call.
    /// </summary>
    private long m_BetInCoins;

    public ProgressiveJackpotSideExperience(MachineSettings settings)
    {
        m_MachineSettings = settings ?? throw new ArgumentNullException(nameof(settings));
        var config = settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig;
        hasJackpotDependantOdds = config?.hasJackpotDependantOdds == true;
        var pots = config?.progressiveJackpots ?? [];

        // The pots are listed gold, silver, bronze; a missing one can never be reached.
        goldMinBet = MinimumBet(pots, 0);
        silverMinBet = MinimumBet(pots, 1);
        bronzeMinBet = MinimumBet(pots, 2);
    }

    /// <summary>
    /// The three thresholds are tested from gold down and the first one reached decides, so they
    /// should fall from gold to bronze. With 1000, 500 and 100, a bet of 600 misses gold and
    /// reaches silver, giving jackpot_mega and Silver_Jackpot_Odds.
    /// </summary>
    public long goldMinBet { get; }

    public long silverMinBet { get; }

    public long bronzeMinBet { get; }

    public MachineSettings Settings => m_MachineSettings;

    /// <summary>The sprite of the JACKPOT symbol at <paramref name="betInCoins"/>.</summary>
    public string SpriteForBet(long betInCoins) =>
        betInCoins >= goldMinBet ? jackpotFrelvikName
        : betInCoins >= silverMinBet ? jackpotMegaName
        : betInCoins >= bronzeMinBet ? jackpotMinorName
        : jackpotGrayoutName;

    /// <summary>The named odds table at <paramref name="betInCoins"/>; empty for the regular odds.</summary>
    public string OddsTableForBet(long betInCoins) =>
        betInCoins >= goldMinBet ? goldJackpotOdds
        : betInCoins >= silverMinBet ? silverJackpotOdds
        : betInCoins >= bronzeMinBet ? bronzeJackpotOdds
        : string.Empty;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => hasJackpotDependantOdds ? oddsParser : null;

    public override void OnBeforeResultSetOddsGeneration(long betInCoins)
    {
        oddsParser.useJackpotDependantOdds = hasJackpotDependantOdds;
        m_BetInCoins = betInCoins;
        // Below the bronze threshold no table is named, and the request's getOddsIdentifier then
        // returns null.
        oddsParser.oddsTableId = OddsTableForBet(betInCoins);
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        // Stored before TagGrid, which takes the bet from the field and not from a parameter.
        m_BetInCoins = betInCoins;
        TagGrid(resultSet);
    }

    public override void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols)
    {
        m_BetInCoins = betInCoins;
        // Tags the whole grid again, not just the cascaded symbols.
        TagGrid(resultSet);
    }

    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(cascadedSymbols);
        // Uses the bet stored by an earlier hook, so new cells get the same sprite as the rest of
        // the spin.
        var sprite = SpriteForBet(m_BetInCoins);
        foreach (var cell in cascadedSymbols)
        {
            Tag(cell, sprite);
        }
    }

    private void TagGrid(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var sprite = SpriteForBet(m_BetInCoins);
        var grid = resultSet.actualSymbols;
        var lengths = resultSet.machineTableDimensions.reelLengths;
        // The smaller of the two sizes is used, so a grid and a length list that disagree cannot
        // index out of range.
        var reels = Math.Min(grid.Length, lengths.Count);
        for (var reel = 0; reel < reels; reel++)
        {
            var cells = grid[reel] ?? [];
            var rows = Math.Min(lengths[reel], cells.Length);
            for (var row = 0; row < rows; row++)
            {
                Tag(cells[row], sprite);
            }
        }
    }

    private static void Tag(ResultSymbolData? cell, string sprite)
    {
        if (cell is not null && string.Equals(cell.itemIdentifier, symbolName, StringComparison.Ordinal))
        {
            // Entries accumulate: a cell tagged twice holds two. The reel handler walks them in
            // order, so the last sprite it manages to show is the one that remains.
            cell.sideExperiences.Add(new ProgressiveJackpotSideExperienceSymbolData(sprite));
        }
    }

    /// <summary>
    /// A pot missing from the list gets long.MaxValue, which no smaller bet reaches, so the choice
    /// falls through to the next tier.
    /// </summary>
    private static long MinimumBet(List<ProgressiveJackpotParams> pots, int index) => index < pots.Count ? pots[index].minimumBet : long.MaxValue;
}
