/*
 * Plays wins through the expanded-wild displayer on a headless rig and checks how often, when and
 * with what amount each win ends. Most tests call `Create`, build a win with `Win` and pass both
 * to `Show`, which steps frames until the first end and then runs a further 120 frames, so a
 * second end would also land in the list. The animator is chosen when the displayer is created, so
 * the rig must be set up before that. Two tests drive the reel's part instead, which works on the
 * symbols and on the records attached to grid cells.
 */
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The expanded-wild displayer over the built-in look, over an animator on the machine object
/// that records its calls (and completes, completes twice, or loses its object), and over none;
/// and the reel's part over the same stand-in reels.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ExpandedWildDisplayTests
{
    /// <summary>
    /// Takes the place of the built-in animator and notes each call as text, so a test can compare
    /// the whole sequence. `Behaviour` picks how the routine ends, and a name outside the two
    /// special cases completes once.
    /// </summary>
    private sealed class Recorder : WildExpandedAnimationControllerBase
    {
        public string Behaviour { get; init; } = "completes";

        public List<string> Calls { get; } = [];

        public override void SetMachineSettings(MachineSettings machineSettings) => Calls.Add("settings " + machineSettings.machineTag);

        public override void destroyExpandedWildSymbols(int reelIndex) => Calls.Add("destroy " + reelIndex);

        public override void resetAnimations() => Calls.Add("reset");

        /// <summary>
        /// Notes the count before emptying the list it was handed. The clearing is deliberate: the
        /// test later expects the win to still hold its 3 records, which fails if the displayer
        /// hands over the win's own list.
        /// </summary>
        public override void RunExpandedWildsAnimation(List<WildExpandedSideExperienceSymbolData> symbolsList, Action onCompletion)
        {
            Calls.Add("run " + symbolsList.Count);
            symbolsList.Clear();
            StartRoutine(Tools(onCompletion));
        }

        /// <summary>
        /// Waits 0.3 s before acting, so the end comes from a later frame and not from inside the
        /// call that started it.
        /// </summary>
        private System.Collections.IEnumerator Tools(Action onCompletion)
        {
            yield return Wait.Seconds(0.3);
            switch (Behaviour)
            {
                case "completes twice":
                    onCompletion();
                    onCompletion();
                    break;
                // Destroys the animator without calling `onCompletion`, so the one end the test
                // expects has to come from the displayer's side.
                case "is destroyed":
                    Engine.Destroy(this);
                    break;
                default:
                    onCompletion();
                    break;
            }
        }
    }

    /// <summary>
    /// Shares the interfaces of an expanded-wild win but has another side win type, so the
    /// displayer must refuse it whatever `type` says. An amount of 90 in the ends would show that
    /// it was accepted.
    /// </summary>
    private sealed class OtherWin(WIN_TYPE type) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public long getWinAmount() => 90;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.ALLWAYS_WILD_WIN;
    }

    [Fact]
    public void The_built_in_look_ends_the_win_once_two_seconds_after_it_began_with_its_amount_and_leaves_a_tall_wild_per_reel()
    {
        using var rig = new ExpandedWildRig();
        var displayer = rig.Create();
        var controller = Assert.IsType<WildExpandedAnimationController>(displayer.m_AnimationController);
        var smallWilds = new List<int>();

        // Two columns give six records. The callback runs after each frame up to and including the
        // one in which the win ends, so the last count belongs to that frame.
        var (ends, seconds) = rig.Show(displayer, rig.Win(250, 1, 3), frame => smallWilds.Add(rig.Host.Engine.RootObjects.Count(o => o.IsAlive && o.Name.StartsWith("SmallWild", StringComparison.Ordinal))));

        Assert.Equal([250L], ends);
        // At 120 frames a second, two seconds are 240 frames; the upper bound leaves about six
        // frames of slack.
        Assert.InRange(seconds, 1.99, 2.05);
        // One small wild per expanded reel at the peak, and none left alive by the time the win
        // ends.
        Assert.Equal(2, smallWilds.Max());
        Assert.Equal(0, smallWilds[^1]);
        Assert.Equal([1, 3], controller.TallWilds.Keys.Order());
        Assert.All(controller.TallWilds.Values, tall => Assert.True(tall.IsAlive && tall.ActiveInHierarchy));
        Assert.All(new[] { 1, 3 }.SelectMany(c => Enumerable.Range(0, 3).Select(r => rig.Symbols[c, r])), s => Assert.Equal((int)WILD, s.symbolIndex));
        // Two reels expand, yet the loop sound starts once for the win and not once per reel.
        Assert.Equal(1, rig.Starts(ExpandedWildTemplates.TALL_WILD_LOOP_SOUND));
        Assert.NotNull(controller.loopedSound);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void The_reels_part_shows_the_former_faces_links_the_records_and_clears_its_reels_tall_wild_and_the_loop()
    {
        using var rig = new ExpandedWildRig();
        var displayer = rig.Create();
        var controller = (WildExpandedAnimationController)displayer.m_AnimationController!;
        var part = new ReelWildExpandedSideExperience("fv_widetest", rig.Settings, rig.Reels[2]);
        // Each string is a row, so reel 2 reads W, N4, N2 from top to bottom. That is the only
        // wild and its column expands by default, so no stray wild needs a regular symbol and the
        // feature can be built with a null generator.
        var grid = new CalcRig().Grid("N1 N5 W N7 N8", "N2 N6 N4 N8 N5", "N3 N7 N2 N5 N6");
        new ExpandedWildSideExperience(new() { hasExpandedWilds = true }, null).ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        // Stands for the wild that landed on the top cell. The other two cells are not set here,
        // so the NORMAL_4 and NORMAL_2 checked below come from `HandleResultSymbol`.
        rig.Symbols[2, 0].setSymbol((int)WILD, [], rig.Settings.HEIGHT_CONFIGURATION);
        for (var row = 0; row < 3; row++)
        {
            part.HandleResultSymbol(rig.Symbols[2, row], grid.actualSymbols[2][row]!);
        }

        // `Single` also demands exactly one expanded-wild record on each cell of the reel.
        var records = grid.actualSymbols[2].Select(c => c!.sideExperiences.OfType<WildExpandedSideExperienceSymbolData>().Single()).ToList();
        Assert.Equal([(int)WILD, (int)NORMAL_4, (int)NORMAL_2], Enumerable.Range(0, 3).Select(r => rig.Symbols[2, r].symbolIndex));
        Assert.All(Enumerable.Range(0, 3), r => Assert.False(rig.Symbols[2, r].shouldAnimate));
        // The records come out of the pass without a symbol or reel; handling each cell fills in
        // both, and the order must match the rows.
        Assert.Equal(Enumerable.Range(0, 3).Select(r => rig.Symbols[2, r]), records.Select(r => r.symbol));
        Assert.All(records, r => Assert.Same(rig.Reels[2], r.reel));

        rig.Show(displayer, new WildExpandedSideExperienceWin(0, records));
        // Held in a local because the controller's own reference is null after the clean-up, while
        // the test still has to see that looping was switched off on this sound.
        var loop = controller.loopedSound;
        // A stop with 2 must leave the tall wild in place. It is gone after a stop with 3, a
        // `Reset` and two more frames; the asserts do not tell which of those steps removes it.
        part.OnReelMovementStop(2);
        Assert.True(controller.TallWilds.ContainsKey(2));
        part.OnReelMovementStop(3);
        part.Reset();
        rig.Host.RunFrames(2);

        Assert.Empty(controller.TallWilds);
        Assert.Null(controller.loopedSound);
        Assert.False(loop!.Loop);
    }

    [Fact]
    public void A_cell_that_held_the_wild_keeps_its_face_and_a_cell_without_records_still_animates()
    {
        using var rig = new ExpandedWildRig();
        var part = new ReelWildExpandedSideExperience("fv_widetest", rig.Settings, rig.Reels[0]);
        var grid = new CalcRig().Grid("W N5 N6 N7 N8", "N2 N6 N4 N8 N5", "N3 N7 N2 N5 N6");
        var wild = grid.actualSymbols[0][0]!;
        // The pass is not run here, so the record is added by hand. Its former face is the wild
        // itself, which is why the cell must still show WILD after handling, though it no longer
        // animates.
        wild.AddSideExperienceData(new WildExpandedSideExperienceSymbolData("WILD", (int)WILD, false, 0));
        rig.Symbols[0, 0].setSymbol((int)WILD, [], rig.Settings.HEIGHT_CONFIGURATION);

        part.HandleResultSymbol(rig.Symbols[0, 0], wild);
        part.HandleResultSymbol(rig.Symbols[0, 1], grid.actualSymbols[0][1]!);

        Assert.Equal(((int)WILD, false, true), (rig.Symbols[0, 0].symbolIndex, rig.Symbols[0, 0].shouldAnimate, rig.Symbols[0, 1].shouldAnimate));
    }

    /// <summary>
    /// Whether the animator completes once, twice or not at all, the displayer owes the caller one
    /// end.
    /// </summary>
    public static TheoryData<string, int> Recorders => new()
    {
        // how the machine's animator behaves, the ends expected
        { "completes", 1 },
        { "completes twice", 1 },
        { "is destroyed", 1 },
    };

    [Theory]
    [MemberData(nameof(Recorders))]
    public void An_animator_on_the_machine_object_replaces_the_template_and_every_accepted_win_ends_exactly_once_with_its_amount(string behaviour, int expected)
    {
        using var rig = new ExpandedWildRig();
        // Has to be on the machine object before `Create`, which is where the displayer settles on
        // its animator.
        var recorder = rig.Machine.Add(new Recorder { Behaviour = behaviour });
        var displayer = rig.Create();
        var win = rig.Win(120, 2);

        var (ends, seconds) = rig.Show(displayer, win);

        Assert.Same(recorder, displayer.m_AnimationController);
        Assert.DoesNotContain(rig.Machine.Children, c => c.Name.StartsWith(WildExpandedSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
        Assert.Equal(Enumerable.Repeat(120L, expected), ends);
        // The 0.3 s wait sets the time here, not the two seconds of the built-in look. The same
        // window holds for the destroyed animator, so its win must end promptly too.
        Assert.InRange(seconds, 0.29, 0.35);
        // Comparing the full list also shows that neither a reset nor a destroy call reached the
        // animator during this win.
        Assert.Equal(["settings fv_widetest", "run 3"], recorder.Calls);
        Assert.Equal(3, win.getSymbolsSideExperienceData().Count);
    }

    [Fact]
    public void Without_an_animator_the_machine_and_template_are_logged_and_each_win_ends_at_once_with_its_amount()
    {
        using var rig = new ExpandedWildRig(registerTemplates: false);
        var displayer = rig.Create();

        var (ends, seconds) = rig.Show(displayer, rig.Win(75, 2));

        Assert.Null(displayer.m_AnimationController);
        Assert.Equal([75L], ends);
        // Zero means that the end arrived inside `DisplaySideExperience`, before `Show` ran its
        // first frame.
        Assert.Equal(0, seconds);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_widetest", StringComparison.Ordinal) && e.Contains(WildExpandedSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(WIN_TYPE.LINE, true)]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, false)]
    public void Another_kind_of_win_is_never_claimed_nor_ended_and_only_a_win_that_is_no_feature_win_is_logged(WIN_TYPE type, bool logged)
    {
        using var rig = new ExpandedWildRig();
        var displayer = rig.Create();
        var win = new OtherWin(type);

        // This win never ends, so `Show` runs to its limit of 600 frames and then 120 more: six
        // simulated seconds in which no end may appear.
        var (ends, _) = rig.Show(displayer, win);

        Assert.False(displayer.hasSideExperienceToDisplay(win));
        // An amount of 0 does not stop a win of the right kind from being claimed.
        Assert.True(displayer.hasSideExperienceToDisplay(rig.Win(0, 1)));
        Assert.Empty(ends);
        Assert.Equal(logged, rig.Logs.Errors.Any(e => e.Contains("Wrong win passed to side experience!", StringComparison.Ordinal)));
    }
}
