using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The gem a won diamond shows on the machine (template <see cref="PREFAB_NAME"/>): it pops up in
/// the won colour with its glow, a band of light sweeps it, it bursts, then flies along a curve to
/// the builder icon, shrinking and turning, and fades. The whole flight lasts <see cref="FLIGHT_SECONDS"/>.
/// </summary>
public sealed class FVCasinoBuilderGemScript : Component
{
    public const string PREFAB_NAME = "FVCasinoBuilderGem";
    public const string ScrollX = Shaders.ScrollX;

    /// <summary>Seconds from the gem's pop to the end of its fade at the icon.</summary>
    public const float FLIGHT_SECONDS = 4.3f;

    private float scrollActualValue = 1f;

    public string blueGemName { get; set; } = CasinoBuilderMachineArt.Gem(eCasinoBuilderDiamondTypes.BLUE);

    public string greenGemName { get; set; } = CasinoBuilderMachineArt.Gem(eCasinoBuilderDiamondTypes.GREEN);

    public string redGemName { get; set; } = CasinoBuilderMachineArt.Gem(eCasinoBuilderDiamondTypes.RED);

    public string yellowGemName { get; set; } = CasinoBuilderMachineArt.Gem(eCasinoBuilderDiamondTypes.YELLOW);

    public SpriteView? gemSprite { get; set; }

    public SceneObject? glowObject { get; set; }

    public SpriteView? glowSprite { get; set; }

    /// <summary>Way points of the flight, between the gem and the icon.</summary>
    public List<SceneObject> pathPoints { get; set; } = [];

    /// <summary>The moving gem.</summary>
    public SceneObject? gem { get; set; }

    public ParticleSystem? particleRed { get; set; }

    public ParticleSystem? particleBlue { get; set; }

    public ParticleSystem? particleGreen { get; set; }

    public ParticleSystem? particleYellow { get; set; }

    public ParticleSystem? flightParticle { get; set; }

    /// <summary>The colour this flight shows; known once the flight has started.</summary>
    public eCasinoBuilderDiamondTypes? shownColour { get; private set; }

    /// <summary>The shine's offset across the gem, written to the gem material's "_ScrollX".</summary>
    public float scrollProp
    {
        get => scrollActualValue;
        set
        {
            scrollActualValue = value;
            gemSprite?.Material.SetFloat(ScrollX, value);
        }
    }

