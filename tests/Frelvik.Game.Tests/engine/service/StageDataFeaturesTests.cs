/*
 * Checks which side experiences a spin service ends up with, and in which order, for different
 * stage data in the machine settings. The nested Rig hides whether a SpinRig or a CascadeRig lies
 * beneath, so the theories run on both services through one set of members. Features arrive in
 * three steps that the tests keep in order: race and missions on construction, challenge managers
 * when Start sets the player, and the balance tier on initBalanceTierComponent. Expected lists
 * start from Table and are compared with Features by type name, and the log shows whether the
 * stage data was accepted.
 */
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.CasinoBuilder.Features;
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The features a machine gets from the stage data it was opened with, on the line and the cascading service alike.</summary>
[Collection(GameStatics.Name)]
public sealed class StageDataFeaturesTests
{
    /// <summary>Either service's rig behind the members these tests read.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Kept only so that Dispose can release the concrete rig; what the tests read is copied
        /// into the properties.
        /// </summary>
        private readonly IDisposable owner;

        public Rig(bool cascade, IStageData? stageData, Action<MachineSettings>? configure = null)
        {
            // Goes to either rig as its configure callback, so the stage data is in the settings
            // before the service builds its features. The test's own configure runs last and can
            // override what is set here.
            void Configure(MachineSettings settings)
            {
                // Line rows: tornado and crate; cascade rows: voltrane and crate (the built-in cascade
                // machine's JACKPOT swap off). The crate is orderable.
                var c = settings.data.sideExperiencesConfiguration;
                c.progressiveJackpotSymbolSwapConfiguration.hasProgressiveJackpotSymbolSwapExperience = false;
                // The tornado and voltrane flags are both set whichever rig is built; Table shows
                // that each service takes up just one of them.
                c.hasTornadoSideExperience = c.hasVoltraneCoilExperience = c.crateConfiguration.HasCreateExeperience = c.useSideExperienceOrders = true;
                c.crateConfiguration.SideExperienceOrder = 1;
                settings.data.instanceStageData.stageData = stageData;
                configure?.Invoke(settings);
            }

            if (cascade)
            {
                var rig = new CascadeRig(configure: Configure);
                (owner, Service, Calculator, Player, Log, Odds, Settings) = (rig, rig.Service, rig.Service.spinResultsCalculator, rig.Player, rig.Log, rig.Odds, rig.Settings);
            }
            else
            {
                var rig = new SpinRig(configure: Configure);
                (owner, Service, Calculator, Player, Log, Odds, Settings) = (rig, rig.Service, rig.Service.spinResultsCalculator, rig.Player, rig.Log, rig.Odds, rig.Settings);
            }
        }

        public AbstractSpinService Service { get; }

        public SpinResultsCalcualtor Calculator { get; }

        public Player Player { get; }

        public LogRecorder Log { get; }

        public RecordingOddsService Odds { get; }

        public MachineSettings Settings { get; }

        /// <summary>
        /// Built anew on each read and in list order, so a value kept from an earlier read is a
        /// snapshot that later steps don't change.
        /// </summary>
        public string[] Features => [.. Service.sideExperiences.Select(f => f.GetType().Name)];

        // This build has the casino builder: its feature joins every machine's, after the table on the
        // cascading service and before the orderable crate on the line service, which sorts it in.
        public string[] Table => Service is CascadingSpinService
            ? ["VoltraneSideExperience", "CrateSideExperience", "FVCasinoBuilderSideExperience"]
            : ["TornadoSlotsSideExperience", "FVCasinoBuilderSideExperience", "CrateSideExperience"];

        /// <summary>
        /// Kept apart from construction so that a test can look at the features before a player is
        /// set.
        /// </summary>
        public void Start() => Service.setPlayer(Player);

