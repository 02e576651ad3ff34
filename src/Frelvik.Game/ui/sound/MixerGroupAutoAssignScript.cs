using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Sound;

/// <summary>
/// Routes the sound source on its own object to the mixer group of the sound manager's music
/// source when created, so the music volume setting acts on it (music of a screen or a bonus game
/// played from its own source). Loop thread only.
/// </summary>
public sealed class MixerGroupAutoAssignScript : Component
{
    protected override void OnCreated()
    {
        if (Object.Get<SoundSource>() is not { } source)
        {
            Engine.Log.Warning($"'{Object.Name}' has no sound source to route to the music group.");
            return;
        }

        if (SoundManager.instance?.secondarySource is not { } music)
        {
            Engine.Log.Warning($"The sound source of '{Object.Name}' was not routed to the music group: there is no sound manager with a music source.");
            return;
        }

        source.Output = music.Output;
    }
}
