using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The casino world's pictures, drawn in code in the 2:1 isometric view, lit warm from the upper
/// left, and baked once into <see cref="GROUP"/>: a sprite per item (named by its id, the picture
/// the world and the item pickers show), the empty-spot markers, and the coin pile's four fill
/// states with its stand, bubble and fill bar. Each item sprite is drawn in its kind's frame with
/// its floor point <see cref="CasinoItemLooks.FrameOf"/> above the frame's bottom. Loop thread only.
/// </summary>
public static partial class CasinoItemArt
{
    /// <summary>The sprites' atlas group (the casino's item pictures).</summary>
    public const string GROUP = "casinofrelvikitems";

    public const string EMPTY_SPOT_SMALL = "casino_spot_empty_small";
    public const string EMPTY_SPOT_LARGE = "casino_spot_empty_large";
    public const string PILE_PREFIX = "casino_coin_pile_";
    public const string PILE_STAND = "casino_coin_pile_stand";
    public const string PILE_BUBBLE = "casino_coin_pile_bubble";
    public const string PILE_BAR_BACK = "casino_coin_pile_bar_back";
    public const string PILE_BAR_FILL = "casino_coin_pile_bar_fill";

    public static readonly Vector2 EmptySmallSize = new(130f, 80f);
    public static readonly Vector2 EmptyLargeSize = new(250f, 130f);

    /// <summary>The warm light of the casino's lamps.</summary>
    internal static readonly Color Warm = SceneArt.Hex("#ffc46a");

    /// <summary>The pile's four sprites, from a few coins to full.</summary>
    public static IReadOnlyList<string> PileSprites { get; } = [PILE_PREFIX + "1", PILE_PREFIX + "2", PILE_PREFIX + "3", PILE_PREFIX + "4"];

    /// <summary>The look of an item id: its row, or the fallback.</summary>
    public static CasinoItemLook LookOf(string id) => CasinoItemLooks.Find(id) ?? CasinoItemLooks.Fallback(id);

    /// <summary>Bakes every picture of the table, the markers and the pile that the atlas does not hold yet.</summary>
    public static void Bake(Engine engine) => Bake(engine, CasinoItemLooks.All.Select(look => look.Id));

    /// <summary>Bakes the pictures of <paramref name="ids"/> (unknown ones in the fallback look), the markers and the pile.</summary>
    public static void Bake(Engine engine, IEnumerable<string> ids)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(ids);
        var jobs = new List<(string, Vector2, Action<SceneObject>)>();
        foreach (var id in ids)
        {
            var look = LookOf(id);
            var (size, floor) = CasinoItemLooks.FrameOf(look.Kind);
            jobs.Add((id, size, root => DrawItem(Pose(root, size, floor), look)));
        }

        jobs.Add((EMPTY_SPOT_SMALL, EmptySmallSize, root => DrawEmptySpot(root, 40f)));
        jobs.Add((EMPTY_SPOT_LARGE, EmptyLargeSize, root => DrawEmptySpot(root, 80f)));
        for (var i = 0; i < PileSprites.Count; i++)
        {
            var fill = i;
            jobs.Add((PileSprites[i], PileSize, root => DrawPile(Pose(root, PileSize, PileFloor), fill)));
        }

        jobs.Add((PILE_STAND, PileSize, root => DrawPileStand(Pose(root, PileSize, PileFloor))));
        jobs.Add((PILE_BUBBLE, BubbleSize, DrawBubble));
        jobs.Add((PILE_BAR_BACK, BarSize, DrawBarBack));
        jobs.Add((PILE_BAR_FILL, BarFillSize, DrawBarFill));
        SpriteBakes.Bake(engine, GROUP, "CasinoItemBakes", jobs, string.Empty);
    }

    /// <summary>The empty-spot marker for a spot whose items are of <paramref name="kind"/>: the large one for counters, carpets and arches.</summary>
    public static string EmptySpotFor(CasinoItemKind kind) =>
        kind is CasinoItemKind.Desk or CasinoItemKind.Bar or CasinoItemKind.Carpet or CasinoItemKind.Lights or CasinoItemKind.Sofa ? EMPTY_SPOT_LARGE : EMPTY_SPOT_SMALL;

    // A child whose origin is the floor point of a frame of that size.
    private static SceneObject Pose(SceneObject root, Vector2 size, float floor) =>
        new("Pose", root) { LocalPosition = new Vector3(0f, (-size.Y / 2f) + floor, 0f) };

    private static void DrawItem(SceneObject at, CasinoItemLook look)
    {
        switch (look.Kind)
        {
            case CasinoItemKind.Desk: DrawDesk(at, look); break;
            case CasinoItemKind.Gift: DrawGift(at, look); break;
            case CasinoItemKind.Lights: DrawLights(at, look); break;
            case CasinoItemKind.Carpet: DrawCarpet(at, look); break;
            case CasinoItemKind.Statue: DrawStatue(at, look); break;
            case CasinoItemKind.Plant: DrawPlant(at, look); break;
            case CasinoItemKind.Fountain: DrawFountain(at, look); break;
            case CasinoItemKind.Chandelier: DrawChandelier(at, look); break;
            case CasinoItemKind.Slot: DrawSlot(at, look); break;
            case CasinoItemKind.Sofa: DrawSofa(at, look); break;
            case CasinoItemKind.Bar: DrawBar(at, look); break;
            default: DrawLamp(at, look); break;
        }
    }

    // A gold-dashed floor square with a soft glow and corner marks: "something can stand here".
    private static void DrawEmptySpot(SceneObject root, float half)
    {
        var at = new SceneObject("Pose", root);
        SceneArt.Feathered(at, "Glow", ShapeKind.Ellipse, new Vector2(half * 2.3f, half * 1.0f), Warm.WithAlpha(0.35f), Vector3.Zero, 0, half * 0.3f);
        CasinoIsoArt.Flat(at, "Tile", CasinoIsoArt.Floor(-half, -half, 0f, half * 2f, half * 2f), SceneArt.Hex("#3a1030").WithAlpha(0.45f), 1);
        var corners = CasinoIsoArt.Floor(-half, -half, 0f, half * 2f, half * 2f);
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            // Dashes along each edge.
            for (var k = 0; k < 4; k++)
            {
                var from = Vector2.Lerp(a, b, (k * 0.25f) + 0.04f);
                var to = Vector2.Lerp(a, b, (k * 0.25f) + 0.17f);
                SceneArt.Stroke(at, "Dash" + i + k, [from, to], 3f, SceneArt.Hex("#ffd877"), 2);
            }
        }

        // A small gold plus in the middle, lying on the floor.
        var s = half * 0.28f;
        SceneArt.Stroke(at, "PlusA", [CasinoIsoArt.P(-s, 0f), CasinoIsoArt.P(s, 0f)], 4f, SceneArt.Hex("#ffe9a8"), 3);
        SceneArt.Stroke(at, "PlusB", [CasinoIsoArt.P(0f, -s), CasinoIsoArt.P(0f, s)], 4f, SceneArt.Hex("#ffe9a8"), 3);
    }
}
