using System.Text;

namespace Frelvik.Game.Engine;

/// <summary>
/// A table set: one weight table per reel (index = reel, leftmost first), its kind and the
/// flying-sack odds in force with it. The set owns its tables; no table is shared between sets.
/// The spin service copies the chosen set into one working set before every spin, which
/// allocates nothing once the working set has reached the source's size.
/// </summary>
public sealed class OddsTypeData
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

    /// <summary>
    /// Makes this set a value copy of <paramref name="oddsTypeData"/>, reusing its own reel tables,
    /// entries and sack record; surplus tables are dropped, missing ones appended.
    /// </summary>
    public void Copy(OddsTypeData oddsTypeData)
    {
        ArgumentNullException.ThrowIfNull(oddsTypeData);
        Type = oddsTypeData.Type;
        MaxSpinsDuration = oddsTypeData.MaxSpinsDuration;
        CurrentSpinCount = oddsTypeData.CurrentSpinCount;
        if (FlyingSackOdds == null)
        {
            FlyingSackOdds = new FlyingSackData(oddsTypeData.FlyingSackOdds);
        }
        else
        {
            FlyingSackOdds.Copy(oddsTypeData.FlyingSackOdds);
        }

        var source = oddsTypeData.Odds;
        Odds ??= [];
        if (Odds.Count > source.Count)
        {
            Odds.RemoveRange(source.Count, Odds.Count - source.Count);
        }

        for (var i = 0; i < source.Count; i++)
        {
            if (i == Odds.Count)
            {
                Odds.Add(new OddsData());
            }

            Odds[i].Copy(source[i]);
        }
    }

    /// <summary>A new list with a clone of every reel table.</summary>
    public List<OddsData> DeepCloneOdds() => Odds.ConvertAll(table => table.Clone());

    public override string ToString()
    {
        var text = new StringBuilder("OddsType: ").Append(Type.ToString());
        foreach (var table in Odds)
        {
            text.Append("\n ").Append(table);
        }

        return text.ToString();
    }
}
