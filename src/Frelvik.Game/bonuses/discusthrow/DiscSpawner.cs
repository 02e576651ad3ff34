using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>
/// Spits discs from the head's mouth: every <see cref="timeBetweenItems"/> seconds one of the
/// templates appears at a random point of the mouth's area, turned a little, and is shot at the
/// camera at <see cref="projectileSpeed"/>. Each speed-up makes the discs 5 % faster and the wait
/// 0.05 s shorter, never below <see cref="MIN_TIME_BETWEEN_ITEMS"/>.
/// </summary>
public sealed class DiscSpawner : Component, ISpawner
{
    /// <summary>The shortest wait between two discs (else one would come every frame).</summary>
    public const float MIN_TIME_BETWEEN_ITEMS = 0.3f;

    /// <summary>How far in front of the camera a disc plays its fly-by, and how far behind it is missed.</summary>
    public const float FLY_BY_DISTANCE = 300f;

    private readonly List<SceneObject> items = [];
    private Routine? routine;

    public float projectileSpeed { get; set; } = 600f;

    public float timeBetweenItems { get; set; } = 1.5f;

    public SceneObject? cameraObject { get; set; }

    public Action<SceneObject>? itemGenerated { get; set; }

    public bool spawnActive { get; private set; }

    public float left { get; private set; }

    public float right { get; private set; }

    public float top { get; private set; }

    public float bottom { get; private set; }

    public int SpawnedCount { get; private set; }

    public void SetSpawnBoundries(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public void StartSpawn(IReadOnlyList<SceneObject> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        this.items.Clear();
        this.items.AddRange(items);
        spawnActive = true;
        routine ??= StartRoutine(Spawning());
    }

    public void StopSpawn() => spawnActive = false;

    public void SpeedUp()
    {
        projectileSpeed *= 1.05f;
        timeBetweenItems = MathF.Max(MIN_TIME_BETWEEN_ITEMS, timeBetweenItems - 0.05f);
    }

    public void SpeedDown()
    {
        projectileSpeed *= 0.95f;
        timeBetweenItems += 0.05f;
    }

    public void SpawnItem()
    {
        if (items.Count == 0)
        {
            return;
        }

        var random = Engine.Random;
        var disc = Engine.Instantiate(items[random.Next(0, items.Count)], Object);
        disc.SetActive(true);
        var x = random.Range(MathF.Min(left, right), MathF.Max(left, right));
        var y = random.Range(MathF.Min(top, bottom), MathF.Max(top, bottom));
        disc.LocalPosition = new Vector3(x, y, disc.LocalPosition.Z);
        var yawOffset = random.Next(0, 2) == 0 ? 135f : 235f;
        var tilt = random.Next(10, 70);
        if (disc.Children.Count > 0)
        {
            var child = disc.Children[0];
            child.LocalEulerAngles += new Vector3(tilt, yawOffset, 0f);
        }

        SpawnedCount++;
        itemGenerated?.Invoke(disc);
        var direction = new Vector3(
            yawOffset == 135f ? random.Range(0.13f, 0.23f) : random.Range(-0.1f, -0.05f),
            random.Range(-0.03f, 0.03f),
            1f);
        var cameraZ = (cameraObject ?? Object).Position.Z;
        if (disc.Get<IProjectile>() is { } projectile)
        {
            projectile.zToLeaveScreen = cameraZ - FLY_BY_DISTANCE;
            projectile.Shoot(projectileSpeed, direction, cameraZ + FLY_BY_DISTANCE);
        }
    }

    private IEnumerator Spawning()
    {
        while (spawnActive)
        {
            SpawnItem();
            yield return Wait.Seconds(timeBetweenItems);
        }

        routine = null;
    }
}
