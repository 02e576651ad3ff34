using System.Reflection;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    private static readonly Type[] ModifyOddsParameters = [typeof(List<OddsData>), typeof(bool)];
    private static readonly Type[] SetOddsParameters = [typeof(List<OddsData>)];

    // Per feature type: whether it has its own ModifyOddsData or SetOddsData (so it may read,
    // keep or change the spin's odds list).
    private readonly Dictionary<Type, bool> featureTypeTouchesOdds = [];

    // The features AnyFeatureTouchesOdds last looked at, in order, and its answer for them.
    private ISideExperience[] oddsCheckedFeatures = [];
    private bool featuresTouchOdds;

    /// <summary>
    /// The odds list the spin draws from: the odds in force themselves when nothing of the spin can
    /// reach the list (no feature with its own odds hooks, no derived draw, a table for every reel,
    /// so the generator appends none); otherwise the working copy, copied afresh, which the
    /// features are handed. Either way the odds service's tables are never changed.
    /// </summary>
    private List<OddsData> SpinOdds(bool inFreeSpins)
    {
        var current = oddService.getCurrentOdds(spinCounters, inFreeSpins);
        // Without features nothing can reach the list: the features' check is not called then.
        if (!drawsThroughOverride && current.Odds.Count >= columns && (sideExperiences.Count == 0 || !AnyFeatureTouchesOdds()))
        {
            return current.Odds;
        }

        clonedOdds.Copy(current);
        var odds = clonedOdds.Odds;
        foreach (var feature in sideExperiences)
        {
            feature.ModifyOddsData(odds, inFreeSpins);
        }

        return odds;
    }

    // The answer depends only on which features there are: it is kept with the features it was
    // found for and found again when the list holds others.
    private bool AnyFeatureTouchesOdds()
    {
        var features = sideExperiences;
        if (features.Count == oddsCheckedFeatures.Length)
        {
            var same = true;
            for (var i = 0; i < features.Count && same; i++)
            {
                same = ReferenceEquals(features[i], oddsCheckedFeatures[i]);
            }

            if (same)
            {
                return featuresTouchOdds;
            }
        }

        var touches = false;
        foreach (var feature in features)
        {
            if (feature is not SideExperienceAbstract || TouchesOdds(feature.GetType()))
            {
                touches = true;
                break;
            }
        }

        oddsCheckedFeatures = features.ToArray();
        featuresTouchOdds = touches;
        return touches;
    }

    private bool TouchesOdds(Type type)
    {
        if (!featureTypeTouchesOdds.TryGetValue(type, out var touches))
        {
            touches = Overrides(type, nameof(ISideExperience.ModifyOddsData), ModifyOddsParameters)
                || Overrides(type, nameof(ISideExperience.SetOddsData), SetOddsParameters);
            featureTypeTouchesOdds[type] = touches;
        }

        return touches;
    }

    private static bool Overrides(Type type, string name, Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, parameters)?.DeclaringType != typeof(SideExperienceAbstract);
}
