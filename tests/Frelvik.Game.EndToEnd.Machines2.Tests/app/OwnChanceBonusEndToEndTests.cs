using System.Globalization;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.HighVoltage;
using Frelvik.Game.Bonuses.Tnt;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_voltagerun and fv_dynamiteridge end to end against the in-process server with only the
/// player's taps: three bonus symbols open the machine's own game (high voltage at the power plant,
/// the dynamite game in the canyon, never the selection screen), the driver plays it to its end,
/// and the spin pays the game's own total once, reported once. Every coin stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OwnChanceBonusEndToEndTests
{
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_power_cores_open_high_voltage_whose_levels_are_paid_once()
    {
        var (bonus, score, start) = PlayBonus("fv_voltagerun", out var game);
        using (game)
        {
            var voltage = Assert.IsType<HighVoltageBonus>(bonus);
            Assert.Equal(voltage.scoreValue, score);
            Assert.InRange(score, voltage.onLoseWinAmount, HighVoltageTemplates.LevelScores.Sum());
            AssertPaidOnce(game, score, start);
        }
    }

    [Fact]
    public void Three_tnt_crates_open_the_dynamite_game_whose_three_blasts_are_paid_once()
    {
        var (bonus, score, start) = PlayBonus("fv_dynamiteridge", out var game);
        using (game)
        {
            var tnt = Assert.IsType<TNTBonus>(bonus);
            Assert.Equal(TNTBonus.MAX_EXPLOSIONS, tnt.Zones.Count);
            Assert.Equal(tnt.Zones.Sum(TNTBonus.RewardOf), score);
            Assert.Equal(TNTBonus.MAX_EXPLOSIONS, game.Driver.Tapped.Count(t => t == "FireButton"));
            AssertPaidOnce(game, score, start);
        }
    }

    // Spins once onto three bonus symbols and lets the driver play whatever opens until "BONUS" is
    // reported, every sound the game asks for found; gives the game that played, the score it handed back and the balance before the spin.
    private static (AbstractBonus? Bonus, long Score, long Start) PlayBonus(string tag, out DriverGame game)
    {
        game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(tag);
        var missing = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Rig.Host.Engine.Log.LineLogged += e =>
        {
            if (e.Text.Contains("could not find audio clip", StringComparison.Ordinal))
            {
                missing.Enqueue(e.Text);
            }
        };
        AbstractBonus? seen = null;
        var played = game;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                seen ??= machine.Object.GetInChildren<AbstractBonus>(includeInactive: true);
                return played.Rig.Reports("BONUS").Count > 0;
            },
            "the machine's own bonus game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();
        Assert.False(machine.isShowingBonus);
        Assert.True(missing.IsEmpty, string.Join("; ", missing.Select(m => m[(m.IndexOf(": could", StringComparison.Ordinal) + 2)..]).Distinct()));
        Assert.Single(Reported(game, "score"));
        return (seen, long.Parse(Reported(game, "score")[0]!, CultureInfo.InvariantCulture), start);
    }

    // One spin, one "BONUS" whose pay is the score at the spin's bet per line and the spin's whole
    // win, no bonus left pending, and the balance is the start less the stake plus every credited coin.
    private static void AssertPaidOnce(DriverGame game, long score, long start)
    {
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal([(score * spin.Bet).ToString(CultureInfo.InvariantCulture)], Reported(game, "win_amount"));
        Assert.Equal(score * spin.Bet, spin.Win);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        game.Leave();
    }

    private static List<string?> Reported(DriverGame game, string parameter) =>
        [.. game.Rig.Analytics.Reported.Where(r => r.EventTag == "BONUS").Select(r => r.Parameters.GetValueOrDefault(parameter))];
}
