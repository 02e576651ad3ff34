using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>
/// Three birds fly one after another along a curve through the first three
/// <see cref="positionObjects"/> (a quadratic curve from the first to the third, bent toward the
/// second), 5 s each; a pass lasts 2.8 s plus 10 to 15 s (the wait drawn from the engine's random source).
/// </summary>
public sealed class YaltorTrailJunlgeBirdsScript : Component
{
    public const float FLIGHT_SECONDS = 5f;

    public SceneObject? birdOne { get; set; }

    public SceneObject? birdTwo { get; set; }

    public SceneObject? birdThree { get; set; }

    public List<SceneObject> positionObjects { get; } = [];

    public List<Vector3> splinePoints { get; } = [];

    /// <summary>The birds whose wings beat (their flap has started).</summary>
    public int flapping { get; private set; }

    /// <summary>Passes begun (tests read it).</summary>
    public int passes { get; private set; }

    protected override void OnStart()
    {
        StartRoutine(birdSequencing());
        splinePoints.Clear();
        splinePoints.AddRange(positionObjects.Take(3).Select(p => p.LocalPosition));
        StartRoutine(birdsAnimation());
    }

    public IEnumerator birdSequencing()
    {
        Flap(birdOne);
        yield return Wait.Seconds(0.5f);
        Flap(birdTwo);
        yield return Wait.Seconds(0.3f);
        Flap(birdThree);
    }

    public IEnumerator birdsAnimation()
    {
        if (splinePoints.Count < 3)
        {
            yield break;
        }

        while (true)
        {
            passes++;
            foreach (var bird in new[] { birdOne, birdTwo, birdThree })
            {
                bird?.LocalPosition = splinePoints[0];
            }

            StartRoutine(Fly(birdOne));
            yield return Wait.Seconds(2f);
            StartRoutine(Fly(birdTwo));
            yield return Wait.Seconds(0.8f);
            StartRoutine(Fly(birdThree));
            yield return Wait.Seconds(3f + Engine.Random.Range(7f, 12f));
        }
    }

    /// <summary>The curve's point at <paramref name="t"/> (0 to 1).</summary>
    public Vector3 PathPoint(float t) =>
        ((1 - t) * (1 - t) * splinePoints[0]) + (2 * (1 - t) * t * splinePoints[1]) + (t * t * splinePoints[2]);

    private void Flap(SceneObject? bird)
    {
        if (bird?.Get<WingFlap>() is { } flap)
        {
            flap.Play();
            flapping++;
        }
    }

    private IEnumerator Fly(SceneObject? bird)
    {
        if (bird == null)
        {
            yield break;
        }

        var elapsed = 0f;
        while (elapsed < FLIGHT_SECONDS)
        {
            bird.LocalPosition = PathPoint(elapsed / FLIGHT_SECONDS);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        bird.LocalPosition = splinePoints[2];
    }
}

/// <summary>A bird's wing beat: its look squeezes and stretches while it plays.</summary>
public sealed class WingFlap : Component
{
    private float time;

    public bool playing { get; private set; }

    public void Play() => playing = true;

    protected override void OnUpdate()
    {
        if (!playing || Object.Children.Count == 0)
        {
            return;
        }

        time += Engine.Time.DeltaTime;
        var s = 0.75f + (0.25f * MathF.Abs(MathF.Sin(time * 9f)));
        Object.Children[0].LocalScale = new Vector3(1f, s, 1f);
    }
}

/// <summary>A deer peeks out 80 to the left in 3 s (sine out), stays 5 s, goes back in 1.5 s (sine in), and waits 5 s plus 0 to 5 s (the engine's random source).</summary>
public sealed class YaltorTrailDeerPeek : Component
{
    public const float PEEK = 80f;

    /// <summary>Peeks begun (tests read it).</summary>
    public int peeks { get; private set; }

    protected override void OnStart() => StartRoutine(moveRoutine());

    public IEnumerator moveRoutine()
    {
        while (true)
        {
            peeks++;
            yield return StartRoutine(Move(-PEEK, 3f, t => MathF.Sin(t * MathF.PI / 2f)));
            yield return Wait.Seconds(5f);
            yield return StartRoutine(Move(PEEK, 1.5f, t => 1f - MathF.Cos(t * MathF.PI / 2f)));
            yield return Wait.Seconds(5f + Engine.Random.Range(0f, 5f));
        }
    }

    private IEnumerator Move(float dx, float seconds, Func<float, float> ease)
    {
        var from = Object.LocalPosition;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            Object.LocalPosition = from + new Vector3(dx * ease(elapsed / seconds), 0f, 0f);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        Object.LocalPosition = from + new Vector3(dx, 0f, 0f);
    }
}
