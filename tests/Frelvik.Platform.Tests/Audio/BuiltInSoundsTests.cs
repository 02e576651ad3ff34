/*
 * Checks the synthesized built-in sounds as signals and the ways clips are registered and shared
 * under several names. The signal tests fetch a clip through Find and measure its raw 16-bit
 * samples: length, loudness, clean ends, loop seam and pitch. The library tests use an AudioRig
 * and look at which clip a name gives, and whether two names point at the same sample memory. The
 * last tests cover clips whose samples are made on demand and clips renamed with another rate.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;

namespace Frelvik.Platform.Tests.Audio;

public sealed class BuiltInSoundsTests
{
    /// <summary>
    /// The largest 16-bit sample value, so sample / FullScale gives a level between 0 and about 1.
    /// </summary>
    private const double FullScale = 32767;

    /// <summary>
    /// Key, shortest and longest length in seconds. The spin loop has equal bounds, so it must last
    /// exactly one second.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { SoundKeys.UiClick, 0.02, 0.1 },
        { SoundKeys.ButtonTap, 0.05, 0.25 },
        { SoundKeys.Deny, 0.2, 0.6 },
        { SoundKeys.ReelStop(1), 0.2, 0.6 },
        { SoundKeys.ReelStop(5), 0.2, 0.6 },
        { SoundKeys.CascadePuff, 0.3, 0.6 },
        { SoundKeys.GemClink(1), 0.15, 0.4 },
        { SoundKeys.GemClink(3), 0.15, 0.4 },
        { SoundKeys.Coin, 0.3, 1 },
        { SoundKeys.ChimeSmall, 0.5, 1.5 },
        { SoundKeys.WinSmall, 0.5, 1.5 },
        { SoundKeys.ChimeBig, 1, 3 },
        { SoundKeys.CoinShower, 1, 3 },
        { SoundKeys.LevelUp, 1, 3 },
        { SoundKeys.WinBig, 1.5, 4 },
        { SoundKeys.ReelSpinLoop, 1, 1 },
    };

    public static TheoryData<string> Keys => new(SoundKeys.All);

    [Fact]
    public void Every_key_is_registered_with_a_clip_of_that_name()
    {
        using var rig = new AudioRig();

        BuiltInSounds.RegisterAll(rig.Audio.Clips);

        // Compares order as well as content: the library must list the names in the order of
        // SoundKeys.All.
        Assert.Equal(SoundKeys.All, rig.Audio.Clips.Names);
        Assert.All(SoundKeys.All, key => Assert.Equal(key, rig.Audio.Clips.Get(key)!.Name));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_is_mono_44100_hz_and_as_long_as_its_kind(string key, double shortest, double longest)
    {
        var clip = Find(key);

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(clip.SampleCount / 44100f, clip.Length);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_sound_is_audible_stays_below_full_scale_and_starts_and_ends_without_a_click(string key)
    {
        var samples = Find(key).Samples;

        var peak = 0;
        var energy = 0.0;
        foreach (var s in samples)
        {
            // Widened to int first, because Math.Abs on a short throws for -32768.
            peak = Math.Max(peak, Math.Abs((int)s));
            // Summed as double, since a few loud squares of about a thousand million each would
            // overflow an int.
            energy += (double)s * s;
        }

        Assert.InRange(peak / FullScale, 0.3, 0.95);
        // This is the root mean square level, which a single loud peak in a nearly silent clip
        // cannot raise enough to pass.
        Assert.True(Math.Sqrt(energy / samples.Length) / FullScale > 0.02, "the sound is too quiet");
        // The loop is left out because it repeats without a gap: its ends have to match each
        // other, not silence. The seam test checks that.
        if (key != SoundKeys.ReelSpinLoop)
        {
            Assert.True(Math.Abs(samples[0]) < 0.01 * FullScale, "the sound starts with a jump");
            // The end is held ten times tighter than the start: about 32 sample steps against 327.
            Assert.True(Math.Abs(samples[^1]) < 0.001 * FullScale, "the sound is cut off at its end");
        }
    }

    [Fact]
    public void The_spin_loop_joins_its_end_to_its_start_like_any_other_pair_of_samples()
    {
        var samples = Find(SoundKeys.ReelSpinLoop).Samples;
        var squares = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            squares += Math.Pow(samples[i] - samples[i - 1], 2);
        }

        // Root mean square of the steps between neighbours; n samples have n - 1 such steps.
        var typicalStep = Math.Sqrt(squares / (samples.Length - 1));
        var seam = Math.Abs(samples[0] - samples[^1]);

        // The fixed limit, about 983, catches a seam that is loud in itself; the next check
        // catches one that stands out from the loop's own movement.
        Assert.True(seam < 0.03 * FullScale, $"seam {seam}");
        Assert.True(seam < 2 * typicalStep, $"seam {seam} against a typical step of {typicalStep:0}");
    }

    [Fact]
    public void Each_reel_lands_a_little_higher_than_the_one_before()
    {
        // Zero crossings of the body of the thud (20-200 ms) count its pitch.
        var crossings = Enumerable.Range(1, SoundKeys.ReelCount).Select(reel =>
        {
            // At 44100 Hz, 20 ms is sample 882 and 200 ms is sample 8820, so the range skips the
            // attack and the tail.
            var s = Find(SoundKeys.ReelStop(reel)).Samples[882..8820];
            var count = 0;
            for (var i = 1; i < s.Length; i++)
            {
                // Counts a change of sign between neighbours, with zero taken as positive. A
                // steady tone gives about two crossings per cycle, so a higher pitch means a
                // higher count.
                count += (s[i] >= 0) != (s[i - 1] >= 0) ? 1 : 0;
            }

            return count;
        }).ToList();

        Assert.Equal(crossings.Order(), crossings);
        // The ordering check alone would accept equal neighbours such as 20, 20, 25; with no
        // duplicates the counts must rise strictly.
        Assert.Equal(crossings.Count, crossings.Distinct().Count());
    }

    [Fact]
    public void Synthesis_gives_the_same_samples_every_time()
    {
        // A fresh synthesis is compared with the clips in All, so any random element in the sounds
        // has to repeat exactly.
        var again = BuiltInSounds.Synthesize();

        Assert.Equal(BuiltInSounds.All.Select(c => c.Name), again.Select(c => c.Name));
        Assert.All(again, clip => Assert.True(clip.Samples.SequenceEqual(Find(clip.Name).Samples), clip.Name));
    }

    [Fact]
    public void An_alias_shares_the_sources_samples_keeps_a_name_already_there_and_skips_a_missing_source()
    {
        using var rig = new AudioRig();
        var library = rig.Audio.Clips;
        BuiltInSounds.RegisterAll(library);
        var own = new SoundClip("kept", [1, 2, 3], 22050);
        library.Register(own);

        BuiltInSounds.Alias(library, "copied", SoundKeys.Coin);
        // The name is taken by now, so this call must change nothing; the sample check below still
        // expects the coin.
        BuiltInSounds.Alias(library, "copied", SoundKeys.WinBig);
        BuiltInSounds.Alias(library, "kept", SoundKeys.Coin);
        BuiltInSounds.Alias(library, "orphan", "no such sound");

        var copied = library.Get("copied")!;
        var source = library.Get(SoundKeys.Coin)!;
        Assert.Equal(Find(SoundKeys.Coin).Samples, copied.Samples);
        Assert.Equal(44100, copied.SampleRate);
        // The game names one built-in sound under hundreds of names: each must not hold a copy.
        Assert.True(Unsafe.AreSame(ref MemoryMarshal.GetReference(source.Samples), ref MemoryMarshal.GetReference(copied.Samples)));
        Assert.Same(own, library.Get("kept"));
        Assert.False(library.Contains("orphan"));
    }

    [Fact]
    public void Ensuring_the_built_in_sounds_adds_the_missing_ones_and_keeps_a_clip_already_under_a_built_in_key()
    {
        using var rig = new AudioRig();
        var own = new SoundClip(SoundKeys.Coin, [1, 2, 3], 22050);
        rig.Audio.Clips.Register(own);

        // The nested call runs the step twice on one library, to show that repeating it neither
        // replaces clips nor adds names.
        var library = BuiltInSounds.EnsureRegistered(BuiltInSounds.EnsureRegistered(rig.Audio.Clips));

        Assert.Same(rig.Audio.Clips, library);
        Assert.Same(own, library.Get(SoundKeys.Coin));
        Assert.All(SoundKeys.All, key => Assert.True(library.Contains(key), key));
        Assert.Equal(SoundKeys.All.Count, library.Names.Count(SoundKeys.All.Contains));
    }

    /// <summary>
    /// Single throws when a key is missing or present twice, so a broken set fails here rather than
    /// in a later assertion.
    /// </summary>
    private static SoundClip Find(string key) => BuiltInSounds.All.Single(c => c.Name == key);

    [Fact]
    public void A_clip_made_later_makes_its_samples_once_when_first_played_and_its_names_share_them()
    {
        using var rig = new AudioRig();
        var makes = 0;
        var eager = BuiltInSounds.Synthesize().Single(c => c.Name == SoundKeys.WinBig);
        var later = SoundClip.Later("fanfare", () =>
        {
            // The maker may be called from any thread, and a plain increment could lose a count in
            // just the case the test looks for.
            Interlocked.Increment(ref makes);
            return eager.Samples.ToArray();
        });
        // Named before the samples exist, so the new name has to share the pending work and not
        // start its own.
        var named = later.Named("fanfare_2");
        rig.Audio.Clips.Register(later);
        rig.Audio.Clips.Register(named);
        rig.Host.RunFrames(2);

        // Registering and running frames must not trigger the synthesis; playing does.
        Assert.Equal(0, makes);
        Assert.False(named.IsMade);

        AudioRig.Source(named).Play();
        rig.Host.RunFrames(2);
        // Eight reads from several threads must find the samples already made through the other
        // name.
        Parallel.For(0, 8, _ => Assert.Equal(eager.SampleCount, later.SampleCount));

        Assert.Equal(1, makes);
        Assert.Contains("fanfare_2", rig.Recorder.Sounding);
        Assert.True(later.IsMade);
        Assert.True(later.Samples.SequenceEqual(eager.Samples));
        Assert.True(Unsafe.AreSame(ref MemoryMarshal.GetReference(later.Samples), ref MemoryMarshal.GetReference(named.Samples)));
        Assert.Equal(eager.Length, named.Length);
    }

    /// <summary>
    /// The rate changes while the samples stay, so at 52000 the same samples play faster and higher
    /// than at 44100.
    /// </summary>
    [Theory]
    [InlineData(44100)]
    [InlineData(52000)]
    public void A_clip_named_again_plays_the_same_samples_at_its_own_rate_and_leaves_the_source_as_it_was(int rate)
    {
        var source = new SoundClip("chime", [5, -5, 7], 44100);

        var named = source.Named("chime_2", rate);

        Assert.Equal(("chime_2", rate), (named.Name, named.SampleRate));
        Assert.Equal(source.Samples, named.Samples);
        Assert.Equal(("chime", 44100), (source.Name, source.SampleRate));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Named("bad", 0));
        Assert.Throws<ArgumentException>(() => source.Named(" "));
    }
}
