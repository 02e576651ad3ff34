using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.GameShow;

/// <summary>
/// Named layer clips played by the <see cref="LayerAnimation"/> on the same object (the show's
/// screen and door animations): <see cref="Play"/> starts a clip by name and <see cref="IsPlaying"/>
/// says whether it still runs. A name it does not hold is logged and plays nothing, so no one waits
/// for it. Main thread only.
/// </summary>
public sealed class ShowClips : Component
{
    public Dictionary<string, LayerClip> Clips { get; } = new(StringComparer.Ordinal);

    /// <summary>The names played, in order.</summary>
    public List<string> Played { get; } = [];

    public bool IsPlaying => Object.Get<LayerAnimation>() is { IsPlaying: true };

    /// <summary>Adds a clip read from its JSON text under <paramref name="name"/>.</summary>
    public ShowClips Add(string name, string json)
    {
        Clips[name] = LayerClip.Parse(json, name);
        return this;
    }

    public void Play(string name)
    {
        Played.Add(name);
        var player = Object.Get<LayerAnimation>() ?? Object.Add(new LayerAnimation());
        if (!Clips.TryGetValue(name, out var clip))
        {
            LogManager.sharedManager.LogError($"{Object.Name}: no clip \"{name}\"; it plays nothing");
            player.Stop();
            return;
        }

        player.Clip = clip;
        player.Play();
    }
}
