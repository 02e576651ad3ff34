using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Results;

public sealed partial class ResultSet
{
    public void AddSideExperienceResultData(ISideExperienceResultData sideExperienceResultData) =>
        sideExperiencesResultData.Add(sideExperienceResultData);

    /// <summary>The record list itself, not a copy.</summary>
    public List<ISideExperienceResultData> GetSideExperiencesResultData() => sideExperiencesResultData;

    /// <summary>The first record of class <typeparamref name="T"/>, or null when there is none.</summary>
    public T? getData<T>()
        where T : class, ISideExperienceResultData
    {
        foreach (var record in sideExperiencesResultData)
        {
            if (record is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A new list with the records of every cell, cell by cell (reel by reel, top to bottom).</summary>
    public List<ISideExperienceSymbolData> GetSideExperienceSymbolData()
    {
        var records = new List<ISideExperienceSymbolData>();
        foreach (var reel in actualSymbols)
        {
            foreach (var cell in reel ?? [])
            {
                if (cell != null)
                {
                    records.AddRange(cell.sideExperiences);
                }
            }
        }

        return records;
    }

    /// <summary>Empties the grid's record list and every cell's.</summary>
    public void CleanSideExperienceResultData()
    {
        sideExperiencesResultData.Clear();
        foreach (var reel in actualSymbols)
        {
            foreach (var cell in reel ?? [])
            {
                cell?.ClearSideExperienceData();
            }
        }
    }
}
