using Frelvik.Platform.Audio;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Sound;

public sealed partial class SoundManager
{
    private readonly Dictionary<SoundSource, AudioSourceTweenHelper> _audioSourceHelpersDictionary = [];

    /// <summary>The remembered lobby music.</summary>
    public SoundClip? m_LobbyBackgroundMusic { get; private set; }

    /// <summary>The spin sound of that name as the resource manager finds it under the tag (silence when none has it).</summary>
    public void LoadSpinSound(string resourceTag, string spinSound) => SetClip(backgroundSource, FromResources(spinSound, resourceTag));

    public void playSpinSound() => playSpinSound(1f);

    /// <summary>
    /// Loops the spin sound from its start and fades it up to full over <paramref name="fadeDuration"/>;
    /// without a spin sound loaded nothing plays, but the volume still comes back.
    /// </summary>
    public void playSpinSound(float fadeDuration)
    {
        if (backgroundSource == null)
        {
            return;
        }

        backgroundSource.Loop = true;
        backgroundSource.Pause();
        if (backgroundSource.Clip != null)
        {
            backgroundSource.Play();
        }

        fadeSource(backgroundSource, fadeDuration, 1f);
    }

    /// <summary>Loads one of the clip names, drawn uniformly, then plays the spin sound.</summary>
    public void playSpinSound(string resourceTag, IReadOnlyList<string>? randomSpinSounds)
    {
        if (randomSpinSounds is { Count: > 0 })
        {
            LoadSpinSound(resourceTag, randomSpinSounds[Engine.Random.Next(0, randomSpinSounds.Count)]);
        }

        playSpinSound(1f);
    }

    public void stopSpinSound() => stopSpinSound(2f);

    /// <summary>Fades the spin sound out and then pauses it; a new fade before the end keeps it playing.</summary>
    public void stopSpinSound(float fadeDuration)
    {
        if (backgroundSource != null)
        {
            var source = backgroundSource;
            fadeSource(source, fadeDuration, 0f, _ => source.Pause());
        }
    }

    /// <summary>Raises the spin sound over 1 s and lowers the music (still playing) over 1 s.</summary>
    public void crossInSpinSound()
    {
        playSpinSound(1f);
        FadeIfAny(secondarySource, 1f, 0f);
    }

    public void changeBackgroundMusic(SoundClip? newClip) => SetClip(backgroundSource, newClip);

    public void fadeOutBackgroundMusic(float duration) => FadeIfAny(backgroundSource, duration, 0f);

    public void crossInBackgroundMusic(SoundClip? backgroundMusic) => crossInBackgroundMusic(backgroundMusic, 0.05f);

    /// <summary>
    /// Crosses in the clip of that name (the audio library's, else the resource manager's under the
    /// request tag); a name neither knows leaves the music that plays (the lookup logs it).
    /// </summary>
    public void crossInBackgroundMusic(string soundPath, string resourceRequestTag)
    {
        if (LoadClip(soundPath, resourceRequestTag) is { } clip)
        {
            crossInBackgroundMusic(clip);
        }
    }

    /// <summary>Fades the spin sound out and starts <paramref name="backgroundMusic"/> on the music source from silence.</summary>
    public void crossInBackgroundMusic(SoundClip? backgroundMusic, float time)
    {
        stopSpinSound(time);
        if (secondarySource == null)
        {
            return;
        }

        secondarySource.Volume = 0f;
        secondarySource.Loop = true;
        secondarySource.Clip = backgroundMusic;
        setLobbyBackgroundMusic(backgroundMusic);
        PlayIfAny(secondarySource);
        fadeSource(secondarySource, time, 1f);
    }

    public void fadeOutSecondryBackgroundMusic(float duration) => FadeIfAny(secondarySource, duration, 0f);

    public void fadeSecondaryBackgroundMusic(float duration, float volume) => FadeIfAny(secondarySource, duration, volume);

    public void StopSecondryBackgroundMusic() => FadeIfAny(secondarySource, 0.05f, 0f);

    public void StartSecondryBackgroundMusic() => FadeIfAny(secondarySource, 0.05f, 1f);

    /// <summary>Fades the spin sound out and plays "levelup_sound" once on the music source.</summary>
    public void playLevelUpSound(string resourceRequestTag)
    {
        stopSpinSound(0.1f);
        if (secondarySource == null)
        {
            return;
        }

        secondarySource.Loop = false;
        secondarySource.Volume = 0f;
        secondarySource.Clip = FromResources(ToolkitSounds.LEVEL_UP, resourceRequestTag);
        PlayIfAny(secondarySource);
        fadeSource(secondarySource, 0.1f, 1f);
    }

    /// <summary>Remembers the first music whose name contains "lobby" (case-sensitive).</summary>
    public void setLobbyBackgroundMusic(SoundClip? music)
    {
        if (m_LobbyBackgroundMusic == null && music != null && music.Name.Contains("lobby", StringComparison.Ordinal))
        {
            m_LobbyBackgroundMusic = music;
        }
    }

    public void PlayLobbyMusic()
    {
        if (secondarySource != null)
        {
            secondarySource.Stop();
            secondarySource.Clip = m_LobbyBackgroundMusic;
            PlayIfAny(secondarySource);
        }
    }

    // Music that is not there is silence: a source left without a clip is stopped, not played.
    private static void PlayIfAny(SoundSource source)
    {
        if (source.Clip == null)
        {
            source.Stop();
            return;
        }

        source.Play();
    }

    public void fadeSource(SoundSource source, float duration, float newVolume) => fadeSource(source, duration, newVolume, null);

    public void FadeSource(SoundSource source, float duration, float newVolume) => fadeSource(source, duration, newVolume, null);

    /// <summary>Fades the source's volume linearly; a new fade replaces a running one, whose completion never runs.</summary>
    public void fadeSource(SoundSource source, float duration, float newVolume, Action<Motion>? onComplete)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_audioSourceHelpersDictionary.TryGetValue(source, out var helper))
        {
            helper = new AudioSourceTweenHelper(source);
            _audioSourceHelpersDictionary[source] = helper;
        }

        Engine.Tweens().StopAll(helper);
        new Tween(helper, duration)
        {
            OnComplete = tween =>
            {
                _audioSourceHelpersDictionary.Remove(source);
                onComplete?.Invoke(tween);
            },
        }.Add(new FloatProperty(nameof(AudioSourceTweenHelper.volumeProp), newVolume)).Play();
    }

    private void FadeIfAny(SoundSource? source, float duration, float volume)
    {
        if (source != null)
        {
            fadeSource(source, duration, volume);
        }
    }

    private static void SetClip(SoundSource? source, SoundClip? clip)
    {
        if (source != null)
        {
            source.Clip = clip;
        }
    }
}
