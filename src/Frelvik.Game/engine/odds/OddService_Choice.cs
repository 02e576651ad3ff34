using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddService
{
    // The identifiers the parsers ask for in one choice, kept to avoid allocating per spin.
    private readonly List<string> askedIdentifiers = [];

    /// <summary>
    /// The set of the coming spin, by precedence: an overriding set in force; the additional set
    /// that the parsers' one identifier names (two or more different identifiers are a logged
    /// collision and give the regular set); the free-spin set during free spins; the regular set;
    /// else the previous choice. An identifier without an additional set is logged and the
    /// choice goes on as if none was asked. The chosen set becomes <see cref="currentOddsData"/>.
    /// </summary>
    public OddsTypeData getCurrentOdds(SpinCounters spinCounters, bool inFreeSpins)
    {
        CollectAskedIdentifiers();
        OddsTypeData? chosen = null;
        if (shouldUseOverridingOddsData(spinCounters))
        {
            chosen = _oddTypesDictionary[OddsType.OverridingOdds];
        }
        else if (askedIdentifiers.Count == 1)
        {
            chosen = GetAdditionalSet(askedIdentifiers[0]);
            if (chosen == null)
            {
                log.Error("Odds table requested by a side experience not found: " + askedIdentifiers[0] + " on machine " + machineTag);
            }
        }
        else if (askedIdentifiers.Count > 1)
        {
            log.Info("------------ " + askedIdentifiers.Count);
            log.Error("There is Symbol odds colision between: " + string.Concat(askedIdentifiers.Select(id => id + ",")));
            chosen = GetSet(OddsType.RegularSpinsOdds);
        }

        chosen ??= shouldUseFreeSpinsOdds(inFreeSpins)
            ? _oddTypesDictionary[OddsType.FreeSpinsOdds]
            : GetSet(OddsType.RegularSpinsOdds);
        currentOddsData = chosen ?? currentOddsData;
        return currentOddsData;
    }

    /// <summary>An overriding set is held whose duration is not 0 and not yet reached by its spin count.</summary>
    public bool shouldUseOverridingOddsData(SpinCounters? spinCounters) =>
        GetSet(OddsType.OverridingOdds) is { } overriding &&
        overriding.MaxSpinsDuration != 0 &&
        overriding.MaxSpinsDuration != overriding.CurrentSpinCount;

    public bool shouldUseFreeSpinsOdds(bool inFreeSpins) => inFreeSpins && _oddTypesDictionary.ContainsKey(OddsType.FreeSpinsOdds);

    public bool shouldUseRegularSpinsOdds(SpinCounters? spinCounters) => _oddTypesDictionary.ContainsKey(OddsType.RegularSpinsOdds);

    /// <summary>The parsers' unique names in list order joined with "," (empty names give empty items).</summary>
    public static string getSideExperiencePhpArray(IEnumerable<ISideExperienceOdds> parsers)
    {
        ArgumentNullException.ThrowIfNull(parsers);
        return string.Join(",", parsers.Select(parser => parser.getOddsUniqueName()));
    }

    private void CollectAskedIdentifiers()
    {
        askedIdentifiers.Clear();
        foreach (var parser in sideExperienceOddsList)
        {
            var identifier = parser.getOddsIdentifier();
            if (!string.IsNullOrEmpty(identifier) && !askedIdentifiers.Contains(identifier))
            {
                askedIdentifiers.Add(identifier);
            }
        }
    }
}
