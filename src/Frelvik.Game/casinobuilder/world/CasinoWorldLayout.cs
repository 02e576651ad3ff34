using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The casino world's plan, kept as data ("CasinoWorldLayout" of the casino bundle and its built-in
/// copy): an isometric grid of cells, the rooms (sections) laid on it with their floors, back walls,
/// spots and emblem signs, the street in front, the coin pile and the camera's start. Grid point
/// (u, v) stands at <see cref="origin"/> + ((u − v) × cos 30°, −(u + v) × sin 30°) × <see cref="cellEdge"/>:
/// u runs right and down the screen, v left and down.
/// </summary>
public sealed class CasinoWorldLayout
{
    /// <summary>The length of a cell's edge in world units.</summary>
    public float cellEdge { get; set; } = 160f;

    /// <summary>The world position (x, y) of grid point (0, 0), the casino's back corner.</summary>
    public float[] origin { get; set; } = [0f, 0f];

    /// <summary>How tall the back walls stand.</summary>
    public float wallHeight { get; set; } = 330f;

    /// <summary>The rooms, in the order the story opens them.</summary>
    public List<CasinoWorldSectionLayout> sections { get; set; } = [];

    /// <summary>The pavement strips in front of the casino, each [u0, v0, u1, v1] in cells; drawn on the "Pavement" layer.</summary>
    public List<float[]> pavement { get; set; } = [];

    /// <summary>The street beyond the pavement, [u0, v0, u1, v1] in cells.</summary>
    public List<float[]> street { get; set; } = [];

    /// <summary>The progressive coin pile's spot.</summary>
    public CasinoWorldCoinPileLayout coinPile { get; set; } = new();

    /// <summary>Where guests come in and go out, [u, v] each: the pavement in front of the doors.</summary>
    public List<float[]> guestEntrances { get; set; } = [[9.6f, 8.2f], [4.5f, 8.3f], [15.5f, 8.3f]];

    /// <summary>The guests' stroll targets, [u, v] each: the reception, always open, and the pavement.</summary>
    public List<float[]> guestCheckPoints { get; set; } = [[9.6f, 3.0f], [11.2f, 2.4f], [8.6f, 5.2f], [12.0f, 4.9f], [10.4f, 6.0f], [6.5f, 7.9f], [13.0f, 7.9f]];

    /// <summary>The camera's local depth (its z, kept by every move).</summary>
    public float cameraDepth { get; set; } = -930f;

    /// <summary>The world position (x, y) of grid point (<paramref name="u"/>, <paramref name="v"/>).</summary>
    public Vector2 Point(float u, float v)
    {
        var x0 = origin.Length > 0 ? origin[0] : 0f;
        var y0 = origin.Length > 1 ? origin[1] : 0f;
        var half = cellEdge * 0.5f;
        var across = cellEdge * MathF.Sqrt(3f) * 0.5f;
        return new Vector2(x0 + ((u - v) * across), y0 - ((u + v) * half));
    }

    /// <summary>The world position of the grid point given as [u, v] (missing values count as 0).</summary>
    public Vector2 Point(float[] at) => Point(at.Length > 0 ? at[0] : 0f, at.Length > 1 ? at[1] : 0f);
}
