/*
 * Drives the win panels through simulated time and checks when their counts run, when a press is
 * obeyed and how often they close. xUnit builds a new instance of the class for each test, so the
 * constructor gives every test its own rig, configuration and machine object before a panel is
 * made. A test then opens a panel, alternates Run with Collect, and reads the panel's state
 * between the steps. Times add up within a test, so changing one Run shifts the checks after it.
 * The shared collection keeps these tests from running beside others in it, since GameConfig is
 * reached through statics.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Skins.Brackmere.Machines;
using Frelvik.Game.Skins.Savrine.Machines;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Brackmere;

/// <summary>The Brackmere and Savrine win panels and the BrackMereZorrin win box on a headless host stepping 0.05 s.</summary>
[Collection(GameStatics.Name)]
public sealed class BrackmereAndSavrineWinScreensTests : IDisposable
{
    private const string BrackmereTag = "vivivivozorrinslots";
    private const string SavrineTag = "vivivivosavrineslots";
    private const double Frame = 0.05;
    private readonly ToolkitRig rig = new(Frame);
    private readonly SceneObject machine;

    /// <summary>
    /// Both skins register a template under the same name, FVWinBigScreen, so the tag passed to
    /// Instantiate decides which panel a test gets.
    /// </summary>
    public BrackmereAndSavrineWinScreensTests()
    {
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn());
        BrackmereMachineTemplates.RegisterTwin(rig.Engine, BrackmereTag);
        SavrineMachineTemplates.RegisterTwin(rig.Engine, SavrineTag);
        machine = new SceneObject("Machine");
    }

    // win in bets, the count's length (seconds after its 0.5 s delay); a bet of 0 counts at once
    [Theory]
    [InlineData(10_000L, 1_000L, 5.0)]
    [InlineData(100_000L, 1_000L, 20.0)]
    [InlineData(500L, 0L, 0.0)]
    public void A_big_win_counts_from_half_a_second_for_its_share_of_twice_the_bet(long win, long bet, double seconds)
    {
        // The length is win / (2 × bet): 10,000 / 2,000 gives 5 s. For 100,000 the same sum gives
        // 50 s, yet 20 s is expected, so that row covers the upper limit.
        var screen = Big(win, bet, autoSpin: false, out _);
        Run(0.45);
        Assert.Equal("0", screen.amountText!.Text);
        if (seconds > 0)
        {
            // Finishes the 0.5 s delay and then half the count. With 5 s this stops at 3.0 s,
            // where about 5,000 of 10,000 should show; the 3% either side allows for frame steps.
            Run(0.05 + (seconds / 2));
            Assert.InRange(screen.displayedWinProp, win * 0.47f, win * 0.53f);
            // Stops 0.15 s before the end, and the next Run ends 0.15 s after it. For the 5 s row
            // the checks fall at 5.35 s and 5.65 s, around the end at 5.5 s.
            Run((seconds / 2) - 0.15);
            Assert.False(screen.m_IsTweenCompleted);
        }

        Run(0.3);
        Assert.True(screen.m_IsTweenCompleted);
        Assert.Equal(Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(win), screen.amountText.Text);
    }

    [Fact]
    public void A_big_win_pressed_in_its_first_second_only_becomes_skippable_then_completes_then_closes_once()
    {
        var closes = 0;
        var screen = Big(10_000, 1_000, autoSpin: false, out var closeCount);
        Run(0.7);
        screen.Collect();
        Assert.True(screen.m_Skippable);
        Assert.True(screen.m_CollectButton!.Enabled);
        Assert.False(screen.m_IsTweenCompleted);
        screen.Collect();
        Assert.True(screen.m_IsTweenCompleted);
        Assert.Equal("10,000", screen.amountText!.Text);
        Assert.True(screen.Object.IsAlive);
        // The first of these presses closes the panel and the second lands while it is closing.
        // The count of 1 proves that the extra press does not call the callback again.
        screen.Collect();
        screen.Collect();
        Run(2);

        closes = closeCount();
        Assert.Equal(1, closes);
        Assert.Empty(machine.Children);
    }

    [Fact]
    public void In_auto_spin_a_big_win_closes_itself_at_5_s_completing_its_count()
    {
        // This win needs 20.5 s to count out, so a close soon after 4.9 s can only come from the
        // auto-spin timer cutting the count short.
        var screen = Big(100_000, 1_000, autoSpin: true, out var closes);
        Run(4.9);
        Assert.Equal(0, closes());
        Assert.False(screen.m_IsTweenCompleted);
        Run(2);
        Assert.Equal(1, closes());
    }

    [Fact]
    public void A_Brackmere_jackpot_ignores_its_first_second_a_press_then_skips_the_count_and_the_next_closes()
    {
        var closes = 0;
        var screen = Jackpot<BrackmereJackpotWinScreen>(BrackmereTag, 90_000, autoSpin: false, () => closes++);
        // The first press comes at 0.5 s and is dropped without even arming a skip. The next, at
        // 1.1 s, completes the count, and only the third closes.
        Run(0.5);
        screen.Collect();
        Assert.False(screen.m_IsTweenCompleted);
        Run(0.6);
        screen.Collect();
        Assert.True(screen.m_IsTweenCompleted);
        Assert.True(screen.m_Animator!.GetBool(BrackmereJackpotWinScreen.SKIP));
        Assert.Equal("90,000", screen.amountText!.Text);
        Assert.Equal(0, closes);
        screen.Collect();
        Run(2);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void In_auto_spin_a_Brackmere_jackpot_closes_itself_at_8_2_s()
    {
        var closes = 0;
        Jackpot<BrackmereJackpotWinScreen>(BrackmereTag, 90_000, autoSpin: true, () => closes++);
        Run(8.1);
        Assert.Equal(0, closes);
        Run(2);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void A_Savrine_big_win_counts_only_from_its_animations_event_and_cannot_close_before_the_count_ends()
    {
        var closes = 0;
        var screen = (SavrineBigWinScreen)rig.Engine.Templates.Instantiate("FVWinBigScreen", SavrineTag, machine)!.Get<SavrineBigWinScreen>()!;
        screen.Construct(BIG_WIN_TYPE.BIG_WIN, 40_000f, SavrineTag, 1_000, false);
        screen.Show(() => closes++);
        // The press at 0.9 s comes before the animation's event has started the count, so it must
        // neither close the panel nor move the amount from 0.
        Run(0.9);
        screen.Collect();
        Assert.Equal(0f, screen.displayedWinProp);
        Run(0.5);
        Assert.InRange(screen.displayedWinProp, 1f, 39_999f);
        screen.Collect();
        Run(1);
        Assert.True(screen.isAnimationComplete);
        Assert.Equal("40,000", screen.amountText!.Text);
        screen.Collect();
        screen.Collect();
        Run(2);
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// The checks at 0.4 s and 0.85 s sit on either side of the count's 0.8 s end, when the lights
    /// must be off again.
    /// </summary>
    [Fact]
    public void The_win_box_counts_2500_in_0_8_s_with_four_blinks_and_a_spin_start_empties_it()
    {
        var box = new SceneObject("Box").Add(new BrackMereZorrinSlotsMachineGUIWinBoxComponent
        {
            winLights1 = new SceneObject("Lights1").Add(new SpriteView()),
            winLights2 = new SceneObject("Lights2").Add(new SpriteView()),
            winText = new SceneObject("Text").Add(new TextLabel()),
        });
        rig.Host.RunFrames(1);
        box.setWinAmount(2500, 100, default);
        Run(0.4);
        Assert.InRange(box.winAmountProp, 1, 2499);
        Assert.True(box.winLights1!.Object.ActiveSelf);
        Run(0.45);
        Assert.Equal("2,500", box.winText!.Text);
        Assert.Equal(4, box.blinksShown);
        Assert.False(box.winLights1.Object.ActiveSelf);

        // No frame runs between these two calls, so the spin start must cancel a count that has
        // only just been set up.
        box.setWinAmount(1000, 100, default);
        box.onSpinStart();
        Assert.Equal(0, box.winAmount);
        Assert.Equal(string.Empty, box.winText.Text);
        Assert.False(box.winLights1.Object.ActiveSelf);
        Assert.False(box.winLights2!.Object.ActiveSelf);
    }

    public void Dispose() => rig.Dispose();

    private BrackmereBigWinScreen Big(long win, long bet, bool autoSpin, out Func<int> closes)
    {
        var count = 0;
        var screen = rig.Engine.Templates.Instantiate("FVWinBigScreen", BrackmereTag, machine)!.Get<BrackmereBigWinScreen>()!;
        screen.Construct(BIG_WIN_TYPE.BIG_WIN, win, BrackmereTag, bet, autoSpin);
        screen.Show(() => count++);
        // A lambda cannot capture an out parameter, so the caller receives a function that reads
        // the live local count. A plain int would be stuck at its value on return.
        closes = () => count;
        return screen;
    }

    private T Jackpot<T>(string tag, long win, bool autoSpin, Action onClose)
        where T : AbstractJackpotWinScreen =>
        (T)AbstractJackpotWinScreen.Create(tag, machine, win, onClose, autoSpin)!;

    /// <summary>
    /// Rounds to whole frames, so 0.5 s is 10 frames. A cast alone would lose a frame whenever the
    /// division lands just below a whole number.
    /// </summary>
    private void Run(double seconds) => rig.Host.RunFrames((int)Math.Round(seconds / Frame));
}
