using System.Numerics;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.Sticky;

/// <summary>
/// The tornado machine's "StickySymbolsExperience": the whirlwind animator, its storm wild (a
/// gold-rimmed storm sky with a white eye, faded in once its whirlwind has arrived) and the
/// whirlwind itself, a pale swirl that spins across from the middle symbol. The koy joy machine's:
/// the water-loop animator, its koi wild (a golden koi in a lily-pond roundel) and the ripple rings
/// round each new sticky.
/// </summary>
public static partial class StickyThemeTemplates
{
    public const string WHIRL_SOUND = "tornado_sticky_whirl_sound";
    public const string STICKY_SPRITE = "fv_tornadoalley_sticky_storm";
    public const string WHIRL_SPRITE = "fv_tornadoalley_sticky_whirl";
    public const string SPRITE_GROUP = "fv_tornadoalley_sticky";

    /// <summary>The item identifiers the storm wild serves on the tornado machine.</summary>
    public static IReadOnlyList<string> TornadoStickySymbols { get; } = ["WILD", "WILD_SCATTER", "NORMAL_1_STICKY"];

    /// <summary>How small a whirlwind starts before it rises.</summary>
    public const float WHIRL_START_SCALE = 0.25f;

    private const float Cell = TornadoTemplates.Cell;
    private const int StickyOrder = 58;
    private const int WhirlOrder = 75;

    /// <summary>Registers the tornado's sticky look and its sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(library, WHIRL_SOUND, SoundKeys.CascadePuff);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => TornadoExperience(engine, library), TornadoTemplates.TORNADO_TAG);
        RegisterKoyJoy(engine, library);
        RegisterFieryPhoenix(engine);
    }

    private static SceneObject TornadoExperience(Engine engine, SoundLibrary library)
    {
        Bake(engine);
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);

        // The storm wild and the whirlwind are kept inactive under the animator as the templates it copies.
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        library.TryGet(WHIRL_SOUND, out var whirl);
        root.Add(new TornadoSlotsStickySymbolsAnimator
        {
            stickySymbolsPrefabs = [new PrefabsToNames { prefabForSticky = StormWild(templates), symbolsForPrefab = [.. TornadoStickySymbols] }],
            stickyAdditionPrefab = Whirlwind(templates),
            whirlpoolSound = whirl,
        });
        return root;
    }

    private static SceneObject StormWild(SceneObject parent)
    {
        var sticky = new SceneObject("StormSticky", parent);
        var face = new SceneObject("Face", sticky) { SortingOrder = StickyOrder };
        face.Add(new SpriteView { Sprite = STICKY_SPRITE, Size = new Vector2(Cell, Cell), Tint = Color.White with { A = 0f } });
        sticky.Add(new AnimatedStickySideExperienceSymbol());
        return sticky;
    }

    private static SceneObject Whirlwind(SceneObject parent)
    {
        var whirl = new SceneObject("StickyWhirlwind", parent) { LocalScale = new Vector3(WHIRL_START_SCALE, WHIRL_START_SCALE, 1f) };
        var view = new SceneObject("Swirl", whirl) { SortingOrder = WhirlOrder }.Add(new SpriteView
        {
            Sprite = WHIRL_SPRITE,
            Size = new Vector2(Cell * 1.3f, Cell * 1.3f),

        });
        whirl.Add(new TornadoSlotsStickyAdditionAnimator { tornadoSprite = view });
        return whirl;
    }

    private static void Bake(Engine engine)
    {
        var jobs = new (string, Vector2, Action<SceneObject>)[]
        {
            (STICKY_SPRITE, new Vector2(Cell, Cell), DrawStormWild),
            (WHIRL_SPRITE, new Vector2(Cell * 1.3f, Cell * 1.3f), DrawWhirl),
        };
        SpriteBakes.Bake(engine, SPRITE_GROUP, "TornadoStickyBakes", jobs, "WILD");
    }

    private static void DrawStormWild(SceneObject tree)
    {
        SceneArt.Feathered(tree, "Aura", ShapeKind.Ellipse, new Vector2(Cell * 0.95f, Cell * 0.95f), SceneArt.Hex("#4fc3f7").WithAlpha(0.45f), Vector3.Zero, 0, 30f);
        SceneArt.Rounded(tree, "Rim", new Vector2(Cell - 10f, Cell - 10f), 22f, SceneArt.Hex("#ffe082"), SceneArt.Hex("#b26a00"), Vector3.Zero, 1);
        SceneArt.Rounded(tree, "Sky", new Vector2(Cell - 26f, Cell - 26f), 16f, SceneArt.Hex("#455a64"), SceneArt.Hex("#102027"), Vector3.Zero, 2);
        for (var arm = 0; arm < 3; arm++)
        {
            SceneArt.Stroke(tree, $"Arm{arm}", Spiral(58f - (arm * 10f), 1.5f, 24, arm * 120f), 6f - arm, SceneArt.Hex("#cfd8dc").WithAlpha(0.85f - (arm * 0.15f)), 3);
        }

        SceneArt.Feathered(tree, "Eye", ShapeKind.Ellipse, new Vector2(40f, 40f), SceneArt.Hex("#e1f5fe"), new Vector3(0f, 10f, 0f), 4, 14f);
        SceneArt.Glyph(tree, "Shadow", "WILD", 42f, SceneArt.Hex("#3e2723"), new Vector3(2f, -Cell * 0.3f - 3f, 0f), 5);
        SceneArt.Glyph(tree, "Word", "WILD", 42f, SceneArt.Hex("#ffd54f"), new Vector3(0f, -Cell * 0.3f, 0f), 6);
    }

    private static void DrawWhirl(SceneObject tree)
    {
        SceneArt.Feathered(tree, "Haze", ShapeKind.Ellipse, new Vector2(Cell * 1.1f, Cell * 1.1f), SceneArt.Hex("#b3e5fc").WithAlpha(0.35f), Vector3.Zero, 0, 60f);
        for (var arm = 0; arm < 4; arm++)
        {
            SceneArt.Stroke(tree, $"Arm{arm}", Spiral(Cell * 0.6f, 1.2f, 28, arm * 90f), 10f, SceneArt.Hex("#e1f5fe").WithAlpha(0.8f), 1);
        }

        SceneArt.Feathered(tree, "Core", ShapeKind.Ellipse, new Vector2(50f, 50f), SceneArt.Hex("#ffffff"), Vector3.Zero, 2, 20f);
    }

    // An arm of a spiral from the centre outwards: turns full turns over the points, reaching radius.
    private static List<Vector2> Spiral(float radius, float turns, int count, float startDegrees)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= count; i++)
        {
            var t = i / (float)count;
            var angle = (startDegrees * MathF.PI / 180f) + (t * turns * MathF.Tau);
            points.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radius * t));
        }

        return points;
    }
}
