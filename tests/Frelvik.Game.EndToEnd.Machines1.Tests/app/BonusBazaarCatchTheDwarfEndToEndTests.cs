using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.CatchTheDwarf;
using Frelvik.Game.Bonuses.HiLo;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: three
/// BONUS symbols open the chips, the quick chip (offering the dwarf game alone) is played, the
/// player presses OK and taps dwarves until the picks or the clock run out, and the game's own
/// total is reported once and paid once, times the bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarCatchTheDwarfEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void The_dwarves_from_the_quick_chip_are_caught_until_the_game_ends_and_its_total_is_paid_once()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [HiLoBonusTemplates.TEMPLATE];
        bonuses.QuickBonuses = [CatchTheDwarfTemplates.TAG];
        bonuses.SpecialBonuses = [];
        bonuses.MachinesBonusesConfigurations = [];

        using var game = new DriverGame(configuration: configuration);
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);
        var missing = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Rig.Host.Engine.Log.LineLogged += e =>
        {
            if (e.Text.Contains("could not find audio clip", StringComparison.Ordinal))
            {
                missing.Enqueue(e.Text);
            }
        };
        game.Driver.RunUntil(() => BonusesLoaderManager.Instance.Ready.QuickBonuses.Exists(b => b.BonusName == CatchTheDwarfTemplates.TAG), "the dwarf game's bundle to be ready");
        var balance = game.Player.getBalance();

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.Press("RevealButton");
        game.Driver.RunUntil(() => game.Driver.PressChipOf(CatchTheDwarfTemplates.TAG), "the chip of the dwarf game to stop and show its play button");
        Assert.Equal(CatchTheDwarfTemplates.TAG, selection.ChoosedBonus);

        CatchTheDwarfBonus? played = null;
        var picks = 0;
        var caught = new List<Dwarf>();
        var seen = new HashSet<Dwarf>();
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<CatchTheDwarfBonus>(includeInactive: true);
                if (played is { IsPlaying: true } running)
                {
                    picks = Math.Max(picks, running.m_numbereOfPicksLeft + caught.Count);
                }

                // Each catch in the order the game counted it.
                foreach (var dwarf in played?.m_dwarves.Where(seen.Add) ?? [])
                {
                    dwarf.OnDwarfCatched += caught.Add;
                }
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the dwarves to be caught and the game reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Contains("OkButton", game.Driver.Tapped);
        Assert.NotEmpty(caught);
        Assert.True(game.Driver.DwarvesTapped >= caught.Count);
        Assert.Equal(picks - caught.Count, played.m_numbereOfPicksLeft);
        // The floor of 150 is taken on the total before the catch that used the last pick.
        var byPicks = played.m_numbereOfPicksLeft == 0;
        var beforeLast = caught.Take(byPicks ? caught.Count - 1 : caught.Count).Sum(d => (long)d.Score);
        var expected = Math.Max(CatchTheDwarfBonus.MIN_REWARD, beforeLast) + (byPicks ? caught[^1].Score : 0);
        Assert.Equal(expected, played.m_currentScore);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played.m_currentScore * spin.Bet, spin.Win);
        Assert.Equal(balance - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.Empty(missing);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
