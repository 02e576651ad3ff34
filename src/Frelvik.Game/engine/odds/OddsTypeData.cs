using Frelvik.Game.SpinEngine.InSpinRewards;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// A table set: one weight table per reel (index = reel, leftmost first), its kind and the
/// flying-sack odds in force with it. The set owns its tables; no table is shared between sets.
/// The spin service copies the chosen set into one working set before every spin, which
/// allocates nothing once the working set has reached the source's size.
/// </summary>
public sealed partial class OddsTypeData
{
    /// <summary>A set with the built-in flying-sack odds.</summary>
    public OddsTypeData()
        : this(new FlyingSackOdds())
    {
    }

    public OddsTypeData(IFlyingSackOdds flyingSackOdds)
    {
        Construct(flyingSackOdds);
    }

    public OddsType Type { get; set; }

    public List<OddsData> Odds { get; set; } = [];

    /// <summary>For an overriding set, the number of spins it stays in force; -1 otherwise.</summary>
    public int MaxSpinsDuration { get; set; }

    public FlyingSackData FlyingSackOdds { get; set; } = null!;

    /// <summary>Spins counted against <see cref="MaxSpinsDuration"/>.</summary>
    public int CurrentSpinCount { get; set; }

    /// <summary>Resets the set: regular kind, no reel tables, no duration, sack odds loaded from <paramref name="flyingSackOdds"/>.</summary>
    public void Construct(IFlyingSackOdds flyingSackOdds)
    {
        Type = OddsType.RegularSpinsOdds;
        Odds = [];
        MaxSpinsDuration = -1;
        FlyingSackOdds = new FlyingSackData(flyingSackOdds);
        CurrentSpinCount = 0;
    }

    /// <summary>
    /// The table a reel draws with: its own, or the last table for a reel beyond the end of the
    /// list (a five-reel table set serves a sixth reel with reel 5's weights). Null when the set
    /// has no tables.
    /// </summary>
    public OddsData? getOddsForReel(int reelIndex)
    {
        if (Odds.Count == 0)
        {
            return null;
        }

        return Odds[Math.Clamp(reelIndex, 0, Odds.Count - 1)];
    }
}
