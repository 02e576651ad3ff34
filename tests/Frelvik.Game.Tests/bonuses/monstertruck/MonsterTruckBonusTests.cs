using Frelvik.Game.Bonuses.MonsterTruck;

namespace Frelvik.Game.Tests.Bonuses.MonsterTruck;

/// <summary>
/// The monster truck with real triggers: the strip drawn from the start score, hits paying it in
/// order until the wreck, the lanes by thirds, the lane tweens, the waves, and the start score
/// handed back once when the screen closes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MonsterTruckBonusTests
{
    // The strip holds 8 to 20 multiples of the denomination (fewer only when the score has fewer)
    // and adds up to the score; a score past 32 bits is clamped for the strip alone.
    [Theory]
    [InlineData(750, 15, 8, 20, 750)]
    [InlineData(90, 15, 6, 6, 90)]
    [InlineData(120, 15, 8, 8, 120)]
    [InlineData(10, 15, 0, 0, 0)]
    [InlineData(5_000_000_000L, 5, 8, 20, 2_147_483_645L)]
    public void The_strip_splits_the_start_score_into_eight_to_twenty_rewards(long score, int denomination, int shortest, int longest, long sum)
    {
        using var game = new MonsterTruckRig(1, score, denomination);
        var strip = game.Bonus.m_BonusResults;
        Assert.InRange(strip.Count, shortest, longest);
        Assert.All(strip, e => Assert.True(e.EntryValue > 0 && e.EntryValue % denomination == 0));
        Assert.Equal(sum, strip.Sum(e => (long)e.EntryValue));
    }

    // The first k hits, cars or ramps in any order, pay the strip in order; hit k + 1 wrecks the
    // truck, and a hit after it pays nothing. The start score (64 bits) goes back once, after the
    // flip, the pauses and the score panel's flow.
    [Theory]
    [InlineData(2, 180, 15L)]
    [InlineData(3, 750, 15L)]
    [InlineData(4, 6_000_000_000L, 5L)]
    public void Hits_pay_the_strip_in_order_until_the_wreck_and_the_start_score_goes_back_once(int seed, long score, long denomination)
    {
        using var game = new MonsterTruckRig(seed, score, (int)denomination);
        game.SendCarsOff();
        game.Go();
        var strip = game.Bonus.m_BonusResults.Select(e => e.EntryValue).ToList();
        var paid = 0;
        for (var hit = 0; hit < strip.Count; hit++)
        {
            var template = hit % 3 == 2 ? game.RampTemplate : game.Templates[hit % 3];
            HitWith(game, template);
            paid += strip[hit];
            Assert.Equal(paid, game.Bonus.m_Score);
            Assert.False(game.Bonus.m_IsGameOverAnimation);
            game.Run(1.1);
        }

        HitWith(game, game.Templates[0]);
        Assert.True(game.Bonus.m_IsGameOverAnimation);
        Assert.Equal(paid, game.Bonus.m_Score);
        HitWith(game, game.Templates[1], above: 200f);
        Assert.Equal(paid, game.Bonus.m_Score);

        game.Run(1.8);
        Assert.False(game.Bonus.m_IsGameOver);
        Assert.DoesNotContain(game.Bonus.crash_sound, game.Bonus.SoundsPlayed);
        game.Host.RunUntil(() => game.Bonus.m_IsGameOver, 20);
        Assert.True(game.Bonus.m_IsGameOver);
        Assert.Equal(MonsterTruckScript.BOTTOM, game.Truck.carSprite!.Sprite);
        Assert.Empty(game.Ends);
        game.Run(0.3 + 1.75 + 1.5 + 0.5);
        Assert.Equal([score], game.Ends);
        Assert.Equal([game.Bonus.crash_sound, game.Bonus.gameover_BONUSGAME], game.Bonus.SoundsPlayed.TakeLast(2));
        Assert.Equal(strip.Count, game.Bonus.SoundsPlayed.Count(c => c == game.Bonus.pointscore_sound));
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Bonus.m_ScoreText!.Text);
        game.Run(3);
        Assert.Single(game.Ends);
    }

    [Fact]
    public void A_score_below_one_denomination_wrecks_at_the_first_hit_and_hands_the_score_back()
    {
        using var game = new MonsterTruckRig(5, score: 10, denomination: 15);
        game.SendCarsOff();
        game.Go();
        HitWith(game, game.Templates[2]);
        Assert.True(game.Bonus.m_IsGameOverAnimation);
        Assert.Equal(0, game.Bonus.m_Score);
        game.Run(8);
        Assert.Equal([10L], game.Ends);
    }

    [Fact]
    public void A_ramp_jumps_the_truck_and_loses_its_arrow()
    {
        using var game = new MonsterTruckRig(6);
        game.SendCarsOff();
        game.Go();
        var ramp = HitWith(game, game.RampTemplate);
        Assert.Null(ramp.Get<MonsterTruckRamp>()!.m_Arrow);
        var points = game.Host.Engine.FindAll<MonsterTruckPointsScript>().Single(p => p.Object.ActiveInHierarchy);
        Assert.Equal("+" + game.Bonus.m_BonusResults[0].EntryValue, points.m_Points!.Text);
        Assert.Equal(game.Bonus.m_BonusResults[0].EntryValue, game.Bonus.m_Score);
        Assert.True(game.Truck.isAnimating);
        game.Run(0.5);
        Assert.InRange(game.Truck.Object.LocalScale.X, 1.3f, 1.4f);
        game.Run(0.6);
        Assert.False(game.Truck.isAnimating);
        Assert.Equal(1f, game.Truck.Object.LocalScale.X, 0.01f);
    }

    // Thirds between the screen's edges; a tap on a border takes the lane on its left.
    [Theory]
    [InlineData(-960f, eTrack.LeftMostTrack)]
    [InlineData(-320.5f, eTrack.LeftMostTrack)]
    [InlineData(-320f, eTrack.LeftMostTrack)]
    [InlineData(-319.5f, eTrack.MiddleTrack)]
    [InlineData(0f, eTrack.MiddleTrack)]
    [InlineData(320f, eTrack.MiddleTrack)]
    [InlineData(320.5f, eTrack.RightTrack)]
    [InlineData(960f, eTrack.RightTrack)]
    public void A_tap_picks_the_lane_by_thirds_of_the_screen(float x, eTrack lane)
    {
        using var game = new MonsterTruckRig(7);
        Assert.Equal(lane, game.Bonus.TrackAt(x));
    }

    [Theory]
    [InlineData(eTrack.MiddleTrack, eTrack.RightTrack, -45f)]
    [InlineData(eTrack.LeftMostTrack, eTrack.RightTrack, -45f)]
    [InlineData(eTrack.RightTrack, eTrack.RightTrack, 0f)]
    [InlineData(eTrack.LeftMostTrack, eTrack.MiddleTrack, -45f)]
    [InlineData(eTrack.RightTrack, eTrack.MiddleTrack, 45f)]
    [InlineData(eTrack.MiddleTrack, eTrack.MiddleTrack, 0f)]
    [InlineData(eTrack.MiddleTrack, eTrack.LeftMostTrack, 45f)]
    [InlineData(eTrack.LeftMostTrack, eTrack.LeftMostTrack, 0f)]
    public void The_truck_tilts_towards_the_lane_it_moves_to(eTrack from, eTrack to, float tilt) =>
        Assert.Equal(tilt, MonsterTruckScript.TiltFor(from, to));

    // Real taps: nothing moves before go; after it the truck drives to the tapped third's lane in
    // 0.4 s, upright again, and a tap while it moves is ignored.
    [Fact]
    public void Taps_move_the_truck_between_lanes_once_the_game_has_started()
    {
        using var game = new MonsterTruckRig(8);
        game.SendCarsOff();
        var middle = game.Bonus.m_MiddleTruckPos!.Position.X;
        game.Host.TapWorld(new System.Numerics.Vector2(-800f, 0f));
        game.Run(0.5);
        Assert.Equal(middle, game.Truck.Object.Position.X, 0.01f);

        game.Go();
        game.Run(0.1);
        game.Host.TapWorld(new System.Numerics.Vector2(800f, 0f));
        game.Run(0.1);
        game.Host.TapWorld(new System.Numerics.Vector2(-800f, 0f));
        game.Run(0.5);
        Assert.Equal(eTrack.RightTrack, game.Truck.m_CurrentTrack);
        Assert.Equal(game.Bonus.m_RightMostTruckPos!.Position.X, game.Truck.Object.Position.X, 0.01f);
        Assert.Equal(0f, game.Truck.Object.LocalEulerAngles.Z, 0.01f);

        game.Host.TapWorld(new System.Numerics.Vector2(-800f, 0f));
        game.Run(0.6);
        Assert.Equal(game.Bonus.m_LeftMostTruckPos!.Position.X, game.Truck.Object.Position.X, 0.01f);
        game.Host.TapWorld(new System.Numerics.Vector2(-900f, 0f));
        game.Run(0.1);
        Assert.True(game.Truck.isAnimating);
        game.Run(0.4);
        Assert.Equal(game.Bonus.m_LeftMostTruckPos.Position.X, game.Truck.Object.Position.X, 0.01f);
        Assert.Equal([-45f, 45f, 0f], game.Truck.Tilts);

        // Every tap after GO revved the engine, the one the moving truck ignored too.
        Assert.Equal(4, game.Bonus.SoundsPlayed.Count(c => c == game.Bonus.rev_sound));
    }

    // Without cars or ramps nothing could ever end the game, so GO wrecks the truck at once.
    [Fact]
    public void A_road_without_cars_or_ramps_wrecks_the_truck_at_go_and_hands_the_score_back()
    {
        using var game = new MonsterTruckRig(11, start: false);
        game.Spawner.m_Cars = [];
        game.Bonus.StartBonus(300, game.Ends.Add);
        game.Go();
        Assert.True(game.Bonus.m_IsGameOverAnimation);
        game.Run(8);
        Assert.Equal([300L], game.Ends);
        Assert.Equal(0, game.Bonus.m_Score);
    }

    // Each wave of one to three objects takes different lanes, so three objects fill all three.
    [Fact]
    public void A_wave_never_puts_two_objects_in_one_lane()
    {
        using var game = new MonsterTruckRig(9, score: 6000);
        game.Go();
        game.Run(30);
        var spawned = game.Spawner.Spawned;
        Assert.True(game.Spawner.Waves.Count > 5);
        var at = 0;
        foreach (var count in game.Spawner.Waves)
        {
            var lanes = spawned.Skip(at).Take(count).Select(s => s.Lane).ToList();
            Assert.Equal(lanes.Count, lanes.Distinct().Count());
            at += count;
        }
    }

    // Once the wreck is over, the road and what is on it stop.
    [Fact]
    public void The_road_stops_once_the_game_is_over()
    {
        using var game = new MonsterTruckRig(10, score: 10, denomination: 15);
        game.SendCarsOff();
        game.Go();
        HitWith(game, game.Templates[0]);
        var far = game.Drop(game.Templates[1], above: 900f);
        game.Run(2.2);
        Assert.True(game.Bonus.m_IsGameOver);
        var y = far.Position.Y;
        var road = game.Root.FindByPath("Road/RoadPart0")!.Position.Y;
        game.Run(1);
        Assert.Equal(y, far.Position.Y);
        Assert.Equal(road, game.Root.FindByPath("Road/RoadPart0")!.Position.Y);
    }

    private static Frelvik.Platform.Core.SceneObject HitWith(MonsterTruckRig game, Frelvik.Platform.Core.SceneObject template, float above = 320f)
    {
        var obj = game.Drop(template, above);
        game.Host.RunUntil(() => obj.Get<MonsterTruckCarScript>() is { WasHit: true } || obj.Get<MonsterTruckRamp>() is { WasHit: true }, 120);
        Assert.True(obj.Get<MonsterTruckCarScript>()?.WasHit ?? obj.Get<MonsterTruckRamp>()!.WasHit);
        return obj;
    }
}
