/*
 * Draws the scenery and the two overlays of the balloon bonus from simple shapes, as steps of
 * Build. Backdrop makes the sky, where later layers cover earlier ones, and gives the near clouds
 * a physics body so that they drift. ScoreBar and EndBanner also store what they make in the
 * BalloonBonus passed in, which therefore has to exist before they run. The game then uses the bar
 * as the target of won prizes and shows the banner at the end.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>The sky behind the balloons and the score bar in front of them.</summary>
public static partial class BalloonBonusTemplates
{
    /// <summary>
    /// From back to front: air at +0, sun glow and far clouds at +1, sun at +2, near clouds at +3,
    /// far hills at +4 and the near hill at +5. The near clouds can thus pass in front of the sun
    /// but stay behind the hills.
    /// </summary>
    private static void Backdrop(SceneObject root)
    {
        var sky = new SceneObject("Sky", root);
        SceneArt.Rounded(sky, "Air", new Vector2(2200f, 1300f), 0f, SceneArt.Hex("#4fb3f6"), SceneArt.Hex("#dff4ff"), Vector3.Zero, Order);
        SceneArt.Feathered(sky, "SunGlow", ShapeKind.Ellipse, new Vector2(300f, 300f), SceneArt.Hex("#fff7cc").WithAlpha(0.5f), new Vector3(700f, 360f, 0f), Order + 1, 90f);
        SceneArt.Ball(sky, "Sun", new Vector2(150f, 150f), SceneArt.Hex("#fffbe6"), SceneArt.Hex("#fde68a"), new Vector3(700f, 360f, 0f), Order + 2);
        FarClouds(sky);
        (Vector2 At, float Size)[] clouds = [(new(-640f, 320f), 1.1f), (new(-120f, 420f), 0.8f), (new(360f, 240f), 1f), (new(-420f, 120f), 0.7f)];
        foreach (var (at, size) in clouds)
        {
            Cloud(sky, at, size);
        }

        var hills = new SceneObject("Hills", sky);
        // The hills are centred below the screen's bottom edge at -540, so only their tops show:
        // this one peaks at -560 + 210 = -350, the near hill at -620 + 150 = -470.
        SceneArt.Ball(hills, "FarHill", new Vector2(1500f, 420f), SceneArt.Hex("#a7e3a1"), SceneArt.Hex("#5fb36a"), new Vector3(-520f, -560f, 0f), Order + 4);
        SceneArt.Ball(hills, "FarHill2", new Vector2(1400f, 380f), SceneArt.Hex("#9bdc95"), SceneArt.Hex("#4f9e5c"), new Vector3(640f, -580f, 0f), Order + 4);
        SceneArt.Ball(hills, "NearHill", new Vector2(2400f, 300f), SceneArt.Hex("#7fcf77"), SceneArt.Hex("#2f7d3f"), new Vector3(0f, -620f, 0f), Order + 5);
    }

    // Pale clouds high behind the sun that drift slowly across the whole sky, again and again, in the
    // sky's own space (the screen stack sets the game's depth after they are made).
    private static void FarClouds(SceneObject sky)
    {
        (Vector2 At, float Size)[] far = [(new(-1250f, 470f), 0.75f), (new(-560f, 300f), 0.55f), (new(160f, 500f), 0.6f)];
        for (var i = 0; i < far.Length; i++)
        {
            SceneScriptArt.FarCloud(sky, "FarCloud" + i, new Vector3(far[i].At, 0f), far[i].Size, Order + 1, 0.6f).Add(new CloudTweenLocal());
        }
    }

    // A puffy cloud of overlapping soft ellipses that drifts on its own body.
    private static void Cloud(SceneObject sky, Vector2 at, float size)
    {
        // The scale sits on the parent, so puffs and shade shrink together: at size 0.8 the
        // 260-wide base puff is 208 wide.
        var cloud = new SceneObject("Cloud", sky) { LocalPosition = new Vector3(at, 0f), LocalScale = new Vector3(size, size, 1f) };
        (Vector2 Offset, Vector2 Size)[] puffs = [(new(-70f, -6f), new(130f, 90f)), (new(0f, 20f), new(160f, 130f)), (new(78f, -4f), new(140f, 96f)), (new(0f, -26f), new(260f, 70f))];
        foreach (var (offset, puff) in puffs)
        {
            SceneArt.Feathered(cloud, "Puff", ShapeKind.Ellipse, puff, Color.White.WithAlpha(0.92f), new Vector3(offset, 0f), Order + 3, 12f);
        }

        SceneArt.Feathered(cloud, "Shade", ShapeKind.Ellipse, new Vector2(240f, 40f), SceneArt.Hex("#c7dff0").WithAlpha(0.7f), new Vector3(0f, -40f, 0f), Order + 3, 14f);
        // Without gravity the cloud keeps its height. BalloonBonusCloud looks up this body on its
        // first frame and pushes it once, by -10 to 9 times 400 to 499: draws of -3 and 450 give
        // -1350, to the left, and a first draw of 0 leaves the cloud still. The drag then slowly
        // wears the push down.
        cloud.Add(new RigidBody2D { GravityScale = 0f, LinearDrag = 0.35f, AngularDrag = 100f });
        cloud.Add(new BalloonBonusCloud());
    }

    private static void ScoreBar(SceneObject root, BalloonBonus bonus)
    {
        // The bar's centre is at 540 - 78 = 462; with its 136-high rim it reaches up to 530, 10
        // units below the top of the screen.
        var bar = new SceneObject("ScoreBar", root) { LocalPosition = new Vector3(0f, HalfScreen.Y - 78f, 0f) };
        var size = new Vector2(560f, 120f);
        SceneArt.Rounded(bar, "Shadow", size + new Vector2(16f, 16f), 40f, SceneArt.Hex("#1e1b4b").WithAlpha(0.3f), SceneArt.Hex("#1e1b4b").WithAlpha(0.3f), new Vector3(5f, -9f, 0f), Order + 40);
        // The rim is 16 units larger than the face in both directions, so an even 8-unit border
        // shows around it. The shadow has the rim's size and shows only through its offset.
        SceneArt.Rounded(bar, "Rim", size + new Vector2(16f, 16f), 40f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, Order + 41);
        SceneArt.Rounded(bar, "Face", size, 34f, SceneArt.Hex("#7c2d92"), SceneArt.Hex("#3b0764"), Vector3.Zero, Order + 42);
        SceneArt.Shape(bar, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 30f, 44f), Color.White.WithAlpha(0.1f), new Vector3(0f, 28f, 0f), Order + 43).CornerRadius = 20f;
        var title = SceneArt.Label(bar, "Title", "POP THE BALLOONS!", 30f, SceneArt.Hex("#fde68a"), new Vector3(0f, 30f, 0f), Order + 44);
        title.OutlineWidth = 2f;
        title.OutlineColor = SceneArt.Hex("#3b0764");
        bonus.scoreText = SceneArt.Glyph(bar, "Score", "0", 58f, SceneArt.Hex("#facc15"), new Vector3(0f, -18f, 0f), Order + 45);
        // A won prize is sent to this object's position; without a bar the balloon's own position
        // is used instead.
        bonus.ScoreBar = bar;
    }

    // The banner over the sky for the seconds between the bomb and the screen closing.
    private static void EndBanner(SceneObject root, BalloonBonus bonus)
    {
        // Its orders, +60 to +63, put the banner in front of balloons, prizes and the score bar.
        var banner = new SceneObject("EndBanner", root) { LocalPosition = new Vector3(0f, 40f, 0f) };
        var size = new Vector2(760f, 220f);
        SceneArt.Rounded(banner, "Shadow", size + new Vector2(20f, 20f), 56f, SceneArt.Hex("#1e1b4b").WithAlpha(0.3f), SceneArt.Hex("#1e1b4b").WithAlpha(0.3f), new Vector3(8f, -14f, 0f), Order + 60);
        SceneArt.Rounded(banner, "Rim", size + new Vector2(20f, 20f), 56f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, Order + 61);
        SceneArt.Rounded(banner, "Face", size, 48f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"), Vector3.Zero, Order + 62);
        var boom = SceneArt.Label(banner, "Title", "BOOM!", 96f, SceneArt.Hex("#fde047"), new Vector3(0f, 28f, 0f), Order + 63);
        boom.OutlineWidth = 6f;
        boom.OutlineColor = SceneArt.Hex("#450a0a");
        var over = SceneArt.Label(banner, "Caption", "BONUS OVER", 44f, Color.White, new Vector3(0f, -62f, 0f), Order + 63);
        over.OutlineWidth = 3f;
        over.OutlineColor = SceneArt.Hex("#450a0a");
        // Hidden until ShowEndBanner sets it to 0.4 of its size, activates it and grows it to full
        // size in 0.35 s.
        banner.SetActive(false);
        bonus.EndBanner = banner;
    }
}
