using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardType;

namespace Frelvik.Game.Tests.Features.Respins;

/// <summary>
/// Reward on trigger after the sticky line wins, both on one machine and called in the spin
/// service's order: the run's start, its reward on the spin that pays, and a respins reward that
/// restarts the sticky run for exactly as many more spins, the last of which pays and is rewarded again.
/// </summary>
public sealed class RewardOnTriggerWithStickyLinesTests
{
    private static readonly string[] MiddleWild = ["N5 N6 N7 N8 N5", "N6 N7 W N5 N6", "N7 N8 N5 N6 N7"];
    private static readonly string[] Plain = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    private readonly LogRecorder log = new();

    [Fact]
    public void A_respins_reward_of_two_restarts_the_sticky_run_for_two_more_spins_the_last_paying_and_rewarded_again()
    {
        var calc = new CalcRig(configure: s =>
        {
            RewardOnTriggerRig.Configure(s, [new(RESPINS, 2, 1), new(BET_MULTIPLIER, 4, 1)], stickyLines: true, noMultiplierAfterRespins: false);
            var features = s.data.sideExperiencesConfiguration;
            features.hasStickySymbolsSideExperience = true;
            features.stickyLineWinsDuringRespinSideExperienceConfiguration.numOfRespins = 2;
            features.stickyLineWinsDuringRespinSideExperienceConfiguration.nonPayingSymbol = OddsData.SYMBOLS.NORMAL_9;
            var symbols = s.data.heightConfiguration;
            symbols.addedSymbols.Add(new SymbolDimensions("WILD_STICKY", 1, 1, 1, OddsData.SYMBOLS.WILD));
            symbols.addedSymbols.AddRange(symbols.regularSymbols.Select(r => new SymbolDimensions(r.itemIdentifier + "_STICKY", 1, 1, 1, r.symbolIdentifier)));
        });

        // The first run's reward draws respins (r = 0), the restarted run's line bets (r = 1).
        var random = new ScriptedRandom([], [0, 1]);
        ISideExperience[] features =
        [
            new StickyLineWinsDuringRespinSideExperience(calc.Settings, calc.Calculator, log.Log),
            RewardOnTriggerSideExperience.ForMachine(new SideExperienceCreationContext(calc.Settings, calc.Calculator, random, log.Log))!,
        ];

        var spins = new List<(bool FollowUp, bool Start, RewardType? Reward)>();
        var grids = new[] { MiddleWild, Plain, Plain, Plain, Plain, Plain };
        foreach (var rows in grids)
        {
            var grid = calc.Grid(rows);
            foreach (var feature in features)
            {
                feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 25, 0);
            }

            var result = calc.Calculate(grid, bet: 1, lines: 25);
            foreach (var feature in features)
            {
                feature.ModifyResultSetAfterCalculation(grid, 25, false, result.winAmount, 25, 25);
                if (feature.canCompleteExperience())
                {
                    result.sideExperincesWins += feature.getReward();
                    feature.Reset();
                }
            }

            foreach (var feature in features)
            {
                feature.onSpinEnded(result);
            }

            var records = grid.GetSideExperiencesResultData().OfType<RewardOnTriggerSideExperienceResultData>().ToList();
            spins.Add((features.Any(f => f.hasFollowUpSpin()), records.Any(r => r.experienceTriggeredForFirstTime), records.FirstOrDefault(r => !r.experienceTriggeredForFirstTime)?.Reward?.type));
        }

        // Spin 0 starts the run (2 respins), spin 2 pays and draws 2 respins, spins 3 and 4 play them
        // (3 starts a new series), spin 4 pays and draws line bets; spin 5 is an ordinary spin.
        (bool, bool, RewardType?)[] expected =
        [
            (true, true, null),
            (true, false, null),
            (true, false, RESPINS),
            (true, true, null),
            (false, false, BET_MULTIPLIER),
            (false, false, null),
        ];
        Assert.Equal(expected, spins);
        Assert.Equal(0, random.IntsLeft);
        Assert.Empty(log.Errors);
    }
}
