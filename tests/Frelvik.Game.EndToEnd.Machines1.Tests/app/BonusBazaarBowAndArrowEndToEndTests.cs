using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.BowAndArrow;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Presentation.View;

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
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void The_archery_game_from_the_quick_chip_is_shot_three_times_and_its_ring_points_are_paid_once()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [HiLoBonusTemplates.TEMPLATE];
        bonuses.QuickBonuses = [BowAndArrowTemplates.TAG];
        bonuses.SpecialBonuses = [];
        bonuses.MachinesBonusesConfigurations = [];

        using var game = new DriverGame(configuration: configuration);
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        long levelUps = 0;
        ((MachineView)machine.machineView!).onSpinStart += r => levelUps += r.hasLevelUp ? r.levelUpAmount : 0;
        var missing = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Rig.Host.Engine.Log.LineLogged += e =>
        {
            if (e.Text.Contains("could not find audio clip", StringComparison.Ordinal))
            {
                missing.Enqueue(e.Text);
            }
        };

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.Press("RevealButton");
        game.Driver.RunUntil(() => game.Driver.PressChipOf(BowAndArrowTemplates.TAG), "the chip of the archery game to stop and show its play button");
        Assert.Equal(BowAndArrowTemplates.TAG, selection.ChoosedBonus);

        BowAndArrowBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<BowAndArrowBonus>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the archery game to be shot through and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Contains("ShootButton", game.Driver.Tapped);
        Assert.Equal(0, played.tries);
        Assert.Equal(3, played.Hits.Count(h => !h.ByRaccoon));
        Assert.Equal(played.Hits.Sum(h => (long)h.Points), played.score);
        Assert.True(played.score > 0);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played.score * spin.Bet, spin.Win);
        Assert.Equal(start - spin.Stake + spin.Win + levelUps, game.Player.getBalance());
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
