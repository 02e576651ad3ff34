/*
 * Plays the archery game through BowRig and checks ring scoring, the raccoon's turn, the tries bar
 * and where arrows land. A test queues percent draws, presses the shot over chosen rings with
 * Shoot, lets the game close with Finish, and then reads the hits, the tries shown and the amounts
 * handed back. The order of the queue matters: a press on green, dark green or black takes one
 * draw to decide whether the raccoon comes, and its three arrows take the next three. Once it has
 * come, no more draws are made.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.BowAndArrow;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using static Frelvik.Game.Bonuses.BowAndArrow.BowAndArrowBonus;

namespace Frelvik.Game.Tests.Bonuses.BowAndArrow;

/// <summary>
/// The archery game on real animators, a stepped clock and scripted 0–100 draws: the needle's zone
/// by height with edges inside, three tries paying their rings whatever the spin's score, the
/// raccoon only on green, dark green or black below 33, once and using no try, its three random
/// arrows, a missing ring paying 0, and animations without their end event still ending the turn.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BowAndArrowBonusTests
{
    [Theory]
    [InlineData(0f, HitArea.RED)]
    [InlineData(10f, HitArea.RED)]
    [InlineData(-10f, HitArea.RED)]
    [InlineData(10.5f, HitArea.YELLOW)]
    [InlineData(40f, HitArea.YELLOW)]
    [InlineData(-40f, HitArea.YELLOW)]
    [InlineData(40.5f, HitArea.GREEN)]
    [InlineData(70f, HitArea.GREEN)]
    [InlineData(70.5f, HitArea.DARK_GREEN)]
    [InlineData(-100f, HitArea.DARK_GREEN)]
    [InlineData(100.5f, HitArea.BLACK)]
    [InlineData(-400f, HitArea.BLACK)]
    public void The_zone_under_the_needle_goes_by_its_height_with_both_edges_inside(float y, HitArea expected)
    {
        using var rig = new BowRig();
        // The x of 999 lies far to the side, which shows that only the height decides the zone.
        rig.Needle.Position = new Vector3(999f, y, 0f);

        Assert.Equal(expected, rig.Bonus.bowPowerBar!.Evaluate());
    }

    [Fact]
    public void A_zone_on_a_scaled_parent_uses_its_world_bounds()
    {
        using var host = new HeadlessHost();
        // The parent doubles heights and sits at 100, so the zone's centre is 100 + 2 × 10 = 120
        // and its height 2 × 20 = 40, giving 100 to 140. Bounds taken from local values would miss
        // both.
        var parent = new SceneObject("Bar") { LocalScale = new Vector3(1f, 2f, 1f), Position = new Vector3(0f, 100f, 0f) };
        var zone = new SceneObject("Zone", parent) { LocalPosition = new Vector3(0f, 10f, 0f) }.Add(new BoxCollider2D { Size = new Vector2(10f, 20f) });

        Assert.Equal((100f, 140f), BowPowerBar.VerticalBounds(zone));
    }

    [Theory]
    [InlineData(new[] { HitArea.RED, HitArea.RED, HitArea.RED }, 300)]
    [InlineData(new[] { HitArea.YELLOW, HitArea.RED, HitArea.YELLOW }, 220)]
    [InlineData(new[] { HitArea.GREEN, HitArea.DARK_GREEN, HitArea.BLACK }, 65)]
    public void Three_tries_pay_their_rings_once_after_the_close_whatever_the_spins_score(HitArea[] zones, long expected)
    {
        using var rig = new BowRig();
        foreach (var _ in zones)
        {
            // A draw of 33 is the lowest that keeps the raccoon away, so only the player's own
            // arrows score. Draws queued for red or yellow presses are simply left over.
            rig.Random.Percent.Enqueue(33f);
        }

        rig.Shoot(zones);
        // The last arrow does not pay by itself: the amount is handed back only as the game
        // closes. The 60 extra frames after that would reveal a second payout.
        Assert.Empty(rig.Ended);
        rig.Finish();
        rig.Host.RunFrames(60);

        Assert.Equal([expected], rig.Ended);
        Assert.False(rig.Bonus.raccoonAppeared);
        // Each press shows one try fewer, so the bar goes 2, 1, 0 and the starting 3 is not among
        // the changes.
        Assert.Equal([2, 1, 0], rig.TriesShown);
        Assert.Equal(zones, rig.Bonus.Hits.Select(h => h.Ring));
        Assert.Equal(Tools(expected), rig.Bonus.scoreText!.Text);
        Assert.Equal(zones.Length, rig.Bonus.bowScript!.Arrows.Count);
    }

    [Fact]
    public void The_raccoon_never_comes_on_red_or_yellow_and_no_draw_is_made_there()
    {
        using var rig = new BowRig();
        // A draw of 0 would certainly bring the raccoon, so finding it still in the queue proves
        // that red and yellow do not draw at all. The total is 100 + 60 + 100 = 260.
        rig.Random.Percent.Enqueue(0f);

        rig.Shoot(HitArea.RED, HitArea.YELLOW, HitArea.RED);
        rig.Finish();

        Assert.False(rig.Bonus.raccoonAppeared);
        Assert.Single(rig.Random.Percent);
        Assert.Equal([260L], rig.Ended);
    }

    [Theory]
    [InlineData(HitArea.GREEN, 32.9f, true)]
    [InlineData(HitArea.DARK_GREEN, 0f, true)]
    [InlineData(HitArea.BLACK, 10f, true)]
    [InlineData(HitArea.GREEN, 33f, false)]
    [InlineData(HitArea.BLACK, 100f, false)]
    public void The_raccoon_takes_a_press_on_green_dark_green_or_black_below_33_using_no_try(HitArea zone, float draw, bool comes)
    {
        using var rig = new BowRig();
        rig.Random.Percent.Enqueue(draw);

        rig.Shoot(zone);

        Assert.Equal(comes, rig.Bonus.raccoonAppeared);
        // A press the raccoon takes leaves all three tries, while an ordinary shot leaves two. The
        // limit of 33 is itself outside: 32.9 brings the raccoon and 33 does not.
        Assert.Equal(comes ? 3 : 2, rig.Bonus.tries);
        Assert.Equal(comes ? 3 : 2, rig.TriesShown[0]);
        // Shoot returns only when the next shot is awaited, so the raccoon's whole turn is over
        // and it is hidden again.
        Assert.False(rig.Raccoon.ActiveSelf);
        Assert.True(rig.Bonus.AwaitsShot);
    }

    [Fact]
    public void The_raccoons_three_arrows_land_by_their_draws_and_the_player_still_has_three_tries()
    {
        using var rig = new BowRig();
        // The 5 brings the raccoon on the first green press; 0, 80 and 97 then place its arrows on
        // black, green and red.
        foreach (var p in new[] { 5f, 0f, 80f, 97f })
        {
            rig.Random.Percent.Enqueue(p);
        }

        rig.Shoot(HitArea.GREEN, HitArea.GREEN, HitArea.RED, HitArea.RED);
        rig.Finish();

        Assert.Equal(
            [(HitArea.BLACK, 5, true), (HitArea.GREEN, 40, true), (HitArea.RED, 100, true), (HitArea.GREEN, 40, false), (HitArea.RED, 100, false), (HitArea.RED, 100, false)],
            rig.Bonus.Hits);
        Assert.Equal([3, 2, 1, 0], rig.TriesShown);
        // The raccoon's 5 + 40 + 100 and the player's 40 + 100 + 100 make 385. The first press on
        // green adds no arrow of the player's, which is why four presses give six hits.
        Assert.Equal([385L], rig.Ended);
        Assert.Equal(6, rig.Bonus.bowScript!.Arrows.Count);
        Assert.DoesNotContain(rig.Lines, l => l.Contains("completes at once", StringComparison.Ordinal));
    }

    [Fact]
    public void The_raccoon_comes_once_a_game_at_most()
    {
        using var rig = new BowRig();
        // The first 0 brings the raccoon and the three 50s put its arrows on dark green. The last
        // three zeros are bait: each would bring it again if the later black presses still drew.
        foreach (var p in new[] { 0f, 50f, 50f, 50f, 0f, 0f, 0f })
        {
            rig.Random.Percent.Enqueue(p);
        }

        rig.Shoot(HitArea.DARK_GREEN, HitArea.BLACK, HitArea.BLACK, HitArea.BLACK);
        rig.Finish();

        // All three bait draws are left, so no press after the raccoon's visit drew. Its arrows
        // pay 3 × 20 and the player's 3 × 5.
        Assert.Equal(3, rig.Random.Percent.Count);
        Assert.Equal(3, rig.Bonus.Hits.Count(h => h.ByRaccoon));
        Assert.Equal([60L + 15L], rig.Ended);
    }

    [Fact]
    public void Without_ring_points_every_arrow_pays_nothing_and_the_game_hands_back_0()
    {
        // With an empty point list a ring's points cannot be found. The hits must still be
        // recorded and the turns must go on, with 0 for each arrow.
        using var rig = new BowRig(points: []);
        foreach (var p in new[] { 0f, 97f, 97f, 97f })
        {
            rig.Random.Percent.Enqueue(p);
        }

        rig.Shoot(HitArea.GREEN, HitArea.RED, HitArea.RED, HitArea.RED);
        rig.Finish();

        Assert.Equal([0L], rig.Ended);
        Assert.Equal(6, rig.Bonus.Hits.Count);
    }

    [Fact]
    public void A_press_while_the_shot_flies_does_nothing()
    {
        using var rig = new BowRig();
        rig.Needle.Position = rig.Needle.Position with { Y = BowRig.Aim[HitArea.RED] };
        rig.Bonus.ShootButton_OnClick();
        // One press follows in the same frame and another three frames later, covering the moment
        // of the shot and its flight. Only one try may be used, with the needle stopped and the
        // button disabled.
        rig.Bonus.ShootButton_OnClick();
        rig.Host.RunFrames(3);
        rig.Bonus.ShootButton_OnClick();

        Assert.Equal(2, rig.Bonus.tries);
        Assert.Equal(0f, rig.Bonus.powerBarAnimation!.Speed);
        Assert.False(rig.Bonus.shootButton!.Enabled);
    }

    [Fact]
    public void A_bow_animation_without_its_end_event_completes_each_shot_at_once_and_logs_it()
    {
        // Without the end event nothing would report that the shot is over, so the game must
        // complete it itself. The score stays 100 + 60 + 100, and the log names the missing event.
        using var rig = new BowRig(bowEndEvent: false);

        rig.Shoot(HitArea.RED, HitArea.YELLOW, HitArea.RED);
        rig.Finish();

        Assert.Equal([260L], rig.Ended);
        Assert.Equal(3, rig.Bonus.Hits.Count);
        Assert.Contains(rig.Lines, l => l.Contains(BowScript.SHOOT_COMPLETE_EVENT, StringComparison.Ordinal));
    }

    [Fact]
    public void A_raccoon_animation_without_its_end_event_completes_its_turn_at_once_and_logs_it()
    {
        using var rig = new BowRig(raccoonEndEvent: false);
        foreach (var p in new[] { 0f, 97f, 97f, 97f })
        {
            rig.Random.Percent.Enqueue(p);
        }

        rig.Shoot(HitArea.GREEN);

        // The raccoon's turn has ended although its animation never reported it: its three red
        // arrows have paid 300, it is hidden, and all tries remain for the player's own 300.
        Assert.True(rig.Bonus.AwaitsShot);
        Assert.False(rig.Raccoon.ActiveSelf);
        Assert.Equal(3, rig.Bonus.tries);
        Assert.Equal(300, rig.Bonus.score);
        Assert.Contains(rig.Lines, l => l.Contains(RaccoonScript.COMPLETE_EVENT, StringComparison.Ordinal));

        rig.Shoot(HitArea.RED, HitArea.RED, HitArea.RED);
        rig.Finish();
        Assert.Equal([600L], rig.Ended);
    }

    /// <summary>
    /// Each band includes its lower edge and stops short of the next: black below 50, dark green
    /// from 50, green from 75, yellow from 85 and red from 95 up to and including 100.
    /// </summary>
    [Theory]
    [InlineData(0f, HitArea.BLACK)]
    [InlineData(49.99f, HitArea.BLACK)]
    [InlineData(50f, HitArea.DARK_GREEN)]
    [InlineData(74.99f, HitArea.DARK_GREEN)]
    [InlineData(75f, HitArea.GREEN)]
    [InlineData(84.99f, HitArea.GREEN)]
    [InlineData(85f, HitArea.YELLOW)]
    [InlineData(94.99f, HitArea.YELLOW)]
    [InlineData(95f, HitArea.RED)]
    [InlineData(100f, HitArea.RED)]
    public void A_raccoon_arrow_lands_by_its_draw(float p, HitArea expected) => Assert.Equal(expected, BonusArrowRing(p));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void The_tries_bar_shows_the_first_tries_clamped_to_its_objects(int tries, int shown)
    {
        using var rig = new BowRig();
        rig.Bonus.bowTriesBar!.SetTries(tries);

        // The objects light up from the first one on: 2 tries give on, on, off. A count of -1
        // shows none and 5 shows all three, so neither may index outside the bar.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < shown), rig.TriesObjects.Select(t => t.ActiveSelf));
    }

    [Fact]
    public void A_landed_arrow_lies_in_its_ring_and_points_away_from_the_bow()
    {
        using var rig = new BowRig();
        var bow = rig.Bonus.bowScript!;
        foreach (var ring in bow.hitAreas)
        {
            var arrow = bow.AnimateHit(ring.hitArea)!;
            // The spot is read right after AnimateHit, before any frame runs, and its distance
            // from the target's centre in x and y must fall within the ring's two radii, with 0.01
            // allowed for rounding.
            var d = arrow.Position - bow.targetCenter!.Position;
            var r = MathF.Sqrt((d.X * d.X) + (d.Y * d.Y));
            Assert.InRange(r, ring.radiousStart - 0.01f, ring.radiousEnd + 0.01f);
            var away = Vector2.Normalize(new Vector2(arrow.Position.X - bow.fireingLocation!.Position.X, arrow.Position.Y - bow.fireingLocation.Position.Y));
            // The angle is read only after 40 frames, when the landing animation has had time to
            // settle.
            rig.Host.RunFrames(40);
            var angle = arrow.EulerAngles.Z * MathF.PI / 180f;
            // An arrow at angle 0 points straight up, so the angle turns (0, 1): 90 degrees gives
            // (-1, 0). A dot product above 0.999 allows about 2.5 degrees of error.
            var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            Assert.True(Vector2.Dot(up, away) > 0.999f, $"arrow at {arrow.EulerAngles.Z} degrees does not point along {away}");
        }
    }

    /// <summary>
    /// Expected texts go through the game's own number formatter, so the score check compares
    /// amounts and does not fix the format.
    /// </summary>
    private static string Tools(long value) => Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(value);
}
