/*
 * Builds the look of the jumping wilds in code: a scene root carrying the animation controller,
 * with a hooded figure and a landing burst as its inactive children. Register hands BuildFigures
 * to the engine as a template factory, so the tree is made when the template is asked for. The
 * controller then clones the two children during spins, switches the clones on and places them. It
 * relies on the figure's SpritesHolder and its sprite order, so changes to the drawing here must
 * keep both.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.RedRidingHood;

public static partial class RedRidingHoodTemplates
{
    /// <summary>
    /// Base sorting order for this look. Its layers run from 418 (landing ring) to 430 (apple),
    /// well apart from the wild reel's, which end at 147.
    /// </summary>
    private const int FigureOrder = 420;

    /// <summary>The jumping wilds' look: the figure, the landing burst and the three sounds.</summary>
    public static SceneObject BuildFigures(SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(JumpingWildsSideExperienceDisplayer.ANIMATION_CONTROLLER_PREFAB_NAME);
        // Figure and Landing parent their objects to root, so the patterns the controller clones
        // live in the same tree as the controller. The spread gives it an array of its own,
        // leaving the shared static EntryNodes untouched if that array is changed.
        root.Add(new RedRidingHoodJumpingWildAnimationController
        {
            m_EntryNodes = [.. EntryNodes],
            m_JumpingWildPrefab = Figure(root),
            m_LandingParticlePrefab = Landing(root),
            m_LandingSound = ThemeSounds.Clip(clips, LANDING_SOUND),
            m_RiseSound = ThemeSounds.Clip(clips, RISE_SOUND),
            m_FlySound = ThemeSounds.Clip(clips, FLY_SOUND),
            m_OffScreenLoc = OffScreenLoc,
        });
        return root;
    }

    /// <summary>
    /// A little red hood about a cell wide, origin at her middle: the cloak, her face under the hood,
    /// a basket with a gingham cloth; sprite 0 her halo, sprite 1 the sparkle trail that shrinks as she lands.
    /// </summary>
    public static SceneObject Figure(SceneObject parent)
    {
        var figure = new SceneObject("RedHood", parent);
        var haloObject = new SceneObject("Halo", figure) { SortingOrder = FigureOrder };
        var halo = haloObject.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(230f, 230f), Tint = Gold.WithAlpha(0.45f) });
        var trailObject = new SceneObject("Trail", figure) { SortingOrder = FigureOrder + 1, LocalPosition = new Vector3(0f, -70f, 0f) };
        var trail = trailObject.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(150f, 60f), Tint = Frost.WithAlpha(0.8f) });

        // The cloak: a wide bell under the hood, its lining showing at the hem.
        SceneArt.Ball(figure, "Cloak", new Vector2(128f, 138f), Hood, HoodDark, new Vector3(0f, -18f, 0f), FigureOrder + 2);
        SceneArt.Shape(figure, "Hem", ShapeKind.Ellipse, new Vector2(118f, 26f), SceneArt.Hex("#b71c1c"), new Vector3(0f, -80f, 0f), FigureOrder + 3);
        SceneArt.Ball(figure, "Hood", new Vector2(104f, 100f), SceneArt.Hex("#e53935"), HoodDark, new Vector3(0f, 44f, 0f), FigureOrder + 4);
        SceneArt.Shape(figure, "Face", ShapeKind.Ellipse, new Vector2(62f, 64f), SceneArt.Hex("#ffe0c2"), new Vector3(0f, 38f, 0f), FigureOrder + 5);
        SceneArt.Shape(figure, "Hair", ShapeKind.Ellipse, new Vector2(62f, 22f), SceneArt.Hex("#8d5524"), new Vector3(0f, 62f, 0f), FigureOrder + 6);
        foreach (var x in new[] { -12f, 12f })
        {
            SceneArt.Shape(figure, "Eye", ShapeKind.Ellipse, new Vector2(8f, 11f), SceneArt.Hex("#3e2723"), new Vector3(x, 40f, 0f), FigureOrder + 7);
            // Cheeks follow the eyes' side but sit further out: x of 12 gives 19.2, and -12 gives
            // -19.2.
            SceneArt.Shape(figure, "Cheek", ShapeKind.Ellipse, new Vector2(12f, 7f), SceneArt.Hex("#f48fb1").WithAlpha(0.8f), new Vector3(x * 1.6f, 28f, 0f), FigureOrder + 7);
        }

        SceneArt.Stroke(figure, "Smile", SceneArt.Arc(new Vector2(0f, 28f), new Vector2(10f, 6f), 200f, 340f), 3f, SceneArt.Hex("#8d3b2b"), FigureOrder + 7);
        SceneArt.Shape(figure, "Bow", ShapeKind.Ellipse, new Vector2(26f, 14f), Color.White, new Vector3(0f, 2f, 0f), FigureOrder + 6);

        // The basket on her arm.
        var basket = new SceneObject("Basket", figure) { LocalPosition = new Vector3(46f, -34f, 0f) };
        SceneArt.Outline(basket, "Handle", ShapeKind.Ellipse, new Vector2(52f, 48f), 5f, SceneArt.Hex("#6d4c41"), new Vector3(0f, 14f, 0f), FigureOrder + 7);
        SceneArt.Rounded(basket, "Body", new Vector2(58f, 34f), 10f, SceneArt.Hex("#bcaaa4"), SceneArt.Hex("#6d4c41"), Vector3.Zero, FigureOrder + 8);
        SceneArt.Shape(basket, "Cloth", ShapeKind.Ellipse, new Vector2(50f, 16f), SceneArt.Hex("#ef9a9a"), new Vector3(0f, 14f, 0f), FigureOrder + 9);
        // Placed relative to the basket, which is itself offset by (46, -34), so (-10, 20) here
        // ends up at (36, -14) on the figure.
        SceneArt.Shape(basket, "Apple", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Hex("#c62828"), new Vector3(-10f, 20f, 0f), FigureOrder + 10);

        // Snow on her hood.
        SceneArt.Shape(figure, "Snow", ShapeKind.Ellipse, new Vector2(58f, 14f), Color.White, new Vector3(-8f, 90f, 0f), FigureOrder + 8);
        // The holder must sit on the figure's top object, because the controller moves and
        // destroys the holder's own object; on a child, only that part would move. Order matters
        // too: the drop scales index 1 to 0.5, taking the trail from 150 by 60 to 75 by 30.
        figure.Add(new SpritesHolder { sprites = [halo, trail] });
        // Stays hidden as a pattern; MakeFigure activates the clone, not this object.
        figure.SetActive(false);
        return figure;
    }

    // A burst of snowflakes and a golden ring where a figure lands; gone on its own.
    private static SceneObject Landing(SceneObject parent)
    {
        var landing = new SceneObject("Landing", parent);
        SceneArt.Outline(landing, "Ring", ShapeKind.Ellipse, new Vector2(200f, 200f), 8f, Gold.WithAlpha(0.8f), Vector3.Zero, FigureOrder - 2);
        var burst = SceneArt.Sparkles(landing, "Snowburst", new Vector2(180f, 180f), Frost, FigureOrder - 1);
        burst.Looping = false;
        burst.Duration = 0.4f;
        burst.BurstOnPlay = 30;
        // The controller only drops dead landings from its list and destroys none itself, so
        // removal rests on this script. Its 1.5 seconds outlast the 0.4 second burst, leaving time
        // for flakes to fade.
        landing.Add(new TimedObjectDestroyScript { secondsToStayAlive = 1.5f });
        landing.SetActive(false);
        return landing;
    }
}
