/*
 * Checks what the moon bar's displayer does on screen with the wins handed to it, on the wolf
 * machine's own reels. Each test builds a look rig, passes wins through Show and reads the
 * displayer's state after a set number of 0.05 second frames. Show tells whether a win ended
 * inside the call, and the rig's Ends list keeps the amount and time of those that end later. A
 * win before the lines carries moons and the bar, while one before the spin's end carries the
 * wolves.
 */
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.ThemedBars.NightOfTheWolf;

/// <summary>The moon bar's look on the wolf machine's reels: moons, the bar, the cut-scene and picking game, the wolves, and the fallbacks.</summary>
[Collection(GameStatics.Name)]
public sealed class NightOfTheWolfDisplayTests
{
    [Fact]
    public void A_spin_without_moons_ends_its_win_at_once_and_one_with_moons_a_frame_later_while_the_labels_fly()
    {
        using var rig = new NightOfTheWolfLookRig();
        // With no moon to fly, the callback runs inside the call and Show returns true.
        Assert.True(rig.Show(NightOfTheWolfLookRig.Win(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, new())));

        var moons = new[] { rig.Moon(0, 0, 2.5), rig.Moon(2, 1, 2.5), rig.Moon(4, 2, 2.5) };
        Assert.All(moons, m => Assert.Equal("2.50", m.valueLayer!.GetInChildren<TextLabel>()!.Text));
        // The moons delay the end, so Show returns false here and the second end appears only
        // after the next frame. The labels are still flying by then.
        Assert.False(rig.Show(NightOfTheWolfLookRig.Win(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, new() { collectValue = 7.5f, barProgression = 3 }, moons)));
        rig.Host.RunFrames(1);
        Assert.Equal([0L, 0L], rig.Ends.Select(e => e.Amount));

        // One and a half seconds let the labels reach the bar.
        rig.Host.RunFrames(30);
        var end = rig.Displayer.particlesEndPoint!.Position;
        Assert.Equal(3, rig.Displayer.itemsToDestroyOnNextSpin.Count);
        Assert.All(moons, m =>
        {
            // Each label has left its symbol for the displayer's own object, and its sprites have
            // faded out at the end point. The displayer keeps the three in its list of items to
            // destroy on the next spin.
            Assert.Equal(rig.Displayer.Object, m.valueLayer!.Parent);
            Assert.InRange(Math.Abs(m.valueLayer.Position.X - end.X), 0f, 1f);
            Assert.All(m.valueLayer.GetAllInChildren<SpriteView>(), s => Assert.Equal(0f, s.Tint.A));
        });
        Assert.Equal("7.50", rig.Displayer.barValueText!.Text);
        // A full bar is 100 moons, so three fill 0.03 of it.
        Assert.Equal(0.03f, rig.Displayer.BarValue, 3);
    }

    /// <summary>
    /// 150 moons would be 1.5 bars and are cut to 1, while 40 give 0.4. From a thousand coins up
    /// the decimals go and a thousands separator comes in, so 1234.4 reads 1,234.
    /// </summary>
    [Theory]
    [InlineData(150, 999.5f, 1f, "999.50")]
    [InlineData(40, 1234.4f, 0.4f, "1,234")]
    public void The_bar_shows_at_most_full_and_its_coins_in_two_decimals_below_a_thousand(int moons, float coins, float fill, string text)
    {
        using var rig = new NightOfTheWolfLookRig();

        rig.Displayer.setBarProgression(new NightOfTheWolfSideExperienceResultData { barProgression = moons, collectValue = coins });
        rig.Host.RunFrames(40);

        Assert.Equal(fill, rig.Displayer.BarValue, 3);
        Assert.Equal(text, rig.Displayer.barValueText!.Text);
    }

