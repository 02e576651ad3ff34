/*
 * Builds the genie scene from code-drawn shapes and offers it under the template name that the
 * displayer asks for. Register sets up the sounds and hands over a factory; each run of that
 * factory calls Build, which assembles a fresh tree under one root and gives its parts to a
 * GenieAnimationController. Nothing moves here: the parts are left at their resting places, and
 * the controller holds the references needed to animate them. The part builders share one base
 * draw order, and their offsets from it decide what covers what.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>
/// The desert lamp machine's built-in "GenieSideExperience": a golden oil lamp under the reels, a
/// violet smoke puff, a blue genie with a jewelled turban rising over the darkened reels between two
/// walls of fire, and the fire burst a cell wears as it turns wild.
/// </summary>
public static class GenieTemplates
{
    /// <summary>The machine whose content holds the genie.</summary>
    public const string DESERT_LAMP_TAG = "fv_desertlamp";

    public const string APPEAR_SOUND = "genie_appear_sound";
    public const string WILD_SOUND = "genie_wild_sound";

    /// <summary>
    /// Base of the draw order. The offsets form bands: 0 darkening, 1 to 3 fire walls, 4 to 12
    /// genie, 13 smoke, 14 to 18 lamp, 20 to 22 fire burst. A new shape must stay within its part's
    /// band, or it will mix with the neighbouring part.
    /// </summary>
    private const int Order = 400;

    /// <summary>Registers the genie for the desert lamp machine and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        // The aliases are set before the factory is registered, because Build looks the sounds up
        // by these names.
        BuiltInSounds.Alias(library, APPEAR_SOUND, SoundKeys.ChimeBig);
        BuiltInSounds.Alias(library, WILD_SOUND, SoundKeys.CascadePuff);
        // The factory keeps hold of the library but draws nothing until it is run. The tag ties
        // this build to the one machine.
        engine.Templates.Register(GenieSideExperienceDisplayer.TEMPLATE, () => Build(library), DESERT_LAMP_TAG);
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(GenieSideExperienceDisplayer.TEMPLATE);
        // Starts at alpha 0, so it is present but invisible until its alpha is raised. At 4000 by
        // 3000 it is far larger than the other parts, which leaves wide margins around them.
        var dark = SceneArt.Shape(root, "Darkening", ShapeKind.Rectangle, new Vector2(4000f, 3000f), SceneArt.Hex("#0b0414").WithAlpha(0f), new Vector3(0f, 0f, -20f), Order);
        // Both walls hang from one holder, so the controller can handle them through a single
        // reference. From here z falls as the draw order rises: -22 walls, -30 genie, -32 smoke,
        // -75 lamp.
        var walls = new SceneObject("FireWalls", root) { LocalPosition = new Vector3(0f, 0f, -22f) };
        FireWall(walls, -600f);
        FireWall(walls, 600f);
        var genie = Genie(root);
        var smoke = Smoke(root);
        var lamp = Lamp(root);
        var fire = FireBurst(root);
        library.TryGet(APPEAR_SOUND, out var appear);
        library.TryGet(WILD_SOUND, out var wild);
        // Added last because the initializer needs the finished parts and the sounds looked up
        // above.
        root.Add(new GenieAnimationController
        {
            m_darkeningLayer = dark,
            m_fireWalls = walls,
            m_genie = genie,
            m_smoke = smoke,
            m_lamp = lamp,
            m_fireEffect = fire,
            m_appearSound = appear,
            m_wildSound = wild,
        });
        return root;
    }

    private static void FireWall(SceneObject parent, float x)
    {
        // The sign of x chooses only the name; the flames inside are laid out alike in both walls,
        // not mirrored.
        var wall = new SceneObject(x < 0 ? "FireWallLeft" : "FireWallRight", parent) { LocalPosition = new Vector3(x, 0f, 0f) };
        SceneArt.Feathered(wall, "Heat", ShapeKind.RoundedRectangle, new Vector2(90f, 700f), SceneArt.Hex("#ff6d00").WithAlpha(0.55f), Vector3.Zero, Order + 1, 40f);
        for (var i = 0; i < 7; i++)
        {
            // Seven flames climb from y -300 to 300 in steps of 100, with widths cycling through
            // 70, 88 and 106. Flame 5, for example, sits at y 200, is 106 wide and about 170 high.
            // Even the smallest is 112 high, more than the step, so neighbours overlap into one
            // column.
            var y = -300f + (i * 100f);
            var size = 70f + ((i % 3) * 18f);
            // Even flames lean 12 to the left and odd ones 12 to the right, with the colour
            // alternating in step, which breaks up the straight column.
            SceneArt.Feathered(wall, "Flame" + i, ShapeKind.Ellipse, new Vector2(size, size * 1.6f), SceneArt.Hex(i % 2 == 0 ? "#ffab00" : "#ff3d00").WithAlpha(0.8f), new Vector3((i % 2 == 0 ? -12f : 12f), y, 0f), Order + 2, 18f);
            // The core repeats its flame's x offset but sits 10 lower and is half as high: 56
            // against 112 for flame 0.
            SceneArt.Feathered(wall, "Core" + i, ShapeKind.Ellipse, new Vector2(size * 0.45f, size * 0.8f), SceneArt.Hex("#fff59d").WithAlpha(0.9f), new Vector3((i % 2 == 0 ? -12f : 12f), y - 10f, 0f), Order + 3, 10f);
        }
    }

    private static SceneObject Genie(SceneObject parent)
    {
        // Child positions are relative to this point, so the head at y 160 lies at 270 in the
        // template. Moving this object carries the whole figure.
        var genie = new SceneObject("Genie", parent) { LocalPosition = new Vector3(0f, 110f, -30f) };
        var body = SceneArt.Hex("#29b6f6");
        var shade = SceneArt.Hex("#0277bd");
        SceneArt.Feathered(genie, "Aura", ShapeKind.Ellipse, new Vector2(620f, 720f), SceneArt.Hex("#4fc3f7").WithAlpha(0.25f), new Vector3(0f, 20f, 0f), Order + 4, 90f);
        SceneArt.Stroke(genie, "Tail", SceneArt.Arc(new Vector2(40f, -250f), new Vector2(90f, 160f), 200f, 340f), 70f, body.WithAlpha(0.85f), Order + 5);
        SceneArt.Stroke(genie, "TailTip", SceneArt.Arc(new Vector2(-20f, -380f), new Vector2(60f, 40f), 0f, 160f), 30f, body.WithAlpha(0.7f), Order + 5);
        SceneArt.Rounded(genie, "Torso", new Vector2(230f, 260f), 110f, body, shade, new Vector3(0f, -40f, 0f), Order + 6);
        SceneArt.Shape(genie, "Chest", ShapeKind.Ellipse, new Vector2(150f, 70f), SceneArt.Lighter(body, 0.35f).WithAlpha(0.6f), new Vector3(0f, 20f, 0f), Order + 7);
        SceneArt.Shape(genie, "Sash", ShapeKind.Rectangle, new Vector2(210f, 26f), SceneArt.Hex("#e53935"), new Vector3(0f, -110f, 0f), Order + 7);
        SceneArt.Shape(genie, "Buckle", ShapeKind.Ellipse, new Vector2(34f, 34f), SceneArt.Hex("#ffd54f"), new Vector3(0f, -110f, 0f), Order + 8);
        // Each arm ends at x 230 either way, where the cuff and then the hand, drawn at higher
        // offsets, cover the stroke's end. Moving an arm's last point means moving both of those
        // too.
        SceneArt.Stroke(genie, "ArmLeft", [new Vector2(-100f, 40f), new Vector2(-190f, 70f), new Vector2(-230f, 170f)], 44f, body, Order + 6);
        SceneArt.Stroke(genie, "ArmRight", [new Vector2(100f, 40f), new Vector2(190f, 70f), new Vector2(230f, 170f)], 44f, body, Order + 6);
        SceneArt.Shape(genie, "CuffLeft", ShapeKind.Ellipse, new Vector2(56f, 30f), SceneArt.Hex("#ffd54f"), new Vector3(-225f, 160f, 0f), Order + 7);
        SceneArt.Shape(genie, "CuffRight", ShapeKind.Ellipse, new Vector2(56f, 30f), SceneArt.Hex("#ffd54f"), new Vector3(225f, 160f, 0f), Order + 7);
        SceneArt.Ball(genie, "HandLeft", new Vector2(52f, 52f), SceneArt.Lighter(body, 0.3f), shade, new Vector3(-232f, 196f, 0f), Order + 8);
        SceneArt.Ball(genie, "HandRight", new Vector2(52f, 52f), SceneArt.Lighter(body, 0.3f), shade, new Vector3(232f, 196f, 0f), Order + 8);
        SceneArt.Ball(genie, "Head", new Vector2(150f, 160f), SceneArt.Lighter(body, 0.25f), shade, new Vector3(0f, 160f, 0f), Order + 8);
        SceneArt.Shape(genie, "EyeLeft", ShapeKind.Ellipse, new Vector2(22f, 28f), SceneArt.Hex("#ffffff"), new Vector3(-30f, 170f, 0f), Order + 9);
        SceneArt.Shape(genie, "EyeRight", ShapeKind.Ellipse, new Vector2(22f, 28f), SceneArt.Hex("#ffffff"), new Vector3(30f, 170f, 0f), Order + 9);
        // Both pupils sit 2 right of and 2 below their eye's centre (-28 against -30, 32 against
        // 30), so the uneven x values are one shared glance, not a mismatch.
        SceneArt.Shape(genie, "PupilLeft", ShapeKind.Ellipse, new Vector2(10f, 14f), SceneArt.Hex("#1a237e"), new Vector3(-28f, 168f, 0f), Order + 10);
        SceneArt.Shape(genie, "PupilRight", ShapeKind.Ellipse, new Vector2(10f, 14f), SceneArt.Hex("#1a237e"), new Vector3(32f, 168f, 0f), Order + 10);
        SceneArt.Stroke(genie, "Smile", SceneArt.Arc(new Vector2(0f, 140f), new Vector2(34f, 20f), 200f, 340f), 6f, SceneArt.Hex("#1a237e"), Order + 10);
        SceneArt.Stroke(genie, "Beard", [new Vector2(-14f, 96f), new Vector2(0f, 60f), new Vector2(14f, 96f)], 14f, SceneArt.Hex("#263238"), Order + 9);
        SceneArt.Rounded(genie, "Turban", new Vector2(170f, 90f), 45f, SceneArt.Hex("#fafafa"), SceneArt.Hex("#b0bec5"), new Vector3(0f, 240f, 0f), Order + 9);
        SceneArt.Shape(genie, "TurbanFold", ShapeKind.Ellipse, new Vector2(150f, 26f), SceneArt.Hex("#cfd8dc"), new Vector3(0f, 222f, 0f), Order + 10);
        // Glow, jewel and turban share the centre at y 240 and must move together.
        SceneArt.Feathered(genie, "JewelGlow", ShapeKind.Ellipse, new Vector2(70f, 70f), SceneArt.Hex("#ff1744").WithAlpha(0.45f), new Vector3(0f, 240f, 0f), Order + 10, 16f);
        SceneArt.Ball(genie, "Jewel", new Vector2(34f, 40f), SceneArt.Hex("#ff8a80"), SceneArt.Hex("#b71c1c"), new Vector3(0f, 240f, 0f), Order + 11);
        SceneArt.Stroke(genie, "Plume", [new Vector2(0f, 258f), new Vector2(18f, 300f), new Vector2(44f, 318f)], 12f, SceneArt.Hex("#ffd54f"), Order + 10);
        // The text is a child of the genie, so it appears, moves and hides with the figure.
        SceneArt.Glyph(genie, "Call", "WILDS!", 64f, SceneArt.Hex("#ffe082"), new Vector3(0f, 350f, 0f), Order + 12);
        // Deactivated only after the figure is complete; it stays hidden until something activates
        // it.
        genie.SetActive(false);
        return genie;
    }

    private static SceneObject Smoke(SceneObject parent)
    {
        // Placed between the lamp at y -380 and the genie at 110, and drawn over the genie but
        // under the lamp, so the puff can hide the figure's lower end while seeming to come from
        // behind the lamp.
        var smoke = new SceneObject("Smoke", parent) { LocalPosition = new Vector3(0f, -300f, -32f) };
        (float X, float Y, float Size, string Hex)[] puffs = [(-70f, 0f, 150f, "#ce93d8"), (60f, 20f, 170f, "#b39ddb"), (0f, 70f, 190f, "#e1bee7"), (-20f, -30f, 120f, "#9575cd")];
        // The puffs all get the same name, so a lookup by name cannot tell them apart. Each is
        // four fifths as high as it is wide, such as 150 by 120.
        foreach (var (x, y, size, hex) in puffs)
        {
            SceneArt.Feathered(smoke, "Puff", ShapeKind.Ellipse, new Vector2(size, size * 0.8f), SceneArt.Hex(hex).WithAlpha(0.75f), new Vector3(x, y, 0f), Order + 13, 40f);
        }

        smoke.SetActive(false);
        return smoke;
    }

    private static SceneObject Lamp(SceneObject parent)
    {
        var lamp = new SceneObject("Lamp", parent) { LocalPosition = new Vector3(0f, -380f, -75f) };
        var gold = SceneArt.Hex("#ffd54f");
        var deep = SceneArt.Hex("#b26a00");
        SceneArt.Feathered(lamp, "Glow", ShapeKind.Ellipse, new Vector2(420f, 200f), SceneArt.Hex("#ffe082").WithAlpha(0.4f), new Vector3(0f, 10f, 0f), Order + 14, 60f);
        SceneArt.Stroke(lamp, "Handle", SceneArt.Arc(new Vector2(-120f, 10f), new Vector2(55f, 45f), 80f, 280f), 16f, deep, Order + 15);
        // The spout starts at x 70, well inside the body, which reaches 130 and is drawn one step
        // higher, so the joint stays hidden.
        SceneArt.Stroke(lamp, "Spout", [new Vector2(70f, 0f), new Vector2(150f, 20f), new Vector2(210f, 55f)], 30f, gold, Order + 15);
        SceneArt.Ball(lamp, "Body", new Vector2(260f, 110f), SceneArt.Lighter(gold, 0.35f), deep, Vector3.Zero, Order + 16);
        SceneArt.Shape(lamp, "Band", ShapeKind.Rectangle, new Vector2(200f, 10f), SceneArt.Hex("#e53935"), new Vector3(0f, -4f, 0f), Order + 17);
        // The foot's top at y -48 lies above the body's lowest point at -55, and the body covers
        // that overlap.
        SceneArt.Rounded(lamp, "Foot", new Vector2(120f, 28f), 12f, gold, deep, new Vector3(0f, -62f, 0f), Order + 15);
        SceneArt.Ball(lamp, "Lid", new Vector2(90f, 50f), SceneArt.Lighter(gold, 0.4f), deep, new Vector3(0f, 58f, 0f), Order + 17);
        SceneArt.Ball(lamp, "Knob", new Vector2(26f, 26f), SceneArt.Hex("#ff8a80"), SceneArt.Hex("#b71c1c"), new Vector3(0f, 88f, 0f), Order + 18);
        SceneArt.Shine(lamp, new Vector2(70f, 30f), new Vector3(-50f, 22f, 0f), Order + 18, 0.55f);
        lamp.SetActive(false);
        return lamp;
    }

    private static SceneObject FireBurst(SceneObject parent)
    {
        // Has no position of its own and its layers are centred on its origin, so placing this
        // object on a cell's centre centres the whole burst there. Its offsets are the highest,
        // keeping it above the other parts.
        var fire = new SceneObject("GenieFire", parent);
        SceneArt.Feathered(fire, "Blaze", ShapeKind.Ellipse, new Vector2(230f, 230f), SceneArt.Hex("#ff6d00").WithAlpha(0.85f), Vector3.Zero, Order + 20, 50f);
        SceneArt.Rays(fire, 10, 150f, 18f, 6f, SceneArt.Hex("#ffd180"), 0.5f, 0.85f, Order + 21);
        SceneArt.Feathered(fire, "Core", ShapeKind.Ellipse, new Vector2(110f, 110f), SceneArt.Hex("#fff9c4").WithAlpha(0.95f), Vector3.Zero, Order + 22, 30f);
        fire.SetActive(false);
        return fire;
    }
}
