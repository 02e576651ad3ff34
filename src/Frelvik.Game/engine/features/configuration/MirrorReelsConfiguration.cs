namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the mirror-reels feature, a block of the machine's feature configuration.</summary>
public sealed class MirrorReelsConfiguration
{
    public bool hasMirrorReelsExperience = false;
    public float mirrorWildOdds = 0f;
}
