using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>Where the host installs the feature tables the reels build their features from (the features stand beside the reels, so they are handed in).</summary>
public static class ReelSideExperienceTables
{
    public static ServiceSlot<IReelSideExperienceTables> Slot { get; } = new("ReelSideExperienceTables.Current");
}
