namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// A guest as it is kept while the casino lobby is closed: its number, the index of its look in the
/// guests manager's looks and the index of the checkpoint it walks to first. The next lobby brings
/// the guest back with the same look and first checkpoint.
/// </summary>
public sealed record VisitorData(int VisitorID, int SharedMaterialIndex, int NextPointIndex);
