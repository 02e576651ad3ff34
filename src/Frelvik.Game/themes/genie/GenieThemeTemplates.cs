/*
 * Registers two scene templates, a lamp genie and a fairy, under one template name and tells them
 * apart by machine tag. Register runs first: it turns the sound table into a clip library, which
 * both builder delegates capture. BuildGenie then makes the root, lets one helper build each piece
 * beneath it, and finally adds a GenieAnimationController holding references to those pieces and
 * their clips. The genie, smoke, lamp and fire start inactive, so the scene shows only the
 * darkening and the walls until something activates them. Each piece draws in its own band of
 * sorting orders above a shared base.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.Genie;

/// <summary>
/// The desert lamp machine's "GenieSideExperience": a golden oil lamp under the reels in violet
/// smoke, a blue genie with a jewelled turban rising over the darkened reels between two walls of
/// fire, and the fire a cell wears as it turns wild. The template stands in front of the machine,
/// its darkening just behind the depth the symbols are held at, the genie's pieces in front.
/// </summary>
public static partial class GenieThemeTemplates
{
    /// <summary>The machine whose content holds the genie.</summary>
    public const string DESERT_LAMP_TAG = "fv_desertlamp";

    /// <summary>
    /// These names are used twice, as entries in the Sounds table and as lookups when BuildGenie
    /// fetches its clips, so a new sound needs both.
    /// </summary>
    public const string GENIE_MUSIC = "genie_music";
    public const string GENIE_WILD_SOUND = "genie_wild_sound";
    public const string GENIE_FIRE_SOUND = "genie_fire_sound";

    /// <summary>How far in front of the machine the template stands.</summary>
    public const float TEMPLATE_DEPTH = -50f;

    /// <summary>
    /// Base sorting order of both templates; pieces add small offsets to it. For the genie scene
    /// the darkening is at 400, the walls at 401 to 404, the genie at 404 to 412, the smoke at 413,
    /// the lamp at 414 to 418 and the fire at 420. A new layer has to fit its band, or it will
    /// change what covers what.
    /// </summary>
    private const int Order = 400;

    /// <summary>
    /// Pairs each theme sound name with the shared sound key it is registered from. Different names
    /// may share a key: the genie's and the fairy's music both map to ReelSpinLoop, yet stay
    /// separate names that can be pointed elsewhere one at a time.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (GENIE_MUSIC, SoundKeys.ReelSpinLoop),
        (GENIE_WILD_SOUND, SoundKeys.ChimeBig),
        (GENIE_FIRE_SOUND, SoundKeys.CascadePuff),
        (FAIRY_MUSIC, SoundKeys.ReelSpinLoop),
        (FAIRY_WILD_SOUND, SoundKeys.ChimeSmall),
    ];

    /// <summary>Registers the genie of the desert lamp machine, the fairy of the fairy wishes machine and their sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The clips come first because both builders below capture this one library and look their
        // sounds up in it.
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        // Both registrations use the same template name, so the tag alone decides whether a
        // machine gets the genie or the fairy.
        engine.Templates.Register(GenieSideExperienceDisplayer.TEMPLATE, () => BuildGenie(clips), DESERT_LAMP_TAG);
        engine.Templates.Register(GenieSideExperienceDisplayer.TEMPLATE, () => BuildFairy(clips), FAIRY_WISHES_TAG);
    }

    /// <summary>
    /// Builds the pieces before the controller, since the controller's initialiser needs references
    /// to them. Local depths count from the root: a smaller Z is nearer the viewer, so the walls at
    /// -2, genie at -8, smoke at -9 and lamp at -10 stack forward in that order.
    /// </summary>
    private static SceneObject BuildGenie(SoundLibrary clips)
    {
        var root = new SceneObject(GenieSideExperienceDisplayer.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, TEMPLATE_DEPTH) };
        // The positive Z puts this sheet behind every other piece of the template. It is 4000
        // wide, reaching 2000 to each side, so it still lies behind the walls, whose heat ends at
        // 1320 + 90 = 1410.
        var dark = SceneArt.Shape(root, "Darkening", ShapeKind.Rectangle, new Vector2(4000f, 3000f), SceneArt.Hex("#0b0414"), new Vector3(0f, 0f, 0.5f), Order);
        // A common parent lets both walls be moved or scaled as one, while the controller also
        // receives them singly in its array.
        var walls = new SceneObject("FireWalls", root) { LocalPosition = new Vector3(0f, 0f, -2f) };
        var left = FireWall(walls, -1320f);
        var right = FireWall(walls, 1320f);
        var genie = Genie(root);
        var smoke = Smoke(root);
        var lamp = Lamp(root, out var lampPicture);
        var fire = FireBurst(root);
        // The field values repeat what was built above. The tween position equals the local
        // position Genie() gives its object, (0, 110, -8), so a change to one usually calls for
        // the same change to the other.
        root.Add(new GenieAnimationController
        {
            m_lamp = lamp,
            m_GenieObject = genie,
            m_fireWallsArray = [left, right],
            m_fireWalls = walls,
            m_blueSmokeParticle = smoke,
            m_fireParticle = fire,
            m_darkenLayer = dark,
            m_lampSpriteRenderer = lampPicture,
            m_genieBackgroundSound = ThemeSounds.Clip(clips, GENIE_MUSIC),
            m_genieTurnIntoWildSound = ThemeSounds.Clip(clips, GENIE_WILD_SOUND),
            m_symbolOnFireSound = ThemeSounds.Clip(clips, GENIE_FIRE_SOUND),
            m_GenieTweenPosition = new Vector3(0f, 110f, -8f),
        });
        return root;
    }

    // Drawn at twice its size: the appearance halves it, bringing the walls in beside the reels, and
    // the ending opens them out past the screen's edges.
    private static SceneObject FireWall(SceneObject parent, float x)
    {
        // The sign of x picks the name only; both walls are otherwise built alike. At half scale
        // an offset of 1320 becomes 660.
        var wall = new SceneObject(x < 0 ? "FireWallLeft" : "FireWallRight", parent) { LocalPosition = new Vector3(x, 0f, 0f) };
        SceneArt.Feathered(wall, "Heat", ShapeKind.RoundedRectangle, new Vector2(180f, 1500f), SceneArt.Hex("#ff6d00").WithAlpha(0.55f), Vector3.Zero, Order + 1, 80f);
        for (var i = 0; i < 9; i++)
        {
            // Nine flames spaced 160 apart, from -640 to 640, which centres the column on the
            // wall.
            var y = -640f + (i * 160f);
            // Sizes cycle through 140, 176 and 212. Even the smallest flame is 140 * 1.6 = 224
            // tall, more than the 160 spacing, so neighbours overlap and the column has no gaps.
            var size = 140f + ((i % 3) * 36f);
            // Flame and core share this sideways shift, which keeps each core inside its flame as
            // the column zigzags.
            var sway = i % 2 == 0 ? -24f : 24f;
            SceneArt.Feathered(wall, "Flame" + i, ShapeKind.Ellipse, new Vector2(size, size * 1.6f), SceneArt.Hex(i % 2 == 0 ? "#ffab00" : "#ff3d00").WithAlpha(0.8f), new Vector3(sway, y, 0f), Order + 2, 36f);
            SceneArt.Feathered(wall, "Core" + i, ShapeKind.Ellipse, new Vector2(size * 0.45f, size * 0.8f), SceneArt.Hex("#fff59d").WithAlpha(0.9f), new Vector3(sway, y - 20f, 0f), Order + 3, 20f);
        }

        var embers = SceneArt.Sparkles(wall, "Embers", new Vector2(160f, 1400f), SceneArt.Hex("#ffab40"), Order + 4);
        embers.StartSize = new FloatRange(12f, 30f);
        return wall;
    }

    /// <summary>
    /// Builds the figure as children of its aura and returns the outer object, whose position is
    /// the genie's place. Moving the outer object moves everything, while the aura's offset and
    /// scale affect the picture alone.
    /// </summary>
    private static SceneObject Genie(SceneObject parent)
    {
        var genie = new SceneObject("Genie", parent) { LocalPosition = new Vector3(0f, 110f, -8f) };
        var body = SceneArt.Hex("#29b6f6");
        var shade = SceneArt.Hex("#0277bd");

        // The picture: the aura carries the whole figure, drawn at half size up and to the right of
        // the genie's place, so the cell the genie hovers at stays in view.
        var art = SceneArt.Feathered(genie, "Aura", ShapeKind.Ellipse, new Vector2(620f, 720f), SceneArt.Hex("#4fc3f7").WithAlpha(0.25f), new Vector3(130f, 110f, 0f), Order + 4, 90f).Object;
        // Halving the aura's object halves the children's offsets too. The head at (0, 160)
        // therefore lands at (130, 110 + 80) = (130, 190) from the genie's place, so the numbers
        // below are in full-size units.
        art.LocalScale = new Vector3(0.5f);
        // The tail sits one order below the torso, so the torso covers the place where they meet.
        SceneArt.Stroke(art, "Tail", SceneArt.Arc(new Vector2(40f, -250f), new Vector2(90f, 160f), 200f, 340f), 70f, body.WithAlpha(0.85f), Order + 5);
        SceneArt.Stroke(art, "TailTip", SceneArt.Arc(new Vector2(-20f, -380f), new Vector2(60f, 40f), 0f, 160f), 30f, body.WithAlpha(0.7f), Order + 5);
        SceneArt.Rounded(art, "Torso", new Vector2(230f, 260f), 110f, body, shade, new Vector3(0f, -40f, 0f), Order + 6);
        SceneArt.Shape(art, "Chest", ShapeKind.Ellipse, new Vector2(150f, 70f), SceneArt.Lighter(body, 0.35f).WithAlpha(0.6f), new Vector3(0f, 20f, 0f), Order + 7);
        SceneArt.Shape(art, "Sash", ShapeKind.Rectangle, new Vector2(210f, 26f), SceneArt.Hex("#e53935"), new Vector3(0f, -110f, 0f), Order + 7);
        SceneArt.Shape(art, "Buckle", ShapeKind.Ellipse, new Vector2(34f, 34f), SceneArt.Hex("#ffd54f"), new Vector3(0f, -110f, 0f), Order + 8);
        // Each arm ends near (230, 170) on its side; the cuff is drawn one order above it and the
        // hand two above, hiding the stroke's end.
        SceneArt.Stroke(art, "ArmLeft", [new Vector2(-100f, 40f), new Vector2(-190f, 70f), new Vector2(-230f, 170f)], 44f, body, Order + 6);
        SceneArt.Stroke(art, "ArmRight", [new Vector2(100f, 40f), new Vector2(190f, 70f), new Vector2(230f, 170f)], 44f, body, Order + 6);
        SceneArt.Shape(art, "CuffLeft", ShapeKind.Ellipse, new Vector2(56f, 30f), SceneArt.Hex("#ffd54f"), new Vector3(-225f, 160f, 0f), Order + 7);
        SceneArt.Shape(art, "CuffRight", ShapeKind.Ellipse, new Vector2(56f, 30f), SceneArt.Hex("#ffd54f"), new Vector3(225f, 160f, 0f), Order + 7);
        SceneArt.Ball(art, "HandLeft", new Vector2(52f, 52f), SceneArt.Lighter(body, 0.3f), shade, new Vector3(-232f, 196f, 0f), Order + 8);
        SceneArt.Ball(art, "HandRight", new Vector2(52f, 52f), SceneArt.Lighter(body, 0.3f), shade, new Vector3(232f, 196f, 0f), Order + 8);
        SceneArt.Ball(art, "Head", new Vector2(150f, 160f), SceneArt.Lighter(body, 0.25f), shade, new Vector3(0f, 160f, 0f), Order + 8);
        SceneArt.Shape(art, "EyeLeft", ShapeKind.Ellipse, new Vector2(22f, 28f), SceneArt.Hex("#ffffff"), new Vector3(-30f, 170f, 0f), Order + 9);
        SceneArt.Shape(art, "EyeRight", ShapeKind.Ellipse, new Vector2(22f, 28f), SceneArt.Hex("#ffffff"), new Vector3(30f, 170f, 0f), Order + 9);
        // Both pupils are shifted by the same (2, -2) from their eye's centre, -30 to -28 and 30
        // to 32, so the eyes look the same way.
        SceneArt.Shape(art, "PupilLeft", ShapeKind.Ellipse, new Vector2(10f, 14f), SceneArt.Hex("#1a237e"), new Vector3(-28f, 168f, 0f), Order + 10);
        SceneArt.Shape(art, "PupilRight", ShapeKind.Ellipse, new Vector2(10f, 14f), SceneArt.Hex("#1a237e"), new Vector3(32f, 168f, 0f), Order + 10);
        SceneArt.Stroke(art, "Smile", SceneArt.Arc(new Vector2(0f, 140f), new Vector2(34f, 20f), 200f, 340f), 6f, SceneArt.Hex("#1a237e"), Order + 10);
        SceneArt.Stroke(art, "Beard", [new Vector2(-14f, 96f), new Vector2(0f, 60f), new Vector2(14f, 96f)], 14f, SceneArt.Hex("#263238"), Order + 9);
        SceneArt.Rounded(art, "Turban", new Vector2(170f, 90f), 45f, SceneArt.Hex("#fafafa"), SceneArt.Hex("#b0bec5"), new Vector3(0f, 240f, 0f), Order + 9);
        SceneArt.Shape(art, "TurbanFold", ShapeKind.Ellipse, new Vector2(150f, 26f), SceneArt.Hex("#cfd8dc"), new Vector3(0f, 222f, 0f), Order + 10);
        SceneArt.Feathered(art, "JewelGlow", ShapeKind.Ellipse, new Vector2(70f, 70f), SceneArt.Hex("#ff1744").WithAlpha(0.45f), new Vector3(0f, 240f, 0f), Order + 10, 16f);
        SceneArt.Ball(art, "Jewel", new Vector2(34f, 40f), SceneArt.Hex("#ff8a80"), SceneArt.Hex("#b71c1c"), new Vector3(0f, 240f, 0f), Order + 11);
        SceneArt.Stroke(art, "Plume", [new Vector2(0f, 258f), new Vector2(18f, 300f), new Vector2(44f, 318f)], 12f, SceneArt.Hex("#ffd54f"), Order + 10);
        SceneArt.Glyph(art, "Call", "WILDS!", 64f, SceneArt.Hex("#ffe082"), new Vector3(0f, 350f, 0f), Order + 12);
        // Hidden only after the figure is complete; whoever holds the returned object must
        // activate it to show the genie.
        genie.SetActive(false);
        return genie;
    }

    /// <summary>
    /// Makes a cluster of overlapping puffs 80 units above the lamp's place. Its order, 413, is
    /// above the genie's highest and below the lamp's lowest, so smoke covers the figure but not
    /// the lamp.
    /// </summary>
    private static SceneObject Smoke(SceneObject parent)
    {
        var smoke = new SceneObject("BlueSmoke", parent) { LocalPosition = new Vector3(0f, -300f, -9f) };
        (float X, float Y, float Size, string Hex)[] puffs = [(-70f, 0f, 150f, "#4fc3f7"), (60f, 20f, 170f, "#81d4fa"), (0f, 70f, 190f, "#b3e5fc"), (-20f, -30f, 120f, "#0288d1")];
        foreach (var (x, y, size, hex) in puffs)
        {
            SceneArt.Feathered(smoke, "Puff", ShapeKind.Ellipse, new Vector2(size, size * 0.8f), SceneArt.Hex(hex).WithAlpha(0.75f), new Vector3(x, y, 0f), Order + 13, 40f);
        }

        smoke.SetActive(false);
        return smoke;
    }

    /// <summary>
    /// Builds the lamp on top of its glow and returns two handles: the lamp object, and through the
    /// out parameter the glow's renderable, which the controller keeps as its lamp picture.
    /// </summary>
    private static SceneObject Lamp(SceneObject parent, out Renderable picture)
    {
        var lamp = new SceneObject("Lamp", parent) { LocalPosition = new Vector3(0f, -380f, -10f) };
        var gold = SceneArt.Hex("#ffd54f");
        var deep = SceneArt.Hex("#b26a00");
        var glow = SceneArt.Feathered(lamp, "Glow", ShapeKind.Ellipse, new Vector2(420f, 200f), SceneArt.Hex("#ffe082").WithAlpha(0.4f), new Vector3(0f, 10f, 0f), Order + 14, 60f);
        picture = glow;
        // The metal parts hang under the glow, so they follow its transform and inherit its offset
        // of 10 upward: the knob at 88 stands 98 above the lamp's place.
        var art = glow.Object;
        SceneArt.Stroke(art, "Handle", SceneArt.Arc(new Vector2(-120f, 10f), new Vector2(55f, 45f), 80f, 280f), 16f, deep, Order + 15);
        SceneArt.Stroke(art, "Spout", [new Vector2(70f, 0f), new Vector2(150f, 20f), new Vector2(210f, 55f)], 30f, gold, Order + 15);
        SceneArt.Ball(art, "Body", new Vector2(260f, 110f), SceneArt.Lighter(gold, 0.35f), deep, Vector3.Zero, Order + 16);
        SceneArt.Shape(art, "Band", ShapeKind.Rectangle, new Vector2(200f, 10f), SceneArt.Hex("#e53935"), new Vector3(0f, -4f, 0f), Order + 17);
        SceneArt.Rounded(art, "Foot", new Vector2(120f, 28f), 12f, gold, deep, new Vector3(0f, -62f, 0f), Order + 15);
        SceneArt.Ball(art, "Lid", new Vector2(90f, 50f), SceneArt.Lighter(gold, 0.4f), deep, new Vector3(0f, 58f, 0f), Order + 17);
        SceneArt.Ball(art, "Knob", new Vector2(26f, 26f), SceneArt.Hex("#ff8a80"), SceneArt.Hex("#b71c1c"), new Vector3(0f, 88f, 0f), Order + 18);
        SceneArt.Shine(art, new Vector2(70f, 30f), new Vector3(-50f, 22f, 0f), Order + 18, 0.55f);
        lamp.SetActive(false);
        return lamp;
    }

    /// <summary>
    /// Makes the one-shot fire at the template's highest order. The object starts inactive and its
    /// particle system does not start by itself, so showing the fire takes both activating the
    /// object and playing the system.
    /// </summary>
    private static SceneObject FireBurst(SceneObject parent)
    {
        var fire = new SceneObject("GenieFire", parent) { SortingOrder = Order + 20 };
        // One run emits about 40 + 60 * 0.6 = 76 particles, within the limit of 120. The last can
        // outlive the 0.6 second emission by up to 1.3 seconds, so the object should stay active
        // for about 1.9 seconds to let them fade.
        fire.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 0.6f,
            EmissionRate = 60f,
            BurstOnPlay = 40,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.5f, 1.3f),
            StartSpeed = new FloatRange(60f, 220f),
            Direction = 90f,
            Spread = 70f,
            StartSize = new FloatRange(26f, 64f),
            StartColor = new ColorRange(SceneArt.Hex("#ff6d00"), SceneArt.Hex("#ffd54f")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, SceneArt.Hex("#ff3d00")), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(160f, 20f),
        });
        fire.SetActive(false);
        return fire;
    }
}
