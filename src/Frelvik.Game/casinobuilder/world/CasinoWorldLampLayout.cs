namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>A lamp on a back wall.</summary>
public sealed class CasinoWorldLampLayout
{
    public string wall { get; set; } = "right";

    public float along { get; set; }
}
