using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>
/// Plays the golden scene's named clips ("GR_StartAnim", "GR_EntryAnim", "GR_ExitAnim"): each clip
/// is a routine of the content's own (doors swinging, light rising) and the player is playing until
/// it ends. A clip that is not there is logged and plays nothing, so no caller waits for ever.
/// Main thread.
/// </summary>
public sealed class GoldenReelsClipPlayer : Component
{
    private readonly Dictionary<string, Func<IEnumerator>> clips = [];
    private Routine? playing;

    /// <summary>Whether a clip is playing.</summary>
    public bool IsPlaying => playing is { IsRunning: true };

    /// <summary>Adds (or replaces) the clip <paramref name="name"/>.</summary>
    public void AddClip(string name, Func<IEnumerator> clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        clips[name] = clip;
    }

    /// <summary>Whether the clip <paramref name="name"/> is there.</summary>
    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Stops the playing clip and plays <paramref name="name"/>.</summary>
    public void Play(string name)
    {
        if (playing is { IsRunning: true } current)
        {
            StopRoutine(current);
        }

        playing = null;
        if (!clips.TryGetValue(name, out var clip))
        {
            TemplateSideExperience.Error(Engine, $"{Object.Name}: no clip \"{name}\"; it plays nothing");
            return;
        }

        playing = StartRoutine(clip());
    }
}
