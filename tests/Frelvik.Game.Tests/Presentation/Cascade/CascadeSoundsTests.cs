/*
 * Drives a CascadeSounds instance directly on the rig's stepped clock and reads which clips
 * reached the recording audio backend. The gap between two calls is set by running frames, at 120
 * to the second. The rig registers clips under its own tag, so a hit for an unknown machine takes
 * the missing-sound path.
 */
using Frelvik.Game.Presentation.Cascade;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>The cascade sounds: each at most once per 0.1 s, strictly, stamped before loading; the hit sound drawn evenly.</summary>
[Collection(GameStatics.Name)]
public sealed class CascadeSoundsTests
{
    /// <summary>
    /// The gaps are 0.05, 0.1 and 0.15 s; the middle case pins that a gap equal to the limit is
    /// still refused.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(12, 1)]
    [InlineData(18, 2)]
    public void Two_hits_closer_than_or_exactly_0_1_s_apart_play_once(int framesApart, int played)
    {
        using var rig = new CascadeRig();
        var sounds = new CascadeSounds();
        rig.Host.RunFrames(60);

        sounds.playCascadeHit(rig.Tag, 1);
        rig.Host.RunFrames(framesApart);
        sounds.playCascadeHit(rig.Tag, 1);

        Assert.Equal(played, rig.Sounds.Count(s => s == CascadeSounds.HitSound));
    }

    [Fact]
    public void The_collapse_and_hit_limits_are_independent_and_a_missing_sound_still_stamps_its_time()
    {
        using var rig = new CascadeRig();
        var sounds = new CascadeSounds();
        rig.Host.RunFrames(60);

        sounds.playCollapseSound(rig.Tag);
        sounds.playCascadeHit(rig.Tag, 1);
        sounds.playCascadeHit("fv_nosuchmachine", 1);
        // 24 frames (0.2 s) reopen the limit, so this hit for the unknown tag gets through, warns
        // and stamps its time; the valid hit 0.05 s later is therefore refused.
        rig.Host.RunFrames(24);
        sounds.playCascadeHit("fv_nosuchmachine", 1);
        var stamped = sounds.lastHitSoundTime;
        rig.Host.RunFrames(6);
        sounds.playCascadeHit(rig.Tag, 1);

        Assert.Equal([CascadeSounds.CollapseSound, CascadeSounds.HitSound], rig.Sounds);
        Assert.Equal(rig.Now - (6.0 / 120.0), stamped, 6);
        Assert.Contains("Tried to play null sound effect", rig.Warnings);
    }

    [Theory]
    [InlineData(1, new[] { "cascade_hit" })]
    [InlineData(3, new[] { "cascade_hit", "cascade_hit_1", "cascade_hit_2" })]
    public void The_hit_sound_is_drawn_evenly_among_the_machine_s_hit_sounds(int count, string[] names)
    {
        using var rig = new CascadeRig();
        var sounds = new CascadeSounds();
        const int Hits = 300;
        for (var i = 0; i < Hits; i++)
        {
            // 13 frames are about 0.108 s, just over the limit, so no hit is dropped and the final
            // sum can be exact.
            rig.Host.RunFrames(13);
            sounds.playCascadeHit(rig.Tag, count);
        }

        var played = rig.Sounds.GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(names.Order(), played.Keys.Order());
        // With three sounds the even share is 100, and 75 to 125 is accepted.
        Assert.All(played.Values, n => Assert.InRange(n, (Hits / count) * 0.75, (Hits / count) * 1.25));
        Assert.Equal(Hits, played.Values.Sum());
    }
}
