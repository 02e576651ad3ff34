namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>One strip set of a machine's own constant reels: its use, its name and one strip per reel.</summary>
public sealed class ConstantReelsDefiniton
{
    public ConstantReelsDefinitonType type = ConstantReelsDefinitonType.DEFAULT;
    public string name = string.Empty;
    public ConstantReelDefiniton[] reels = [];
}
