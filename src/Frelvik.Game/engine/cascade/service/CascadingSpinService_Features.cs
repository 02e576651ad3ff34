using Frelvik.Game.Features.Stubs;
using Frelvik.Game.Players;

namespace Frelvik.Game.SpinEngine;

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

        foreach (var row in CascadeSideExperienceCreationTable.Rows)
        {
            if (!row.Switch(machineSettings))
            {
                continue;
            }

            var feature = row.Create(machineSettings);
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

        AddCasinoBuilderSideExperience(spinResultsCalculator, isTrailContext);
        AddRiggedSpinResultsSideExperience(spinResultsCalculator);
    }

    /// <summary>
    /// Every feature offers its parser to every switched odds service. The service's own odds
    /// have the parsers from creation already and are skipped, so none of them parses twice.
    /// </summary>
    private void AddDynamicOddsExperiencesParsers()
    {
        foreach (var (name, service) in dynamicOddsServices)
        {
            if (name == SpinRules.DefaultOddsName)
            {
                continue;
            }

            foreach (var feature in sideExperiences)
            {
                service.addSideExperienceParser(feature.getSideExperinceOddsParser());
            }
        }
    }

    /// <summary>Makes <paramref name="oddsService"/> the service's own odds (the last "default" pair) and registers every feature's parser with it.</summary>
    public void setOddsService(IOddsService oddsService)
    {
        ArgumentNullException.ThrowIfNull(oddsService);
        oddService = oddsService;
        var index = dynamicOddsServices.FindIndex(pair => pair.Key == SpinRules.DefaultOddsName);
        if (index >= 0)
        {
            dynamicOddsServices.RemoveAt(index);
        }

        dynamicOddsServices.Add(new(SpinRules.DefaultOddsName, oddsService));
        foreach (var feature in sideExperiences)
        {
            oddsService.addSideExperienceParser(feature.getSideExperinceOddsParser());
        }
    }

    /// <summary>Stores the player, asks for the machine's first odds, appends a challenge's manager and hands the player to every feature, that manager included.</summary>
    public override void setPlayer(IPlayer newPlayer)
    {
        ArgumentNullException.ThrowIfNull(newPlayer);
        base.setPlayer(newPlayer);
        oddService.pollOdds(newPlayer, machineSettings.NUMBER_OF_LINES);
        handleStageData(log);
        foreach (var feature in sideExperiences)
        {
            feature.OnSetPlayer(newPlayer);
        }
    }
}
