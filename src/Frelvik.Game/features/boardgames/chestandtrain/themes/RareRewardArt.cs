/*
 * Draws treasure chests, gems and amount plates under a parent the caller supplies, and adds small
 * helpers for markers, hiding and colours. The shapes come from SceneArt; chest and gem sizes are
 * multiplied by a scale, so one drawing serves a wagon, a panel or an icon. OpenChestLooks runs
 * OpenChest once per look, OpenChest heaps up coins or Gem pieces, and both chest forms share
 * Bands and Lock. Sorting orders count up from the one passed in, so a caller has to leave room
 * above it. No state is kept between calls.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;

/// <summary>The pieces the chest and train scenes draw alike: the treasure chest (closed and in its three opened looks), coins, gems and the amount plates.</summary>
public static class RareRewardArt
{
    /// <summary>A closed wooden chest bound in gold with a lock, <paramref name="s"/> times 300 units wide.</summary>
    public static void ClosedChest(SceneObject parent, float s, int order)
    {
        SceneArt.Feathered(parent, "Shadow", ShapeKind.Ellipse, new Vector2(330f, 60f) * s, new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -112f * s, 0f), order, 18f * s);
        SceneArt.Rounded(parent, "Body", new Vector2(300f, 150f) * s, 14f * s, C("#a0522d"), C("#5b2a0e"), new Vector3(0f, -40f * s, -0.01f), order + 1);
        SceneArt.Rounded(parent, "Lid", new Vector2(310f, 110f) * s, 52f * s, C("#b8662f"), C("#6b3413"), new Vector3(0f, 70f * s, -0.02f), order + 1);
        // Bands takes y and height unscaled and applies the scale itself, whereas Lock expects a
        // position already multiplied by it; a scaled y here would be scaled twice. The values are
        // the lid's centre and height.
        Bands(parent, s, order + 2, 70f, 110f);
        SceneArt.Rounded(parent, "Rim", new Vector2(320f, 20f) * s, 6f * s, C("#fde68a"), C("#b45309"), new Vector3(0f, 22f * s, -0.03f), order + 3);
        Lock(parent, s, new Vector3(0f, 10f * s, -0.04f), order + 4);
        SceneArt.Shine(parent, new Vector2(220f, 16f) * s, new Vector3(-10f * s, 104f * s, -0.05f), order + 5, 0.35f, 0f);
    }

    /// <summary>The three opened looks of the chest, each a child named as its look; <paramref name="s"/> scales them.</summary>
    public static void OpenChestLooks(SceneObject parent, float s, int order)
    {
        foreach (var look in new[] { RareRewardScene.OPEN_CHEST_WITH_COINS, RareRewardScene.OPEN_CHEST_WITH_GEMS, RareRewardScene.OPEN_CHEST_WITH_COINS_AND_GEMS })
        {
            // The looks share one place under the parent and none is switched off here, so whoever
            // uses the chest has to choose the one to show, by its name.
            var holder = new SceneObject(look, parent) { SortingOrder = order };
            // The flags work by exclusion: the coin look gives coins without gems, the gem look
            // the reverse, and the combined look passes true for both.
            OpenChest(holder, s, order, look != RareRewardScene.OPEN_CHEST_WITH_GEMS, look != RareRewardScene.OPEN_CHEST_WITH_COINS);
        }
    }

    /// <summary>An opened chest: the lid thrown back, light pouring out, heaped with coins, gems or both.</summary>
    public static void OpenChest(SceneObject parent, float s, int order, bool coins, bool gems)
    {
        SceneArt.Feathered(parent, "Light", ShapeKind.Ellipse, new Vector2(520f, 420f) * s, C("#fde68a").WithAlpha(0.55f), new Vector3(0f, 80f * s, 0f), order, 120f * s);
        var rays = new SceneObject("Rays", parent) { LocalPosition = new Vector3(0f, 60f * s, 0f), SortingOrder = order };
        SceneArt.Rays(rays, 14, 330f * s, 46f * s, 20f * s, C("#fff7cc"), 0.28f, 0.16f, order);
        SceneArt.Rounded(parent, "LidInside", new Vector2(300f, 120f) * s, 40f * s, C("#4a1f08"), C("#2b1204"), new Vector3(0f, 96f * s, -0.01f), order + 1);
        SceneArt.Rounded(parent, "LidEdge", new Vector2(316f, 18f) * s, 8f * s, C("#fde68a"), C("#b45309"), new Vector3(0f, 150f * s, -0.02f), order + 2);
        SceneArt.Rounded(parent, "Inside", new Vector2(286f, 60f) * s, 10f * s, C("#3b1606"), C("#1f0a02"), new Vector3(0f, 36f * s, -0.03f), order + 2);
        var heap = new SceneObject("Heap", parent) { LocalPosition = new Vector3(0f, 48f * s, -0.04f), SortingOrder = order + 3 };
        var place = 0;
        for (var row = 0; row < 3; row++)
        {
            // Rows hold 6, 5 and 4 pieces, 15 in total, so the heap narrows toward the top.
            var count = 6 - row;
            for (var i = 0; i < count; i++)
            {
                // Subtracting half of count - 1 centres the row: at scale 1 six pieces run from
                // -110 to 110, five from -88 to 88 and four from -66 to 66.
                var x = (i - ((count - 1) / 2f)) * 44f * s;
                var y = row * 26f * s;
                // With gems alone each piece is a gem; with both, places 1, 4, 7, 10 and 13 are
                // gems and the other ten are coins. With neither flag the heap is coins.
                var gem = gems && (!coins || (place % 3 == 1));
                // Later pieces get a smaller z, down to -0.14 for the last, or -0.18 with the
                // heap's own offset, which still leaves the body at -0.3 in front.
                var item = new SceneObject("Item" + place, heap) { LocalPosition = new Vector3(x, y, -0.01f * place), SortingOrder = order + 3 + row };
                if (gem)
                {
                    // The place also picks the colour: a heap of gems runs through the three
                    // colours, while those in a mixed heap share the second, as their places leave
                    // 1 when divided by 3.
                    Gem(item, 0.75f * s, order + 3 + row, place);
                }
                else
                {
                    SceneArt.Coin(item, 46f * s, 38f * s, 24f * s, C("#fff1a8"), C("#b45309"), order + 3 + row);
                }

                place++;
            }
        }

        // The body must rank above the heap to hide its foot. Gems in the top row start at order +
        // 5 and their parts reach order + 7, so + 8 is the first free step; a fourth row would
        // need this and the parts below raised.
        SceneArt.Rounded(parent, "Body", new Vector2(300f, 150f) * s, 14f * s, C("#a0522d"), C("#5b2a0e"), new Vector3(0f, -40f * s, -0.3f), order + 8);
        Bands(parent, s, order + 9, -40f, 150f);
        SceneArt.Rounded(parent, "Rim", new Vector2(320f, 20f) * s, 6f * s, C("#fde68a"), C("#b45309"), new Vector3(0f, 30f * s, -0.32f), order + 10);
        Lock(parent, s, new Vector3(0f, 0f, -0.33f), order + 10);
    }

    /// <summary>A cut gem, about 60 units across; <paramref name="kind"/> picks its colour.</summary>
    public static void Gem(SceneObject parent, float s, int order, int kind)
    {
        // Accepts any number, so callers can pass a running index: remainders 0 and 1 pick the
        // first two pairs, and the rest, negative ones included, fall to the last.
        var (light, dark) = (kind % 3) switch
        {
            0 => (C("#67e8f9"), C("#0e7490")),
            1 => (C("#f472b6"), C("#9d174d")),
            _ => (C("#86efac"), C("#15803d")),
        };
        SceneArt.Glow(parent, new Vector2(70f, 70f) * s, light.WithAlpha(0.5f), Vector3.Zero, order);
        var turned = new SceneObject("Cut", parent) { LocalEulerAngles = new Vector3(0f, 0f, 45f), SortingOrder = order + 1 };
        // A 42-unit square turned by 45 degrees measures 42 * 1.41, about 59 units, from corner to
        // corner before rounding, which is where the gem's width comes from.
        turned.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(42f, 42f) * s, Color = light, GradientBottom = dark, CornerRadius = 6f * s });
        SceneArt.Shape(parent, "Table", ShapeKind.Rectangle, new Vector2(26f, 8f) * s, Color.White.WithAlpha(0.55f), new Vector3(0f, 8f * s, -0.01f), order + 2);
    }

    /// <summary>An amount plate: a dark pill with the amount's text (its first text) and a coin or a gem at its left.</summary>
    public static SceneObject AmountPlate(SceneObject parent, string name, bool coins, int order)
    {
        var plate = new SceneObject(name, parent) { SortingOrder = order };
        SceneArt.Rounded(plate, "Rim", new Vector2(380f, 96f), 48f, C("#fde68a"), C("#b45309"), Vector3.Zero, order);
        // The face is 16 units smaller than the rim both ways, which leaves a gold edge of 8 all
        // round. Both radii are half the height, 48 and 40, so the ends are full half circles.
        SceneArt.Rounded(plate, "Face", new Vector2(364f, 80f), 40f, coins ? C("#3b0764") : C("#082f49"), C("#0b0418"), new Vector3(0f, 0f, -0.01f), order + 1);
        // Sits 36 units right of the centre to leave room for the icon at -140.
        var text = SceneArt.Label(plate, "Amount", "0", 50f, coins ? C("#fde047") : C("#a5f3fc"), new Vector3(36f, 0f, -0.03f), order + 4);
        text.OutlineWidth = 4f;
        text.OutlineColor = C("#1e1b4b");
        var icon = new SceneObject("Icon", plate) { LocalPosition = new Vector3(-140f, 0f, -0.02f), SortingOrder = order + 2 };
        if (coins)
        {
            SceneArt.Coin(icon, 70f, 58f, 36f, C("#fff1a8"), C("#b45309"), order + 2);
        }
        else
        {
            Gem(icon, 1.2f, order + 2, 0);
        }

        return plate;
    }

    /// <summary>An empty object at <paramref name="at"/>: a place the scene reads.</summary>
    public static SceneObject Marker(SceneObject parent, string name, Vector3 at) => new(name, parent) { LocalPosition = at };

    /// <summary>Every drawn part under <paramref name="node"/> transparent, keeping its colour: the scene fades them in.</summary>
    public static void Hide(SceneObject node)
    {
        // Inactive children are included, so a part that is switched off now does not appear at
        // full strength when it is switched on later.
        foreach (var drawn in node.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = drawn.Tint with { A = 0f };
        }
    }

    public static Color C(string hex) => SceneArt.Hex(hex);

    private static void Bands(SceneObject parent, float s, int order, float y, float height)
    {
        foreach (var x in new[] { -110f, 110f })
        {
            // The strap is 12 units longer than the part it binds, so 6 stick out at either end at
            // scale 1.
            SceneArt.Rounded(parent, "Band" + x, new Vector2(26f, height + 12f) * s, 6f * s, C("#fde68a"), C("#b45309"), new Vector3(x * s, y * s, -0.02f), order);
        }
    }

    private static void Lock(SceneObject parent, float s, Vector3 at, int order)
    {
        // The position is used as given, so it must already be scaled; the scale here sizes the
        // lock's own parts.
        var holder = new SceneObject("Lock", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(holder, "Plate", new Vector2(56f, 64f) * s, 12f * s, C("#fde047"), C("#a16207"), Vector3.Zero, order);
        SceneArt.Ball(holder, "Hole", new Vector2(14f, 14f) * s, C("#3f1d0b"), C("#140700"), new Vector3(0f, 6f * s, -0.01f), order + 1);
        SceneArt.Rounded(holder, "Slot", new Vector2(6f, 18f) * s, 3f * s, C("#3f1d0b"), C("#140700"), new Vector3(0f, -8f * s, -0.01f), order + 1);
    }
}
