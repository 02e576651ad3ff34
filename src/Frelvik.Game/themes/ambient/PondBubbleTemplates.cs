using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// The koi pond's bubbles: a spawner that places, once, a column of bubble streams rising from
/// the pond's floor on both sides of the reels. The spawner puts its copy at its fixed spawn point,
/// so the streams stand at offsets from that point that land them beside the reels.
/// </summary>
public static class PondBubbleTemplates
{
    public const string BUBBLES = "KoyJoyPondBubbles";

    /// <summary>Where the streams rise from, in world units (the screen's centre is the origin).</summary>
    public static IReadOnlyList<(float X, float Width, float Rate)> Streams { get; } =
    [
        (-760f, 160f, 4f), (-900f, 90f, 2f), (760f, 160f, 4f), (900f, 90f, 2f),
    ];

    public const float FLOOR = -600f;

    private const int BubbleOrder = -60;

    /// <summary>Registers the bubbles for the koi pond's stage to place; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(BUBBLES, () => { AmbientArt.Ensure(engine); return Bubbles(); });
    }

    private static SceneObject Bubbles()
    {
        var root = new SceneObject(BUBBLES);
        var column = new SceneObject("BubbleColumn", root);
        foreach (var (x, width, rate) in Streams)
        {
            var stream = new SceneObject("Stream", column)
            {
                LocalPosition = new Vector3(x - spawner_script.SpawnPoint.X, FLOOR - spawner_script.SpawnPoint.Y, 0f),
                SortingOrder = BubbleOrder,
            };
            stream.Add(new ParticleSystem
            {
                Sprite = AmbientArt.BUBBLE,
                EmissionRate = rate,
                MaxParticles = 80,
                Lifetime = new FloatRange(5f, 8f),
                StartSpeed = new FloatRange(120f, 210f),
                Direction = 90f,
                Spread = 12f,
                StartSize = new FloatRange(12f, 34f),
                StartColor = new ColorRange(Color.White.WithAlpha(0.75f), new Color(0.85f, 0.98f, 1f, 0.45f)),
                Shape = EmissionShape.Box,
                ShapeSize = new Vector2(width, 20f),
                Force = new Vector2(0f, 14f),
                SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.7f), new CurveKey(1f, 1.15f)], CurveInterpolation.Linear),
            });
        }

        column.SetActive(false);
        root.Add<spawner_script>().bubble = column;
        return root;
    }
}
