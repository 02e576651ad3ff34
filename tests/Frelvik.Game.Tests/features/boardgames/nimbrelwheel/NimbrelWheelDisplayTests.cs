/*
 * Feeds the wheel machine's displayer hand-written result records and checks the scene objects,
 * coins and end callbacks that follow. Open builds a displayer on the machine object and ties it
 * to the fake HUD; a test then hands it a spin or a win and runs the host's frames until the
 * animation reaches the state in question. Coins arrive by two routes: through the win-gain
 * callback into hud.Win, or as the amount given to the end callback and kept in ended. xUnit
 * builds a new instance for each case, so no case sees another's fields.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Features.BoardGames.NimbrelWheel.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel machine's display from its built-in template on a headless host at 20 frames a
/// second, with a HUD whose win label shows what the displayer added.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NimbrelWheelDisplayTests : IDisposable
{
    /// <summary>
    /// Run divides by this same 0.05, so a new frame step here has to be made there too.
    /// </summary>
    private readonly ToolkitRig rig = new(0.05);
    private readonly SceneObject machine = new("Machine");
    private readonly MachineSettings settings;
    /// <summary>
    /// One entry for each win that has finished: 0 when the animated display has dealt with the
    /// coins itself, the coins when there is no template to animate.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly FakeHud hud = new();

    public NimbrelWheelDisplayTests()
    {
        // The templates go into the engine before a displayer is created, because a machine tag
        // without a template leads to the bare display of the last test.
        NimbrelWheelTemplates.Register(rig.Engine);
        settings = BuiltInMachines.Load(NimbrelWheelTemplates.TAG, rig.Engine.Log).Settings;
    }

    /// <summary>
    /// The callback adds up rather than overwrites, so a gain reported twice would show in hud.Win.
    /// HUD and callback are attached before DisplayInitialState, which starts the intro.
    /// </summary>
    private NimbrelWheelSideExperienceDisplayer Open(int[] windows)
    {
        var displayer = NimbrelWheelSideExperienceDisplayer.Create(settings, machine);
        displayer.extension = hud;
        displayer.SetOnDisplayWinGain(amount => hud.Win += amount);
        displayer.DisplayInitialState(Set(new() { multiplierRewardsArray = windows }));
        return displayer;
    }

    /// <summary>
    /// No symbols are put into the set, so what a test sees comes from the record alone.
    /// </summary>
    private ResultSet Set(NimbrelWheelSideExperienceResultData record)
    {
        var set = new ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(rig.Engine.Log), rig.Engine.Log);
        set.AddSideExperienceResultData(record);
        return set;
    }

    private SpinResult Spin(NimbrelWheelSideExperienceResultData record) => new(Set(record));

    /// <summary>
    /// The win's own amount is 0 and its list of marks is empty, so coins that show up in a test
    /// must have been read from the record.
    /// </summary>
    private static NimbrelWheelSideExperienceWin After(NimbrelWheelSideExperienceResultData record) =>
        new(0, [], record, SideExperienceWinPosition.AFTER_LINE_DISPLAY);

    /// <summary>
    /// Rounds up to whole frames so that at least the asked time passes: 0.5 seconds are 10 frames,
    /// 0.12 would be 3.
    /// </summary>
    private void Run(double seconds) => rig.Host.RunFrames((int)Math.Ceiling(seconds / 0.05));

    // The intro shows the wheel, which then waits out of sight above the screen: nothing of it lies over the HUD's top bar.
    [Fact]
    public void The_intro_asks_a_pause_spot_for_7_seconds_and_none_once_it_has_panned_down_and_put_the_wheel_away()
    {
        var displayer = Open([2, 0, 3]);
        var wheel = displayer.m_WheelComponent!.Object;
        Assert.Equal(7f, displayer.WaitOnPauseSpot());
        Assert.Equal((displayer.yUpScreen, true), (displayer.bigScreen!.LocalPosition.Y, wheel.ActiveInHierarchy));
        // At 0.05 seconds a frame the asked 7 seconds are about 140 frames, well within the 400
        // given here.
        rig.Host.RunUntil(() => !displayer.shouldWaitOnPauseSpot, 400);
        Assert.Equal(0f, displayer.bigScreen.LocalPosition.Y, 0.01f);
        Assert.Equal(0f, displayer.WaitOnPauseSpot());
        Assert.False(wheel.ActiveInHierarchy);
    }

    /// <summary>
    /// Takes the rings from the real feature rather than a hand-written record, so the feature's
    /// opening data and the displayer's labels are checked against each other. The seed does not
    /// matter to the expected values, which simply cycle through the prize lists.
    /// </summary>
    [Fact]
    public void The_opening_wheel_shows_each_prize_a_wheel_may_give_round_its_rings()
    {
        var feature = new NimbrelWheelSideExperience(settings, new Frelvik.Platform.Core.SeededRandom(4));
        var opening = new ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(rig.Engine.Log), rig.Engine.Log);
        feature.addSideExperienceInitialData(opening);
        var displayer = NimbrelWheelSideExperienceDisplayer.Create(settings, machine);
        displayer.extension = hud;

        displayer.DisplayInitialState(opening);

        var wheel = displayer.m_WheelComponent!;
        // Five free-spin prizes do not divide twelve sectors evenly: two full rounds fill ten, and
        // 10 and 15 come a third time. The three frame prizes fit exactly four times.
        Assert.Equal([10, 15, 20, 25, 50, 10, 15, 20, 25, 50, 10, 15], wheel.m_FreeSpinsRewardsSprites.Select(s => int.Parse(s.Sprite, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal([3, 4, 5, 3, 4, 5, 3, 4, 5, 3, 4, 5], wheel.m_FramesRewardsSprites.Select(s => int.Parse(s.Sprite, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The case follows from the middle window before and after, where 0 means no multiplier: none
    /// to none is 1, multiplier to multiplier 2, none to multiplier 3, multiplier to none 4. So [2,
    /// 0, 3] to [0, 5, 0] is case 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 3 }, new[] { 5, 0, 10 }, 1)]
    [InlineData(new[] { 0, 3, 0 }, new[] { 0, 40, 0 }, 2)]
    [InlineData(new[] { 2, 0, 3 }, new[] { 0, 5, 0 }, 3)]
    [InlineData(new[] { 0, 3, 0 }, new[] { 10, 0, 2 }, 4)]
    public void The_strip_rolls_by_its_case_and_rests_on_the_new_result(int[] before, int[] after, int rollCase)
    {
        var displayer = Open(before);
        var rest = displayer.multiplierStrip!.LocalPosition;
        displayer.DisplaySideExperienceOnSpinStart(Spin(new() { multiplierRewardsArray = after, hasMultiplier = after[1] != 0 }));
        Assert.True(displayer.isStripRolling);
        rig.Host.RunUntil(() => !displayer.isStripRolling, 100);
        Assert.Equal(rollCase, displayer.lastRollCase);
        // The strip ends where it began, so the new result must be shown by the slots' sprites and
        // not by an offset left on the strip; a leftover offset would add up from spin to spin.
        Assert.Equal(rest, displayer.multiplierStrip.LocalPosition);
        var slots = displayer.multiplierStripSymbols;
        // Slot 1 is the middle window. With a multiplier it alone is checked as lit and the outer
        // slots as dark; without one the top and bottom values stand in slots 0 and 2 and slot 1
        // is dark.
        if (after[1] != 0)
        {
            Assert.Equal((after[1].ToString(), true, false, false), (slots[1].Sprite, slots[1].Object.ActiveSelf, slots[0].Object.ActiveSelf, slots[^1].Object.ActiveSelf));
        }
        else
        {
            Assert.Equal((after[0].ToString(), after[2].ToString(), false, true), (slots[0].Sprite, slots[2].Sprite, slots[1].Object.ActiveSelf, slots[^1].Object.ActiveSelf));
        }
    }

    // The window's middle is the multiplier's place: without a multiplier the strip's gap stands there, drawn as a gap, not as an empty window.
    [Theory]
    [InlineData(new[] { 3, 0, 5 }, false)]
    [InlineData(new[] { 0, 10, 0 }, true)]
    public void At_rest_the_middle_window_shows_the_multiplier_or_the_strips_gap_mark(int[] windows, bool multiplier)
    {
        var displayer = Open(windows);
        Run(1);

        var middle = displayer.multiplierStrip!.Parent!;
        // Looks at what was really drawn, not just at active flags. The height is measured from
        // the strip parent's own world position, so the check holds wherever the intro's pan has
        // put the screen, and 40 units either way keep the top and bottom windows out.
        var drawn = rig.Host.Renderer.LastFrame.Where(r => r.Command.Source is { } s && Under(s, displayer.multiplierStrip) && Math.Abs(r.Position.Y - middle.Position.Y) < 40f).ToList();
        Assert.Equal(multiplier, drawn.Any(r => r.Sprite == windows[1].ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(!multiplier, drawn.Any(r => Under(r.Command.Source!, displayer.multiplierStripGaps[1])));
        // In each slot exactly one of symbol and gap mark is active; both would overlap and
        // neither would leave a hole.
        Assert.All(displayer.multiplierStripGaps.Select((gap, slot) => (gap, slot)), g => Assert.NotEqual(displayer.multiplierStripSymbols[g.slot].Object.ActiveSelf, g.gap.ActiveSelf));
    }

    /// <summary>
    /// Counts an object as under itself, and gives false once the walk passes the root, whose
    /// parent is null.
    /// </summary>
    private static bool Under(SceneObject drawn, SceneObject ancestor)
    {
        for (var at = drawn; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The win before the lines is handed over while the strip still rolls, so its end callback has
    /// to wait for the strip. Stopping the spin must bring both to an end within the 10 frames that
    /// follow, and the callback must come once.
    /// </summary>
    [Fact]
    public void Stop_spin_rolls_the_strip_ten_times_faster_and_releases_the_lines_after_it()
    {
        var displayer = Open([2, 0, 3]);
        rig.Host.RunUntil(() => !displayer.shouldWaitOnPauseSpot, 400);
        displayer.DisplaySideExperienceOnSpinStart(Spin(new() { multiplierRewardsArray = [0, 10, 0], hasMultiplier = true }));
        displayer.DisplaySideExperience(new NimbrelWheelSideExperienceWin(0, null, null, SideExperienceWinPosition.BEFORE_LINE_DISPLAY), true, ended.Add);
        displayer.handleStopSpin();
        Run(0.5);
        Assert.Equal([0L], ended);
    }

    /// <summary>
    /// The fixed label stands for what the player reads at that moment. With "0" there is no win to
    /// multiply on show, so the 80 coins are not added though the record holds them; with "40" they
    /// are. The win ends with 0 in both cases, since the coins go through the win-gain callback.
    /// </summary>
    [Theory]
    [InlineData("0", 0L)]
    [InlineData("40", 80L)]
    public void The_multiplier_flies_to_a_win_label_that_shows_a_win_and_adds_its_coins(string label, long added)
    {
        var displayer = Open([2, 0, 3]);
        hud.Label = label;
        displayer.DisplaySideExperience(After(new() { multiplierRewardsArray = [0, 3, 0], hasMultiplier = true, pendingMultiplierReward = 3, pendingAdditionalRewardAfterMultiply = 80 }), false, ended.Add);
        rig.Host.RunUntil(() => ended.Count == 1, 200);
        Assert.Equal([0L], ended);
        Assert.Equal(added, hud.Win);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wheel_spins_once_whether_the_player_presses_or_not(bool press)
    {
        var displayer = Open([2, 0, 3]);
        rig.Host.RunUntil(() => !displayer.shouldWaitOnPauseSpot, 400);
        // The pending prizes agree with the rings at sector 7: index 7 holds 4 in the frames array
        // and 20 in the free-spins array. Keep them in step when changing the index, or the wheel
        // would stop on one prize and award another.
        var record = new NimbrelWheelSideExperienceResultData
        {
            hasEnoughWheelSymbols = true,
            wheelFramesRewardsArray = [3, 4, 5, 3, 4, 5, 3, 4, 5, 3, 4, 5],
            wheelFreeSpinRewardsArray = [10, 15, 20, 25, 50, 10, 15, 20, 25, 50, 10, 15],
            pendingWheelIndex = 7,
            pendingWheelFramesReward = 4,
            pendingWheelFreeSpinsReward = 20,
        };
        displayer.DisplaySideExperience(After(record), false, ended.Add);
        // The button counts as ready only when the screen has also travelled back up to the wheel;
        // a click before that would test a state the player does not see.
        rig.Host.RunUntil(() => displayer.m_SpinButton!.Enabled && displayer.bigScreen!.LocalPosition.Y <= displayer.yUpScreen + 0.01f, 400);
        Assert.True(displayer.m_WheelComponent!.Object.ActiveInHierarchy);
        if (press)
        {
            // The second click comes before any frame has run, so the guard against a double start
            // must act within the first click itself.
            displayer.m_SpinButton!.SimulateClick();
            displayer.m_SpinButton.SimulateClick();
            Assert.Equal(1, displayer.wheelSpinsStarted);
        }

        // Without a press nothing else starts the wheel here, so reaching the end shows that the
        // displayer starts it by itself after a wait.
        rig.Host.RunUntil(() => ended.Count == 1, 800);
        Assert.Equal([0L], ended);
        Assert.Equal(1, displayer.wheelSpinsStarted);
        // Four full turns and seven sectors of 30 degrees, turning negative: -1440 - 210 = -1650.
        Assert.Equal(-(360f * 4f) - (30f * 7), displayer.m_WheelComponent!.InnerTurn);
        Assert.Equal(4, displayer.frames.Count(f => f.ActiveSelf));
        Assert.Equal("X2", displayer.JokerText!.Text);
        // Opening the free-spins screen hands over the prizes and also puts the wheel away, which
        // the last check relies on.
        var pack = Assert.IsType<NimbrelWheelFreeSpinScreenSideExperienceDataPack>(displayer.onFreeSpinsScreenOpen());
        Assert.Equal((20, 4), (pack.FreeSpins, pack.Frames));
        Assert.False(displayer.m_WheelComponent.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Jokers_raise_the_panel_and_the_last_free_spin_adds_the_joker_reward()
    {
        var displayer = Open([2, 0, 3]);
        rig.Host.RunUntil(() => !displayer.shouldWaitOnPauseSpot, 400);
        // The totals go on from the 2 shown after the wheel: two jokers make 4, three more make 7.
        // The records state them outright, so the displayer is not asked to add them up.
        foreach (var (cells, total, last) in new[] { ((int[])[4, 8], 4, false), ([0, 5, 9], 7, true) })
        {
            var record = new NimbrelWheelSideExperienceResultData { isInFreeSpins = true, isLastFreeSpin = last, pendingWheelFramesReward = 3, spinJokerCount = cells.Length, totalJokerCount = total, winAmountAfterFramesFeature = last ? 600 : 0 };
            // The wheel gave three frames, so a spin with only two jokers gets cell 14 as a third
            // frame that catches nothing.
            record.randomIndexes_EndPosFrames.AddRange(cells.Length == 3 ? cells : [.. cells, 14]);
            record.spinJokerPosList.AddRange(cells);
            displayer.DisplaySideExperienceOnFollowUpSpin(Spin(record));
            displayer.DisplaySideExperience(After(record), false, ended.Add);
            rig.Host.RunUntil(() => ended.Count == (last ? 2 : 1), 800);
        }

        Assert.Equal("X7", displayer.JokerText!.Text);
        Assert.Equal([0L, 0L], ended);
        Assert.Equal(600, hud.Win);
        Assert.False(displayer.JokerObject!.ActiveSelf);
    }

    [Fact]
    public void Without_its_template_the_display_logs_the_machine_and_ends_each_win_at_once_with_its_coins()
    {
        var bare = new MachineSettings { machineTag = "fv_nowheel" };
        var displayer = NimbrelWheelSideExperienceDisplayer.Create(bare, machine);
        displayer.DisplayInitialState(Set(new()));
        Assert.Contains(rig.Lines, l => l.Message.Contains("fv_nowheel", StringComparison.Ordinal) && l.Message.Contains(NimbrelWheelSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
        Assert.Equal(0f, displayer.WaitOnPauseSpot());
        // With nothing to animate, the end callback is the only way left for the coins, so each
        // win passes its own: 45 for the multiplier, 900 for the last free spin. No frame is run
        // in between.
        displayer.DisplaySideExperience(After(new() { hasMultiplier = true, pendingAdditionalRewardAfterMultiply = 45 }), false, ended.Add);
        displayer.DisplaySideExperience(After(new() { isInFreeSpins = true, isLastFreeSpin = true, winAmountAfterFramesFeature = 900 }), false, ended.Add);
        Assert.Equal([45L, 900L], ended);
    }

    public void Dispose()
    {
        machine.Destroy();
        rig.Dispose();
    }

    /// <summary>
    /// A HUD without animation, so waits in a test come from the displayer alone. Label, when set,
    /// hides Win from getWinLabelText, which lets a test choose the text without paying coins.
    /// </summary>
    private sealed class FakeHud : IMachineMenusHud
    {
        public long Win { get; set; }

        public string? Label { get; set; }

        public bool hasGuiExtension => false;

        public string getWinLabelText() => Label ?? Win.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public Vector3 getWinTextPosition() => new(0f, -440f, 0f);

        /// <summary>
        /// Being an iterator, it calls onComplete on its first step and not when it is called; a
        /// caller that never runs the returned enumerator gets no callback.
        /// </summary>
        public IEnumerator SlideOutMenus(float slideDuration, float delayAnimation, Action? onComplete)
        {
            onComplete?.Invoke();
            yield break;
        }

        public IEnumerator SlideInMenus(float slideDuration, float delayAnimation, Action? onComplete)
        {
            onComplete?.Invoke();
            yield break;
        }

        public IEnumerator WaitForMachineIntro(float appendDelay)
        {
            yield break;
        }
    }
}
