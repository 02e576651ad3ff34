using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>Makes one copy of <see cref="bubble"/> at world (600, 300, −10) when it starts, beside itself, so it goes with its scene.</summary>
#pragma warning disable IDE1006, CA1707 // the content names the kind "spawner_script"
public sealed class spawner_script : Component
#pragma warning restore IDE1006, CA1707
{
    public static readonly Vector3 SpawnPoint = new(600f, 300f, -10f);

    /// <summary>The template object copied.</summary>
    public SceneObject? bubble { get; set; }

    /// <summary>The copy made, once started.</summary>
    public SceneObject? Spawned { get; private set; }

    protected override void OnStart()
    {
        if (bubble is null)
        {
            Engine.Log.Error($"spawner_script on '{Object.Name}' has no bubble to make.");
            return;
        }

        Spawned = Engine.Instantiate(bubble, Object.Parent ?? Object);
        Spawned.Position = SpawnPoint;
        Spawned.EulerAngles = Vector3.Zero;
        Spawned.SetActive(true);
    }
}
