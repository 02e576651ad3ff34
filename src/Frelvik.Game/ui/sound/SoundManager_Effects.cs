using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.UI.Sound;

public sealed partial class SoundManager
{
    /// <summary>A one-shot at the effects volume; a missing clip warns "Tried to play null sound effect".</summary>
    public void playEffect(SoundClip? soundEffect) => playEffectAndDestroy(soundEffect);

    /// <summary>The one-shot after <paramref name="playAfterDelay"/> seconds.</summary>
    public void playEffect(SoundClip? soundEffect, float playAfterDelay) =>
        StartRoutine(Tools.waitRoutine(playAfterDelay, () => playEffect(soundEffect)));

    /// <summary>The one-shot of the clip of that name in the audio library.</summary>
    public void playEffect(string soundPath) => playEffectAndDestroy(FindClip(soundPath));

    /// <summary>The one-shot of the named clip after <paramref name="playAfterDelay"/> seconds.</summary>
    public void playEffect(string soundPath, float playAfterDelay) =>
        StartRoutine(Tools.waitRoutine(playAfterDelay, () => playEffect(soundPath)));

    /// <summary>The one-shot of the named clip; every request tag reads the same built-in library.</summary>
    public void playEffect(string soundPath, string resourceRequestTag) => playEffect(soundPath);

    public void playEffectAndDestroy(SoundClip? soundEffect)
    {
        if (soundEffect == null)
        {
            LogManager.sharedManager.LogWarnning("Tried to play null sound effect");
            return;
        }

        Audio.PlayOneShot(soundEffect, effectsValueCoefficient);
    }

    /// <summary>The clip at <paramref name="pitch"/> on a source of its own, removed 1 s after it starts whatever its length.</summary>
    public void PlayEffect(SoundClip? soundEffect, float pitch)
    {
        if (soundEffect == null)
        {
            LogManager.sharedManager.LogWarnning("Tried to play null sound effect");
            return;
        }

        var source = playEffectFromClip(soundEffect, pitch);
        StartRoutine(Tools.waitRoutine(1f, () => Engine.Destroy(source)));
    }

    public SoundSource playEffectFromClip(SoundClip? soundEffect) => playEffectFromClip(soundEffect, 1f);

    /// <summary>A new source on the manager's object playing the clip; the caller owns it.</summary>
    public SoundSource playEffectFromClip(SoundClip? soundEffect, float pitch)
    {
        var source = Object.Add(new SoundSource { Clip = soundEffect, Pitch = pitch, Volume = effectsValueCoefficient });
        source.Play();
        return source;
    }

    public SoundSource playEffectFromClipLoop(SoundClip? soundEffect)
    {
        var source = Object.Add(new SoundSource { Clip = soundEffect, Loop = true, Volume = effectsValueCoefficient });
        source.Play();
        return source;
    }

    /// <summary>A looping source routed to the spin sound's mixer group.</summary>
    public SoundSource PlayEffectLooped(SoundClip? soundEffect)
    {
        var source = playEffectFromClipLoop(soundEffect);
        source.Output = backgroundSource?.Output;
        return source;
    }

    public void StopEffectLooped(SoundSource? audioSource)
    {
        if (audioSource == null)
        {
            LogManager.sharedManager.LogWarnning("Tried to stop null sound source");
            return;
        }

        audioSource.Stop();
        audioSource.Loop = false;
    }

    public void StopEffect(SoundSource audioSource)
    {
        ArgumentNullException.ThrowIfNull(audioSource);
        audioSource.Stop();
        Engine.Destroy(audioSource);
    }

    /// <summary>The clip on a source of its own, removed its length plus 1 s later.</summary>
    public void playEffectFromClipAndDestroySourceOnEnd(SoundClip? soundEffect, float pitch)
    {
        var source = playEffectFromClip(soundEffect, pitch);
        StartRoutine(Tools.waitRoutine((soundEffect?.Length ?? 0f) + 1f, () => Engine.Destroy(source)));
    }

    /// <summary>Pitch 1.5 (or 1) for both music sources and every source on the manager's object.</summary>
    public void setFastForwardPitch(bool enabled)
    {
        var pitch = enabled ? 1.5f : 1f;
        foreach (var source in Object.Components.OfType<SoundSource>())
        {
            source.Pitch = pitch;
        }

        backgroundSource?.Pitch = pitch;
        secondarySource?.Pitch = pitch;
    }

    private SoundClip? FindClip(string name) => Audio.Clips.TryGet(name, out var clip) ? clip : null;
}