        public void Dispose() => owner.Dispose();
    }

    /// <summary>Stage data that claims a kind without being that kind's record.</summary>
    private sealed class Claiming(eStageDataType type) : IStageData
    {
        public eStageDataType getStageDataType() => type;
    }

    /// <summary>
    /// Both managers are shared by the cases, which lets a test check by reference that a feature
    /// holds the manager its stage data carried.
    /// </summary>
    private static readonly RaceManager Race = new();
    private static readonly SlotsMachinesDailyMissionsManager Missions = new();

    /// <summary>
    /// Makes a new record on each call, so a reference check ties a manager to the record of its
    /// own case.
    /// </summary>
    private static ChallengeConstructorData Playable() => new("challenge_1", eChallengeType.WINNING_SPINS_CHALLENGE, "Win", "Win {0} spins", "fv_goldenlines", 3);

    /// <summary>
    /// Names from the inline data become stage data; a name without an arm, such as "none", gives
    /// null. The "foreign" kinds report a type whose record class they are not, while "gift"
    /// reports a type that adds no feature and logs no error.
    /// </summary>
    private static IStageData? StageData(string kind) => kind switch
    {
        "race" => new RaceStageData(Race),
        "missions" => new DailyMissionsStageData(Missions),
        "challenge" => Playable(),
        "gift" => new Claiming(eStageDataType.USER_GIFT),
        "race without manager" => new RaceStageData(null),
        "missions without manager" => new DailyMissionsStageData(null),
        "foreign race" => new Claiming(eStageDataType.RACE_DATA),
        "foreign challenge" => new Claiming(eStageDataType.CHALLENGE_DATA),
        _ => null,
    };

    /// <summary>
    /// The third column names the feature that is there after construction, the fourth the one that
    /// setting the player appends; null means that the step adds nothing.
    /// </summary>
    [Theory]
    [InlineData(false, "none", null, null)]
    [InlineData(false, "race", "RaceSideExperience", null)]
    [InlineData(false, "missions", "DailyMissionsSideExperience", null)]
    [InlineData(false, "challenge", null, "ChallengeManager")]
    [InlineData(false, "gift", null, null)]
    [InlineData(true, "none", null, null)]
    [InlineData(true, "race", "RaceSideExperience", null)]
    [InlineData(true, "missions", "DailyMissionsSideExperience", null)]
    [InlineData(true, "challenge", null, "ChallengeManager")]
    [InlineData(true, "gift", null, null)]
    public void Stage_data_features_come_after_the_sorted_table_the_challenge_with_the_player_and_the_balance_tier_last(
        bool cascade, string kind, string? built, string? appendedWithPlayer)
    {
        var data = StageData(kind);
        using var rig = new Rig(cascade, data);
        // The built feature follows the whole table, even the crate with its explicit order. For a
        // race on the line service that gives tornado, casino builder, crate, race.
        string[] constructed = [.. rig.Table, .. built is null ? [] : new[] { built }];
        Assert.Equal(constructed, rig.Features);
        // Null for kinds other than missions, where the next check has nothing to look at. For
        // missions it shows that the feature exists before Start but has no player yet.
        var missions = rig.Service.sideExperiences.OfType<DailyMissionsSideExperience>().SingleOrDefault();
        Assert.Null(missions?.m_Player);

        rig.Start();
        // Runs after Start, so the balance tier lands behind the challenge manager. A challenge on
        // the cascading service ends as voltrane, crate, casino builder, ChallengeManager, balance
        // tier.
        rig.Service.initBalanceTierComponent();
        string[] withPlayer = [.. constructed, .. appendedWithPlayer is null ? [] : new[] { appendedWithPlayer }, nameof(SpinServiceBalanceTierComponent)];
        Assert.Equal(withPlayer, rig.Features);
        Assert.Empty(rig.Log.Errors);
        switch (kind)
        {
            case "race":
                var race = rig.Service.sideExperiences.OfType<RaceSideExperience>().Single();
                Assert.Same(Race, race.raceManager);
                Assert.Same(rig.Calculator, race.resultCalculator);
                break;
            case "missions":
                Assert.Same(Missions, missions!.m_DailyMissionsManager);
                Assert.Same(rig.Player, missions.m_Player);
                break;
            case "challenge":
                var manager = rig.Service.sideExperiences.OfType<ChallengeManager>().Single();
                Assert.Same(data, manager.challengeData);
                Assert.Same(rig.Player, manager.player);
                // The last parser offered to the odds service has to be the manager's own
                // instance; a matching unique name alone would not prove that.
                Assert.Same(manager.getSideExperinceOddsParser(), rig.Odds.OfferedParsers[^1]);
                Assert.Equal("CHALLENGE_MANAGER", rig.Odds.OfferedParsers[^1]!.getOddsUniqueName());
                break;
        }
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void A_casino_task_sets_the_crate_symbol_weight_removes_the_crate_when_asked_and_plays_the_casino_challenge(bool cascade, bool disableCrate, bool hasCrateSymbol)
    {
        var task = new CasinoChallengeConstructorData { ShouldDisableCrateSideExperience = disableCrate, chapterID = "chapter_3" };
        // Starts at 7, a weight that neither outcome sets, so an untouched symbol can be told from
        // a changed one.
        var crateSymbol = new SymbolDimensions("NORMAL_13", 1, 1, 1, OddsData.SYMBOLS.NORMAL_13) { odds = 7 };
        using var rig = new Rig(cascade, task, s =>
        {
            // The machine's own crate symbol, if its content has one, gives way to the fixture's.
            s.HEIGHT_CONFIGURATION.addedSymbols.RemoveAll(d => d.itemIdentifier == "NORMAL_13");
            if (hasCrateSymbol)
            {
                s.HEIGHT_CONFIGURATION.addedSymbols.Add(crateSymbol);
            }

            s.HEIGHT_CONFIGURATION.Refreash(new EngineLog());
        });
        // Construction leaves the weight alone, so a change seen further down comes from Start.
        Assert.Equal(7, crateSymbol.odds);

        rig.Start();
        // Table depends only on the kind of service, so the removal has to be applied to the
        // expected list too. With the crate disabled, the line service keeps tornado and casino
        // builder.
        var table = disableCrate ? [.. rig.Table.Where(f => f != "CrateSideExperience")] : rig.Table;
        Assert.Equal([.. table, nameof(CasinoFrelvikChallengeManager)], rig.Features);
        // A listed symbol gets weight 1 if the crate stays and 0 if it is disabled. A symbol left
        // out of addedSymbols is out of the service's reach and keeps its 7.
        Assert.Equal(hasCrateSymbol ? (disableCrate ? 0 : 1) : 7, crateSymbol.odds);
        var manager = Assert.IsType<CasinoFrelvikChallengeManager>(rig.Service.sideExperiences[^1]);
        Assert.Equal("chapter_3", manager.m_ChapterID);
        Assert.Same(task, manager.m_ChallengeData);
        Assert.Same(task, manager.challengeData);
        Assert.Same(manager.getSideExperinceOddsParser(), rig.Odds.OfferedParsers[^1]);
        Assert.Empty(rig.Log.Errors);
    }

    [Theory]
    [InlineData(false, "race without manager")]
    [InlineData(false, "missions without manager")]
    [InlineData(false, "foreign race")]
    [InlineData(false, "foreign challenge")]
    [InlineData(true, "race without manager")]
    [InlineData(true, "foreign challenge")]
    public void Stage_data_without_its_manager_or_record_is_logged_and_adds_no_feature(bool cascade, string kind)
    {
        using var rig = new Rig(cascade, StageData(kind));
        // Start is called for the race and missions cases as well, so the single error expected
        // below covers construction and setting the player together; a second report would fail
        // the test.
        rig.Start();
        // The bad stage data costs only its own feature: the table stays complete and in order.
        Assert.Equal(rig.Table, rig.Features);
        var error = Assert.Single(rig.Log.Errors);
        Assert.Contains(rig.Settings.machineTag!, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Setting_the_player_again_makes_no_second_challenge_manager()
    {
        using var rig = new Rig(false, Playable());
        rig.Start();
        var once = rig.Features;
        // The second call must leave the list equal to the snapshot. The parser count then checks
        // the odds service separately, since a parser offered twice would not show in the
        // features.
        rig.Start();
        Assert.Equal(once, rig.Features);
        Assert.Single(rig.Odds.OfferedParsers, p => p?.getOddsUniqueName() == "CHALLENGE_MANAGER");
    }
}
