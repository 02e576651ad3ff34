using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Themes.Ambient;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Phoenix;

public static partial class PhoenixTemplates
{
    /// <summary>The machine's firelight: a lighting camera over flickering flames, and the bed of coals below the reels that it lights.</summary>
    public const string LIGHTING_TEMPLATE = "FieryPhoenixLighting";

    /// <summary>The layer the lighting camera draws: the flames, which the main camera also shows glowing behind the coals.</summary>
    public const int LIGHT_LAYER = 8;

    /// <summary>The texture the lighting camera draws the flames into.</summary>
    public const string LIGHT_TEXTURE = "fv_fieryphoenix_firelight";

    public const string COALS_SPRITE = "fv_fieryphoenix_coals";

    private static readonly Vector2 CoalsSize = new(1920f, 160f);
    private static readonly Vector3 CoalsPlace = new(0f, -330f, 0f);

    // Over the backdrop and under the reels; the coals in front of the flames.
    private const int FlameOrder = -70;
    private const float FlameSpacing = 780f;
    private const float FlameLine = -330f;

    private static SceneObject BuildLighting(Engine engine)
    {
        SpriteBakes.Bake(engine, TAG + "_lighting", "FieryPhoenixLightingBakes", [(COALS_SPRITE, CoalsSize, DrawCoals)], string.Empty);
        var root = new SceneObject(LIGHTING_TEMPLATE);

        var eye = new SceneObject("LightingCamera", root);
        var camera = eye.Add(new Camera { Depth = -10, CullingMask = 1 << LIGHT_LAYER, TargetTexture = LIGHT_TEXTURE, ClearColor = Color.Black });
        camera.NativeResolution = new Vector2(1920f, 1080f);
        eye.Add<LightingCamera>();

        // Three tongues of flame along the coals, beside and under the reels, each swelling and swaying at its own pace.
        var flames = new SceneObject("Firelight", root) { Layer = LIGHT_LAYER };
        for (var i = 0; i < 3; i++)
        {
            var flame = new SceneObject($"Flame{i}", flames) { Layer = LIGHT_LAYER, LocalPosition = new Vector3((i - 1) * FlameSpacing, FlameLine, 0f) };
            SceneArt.Feathered(flame, "Glow", ShapeKind.Ellipse, new Vector2(700f, 260f), Ember.WithAlpha(0.55f), Vector3.Zero, FlameOrder, 150f);
            SceneArt.Feathered(flame, "Heart", ShapeKind.Ellipse, new Vector2(300f, 120f), Flame.WithAlpha(0.45f), Vector3.Zero, FlameOrder + 1, 70f);
            foreach (var drawn in flame.GetAllInChildren<Renderable>(includeInactive: true))
            {
                drawn.Object.Layer = LIGHT_LAYER;
            }

            var pace = 1.1f + (i * 0.35f);
            new Tween(flame, pace) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
                .Add(new ScaleProperty(new Vector3(1.25f, 1.4f, 1f)))
                .Add(new LocalPositionProperty(new Vector3(((i - 1) * FlameSpacing) + 60f, FlameLine + 30f, 0f)))
                .Play();
        }

        var coals = new SceneObject("Coals", root) { LocalPosition = CoalsPlace, SortingOrder = FlameOrder + 10 };
        var view = coals.Add(new SpriteView { Sprite = COALS_SPRITE, Size = CoalsSize });
        view.SharedMaterial = engine.Materials.Get(MaterialLibrary.GlobalLighting);
        return root;
    }

    // A bank of dark coals along the foot of the screen, glowing at their seams; the firelight
    // brightens it where the flames stand.
    private static void DrawCoals(SceneObject tree)
    {
        SceneArt.Rounded(tree, "Bed", new Vector2(CoalsSize.X, CoalsSize.Y * 0.7f), 40f, SceneArt.Hex("#3a0d06"), SceneArt.Hex("#120302"), new Vector3(0f, -CoalsSize.Y * 0.15f, 0f), 0);
        for (var i = 0; i < 24; i++)
        {
            var x = -CoalsSize.X / 2f + 40f + (i * 80f);
            var y = -30f + ((i * 37) % 50);
            var size = new Vector2(90f + ((i * 53) % 40), 60f + ((i * 29) % 30));
            SceneArt.Ball(tree, $"Coal{i}", size, SceneArt.Hex("#5a1a0a"), SceneArt.Hex("#1a0503"), new Vector3(x, y, 0f), 1);
            SceneArt.Feathered(tree, $"Seam{i}", ShapeKind.Ellipse, size * 0.4f, Flame.WithAlpha(0.35f), new Vector3(x, y - 6f, 0f), 2, 14f);
        }
    }
}
