using System.Text;
using Frelvik.Game.SpinEngine.InSpinRewards;

namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddsTypeData
{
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
