using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Effects;

/// <summary>For test scenes: makes an instance of <see cref="anim"/> at the world origin on each <see cref="Spawn"/>.</summary>
public sealed class Spawner : Component
{
    public SceneObject? anim { get; set; }

    // least form: the engine has no immediate-mode pass to draw the "Spawn" button in; scenes call Spawn.
    public SceneObject? Spawn()
    {
        if (anim is null)
        {
            Engine.Log.Error($"'{Name}' has nothing to spawn.");
            return null;
        }

        return Engine.Instantiate(anim, Vector3.Zero);
    }
}
