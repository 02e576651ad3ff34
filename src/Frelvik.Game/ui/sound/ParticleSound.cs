using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.UI.Sound;

/// <summary>
/// Sounds for the particle system on the same object: once a frame, after the system moved, a drop
/// in its live particles plays <see cref="onDeathSound"/> and a rise plays <see cref="onBirthSound"/>
/// (one-shots). At most one plays per frame, and a frame with fewer particles than the last takes the
/// death sound even when others were born in it. Either clip may be absent. Loop thread only.
/// </summary>
public sealed class ParticleSound : Component
{
    public SoundClip? onBirthSound;
    public SoundClip? onDeathSound;

    private ParticleSystem? m_PS;
    private int m_ParticleNums;

    protected override void OnCreated()
    {
        m_PS = Object.Get<ParticleSystem>();
        if (m_PS is null)
        {
            Engine.Log.Warning($"'{Object.Name}' has particle sounds but no particle system; they never play.");
        }
    }

    // Late, so the count is the one the system reached in this frame's update.
    protected override void OnLateUpdate()
    {
        if (m_PS is not { IsAlive: true } system)
        {
            return;
        }

        var count = system.ParticleCount;
        if (onDeathSound is not null && count < m_ParticleNums)
        {
            Play(onDeathSound);
        }
        else if (onBirthSound is not null && count > m_ParticleNums)
        {
            Play(onBirthSound);
        }

        m_ParticleNums = count;
    }

    private void Play(SoundClip clip)
    {
        if (SoundManager.instance is not { } sounds)
        {
            Engine.Log.Warning($"The particle sound '{clip.Name}' of '{Object.Name}' was not played: no sound manager is installed.");
            return;
        }

        sounds.playEffect(clip);
    }
}
