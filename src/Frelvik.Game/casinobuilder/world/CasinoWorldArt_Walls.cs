/*
 * Builds wall and prop pictures out of flat shapes, each method adding named pieces to the scene
 * object it is given and returning nothing. Positions are local to that object, with y upwards,
 * and the pieces are laid out around its centre. Wall panels, pillars and ropes stretch with the
 * sizes passed in, while the other pictures have fixed sizes. The whole number passed with each
 * piece is its drawing order: a higher one covers a lower one, so moving a piece means checking
 * the orders around it.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The standing pieces: wall panels, pillars, lamps, ropes, the locked sign, the ring and the badge.</summary>
public static partial class CasinoWorldArt
{
    /// <summary>
    /// Both are heights in the wall's own z, counted from its foot or down from its top. The paper
    /// fills what lies between: at height 330 it runs from 96 to 296. A wall has to be taller than
    /// 130 for any paper to show.
    /// </summary>
    private const float WAINSCOT = 96f;
    private const float CROWN = 34f;

    // One cell's length of back wall, seen from the front: a right wall runs right and down the
    // screen (along u), a left wall left and down (along v). The wall is lit from the left.
    private static void WallPanel(SceneObject tree, string look, bool left, float a, float h, float height)
    {
        // Matches the exact lower-case name; "gold" has no case of its own and gets the orange
        // default, as does any unknown look.
        var (paper, pattern) = look switch
        {
            "ruby" => (SceneArt.Hex("#8a1732"), SceneArt.Hex("#c23a57")),
            "sapphire" => (SceneArt.Hex("#1f3479"), SceneArt.Hex("#3f64c8")),
            _ => (SceneArt.Hex("#a8571f"), SceneArt.Hex("#e0903f")),
        };
        // Paper, pattern and wood are darkened by this once, up front. The gold pieces start from
        // the shared Gold, so each adds the shade to its own amount.
        var shade = left ? 0f : 0.18f;
        paper = SceneArt.Darker(paper, shade);
        pattern = SceneArt.Darker(pattern, shade);
        var s = left ? -1f : 1f;
        // Maps t (0 at the upper end of the panel, 1 at the lower) and z (height above the foot)
        // to the picture. The slope and the wall together are h + height tall and centred on 0:
        // with a = 100, h = 50 and height = 330, P(0, 0) is (-50, -140) and P(1, 330) is (50,
        // 140). A left wall only flips x.
        Vector2 P(float t, float z) => new((-a * 0.5f + (t * a)) * s, (h * 0.5f) - (height * 0.5f) - (t * h) + z);
        // Corners go along the bottom, then back along the top. The four-colour lists below follow
        // that order: two bottom colours, then two top ones.
        Vector2[] Band(float t0, float t1, float z0, float z1) => [P(t0, z0), P(t1, z0), P(t1, z1), P(t0, z1)];

        var wood = SceneArt.Darker(SceneArt.Hex("#5a2a16"), shade);
        // The bands reach 1% past both ends, so panels standing side by side overlap instead of
        // leaving a seam.
        Poly(tree, "Wainscot", Band(-0.01f, 1.01f, 0f, WAINSCOT), [SceneArt.Darker(wood, 0.35f), SceneArt.Darker(wood, 0.35f), wood, wood], 0);
        foreach (var (t0, t1) in new[] { (0.1f, 0.45f), (0.55f, 0.9f) })
        {
            Poly(tree, "Panel", Band(t0, t1, 16f, WAINSCOT - 18f), SceneArt.Lighter(wood, 0.12f), 1);
            SceneArt.Stroke(tree, "PanelTrim", [P(t0, 16f), P(t1, 16f), P(t1, WAINSCOT - 18f), P(t0, WAINSCOT - 18f), P(t0, 16f)], 2f, SceneArt.Darker(Gold, 0.2f + shade), 2);
        }

        Poly(tree, "Paper", Band(-0.01f, 1.01f, WAINSCOT, height - CROWN), [SceneArt.Darker(paper, 0.1f), SceneArt.Darker(paper, 0.1f), SceneArt.Lighter(paper, 0.08f), SceneArt.Lighter(paper, 0.08f)], 1);
        // Stripes are centred on t = 0.25 and 0.75, half a cell apart, so the rhythm carries on
        // into the next panel.
        foreach (var t in new[] { 0.0f, 0.5f })
        {
            Poly(tree, "Stripe", Band(t + 0.2f, t + 0.3f, WAINSCOT, height - CROWN), pattern.WithAlpha(0.45f), 2);
        }

        // Damask diamonds between the stripes.
        for (var row = 0; row < 3; row++)
        {
            // Spreads three rows evenly from 40 above the wainscot to 40 below the crown: 136, 196
            // and 256 at height 330. The rows draw together as the wall gets lower and coincide at
            // height 210.
            var z = WAINSCOT + 40f + (row * (height - WAINSCOT - CROWN - 80f) / 2f);
            foreach (var t in new[] { 0.0f, 0.5f })
            {
                // Only the centre follows the wall's slope; the diamond itself stays upright. The
                // one at t = 0 sits on the panel's edge, and t = 1 gets none because the next
                // panel's t = 0 falls there.
                var c = P(t, z);
                Poly(tree, "Damask", [c + new Vector2(0f, 16f), c + new Vector2(9f, 0f), c + new Vector2(0f, -16f), c + new Vector2(-9f, 0f)], pattern.WithAlpha(0.8f), 3);
            }
        }

        // Covers the line where wainscot and paper meet, from z 92 to 102.
        Poly(tree, "Rail", Band(-0.01f, 1.01f, WAINSCOT - 4f, WAINSCOT + 6f), [SceneArt.Darker(Gold, 0.3f + shade), SceneArt.Darker(Gold, 0.3f + shade), SceneArt.Darker(Gold, shade), SceneArt.Darker(Gold, shade)], 4);
        // The top colour is lightened by 0.2 - shade, which leaves 0.02 on a right wall; a shade
        // above 0.2 would turn the amount negative.
        Poly(tree, "Crown", Band(-0.01f, 1.01f, height - CROWN, height), [SceneArt.Darker(Gold, 0.35f + shade), SceneArt.Darker(Gold, 0.35f + shade), SceneArt.Lighter(Gold, 0.2f - shade), SceneArt.Lighter(Gold, 0.2f - shade)], 4);
        Poly(tree, "CrownShadow", Band(-0.01f, 1.01f, height - CROWN - 10f, height - CROWN), Color.Black.WithAlpha(0.22f), 5);
    }

    // A marble column with a gold base and capital, standing where walls meet.
    private static void Pillar(SceneObject tree, float height)
    {
        // Stacks the column upwards from 4 above the lower edge of a picture height + 60 tall. At
        // height 330 the base starts at -191, the shaft runs from -165 to 155 and the capital from
        // 152 to 182, hiding the shaft's top.
        var bottom = -(height + 60f) * 0.5f + 4f;
        SceneArt.Rounded(tree, "Base", new Vector2(58f, 26f), 4f, SceneArt.Lighter(Gold, 0.2f), DeepGold, new Vector3(0f, bottom + 13f, 0f), 0);
        var shaftHeight = height - 10f;
        var shaft = SceneArt.Shape(tree, "Shaft", ShapeKind.Rectangle, new Vector2(40f, shaftHeight), SceneArt.Hex("#f4ead6"), new Vector3(0f, bottom + 26f + (shaftHeight * 0.5f), 0f), 1);
        shaft.GradientBottom = SceneArt.Hex("#c9b48e");
        // Blends the shaft's two colours across its width, which makes the flat rectangle look
        // round.
        shaft.Gradient = ShapeGradient.Horizontal;
        foreach (var x in new[] { -10f, 0f, 10f })
        {
            SceneArt.Line(tree, "Flute", new Vector2(x, bottom + 30f), new Vector2(x, bottom + 22f + shaftHeight), 2f, SceneArt.Hex("#b39c74").WithAlpha(0.7f), 2);
        }

        SceneArt.Rounded(tree, "Capital", new Vector2(60f, 30f), 5f, SceneArt.Lighter(Gold, 0.3f), DeepGold, new Vector3(0f, bottom + 26f + shaftHeight + 12f, 0f), 3);
        SceneArt.Shine(tree, new Vector2(8f, shaftHeight * 0.7f), new Vector3(-10f, bottom + 26f + (shaftHeight * 0.5f), 0f), 4, 0.35f, 0f);
    }

    // A gold wall lamp with a glowing shade.
    private static void Sconce(SceneObject tree)
    {
        SceneArt.Feathered(tree, "Halo", ShapeKind.Ellipse, new Vector2(110f, 120f), SceneArt.Hex("#ffcf6a").WithAlpha(0.5f), new Vector3(0f, 18f, 0f), 0, 30f);
        SceneArt.Rounded(tree, "Plate", new Vector2(18f, 40f), 8f, SceneArt.Lighter(Gold, 0.2f), DeepGold, new Vector3(0f, -30f, 0f), 1);
        // The arm lies over the plate, and the shade, one order higher, hides its upper end.
        SceneArt.Stroke(tree, "Arm", SceneArt.Arc(new Vector2(0f, -6f), new Vector2(12f, 18f), -90f, 90f, 10), 5f, Gold, 2);
        SceneArt.Rounded(tree, "Shade", new Vector2(46f, 40f), 10f, SceneArt.Hex("#fff4c8"), SceneArt.Hex("#ffb347"), new Vector3(0f, 22f, 0f), 3);
        SceneArt.Line(tree, "Rim", new Vector2(-23f, 4f), new Vector2(23f, 4f), 4f, Gold, 4);
        SceneArt.Shine(tree, new Vector2(12f, 22f), new Vector3(-10f, 26f, 0f), 5, 0.6f, 0f);
    }

    // Brass posts with a sagging red velvet rope, along one cell edge that runs left and down the screen (along v).
    private static void Rope(SceneObject tree, float a, float h)
    {
        // The feet stand on the two ends of the edge, 20 lower to leave room for the posts. The
        // front foot falls where the next cell's back foot would be, so ropes in a row join up.
        var top = new Vector2(a * 0.5f, (h * 0.5f) - 20f);
        var bottom = new Vector2(-a * 0.5f, (-h * 0.5f) - 20f);
        const float post = 74f;
        // The back post takes orders 0 and 1 and the front post 3 and 4, leaving 2 for the rope
        // that passes between them.
        foreach (var (name, foot) in new[] { ("PostBack", top), ("PostFront", bottom) })
        {
            SceneArt.Shape(tree, name + "Shadow", ShapeKind.Ellipse, new Vector2(36f, 14f), Color.Black.WithAlpha(0.3f), new Vector3(foot.X, foot.Y, 0f), name == "PostBack" ? 0 : 3);
            SceneArt.Rounded(tree, name + "Foot", new Vector2(26f, 10f), 5f, SceneArt.Lighter(Gold, 0.2f), DeepGold, new Vector3(foot.X, foot.Y + 4f, 0f), name == "PostBack" ? 1 : 4);
            SceneArt.Rounded(tree, name, new Vector2(9f, post), 4f, SceneArt.Lighter(Gold, 0.3f), DeepGold, new Vector3(foot.X, foot.Y + (post * 0.5f), 0f), name == "PostBack" ? 1 : 4);
            SceneArt.Ball(tree, name + "Knob", new Vector2(16f, 16f), SceneArt.Lighter(Gold, 0.5f), DeepGold, new Vector3(foot.X, foot.Y + post + 4f, 0f), name == "PostBack" ? 1 : 4);
        }

        // The rope is tied 8 below the top of each post.
        var from = top + new Vector2(0f, post - 8f);
        var to = bottom + new Vector2(0f, post - 8f);
        var sag = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            // A half sine wave leaves both ends at the posts and drops the middle (i = 6) by the
            // full 22; at i = 3 the drop is about 15.6.
            sag.Add(Vector2.Lerp(from, to, t) - new Vector2(0f, MathF.Sin(t * MathF.PI) * 22f));
        }

        // Follows the same points as the rope but 4 wider, so 2 of dark edge shows on either side.
        SceneArt.Stroke(tree, "RopeShade", sag, 10f, SceneArt.Hex("#5a0a18"), 2);
        SceneArt.Stroke(tree, "Rope", sag, 6f, SceneArt.Hex("#d0283e"), 2);
    }

    // The sign over a room still locked: a plaque with a gold padlock.
    private static void LockedSign(SceneObject tree)
    {
        SceneArt.Feathered(tree, "Glow", ShapeKind.Ellipse, new Vector2(190f, 190f), SceneArt.Hex("#8e5bff").WithAlpha(0.45f), new Vector3(0f, 0f, 0f), 0, 30f);
        SceneArt.Rounded(tree, "Plate", new Vector2(150f, 150f), 34f, SceneArt.Hex("#3b1a6e"), SceneArt.Hex("#1a0836"), Vector3.Zero, 1);
        SceneArt.Outline(tree, "Rim", ShapeKind.RoundedRectangle, new Vector2(150f, 150f), 6f, Gold, Vector3.Zero, 2, 34f);
        // The arc's ends stand at y = 10, just under the body's top edge at 11, so the body covers
        // them.
        SceneArt.Stroke(tree, "Shackle", SceneArt.Arc(new Vector2(0f, 10f), new Vector2(26f, 32f), 0f, 180f, 16), 13f, SceneArt.Hex("#d9dbe6"), 3);
        SceneArt.Stroke(tree, "ShackleShine", SceneArt.Arc(new Vector2(0f, 10f), new Vector2(26f, 32f), 100f, 170f, 8), 4f, Color.White.WithAlpha(0.7f), 4);
        SceneArt.Rounded(tree, "Body", new Vector2(80f, 62f), 12f, SceneArt.Lighter(Gold, 0.35f), DeepGold, new Vector3(0f, -20f, 0f), 5);
        SceneArt.Shape(tree, "Keyhole", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Hex("#3a2106"), new Vector3(0f, -14f, 0f), 6);
        // Overlaps the round hole by 5, so that the two read as one keyhole.
        SceneArt.Shape(tree, "KeySlot", ShapeKind.Rectangle, new Vector2(6f, 18f), SceneArt.Hex("#3a2106"), new Vector3(0f, -26f, 0f), 6);
        SceneArt.Shine(tree, new Vector2(40f, 10f), new Vector3(-14f, -2f, 0f), 7, 0.5f, 0f);
    }

    // The long-press ring: drawn light, so the indicator's tint (black to white) gives its colour.
    private static void PressRing(SceneObject tree)
    {
        // The ring is centred at y = 14 to make room for the pointer: the glow's top reaches 70
        // and the pointer's tip -70, which keeps the picture balanced about 0.
        SceneArt.Feathered(tree, "Glow", ShapeKind.Ellipse, new Vector2(112f, 112f), Color.White.WithAlpha(0.35f), new Vector3(0f, 14f, 0f), 0, 18f);
        // Grey rather than white, so it stays darker than the ring under any tint but black.
        SceneArt.Outline(tree, "RingShadow", ShapeKind.Ellipse, new Vector2(96f, 96f), 14f, new Color(0.2f, 0.2f, 0.2f, 0.6f), new Vector3(0f, 12f, 0f), 1);
        SceneArt.Outline(tree, "Ring", ShapeKind.Ellipse, new Vector2(92f, 92f), 10f, Color.White, new Vector3(0f, 14f, 0f), 2);
        SceneArt.Shape(tree, "Dot", ShapeKind.Ellipse, new Vector2(30f, 30f), new Color(1f, 0.95f, 0.8f, 1f), new Vector3(0f, 14f, 0f), 3);
        Poly(tree, "Pointer", [new Vector2(-16f, -40f), new Vector2(16f, -40f), new Vector2(0f, -70f)], Color.White, 2);
    }

    // The new-items badge: a red ball with a white rim (its number is a text on top).
    private static void Badge(SceneObject tree)
    {
        SceneArt.Ball(tree, "Rim", new Vector2(60f, 60f), Color.White, SceneArt.Hex("#d9d9e6"), Vector3.Zero, 0);
        // 10 smaller than the rim's ball, which leaves 5 of white all round.
        SceneArt.Ball(tree, "Face", new Vector2(50f, 50f), SceneArt.Hex("#ff5a4e"), SceneArt.Hex("#b3121f"), Vector3.Zero, 1);
        SceneArt.Shine(tree, new Vector2(24f, 10f), new Vector3(-8f, 13f, 0f), 2, 0.55f);
    }
}
