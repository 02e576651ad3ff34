/*
 * Plays the balloon bonus through BalloonRig, which taps balloons, steps frames and collects
 * prizes, log lines and end scores. The start score is split into a strip of rewards, SmallScores;
 * a paying pop takes one off the strip and adds it to the score, and a pop with the strip empty is
 * the bomb that ends the bonus. Several tests clear or replace the strip, or set a balloon's
 * colour, to force one case. The others watch which balloons rise, where they start and how they
 * leave.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Balloons;

namespace Frelvik.Game.Tests.Bonuses;

[Collection(GameStatics.Name)]
public sealed class BalloonBonusTests
{
    /// <summary>
    /// 50 is paid as ten fives, so the eleventh pop is the bomb. 0 and 3 leave an empty strip, so
    /// the first pop is the bomb; for 3 the pops pay 3 - 3 % 5 = 0, yet the full 3 is handed back.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_reward_is_paid_by_one_pop_then_the_next_pop_is_the_bomb_and_the_start_score_goes_back_3_s_later(long score)
    {
        using var rig = new BalloonRig(score);
        var rewards = rig.Bonus.SmallScores.Count;
        Assert.Contains(rig.Lines, l => l.EndsWith($"Amount of balloons to be popped : {rewards}", StringComparison.Ordinal));

        for (var i = 0; i < rewards; i++)
        {
            rig.Tap(rig.NextBalloon());
        }

        Assert.Empty(rig.Bonus.SmallScores);
        Assert.Equal(score - (score % 5), rig.Bonus.score);
        Assert.Empty(rig.Prizes(PrizeColorType.Lose));

        rig.Tap(rig.NextBalloon());
        Assert.Single(rig.Prizes(PrizeColorType.Lose));
        Assert.True(rig.Bonus.IsEnding);
        Assert.False(rig.Bonus.timerRunning);

        // The hand-back must not come within 170 frames of the bomb, but must come in the next
        // 200. The 30 frames after it would reveal a second one.
        rig.Host.RunFrames(170);
        Assert.Empty(rig.Ended);
        rig.Host.RunUntil(() => rig.Ended.Count > 0, 200);
        rig.Host.RunFrames(30);
        Assert.Equal([score], rig.Ended);
        Assert.False(rig.Object.IsAlive);
        // The divisibility message is the one error allowed; a score of 3 causes it.
        Assert.DoesNotContain(rig.Errors, e => !e.Contains($"bonus win {score} is not divisible by lowest dinominator 5", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bonus_balloon_pays_the_largest_reward_left_and_a_plain_one_any()
    {
        using var rig = new BalloonRig(1_000);
        rig.Bonus.SmallScores.Clear();
        // A known strip with its largest reward twice: the bonus balloon must take just one 20 and
        // leave 5 and 20.
        rig.Bonus.SmallScores.AddRange([5, 20, 20]);

        var bonus = rig.NextBalloon();
        bonus.SetColorType(BalloonColorType.Bonus);
        rig.Tap(bonus);

        Assert.Equal(20, rig.Bonus.score);
        Assert.Equal([5, 20], rig.Bonus.SmallScores);
        Assert.Single(rig.Prizes(PrizeColorType.Diamond));

        var plain = rig.NextBalloon();
        plain.SetColorType(BalloonColorType.Red);
        rig.Tap(plain);

        Assert.Single(rig.Bonus.SmallScores);
        // The strip held 45 in all. If the plain balloon paid 5, 20 is left and the score is 25;
        // if it paid 20, 5 is left and the score is 40.
        Assert.Equal(25 + 20 - rig.Bonus.SmallScores[0], rig.Bonus.score);
        Assert.Single(rig.Prizes(PrizeColorType.Coin));
    }

    [Fact]
    public void A_balloon_pays_once_however_often_it_is_touched_and_an_opaque_one_pays_nothing()
    {
        using var rig = new BalloonRig(1_000);
        var before = rig.Bonus.SmallScores.Count;
        var balloon = rig.NextBalloon();

        // Two direct presses and a tap must take a single reward off the strip.
        balloon.PressBalloon();
        balloon.PressBalloon();
        rig.Tap(balloon);

        Assert.Equal(before - 1, rig.Bonus.SmallScores.Count);
        Assert.DoesNotContain(balloon, rig.Bonus.Balloons);

        var opaque = rig.NextBalloon();
        opaque.SetColorType(BalloonColorType.Opaque);
        rig.Tap(opaque);

        Assert.Equal(before - 1, rig.Bonus.SmallScores.Count);
        // An opaque balloon records the press but neither bursts nor pays.
        Assert.True(opaque.hasBalloonBeenPressed);
        Assert.True(opaque.IsAlive);
    }

    [Fact]
    public void A_balloon_that_reaches_the_sky_is_removed_without_paying()
    {
        using var rig = new BalloonRig(1_000);
        var strip = rig.Bonus.SmallScores.ToList();
        var first = rig.NextBalloon();

        rig.Host.RunUntil(() => !first.IsAlive, 1200);

        Assert.DoesNotContain(first, rig.Bonus.Balloons);
        Assert.True(first.Object.Position.Y > 540f, $"escaped at {first.Object.Position}");
        Assert.Equal(strip, rig.Bonus.SmallScores);
        Assert.Equal(0, rig.Bonus.score);
        Assert.Empty(rig.Ended);
    }

    [Fact]
    public void After_the_bomb_nothing_rises_the_balloons_in_the_air_burst_unpaid_and_touches_do_nothing()
    {
        // With a score of 0 the strip is empty from the start, so the first balloon popped is the
        // bomb.
        using var rig = new BalloonRig(0);
        rig.Host.RunFrames(240);
        var inAir = rig.Bonus.Balloons.Where(b => b.IsAlive).ToList();
        Assert.True(inAir.Count > 2);

        var bomb = inAir.First(b => b.Object.Position.Y is > -400f and < 400f);
        // Even a bonus balloon is the bomb when no reward is left.
        bomb.SetColorType(BalloonColorType.Bonus);
        Assert.False(rig.Bonus.EndBanner!.ActiveSelf, "the end banner shows before the bomb");
        rig.Tap(bomb);

        Assert.Single(rig.Prizes(PrizeColorType.Lose));
        Assert.True(rig.Bonus.EndBanner.ActiveSelf, "no end banner came up after the bomb");
        // The bomb marks the balloons in the air as pressed at once, which is why pressing them
        // next brings no second prize.
        Assert.All(inAir, b => Assert.True(b.hasBalloonBeenPressed));
        inAir.Where(b => b != bomb).ToList().ForEach(b => b.PressBalloon());
        Assert.Single(rig.Prizes(PrizeColorType.Lose));
        // Taken right after the bomb; a balloon rising in the next 60 frames would make the list
        // longer.
        var listed = rig.Bonus.Balloons.Count;
        rig.Host.RunFrames(60);

        Assert.Equal(listed, rig.Bonus.Balloons.Count);
        Assert.All(inAir, b => Assert.False(b.IsAlive));
        Assert.Empty(rig.Bonus.GiantBalloons);
        Assert.Single(rig.Prizes(PrizeColorType.Lose));
        Assert.Equal(0, rig.Bonus.score);
    }

    [Fact]
    public void Balloons_are_blue_green_or_red_with_bonus_balloons_about_9_in_100_and_none_once_the_strip_is_empty()
    {
        using var rig = new BalloonRig(1_000_000, frameSeconds: 0.1);
        var seen = new Dictionary<Balloon, BalloonColorType>();
        // TryAdd keeps the colour a balloon had when first seen, and looking after every frame
        // catches balloons before they leave the list.
        void Look() => rig.Bonus.Balloons.ForEach(b => seen.TryAdd(b, b.BalloonColor));

        for (var i = 0; i < 3000; i++)
        {
            rig.Host.RunFrames(1);
            Look();
        }

        var counts = seen.Values.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        Assert.DoesNotContain(BalloonColorType.Opaque, counts.Keys);
        // About 0.09 are bonus balloons; the remaining 0.91 shared by three colours is about 0.30
        // each, the middle of the range checked below.
        Assert.InRange(counts[BalloonColorType.Bonus] / (double)seen.Count, 0.05, 0.13);
        Assert.All(new[] { BalloonColorType.Blue, BalloonColorType.Green, BalloonColorType.Red }, c => Assert.InRange(counts[c] / (double)seen.Count, 0.22, 0.38));

        rig.Bonus.SmallScores.Clear();
        seen.Clear();
        for (var i = 0; i < 600; i++)
        {
            rig.Host.RunFrames(1);
            Look();
        }

        Assert.True(seen.Count > 50);
        // Skips the first 11 seen, since balloons already in the air when the strip was cleared
        // may still be bonus ones.
        Assert.DoesNotContain(BalloonColorType.Bonus, seen.Values.Where((_, i) => i > 10));
    }

    [Theory]
    [InlineData(640)]
    [InlineData(3840)]
    public void Giant_balloons_rise_from_the_same_1024_columns_as_small_ones_whatever_the_screen_width(int screenWidth)
    {
        using var rig = new BalloonRig(1_000_000, frameSeconds: 0.1, screenWidth: screenWidth);
        var starts = new Dictionary<GiantBalloon, float>();

        rig.Host.RunUntil(
            () =>
            {
                rig.Bonus.GiantBalloons.ForEach(g => starts.TryAdd(g, g.Object.LocalPosition.X));
                return starts.Count >= 12;
            },
            20_000);

        Assert.All(starts.Values, x => Assert.InRange(x, -2f, (BalloonBonus.SPAWN_COLUMNS * BalloonBonus.COLUMN_WIDTH) + 2f));
        // At least one giant must start beyond column 640, which rules out a spawn range that
        // stops there.
        Assert.True(starts.Values.Max() > 640 * BalloonBonus.COLUMN_WIDTH, string.Join(", ", starts.Values));
    }

    [Fact]
    public void No_giant_balloon_rises_without_rewards_left()
    {
        using var rig = new BalloonRig(0, frameSeconds: 0.1);

        rig.Host.RunFrames(1500);

        Assert.Empty(rig.Bonus.GiantBalloons);
        // Searches the layer too, so an inactive giant missing from the list would be found.
        Assert.Empty(rig.Bonus.BalloonLayer!.GetAllInChildren<GiantBalloon>(includeInactive: true));
        Assert.Empty(rig.Ended);
    }

    [Fact]
    public void A_burst_giant_balloon_releases_the_balloons_drawn_inside_it_in_their_colours()
    {
        using var rig = new BalloonRig(1_000_000, frameSeconds: 0.1);
        GiantBalloon? giant = null;
        rig.Host.RunUntil(() => (giant = rig.Bonus.GiantBalloons.FirstOrDefault(g => g.Object.Position.Y > -300f)) != null, 20_000);
        // Colours, list and strip are noted before the tap, because the burst changes the list of
        // balloons.
        var inner = giant!.Object.GetAllInChildren<Balloon>().Select(b => b.BalloonColor).ToList();
        var before = rig.Bonus.Balloons.ToList();
        var strip = rig.Bonus.SmallScores.Count;

        // The tap goes to the collider's centre, its offset turned into world space, not to the
        // object's origin.
        var centre = giant.Object.TransformPoint(new Vector3(giant.GiantBalloonCollider!.Offset, 0f));
        rig.Host.TapWorld(new Vector2(centre.X, centre.Y));
        rig.Host.RunFrames(2);

        Assert.DoesNotContain(giant, rig.Bonus.GiantBalloons);
        Assert.Equal(strip, rig.Bonus.SmallScores.Count);
        // Except keeps list order, and Take drops any ordinary balloon that rose after the
        // released ones.
        var released = rig.Bonus.Balloons.Except(before).Take(inner.Count).Select(b => b.BalloonColor).ToList();
        Assert.Equal(inner, released);
        Assert.Equal(5, inner.Count);
    }
}
