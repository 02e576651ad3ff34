namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the respin feature, its director and reel part, and the sticky animators.</summary>
public sealed class RespinSideExperienceConfiguration
{
    public float odds;
    public float secondarySymbolOddss;
    public bool increaseReelSpinLength;
    public bool disableLinesDuringRespin;
}
