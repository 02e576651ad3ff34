/*
 * Calls the SoundManager of a ToolkitRig and checks the results on its sources, on the mixer, on
 * the listener or in the recorded audio calls. The background source carries the spin sound and
 * the secondary source the music, so tests look at one or the other. Timing tests step the host in
 * frames of 0.1 s and place their checks on either side of a limit. Clips come from the engine's
 * library, or are made in the test when only the name matters.
 */
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.UI;

/// <summary>Mixer volume, tag blocking, fades of the spin sound, lobby music, pitch, focus and pause.</summary>
[Collection(GameStatics.Name)]
public sealed class SoundManagerTests
{
    /// <summary>
    /// Above zero the level is 40 * (coefficient - 1): 0.25 gives -30 and 0.01 gives -39.6. Zero
    /// does not follow the line to -40 but drops to -80.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.01f, -39.6f)]
    [InlineData(0.25f, -30f)]
    [InlineData(0.5f, -20f)]
    [InlineData(0.75f, -10f)]
    [InlineData(1f, 0f)]
    public void The_music_coefficient_sets_the_mixer_volume_in_decibels(float coefficient, float decibels)
    {
        using var rig = new ToolkitRig();
        rig.Sounds.musicValueCoefficient = coefficient;
        Assert.True(rig.Sounds.backgroundSource!.Output!.Mixer.TryGetFloat("Volume", out var level));
        Assert.Equal(decibels, level, 3);
    }

    [Fact]
    public void A_tag_blocks_every_clip_for_its_interval_of_real_time()
    {
        using var rig = new ToolkitRig();
        var clips = AudioService.Of(rig.Engine).Clips;
        // Game time stands still, so the block can only run out if it is measured in real time.
        rig.Engine.Time.TimeScale = 0f;
        Assert.True(rig.Sounds.playEffectAndBlockForInterval(clips.Get("coin"), "Reel_Stop", 0.5f));
        rig.Host.RunFrames(3);
        // At 0.3 s the tag is still blocked, even for a different clip. At 0.6 s it is free again,
        // so the refused call did not restart the 0.5 s interval, which would then have lasted
        // until 0.8 s.
        Assert.False(rig.Sounds.playEffectAndBlockForInterval(clips.Get("deny"), "Reel_Stop", 0.5f));
        rig.Host.RunFrames(3);
        Assert.True(rig.Sounds.playEffectAndBlockForInterval(clips.Get("deny"), "Reel_Stop", 0.5f));
        Assert.Equal(["coin", "deny"], rig.Audio.Calls.Where(c => c.Kind == AudioCallKind.Start).Select(c => c.Clip));
    }

    [Fact]
    public void A_new_spin_fade_cancels_the_pause_of_a_stopping_one()
    {
        using var rig = new ToolkitRig();
        var spin = rig.Sounds.backgroundSource!;
        rig.Sounds.changeBackgroundMusic(AudioService.Of(rig.Engine).Clips.Get("reel_spin_loop"));
        rig.Sounds.playSpinSound();
        rig.Host.RunFrames(12);
        // A two-second fade-out is interrupted after one second. The 30 frames that follow go well
        // past the moment when it would have paused the source, so a pause left pending would show
        // up here.
        rig.Sounds.stopSpinSound(2f);
        rig.Host.RunFrames(10);
        rig.Sounds.playSpinSound();
        rig.Host.RunFrames(30);
        Assert.True(spin.IsPlaying);
        Assert.Equal(1f, spin.Volume);
    }

    [Fact]
    public void The_lobby_music_is_the_first_clip_named_lobby_case_sensitively()
    {
        using var rig = new ToolkitRig();
        var theme = new SoundClip("lobby_theme", new short[441]);
        // The capital L keeps the first clip from counting as lobby music. The second is
        // remembered, and the third, although it matches too, must not replace it.
        rig.Sounds.crossInBackgroundMusic(new SoundClip("Lobby_theme", new short[441]));
        rig.Sounds.crossInBackgroundMusic(theme);
        rig.Sounds.crossInBackgroundMusic(new SoundClip("lobby_other", new short[441]));
        Assert.Same(theme, rig.Sounds.m_LobbyBackgroundMusic);
        // The other lobby clip was crossed in last, so this call has to bring the remembered one
        // back.
        rig.Sounds.PlayLobbyMusic();
        Assert.Same(theme, rig.Sounds.secondarySource!.Clip);
    }

