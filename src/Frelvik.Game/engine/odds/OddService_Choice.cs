using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddService
{
    // The identifiers the parsers ask for in one choice, kept to avoid allocating per spin.
    private readonly List<string> askedIdentifiers = [];

    // The sets by kind as of setsVersion keptSetsVersion.
    private int keptSetsVersion = -1;
    private OddsTypeData? keptOverriding;
    private OddsTypeData? keptFreeSpins;
    private OddsTypeData? keptRegular;
    private bool keptHasFreeSpins;

    /// <summary>
    /// The set of the coming spin, by precedence: an overriding set in force; the additional set
    /// that the parsers' one identifier names (two or more different identifiers are a logged
    /// collision and give the regular set); the free-spin set during free spins; the regular set;
    /// else the previous choice. An identifier without an additional set is logged and the
    /// choice goes on as if none was asked. The chosen set becomes <see cref="currentOddsData"/>.
    /// </summary>
    public OddsTypeData getCurrentOdds(SpinCounters spinCounters, bool inFreeSpins)
    {
        if (sideExperienceOddsList.Count == 0)
        {
            // No parser can ask for a set (parsers are only ever added): the choice by kind alone,
            // mostly the set chosen last (a reference store costs a write-barrier call).
            askedIdentifiers.Clear();
            if (KeptChoice(inFreeSpins) is { } kept && !ReferenceEquals(kept, currentOddsData))
            {
                currentOddsData = kept;
            }

            return currentOddsData;
        }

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

    // The choice below by kind, from the sets by kind kept while setsVersion stands; an
    // overriding set's duration and count are read each time.
    private OddsTypeData? KeptChoice(bool inFreeSpins)
    {
        if (keptSetsVersion != setsVersion)
        {
            keptOverriding = GetSet(OddsType.OverridingOdds);
            keptHasFreeSpins = _oddTypesDictionary.TryGetValue(OddsType.FreeSpinsOdds, out keptFreeSpins);
            keptRegular = GetSet(OddsType.RegularSpinsOdds);
            keptSetsVersion = setsVersion;
        }

        if (keptOverriding is { } overriding && overriding.MaxSpinsDuration != 0 && overriding.MaxSpinsDuration != overriding.CurrentSpinCount)
        {
            return overriding;
        }

        return inFreeSpins && keptHasFreeSpins ? keptFreeSpins : keptRegular;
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
