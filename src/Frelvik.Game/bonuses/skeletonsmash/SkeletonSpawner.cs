using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.SkeletonSmash;

/// <summary>Puts a skeleton, drawn from its templates, into every hole at the start and into one hole on request.</summary>
public sealed class SkeletonSpawner : Component
{
    /// <summary>The skeleton templates, kept inactive.</summary>
    public List<SceneObject> skeletons { get; set; } = [];

    /// <summary>One per hole, by hole index.</summary>
    public List<SceneObject> spawnPoints { get; set; } = [];

    public float timeToRiseOutOfGround { get; set; } = 1f;

    public float timeBetweenItems { get; private set; } = 1.5f;

    public bool spawnActive { get; private set; }

    public Action<SkeletonController>? itemGenerated { get; set; }

    public void StartSpawn()
    {
        spawnActive = true;
        for (var i = 0; i < spawnPoints.Count; i++)
        {
            SpawnItem(i, spawnPoints[i].LocalPosition);
        }
    }

    public SkeletonController? SpawnItem(int holeIndex, Vector3 spawnPosition)
    {
        if (skeletons.Count == 0)
        {
            return null;
        }

        var obj = Engine.Instantiate(skeletons[Engine.Random.Next(0, skeletons.Count)], Object);
        if (holeIndex >= 0 && holeIndex < spawnPoints.Count && spawnPoints[holeIndex].SortingOrder != 0)
        {
            // A skeleton draws at its hole's depth, behind the holes in front of it.
            obj.SortingOrder = spawnPoints[holeIndex].SortingOrder;
        }

        obj.SetActive(true);
        var skeleton = obj.Get<SkeletonController>() ?? obj.Add(new SkeletonController());
        skeleton.SetupSkeleton(spawnPosition, timeToRiseOutOfGround, holeIndex);
        skeleton.StartRoutine(skeleton.RiseAndDuck());
        itemGenerated?.Invoke(skeleton);
        return skeleton;
    }

    public void SpeedUp() => timeBetweenItems -= 0.05f;

    public void SpeedDown() => timeBetweenItems += 0.05f;

    public void StopSpawn() => spawnActive = false;

    public static void SetSpawnBoundries(float left, float right, float top, float bottom)
    {
    }
}
