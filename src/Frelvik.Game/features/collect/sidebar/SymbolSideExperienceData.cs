namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The symbol side bar's state after one spin, carried from the spin to the bar displays and read
/// by features that react to a full bar.
/// </summary>
public sealed class SymbolSideExperienceData
{
    /// <summary>The symbol collected in this spin.</summary>
    public string symbolToCollect { get; set; } = string.Empty;

    /// <summary>The symbol the bar collects from the next spin on: a new one after a full bar.</summary>
    public string nextSymbolToCollect { get; set; } = string.Empty;

    /// <summary>The reward after this spin (multiplied on a full combination bar with a multiplier).</summary>
    public long currentReward { get; set; }

    /// <summary>Collected over needed, clamped to 0..1; exactly 1 on the spin that fills the bar.</summary>
    public float progress { get; set; }

    public int numberOfSymbolsCollected { get; set; }

    /// <summary>The goal of this bar.</summary>
    public int numberOfSymbolsToCollect { get; set; }

    /// <summary>The goal of the bar after a full one.</summary>
    public int nextNumberOfSymbolsToCollect { get; set; }

    /// <summary>The drawn multiplier of a full combination bar, 1 in combination mode otherwise, 0 in plain mode.</summary>
    public int multiplier { get; set; }

    /// <summary>The reward before the multiplier when a combination bar fills; else 0.</summary>
    public long progressiveValue { get; set; }

    /// <summary>Whether this spin filled the bar (<see cref="progress"/> is exactly 1).</summary>
    public bool progressComplete => progress == 1f;
}
