/*
 * Exercises three sound components against the rig's recording audio, which lists calls that tests
 * can query. Setup calls are cleared where they could be mistaken for the sound under test; then
 * an animation is played, particles are emitted or a source is started, and the started clip names
 * are compared through Started. Where a component cannot do its work, the tests expect a log line
 * naming the sound or the object. Clip supplies silent clips that are told apart by name only.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.UI;

/// <summary>
/// The small sound components: an animation's clip events picking a sound by index, a particle
/// system's births and deaths, and a source routed to the music group.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SoundComponentsTests
{
    private static readonly SoundClip[] Chimes = [Clip("chime_a"), Clip("chime_b"), Clip("chime_c")];

    /// <summary>
    /// With three clips the valid indexes are 0 to 2. Both 3, one past the end, and -1 must play
    /// nothing and log an error instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "chime_a")]
    [InlineData(2, "chime_c")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void A_clip_event_plays_the_holders_sound_at_its_index_and_an_index_outside_is_logged(int index, string? played)
    {
        using var rig = new ToolkitRig();
        var symbol = new SceneObject("animated_symbol");
        var animator = symbol.Add(new Animator());
        var layer = animator.AddLayer("base");
        layer.AddState("idle");
        // The event sits at 0.1 s of a 0.2 s clip, so the two frames run after Play are enough to
        // pass it.
        layer.AddState("win", new AnimatorClip("win", 0.2f).AddEvent(0.1f, AnimatorSoundHolder.PlayClipEvent, index));
        symbol.Add(new AnimatorSoundHolder { m_Clips = Chimes });
        rig.Host.RunFrames(1);
        rig.Audio.Clear();

        animator.Play("win");
        rig.Host.RunFrames(2);

        Assert.Equal(played is null ? [] : [played], Started(rig));
        Assert.Equal(played is null, rig.Lines.Any(l => l.Type == LogType.Error && l.Message.Contains($"sound {index} of 3", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_clone_answers_its_own_animator_and_a_destroyed_holder_answers_none()
    {
        using var rig = new ToolkitRig();
        var original = new SceneObject("coin_burst");
        var animator = original.Add(new Animator());
        var layer = animator.AddLayer("base");
        layer.AddState("idle");
        // With the event at time 0 of an empty clip, Play alone is enough to raise it; the last
        // Play below has no frame after it.
        layer.AddState("burst", new AnimatorClip("burst", 0f).AddEvent(0f, AnimatorSoundHolder.PlayClipEvent, 1));
        var holder = original.Add(new AnimatorSoundHolder { m_Clips = Chimes });
        var copy = rig.Engine.Instantiate(original, null);
        rig.Host.RunFrames(1);
        rig.Audio.Clear();

        copy.Get<Animator>()!.Play("burst");
        // Removes only the original's holder component. The animator stays and keeps raising its
        // event, now with nobody to answer.
        rig.Engine.Destroy(holder);
        rig.Host.RunFrames(1);
        animator.Play("burst");

        // One start in total: the clone's holder answered the clone's animator, and the original
        // stayed silent with a warning naming the event.
        Assert.Equal(["chime_b"], Started(rig));
        Assert.Contains(rig.Lines, l => l.Type == LogType.Warning && l.Message.Contains("'playClip'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each frame the test emits a number of particles that live through that frame only (0.15 s at
    /// 0.1 s a frame), so every frame the previous ones die and the new ones are born.
    /// </summary>
    [Theory]
    [InlineData("3,3,1,4,0", true, true, "birth,-,death,birth,death")]
    [InlineData("2,5,5,5", true, true, "birth,birth,-,-")]
    [InlineData("4,1,1,3", false, true, "-,death,-,-")]
    [InlineData("4,1,1,3", true, false, "birth,-,-,birth")]
    [InlineData("4,1,3", false, false, "-,-,-")]
    public void A_drop_in_live_particles_plays_the_death_sound_even_when_others_were_born_and_a_rise_the_birth_sound(
        string emittedPerFrame, bool birth, bool death, string expected)
    {
        using var rig = new ToolkitRig();
        var sparks = new SceneObject("sparks");
        // No automatic emission, so the live count is exactly what the test emits in each frame.
        var system = sparks.Add(new ParticleSystem { PlayOnStart = false, EmissionRate = 0f, Lifetime = FloatRange.Constant(0.15f) });
        sparks.Add(new ParticleSound { onBirthSound = birth ? Clip("birth") : null, onDeathSound = death ? Clip("death") : null });
        rig.Host.RunFrames(1);

        var heard = new List<string>();
        foreach (var count in emittedPerFrame.Split(',').Select(int.Parse))
        {
            rig.Audio.Clear();
            system.Emit(count);
            rig.Host.RunFrames(1);
            Assert.Equal(count, system.ParticleCount);
            // One sound gives its name and none gives "-". Several are joined with "+", so a frame
            // that played both sounds fails the comparison visibly.
            heard.Add(Started(rig) is [var clip] ? clip : Started(rig) is [] ? "-" : string.Join('+', Started(rig)));
        }

        Assert.Equal(expected, string.Join(',', heard));
    }

    /// <summary>
    /// Routing needs the script, a music source to copy the group from and a source on the object
    /// itself. Lacking either source, the script logs a warning with the object's name; lacking the
    /// script, nothing happens.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_source_routed_to_the_music_group_follows_the_music_volume(bool script, bool musicSource, bool ownSource, bool routed)
    {
        using var rig = new ToolkitRig();
        // Kept before the manager's reference may be cleared, since the assertions still need its
        // output group.
        var music = rig.Sounds.secondarySource!;
        var effects = AudioService.Of(rig.Engine).CreateMixer("Effects").CreateGroup("Screens");
        if (!musicSource)
        {
            rig.Sounds.secondarySource = null;
        }

        var screen = new SceneObject("bonus_screen");
        // Held inactive while components are added, so that the script first wakes with the sound
        // source already beside it.
        screen.SetActive(false);
        var source = ownSource ? screen.Add(new SoundSource { Clip = Clip("bonus_music"), Loop = true, Output = effects }) : null;
        if (script)
        {
            screen.Add(new MixerGroupAutoAssignScript());
        }

        screen.SetActive(true);
        rig.Host.RunFrames(1);
        rig.Sounds.musicValueCoefficient = 0.5f;
        source?.Play();

        if (source is not null)
        {
            Assert.Same(routed ? music.Output : effects, source.Output);
            // -20 dB on the music group at a music setting of 0.5.
            Assert.Equal(routed ? 0.1f : 1f, rig.Audio.VolumeOf("bonus_music")!.Value, 4);
        }

        Assert.Equal(script && !routed, rig.Lines.Any(l => l.Type == LogType.Warning && l.Message.Contains("bonus_screen", StringComparison.Ordinal)));
    }

    private static SoundClip Clip(string name) => new(name, new short[4410]);

    private static string[] Started(ToolkitRig rig) => [.. rig.Audio.Of(AudioCallKind.Start).Select(c => c.Clip)];
}
