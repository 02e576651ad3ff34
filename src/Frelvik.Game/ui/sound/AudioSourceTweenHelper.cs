using Frelvik.Platform.Audio;

namespace Frelvik.Game.UI.Sound;

/// <summary>The volume of one sound source as a named float property, the target of its volume fades.</summary>
public sealed class AudioSourceTweenHelper(SoundSource audioSource)
{
    public SoundSource _audioSource { get; } = audioSource;

    public float volumeProp
    {
        get => _audioSource.Volume;
        set => _audioSource.Volume = value;
    }
}
