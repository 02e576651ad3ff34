using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>Where a colour's diamond count stands in its chain of tasks: the rules the feature, its display and the tests share.</summary>
public static class DiamondTasks
{
    /// <summary>
    /// The task in progress for <paramref name="count"/> diamonds of <paramref name="colour"/>: the
    /// diamonds counted towards it, the diamonds it needs and its number (1 … 29); all three 0 once
    /// the chain is done.
    /// </summary>
    public static (int Progress, int Target, int Task) Position(eCasinoBuilderDiamondTypes colour, int count)
    {
        var left = count;
        var chain = Requirements(colour);
        for (var i = 0; i < chain.Count; i++)
        {
            if (left < chain[i])
            {
                return (left, chain[i], i + 1);
            }

            left -= chain[i];
        }

        return (0, 0, 0);
    }

    /// <summary>True when <paramref name="count"/> diamonds of <paramref name="colour"/> stand exactly on the end of one of its tasks.</summary>
    public static bool CompletesTask(eCasinoBuilderDiamondTypes colour, int count)
    {
        var left = count;
        foreach (var need in Requirements(colour))
        {
            if (left == need)
            {
                return true;
            }

            if (left < need)
            {
                return false;
            }

            left -= need;
        }

        return false;
    }

    /// <summary>The colour an index of the weighted draw names; the weights' order.</summary>
    public static eCasinoBuilderDiamondTypes ColourOf(int index) => (eCasinoBuilderDiamondTypes)index;

    /// <summary>
    /// The weighted colour draw: <paramref name="draw"/> is a whole number in 1 … 243 (the weights'
    /// sum); the weights are taken off in order until it falls below 1.
    /// </summary>
    public static eCasinoBuilderDiamondTypes PickColour(int draw)
    {
        long left = draw;
        for (var i = 0; i < weightsTable.Count; i++)
        {
            left -= weightsTable[i];
            if (left < 1)
            {
                return ColourOf(i);
            }
        }

        return eCasinoBuilderDiamondTypes.YELLOW;
    }

    /// <summary>The sum of the colour weights: the colour draw is a whole number in 1 … this.</summary>
    public static int WeightsSum => weightsTable.Sum();
}
