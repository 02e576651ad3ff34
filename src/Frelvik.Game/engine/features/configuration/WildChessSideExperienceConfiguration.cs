namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the wild-chess feature, a block of the machine's feature configuration.</summary>
public sealed class WildChessSideExperienceConfiguration
{
    public bool hasWildChessSideExperience = false;
    public string wildChessSpecialSymbol = string.Empty;
    public bool isChooseTheBestPossiblePathForPlayer = false;
    public bool isHasCollectSpecialSymbolBar = false;
    public int specialSymbolsCollectReward = 0;
    public int amountSpecialSymbolsToCollect = 0;
    public string collectSpecialSymbolSpriteName = string.Empty;
}
