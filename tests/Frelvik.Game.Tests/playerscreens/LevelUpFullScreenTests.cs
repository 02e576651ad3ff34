/*
 * Opens the two full-size level-up screens in a PlayerScreensRig and checks their texts, the bonus
 * count and the closing. Each test registers a template builder under the rig's tag before it
 * calls OpenLevelUp, and that builder decides which screen component appears under rig.Machine.
 * Frelvik builds the plain screen with or without its text objects, and LevelWhereBetUnlock looks
 * up a level that fits the case, so the tests name no fixed unlock level. The closed counter tells
 * a finished count from a closed screen.
 */
using System.Globalization;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.PlayerScreens;

/// <summary>
/// The two full level-up looks: the default screen counts its bonus for 3 s (a tap only completes the
/// count, the next one closes), shows the level in plain digits and the new maximum bet only on a bet
/// unlock; the product's plain screen writes only the texts it has. Each calls back once, after closing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LevelUpFullScreenTests
{
    [Fact]
    public void The_default_screen_counts_for_three_seconds_a_tap_completes_the_count_and_the_next_closes_it_once()
    {
        using var rig = new PlayerScreensRig();
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, LevelUpTemplates.BuildDefault, PlayerScreensRig.TAG);
        var (closed, _) = rig.OpenLevelUp(1234, 90_000);
        var screen = rig.Machine.GetInChildren<LevelUpScreen>()!;
        Assert.Equal("1234", screen.levelText!.Text);

        // Halfway through the count the amount must lie strictly between its ends, which rules out
        // both a count that has not started and one that has jumped to 90,000.
        rig.Run(1.5f);
        Assert.InRange(screen.displayedBonusAmountProp, 1, 89_999);
        screen.screenButton!.SimulateClick();
        rig.Run(0.5f);
        // Only 2 s have passed, so the full amount is due to the tap and not to the 3 s limit, and
        // the zero shows that this tap did not close the screen as well.
        Assert.Equal(("90,000", true, 0), (screen.bonusText!.Text, screen.animationCompleted, closed()));

        // Two clicks with no frame between them must still end in one callback.
        screen.closeButton!.SimulateClick();
        screen.closeButton.SimulateClick();
        rig.Run(2f);
        Assert.Equal(1, closed());
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void Left_alone_the_default_screen_finishes_its_count_at_three_seconds_and_waits_for_a_tap()
    {
        using var rig = new PlayerScreensRig();
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, LevelUpTemplates.BuildDefault, PlayerScreensRig.TAG);
        var (closed, _) = rig.OpenLevelUp(5, 3_000, autoSpin: true);
        var screen = rig.Machine.GetInChildren<LevelUpScreen>()!;

        // The checks at 2.9 s and 3.1 s bracket the end of the count.
        rig.Run(2.9f);
        Assert.False(screen.animationCompleted);
        rig.Run(0.2f);
        Assert.Equal(("3,000", true), (screen.bonusText!.Text, screen.animationCompleted));
        // Auto spin is on, yet even 20 s more must not close the screen without a tap.
        rig.Run(20f);
        Assert.Equal(0, closed());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_new_maximum_bet_shows_only_when_the_level_unlocks_a_bet(bool unlocks)
    {
        using var rig = new PlayerScreensRig();
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, LevelUpTemplates.BuildDefault, PlayerScreensRig.TAG);
        var level = LevelWhereBetUnlock(unlocks);

        rig.OpenLevelUp(level, 500);

        var bet = rig.Machine.GetInChildren<LevelUpScreen>()!.betUnlockedText!;
        Assert.Equal(unlocks, bet.Object.ActiveSelf);
        if (unlocks)
        {
            // The invariant culture fixes the comma as group separator, so 1000 reads 1,000
            // whatever the locale of the machine running the test.
            var max = LevelComponent.getMaxBetForLevel(level).ToString("N0", CultureInfo.InvariantCulture);
            Assert.Equal("NEW MAX BET - " + max + " PER LINE", bet.Text);
        }
    }

    /// <summary>
    /// In the last row a bet is unlocked but there is no text object to show it on; the screen must
    /// still open and close normally.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_products_plain_screen_writes_the_texts_it_has_and_the_bet_number_only_on_an_unlock(bool withTexts, bool unlocks)
    {
        using var rig = new PlayerScreensRig();
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => Frelvik(withTexts), PlayerScreensRig.TAG);
        var level = LevelWhereBetUnlock(unlocks);
        var (closed, _) = rig.OpenLevelUp(level, 12_500);
        var screen = rig.Machine.GetInChildren<FrelvikLevelUpScreen>()!;

        if (withTexts)
        {
            Assert.Equal((level.ToString(CultureInfo.InvariantCulture), "12,500"), (screen.levelText!.Text, screen.bonusText!.Text));
            // Only the numbers change: the coin's mark and the bet line's wording stay the template's.
            var texts = screen.Object.GetAllInChildren<Platform.Rendering.TextLabel>(includeInactive: true).Select(t => t.Text).ToList();
            Assert.Contains("$", texts);
            Assert.Contains("NEW MAX BET", texts);
            Assert.Equal(unlocks, screen.betUnlockedTextObject!.ActiveSelf);
            if (unlocks)
            {
                Assert.Equal(LevelComponent.getMaxBetForLevel(level).ToString("N0", CultureInfo.InvariantCulture), screen.betUnlockedText!.Text);
            }
        }
        else
        {
            // Clearing levelTextObject leaves levelText null too, and the opening has to get past
            // that.
            Assert.Null(screen.levelText);
        }

        rig.Run(1f);
        Assert.Equal(0, closed());
        // A second without a tap leaves the screen open. Then both buttons are clicked before
        // another frame runs, and only one close may be counted.
        screen.okButton!.SimulateClick();
        screen.closeButton!.SimulateClick();
        rig.Run(1.5f);
        Assert.Equal(1, closed());
    }

    /// <summary>
    /// The objects are cleared before the root is returned to the template's caller, so the screen
    /// is opened with them already missing.
    /// </summary>
    private static SceneObject Frelvik(bool withTexts)
    {
        var root = LevelUpTemplates.BuildFrelvik();
        if (!withTexts)
        {
            var screen = root.Get<FrelvikLevelUpScreen>()!;
            screen.levelTextObject = null;
            screen.bonusTextObject = null;
            screen.betUnlockedTextObject = null;
        }

        return root;
    }

    /// <summary>
    /// An unlock takes the first dictionary key above 1; otherwise the first level from 2 to 1001
    /// without an unlock is used. First throws when nothing fits, so settings with no suitable
    /// level fail the test instead of passing it unchecked.
    /// </summary>
    private static int LevelWhereBetUnlock(bool unlocks) =>
        unlocks
            ? AppSettingsManager.Instance.CompleteBetUnlockSortedDictionary.Select(p => p.Key).First(l => l > 1)
            : Enumerable.Range(2, 1000).First(l => !LevelComponent.hasBetUnlock(l));
}
