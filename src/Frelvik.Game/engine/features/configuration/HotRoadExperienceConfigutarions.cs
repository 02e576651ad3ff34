namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the hot-road feature, a block of the machine's feature configuration.</summary>
public sealed class HotRoadExperienceConfigutarions
{
    public bool HasHotRoadExperience = false;
    public int BarCollectionTarget = 0;
    public int BaseBonusFreeSpins = 0;
    public int BaseSuperBonusFreeSpins = 0;
}
