/*
 * Draws the suits feature's pictures from plain shapes, each part added under the object passed
 * in, with no state kept between calls. SuitBadge stacks discs and leaves the pip to SuitShape,
 * which WinScreenArt also uses for the faint pips on its cards. BuildController calls WinScreenArt
 * with order 702 and WindowFrame with 730, so the wheel's plaques at 714 to 717 sort between the
 * window's back and its frame. Within a picture the sorting order and a falling z step forward
 * together, so a new layer needs both.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Suits.Themes;

public static partial class SuitsTemplates
{
    /// <summary>A round badge with the suit drawn on it: red hearts and diamonds, black clubs and spades, on ivory in a gold ring.</summary>
    public static void SuitBadge(SceneObject parent, SuitsSideExperience.eSuitType suit, float s, int order)
    {
        // Every length is multiplied by s while the z steps stay fixed. At s = 1 the 58-unit ring
        // shows 5 units around the 48-unit face.
        SceneArt.Feathered(parent, "Halo", ShapeKind.Ellipse, new Vector2(64f * s, 64f * s), C("#fde68a").WithAlpha(0.6f), Vector3.Zero, order, 10f * s);
        SceneArt.Ball(parent, "Ring", new Vector2(58f * s, 58f * s), C("#fef3c7"), C("#b45309"), new Vector3(0f, 0f, -0.01f), order + 1);
        SceneArt.Ball(parent, "Face", new Vector2(48f * s, 48f * s), C("#fffbeb"), C("#e7dcc4"), new Vector3(0f, 0f, -0.02f), order + 2);
        var red = suit is SuitsSideExperience.eSuitType.HEART or SuitsSideExperience.eSuitType.DIAMOND;
        SuitShape(parent, suit, 30f * s, red ? C("#e11d48") : C("#111827"), red ? C("#7f1d1d") : C("#000000"), new Vector3(0f, 0f, -0.03f), order + 3);
        // The pip takes order + 3, so order + 6 keeps the shine above it.
        SceneArt.Shine(parent, new Vector2(18f * s, 10f * s), new Vector3(-10f * s, 14f * s, -0.04f), order + 6, 0.6f, -30f);
    }

    /// <summary>The suit's own shape, <paramref name="size"/> units tall, centred on <paramref name="at"/>.</summary>
    public static void SuitShape(SceneObject parent, SuitsSideExperience.eSuitType suit, float size, Color light, Color dark, Vector3 at, int order)
    {
        var pip = new SceneObject("Pip", parent) { LocalPosition = at, SortingOrder = order };
        // The shapes below are laid out on a 30-unit grid and u converts to the asked size: the
        // win screen's 60 gives u = 2, so a heart's 17-unit lobes become 34.
        var u = size / 30f;
        switch (suit)
        {
            case SuitsSideExperience.eSuitType.HEART:
                // The lobes have radius 8.5 and sit 6.5 off centre, so they overlap by 4 units and
                // leave no gap above the point.
                SceneArt.Ball(pip, "Left", new Vector2(17f * u, 17f * u), light, dark, new Vector3(-6.5f * u, 5f * u, 0f), order);
                SceneArt.Ball(pip, "Right", new Vector2(17f * u, 17f * u), light, dark, new Vector3(6.5f * u, 5f * u, 0f), order);
                Diamond(pip, "Point", new Vector2(18f * u, 18f * u), light, dark, new Vector3(0f, -2f * u, 0f), order);
                break;
            case SuitsSideExperience.eSuitType.DIAMOND:
                var diamond = Diamond(pip, "Diamond", new Vector2(19f * u, 19f * u), light, dark, Vector3.Zero, order);
                diamond.Object.LocalScale = new Vector3(0.85f, 1.25f, 1f);
                break;
            case SuitsSideExperience.eSuitType.SPADE:
                // The heart's arrangement turned over, with the point above the lobes. The stem
                // runs from -3 to -15 and the foot from -12 to -16, so the two join.
                SceneArt.Ball(pip, "Left", new Vector2(16f * u, 16f * u), light, dark, new Vector3(-6f * u, -1f * u, 0f), order);
                SceneArt.Ball(pip, "Right", new Vector2(16f * u, 16f * u), light, dark, new Vector3(6f * u, -1f * u, 0f), order);
                Diamond(pip, "Point", new Vector2(17f * u, 17f * u), light, dark, new Vector3(0f, 6f * u, 0f), order);
                SceneArt.Rounded(pip, "Stem", new Vector2(4f * u, 12f * u), 2f * u, light, dark, new Vector3(0f, -9f * u, 0f), order);
                SceneArt.Rounded(pip, "Foot", new Vector2(12f * u, 4f * u), 2f * u, light, dark, new Vector3(0f, -14f * u, 0f), order);
                break;
            // Any value other than the three above lands here and gets the club. Its side balls
            // are 14 apart but 13 across; the stem's top at -1.5 covers the gap where they come
            // closest, at -2.
            default:
                SceneArt.Ball(pip, "Top", new Vector2(13f * u, 13f * u), light, dark, new Vector3(0f, 7f * u, 0f), order);
                SceneArt.Ball(pip, "Left", new Vector2(13f * u, 13f * u), light, dark, new Vector3(-7f * u, -2f * u, 0f), order);
                SceneArt.Ball(pip, "Right", new Vector2(13f * u, 13f * u), light, dark, new Vector3(7f * u, -2f * u, 0f), order);
                SceneArt.Rounded(pip, "Stem", new Vector2(4f * u, 13f * u), 2f * u, light, dark, new Vector3(0f, -8f * u, 0f), order);
                SceneArt.Rounded(pip, "Foot", new Vector2(12f * u, 4f * u), 2f * u, light, dark, new Vector3(0f, -14f * u, 0f), order);
                break;
        }
    }

    // A square turned on its corner.
    private static ShapeView Diamond(SceneObject parent, string name, Vector2 size, Color light, Color dark, Vector3 at, int order)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var turned = new SceneObject("Turned", holder) { LocalEulerAngles = new Vector3(0f, 0f, 45f), SortingOrder = order };
        // Size is the square's side, so corner to corner it spans about 1.41 times that before
        // rounding: 18 gives about 25. The rounding is 12% of the side, here 2.16.
        var shape = turned.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, Color = light, GradientBottom = dark, CornerRadius = size.X * 0.12f });
        return shape;
    }

    // The royal win screen: a velvet panel in a gold frame, a crown and "ALL FOUR SUITS!", four card slots and the prize window.
    private static void WinScreenArt(SceneObject screen, int order)
    {
        // A soft golden aura: round corners and a wide feather, so it glows out with no straight edge.
        SceneArt.Feathered(screen, "Aura", ShapeKind.RoundedRectangle, new Vector2(860f, 780f), C("#fbbf24").WithAlpha(0.3f), Vector3.Zero, order, 120f).CornerRadius = 240f;
        // BuildController ends by resetting the tint of all that is drawn under the screen, so
        // see-through parts here carry their alpha in their colour; a Tint set here would be lost.
        SceneArt.Rounded(screen, "Frame", new Vector2(800f, 720f), 48f, C("#fde68a"), C("#92400e"), new Vector3(0f, 0f, -0.1f), order + 1);
        // 32 units less than the frame both ways, which leaves a 16-unit gold border.
        SceneArt.Rounded(screen, "Velvet", new Vector2(768f, 688f), 38f, C("#7e22ce"), C("#2e1065"), new Vector3(0f, 0f, -0.2f), order + 2);
        SceneArt.Outline(screen, "Inlay", ShapeKind.RoundedRectangle, new Vector2(730f, 650f), 3f, C("#facc15").WithAlpha(0.7f), new Vector3(0f, 0f, -0.3f), order + 3, 30f);
        // The frame's top edge is at 360, so the crown's band, centred on 358, straddles it.
        var crown = new SceneObject("Crown", screen) { LocalPosition = new Vector3(0f, 358f, -0.4f), SortingOrder = order + 4 };
        SceneArt.Rounded(crown, "Band", new Vector2(150f, 34f), 8f, C("#fde047"), C("#b45309"), Vector3.Zero, order + 4);
        for (var i = -2; i <= 2; i++)
        {
            // Five points, tallest in the middle: 34, 44, 56, 44, 34.
            var tall = i == 0 ? 56f : Math.Abs(i) == 1 ? 44f : 34f;
            // Adding half the height puts every point's foot at 16, one unit inside the band's top
            // edge at 17, whatever its height.
            SceneArt.Rounded(crown, "Point" + (i + 2), new Vector2(18f, tall), 8f, C("#fde047"), C("#b45309"), new Vector3(i * 30f, 16f + (tall / 2f), 0f), order + 4);
            // The jewel's centre is 6 above the tip and its radius is 7, so it overlaps the tip by
            // one unit. The remainder of -1 is -1 in C#, so comparing with 0 colours both sides
            // alike.
            SceneArt.Ball(crown, "Jewel" + (i + 2), new Vector2(14f, 14f), i % 2 == 0 ? C("#fb7185") : C("#60a5fa"), C("#1e1b4b"), new Vector3(i * 30f, 22f + tall, -0.1f), order + 5);
        }

        var title = SceneArt.Label(screen, "Title", "ALL FOUR SUITS!", 58f, C("#fde68a"), new Vector3(0f, 285f, -0.4f), order + 6);
        title.OutlineWidth = 5f;
        title.OutlineColor = C("#4c1d95");
        for (var i = 0; i < WinScreenPlaces.Length; i++)
        {
            // The controller gets these same places for the landing suits, so changing
            // WinScreenPlaces moves card and landing spot together.
            var at = WinScreenPlaces[i] + new Vector3(0f, 0f, -0.4f);
            SceneArt.Rounded(screen, "Card" + i, new Vector2(112f, 140f), 14f, C("#fffbeb"), C("#e9d5ff"), at, order + 6);
            SceneArt.Outline(screen, "CardRim" + i, ShapeKind.RoundedRectangle, new Vector2(112f, 140f), 4f, C("#facc15"), at + new Vector3(0f, 0f, -0.05f), order + 7, 14f);
            // Tied to the suits' numeric values, as is the cast below: reordering eSuitType would
            // change the pips but not these colours.
            var red = i is 1 or 2;
            SuitShape(screen, (SuitsSideExperience.eSuitType)i, 60f, (red ? C("#e11d48") : C("#1f2937")).WithAlpha(0.18f), (red ? C("#7f1d1d") : C("#000000")).WithAlpha(0.18f), at + new Vector3(0f, 0f, -0.1f), order + 7);
        }

        var hint = SceneArt.Label(screen, "Hint", "SPIN THE ROYAL WHEEL FOR YOUR PRIZE", 26f, C("#e9d5ff"), new Vector3(0f, -205f, -0.4f), order + 6);
        hint.OutlineWidth = 2f;
        hint.OutlineColor = C("#2e1065");
        // Shares its centre with the wheel's clip, which is at -57 + 7 = -50; the 520 by 224 clip
        // leaves 10 units at the sides and 8 above and below. Move them together.
        SceneArt.Rounded(screen, "WindowBack", new Vector2(540f, 240f), 22f, C("#1e0b3a"), C("#0b0418"), new Vector3(0f, -50f, -0.5f), order + 8);
    }

    // The prize window's gold frame, a glass shine and the two pointers at the prize row.
    private static void WindowFrame(SceneObject screen, int order)
    {
        // The same centre as WindowBack, so frame, shades, prize row and pointers follow from this
        // one value.
        var at = new Vector3(0f, -50f, -2f);
        SceneArt.Outline(screen, "WindowFrame", ShapeKind.RoundedRectangle, new Vector2(548f, 248f), 8f, C("#facc15"), at, order, 24f);
        // Each shade covers 72 to 112 units from the centre, ending at the clip's edge, so plaques
        // dim as they enter and leave.
        SceneArt.Shape(screen, "ShadeTop", ShapeKind.Rectangle, new Vector2(520f, 40f), C("#0b0418").WithAlpha(0.55f), at + new Vector3(0f, 92f, 0f), order);
        SceneArt.Shape(screen, "ShadeBottom", ShapeKind.Rectangle, new Vector2(520f, 40f), C("#0b0418").WithAlpha(0.55f), at + new Vector3(0f, -92f, 0f), order);
        // Leaves 15 units beside and 6 above and below a 470 by 68 plaque resting at the centre.
        SceneArt.Outline(screen, "PrizeRow", ShapeKind.RoundedRectangle, new Vector2(500f, 80f), 4f, C("#fef08a"), at + new Vector3(0f, 0f, -0.1f), order + 1, 18f);
        foreach (var side in new[] { -1f, 1f })
        {
            // A turned 34-unit square reaches about 24 units from its centre, so the inner corner
            // comes to about 266, just over the frame's edge at 274 and outside the 260 where the
            // plaques are clipped.
            var pointer = new SceneObject(side < 0 ? "PointerLeft" : "PointerRight", screen)
            {
                LocalPosition = at + new Vector3(side * 290f, 0f, -0.2f),
                LocalEulerAngles = new Vector3(0f, 0f, 45f),
                SortingOrder = order + 2,
            };
            pointer.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(34f, 34f), Color = C("#fde047"), GradientBottom = C("#b45309"), CornerRadius = 5f });
        }
    }
}
