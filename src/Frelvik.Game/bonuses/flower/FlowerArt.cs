/*
 * Draws the flower game's sprites from simple shapes and bakes them into the engine's atlas under
 * names the symbols can look up. Ensure is the entry point: it returns at once if the art is
 * already there, and otherwise makes one holder and bakes each picture through a drawing method
 * that fills the root it is handed. Those methods keep no state and share the Kinds palette and
 * the gold colours. Inside a picture, the last layer number decides what lies on top.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>
/// The flower game's sprites, drawn in code and baked once into <see cref="GROUP"/>: the field's
/// collection (<see cref="FIELD"/> + "symbol0" to "symbol6": four blossoms, the rainbow wild, the
/// golden extra bonus and the closed bud), the row's collection (<see cref="ROW"/> + "symbol0" to
/// "symbol4": the wasp, three treats and the hidden leaf) and the bars' four gems.
/// </summary>
public static class FlowerArt
{
    public const string GROUP = "FlowerField";
    /// <summary>
    /// Field and row sprites use the same SpriteFor names, so these two prefixes are what keep
    /// "symbol0" the blossom apart from "symbol0" the wasp.
    /// </summary>
    public const string FIELD = "flower_";
    public const string ROW = "flowerrow_";
    public const string GEM = "flower_gem";

    public static readonly Vector2 FlowerSize = new(150f, 150f);
    public static readonly Vector2 GemSize = new(60f, 60f);

    /// <summary>
    /// The index is the blossom's symbol number and also the gem's suffix. The loops and the wild's
    /// colour cycle count on four entries.
    /// </summary>
    public static readonly Color[] Kinds = [SceneArt.Hex("#ff4d6d"), SceneArt.Hex("#4cc9f0"), SceneArt.Hex("#ffd166"), SceneArt.Hex("#c77dff")];

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // One sprite stands for the whole set: when the closed bud is found in the atlas, nothing
        // is baked again, which makes repeated calls cheap.
        if (engine.Atlas.TryGet(FIELD + FlowersSymbolFirstStage.HIDDEN_SPRITE, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("FlowerArtBakes");
        for (var i = 0; i < 4; i++)
        {
            // Blossom and gem take the same colour, so a bar's gem matches the flower with the
            // same index.
            var colour = Kinds[i];
            PickArt.Bake(engine, holder, GROUP, FIELD + FlowerSymbol.SpriteFor(i), FlowerSize, root => Blossom(root, colour, 5 + i));
            PickArt.Bake(engine, holder, GROUP, GEM + i, GemSize, root => Gem(root, colour));
        }

        // Numbers 4 and 5 carry on from the four blossoms above, so these indexes must stay in
        // step with the symbol numbers used by the field.
        PickArt.Bake(engine, holder, GROUP, FIELD + FlowerSymbol.SpriteFor(4), FlowerSize, Wild);
        PickArt.Bake(engine, holder, GROUP, FIELD + FlowerSymbol.SpriteFor(5), FlowerSize, Extra);
        PickArt.Bake(engine, holder, GROUP, FIELD + FlowersSymbolFirstStage.HIDDEN_SPRITE, FlowerSize, Bud);
        PickArt.Bake(engine, holder, GROUP, ROW + FlowerSymbol.SpriteFor(0), FlowerSize, Wasp);
        // The digit is painted into the picture as fixed text and isn't read from any scoring
        // value.
        PickArt.Bake(engine, holder, GROUP, ROW + FlowerSymbol.SpriteFor(1), FlowerSize, root => Treat(root, SceneArt.Hex("#ff4d6d"), "1"));
        PickArt.Bake(engine, holder, GROUP, ROW + FlowerSymbol.SpriteFor(2), FlowerSize, root => Treat(root, SceneArt.Hex("#4cc9f0"), "2"));
        PickArt.Bake(engine, holder, GROUP, ROW + FlowerSymbol.SpriteFor(3), FlowerSize, root => Treat(root, Gold, "3"));
        PickArt.Bake(engine, holder, GROUP, ROW + FlowersSymbolSecondStage.HIDDEN_SPRITE, FlowerSize, Leaf);
    }

    private static void Blossom(SceneObject root, Color colour, int petals)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), colour.WithAlpha(0.35f), Vector3.Zero, 0, 30f);
        for (var p = 0; p < petals; p++)
        {
            // Spreads the petals evenly round the circle; five petals stand 72 degrees apart.
            var a = p * MathF.Tau / petals;
            var petal = SceneArt.Ball(root, "Petal" + p, new Vector2(52f, 70f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.25f), new Vector3(MathF.Cos(a) * 36f, MathF.Sin(a) * 36f, 0f), 1);
            // A petal is drawn upright, taller than wide, so 90 degrees are taken off to point its
            // long side outwards. The first petal, at angle 0 on the right, is turned to -90 and
            // lies flat. Its tip reaches 36 + 35 = 71 units, just inside the sprite's half width
            // of 75.
            petal.Object.LocalEulerAngles = new Vector3(0f, 0f, (a * 180f / MathF.PI) - 90f);
        }

        SceneArt.Ball(root, "Heart", new Vector2(44f, 44f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#e0a000"), Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(12f, 16f), new Vector3(-8f, 8f, 0f), 3, 0.8f, -30f);
    }

    private static void Wild(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), Color.White.WithAlpha(0.5f), Vector3.Zero, 0, 30f);
        for (var p = 0; p < 8; p++)
        {
            var a = p * MathF.Tau / 8f;
            // Eight petals over four colours, so petals p and p + 4, which face each other, match
            // and every blossom colour appears twice.
            var colour = Kinds[p % 4];
            var petal = SceneArt.Ball(root, "Petal" + p, new Vector2(46f, 68f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.2f), new Vector3(MathF.Cos(a) * 38f, MathF.Sin(a) * 38f, 0f), 1);
            petal.Object.LocalEulerAngles = new Vector3(0f, 0f, (a * 180f / MathF.PI) - 90f);
        }

        SceneArt.Ball(root, "Heart", new Vector2(58f, 58f), Color.White, SceneArt.Hex("#b0b8d0"), Vector3.Zero, 2);
        var text = SceneArt.Label(root, "Wild", "WILD", 22f, SceneArt.Hex("#7a2aa0"), Vector3.Zero, 3);
        text.OutlineWidth = 2f;
        text.OutlineColor = Color.White;
    }

    /// <summary>
    /// Uses gold instead of a Kinds colour, so it can't be taken for one of the four blossoms.
    /// </summary>
    private static void Extra(SceneObject root)
    {
        SceneArt.Rays(new SceneObject("Rays", root), 12, 80f, 30f, 10f, Gold, 0.6f, 0.4f, 0);
        SceneArt.Ball(root, "Sun", new Vector2(100f, 100f), SceneArt.Lighter(Gold, 0.3f), GoldDeep, Vector3.Zero, 1);
        var text = SceneArt.Label(root, "Text", "BONUS", 26f, SceneArt.Hex("#fffbe0"), Vector3.Zero, 2);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#6a3000");
    }

    private static void Bud(SceneObject root)
    {
        SceneArt.Rounded(root, "Stem", new Vector2(12f, 70f), 6f, SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), new Vector3(0f, -40f, 0f), 0);
        // The sign mirrors both the offset and the tilt, giving a left and a right leaf from one
        // set of numbers.
        foreach (var side in new[] { -1f, 1f })
        {
            var leaf = SceneArt.Ball(root, "Leaf" + side, new Vector2(50f, 26f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), new Vector3(side * 24f, -38f, 0f), 1);
            leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 25f);
        }

        SceneArt.Ball(root, "Bud", new Vector2(86f, 100f), SceneArt.Hex("#ff9fb8"), SceneArt.Hex("#b0305a"), new Vector3(0f, 14f, 0f), 2);
        // Lies over the lower part of the bud, from -42 to 2 against the bud's -36 to 64, and
        // hides where it meets the stem. The question mark goes one layer higher still.
        SceneArt.Ball(root, "Sepal", new Vector2(90f, 44f), SceneArt.Hex("#4cc070"), SceneArt.Hex("#137a3a"), new Vector3(0f, -20f, 0f), 3);
        SceneArt.Label(root, "Mark", "?", 48f, Color.White, new Vector3(0f, 24f, 0f), 4).OutlineWidth = 3f;
    }

    /// <summary>
    /// Has its own smaller measures because it is baked at 60 by 60 rather than 150 by 150; the
    /// glow fills that square exactly.
    /// </summary>
    private static void Gem(SceneObject root, Color colour)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(60f, 60f), colour.WithAlpha(0.5f), Vector3.Zero, 0, 12f);
        SceneArt.Ball(root, "Body", new Vector2(42f, 46f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.35f), Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(10f, 16f), new Vector3(-8f, 8f, 0f), 2, 0.8f, -30f);
    }

    private static void Wasp(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(140f, 140f), SceneArt.Hex("#ff3030").WithAlpha(0.35f), Vector3.Zero, 0, 30f);
        // The wings sit one layer below the body, which covers their inner edges, while stripes
        // and head go above it.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Wing" + side, new Vector2(50f, 60f), Color.White.WithAlpha(0.8f), SceneArt.Hex("#a0c0ff").WithAlpha(0.6f), new Vector3(side * 26f, 36f, 0f), 1);
        }

        SceneArt.Ball(root, "Body", new Vector2(70f, 90f), SceneArt.Hex("#ffd000"), SceneArt.Hex("#a07000"), new Vector3(0f, -4f, 0f), 2);
        foreach (var y in new[] { 12f, -14f })
        {
            SceneArt.Rounded(root, "Stripe", new Vector2(66f, 12f), 6f, SceneArt.Hex("#1a1a1a"), SceneArt.Hex("#1a1a1a"), new Vector3(0f, y, 0f), 3);
        }

        // Reaches from 32 to 72, so it overlaps the body's top at 41 and still fits within the
        // sprite's upper edge at 75.
        SceneArt.Ball(root, "Head", new Vector2(44f, 40f), SceneArt.Hex("#2a2a2a"), SceneArt.Hex("#000000"), new Vector3(0f, 52f, 0f), 3);
    }

    /// <summary>
    /// Takes the points as text and puts the plus sign in front, so "2" shows as "+2". The outline
    /// is a dark shade of the drop's own colour, which keeps the white text readable on it.
    /// </summary>
    private static void Treat(SceneObject root, Color colour, string points)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(140f, 140f), colour.WithAlpha(0.45f), Vector3.Zero, 0, 30f);
        SceneArt.Ball(root, "Drop", new Vector2(90f, 96f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.3f), Vector3.Zero, 1);
        var label = SceneArt.Label(root, "Points", "+" + points, 40f, Color.White, Vector3.Zero, 2);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Darker(colour, 0.6f);
    }

    private static void Leaf(SceneObject root)
    {
        SceneArt.Ball(root, "Leaf", new Vector2(120f, 130f), SceneArt.Hex("#6af59a"), SceneArt.Hex("#137a3a"), Vector3.Zero, 0);
        // Ends at 56 units either way, short of the leaf's 65, so the line stays inside the leaf;
        // the mark is drawn over it.
        SceneArt.Line(root, "Vein", new Vector2(0f, -56f), new Vector2(0f, 56f), 4f, SceneArt.Hex("#0b4a22"), 1);
        SceneArt.Label(root, "Mark", "?", 56f, Color.White, Vector3.Zero, 2).OutlineWidth = 3f;
    }
}
