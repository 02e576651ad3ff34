/*
 * Draws treasure symbols by hanging shaded shapes under the caller's root, with the offset added
 * to the base order deciding what lies in front. The whole symbols start with a glow at BaseOrder
 * and stack their parts above it. Coin differs: it takes a position, scale and starting order and
 * adds no glow, so it can be placed inside another picture, as CoinStack does for its top coin.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>
    /// The passed colour is used for the wood only, while the loot and fittings take the shared
    /// gold shades. The offsets rise from the loot through lid, body and bands to the lock, so the
    /// lid hides all but the tops of the coins.
    /// </summary>
    private static void Chest(SceneObject root, Color colour)
    {
        var wood = colour;
        var light = SceneArt.Lighter(wood, 0.3f);
        var dark = SceneArt.Darker(wood, 0.55f);
        SceneArt.Glow(root, new Vector2(190f, 150f), Gold.WithAlpha(0.45f), new Vector3(0f, 10f, 0f), BaseOrder);
        foreach (var (x, y) in new[] { (-38f, 44f), (0f, 52f), (36f, 42f) })
        {
            SceneArt.Ball(root, "Loot", new Vector2(40f, 34f), SceneArt.Lighter(Gold, 0.5f), DeepGold, new Vector3(x, y, 0f), BaseOrder + 1);
        }

        SceneArt.Rounded(root, "Lid", new Vector2(172f, 58f), 26f, light, wood, new Vector3(0f, 22f, 0f), BaseOrder + 2);
        // The body reaches up to y 0 and the lid down to -7, so they overlap. The rim, from -10 to
        // 2, then covers the seam.
        SceneArt.Rounded(root, "Body", new Vector2(168f, 84f), 8f, wood, dark, new Vector3(0f, -42f, 0f), BaseOrder + 3);
        foreach (var x in new[] { -56f, 56f })
        {
            SceneArt.Rounded(root, "Band", new Vector2(18f, 146f), 4f, Gold, DeepGold, new Vector3(x, -12f, 0f), BaseOrder + 4);
        }

        SceneArt.Rounded(root, "Rim", new Vector2(176f, 12f), 4f, Gold, DeepGold, new Vector3(0f, -4f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "Lock", new Vector2(36f, 42f), 8f, SceneArt.Lighter(Gold, 0.4f), DeepGold, new Vector3(0f, -16f, 0f), BaseOrder + 6);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(10f, 12f), SceneArt.Hex("#2A1606"), new Vector3(0f, -12f, 0f), BaseOrder + 7);
        // The outline repeats the body's size, centre and corner radius, so change them together.
        SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, new Vector2(168f, 84f), 3f, SceneArt.Darker(wood, 0.75f), new Vector3(0f, -42f, 0f), BaseOrder + 7, 8f);
        SceneArt.Shine(root, new Vector2(70f, 12f), new Vector3(-24f, 38f, 0f), BaseOrder + 8, 0.5f, 0f);
        Sparkle(root, new Vector3(60f, 66f, 0f), 30f, BaseOrder + 9);
    }

    /// <summary>
    /// The cut is a text character that supplies the gem's outline, drawn once as the stone and
    /// again, smaller and paler, as the facet on top.
    /// </summary>
    private static void Gem(SceneObject root, Color colour, string cut)
    {
        SceneArt.Glow(root, new Vector2(180f, 180f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // The circle and square characters are drawn at 150 and other cuts at 180. The facet
        // scales along: for 180 it is 99 in size and raised by 10.8.
        var size = cut is "●" or "■" ? 150f : 180f;
        SceneArt.Glyph(root, "Stone", cut, size, colour, Vector3.Zero, BaseOrder + 1, "default");
        var facet = SceneArt.Label(root, "Facet", cut, size * 0.55f, SceneArt.Lighter(colour, 0.6f).WithAlpha(0.55f), new Vector3(0f, size * 0.06f, 0f), BaseOrder + 3, "default");
        facet.OutlineWidth = 2f;
        facet.OutlineColor = Color.White.WithAlpha(0.5f);
        SceneArt.Shine(root, new Vector2(34f, 14f), new Vector3(-26f, 30f, 0f), BaseOrder + 4, 0.85f);
        Sparkle(root, new Vector3(50f, 52f, 0f), 36f, BaseOrder + 5);
    }

    /// <summary>
    /// Sizes and offsets are all multiplied by scale, so the coin keeps its proportions; at 0.45
    /// its face is 67.5 wide. It uses orders from the given one up to five above it, and the caller
    /// must keep that range free. An empty mark leaves the coin blank, but null would throw.
    /// </summary>
    private static void Coin(SceneObject root, Color colour, string mark, Vector3 at, float scale, int order)
    {
        var size = new Vector2(150f, 150f) * scale;
        SceneArt.Ball(root, "CoinEdge", size + new Vector2(8f, 8f) * scale, SceneArt.Darker(colour, 0.4f), SceneArt.Darker(colour, 0.75f), at + new Vector3(3f, -4f, 0f) * scale, order);
        SceneArt.Ball(root, "Coin", size, SceneArt.Lighter(colour, 0.55f), SceneArt.Darker(colour, 0.35f), at, order + 1);
        SceneArt.Outline(root, "CoinRing", ShapeKind.Ellipse, size * 0.78f, 5f * scale, SceneArt.Darker(colour, 0.45f), at, order + 2);
        if (mark.Length > 0)
        {
            SceneArt.Glyph(root, "Mark", mark, 80f * scale, SceneArt.Darker(colour, 0.1f), at, order + 3);
        }

        SceneArt.Shine(root, new Vector2(40f, 16f) * scale, at + new Vector3(-30f, 36f, 0f) * scale, order + 5, 0.75f);
    }

    private static void CoinStack(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 170f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        foreach (var (x, count) in new[] { (-54f, 3), (54f, 4), (0f, 6) })
        {
            for (var i = 0; i < count; i++)
            {
                // Coins are 22 tall but rise in steps of 20, so each overlaps the one below by 2
                // units and the stack has no gaps.
                var y = -66f + (i * 20f);
                // Each coin takes two orders, one for the fill and one for its edge. The side
                // stacks end at offset 8, and the extra 20 puts the middle stack at 21 to 32, in
                // front of both. A side stack of more than ten coins would run into that range.
                var order = BaseOrder + 1 + (x == 0f ? 20 : 0) + (i * 2);
                SceneArt.Rounded(root, "Rim", new Vector2(64f, 22f), 10f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.5f), new Vector3(x, y, 0f), order);
                SceneArt.Outline(root, "RimEdge", ShapeKind.RoundedRectangle, new Vector2(64f, 22f), 2f, SceneArt.Darker(colour, 0.7f), new Vector3(x, y, 0f), order + 1, 10f);
            }
        }

        // Offset 40 clears the middle stack's highest, 32, so the face-on coin covers the top of
        // the stack.
        Coin(root, colour, "$", new Vector3(0f, 58f, 0f), 0.45f, BaseOrder + 40);
    }

    /// <summary>
    /// The pot is a fixed iron grey, and the passed colour tints only the coins and the glow. The
    /// coins are behind the pot and its rim, whose top is at y 34, so just their upper parts show.
    /// </summary>
    private static void Pot(SceneObject root, Color colour)
    {
        var iron = SceneArt.Hex("#2B2B33");
        SceneArt.Glow(root, new Vector2(190f, 170f), colour.WithAlpha(0.5f), new Vector3(0f, 20f, 0f), BaseOrder);
        foreach (var (x, y) in new[] { (-44f, 34f), (-12f, 46f), (22f, 50f), (50f, 34f), (6f, 30f) })
        {
            SceneArt.Ball(root, "Coin", new Vector2(44f, 38f), SceneArt.Lighter(colour, 0.55f), SceneArt.Darker(colour, 0.4f), new Vector3(x, y, 0f), BaseOrder + 1);
        }

        SceneArt.Ball(root, "Pot", new Vector2(160f, 120f), SceneArt.Lighter(iron, 0.3f), SceneArt.Darker(iron, 0.5f), new Vector3(0f, -30f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "PotRim", new Vector2(150f, 24f), 12f, SceneArt.Lighter(iron, 0.35f), iron, new Vector3(0f, 22f, 0f), BaseOrder + 3);
        SceneArt.Shine(root, new Vector2(40f, 14f), new Vector3(-40f, -6f, 0f), BaseOrder + 4, 0.35f);
        Sparkle(root, new Vector3(54f, 66f, 0f), 30f, BaseOrder + 5);
    }

    /// <summary>
    /// The passed colour affects the glow alone, since the six bands have fixed colours listed from
    /// the outside in.
    /// </summary>
    private static void Rainbow(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 150f), colour.WithAlpha(0.35f), Vector3.Zero, BaseOrder);
        string[] bands = ["#FF4B4B", "#FF9F2E", "#FFE03B", "#4CD964", "#3FA9F5", "#8E6CF0"];
        for (var i = 0; i < bands.Length; i++)
        {
            // Each radius is 12 less than the one before, from 84 down to 24, and the stroke is 12
            // wide too, so the bands touch without gap or overlap. Change step and width together.
            var radius = 84f - (i * 12f);
            SceneArt.Stroke(root, "Band", SceneArt.Arc(new Vector2(0f, -30f), new Vector2(radius, radius), 0f, 180f), 12f, SceneArt.Hex(bands[i]), BaseOrder + 1 + i);
        }

        foreach (var x in new[] { -70f, 70f })
        {
            SceneArt.Ball(root, "Cloud", new Vector2(66f, 42f), Color.White, SceneArt.Hex("#C9D6E8"), new Vector3(x, -38f, 0f), BaseOrder + 10);
            // The puff is moved 18 units towards the middle on either side, which keeps the clouds
            // mirrored. Clouds and puffs lie above the highest band and hide the feet of the outer
            // ones.
            SceneArt.Ball(root, "Puff", new Vector2(40f, 34f), Color.White, SceneArt.Hex("#C9D6E8"), new Vector3(x + (x < 0f ? 18f : -18f), -22f, 0f), BaseOrder + 11);
        }
    }
}
