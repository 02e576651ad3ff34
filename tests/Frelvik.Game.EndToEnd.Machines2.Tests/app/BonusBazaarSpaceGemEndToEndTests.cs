using Frelvik.Game.Bonuses.SpaceGem;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: three
/// BONUS symbols open the chips, the quick chip (offering space gem alone) is played, the player
/// presses GO and fires the lasers at the drifting items until the countdown is over and the field
/// is empty, and the points collected are reported once and paid once, times the bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarSpaceGemEndToEndTests
{
    [Fact]
    public void Space_gem_from_the_quick_chip_is_shot_to_the_end_and_pays_the_points_collected_once()
    {
        using var run = new BazaarChipRun<spaceGemController>(SpaceGemTemplates.TAG);
        var played = run.Play("space gem to be played and reported");

        Assert.True(played.HasEnded);
        Assert.Contains("GoButton", run.Game.Driver.Tapped);
        Assert.True(run.Game.Driver.SpaceGemShots > 0);
        Assert.True(played.score > 0);
        Assert.Equal(played.score, played.finalWinAmount);
        run.AssertPaidOnceAndLeave(played.finalWinAmount, tierGifts: true);
    }
}
