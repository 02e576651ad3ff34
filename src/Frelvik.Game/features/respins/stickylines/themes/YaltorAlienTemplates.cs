using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.StickyLines.Themes;

/// <summary>
/// The alien machine's built-in looks, drawn in code under its tag: "RespinIndication" (the
/// respins-left counter on a flying-saucer popup, whose popup also stands alone as the machine's
/// "RespinPopup") and "StickySymbolsExperience" (held cells under a green tractor beam). The
/// spaceship on the middle cell belongs to the reward on trigger's alien look.
/// </summary>
public static class YaltorAlienTemplates
{
    public const string ALIEN_TAG = "fv_alienrespins";

    private const int Order = 430;
    private const int OverlayOrder = 62;
    private const float Cell = MachineSymbolArt.CELL_SIZE;

    private static readonly Color Lime = SceneArt.Hex("#a3e635");
    private static readonly Color LimeDeep = SceneArt.Hex("#3f6212");
    private static readonly Color Cyan = SceneArt.Hex("#22d3ee");
    private static readonly Color CyanDeep = SceneArt.Hex("#0e7490");
    private static readonly Color Hull = SceneArt.Hex("#e2e8f0");
    private static readonly Color HullDeep = SceneArt.Hex("#475569");
    private static readonly Color Space = SceneArt.Hex("#1e1b4b");
    private static readonly Color SpaceDeep = SceneArt.Hex("#05031a");
    private static readonly Color Violet = SceneArt.Hex("#a855f7");
    private static readonly Color Amber = SceneArt.Hex("#fbbf24");

