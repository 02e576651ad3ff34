using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The casino building's own look, drawn in code and baked once into named sprites of the group
/// "CasinoWorld": isometric floor tiles (marble, red and blue carpet), back-wall panels with
/// wainscot, wallpaper and gold trim in three colours, pillars, wall lamps, the plinth, pavement
/// and street tiles, the velvet rope between rooms, warm light pools, the locked room's sign, the
/// long-press ring and the new-items badge. Loop thread only.
/// </summary>
public static partial class CasinoWorldArt
{
    public const string GROUP = "CasinoWorld";
    public const string PREFIX = "casinoworld_";
    public const string PAVEMENT = PREFIX + "pavement";
    public const string STREET = PREFIX + "street";
    public const string STREET_LINE = PREFIX + "street_line";
    public const string PLINTH_U = PREFIX + "plinth_u";
    public const string PLINTH_V = PREFIX + "plinth_v";
    public const string PILLAR = PREFIX + "pillar";
    public const string SCONCE = PREFIX + "sconce";
    public const string ROPE = PREFIX + "rope";
    public const string GLOW = PREFIX + "glow";
    public const string LOCKED_SIGN = PREFIX + "locked_sign";
    public const string PRESS_RING = PREFIX + "press_ring";
    public const string BADGE = PREFIX + "badge";

    /// <summary>The floor looks the layout may name.</summary>
    public static readonly IReadOnlyList<string> FloorLooks = ["marble", "carpet_red", "carpet_blue"];

    /// <summary>The wallpaper looks the layout may name.</summary>
    public static readonly IReadOnlyList<string> WallLooks = ["gold", "ruby", "sapphire"];

    public static readonly Color Gold = SceneArt.Hex("#f6c453");
    public static readonly Color DeepGold = SceneArt.Hex("#9a6412");

    /// <summary>The floor tile of <paramref name="look"/>; <paramref name="alternate"/> picks the second tile of a checker.</summary>
    public static string FloorSprite(string look, bool alternate) => PREFIX + "floor_" + Known(look, FloorLooks) + (alternate ? "_b" : "_a");

    /// <summary>The wall panel of <paramref name="look"/> on the left (along v) or right (along u) back wall.</summary>
    public static string WallSprite(string look, bool left) => PREFIX + "wall_" + Known(look, WallLooks) + (left ? "_left" : "_right");

    /// <summary>The size of a floor tile's sprite for cells of <paramref name="edge"/>.</summary>
    public static Vector2 TileSize(float edge) => new(MathF.Ceiling(edge * MathF.Sqrt(3f)) + 2f, edge + 2f);

    /// <summary>The size of a wall panel's sprite for cells of <paramref name="edge"/> and walls of <paramref name="height"/>.</summary>
    public static Vector2 WallSize(float edge, float height) => new(MathF.Ceiling(edge * MathF.Sqrt(3f) * 0.5f) + 2f, MathF.Ceiling((edge * 0.5f) + height) + 2f);

    /// <summary>Bakes every sprite of the building for cells of <paramref name="edge"/> and walls of <paramref name="height"/> (once).</summary>
    public static void Bake(Engine engine, float edge, float height)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var tile = TileSize(edge);
        var wall = WallSize(edge, height);
        var across = edge * MathF.Sqrt(3f) * 0.5f;
        var half = edge * 0.5f;
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>();
        foreach (var look in FloorLooks)
        {
            var floorLook = look;
            jobs.Add((FloorSprite(floorLook, false), tile, t => FloorTile(t, floorLook, false, across, half)));
            jobs.Add((FloorSprite(floorLook, true), tile, t => FloorTile(t, floorLook, true, across, half)));
        }

        foreach (var look in WallLooks)
        {
            var wallLook = look;
            jobs.Add((WallSprite(wallLook, true), wall, t => WallPanel(t, wallLook, true, across, half, height)));
            jobs.Add((WallSprite(wallLook, false), wall, t => WallPanel(t, wallLook, false, across, half, height)));
        }

        jobs.Add((PAVEMENT, tile, t => PavementTile(t, across, half)));
        jobs.Add((STREET, tile, t => StreetTile(t, across, half, false)));
        jobs.Add((STREET_LINE, tile, t => StreetTile(t, across, half, true)));
        jobs.Add((PLINTH_U, new Vector2(MathF.Ceiling(across) + 2f, MathF.Ceiling(half + PLINTH_DEPTH) + 2f), t => Plinth(t, across, half, true)));
        jobs.Add((PLINTH_V, new Vector2(MathF.Ceiling(across) + 2f, MathF.Ceiling(half + PLINTH_DEPTH) + 2f), t => Plinth(t, across, half, false)));
        jobs.Add((PILLAR, new Vector2(64f, MathF.Ceiling(height + 60f)), t => Pillar(t, height)));
        jobs.Add((SCONCE, new Vector2(140f, 160f), Sconce));
        jobs.Add((ROPE, new Vector2(MathF.Ceiling(across) + 24f, MathF.Ceiling(half) + 110f), t => Rope(t, across, half)));
        jobs.Add((GLOW, new Vector2(360f, 210f), LightPool));
        jobs.Add((LOCKED_SIGN, new Vector2(220f, 240f), LockedSign));
        jobs.Add((PRESS_RING, new Vector2(140f, 170f), PressRing));
        jobs.Add((BADGE, new Vector2(64f, 64f), Badge));
        SpriteBakes.Bake(engine, GROUP, "CasinoWorldBakes", jobs, "0123456789");
    }

    private static string Known(string look, IReadOnlyList<string> looks) => looks.Contains(look) ? look : looks[0];
}
