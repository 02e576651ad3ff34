using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Bonuses;

// least form: the bonus selection comes with the bonus framework; this build has no selection screen
/// <summary>Whether the build offers a bonus selection screen.</summary>
public sealed class BonusSelectionScreenConfiguration
{
    /// <summary>Where the build's configuration is kept.</summary>
    public static readonly ServiceSlot<BonusSelectionScreenConfiguration> Slot = new("BonusSelectionScreenConfiguration.current");

    /// <summary>The build's configuration; installed by the host, tests install their own.</summary>
    public static BonusSelectionScreenConfiguration current => Slot.Value;

    public bool HasBonusSelectionScreen { get; set; }
}
