/*
 * Assembles the look as a tree of scene objects under one root. Build makes the backdrop, fade
 * layers, raccoon, banner and effects, wires them into a RaccoonHoodSideExperienceDisplayer and
 * then hides what must not show at first. Forest layers the backdrop by draw order, from the glade
 * at -95 up to the fireflies at -90, and calls Pine for each tree, while the fade layers take
 * their orders relative to Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>
/// The raccoon hood drawn in shapes: a forest glade behind the reels, the hooded raccoon with its
/// sword, bow and hammer and its skeletal clips, the mode banner, the darkening layers, and the
/// slash, arrow and leaf effects.
/// </summary>
public static partial class RaccoonHoodArt
{
    /// <summary>
    /// Base for draw orders: the reels' shade lies at 380 and the full-screen flash at 460, far
    /// above the forest's negative orders.
    /// </summary>
    public const int Order = 400;
    public const float ReelsWidth = 860f;
    public const float ReelsHeight = 500f;
    public static readonly Vector3 ReelsCentre = new(0f, -35f, 0f);
    public static readonly Vector3 LeftPlace = new(-640f, -170f, -30f);
    public static readonly Vector3 RightPlace = new(640f, -170f, -30f);

    private static readonly Color Fur = C("#8d8f96");
    private static readonly Color FurDark = C("#4a4c53");
    private static readonly Color FurLight = C("#e9e6df");
    private static readonly Color Hood = C("#2e7d32");
    private static readonly Color HoodDark = C("#134a17");

    /// <summary>Builds the whole raccoon-hood look under <paramref name="root"/> and its displayer, every part wired.</summary>
    public static RaccoonHoodSideExperienceDisplayer Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var glade = Forest(root);
        var reelsFade = SceneArt.Rounded(new SceneObject("ReelsFade", root) { LocalPosition = ReelsCentre }, "Shade", new Vector2(ReelsWidth, ReelsHeight), 18f, C("#06140a"), C("#020803"), Vector3.Zero, Order - 20);
        var screenFade = SceneArt.Shape(new SceneObject("ScreenFade", root), "Flash", ShapeKind.Rectangle, new Vector2(3840f, 2160f), C("#f4fff0"), Vector3.Zero, Order + 60);
        var raccoon = Raccoon(root);
        var banner = Banner(root);
        // The effect prefabs hang under an inactive object, so they stay unseen where they are
        // built.
        var effects = new SceneObject("Effects", root);
        effects.SetActive(false);
        // The hammer's leaves start at the reels' top edge, y = -35 + 500 / 2 = 215, and the
        // entrance leaves 120 above LeftPlace, at y = -50. The background is the glade's parent,
        // so it takes in the whole forest, while the table sprite is the glade alone.
        var displayer = root.Add(new RaccoonHoodSideExperienceDisplayer
        {
            m_RaccoonObject = raccoon.Object,
            m_AnouncementObject = banner.Object,
            m_ReelsFadeLayer = reelsFade,
            m_ScreenFadeLayer = screenFade,
            m_BgTableSprite = glade,
            m_background = glade.Object.Parent,
            m_ScreenSlashParticlePrefab = ScreenSlash(effects),
            m_symbolSlashAnimationPrefab = CellSlash(effects),
            m_symbolLuckyArrowsAnimationPrefab = CellArrow(effects),
            m_LeafsParticlesPrefab = Leaves(effects, "HammerLeaves", new Vector3(0f, ReelsCentre.Y + (ReelsHeight / 2f), 0f), 90),
            m_EnteranceLeafsParticlesPrefab = Leaves(effects, "EntranceLeaves", LeftPlace + new Vector3(0f, 120f, 0f), 50),
            leftRacconPosition = LeftPlace,
            rightRacconPosition = RightPlace,
        });
        // The two fade layers stay active with zero alpha, ready to be faded in by tint; the
        // raccoon and the banner are switched off as objects.
        GoDark(reelsFade);
        GoDark(screenFade);
        raccoon.Object.SetActive(false);
        banner.Object.SetActive(false);
        return displayer;
    }

    /// <summary>
    /// Clears only the alpha, so the layer turns invisible but keeps its colour for a later fade.
    /// </summary>
    private static void GoDark(Renderable layer) => layer.Tint = layer.Tint with { A = 0f };

    /// <summary>Tall pines and a mossy glow behind the reels; the answer is the glade's floor, the sprite the modes tint.</summary>
    private static ShapeView Forest(SceneObject root)
    {
        var forest = new SceneObject("Forest", root);
        var glade = SceneArt.Shape(forest, "Glade", ShapeKind.Rectangle, new Vector2(2400f, 1300f), C("#29562a"), new Vector3(0f, 0f, 5f), -95);
        glade.GradientBottom = C("#0c200d");
        SceneArt.Feathered(forest, "Sunlight", ShapeKind.Ellipse, new Vector2(1400f, 700f), C("#d9f59a").WithAlpha(0.22f), new Vector3(0f, 260f, 4f), -94, 260f);
        // The fixed seed gives the same forest on each build; adding or reordering a draw changes
        // the pines that follow it.
        var random = new Random(11);
        for (var i = 0; i < 14; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Even pines go left and odd ones right, and the integer division i / 2 gives both of
            // a pair the same step outwards. For i = 4 that is 560 + 2 * 95 = 750 plus 0 to 39, on
            // the left.
            var x = side * (560f + (i / 2 * 95f) + random.Next(0, 40));
            var height = 520f + random.Next(0, 320);
            // Raising the centre by half the height keeps the feet near one ground line whatever
            // the height. The first six pines, nearest the middle, are drawn over the outer ones.
            Pine(forest, "Pine" + i, new Vector3(x, -420f + (height / 2f), 3f), height, i < 6 ? -92 : -93, SceneArt.Darker(C("#1d4d22"), 0.1f * (i % 3)));
        }

        for (var i = 0; i < 9; i++)
        {
            // Bushes 320 wide at steps of 275 overlap by 45, making an unbroken hedge from -1100
            // to 1100 that covers the pines' feet.
            var x = -1100f + (i * 275f);
            SceneArt.Ball(forest, "Bush" + i, new Vector2(320f, 160f), C("#3d7a33"), C("#173a14"), new Vector3(x, -470f, 2f), -91);
        }

        for (var i = 0; i < 12; i++)
        {
            // Spread evenly in x, with heights cycling through 300, 390 and 480.
            var at = new Vector3(-900f + (i * 165f), 300f + (i % 3 * 90f), 1f);
            SceneArt.Feathered(forest, "Firefly" + i, ShapeKind.Ellipse, new Vector2(14f, 14f), C("#fff59d").WithAlpha(0.8f), at, -90, 6f);
        }

        return glade;
    }

    private static void Pine(SceneObject parent, string name, Vector3 at, float height, int order, Color green)
    {
        var pine = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Rounded(pine, "Trunk", new Vector2(34f, height * 0.35f), 8f, C("#5d4037"), C("#3e2723"), new Vector3(0f, -height * 0.4f, 0f), order);
        for (var tier = 0; tier < 4; tier++)
        {
            // Each tier is narrower and higher than the last: a pine of height 600 gets widths
            // 300, 240, 180 and 120. The tiers rise by 0.17 of the height but are 0.26 tall, so no
            // gap shows between them.
            var width = height * (0.5f - (tier * 0.1f));
            var layer = SceneArt.Ball(pine, "Tier" + tier, new Vector2(width, height * 0.26f), SceneArt.Lighter(green, 0.08f + (tier * 0.05f)), SceneArt.Darker(green, 0.45f), new Vector3(0f, (-height * 0.2f) + (tier * height * 0.17f), 0f), order);
            layer.Object.LocalScale = Vector3.One;
        }
    }

    private static Color C(string hex) => SceneArt.Hex(hex);
}
