/*
 * Runs one scripted spin from the chips through the cauldron bonus to its payout. The
 * configuration is narrowed first, because the game is built from it, and the spin waits until the
 * cauldron's bundle is ready. From there RunUntil polls conditions frame by frame, and some of
 * them also act or capture objects. The closing checks compare three views of the same win: the
 * bonus object, the report to the server and the ledger's spin.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Cauldron;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's touches: three
/// BONUS symbols open the chips, the classic chip (offering cauldron filling alone, downloaded as
/// its default) is played, the player slides the cauldron under the ingredients until the strip
/// is caught, and the bonus score it was given is reported once and paid once, times the bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarCauldronEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    /// <summary>
    /// One string per reel, read top to bottom: B stands at the top of reel one, the middle of reel
    /// two and the bottom of reel three.
    /// </summary>
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Cauldron_filling_from_the_classic_chip_is_caught_to_its_last_value_and_its_score_is_paid_once()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [CauldronTemplates.TAG];
        bonuses.QuickBonuses = [];
        bonuses.SpecialBonuses = [];
        bonuses.MachinesBonusesConfigurations = [];
        bonuses.DefaultClassicBonusName = CauldronTemplates.TAG;
        // Marked as not shipped with the app, so the bundle has to arrive before the chip can
        // offer it; hence the wait for Ready below.
        bonuses.IsDefaultClassicBonusComeWithApp = false;

        using var game = new DriverGame(configuration: configuration);
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        // Collects only clips reported missing after the machine has opened.
        var missing = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Rig.Host.Engine.Log.LineLogged += e =>
        {
            if (e.Text.Contains("could not find audio clip", StringComparison.Ordinal))
            {
                missing.Enqueue(e.Text);
            }
        };
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.ClassicBonuses.Exists(b => b.BonusName == CauldronTemplates.TAG), "the cauldron's bundle to be ready");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.Press("RevealButton");
        // The condition itself presses the chip, so it is retried until the press succeeds.
        game.Driver.RunUntil(() => game.Driver.PressChipOf(CauldronTemplates.TAG), "the chip of the cauldron to stop and show its play button");
        Assert.Equal(CauldronTemplates.TAG, selection.ChoosedBonus);

        CauldronFillingBonus? played = null;
        game.Driver.RunUntil(
            () =>
            {
                // Keeps the first instance found, inactive or not, so the checks can still read it
                // after the run.
                played ??= machine.Object.GetInChildren<CauldronFillingBonus>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the cauldron to be filled and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Contains("Cauldron", game.Driver.Tapped);
        // Compares order as well as values: each strip entry must be paid once, in sequence.
        Assert.Equal(played.bonusResults.Select(e => e.EntryValue), played.paid);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // For example, a start score of 200 at a bet of 5 must win 1,000.
        Assert.Equal(played.startScore * spin.Bet, spin.Win);
        // A lower bound only, since a tier-up reward can add coins on top of the win.
        Assert.True(game.Player.getBalance() >= start - spin.Stake + spin.Win);
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
