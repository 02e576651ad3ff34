/*
 * Runs real reel stops with chosen grids and checks the sounds, particle effects and build-up
 * animations they set off. Each test sets up the machine through the rig's configure callback,
 * registers the clips or templates it needs, starts a spin and runs until "animation end", when
 * the reels have landed. Results are then read from the recorded audio calls, the scene objects
 * under a symbol, or the line animator's entries.
 */
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// What the director does as the real reels land: the stop sounds of landings that can still make a
/// win, and the build-up on the reels after the build-up's first reel (none after an early stop).
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ReelStopTests
{
    /// <summary>
    /// Three scatters are needed on five reels. One on reel 2 leaves two reels, 1 + 2 = 3, so it
    /// sounds; one on reel 3 leaves one, 1 + 1 = 2, so it is silent. With continuous wins, 0, 1, 3
    /// sounds twice because reel 2 breaks the run, and 1, 2 never sounds because reel 0 had none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, false, 1)]
    [InlineData(new[] { 3 }, false, 0)]
    [InlineData(new[] { 0, 1, 2 }, false, 3)]
    [InlineData(new[] { 0, 1, 3 }, true, 2)]
    [InlineData(new[] { 1, 2 }, true, 0)]
    public void A_scatter_landing_sounds_only_while_enough_reels_are_left_or_every_reel_so_far_had_one(int[] scatterReels, bool continuous, int sounds)
    {
        using var rig = new DirectorRig(s =>
        {
            s.data.useContinousSpecialSymbolWin = continuous;
            s.data.symbolsStopDefenitions.symbolsList.Add(new SymbolStopDefinition
            {
                symbol = OddsData.SYMBOLS.SCATTER,
                hasSymbolStoppedSound = true,
                numOfAppearanceToWin = 3,
                intervalBetweenSound = 0.05f,
            });
        });
        // Registered before the spin, so the clips are there when the reels land; three are
        // enough, as no row has more than three scatters.
        var clips = AudioService.Of(rig.Engine).Clips;
        for (var n = 1; n <= 3; n++)
        {
            clips.Register(new SoundClip($"scatter_stopped_sound_{n}", new short[441]));
        }

        var regular = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols[0].itemIdentifier;
        var scatter = rig.Settings.HEIGHT_CONFIGURATION.scatterDimensions.itemIdentifier;
        // The grid is indexed by reel, then row; a scatter always sits in row 0.
        string?[][] grid = [.. Enumerable.Range(0, 5).Select(r => new[] { scatterReels.Contains(r) ? scatter : regular, regular, regular })];

        rig.Director.startSpin(rig.Result(grid: grid), DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);
        rig.RunUntil(() => rig.Events.Contains("animation end"));

        var played = rig.Audio.Of(AudioCallKind.Start).Select(c => c.Clip).Where(c => c.StartsWith("scatter_stopped_sound_", StringComparison.Ordinal));
        // Compares order as well as count: the nth sounding scatter must start clip n.
        Assert.Equal(Enumerable.Range(1, sounds).Select(n => $"scatter_stopped_sound_{n}"), played);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    public void A_stop_effect_sits_on_its_symbol_until_its_delay_or_two_seconds_and_goes_at_the_next_spin_start(float destroyDelay, bool nextSpin)
    {
        // One appearance is enough to win here, so a lone scatter on the last reel, with no reels
        // left, still gets its effect.
        using var rig = new DirectorRig(s => s.data.symbolsStopDefenitions.symbolsList.Add(new SymbolStopDefinition
        {
            symbol = OddsData.SYMBOLS.SCATTER,
            hasParticleEffect = true,
            numOfAppearanceToWin = 1,
            offsetFromSymbol = -0.5f,
            EffectDestroyDelay = destroyDelay,
        }));
        rig.Engine.Templates.Register("scatter_stopped_particle", () => new Frelvik.Platform.Core.SceneObject("StopEffect"), rig.Settings.machineTag);
        var regular = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols[0].itemIdentifier;
        var scatter = rig.Settings.HEIGHT_CONFIGURATION.scatterDimensions.itemIdentifier;
        string?[][] grid = [.. Enumerable.Range(0, 5).Select(r => new[] { r == 4 ? scatter : regular, regular, regular })];
        rig.Director.startSpin(rig.Result(grid: grid), DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);
        rig.RunUntil(() => rig.Events.Contains("animation end"));

        // The effect is a child of the symbol on reel 4, row 0. The prefix match allows for a
        // suffix on the copy's name.
        var effect = Assert.Single(rig.ReelSystem.getSymbol(4, 0).Object.Children, c => c.Name.StartsWith("StopEffect", StringComparison.Ordinal));
        Assert.Equal(-0.5f, effect.LocalPosition.Z);

        // With a delay of 30 s the effect can only be gone after two frames because the new spin
        // removed it.
        if (nextSpin)
        {
            rig.Director.startSpin(rig.Result(), DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);
            rig.Host.RunFrames(2);
        }
        else
        {
            // Time is counted from the end of the animation, not from the effect's creation. Being
            // alive at 1.5 s and gone at 2 s therefore allows the effect to have begun up to half
            // a second earlier.
            var landed = rig.Engine.Time.Time;
            rig.RunUntil(() => rig.Engine.Time.Time - landed >= 1.5);
            Assert.True(effect.IsAlive);
            rig.RunUntil(() => rig.Engine.Time.Time - landed >= 2.0);
        }

        Assert.False(effect.IsAlive);
    }

    [Theory]
    [InlineData(false, new[] { "buildup 2/1", "buildup 3/2", "buildup 4/3" })]
    [InlineData(true, new string[0])]
    public void Reels_after_the_build_up_start_build_up_in_turn_unless_a_reel_was_stopped_early(bool stopEarly, string[] buildUps)
    {
        using var rig = new DirectorRig(s =>
        {
            s.data.hasScatterBuildup = true;
            s.data.scatterBuildupConfiguration.reelsToShowScatterBuildupOn = [2, 3, 4];
        });
        rig.Director.startSpin(rig.Result(), DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);
        // The grid has no scatter, so the build-up's first reel is set by hand, before any reel
        // lands.
        rig.ReelSystem.scatterBuildupStartingReel = 2;
        if (stopEarly)
        {
            rig.Director.StopReelMovement(0, 0);
        }

        rig.RunUntil(() => rig.Events.Contains("animation end"));

        // Entries read reel/stage: reels 2, 3 and 4 get stages 1, 2 and 3.
        Assert.Equal(buildUps, rig.Lines.Calls.Where(c => c.StartsWith("buildup", StringComparison.Ordinal)));
        // Reel 1 comes just before the build-up's first reel. Its tween ends at time scale 10 when
        // the build-up runs and at 1 after an early stop.
        Assert.Equal(stopEarly ? 1f : 10f, rig.Animator.m_ActiveReelTween[1]!.TimeScale);
    }
}
