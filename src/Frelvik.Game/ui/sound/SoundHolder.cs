using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Sound;

/// <summary>
/// A sound that a scene object stands for. With <see cref="shouldPlayOnStart"/> it plays when the
/// object first becomes active: once, or looped on a source of its own (routed with the spin sound)
/// that is stopped when the object is destroyed. Symbol win animations play <see cref="sound"/>
/// under a blocking tag for <see cref="blockInterval"/> seconds; <see cref="forcePlayOnWin"/> makes
/// them play it where their own rule would stay silent.
/// </summary>
public sealed class SoundHolder : Component
{
    public SoundClip? sound;
    public bool shouldPlayOnStart;
    public SoundSource? audioSource;
    public float blockInterval = 0.5f;
    public bool forcePlayOnWin;
    public bool shouldPlayOnlyOnce;

    protected override void OnCreated()
    {
        if (!shouldPlayOnStart)
        {
            return;
        }

        if (SoundManager.instance is not { } sounds)
        {
            Engine.Log.Warning($"The sound of '{Object.Name}' was not played: no sound manager is installed.");
            return;
        }

        if (shouldPlayOnlyOnce || sound is null)
        {
            sounds.playEffectAndDestroy(sound);
        }
        else
        {
            audioSource = sounds.PlayEffectLooped(sound);
        }
    }

    protected override void OnDestroyed()
    {
        if (audioSource is { IsAlive: true } source && SoundManager.instance is { } sounds)
        {
            sounds.StopEffect(source);
        }

        audioSource = null;
    }
}
