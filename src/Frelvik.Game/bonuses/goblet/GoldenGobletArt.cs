/*
 * Draws the bonus's pictures from simple shapes at run time, so that sprite views can show them by
 * name. Ensure is the way in: it looks in the atlas for one known sprite and, when that is
 * missing, gives PickArt.Bake a name, a picture size and a drawing method for one picture after
 * another. The drawing methods place shapes around the picture's centre with y pointing up, and
 * the layer numbers they pass decide which shape covers which. Only constant sizes and colours are
 * held here; the atlas is what remembers that the bake has been done.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Goblet;

/// <summary>
/// The golden goblet's sprites, drawn in code and baked once into <see cref="GROUP"/>: the goblet,
/// its glows, the three contents, the vial, the queen's four faces and the mirror's glows, the
/// turn labels and the skull of a life.
/// </summary>
public static class GoldenGobletArt
{
    public const string GROUP = "GoldenGoblet";
    public const string GOBLET = "goblet";
    public const string VIAL = "poison_vial";
    public const string DROP = "poison_drop";
    public const string SKULL = "life_skull";

    /// <summary>
    /// Picture sizes, shared with GoldenGobletTemplates, which shows the sprites at these sizes or
    /// scales from them. Drawing offsets count from the centre, so a goblet shape has 95 to either
    /// side and 125 above and below.
    /// </summary>
    public static readonly Vector2 GobletSize = new(190f, 250f);
    public static readonly Vector2 ContentSize = new(130f, 110f);
    public static readonly Vector2 QueenSize = new(300f, 360f);
    public static readonly Vector2 LabelSize = new(520f, 120f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Skin = SceneArt.Hex("#f6d7c3");
    private static readonly Color Poison = SceneArt.Hex("#7CFC6a");

    /// <summary>
    /// Bakes the set unless it is already in the atlas, so calling it again costs one lookup. It
    /// throws on a null engine before touching anything.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // One sprite, the skull content, stands for the whole set here. Removing or renaming that
        // bake without changing this test would make later calls bake everything again.
        if (engine.Atlas.TryGet(GoldenGobletAnimationScript.CONTENT_SKULL, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("GoldenGobletArtBakes");
        PickArt.Bake(engine, holder, GROUP, GOBLET, GobletSize, Goblet);
        PickArt.Bake(engine, holder, GROUP, "frame_goblet_blue", GobletSize, root => Glow(root, GobletSize, SceneArt.Hex("#4cc9f0")));
        PickArt.Bake(engine, holder, GROUP, "frame_goblet_gold", GobletSize, root => Glow(root, GobletSize, Gold));
        // The size appears twice because Glow scales its ellipses from the size it is given, not
        // from the picture. The two values have to agree, or the glow would no longer sit inside
        // the border.
        PickArt.Bake(engine, holder, GROUP, "frame_mirror_blue", QueenSize + new Vector2(80f, 80f), root => Glow(root, QueenSize + new Vector2(80f, 80f), SceneArt.Hex("#4cc9f0")));
        PickArt.Bake(engine, holder, GROUP, "frame_mirror_green", QueenSize + new Vector2(80f, 80f), root => Glow(root, QueenSize + new Vector2(80f, 80f), Poison));
        PickArt.Bake(engine, holder, GROUP, GoldenGobletAnimationScript.CONTENT_GOLD, ContentSize, root => Grapes(root, Gold, GoldDeep));
        PickArt.Bake(engine, holder, GROUP, GoldenGobletAnimationScript.CONTENT_SILVER, ContentSize, root => Grapes(root, SceneArt.Hex("#e8ecf4"), SceneArt.Hex("#7a8496")));
        // The skull as a goblet's content and the skull of a life share one drawing: full scale
        // with a green glow here, 0.6 with a pink glow on the 80 by 80 picture below, where the
        // glow shrinks to 72 by 66.
        PickArt.Bake(engine, holder, GROUP, GoldenGobletAnimationScript.CONTENT_SKULL, ContentSize, root => Skull(root, 1f, Poison));
        PickArt.Bake(engine, holder, GROUP, SKULL, new Vector2(80f, 80f), root => Skull(root, 0.6f, SceneArt.Hex("#ff5d8f")));
        PickArt.Bake(engine, holder, GROUP, VIAL, new Vector2(80f, 150f), Vial);
        PickArt.Bake(engine, holder, GROUP, DROP, new Vector2(36f, 48f), root => SceneArt.Ball(root, "Drop", new Vector2(26f, 36f), Poison, SceneArt.Hex("#1f7a1a"), Vector3.Zero, 0));
        // The number beside a name is the mood that Queen switches on. GoldenGobletTemplates
        // repeats "queen_natural" as plain text, so a rename has to be made there too.
        foreach (var (name, mood) in new[] { ("queen_natural", 0), ("queen_happy", 1), ("queen_pick", 2), ("queen_angry", 3) })
        {
            PickArt.Bake(engine, holder, GROUP, name, QueenSize, root => Queen(root, mood));
        }

        // The words are baked into the pictures, so changing a text here has no effect once the
        // atlas holds the set.
        foreach (var (name, text, colour) in new[]
        {
            ("queen_turn", "QUEEN'S TURN", SceneArt.Hex("#8e44ad")),
            ("your_turn", "YOUR TURN!", SceneArt.Hex("#1e8449")),
            ("queen_win", "THE QUEEN DRINKS GRAPES", SceneArt.Hex("#8e44ad")),
            ("you_win", "GRAPES! YOU WIN", SceneArt.Hex("#b9770e")),
            ("queen_poisoned", "THE QUEEN IS POISONED!", SceneArt.Hex("#117a65")),
            ("you_poisoned", "POISON! A LIFE IS LOST", SceneArt.Hex("#922b21")),
        })
        {
            PickArt.Bake(engine, holder, GROUP, name, LabelSize, root => Label(root, text, colour));
        }
    }

    /// <summary>
    /// Builds the goblet from the ground up: shadow, foot, stem, knot, bowl, lip, jewels, shine.
    /// Higher layers hide the joints of the lower ones.
    /// </summary>
    private static void Goblet(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(150f, 30f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -112f, 0f), 0, 10f);
        SceneArt.Ball(root, "Foot", new Vector2(120f, 30f), Gold, GoldDeep, new Vector3(0f, -100f, 0f), 1);
        // The stem reaches from -95 to -5 and the bowl starts at -25, so the bowl, one layer
        // higher, covers the top 20 units and no gap shows.
        SceneArt.Rounded(root, "Stem", new Vector2(26f, 90f), 10f, Gold, GoldDeep, new Vector3(0f, -50f, 0f), 1);
        SceneArt.Ball(root, "Knot", new Vector2(44f, 26f), SceneArt.Lighter(Gold, 0.3f), GoldDeep, new Vector3(0f, -40f, 0f), 2);
        SceneArt.Ball(root, "Bowl", new Vector2(160f, 130f), Gold, GoldDeep, new Vector3(0f, 40f, 0f), 2);
        SceneArt.Rounded(root, "Lip", new Vector2(168f, 24f), 12f, SceneArt.Lighter(Gold, 0.4f), Gold, new Vector3(0f, 98f, 0f), 3);
        SceneArt.Ball(root, "Ruby", new Vector2(30f, 30f), SceneArt.Hex("#ff4d6d"), SceneArt.Hex("#8a0a2a"), new Vector3(0f, 40f, 0f), 4);
        SceneArt.Ball(root, "Sapphire", new Vector2(20f, 20f), SceneArt.Hex("#4cc9f0"), SceneArt.Hex("#0a3a6a"), new Vector3(-46f, 48f, 0f), 4);
        SceneArt.Ball(root, "Emerald", new Vector2(20f, 20f), SceneArt.Hex("#2ee6a6"), SceneArt.Hex("#067a55"), new Vector3(46f, 48f, 0f), 4);
        SceneArt.Shine(root, new Vector2(22f, 80f), new Vector3(-48f, 40f, 0f), 5, 0.55f, 10f);
    }

    /// <summary>
    /// A soft ellipse with a brighter ring inside it, both scaled from the picture size. For a
    /// goblet of 190 by 250 the ellipse is about 137 by 180 with an edge of 19, and the free margin
    /// at each side is about 27.
    /// </summary>
    private static void Glow(SceneObject root, Vector2 size, Color colour)
    {
        // Kept well inside the picture: a soft edge cut by the picture's border would show as a box.
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, size * 0.72f, colour.WithAlpha(0.7f), Vector3.Zero, 0, size.X * 0.1f);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, size * 0.66f, 6f, SceneArt.Lighter(colour, 0.5f).WithAlpha(0.8f), Vector3.Zero, 1);
    }

    /// <summary>
    /// Nine overlapping berries in rows of 3, 3, 2 and 1, under a tilted leaf. The two colours
    /// alone tell gold grapes from silver ones.
    /// </summary>
    private static void Grapes(SceneObject root, Color light, Color dark)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(120f, 100f), light.WithAlpha(0.5f), Vector3.Zero, 0, 20f);
        // Each pair is a berry count and the height of that row, from top to bottom.
        var rows = new[] { (3, 26f), (3, 4f), (2, -18f), (1, -38f) };
        foreach (var (count, y) in rows)
        {
            for (var i = 0; i < count; i++)
            {
                // Centres the row on x = 0 whatever its count: three berries land at -24, 0 and
                // 24, two at -12 and 12, one at 0. The step of 24 is less than the berry's 28, so
                // neighbours overlap by 4.
                var x = (i - ((count - 1) / 2f)) * 24f;
                SceneArt.Ball(root, "Grape", new Vector2(28f, 28f), light, dark, new Vector3(x, y, 0f), 1);
            }
        }

        SceneArt.Rounded(root, "Leaf", new Vector2(40f, 16f), 8f, SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), new Vector3(14f, 46f, 0f), 2).Object.LocalEulerAngles = new Vector3(0f, 0f, 20f);
    }

    /// <summary>
    /// Sizes, offsets, corner radius and glow edge are all multiplied by the scale, which keeps the
    /// proportions. A new part needs the same treatment or it will drift on the small life skull.
    /// </summary>
    private static void Skull(SceneObject root, float scale, Color glow)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(120f, 110f) * scale, glow.WithAlpha(0.55f), Vector3.Zero, 0, 20f * scale);
        SceneArt.Ball(root, "Head", new Vector2(76f, 70f) * scale, SceneArt.Hex("#fbfbf0"), SceneArt.Hex("#a8a89a"), new Vector3(0f, 8f * scale, 0f), 1);
        SceneArt.Rounded(root, "Jaw", new Vector2(44f, 24f) * scale, 8f * scale, SceneArt.Hex("#f0f0e0"), SceneArt.Hex("#a8a89a"), new Vector3(0f, -26f * scale, 0f), 1);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(20f, 22f) * scale, SceneArt.Hex("#2a1a2a"), new Vector3(side * 16f * scale, 10f * scale, 0f), 2);
        }

        SceneArt.Shape(root, "Nose", ShapeKind.Ellipse, new Vector2(8f, 12f) * scale, SceneArt.Hex("#2a1a2a"), new Vector3(0f, -6f * scale, 0f), 2);
    }

    /// <summary>
    /// The neck ends at y = 55. The cork and the pouring point in GoldenGobletTemplates are placed
    /// just above that, at 62 and 60, so moving the neck means moving them as well.
    /// </summary>
    private static void Vial(SceneObject root)
    {
        SceneArt.Ball(root, "Flask", new Vector2(70f, 80f), SceneArt.Hex("#b8f5b0").WithAlpha(0.8f), SceneArt.Hex("#1f7a1a"), new Vector3(0f, -30f, 0f), 0);
        SceneArt.Ball(root, "Poison", new Vector2(58f, 50f), Poison, SceneArt.Hex("#1f7a1a"), new Vector3(0f, -40f, 0f), 1);
        SceneArt.Rounded(root, "Neck", new Vector2(26f, 50f), 8f, SceneArt.Hex("#d8ffd0").WithAlpha(0.8f), SceneArt.Hex("#5aa050"), new Vector3(0f, 30f, 0f), 1);
        SceneArt.Shine(root, new Vector2(10f, 30f), new Vector3(-16f, -24f, 0f), 2, 0.7f, 10f);
    }

    // A stylised queen: dark hair, a tall crown, and a face whose brows and mouth tell her mood.
    private static void Queen(SceneObject root, int mood)
    {
        // The mood picks the mist's base colour; any number other than 1, 2 or 3 falls back to the
        // natural look here and in the mouth below.
        var back = mood switch
        {
            1 => SceneArt.Hex("#ffe680"),
            3 => SceneArt.Hex("#7CFC6a"),
            2 => SceneArt.Hex("#a0d8ff"),
            _ => SceneArt.Hex("#c9b6ff"),
        };
        // A corner radius of 150 is half the width of 300, so the top and bottom become half
        // circles. The mirror's gilt frame is rounded by the same rule.
        SceneArt.Rounded(root, "Mist", new Vector2(300f, 360f), 150f, SceneArt.Lighter(back, 0.4f), SceneArt.Darker(back, 0.45f), Vector3.Zero, 0);
        SceneArt.Ball(root, "Hair", new Vector2(210f, 250f), SceneArt.Hex("#3a1a4a"), SceneArt.Hex("#14051c"), new Vector3(0f, -10f, 0f), 1);
        SceneArt.Rounded(root, "Neck", new Vector2(56f, 60f), 20f, Skin, SceneArt.Darker(Skin, 0.2f), new Vector3(0f, -110f, 0f), 2);
        // The gown spans -200 to -120 and so runs past the picture's lower edge at -180, leaving
        // no strip of mist beneath it.
        SceneArt.Rounded(root, "Gown", new Vector2(230f, 80f), 40f, SceneArt.Hex("#8e1a4a"), SceneArt.Hex("#4a0a24"), new Vector3(0f, -160f, 0f), 3);
        SceneArt.Ball(root, "Face", new Vector2(140f, 170f), Skin, SceneArt.Darker(Skin, 0.15f), new Vector3(0f, 0f, 0f), 3);
        SceneArt.Rounded(root, "Crown", new Vector2(120f, 44f), 8f, Gold, GoldDeep, new Vector3(0f, 104f, 0f), 4);
        for (var i = -1; i <= 1; i++)
        {
            // Turned by 45 degrees, the spike reaches from about 109 to 155. Its lower corner
            // sinks into the crown band, which ends at 126, so the two look joined.
            var spike = SceneArt.Rounded(root, "Spike", new Vector2(26f, 40f), 6f, Gold, GoldDeep, new Vector3(i * 42f, 132f, 0f), 4);
            spike.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            SceneArt.Ball(root, "Jewel", new Vector2(16f, 16f), SceneArt.Hex("#ff4d6d"), SceneArt.Hex("#8a0a2a"), new Vector3(i * 42f, 104f, 0f), 5);
        }

        // Only the angry and happy moods move the brows; natural and pick give 0, which leaves
        // both ends of both brows at y = 42.
        var brow = mood == 3 ? 14f : mood == 1 ? -6f : 0f;
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(26f, mood == 2 ? 12f : 20f), SceneArt.Hex("#1a1030"), new Vector3(side * 32f, 20f, 0f), 5);
            // The 5 is added after mirroring, so the glints sit at -27 and 37, right of both eye
            // centres, as if lit from one side.
            SceneArt.Shape(root, "Glint", ShapeKind.Ellipse, new Vector2(8f, 8f), Color.White, new Vector3((side * 32f) + 5f, 24f, 0f), 6);
            SceneArt.Line(root, "Brow", new Vector2(side * 48f, 42f + (side * brow * 0.5f)), new Vector2(side * 16f, 42f - (side * brow * 0.5f) + brow), 5f, SceneArt.Hex("#3a1a4a"), 6);
            SceneArt.Feathered(root, "Blush", ShapeKind.Ellipse, new Vector2(30f, 18f), SceneArt.Hex("#ff8fa3").WithAlpha(0.6f), new Vector3(side * 44f, -10f, 0f), 4, 8f);
        }

        // The angles choose the part of an ellipse that is drawn: the lower part curves up into a
        // smile, 20 to 160 takes the upper part for a frown, and 0 to 360 closes into an open
        // mouth. The frown's centre is lowered to -56 so that its peak, 14 higher, stays at mouth
        // height.
        var mouth = mood switch
        {
            1 => SceneArt.Arc(new Vector2(0f, -30f), new Vector2(30f, 18f), 200f, 340f, 10),
            3 => SceneArt.Arc(new Vector2(0f, -56f), new Vector2(26f, 14f), 20f, 160f, 10),
            2 => SceneArt.Arc(new Vector2(0f, -40f), new Vector2(12f, 10f), 0f, 360f, 14),
            _ => SceneArt.Arc(new Vector2(0f, -34f), new Vector2(22f, 8f), 210f, 330f, 8),
        };
        SceneArt.Stroke(root, "Mouth", mouth, 6f, SceneArt.Hex("#c0392b"), 6);
    }

    /// <summary>
    /// A pill-shaped ribbon with a gold rim: the radius of 48 is half the height of 96. It leaves
    /// 10 free at the sides and 12 above and below within LabelSize. The text does not resize the
    /// ribbon, so a longer one needs checking by eye.
    /// </summary>
    private static void Label(SceneObject root, string text, Color colour)
    {
        SceneArt.Rounded(root, "Ribbon", new Vector2(500f, 96f), 48f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), Vector3.Zero, 0);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(500f, 96f), 5f, Gold, Vector3.Zero, 1, 48f);
        var label = SceneArt.Label(root, "Text", text, 42f, SceneArt.Hex("#fffbe0"), Vector3.Zero, 2);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Darker(colour, 0.6f);
    }
}
