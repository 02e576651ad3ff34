using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>What the discus game asks of whatever spits its discs.</summary>
public interface ISpawner
{
    Action<SceneObject>? itemGenerated { get; set; }

    void SpeedUp();

    void SpeedDown();

    void SpawnItem();

    void StartSpawn(IReadOnlyList<SceneObject> items);

    void StopSpawn();

    void SetSpawnBoundries(float left, float right, float top, float bottom);
}
