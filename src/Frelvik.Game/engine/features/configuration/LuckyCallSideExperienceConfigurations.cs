namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the lucky-call feature.</summary>
public sealed class LuckyCallSideExperienceConfigurations
{
    public bool hasLuckyCallSideExperience;
    public string bundleName = "luckycall";
}
