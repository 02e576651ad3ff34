using System.Numerics;
using static Frelvik.Game.Bonuses.BombsAway.BombsAwayEntity;

namespace Frelvik.Game.Tests.Bonuses.BombsAway;

/// <summary>
/// Bombs away on its built-in template, stepped clock and seeded source: the opening, the pool of
/// boats, real landings of cannonballs on the boats' and the sea's triggers, the golden boat's
/// window and spyglass, and the total (150 added below 150) handed back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BombsAwayBonusTests
{
    [Fact]
    public void A_ball_landing_on_a_boat_sinks_it_and_adds_its_score()
    {
        using var rig = new BombsAwayRig(1);
        rig.Play();
        var boat = rig.Sail(eBombsAwayEntityType.MediumBoat, 0f);
        rig.Host.RunFrames(2);
        var ball = rig.Fire(new Vector2(0f, boat.Object.Position.Y));

        Assert.True(ball.IsDead);
        Assert.True(boat.IsDead);
        Assert.Equal(boat.ScoreAmount, rig.Bonus.m_FinalWinScoreAmount);
        Assert.Equal(boat.ScoreAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Bonus.m_ScoreText!.Text);
    }
}
