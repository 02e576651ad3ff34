/*
 * Builds the fairy glade's scenery from code-drawn shapes: a vine of five lanterns, a plaque with
 * a number, and leafy covers. Each method hangs its shapes under the scene object it is given and
 * returns the piece a caller still has to work with: the lamps, the number label or the cover's
 * plate. Nothing is kept between calls. Stacking comes from the passed order plus small offsets,
 * and parts meant to lie in front also get a lower z, so both values should be changed together.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.CollectReveal.Themes;

public static partial class FairyGladeTemplates
{
    /// <summary>How far apart the lanterns hang on their vine.</summary>
    public const float LANTERN_SPACING = 150f;

    // A twisting vine with five glass lanterns; each has a dim "Unlit" and a glowing "Lit" face.
    private static RevealLamp[] LanternVine(SceneObject bar, int order)
    {
        // Five spacings make 750, so the vine is 830 wide and reaches 415 to each side, well past
        // the outer lanterns at 300.
        var width = LANTERN_SPACING * 5f;
        SceneArt.Rounded(bar, "Vine", new Vector2(width + 80f, 16f), 8f, C("#65a30d"), C("#365314"), new Vector3(0f, 26f, 0f), order);
        for (var i = 0; i < 12; i++)
        {
            // Twelve leaves leave eleven gaps of 810 / 11, about 73.6, so x runs from -405 to 405
            // and the end leaves sit just inside the vine's tips.
            var x = -((width + 60f) / 2f) + (i * ((width + 60f) / 11f));
            // Even leaves sit at y 36 and odd ones at 16, 10 above and below the vine's centre at
            // 26, with opposite tilts.
            var leaf = new SceneObject("VineLeaf" + i, bar) { LocalPosition = new Vector3(x, 36f + ((i % 2) * -20f), -0.1f), LocalEulerAngles = new Vector3(0f, 0f, i % 2 == 0 ? 30f : -30f), SortingOrder = order + 1 };
            leaf.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(34f, 16f), Color = C("#86efac"), GradientBottom = C("#166534") });
        }

        var lamps = new RevealLamp[5];
        for (var i = 0; i < lamps.Length; i++)
        {
            // Subtracting 2 centres the row: x is -300, -150, 0, 150, 300. The hook's top at 44
            // meets the vine's centre line, since -18 + 44 = 26; moving the lantern means changing
            // the hook too.
            var lantern = new SceneObject("Lantern" + (i + 1), bar) { LocalPosition = new Vector3((i - 2) * LANTERN_SPACING, -18f, -0.2f), SortingOrder = order + 2 };
            SceneArt.Line(lantern, "Hook", new Vector2(0f, 44f), new Vector2(0f, 26f), 3f, C("#a16207"), order + 2);
            SceneArt.Rounded(lantern, "Cap", new Vector2(40f, 12f), 5f, C("#fcd34d"), C("#92400e"), new Vector3(0f, 22f, 0f), order + 3);
            SceneArt.Rounded(lantern, "Base", new Vector2(44f, 10f), 5f, C("#fcd34d"), C("#92400e"), new Vector3(0f, -26f, 0f), order + 3);
            // Both faces take their names from RevealLamp's constants and share the glass's size
            // and place, so a change of face does not shift the lantern.
            var unlit = new SceneObject(RevealLamp.UNLIT_CHILD, lantern) { SortingOrder = order + 2 };
            SceneArt.Rounded(unlit, "Glass", new Vector2(36f, 42f), 12f, C("#334155").WithAlpha(0.85f), C("#0f172a").WithAlpha(0.9f), Vector3.Zero, order + 2);
            SceneArt.Shine(unlit, new Vector2(8f, 26f), new Vector3(-8f, 4f, -0.05f), order + 3, 0.35f, 0f);
            var lit = new SceneObject(RevealLamp.LIT_CHILD, lantern) { SortingOrder = order + 2 };
            SceneArt.Feathered(lit, "Glow", ShapeKind.Ellipse, new Vector2(120f, 120f), C("#fde68a").WithAlpha(0.75f), new Vector3(0f, 0f, 0.05f), order + 1, 40f);
            SceneArt.Rounded(lit, "Glass", new Vector2(36f, 42f), 12f, C("#fef9c3"), C("#f59e0b"), Vector3.Zero, order + 2);
            SceneArt.Ball(lit, "Flame", new Vector2(14f, 22f), Color.White, C("#fb923c"), new Vector3(0f, -2f, -0.05f), order + 3);
            // Added after both faces exist, then given the unlit id, so all five lamps start from
            // the same state.
            var lamp = lantern.Add(new RevealLamp());
            lamp.SetSpriteById(SymbolCollectAndRevealSideExperienceDisplayer.UNLIT);
            lamps[i] = lamp;
        }

        return lamps;
    }

    // A carved wooden plaque with "WAYS" under the number.
    private static TextLabel WaysPlaque(SceneObject ways, int order)
    {
        SceneArt.Feathered(ways, "Glow", ShapeKind.RoundedRectangle, new Vector2(250f, 130f), C("#bbf7d0").WithAlpha(0.4f), Vector3.Zero, order, 26f);
        SceneArt.Rounded(ways, "Wood", new Vector2(220f, 104f), 26f, C("#a16207"), C("#422006"), new Vector3(0f, 0f, -0.1f), order + 1);
        SceneArt.Outline(ways, "Rim", ShapeKind.RoundedRectangle, new Vector2(220f, 104f), 5f, C("#84cc16"), new Vector3(0f, 0f, -0.2f), order + 2, 26f);
        // The text here is only a starting value; this label is the one returned, so the caller
        // can change the number while the caption stays.
        var number = SceneArt.Label(ways, "Number", "243", 52f, C("#fef9c3"), new Vector3(0f, 12f, -0.3f), order + 3);
        number.OutlineWidth = 4f;
        number.OutlineColor = C("#3f2a0a");
        var caption = SceneArt.Label(ways, "Caption", "WAYS", 24f, C("#bbf7d0"), new Vector3(0f, -30f, -0.3f), order + 3);
        caption.OutlineWidth = 2f;
        caption.OutlineColor = C("#14532d");
        return number;
    }

    // One cover: a cluster of overlapping leaves over a dark moss plate, sized to a 200-unit cell; the plate is the cover's drawn root.
    private static Renderable LeafCluster(SceneObject parent, int index, int order)
    {
        var cover = new SceneObject("Leaf" + index, parent) { SortingOrder = order };
        // The plate is a component of the cover object itself, so the blades and the rim are
        // children of the object that carries the returned renderable.
        var plate = cover.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(196f, 196f), Color = C("#14532d"), GradientBottom = C("#052e16"), CornerRadius = 26f });
        // The seed depends only on the index, so a cover gets the same leaves each time it is
        // built. The draws go x, y, then angle; adding or reordering one changes the leaves after
        // it.
        var random = new SeededRandom((ulong)(17 + index));
        for (var i = 0; i < 9; i++)
        {
            // A draw from 0 to 1 becomes an offset from -65 to 65. Blades share one sorting order,
            // so z steps from -0.01 to -0.09 to lay each over the one before.
            var at = new Vector3((random.NextFloat() * 130f) - 65f, (random.NextFloat() * 130f) - 65f, -0.01f * (i + 1));
            var leaf = new SceneObject("Blade" + i, cover) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, random.NextFloat() * 360f), SortingOrder = order + 1 };
            var light = i % 3 == 0 ? C("#a3e635") : i % 3 == 1 ? C("#4ade80") : C("#22c55e");
            leaf.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(110f, 52f), Color = light, GradientBottom = C("#166534") });
            SceneArt.Line(leaf, "Vein", new Vector2(-48f, 0f), new Vector2(48f, 0f), 3f, C("#dcfce7").WithAlpha(0.6f), order + 2);
        }

        // At z -0.2 and order + 3 the rim stays in front of the last blade (-0.09) and the veins
        // (order + 2).
        SceneArt.Outline(cover, "Rim", ShapeKind.RoundedRectangle, new Vector2(196f, 196f), 4f, C("#65a30d").WithAlpha(0.8f), new Vector3(0f, 0f, -0.2f), order + 3, 26f);
        return plate;
    }
}
