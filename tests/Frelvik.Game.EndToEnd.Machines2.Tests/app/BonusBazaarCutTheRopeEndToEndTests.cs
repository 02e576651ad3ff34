using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.CutTheRope;
using Frelvik.Game.Bonuses.HiLo;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's touches: three
/// BONUS symbols open the chips, the quick chip (offering cut the rope alone) is played, the player
/// taps a rope, and the prize the game drew is reported once and paid once, times the bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarCutTheRopeEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Cut_the_rope_from_the_quick_chip_is_cut_by_a_tap_on_a_rope_and_its_prize_is_paid_once()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [HiLoBonusTemplates.TEMPLATE];
        bonuses.QuickBonuses = [CutTheRopeTemplates.TAG];
        bonuses.SpecialBonuses = [];
        bonuses.MachinesBonusesConfigurations = [];

        using var game = new DriverGame(configuration: configuration);
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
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
        game.Driver.RunUntil(() => game.Driver.PressChipOf(CutTheRopeTemplates.TAG), "the chip of cut the rope to stop and show its play button");
        Assert.Equal(CutTheRopeTemplates.TAG, selection.ChoosedBonus);

        CutTheRopeBonusController? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<CutTheRopeBonusController>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "a rope to be cut and the prize reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Contains("Rope", game.Driver.Tapped);
        Assert.NotNull(played.m_pickedChest);
        Assert.Contains(played.m_scoreAmount, CutTheRopeBonusController.m_winAmounts);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played.m_scoreAmount * spin.Bet, spin.Win);
        // The balance also takes the server's level-up and welcome credits, so it is at least this.
        Assert.True(game.Player.getBalance() >= start - spin.Stake + spin.Win);
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
