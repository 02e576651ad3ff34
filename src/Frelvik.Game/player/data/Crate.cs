using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Players.Data;

/// <summary>A casino crate: its kind, its draw weight among a machine's crates, and the storage-catalogue entry whose items fill it.</summary>
public sealed partial class Crate : IWeightedProperty
{
    /// <summary>The storage-catalogue entry of a crate that names none.</summary>
    public const string DEFAULT_CRATE_ID = "crate_casino_entrance";

    public Crate()
    {
    }

    public Crate(eCrateType type)
    {
        CrateType = type;
    }

    public Crate(eCrateType type, int odds, int slotIndex)
    {
        CrateType = type;
        CrateOdds = odds;
        CrateSlotIndex = slotIndex;
    }

    /// <summary>A copy of type, odds, slot index and fixed item; the copy's <see cref="crateId"/> is the default, whatever the source held.</summary>
    public Crate(Crate source)
    {
        ArgumentNullException.ThrowIfNull(source);
        CrateType = source.CrateType;
        CrateOdds = source.CrateOdds;
        CrateSlotIndex = source.CrateSlotIndex;
        FixedItem = source.FixedItem;
    }

    public eCrateType CrateType { get; set; }

    public int CrateOdds { get; set; }

    /// <summary>Carried with the crate; nothing reads it.</summary>
    public int CrateSlotIndex { get; set; } = -1;

    /// <summary>The item a <see cref="eCrateType.FIXED"/> crate always holds.</summary>
    public string FixedItem { get; set; } = string.Empty;

    public string crateId { get; set; } = DEFAULT_CRATE_ID;

    public int Weight => CrateOdds;
}
