/*
 * Draws one stock portrait as layered vector shapes under the scene node it is given, from a row
 * of a fixed table of looks. The sheet builder in the other half of the class takes row id - 1 for
 * avatar id and calls Portrait, which draws backdrop, body and head, then hands over to Face,
 * HairOn and the shared Rim. Positions are relative to the node's centre with y upwards, so a
 * 128-unit cell reaches 64 each way. Calls pass an explicit drawing order, from 0 for the backdrop
 * to 14 and up for the rim, and the overlaps depend on those numbers.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

public static partial class AvatarArt
{
    /// <summary>How a portrait's hair is cut.</summary>
    private enum Hair
    {
        Short,
        /// <summary>
        /// Needs two steps: Portrait lays the mass behind the shoulders, HairOn the top and side
        /// locks over the head.
        /// </summary>
        Long,
        Bun,
        Curly,
        /// <summary>
        /// The hair colour still matters here: it tints the side tufts, the brows and any beard.
        /// </summary>
        Bald,
        Ponytail,
        /// <summary>
        /// The cap is coloured from the backdrop, not from the hair colour.
        /// </summary>
        Cap,
        Spiky,
    }

    /// <summary>One portrait: backdrop, skin, hair and its colour, clothes, and its touches.</summary>
    private sealed record Look(string Back, string Skin, Hair Hair, string HairColour, string Clothes, bool Glasses = false, bool Beard = false, bool Earrings = false, bool Lashes = false);

    /// <summary>
    /// Position is identity: row 0 becomes "avatar_1", row 22 "avatar_23". Reordering rows changes
    /// the picture behind an existing avatar id, and fewer rows than
    /// SocialPlayerManager.STOCK_AVATARS would make the sheet builder index past the end.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("#ff8a3d", "#f2c29b", Hair.Long, "#5a3215", "#2f6fde", Earrings: true, Lashes: true),
        new("#3db8ff", "#c98b5e", Hair.Short, "#1e130b", "#e23b4a", Beard: true),
        new("#9b5cff", "#f6d2b5", Hair.Bun, "#e8b64a", "#18a871", Lashes: true),
        new("#28c780", "#8d5a3a", Hair.Curly, "#120a05", "#ffb01f", Earrings: true, Lashes: true),
        new("#ff5c8a", "#efc3a0", Hair.Spiky, "#c2481b", "#27354f", Glasses: true),
        new("#ffc531", "#e0a878", Hair.Ponytail, "#2b1a10", "#8a3ee0", Lashes: true),
        new("#4d7cff", "#f3cfb3", Hair.Bald, "#6b6b6b", "#3d9e4a", Glasses: true, Beard: true),
        new("#ff6a4d", "#b9774c", Hair.Cap, "#1d1d1d", "#1fb5c9"),
        new("#19b6a5", "#f7d9c4", Hair.Long, "#d9a440", "#d9368b", Lashes: true),
        new("#a45cff", "#a8673f", Hair.Short, "#24160d", "#f5f5f5", Glasses: true),
        new("#ff9f1c", "#f0c7a6", Hair.Curly, "#8c3b12", "#2f8fde", Lashes: true),
        new("#2ec4ff", "#6f4429", Hair.Bald, "#111111", "#f06a2a", Beard: true),
        new("#ff4f6d", "#f5d0b0", Hair.Bun, "#3a2414", "#ffd24a", Earrings: true, Lashes: true),
        new("#43d16b", "#e8b48c", Hair.Spiky, "#f0d064", "#6842c9"),
        new("#6a7dff", "#c68a60", Hair.Ponytail, "#5c1f1f", "#14a37f", Earrings: true, Lashes: true),
        new("#ffb347", "#f2cdb0", Hair.Cap, "#7a4a1c", "#cc2f3b", Beard: true),
        new("#c04dff", "#8a5434", Hair.Long, "#0f0906", "#f2b90f", Earrings: true, Lashes: true),
        new("#1ecfa0", "#f6d6bf", Hair.Short, "#b5651d", "#3454d1"),
        new("#ff6fb5", "#dca47a", Hair.Curly, "#2d1b0e", "#1f9d55", Glasses: true, Lashes: true),
        new("#3aa0ff", "#f1c9a8", Hair.Spiky, "#1a1a1a", "#ff7a1a", Beard: true),
        new("#ffd23f", "#a66a42", Hair.Bun, "#160d07", "#b0305c", Earrings: true, Lashes: true),
        new("#5f6bff", "#f4d3b8", Hair.Ponytail, "#e3c16f", "#2bb3a3", Glasses: true, Lashes: true),
        new("#ff7043", "#c18659", Hair.Cap, "#2a2a2a", "#4a6cf7", Glasses: true),
    ];

    /// <summary>
    /// Builds from back to front: backdrop 0 and 1, rear hair 2, shoulders 3, neck and collar 4,
    /// ears 5, head 6, face 8 to 10, hair 10 to 12, rim from 14. A new piece has to pick its order
    /// within these bands to be covered by the right neighbours.
    /// </summary>
    private static void Portrait(SceneObject node, Look look)
    {
        var back = SceneArt.Hex(look.Back);
        var skin = SceneArt.Hex(look.Skin);
        var hair = SceneArt.Hex(look.HairColour);
        var clothes = SceneArt.Hex(look.Clothes);
        SceneArt.Ball(node, "Back", new Vector2(112f, 112f), SceneArt.Lighter(back, 0.35f), SceneArt.Darker(back, 0.45f), Vector3.Zero, 0);
        SceneArt.Feathered(node, "Glow", ShapeKind.Ellipse, new Vector2(70f, 70f), SceneArt.Lighter(back, 0.6f).WithAlpha(0.45f), new Vector3(0f, 6f, 0f), 1, 18f);

        // Long hair falls behind the shoulders.
        if (look.Hair is Hair.Long)
        {
            SceneArt.Rounded(node, "HairBack", new Vector2(58f, 62f), 26f, hair, SceneArt.Darker(hair, 0.3f), new Vector3(0f, -4f, 0f), 2);
        }

        if (look.Hair is Hair.Ponytail)
        {
            // Centred at x 28 and 22 wide, the tail starts at x 17, so its inner edge tucks under
            // the head, which ends at x 20.
            SceneArt.Ball(node, "Tail", new Vector2(22f, 36f), SceneArt.Lighter(hair, 0.15f), SceneArt.Darker(hair, 0.3f), new Vector3(28f, 2f, 0f), 2);
        }

        // The lowest point is -38 - 23 = -61, past the backdrop's edge at -56 but still inside the
        // cell's -64; the rim passes over that strip.
        SceneArt.Ball(node, "Shoulders", new Vector2(84f, 46f), SceneArt.Lighter(clothes, 0.25f), SceneArt.Darker(clothes, 0.35f), new Vector3(0f, -38f, 0f), 3);
        SceneArt.Stroke(node, "Collar", [new Vector2(-10f, -20f), new Vector2(0f, -30f), new Vector2(10f, -20f)], 4f, SceneArt.Lighter(clothes, 0.55f), 4);
        // Spans y -25 to -9 while the head starts at -19, so the overlap hides the joint under the
        // chin.
        SceneArt.Rounded(node, "Neck", new Vector2(16f, 16f), 6f, SceneArt.Darker(skin, 0.12f), SceneArt.Darker(skin, 0.2f), new Vector3(0f, -17f, 0f), 4);
        SceneArt.Shape(node, "EarL", ShapeKind.Ellipse, new Vector2(9f, 12f), SceneArt.Darker(skin, 0.08f), new Vector3(-20f, 4f, 0f), 5);
        SceneArt.Shape(node, "EarR", ShapeKind.Ellipse, new Vector2(9f, 12f), SceneArt.Darker(skin, 0.08f), new Vector3(20f, 4f, 0f), 5);
        if (look.Earrings)
        {
            SceneArt.Ball(node, "RingL", new Vector2(5f, 5f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c08a10"), new Vector3(-20f, -4f, 0f), 6);
            SceneArt.Ball(node, "RingR", new Vector2(5f, 5f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c08a10"), new Vector3(20f, -4f, 0f), 6);
        }

        SceneArt.Ball(node, "Head", new Vector2(40f, 46f), SceneArt.Lighter(skin, 0.12f), SceneArt.Darker(skin, 0.1f), new Vector3(0f, 4f, 0f), 6);
        Face(node, look, skin, hair);
        HairOn(node, look, hair);
        Rim(node, 14);
    }

    /// <summary>
    /// Draws the features over the head at orders 8 to 10, below the main hair layer at 11, so a
    /// fringe or cap can cover them.
    /// </summary>
    private static void Face(SceneObject node, Look look, Color skin, Color hair)
    {
        var ink = SceneArt.Hex("#2a1a12");
        // The sign mirrors each paired feature across x = 0 and also keeps the node names of the
        // two sides distinct.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(node, "Eye" + side, ShapeKind.Ellipse, new Vector2(5f, 6f), ink, new Vector3(side * 7.5f, 6f, 0f), 8);
            // The 1-unit shift is not mirrored: the glints sit at x -6.5 and 8.5, so both eyes
            // catch light from the same side.
            SceneArt.Shape(node, "Glint" + side, ShapeKind.Ellipse, new Vector2(2f, 2f), Color.White, new Vector3((side * 7.5f) + 1f, 7.5f, 0f), 9);
            SceneArt.Line(node, "Brow" + side, new Vector2(side * 4f, 12.5f), new Vector2(side * 11f, 11.5f), 2f, SceneArt.Darker(hair, 0.2f), 8);
            SceneArt.Shape(node, "Blush" + side, ShapeKind.Ellipse, new Vector2(7f, 4f), SceneArt.Hex("#ff6f7d").WithAlpha(0.35f), new Vector3(side * 11f, -1f, 0f), 8);
            if (look.Lashes)
            {
                SceneArt.Line(node, "Lash" + side, new Vector2((side * 7.5f) + (side * 2f), 9f), new Vector2((side * 7.5f) + (side * 4.5f), 10.5f), 1.5f, ink, 9);
            }
        }

        SceneArt.Shape(node, "Nose", ShapeKind.Ellipse, new Vector2(4f, 3f), SceneArt.Darker(skin, 0.18f), new Vector3(0f, 0f, 0f), 8);
        // Angles run anticlockwise from the right, so 200 to 340 degrees is the lower part of the
        // ellipse; it bottoms out at y -2 - 5 = -7.
        SceneArt.Stroke(node, "Smile", SceneArt.Arc(new Vector2(0f, -2f), new Vector2(7f, 5f), 200f, 340f, 10), 2.2f, SceneArt.Hex("#8a2b2b"), 8);
        if (look.Beard)
        {
            SceneArt.Stroke(node, "Beard", SceneArt.Arc(new Vector2(0f, 2f), new Vector2(18f, 17f), 190f, 350f, 16), 6f, hair.WithAlpha(0.92f), 9);
            // An upper arc peaking at y -6 + 3 = -3, which fits between the nose at 0 and the
            // smile.
            SceneArt.Stroke(node, "Moustache", SceneArt.Arc(new Vector2(0f, -6f), new Vector2(6f, 3f), 20f, 160f, 8), 3f, hair, 9);
        }

        if (look.Glasses)
        {
            var frame = SceneArt.Hex("#1b1b2f");
            // Centred on the eyes and drawn as outlines, so the eyes show through. Each inner edge
            // lies at 7.5 - 6 = 1.5, where the bridge ends.
            SceneArt.Outline(node, "LensL", ShapeKind.RoundedRectangle, new Vector2(12f, 9f), 1.8f, frame, new Vector3(-7.5f, 6f, 0f), 10, 3f);
            SceneArt.Outline(node, "LensR", ShapeKind.RoundedRectangle, new Vector2(12f, 9f), 1.8f, frame, new Vector3(7.5f, 6f, 0f), 10, 3f);
            SceneArt.Line(node, "Bridge", new Vector2(-1.5f, 7f), new Vector2(1.5f, 7f), 1.8f, frame, 10);
        }
    }

    /// <summary>
    /// Adds the hair in front of the head. The switch has no default, so a new Hair member draws
    /// nothing here until it gets a case.
    /// </summary>
    private static void HairOn(SceneObject node, Look look, Color hair)
    {
        var light = SceneArt.Lighter(hair, 0.2f);
        var dark = SceneArt.Darker(hair, 0.25f);
        switch (look.Hair)
        {
            case Hair.Short:
                // The arc peaks at y 8 + 19 = 27, the head's top edge, so the thick stroke follows
                // the skull's outline.
                SceneArt.Stroke(node, "Fringe", SceneArt.Arc(new Vector2(0f, 8f), new Vector2(19f, 19f), 10f, 170f, 14), 10f, hair, 11);
                break;
            case Hair.Long:
                SceneArt.Stroke(node, "Top", SceneArt.Arc(new Vector2(0f, 8f), new Vector2(20f, 20f), 0f, 180f, 16), 11f, hair, 11);
                SceneArt.Rounded(node, "SideL", new Vector2(9f, 30f), 4f, light, dark, new Vector3(-20f, -4f, 0f), 11);
                SceneArt.Rounded(node, "SideR", new Vector2(9f, 30f), 4f, light, dark, new Vector3(20f, -4f, 0f), 11);
                break;
            case Hair.Bun:
                // Order 10 puts the bun below the top band at 11, which hides its base.
                SceneArt.Ball(node, "Bun", new Vector2(20f, 18f), light, dark, new Vector3(0f, 33f, 0f), 10);
                SceneArt.Stroke(node, "Top", SceneArt.Arc(new Vector2(0f, 8f), new Vector2(19f, 19f), 5f, 175f, 14), 9f, hair, 11);
                break;
            case Hair.Curly:
                for (var i = 0; i < 9; i++)
                {
                    // Dividing by 8 spreads nine curls evenly from 9 to 171 degrees: i = 0 gives
                    // 0.05π, i = 4 gives 0.5π at (0, 28), i = 8 gives 0.95π. Neighbours are about
                    // 7 units apart and 13 wide, so they overlap without gaps.
                    var angle = MathF.PI * (0.05f + (0.9f * i / 8f));
                    SceneArt.Ball(node, "Curl" + i, new Vector2(13f, 13f), light, dark, new Vector3(MathF.Cos(angle) * 20f, 9f + (MathF.Sin(angle) * 19f), 0f), 11);
                }

                break;
            case Hair.Bald:
                SceneArt.Shine(node, new Vector2(14f, 5f), new Vector3(-6f, 22f, 0f), 11, 0.45f, 20f);
                SceneArt.Rounded(node, "TuftL", new Vector2(5f, 12f), 2f, light, dark, new Vector3(-19f, 10f, 0f), 11);
                SceneArt.Rounded(node, "TuftR", new Vector2(5f, 12f), 2f, light, dark, new Vector3(19f, 10f, 0f), 11);
                break;
            case Hair.Ponytail:
                SceneArt.Stroke(node, "Top", SceneArt.Arc(new Vector2(0f, 8f), new Vector2(19f, 19f), 0f, 180f, 14), 10f, hair, 11);
                SceneArt.Ball(node, "Tie", new Vector2(7f, 7f), SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#a0105a"), new Vector3(22f, 18f, 0f), 12);
                break;
            case Hair.Cap:
                var cap = SceneArt.Hex(look.Back);
                // Darkened because Portrait paints the backdrop from the same colour; an unchanged
                // tone would blend into it.
                SceneArt.Stroke(node, "Crown", SceneArt.Arc(new Vector2(0f, 11f), new Vector2(20f, 18f), 0f, 180f, 14), 12f, SceneArt.Darker(cap, 0.3f), 11);
                // Shifted 6 units right so the cap looks turned; at order 12 it covers y 10.5 to
                // 17.5, where the brows lie.
                SceneArt.Rounded(node, "Peak", new Vector2(46f, 7f), 3.5f, SceneArt.Darker(cap, 0.15f), SceneArt.Darker(cap, 0.5f), new Vector3(6f, 14f, 0f), 12);
                SceneArt.Ball(node, "Button", new Vector2(6f, 6f), Color.White, SceneArt.Hex("#d0d0d0"), new Vector3(0f, 31f, 0f), 12);
                break;
            case Hair.Spiky:
                for (var i = 0; i < 6; i++)
                {
                    var x = -15f + (i * 6f);
                    // Tips fan outwards and drop towards the sides: x = 3 ends at (3.75, 34.95), x
                    // = -15 at (-18.75, 30.75).
                    var tip = new Vector2(x * 1.25f, 36f - (MathF.Abs(x) * 0.35f));
                    SceneArt.Stroke(node, "Spike" + i, [new Vector2(x, 22f), tip], 6f, i % 2 == 0 ? hair : light, 11);
                }

                // Joins the separate spikes into one head of hair across their roots at y 22.
                SceneArt.Stroke(node, "Top", SceneArt.Arc(new Vector2(0f, 8f), new Vector2(19f, 18f), 15f, 165f, 12), 8f, hair, 11);
                break;
        }
    }
}
