/*
 * Draws the balloon bonus's pictures out of simple shapes and bakes each into the atlas under the
 * name the other half of the class looks it up by. The parameterless-looking entry, Bake with just
 * the engine, runs from Ensure and works through the balloons, the burst frames, the prizes and
 * the blast frames in turn. For each picture the longer Bake overload makes a fresh tree, lets one
 * drawing method fill it, and bakes it. The drawing methods keep no state: their output depends on
 * the look, heat or progress passed in. Coordinates are centred on the picture with y pointing up,
 * and the last integer given to most shapes is their drawing order.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>The drawings behind the balloon bonus's sprites.</summary>
public static partial class BalloonBonusArt
{
    /// <summary>A small balloon's sprite, with its string; also the box of its burst frames.</summary>
    public static readonly Vector2 BalloonSize = new(150f, 200f);

    /// <summary>
    /// Box of the coin and the diamond; the coin's 128-wide glow nearly fills it, so a larger
    /// drawing needs a larger box.
    /// </summary>
    public static readonly Vector2 PrizeSize = new(130f, 130f);

    /// <summary>
    /// Shared by the resting bomb and its blast frames, so the bomb neither shifts nor changes
    /// scale when the clip starts. It must hold the fuse glow, whose top reaches 106 + 35 = 141
    /// above the centre, and the blast's smoke, up to about 242 wide.
    /// </summary>
    public static readonly Vector2 BlastSize = new(340f, 340f);

    /// <summary>
    /// What differs between the balloons. Light and Dark shade the skin, and the alpha of Light
    /// also decides whether the balloon is drawn as see-through; a non-empty Mark is written on the
    /// skin and brings an inner band with it.
    /// </summary>
    private readonly record struct BalloonLook(Color Light, Color Dark, string Mark);

    /// <summary>
    /// Ensure takes the blue balloon's presence in the atlas as the sign that the whole set exists,
    /// so a new sprite has to be baked in this same run.
    /// </summary>
    private static void Bake(Engine engine)
    {
        // The bonus balloon and the coin both draw this character, so it is added before either is
        // baked.
        FontLibrary.Shared.AddGlyphs("$");
        var holder = new SceneObject("BalloonArtBakes");
        holder.Add<BakeSources>();
        BakeBalloon(engine, holder, BLUE_BALLOON, new BalloonLook(SceneArt.Hex("#8fd0ff"), SceneArt.Hex("#1d4ed8"), string.Empty));
        BakeBalloon(engine, holder, GREEN_BALLOON, new BalloonLook(SceneArt.Hex("#a7f3c0"), SceneArt.Hex("#15803d"), string.Empty));
        BakeBalloon(engine, holder, RED_BALLOON, new BalloonLook(SceneArt.Hex("#fecaca"), SceneArt.Hex("#c81e1e"), string.Empty));
        BakeBalloon(engine, holder, BONUS_BALLOON, new BalloonLook(SceneArt.Hex("#fff7b0"), SceneArt.Hex("#d97706"), "$"));
        // Despite its name this is the see-through balloon: a Light alpha of 0.16 is below the 0.5
        // limit that Balloon tests.
        BakeBalloon(engine, holder, OPAQUE_BALLOON, new BalloonLook(Color.White.WithAlpha(0.16f), SceneArt.Hex("#bfe3ff").WithAlpha(0.42f), string.Empty));
        for (var i = 0; i < BURST_FRAMES; i++)
        {
            // The lambda captures the loop variable itself, which works because Bake calls it at
            // once, before i moves on. Progress runs 0.2, 0.4, 0.6, 0.8, 1, so the first frame is
            // already partly open.
            Bake(engine, holder, BurstFrames[i], BalloonSize, root => Burst(root, (i + 1f) / BURST_FRAMES));
        }

        Bake(engine, holder, COIN, PrizeSize, Coin);
        Bake(engine, holder, DIAMOND, PrizeSize, Diamond);
        Bake(engine, holder, LOSE, BlastSize, root => Bomb(root, 0f));
        // Starts at 1 because entry 0 of BlastFrames is the resting bomb baked just above; the
        // list therefore holds BLAST_FRAMES + 1 names and the last index is BLAST_FRAMES.
        for (var i = 1; i <= BLAST_FRAMES; i++)
        {
            // Without the cast the integer division would give 0 for every frame but the last.
            var t = i / (float)BLAST_FRAMES;
            Bake(engine, holder, BlastFrames[i], BlastSize, root => Blast(root, t));
        }
    }

    private static void Bake(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw)
    {
        var tree = new SceneObject(name, holder);
        tree.SetActive(false);
        draw(tree);
        // The box is centred on the tree's origin at one pixel per unit: a balloon of 150 by 200
        // covers x from -75 to 75 and y from -100 to 100.
        engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    private static void BakeBalloon(Engine engine, SceneObject holder, string name, BalloonLook look) =>
        Bake(engine, holder, name, BalloonSize, root => Balloon(root, look));

    // A round balloon lit from the top left, its knot and a curling string below.
    private static void Balloon(SceneObject root, BalloonLook look)
    {
        var body = new Vector3(0f, 24f, 0f);
        // A see-through skin gets a thicker white rim and a stronger shine, since its faint fill
        // alone would hardly show its shape.
        var see = look.Light.A < 0.5f;
        SceneArt.Stroke(root, "String", [new(0f, -50f), new(-7f, -62f), new(6f, -76f), new(-5f, -88f), new(2f, -98f)], 3f, Color.White.WithAlpha(0.85f), 0);
        SceneArt.Shape(root, "Knot", ShapeKind.Ellipse, new Vector2(20f, 14f), see ? look.Dark : SceneArt.Darker(look.Dark, 0.2f), new Vector3(0f, -47f, 0f), 1);
        SceneArt.Ball(root, "Skin", new Vector2(136f, 150f), look.Light, look.Dark, body, 2);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(136f, 150f), see ? 4f : 2.5f, see ? Color.White.WithAlpha(0.75f) : SceneArt.Darker(look.Dark, 0.35f).WithAlpha(0.6f), body, 3);
        SceneArt.Shine(root, new Vector2(30f, 52f), body + new Vector3(-34f, 30f, 0f), 4, see ? 0.8f : 0.65f, 25f);
        SceneArt.Shape(root, "Spark", ShapeKind.Ellipse, new Vector2(10f, 10f), Color.White.WithAlpha(0.9f), body + new Vector3(-18f, 56f, 0f), 5);
        if (look.Mark.Length > 0)
        {
            SceneArt.Glyph(root, "Mark", look.Mark, 78f, SceneArt.Hex("#fde047"), body + new Vector3(0f, -4f, 0f), 6);
            SceneArt.Outline(root, "Band", ShapeKind.Ellipse, new Vector2(112f, 124f), 4f, Color.White.WithAlpha(0.55f), body, 8);
        }
    }

    // Light grey shards flying out from a fading ring; the balloon's tint colours them as it plays.
    private static void Burst(SceneObject root, float t)
    {
        // Same centre as the balloon's skin, so the burst opens where the skin was and not at the
        // middle of the box.
        var centre = new Vector3(0f, 24f, 0f);
        // Falls from 0.83 in the first frame to 0.15 in the last, so the burst never fades out
        // fully by itself.
        var alpha = 1f - (t * 0.85f);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(70f + (80f * t), 76f + (84f * t)), 8f * (1f - t) + 1f, Color.White.WithAlpha(alpha * 0.8f), centre, 0);
        // Nine shards 40 degrees apart close the full circle.
        for (var i = 0; i < 9; i++)
        {
            var angle = float.DegreesToRadians((i * 40f) + 12f);
            var reach = 26f + (46f * t);
            var at = centre + new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
            var shard = SceneArt.Shape(root, "Shard" + i, ShapeKind.RoundedRectangle, new Vector2(26f - (12f * t), 11f - (4f * t)), SceneArt.Hex("#e5e7eb").WithAlpha(alpha), at, 1);
            shard.CornerRadius = 4f;
            // The first two terms repeat the shard's own direction, so it points outward; the last
            // adds spin, from 16 degrees in the first frame to 80 in the last.
            shard.Object.LocalEulerAngles = new Vector3(0f, 0f, (i * 40f) + 12f + (80f * t));
        }

        SceneArt.Feathered(root, "Puff", ShapeKind.Ellipse, new Vector2(60f, 60f) * (1f - (t * 0.6f)), Color.White.WithAlpha(alpha * 0.7f), centre, 2, 18f);
    }

    private static void Coin(SceneObject root)
    {
        SceneArt.Glow(root, new Vector2(128f, 128f), SceneArt.Hex("#fde047").WithAlpha(0.7f), Vector3.Zero, 0);
        SceneArt.Ball(root, "Face", new Vector2(96f, 96f), SceneArt.Hex("#fff3a3"), SceneArt.Hex("#c27803"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(96f, 96f), 5f, SceneArt.Hex("#92400e"), Vector3.Zero, 2);
        SceneArt.Outline(root, "Inner", ShapeKind.Ellipse, new Vector2(72f, 72f), 3f, SceneArt.Hex("#fbbf24"), Vector3.Zero, 3);
        SceneArt.Glyph(root, "Dollar", "$", 52f, SceneArt.Hex("#f59e0b"), new Vector3(0f, 2f, 0f), 4);
        SceneArt.Shine(root, new Vector2(20f, 34f), new Vector3(-22f, 22f, 0f), 6, 0.7f, 30f);
    }

    // A cut gem seen from above: a square turned on its corner with facets and a glint.
    private static void Diamond(SceneObject root)
    {
        SceneArt.Glow(root, new Vector2(130f, 130f), SceneArt.Hex("#67e8f9").WithAlpha(0.8f), Vector3.Zero, 0);
        // Turned by 45 degrees, the 72-wide square has its corners about 51 from the centre, which
        // is why the unturned facet lines below run to 50 each way. Gem, edge and table must keep
        // the same turn.
        var gem = SceneArt.Rounded(root, "Gem", new Vector2(72f, 72f), 8f, SceneArt.Hex("#ecfeff"), SceneArt.Hex("#0891b2"), Vector3.Zero, 1);
        gem.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var edge = SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, new Vector2(72f, 72f), 3f, SceneArt.Hex("#155e75"), Vector3.Zero, 2, 8f);
        edge.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var table = SceneArt.Outline(root, "Table", ShapeKind.RoundedRectangle, new Vector2(34f, 34f), 2.5f, Color.White.WithAlpha(0.8f), Vector3.Zero, 3, 3f);
        table.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Line(root, "FacetA", new Vector2(-50f, 0f), new Vector2(50f, 0f), 2f, Color.White.WithAlpha(0.45f), 4);
        SceneArt.Line(root, "FacetB", new Vector2(0f, -50f), new Vector2(0f, 50f), 2f, Color.White.WithAlpha(0.45f), 4);
        SceneArt.Shine(root, new Vector2(14f, 30f), new Vector3(-14f, 18f, 0f), 5, 0.85f, 40f);
        SceneArt.Shape(root, "Glint", ShapeKind.Ellipse, new Vector2(9f, 9f), Color.White, new Vector3(24f, 26f, 0f), 6);
    }

    // A round black bomb with its cap and a burning fuse; brighter as it is about to blow.
    private static void Bomb(SceneObject root, float heat)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(110f, 26f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -62f, 0f), 0, 10f);
        // Heat lightens only the shell's lit colour: 0 for the resting bomb, 0.6 under the flash.
        SceneArt.Ball(root, "Shell", new Vector2(116f, 116f), SceneArt.Lighter(SceneArt.Hex("#4b5563"), heat), SceneArt.Hex("#0b0f19"), new Vector3(0f, -4f, 0f), 1);
        var cap = SceneArt.Rounded(root, "Cap", new Vector2(38f, 24f), 5f, SceneArt.Hex("#9ca3af"), SceneArt.Hex("#374151"), new Vector3(26f, 50f, 0f), 2);
        cap.Object.LocalEulerAngles = new Vector3(0f, 0f, -35f);
        SceneArt.Stroke(root, "Fuse", [new(34f, 60f), new(46f, 78f), new(40f, 92f), new(54f, 104f)], 5f, SceneArt.Hex("#a16207"), 3);
        SceneArt.Glow(root, new Vector2(70f, 70f), SceneArt.Hex("#fb923c"), new Vector3(56f, 106f, 0f), 4);
        SceneArt.Shape(root, "Spark", ShapeKind.Ellipse, new Vector2(14f, 14f), SceneArt.Hex("#fef08a"), new Vector3(56f, 106f, 0f), 5);
        SceneArt.Shine(root, new Vector2(22f, 40f), new Vector3(-26f, 20f, 0f), 6, 0.35f, 35f);
    }

    // The blast: a white-hot core, an orange fireball and red rim that swell, then a grey smoke that fades.
    private static void Blast(SceneObject root, float t)
    {
        // Of the seven frames only the first, at 1/7 or about 0.14, falls here; its flash has
        // order 10 to cover all of the bomb's parts.
        if (t < 0.2f)
        {
            Bomb(root, 0.6f);
            SceneArt.Feathered(root, "Flash", ShapeKind.Ellipse, new Vector2(200f, 200f), SceneArt.Hex("#fffbeb").WithAlpha(0.85f), Vector3.Zero, 10, 60f);
            return;
        }

        // Growth runs from progress 0.2 to 0.7 and then holds at 1. The second frame, at 2/7,
        // gives about 0.17 and a fireball size of about 131; full growth gives 230.
        var fire = MathF.Min(1f, (t - 0.2f) / 0.5f);
        // Fading starts once growth is complete: about 0.95 at 5/7, 0.48 at 6/7 and practically 0
        // at the end.
        var fade = t > 0.7f ? 1f - ((t - 0.7f) / 0.3f) : 1f;
        var size = 110f + (120f * fire);
        // The 0.3 share does not fade, so the last frame, which stays on screen, keeps smoke at an
        // alpha of 0.15 after the fire has gone.
        SceneArt.Feathered(root, "Smoke", ShapeKind.Ellipse, new Vector2(size * 1.05f, size), SceneArt.Hex("#6b7280").WithAlpha(0.5f * (0.3f + (0.7f * fade))), new Vector3(0f, 10f * fire, 0f), 0, 30f);
        SceneArt.Feathered(root, "Rim", ShapeKind.Ellipse, new Vector2(size, size) * 0.9f, SceneArt.Hex("#dc2626").WithAlpha(0.9f * fade), Vector3.Zero, 1, 30f);
        SceneArt.Feathered(root, "Fire", ShapeKind.Ellipse, new Vector2(size, size) * 0.7f, SceneArt.Hex("#f97316").WithAlpha(fade), Vector3.Zero, 2, 26f);
        // The factor drops from 1.2 to 0.7 as the fire grows, so the core swells far less than the
        // fireball around it.
        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(size, size) * 0.42f * (1.2f - fire * 0.5f), SceneArt.Hex("#fef9c3").WithAlpha(fade), Vector3.Zero, 3, 18f);
        for (var i = 0; i < 8; i++)
        {
            var angle = float.DegreesToRadians((i * 45f) + 20f);
            // Keeps the embers outside the fire, at most 230 * 0.45 + 20 = 123.5 from the centre
            // and so well within the box's half width of 170.
            var reach = (size * 0.45f) + (20f * fire);
            var at = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
            SceneArt.Shape(root, "Ember" + i, ShapeKind.Ellipse, new Vector2(12f, 12f) * (1.3f - fire), SceneArt.Hex("#fde047").WithAlpha(fade), at, 4);
        }
    }
}
