using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.CatchTheDwarf;

/// <summary>
/// The dwarf game's two weighted tables: a dwarf's value (15 to 55) and the number of picks the
/// player gets (10 to 25). A new one is made wherever a draw is needed.
/// </summary>
public sealed class CatchTheDwarfOddsManager
{
    private readonly IRandomSource random;

    public CatchTheDwarfOddsManager(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    public List<int> m_scoreWeightsList { get; } = [4, 8, 3, 2, 1];

    public List<int> m_scoreValuesList { get; } = [15, 20, 25, 35, 55];

    public List<int> m_numberOfPicksWeightsList { get; } = [5, 8, 3, 2, 1];

    public List<int> m_numberOfPicksValuesList { get; } = [10, 13, 18, 20, 25];

    public int GetScore() => getRandomValue(m_scoreWeightsList, m_scoreValuesList);

    public int GetNumberOfPicks() => getRandomValue(m_numberOfPicksWeightsList, m_numberOfPicksValuesList);

    /// <summary>One weighted draw: the first index at which a uniform roll below the weights' sum runs out.</summary>
    public int getRandomValue(List<int> weights, List<int> values)
    {
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(values);
        var total = weights.Sum();
        return values[PickIndex(weights, total > 0 ? random.Next(0, total) : 0)];
    }

    /// <summary>The index a roll <paramref name="r"/> in [0, sum of weights) falls on; 0 when none.</summary>
    public static int PickIndex(IReadOnlyList<int> weights, int r)
    {
        ArgumentNullException.ThrowIfNull(weights);
        for (var i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r < 0)
            {
                return i;
            }
        }

        return 0;
    }
}
