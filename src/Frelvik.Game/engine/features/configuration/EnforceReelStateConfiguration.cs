using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the enforce-reel-state feature, a block of the machine's feature configuration.</summary>
public sealed class EnforceReelStateConfiguration
{
    public bool onlyInFreeSpins = false;
    public int spinsCooldown = 0;
    public float oddsForEnforceExperience = 0f;
    public int[] oddsIDWeightsArray = [];
    public string[] enforcedOddsIDArray = [];
    public List<string> excludedSymbols = [];
    public bool replaceOnlySymbolIdentifier = false;
    public string replaceSpecialSymbolItemIdentifiersTo = string.Empty;
    public int order = 0;
    public bool useWithTriggers = false;
    public ResultStateConfiguration[] triggeredStates = [];
}
