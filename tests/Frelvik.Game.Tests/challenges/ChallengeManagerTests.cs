/*
 * Plays real spins on a line machine with a ChallengeManager attached and checks the money, the
 * stored count and the reported events together. A test describes the challenge in a
 * ChallengeConstructorData, a ChallengeRig builds the machine around it, and each spin then
 * carries a ChallengeResultData in its result set if the challenge is running. Expected balances
 * are worked out from the start balance, less the stakes, plus the wins and rewards. Player,
 * analytics and the global bet sum are shared state, so the class belongs to the GameStatics
 * collection.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Stages;
using Calculation = Frelvik.Game.Challenges.ChallengeConstructorData.eChallengeRewardCalculationType;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The challenge on a line machine's real spins: counting, paying each milestone once, storing and reporting the count.</summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeManagerTests
{
    private const string Lobby = "fv_trail";

    /// <summary>
    /// The challenge's overall target is that of the last milestone, so at least one has to be
    /// passed, and in rising order if the data is to be playable.
    /// </summary>
    private static ChallengeConstructorData AccumulatedBet(params (int Target, int Reward)[] milestones) =>
        new("challenge_3", eChallengeType.ACCUMULATED_BET_CHALLENGE, "Bet", "Bet {0}", "fv_goldenlines", milestones[^1].Target)
        {
            lobbyTag = Lobby,
            regularStageRewardFactor = 0.3f,
            targetMilestones = [.. milestones.Select(m => new ChallengeTargetMilestone(m.Target, m.Reward))],
        };

    [Fact]
    public void The_target_pays_once_with_the_spin_and_the_count_is_stored_whole()
    {
        // A throwaway rig is opened only to read the number of lines, since the target must be set
        // before the real rig exists. It is disposed first so that the two do not overlap.
        var probe = new ChallengeRig(AccumulatedBet((1, 0)));
        var stake = probe.Settings.NUMBER_OF_LINES * 1L;
        probe.Dispose();
        // With a bet of 1 per line each spin adds one stake, so the target of three stakes is met
        // exactly on the third of the five spins.
        using var rig = new ChallengeRig(AccumulatedBet(((int)stake * 3, 0)));
        var start = rig.Player.getBalance();
        long wins = 0;
        var records = new List<ChallengeResultData?>();
        for (var i = 0; i < 5; i++)
        {
            var result = rig.Spin();
            wins += result.winAmount;
            records.Add(result.resultSet.getData<ChallengeResultData>());
        }

        // This build is 2020: the equation pays max(20000, global bet sum × 0.002) = 20000.
        Assert.Equal(start - (5 * stake) + wins + 20_000, rig.Player.getBalance());
        // Completion belongs to the spin that crosses the target; the fourth and fifth spins are
        // past it and must not complete or pay again.
        Assert.Equal([false, false, true, false, false], records.Select(r => r!.IsChallengeComplete));
        Assert.Equal([0L, 0, 20_000, 0, 0], records.Select(r => r!.reward));
        Assert.Equal((int)stake * 3, records[2]!.target);
        // The count is not cut at the target: it goes on to five stakes, and that is also what is
        // stored.
        Assert.Equal((int)stake * 5, records[4]!.accumulated);
        Assert.Equal((int)stake * 5, rig.StoredScore);
        var completions = AnalyticsManager.sharedManager.Reported.Where(r => r.EventTag == ChallengeManager.TRAIL_CHALLENGE_COMPLETE).ToList();
        var completion = Assert.Single(completions);
        Assert.Equal("challenge_3", completion.Parameters["CHALLENGE_COMPLETED"]);
        // The reported milestone is its index in the list, counted from zero.
        Assert.Equal("0", completion.Parameters["CHALLENGE_MILESTONE_COMPLETED"]);
        Assert.Equal("20000", completion.Parameters["CHALLENGE_MILESTONE_REWARD"]);

        // The paid milestone is reported as a spin-like reward too, before the completion event.
        var reported = AnalyticsManager.sharedManager.Reported.ToList();
        var spins = reported.Where(r => r.EventTag == Reporter.SPIN_EVENT_TAG && r.Parameters.GetValueOrDefault(Reporter.SPIN_TAG) == ChallengeManager.SPIN_TAG).ToList();
        var spin = Assert.Single(spins).Parameters;
        // The reward is reported as a spin that cost nothing: one line, a total bet of 0 and no
        // odds id, with the reward as its win.
        Assert.Equal(("20000", "1", "0", "N/A", "0", "default"), (spin[Reporter.WIN_AMOUNT_PARAMETER], spin[Reporter.LINES_PARAMETER], spin[Reporter.TOTAL_BET_PARAMETER], spin[Reporter.ODDS_ID_PARAMETER], spin[Reporter.ORIGINAL_BET_PARAMETER], spin[Reporter.ODDS_TYPE_FOR_SPIN]));
        Assert.True(reported.IndexOf(spins[0]) < reported.IndexOf(completion));
    }

    // While the app runs the manager listens for reconnections (each sends the count again); once
    // the machine is left it listens no more, so the app keeps no machine alive through it.
    [Fact]
    public void The_connection_subscription_ends_when_the_machine_is_left()
    {
        // Opened before the rig and so disposed after it, which keeps both installed services in
        // place while the rig shuts down.
        using var services = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        var app = new ConnectionApp();
        services.Install(Frelvik.Game.Kernel.AppEnvironmentHook.Slot, new RunningApp());
        services.Install(Frelvik.Game.Machines.Ports.MachinePorts.App, app);
        using var rig = new ChallengeRig(AccumulatedBet((1_000, 0)));
        Assert.Equal(1, app.Subscribers);

        rig.Spins.Service.onMachineExit();
        Assert.Equal(0, app.Subscribers);
        // Leaving a second time must be harmless and keep the count at zero.
        rig.Spins.Service.onMachineExit();
        Assert.Equal(0, app.Subscribers);
    }

    /// <summary>
    /// An environment that only reports itself alive and names a trail stage. Reading Engine
    /// throws, so a test that came to depend on it would fail loudly.
    /// </summary>
    private sealed class RunningApp : Frelvik.Game.Kernel.IAppEnvironment
    {
        public Frelvik.Platform.Core.Engine Engine => throw new NotSupportedException("no engine");

        public bool IsAlive => true;

        public string getStageName() => "fv_goldenlines_trail";

        public void unloadUnusedAssets()
        {
        }

        public void ReplaceStageAsync(string stageName, Frelvik.Game.Kernel.StageOpenTriggerType trigger, Action? completion) => completion?.Invoke();
    }

    /// <summary>
    /// A machine app that is always connected and whose event can be inspected: the handlers are
    /// kept in a private delegate, from which Subscribers is counted.
    /// </summary>
    private sealed class ConnectionApp : Frelvik.Game.Machines.Ports.IMachineApp
    {
        private Action<Frelvik.Game.Kernel.Network.eInternetConnectionState>? changed;

        /// <summary>
        /// A delegate with no handlers left is null, hence the fallback to 0.
        /// </summary>
        public int Subscribers => changed?.GetInvocationList().Length ?? 0;

        public string? PreviousStageName => "fv_trail";

        public string LoginLobbyName => "fv_lobby";

        public Frelvik.Game.Kernel.Network.eInternetConnectionState LastInternetConnectionState => Frelvik.Game.Kernel.Network.eInternetConnectionState.Connected;

        public event Action<Frelvik.Game.Kernel.Network.eInternetConnectionState>? OnInternetConnectionStateChanged
        {
            add => changed += value;
            remove => changed -= value;
        }

#pragma warning disable CS0067 // nothing here syncs
        public event Action? onSyncedFromServer;
#pragma warning restore CS0067

        public bool IsLobbyStage(string stageName) => stageName == "fv_trail";

        public void setPendingStageData(string stageName, IStageData data)
        {
        }

        public void ReplaceStage(string stageName)
        {
        }

        public void LoadStage(string stageName)
        {
        }

        public void GetCurrentInternetConnectionState(Action<Frelvik.Game.Kernel.Network.eInternetConnectionState> callback) => callback(Frelvik.Game.Kernel.Network.eInternetConnectionState.Connected);

        public void RunNoInternetConnectionMechanism(string tag)
        {
        }
    }

    /// <summary>
    /// The count already stands on the only target when the machine opens. That milestone was
    /// passed earlier, so a spin that raises the count further crosses nothing, and the balance
    /// moves only by stake and win.
    /// </summary>
    [Fact]
    public void A_challenge_opened_at_its_stored_count_pays_nothing_again()
    {
        using var rig = new ChallengeRig(Reopened(AccumulatedBet((10, 0)), 10));
        var start = rig.Player.getBalance();
        var result = rig.Spin();

        Assert.False(result.resultSet.getData<ChallengeResultData>()!.IsChallengeComplete);
        Assert.Equal(start - rig.Settings.NUMBER_OF_LINES + result.winAmount, rig.Player.getBalance());
    }

    [Theory]
    // Without the 2020 economy: 1 % of the stake in hundreds, then the second milestone from 0 (the minimum 100).
    [InlineData("otherapp", 9_900 + 100)]
    // With it: max(10000, stake × 0.006) for each, the second from a bet total of 0.
    [InlineData("frelvikparty", 10_000 + 10_000)]
    public void One_spin_crossing_two_milestones_pays_both_the_second_priced_from_a_bet_total_of_zero(string appId, long reward)
    {
        // Any spin passes targets 1 and 2 at once, while the third lies far out of reach and keeps
        // the challenge unfinished.
        var data = AccumulatedBet((1, 0), (2, 0), (2_000_000_000, 0));
        data.calculationType = Calculation.BET_PERCENTAGE;
        using var rig = new ChallengeRig(data, build: v => v.app_id = appId);
        var lines = rig.Settings.NUMBER_OF_LINES;
        // Whole division loses less than one coin per line, so the stake falls at most the number
        // of lines short of 1,000,000. Just under that, 1 % is a little below 10,000 and is cut to
        // 9,900; the other rule gives about 6,000, which its minimum lifts to 10,000.
        var bet = 1_000_000 / lines;
        var stake = ChallengeManager.StakeOf(bet, lines, rig.Settings.FEATURE_TAX_PERCENTAGE);
        Assert.InRange(stake, 1_000_000 - lines, 1_000_000);
        var start = rig.Player.getBalance();

        var result = rig.Spin(bet);

        var record = result.resultSet.getData<ChallengeResultData>()!;
        Assert.Equal(reward, record.reward);
        // One record covers both payments: the rewards are added up and the target is that of the
        // last milestone crossed.
        Assert.Equal(2, record.target);
        Assert.Equal(start - (bet * lines) + result.winAmount + reward, rig.Player.getBalance());
        // Paying clears the manager's own bet sum, which is why the second milestone is priced
        // from zero. The global sum is not cleared and still holds the whole stake.
        Assert.Equal(0, rig.Manager.TotalBetsSum);
        Assert.Equal(stake, ChallengeManager.GlobalTotalBetsSum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_free_spin_adds_its_stake_with_the_feature_tax_like_a_paid_spin(bool inFreeSpins)
    {
        // The target is out of reach so that no payment clears the bet sum before it is read.
        var data = AccumulatedBet((2_000_000_000, 0));
        data.calculationType = Calculation.BET_PERCENTAGE;
        using var rig = new ChallengeRig(data);
        rig.Settings.data.featureTaxPercentage = 0.25;

        rig.Manager.ModifyResultSetBeforeCalculation(rig.Grid(), 0, false, inFreeSpins, 10, 0);

        // Stake plus tax: with 20 lines, for example, a bet of 10 gives 200 + 0.25 × 200 = 250.
        // Free and paid spins must give the same sum.
        Assert.Equal((10L * rig.Settings.NUMBER_OF_LINES) + (long)(0.25 * 10 * rig.Settings.NUMBER_OF_LINES), rig.Manager.TotalBetsSum);
        Assert.Equal(1, rig.Manager.NumberOfSpins);
    }

    /// <summary>
    /// Holds factories instead of finished records, so each case builds its data inside the test.
    /// The text only labels the row.
    /// </summary>
    public static TheoryData<string, Func<ChallengeConstructorData>> Unplayable => new()
    {
        { "no milestone", () => new ChallengeConstructorData { id = "challenge_1", lobbyTag = Lobby } },
        { "unknown type", () => new ChallengeConstructorData("challenge_1", (eChallengeType)13, "t", "i", "fv_goldenlines", 5) },
        { "targets not rising", () => AccumulatedBet((20, 0), (10, 0)) },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void Stage_data_the_engine_cannot_run_is_logged_and_the_machine_plays_without_it(string fault, Func<ChallengeConstructorData> make)
    {
        using var rig = new ChallengeRig(make());
        var start = rig.Player.getBalance();

        var result = rig.Spin();

        // The fault must stay contained: no manager joins the machine and no record is written,
        // yet the spin plays and is charged as usual.
        Assert.Empty(rig.Spins.Service.sideExperiences.OfType<ChallengeManager>());
        Assert.Null(result.resultSet.getData<ChallengeResultData>());
        Assert.Contains(rig.Log.Errors, e => e.Contains("plays without the challenge", StringComparison.Ordinal));
        Assert.Equal(start - rig.Settings.NUMBER_OF_LINES + result.winAmount, rig.Player.getBalance());
        Assert.NotNull(fault);
    }

    /// <summary>
    /// The suffix is the position of the next milestone, counted from one: 15 has passed 10 and
    /// heads for 20, the second, giving "7_2". At 30 none is left and the bare id is used.
    /// </summary>
    [Theory]
    [InlineData(15, "7_2")]
    [InlineData(9, "7_1")]
    [InlineData(30, "7")]
    public void The_report_id_names_the_next_milestone(int accumulated, string reportId)
    {
        var data = new ChallengeConstructorData("7", eChallengeType.WINNING_SPINS_CHALLENGE, "t", "i", "fv_goldenlines", 30)
        {
            accumulated = accumulated,
            targetMilestones = [new(10, 0), new(20, 0), new(30, 0)],
        };
        using var rig = new ChallengeRig(data);

        Assert.Equal(reportId, rig.Manager.ReportId);
        // The same id is also set as a shared analytics parameter.
        Assert.Equal(reportId, AnalyticsManager.sharedManager.SharedParameters["challenge_id"]);
    }

    /// <summary>
    /// A count of 25 has passed 10 and 20, so 30 is current. At 30 nothing lies above, and the last
    /// milestone is given instead of null.
    /// </summary>
    [Theory]
    [InlineData(25, 30, 2)]
    [InlineData(30, 30, 2)]
    [InlineData(9, 10, 0)]
    public void The_current_milestone_is_the_first_above_the_count_else_the_last(int accumulated, int currentTarget, int index)
    {
        var data = new ChallengeConstructorData("c", eChallengeType.WINNING_SPINS_CHALLENGE, "t", "i", "m", 30)
        {
            accumulated = accumulated,
            targetMilestones = [new(10, 0), new(20, 0), new(30, 0)],
        };

        Assert.Equal(30, data.target);
        Assert.Equal(currentTarget, data.getCurrentMilestone()!.Value.target);
        Assert.Equal(data.targetMilestones[index], data.getCurrentMilestone());
        Assert.Equal(eStageDataType.CHALLENGE_DATA, data.getStageDataType());
    }

    /// <summary>
    /// Shows what the constructor fills in when only a target of 12 is given; such a record has no
    /// fault and can be played as it is.
    /// </summary>
    [Fact]
    public void A_fresh_record_has_the_equation_rule_one_milestone_of_reward_zero_and_the_machine_as_request_tag()
    {
        var data = new ChallengeConstructorData("challenge_2", eChallengeType.WINNING_SPINS_CHALLENGE, "t", "i", "fv_goldenlines", 12);

        Assert.Equal(Calculation.EQUATION, data.calculationType);
        Assert.Equal([new ChallengeTargetMilestone(12, 0)], data.targetMilestones);
        Assert.Equal("fv_goldenlines", data.prefabRequestTag);
        Assert.Null(data.Fault());
    }

    /// <summary>
    /// Sets the count on the record passed in and returns that same instance, as if the challenge
    /// had been played before.
    /// </summary>
    private static ChallengeConstructorData Reopened(ChallengeConstructorData data, int accumulated)
    {
        data.accumulated = accumulated;
        return data;
    }
}
