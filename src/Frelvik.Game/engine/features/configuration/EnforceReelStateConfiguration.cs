using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the enforced reel state: in random mode a cooldown, a chance
/// per spin and weighted special odds tables, then a forced picture on some reels; in trigger mode
/// the reel patterns written for each detected event. <c>onlyInFreeSpins</c> is carried but read by nothing.
/// </summary>
public sealed class EnforceReelStateConfiguration
{
    public bool onlyInFreeSpins;
    public int spinsCooldown;
    public float oddsForEnforceExperience;
    public int[] oddsIDWeightsArray = [];
    public string[] enforcedOddsIDArray = [];
    public EnforceReelStateReelConfiguration[] reelsConfig = [];
    public List<string> excludedSymbols = [];
    public bool replaceOnlySymbolIdentifier;
    public string replaceSpecialSymbolItemIdentifiersTo = "NORMAL_7";
    public int order;
    public bool useWithTriggers;
    public ResultStateConfiguration[] triggeredStates = [];
}
