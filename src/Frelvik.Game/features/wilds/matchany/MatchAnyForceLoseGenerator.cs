using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// Builds the losing 6 x 6 grids of the match-any feature: one of five fixed patterns over six
/// shuffled symbols of the machine, the patterns taken in turn 1 to 5, and on half of the grids a
/// few bonus, scatter and jackpot symbols sprinkled over it. Needs at least six symbol names.
/// </summary>
public sealed class MatchAnyForceLoseGenerator
{
    public const int MAX_NO_WIN_BONUS = 2;
    public const int MAX_NO_WIN_SCATTER = 2;
    public const int MAX_NO_WIN_JACKPOT = 3;
    public const int SIZE = 6;

    // Per pattern, one string per reel from the first to the sixth, cells top to bottom.
    private static readonly string[][] Patterns =
    [
        ["AABAEE", "EDBFBC", "CFDDAD", "DCEFAA", "FDBBFC", "EBBABE"],
        ["EAFBFF", "ABAAFF", "DECBAC", "AFFAEF", "CFAFEC", "DEDEDD"],
        ["CCABFE", "FCCDAA", "EDCACA", "AABEAD", "FDDFEF", "BBACAC"],
        ["AFFAEB", "BDACBA", "CCEFAC", "EAFABF", "ECADDB", "AEEACB"],
        ["AAEDBF", "BECBAC", "AEDAED", "AADDFB", "CCBAFA", "ACFAAF"],
    ];

    private readonly IRandomSource random;

    // The shuffle's working copy of the names, refilled for each grid.
    private readonly List<string> working = [];

    public MatchAnyForceLoseGenerator(IReadOnlyList<string> setOfItems, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(setOfItems);
        ArgumentNullException.ThrowIfNull(random);
        originalSetOfItems = [.. setOfItems];
        this.random = random;
    }

    public IReadOnlyList<string> originalSetOfItems { get; }

    public string[] itemsArray { get; private set; } = [];

    /// <summary>How many grids were built; the next one uses pattern (counter mod 5) + 1.</summary>
    public int patternCounter { get; private set; }

    /// <summary>The number (1 to 5) of the pattern the last grid used; 0 before the first.</summary>
    public int lastPattern { get; private set; }

    /// <summary>A losing grid, one array of six names per reel.</summary>
    public string[][] getResultPattern()
    {
        var grid = new string[SIZE][];
        for (var reel = 0; reel < SIZE; reel++)
        {
            grid[reel] = new string[SIZE];
        }

        FillResultPattern(grid);
        return grid;
    }

    /// <summary>
    /// <see cref="getResultPattern"/> written into <paramref name="grid"/> (six reels of six names,
    /// the caller's own, kept from one losing grid to the next), with the same draws.
    /// </summary>
    public void FillResultPattern(string[][] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        if (originalSetOfItems.Count < SIZE)
        {
            throw new InvalidOperationException($"a losing grid needs {SIZE} symbols, the machine has {originalSetOfItems.Count}");
        }

        if (grid.Length != SIZE || Array.Exists(grid, reel => reel?.Length != SIZE))
        {
            throw new ArgumentException($"a losing grid has {SIZE} reels of {SIZE} names", nameof(grid));
        }

        working.Clear();
        for (var i = 0; i < originalSetOfItems.Count; i++)
        {
            working.Add(originalSetOfItems[i]);
        }

        var n = working.Count;
        if (itemsArray.Length != n)
        {
            itemsArray = new string[n];
        }

        for (var j = 0; j < n; j++)
        {
            var a = random.Next(0, n - j);
            itemsArray[j] = working[a];
            working[a] = working[n - 1 - j];
        }

        var pattern = Patterns[patternCounter % Patterns.Length];
        lastPattern = (patternCounter % Patterns.Length) + 1;
        patternCounter = (patternCounter + 1) % Patterns.Length;
        for (var reel = 0; reel < SIZE; reel++)
        {
            for (var row = 0; row < SIZE; row++)
            {
                grid[reel][row] = itemsArray[pattern[reel][row] - 'A'];
            }
        }

        var bonus = random.Next(0, MAX_NO_WIN_BONUS + 1);
        var scatter = random.Next(0, MAX_NO_WIN_SCATTER + 1);
        var jackpot = random.Next(0, MAX_NO_WIN_JACKPOT + 1);
        if (random.Next(0, 2) == 1)
        {
            Sprinkle(grid, "BONUS", bonus);
            Sprinkle(grid, "SCATTER", scatter);
            Sprinkle(grid, "JACKPOT", jackpot);
        }
    }

    private void Sprinkle(string[][] grid, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var row = random.Next(0, SIZE);
            var reel = random.Next(0, SIZE);
            grid[reel][row] = name;
        }
    }
}
