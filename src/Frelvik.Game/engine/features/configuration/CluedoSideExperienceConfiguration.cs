using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the Cluedo feature, a block of the machine's feature configuration.</summary>
public sealed class CluedoSideExperienceConfiguration
{
    public string specialOddsIdentifier = string.Empty;
    public bool hasCluedoSideExperience = false;
    public List<string> characters = [];
    public OddsData.SYMBOLS symbolIdentifier;
    public int minNumOfSymbolAppearances = 0;
    public string itemIdentifierDuringFreeGame = string.Empty;
    public string itemIdentifierDuringRegularGame = string.Empty;
}
