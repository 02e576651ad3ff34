using Frelvik.Game.Bonuses.CutTheRope;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's touches: three
/// BONUS symbols open the chips, the quick chip (offering cut the rope alone) is played, the player
/// taps a rope, and the prize the game drew is reported once and paid once, times the bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarCutTheRopeEndToEndTests
{
    [Fact]
    public void Cut_the_rope_from_the_quick_chip_is_cut_by_a_tap_on_a_rope_and_its_prize_is_paid_once()
    {
        using var run = new BazaarChipRun<CutTheRopeBonusController>(CutTheRopeTemplates.TAG);
        var played = run.Play("a rope to be cut and the prize reported");

        Assert.True(played.HasEnded);
        Assert.Contains("Rope", run.Game.Driver.Tapped);
        Assert.NotNull(played.m_pickedChest);
        Assert.Contains(played.m_scoreAmount, CutTheRopeBonusController.m_winAmounts);
        run.AssertPaidOnceAndLeave(played.m_scoreAmount, tierGifts: true);
    }
}
