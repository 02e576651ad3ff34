using Frelvik.Platform.Core;
using System.Numerics;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>The small steps the themed looks share: showing scene objects and playing effects that may be unset or gone.</summary>
internal static class Scenery
{
    /// <summary>True when every object is set and still there.</summary>
    public static bool AllSet(params SceneObject?[] objects) => objects.All(o => o is { IsAlive: true });

    public static void Show(SceneObject? target, bool shown)
    {
        if (target is { IsAlive: true })
        {
            target.SetActive(shown);
        }
    }

    public static void Show(Component? target, bool shown)
    {
        if (target is { IsAlive: true })
        {
            target.Object.SetActive(shown);
        }
    }

    /// <summary>Shows or hides every object of <paramref name="objects"/> that is set.</summary>
    public static void ShowAll(IEnumerable<SceneObject?>? objects, bool shown)
    {
        foreach (var target in objects ?? [])
        {
            Show(target, shown);
        }
    }

    public static void ShowAll(IEnumerable<Component?>? components, bool shown)
    {
        foreach (var target in components ?? [])
        {
            Show(target, shown);
        }
    }

    public static void Play(ParticleSystem? system)
    {
        // A system already playing goes on as it is, so a repeated restore starts no new burst.
        if (system is { IsAlive: true, IsPlaying: false })
        {
            system.Play();
        }
    }

    public static void Stop(ParticleSystem? system)
    {
        if (system is { IsAlive: true })
        {
            system.Stop();
        }
    }

    /// <summary>A whole number from <paramref name="from"/> to <paramref name="to"/>, both ends reachable.</summary>
    public static int Seconds(Engine engine, int from, int to) => engine.Random.Next(from, to + 1);

    /// <summary>
    /// Shakes <paramref name="target"/> for 3 s, up to 10 units on x and y. A shake still running is
    /// finished first, so the object always settles where it stood before the first one.
    /// </summary>
    public static Motion? Shake(SceneObject target, Motion? running)
    {
        running?.CompleteNow();
        if (!target.IsAlive)
        {
            return null;
        }

        var shake = new Tween(target, SHAKE_SECONDS).Add(new ShakeProperty(new Vector3(SHAKE_MAGNITUDE, SHAKE_MAGNITUDE, 0f)));
        shake.Play();
        return shake;
    }

    public const float SHAKE_SECONDS = 3f;
    public const float SHAKE_MAGNITUDE = 10f;
}
