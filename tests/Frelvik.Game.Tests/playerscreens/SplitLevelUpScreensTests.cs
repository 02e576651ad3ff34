/*
 * Runs the same level-up scenarios against two skins that share the split full-screen and banner
 * classes but differ in timing and bet text. Rig registers the chosen skin's template for the test
 * machine, Open shows the level-up and advances one frame, and the tests then press buttons or run
 * the clock. Two callbacks carry the outcome: Closed counts how often play was released, and
 * Minimized lists the preferences reported. Lookups without includeInactive treat a hidden screen
 * as gone, while those with it prove that the whole manager was removed.
 */
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.PlayerScreens;

/// <summary>The Brackmere and Lindqual level-ups: a full screen with the "small next time" box, or a banner in the minimized-screen queue.</summary>
[Collection(GameStatics.Name)]
public sealed class SplitLevelUpScreensTests
{
    // skin, box ticked before collecting, preference reported
    [Theory]
    [InlineData("brackmere", false, null)]
    [InlineData("brackmere", true, true)]
    [InlineData("lindqual", false, null)]
    [InlineData("lindqual", true, true)]
    public void The_full_screen_in_auto_spin_collects_by_itself_after_eight_seconds_and_reports_only_a_changed_box(string skin, bool tick, bool? reported)
    {
        using var rig = Rig(skin);
        var open = Open(rig, 30, 9_000, autoSpin: true, minimized: false);
        var full = rig.Machine.GetInChildren<SplitFullLevelUpScreen>()!;
        Assert.True(full.Object.ActiveInHierarchy);
        Assert.False(full.isChecked);
        if (tick)
        {
            // The unticked and ticked boxes are separate buttons, and only the one matching the
            // state is active, so ticking means pressing the unticked one.
            full.m_UnCheckedBox!.SimulateClick();
            Assert.True(full.isChecked && full.m_CheckedBox!.Object.ActiveSelf && !full.m_UnCheckedBox.Object.ActiveSelf);
        }

        // Open has already run 0.05 s, so this checks at 7.55 s, just short of the eight; the next
        // 2 s reach 9.55 s, which leaves time for the closing as well.
        rig.Run(7.5f);
        Assert.Equal(0, open.Closed());
        rig.Run(2f);

        Assert.Equal(1, open.Closed());
        // A null expectation means an empty list: a box left alone reports nothing, not false.
        Assert.Equal(reported is { } value ? [value] : [], open.Minimized);
        Assert.Null(rig.Machine.GetInChildren<SplitLevelUpScreenManager>(includeInactive: true));
    }

    [Theory]
    [InlineData("brackmere")]
    [InlineData("lindqual")]
    public void The_full_screen_collects_once_and_a_box_ticked_and_cleared_again_reports_nothing(string skin)
    {
        using var rig = Rig(skin);
        var open = Open(rig, 30, 9_000, autoSpin: false, minimized: false);
        var full = rig.Machine.GetInChildren<SplitFullLevelUpScreen>()!;
        // Ticks the box and then clears it, so the final state equals the first one and there is
        // no change to report.
        full.m_UnCheckedBox!.SimulateClick();
        full.m_CheckedBox!.SimulateClick();
        full.collectButton!.SimulateClick();
        // A second way to collect, pressed while the first is still under way; the count of one
        // below shows that it adds no second close.
        full.screenButton!.SimulateClick();
        rig.Run(1.5f);

        Assert.Equal(1, open.Closed());
        Assert.Empty(open.Minimized);
        Assert.Null(rig.Machine.GetInChildren<SplitLevelUpScreenManager>(includeInactive: true));
    }

