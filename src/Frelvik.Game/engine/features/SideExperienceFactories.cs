using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>Where the host installs the features' factory the spin services build with.</summary>
public static class SideExperienceFactories
{
    public static ServiceSlot<ISideExperienceFactory> Slot { get; } = new("SideExperienceFactories.Current");

    /// <summary>The installed factory; throws with a clear message when none is installed.</summary>
    public static ISideExperienceFactory Current => Slot.Value;
}
