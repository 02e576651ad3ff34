using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Presentation.Director;

/// <summary>Where the host installs the feature-director table (the features stand beside the presentation, so it is handed in).</summary>
public static class SideExperienceDirectorTable
{
    public static ServiceSlot<ISideExperienceDirectorTable> Slot { get; } = new("SideExperienceDirectorTable.Current");
}
