namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The settings of the casino builder's diamonds on the machines: the chance of a diamond on an
/// eligible spin, the colours' draw weights, the lifetime cap of premium coins and the four colours'
/// chains of 29 tasks. The chance is the one value that changes while the game runs: the builder
/// popup's testers' toggle raises it (<see cref="setDebug"/>). Loop thread only.
/// </summary>
public static class CasinoBuilderDiamondConfiguarion
{
    /// <summary>The chance of a diamond on an eligible spin while the testers' toggle is off.</summary>
    public const float BASE_CHANCE = 0.01f;

    /// <summary>The chance while the testers' toggle is on.</summary>
    public const float DEBUG_CHANCE = 0.5f;

    /// <summary>Premium coins the diamonds pay in a player's lifetime; after that no spin banks or draws.</summary>
    public const int maximumPremiumPossible = 29;

    /// <summary>Tasks in each colour's chain.</summary>
    public const int TASKS_PER_COLOUR = 29;

    /// <summary>The share of a banked bet amount the lobby's reward screen pays.</summary>
    public const float percentageFromBetToReward = 0.01f;

    /// <summary>The chance draw is a whole number in 0 … this, read as a fraction of it, so both 0 and 1 can be drawn.</summary>
    public const int CHANCE_DRAW_STEPS = 1_000_000;

    /// <summary>The extra chance each rung of the bet ladder adds when the spin's bet per line stands on it.</summary>
    public const double CHANCE_PER_BET_RUNG = 0.001;

    /// <summary>The diamond colours; the order of <see cref="weightsTable"/> and of the stored counters.</summary>
    public enum eCasinoBuilderDiamondTypes
    {
        RED = 0,
        GREEN = 1,
        BLUE = 2,
        YELLOW = 3,
    }

    /// <summary>Draw weights of red, green, blue and yellow (sum 243).</summary>
    public static IReadOnlyList<int> weightsTable { get; } = [27, 48, 72, 96];

    public static IReadOnlyList<int> redRequirements { get; } = Chain(m => m + 1);

    public static IReadOnlyList<int> greenRequirements { get; } = Chain(m => 2 * m);

    public static IReadOnlyList<int> blueRequirements { get; } = Chain(m => 3 * m);

    public static IReadOnlyList<int> yellowRequirements { get; } = Chain(m => 4 * m);

    /// <summary>The testers' toggle is on.</summary>
    public static bool isDebugOn { get; private set; }

    /// <summary>The chance of a diamond on an eligible spin, before the bet's rung adds to it.</summary>
    public static float chanceToWinDiamond { get; private set; } = BASE_CHANCE;

    /// <summary>The testers' toggle: on raises the chance to <see cref="DEBUG_CHANCE"/>, off puts it back to <see cref="BASE_CHANCE"/>.</summary>
    public static void setDebug(bool on)
    {
        isDebugOn = on;
        chanceToWinDiamond = on ? DEBUG_CHANCE : BASE_CHANCE;
    }

    /// <summary>The diamonds each task of <paramref name="colour"/> needs, task 1 first.</summary>
    public static IReadOnlyList<int> Requirements(eCasinoBuilderDiamondTypes colour) => colour switch
    {
        eCasinoBuilderDiamondTypes.RED => redRequirements,
        eCasinoBuilderDiamondTypes.GREEN => greenRequirements,
        eCasinoBuilderDiamondTypes.BLUE => blueRequirements,
        eCasinoBuilderDiamondTypes.YELLOW => yellowRequirements,
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "no such diamond colour"),
    };

    // The chains grow in steps of five: m = 1 … 5 for tasks 1 … 5, 3 … 7 for tasks 6 … 10, and so on.
    private static int[] Chain(Func<int, int> need) =>
        [.. Enumerable.Range(1, TASKS_PER_COLOUR).Select(t => need(((t - 1) % 5) + 1 + (2 * ((t - 1) / 5))))];
}
