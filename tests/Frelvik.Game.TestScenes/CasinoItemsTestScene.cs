using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino world's built-in items side by side on a marble floor: every item template of
/// "frelvik_placements" standing on its tile (desks, the gift, the entrance arches, carpets,
/// statues, plants, fountains, chandeliers, slot machines, sofas, bars, lamps), the two empty-spot
/// markers, and the coin pile spot in its four fill states with its bubble and fill bar.
/// </summary>
public sealed class CasinoItemsTestScene : TestScene
{
    private const int COLUMNS = 10;
    private const float CELL_W = 188f;
    private const float CELL_H = 250f;
    private const float ITEM_SCALE = 0.66f;
    private static readonly long[] PileAmounts = [1_200, 3_400, 6_100, CasinoCoinPileTemplate.MAX_COINS];

    private readonly List<CasinoProgressiveCoinCollectHandler> piles = [];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var spots = new CasinoWorldSpots { spots = [new CasinoWorldSpot { tag = "plant_left", kind = "plant" }, new CasinoWorldSpot { tag = "reception_desk", kind = "desk" }] };
        CasinoPlacementTemplates.RegisterAll(Engine, [], spots);
        CasinoCoinPileTemplate.Register(Engine);
        var names = CasinoItemLooks.All.Select(look => look.Id).ToList();
        var cells = names.Count + 2 + PileAmounts.Length;
        var rows = (cells + COLUMNS - 1) / COLUMNS;
        var grid = new SceneObject("Grid", root);
        var placed = new List<SceneObject>();
        for (var i = 0; i < cells; i++)
        {
            var (column, row) = (i % COLUMNS, i / COLUMNS);
            // Upper rows first, so the rows in front draw over the ones behind.
            var at = new Vector3((column - ((COLUMNS - 1) / 2f)) * CELL_W, (((rows - 1) / 2f) - row) * CELL_H - 90f, 0f);
            var cell = new SceneObject("Cell" + i, grid) { LocalPosition = at };
            Tile(cell, (column + row) % 2 == 0);
            var item = i < names.Count ? Engine.Templates.Instantiate(names[i], CasinoPlacementTemplates.TAG, cell)
                : i < names.Count + 2 ? Engine.Templates.Instantiate(i == names.Count ? "plant_left_default" : "reception_desk_default", CasinoPlacementTemplates.TAG, cell)
                : CoinPile(cell);
            if (item != null)
            {
                item.LocalPosition = Vector3.Zero;
                item.LocalScale = new Vector3(ITEM_SCALE, ITEM_SCALE, 1f);
                placed.Add(item);
            }
        }

        AddAssert("every item and marker has its template", () => placed.Count == cells);
        AddUntilStep("every picture is baked", () => names.All(Engine.Atlas.Contains) && CasinoItemArt.PileSprites.All(Engine.Atlas.Contains), 60);
        AddStep("the piles show their amounts", () =>
        {
            for (var i = 0; i < piles.Count; i++)
            {
                piles[i].setData(PileAmounts[i]);
            }
        });
        AddUntilStep("the bubbles have grown", () => piles.All(p => p.isBubbleScaledUp && p.infoBubble!.LocalScale.X > 1.99f), 60);
        AddAssert("each pile shows its quarter's coins", () => piles.Select(p => p.coinsImage!.Sprite).SequenceEqual(CasinoItemArt.PileSprites));
    }

    private SceneObject CoinPile(SceneObject cell)
    {
        var pile = Engine.Templates.Instantiate(CasinoCoinPileTemplate.TEMPLATE, null, cell)!;
        piles.Add(pile.Get<CasinoProgressiveCoinCollectHandler>()!);
        return pile;
    }

    // A marble floor tile under the item's floor point, in one of two warm tones.
    private static void Tile(SceneObject cell, bool light)
    {
        var tile = new SceneObject("Tile", cell) { SortingOrder = -10 };
        var mesh = tile.Add(new MeshView());
        var top = light ? Color.FromBytes(120, 40, 60) : Color.FromBytes(92, 28, 48);
        var edge = light ? Color.FromBytes(70, 20, 36) : Color.FromBytes(54, 16, 30);
        mesh.Vertices.AddRange([new Vector2(0f, 48f), new Vector2(92f, 0f), new Vector2(0f, -48f), new Vector2(-92f, 0f)]);
        mesh.Colors.AddRange([Color.Lerp(top, Color.White, 0.12f), top, edge, top]);
        mesh.Uvs.AddRange([Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero]);
        mesh.Triangles.AddRange([0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
    }
}
