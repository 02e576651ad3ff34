using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Buildup;

/// <summary>
/// The built-in content of the scatter build-up, registered with an engine at start-up: the
/// "ScatterBuildupExecutor" templates (the fire trail for every machine, the gold frame for the
/// machines listed in <see cref="GoldFrameMachines"/>), the gold frame itself, the scatter torch
/// "Prefabs/Effect/SparkelsOnScatter" and the build-up sounds. Machine content may carry its own
/// under its tag; these are the fallback.
/// </summary>
public static partial class BuildupContent
{
    public const string EXECUTOR_TEMPLATE = "ScatterBuildupExecutor";
    public const string GOLD_FRAME_TEMPLATE = "ScatterBuildupGoldFrame";
    public const string SCATTER_TORCH_TEMPLATE = "Prefabs/Effect/SparkelsOnScatter";

    /// <summary>Built-in machines framed in gold rather than by fire.</summary>
    public static readonly IReadOnlyList<string> GoldFrameMachines = ["fv_jaguarways"];

    /// <summary>Registers the templates and sound names.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(EXECUTOR_TEMPLATE, BuildFireExecutor);
        engine.Templates.Register(GOLD_FRAME_TEMPLATE, BuildGoldFrame);
        foreach (var tag in GoldFrameMachines)
        {
            engine.Templates.Register(EXECUTOR_TEMPLATE, () => BuildGoldExecutor(engine), tag);
        }

        engine.Templates.Register(SCATTER_TORCH_TEMPLATE, BuildScatterTorch);
        BuildupSounds.Register(AudioService.Of(engine).Clips);
    }

    private static SceneObject BuildFireExecutor()
    {
        var root = new SceneObject(EXECUTOR_TEMPLATE);
        root.Add<FireScatterBuildupExecutor>();
        return root;
    }

    private static SceneObject BuildGoldExecutor(Engine engine)
    {
        var root = new SceneObject(EXECUTOR_TEMPLATE);
        root.Add(new GoldShineScatterBuildupExecutor { goldFrameObjectPrefab = engine.Templates.Get(GOLD_FRAME_TEMPLATE) });
        return root;
    }

    // A glowing gold rim a little larger than a reel window of three cells, faded in through its material colour.
    private static SceneObject BuildGoldFrame()
    {
        var root = new SceneObject(GOLD_FRAME_TEMPLATE) { SortingOrder = 45 };
        var rim = new SceneObject("Rim", root) { LocalPosition = new Vector3(0f, 0f, -4f) };
        var cell = MachineSymbolArt.CELL_SIZE;
        var view = rim.Add(new ShapeView
        {
            Kind = ShapeKind.RoundedRectangle,
            Size = new Vector2(cell + 16f, (3f * cell) + 16f),
            CornerRadius = 18f,
            Filled = false,
            Color = Color.FromBytes(255, 206, 70),
            LineWidth = 12f,
            Feather = 16f,
        });
        view.Material.Blend = BlendMode.Additive;
        view.Material.SetColor(Material.ColorProperty, Color.White.WithAlpha(0f));
        return root;
    }

    // Gold sparks rising from the lower-left corner of the reels while a scatter is on screen.
    private static SceneObject BuildScatterTorch()
    {
        var root = new SceneObject(SCATTER_TORCH_TEMPLATE) { SortingOrder = 50 };
        root.Add(new ParticleSystem
        {
            MaxParticles = 160,
            EmissionRate = 70f,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(30f, 110f),
            StartSize = new FloatRange(8f, 20f),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.FromBytes(255, 250, 220, 230)),
                new GradientKey(0.4f, Color.FromBytes(255, 210, 80, 190)),
                new GradientKey(1f, Color.FromBytes(255, 150, 30, 0))),
            Force = new Vector2(0f, 90f),
            Drag = 1.2f,
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        return root;
    }
}
