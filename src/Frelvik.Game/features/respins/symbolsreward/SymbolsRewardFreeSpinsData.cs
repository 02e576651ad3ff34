using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.SymbolsReward;

/// <summary>Marks a spin whose target symbols reached the count and so won the feature's free spins.</summary>
public sealed class SymbolsRewardFreeSpinsData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.SYMBOLS_REWARD_FREE_SPINS;
}
