using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Features.Framework;

/// <summary>Where the host installs the displayer table (the table names every feature family, which all stand on this framework, so it is handed in).</summary>
public static class SideExperienceDisplayerTable
{
    public static ServiceSlot<ISideExperienceDisplayerTable> Slot { get; } = new("SideExperienceDisplayerTable.Current");
}
