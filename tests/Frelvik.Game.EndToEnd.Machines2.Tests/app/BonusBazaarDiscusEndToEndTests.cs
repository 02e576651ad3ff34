using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.DiscusThrow;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: the
/// classic chip, its stop seeded for the discus, opens it once its bundle is ready; the player
/// presses go where it shows on the picture and taps the discs down the bonus camera's rays until
/// the strip is revealed; the start score is reported once and paid once times the bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarDiscusEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void The_discus_chosen_on_the_chips_is_played_by_tapping_its_discs_reported_once_and_paid_its_start_score_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.ClassicBonuses.Exists(b => b.BonusName == DiscusTemplates.TAG), "the discus bundle to be ready");
        var balance = game.Player.getBalance();

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.StopChipsOn(selection, DiscusTemplates.TAG);
        game.Driver.Press("RevealButton");
        game.Driver.PressChipPlay(DiscusTemplates.TAG);
        Assert.Equal(DiscusTemplates.TAG, selection.ChoosedBonus);

        DiscusBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<DiscusBonus>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the discus to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Contains("DiscusGo", game.Driver.Tapped);
        Assert.Equal(played.bonusResults.Count, played.Hits);
        Assert.True(game.Driver.DiscusDiscsTapped >= played.Hits);
        Assert.Equal(played.bonusResults.Sum(e => (long)e.EntryValue), played.score);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played.startScore * spin.Bet, spin.Win);
        Assert.Equal(balance - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
