namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>The spots of the casino world where an item may stand, and its world art.</summary>
public sealed class CasinoViewDisplayAttribute
{
    public string[] placements { get; set; } = [];

    public string item { get; set; } = string.Empty;
}
