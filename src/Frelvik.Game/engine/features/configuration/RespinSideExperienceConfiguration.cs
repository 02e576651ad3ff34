namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the respin feature, its director and reel part, and the sticky animators.</summary>
public sealed class RespinSideExperienceConfiguration
{
    /// <summary>Chance, 0..1, that a plain spin starts a run by draw; the server's "respinOdds" replaces it.</summary>
    public float odds;

    /// <summary>Chance, 0..1, that one extra respin-symbol attempt succeeds; the server's "secondarySymbolOdds" replaces it.</summary>
    public float secondarySymbolOddss;

    /// <summary>The possible runs, drawn by weight when a run starts by draw.</summary>
    public List<RespinSymbolConfiguration> symbolConfigs = [];

    public bool increaseReelSpinLength = true;
    public bool disableLinesDuringRespin;
}
