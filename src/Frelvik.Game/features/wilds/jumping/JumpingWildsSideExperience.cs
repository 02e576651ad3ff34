using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>
/// Before each spin's win calculation, turns a weighted number of random cells into wilds
/// (<c>amountInScatter</c> in free spins, <c>amountDefault</c> otherwise), never a scatter, bonus,
/// wild or jackpot cell, and remembers what each cell held. It pays nothing by itself: the wilds
/// pay through the lines.
/// </summary>
public sealed class JumpingWildsSideExperience : SideExperienceAbstract
{
    private static readonly int[] Excluded = [(int)OddsData.SYMBOLS.SCATTER, (int)OddsData.SYMBOLS.BONUS, (int)OddsData.SYMBOLS.WILD, (int)OddsData.SYMBOLS.JACKPOT];

    private readonly IRandomSource random;

    public JumpingWildsSideExperience(JumpingWildsSideExperienceConfiguration configuration, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(random);
        m_Configuration = configuration;
        this.random = random;
    }

    public JumpingWildsSideExperienceConfiguration m_Configuration { get; }

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    /// <summary>Whether a cell of this symbol may become a jumping wild.</summary>
    public static bool IsEligible(int symbolIdentifier) => !Excluded.Contains(symbolIdentifier);

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var candidates = resultSet.actualSymbolsArray.getResultSymbolsList().Where(c => c is not null && IsEligible(c.symbolIdentifier)).ToList();
        var count = getNumOfWilds(inFreeSpins ? m_Configuration.amountInScatter : m_Configuration.amountDefault);
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var pick = random.Next(0, candidates.Count);
            var cell = candidates[pick]!;
            candidates.RemoveAt(pick);
            setSymbolAsJumpingWild(cell);
        }
    }

    /// <summary>The number of wilds from <paramref name="amounts"/>: a single entry without a draw, else by weight (the first when no weight is above 0; none for an empty list).</summary>
    public int getNumOfWilds(WeightedValue[]? amounts)
    {
        if (amounts is not { Length: > 0 })
        {
            return 0;
        }

        if (amounts.Length == 1)
        {
            return amounts[0]?.value ?? 0;
        }

        long total = amounts.Sum(a => (long)Math.Max(0, a?.weight ?? 0));
        if (total < 1)
        {
            return amounts[0]?.value ?? 0;
        }

        var r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var entry in amounts)
        {
            running += Math.Max(0, entry?.weight ?? 0);
            if (r < running)
            {
                return entry!.value;
            }
        }

        return amounts[0]?.value ?? 0;
    }

    /// <summary>Makes <paramref name="cell"/> a wild and keeps what it held in its record.</summary>
    public static void setSymbolAsJumpingWild(ResultSymbolData cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        cell.AddSideExperienceData(new JumpingWildsSideExperienceSymbolData(cell.itemIdentifier, cell.symbolIdentifier));
        cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
        cell.itemIdentifier = "WILD";
    }
}
