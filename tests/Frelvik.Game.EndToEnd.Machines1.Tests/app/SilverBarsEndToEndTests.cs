using Frelvik.Game.Features.InSpinRewards.OddsSwap;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_silverbars end to end against the in-process server, with only the player's taps: every spin
/// lands blanks between its symbols on each reel, in the grid that is paid and on the reels the player
/// sees; the spins follow the machine's odds schedule (five on "SilverRush", three on "SevensHeat",
/// fourteen on the regular odds) and, after the game is stopped and started again, go on from the
/// stored place in it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SilverBarsEndToEndTests
{
    private const string Tag = "fv_silverbars";

    [Fact]
    public void Spins_land_blanks_between_symbols_and_follow_the_odds_schedule_across_a_restart()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            var start = game.Player.getBalance();
            var (machine, odds) = Open(game);

            var tables = Spin(game, machine, odds, 10);

            Assert.Equal([.. Enumerable.Repeat("SilverRush", 5), .. Enumerable.Repeat("SevensHeat", 3), "", ""], tables);
            var ledger = game.Scripted.Ledger;
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
            Assert.Equal(10, PlayerPreferencesWriter.GetInt(Tag + OddsSwapSideExperience.PREFS_SUFFIX));
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true);
        var (reopenedMachine, reopenedOdds) = Open(again);

        var afterRestart = Spin(again, reopenedMachine, reopenedOdds, 13);

        Assert.Equal([.. Enumerable.Repeat(string.Empty, 12), "SilverRush"], afterRestart);
    }

    private static (Machine Machine, OddService Odds) Open(DriverGame game)
    {
        var machine = game.OpenMachine(Tag);
        var service = (AbstractSpinService)machine.spinService!;
        Assert.Single(service.sideExperiences.OfType<OddsSwapSideExperience>());
        return (machine, (OddService)service.oddService!);
    }

    // Plays the spins one press at a time; per spin the additional table it played ("" for the
    // regular odds), after checking that its paid grid and the reels on screen are padded.
    private static List<string> Spin(DriverGame game, Machine machine, OddService odds, int spins)
    {
        var ledger = game.Scripted.Ledger;
        var tables = new List<string>();
        var before = ledger.Spins.Count;
        for (var spin = 1; spin <= spins; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == before + spin && game.Driver.IsIdle(), "spin " + spin + " to end", tapScreens: true);
            tables.Add(odds.AdditionalIdentifiers.FirstOrDefault(id => ReferenceEquals(odds.GetAdditionalSet(id), odds.currentOddsData)) ?? string.Empty);

            var grid = ledger.Spins[^1].Grid.Split(' ');
            Assert.All(grid, reel => Assert.True(reel is ['1', not '1', '1'] or [not '1', '1', not '1'], "reel " + reel + " is not padded"));
            var reels = machine.Object.GetAllInChildren<Reel>().OrderBy(r => r.reelNumber).ToList();
            Assert.Equal(3, reels.Count);
            var shown = reels.Select(r => new string([.. r.symbolList.Select(s => s.spriteName == "blank" ? '1' : 'x')])).ToList();
            Assert.Equal(grid.Select(reel => new string([.. reel.Select(c => c == '1' ? '1' : 'x')])), shown);
        }

        return tables;
    }
}
