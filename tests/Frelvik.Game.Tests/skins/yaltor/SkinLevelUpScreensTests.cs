/*
 * These tests open level-up screens on a `PlayerScreensRig`, press buttons through `SimulateClick`
 * and read back labels, row positions and the count of close callbacks. `Rig` registers a twin of
 * a base machine under the rig's tag, and the base tag decides which screen opens: the fan for
 * `fv_goldenlines`, the clouds for `fv_goldpots`, the rhino for `fv_jaguarways`. `Register` then
 * puts another skin's screen in place of the rhino's, so it has to run before `OpenLevelUp`.
 * `Level` finds a level with or without a bet unlock in the live settings, so no test depends on a
 * fixed level table.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Tests.PlayerScreens;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Skins.Yaltor;

/// <summary>The sibling skins' level-up screens: the Yaltor fan and clouds, the rhino's, and the plainer Durmast, Savrine, Pellidor and Nimbrel screens.</summary>
[Collection(GameStatics.Name)]
public sealed class SkinLevelUpScreensTests
{
    /// <summary>
    /// Timeline in seconds since opening: at 0.5 the clicks come too early and must be lost, at 0.8
    /// the screen-wide button is still inactive, at 1.5 it is active and the fan has started. Only
    /// then does a click count.
    /// </summary>
    [Fact]
    public void The_fan_screen_ignores_the_screen_until_the_fan_has_opened_sweeps_once_and_closes_once()
    {
        using var rig = Rig("fv_goldenlines");
        var (closed, _) = rig.OpenLevelUp(12, 24_000);
        rig.Run(0.5f);
        var screen = rig.Machine.GetInChildren<YaltorLevelUpScreen>()!;
        Assert.Equal("LEVEL 12", Text(screen.levelTextObject));
        Assert.Equal("24,000", Text(screen.rewardTextObject));
        Assert.Equal(string.Empty, Text(screen.collectBonusTextObject));

        // All three ways to close are tried, collect twice, so that an input missed by the opening
        // guard would show up in the `closed()` count below.
        screen.screenButton!.SimulateClick();
        screen.collectButton!.SimulateClick();
        screen.closeButton!.SimulateClick();
        screen.collectButton.SimulateClick();
        rig.Run(0.3f);
        Assert.False(screen.screenButton.Object.ActiveSelf);
        rig.Run(0.7f);
        Assert.True(screen.screenButton.Object.ActiveSelf);
        Assert.True(screen.FanStarted);
        Assert.Equal(0, closed());

        // Two clicks with no frame between them: the second arrives while the first is still
        // closing the screen and must not run the callback again.
        screen.screenButton.SimulateClick();
        screen.screenButton.SimulateClick();
        rig.Run(1.5f);
        Assert.Equal(1, closed());
        Assert.Null(rig.Machine.GetInChildren<YaltorLevelUpScreen>());
    }

    // whether the level unlocks a bet
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fan_screen_without_a_bet_unlock_hides_the_bet_row_and_moves_the_other_rows_to_their_places(bool unlocks)
    {
        // Runs once per flag. The title describes the `false` case; the `true` case is the
        // control, where the bet row stays and the reward row keeps its own place.
        using var rig = Rig("fv_goldenlines");
        var level = Level(unlocks);
        rig.OpenLevelUp(level, 5_000);
        // Looked up with inactive objects included because no frame has run since the screen was
        // opened.
        var screen = rig.Machine.GetInChildren<YaltorLevelUpScreen>(includeInactive: true)!;
        // The fields point at the text holders, but what is hidden or moved is the whole row,
        // which is the parent of the label's object.
        var betRow = LevelUpTexts.LabelOf(screen.betUnlockedTextObject)!.Object.Parent!;
        var rewardRow = LevelUpTexts.LabelOf(screen.rewardTextObject)!.Object.Parent!;

        Assert.Equal(unlocks, betRow.ActiveSelf);
        // The reward row sits exactly on its placeholder only when the bet row is gone, so the
        // comparison has to be false when a bet unlocks.
        Assert.Equal(!unlocks, rewardRow.Position == screen.rewardPlaceHolder!.Position);
        if (unlocks)
        {
            Assert.Equal(LevelComponent.getMaxBetForLevel(level).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Text(screen.betUnlockedTextObject));
        }
    }

    // level unlocks a bet, the machine hides new bets, the bet line shows
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_cloud_screen_drops_the_bet_line_when_no_bet_unlocks_or_the_machine_hides_it_and_moves_the_rewards_down(bool unlocks, bool hideNewBet, bool shows)
    {
        // `hideNewBet` only matters for a level that unlocks a bet, hence three rows instead of
        // four: shown, hidden by the machine, and nothing to show.
        using var rig = Rig("fv_goldpots");
        // Opened through `LevelUpScreens` directly because the last argument, `hideNewBet`, is
        // what the rows vary.
        LevelUpScreens.Open(rig.Settings, rig.Hud, Level(unlocks), 7_000, null, false, false, null, rig.Machine, hideNewBet);
        var screen = rig.Machine.GetInChildren<YaltorLevelUpCloudsScreen>(includeInactive: true)!;
        var rewards = screen.rewardsContainer!.LocalPosition;

        Assert.Equal(shows, screen.betUnlockObject!.ActiveSelf);
        // The rewards container rests at -40 with the bet line and 50 lower, at -90, without it.
        // The last argument is a tolerance of 2 units, not a number of decimals.
        Assert.Equal(shows ? -40f : -40f - 50f, rewards.Y, 2f);
        Assert.Equal("7,000", Text(screen.coinsTextObject));
    }

    /// <summary>
    /// The cloud animator's speed tells the phases apart: 0 right after opening, 1 once the clouds
    /// play, `FAST_SPEED` after the first tap. That first tap is used up by the speed-up, so a
    /// close needs another.
    /// </summary>
    [Fact]
    public void A_tap_during_the_clouds_only_speeds_them_up_and_the_next_one_closes()
    {
        using var rig = Rig("fv_goldpots");
        var (closed, _) = rig.OpenLevelUp(25, 150_000);
        var screen = rig.Machine.GetInChildren<YaltorLevelUpCloudsScreen>()!;
        Assert.Equal(0f, screen.cloudAnimator!.Speed);
        rig.Run(0.5f);
        Assert.Equal(1f, screen.cloudAnimator.Speed);

        screen.collectButton!.SimulateClick();
        rig.Run(0.1f);
        Assert.Equal(YaltorLevelUpCloudsScreen.FAST_SPEED, screen.cloudAnimator.Speed);
        Assert.Equal(0, closed());
        // Two different buttons are pressed in a row, yet the close callback may run only once.
        screen.screenButton!.SimulateClick();
        screen.closeButton!.SimulateClick();
        rig.Run(1.5f);

        Assert.Equal(1, closed());
    }

    // screen kind, level 1000 as it reads
    [Theory]
    [InlineData("rhino", "1,000")]
    [InlineData("durmast", "1000")]
    [InlineData("savrine", "1000")]
    [InlineData("pellidor", "1000")]
    public void The_rhino_groups_its_level_and_the_other_skins_write_plain_digits(string kind, string level)
    {
        // `fv_jaguarways` brings the rhino screen; `Register` leaves it alone for "rhino" and
        // replaces it for the other kinds.
        using var rig = Rig("fv_jaguarways");
        Register(rig, kind);
        // Level 1,000 is the smallest number in which a group separator can appear, so it shows
        // the difference between the skins. The coins are grouped in all of them.
        var (closed, _) = rig.OpenLevelUp(1_000, 1_234_567);
        rig.Run(0.5f);
        var screen = rig.Machine.GetInChildren<AbstarctLevelUpScreen>()!;
        // The rhino screen does not share `SkinLevelUpScreen`'s fields: its coins are in
        // `rewardTextObject`, the others' in `coinsTextObject`.
        var (levelText, coins) = screen switch
        {
            RhinoLevelUpScreen rhino => (rhino.levelTextObject, rhino.rewardTextObject),
            SkinLevelUpScreen skin => (skin.levelTextObject, skin.coinsTextObject),
            _ => (null, null),
        };

        Assert.Equal(level, Text(levelText));
        Assert.Equal("1,234,567", Text(coins));
        // Tapped twice before any frame runs, to prove that a repeated tap still gives one close.
        Tap(screen);
        Tap(screen);
        rig.Run(1.5f);
        Assert.Equal(1, closed());
    }

    /// <summary>
    /// Two skins share one rig here. The Durmast screen has to be closed before the Nimbrel one is
    /// opened in its place.
    /// </summary>
    [Fact]
    public void The_Durmast_back_key_collects_and_Nimbrel_triggers_its_show_by_the_bet_reward()
    {
        using var rig = Rig("fv_jaguarways");
        Register(rig, "durmast");
        var (closed, _) = rig.OpenLevelUp(Level(false), 100);
        rig.Run(0.5f);
        // True means that the top screen took the back key. The close callback is then counted
        // after 1.5 seconds, as it is for a button press.
        Assert.True(ScreenManager.sharedManager.CloseTopScreenByBackButton());
        rig.Run(1.5f);
        Assert.Equal(1, closed());

        // Registers the same template name and tag a second time; the next open must build this
        // later one.
        Register(rig, "nimbrel");
        rig.OpenLevelUp(Level(true), 100);
        var nimbrel = rig.Machine.GetInChildren<NimbrelLevelUpScreen>()!;
        Assert.True(nimbrel.HasBetReward);
        // The level opened is above 1, yet the label reads "0", because this skin does not write
        // the level. The next test checks that the label stays hidden.
        Assert.Equal("0", Text(nimbrel.levelTextObject));
    }

    /// <summary>
    /// Visibility is read with `ActiveInHierarchy`, which is also false when a parent is switched
    /// off, so it does not matter at which depth the skin hides an object.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_Nimbrel_screen_shows_the_new_bet_only_with_a_bet_reward_and_neither_a_level_nor_an_x(bool unlocks)
    {
        using var rig = Rig("fv_jaguarways");
        Register(rig, "nimbrel");
        var level = Level(unlocks);
        rig.OpenLevelUp(level, 100);
        rig.Run(0.5f);
        var nimbrel = rig.Machine.GetInChildren<NimbrelLevelUpScreen>()!;
        Assert.Equal(unlocks, nimbrel.betUnlockObject!.ActiveInHierarchy);
        if (unlocks)
        {
            // Formatted with `Tools.getNumericFormatString`, unlike the fan screen's bet, which is
            // compared with plain "N0" grouping.
            Assert.Equal(Tools.getNumericFormatString(LevelComponent.getMaxBetForLevel(level)), Text(nimbrel.betTextObject));
        }

        // The level is not written and only COLLECT closes the screen: neither a "0" nor a dead X shows.
        Assert.False(nimbrel.levelTextObject!.ActiveInHierarchy);
        Assert.Null(nimbrel.closeButton);
    }

    /// <summary>
    /// Builds the rig and dresses its machine as a twin of `baseTag`. The caller owns the result
    /// and must dispose it.
    /// </summary>
    private static PlayerScreensRig Rig(string baseTag)
    {
        var rig = new PlayerScreensRig();
        YaltorMachineTemplates.RegisterTwin(rig.Engine, PlayerScreensRig.TAG, baseTag);
        return rig;
    }

    /// <summary>
    /// Chooses the level-up screen for later opens. "rhino" returns early since the twin of
    /// `fv_jaguarways` already has it, and any name not listed falls through to Nimbrel.
    /// </summary>
    private static void Register(PlayerScreensRig rig, string kind)
    {
        if (kind == "rhino")
        {
            return;
        }

        // The switch yields a factory, not a screen, so each kind is only built when the template
        // is instantiated.
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, kind switch
        {
            "durmast" => () => SkinLevelUpTemplates.Build<DurmastSlotsLevelUp>("#2a4a8a", "#0a1a3a"),
            "savrine" => () => SkinLevelUpTemplates.Build<SavrineLevelUp>("#8a2a6a", "#2a0a2a"),
            "pellidor" => () => SkinLevelUpTemplates.Build<PellidorLevelUpScreen>("#2a7a5a", "#0a2a1a"),
            _ => () => SkinLevelUpTemplates.Build<NimbrelLevelUpScreen>("#7a5a1a", "#2a1a0a"),
        }, PlayerScreensRig.TAG);
    }

    /// <summary>
    /// Presses the button that ends each family's screen: close for the rhino, collect for the
    /// `SkinLevelUpScreen` ones.
    /// </summary>
    private static void Tap(AbstarctLevelUpScreen screen)
    {
        switch (screen)
        {
            case RhinoLevelUpScreen rhino:
                rhino.closeButton!.SimulateClick();
                break;
            case SkinLevelUpScreen skin:
                skin.collectButton!.SimulateClick();
                break;
        }
    }

    /// <summary>
    /// Gives the text of the holder's label, or null when `LabelOf` finds none.
    /// </summary>
    private static string? Text(Frelvik.Platform.Core.SceneObject? holder) => LevelUpTexts.LabelOf(holder)?.Text;

    /// <summary>
    /// Returns the first level above 1 that unlocks a bet, or the first from 2 to 1001 that does
    /// not. `First` throws if the settings contain no such level, so a changed table fails loudly
    /// here.
    /// </summary>
    private static int Level(bool unlocks) =>
        unlocks
            ? AppSettingsManager.Instance.CompleteBetUnlockSortedDictionary.Select(p => p.Key).First(l => l > 1)
            : Enumerable.Range(2, 1000).First(l => !LevelComponent.hasBetUnlock(l));
}