    [Fact]
    public void A_filled_bar_plays_the_four_sliced_wolf_for_six_point_two_seconds_and_its_win_ends_when_the_picking_screen_closes()
    {
        using var rig = new NightOfTheWolfLookRig();
        var record = new NightOfTheWolfSideExperienceResultData { barProgression = 101, collectValue = 250.75f, spinReward = 251, numberOfPicks = 2, pickingMultiplier = 3 };
        // The bar is set full with its coins beforehand, so that its emptying after the game can
        // be seen.
        rig.Displayer.BarCoinValue = 250.75f;
        rig.Displayer.BarValue = 1f;
        var start = rig.Engine.Time.Time;

        Assert.False(rig.Show(NightOfTheWolfLookRig.Win(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, record)));
        rig.Host.RunUntil(() => rig.Displayer.OpenPickingScreen is not null, 400);

        var opened = rig.Engine.Time.Time - start;
        // 1.5 + 4 × 0.3 + 2 + 1.5 seconds; each of its seven waits may end up to a frame late.
        Assert.InRange(opened, 6.2, 6.2 + (8 * NightOfTheWolfLookRig.Frame));
        // The opened picking screen does not end the win; closing it does.
        Assert.Empty(rig.Ends);
        var screen = rig.Displayer.OpenPickingScreen!;
        var game = screen.Get<Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking.NightOfTheWolfPickingGame>()!;
        Assert.Equal(("251", 3, 2), (game.collectedScore!.Text, game.totalMultiplierValue, game.clicksArray.Length));

        screen.Get<Screen>()!.CallOnClose();
        // The win ends with the coins times the picking multiplier, 251 × 3 = 753, as soon as the
        // screen reports its close.
        Assert.Equal([753L], rig.Ends.Select(e => e.Amount));
        // The coins drop to zero at once but the fill drains over time: it is still above zero
        // after 1.5 seconds and empty after 3.5.
        Assert.Equal(0f, rig.Displayer.BarCoinValue);
        rig.Host.RunFrames(30);
        Assert.True(rig.Displayer.BarValue > 0f);
        rig.Host.RunFrames(40);
        Assert.Equal(0f, rig.Displayer.BarValue);
        Assert.Single(rig.Ends);
    }

    [Fact]
    public void Without_the_picking_game_the_filled_bar_is_logged_with_its_machine_and_its_win_ends_at_once_with_its_coins()
    {
        // The rig registers its templates under the wolf machine's tag and then gives the settings
        // this other tag, so no picking game is found for the machine.
        using var rig = new NightOfTheWolfLookRig("fv_nowolves");
        var record = new NightOfTheWolfSideExperienceResultData { barProgression = 100, collectValue = 9f, spinReward = 10, numberOfPicks = 1, pickingMultiplier = 4 };

        rig.Show(NightOfTheWolfLookRig.Win(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, record));
        rig.Host.RunFrames(1);

        // The player still gets the full amount without the game: 10 × 4 = 40.
        Assert.Equal([40L], rig.Ends.Select(e => e.Amount));
        Assert.Contains(rig.Lines, l => l.Message.Contains("fv_nowolves", StringComparison.Ordinal) && l.Message.Contains("\"PickingBonus\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Wolf_wilds_stay_on_screen_through_the_free_spins_and_go_to_their_reels_on_the_last()
    {
        using var rig = new NightOfTheWolfLookRig();

        Assert.True(rig.Show(NightOfTheWolfLookRig.Win(SideExperienceWinPosition.BEFORE_SPIN_END, new(), rig.Wolf(0, 0), rig.Wolf(2, 1))));
        // A later free spin brings no new wolves, and the two already placed must survive it.
        Assert.True(rig.Show(NightOfTheWolfLookRig.Win(SideExperienceWinPosition.BEFORE_SPIN_END, new())));
        var wilds = rig.Displayer.wildToReelDict.Keys.ToList();
        Assert.Equal(2, wilds.Count);
        Assert.All(wilds, w => Assert.True(w.IsAlive && w.ActiveSelf));
        // Takes the second key to be the second wolf, the one on reel 2, row 1, and compares its
        // place to one decimal.
        Assert.Equal(rig.Reels[2].symbolList[1].getSymbolPosition().X, wilds[1].Position.X, 1);

        // The last free spin's flag is what empties the dictionary of wilds, not the lack of
        // wolves in the win.
        Assert.True(rig.Show(NightOfTheWolfLookRig.Win(SideExperienceWinPosition.BEFORE_SPIN_END, new() { isLastFreeSpin = true })));

        Assert.Empty(rig.Displayer.wildToReelDict);
        Assert.All(rig.Ends, e => Assert.Equal(0L, e.Amount));
    }

    [Fact]
    public void It_claims_every_win_and_ends_another_feature_s_at_once_with_nothing()
    {
        using var rig = new NightOfTheWolfLookRig();
        var other = new Frelvik.Game.Features.Wilds.ScatterToStickyWild.ScatterToStickyWildSideExperienceWin([], new());

        Assert.True(rig.Displayer.hasSideExperienceToDisplay(other));
        // Called on the displayer directly, because the rig's Show takes only the moon bar's own
        // wins.
        rig.Displayer.DisplaySideExperience(other, false, amount => rig.Ends.Add((amount, 0)));

        Assert.Equal([0L], rig.Ends.Select(e => e.Amount));
        Assert.Equal(WIN_TYPE.SIDE_EXPERIENCE, other.getWinType());
    }
}
