using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// Draws the lines and frames of the spin presentation: static lines and squares, trails along a
/// path, and fire balls running round a square. Line animators, the scatter build-up and feature
/// displayers each own one. Main thread only.
/// </summary>
public sealed partial class LineDrawer
{
    /// <summary>The smallest width a line is drawn with.</summary>
    public const int r_DefaultLineWidth = 7;

    /// <summary>The render layer lines and balls go to when drawing in the 3D layer.</summary>
    public const int LAYER_3D = 11;

    public const string LINE_MATERIAL = "Materials/NeonLineMat";
    public const string LINE_MATERIAL_LATE = "Materials/NeonLineMatLate";
    public const string LINE_TRAIL_TEMPLATE = "Effect_LineDraw_trail";
    public const string FIRE_BALL_TEMPLATE = "Prefabs/Effect_Fireball_trail";
    public const string FIRE_BALL_TEMPLATE_LATE = "Prefabs/Effect_Fireball_trail_late";
    public const string FIRE_BALL_TEMPLATE_WITH_SMOKE = "Prefabs/Effect_Fireball_trail_with_smoke";

    private const string LINE_NAME = "line";

    /// <summary>The machine tag, handed to fire balls for their sound.</summary>
    public readonly string resourceRequestTag;

    private readonly bool m_ShouldDrawIn3dLayer;

    public LineDrawer(string resourceRequestTag, bool shouldDrawIn3dLayer)
    {
        this.resourceRequestTag = resourceRequestTag ?? string.Empty;
        m_ShouldDrawIn3dLayer = shouldDrawIn3dLayer;
    }

    /// <summary>The callback type of <see cref="onLineAnimationEndEvent"/>.</summary>
    public delegate void AnimationComplete();

    /// <summary>Raised once for every finished line trail.</summary>
    public event AnimationComplete? onLineAnimationEndEvent;

    /// <summary>The balls of the last scatter build-up.</summary>
    public List<FireBallMovement> fireBalls { get; } = [];

    public bool ShouldDrawIn3dLayer => m_ShouldDrawIn3dLayer;

    /// <summary>
    /// A line through <paramref name="i_Points"/> in the neon material ("Late" in the 3D layer),
    /// at least <see cref="r_DefaultLineWidth"/> wide.
    /// </summary>
    public VectorLine DrawLine(Vector3[] i_Points, Color i_Color, float i_Width)
    {
        ArgumentNullException.ThrowIfNull(i_Points);
        var material = Engine.Current.Materials.Get(m_ShouldDrawIn3dLayer ? LINE_MATERIAL_LATE : LINE_MATERIAL);
        var line = new VectorLine(LINE_NAME, i_Points, i_Color, material, Math.Max(i_Width, r_DefaultLineWidth));
        if (m_ShouldDrawIn3dLayer)
        {
            line.Object.Layer = LAYER_3D;
        }

        return line;
    }

    /// <summary>The same line as <see cref="DrawLine"/>; a static line takes no time to draw, so the duration is not used.</summary>
    public VectorLine DrawLineForFirstShow(Vector3[] i_Points, Color i_Color, float i_Width, float i_Duration) => DrawLine(i_Points, i_Color, i_Width);

    /// <summary>
    /// A static square: one closed outline from the bottom-left corner round and back to it. An
    /// animated square is one fire ball running once round it in 0.8 seconds; then nothing is returned.
    /// </summary>
    public VectorLine? DrawSquare(Vector3 topLeft, Vector3 bottomRight, Color i_Color, float i_Width, bool animateSquare)
    {
        var bottomLeft = new Vector3(topLeft.X, bottomRight.Y, bottomRight.Z);
        var upperLeft = topLeft;
        var topRight = new Vector3(bottomRight.X, topLeft.Y, bottomRight.Z);
        if (animateSquare)
        {
            startSquareAnimation(bottomLeft, upperLeft, topRight, bottomRight, 0.8f, 1, true, FireLineDrawEvent.FIRE_LINE_DRAW_SPECIAL_WIN);
            return null;
        }

        return DrawLine([bottomLeft, upperLeft, topRight, bottomRight, bottomLeft], i_Color, i_Width);
    }

    /// <summary>
    /// Starts a trail of the template "Effect_LineDraw_trail" (under <paramref name="resourceRequestTag"/>)
    /// along the points, covering each segment in an equal share of <paramref name="animationDuration"/>.
    /// Null, with a logged error, when the template is missing or the path has fewer than two points.
    /// </summary>
    public IAnimatedLineDrawer? startLineAnimation(Vector3[] points, Color color, float animationDuration, string resourceRequestTag)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 2)
        {
            LogManager.instance?.LogError("LineDrawer: a line trail needs at least two points, got " + points.Length);
            return null;
        }

        if (Instantiate(LINE_TRAIL_TEMPLATE, resourceRequestTag ?? string.Empty) is not { } trail)
        {
            return null;
        }

        var drawer = trail.Get<IAnimatedLineDrawer>() ?? throw new InvalidCastException($"The template '{LINE_TRAIL_TEMPLATE}' carries no {nameof(IAnimatedLineDrawer)}.");
        var ended = false;
        drawer.onAnimationComplete += () =>
        {
            if (!ended)
            {
                ended = true;
                onLineAnimationEndEvent?.Invoke();
            }
        };
        drawer.SetMovementPoints(points);
        drawer.SetMovementSpeedPerSegment(animationDuration / (points.Length - 1));
        drawer.SetColor(color);
        drawer.startMoving();
        return drawer;
    }

    /// <summary>Makes the trail finish its movement at once.</summary>
    public static void finishLineAnimationNow(IAnimatedLineDrawer? fireLine) => fireLine?.FinishMovementNow();

    // A copy of the template in the scene: the built-in one, unless the tag's content has its own.
    private static SceneObject? Instantiate(string name, string requestTag)
    {
        var engine = Engine.Current;
        var template = PrefabLoader.Instance is { } loader ? loader.LoadPrefab(name, requestTag) : engine.Templates.Get(name, requestTag) ?? engine.Templates.Get(name);
        return template is null ? null : engine.Instantiate(template);
    }
}
