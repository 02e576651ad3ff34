namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the all-ways-wild feature and its reel part: the item
/// written into the wild reel by reel index, the free-spin items by reel index − 1 (the first entry
/// is the second reel's), and whether the feature plays only in free spins.
/// </summary>
public sealed class AllWaysWildConfiguration
{
    public string[] itemIdentifiersForReel = ["ALLWAYSWILD", "ALLWAYSWILD", "ALLWAYSWILD", "ALLWAYSWILD", "ALLWAYSWILD"];
    public string[] itemIdentifiersForReelScatter = [];
    public bool onlyInScatter;
}
