/*
 * Turns the fortune-frenzy drums through whole spins and checks when they stop, what they show and
 * what they leave behind. Each test builds its own DrumRig, starts a spin on a written grid and
 * steps the headless host 1/120 s a frame until a condition holds. The rig collects landings and
 * ends in seconds since that spin began, so times are compared with about one frame's tolerance.
 * The rig installs its services for its own lifetime, hence the using declarations, and the shared
 * collection keeps these tests from running in parallel with others in it.
 */
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Themes.FortuneFrenzy;

namespace Frelvik.Game.Tests.Presentation.Animation;

/// <summary>
/// The drums of the fortune-frenzy cabinet turned by the custom spin animator on the stepped clock:
/// each reel's stop and settle at both speeds with and without a bonus in reach, the anticipation
/// frame, the stop press, the figures given per drum face, the drums at rest and the lifetime of
/// the animating flag. Two BONUS symbols on the second and third reels put a bonus in reach.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CustomSpinAnimatorTests
{
    /// <summary>
    /// One string per reel, top row first. This is the same grid as DrumRig.Opening, so a spin to
    /// it changes no kind.
    /// </summary>
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];
    private static readonly string[] OneBonus = ["123", "4B6", "781", "234", "567"];
    private static readonly string[] TwoBonus = ["123", "4B6", "B81", "234", "567"];

    // An event seen in the frame that reaches its moment: at it, or less than one frame after.
    private static void AssertAt(double expected, double actual) =>
        Assert.InRange(actual, expected - 1e-3, expected + DrumRig.Frame + 1e-3);

    // The main turn of reel r: a turn and a half (half a turn quick) and a quarter turn per reel,
    // three turns more after the third reel with a bonus in reach.
    public static TheoryData<SPIN_SPEED_SETTINGS, string[], double[]> Stops => new()
    {
        { SPIN_SPEED_SETTINGS.DEFAULT, Plain, [1.4722, 1.7222, 1.9722, 2.2222, 2.4722] },
        { SPIN_SPEED_SETTINGS.QUICK, Plain, [0.3542, 0.5417, 0.7292, 0.9167, 1.1042] },
        { SPIN_SPEED_SETTINGS.DEFAULT, OneBonus, [1.4722, 1.7222, 1.9722, 2.2222, 2.4722] },
        { SPIN_SPEED_SETTINGS.DEFAULT, TwoBonus, [1.4722, 1.7222, 1.9722, 5.2222, 5.4722] },
        { SPIN_SPEED_SETTINGS.QUICK, TwoBonus, [0.3542, 0.5417, 0.7292, 3.1667, 3.3542] },
    };

    /// <summary>
    /// The table's steps follow from the turning speed: a quarter turn more per reel costs 0.25 s
    /// at DEFAULT (360 degrees a second) and 0.1875 s at QUICK (480). With a bonus in reach, three
    /// more turns add 3 s or 2.25 s from the fourth reel on: 2.2222 becomes 5.2222, and 0.9167
    /// becomes 3.1667.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void Each_reel_stops_when_its_turn_is_over_and_settles_for_a_sixth_of_a_second(SPIN_SPEED_SETTINGS speed, string[] grid, double[] stops)
    {
        using var rig = new DrumRig();
        var settled = new double?[5];
        rig.Spin(speed, grid);
        rig.Host.RunUntil(
            () =>
            {
                for (var r = 0; r < 5; r++)
                {
                    // The assignment only fills a null, so each reel keeps the first frame in
                    // which its flag was seen.
                    settled[r] ??= rig.Animator.reelsEndMovementFlags[r] ? rig.Now : null;
                }

                // Tested after the sampling, so the pass that sees the spin over has already noted
                // the last reel's settle.
                return !rig.Animator.IsAnimatingSpin();
            },
            1200);

        for (var r = 0; r < 5; r++)
        {
            var landings = rig.Landed.Where(l => l.Reel == r).ToList();
            // Each of the three window symbols reports its own landing.
            Assert.Equal(3, landings.Count);
            AssertAt(stops[r], landings[0].Time);
            // Both moments are seen only on frames, so their difference may be a frame short as
            // well as a frame long.
            Assert.InRange(settled[r]!.Value - landings[0].Time, CustomSpinAnimator.SETTLE_SECONDS - DrumRig.Frame - 1e-3, CustomSpinAnimator.SETTLE_SECONDS + DrumRig.Frame + 1e-3);
        }

        // Compared exactly, because the end event must come in the very frame the last reel
        // settles; Assert.Single also proves it was raised once.
        Assert.Equal(settled[4], Assert.Single(rig.Ended));
        // Counts every sound start since the rig was built. Spin clears the landings and ends but
        // not the audio record, so five fits only a rig's first spin.
        Assert.Equal(5, rig.StopSoundsPlayed);
        Assert.Empty(rig.Logs.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_a_bonus_in_reach_the_frame_shows_from_the_third_reels_stop_to_the_fourths_and_never_without(bool inReach)
    {
        using var rig = new DrumRig();
        var shown = new List<double>();
        rig.Spin(SPIN_SPEED_SETTINGS.DEFAULT, inReach ? TwoBonus : OneBonus);
        // The flag is decided inside the spin call, before any frame has run; a single bonus must
        // leave it false.
        Assert.Equal(inReach, rig.Animator.m_PendingBonusWin);
        var settleOfThird = 0.0;
        var settleOfFourth = 0.0;
        rig.Host.RunUntil(
            () =>
            {
                if (rig.Animator.m_ActiveAnticipationFrameObject is { IsAlive: true } frame)
                {
                    shown.Add(rig.Now);
                    Assert.Same(rig.Machine, frame.Parent);
                    Assert.True(frame.ActiveInHierarchy);
                }

                // Zero stands for "not seen yet", so only the first frame with the flag up is
                // kept.
                settleOfThird = rig.Animator.reelsEndMovementFlags[2] && settleOfThird == 0 ? rig.Now : settleOfThird;
                settleOfFourth = rig.Animator.reelsEndMovementFlags[3] && settleOfFourth == 0 ? rig.Now : settleOfFourth;
                return !rig.Animator.IsAnimatingSpin();
            },
            1200);

        Assert.False(rig.Animator.m_PendingBonusWin);
        Assert.Null(rig.Animator.m_ActiveAnticipationFrameObject);
        if (!inReach)
        {
            // Leaves here because the checks below index the first and last sighting, which an
            // empty list lacks.
            Assert.Empty(shown);
            return;
        }

        // Shown from the frame the third reel settles until the fourth settles.
        Assert.Equal(settleOfThird, shown[0], 6);
        // The last sighting may fall in the fourth reel's settling frame or in the one before it.
        Assert.InRange(shown[^1], settleOfFourth - DrumRig.Frame - 1e-6, settleOfFourth);
        var template = rig.Animator.m_AnticipationFramePrefab!;
        Assert.Equal(FrenzyDrumReelsTemplates.ANTICIPATION_FRAME, template.Name);
        // One more frame runs before the machine's children are searched by name, which would find
        // a live frame object even though the animator's field is already null.
        rig.Host.RunFrames(1);
        Assert.DoesNotContain(rig.Machine.Children, c => c.Name.StartsWith(FrenzyDrumReelsTemplates.ANTICIPATION_FRAME, StringComparison.Ordinal) && c.IsAlive);
    }

    [Fact]
    public void The_frame_stands_where_its_template_stands_over_the_last_two_reels()
    {
        using var rig = new DrumRig();
        rig.Spin(SPIN_SPEED_SETTINGS.QUICK, TwoBonus);
        // The frame object exists only while the fourth reel is awaited, so the run halts in
        // mid-spin to measure it.
        rig.Host.RunUntil(() => rig.Animator.m_ActiveAnticipationFrameObject is { IsAlive: true }, 600);

        var frame = rig.Animator.m_ActiveAnticipationFrameObject!;
        Assert.Equal(rig.Animator.m_AnticipationFramePrefab!.Position, frame.Position);
        var fourth = rig.Reels.reelsList[3].Object.Position.X;
        var fifth = rig.Reels.reelsList[4].Object.Position.X;
        Assert.Equal((fourth + fifth) / 2f, frame.Position.X, 2);
    }

    [Fact]
    public void A_stop_press_plays_the_rest_of_each_turn_two_and_a_half_times_faster_and_the_settle_at_its_own_speed()
    {
        using var rig = new DrumRig();
        rig.Spin(SPIN_SPEED_SETTINGS.DEFAULT, Plain);
        rig.Host.RunUntil(() => rig.Now >= 0.3);
        // Takes the clock's own value, since the run halts on the first frame at or past 0.3 s.
        // That is well before the first stop at 1.4722 s, so all five reels can still be pressed.
        var pressed = rig.Now;
        for (var r = 0; r < 5; r++)
        {
            Assert.True(rig.Animator.CanStopReelAnimation(r));
            rig.Animator.StopReelAnimation(r, 0);
        }

        rig.Host.RunUntil(() => rig.Landed.Count > 0, 600);
        var first = rig.LandingOf(0);
        // Past its main turn the reel can no longer be stopped, and a press changes nothing.
        Assert.False(rig.Animator.CanStopReelAnimation(0));
        rig.Animator.StopReelAnimation(0, 0);
        rig.RunToEnd();

        double[] unpressed = [1.4722, 1.7222, 1.9722, 2.2222, 2.4722];
        for (var r = 0; r < 5; r++)
        {
            // Only the time left at the press is shortened. Pressed at 0.3 s, reel 0 lands at 0.3
            // + 1.1722 / 2.5 = 0.769 s and reel 4 at 0.3 + 2.1722 / 2.5 = 1.169 s.
            AssertAt(pressed + ((unpressed[r] - pressed) / CustomSpinAnimator.STOP_PRESS_TIME_SCALE), rig.LandingOf(r));
        }

        Assert.Equal(first, rig.LandingOf(0));
        // The settle is added undivided: were it sped up too, the end would come too early.
        AssertAt(rig.LandingOf(4) + CustomSpinAnimator.SETTLE_SECONDS, Assert.Single(rig.Ended));
    }

    [Fact]
    public void The_spin_animates_from_the_first_turn_to_the_last_settle_and_every_drum_comes_to_rest_at_no_turn()
    {
        using var rig = new DrumRig();
        Assert.False(rig.Animator.IsAnimatingSpin());

        rig.Spin(SPIN_SPEED_SETTINGS.DEFAULT, Plain);
        Assert.True(rig.Animator.IsAnimatingSpin());
        // The middle drum starts 135 degrees behind the others' placing and turns by a relative amount.
        Assert.Equal(-125f, rig.Animator.m_SymbolStrip[2]!.LocalEulerAngles.Z, 3);
        // The first drum begins a turn and a half back and turns 550 degrees in its 1.4722 s.
        rig.Host.RunFrames(1);
        // The turn is even, so one frame is worth 550 / 1.4722 / 120 = 3.11 degrees and the drum
        // stands near -536.89. The whole turn ends at +10 degrees, which the settle has to take
        // back.
        Assert.Equal(-540f + (550f / 1.4722f / 120f), rig.Animator.m_SymbolStrip[0]!.LocalEulerAngles.Z, 1);
        // Five reels with three window symbols each have landed, yet the last settle is still to
        // come, so the flag must stay up.
        rig.Host.RunUntil(() => rig.Landed.Count == 15, 1200);
        Assert.True(rig.Animator.IsAnimatingSpin());
        rig.RunToEnd();

        Assert.False(rig.Animator.IsAnimatingSpin());
        foreach (var drum in rig.Animator.m_SymbolStrip)
        {
            var euler = drum!.LocalEulerAngles;
            Assert.Equal(0f, euler.X);
            Assert.Equal(0f, euler.Y);
            // The remainder is taken to the nearest whole turn, so -360 or 359.999 counts as no
            // turn, where a plain modulo would give 359.999.
            Assert.Equal(0f, MathF.IEEERemainder(euler.Z, 360f), 2);
        }

        rig.Spin(SPIN_SPEED_SETTINGS.QUICK, TwoBonus);
        Assert.True(rig.Animator.IsAnimatingSpin());
        rig.RunToEnd();
        // Spin empties the list of ends, so this counts the second spin alone.
        Assert.Single(rig.Ended);
    }

    [Theory]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, false)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, false)]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, true)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, true)]
    public void A_drum_starts_its_turn_showing_the_previous_result_and_comes_to_rest_on_the_new_one(SPIN_SPEED_SETTINGS speed, bool bonusInReach)
    {
        using var rig = new DrumRig();
        // Every reel's column differs from its opening one, so the old result can't pass for the
        // new.
        string[] next = bonusInReach ? ["W2S", "4B6", "B8J", "S34", "56W"] : ["W2S", "4J6", "18J", "S34", "56W"];
        for (var r = 0; r < 5; r++)
        {
            Assert.Equal(DrumRig.Column(DrumRig.Opening[r]), rig.Window(r).Column);
        }

        rig.Spin(speed, next);
        rig.Host.RunFrames(1);
        for (var r = 0; r < 5; r++)
        {
            var (column, off) = rig.Window(r);
            Assert.Equal(DrumRig.Column(DrumRig.Opening[r]), column);
            // At most one frame's turn off its rows; the middle drum starts 5 degrees above them.
            Assert.InRange(off, 0.0, 6.0);
        }

        rig.RunToEnd();
        for (var r = 0; r < 5; r++)
        {
            var (column, off) = rig.Window(r);
            Assert.Equal(DrumRig.Column(next[r]), column);
            Assert.Equal(0.0, off, 2);
            // The window above is read from the figures at their drum angles; this checks that the
            // reel's own symbol list names the same kinds in the same order.
            Assert.Equal(DrumRig.Column(next[r]), rig.Reels.reelsList[r].symbolList.Select(s => s.dimensions?.itemIdentifier));
        }

        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void Each_face_takes_the_figure_of_its_kind_and_a_kind_without_one_leaves_its_face_bare()
    {
        using var rig = new DrumRig();
        // Removed before the spin, because the new faces are given their figures from these
        // definitions.
        rig.Animator.m_SymbolMeshDefinitons = [.. rig.Animator.m_SymbolMeshDefinitons.Where(d => d.symbolName != "JACKPOT")];

        rig.Spin(SPIN_SPEED_SETTINGS.QUICK, ["J23", "456", "781", "234", "567"]);
        rig.RunToEnd();

        var bare = (RedovadIradodSymbol)rig.Reels.reelsList[0].symbolList[0];
        Assert.Null(bare.SymbolMesh);
        Assert.DoesNotContain(bare.Object.Children, c => c.IsAlive && c.Name.StartsWith("Figure_", StringComparison.Ordinal));
        // Only the figure is missing: the face still carries its kind.
        Assert.Equal("JACKPOT", bare.dimensions?.itemIdentifier);
        var dressed = (RedovadIradodSymbol)rig.Reels.reelsList[0].symbolList[1];
        Assert.Equal("NORMAL_2", rig.Shown(dressed));
        Assert.Same(dressed.Object, dressed.SymbolMesh!.Parent);
        Assert.Equal(CustomSpinAnimator.MeshScale, dressed.SymbolMesh.LocalScale);
        Assert.Same(dressed, dressed.animatedSymbol);
        Assert.NotNull(dressed.m_Animator);
        // One figure per face: the faces' old figures are gone.
        Assert.All(rig.Animator.m_PopulationSymbols.SelectMany(d => d), face => Assert.True(face.Object.Children.Count(c => c.IsAlive && c.Name.StartsWith("Figure_", StringComparison.Ordinal)) <= 1));
    }

    [Fact]
    public void The_opening_grid_is_kept_as_each_reels_first_strip_with_a_regular_kind_on_every_further_face()
    {
        using var rig = new DrumRig();

        for (var r = 0; r < 5; r++)
        {
            var first = rig.Reels.previousPopulation[r]!.previousDimensions;
            var faces = rig.Animator.m_PopulationSymbols[r];
            // The strip is three longer than the drum has faces. With eight faces, entries 0 to 2
            // would be the opening grid, 3 to 7 regular kinds and 8 to 10 null.
            Assert.Equal(faces.Count + 3, first.Length);
            Assert.Equal(DrumRig.Column(DrumRig.Opening[r]), first.Take(3).Select(d => d?.itemIdentifier));
            Assert.All(first.Skip(3).Take(faces.Count - 3), d => Assert.Contains(d, rig.Settings.HEIGHT_CONFIGURATION.regularSymbols));
            Assert.All(first.Skip(faces.Count), Assert.Null);
            Assert.Equal(first.Take(faces.Count).Select(d => d?.itemIdentifier), faces.Select(rig.Shown));
        }
    }

    [Fact]
    public void A_reel_held_still_keeps_its_figures_and_strip_and_the_spin_ends_with_the_others()
    {
        // The feature goes in through the constructor because the rig installs it before the reels
        // are built.
        using var rig = new DrumRig(tables: new HoldingReelFeature(1));
        var held = rig.Animator.m_PopulationSymbols[1].Select(f => ((IMeshSymbol)f).SymbolMesh).ToList();
        var strip = rig.Reels.previousPopulation[1];

        // The new grid equals the opening one, so matching kinds would prove nothing; the figures
        // and strip noted beforehand are compared instead.
        rig.Spin(SPIN_SPEED_SETTINGS.QUICK, Plain);
        rig.RunToEnd();

        Assert.False(rig.Reels.SymbolDimensionsDict.ContainsKey(1));
        Assert.Same(strip, rig.Reels.previousPopulation[1]);
        Assert.Equal(held, rig.Animator.m_PopulationSymbols[1].Select(f => ((IMeshSymbol)f).SymbolMesh));
        Assert.All(rig.Animator.m_PopulationSymbols[1], f => Assert.Same(f, f.animatedSymbol));
        // The held reel reports no landing, and the spin must still end once without waiting for
        // one.
        Assert.DoesNotContain(rig.Landed, l => l.Reel == 1);
        Assert.Single(rig.Ended);
    }
}
