/*
 * Draws the mythology sprites from simple shapes and bakes them into the atlas under the names the
 * game looks up. Ensure is the entry point: it returns at once if the set is there, and otherwise
 * runs one drawing method per sprite, with the cloud drawn twice for its plain and selected looks.
 * The drawing methods add shapes around the origin of the root they are given, and the last
 * sorting numbers decide what covers what.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Mythology;

/// <summary>
/// The mythology game's sprites, drawn in code and baked once into <see cref="GROUP"/>: the cloud and
/// its "_selected" glow, Zeus on his throne of cloud, his lightning and the striking bolt.
/// </summary>
public static class MythologyArt
{
    public const string GROUP = "Mythology";
    public const string CLOUD = "myth_cloud";
    public const string ZEUS = "myth_zeus";
    public const string LIGHTNING = "myth_lightning";

    /// <summary>
    /// Sizes of the baked sprites. The shapes below are placed to suit them, so a change here calls
    /// for a look at the coordinates too; the cloud's puffs, for example, reach x = -130 to 130
    /// inside a width of 320.
    /// </summary>
    public static readonly Vector2 CloudSize = new(320f, 230f);
    public static readonly Vector2 ZeusSize = new(380f, 300f);
    public static readonly Vector2 LightningSize = new(90f, 260f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The Zeus sprite stands for the whole set: if it is found, none of the others is checked
        // or baked.
        if (engine.Atlas.TryGet(ZEUS, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("MythologyArtBakes");
        PickArt.Bake(engine, holder, GROUP, CLOUD, CloudSize, root => Cloud(root, selected: false));
        // Gives "myth_cloud_selected", the name Cloud.ShowSelected builds at run time, so both
        // must use the same suffix. The type is written with its namespace because the method
        // Cloud in this class hides it.
        PickArt.Bake(engine, holder, GROUP, CLOUD + Mythology.Cloud.SELECTED_SUFFIX, CloudSize, root => Cloud(root, selected: true));
        PickArt.Bake(engine, holder, GROUP, ZEUS, ZeusSize, Zeus);
        PickArt.Bake(engine, holder, GROUP, LIGHTNING, LightningSize, Bolt);
    }

    private static void Cloud(SceneObject root, bool selected)
    {
        if (selected)
        {
            SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(280f, 180f), Gold.WithAlpha(0.8f), Vector3.Zero, 0, 24f);
        }

        var light = selected ? SceneArt.Hex("#fffbe8") : Color.White;
        var shade = selected ? SceneArt.Hex("#f0d890") : SceneArt.Hex("#b8c8e8");
        (float X, float Y, float W)[] puffs = [(-80f, -10f, 100f), (80f, -10f, 100f), (-30f, 22f, 120f), (45f, 18f, 110f), (0f, -20f, 180f)];
        foreach (var (x, y, w) in puffs)
        {
            SceneArt.Ball(root, "Puff", new Vector2(w, w * 0.85f), light, shade, new Vector3(x, y, 0f), 1);
        }

        SceneArt.Shine(root, new Vector2(60f, 20f), new Vector3(-30f, 40f, 0f), 2, 0.5f, 80f);
    }

    // The god sits on a cloud: white beard, laurel, a raised fist.
    private static void Zeus(SceneObject root)
    {
        SceneArt.Feathered(root, "Aura", ShapeKind.Ellipse, new Vector2(380f, 300f), Gold.WithAlpha(0.4f), Vector3.Zero, 0, 60f);
        SceneArt.Rounded(root, "Robe", new Vector2(200f, 170f), 60f, SceneArt.Hex("#f4f4ff"), SceneArt.Hex("#9aa6c8"), new Vector3(0f, -40f, 0f), 1);
        // The sash is turned 25 degrees about z after it is made, so it runs slantwise over the
        // robe.
        SceneArt.Rounded(root, "Sash", new Vector2(40f, 170f), 10f, SceneArt.Hex("#3a6ad8"), SceneArt.Hex("#1a2a6a"), new Vector3(-30f, -40f, 0f), 2).Object.LocalEulerAngles = new Vector3(0f, 0f, -25f);
        SceneArt.Ball(root, "Face", new Vector2(100f, 110f), SceneArt.Hex("#f6d0b0"), SceneArt.Hex("#c8906a"), new Vector3(0f, 70f, 0f), 3);
        SceneArt.Ball(root, "Beard", new Vector2(120f, 110f), Color.White, SceneArt.Hex("#b0b8c8"), new Vector3(0f, 20f, 0f), 4);
        // Order 2 keeps the hair behind the face at 3, while the beard at 4 covers the chin.
        SceneArt.Ball(root, "Hair", new Vector2(130f, 60f), Color.White, SceneArt.Hex("#c0c8d8"), new Vector3(0f, 120f, 0f), 2);
        SceneArt.Stroke(root, "Laurel", SceneArt.Arc(new Vector2(0f, 96f), new Vector2(58f, 30f), 0f, 180f, 14), 8f, SceneArt.Hex("#5ec860"), 5);
        // Mirrors one eye and brow across x = 0. Each brow falls from y = 96 at its outer end to
        // 90 at the inner one, which gives the frown.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(14f, 10f), SceneArt.Hex("#1a2a4a"), new Vector3(side * 20f, 80f, 0f), 5);
            SceneArt.Line(root, "Brow", new Vector2(side * 32f, 96f), new Vector2(side * 8f, 90f), 6f, Color.White, 5);
        }

        SceneArt.Ball(root, "Fist", new Vector2(56f, 56f), SceneArt.Hex("#f6d0b0"), SceneArt.Hex("#c8906a"), new Vector3(120f, 60f, 0f), 5);
        (float X, float W)[] puffs = [(-120f, 120f), (120f, 120f), (0f, 180f)];
        // These have the highest order and cover the robe's lower edge: the middle puff is 108
        // high and spans y = -174 to -66, while the robe ends at -125.
        foreach (var (x, w) in puffs)
        {
            SceneArt.Ball(root, "Cloud", new Vector2(w, w * 0.6f), Color.White, SceneArt.Hex("#b8c8e8"), new Vector3(x, -120f, 0f), 6);
        }
    }

    private static void Bolt(SceneObject root)
    {
        // Corner points from top to bottom. Both strokes use the same path, so the thin bright
        // core stays in the middle of the wide glow.
        Vector2[] zig = [new(10f, 125f), new(-25f, 30f), new(12f, 25f), new(-18f, -60f), new(16f, -62f), new(-10f, -125f)];
        SceneArt.Stroke(root, "Glow", zig, 26f, SceneArt.Hex("#9ad8ff").WithAlpha(0.5f), 0);
        SceneArt.Stroke(root, "Bolt", zig, 10f, SceneArt.Hex("#fffbe0"), 1);
    }
}
