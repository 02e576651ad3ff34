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

    /// <summary>Machines that launch their own bonus without the selection screen.</summary>
    public List<string> MachinesToExcludeFromBonusSelection { get; set; } = [];

    /// <summary>The request tag the selection screen's template is loaded with.</summary>
    public string BonusSelectionLoadTag { get; set; } = string.Empty;
}
