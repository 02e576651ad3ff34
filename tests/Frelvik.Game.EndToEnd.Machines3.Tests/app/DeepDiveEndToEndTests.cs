using System.Globalization;
using Frelvik.Game.Bonuses.Diving;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_deepdive end to end against the in-process server with only the player's taps: three
/// treasure symbols open the dive (the machine's own bonus, never the selection screen), the
/// driver swims the diver from chest to chest until the clock or the chests run out, and the spin
/// pays the collected chests (raised by 150 below 150) × bet once, reported once. Every coin stays
/// accounted for, and the machine's camera never moves.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DeepDiveEndToEndTests
{
    private const string Tag = "fv_deepdive";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_treasure_symbols_open_the_dive_whose_collected_chests_are_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        DivingUnderwaterBonus? dive = null;
        var collected = new Dictionary<Chest, int>();
        var missing = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Rig.Host.Engine.Log.LineLogged += e =>
        {
            if (e.Text.Contains("could not find audio clip", StringComparison.Ordinal))
            {
                missing.Enqueue(e.Text);
            }
        };

        var camera = game.Rig.Host.Engine.MainCamera;
        var eye = camera?.Object.Position;
        var eyeMoved = false;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                dive ??= machine.Object.GetInChildren<DivingUnderwaterBonus>(includeInactive: true);
                eyeMoved |= camera?.Object.Position != eye;
                foreach (var chest in dive?.Object.GetAllInChildren<Chest>(true) ?? [])
                {
                    if (chest.IsDead)
                    {
                        collected.TryAdd(chest, chest.ScoreAmount);
                    }
                }

                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the dive to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(dive);
        Assert.NotNull(camera);
        Assert.False(eyeMoved, "the dive fits the machine's view, so the camera stays where it was");
        Assert.Contains("DivePlay", game.Driver.Tapped);
        Assert.True(game.Driver.DivingChestsAimedAt > 0);
        Assert.NotEmpty(collected);
        Assert.All(collected.Values, v => Assert.InRange(v, Chest.MIN_SCORE_AMOUNT, Chest.MAX_SCORE_AMOUNT - 1));
        var score = DivingUnderwaterBonus.WinFor(collected.Values.Sum());
        Assert.Equal(score, dive.m_FinalWinScoreAmount);
        Assert.True(missing.IsEmpty, string.Join("; ", missing.Distinct()));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal([score.ToString(CultureInfo.InvariantCulture)], Reported(game, "score"));
        Assert.Equal([(score * spin.Bet).ToString(CultureInfo.InvariantCulture)], Reported(game, "win_amount"));
        Assert.Equal(score * spin.Bet, spin.Win);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    private static List<string?> Reported(DriverGame game, string parameter) =>
        [.. game.Rig.Analytics.Reported.Where(r => r.EventTag == "BONUS").Select(r => r.Parameters.GetValueOrDefault(parameter))];
}
