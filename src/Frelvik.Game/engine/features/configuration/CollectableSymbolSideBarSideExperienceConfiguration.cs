namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the collectable-symbol side bar.</summary>
public sealed class CollectableSymbolSideBarSideExperienceConfiguration
{
    public bool hasCollectableSymbolSideBarSideExperience;
    public float winAmountFactor = 0.13f;
    public string collectableSymbolName = string.Empty;
    public string[] collectableItemsNames = [];
}
