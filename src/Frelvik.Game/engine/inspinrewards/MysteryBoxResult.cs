using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>
/// The hidden prize of a mystery box, drawn when it is made: the total bet × the pay-table
/// multiplier × a factor of 10, 10, 15 or 20 (one drawn uniformly), never below 30,000 coins.
/// </summary>
public sealed class MysteryBoxResult
{
    public const long MYSTERY_MIN_WIN_AMOUNT = 30000;

    public static readonly IReadOnlyList<int> MYSTERY_NUMBER_OF_POSSIBLE_WIN_AMOUNTS = [10, 10, 15, 20];

    private long m_result;

    /// <param name="bet">Bet per line × lines.</param>
    /// <param name="multiplier">The mystery-box pay-table value for the number of matching symbols.</param>
    public MysteryBoxResult(long bet, int multiplier, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var factor = MYSTERY_NUMBER_OF_POSSIBLE_WIN_AMOUNTS[random.Next(0, MYSTERY_NUMBER_OF_POSSIBLE_WIN_AMOUNTS.Count)];
        var prize = bet * multiplier * factor;
        m_result = prize < MYSTERY_MIN_WIN_AMOUNT ? MYSTERY_MIN_WIN_AMOUNT : prize;
    }

    /// <summary>The prize in coins.</summary>
    public long Result
    {
        get => m_result;
        set => m_result = value;
    }
}
