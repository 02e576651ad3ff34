namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the respin feature, its director and reel part, and the sticky animators, a block of the machine's feature configuration.</summary>
public sealed class RespinSideExperienceConfiguration
{
    public float odds = 0f;
    public float secondarySymbolOddss = 0f;
    public bool increaseReelSpinLength = false;
    public bool disableLinesDuringRespin = false;
}
