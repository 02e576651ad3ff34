/*
 * Draws the dynamite game's pictures from simple shapes and bakes them into the engine's atlas
 * under the names the other classes use. Ensure is the entry point and must run before those
 * sprites are shown; repeated calls return early once the last sprite is present. It gives the
 * baker a size and a callback, and the callbacks Mountain, Bomber and Lump place shapes round the
 * origin. The number that ends most shape calls is the drawing order within the picture.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Tnt;

/// <summary>
/// The dynamite game's sprites, drawn in code and baked once into <see cref="GROUP"/>: the mountain
/// whole and after each of the three blasts, the bomber ready and pushing the plunger, and the
/// nuggets (big gold, small gold, rock).
/// </summary>
public static class TNTArt
{
    public const string GROUP = "TntBonus";

    /// <summary>
    /// Canvas sizes of the baked pictures. The four mountain stages share one size, and so do the
    /// bomber's two poses, so swapping sprites during play does not change the size or the
    /// alignment of the picture.
    /// </summary>
    public static readonly Vector2 MountainSize = new(900f, 520f);
    public static readonly Vector2 BomberSize = new(220f, 260f);
    /// <summary>
    /// Shared by the three nugget kinds. A smaller kind is drawn smaller on the same canvas, so a
    /// view of one fixed size still shows the difference.
    /// </summary>
    public static readonly Vector2 NuggetSize = new(80f, 70f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The rock is baked last below, so finding it means the earlier bakes have been issued
        // too. A new sprite must go before the rock, or this test must change with it.
        if (engine.Atlas.TryGet(Nugget.ROCK_SPRITE_NAME, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("TntArtBakes");
        // The upper bound is inclusive: stage 0 is the whole mountain and stages 1 to 3 follow the
        // blasts, which gives the four names that TNTBonus.mountainSpriteNames lists.
        for (var i = 0; i <= TNTBonus.MAX_EXPLOSIONS; i++)
        {
            // The loop variable is shared by the lambdas made in this loop. Copying it gives each
            // lambda its own stage, even if the drawing runs after the loop has moved on.
            var stage = i;
            PickArt.Bake(engine, holder, GROUP, TNTBonus.mountainSpriteName + i, MountainSize, root => Mountain(root, stage));
        }

        PickArt.Bake(engine, holder, GROUP, TNTBomber.BOMBER_SPRITE_IDLE_NAME, BomberSize, root => Bomber(root, pushing: false));
        PickArt.Bake(engine, holder, GROUP, TNTBomber.BOMBER_SPRITE_DETONATE_NAME, BomberSize, root => Bomber(root, pushing: true));
        // Big and small gold share their colours and differ in scale alone, 1 against 0.65; rock
        // uses the same shape at 0.8 in grey-brown.
        PickArt.Bake(engine, holder, GROUP, Nugget.BIG_GOLD_SPRITE_NAME, NuggetSize, root => Lump(root, 1f, Gold, GoldDeep));
        PickArt.Bake(engine, holder, GROUP, Nugget.SMALL_GOLD_SPRITE_NAME, NuggetSize, root => Lump(root, 0.65f, Gold, GoldDeep));
        PickArt.Bake(engine, holder, GROUP, Nugget.ROCK_SPRITE_NAME, NuggetSize, root => Lump(root, 0.8f, SceneArt.Hex("#9a8c80"), SceneArt.Hex("#3e342c")));
    }

    // A rocky peak with a gold seam; every blast bites a crater out of it and bares more gold.
    private static void Mountain(SceneObject root, int stage)
    {
        SceneArt.Ball(root, "Back", new Vector2(860f, 700f), SceneArt.Hex("#a0704a"), SceneArt.Hex("#4a2a18"), new Vector3(0f, -180f, 0f), 0);
        SceneArt.Ball(root, "Peak", new Vector2(520f, 640f), SceneArt.Hex("#b88258"), SceneArt.Hex("#5a3420"), new Vector3(-60f, -120f, 0f), 1);
        SceneArt.Ball(root, "Snow", new Vector2(160f, 90f), Color.White, SceneArt.Hex("#c8d8e8"), new Vector3(-60f, 180f, 0f), 2);
        // Six gold spots from X -220 to 230 in steps of 90, alternating between Y -120 and -80.
        // They lie one layer below the craters, so a crater covers the spots it overlaps.
        for (var i = 0; i < 6; i++)
        {
            SceneArt.Ball(root, "Seam" + i, new Vector2(34f, 26f), Gold, GoldDeep, new Vector3(-220f + (i * 90f), -120f + (i % 2 * 40f), 0f), 3);
        }

        // Draws the craters of the earlier blasts as well as the newest, so damage adds up from
        // picture to picture. Stage 0 has none, and stage 2 has them at (-200, -150) and (0, -90);
        // the third, at (200, -150), appears at stage 3.
        for (var c = 0; c < stage; c++)
        {
            var at = new Vector3(-200f + (c * 200f), -150f + (c % 2 * 60f), 0f);
            SceneArt.Ball(root, "Crater" + c, new Vector2(170f, 120f), SceneArt.Hex("#3a2216"), SceneArt.Hex("#140a06"), at, 4);
            // The gold sits one layer above its crater and slightly lower, so it shows inside the
            // dark hole.
            SceneArt.Ball(root, "Glint" + c, new Vector2(60f, 40f), Gold, GoldDeep, at + new Vector3(0f, -10f, 0f), 5);
        }
    }

    // A bearded miner in a hard hat behind a plunger box; pushing, the handle is down.
    private static void Bomber(SceneObject root, bool pushing)
    {
        SceneArt.Rounded(root, "Body", new Vector2(120f, 130f), 40f, SceneArt.Hex("#2f6fd0"), SceneArt.Hex("#143a7a"), new Vector3(0f, -30f, 0f), 0);
        SceneArt.Ball(root, "Head", new Vector2(90f, 90f), SceneArt.Hex("#ffd2a8"), SceneArt.Hex("#c88a60"), new Vector3(0f, 65f, 0f), 1);
        SceneArt.Ball(root, "Beard", new Vector2(80f, 46f), SceneArt.Hex("#8a4a20"), SceneArt.Hex("#4a2008"), new Vector3(0f, 40f, 0f), 2);
        SceneArt.Rounded(root, "Hat", new Vector2(110f, 40f), 18f, Gold, GoldDeep, new Vector3(0f, 108f, 0f), 2);
        SceneArt.Ball(root, "Lamp", new Vector2(22f, 22f), Color.White, SceneArt.Hex("#fff3b0"), new Vector3(0f, 110f, 0f), 3);
        SceneArt.Rounded(root, "Box", new Vector2(130f, 70f), 10f, SceneArt.Hex("#c0392b"), SceneArt.Hex("#6e1a12"), new Vector3(0f, -95f, 0f), 3);
        SceneArt.Label(root, "Tnt", "TNT", 30f, Color.White, new Vector3(0f, -95f, 0f), 4);
        // Pushing lowers the handle by 40 units, from -8 to -48.
        var y = pushing ? -48f : -8f;
        // Length and centre change together so that the rod's foot stays put. Raised, it is 64
        // long round -30 and runs from -62 to 2; pushed, it is 24 long round -50 and runs from -62
        // to -38. The box's top edge is at -60, so in both poses the foot stays just inside the
        // box.
        SceneArt.Rounded(root, "Rod", new Vector2(10f, pushing ? 24f : 64f), 4f, SceneArt.Hex("#cccccc"), SceneArt.Hex("#666666"), new Vector3(0f, pushing ? -50f : -30f, 0f), 3);
        SceneArt.Rounded(root, "Handle", new Vector2(90f, 16f), 8f, SceneArt.Hex("#3a3a3a"), SceneArt.Hex("#111111"), new Vector3(0f, y, 0f), 4);
    }

    /// <summary>
    /// Scales the offsets along with the sizes, so the knob and the shine stay in place on the
    /// body. At 0.65 the body is 45.5 by 36.4 and the knob sits 11.7 to the right and 9.1 up.
    /// </summary>
    private static void Lump(SceneObject root, float scale, Color light, Color dark)
    {
        SceneArt.Ball(root, "Lump", new Vector2(70f, 56f) * scale, light, dark, Vector3.Zero, 0);
        SceneArt.Ball(root, "Knob", new Vector2(34f, 30f) * scale, light, dark, new Vector3(18f * scale, 14f * scale, 0f), 1);
        SceneArt.Shine(root, new Vector2(10f, 24f) * scale, new Vector3(-14f * scale, 8f * scale, 0f), 2, 0.6f);
    }
}
