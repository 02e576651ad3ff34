using Frelvik.Game.Presentation.Symbols;
using Kind = Frelvik.Game.Features.Wilds.MatchAny.MatchAnySideExperienceSymbolData.matchExperienceType;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>The checks both theme runners make on the records of a match-any win.</summary>
public static class MatchAnyRunnerChecks
{
    /// <summary>True when at least one record is a regular wild.</summary>
    public static bool isRegularWildAnimation(List<MatchAnySideExperienceSymbolData> symbolList) =>
        symbolList?.Any(r => r.experienceType == Kind.REGULAR_WILD) == true;

    /// <summary>True when at least one record is a special wild.</summary>
    public static bool isSpecialWildAnimation(List<MatchAnySideExperienceSymbolData> symbolList) =>
        symbolList?.Any(r => r.experienceType == Kind.SPECIAL_WILD) == true;

    /// <summary>The symbols of the special-wild records, in the reverse of the list's order.</summary>
    public static Symbol?[] getSymbolsToWildArray(List<MatchAnySideExperienceSymbolData> symbolList)
    {
        var special = (symbolList ?? []).Where(r => r.experienceType == Kind.SPECIAL_WILD).ToList();
        var array = new Symbol?[special.Count];
        var at = array.Length - 1;
        foreach (var record in special)
        {
            array[at--] = record.symbol;
        }

        return array;
    }
}
