using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>Creates the machine's features in their fixed order (the race, the table, the build's features), registers the parsers the table names, then sorts by order when the machine asks for it.</summary>
    private void AddSideExperiences()
    {
        var config = machineSettings.data.sideExperiencesConfiguration;
        AddRaceSideExperience(log);
        var context = new SideExperienceCreationContext(machineSettings, spinResultsCalculator, random, log, symbolsGenerator);
        foreach (var row in features.CreationRows)
        {
            var wanted = row.Switch?.Invoke(config) ?? machineSettings.MINIMUM_BET_JACKPOT_ELIGIBILITY > 1;
            if (!wanted)
            {
                continue;
            }

            if (row.Make(context) is not { } feature)
            {
                continue;
            }

            sideExperiences.Add(feature);
            if (row.RegistersParser)
            {
                oddService.addSideExperienceParser(feature.getSideExperinceOddsParser());
            }
        }

        AddBuildSideExperiences();
        if (config.useSideExperienceOrders)
        {
            var sorted = sideExperiences.OrderBy(f => f is IOrderableSideExperience).ThenBy(f => (f as IOrderableSideExperience)?.Order ?? 0).ToList();
            sideExperiences.Clear();
            sideExperiences.AddRange(sorted);
        }

        PlaceFollowers(sideExperiences);
    }

    /// <summary>
    /// Moves every feature that reads another's record of the same spin to just after the last
    /// feature it must follow; the others keep their order. A feature placed after one it follows
    /// stays where it is.
    /// </summary>
    public static void PlaceFollowers(List<ISideExperience> features)
    {
        ArgumentNullException.ThrowIfNull(features);
        foreach (var follower in features.OfType<IFollowingSideExperience>().ToList())
        {
            var self = (ISideExperience)follower;
            var at = features.IndexOf(self);
            var last = features.FindLastIndex(f => !ReferenceEquals(f, self) && follower.mustFollow(f));
            if (last > at)
            {
                features.RemoveAt(at);
                features.Insert(last, self);
            }
        }
    }

    /// <summary>Makes <paramref name="oddsService"/> the service's own odds (the last "default" pair) and registers every feature's parser with it.</summary>
    public void setOddsService(IOddsService oddsService) => SetOwnOddsService(oddsService);

    /// <summary>Stores the player, asks for the machine's first odds, appends a challenge's manager and hands the player to every feature, that manager included.</summary>
    public override void setPlayer(IPlayer newPlayer) => SetPlayerOfMachine(newPlayer, log);
}
