namespace Frelvik.Game.Players.Data;

/// <summary>The casino's placements: which item stands on which spot of the casino world (names unique within a module).</summary>
public sealed partial class CasinoModule
{
    public List<Placement> placements { get; set; } = [];
}
