namespace Frelvik.Game.Players.Data;

/// <summary>
/// A casino crate, as a task reward holds it and a storage unit keeps it: its kind, its draw
/// weight among a machine's crates, a slot index carried along, the item a <see cref="eCrateType.FIXED"/>
/// crate always gives, and the storage-catalogue entry whose item list fills the others. Saved by
/// the field serializer in this member order.
/// </summary>
public sealed class Crate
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

    /// <summary>A copy of the kind, weight, slot index and fixed item; its <see cref="crateId"/> is the default, whatever the source held.</summary>
    public Crate(Crate other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CrateType = other.CrateType;
        CrateOdds = other.CrateOdds;
        CrateSlotIndex = other.CrateSlotIndex;
        FixedItem = other.FixedItem;
    }

    public eCrateType CrateType { get; set; } = eCrateType.COMMON;

    public int CrateOdds { get; set; }

    public int CrateSlotIndex { get; set; } = -1;

    public string FixedItem { get; set; } = string.Empty;

    public string crateId { get; set; } = DEFAULT_CRATE_ID;
}
