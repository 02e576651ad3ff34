using Frelvik.Platform.Audio;

namespace Frelvik.Game.UI.Sound;

public sealed partial class SoundManager
{
    /// <summary>Loops the named clip (built in, else the bundle's under the tag); null when there is no such clip.</summary>
    public SoundSource? PlayEffectLooped(string soundPath, string resourceRequestTag) =>
        string.IsNullOrEmpty(soundPath) || LoadClip(soundPath, resourceRequestTag) is not { } clip ? null : PlayEffectLooped(clip);
}
