namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the all-ways-wild feature and its reel part.</summary>
public sealed class AllWaysWildConfiguration
{
    public string[] itemIdentifiersForReel = [];
    public string[] itemIdentifiersForReelScatter = [];
    public bool onlyInScatter;
}
