using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The collapse and hit sounds of a cascade symbol animator, each played at most once per 0.1 s however many symbols
/// vanish or land together. The time is stamped before the sound is loaded, so a machine without the sound stays
/// silent for the same 0.1 s. Main thread; one per animator, kept across steps and spins.
/// </summary>
public sealed class CascadeSounds
{
    public const string CollapseSound = "collapse_sound";
    public const string HitSound = "cascade_hit";
    public const float minBetweenCollapseSounds = 0.1f;
    public const float minBetweenHitSounds = 0.1f;

    // Engine times are sums of frame steps: a gap meant to be exactly 0.1 s may come out a hair over it.
    private const double StepRounding = 1e-6;

    public double lastCollapseSoundTime;
    public double lastHitSoundTime;

    /// <summary>The hit sound's name for a draw of <paramref name="n"/>: "cascade_hit" for 0, else "cascade_hit_n".</summary>
    public static string HitSoundName(int n) => n <= 0 ? HitSound : HitSound + "_" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"collapse_sound" of the tag, unless one played less than 0.1 s ago.</summary>
    public void playCollapseSound(string resourceRequestTag)
    {
        var now = Now();
        if (now - lastCollapseSoundTime <= minBetweenCollapseSounds + StepRounding)
        {
            return;
        }

        lastCollapseSoundTime = now;
        Play(CollapseSound, resourceRequestTag);
    }

    /// <summary>One of the tag's <paramref name="numberOfCascadeHitSounds"/> hit sounds, drawn evenly, unless one played less than 0.1 s ago.</summary>
    public void playCascadeHit(string resourceRequestTag, int numberOfCascadeHitSounds)
    {
        var now = Now();
        if (now - lastHitSoundTime <= minBetweenHitSounds + StepRounding)
        {
            return;
        }

        lastHitSoundTime = now;
        var n = numberOfCascadeHitSounds > 1 ? Engine.Current.Random.Next(0, numberOfCascadeHitSounds) : 0;
        Play(HitSoundName(n), resourceRequestTag);
    }

    private static double Now() => Engine.Current.Time.Time;

    private static void Play(string name, string resourceRequestTag)
    {
        if (SoundManager.instance is not { } sounds)
        {
            return;
        }

        sounds.playEffectAndDestroy(ResourceManager.Slot.ValueOrNull?.LoadSound(name, resourceRequestTag, false));
    }
}
