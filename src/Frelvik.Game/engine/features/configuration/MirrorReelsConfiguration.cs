namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the mirror-reels feature.</summary>
public sealed class MirrorReelsConfiguration
{
    public bool hasMirrorReelsExperience;
    public float mirrorWildOdds = 0.05f;
}
