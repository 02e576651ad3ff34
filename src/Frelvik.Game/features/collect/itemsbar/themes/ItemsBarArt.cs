using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

/// <summary>
/// The items bar's baked pictures, in their own atlas group (kept while the program runs, as the
/// bar's template is built once): each treasure as a symbol cell with its grayed-out twin (the
/// reels gray out losing cells), the slot sparkle's frames and the full-set burst's frames.
/// </summary>
public static class ItemsBarArt
{
    public const string GROUP = "CollectableItems";

    public static readonly IReadOnlyList<string> SparkleFrames = [.. Enumerable.Range(0, 6).Select(i => $"itemsbar_sparkle{i}")];

    public static readonly IReadOnlyList<string> BurstFrames = [.. Enumerable.Range(0, 6).Select(i => $"itemsbar_burst{i}")];

    /// <summary>Bakes every picture not yet in the atlas; call on the loop thread, the bakes are collected at the next draw.</summary>
    public static void EnsureBaked(Engine engine, IEnumerable<(string Name, string Label, string Colour)> items)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(items);
        var holder = new SceneObject("ItemsBarBakes");
        foreach (var (name, label, colour) in items.Where(i => !engine.Atlas.Contains(i.Name)))
        {
            var (motif, glyph, _) = SymbolMotifTable.For(label);
            var look = new SymbolLook(label, motif, glyph, SceneArt.Hex(colour), string.Empty, SceneArt.Hex("#FFC93C"), Color.White);
            Bake(engine, Hidden(Item(holder, look, lit: true)), name, MachineSymbolArt.CELL_SIZE);
            Bake(engine, Hidden(Item(holder, look, lit: false)), name + MachineSymbolArt.GRAYOUT_SUFFIX, MachineSymbolArt.CELL_SIZE);
        }

        for (var i = 0; i < SparkleFrames.Count; i++)
        {
            if (!engine.Atlas.Contains(SparkleFrames[i]))
            {
                Bake(engine, Hidden(Sparkle(holder, i / (float)SparkleFrames.Count)), SparkleFrames[i], 240f);
            }

            if (!engine.Atlas.Contains(BurstFrames[i]))
            {
                Bake(engine, Hidden(Burst(holder, i / (float)BurstFrames.Count)), BurstFrames[i], 400f);
            }
        }

        holder.Add<BakeSources>();
    }

    // A treasure on a round plate of deep sea blue with a gold rim; the gray twin drains its colour.
    private static SceneObject Item(SceneObject holder, SymbolLook look, bool lit)
    {
        var root = new SceneObject(look.Label, holder);
        SceneArt.Ball(root, "Plate", new Vector2(186f, 186f), SceneArt.Hex("#1e4e79"), SceneArt.Hex("#08182e"), Vector3.Zero, 0);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(186f, 186f), 7f, SceneArt.Hex("#ffc93c"), Vector3.Zero, 1);
        var picture = MachineSymbolArt.Draw(root, look);
        picture.LocalScale = new Vector3(0.82f);
        if (!lit)
        {
            foreach (var shape in root.GetAllInChildren<ShapeView>(includeInactive: true))
            {
                shape.Color = SceneArt.Gray(shape.Color);
                shape.GradientBottom = shape.GradientBottom is { } bottom ? SceneArt.Gray(bottom) : null;
            }
        }

        return root;
    }

    // A four-pointed star that swells, turns and thins over a frame's share of the clip.
    private static SceneObject Sparkle(SceneObject holder, float t)
    {
        var root = new SceneObject("Sparkle", holder);
        var size = 70f + (130f * MathF.Sin(t * MathF.PI * 0.9f + 0.3f));
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(size * 1.3f), SceneArt.Hex("#fff3c4").WithAlpha(0.55f * (1f - (t * 0.6f))), Vector3.Zero, 0, size * 0.4f);
        for (var arm = 0; arm < 4; arm++)
        {
            var ray = SceneArt.Feathered(root, "Ray" + arm, ShapeKind.Ellipse, new Vector2(size * 1.1f, 14f), Color.White.WithAlpha(0.9f), Vector3.Zero, 1, 6f);
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, (arm * 45f) + (t * 60f));
        }

        return root;
    }

    // Gold rays and coins bursting out of the bar's middle.
    private static SceneObject Burst(SceneObject holder, float t)
    {
        var root = new SceneObject("Burst", holder);
        // Everything stays inside the frame's circle, so no ray meets the square's edge.
        var reach = 80f + (90f * t);
        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(200f * (1f - (t * 0.4f))), SceneArt.Hex("#fff3c4").WithAlpha(0.8f), Vector3.Zero, 0, 70f);
        SceneArt.Rays(root, 14, 190f, 40f, 16f, SceneArt.Hex("#ffd54f"), 0.35f * (1f - (t * 0.5f)), 0.2f, 1);
        for (var coin = 0; coin < 10; coin++)
        {
            var angle = (coin * 36f * MathF.PI / 180f) + (t * 0.6f);
            var at = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
            SceneArt.Ball(root, "Coin" + coin, new Vector2(34f, 34f), SceneArt.Hex("#ffe082"), SceneArt.Hex("#c77800"), at, 2);
        }

        return root;
    }

    private static void Bake(Engine engine, SceneObject tree, string name, float size) =>
        engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size / 2f, -size / 2f, size, size), (int)size, (int)size);

    // The trees are never drawn in the scene; a bake ignores its root's own active flag.
    private static SceneObject Hidden(SceneObject tree)
    {
        tree.SetActive(false);
        return tree;
    }
}
