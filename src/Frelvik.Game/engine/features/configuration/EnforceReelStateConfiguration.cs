using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the enforce-reel-state feature.</summary>
public sealed class EnforceReelStateConfiguration
{
    public bool onlyInFreeSpins;
    public int spinsCooldown;
    public float oddsForEnforceExperience;
    public int[] oddsIDWeightsArray = [];
    public string[] enforcedOddsIDArray = [];
    public List<string> excludedSymbols = [];
    public bool replaceOnlySymbolIdentifier;
    public string replaceSpecialSymbolItemIdentifiersTo = string.Empty;
    public int order;
    public bool useWithTriggers;
    public ResultStateConfiguration[] triggeredStates = [];
}
