using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.HiLo;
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
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Space_gem_from_the_quick_chip_is_shot_to_the_end_and_pays_the_points_collected_once()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [HiLoBonusTemplates.TEMPLATE];
        bonuses.QuickBonuses = [SpaceGemTemplates.TAG];
        bonuses.SpecialBonuses = [];
        bonuses.MachinesBonusesConfigurations = [];

        using var game = new DriverGame(configuration: configuration);
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.QuickBonuses.Exists(b => b.BonusName == SpaceGemTemplates.TAG), "the space gem bundle to be ready");
        var start = game.Player.getBalance();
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
        game.Driver.RunUntil(() => game.Driver.PressChipOf(SpaceGemTemplates.TAG), "the chip of space gem to stop and show its play button");
        Assert.Equal(SpaceGemTemplates.TAG, selection.ChoosedBonus);

        spaceGemController? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<spaceGemController>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "space gem to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Contains("GoButton", game.Driver.Tapped);
        Assert.True(game.Driver.SpaceGemShots > 0);
        Assert.True(played.score > 0);
        Assert.Equal(played.score, played.finalWinAmount);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played.finalWinAmount * spin.Bet, spin.Win);

        // The spin's big win may also level the player up, which credits a reward of its own.
        Assert.True(game.Player.getBalance() >= start - spin.Stake + spin.Win);
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
