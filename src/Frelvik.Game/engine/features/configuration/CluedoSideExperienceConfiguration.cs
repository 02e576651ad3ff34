using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the Cluedo feature.</summary>
public sealed class CluedoSideExperienceConfiguration
{
    public string specialOddsIdentifier = string.Empty;
    public bool hasCluedoSideExperience;
    public List<string> characters = [];
    public OddsData.SYMBOLS symbolIdentifier;
    public int minNumOfSymbolAppearances;
    public string itemIdentifierDuringFreeGame = string.Empty;
    public string itemIdentifierDuringRegularGame = string.Empty;
}
