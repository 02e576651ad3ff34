using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>
/// Sends waves of cars and ramps down the road: each wave puts one to three objects in different
/// lanes, one after another, then pauses. The game-over test runs at the start of a wave, so a
/// wave already begun is finished.
/// </summary>
public sealed class SpawningCarsManagerScript : Component
{
    public float startWait { get; set; } = 1f;

    public float m_Ypos { get; set; }

    public float m_XOffset { get; set; }

    public float m_TimeBetweenCars { get; set; } = 0.3f;

    public float m_TimeBetweenWaves { get; set; } = 1.5f;

    /// <summary>The road-object templates (kept inactive), each with a trigger and a <see cref="MonsterTruckMovingObject"/>.</summary>
    public SceneObject[] m_Cars { get; set; } = [];

    public float[] m_TrackXPosition { get; } = new float[3];

    /// <summary>Every object sent so far, in order, with the lane it was sent down.</summary>
    public List<(SceneObject Object, int Lane)> Spawned { get; } = [];

    /// <summary>The waves sent so far: how many objects each held.</summary>
    public List<int> Waves { get; } = [];

    protected override void OnStart()
    {
        var game = MonsterTruckBonusScript.m_Instance;
        for (var lane = 0; lane < 3; lane++)
        {
            m_TrackXPosition[lane] = game?.TruckPosition((eTrack)lane)?.Position.X ?? 0f;
        }

        if (m_Cars.Length == 0)
        {
            LogManager.sharedManager.LogError("No cars at the array (SpawningCarsManagerScript)");
        }
    }

    public void StartCarWaves() => StartRoutine(SpawnWaves());

    private IEnumerator SpawnWaves()
    {
        yield return Wait.Seconds(startWait);
        while (MonsterTruckBonusScript.m_Instance is { m_IsGameOver: false })
        {
            var count = Engine.Random.Next(1, 4);
            var start = Engine.Random.Next(0, 3);
            Waves.Add(count);
            for (var i = 0; i < count; i++)
            {
                SpawnOne((start + i) % 3);
                yield return Wait.Seconds(m_TimeBetweenCars);
            }

            yield return Wait.Seconds(m_TimeBetweenWaves);
        }
    }

    private void SpawnOne(int lane)
    {
        if (m_Cars.Length == 0)
        {
            return;
        }

        var x = m_TrackXPosition[lane] + Engine.Random.Range(-m_XOffset, m_XOffset);
        var template = m_Cars[Engine.Random.Next(0, m_Cars.Length)];
        var copy = Engine.Instantiate(template, Object);
        copy.Position = new Vector3(x, m_Ypos, Object.Position.Z);
        copy.LocalEulerAngles = Vector3.Zero;
        copy.SetActive(true);
        Spawned.Add((copy, lane));
    }
}
