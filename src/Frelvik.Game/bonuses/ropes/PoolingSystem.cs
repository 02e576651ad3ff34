using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Ropes;

/// <summary>
/// A pool of copies of one template, made up front and parked inactive under one parent: a take
/// hands out the first idle copy (a new one only when all are in use), a give-back parks it again.
/// Main thread only.
/// </summary>
public sealed class PoolingSystem
{
    public PoolingSystem(SceneObject original, int count, string objectName, SceneObject? objectParent)
    {
        this.original = original;
        this.objectName = objectName;
        this.objectParent = objectParent;
        for (var i = 0; i < count; i++)
        {
            var copy = MakeCopy();
            copy.SetActive(false);
        }
    }

    public List<SceneObject> pooledObjects { get; } = [];

    public SceneObject original { get; }

    public string objectName { get; }

    public SceneObject? objectParent { get; }

    /// <summary>The first idle copy, in pool order, made active; a fresh copy when every one is in use.</summary>
    public SceneObject Create()
    {
        foreach (var pooled in pooledObjects)
        {
            if (pooled.IsAlive && !pooled.ActiveInHierarchy)
            {
                pooled.SetActive(true);
                return pooled;
            }
        }

        var copy = MakeCopy();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Parks <paramref name="obj"/> back in the pool: under the pool's parent, with the pool's name, inactive.</summary>
    public void Remove(SceneObject obj)
    {
        obj.SetParent(objectParent, keepWorldPosition: false);
        obj.Name = objectName;
        obj.SetActive(false);
    }

    /// <summary>Forgets <paramref name="obj"/>; one not in the pool is ignored.</summary>
    public void RemoveFromList(SceneObject obj) => pooledObjects.Remove(obj);

    private SceneObject MakeCopy()
    {
        var copy = Engine.Current.Instantiate(original, Vector3.Zero, objectParent);
        copy.LocalEulerAngles = Vector3.Zero;
        copy.Name = objectName;
        pooledObjects.Add(copy);
        return copy;
    }
}
