using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Plays, stops or clears an effect's particle systems on a call from code, an animation event or
/// a button. A holder may hand its actions on to the holders in <see cref="systemHolders"/>: the
/// first hop takes the entry the caller names, every later hop entry 0. A missing entry, or a
/// chain that comes back to a holder it passed, is logged and nothing is done.
/// </summary>
public sealed class ParticleAnimationControl : Component
{
    /// <summary>Act on every active particle system of the object's subtree instead of the object's own.</summary>
    public bool runActionOnChildren { get; set; }

    /// <summary>Hand the action to a holder of <see cref="systemHolders"/>.</summary>
    public bool runOnSystemHoldersList { get; set; }

    /// <summary>Objects that carry their own control.</summary>
    public SceneObject?[] systemHolders { get; set; } = [];

    public void PlayParticles(int index) => Run(index, static system => system.Play(withChildren: false));

    /// <summary>Ends emission; live particles finish their lives.</summary>
    public void StopParticles(int index) => Run(index, static system => system.Stop(withChildren: false));

    /// <summary>Removes the live particles.</summary>
    public void ClearParticles(int index) => Run(index, static system => system.Clear(withChildren: false));

    private void Run(int index, Action<ParticleSystem> action)
    {
        if (HolderFor(index) is not { } holder)
        {
            return;
        }

        // Without runActionOnChildren the action lands on the holder's own system, and from there,
        // as every play, stop and clear does, on the active systems below it: the same set, each once.
        var own = holder.Object.Get<ParticleSystem>();
        if (!holder.runActionOnChildren && own is null)
        {
            Engine.Log.Warning($"'{holder.Name}' has no particle system to act on.");
            return;
        }

        foreach (var system in holder.Object.GetAllInChildren<ParticleSystem>())
        {
            action(system);
        }
    }

    /// <summary>The holder the action lands on, or null (logged) when the chain breaks or loops.</summary>
    private ParticleAnimationControl? HolderFor(int index)
    {
        var holder = this;
        var passed = new HashSet<ParticleAnimationControl> { this };
        var entry = index;
        while (holder.runOnSystemHoldersList)
        {
            var holders = holder.systemHolders ?? [];
            var next = entry >= 0 && entry < holders.Length ? holders[entry]?.Get<ParticleAnimationControl>() : null;
            if (next is null)
            {
                Engine.Log.Error($"'{holder.Name}' hands its particles to holder {entry}, which it does not have (or which has no particle control); nothing is done.");
                return null;
            }

            if (!passed.Add(next))
            {
                Engine.Log.Error($"The particle holders from '{Name}' lead back to '{next.Name}'; nothing is done.");
                return null;
            }

            holder = next;
            entry = 0;
        }

        return holder;
    }
}
