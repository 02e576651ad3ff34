namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the lucky-call feature, a block of the machine's feature configuration.</summary>
public sealed class LuckyCallSideExperienceConfigurations
{
    public bool hasLuckyCallSideExperience = false;
    public string bundleName = string.Empty;
}
