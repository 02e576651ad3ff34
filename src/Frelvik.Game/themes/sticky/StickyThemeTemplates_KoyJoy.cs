/*
 * Builds the koy joy machine's sticky experience in code. RegisterKoyJoy sets up the water sound's
 * alias and a factory under the machine's tag; when the factory runs, KoyJoyExperience bakes the
 * koi sprite from DrawKoi, then assembles the koi and ripple templates and gives them to a
 * KoyJoyStickyAnimationController, which copies them for each new sticky.
 */
using System.Numerics;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Sticky;

public static partial class StickyThemeTemplates
{
    public const string KOYJOY_TAG = "fv_koyjoy";
    public const string WATER_SOUND = "koyjoy_sticky_water";
    public const string KOI_SPRITE = "fv_koyjoy_sticky_koi";

    /// <summary>The item identifiers the koi wild serves on the koy joy machine.</summary>
    public static IReadOnlyList<string> KoyJoyStickySymbols { get; } = ["WILD"];

    /// <summary>
    /// Side of the koi's square cell; the baked sprite, its view, the ripple rings and the drawing
    /// are all sized from it, so they scale together, except for the fixed-size koi details and
    /// lettering.
    /// </summary>
    private const float KoiCell = 200f;
    private const int KoiOrder = 58;

    /// <summary>
    /// The phoenix and tornado experiences are registered under the same template name, so the tag
    /// is what tells this one apart.
    /// </summary>
    private static void RegisterKoyJoy(Engine engine, SoundLibrary library)
    {
        BuiltInSounds.Alias(library, WATER_SOUND, SoundKeys.ReelSpinLoop);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => KoyJoyExperience(engine, library), KOYJOY_TAG);
    }

    private static SceneObject KoyJoyExperience(Engine engine, SoundLibrary library)
    {
        SpriteBakes.Bake(engine, KOYJOY_TAG + "_sticky", "KoyJoyStickyBakes", [(KOI_SPRITE, new Vector2(KoiCell, KoiCell), DrawKoi)], "WILD");
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var templates = new SceneObject("Templates", root);
        // Keeps the koi and ripple under this node from showing themselves; the base activates
        // each copy after placing it.
        templates.SetActive(false);
        library.TryGet(WATER_SOUND, out var water);

        var koi = new SceneObject("KoiSticky", templates);
        new SceneObject("Face", koi) { SortingOrder = KoiOrder }.Add(new SpriteView { Sprite = KOI_SPRITE, Size = new Vector2(KoiCell, KoiCell) });
        koi.Add(new AnimatedStickySideExperienceSymbol());

        // The ripple stays as placed while the koi is held; the experience's end fades it away.
        var ripple = new SceneObject("KoiRipple", templates);
        // A ripple is placed at its sticky's own position, so sorting order decides what covers
        // what: 58 + 2 = 60 puts both rings over the koi's face. The outer one is 200 * 1.12 = 224
        // wide and reaches 12 past the cell on each side.
        SceneArt.Outline(ripple, "Ring", ShapeKind.Ellipse, new Vector2(KoiCell * 0.98f, KoiCell * 0.98f), 5f, SceneArt.Hex("#b2ebf2").WithAlpha(0.85f), Vector3.Zero, KoiOrder + 2);
        SceneArt.Outline(ripple, "Outer", ShapeKind.Ellipse, new Vector2(KoiCell * 1.12f, KoiCell * 1.12f), 3f, SceneArt.Hex("#e0f7fa").WithAlpha(0.45f), Vector3.Zero, KoiOrder + 2);
        // The base looks for this component when it removes a ripple at the experience's end and
        // calls its endAnimation before destroying the object.
        ripple.Add(new StickySymbolSideExperienceAdditionalGraphicsScript());

        root.Add(new KoyJoyStickyAnimationController
        {
            stickySymbolsPrefabs = [new PrefabsToNames { prefabForSticky = koi, symbolsForPrefab = [.. KoyJoyStickySymbols] }],
            stickyAdditionPrefab = ripple,
            stickyWaterSound = water,
        });
        return root;
    }

    /// <summary>
    /// Layers are stacked by the rising order numbers, from the glow at 0 to the lettering at 8; a
    /// new shape needs a number that fits between what it covers and what covers it.
    /// </summary>
    private static void DrawKoi(SceneObject tree)
    {
        SceneArt.Feathered(tree, "Glow", ShapeKind.Ellipse, new Vector2(KoiCell * 0.98f, KoiCell * 0.98f), SceneArt.Hex("#4dd0e1").WithAlpha(0.45f), Vector3.Zero, 0, 26f);
        SceneArt.Shape(tree, "Rim", ShapeKind.Ellipse, new Vector2(KoiCell - 14f, KoiCell - 14f), SceneArt.Hex("#ffd54f"), Vector3.Zero, 1);
        // A corner radius of half the side, (200 - 26) / 2 = 87, turns the rounded square into a
        // circle that leaves the rim showing as a 6-unit band.
        SceneArt.Rounded(tree, "Pond", new Vector2(KoiCell - 26f, KoiCell - 26f), (KoiCell - 26f) / 2f, SceneArt.Hex("#26a69a"), SceneArt.Hex("#004d40"), Vector3.Zero, 2);
        SceneArt.Shape(tree, "Pad", ShapeKind.Ellipse, new Vector2(56f, 40f), SceneArt.Hex("#66bb6a"), new Vector3(-38f, -30f, 0f), 3);
        SceneArt.Shape(tree, "Body", ShapeKind.Ellipse, new Vector2(84f, 40f), SceneArt.Hex("#ff7043"), new Vector3(6f, 18f, 0f), 4);
        SceneArt.Shape(tree, "Patch", ShapeKind.Ellipse, new Vector2(34f, 22f), SceneArt.Hex("#fff3e0"), new Vector3(14f, 22f, 0f), 5);
        // The last point repeats the first, which closes the fin's outline where it meets the
        // body's left end.
        SceneArt.Stroke(tree, "Tail", [new Vector2(-34f, 18f), new Vector2(-58f, 34f), new Vector2(-54f, 18f), new Vector2(-58f, 2f), new Vector2(-34f, 18f)], 8f, SceneArt.Hex("#ff8a65"), 4);
        SceneArt.Shape(tree, "Eye", ShapeKind.Ellipse, new Vector2(7f, 7f), SceneArt.Hex("#1a1a1a"), new Vector3(38f, 24f, 0f), 6);
        // The same word drawn 2 to the right and 3 lower, one order beneath the bright one, gives
        // the lettering its drop shadow.
        SceneArt.Glyph(tree, "Shadow", "WILD", 40f, SceneArt.Hex("#004d40"), new Vector3(2f, -KoiCell * 0.24f - 3f, 0f), 7);
        SceneArt.Glyph(tree, "Word", "WILD", 40f, SceneArt.Hex("#ffe082"), new Vector3(0f, -KoiCell * 0.24f, 0f), 8);
    }
}
