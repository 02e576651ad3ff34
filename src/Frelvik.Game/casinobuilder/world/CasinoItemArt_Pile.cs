using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.CasinoBuilder.World.CasinoIsoArt;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

public static partial class CasinoItemArt
{
    public static readonly Vector2 PileSize = new(200f, 180f);
    public static readonly Vector2 BubbleSize = new(190f, 76f);
    public static readonly Vector2 BarSize = new(170f, 26f);
    public static readonly Vector2 BarFillSize = new(160f, 16f);

    /// <summary>Where the pile's floor point sits above its frame's bottom.</summary>
    public const float PileFloor = 52f;

    private const float StandTop = 12f;

    private static readonly Color CoinGold = SceneArt.Hex("#f2b632");
    private static readonly Color CoinDeep = SceneArt.Hex("#9a6510");

    // The stacks and the heap of each fill state: (x, y, coins) per stack, and the heap's width and height.
    private static readonly (float X, float Y, int Coins)[][] Stacks =
    [
        [(-18f, 8f, 3), (14f, -10f, 2)],
        [(-26f, 10f, 6), (20f, 14f, 4), (18f, -18f, 3)],
        [(-30f, 12f, 9), (24f, 16f, 7), (26f, -20f, 5), (-16f, -24f, 4)],
        [(-34f, 14f, 12), (28f, 18f, 10), (30f, -22f, 8), (-20f, -28f, 7), (0f, 30f, 11)],
    ];

    private static readonly (float Width, float Height)[] Heaps = [(0f, 0f), (54f, 18f), (84f, 34f), (112f, 56f)];

    /// <summary>A gold coin seen face on, centred: a rim, a face, an inner ring and a star.</summary>
    internal static void GoldCoin(SceneObject at, float size, Color gold, Color deep, int order)
    {
        SceneArt.Ball(at, "Edge", new Vector2(size, size), SceneArt.Lighter(gold, 0.5f), deep, Vector3.Zero, order);
        SceneArt.Ball(at, "Face", new Vector2(size * 0.82f, size * 0.82f), SceneArt.Lighter(gold, 0.35f), SceneArt.Darker(gold, 0.1f), Vector3.Zero, order + 1);
        SceneArt.Outline(at, "Ring", ShapeKind.Ellipse, new Vector2(size * 0.66f, size * 0.66f), MathF.Max(1f, size * 0.03f), deep.WithAlpha(0.6f), Vector3.Zero, order + 2);
        var star = new List<Vector2> { Vector2.Zero };
        for (var k = 0; k <= 10; k++)
        {
            var a = (MathF.PI / 2f) + (k * MathF.PI / 5f);
            var r = (k % 2 == 0 ? 0.28f : 0.12f) * size;
            star.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }

        Flat(at, "Star", star, SceneArt.Darker(gold, 0.25f), order + 3);
    }

    // The pile's stand: a round velvet dais in a gold rim with a soft warm glow under it.
    private static void DrawPileStand(SceneObject at)
    {
        LightPool(at, 0f, 0f, 46f, Warm.WithAlpha(0.35f), 0);
        Shadow(at, 0f, 0f, 50f, 1, 0.45f);
        var order = Cylinder(at, "Rim", 0f, 0f, 0f, 48f, 47f, StandTop, SceneArt.Hex("#e0a22a"), 2, top: false);
        Disc(at, "RimTop", 0f, 0f, StandTop, 47f, SceneArt.Hex("#fff0a8"), SceneArt.Hex("#d09028"), order);
        Disc(at, "Velvet", 0f, 0f, StandTop + 0.5f, 40f, SceneArt.Hex("#c8284a"), SceneArt.Hex("#5a0a22"), order + 1);
    }

