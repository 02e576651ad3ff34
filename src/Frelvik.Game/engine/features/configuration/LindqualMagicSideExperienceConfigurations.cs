namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the magic collect-bar feature.</summary>
public sealed class LindqualMagicSideExperienceConfigurations
{
    public bool hasExperience;
    public int FreeSpinsReward;
    public List<int> ReelsToMirrorList = [];
    public int MirroredReel;
    public string FeatureTableOddsIdentifier = string.Empty;
}
