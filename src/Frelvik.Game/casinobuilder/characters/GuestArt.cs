/*
 * Turns a small table of outfits into sprite-drawing jobs for casino guests. Bake walks Looks,
 * queues a front, back and side job for each entry plus one shadow, 6 × 3 + 1 = 19 jobs, and hands
 * them to SpriteBakes in a single call. Each guest job holds a callback into Figure, the one
 * routine that draws all outfits and views, so an edit there touches every guest picture. Figure
 * keeps no state: the Look supplies colours and clothing, the View picks the pose, and the shapes
 * go into the tree it is given.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The casino guests' looks, drawn in code and baked once into named sprites of the group
/// "CasinoGuests": per look a front, a back and a side picture ("guest_&lt;n&gt;_front", "_back",
/// "_side"), smartly dressed cartoon visitors (suits, cocktail dresses, a sailor and a cowboy hat)
/// in warm casino colours, and the soft floor shadow under them. Loop thread only.
/// </summary>
public static class GuestArt
{
    public const string GROUP = "CasinoGuests";
    public const string SHADOW = "guest_shadow";
    public static readonly Vector2 PictureSize = new(76f, 150f);

    /// <summary>
    /// An entry's index becomes its picture number, so inserting or reordering entries changes
    /// which outfit "guest_2" shows; append new ones instead. This field must stay above LookNames,
    /// because static initializers run in textual order and that one reads Looks.Length.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("#2f3f8f", "#1c2238", "#f1c9a5", "#3b2414", Hat: false, Dress: false, "#f6c453"),
        new("#b3121f", "#b3121f", "#e0ac84", "#1b1b1b", Hat: false, Dress: true, "#ffd66b"),
        new("#2e7d4f", "#2a2a2a", "#8d5a3b", "#111111", Hat: false, Dress: false, "#e7e7e7"),
        new("#6a2c91", "#6a2c91", "#f5d1b8", "#d9a441", Hat: false, Dress: true, "#ffffff"),
        new("#e8e8ee", "#23324f", "#c68c63", "#5a3a1e", Hat: true, Dress: false, "#b3121f"),
        new("#d9792b", "#3b2a20", "#f0c19c", "#8a4b20", Hat: true, Dress: false, "#2f3f8f"),
    ];

    /// <summary>The looks' picture prefixes, "guest_0" to "guest_5".</summary>
    public static IReadOnlyList<string> LookNames { get; } = [.. Enumerable.Range(0, Looks.Length).Select(i => "guest_" + i)];

    /// <summary>Bakes every guest picture (once).</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>();
        for (var i = 0; i < Looks.Length; i++)
        {
            // The callbacks capture this per-pass local rather than i. A for loop shares one i
            // between its passes, so a callback run after the loop would index Looks[6], past the
            // end.
            var look = Looks[i];
            jobs.Add((LookNames[i] + "_front", PictureSize, t => Figure(t, look, View.Front)));
            jobs.Add((LookNames[i] + "_back", PictureSize, t => Figure(t, look, View.Back)));
            jobs.Add((LookNames[i] + "_side", PictureSize, t => Figure(t, look, View.Side)));
        }

        // The 56 × 16 ellipse sits in an 80 × 30 picture, which leaves 12 units at each side and 7
        // above and below for the blurred rim.
        jobs.Add((SHADOW, new Vector2(80f, 30f), t => SceneArt.Feathered(t, "Shadow", ShapeKind.Ellipse, new Vector2(56f, 16f), new Color(0f, 0f, 0f, 0.45f), Vector3.Zero, 0, 6f)));
        SpriteBakes.Bake(engine, GROUP, "CasinoGuestBakes", jobs, string.Empty);
    }

    private enum View
    {
        Front,
        Back,
        Side,
    }

    /// <summary>
    /// Colours are hex strings. Bottom colours the legs only when Dress is false, since a dress
    /// shows skin there; Accent colours the tie and the hat.
    /// </summary>
    private sealed record Look(string Top, string Bottom, string Skin, string Hair, bool Hat, bool Dress, string Accent);

    /// <summary>
    /// Coordinates have y up and x 0 on the body's middle line. The last whole number in each call
    /// sets the layering: shirt 4 lies over jacket 3, eyes 8 over head 6, and the hat at 9 over
    /// everything.
    /// </summary>
    private static void Figure(SceneObject tree, Look look, View view)
    {
        var top = SceneArt.Hex(look.Top);
        var bottom = SceneArt.Hex(look.Bottom);
        var skin = SceneArt.Hex(look.Skin);
        var hair = SceneArt.Hex(look.Hair);
        var accent = SceneArt.Hex(look.Accent);
        var side = view == View.Side;
        var shoe = SceneArt.Hex("#141414");

        // Legs and shoes (a dress hides the upper legs).
        var legGap = side ? 4f : 9f;
        // From the side the legs stand at −3 and 5, close together and slightly forward; otherwise
        // they mirror at ±9.
        foreach (var x in side ? new[] { -3f, 5f } : [-legGap, legGap])
        {
            SceneArt.Rounded(tree, "Leg", new Vector2(12f, 44f), 5f, look.Dress ? skin : SceneArt.Lighter(bottom, 0.1f), look.Dress ? SceneArt.Darker(skin, 0.15f) : SceneArt.Darker(bottom, 0.2f), new Vector3(x, -47f, 0f), 1);
            // The side figure faces +x, so its shoes shift 3 units that way, as do its eye and
            // nose; a new side feature has to lean the same way.
            SceneArt.Rounded(tree, "Shoe", new Vector2(side ? 18f : 15f, 8f), 4f, shoe, shoe, new Vector3(x + (side ? 3f : 0f), -70f, 0f), 2);
        }

        // Body: a jacket or a dress, with arms.
        if (look.Dress)
        {
            SceneArt.Rounded(tree, "Dress", new Vector2(side ? 34f : 44f, 62f), 14f, SceneArt.Lighter(top, 0.15f), SceneArt.Darker(top, 0.25f), new Vector3(0f, -14f, 0f), 3);
        }
        else
        {
            SceneArt.Rounded(tree, "Jacket", new Vector2(side ? 28f : 40f, 56f), 10f, SceneArt.Lighter(top, 0.12f), SceneArt.Darker(top, 0.25f), new Vector3(0f, -8f, 0f), 3);
            if (view == View.Front)
            {
                SceneArt.Shape(tree, "Shirt", ShapeKind.RoundedRectangle, new Vector2(10f, 30f), Color.White, new Vector3(0f, 2f, 0f), 4);
                SceneArt.Shape(tree, "Tie", ShapeKind.RoundedRectangle, new Vector2(5f, 24f), accent, new Vector3(0f, 0f, 0f), 5);
            }
        }

        // Dresses are sleeveless, so those arms take the skin colour, while a jacket's sleeves
        // match its top.
        var armColour = look.Dress ? skin : top;
        if (side)
        {
            // In profile a single arm is drawn at layer 6, in front of the body. The paired arms
            // below use layer 2, so the body at 3 covers their inner edges.
            SceneArt.Rounded(tree, "Arm", new Vector2(10f, 40f), 5f, SceneArt.Darker(armColour, 0.05f), SceneArt.Darker(armColour, 0.3f), new Vector3(1f, -10f, 0f), 6);
        }
        else
        {
            foreach (var x in new[] { -24f, 24f })
            {
                SceneArt.Rounded(tree, "Arm", new Vector2(10f, 42f), 5f, armColour, SceneArt.Darker(armColour, 0.3f), new Vector3(x, -10f, 0f), 2);
                SceneArt.Ball(tree, "Hand", new Vector2(10f, 10f), skin, SceneArt.Darker(skin, 0.2f), new Vector3(x, -32f, 0f), 2);
            }
        }

        // Head, hair, face.
        SceneArt.Rounded(tree, "Neck", new Vector2(10f, 10f), 3f, SceneArt.Darker(skin, 0.1f), SceneArt.Darker(skin, 0.2f), new Vector3(0f, 24f, 0f), 4);
        SceneArt.Ball(tree, "Head", new Vector2(34f, 36f), SceneArt.Lighter(skin, 0.15f), SceneArt.Darker(skin, 0.15f), new Vector3(side ? 2f : 0f, 44f, 0f), 6);
        switch (view)
        {
            case View.Front:
                SceneArt.Ball(tree, "Hair", new Vector2(36f, 16f), SceneArt.Lighter(hair, 0.2f), hair, new Vector3(0f, 58f, 0f), 7);
                SceneArt.Shape(tree, "EyeL", ShapeKind.Ellipse, new Vector2(4f, 5f), SceneArt.Hex("#1b1b1b"), new Vector3(-7f, 45f, 0f), 8);
                SceneArt.Shape(tree, "EyeR", ShapeKind.Ellipse, new Vector2(4f, 5f), SceneArt.Hex("#1b1b1b"), new Vector3(7f, 45f, 0f), 8);
                SceneArt.Stroke(tree, "Smile", SceneArt.Arc(new Vector2(0f, 38f), new Vector2(7f, 4f), 200f, 340f, 8), 2f, SceneArt.Hex("#7a2a1a"), 8);
                // One wide translucent ellipse tints both cheeks, layered under the eyes and
                // smile.
                SceneArt.Shape(tree, "Cheeks", ShapeKind.Ellipse, new Vector2(28f, 5f), SceneArt.Hex("#ff8a80").WithAlpha(0.35f), new Vector3(0f, 39f, 0f), 7);
                break;
            case View.Back:
                // Hair 34 high at y 47 covers 30 to 64, nearly the whole head (26 to 62), so no
                // face is drawn.
                SceneArt.Ball(tree, "Hair", new Vector2(36f, 34f), SceneArt.Lighter(hair, 0.15f), hair, new Vector3(0f, 47f, 0f), 7);
                break;
            // Handles Side. A further View value would also land here, yet get the paired arms
            // above, because side would be false.
            default:
                SceneArt.Ball(tree, "Hair", new Vector2(30f, 22f), SceneArt.Lighter(hair, 0.2f), hair, new Vector3(-4f, 53f, 0f), 7);
                SceneArt.Shape(tree, "Eye", ShapeKind.Ellipse, new Vector2(4f, 5f), SceneArt.Hex("#1b1b1b"), new Vector3(11f, 45f, 0f), 8);
                SceneArt.Ball(tree, "Nose", new Vector2(6f, 6f), skin, SceneArt.Darker(skin, 0.2f), new Vector3(19f, 41f, 0f), 8);
                break;
        }

        if (look.Hat)
        {
            // The brim spans y 57 to 63 and the crown starts at 60, so they overlap by 3 units and
            // read as one hat.
            SceneArt.Rounded(tree, "Brim", new Vector2(side ? 46f : 50f, 6f), 3f, SceneArt.Darker(accent, 0.1f), SceneArt.Darker(accent, 0.3f), new Vector3(side ? 4f : 0f, 60f, 0f), 9);
            SceneArt.Rounded(tree, "Crown", new Vector2(28f, 16f), 5f, accent, SceneArt.Darker(accent, 0.25f), new Vector3(0f, 68f, 0f), 9);
        }
    }
}
