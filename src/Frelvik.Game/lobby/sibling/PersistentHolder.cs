using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>Finds a lobby's state holder on a named root object, which outlives every stage.</summary>
public static class PersistentHolder
{
    /// <summary>
    /// The <typeparamref name="T"/> on the object named <paramref name="objectName"/>: added to it when
    /// the object carries another holder only, or made on a new root object when there is none.
    /// </summary>
    public static T FindOrAdd<T>(Engine engine, string objectName)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Find(objectName, includeInactive: true) is { } holder)
        {
            return holder.Get<T>() ?? holder.Add<T>();
        }

        return new SceneObject(objectName).Add<T>();
    }
}
