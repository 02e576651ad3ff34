/*
 * Checks the Pellidor big-win screen at two levels: the rule that turns a win and a bet into
 * counting seconds, and the live screen with its win sequence. Open() builds both from one
 * template, constructs the screen, runs a frame and then shows it with a callback that adds to
 * closes. Tests step frames of 0.05 seconds, so 20 frames are a second, and read the displayed win
 * to see where the count stands.
 */
using System.Numerics;
using Frelvik.Game.Skins.Pellidor.Machines;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Pellidor;

/// <summary>
/// The Pellidor big-win screen from its built-in tree: how long a win counts, the three presses
/// (wake, finish the count, close), the close handed back once, and the automatic close in auto-spin.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PellidorWinScreensTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.05);
    private int closes;

    public PellidorWinScreensTests() =>
        new SceneObject("Camera").Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), IsMain = true });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The length is win / (2 × bet): 6,000 at a bet of 1,000 gives 3 seconds, and 1,000 gives 0.5.
    /// 20,000 would give 10 and is capped at 8, while 16,000 lands on the cap exactly. A zero or
    /// negative bet and a NaN win all give 0, so no division reaches the timer.
    /// </summary>
    [Theory]
    // win, total bet → seconds counted
    [InlineData(6_000d, 1_000L, 3d)]
    [InlineData(20_000d, 1_000L, 8d)]
    [InlineData(16_000d, 1_000L, 8d)]
    [InlineData(1_000d, 1_000L, 0.5d)]
    [InlineData(0d, 1_000L, 0d)]
    [InlineData(5_000d, 0L, 0d)]
    [InlineData(5_000d, -20L, 0d)]
    [InlineData(double.NaN, 1_000L, 0d)]
    [InlineData(9_000_000_000_000d, 1L, 8d)]
    public void A_big_win_counts_win_over_twice_the_bet_seconds_capped_at_8_and_at_once_without_a_bet(double win, long totalBet, double seconds) =>
        Assert.Equal(seconds, PellidorWinRules.BigWinCountSeconds(win, totalBet), 6);

    [Fact]
    public void A_press_in_the_first_second_only_wakes_the_screen_the_next_finishes_the_count_the_last_closes()
    {
        var (screen, sequence) = Open(win: 6_000, totalBet: 1_000, autoSpin: false);
        host.RunFrames(4);
        Assert.False(sequence.m_Skippable);

        // The screen is 0.2 seconds old, so this press merely makes it skippable and enables the
        // collect button. The displayed win stays at 0.
        screen.onBackButtonPress();
        Assert.True(sequence.m_Skippable && sequence.m_CollectButton!.Enabled);
        Assert.Equal(0L, sequence.displayedWinProp);

        // 1.5 seconds more bring the count partway, strictly between 0 and the win, so the click
        // below has something left to finish.
        host.RunFrames(30);
        Assert.InRange(sequence.displayedWinProp, 1L, 5_999L);
        sequence.m_CollectButton.SimulateClick();
        Assert.Equal(6_000L, sequence.displayedWinProp);
        Assert.Equal("6,000", sequence.m_AmountText!.Text);
        Assert.False(sequence.IsClosing);

        screen.onBackButtonPress();
        host.RunFrames(40);
        // A further press after closing has begun must not hand the close back again, hence a
        // single count in closes.
        screen.onBackButtonPress();
        Assert.Equal(1, closes);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void Left_alone_the_count_ends_on_the_win_after_the_delay_and_its_length()
    {
        var (_, sequence) = Open(win: 6_000, totalBet: 1_000, autoSpin: false);
        host.RunFrames(20);
        Assert.Equal(0L, sequence.displayedWinProp);
        // 90 frames in all make 4.5 seconds, enough for the delay and the 3 seconds of counting.
        // Without auto-spin the screen then stays open until pressed.
        host.RunFrames(70);
        Assert.True(sequence.m_IsTweenCompleted);
        Assert.Equal(6_000L, sequence.displayedWinProp);
        Assert.Equal(0, closes);
    }

    [Fact]
    public void In_auto_spin_the_screen_closes_after_5_seconds_with_the_full_win()
    {
        var (screen, sequence) = Open(win: 20_000, totalBet: 1_000, autoSpin: true);
        // 98 frames are 4.9 seconds. The count for this win lasts 8 seconds, so it is still
        // running when the automatic close comes due.
        host.RunFrames(98);
        Assert.Equal(0, closes);
        Assert.False(sequence.m_IsTweenCompleted);

        host.RunFrames(60);
        // At 7.9 seconds an 8-second count could not have ended by itself, so the automatic close
        // must have jumped it to the full win.
        Assert.Equal(20_000L, sequence.displayedWinProp);
        Assert.Equal(1, closes);
        Assert.False(screen.IsAlive);
    }

    private (PellidorBigWinScreen Screen, PellidorWinSequence Sequence) Open(long win, long totalBet, bool autoSpin)
    {
        var root = PellidorWinTemplates.Big();
        var screen = root.Get<PellidorBigWinScreen>()!;
        // Construct supplies the win, bet and auto-spin flag, so it comes before the first frame
        // and before Show.
        screen.Construct(BIG_WIN_TYPE.BIG_WIN, win, "pellidortest", totalBet, autoSpin);
        host.RunFrames(1);
        screen.Show(() => closes++);
        return (screen, root.Get<PellidorWinSequence>()!);
    }
}
