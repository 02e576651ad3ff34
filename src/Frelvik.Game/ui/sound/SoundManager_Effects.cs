using Frelvik.Game.Content;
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

    /// <summary>The one-shot of the clip at that path in the audio library, else the one the resource manager finds without a request tag.</summary>
    public void playEffect(string soundPath) => playEffect(soundPath, string.Empty);

    /// <summary>The one-shot of the named clip after <paramref name="playAfterDelay"/> seconds.</summary>
    public void playEffect(string soundPath, float playAfterDelay) =>
        StartRoutine(Tools.waitRoutine(playAfterDelay, () => playEffect(soundPath)));

    /// <summary>The one-shot of the clip at that path in the audio library, else the one the resource manager finds under the request tag (a machine bundle's own sound).</summary>
    public void playEffect(string soundPath, string resourceRequestTag) => playEffectAndDestroy(LoadClip(soundPath, resourceRequestTag));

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

    /// <summary>The built-in clip at the path, else the resource manager's lookup under the tag; null (logged by the lookup) when neither has it.</summary>
    private SoundClip? LoadClip(string soundPath, string resourceRequestTag) =>
        FindClip(soundPath) ?? FromResources(soundPath, resourceRequestTag);

    /// <summary>The resource manager's clip of that name under the tag; without a resource manager, the audio library's.</summary>
    private SoundClip? FromResources(string name, string resourceRequestTag) =>
        ResourceManager.Slot.ValueOrNull is { } resources ? resources.LoadSound(name, resourceRequestTag, false) : FindClip(name);
}
