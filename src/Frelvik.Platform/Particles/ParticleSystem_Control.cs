namespace Frelvik.Platform.Particles;

/// <summary>Playing, stopping, clearing and the alive test.</summary>
public sealed partial class ParticleSystem
{
    private bool playing;
    private bool hasRun;
    private float playTime;
    private float emitDebt;

    /// <summary>True while the system emits (from a play until its stop or the end of its duration).</summary>
    public bool IsPlaying => playing;

    /// <summary>Particles of this system alive now (child systems not counted).</summary>
    public int ParticleCount => liveCount;

    /// <summary>Starts emission from the beginning of the duration, with the play burst (an inactive object emits once active).</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren))
        {
            system.playing = true;
            system.hasRun = true;
            system.playTime = 0f;
            system.emitDebt = 0f;
            system.Emit(system.BurstOnPlay);
        }
    }

    /// <summary>Ends emission; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Systems(withChildren))
        {
            system.playing = false;
            if (clear)
            {
                system.liveCount = 0;
            }
        }
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren))
        {
            system.liveCount = 0;
        }
    }

    /// <summary>True while emitting or while any particle lives, here or (with children) in a child system.</summary>
    public bool IsEffectAlive(bool withChildren = true)
    {
        if (playing || liveCount > 0)
        {
            return true;
        }

        return withChildren && Systems(withChildren: true).Any(s => s != this && (s.playing || s.liveCount > 0));
    }

    /// <summary>
    /// For an effect that must outlive its owner (a burst on a button that closes): moves the object
    /// to the scene root where it is, stops emission, and lets it destroy itself once its particles
    /// have finished.
    /// </summary>
    public void DetachAndFinish()
    {
        Object.SetParent(null, keepWorldPosition: true);
        Stop();
        hasRun = true;
        DestroyWhenDead = true;
    }

    /// <summary>This system (active or not) and, with children, the active systems below it.</summary>
    private List<ParticleSystem> Systems(bool withChildren)
    {
        var systems = withChildren ? Object.GetAllInChildren<ParticleSystem>() : [];
        if (!systems.Contains(this))
        {
            systems.Insert(0, this);
        }

        return systems;
    }

    private void DestroyIfDead()
    {
        if (DestroyWhenDead && hasRun && !Object.IsDestroyRequested && !IsEffectAlive())
        {
            Object.Destroy();
        }
    }
}
