namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The item names offered for one spot of the casino world.</summary>
public sealed class CasinoPlacementDefinition
{
    public string placement { get; set; } = string.Empty;

    public string[] items { get; set; } = [];
}
