/*
 * Draws the lobby's pictures out of SceneArt shapes and bakes them into the engine's atlas, where
 * they are found by name. Bake is the way in: it skips what the atlas already holds and calls Put
 * for the rest. Put makes an inactive root, has one of the drawing methods fill it, and bakes a
 * rectangle centred on the origin. The drawing methods therefore place everything around (0, 0),
 * with Y growing upwards, and have to stay within half the picture's size on each side.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Pellidor;

/// <summary>
/// The Pellidor lobby's pictures, baked once into the group <see cref="GROUP"/>: a blossom temple at
/// dusk (plum sky, a pagoda, cherry branches and lanterns), the machine pictures (the jade pagoda, the
/// twin dragons) and the inbox scroll.
/// </summary>
public static class PellidorLobbyArt
{
    public const string GROUP = "pellidorlobby";
    public const string BACKDROP = "pellidor_backdrop";
    public const string BRANCH = "pellidor_branch";
    public const string LANTERN = "pellidor_lantern";
    public const string INBOX = "pellidor_inbox";
    public const string THEME_PREFIX = "pellidor_theme_";

    public static readonly Vector2 ScreenSize = new(1920f, 1080f);

    private static readonly Color Gold = SceneArt.Hex("#ffd35a");
    private static readonly Color Plum = SceneArt.Hex("#6a1a48");

    /// <summary>
    /// Baking and the lobby tiles both take the name from here, so they cannot drift apart:
    /// "jadepagodapellidorslots" becomes "pellidor_theme_jadepagodapellidorslots".
    /// </summary>
    public static string ThemeOf(string machine) => THEME_PREFIX + machine;

    public static void Bake(Engine engine, IEnumerable<(string Machine, string Look)> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machines);
        var holder = new SceneObject("PellidorLobbyBakes");
        holder.Add<BakeSources>();
        // The backdrop answers for all four fixed pictures, which are baked together. A picture
        // added to this block is baked only when the backdrop is not yet in the atlas.
        if (!engine.Atlas.Contains(BACKDROP))
        {
            Put(engine, holder, BACKDROP, ScreenSize, Backdrop);
            Put(engine, holder, BRANCH, new Vector2(520f, 300f), Branch);
            Put(engine, holder, LANTERN, new Vector2(110f, 170f), Lantern);
            Put(engine, holder, INBOX, new Vector2(120f, 110f), Inbox);
        }

        foreach (var (machine, look) in machines)
        {
            // Themes are checked one at a time, so a later call with a new machine bakes only that
            // one. The name holds the machine but not the look, so a machine already baked keeps
            // its first picture even if it comes with another look.
            if (!engine.Atlas.Contains(ThemeOf(machine)))
            {
                Put(engine, holder, ThemeOf(machine), new Vector2(300f, 300f), root => Theme(root, look));
            }
        }
    }

    private static void Put(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw)
    {
        var root = new SceneObject(name, holder);
        // Switched off before anything is drawn, so the shapes do not show up in the scene
        // themselves.
        root.SetActive(false);
        draw(root);
        // One scene unit becomes one pixel. The lantern, 110 by 170, is taken from (-55, -85), and
        // anything drawn beyond that rectangle falls outside the picture.
        engine.Atlas.Bake(name, GROUP, root, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    private static void Backdrop(SceneObject root)
    {
        SceneArt.Shape(root, "Sky", ShapeKind.Rectangle, ScreenSize, SceneArt.Hex("#3b0a45"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#f472b6");
        SceneArt.Feathered(root, "Sun", ShapeKind.Ellipse, new Vector2(700f, 700f), SceneArt.Hex("#fde68a").WithAlpha(0.45f), new Vector3(0f, -80f, 0f), 1, 260f);
        SceneArt.Ball(root, "SunDisc", new Vector2(300f, 300f), SceneArt.Hex("#fff1c1"), SceneArt.Hex("#fb923c"), new Vector3(0f, -60f, 0f), 2);
        // The pagoda's silhouette: five roofs narrowing upwards.
        for (var i = 0; i < 5; i++)
        {
            // Each roof is 120 higher and 100 narrower than the one below: the lowest has Y -260
            // and width 620, the fifth Y 220 and width 220.
            var y = -260f + (i * 120f);
            var wide = 620f - (i * 100f);
            // The stroke runs from one eave up to a flat ridge 40 higher and down to the other
            // eave; for the lowest roof that is X ±310 at the eaves and about ±238 on the ridge.
            SceneArt.Stroke(root, "Roof" + i, [new Vector2(-wide / 2f, y), new Vector2(-wide / 2.6f, y + 40f), new Vector2(wide / 2.6f, y + 40f), new Vector2(wide / 2f, y)], 26f, SceneArt.Hex("#2a0a2e"), 3);
            // Centred 40 below the eaves and 80 tall, so the storey's top edge meets its roof.
            SceneArt.Shape(root, "Storey" + i, ShapeKind.Rectangle, new Vector2(wide * 0.6f, 80f), SceneArt.Hex("#3b0f3f"), new Vector3(0f, y - 40f, 0f), 2);
        }

        SceneArt.Line(root, "Spire", new Vector2(0f, 340f), new Vector2(0f, 450f), 12f, SceneArt.Hex("#2a0a2e"), 3);
        SceneArt.Shape(root, "Ground", ShapeKind.Rectangle, new Vector2(1920f, 260f), SceneArt.Hex("#2a0a2e"), new Vector3(0f, -410f, 0f), 4).GradientBottom = SceneArt.Hex("#12030f");
        // The fixed seed scatters the petals the same way on every bake. Each petal draws X, then
        // Y, then its angle, so one more draw or another order moves the petals that follow.
        var rng = new Random(7);
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3((float)(rng.NextDouble() * 1900 - 950), (float)(rng.NextDouble() * 900 - 400), 0f);
            SceneArt.Shape(root, "Petal" + i, ShapeKind.Ellipse, new Vector2(14f, 9f), SceneArt.Hex("#fbcfe8").WithAlpha(0.8f), at, 5).Object.LocalEulerAngles = new Vector3(0f, 0f, (float)(rng.NextDouble() * 180));
        }
    }

    private static void Branch(SceneObject root)
    {
        SceneArt.Stroke(root, "Wood", [new Vector2(-260f, 100f), new Vector2(-80f, 40f), new Vector2(80f, 60f), new Vector2(250f, -40f)], 18f, SceneArt.Hex("#3f1d1d"), 0);
        SceneArt.Stroke(root, "Twig", [new Vector2(-80f, 40f), new Vector2(0f, -60f)], 10f, SceneArt.Hex("#3f1d1d"), 0);
        var rng = new Random(3);
        for (var i = 0; i < 16; i++)
        {
            // X runs from -240 to 240 and Y from -80 to 100. With a radius of 17 a blossom reaches
            // at most 257 sideways and 117 up, inside the picture's 260 and 150.
            var at = new Vector3((float)(rng.NextDouble() * 480 - 240), (float)(rng.NextDouble() * 180 - 80), 0f);
            SceneArt.Ball(root, "Blossom" + i, new Vector2(34f, 34f), SceneArt.Hex("#fce7f3"), SceneArt.Hex("#f472b6"), at, 1);
            SceneArt.Shape(root, "Heart" + i, ShapeKind.Ellipse, new Vector2(8f, 8f), Gold, at, 2);
        }
    }

    private static void Lantern(SceneObject root)
    {
        // The string starts at 85, the very top of the 170 tall picture, so the lantern appears to
        // hang from its edge; the tassel ends at -84, just inside the bottom.
        SceneArt.Line(root, "String", new Vector2(0f, 85f), new Vector2(0f, 60f), 4f, SceneArt.Hex("#3f1d1d"), 0);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(110f, 130f), SceneArt.Hex("#fb7185").WithAlpha(0.5f), Vector3.Zero, 0, 30f);
        SceneArt.Ball(root, "Body", new Vector2(86f, 100f), SceneArt.Hex("#fb7185"), SceneArt.Hex("#9f1239"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Cap", new Vector2(50f, 14f), 4f, Gold, SceneArt.Hex("#92400e"), new Vector3(0f, 52f, 0f), 2);
        SceneArt.Rounded(root, "Base", new Vector2(50f, 14f), 4f, Gold, SceneArt.Hex("#92400e"), new Vector3(0f, -52f, 0f), 2);
        SceneArt.Line(root, "Tassel", new Vector2(0f, -58f), new Vector2(0f, -84f), 6f, Gold, 2);
    }

    private static void Inbox(SceneObject root)
    {
        SceneArt.Rounded(root, "Scroll", new Vector2(100f, 70f), 10f, SceneArt.Hex("#fef3c7"), SceneArt.Hex("#d6b98c"), new Vector3(0f, -6f, 0f), 0);
        // The scroll covers Y -41 to 29, so the fold starts just under its top edge and dips to
        // -10, where the seal covers the point.
        SceneArt.Stroke(root, "Fold", [new Vector2(-50f, 28f), new Vector2(0f, -10f), new Vector2(50f, 28f)], 6f, SceneArt.Hex("#b45309"), 1);
        SceneArt.Ball(root, "Seal", new Vector2(28f, 28f), SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d"), new Vector3(0f, -12f, 0f), 2);
    }

    private static void Theme(SceneObject root, string look)
    {
        var size = new Vector2(288f, 288f);
        // The rim measures 300 by 300 and fills the baked picture exactly, leaving a border 6 wide
        // around the 288 face.
        SceneArt.Rounded(root, "Rim", size + new Vector2(12f, 12f), 36f, Gold, SceneArt.Hex("#7a4a06"), Vector3.Zero, 0);
        // Only this exact text gives the dragons; any other look, a misspelt one included, falls
        // through to the pagoda.
        if (look == "dragons")
        {
            SceneArt.Rounded(root, "Face", size, 30f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#450a0a"), Vector3.Zero, 1);
            SceneArt.Rays(root, 10, 160f, 40f, 6f, SceneArt.Hex("#fde68a"), 0.3f, 0.05f, 2);
            foreach (var side in new[] { -1f, 1f })
            {
                // The two bodies mirror each other: the left arc goes from 60 to 300 degrees and
                // the right from -120 to 120, both turning through 240.
                var body = SceneArt.Arc(new Vector2(side * 40f, 0f), new Vector2(70f, 90f), side < 0 ? 60f : -120f, side < 0 ? 300f : 120f);
                SceneArt.Stroke(root, "Dragon" + side, body, 22f, side < 0 ? SceneArt.Hex("#22c55e") : Gold, 3);
                SceneArt.Ball(root, "Head" + side, new Vector2(46f, 40f), side < 0 ? SceneArt.Hex("#4ade80") : SceneArt.Hex("#fde68a"), side < 0 ? SceneArt.Hex("#166534") : SceneArt.Hex("#92400e"), new Vector3(side * 40f, 86f, 0f), 4);
            }

            SceneArt.Ball(root, "Pearl", new Vector2(56f, 56f), Color.White, SceneArt.Hex("#a5b4fc"), new Vector3(0f, 10f, 0f), 5);
            return;
        }

        SceneArt.Rounded(root, "Face", size, 30f, SceneArt.Hex("#34d399"), SceneArt.Hex("#064e3b"), Vector3.Zero, 1);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(220f, 220f), SceneArt.Hex("#d1fae5").WithAlpha(0.5f), new Vector3(0f, 20f, 0f), 2, 60f);
        for (var i = 0; i < 4; i++)
        {
            // A smaller version of the backdrop's pagoda: the roofs climb from Y -70 to 80 while
            // their width shrinks from 200 to 92.
            var y = -70f + (i * 50f);
            var wide = 200f - (i * 36f);
            SceneArt.Stroke(root, "Roof" + i, [new Vector2(-wide / 2f, y), new Vector2(-wide / 2.6f, y + 18f), new Vector2(wide / 2.6f, y + 18f), new Vector2(wide / 2f, y)], 14f, Plum, 3);
            SceneArt.Shape(root, "Storey" + i, ShapeKind.Rectangle, new Vector2(wide * 0.55f, 32f), SceneArt.Hex("#065f46"), new Vector3(0f, y - 16f, 0f), 2);
        }

        // Ends at 140, within the face's upper edge at 144.
        SceneArt.Line(root, "Spire", new Vector2(0f, 112f), new Vector2(0f, 140f), 6f, Gold, 4);
    }
}
