namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The machine's block for the symbol side bar: the share of the stake each collected symbol adds,
/// the goal and how it rises after a full bar, and the combination mode's own block. The server may
/// replace <see cref="goal"/> and <see cref="totalBetModifier"/> through the bar's odds parser.
/// </summary>
public sealed class SymbolSideBarConfiguration
{
    /// <summary>Share of the total bet added to the reward per collected symbol.</summary>
    public float totalBetModifier = 0.01f;

    /// <summary>Symbols to collect for a full bar.</summary>
    public int goal = 750;

    /// <summary>After each full bar the goal rises by <see cref="RaiseGoalFactor"/> instead of going back to <see cref="goal"/>.</summary>
    public bool ShouldRaiseGoal;

    public int RaiseGoalFactor;

    /// <summary>A rise that would pass this value is not made.</summary>
    public int MaxGoal = 1250;

    /// <summary>The combination mode's settings.</summary>
    public SymbolCombinationSideBarConfiguration SymbolCombinationSideBarConfig = new();
}
