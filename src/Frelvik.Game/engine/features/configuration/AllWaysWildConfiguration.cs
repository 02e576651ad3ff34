namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the all-ways-wild feature and its reel part, a block of the machine's feature configuration.</summary>
public sealed class AllWaysWildConfiguration
{
    public string[] itemIdentifiersForReel = [];
    public string[] itemIdentifiersForReelScatter = [];
    public bool onlyInScatter = false;
}
