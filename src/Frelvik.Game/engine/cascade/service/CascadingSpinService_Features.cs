using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Cascade.Service;

public partial class CascadingSpinService
{
    /// <summary>
    /// Creates the machine's features in table order (the product race first, the casino builder
    /// and the build's outcome control last), registering the parsers the table names and handing
    /// the cascade extensions to the cascade logic. The list is never sorted.
    /// </summary>
    private void AddSideExperiences()
    {
        AddRaceSideExperience(log);
        var context = new SideExperienceCreationContext(machineSettings, spinResultsCalculator, random, log, symbolsGenerator);
        foreach (var row in features.CascadeRows)
        {
            if (!row.Switch(machineSettings))
            {
                continue;
            }

            var feature = row.Make(context);
            sideExperiences.Add(feature);
            if (row.RegistersParser)
            {
                oddService.addSideExperienceParser(feature.getSideExperinceOddsParser());
            }

            if (row.Extension is not null)
            {
                cascadeLogic.addExtension(row.Extension(feature));
            }
        }

        AddCasinoBuilderSideExperience(spinResultsCalculator, random, isTrailContext);
        AddRiggedSpinResultsSideExperience(spinResultsCalculator);
    }

    /// <summary>Makes <paramref name="oddsService"/> the service's own odds (the last "default" pair) and registers every feature's parser with it.</summary>
    public void setOddsService(IOddsService oddsService) => SetOwnOddsService(oddsService);

    /// <summary>Stores the player, asks for the machine's first odds, appends a challenge's manager and hands the player to every feature, that manager included.</summary>
    public override void setPlayer(IPlayer newPlayer) => SetPlayerOfMachine(newPlayer, log);
}
