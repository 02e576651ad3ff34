using Frelvik.Game.Content;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>The maze's clips, under the request tag of the bonus they belong to (its bundle's sounds).</summary>
internal static class MazeSounds
{
    /// <summary>Plays the clip once; nothing for an empty name or without a sound manager.</summary>
    public static void Play(Component owner, string? clip)
    {
        if (clip is not { Length: > 0 } name || SoundManager.instance is not { } sound)
        {
            return;
        }

        sound.playEffect(name, TagOf(owner));
    }

    /// <summary>Plays the clip on a source of its own at <paramref name="pitch"/> and hands the source back (null when there is no clip).</summary>
    public static SoundSource? PlayKept(Component owner, string? clip, float pitch)
    {
        if (clip is not { Length: > 0 } name || SoundManager.instance is not { } sound)
        {
            return null;
        }

        var tag = TagOf(owner);
        var found = ResourceManager.Slot.ValueOrNull is { } resources
            ? resources.LoadSound(name, tag, false)
            : AudioService.Of(owner.Engine).Clips.TryGet(name, out var built) ? built : null;
        return found is null ? null : sound.playEffectFromClip(found, pitch);
    }

    /// <summary>Stops a kept source if it still plays.</summary>
    public static void Stop(SoundSource? source)
    {
        if (source is { IsAlive: true, IsPlaying: true } && SoundManager.instance is { } sound)
        {
            sound.StopEffect(source);
        }
    }

    /// <summary>The win sound's pitch for a value: 0.9 at 0 to 1.1 at 600 (the span taken in single precision).</summary>
    public static float WinPitch(int score) => 0.9f + ((1.1f - 0.9f) * score / 600f);

    public static string TagOf(Component owner) => owner.Object.GetInParents<AbstractBonus>()?.resourceRequestTag ?? string.Empty;
}
