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

    // Fields, not properties: a machine's definition lists its crate kinds, and its stored form
    // reads the public fields of its records (the casino documents save them under the same names).
    public eCrateType CrateType;

    public int CrateOdds;

    /// <summary>Carried with the crate; nothing reads it.</summary>
    public int CrateSlotIndex = -1;

    /// <summary>The item a <see cref="eCrateType.FIXED"/> crate always holds.</summary>
    public string FixedItem = string.Empty;

    public string crateId = DEFAULT_CRATE_ID;

    public int Weight => CrateOdds;
}
