/*
 * Gathers plain settings for the knight moves and a symbol-collecting bar; each new instance gets
 * its own full move table, while the feature flag and the bar flag start false.
 */
namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the wild-chess feature.</summary>
public sealed class WildChessSideExperienceConfiguration
{
    public bool hasWildChessSideExperience;
    public string wildChessSpecialSymbol = string.Empty;
    public bool isChooseTheBestPossiblePathForPlayer = true;
    public WildChessPath[] allPossibleKnightPathes = WildChessPath.DefaultTable();
    public bool isHasCollectSpecialSymbolBar;
    public int specialSymbolsCollectReward;
    public int amountSpecialSymbolsToCollect;
    public string collectSpecialSymbolSpriteName = string.Empty;
}
