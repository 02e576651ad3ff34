using Frelvik.Game.Features.Duel;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Duel;

/// <summary>
/// The duel's spin side on the duel machine: the match counter and challenge id per device, the
/// rival's pauses by level, a match's spins as real spins of the machine, each spin's score and
/// reward in whole 64-bit numbers, the reward credited, and the director's win from the spin record.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PVPSideExperienceTests
{
    private static (SpinRig Rig, PVPSideExperience Duel) Duel(RecordingAnalytics? analytics = null, int seed = 7)
    {
        var rig = new SpinRig("fv_pvp", seed: seed);
        rig.Start();
        var duel = rig.Service.sideExperiences.OfType<PVPSideExperience>().Single();
        if (analytics is null)
        {
            return (rig, duel);
        }

        var reporting = new PVPSideExperience(rig.Settings, rig.Service, new SeededRandom((ulong)seed), analytics);
        reporting.OnSetPlayer(rig.Player);
        return (rig, reporting);
    }

    // The duel machine's grids (the rival's simulated ones as the player's) can hold more scatters
    // than five: its scatter row lists every count up to the whole grid, paying nothing past five,
    // so no grid finds its count missing (an error entry, which fails an automatic soak).
    [Fact]
    public void The_rivals_simulated_spins_find_every_scatter_count_in_the_pay_table()
    {
        using var rig = new SpinRig("fv_pvp", seed: 11);
        rig.Start();

        var wins = rig.Service.simulateSpinWins(20_000);

        Assert.Equal(20_000, wins.Count);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void The_match_counter_starts_at_one_on_a_device_and_each_match_takes_the_next_number()
    {
        var (rig, duel) = Duel();
        using var _ = rig;
        var device = rig.Player.getDeviceId();

        duel.setPlayerChallengeID();
        var first = duel.challenge_id;
        duel.setPlayerChallengeID();

        Assert.Equal(device + "1", first);
        Assert.Equal(device + "2", duel.challenge_id);
        Assert.Equal(2, duel.challenge_counter);
    }

    // win, total bet, lines → points, reward coins. 6 % of a total bet past 2^24 stays exact.
    [Theory]
    [InlineData(500, 100, 20, 100, 6)]
    [InlineData(0, 2_500, 25, 0, 150)]
    [InlineData(90, 10, 25, 0, 0)]
    [InlineData(1_000, 0, 25, 0, 0)]
    [InlineData(0, 33_554_450, 25, 0, 2_013_267)]
    public void A_spin_adds_its_win_in_bets_per_line_and_six_percent_of_its_total_bet(long win, long totalBet, int lines, long points, long reward)
    {
        var record = PVPSideExperience.SpinRecord(win, totalBet, lines);

        Assert.Equal((points, reward), (record.scoreAddition, record.rewardAddition));
        Assert.Equal(SideExperienceDataType.PVP_DATA, record.type);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_rivals_pauses_cover_181_to_186_seconds_and_an_easy_rival_never_waits_one_second(int level)
    {
        var random = new SeededRandom(11);
        for (var match = 0; match < 300; match++)
        {
            var pauses = PVPSideExperience.DrawPauses(PVPSideExperience.BotLevels[level].Weights, random);

            Assert.InRange(pauses.Sum(), 181, 186);
            Assert.InRange(pauses.Sum() - pauses[^1], 0, 180);
            Assert.All(pauses, p => Assert.InRange(p, level == 0 ? 2 : 1, 6));
        }
    }

    [Fact]
    public void A_match_plays_as_many_rival_spins_as_pauses_at_bet_one_and_is_reported_with_its_level_and_id()
    {
        var analytics = new RecordingAnalytics();
        var (rig, duel) = Duel(analytics);
        using var _ = rig;
        var balance = rig.Player.getBalance();

        var match = duel.createMatch();

        Assert.Equal(match.spinTimes!.Count, match.spinsWins!.Count);
        Assert.Contains(match.botType, PVPSideExperience.BotLevels.Select(l => l.BotType));
        Assert.Equal(duel.challenge_id, match.challengeID);
        Assert.Contains(match.spinsWins, w => w > 0);
        Assert.Equal(balance, rig.Player.getBalance());
        var report = analytics.Last("START_MATCH_PVP");
        Assert.Equal(match.botType, report["type"]);
        Assert.Equal(match.challengeID, report["challenge_id"]);
    }

    [Fact]
    public void The_opening_result_set_carries_a_match_whose_end_credits_its_coins_and_which_makes_the_next_match()
    {
        var (rig, duel) = Duel();
        using var _ = rig;
        var opening = new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, rig.Host.Engine.Log);

        duel.addSideExperienceInitialData(opening);
        var match = Assert.Single(opening.GetSideExperiencesResultData().OfType<PVPSideExperienceResultData>());
        var balance = rig.Player.getBalance();
        match.onMatchEnd!(1_230);
        var next = match.onCreateMatchFunction!();

        Assert.Equal(balance + 1_230, rig.Player.getBalance());
        Assert.NotEqual(match.challengeID, next.challengeID);
    }

    [Fact]
    public void Each_spin_of_the_duel_machine_raises_its_share_before_the_lines_and_moves_no_coins_by_it()
    {
        var (rig, _) = Duel();
        using var __ = rig;
        var director = new PVPSideExperienceDirector();

        var result = rig.EndSpin(rig.Spin(4));
        var win = Assert.IsType<PVPSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(result));

        var totalBet = 4L * rig.Settings.NUMBER_OF_LINES;
        Assert.Equal(result.winAmount / 4, win.playerAddition);
        Assert.Equal(totalBet * 6 / 100, win.rewardAddition);
        Assert.Equal(0, win.getWinAmount());
        Assert.Null(director.getExperienceWinAfterLines(result));
        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, rig.Host.Engine.Log))));
    }
}