    // skin, level unlocks a bet, the bet text the full screen writes ("max" = the new maximum bet)
    [Theory]
    [InlineData("brackmere", true, "")]
    [InlineData("brackmere", false, "")]
    [InlineData("lindqual", true, "max")]
    [InlineData("lindqual", false, "")]
    public void The_full_screen_shows_the_bet_line_only_when_the_level_unlocks_a_bet(string skin, bool unlocks, string betText)
    {
        using var rig = Rig(skin);
        var level = Level(unlocks);
        Open(rig, level, 1_234_567, autoSpin: false, minimized: false);
        var full = rig.Machine.GetInChildren<SplitFullLevelUpScreen>()!;

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(full.levelTextObject));
        Assert.Equal("1,234,567", Text(full.coinsTextObject));
        Assert.Equal(unlocks, full.betUnlockObject!.ActiveSelf);
        // "max" is only a marker in the test data; the real figure comes from the level, with
        // thousands separators in the invariant culture.
        var expected = betText == "max" ? LevelComponent.getMaxBetForLevel(level).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
        // Text gives null when there is no label, so an expected empty string also proves that the
        // label exists and is blank.
        Assert.Equal(expected, Text(full.betUnlockObject.Children.First(c => c.Name == "Bet")));
    }

    // skin, seconds after showing, still shown
    [Theory]
    [InlineData("brackmere", 0.8f, true)]
    [InlineData("brackmere", 1.4f, false)]
    [InlineData("lindqual", 2.5f, true)]
    [InlineData("lindqual", 3.6f, false)]
    public void The_banner_lets_play_go_on_at_once_and_stays_its_skin_s_time(string skin, float after, bool shown)
    {
        using var rig = Rig(skin);
        var open = Open(rig, 30, 9_000, autoSpin: false, minimized: true);

        // Play is released within the first frame while the banner is still up; the same check at
        // the end shows that the banner's own closing doesn't release it again.
        Assert.Equal(1, open.Closed());
        var banner = rig.Machine.GetInChildren<SplitMinimizedLevelUpScreen>()!;
        // The full screen is built alongside the banner but kept inactive, so it can only be found
        // with includeInactive.
        Assert.False(rig.Machine.GetInChildren<SplitFullLevelUpScreen>(includeInactive: true)!.Object.ActiveSelf);
        Assert.Equal("9,000", Text(banner.coinsTextObject));
        Assert.Equal("30", Text(banner.levelTextObject));
        rig.Run(after);

        Assert.Equal(shown, rig.Machine.GetInChildren<SplitMinimizedLevelUpScreen>() != null);
        Assert.Equal(1, open.Closed());
    }

    // skin, seconds before the spin starts, the banner closed by the spin start
    [Theory]
    [InlineData("lindqual", 0.5f, false)]
    [InlineData("lindqual", 1.5f, true)]
    public void A_spin_start_closes_the_banner_only_after_its_first_second(string skin, float before, bool closes)
    {
        using var rig = Rig(skin);
        Open(rig, 30, 9_000, autoSpin: false, minimized: true);
        // With Open's frame this makes 0.55 s or 1.55 s, one on each side of the banner's first
        // second.
        rig.Run(before);
        // Stands in for the spin start, which reaches the banner through the shared queue manager.
        MinimizedScreenManager.SharedManager.disableButtons();
        // The later case ends at 1.75 s, well before the 2.5 s at which an undisturbed Lindqual
        // banner still shows, so a missing banner here was closed by the spin start.
        rig.Run(0.2f);

        Assert.Equal(!closes, rig.Machine.GetInChildren<SplitMinimizedLevelUpScreen>() != null);
    }

    // skin, the banner gone right after the maximize press
    [Theory]
    [InlineData("brackmere", false)]
    [InlineData("lindqual", true)]
    public void Maximize_asks_for_full_screens_and_Lindqual_closes_at_once_while_Brackmere_waits_for_its_second(string skin, bool atOnce)
    {
        using var rig = Rig(skin);
        var open = Open(rig, Level(true), 9_000, autoSpin: false, minimized: true);
        var banner = rig.Machine.GetInChildren<SplitMinimizedLevelUpScreen>()!;
        banner.m_MaximizeButton!.SimulateClick();
        // A repeated press must not report again, hence the single false expected below, which
        // asks for full screens next time.
        banner.m_MaximizeButton.SimulateClick();
        rig.Run(0.2f);

        Assert.Equal([false], open.Minimized);
        Assert.Equal(!atOnce, rig.Machine.GetInChildren<SplitMinimizedLevelUpScreen>() != null);
        // Brings the total to 1.45 s, by which time the Brackmere banner has gone as well.
        rig.Run(1.2f);
        Assert.Null(rig.Machine.GetInChildren<SplitLevelUpScreenManager>(includeInactive: true));
    }

    [Fact]
    public void A_second_banner_waits_for_the_first_and_the_Lindqual_banner_shows_the_unlocked_bet()
    {
        using var rig = Rig("lindqual");
        var level = Level(true);
        Open(rig, level, 100, autoSpin: false, minimized: true);
        Open(rig, level + 1, 200, autoSpin: false, minimized: true);
        // The waiting banner is inactive, so includeInactive is needed to see it; ToList keeps
        // hold of both after the first one closes.
        var banners = rig.Machine.GetAllInChildren<LindqualMinimizedLevelUpScreen>(includeInactive: true).ToList();

        Assert.Equal([true, false], banners.Select(b => b.Object.ActiveSelf));
        Assert.True(banners[0].betUnlockObject!.ActiveSelf);
        Assert.Equal(LevelComponent.getMaxBetForLevel(level).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Text(banners[0].newBetTextObject));
        // Long enough for the first Lindqual banner to run out, and short enough that the second
        // is still on show.
        rig.Run(3.6f);
        Assert.True(banners[1].Object.ActiveSelf);
        Assert.Equal("200", Text(banners[1].coinsTextObject));
    }

    private static PlayerScreensRig Rig(string skin)
    {
        var rig = new PlayerScreensRig();
        // Registered under the usual level-up template name but with the rig's machine tag, so
        // opening a level-up on that machine builds this skin. Any name other than "brackmere"
        // gives Lindqual.
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, skin == "brackmere"
            ? () => SplitLevelUpTemplates.Build<BrackmereLevelUpScreenMananger, BrackmereLevelUpScreen, BrackmereMinimizedLevelUpScreen>("#1f6a4a", "#06261a")
            : () => SplitLevelUpTemplates.Build<LindqualLevelUpScreenMananger, LindqualLevelUpScreen, LindqualMinimizedLevelUpScreen>("#2a6aa8", "#081c3a"), PlayerScreensRig.TAG);
        return rig;
    }

    private static (Func<int> Closed, List<bool> Minimized) Open(PlayerScreensRig rig, int level, long bonus, bool autoSpin, bool minimized)
    {
        var closed = 0;
        var reported = new List<bool>();
        // Unlike the rig's OpenLevelUp, this passes on the choice between full screen and banner.
        LevelUpScreens.Open(rig.Settings, rig.Hud, level, bonus, () => closed++, autoSpin, minimized, reported.Add, rig.Machine, false);
        // 0.05 s is exactly one frame, so tests see the screen already started and must count that
        // frame in their timings.
        rig.Run(0.05f);
        return (() => closed, reported);
    }

    private static string? Text(SceneObject? holder) => LevelUpTexts.LabelOf(holder)?.Text;

    /// <summary>
    /// Picks a level from the loaded settings so that the tests don't depend on particular unlock
    /// levels. With unlocks it takes the lowest unlocking level above 1, otherwise the first level
    /// from 2 that unlocks nothing; First throws if there is none. Callers create the rig
    /// beforehand.
    /// </summary>
    private static int Level(bool unlocks) =>
        unlocks
            ? AppSettingsManager.Instance.CompleteBetUnlockSortedDictionary.Select(p => p.Key).First(l => l > 1)
            : Enumerable.Range(2, 1000).First(l => !LevelComponent.hasBetUnlock(l));
}