    /// <summary>
    /// The flight for <paramref name="casinoWinData"/>, given the progress the display showed before
    /// (blue, green, red, yellow): the first of those colours whose progress changed is the one
    /// shown. Ends when the gem has faded at <paramref name="casinoButtonLocation"/>.
    /// </summary>
    public IEnumerator runGemWinAnimation(FVCasinoBuilderSpinData casinoWinData, int blueProgress, int greenProgress, int redProgress, int yellowProgress, Vector3 casinoButtonLocation)
    {
        ArgumentNullException.ThrowIfNull(casinoWinData);
        var colour = casinoWinData.blueProgress != blueProgress ? eCasinoBuilderDiamondTypes.BLUE
            : casinoWinData.greenProgress != greenProgress ? eCasinoBuilderDiamondTypes.GREEN
            : casinoWinData.redProgress != redProgress ? eCasinoBuilderDiamondTypes.RED
            : casinoWinData.yellowProgress != yellowProgress ? eCasinoBuilderDiamondTypes.YELLOW
            : (eCasinoBuilderDiamondTypes?)null;
        shownColour = colour;
        var burst = colour switch
        {
            eCasinoBuilderDiamondTypes.BLUE => particleBlue,
            eCasinoBuilderDiamondTypes.GREEN => particleGreen,
            eCasinoBuilderDiamondTypes.YELLOW => particleYellow,
            _ => particleRed,
        };
        if (gemSprite != null)
        {
            gemSprite.Sprite = colour switch
            {
                eCasinoBuilderDiamondTypes.BLUE => blueGemName,
                eCasinoBuilderDiamondTypes.GREEN => greenGemName,
                eCasinoBuilderDiamondTypes.RED => redGemName,
                eCasinoBuilderDiamondTypes.YELLOW => yellowGemName,
                _ => string.Empty,
            };
            gemSprite.Material.Shader = Shaders.Shine;
            scrollProp = 1f;
        }

        var moving = gem ?? Object;
        moving.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        glowObject?.LocalScale = new Vector3(0.2f, 0.2f, 1f);

        // The pop: the gem overshoots and settles while the glow swells and eases back.
        StartRoutine(Chain(
            TimedSteps.Over(Engine, 0.5f, Ease.QuadOut, t => moving.LocalScale = Vector3.Lerp(new Vector3(0.2f, 0.2f, 1f), new Vector3(1.1f, 1.1f, 1f), t)),
            TimedSteps.Over(Engine, 0.05f, Ease.Linear, t => moving.LocalScale = Vector3.Lerp(new Vector3(1.1f, 1.1f, 1f), Vector3.One, t))));
        if (glowObject is { } glow)
        {
            StartRoutine(Chain(
                TimedSteps.Over(Engine, 1f, Ease.QuadOut, t => glow.LocalScale = Vector3.Lerp(new Vector3(0.2f, 0.2f, 1f), Vector3.One, t)),
                TimedSteps.Over(Engine, 0.3f, Ease.Linear, t => glow.LocalScale = Vector3.Lerp(Vector3.One, new Vector3(0.8f, 0.8f, 1f), t))));
        }

        yield return Wait.Seconds(1);

        // The shine sweeps across.
        scrollProp = 0.6f;
        StartRoutine(TimedSteps.Over(Engine, 0.7f, Ease.Linear, t => scrollProp = 0.6f + ((-0.7f - 0.6f) * t)));
        yield return Wait.Seconds(0.7);

        burst?.Play();
        yield return Wait.Seconds(0.3);

        burst?.Stop();
        if (glowSprite is { } glowPicture)
        {
            var from = glowPicture.Tint;
            StartRoutine(TimedSteps.Over(Engine, 0.3f, Ease.Linear, t => glowPicture.Tint = from.WithAlpha(from.A * (1f - t))));
        }

        yield return Wait.Seconds(0.3);

        // The flight: a curve from the gem to the icon, shrinking and turning on the way.
        flightParticle?.Play();
        var nodes = FlightNodes(moving.Position, pathPoints.Select(p => p.Position).ToList(), casinoButtonLocation);
        StartRoutine(TimedSteps.Over(Engine, 1.5f, Ease.CubicOut, t => moving.Position = PointOnFlight(nodes, t)));
        StartRoutine(TimedSteps.Over(Engine, 1f, Ease.Linear, t => moving.LocalScale = Vector3.Lerp(Vector3.One, new Vector3(0.15f, 0.15f, 1f), t)));
        StartRoutine(TimedSteps.Over(Engine, 1f, Ease.SineIn, t => moving.LocalEulerAngles = new Vector3(0f, 0f, 180f * t)));
        yield return Wait.Seconds(1);

        if (gemSprite is { } picture)
        {
            var from = picture.Tint;
            StartRoutine(TimedSteps.Over(Engine, 0.7f, Ease.Linear, t => picture.Tint = from.WithAlpha(from.A * (1f - t))));
        }

        yield return Wait.Seconds(1);
    }

    /// <summary>
    /// The flight's nodes: a lead-in control point, the gem, the way points, then the icon in place
    /// of the last way point and a trailing control point at the world origin. The curve runs from
    /// the gem (node 1) to the icon (the second-to-last node).
    /// </summary>
    public static List<Vector3> FlightNodes(Vector3 gemAt, IReadOnlyList<Vector3> wayPoints, Vector3 target)
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        var nodes = new List<Vector3> { gemAt + new Vector3(-50f, 40f, -5f), gemAt + new Vector3(0f, 0f, -5f) };
        nodes.AddRange(wayPoints.Select(p => p + new Vector3(0f, 0f, -5f)));
        nodes.Add(Vector3.Zero);
        if (nodes.Count < 4)
        {
            nodes.Insert(nodes.Count - 1, Vector3.Zero);
        }

        nodes[^2] = target + new Vector3(0f, 0f, -2f);
        return nodes;
    }

    /// <summary>The point at <paramref name="t"/> of the Catmull-Rom curve through nodes 1 … n − 2 (the end nodes steer it).</summary>
    public static Vector3 PointOnFlight(IReadOnlyList<Vector3> nodes, float t)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        var segments = nodes.Count - 3;
        var at = Math.Clamp(t, 0f, 1f) * segments;
        var i = Math.Min((int)at, segments - 1);
        var u = at - i;
        var (p0, p1, p2, p3) = (nodes[i], nodes[i + 1], nodes[i + 2], nodes[i + 3]);
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + ((-p0 + (3f * p1) - (3f * p2) + p3) * u3));
    }

    private static IEnumerator Chain(params IEnumerator[] steps)
    {
        foreach (var step in steps)
        {
            yield return step;
        }
    }
}
