using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>
/// Plays the golden scene's named clips ("GR_StartAnim", "GR_EntryAnim", "GR_ExitAnim"): each clip
/// is a routine of the scene's own (doors swinging, light rising) and the player is playing until
/// it ends. A clip the scene does not have is logged and plays nothing, so no caller waits for
/// ever. Main thread.
/// </summary>
public abstract class GoldenReelsClipPlayer : Component
{
    private Routine? playing;

    /// <summary>Whether a clip is playing.</summary>
    public bool IsPlaying => playing is { IsRunning: true };

    /// <summary>Stops the playing clip and plays <paramref name="name"/>.</summary>
    public void Play(string name)
    {
        if (playing is { IsRunning: true } current)
        {
            StopRoutine(current);
        }

        playing = null;
        if (Clip(name) is not { } clip)
        {
            TemplateSideExperience.Error(Engine, $"{Object.Name}: no clip \"{name}\"; it plays nothing");
            return;
        }

        playing = StartRoutine(clip);
    }

    /// <summary>The steps of the clip <paramref name="name"/>, or null when the scene has none of that name.</summary>
    protected abstract IEnumerator? Clip(string name);
}
