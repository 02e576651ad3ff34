using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Themes.Christmas;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.RedRidingHood;

/// <summary>
/// The red-riding-hood machine's looks drawn in code, under its tag: the "WildMultiplierExperience"
/// wild reel (a carved-wood column of ×1, ×2 and ×3 pictures left of the reels, a frosty flash when
/// it stops, a glare and the snowy ×2 and ×3 wilds) and the "JumpingWildsExperienceController"
/// figures (little red hoods flying in over the winter forest, a burst of snow where they land).
/// Every sound is an alias of a synthesized clip.
/// </summary>
public static partial class RedRidingHoodTemplates
{
    public const string TAG = "fv_redridinghood";

    public const string TRANSFORM_SOUND = "redhood_transform_sound";
    public const string REEL_STOP_SOUND = "redhood_reel_stop_sound";
    public const string LANDING_SOUND = "redhood_landing_sound";
    public const string RISE_SOUND = "redhood_rise_sound";
    public const string FLY_SOUND = "redhood_fly_sound";

    /// <summary>The wild reel's column, left of the reel window, clear of the HUD.</summary>
    public static readonly Vector3 WildReelPlace = new(-655f, 0f, 0f);

    /// <summary>Where new figures stop and hover: right of the reels, between the jackpot bar and the spin button.</summary>
    public static readonly Vector3[] EntryNodes =
    [
        new(690f, 240f, 0f),
        new(690f, 60f, 0f),
        new(690f, -120f, 0f),
        new(850f, 150f, 0f),
        new(850f, -30f, 0f),
    ];

    /// <summary>Above the top left corner, out of the picture.</summary>
    public static readonly Vector3 OffScreenLoc = new(-1150f, 650f, 0f);

    internal static readonly Color Hood = SceneArt.Hex("#d32f2f");
    internal static readonly Color HoodDark = SceneArt.Hex("#7f0000");
    internal static readonly Color Frost = SceneArt.Hex("#e3f2fd");
    internal static readonly Color Ice = SceneArt.Hex("#81d4fa");
    internal static readonly Color Gold = SceneArt.Hex("#ffd54f");
    internal static readonly Color Pine = SceneArt.Hex("#1b5e20");

