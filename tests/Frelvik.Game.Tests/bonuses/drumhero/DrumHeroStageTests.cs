using Frelvik.Game.Bonuses.Drumhero;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Bonuses.Drumhero;

/// <summary>
/// The drum game as built from its own template, with the sound manager playing the machine's spin
/// loop: every part is wired, the backing track outlasts the chart, and the spin sound is silent
/// for the song and back once the game's screen has closed.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DrumHeroStageTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void The_template_wires_every_drum_and_part_and_its_track_outlasts_the_chart()
    {
        using var rig = new ToolkitRig(Frame);
        DrumHeroTemplates.Register(rig.Engine);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(DrumHeroTemplates.TEMPLATE, DrumHeroTemplates.TAG)!, null).Get<DrumHero>()!;

        Assert.All(bonus.drums, d => Assert.True(d is { drumItem: not null, drumSpriteOn: not null, tapSprite: not null, topOfDrum: not null }));
        Assert.Equal(8, bonus.drums.Distinct().Count());
        Assert.All(
            new object?[] { bonus.scoreWin, bonus.countDownText, bonus.crowdBonusScore, bonus.startBtn, bonus.collectBtn, bonus.introductionScreen, bonus.winScreen, bonus.rewardText, bonus.drumHitSound, bonus.drumMissSound, bonus.crowdBonusCheer, bonus.soundProgressBarIndicator, bonus.endOfSoundProgressBarIndicator, bonus.crowdBonusBackground, bonus.crowdBonusAnimation, bonus.m_Points },
            Assert.NotNull);
        Assert.False(bonus.winScreen!.ActiveSelf);
        Assert.True(bonus.drumPlayabackWithoutDrums!.Length >= 30f);
        Assert.True(bonus.drumPlayabackWithoutDrums.Length > DrumHero.Chart[^1].Time + DrumHero.TIME_OFFSET_FOR_DRUM_TAP);

        // A silent stretch inside the chart would leave the player without a beat to follow.
        var samples = bonus.drumPlayabackWithoutDrums.Samples;
        var rate = bonus.drumPlayabackWithoutDrums.SampleRate;
        for (var second = 0; second < 29; second++)
        {
            var loudest = 0;
            for (var i = second * rate; i < (second + 1) * rate; i++)
            {
                loudest = Math.Max(loudest, Math.Abs((int)samples[i]));
            }

            Assert.True(loudest > 1000, $"second {second} of the track is silent");
        }
    }

    [Fact]
    public void The_spin_sound_is_silent_for_the_song_and_returns_when_the_screen_closes()
    {
        using var rig = new ToolkitRig(Frame);
        DrumHeroTemplates.Register(rig.Engine);
        var spin = rig.Sounds.backgroundSource!;
        rig.Sounds.changeBackgroundMusic(AudioService.Of(rig.Engine).Clips.Get("reel_spin_loop"));
        rig.Sounds.playSpinSound();
        rig.Host.RunFrames(150);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(DrumHeroTemplates.TEMPLATE, DrumHeroTemplates.TAG)!, null).Get<DrumHero>()!;
        var ends = new List<long>();
        bonus.StartBonus(500, ends.Add);

        // The spin loop fades out over two seconds while the instructions wait.
        rig.Host.RunFrames(180);
        Assert.False(spin.IsPlaying);

        bonus.startBtn!.SimulateClick();
        for (var i = 0; i < 60 * 60 && !bonus.winScreenShown; i++)
        {
            rig.Host.RunFrames(1);
        }

        Assert.True(bonus.winScreenShown);
        rig.Host.RunFrames(120);
        Assert.False(spin.IsPlaying);
        Assert.Empty(ends);

        bonus.collectBtn!.SimulateClick();
        bonus.collectBtn.SimulateClick();
        rig.Host.RunFrames(360);
        Assert.Equal([300L], ends);
        Assert.True(spin.IsPlaying);
        Assert.Equal(1f, spin.Volume, 3);
    }
}
