using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The casino builder's diamonds end to end: the whole game on the in-process server in a build
/// with the casino builder, fv_goldenlines opened from the lobby with the builder icon and its bar
/// on the HUD, and 20,000 spins over a ladder of bets whose chance and colour draws are scripted
/// from a seeded source at a raised chance. An independent replay of the diamond rules over the
/// spins as played (free spins and scatter wins not eligible, quarter-bet banks, the rung bonus,
/// the 29-task chains, the lifetime cap) gives every spin's diamond record, the stored counters,
/// the reward list and the premium coins; the coins balance is exact against the spins' ledger
/// (stakes and wins: the spins run on the machine's service, without its level-up screens).
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoDiamondsEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const int Spins = 20_000;

    [Fact]
    public void Twenty_thousand_spins_match_a_replay_of_the_diamond_rules_with_exact_balances()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        configuration.casinoBuilderConfig = new CasinoBuilderConfiguration { hasCasinoBuilder = true };
        using var game = new DriverGame(configuration: configuration, balanceTiers: false);
        var script = game.Scripted.ScriptNextMachine();
        var seeded = new Random(2026);

        // About one spin in forty draws a diamond: enough to reach the lifetime cap well before the end.
        var chances = Enumerable.Range(0, Spins).Select(_ => seeded.Next(0, 400_001)).ToList();
        var colours = Enumerable.Range(0, Spins).Select(_ => seeded.Next(1, 244)).ToList();
        script.Draws.Answer(0, CHANCE_DRAW_STEPS + 1, chances).Answer(1, 244, colours);
        var machine = game.OpenMachine(Tag);

        var hud = machine.machineGUI!.casinoUIManager;
        var display = hud?.Get<FVCasinoBuilderSideExperienceDisplayer>();
        Assert.NotNull(display);
        Assert.True(hud!.ActiveInHierarchy && display.casinoIconButton!.Object.ActiveInHierarchy && display.isVisible, "the builder icon and its bar do not show");
        Assert.InRange(display.BarValue, 0.01f, 1f);

        var service = Assert.IsType<SpinService>(machine.spinService);
        Assert.Single(service.sideExperiences.OfType<FVCasinoBuilderSideExperience>());
        var ledger = game.Scripted.LedgerOf(script);
        game.Player.setBalance(1_000_000_000_000);
        var startBalance = game.Player.getBalance();
        var startPremium = game.Player.getPremiumBalance();
        // The player's casino data seeds the reward list when it binds the player; the diamonds append to it.
        var startRewards = PlayerPreferencesWriter.TryGetString(DiamondCounters.DIAMOND_BET_REWARDS, out var seededRewards) ? seededRewards : string.Empty;
        var bets = machine.getPossibleBetsForMachine();
        var lines = machine.machineSettings!.NUMBER_OF_LINES;
        var played = new List<(long Bet, bool Free, bool Scatter, string? Record)>();
        for (var i = 0; i < Spins; i++)
        {
            var bet = bets[(i / 37) % Math.Min(bets.Count, 6)];
            var result = (SpinResult)service.spin(bet, lines, new SpinOptions());
            played.Add((bet, result.isFreeSpin, result.hasScatter, Describe(result.resultSet.getData<FVCasinoBuilderSpinData>())));
            HandBack(service, result);
        }

        var replay = Replay(played, lines, chances, colours);

        Assert.Equal(replay.Records, played.Select(p => p.Record).ToList());
        Assert.Equal(maximumPremiumPossible, replay.Premium);
        Assert.Equal(replay.Premium, PlayerPreferencesWriter.GetInt(DiamondCounters.LIFE_TIME_PREMIUM_EARNED));
        Assert.Equal(replay.Counts, new[] { DiamondCounters.RED_DIAMOND_ACCUM, DiamondCounters.GREEN_DIAMOND_ACCUM, DiamondCounters.BLUE_DIAMOND_ACCUM, DiamondCounters.YELLOW_DIAMOND_ACCUM }.Select(k => PlayerPreferencesWriter.GetInt(k)).ToArray());
        Assert.Equal(replay.Banks, new[] { DiamondCounters.RED_CURRENT_BET_ACCUMULATION, DiamondCounters.GREEN_CURRENT_BET_ACCUMULATION, DiamondCounters.BLUE_CURRENT_BET_ACCUMULATION, DiamondCounters.YELLOW_CURRENT_BET_ACCUMULATION }.Select(k => PlayerPreferencesWriter.GetLong(k)).ToArray());
        Assert.Equal(startRewards.Length > 0 ? startRewards + "_" + replay.Rewards : replay.Rewards, PlayerPreferencesWriter.GetString(DiamondCounters.DIAMOND_BET_REWARDS));
        Assert.Equal(startPremium + replay.Premium, game.Player.getPremiumBalance());
        Assert.Equal(Spins, ledger.Spins.Count);

        // The spins were played on the service without the machine's screens: the level-up coins
        // due wait for the level-up screen, which pays them, so the balance holds stakes and wins only.
        Assert.Equal(startBalance - ledger.Spins.Sum(s => s.Stake) + ledger.Spins.Sum(s => s.Win), game.Player.getBalance());
    }

    // The rules, written out again over the spins as played: which spins were eligible, what they
    // banked, which scripted draws they took and what each draw did.
    private static (List<string?> Records, int Premium, int[] Counts, long[] Banks, string Rewards) Replay(List<(long Bet, bool Free, bool Scatter, string? Record)> played, int lines, List<int> chances, List<int> colours)
    {
        var ladder = AppSettingsManager.Instance.CompleteBetUnlockSortedDictionary;
        var counts = new int[4];
        var banks = new long[4];
        var records = new List<string?>();
        var rewards = string.Empty;
        var premium = 0;
        var bonus = 0.0;
        var (chance, colour) = (0, 0);
        foreach (var spin in played)
        {
            if (spin.Free || spin.Scatter || premium >= maximumPremiumPossible)
            {
                records.Add(null);
                continue;
            }

            var totalBet = spin.Bet * lines;
            for (var i = 0; i < 4; i++)
            {
                banks[i] += totalBet / 4;
            }

            for (var i = 0; i < ladder.Count; i++)
            {
                bonus = ladder[i].Value == totalBet / lines ? i * 0.001 : bonus;
            }

            if (chances[chance++] / 1_000_000.0 > BASE_CHANCE + bonus)
            {
                records.Add(null);
                continue;
            }

            var draw = colours[colour++];
            var picked = draw <= 27 ? 0 : draw <= 75 ? 1 : draw <= 147 ? 2 : 3;
            counts[picked]++;
            var need = new Func<int, int>[] { m => m + 1, m => 2 * m, m => 3 * m, m => 4 * m }[picked];
            var (left, completed) = (counts[picked], false);
            for (var t = 1; t <= 29 && left >= 0; t++)
            {
                var n = need(((t - 1) % 5) + 1 + (2 * ((t - 1) / 5)));
                completed = left == n;
                if (left <= n)
                {
                    break;
                }

                left -= n;
            }

            if (completed)
            {
                rewards = rewards.Length > 0 ? rewards + "_" + banks[picked] : banks[picked].ToString(System.Globalization.CultureInfo.InvariantCulture);
                banks[picked] = 0;
                premium++;
            }

            var record = FVCasinoBuilderSpinData.Of(counts[0], counts[1], counts[2], counts[3]);
            record.casinoDiamondWon = completed;
            record.lifeTimePremium = completed ? premium : 0;
            records.Add(Describe(record));
        }

        return (records, premium, counts, banks, rewards);
    }

    private static string? Describe(FVCasinoBuilderSpinData? data) => data is null
        ? null
        : $"R{data.redProgress}/{data.redTarget}#{data.redTask} G{data.greenProgress}/{data.greenTarget}#{data.greenTask} B{data.blueProgress}/{data.blueTarget}#{data.blueTask} Y{data.yellowProgress}/{data.yellowTarget}#{data.yellowTask} {data.casinoDiamondWon} {data.lifeTimePremium}";

    // A sack is handed back missed and a bonus with score 1, so every spin ends before the next.
    private static void HandBack(SpinService service, ISpinResult result)
    {
        if (result.sackWinType != SackWinType.NONE)
        {
            service.addFlyingSackToSpinResult(false, 0);
        }

        if (!service.didSpinEnd())
        {
            service.addBonusToSpinResult(1);
        }
    }
}
