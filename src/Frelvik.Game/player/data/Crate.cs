using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// A casino crate: its kind, its draw weight among a machine's crates, the item a fixed crate
/// holds and the storage-catalogue entry whose items fill it.
/// </summary>
public sealed class Crate : IWeightedProperty
{
    /// <summary>The storage-catalogue entry a crate is filled from unless told otherwise.</summary>
    public const string DEFAULT_CRATE_ID = "crate_casino_entrance";

    public Crate()
    {
    }

    public Crate(eCrateType type) => CrateType = type;

    public Crate(eCrateType type, int odds, int slotIndex)
    {
        CrateType = type;
        CrateOdds = odds;
        CrateSlotIndex = slotIndex;
    }

    /// <summary>A copy of kind, weight, slot index and fixed item; its catalogue entry is the default one, whatever the source held.</summary>
    public Crate(Crate other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CrateType = other.CrateType;
        CrateOdds = other.CrateOdds;
        CrateSlotIndex = other.CrateSlotIndex;
        FixedItem = other.FixedItem;
    }

    public eCrateType CrateType { get; set; }

    /// <summary>The draw weight among the configured crates.</summary>
    public int CrateOdds { get; set; }

    /// <summary>A slot index carried with the crate.</summary>
    public int CrateSlotIndex { get; set; } = -1;

    /// <summary>The item a <see cref="eCrateType.FIXED"/> crate always holds.</summary>
    public string FixedItem { get; set; } = string.Empty;

    public string crateId { get; set; } = DEFAULT_CRATE_ID;

    public int Weight => CrateOdds;
}
