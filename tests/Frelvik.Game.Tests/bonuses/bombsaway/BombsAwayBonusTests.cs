/*
 * Plays whole rounds of the boat-shooting game through BombsAwayRig and checks landings, spawning,
 * the spyglass pause, the end and the payout. Each test builds its own seeded rig, whose
 * constructor starts the bonus, then calls Play, because the boat pool stays empty and the cannon
 * inactive until then. Boats move between the pool m_AllEnemyBoats and the sea list
 * m_EnemyBoatsOnFOV, and tests arrange both directly before stepping frames. Game state and its
 * listener list are static on BombsAwayBonus, so the classes share one xUnit collection, which
 * keeps them from running in parallel.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.BombsAway;
using Frelvik.Platform.Physics;
using static Frelvik.Game.Bonuses.BombsAway.BombsAwayEntity;

namespace Frelvik.Game.Tests.Bonuses.BombsAway;

/// <summary>
/// Bombs away on its built-in template, stepped clock and seeded source: real landings of
/// cannonballs on the boats' and the sea's triggers, the fire ball, the pool and its spawning, the
/// golden boat's window and spyglass, the end's wait for balls in the air, and the total (150
/// added below 150) handed back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BombsAwayBonusTests
{
    private const double WholeGame = 30 + 5 + 3 + 1 + 2;

    // A ball over a boat meets the boat and the sea in the same step: the boat counts and no
    // bubbles show; over open sea it splashes and scores nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_landing_ball_sinks_the_boat_it_meets_or_splashes_in_open_sea(bool onBoat)
    {
        using var rig = new BombsAwayRig(1);
        rig.Play();
        // Sail moves the boat from the pool to the sea list and freezes it at x 0, so a ball aimed
        // at 0 meets it and one aimed at 600 in the same lane passes it by.
        var boat = rig.Sail(eBombsAwayEntityType.MediumBoat, 0f);
        rig.Host.RunFrames(2);
        var ball = rig.Fire(new Vector2(onBoat ? 0f : 600f, boat.Object.Position.Y));

        // Fire stops waiting after five seconds without reporting it, so a ball that never
        // resolved would first show up here.
        Assert.True(ball.IsDead);
        Assert.Equal(onBoat, boat.IsDead);
        Assert.Equal(onBoat ? boat.ScoreAmount : 0, rig.Bonus.m_FinalWinScoreAmount);
        Assert.Equal(onBoat ? boat.ScoreAmount.ToString(CultureInfo.InvariantCulture) : "0", rig.Bonus.m_ScoreText!.Text);
        Assert.Equal(!onBoat, rig.Bonus.m_DropBubblesEffect!.IsPlaying);
        Assert.Equal(onBoat, rig.Bonus.m_BoatHitEffect!.IsPlaying);
        // The listener list is static and outlives the ball, so a dead ball has to be gone from it
        // or it would still be held there.
        Assert.DoesNotContain(ball, BombsAwayBonus.m_GameStateListenersObjects);
    }

    // The spin's score is not used: 150 is added to a total below 150, nothing to 150 and above.
    [Theory]
    [InlineData(0, 0, 150)]
    [InlineData(149, 7, 299)]
    [InlineData(150, 5_000, 150)]
    [InlineData(3_000_000_000L, 1, 3_000_000_000L)]
    public void The_total_shot_is_handed_back_once_with_150_added_below_150(long shot, long startScore, long paid)
    {
        using var rig = new BombsAwayRig(2, startScore);
        rig.Play();
        // A spyglass pause stops the timer, so with the golden boat still in the pool the run to
        // zero could take longer and the waits below would no longer fit.
        rig.NoGold();
        // The total is set directly instead of by shooting. A shot of 149 pays 149 + 150 = 299,
        // while 150 is already enough and stays 150; the start score of 7 or 5,000 shows up in
        // neither.
        rig.Bonus.updateScoreAmount(shot);
        rig.RunOutOfTime();
        rig.Run(0.2);
        Assert.Equal(BombsAwayBonus.eGameState.End, BombsAwayBonus.m_GameState);
        // The end state comes within 0.2 s of the timer reaching zero, but the callback does not:
        // 3.7 s after zero nothing has been paid, and by 5.7 s it has.
        rig.Run(3.5);
        Assert.Empty(rig.Ends);

        rig.Run(2);
        Assert.Equal([paid], rig.Ends);
        Assert.Equal(paid.ToString(CultureInfo.InvariantCulture), rig.Bonus.m_ScoreText!.Text);
        Assert.Equal(BombsAwayBonus.eGameState.Destroy, BombsAwayBonus.m_GameState);
        // Five more seconds in the Destroy state show that the callback is not repeated.
        rig.Run(5);
        Assert.Single(rig.Ends);
    }

    [Fact]
    public void Nothing_runs_before_play_and_the_timer_counts_down_in_plain_numbers()
    {
        using var rig = new BombsAwayRig(3);
        // Five seconds without a click on play must leave the timer at 30, the pool unfilled and
        // the cannon inactive.
        rig.Run(5);
        Assert.Equal("30", rig.Bonus.m_TimerText!.Text);
        Assert.Empty(rig.Bonus.m_AllEnemyBoats);
        Assert.False(rig.Cannon.Object.ActiveSelf);

        rig.Play();
        // Both lists are added up because a boat may already have left the pool for the sea in the
        // frame that Play runs; the sum is 35 either way.
        Assert.Equal(35, rig.Bonus.m_AllEnemyBoats.Count + rig.Bonus.m_EnemyBoatsOnFOV.Count);
        Assert.True(rig.Cannon.Object.ActiveSelf);
        Assert.False(rig.Bonus.m_TutorialPopup!.ActiveSelf);
        var shown = new List<string>();
        for (var i = 0; i < 22; i++)
        {
            rig.Run(1);
            // Samples during the spyglass or outside play are skipped, and a text is kept only
            // when it differs from the last one kept. On the empty list LastOrDefault gives null,
            // so the first valid sample is always added.
            if (!rig.Bonus.IsLookingThroughSpyglass && BombsAwayBonus.m_GameState == BombsAwayBonus.eGameState.Play && shown.LastOrDefault() != rig.Bonus.m_TimerText.Text)
            {
                shown.Add(rig.Bonus.m_TimerText.Text);
            }
        }

        // The first sample is taken a second into play, so it reads 29 and not 30. The 22 samples
        // reach into single digits, where a padded format would show 09.
        Assert.Equal("29", shown[0]);
        Assert.Contains("9", shown);
        Assert.DoesNotContain("09", shown);
    }

    // The golden boat is drawn from the whole pool only while 24 to 6 seconds remain.
    [Theory]
    [InlineData(30, false)]
    [InlineData(25, false)]
    [InlineData(24, true)]
    [InlineData(15, true)]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void The_golden_boat_is_chosen_only_while_24_to_6_seconds_remain(int secondsLeft, bool mayBeGold)
    {
        using var rig = new BombsAwayRig(4);
        rig.Play();
        rig.Bonus.updateTime(secondsLeft);
        // The 400 draws far exceed the 35 boats, so getCalculatedBoat must only pick and not
        // remove; otherwise the pool would run dry. So many draws also make it very unlikely that
        // an allowed golden boat is missed.
        var picks = Enumerable.Range(0, 400).Select(_ => rig.Bonus.getCalculatedBoat()!.Type).ToList();
        Assert.Equal(mayBeGold, picks.Contains(eBombsAwayEntityType.GoldBoat));
    }

    [Fact]
    public void Through_the_spyglass_the_game_pauses_the_golden_boat_cannot_be_hit_and_then_play_goes_on()
    {
        using var rig = new BombsAwayRig(5);
        rig.Play();
        var gold = rig.Bonus.m_AllEnemyBoats.Single(b => b.Type == eBombsAwayEntityType.GoldBoat);
        var other = rig.Bonus.m_AllEnemyBoats.First(b => b.Type == eBombsAwayEntityType.SmallBoat);
        // With only the golden boat and one small boat left in the pool, spawnBoat needs few calls
        // to reach the golden one.
        rig.Bonus.m_AllEnemyBoats.RemoveAll(b => b != gold && b != other);
        // Twenty seconds lies inside the 24 to 6 window. At a time outside it the golden boat
        // would not be drawn and the loop below could not finish. No frame runs in the loop, so
        // the time stays at 20.
        rig.Bonus.updateTime(20);
        while (!rig.Bonus.m_EnemyBoatsOnFOV.Contains(gold))
        {
            rig.Bonus.spawnBoat();
        }

        // Immortality and the locked cannon are checked before any frame runs, so both must be set
        // by the spawn itself and not later by the animation.
        Assert.True(gold.IsImmortal);
        Assert.False(rig.Cannon.m_IsCanDoActions);
        rig.Run(1);
        Assert.Equal(BombsAwayBonus.eGameState.Pause, BombsAwayBonus.m_GameState);
        Assert.True(rig.Bonus.m_Spyglass!.ActiveSelf);
        // The timer text is compared across five seconds of pause, which proves that looking
        // through the spyglass costs the player no time.
        var time = rig.Bonus.m_TimerText!.Text;
        rig.Run(5);
        Assert.Equal(time, rig.Bonus.m_TimerText.Text);
        Assert.True(gold.IsImmortal);
        Assert.Equal(BombsAwayBonus.MAX_SPY_GLASS_SCALE_IN_MULIRPLIER, rig.Bonus.Object.LocalScale.X, 0.01f);

        // Ten seconds after the spawn the pause must be fully undone: play state, mortality, scale
        // 1 and the exact start position. A leftover scale or offset would shift every later aim.
        rig.Run(4);
        Assert.Equal(BombsAwayBonus.eGameState.Play, BombsAwayBonus.m_GameState);
        Assert.False(gold.IsImmortal);
        Assert.True(gold.IsRegistered);
        Assert.False(rig.Bonus.m_Spyglass.ActiveSelf);
        Assert.Equal(1f, rig.Bonus.Object.LocalScale.X, 0.001f);
        Assert.Equal(rig.Bonus.m_GameStartPosition, rig.Bonus.Object.Position);

        // The boat is stopped first, since a ball aimed at its present position would otherwise
        // land behind it.
        gold.Freeze();
        var ball = rig.Fire(new Vector2(gold.Object.Position.X, gold.Object.Position.Y));
        Assert.True(ball.IsDead);
        Assert.True(gold.IsDead);
        Assert.Equal(gold.ScoreAmount, rig.Bonus.m_FinalWinScoreAmount);
    }

    [Fact]
    public void A_fire_ball_in_open_sea_sinks_every_mortal_boat_on_screen_and_shakes_the_sea()
    {
        using var rig = new BombsAwayRig(6);
        rig.Play();
        var near = rig.Sail(eBombsAwayEntityType.BigBoat, -300f);
        var far = rig.Sail(eBombsAwayEntityType.SmallBoat, 400f);
        var spared = rig.Sail(eBombsAwayEntityType.MediumBoat, 100f);
        // An immortal boat is spared by the blast and adds nothing to the score, which the sum
        // below relies on.
        spared.IsImmortal = true;
        // The loaded ball is taken out and a fire ball asked for by kind, which avoids the
        // weighted draw that None would start.
        rig.Cannon.UnloadBullet();
        rig.Cannon.prepareBullet(eBombsAwayEntityType.FireBullet);
        rig.Host.RunFrames(2);

        // The ball is kept before the shot, because the cannon reloads afterwards and
        // m_CurrentBullet may then be another one.
        var ball = rig.Cannon.m_CurrentBullet!;
        rig.Cannon.TouchAt(new Vector2(-700f, 140f));
        rig.RunUntil(() => ball.IsDead, 5);

        Assert.True(near.IsDead && far.IsDead);
        Assert.False(spared.IsDead);
        Assert.Equal(near.ScoreAmount + far.ScoreAmount, rig.Bonus.m_FinalWinScoreAmount);
        // The background is away from its rest position as soon as the ball dies, and 1.2 s later
        // it must be back exactly, so the shaking leaves no drift.
        Assert.NotEqual(rig.Bonus.m_GameStartPosition, rig.Bonus.m_Background!.Position);
        rig.Run(1.2);
        Assert.Equal(rig.Bonus.m_GameStartPosition, rig.Bonus.m_Background.Position);
    }

    // A boat at its lane's end goes back to the pool in play; in a pause it stays where it stopped.
    [Theory]
    [InlineData(BombsAwayBonus.eGameState.Play, true)]
    [InlineData(BombsAwayBonus.eGameState.Pause, false)]
    public void A_boat_that_sails_off_unharmed_returns_to_the_pool_only_in_play(BombsAwayBonus.eGameState state, bool returned)
    {
        using var rig = new BombsAwayRig(7);
        rig.Play();
        var boat = rig.Sail(eBombsAwayEntityType.SmallBoat, 0f);
        BombsAwayBonus.updateGameState(state);
        // Calling the handler with null as the other side stands for reaching the lane's end: no
        // ball is involved, so nothing is sunk or scored.
        rig.Bonus.onCollisionEnter(boat, null);

        Assert.Equal(returned, rig.Bonus.m_AllEnemyBoats.Contains(boat));
        Assert.Equal(!returned, rig.Bonus.m_EnemyBoatsOnFOV.Contains(boat));
        Assert.Equal(!returned, boat.Object.ActiveSelf);
    }

    [Fact]
    public void With_ten_boats_on_screen_nothing_sails_and_an_empty_sea_and_pool_make_a_mini_dragon_boat()
    {
        using var rig = new BombsAwayRig(8);
        rig.Play();
        while (rig.Bonus.m_EnemyBoatsOnFOV.Count < BombsAwayBonus.MAX_ENEMY_BOATS_ON_FOV)
        {
            // Sail freezes each boat, so none reaches its lane's end and frees a place while the
            // pool is watched for three seconds.
            rig.Sail(rig.Bonus.m_AllEnemyBoats.First(b => b.Type != eBombsAwayEntityType.GoldBoat).Type, 0f);
        }

        var pool = rig.Bonus.m_AllEnemyBoats.Count;
        rig.Run(3);
        Assert.Equal(pool, rig.Bonus.m_AllEnemyBoats.Count);

        // killBoat takes boats out of the lists being walked, so the loop needs the copy that
        // ToList makes.
        foreach (var boat in rig.Bonus.m_EnemyBoatsOnFOV.Concat(rig.Bonus.m_AllEnemyBoats).ToList())
        {
            rig.Bonus.killBoat(boat);
        }

        // With nothing at sea or in the pool, this call only makes the mini dragon boat and puts
        // it in the pool; the second spawnBoat below sends it out.
        rig.Bonus.spawnBoat();
        var mini = Assert.Single(rig.Bonus.m_AllEnemyBoats);
        Assert.Equal(eBombsAwayEntityType.DragonBoat, mini.Type);
        Assert.Equal(BombsAwayBonus.MINI_DRAGON_BOAT_SCALE, mini.Object.LocalScale.X, 0.001f);
        Assert.Equal(rig.Bonus.m_EnemyBoatsPositions[BombsAwayBonus.GOLD_LANE].Start!.LocalPosition.Y, mini.m_StartPosition.Y, 0.01f);
        rig.Bonus.spawnBoat();
        Assert.Contains(mini, rig.Bonus.m_EnemyBoatsOnFOV);
    }

    [Fact]
    public void A_ball_in_the_air_when_time_runs_out_still_lands_and_scores_before_the_end()
    {
        using var rig = new BombsAwayRig(9);
        rig.Play();
        rig.NoGold();
        rig.RunUntil(() => rig.Bonus.m_BonusDurationInSeconds == 1, 40);
        // Half a second into the last second, about half a second remains: enough to place a boat
        // and fire before the cannon is locked.
        rig.Run(0.5);

        // The sea cleared of the boats under way, so no other boat takes the ball.
        foreach (var sailing in rig.Bonus.m_EnemyBoatsOnFOV.ToList())
        {
            rig.Bonus.onCollisionEnter(sailing, null);
        }

        var boat = rig.Sail(eBombsAwayEntityType.BigBoat, 200f);
        var ball = rig.Cannon.m_CurrentBullet!;
        // This speed keeps the ball flying past the end of the timer and the further 0.2 s, which
        // the assertion on IsDead confirms.
        ball.m_Speed = 40f;
        rig.Cannon.TouchAt(new Vector2(200f, boat.Object.Position.Y + 60f));
        rig.RunOutOfTime();
        rig.Run(0.2);
        Assert.False(ball.IsDead);
        // At zero the cannon locks at once, but the state stays Play while the ball flies, so its
        // hit is still counted.
        Assert.Equal(BombsAwayBonus.eGameState.Play, BombsAwayBonus.m_GameState);
        Assert.False(rig.Cannon.m_IsCanDoActions);

        rig.RunUntil(() => ball.IsDead, 5);
        Assert.True(boat.IsDead);
        rig.Run(10);
        // The boat's score is below the minimum, so the minimum is added on top of it; it does not
        // replace it.
        Assert.Equal([boat.ScoreAmount + (long)BombsAwayBonus.MIN_WIN_AMOUNT], rig.Ends);
    }

    // A ball that meets no trigger at all counts as open sea 0.1 s after landing.
    [Fact]
    public void A_landed_ball_that_meets_nothing_is_a_landing_in_open_sea()
    {
        using var rig = new BombsAwayRig(10);
        rig.Play();
        // Without the sea's trigger the ball meets nothing on landing, which leaves only the
        // delayed fallback to finish it.
        rig.Bonus.m_Water!.Object.Get<BoxCollider2D>()!.Enabled = false;
        var ball = rig.Cannon.m_CurrentBullet!;
        rig.Cannon.TouchAt(new Vector2(-500f, 0f));
        rig.RunUntil(() => ball.HasLanded, 2);
        // The two waits bracket the 0.1 s delay: at 0.05 s the ball still lives, at 0.15 s it is
        // gone.
        rig.Run(0.05);
        Assert.False(ball.IsDead);
        rig.Run(0.1);
        Assert.True(ball.IsDead);
        Assert.True(rig.Bonus.m_DropBubblesEffect!.IsPlaying);
        Assert.NotNull(rig.Cannon.m_CurrentBullet);
    }

    [Fact]
    public void A_ball_that_never_lands_holds_the_end_five_seconds_at_most()
    {
        using var rig = new BombsAwayRig(11);
        rig.Play();
        rig.NoGold();
        rig.RunUntil(() => rig.Bonus.m_BonusDurationInSeconds == 1, 40);
        var ball = rig.Cannon.m_CurrentBullet!;
        // At this speed the ball is still in the air when the wait for it gives up.
        ball.m_Speed = 0.5f;
        rig.Cannon.TouchAt(new Vector2(-500f, 140f));
        rig.RunOutOfTime();
        rig.Run(4.5);
        Assert.False(rig.Bonus.IsEnding);
        // The end begins between 4.5 and 5.5 s after zero, and the game itself does away with the
        // ball. Nothing was hit, so the payout is 0 + 150.
        Assert.True(rig.RunUntil(() => rig.Bonus.IsEnding, 1));
        Assert.True(ball.IsDead);
        rig.Run(6);
        Assert.Equal([150L], rig.Ends);
    }
}
