/*
 * Drives the side bar through a ThemeBarRig whose clock moves only when a test runs frames, so
 * delays are measured in engine time and not wall time. The constructor registers the theme's
 * templates and opens one bar with a goal of 20; tests that need another goal open a second bar on
 * the same rig. Show plays a win and returns a list that the bar's callback appends to later, so a
 * test reads that list again after running frames. Opening states come from a result set holding a
 * single side-bar record. Disposing the test disposes the rig and with it the engine that the bars
 * live on.
 */
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.Features.Collect.SideBar.Themes;
using Frelvik.Game.Themes.PhoenixBar;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Themes.PhoenixBar;

/// <summary>
/// The phoenix synergy machine's symbol bar on its built-in content: the shown reward, when each
/// bar win calls back, the full bar's pick screen and reset, the opening state and the sliding.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RizazevAdivuviSideBarDisplayerTests : IDisposable
{
    private readonly ThemeBarRig rig = new();
    private readonly RizazevAdivuviSideBarDisplayer bar;

    public RizazevAdivuviSideBarDisplayerTests()
    {
        // Registration has to come before Open, which places the bar by its template name and
        // machine tag.
        PhoenixBarTemplates.Register(rig.Engine);
        bar = Open(20);
    }

    /// <summary>
    /// Each call places a new bar. The goal must be in the settings before Init receives them, and
    /// a template without the displayer component would fail here at Init.
    /// </summary>
    private RizazevAdivuviSideBarDisplayer Open(int goal)
    {
        var shown = rig.Place(PhoenixBarTemplates.BAR, PhoenixBarTemplates.TAG).Get<RizazevAdivuviSideBarDisplayer>()!;
        var settings = new MachineSettings { machineTag = PhoenixBarTemplates.TAG };
        settings.data.sideExperiencesConfiguration.symbolSideBarConfiguration.goal = goal;
        shown.Init(settings);
        return shown;
    }

    /// <summary>
    /// The returned list is still live: it gains an entry each time the bar calls back, so its
    /// count tells whether and how often that happened.
    /// </summary>
    private List<long> Show(SymbolSideBarSideExperienceWin win, RizazevAdivuviSideBarDisplayer? on = null)
    {
        var ends = new List<long>();
        (on ?? bar).DisplaySideExperience(win, false, ends.Add);
        return ends;
    }

    private static SymbolSideBarSideExperienceWin WithMultiplier(SymbolSideBarSideExperienceWin win, int multiplier)
    {
        win.data.multiplier = multiplier;
        return win;
    }

    /// <summary>
    /// The amount shown is the reward divided by the multiplier: 3,000 at 3 gives 1,000, shown as
    /// "1K". Zero has no quotient, so it is expected to show "0". At 2.5 s the number must lie
    /// between a quarter and three quarters of its target, 250 to 750 for the first case, which a
    /// jump straight to the end would miss.
    /// </summary>
    [Theory]
    [InlineData(3, "1K")]
    [InlineData(1, "3K")]
    [InlineData(0, "0")]
    public void The_reward_runs_over_five_seconds_to_the_reward_before_its_multiplier(int multiplier, string text)
    {
        Show(WithMultiplier(rig.Win(0, 20, 3_000, 0), multiplier));
        rig.RunSeconds(2.5);
        var halfway = bar.displayedReward;
        rig.RunSeconds(2.6);

        var target = multiplier == 0 ? 0 : 3_000 / multiplier;
        Assert.InRange(halfway, target / 4, target * 3 / 4);
        Assert.Equal(text, bar.m_RewardText!.Text);
    }

    /// <summary>
    /// The bar opens at 4 and the win also reports 4, so there is nothing to animate and one frame
    /// is enough for the callback. The value passed is 0, not the win's 120.
    /// </summary>
    [Fact]
    public void A_win_that_adds_no_symbol_calls_back_at_once_with_its_amount()
    {
        bar.DisplayInitialState(Opening(4, 20, 100));
        var ends = Show(WithMultiplier(rig.Win(4, 20, 120, 2), 1));
        rig.Host.RunFrames(1);

        Assert.Equal([0L], ends);
        Assert.Equal("4/20", bar.m_CollectText!.Text);
    }

    /// <summary>
    /// The callback arrives about 1.2 s in, while the fill is still 0. The fill goes on afterwards
    /// without holding up the spin, and reaches 5/20 = 0.25 within another 2.2 s.
    /// </summary>
    [Fact]
    public void A_win_that_does_not_fill_the_bar_calls_back_after_the_phoenix_and_fills_on_after()
    {
        var ends = Show(WithMultiplier(rig.Win(5, 20, 500, 3), 1));
        var took = rig.RunUntil(() => ends.Count > 0);
        var fillAtCallback = bar.m_BarFill!.progress;
        rig.RunSeconds(2.2);

        Assert.Equal([0L], ends);
        Assert.InRange(took, 1.1, 1.3);
        Assert.Equal(0f, fillAtCallback);
        Assert.Equal(0.25f, bar.m_BarFill.progress, 3);
        Assert.Equal("5/20", bar.m_CollectText!.Text);
        Assert.Equal(5, bar.m_CurrentScore);
    }

    /// <summary>
    /// The callback has to wait for the player: a full second with the screen open leaves the list
    /// empty. After the close it carries the whole 9,000, undivided by the multiplier of 3, and the
    /// bar restarts at zero against the next goal of 8.
    /// </summary>
    [Fact]
    public void A_full_bar_calls_back_once_its_pick_screen_closes_and_shows_zero_of_the_next_goal()
    {
        var full = Open(5);
        var win = WithMultiplier(rig.Win(5, 5, 9_000, 2), 3);
        win.data.progress = 1f;
        win.data.nextNumberOfSymbolsToCollect = 8;
        var ends = Show(win, full);
        rig.RunUntil(() => full.OpenEndScreen is not null);
        rig.RunSeconds(1);
        var whileOpen = ends.Count;

        full.OpenEndScreen!.Object.Get<Screen>()!.Close();
        rig.RunUntil(() => ends.Count > 0);
        rig.RunSeconds(0.5);

        Assert.Equal(0, whileOpen);
        Assert.Equal([9_000L], ends);
        Assert.Equal(("0/8", 0f, 0L), (full.m_CollectText!.Text, full.m_BarFill!.progress, full.displayedReward));
        Assert.Equal(0, full.m_CurrentScore);
    }

    /// <summary>
    /// A missing screen must not block the spin, as nothing would ever close it. The callback still
    /// comes, after about 3.1 s, and the count returns to zero of the same goal of 5.
    /// </summary>
    [Fact]
    public void Without_its_pick_screen_a_full_bar_is_logged_and_resets_at_once()
    {
        var full = Open(5);
        full.m_BarCompleteScreen = null;
        var win = WithMultiplier(rig.Win(5, 5, 900, 1), 1);
        win.data.progress = 1f;

        var ends = Show(win, full);
        var took = rig.RunUntil(() => ends.Count > 0);

        Assert.Equal([900L], ends);
        Assert.InRange(took, 3.1, 3.25);
        Assert.Equal("0/5", full.m_CollectText!.Text);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("no bar-complete screen", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first 0.35 s is run before the wait begins, so it is added back to the measured time.
    /// The tooltip has to be fully opaque by then and fully clear when its animation flag drops.
    /// </summary>
    [Fact]
    public void Opening_at_seven_of_twenty_shows_the_count_a_bar_of_0_35_and_the_tooltip_for_4_6_seconds()
    {
        bar.DisplayInitialState(Opening(7, 20, 2_000));
        rig.RunSeconds(0.35);
        var shown = bar.tooltip!.Tint.A;
        var took = rig.RunUntil(() => !bar.toolTipAnimationIsRunning);

        Assert.Equal(("7/20", 0.35f, 2_000L), (bar.m_CollectText!.Text, bar.m_BarFill!.progress, bar.displayedReward));
        Assert.Equal(1f, shown, 2);
        Assert.InRange(took + 0.35, 4.55, 4.65);
        Assert.Equal(0f, bar.tooltip.Tint.A, 3);
    }

    /// <summary>
    /// Dividing 4 by a goal of 0 or -3 would give an infinite or negative fill, so the bar must
    /// stay at 0. The text still prints the goal as given, such as "4/-3".
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_goal_below_one_shows_an_empty_bar(int goal)
    {
        var empty = Open(goal);
        empty.DisplayInitialState(Opening(4, goal, 0));

        Assert.Equal(0f, empty.m_BarFill!.progress);
        Assert.Equal(FormattableString.Invariant($"4/{goal}"), empty.m_CollectText!.Text);
    }

    /// <summary>
    /// The scatter flag sits on the spin result, not on the win, so the spin start must be reported
    /// before the win is shown. The bar then stands 300 units to the left, and the spin end must
    /// restore the exact starting position, or the bar would drift from spin to spin.
    /// </summary>
    [Fact]
    public void A_bar_win_on_a_scatter_spin_slides_the_bar_aside_and_the_spin_end_brings_it_back()
    {
        var home = bar.Object.Position;
        var scatter = new SpinResult(Set()) { hasScatter = true };
        bar.DisplaySideExperienceOnSpinStart(scatter);
        Show(WithMultiplier(rig.Win(0, 20, 0, 0), 1));
        rig.RunSeconds(0.6);
        var aside = bar.Object.Position;

        bar.DisplaySideExperienceOnSpinEnd();
        rig.RunSeconds(0.6);

        Assert.Equal(home.X - 300f, aside.X, 1);
        Assert.Equal(home, bar.Object.Position);
        Assert.False(bar.m_BarIsHidden);
    }

    private ResultSet Opening(int collected, int goal, long reward)
    {
        var set = Set();
        set.sideExperiencesResultData.Add(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { numberOfSymbolsCollected = collected, numberOfSymbolsToCollect = goal, currentReward = reward }));
        return set;
    }

    /// <summary>
    /// The result set takes its dimensions from new settings carrying the theme's tag, independent
    /// of the goal given to the bar.
    /// </summary>
    private ResultSet Set()
    {
        var settings = new MachineSettings { machineTag = PhoenixBarTemplates.TAG };
        return new ResultSet(settings.HEIGHT_CONFIGURATION, settings.GetMachineTableDimensions(rig.Engine.Log), rig.Engine.Log);
    }

    public void Dispose() => rig.Dispose();
}
