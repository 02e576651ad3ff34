/*
 * Checks the parts of the boat-shooting game one at a time: how the cannon loads, aims and fires,
 * how setupBoat turns a kind's data, lane and scale into a boat, and how bad input is refused.
 * Most tests build a BombsAwayRig and call Play first, since the pool is filled only then, and
 * then call the cannon or the bonus directly and read their fields. The weighted reload draw
 * depends on the rig's seed, so it is tried with several seeds.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.BombsAway;
using static Frelvik.Game.Bonuses.BombsAway.BombsAwayEntity;

namespace Frelvik.Game.Tests.Bonuses.BombsAway;

/// <summary>
/// The pieces of bombs away on its built-in template: the cannon's reload draw and its shots, the
/// boats' set-up from their kind's data and their mirroring, and the shared state's values.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BombsAwayPiecesTests
{
    // Every reload draws 3 fire balls against 39 at first; each fire ball lowers its weight by 1.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_game_loads_at_most_three_fire_balls(int seed)
    {
        using var rig = new BombsAwayRig(seed);
        rig.Play();
        var kinds = new List<eBombsAwayEntityType>();
        for (var i = 0; i < 400; i++)
        {
            rig.Cannon.UnloadBullet();
            // None asks for a draw by weight. The chance of a fire ball is 3 in 42 at first, then
            // 2 in 41 and 1 in 40, and then zero, so exactly three can come up however long the
            // loop runs.
            rig.Cannon.prepareBullet(eBombsAwayEntityType.None);
            kinds.Add(rig.Cannon.m_CurrentBullet!.Type);
        }

        Assert.Equal(3, kinds.Count(k => k == eBombsAwayEntityType.FireBullet));
        Assert.Equal([0, 39], rig.Cannon.m_BulletsTypesWeights);
        // The first fire ball has to come within the first 300 loads. IndexOf would give -1 for
        // none at all, but the count above already rules that out.
        Assert.True(kinds.IndexOf(eBombsAwayEntityType.FireBullet) < 300);
    }

    [Fact]
    public void A_touch_during_a_shot_only_moves_the_cannon()
    {
        using var rig = new BombsAwayRig(4);
        rig.Play();
        var first = rig.Cannon.m_CurrentBullet!;
        rig.Cannon.TouchAt(new Vector2(-400f, 0f));
        rig.Run(0.15);
        // The first shot must still be under way here, or the next touch would count as a new shot
        // and the test would prove nothing.
        Assert.True(rig.Cannon.m_IsShoting);

        rig.Cannon.TouchAt(new Vector2(300f, 0f));
        rig.Run(0.15);
        Assert.Equal(300f, rig.Cannon.Object.Position.X, 0.5f);
        rig.Run(1);
        // Two balls were loaded: the one fired and its replacement. A second shot would have
        // brought a third. The replacement waits inactive in the cannon.
        Assert.Equal(2, rig.Cannon.Loaded.Count);
        Assert.True(first.IsDead);
        Assert.False(rig.Cannon.m_IsShoting);
        Assert.False(rig.Cannon.Loaded[1].Object.ActiveSelf);
    }

    // The cannon keeps to its range and the target to the sea's band.
    [Theory]
    [InlineData(-5000f, -5000f, -760f, -350f)]
    [InlineData(5000f, 5000f, 760f, 150f)]
    [InlineData(100f, 20f, 100f, 20f)]
    public void A_touch_outside_the_range_is_clamped_to_it(float x, float y, float landX, float landY)
    {
        using var rig = new BombsAwayRig(5);
        rig.Play();
        var ball = rig.Cannon.m_CurrentBullet!;
        rig.Cannon.TouchAt(new Vector2(x, y));
        // Waits for the landing and not for the ball's death, so its position is read where it
        // came down.
        rig.RunUntil(() => ball.HasLanded, 3);

        // Cannon and ball share the clamped x. A touch at (5000, 5000) puts the cannon at 760 and
        // the ball at (760, 150), while (100, 20) lies in range and passes unchanged.
        Assert.Equal(landX, rig.Cannon.Object.Position.X, 0.5f);
        Assert.Equal(landX, ball.Object.Position.X, 0.5f);
        Assert.Equal(landY, ball.Object.Position.Y, 0.5f);
    }

    // A boat sailing right to left is turned about the vertical axis; its mask and score are not.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_mirrored_boat_keeps_its_mask_and_score_facing_the_player(int lane, bool mirrored)
    {
        using var rig = new BombsAwayRig(6);
        rig.Play();
        var boat = rig.Bonus.setupBoat(eBombsAwayEntityType.MediumBoat, lane, 1, 1f)!;

        Assert.Equal(mirrored, boat.IsMirrored);
        Assert.Equal(mirrored ? 180f : 0f, boat.Object.EulerAngles.Y, 0.01f);
        // These are world angles, so mask and text must read 0 even on a boat turned by 180
        // degrees; otherwise the score would appear in mirror writing.
        Assert.Equal(0f, boat.m_BoatMask!.Object.EulerAngles.Y, 0.01f);
        Assert.Equal(0f, boat.m_ScoreText!.Object.EulerAngles.Y, 0.01f);
        // The turn has to agree with the course: a mirrored boat's destination lies to the left of
        // its start.
        Assert.Equal(mirrored, boat.m_Destination.X < boat.m_StartPosition.X);
    }

    // The kind's data decides the score, sprite and trigger; the scale leaves the score's size alone.
    [Theory]
    [InlineData(eBombsAwayEntityType.SmallBoat, 1f)]
    [InlineData(eBombsAwayEntityType.BigBoat, 1f)]
    [InlineData(eBombsAwayEntityType.DragonBoat, 0.8f)]
    [InlineData(eBombsAwayEntityType.GoldBoat, 0.255f)]
    public void A_boat_takes_its_kinds_configuration(eBombsAwayEntityType type, float scale)
    {
        using var rig = new BombsAwayRig(7);
        rig.Play();
        var boat = rig.Bonus.setupBoat(type, 2, 1, scale)!;
        var data = BombsAwayTemplates.Boats.Single(b => b.Type == type);

        Assert.Equal(data.ScoreAmount, boat.ScoreAmount);
        Assert.Equal(data.SpriteName, boat.m_Sprite!.Sprite);
        var sprite = boat.m_Sprite.Size;
        // The trigger is 30 smaller than the sprite in both directions, and Width also applies the
        // scale. A sprite 230 wide would get a trigger 200 wide and, at scale 0.8, a Width of 160.
        Assert.Equal(new Vector2(sprite.X - 30f, sprite.Y - 30f), boat.m_Collider!.Size);
        Assert.Equal((sprite.X - 30f) * scale, boat.Width, 0.01f);
        // The score's world scale stays 1 even on a boat scaled to 0.255, so its text remains
        // readable on small boats.
        Assert.Equal(1f, boat.m_ScoreText!.Object.LossyScale.X, 0.001f);
        Assert.False(boat.m_ScoreText.Object.ActiveSelf);
    }

    [Fact]
    public void A_boat_kind_without_configuration_is_refused_by_name_and_the_boats_made_still_sail()
    {
        using var rig = new BombsAwayRig(8);
        // The entry has to go before Play, because the pool is built from the configuration at
        // that point.
        rig.Bonus.m_Boat!.Get<Boat>()!.m_BoatsConfiguration.RemoveAll(c => c.Type == eBombsAwayEntityType.MediumBoat);
        rig.Play();

        Assert.Contains(rig.Logged, l => l.Contains("configuration for type MediumBoat not found", StringComparison.Ordinal));
        // A full pool holds 35 boats. The 20 left here show that only the 15 medium ones are
        // missing and that the refusal does not stop the others from being made.
        Assert.Equal(1 + 10 + 9, rig.Bonus.m_AllEnemyBoats.Count);
        rig.Run(3);
        Assert.NotEmpty(rig.Bonus.m_EnemyBoatsOnFOV);
    }

    [Fact]
    public void An_unknown_state_is_refused()
    {
        // The state is static, so no rig is needed; 7 is cast in because no valid name would reach
        // the refusal.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => BombsAwayBonus.updateGameState((BombsAwayBonus.eGameState)7));
        Assert.Equal("gameState", error.ParamName);
    }
}
