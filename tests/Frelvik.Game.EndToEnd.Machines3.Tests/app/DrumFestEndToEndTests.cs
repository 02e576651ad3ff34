using System.Globalization;
using Frelvik.Game.Bonuses.Drumhero;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_drumfest end to end against the in-process server with only the player's taps: three bass
/// drums open the drum game (never the selection screen), the driver plays the song hitting each
/// marker as it nears its beat, and the spin pays the game's own total once, reported once. Every
/// coin stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DrumFestEndToEndTests
{
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_bass_drums_open_the_drum_game_whose_hits_and_crowd_bonus_are_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine("fv_drumfest");
        DrumHero? drums = null;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                drums ??= machine.Object.GetInChildren<DrumHero>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the drum game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(drums);
        Assert.False(machine.isShowingBonus);
        var score = long.Parse(Assert.Single(Reported(game, "score"))!, CultureInfo.InvariantCulture);
        Assert.True(game.Driver.DrumHits > 0);
        var fromHits = score - drums.crowdBonus;
        Assert.Equal(0, fromHits % DrumHero.DRUM_HIT_ON_TIME_SCORE);
        Assert.InRange(fromHits / DrumHero.DRUM_HIT_ON_TIME_SCORE, game.Driver.DrumHits, 35);
        Assert.Equal(drums.drumScore, score);
        Assert.InRange(score, DrumHero.LOWEST_BONUS_THRESHOLD, DrumHero.HIGHEST_BONUS_THRESHOLD + DrumHero.HIGHEST_BONUS_PRIZE);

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