    /// <summary>Registers the looks under the alien machine's tag; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        engine.Templates.Register(RespinsLeftDisplayer.TEMPLATE_NAME, () => Indication(clips), ALIEN_TAG);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => StickyExperience(clips), ALIEN_TAG);
        // The saucer popup also stands for the respins popup of the machine's other looks (a respins reward's).
        engine.Templates.Register(RespinTemplates.POPUP_TEMPLATE, () => Popup(null), ALIEN_TAG);
    }

    /// <summary>The counter: its component with the saucer popup kept as an inactive template.</summary>
    public static SceneObject Indication(SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(RespinsLeftDisplayer.TEMPLATE_NAME);
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        root.Add(new YaltorAlienRespinIndication { m_RespinPopupPrefab = Popup(templates), m_RespinsPopupSoundEffect = Clip(clips, SoundKeys.ChimeBig) });
        return root;
    }

    /// <summary>The sticky look: its animator with the beam overlay kept as an inactive template; the centre cell is reel 2, row 1.</summary>
    public static SceneObject StickyExperience(SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        root.Add(new YaltorAliensStickyAnimator { stickySymbolPrefab = Overlay(templates), centerPosition = new Vector2(2f, 1f), m_StickySoundEffect = Clip(clips, SoundKeys.ChimeSmall) });
        return root;
    }

    // A little green alien: a round head with two big dark eyes.
    private static void Pilot(SceneObject parent, float size, Vector3 at, int order)
    {
        var pilot = new SceneObject("Pilot", parent) { LocalPosition = at };
        SceneArt.Ball(pilot, "Head", new Vector2(size, size * 1.1f), SceneArt.Lighter(Lime, 0.3f), LimeDeep, Vector3.Zero, order);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = SceneArt.Shape(pilot, side < 0 ? "EyeLeft" : "EyeRight", ShapeKind.Ellipse, new Vector2(size * 0.34f, size * 0.22f), SceneArt.Hex("#0b0f19"), new Vector3(side * size * 0.2f, size * 0.05f, 0f), order + 1);
            eye.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -25f);
            SceneArt.Shape(pilot, side < 0 ? "GlintLeft" : "GlintRight", ShapeKind.Ellipse, new Vector2(size * 0.07f, size * 0.07f), Color.White, new Vector3((side * size * 0.2f) - (size * 0.05f), size * 0.09f, 0f), order + 2);
        }
    }

    // The counter's popup: a saucer-shaped plaque with three looks and the number in the middle.
    private static SceneObject Popup(SceneObject? parent)
    {
        var root = new SceneObject("AlienRespinPopup", parent) { SortingOrder = Order + 20, LocalScale = new Vector3(0.6f, 0.6f, 1f) };
        RespinTemplates.AddPopup(
            root,
            Order,
            background => (
                Plaque(background, "FirstSpin", "RESPINS", "WON!", Lime),
                Plaque(background, "RespinsLeft", "RESPINS", "LEFT", Cyan),
                Plaque(background, "LastSpin", "LAST", "RESPIN!", Violet, shownNumber: false)),
            190f,
            -10f,
            new TextGradient(SceneArt.Hex("#f7fee7"), SceneArt.Hex("#d9f99d"), Lime, SceneArt.Hex("#4d7c0f")),
            SceneArt.Hex("#1a2e05"));
        return root;
    }

    // A saucer plaque: a glowing glass dome over a chrome hull with a starry panel, rim lights and
    // an alien peeking out at each side. Without a number the two words stand larger in the middle.
    private static SceneObject Plaque(SceneObject parent, string name, string top, string bottom, Color accent, bool shownNumber = true)
    {
        var look = new SceneObject(name, parent);
        var size = new Vector2(700f, 400f);
        SceneArt.Feathered(look, "Halo", ShapeKind.Ellipse, size * 1.4f, accent.WithAlpha(0.4f), Vector3.Zero, Order + 21, 120f);
        SceneArt.Ball(look, "Dome", new Vector2(380f, 300f), SceneArt.Hex("#cffafe").WithAlpha(0.55f), CyanDeep.WithAlpha(0.5f), new Vector3(0f, 170f, 0f), Order + 22);
        SceneArt.Shine(look, new Vector2(70f, 120f), new Vector3(-90f, 230f, 0f), Order + 23, 0.5f);
        SceneArt.Rimmed(look, size + new Vector2(26f, 26f), 190f, Hull, HullDeep, size, 180f, Space, SpaceDeep, Order + 24);
        SceneArt.Outline(look, "Inlay", ShapeKind.RoundedRectangle, size - new Vector2(34f, 34f), 5f, accent.WithAlpha(0.8f), Vector3.Zero, Order + 26, 165f);
        // A fixed scatter of stars over the panel (golden-angle steps, so they never line up).
        for (var i = 0; i < 18; i++)
        {
            var turn = i * 2.39996f;
            var reach = MathF.Sqrt((i + 0.5f) / 18f);
            var at = new Vector3(MathF.Cos(turn) * reach * 280f, MathF.Sin(turn) * reach * 140f, 0f);
            SceneArt.Shape(look, $"Star{i}", ShapeKind.Ellipse, new Vector2(5f, 5f), Color.White.WithAlpha(0.35f + (0.05f * (i % 8))), at, Order + 25);
        }

        for (var i = 0; i < 9; i++)
        {
            var x = (i - 4) * 78f;
            var light = i % 2 == 0 ? Amber : accent;
            SceneArt.Feathered(look, $"RimGlow{i}", ShapeKind.Ellipse, new Vector2(34f, 34f), light.WithAlpha(0.7f), new Vector3(x, -size.Y / 2f - 4f, 0f), Order + 27, 12f);
            SceneArt.Shape(look, $"RimLight{i}", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Lighter(light, 0.5f), new Vector3(x, -size.Y / 2f - 4f, 0f), Order + 28);
        }

        var (wordSize, topY, bottomY) = shownNumber ? (78f, 125f, -135f) : (118f, 70f, -80f);
        SceneArt.Glyph(look, "Top", top, wordSize, SceneArt.Lighter(Lime, 0.15f), new Vector3(0f, topY, 0f), Order + 29);
        SceneArt.Glyph(look, "Bottom", bottom, wordSize, SceneArt.Lighter(accent, 0.3f), new Vector3(0f, bottomY, 0f), Order + 29);
        foreach (var side in new[] { -1f, 1f })
        {
            Pilot(look, 120f, new Vector3(side * 330f, 40f, 0f), Order + 30);
        }

        return look;
    }

    // The held cell's overlay: the held symbol's sprite (the only sprite in it) under a green
    // tractor beam, inside a neon frame with corner lights.
    private static SceneObject Overlay(SceneObject parent)
    {
        var root = new SceneObject("AlienStickySymbol", parent);
        var art = new SceneObject("Art", root);
        SceneArt.Feathered(art, "Beam", ShapeKind.RoundedRectangle, new Vector2(Cell + 26f, Cell + 26f), Lime.WithAlpha(0.45f), Vector3.Zero, OverlayOrder, 34f);
        SceneArt.Rounded(art, "Panel", new Vector2(Cell - 8f, Cell - 8f), 26f, SceneArt.Hex("#1a2e05").WithAlpha(0.85f), SpaceDeep.WithAlpha(0.9f), Vector3.Zero, OverlayOrder + 1);
        new SceneObject("HeldFace", art) { SortingOrder = OverlayOrder + 2 }.Add(new SpriteView { Size = new Vector2(Cell - 20f, Cell - 20f) });
        SceneArt.Outline(art, "Frame", ShapeKind.RoundedRectangle, new Vector2(Cell - 4f, Cell - 4f), 7f, Lime, Vector3.Zero, OverlayOrder + 3, 26f);
        SceneArt.Outline(art, "InnerFrame", ShapeKind.RoundedRectangle, new Vector2(Cell - 18f, Cell - 18f), 2.5f, Cyan.WithAlpha(0.8f), Vector3.Zero, OverlayOrder + 3, 20f);
        foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var at = new Vector3(x * ((Cell / 2f) - 10f), y * ((Cell / 2f) - 10f), 0f);
            SceneArt.Feathered(art, "CornerGlow", ShapeKind.Ellipse, new Vector2(30f, 30f), Lime.WithAlpha(0.7f), at, OverlayOrder + 4, 10f);
            SceneArt.Shape(art, "CornerLight", ShapeKind.Ellipse, new Vector2(12f, 12f), SceneArt.Hex("#f7fee7"), at, OverlayOrder + 5);
        }

        art.Add(new StickyOverlayPulse { period = 1.2f, growth = 0.03f, baseScale = 1f });
        return root;
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);
}
