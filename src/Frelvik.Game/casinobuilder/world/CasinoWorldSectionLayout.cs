namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>A room of the casino: its cells [u0, v0, u1, v1], floor, walls, spots and signs.</summary>
public sealed class CasinoWorldSectionLayout
{
    public string id { get; set; } = string.Empty;

    /// <summary>The room's cells: [u0, v0, u1, v1], u0 ≤ u &lt; u1 and v0 ≤ v &lt; v1.</summary>
    public float[] cells { get; set; } = [0f, 0f, 1f, 1f];

    /// <summary>The floor's look: "marble", "carpet_red", "carpet_blue" or "parquet".</summary>
    public string floor { get; set; } = "marble";

    /// <summary>The wallpaper's look: "gold", "ruby" or "sapphire".</summary>
    public string wallpaper { get; set; } = "gold";

    /// <summary>Which back walls the room has: "left" (along its u0 edge) and "right" (along its v0 edge).</summary>
    public string[] walls { get; set; } = [];

    /// <summary>Where guests appear, [u, v]; the wandering centre when empty.</summary>
    public float[] spawn { get; set; } = [];

    /// <summary>The characters' wandering radius in the room.</summary>
    public float wanderingRadius { get; set; } = 300f;

    public List<CasinoWorldSpotLayout> spots { get; set; } = [];

    public List<CasinoWorldSignLayout> emblems { get; set; } = [];

    /// <summary>The lamps on the room's back walls.</summary>
    public List<CasinoWorldLampLayout> lamps { get; set; } = [];

    public float U0 => cells.Length > 0 ? cells[0] : 0f;

    public float V0 => cells.Length > 1 ? cells[1] : 0f;

    public float U1 => cells.Length > 2 ? cells[2] : U0 + 1f;

    public float V1 => cells.Length > 3 ? cells[3] : V0 + 1f;
}