    [Fact]
    public void Music_crossed_in_by_name_plays_a_known_clip_and_leaves_the_music_on_an_unknown_name()
    {
        using var rig = new ToolkitRig();
        var chime = AudioService.Of(rig.Engine).Clips.Get("chime_small");
        rig.Sounds.crossInBackgroundMusic("chime_small", string.Empty);
        Assert.Same(chime, rig.Sounds.secondarySource!.Clip);
        Assert.True(rig.Sounds.secondarySource.Loop);

        // An unknown name must not clear the source: the chime from the first call stays.
        rig.Sounds.crossInBackgroundMusic("no_such_music", string.Empty);
        Assert.Same(chime, rig.Sounds.secondarySource.Clip);
    }

    [Fact]
    public void An_effect_with_a_pitch_lasts_one_second_and_fast_forward_raises_running_sources()
    {
        using var rig = new ToolkitRig();
        var clips = AudioService.Of(rig.Engine).Clips;
        rig.Sounds.PlayEffect(clips.Get("win_big"), 1.2f);
        var looped = rig.Sounds.PlayEffectLooped(clips.Get("reel_spin_loop"));
        rig.Host.RunFrames(5);
        // The effect plays on a source added to the manager's own object. That source is there at
        // 0.5 s and must be gone by 1.2 s, or finished effects would pile up as components.
        Assert.Contains(rig.Sounds.Object.Components.OfType<SoundSource>(), s => s.Clip?.Name == "win_big" && s.IsAlive);
        rig.Host.RunFrames(7);
        Assert.DoesNotContain(rig.Sounds.Object.Components.OfType<SoundSource>(), s => s.Clip?.Name == "win_big" && s.IsAlive);

        rig.Sounds.setFastForwardPitch(true);
        var later = rig.Sounds.playEffectFromClip(clips.Get("coin"));
        // Fast forward lifts the source already running to 1.5, while an effect started afterwards
        // plays at the normal 1.
        Assert.Equal((1.5f, 1f), (looped.Pitch, later.Pitch));
    }

    [Fact]
    public void Focus_restores_the_listener_volume_so_a_muted_game_stays_muted_and_pause_holds_all()
    {
        using var rig = new ToolkitRig();
        var listener = AudioService.Of(rig.Engine).Listener;
        // Losing focus silences the listener, and regaining it restores the volume from before.
        // Starting from 0 shows that focus does not simply set it to 1.
        listener.Volume = 0f;
        rig.Engine.RaiseFocus(false);
        rig.Engine.RaiseFocus(true);
        Assert.Equal(0f, listener.Volume);
        listener.Volume = 1f;
        rig.Engine.RaiseFocus(false);
        Assert.Equal(0f, listener.Volume);
        rig.Engine.RaiseFocus(true);
        Assert.Equal(1f, listener.Volume);

        // The same key is used to pause and to unpause, and the listener follows both at once,
        // with no frame run in between.
        PauseManager.sharedManager.Pause("test");
        Assert.True(listener.Paused);
        PauseManager.sharedManager.UnPause("test");
        Assert.False(listener.Paused);
    }

    [Fact]
    public void Music_and_spin_sound_that_are_not_there_are_silence_without_a_warning()
    {
        using var rig = new ToolkitRig();
        var warnings = new List<string>();
        // Collects every logged line whatever its level; the check below picks out the wording
        // that matters.
        rig.Engine.Log.LineLogged += line => warnings.Add(line.ToString() ?? string.Empty);

        // Nothing loaded yet: the spin sound, a crossed-in nothing, the lobby music never heard.
        rig.Sounds.playSpinSound();
        // The cast names the overload that takes a clip, since a bare null does not say whether a
        // clip or a name is meant.
        rig.Sounds.crossInBackgroundMusic((SoundClip?)null);
        rig.Sounds.PlayLobbyMusic();
        rig.Host.RunFrames(5);

        Assert.DoesNotContain(warnings, w => w.Contains("has no clip", StringComparison.Ordinal));
        Assert.False(rig.Sounds.backgroundSource!.IsPlaying);
        Assert.False(rig.Sounds.secondarySource!.IsPlaying);
    }
}
