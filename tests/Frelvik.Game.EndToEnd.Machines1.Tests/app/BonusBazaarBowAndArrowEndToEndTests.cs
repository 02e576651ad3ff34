using Frelvik.Game.Bonuses.BowAndArrow;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: three
/// BONUS symbols open the chips, the quick chip (offering the archery game alone) is played, the
/// player shoots as the needle passes the red zone, and the ring points the arrows earned are
/// reported once and paid once, times the bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarBowAndArrowEndToEndTests
{
    [Fact]
    public void The_archery_game_from_the_quick_chip_is_shot_three_times_and_its_ring_points_are_paid_once()
    {
        using var run = new BazaarChipRun<BowAndArrowBonus>(BowAndArrowTemplates.TAG);
        var played = run.Play("the archery game to be shot through and reported");

        Assert.True(played.HasEnded);
        Assert.Contains("ShootButton", run.Game.Driver.Tapped);
        Assert.Equal(0, played.tries);
        Assert.Equal(3, played.Hits.Count(h => !h.ByRaccoon));
        Assert.Equal(played.Hits.Sum(h => (long)h.Points), played.score);
        Assert.True(played.score > 0);
        run.AssertPaidOnceAndLeave(played.score);
    }
}
