namespace Frelvik.Game.SpinEngine.Cascade;

public sealed partial class CascadePatternExtension
{
    private const string Trigger = "JACKPOT";
    private const int Reels = 6;
    private const int BottomRow = 4;

    /// <summary>The reels of the regular set in order, and of the free-spin set in order.</summary>
    private static readonly int[] RegularReels = [0, 1, 2, 3, 4, 5];
    private static readonly int[] FreeSpinReels = [5, 4, 3, 2, 1, 0];

    /// <summary>The block a free-spin trigger clears, bottom up: (first reel, last reel) of rows 4 to 0.</summary>
    private static readonly (int row, int firstReel, int lastReel)[] BigRange =
        [(4, 2, 3), (3, 1, 4), (2, 0, 5), (1, 0, 5), (0, 0, 5)];

    /// <summary>
    /// The free-spin block, all wildcards, a new list on each call: rows 0 to 2 of all six reels,
    /// row 3 of reels 1 to 4 and row 4 of reels 2 and 3, bottom row first, each row left to right.
    /// </summary>
    public static List<CascadePoint> getBigPatternRange()
    {
        var points = new List<CascadePoint>();
        foreach (var (row, firstReel, lastReel) in BigRange)
        {
            for (var reel = firstReel; reel <= lastReel; reel++)
            {
                points.Add(new CascadePoint(Wildcard, reel, row));
            }
        }

        return points;
    }

    /// <summary>Per reel: the trigger in the bottom row, then the rest of the reel upward.</summary>
    private static List<List<CascadePoint>> RegularPatterns()
    {
        var patterns = new List<List<CascadePoint>>(Reels);
        foreach (var reel in RegularReels)
        {
            var pattern = new List<CascadePoint> { new(Trigger, reel, BottomRow) };
            for (var row = BottomRow - 1; row >= 0; row--)
            {
                pattern.Add(new CascadePoint(Wildcard, reel, row));
            }

            patterns.Add(pattern);
        }

        return patterns;
    }

    /// <summary>Per reel: the trigger in the bottom row, then the big block.</summary>
    private static List<List<CascadePoint>> FreeSpinPatterns()
    {
        var patterns = new List<List<CascadePoint>>(Reels);
        foreach (var reel in FreeSpinReels)
        {
            patterns.Add([new CascadePoint(Trigger, reel, BottomRow), .. getBigPatternRange()]);
        }

        return patterns;
    }
}
