using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

public abstract partial class AbstractSpinService
{
    /// <summary>
    /// The odds services the server may switch this machine to; "default" is the service's own.
    /// The line and cascading services fill it; a composite keeps none (its sub-machines have theirs).
    /// </summary>
    public OddsServiceList dynamicOddsServices { get; } = new();

    /// <summary>The service in force as last found in <see cref="dynamicOddsServices"/>, with what it was found for.</summary>
    private protected SpinRules.KeptOddsService keptOddsService;

    /// <summary>At construction: the own odds as "default", then one service per switched-odds setting of the definition, named by its tag.</summary>
    protected void AddDynamicOddsServices(EngineLog log)
    {
        dynamicOddsServices.Add(new(SpinRules.DefaultOddsName, oddService));
        foreach (var variant in machineSettings.data.dynamicOddsSettings)
        {
            dynamicOddsServices.Add(new(variant.machineTag ?? string.Empty, new OddService(variant, log)));
        }
    }

    /// <summary>
    /// Every feature offers its parser to every switched odds service. The service's own odds
    /// have the parsers from creation already and are skipped, so none of them parses twice.
    /// </summary>
    protected void AddDynamicOddsExperiencesParsers()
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
    protected void SetOwnOddsService(IOddsService oddsService)
    {
        ArgumentNullException.ThrowIfNull(oddsService);
        oddService = oddsService;
        dynamicOddsServices.RemoveAll(pair => pair.Key == SpinRules.DefaultOddsName);
        dynamicOddsServices.Add(new(SpinRules.DefaultOddsName, oddsService));
        foreach (var feature in sideExperiences)
        {
            oddsService.addSideExperienceParser(feature.getSideExperinceOddsParser());
        }
    }

    /// <summary>Stores the player, asks for the machine's first odds, appends a challenge's manager and hands the player to every feature, that manager included.</summary>
    protected void SetPlayerOfMachine(IPlayer newPlayer, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(newPlayer);
        player = newPlayer;
        oddService.pollOdds(newPlayer, machineSettings.NUMBER_OF_LINES);
        handleStageData(log);
        foreach (var feature in sideExperiences)
        {
            feature.OnSetPlayer(newPlayer);
        }
    }
}
