namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the collectable-symbol side bar, a block of the machine's feature configuration.</summary>
public sealed class CollectableSymbolSideBarSideExperienceConfiguration
{
    public bool hasCollectableSymbolSideBarSideExperience = false;
    public float winAmountFactor = 0f;
    public string collectableSymbolName = string.Empty;
    public string[] collectableItemsNames = [];
}
