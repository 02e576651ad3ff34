namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>An emblem sign on a back wall: the wall ("left" or "right"), where along it (cells from the room's corner) and how high.</summary>
public sealed class CasinoWorldSignLayout
{
    public string wall { get; set; } = "right";

    public float along { get; set; }

    public float height { get; set; } = 190f;

    /// <summary>The sign's scale (the emblem's own size is about 260 × 340).</summary>
    public float scale { get; set; } = 0.65f;
}
