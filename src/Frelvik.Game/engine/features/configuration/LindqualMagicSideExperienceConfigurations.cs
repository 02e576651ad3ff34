namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the magic collect-bar feature, a block of the machine's feature configuration.</summary>
public sealed class LindqualMagicSideExperienceConfigurations
{
    public bool hasExperience = false;
    public int FreeSpinsReward = 0;
    public List<int> ReelsToMirrorList = [];
    public int MirroredReel = 0;
    public string FeatureTableOddsIdentifier = string.Empty;
}
