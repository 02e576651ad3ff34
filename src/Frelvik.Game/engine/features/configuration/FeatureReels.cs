namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One set of feature reels of the constant-reels-changed-during-free-spins feature: its reel tag, the free spins it lasts and the symbols it turns wild.</summary>
public sealed class FeatureReels
{
    public string fetuareReelsTag = string.Empty;
    public int freeSpins;
    public List<string> symbolsToWild = [];
}
