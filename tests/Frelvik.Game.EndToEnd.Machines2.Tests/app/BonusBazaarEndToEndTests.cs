using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Bonuses.WishingWell;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: three
/// BONUS symbols open the bonus selection, the chips are revealed and one is played; the chosen
/// game (the hi-lo cards, or one of the staged games, the chips' stops seeded) is played through, reported once and paid once as
/// score × multiplier × bet per line, and no bonus is left pending.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_bonus_symbols_open_the_chips_and_the_game_played_from_them_is_reported_and_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.StopChipsOn(selection, HiLoBonusTemplates.TEMPLATE);
        game.Driver.Press("RevealButton");
        game.Driver.PressChipPlay(HiLoBonusTemplates.TEMPLATE);
        Assert.Equal(HiLoBonusTemplates.TEMPLATE, selection.ChoosedBonus);

        HiLoBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<HiLoBonus>(includeInactive: true);
                game.Driver.PlayHiLoBonus();
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the hi-lo bonus to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.Equal(HiLoBonus.SECOND_CARD_PACK_SIZE, game.Driver.Tapped.Count(t => t is "HighButton" or "LowButton"));
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played!.currentScore, HiLoBonus.HandBackFor(played.currentScore / HiLoBonus.CORRECT_GUESS_REWARD));
        // Three BONUS symbols pay the bonus once at multiplier 1: the spin's whole win is the hand-back times the bet per line.
        Assert.Equal((long)played.currentScore * spin.Bet, spin.Win);
        // The big win lifts the balance a tier, and the tier-up screen's collect adds its own reward on top.
        Assert.True(game.Player.getBalance() >= start - spin.Stake + spin.Win);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    // The staged games through the chips: the reveal's stops are seeded so the game's chip shows it;
    // the player plays that chip and the game through. The well and the flower field pay their own
    // total, the goblet and the clouds the bonus score they were given; either way once, times the bet.
    [Theory]
    [InlineData("fv_bonus_wishingwell", true)]
    [InlineData("fv_bonus_flower", true)]
    [InlineData("fv_bonus_goblet", false)]
    [InlineData("fv_bonus_mythology", false)]
    public void A_staged_game_from_its_chip_is_played_through_and_its_hand_back_is_paid_once(string bonusName, bool selfScored)
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.SpecialBonuses.Count >= 2, "the bazaar's special games to be ready");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.StopChipsOn(selection, bonusName);
        game.Driver.Press("RevealButton");
        game.Driver.PressChipPlay(bonusName);
        Assert.Equal(bonusName, selection.ChoosedBonus);

        AbstractBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetAllInChildren<AbstractBonus>(includeInactive: true).FirstOrDefault();
                game.Driver.PlayStagedBonus();
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the staged game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        var handBack = played switch
        {
            WishingWellBonus well => well.m_score,
            Frelvik.Game.Bonuses.Flower.FlowerBonusFirstStage flower => (long)flower.m_finalStage!.m_reward,
            _ => played.startScore,
        };
        if (selfScored)
        {
            Assert.True(handBack > 0);
        }

        Assert.Equal(handBack * spin.Bet, spin.Win);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
