using Frelvik.Platform.Audio;

namespace Frelvik.Game.UI.Sound;

public sealed partial class SoundManager
{
    private readonly Dictionary<string, BlockingSoundForIntervalEntry> blockedSoundsForIntervals = new(StringComparer.Ordinal);

    /// <summary>
    /// Plays the clip unless <paramref name="effectTag"/> is blocked, then blocks the tag for
    /// <paramref name="interval"/> seconds of unscaled time from this play (blocked tries do not extend it).
    /// </summary>
    public bool playEffectAndBlockForInterval(SoundClip? sound, string effectTag, float interval)
    {
        ArgumentNullException.ThrowIfNull(effectTag);
        if (blockedSoundsForIntervals.ContainsKey(effectTag))
        {
            return false;
        }

        blockedSoundsForIntervals[effectTag] = new BlockingSoundForIntervalEntry(effectTag, interval, Engine.Time.UnscaledTime);
        playEffectFromClipAndDestroySourceOnEnd(sound, 1f);
        return true;
    }

    public void playEffectAndBlockForInterval(string soundPath, string effectTag, float interval) =>
        playEffectAndBlockForInterval(LoadClip(soundPath, string.Empty), effectTag, interval);

    /// <summary>The same for the named clip found under <paramref name="resourceRequestTag"/> (a bonus game's or a machine's own sound).</summary>
    public void playEffectAndBlockForInterval(string soundPath, string resourceRequestTag, string effectTag, float interval) =>
        playEffectAndBlockForInterval(LoadClip(soundPath, resourceRequestTag), effectTag, interval);

    protected override void OnUpdate()
    {
        if (blockedSoundsForIntervals.Count == 0)
        {
            return;
        }

        Unblock(Engine.Time.UnscaledTime);
    }

    // A method of its own: the filter's closure over the time is made only while a sound is blocked, not every frame.
    private void Unblock(double now)
    {
        foreach (var entry in blockedSoundsForIntervals.Values.Where(e => now - e.lastPlayed > e.secondsInterval).ToList())
        {
            blockedSoundsForIntervals.Remove(entry.entryTag);
        }
    }
}
