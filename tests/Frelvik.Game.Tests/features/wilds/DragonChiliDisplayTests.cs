/*
 * Plays dragon-chili wins on a simulated machine and checks which dragons fire, where they stand,
 * how often the chewing sounds and when each win reports its end. Kitchen builds the scene and the
 * displayer, makes wins with Chilis and plays them with Show, which steps frames until the end
 * callback adds to Ends. The displayer remembers whether it is in free spins, so the same win can
 * lead to a different sequence depending on the wins shown before it. Tests that need overlapping
 * or immediate ends call the displayer directly instead of Show.
 */
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The dragon-chili display over a small kitchen: six baby dragons under the reels, the big dragon
/// below them out of sight and the reels' background. Every win ends once with 0 after its sequence.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DragonChiliDisplayTests
{
    /// <summary>
    /// Owns the rig and disposes it, so each test holds its kitchen in a using. Chew and Ends have
    /// initializers, which run before the constructor body, so Dragon can already use the clip
    /// while the scene is being built.
    /// </summary>
    private sealed class Kitchen : IDisposable
    {
        public Kitchen(int babyDragons = 6, bool withAnimator = true)
        {
            Rig = new WildsDisplayRig("fv_chilikitchen");
            Background = new SceneObject("ReelsBackground", Rig.Machine);
            if (withAnimator)
            {
                Animator = new SceneObject("Dragons", Rig.Machine).Add(new DragonChiliAnimator());
                Animator.reelsBackground = Background;
                for (var i = 0; i < babyDragons; i++)
                {
                    // Baby dragon i stands at x = 100 * i, the same x that Chilis gives the chili
                    // of reel i, so the list index is the reel index.
                    Animator.babyDragons.Add(Dragon("Baby" + i, new Vector3(i * 100f, -300f, 0f)));
                }

                Animator.bigDragon = Dragon("BigDragon", new Vector3(250f, -550f, 0f));
            }

            var pack = new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = Rig.Machine };
            // Made last, when the animator and its dragons are already on the machine for it to
            // find.
            Displayer = (DragonChiliDisplayer)DragonChiliDisplayer.ForMachine(new SideExperienceDisplayerContext(Rig.Settings, pack, false, false, false));
        }

        public WildsDisplayRig Rig { get; }

        public SceneObject Background { get; }

        public DragonChiliAnimator? Animator { get; }

        public DragonChiliDisplayer Displayer { get; }

        public SoundClip Chew { get; } = new("dragon_chew", new short[64]);

        public List<long> Ends { get; } = [];

        /// <summary>
        /// Counts the starts of the chewing clip that reached the recording audio backend, so a
        /// chew that was held back is not counted.
        /// </summary>
        public int Chews => ((RecordingAudioBackend)AudioService.Of(Rig.Host.Engine).Backend).Of(AudioCallKind.Start).Count(c => c.Clip == Chew.Name);

        /// <summary>Shows the win and steps until it ends; the seconds it took.</summary>
        public double Show(DragonChiliSideExperienceWin win)
        {
            // Waiting for one more end than before lets a test show several wins in a row. A win
            // that ends inside the call meets the condition straight away.
            var before = Ends.Count;
            Displayer.DisplaySideExperience(win, false, Ends.Add);
            return Rig.RunUntil(() => Ends.Count > before);
        }

        /// <summary>A chili win of the bottom cells of <paramref name="reels"/>, with a chili record for those of <paramref name="withRecords"/>.</summary>
        public DragonChiliSideExperienceWin Chilis(int[] reels, int[]? withRecords = null)
        {
            // Each reel gives one pattern of two points, the JACKPOT in row 4 and any symbol above
            // it in row 3. Patterns and records are filled separately so that a test can leave a
            // record out.
            var win = new DragonChiliSideExperienceWin { cascadePatterns = [.. reels.Select(r => new List<CascadePatternExtension.CascadePoint> { new("JACKPOT", r, 4), new("*", r, 3) })] };
            foreach (var reel in withRecords ?? reels)
            {
                var chili = Rig.Symbol("Chili" + reel);
                chili.Object.Position = new Vector3(reel * 100f, -200f, 0f);
                win.chilis.Add(new DragonChiliResultSymbolData { ChiliSymbol = chili, reelIndex = reel });
            }

            return win;
        }

        private DragonChiliBabyDragon Dragon(string name, Vector3 at)
        {
            var obj = new SceneObject(name, Rig.Machine) { Position = at };
            var dragon = obj.Add(new DragonChiliBabyDragon { chewingAudio = Chew, mouthPositon = new SceneObject("Mouth", obj) { LocalPosition = new Vector3(0f, 40f, 0f) } });
            // The blink starts switched off, so a dragon that has not fired shows none.
            dragon.myBlink = new SceneObject("Blink", obj);
            dragon.myBlink.SetActive(false);
            return dragon;
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The empty row shows that a win without chilis still takes its three seconds and ends with 0,
    /// with no fire and no chewing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 }, new[] { 0, 5 })]
    [InlineData(new[] { 2 }, new[] { 2 })]
    [InlineData(new int[0], new int[0])]
    public void In_normal_play_the_baby_dragons_under_the_chilis_eat_them_together_and_the_win_ends_after_three_seconds(int[] reels, int[] eating)
    {
        using var kitchen = new Kitchen();

        var seconds = kitchen.Show(kitchen.Chilis(reels));

        Assert.Equal([0L], kitchen.Ends);
        Assert.Equal(3.0, seconds, 0.05);
        // Picks the dragons that fired exactly once, so one that fired twice would drop out of the
        // list and fail the test. Two dragons eating together still make one chew.
        Assert.Equal(eating, kitchen.Animator!.babyDragons.Select((d, i) => (d, i)).Where(x => x.d.FireCount == 1).Select(x => x.i));
        Assert.Equal(0, kitchen.Animator.bigDragon!.FireCount);
        Assert.Equal(eating.Length > 0 ? 1 : 0, kitchen.Chews);
        Assert.All(kitchen.Animator.babyDragons, d => Assert.Equal(0, d.FlyingChilis));
        Assert.Empty(kitchen.Rig.Logs.Errors);
    }

    [Fact]
    public void The_four_choices_run_entrance_big_fire_and_exit_three_seconds_each_and_move_the_dragons()
    {
        using var kitchen = new Kitchen();
        var big = kitchen.Animator!.bigDragon!;
        var baby = kitchen.Animator.babyDragons[3];

        // The entrance swaps the heights: the big dragon rises from -550 to -300 and the baby
        // dragons sink from -300 to -550.
        var entrance = kitchen.Show(new DragonChiliSideExperienceWin { SwitchToScatterAnim = true });
        Assert.Equal(3.0, entrance, 0.05);
        Assert.True(kitchen.Displayer.isInFreeSpins);
        Assert.Equal(-300f, big.Object.Position.Y, 0.5f);
        Assert.Equal(-550f, baby.Object.Position.Y, 0.5f);

        // A second entrance while the big dragon is up is its fire, for no chili.
        Assert.Equal(3.0, kitchen.Show(new DragonChiliSideExperienceWin { SwitchToScatterAnim = true }), 0.05);
        var fire = kitchen.Show(kitchen.Chilis([1, 4]));
        Assert.Equal(3.0, fire, 0.05);
        // The second entrance and the chili win each made the big dragon fire, but only the chilis
        // led to a chew.
        Assert.Equal(2, big.FireCount);
        Assert.All(kitchen.Animator.babyDragons, d => Assert.Equal(0, d.FireCount));
        Assert.Equal(1, kitchen.Chews);

        // In free spins the exit goes before the fire: this win also carries a chili, yet the big
        // dragon's count stays at 2.
        var exit = kitchen.Show(WithExit(kitchen.Chilis([2])));
        Assert.Equal(3.0, exit, 0.05);
        Assert.False(kitchen.Displayer.isInFreeSpins);
        Assert.Equal(2, big.FireCount);
        // The dragons and the background are given 150 more frames after the win has ended before
        // their places are checked.
        kitchen.Rig.Host.RunFrames(150);
        Assert.Equal(-550f, big.Object.Position.Y, 0.5f);
        Assert.Equal(-300f, baby.Object.Position.Y, 0.5f);
        Assert.Equal(Vector3.Zero, kitchen.Background.Position);
        Assert.Equal([0L, 0L, 0L, 0L], kitchen.Ends);
    }

    [Fact]
    public void The_end_of_the_whole_spin_puts_the_display_back_to_normal_play_and_an_exit_then_is_the_baby_dragons_fire()
    {
        using var kitchen = new Kitchen();
        kitchen.Show(new DragonChiliSideExperienceWin { SwitchToScatterAnim = true });

        // Without this call the display would still be in free spins and the next win would play
        // the exit. After it the exit flag has no effect and baby dragon 5 eats the chili.
        kitchen.Displayer.DisplaySideExperienceOnSpinEnd();
        kitchen.Show(WithExit(kitchen.Chilis([5])));

        Assert.Equal(1, kitchen.Animator!.babyDragons[5].FireCount);
        Assert.Equal(0, kitchen.Animator.bigDragon!.FireCount);
    }

    [Fact]
    public void Dragons_chewing_at_once_sound_once_and_again_after_a_tenth_of_a_second()
    {
        using var kitchen = new Kitchen();
        kitchen.Displayer.DisplaySideExperience(kitchen.Chilis([0, 1, 2]), false, kitchen.Ends.Add);
        // The pause lets the second win's chew fall outside the tenth of a second in which chews
        // are merged, while the first win is still playing. The two wins overlap and each reports
        // its own end.
        kitchen.Rig.Host.RunFrames(30);
        kitchen.Displayer.DisplaySideExperience(kitchen.Chilis([3]), false, kitchen.Ends.Add);
        kitchen.Rig.RunUntil(() => kitchen.Ends.Count == 2);

        Assert.Equal(2, kitchen.Chews);
        Assert.Equal([0L, 0L], kitchen.Ends);
    }

    [Fact]
    public void A_pattern_whose_reel_has_no_baby_dragon_or_no_chili_record_is_skipped_and_the_first_is_logged()
    {
        // Four baby dragons cover reels 0 to 3. Reel 1 has a dragon but no record and is passed
        // over, reel 3 has both and eats, and reel 5 has a record but no dragon, which is the case
        // that is logged.
        using var kitchen = new Kitchen(babyDragons: 4);

        kitchen.Show(kitchen.Chilis([1, 3, 5], withRecords: [3, 5]));

        Assert.Equal([0L], kitchen.Ends);
        Assert.Equal([0, 0, 0, 1], kitchen.Animator!.babyDragons.Select(d => d.FireCount));
        Assert.Single(kitchen.Rig.Logs.Errors, e => e.Contains("fv_chilikitchen", StringComparison.Ordinal) && e.Contains(DragonChiliDisplayer.NO_BABY_DRAGON, StringComparison.Ordinal) && e.Contains("reel 5", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_animator_on_the_machine_it_is_logged_once_and_each_win_ends_at_once_with_0()
    {
        using var kitchen = new Kitchen(withAnimator: false);

        // No frames are run here, so both ends must come from inside the calls themselves.
        kitchen.Displayer.DisplaySideExperience(new DragonChiliSideExperienceWin { SwitchToScatterAnim = true }, false, kitchen.Ends.Add);
        kitchen.Displayer.DisplaySideExperience(kitchen.Chilis([2]), false, kitchen.Ends.Add);

        Assert.Equal([0L, 0L], kitchen.Ends);
        Assert.Single(kitchen.Rig.Logs.Errors, e => e.Contains("fv_chilikitchen", StringComparison.Ordinal) && e.Contains(DragonChiliDisplayer.NO_ANIMATOR, StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets the flag on the win it is given and returns that same object, so the call can be nested
    /// in Show.
    /// </summary>
    private static DragonChiliSideExperienceWin WithExit(DragonChiliSideExperienceWin win)
    {
        win.SwitchToNormalAnim = true;
        return win;
    }
}
