using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The built-in template "CasinoWorld" of the casino bundle's tag: the world the casino lobby
/// instantiates, built from the plan <see cref="CasinoWorldLayoutContent"/> reads. Its root carries
/// the <see cref="CasinoView"/>; under it the backdrop, the street and pavement, one object per room
/// (<see cref="CasinoSection"/>: floor, walls, lamps, emblem signs, spots, a fade layer shown while
/// locked, the guests' spawn point), the coin pile, the characters' and guests' managers, the
/// world camera with its ground control, and the long-press indicator. Loop thread only.
/// </summary>
public static partial class CasinoWorldTemplates
{
    public const string TEMPLATE = "CasinoWorld";
    public const string TAG = CasinoDownloadingOptions.CASINO_BUNDLE;

    /// <summary>The name of the object that holds the "Pavement" sprites outside every room.</summary>
    public const string PAVEMENT_OBJECT = "Pavement";
    public const string CAMERA_OBJECT = "WorldCamera";
    public const string GROUND_OBJECT = "Ground";
    public const string INDICATOR_OBJECT = "LongPressIndicator";
    public const string FADE_LAYER_OBJECT = "FadeLayer";

    // Depths (world z; larger is further back): the backdrop, the street, the pavement, the floor,
    // things lying on it, the walls; standing things take their height on the screen / 100.
    private const float BACKDROP_Z = 90f;
    private const float STREET_Z = 22f;
    private const float PAVEMENT_Z = 21f;
    private const float PLINTH_Z = 20.5f;
    private const float FLOOR_Z = 20f;
    private const float POOL_Z = 19.6f;
    private const float FLAT_Z = 19.5f;
    private const float WALL_Z = 15f;
    private const float HEIGHT_TO_DEPTH = 0.01f;
    private const float CEILING_LIFT = 8f;
    private const float INDICATOR_Z = -40f;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, () => Build(engine, CasinoWorldLayoutContent.Load()), TAG);
    }

    /// <summary>The world tree of <paramref name="layout"/>; a missing plan gives a world with its camera and ground only (logged when read).</summary>
    public static SceneObject Build(Engine engine, CasinoWorldLayout? layout)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var plan = layout ?? new CasinoWorldLayout();
        CasinoWorldArt.Bake(engine, plan.cellEdge, plan.wallHeight);
        var root = new SceneObject(TEMPLATE);
        var view = root.Add<CasinoView>();
        Backdrop(root);
        var walkGrid = WalkGraph(root);
        Outside(root, plan);
        foreach (var room in plan.sections)
        {
            view.m_Sections.Add(Section(root, plan, room));
        }

        WalkObstacles(walkGrid, view.m_Sections);
        CoinPile(engine, root, plan, view);
        People(engine, root);
        Camera(root, plan);
        var indicator = new SceneObject(INDICATOR_OBJECT, root) { LocalPosition = new Vector3(0f, 0f, INDICATOR_Z), SortingOrder = 100 };
        view.selectionRoutineSprite = indicator.Add(new SpriteView { Sprite = CasinoWorldArt.PRESS_RING, Size = new Vector2(140f, 170f) });
        indicator.SetActive(false);
        return root;
    }

    /// <summary>The world position of grid point <paramref name="at"/> at its standing depth.</summary>
    public static Vector3 Standing(CasinoWorldLayout plan, float[] at)
    {
        var p = plan.Point(at);
        return new Vector3(p, p.Y * HEIGHT_TO_DEPTH);
    }

    private static void Backdrop(SceneObject root)
    {
        var back = new SceneObject("Backdrop", root) { LocalPosition = new Vector3(0f, 0f, BACKDROP_Z), SortingOrder = -1000 };
        var sky = back.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(12000f, 9000f), Color = Presentation.Art.SceneArt.Hex("#1b0b3a") });
        sky.GradientBottom = Presentation.Art.SceneArt.Hex("#070312");
    }

    // The street and the pavement along the casino's front, outside every room.
    private static void Outside(SceneObject root, CasinoWorldLayout plan)
    {
        var street = new SceneObject("Street", root);
        foreach (var rect in plan.street)
        {
            Tiles(street, plan, rect, STREET_Z, (u, v) => (u + v) % 4 == 1 && IsMiddleRow(rect, u, v) ? CasinoWorldArt.STREET_LINE : CasinoWorldArt.STREET, CasinoSpriteExtension.PAVEMENT_LAYER, false, _ => true);
        }

        var pavement = new SceneObject(PAVEMENT_OBJECT, root);
        foreach (var rect in plan.pavement)
        {
            // The stretch in front of a room belongs to the room (it keeps its light while the room is locked).
            Tiles(pavement, plan, rect, PAVEMENT_Z, (_, _) => CasinoWorldArt.PAVEMENT, CasinoSpriteExtension.PAVEMENT_LAYER, false, cell => RoomInFront(plan, cell) is null);
        }
    }

    private static bool IsMiddleRow(float[] rect, int u, int v)
    {
        // The lane mark runs along the long side of the strip.
        var alongU = rect[2] - rect[0] >= rect[3] - rect[1];
        return alongU ? v == (int)((rect[1] + rect[3]) / 2f) : u == (int)((rect[0] + rect[2]) / 2f);
    }

    /// <summary>The room a pavement cell lies in front of (same u range, beyond its front edge), or none.</summary>
    private static CasinoWorldSectionLayout? RoomInFront(CasinoWorldLayout plan, (int U, int V) cell) =>
        plan.sections.Find(room => cell.U >= room.U0 && cell.U < room.U1 && cell.V >= room.V1);

    /// <summary>Sprites over every cell of <paramref name="rect"/> that <paramref name="keep"/> accepts, on <paramref name="layer"/>.</summary>
    private static void Tiles(SceneObject parent, CasinoWorldLayout plan, float[] rect, float depth, Func<int, int, string> sprite, string layer, bool fades, Func<(int U, int V), bool> keep)
    {
        if (rect.Length < 4)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino world: a strip of {rect.Length} numbers is not [u0, v0, u1, v1]; it is left out");
            return;
        }

        var size = CasinoWorldArt.TileSize(plan.cellEdge);
        for (var u = (int)rect[0]; u < (int)rect[2]; u++)
        {
            for (var v = (int)rect[1]; v < (int)rect[3]; v++)
            {
                if (!keep((u, v)))
                {
                    continue;
                }

                var p = plan.Point(u + 0.5f, v + 0.5f);
                var tile = new SceneObject($"Tile{u}_{v}", parent) { LocalPosition = new Vector3(p, depth) };
                tile.Add(new SpriteView { Sprite = sprite(u, v), Size = size });
                tile.Add(new CasinoSpriteExtension { sortingLayerName = layer, isEffectedBySectionFade = fades });
            }
        }
    }
}
