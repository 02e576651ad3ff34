namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the hot-road bar: the weighted rewards drawn per collected
/// scatter (only free-spin rewards grant anything), the scatters that fill the bar, and the free
/// spins of an ordinary and of a super bonus.
/// </summary>
public sealed class HotRoadExperienceConfigutarions
{
    public bool HasHotRoadExperience;
    public RewardFromSymbolSideExperienceConfiguration.RewardProperty[] rewards = [];
    public int BarCollectionTarget = 10;
    public int BaseBonusFreeSpins = 5;
    public int BaseSuperBonusFreeSpins = 20;
}
