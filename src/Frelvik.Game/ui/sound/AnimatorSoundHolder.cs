using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Sound;

/// <summary>
/// The sounds an animation plays: its clips call the event <see cref="PlayClipEvent"/> with an
/// index into <see cref="m_Clips"/>, and <see cref="playClip"/> plays that clip as a one-shot. The
/// holder answers the events of the <see cref="Animator"/> on its own object from the moment it is
/// created until it is destroyed. Loop thread only.
/// </summary>
public sealed class AnimatorSoundHolder : Component
{
    /// <summary>The clip event that plays one of the clips; its argument is the index.</summary>
    public const string PlayClipEvent = "playClip";

    public SoundClip?[] m_Clips = [];

    private Animator? animator;

    /// <summary>Plays <c>m_Clips[index]</c> once; an index outside the clips is logged and nothing plays.</summary>
    public void playClip(int index)
    {
        if (m_Clips is not { } clips || index < 0 || index >= clips.Length)
        {
            Engine.Log.Error($"'{Object.Name}' was asked for sound {index} of {m_Clips?.Length ?? 0}; nothing is played.");
            return;
        }

        if (SoundManager.instance is not { } sounds)
        {
            Engine.Log.Warning($"Sound {index} of '{Object.Name}' was not played: no sound manager is installed.");
            return;
        }

        sounds.playEffect(clips[index]);
    }

    protected override void OnCreated()
    {
        animator = Object.Get<Animator>();
        animator?.AddEventHandler(PlayClipEvent, playClip);
    }

    protected override void OnDestroyed()
    {
        animator?.RemoveEventHandler(PlayClipEvent, playClip);
        animator = null;
    }
}