    private const int Order = 130;

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (TRANSFORM_SOUND, SoundKeys.CascadePuff),
        (REEL_STOP_SOUND, SoundKeys.ChimeBig),
        (LANDING_SOUND, SoundKeys.ButtonTap),
        (RISE_SOUND, SoundKeys.ChimeSmall),
        (FLY_SOUND, SoundKeys.UiClick),
    ];

    /// <summary>Registers the two looks and their sounds for the red-riding-hood machine; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(WildMultiplierSideExperienceDisplayer.TEMPLATE, () => BuildWildReel(clips), TAG);
        engine.Templates.Register(JumpingWildsSideExperienceDisplayer.ANIMATION_CONTROLLER_PREFAB_NAME, () => BuildFigures(clips), TAG);
    }

    /// <summary>The wild reel's look.</summary>
    public static SceneObject BuildWildReel(SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(WildMultiplierSideExperienceDisplayer.TEMPLATE);
        // A little smaller than the reels' cells, so it stays clear of the gamble button below it.
        var column = new SceneObject("WildReel", root) { LocalPosition = WildReelPlace, LocalScale = new Vector3(0.8f, 0.8f, 1f) };
        SceneArt.Feathered(column, "Shadow", ShapeKind.RoundedRectangle, new Vector2(200f, 610f), Color.Black.WithAlpha(0.45f), new Vector3(6f, -8f, 0f), Order - 3, 24f);
        SceneArt.Rounded(column, "Wood", new Vector2(190f, 600f), 28f, SceneArt.Hex("#8d6e63"), SceneArt.Hex("#3e2723"), Vector3.Zero, Order - 2);
        SceneArt.Rounded(column, "Inlay", new Vector2(164f, 574f), 20f, SceneArt.Hex("#263238"), SceneArt.Hex("#0d1b2a"), Vector3.Zero, Order - 1);
        SceneArt.Outline(column, "Rim", ShapeKind.RoundedRectangle, new Vector2(190f, 600f), 6f, Gold, Vector3.Zero, Order, 28f);
        // Snow heaped on the column's top.
        SceneArt.Shape(column, "SnowCap", ShapeKind.Ellipse, new Vector2(214f, 46f), Frost, new Vector3(0f, 298f, 0f), Order + 1);
        SceneArt.Shape(column, "SnowCapLight", ShapeKind.Ellipse, new Vector2(150f, 22f), Color.White, new Vector3(-12f, 306f, 0f), Order + 2);
        var x3 = Picture(column, "WildX3", "×3", SceneArt.Hex("#ff7043"), SceneArt.Hex("#b71c1c"), new Vector3(0f, 190f, 0f));
        var x2 = Picture(column, "WildX2", "×2", SceneArt.Hex("#ce93d8"), SceneArt.Hex("#4a148c"), Vector3.Zero);
        var x1 = Picture(column, "WildX1", "×1", SceneArt.Hex("#80deea"), SceneArt.Hex("#006064"), new Vector3(0f, -190f, 0f));
        root.Add(new RedRidingHoodWildMultiplierAnimationController
        {
            m_DoubleWildMultiplierPrefab = SnowyWild(root, "DoubleWildMultiplier", "×2", SceneArt.Hex("#ab47bc"), SceneArt.Hex("#4a148c")),
            m_TripleWildMultiplierPrefab = SnowyWild(root, "TripleWildMultiplier", "×3", Hood, HoodDark),
            m_GlareSpritePrefab = Glare(root),
            // The reel stops a multiplier of 1 on the X3 field and 3 on the X1 field: each field holds
            // the picture of the multiplier it stops for.
            m_ReelWildSpriteX1 = x3,
            m_ReelWildSpriteX2 = x2,
            m_ReelWildSpriteX3 = x1,
            m_ReelStopHighLigtPrefab = StopHighlight(root),
            m_TransformSound = ThemeSounds.Clip(clips, TRANSFORM_SOUND),
            m_ReelStopSound = ThemeSounds.Clip(clips, REEL_STOP_SOUND),
        });
        return root;
    }

    // One entry of the wild reel: a plate (the picture the reel dims and lights), "WILD" and its multiplier.
    private static ShapeView Picture(SceneObject column, string name, string multiplier, Color top, Color bottom, Vector3 at)
    {
        var plate = SceneArt.Rounded(column, name, new Vector2(146f, 160f), 22f, top, bottom, at, Order + 2);
        plate.Tint = new Color(0.5f, 0.5f, 0.5f, 1f);
        var picture = plate.Object;
        SceneArt.Outline(picture, "Frame", ShapeKind.RoundedRectangle, new Vector2(146f, 160f), 4f, Frost.WithAlpha(0.85f), Vector3.Zero, Order + 3, 22f);
        SceneArt.Shine(picture, new Vector2(50f, 80f), new Vector3(-30f, 30f, 0f), Order + 3, 0.25f);
        var wild = SceneArt.Label(picture, "Wild", "WILD", 30f, Color.White, new Vector3(0f, 44f, 0f), Order + 4);
        wild.OutlineWidth = 3f;
        wild.OutlineColor = SceneArt.Darker(bottom, 0.3f);
        var label = SceneArt.Label(picture, "Multiplier", multiplier, 72f, Gold, new Vector3(0f, -16f, 0f), Order + 4);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.5f);
        return plate;
    }

    // The frosty flash over a stopped entry: a turning star of soft light, a bright burst and a flurry of snow.
    private static SceneObject StopHighlight(SceneObject parent)
    {
        var holder = new SceneObject("ReelStopHighlight", parent);
        var ringObject = new SceneObject("Ring", holder) { SortingOrder = Order + 5 };
        var ring = ringObject.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(250f, 250f), Tint = Ice });
        var flashObject = new SceneObject("Flash", holder) { SortingOrder = Order + 6 };
        var flash = flashObject.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(190f, 190f), Tint = Color.White });
        var snow = SceneArt.Sparkles(holder, "Flurry", new Vector2(150f, 150f), Frost, Order + 7);
        snow.Looping = false;
        snow.Duration = 0.6f;
        holder.Add(new SpritesHolder { sprites = [ring, flash], particles = [snow] });
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject Glare(SceneObject parent)
    {
        var glare = new SceneObject("Glare", parent) { SortingOrder = Order + 8 };
        glare.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(240f, 240f), Tint = Color.White.WithAlpha(0.9f) });
        glare.SetActive(false);
        return glare;
    }

    /// <summary>
    /// A snowy multiplier wild the size of a cell: a frozen plate melting into the coloured one, the
    /// multiplier fading in over "WILD" while snow falls, stopping once it shows.
    /// </summary>
    public static SceneObject SnowyWild(SceneObject parent, string name, string multiplier, Color top, Color bottom)
    {
        var wild = new SceneObject(name, parent);
        SceneArt.Feathered(wild, "Halo", ShapeKind.Ellipse, new Vector2(230f, 230f), Ice.WithAlpha(0.5f), Vector3.Zero, Order + 10, 40f);
        var finish = SceneArt.Rounded(wild, "Finish", new Vector2(184f, 184f), 36f, top, bottom, Vector3.Zero, Order + 11);
        var starting = SceneArt.Rounded(wild, "Starting", new Vector2(184f, 184f), 36f, Frost, Ice, Vector3.Zero, Order + 12);
        SceneArt.Outline(wild, "Rim", ShapeKind.RoundedRectangle, new Vector2(184f, 184f), 6f, Frost, Vector3.Zero, Order + 13, 36f);
        // Snow resting on the rim's top.
        SceneArt.Shape(wild, "SnowLip", ShapeKind.Ellipse, new Vector2(170f, 30f), Color.White, new Vector3(0f, 88f, 0f), Order + 14);
        var label = SceneArt.Label(wild, "Wild", "WILD", 40f, Color.White, new Vector3(0f, 42f, 0f), Order + 15);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.4f);
        var badge = SceneArt.Label(wild, "Multiplier", multiplier, 92f, Gold, new Vector3(0f, -26f, 0f), Order + 16);
        badge.OutlineWidth = 6f;
        badge.OutlineColor = SceneArt.Darker(bottom, 0.5f);
        var snow = SceneArt.Sparkles(wild, "Blizzard", new Vector2(190f, 40f), Color.White, Order + 17);
        snow.Object.LocalPosition = new Vector3(0f, 96f, 0f);
        snow.Direction = 270f;
        snow.Spread = 40f;
        wild.Add(new YaltorChristmasWildScript
        {
            startingSprite = starting.Object,
            finishSprite = finish.Object,
            multiplierSprite = badge.Object,
            blizzardParticle = snow.Object,
        });
        wild.SetActive(false);
        return wild;
    }
}
