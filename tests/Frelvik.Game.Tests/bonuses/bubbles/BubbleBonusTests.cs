/*
 * Checks the bubble game's rules, first the pure functions for clock text, size, special items and
 * columns, then whole games on a BubbleRig. A rig test places bubbles at chosen points, presses
 * them by the button or by bubbleClick, lets game time pass with Run and reads score, counters and
 * labels. Delays are pinned by checking shortly before and shortly after the expected moment, so
 * the order and length of the Run calls are part of each test.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Bubbles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.Bubbles;

/// <summary>
/// The bubble game on a rig built in code: presses and lives, disguised special items, gem combos,
/// bomb blasts (pop, push, spare), sand clocks holding the clock, auto-play, the draws and the end.
/// Test bubbles sit far above the pile so the random replacements never reach them.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BubbleBonusTests
{
    [Theory]
    [InlineData(30, "00:30")]
    [InlineData(10, "00:10")]
    [InlineData(9, "00:09")]
    [InlineData(0, "00:00")]
    public void The_clock_shows_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, BubbleBonusController.timeToStr(seconds));

    /// <summary>
    /// The middle choice owns both of its edges: 30 and 9 give 1, while 31 and 8 fall to its
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(31, 0)]
    [InlineData(30, 1)]
    [InlineData(9, 1)]
    [InlineData(8, 2)]
    [InlineData(0, 2)]
    public void The_size_draw_splits_at_30_and_9(int r, int choice) => Assert.Equal(choice, BubbleSpawner.BiasedChoiceOf(r));

    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, -1)]
    [InlineData(2, -2)]
    [InlineData(4, -2)]
    [InlineData(5, 1)]
    [InlineData(99, 1)]
    public void The_special_draw_gives_gems_clocks_and_bombs_on_the_lowest_numbers(int r, int item) =>
        Assert.Equal(item, BubbleSpawner.SpecialItemOf(r));

    /// <summary>
    /// 139.9 / 70 is 1.99, cut to 1, which gives 70. Rounding down instead would send −69.9 to −70,
    /// so column 0 takes in x from both sides of the centre.
    /// </summary>
    [Theory]
    [InlineData(139.9f, 70)]
    [InlineData(69.9f, 0)]
    [InlineData(-69.9f, 0)]
    [InlineData(-139.9f, -70)]
    [InlineData(380f, 350)]
    public void A_bubble_column_is_truncated_towards_zero_to_a_multiple_of_70(float x, int column) =>
        Assert.Equal(column, BubbleSpawner.ColumnOf(x));

    [Fact]
    public void A_bubble_with_two_lives_pops_on_the_second_press_and_scores_once()
    {
        using var rig = new BubbleRig(life: 2);
        var bubble = rig.Place(5, 0f, 3000f);

        bubble.popButton!.SimulateClick();
        Assert.False(bubble.HasPopped);
        Assert.Equal(0, rig.Bonus.score);

        bubble.popButton.SimulateClick();
        // A press on a bubble already popped must change nothing: the score stays 3 and does not
        // become 6.
        bubble.bubbleClick();
        Assert.True(bubble.HasPopped);
        Assert.Equal(3, rig.Bonus.score);
        Assert.Equal("3", rig.Win.Text);
        Assert.DoesNotContain(bubble, rig.Bonus.bubbleList);
    }

    // A special item is disguised until pressed, shows itself on the first press and acts only at 0.
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 0)]
    public void A_gem_shows_on_its_first_press_and_pays_when_its_life_reaches_0(int life, int afterFirstPress)
    {
        using var rig = new BubbleRig(life: life);
        var gem = rig.Place(BubbleRig.Gem, 0f, 3000f);
        var art = gem.Object.GetInChildren<SpriteView>()!;
        Assert.Matches("^bubble-[1-4]-hd$", art.Sprite);

        gem.bubbleClick();
        Assert.Equal("gem-hd", art.Sprite);
        Assert.Equal(afterFirstPress, rig.Bonus.score);

        // With one life the gem has already paid, so this press must add nothing; with two lives
        // this is the press that pays.
        gem.bubbleClick();
        Assert.Equal(50, rig.Bonus.score);
    }

    /// <summary>
    /// Gems pay 50 each. Three give 150; the fourth gives 200 plus a combo of 50, so 250, and
    /// resets the counter; the fifth makes 300 and counts as 1.
    /// </summary>
    [Theory]
    [InlineData(3, 150, 3)]
    [InlineData(4, 250, 0)]
    [InlineData(5, 300, 1)]
    public void The_fourth_gem_also_pays_the_gem_combo_and_the_count_starts_again(int gems, int score, int counter)
    {
        using var rig = new BubbleRig();
        for (var i = 0; i < gems; i++)
        {
            rig.Place(BubbleRig.Gem, 100f * i, 3000f).bubbleClick();
        }

        Assert.Equal(score, rig.Bonus.score);
        Assert.Equal(counter, rig.Bonus.gemCounter);
    }

    [Fact]
    public void A_bomb_pops_what_is_under_130_away_pushes_what_is_under_230_and_spares_bombs_and_clocks()
    {
        // Offsets are chosen to hit the limits exactly. The gem is 129 away and pops; (78, 104) is
        // 130 away and is pushed; (−137.4, −183.2) is 229 away and still pushed; (−138, 184) is
        // 230 away and left alone.
        using var rig = new BubbleRig();
        var bomb = rig.Place(BubbleRig.Bomb, 0f, 3000f);
        var near = rig.Place(0, 0f, 3100f);
        var gem = rig.Place(BubbleRig.Gem, 129f, 3000f);
        var otherBomb = rig.Place(BubbleRig.Bomb, -100f, 3000f);
        var clock = rig.Place(BubbleRig.SandClock, 0f, 2900f);
        var pushed = rig.Place(4, 78f, 3104f);
        var pushedFar = rig.Place(5, -137.4f, 2816.8f);
        var beyond = rig.Place(0, -138f, 3184f);

        bomb.bubbleClick();
        // The blast comes about two seconds after the press: nothing at 1.9 s, done by 2.1 s.
        rig.Run(1.9);
        Assert.False(near.HasPopped);
        rig.Run(0.2);

        Assert.True(near.HasPopped);
        Assert.True(gem.HasPopped);
        // 50 for the gem and 1 for the plain bubble. A gem popped by a blast also counts towards
        // the gem combo.
        Assert.Equal(51, rig.Bonus.score);
        Assert.Equal(1, rig.Bonus.gemCounter);
        foreach (var spared in new[] { otherBomb, clock, beyond })
        {
            Assert.False(spared.HasPopped);
            Assert.Equal(Vector2.Zero, spared.Object.Get<RigidBody2D>()!.Velocity);
        }

        foreach (var away in new[] { pushed, pushedFar })
        {
            Assert.False(away.HasPopped);
            // The velocity must point away from the bomb, whichever side the bubble is on.
            var outward = Vector2.Normalize(away.Centre - bomb.Centre);
            Assert.True(Vector2.Dot(away.Object.Get<RigidBody2D>()!.Velocity, outward) > 1f);
        }

        // The bomb itself pops a little after its blast and pays nothing.
        rig.Run(0.3);
        Assert.True(bomb.HasPopped);
        Assert.Equal(51, rig.Bonus.score);
    }

    [Fact]
    public void A_bubble_caught_by_two_blasts_in_one_frame_pays_and_is_replaced_once()
    {
        using var rig = new BubbleRig();
        var left = rig.Place(BubbleRig.Bomb, 0f, 3000f);
        var right = rig.Place(BubbleRig.Bomb, 150f, 3000f);
        // 75 from either bomb, so it is inside both popping ranges when they go off together.
        var between = rig.Place(5, 75f, 3000f);
        var count = rig.Bonus.bubbleList.Count;

        left.bubbleClick();
        right.bubbleClick();
        rig.Run(2.5);

        Assert.True(between.HasPopped);
        Assert.Equal(3, rig.Bonus.score);
        // Both bombs and the bubble between them are gone and each was replaced once, so the count
        // is as before; a double replacement would leave one more.
        Assert.Equal(count, rig.Bonus.bubbleList.Count);
        Assert.Equal(2, rig.Bonus.bombCounter);
    }

    [Fact]
    public void Two_sand_clocks_hold_the_clock_until_five_seconds_after_the_second_started()
    {
        using var rig = new BubbleRig();
        rig.Bonus.OnPlay();
        rig.Host.RunFrames(1);
        Assert.Equal("00:29", rig.Time.Text);
        rig.Run(0.5);
        rig.Place(BubbleRig.SandClock, 0f, 3000f).bubbleClick();
        rig.Run(1.0);
        var second = rig.Place(BubbleRig.SandClock, 100f, 3000f);
        second.bubbleClick();
        Assert.Equal(2, rig.Bonus.timePauseCount);

        // Times since play: the clocks are pressed at about 0.5 and 1.5 s and hold for 5 s each.
        // At 5.7 s the first has let go, at 6.6 s the second has too, and by 7.1 s the clock has
        // moved on to 28.
        rig.Run(4.2);
        Assert.Equal(1, rig.Bonus.timePauseCount);
        Assert.Equal(29, rig.Bonus.time);
        rig.Run(0.9);
        Assert.Equal(0, rig.Bonus.timePauseCount);
        Assert.True(second.HasPopped);
        Assert.Equal(29, rig.Bonus.time);
        rig.Run(0.5);
        Assert.Equal(28, rig.Bonus.time);
        Assert.Equal(0, rig.Bonus.score);
        Assert.Equal(2, rig.Bonus.timeCounter);
    }

    [Fact]
    public void In_auto_play_presses_do_nothing_and_nothing_above_750_is_pressed()
    {
        using var rig = new BubbleRig();
        rig.Spawner.bubbleAutomaticRounds = 2;
        rig.Bonus.OnAutoPlay();
        // At 700 it is below the 750 limit, so it is auto-play and not the height that makes the
        // press do nothing.
        var pressed = rig.Place(0, 0f, 700f);
        pressed.popButton!.SimulateClick();
        Assert.False(pressed.HasPopped);
        var high = rig.Place(BubbleRig.Gem, 300f, 760f);

        rig.Run(20);

        Assert.False(high.HasPopped);
        // Since presses by hand are refused, any score here comes from auto-play's own presses.
        Assert.True(rig.Bonus.score > 0);
        Assert.NotNull(rig.Bonus.Object.Get<BubbleBonusAutoPlay>());
    }

    [Theory]
    [InlineData(30.5, false)]
    [InlineData(31.2, true)]
    public void The_game_ends_one_second_after_the_clock_reaches_0_with_its_own_score_once(double seconds, bool ended)
    {
        using var rig = new BubbleRig();
        rig.Bonus.OnPlay();
        rig.Place(BubbleRig.Gem, 0f, 3000f).bubbleClick();
        rig.Run(seconds);

        // At 30.5 s the clock shows 00:00 but the callback has not come; by 31.2 s it has. The two
        // further seconds below show that it comes once.
        Assert.Equal(ended ? [50L] : [], rig.Ends);
        Assert.Equal("00:00", rig.Time.Text);
        rig.Run(2);
        Assert.Equal([50L], rig.Ends);
    }

    [Fact]
    public void Five_bombs_pay_the_bomb_combo_and_its_banner_fades_after_two_seconds()
    {
        using var rig = new BubbleRig();
        // Spaced 300 apart, beyond the 230 reach of a blast, so no bomb affects another. Bombs pay
        // nothing themselves, so the 50 is all combo.
        var bombs = Enumerable.Range(0, 5).Select(i => rig.Place(BubbleRig.Bomb, -600f + (300f * i), 3000f)).ToList();
        bombs.ForEach(b => b.bubbleClick());

        rig.Run(2.5);
        Assert.Equal(50, rig.Bonus.score);
        Assert.Equal(0, rig.Bonus.bombCounter);
        Assert.Equal(("BOMB MASTER", "+50"), (rig.ComboName.Text, rig.ComboWin.Text));
        Assert.True(rig.Bonus.comboLabel!.ActiveSelf);

        rig.Run(1.9);
        Assert.True(rig.Bonus.comboLabel.ActiveSelf);
        rig.Run(1.2);
        Assert.False(rig.Bonus.comboLabel.ActiveSelf);
        // Fading lowers the label's alpha, so it must be back at 1 once hidden or the next banner
        // would be invisible.
        Assert.Equal(1f, rig.ComboName.Color.A);
        Assert.Equal(0, rig.Bonus.comboCount);
    }

    [Fact]
    public void The_fill_makes_19_rounds_of_5_to_9_bubbles_then_stops()
    {
        using var rig = new BubbleRig();
        rig.Bonus.OnPlay();
        rig.Run(4.2);

        var bubbles = rig.Bonus.bubbleList;
        // Between 95 and 171 bubbles, as each round adds 5 to 9.
        Assert.InRange(bubbles.Count, 19 * 5, 19 * 9);
        Assert.Equal(950f, rig.Spawner.spawnPoint!.LocalPosition.Y);
        Assert.Equal(950, rig.Spawner.bubbleSpawnCurrentHeight);
        // No routine left means that the fill has finished, not just paused between rounds.
        Assert.Null(rig.Spawner.spawnRoutine);
        // In C# the remainder of a negative multiple is also 0, so this holds for columns left of
        // the centre too.
        Assert.Equal(0, rig.Spawner.posX % 70);
        Assert.InRange(rig.Spawner.posX, -350, 350);
        Assert.False(rig.Bonus.startLayer!.ActiveSelf);
    }
}
