/*
 * Runs the collect-bonus wheel from opening to close, and the win screen it raises, on a headless
 * host. Install sets up services and templates once per test, Open creates the wheel and starts it
 * with a credited win, and SpinToLanding presses the button and waits out the turn. About two
 * seconds after landing WinScreen appears, and the tests then read its labels and press its
 * collect button. The economy follows from the app_id set at install time, so it has to be settled
 * before the wheel opens.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The collect-bonus wheel screen and its win screen on the stepped clock (0.1 s frames).</summary>
[Collection(GameStatics.Name)]
public sealed class CollectBonusWheelTests : IDisposable
{
    // Level 1 multiplies by 1, so the older economy's slices are these rewards; 700 stands twice.
    private static readonly int[] Rewards = [100, 200, 300, 700, 400, 500, 600, 800, 900, 700, 1000, 1100, 1200, 1300, 5_000_000];

    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(frameSeconds: 0.1);
    /// <summary>
    /// Close events in the order they were raised; the wheel's handler writes here, and the last
    /// test adds the win screen's.
    /// </summary>
    private readonly List<string> order = [];
    private int closes;

    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    private Engine Engine => host.Engine;

    /// <summary>
    /// Lets a test call Install early to read the settings, then call Open, which calls it again.
    /// Only the first call counts, so a different economy passed to Open afterwards has no effect.
    /// </summary>
    private bool installed;

    private void Install(bool economy2020)
    {
        if (installed)
        {
            return;
        }

        installed = true;
        StoreSceneServices.Install(Engine, v => v.app_id = economy2020 ? "frelvikparty" : "frelvikclassic");
        // Has to follow the service installation, which fills the settings slot written to here.
        AppSettingsManager.Slot.Value.ProgressiveCollectBonusRewardsValues = [.. Rewards];
        CollectWheelTemplates.Register(Engine);
    }

    private DurmastSlotsCollectBonus Open(long win, bool economy2020 = false, SoundClip? lobbyMusic = null)
    {
        Install(economy2020);
        var wheel = Engine.Instantiate(Engine.Templates.Get(DurmastSlotsCollectBonus.TEMPLATE)!, new SceneObject("Lobby")).Get<DurmastSlotsCollectBonus>()!;
        wheel.LobbyBackgroundMusic = lobbyMusic;
        // Subscribed before the screen runs, so that no close can be missed.
        wheel.onScreenClose += () =>
        {
            closes++;
            order.Add("wheel closed");
        };
        wheel.runCollectBonusScreen(win, 1);
        return wheel;
    }

    /// <summary>
    /// Ten frames make a second, so 11.6 s is 116 frames.
    /// </summary>
    private void Seconds(double seconds) => host.RunFrames((int)Math.Round(seconds * 10));

    // Slides in, spins and lands: 1.5 s slide, 0.25 s arrow fade, the press, 0.3 s arrow fade-out, 11 s turn.
    private void SpinToLanding(DurmastSlotsCollectBonus wheel)
    {
        // Two seconds is past the 1.75 s of slide and arrow fade during which the button is still
        // disabled. The later 11.6 s likewise covers the 11.3 s of fade-out and turn.
        Seconds(2);
        wheel.spinButton!.SimulateClick();
        Seconds(11.6);
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to but not including 360. The remainder keeps the
    /// sign, so -2784 gives -264, and adding 360 gives 96; the last remainder turns a full 360 into
    /// 0.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>
    /// 700 stands at indexes 3 and 9, and the later one wins. 123 is on no slice and lands on slice
    /// 0, yet the win screen still pays 123.
    /// </summary>
    [Theory]
    // credited win → slice under the needle
    [InlineData(5_000_000L, 14)]
    [InlineData(700L, 9)]
    [InlineData(100L, 0)]
    [InlineData(123L, 0)]
    public void The_wheel_lands_on_the_last_slice_showing_the_credited_win_and_lights_it(long win, int slice)
    {
        var wheel = Open(win);

        Assert.Equal("5M", wheel.slicesTexts[14].Text);
        SpinToLanding(wheel);

        Assert.Equal(slice, wheel.winValueIndex);
        // Fifteen slices share the circle, 24 degrees each, so slice 14 rests at 336 degrees.
        Assert.Equal(Normal(slice * 24f), Normal(wheel.wheelObject!.LocalEulerAngles.Z), 2);
        Assert.Equal(Color.White, wheel.frameMat!.GetColor(DurmastSlotsCollectBonus.SCROLL_TINT));
        // The win screen appears about 2 s after landing, so it cannot be read sooner; the next
        // 2.6 s let its counting finish.
        Seconds(2.1);
        var counts = wheel.WinScreen!.Get<FVProgressiveBonusWinScreen>()!;
        Seconds(2.6);
        Assert.Equal(win, counts.winAmount);
        Assert.Equal("0", counts.m_winAmountBeforeMultiplierCalculationsText!.Text);
        Assert.Equal("0", counts.m_multiplierText!.Text);
    }

    [Fact]
    public void The_spin_button_answers_after_the_slide_and_only_its_first_press_turns_the_wheel_on_the_set_timings()
    {
        var wheel = Open(900);

        // 1.4 s is still within the slide and 1.9 s is past the arrow fade, so the two checks
        // stand on either side of the moment the button comes alive.
        Seconds(1.4);
        Assert.False(wheel.IsSpinButtonEnabled);
        Seconds(0.5);
        Assert.True(wheel.IsSpinButtonEnabled);
        Assert.NotNull(wheel.scaleTween);

        wheel.spinButton!.SimulateClick();
        Assert.False(wheel.IsSpinButtonEnabled);
        // The turn starts only after the 0.3 s arrow fade-out, hence the wait for the tween
        // instead of an immediate read.
        host.RunUntil(() => wheel.SpinTween is not null, maxFrames: 10);
        var turn = wheel.SpinTween;
        var started = Engine.Time.Time;
        Assert.True(wheel.shouldLightsRun);
        // Both ways in are tried, the handler itself and the button. The same tween object five
        // seconds later proves that neither restarted the turn.
        wheel.onSpinClick();
        wheel.spinButton.SimulateClick();
        Seconds(5);
        Assert.Same(turn, wheel.SpinTween);

        // The frame material gains this colour at landing, so its presence serves as the landing
        // signal. The range below allows for whole 0.1 s frames around the 11 s turn.
        host.RunUntil(() => wheel.frameMat!.HasColor(DurmastSlotsCollectBonus.SCROLL_TINT), maxFrames: 100);
        var landed = Engine.Time.Time;
        Assert.InRange(landed - started, 10.9, 11.2);
        Assert.Equal(Normal(8 * 24f), Normal(wheel.wheelObject!.LocalEulerAngles.Z), 2);
        host.RunUntil(() => wheel.WinScreen is not null, maxFrames: 40);
        Assert.InRange(Engine.Time.Time - landed, 1.95, 2.2);
        Seconds(2.6);
        Assert.False(wheel.shouldLightsRun);
    }

    [Theory]
    // the 2020 economy counts the landed slice's shown value first; the older one counts 0
    [InlineData(true)]
    [InlineData(false)]
    public void The_win_screen_gets_the_base_value_and_multiplier_then_the_paid_amount(bool economy2020)
    {
        // Installed before Open because the reward lists read next come from the settings.
        Install(economy2020);
        var paidValues = economy2020 ? AppSettingsManager.Slot.Value.GetHourlyWheelRewards(1, true) : [.. Rewards];
        var paid = paidValues[12];
        // The value at index 12 may occur again further on, and the wheel takes the last match, so
        // the expected slice is looked up the same way.
        var slice = paidValues.LastIndexOf(paid);
        var shown = economy2020 ? AppSettingsManager.Slot.Value.GetHourlyWheelRewards(1, false)[slice] : 0;

        var wheel = Open(paid, economy2020);
        SpinToLanding(wheel);
        Seconds(2.1);
        var counts = wheel.WinScreen!.Get<FVProgressiveBonusWinScreen>()!;
        Seconds(0.6);
        Assert.Equal((slice, (long)shown, 1f), (wheel.winValueIndex, wheel.m_winAmountBeforeMultiplierCalculation, wheel.m_multiplier));
        Assert.Equal(Platform(shown), counts.m_winAmountBeforeMultiplierCalculationsText!.Text);
        Seconds(2.1);
        Assert.Equal(Platform(paid), counts.textMesh!.Text);
    }

    /// <summary>
    /// Writes the expected label with thousands separators and no decimals, 1200 as 1,200,
    /// independent of the machine's culture.
    /// </summary>
    private static string Platform(long value) => value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// 1000 times 1.5 leaves 500 extra; 1000 times 1.0004 leaves 0.4, which is shown as 0. The
    /// three billion row goes beyond the int range.
    /// </summary>
    [Theory]
    // before, multiplier → upper label, extra label
    [InlineData(1000L, 1.5f, "1,000", "500")]
    [InlineData(1000L, 1.0004f, "1,000", "0")]
    [InlineData(3_000_000_000L, 2f, "3,000,000,000", "3,000,000,000")]
    public void The_win_screen_counts_the_labels_then_collect_completes_the_count_and_the_next_collect_closes(long before, float multiplier, string upper, string extra)
    {
        Install(false);
        var root = Engine.Instantiate(Engine.Templates.Get(FVProgressiveBonusWinScreen.TEMPLATE)!, new SceneObject("Wheel"));
        var screen = root.Get<FVProgressiveBonusWinScreen>()!;
        var closed = 0;
        root.Get<Screen>()!.onClose += _ => closed++;
        var labels = Engine.Routines.Start(screen.RunAnimationBeforeWinCount(before, multiplier));
        Seconds(1.1);
        Assert.False(labels.IsRunning);
        Assert.Equal((upper, extra), (screen.m_winAmountBeforeMultiplierCalculationsText!.Text, screen.m_multiplierText!.Text));
        Assert.False(screen.collectButton!.Enabled);

        screen.runWinCount(5_000_000_000);
        Seconds(0.5);
        // Half a second in, the count is still under way, so the first click only jumps to the
        // final amount and the second one closes the screen.
        Assert.InRange(screen.winAmount, 1, 4_999_999_999);
        screen.collectButton.SimulateClick();
        Assert.Equal("5,000,000,000", screen.textMesh!.Text);
        Assert.True(root.IsAlive);
        screen.collectButton.SimulateClick();
        Seconds(1);

        Assert.False(root.IsAlive);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_win_screen_closes_first_then_the_wheel_slides_out_raising_its_close_once_and_the_lobby_music_returns()
    {
        var lobbyMusic = new SoundClip("lobby_music", new short[64]);
        var wheel = Open(800, lobbyMusic: lobbyMusic);
        // Opening the wheel replaces the clip on the secondary source; the lobby's clip has to be
        // back there at the end.
        Assert.NotSame(lobbyMusic, SoundManager.Slot.Value.secondarySource!.Clip);
        SpinToLanding(wheel);
        Seconds(2.1);
        var win = wheel.WinScreen!;
        win.Get<Screen>()!.onClose += _ => order.Add("win closed");
        Seconds(2.6);
        var collect = win.Get<FVProgressiveBonusWinScreen>()!.collectButton!;
        // The count is over by now, so the first click already closes; the second must not add
        // another close.
        collect.SimulateClick();
        collect.SimulateClick();
        Seconds(0.2);
        Assert.DoesNotContain("wheel closed", order);
        Seconds(1);
        // One more close request, after the wheel has begun to leave, must not raise the event
        // again.
        wheel.closeScreen();
        Seconds(1);

        Assert.Equal(["win closed", "wheel closed"], order);
        Assert.Equal(1, closes);
        Assert.False(wheel.IsAlive);
        Assert.Same(lobbyMusic, SoundManager.Slot.Value.secondarySource!.Clip);
    }
}
