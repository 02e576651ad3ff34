using System.Text.Json.Nodes;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Storage;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_wonderbar's side bar end to end against the in-process server, which serves the bar a goal of
/// 20: a player five symbols short of the first bar's 750 fills it with one spin, is paid its reward
/// once on the win screen, and the next bar takes the server's 20, filled and paid once in four
/// spins; leaving and coming back, and closing and restarting the game over the same store, find
/// the bar as it was stored.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SideBarEndToEndTests
{
    private const string Tag = "fv_wonderbar";
    private const string OddsId = "WONDERBAR_20";

    // The server's own odds for the machine, its bar's goal lowered to 20.
    private static string ShortBarOdds()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![Tag]!;
        machine["odds_id"] = OddsId;
        machine["sideExperiences"]!.AsArray().Single(f => f!["type"]!.GetValue<string>() == "SYMBOL_SIDE_BAR_EXPERIENCE")!["goal"] = 20;
        return odds.ToJsonString();
    }

    // Six cells of the target (number 1..8) on reels 1, 3 and 5 and no two neighbouring reels
    // sharing a symbol: the grid pays no line, so its whole win is the bar's.
    private static string[] Targets(int target)
    {
        var others = Enumerable.Range(1, 8).Where(n => n != target).Select(n => (char)('0' + n)).ToArray();
        var t = (char)('0' + target);
        string Own(char middle) => new([t, middle, t]);
        var between = new string(others[1..4]);
        return [Own(others[0]), between, Own(others[0]), between, Own(others[0])];
    }

    private static int Number(string target) => int.Parse(target[^2..], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_server_s_goal_fills_the_bar_paid_once_and_the_bar_stays_as_stored_over_a_return_and_a_restart()
    {
        using var server = new InProcessServer(oddsFile: ShortBarOdds());
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long share;
        string target;
        long balance;

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            // A player deep into the first bar: 745 of 750 top hats and 1,000 coins on it.
            PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.CURRENT_SYMBOL_TO_COLLECT + Tag, "item_08");
            PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS + Tag, "745");
            PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.CURRENT_REWARD + Tag, "1000");
            PlayerPreferencesWriter.SetString(SymbolSideBarSideExperienceDisplayer.DID_SEE_SIDE_BAR_INSTRUCTIONS, "yes");
            var script = game.Scripted.ScriptNextMachine(Targets(8));
            var start = game.Player.getBalance();
            var machine = game.OpenMachine(Tag);
            game.Driver.WaitForOdds(machine, OddsId);
            var bar = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<SymbolSideBarSideExperience>().Single();
            var widget = Assert.Single(game.Driver.Engine.FindAll<SymbolSideBarComponent>());
            Assert.Equal((745, 750, "745 / <color=yellow>750</color>"), (bar.numberOfSymbolsCurrentlyCollected, bar.numberOfSymbolsToCollect, widget.progressInText!.Text));
            var ledger = game.Scripted.Ledger;

            Assert.Equal(1, Spin(game, ledger, 1));
            var first = ledger.Spins[0];
            share = (long)MathF.Ceiling(0.01f * first.Stake);
            Assert.Equal(1_000 + (6 * share), first.Win - first.Sack);
            Assert.Equal((0, 0L, 20), (bar.numberOfSymbolsCurrentlyCollected, bar.currentReward, bar.numberOfSymbolsToCollect));
            Assert.NotEqual("item_08", bar.symbolToCollect);

            // The next bar needs the server's 20: three spins of six leave it at 18, the fourth fills it.
            target = bar.symbolToCollect;
            script.Replace([.. Enumerable.Repeat(Targets(Number(target)), 5)]);
            var collected = new List<int>();
            for (var spin = 2; spin <= 5; spin++)
            {
                collected.Add(Spin(game, ledger, spin));
            }

            Assert.Equal([0, 0, 0, 1], collected);

            Assert.Equal([0L, 0L, 0L, 24 * share], ledger.Spins.Skip(1).Take(4).Select(s => s.Win - s.Sack));
            Assert.Equal((0, 20), (bar.numberOfSymbolsCurrentlyCollected, bar.numberOfSymbolsToCollect));
            target = bar.symbolToCollect;
            script.Replace([.. Enumerable.Repeat(Targets(Number(target)), 5)]);
            Assert.Equal(0, Spin(game, ledger, 6));
            Assert.Equal((6, 6 * share), (bar.numberOfSymbolsCurrentlyCollected, bar.currentReward));
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());

            game.Leave();
            var back = game.OpenMachine(Tag);
            var again = ((AbstractSpinService)back.spinService!).sideExperiences.OfType<SymbolSideBarSideExperience>().Single();
            Assert.Equal((6, 6 * share, 20, target), (again.numberOfSymbolsCurrentlyCollected, again.currentReward, again.numberOfSymbolsToCollect, again.symbolToCollect));
            balance = game.Player.getBalance();
            game.Leave();
            game.Close();
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var restarted = new DriverGame(server, reopened, keepBalance: true);
        var opened = restarted.OpenMachine(Tag);
        var stored = ((AbstractSpinService)opened.spinService!).sideExperiences.OfType<SymbolSideBarSideExperience>().Single();
        var shown = Assert.Single(restarted.Driver.Engine.FindAll<SymbolSideBarComponent>());

        // A daily bonus wheel due at the restart's lobby (the player has levelled up) is played and paid on the way.
        Assert.Equal(balance + restarted.Driver.CollectorsCredited, restarted.Player.getBalance());
        Assert.Equal((6, 6 * share, 20, target), (stored.numberOfSymbolsCurrentlyCollected, stored.currentReward, stored.numberOfSymbolsToCollect, stored.symbolToCollect));
        Assert.Equal("6 / <color=yellow>20</color>", shown.progressInText!.Text);
    }

    // Presses spin and waits for the spin to end, collecting on the bar's win screen when it shows; the collects pressed.
    private static int Spin(DriverGame game, SpinLedger ledger, int count)
    {
        game.Driver.Press("SpinButton");
        var collects = 0;
        while (true)
        {
            game.Driver.RunUntil(() => (ledger.Spins.Count == count && game.Driver.IsIdle()) || game.Driver.Labelled("COLLECT") is not null, "spin " + count + " to end", tapScreens: true);
            if (game.Driver.Labelled("COLLECT") is null)
            {
                return collects;
            }

            collects++;
            game.Driver.PressLabelled("COLLECT");
            game.Driver.RunUntil(() => game.Driver.Labelled("COLLECT") is null, "the bar's win screen to close");
        }
    }
}
