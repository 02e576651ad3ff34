using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// Inactive copies of a template under its object, handed out on request; at most
/// <see cref="maxObjects"/> copies exist. A copy returns to the pool when its user deactivates it.
/// </summary>
public sealed class GameObjectPooler : Component
{
    private readonly List<SceneObject> pooledObjects = [];

    public SceneObject? pooledObjectPrefab { get; set; }

    public int maxObjects { get; set; }

    public int prePooledAmount { get; set; } = 20;

    public IReadOnlyList<SceneObject> PooledObjects => pooledObjects;

    /// <summary>An inactive copy made active, else a new copy, else null when the pool is full.</summary>
    public SceneObject? GetPooledObject()
    {
        var free = pooledObjects.FirstOrDefault(o => o.IsAlive && !o.ActiveSelf);
        if (free != null)
        {
            free.SetActive(true);
            return free;
        }

        return pooledObjects.Count >= maxObjects ? null : Make(active: true);
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < prePooledAmount; i++)
        {
            Make(active: false);
        }
    }

    private SceneObject? Make(bool active)
    {
        if (pooledObjectPrefab == null)
        {
            return null;
        }

        var copy = Engine.Instantiate(pooledObjectPrefab, Object);
        copy.SetActive(active);
        pooledObjects.Add(copy);
        return copy;
    }
}
