namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the mirrored-spins feature that follows a full symbol side bar.</summary>
public sealed class LindqualMagicSideExperienceConfigurations
{
    public bool hasExperience;

    /// <summary>Free spins granted per full bar.</summary>
    public int FreeSpinsReward = 10;

    /// <summary>The reels (from 0) whose symbols are drawn flipped during the mirrored spins.</summary>
    public List<int> ReelsToMirrorList = [];

    /// <summary>The reel (from 0) whose symbols show their mirror sprites during the mirrored spins.</summary>
    public int MirroredReel = 2;

    /// <summary>The additional odds table the mirrored spins are drawn from.</summary>
    public string FeatureTableOddsIdentifier = "feature_table_odds";
}
