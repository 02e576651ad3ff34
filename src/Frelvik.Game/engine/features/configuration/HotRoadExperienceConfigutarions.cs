namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the hot-road feature.</summary>
public sealed class HotRoadExperienceConfigutarions
{
    public bool HasHotRoadExperience;
    public int BarCollectionTarget;
    public int BaseBonusFreeSpins;
    public int BaseSuperBonusFreeSpins;
}