    // The coins on the stand: stacks growing from a few coins to towers round an overflowing heap.
    private static void DrawPile(SceneObject at, int fill)
    {
        var order = 1;
        var (heapW, heapH) = Heaps[fill];
        var stacks = Stacks[fill];
        // Stacks behind the heap first (larger x + y is further back), then the heap, then the front ones.
        foreach (var stack in stacks.Where(s => s.X + s.Y > 0f))
        {
            order = CoinStack(at, stack.X, stack.Y, stack.Coins, order);
        }

        if (heapW > 0f)
        {
            var centre = P(0f, 0f, StandTop);
            SceneArt.Ball(at, "Heap", new Vector2(heapW, heapH * 1.3f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#b87a10"), new Vector3(centre + new Vector2(0f, heapH * 0.35f), 0f), order);
            // Coins lying on the heap, tilted by where they lie.
            for (var k = 0; k < 6 + (fill * 5); k++)
            {
                var t = (k * 0.618f) % 1f;
                var a = k * 2.4f;
                var r = MathF.Sqrt(t);
                var p = centre + new Vector2(MathF.Cos(a) * r * heapW * 0.42f, (heapH * 0.35f) + (MathF.Sin(a) * r * heapH * 0.5f) + ((1f - r) * heapH * 0.35f));
                var coin = new SceneObject("HeapCoin" + k, at) { LocalPosition = new Vector3(p, 0f), LocalScale = new Vector3(1f, 0.55f + (0.3f * (1f - r)), 1f), LocalEulerAngles = new Vector3(0f, 0f, (k * 37f % 50f) - 25f) };
                GoldCoin(coin, 15f, CoinGold, CoinDeep, order + 1 + (k % 3));
            }

            order += 5;
        }

        foreach (var stack in stacks.Where(s => s.X + s.Y <= 0f))
        {
            order = CoinStack(at, stack.X, stack.Y, stack.Coins, order);
        }

        // A few loose coins on the velvet and, when full, gems and sparkles.
        foreach (var (x, y, i) in new[] { (30f, -2f, 0), (-6f, -34f, 1), (-38f, -10f, 2) }.Take(fill + 1))
        {
            var coin = new SceneObject("Loose" + i, at) { LocalPosition = new Vector3(P(x, y, StandTop + 1f), 0f), LocalScale = new Vector3(1f, 0.5f, 1f) };
            GoldCoin(coin, 16f, CoinGold, CoinDeep, order);
        }

        if (fill == 3)
        {
            foreach (var (p, colour, i) in new[] { (new Vector2(-22f, 58f), "#ff4a6a", 0), (new Vector2(18f, 66f), "#4ad0ff", 1), (new Vector2(4f, 48f), "#6aff8a", 2) })
            {
                Poly(at, "Gem" + i, [p + new Vector2(0f, 7f), p + new Vector2(6f, 1f), p + new Vector2(0f, -7f), p + new Vector2(-6f, 1f)],
                    [Color.White, SceneArt.Hex(colour), SceneArt.Darker(SceneArt.Hex(colour), 0.4f), SceneArt.Lighter(SceneArt.Hex(colour), 0.4f)], order + 1);
            }

            foreach (var (x, y, s) in new[] { (-50f, 80f, 8f), (46f, 92f, 7f), (6f, 108f, 9f) })
            {
                Sparkle(at, new Vector2(x, y), s, order + 2);
            }
        }
        else
        {
            Sparkle(at, new Vector2(24f, 30f + (fill * 18f)), 6f, order + 2);
        }
    }

    // A stack of coins standing on the stand: an edge with ridges between the coins and a coin face on top. Returns the order after it.
    private static int CoinStack(SceneObject at, float x, float y, int coins, int order)
    {
        const float Thick = 3f, R = 9f;
        var h = coins * Thick;
        order = Cylinder(at, "Stack" + x, x, y, StandTop, R, R, h, CoinGold, order, top: false);
        for (var k = 1; k < coins; k++)
        {
            SceneArt.Stroke(at, "Ridge" + x + k, SceneArt.Arc(P(x, y, StandTop + (k * Thick)), new Vector2(R * 1.4142f, R * 0.7071f), 180f, 360f, 12), 0.8f, CoinDeep.WithAlpha(0.8f), order);
        }

        var top = new SceneObject("StackTop" + x, at) { LocalPosition = new Vector3(P(x, y, StandTop + h), 0f), LocalScale = new Vector3(1f, 0.5f, 1f) };
        GoldCoin(top, R * 2.83f, CoinGold, CoinDeep, order + 1);
        return order + 6;
    }

    // The amount's bubble: a dark violet pill in a gold rim with a coin at its left and a pointer below.
    private static void DrawBubble(SceneObject root)
    {
        var body = new Vector2(BubbleSize.X - 10f, BubbleSize.Y - 22f);
        var centre = new Vector3(0f, 8f, 0f);
        Flat(root, "Pointer", [new Vector2(-12f, -14f), new Vector2(12f, -14f), new Vector2(0f, -BubbleSize.Y / 2f + 2f)], SceneArt.Hex("#e0a22a"), 0);
        SceneArt.Rounded(root, "Rim", body + new Vector2(6f, 6f), (body.Y + 6f) / 2f, SceneArt.Hex("#fff0a8"), SceneArt.Hex("#b07010"), centre, 1);
        SceneArt.Rounded(root, "Body", body, body.Y / 2f, SceneArt.Hex("#5a2a8a"), SceneArt.Hex("#1e0838"), centre, 2);
        SceneArt.Rounded(root, "Gloss", new Vector2(body.X - 30f, 10f), 5f, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0.05f), centre + new Vector3(6f, 12f, 0f), 3);
        var coin = new SceneObject("Coin", root) { LocalPosition = centre + new Vector3((-body.X / 2f) + 22f, 0f, 0f) };
        GoldCoin(coin, 40f, CoinGold, CoinDeep, 4);
    }

    private static void DrawBarBack(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", BarSize - new Vector2(2f, 2f), 12f, SceneArt.Hex("#fff0a8"), SceneArt.Hex("#a86a10"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Track", BarSize - new Vector2(8f, 8f), 9f, SceneArt.Hex("#12061e"), SceneArt.Hex("#2e1248"), Vector3.Zero, 2);
    }

    private static void DrawBarFill(SceneObject root)
    {
        SceneArt.Rounded(root, "Fill", BarFillSize, 8f, SceneArt.Hex("#fff07a"), SceneArt.Hex("#e08a10"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Gloss", new Vector2(BarFillSize.X - 10f, 5f), 2.5f, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.15f), new Vector3(0f, 3.5f, 0f), 2);
    }
}
