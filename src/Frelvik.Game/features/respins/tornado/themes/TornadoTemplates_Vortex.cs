/*
 * Builds the vortex as a tree of scene objects and, separately, bakes the spark frames. Vortex
 * makes the three rings through Ring, which joins spiral arms to the particle system it gets from
 * Dust, then adds the burst and the orbits. The animator on the root receives the ring and burst
 * objects, so it is the link between this static tree and its motion. Nothing emits on start: the
 * particle systems here have PlayOnStart off, and the arms stay transparent until VortexArmsFade
 * is told to show them.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.Tornado.Themes;

public static partial class TornadoTemplates
{
    public const string SPARK_GROUP = "fv_tornadoalley_sparks";

    /// <summary>
    /// Rings sort at 80 and their arms at 81.
    /// </summary>
    private const int VortexOrder = 80;
    /// <summary>
    /// Tied to the 90 degree step in Vortex: 4 × 90 = 360, so another count needs another step to
    /// stay evenly spread.
    /// </summary>
    private const int Orbits = 4;

    // The vortex over the reels' centre: dust, inner and outer rings of spiral arms that whirl
    // while their particles feed them, four orbits the swept symbols hang on, and the burst.
    private static SceneObject Vortex()
    {
        var root = new SceneObject(VORTEX_TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -20f) };
        var debris = Ring(root, "Debris", 330f, 5, SceneArt.Hex("#8d6e63").WithAlpha(0.55f), 10f, Dust(330f, 30f, SceneArt.Hex("#a1887f"), SceneArt.Hex("#5d4037"), 70));
        var outer = Ring(root, "Outer", 260f, 4, SceneArt.Hex("#b0bec5").WithAlpha(0.6f), 16f, Dust(260f, 50f, SceneArt.Hex("#cfd8dc"), SceneArt.Hex("#78909c"), 90));
        var inner = Ring(root, "Inner", 150f, 3, SceneArt.Hex("#e1f5fe").WithAlpha(0.75f), 12f, Dust(140f, 80f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#90a4ae"), 80));
        var explosion = new SceneObject("Explosion", root);
        // With an emission rate of 0, the particles come only from the burst of 120, which fits
        // under the cap of 160.
        explosion.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.2f,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 120,
            MaxParticles = 160,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(300f, 900f),
            StartSize = new FloatRange(14f, 40f),
            Drag = 2.5f,
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.FromBytes(255, 255, 255, 240)),
                new GradientKey(0.3f, Color.FromBytes(179, 229, 252, 200)),
                new GradientKey(1f, Color.FromBytes(84, 110, 122, 0))),
            SharedMaterial = Glow(),
        });
        for (var i = 0; i < Orbits; i++)
        {
            // Angles run 0, 90, 180, 270 and depths -2, -3, -4, -5, so no two orbits share a
            // depth.
            var orbit = new SceneObject($"Orbit{i}", root) { LocalEulerAngles = new Vector3(0f, 0f, i * 90f), LocalPosition = new Vector3(0f, 0f, -2f - i) };
            orbit.Add<TornadoSlotsVortexScript>();
        }

        root.Add(new TornadoSlotsVortexAnimator
        {
            debreeVortexSystem = debris,
            innerVortexSystem = inner,
            outerVortexSystem = outer,
            explosionSystem = explosion,
        });
        return root;
    }

    // A ring of spiral arms, hidden until its particles play; its object is what turns.
    private static SceneObject Ring(SceneObject parent, string name, float radius, int arms, Color color, float width, ParticleSystem dust)
    {
        var ring = new SceneObject(name, parent);
        var armsObject = new SceneObject("Arms", ring);
        for (var i = 0; i < arms; i++)
        {
            // Arms are spaced evenly over the circle: 5 arms start at 0, 72, 144, 216 and 288
            // degrees.
            SceneArt.Stroke(armsObject, $"Arm{i}", Spiral(radius, 0.8f, 28, i * 360f / arms), width, color, VortexOrder + 1).SharedMaterial = Glow();
        }

        // Sits on the arms' own object, not on the ring, because it sets the alpha of the
        // renderables it finds from its object down.
        armsObject.Add(new VortexArmsFade());
        ring.SortingOrder = VortexOrder;
        ring.Add(dust);
        return ring;
    }

    /// <summary>
    /// Rate and cap work together: the inner ring's 80 per second over a mean life of 2 seconds
    /// would keep about 160 alive, so its cap of 80 sets the density.
    /// </summary>
    private static ParticleSystem Dust(float radius, float rate, Color light, Color dark, int max) => new()
    {
        Looping = true,
        PlayOnStart = false,
        EmissionRate = rate,
        MaxParticles = max,
        Shape = EmissionShape.Circle,
        ShapeRadius = radius,
        EmitFromEdge = true,
        Lifetime = new FloatRange(1.4f, 2.6f),
        StartSpeed = new FloatRange(30f, 120f),
        Drag = 0.6f,
        StartSize = new FloatRange(10f, 34f),
        Spin = new FloatRange(-180f, 180f),
        StartColor = new ColorRange(light.WithAlpha(0.7f), dark.WithAlpha(0.6f)),
        Force = new Vector2(0f, 40f),
    };

    // Three frames of a small crackle, baked once into the machine's atlas group.
    private static string[] BakeSparks(Engine engine)
    {
        var names = new[] { "fv_tornadoalley_spark_0", "fv_tornadoalley_spark_1", "fv_tornadoalley_spark_2" };
        // The index varies the shape: frame 0 passes 6, 14 and 2 to Jagged, frame 2 passes 8, 22
        // and 4. The list is built once per frame so that the three strokes follow the same path.
        var jobs = names.Select((name, i) => (name, new Vector2(128f, 128f), (Action<SceneObject>)(tree =>
        {
            var points = Jagged(100f, 6 + i, 14f + (i * 4f), i + 2).Select(p => p - new Vector2(50f, 0f)).ToList();
            SceneArt.Stroke(tree, "Halo", points, 14f, SceneArt.Hex("#4fc3f7").WithAlpha(0.5f), 0);
            SceneArt.Stroke(tree, "Bolt", points, 5f, SceneArt.Hex("#e1f5fe"), 1);
            SceneArt.Stroke(tree, "Core", points, 2f, SceneArt.Hex("#ffffff"), 2);
        })));
        SpriteBakes.Bake(engine, SPARK_GROUP, "TornadoSparkBakes", jobs, string.Empty);
        return names;
    }
}
