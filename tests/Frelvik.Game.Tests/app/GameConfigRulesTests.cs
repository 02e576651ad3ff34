/*
 * Builds configurations from values held in memory and checks what they answer. The tests go
 * through Create, which also puts the new configuration in force, so a static answer such as
 * LevelComponent.economy speaks for the last one created or installed in GameConfig.Slot. A
 * configuration goes on reading the values object it was given, which is why the economy tests can
 * edit those values afterwards. xUnit makes a new instance for each case, so each has its own host
 * and service scope, both disposed at the end.
 */
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>What the configuration computes from its values, and what it does when it is created.</summary>
[Collection(GameStatics.Name)]
public sealed class GameConfigRulesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope services = GameServices.Scope();

    /// <summary>
    /// The rows lie below, above and inside the range: 3 is raised to 6, 40 is cut to 30 and 12 is
    /// served as stored.
    /// </summary>
    [Theory]
    [InlineData(3, 6)]
    [InlineData(40, 30)]
    [InlineData(12, 12)]
    public void The_number_of_packs_is_clamped_into_6_to_30(int stored, int served) =>
        Assert.Equal(served, Create(new GameConfigValues { _numberOfPacks = stored, AssetBundles = [new() { name = "a" }] }).numberOfPacks);

    /// <summary>
    /// Zero is covered as well as a negative number, because only values above zero may pass
    /// through; 1.5 does so unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(1.5f, 1.5f)]
    public void The_leveling_multiplier_is_1_unless_positive(float stored, float served) =>
        Assert.Equal(served, Create(new GameConfigValues { multiplyBaseScoreNeededForLevelingBy = stored, AssetBundles = [new() { name = "a" }] })
            .MULTIPLIER_OF_BASE_SCORE_FACTOR_FOR_LEVELING);

    /// <summary>
    /// The rows reach three economies: "frelvikparty" is on the 2020 list by default, "otherapp"
    /// with the switch is Durmast, and "otherapp" without it is standard. The first two pay 10000
    /// and the last 6000.
    /// </summary>
    [Theory]
    [InlineData("frelvikparty", false, 10000)]
    [InlineData("otherapp", true, 10000)]
    [InlineData("otherapp", false, 6000)]
    public void The_facebook_connect_reward_depends_on_the_economy(string appId, bool durmast, int reward)
    {
        var config = Create(new GameConfigValues { app_id = appId, _useDurmastCasinoLevelCalculations = durmast, AssetBundles = [new() { name = "a" }] });

        // The level is the same in every row, so only the economy can change the reward. The
        // player is built after Create because it needs a configuration in force.
        Assert.Equal(reward, config.getFBConnectRewardForPlayer(new FakePlayer { Level = 12 }.Build()));
    }

    // The economy is asked at every spin and its answer kept: each way the list or the app id
    // can change afterwards must be seen at the next question.
    public static TheoryData<string, Action<GameConfigValues>, bool> EconomyEdits => new()
    {
        { "id added to the list", v => v.m_2020EconomyList.Add("otherapp"), true },
        { "id put in place of another", v => v.m_2020EconomyList[0] = "otherapp", true },
        { "list replaced", v => v.m_2020EconomyList = ["otherapp"], true },
        { "app id changed to a listed one", v => v.app_id = "frelvikparty", true },
        { "list emptied", v => { v.m_2020EconomyList.Clear(); v.app_id = "frelvikparty"; }, false },
        { "list taken away", v => { v.m_2020EconomyList = null!; v.app_id = "frelvikparty"; }, false },
    };

    /// <summary>
    /// Putting one id in place of another leaves the list the same length, so a check that only
    /// compares lengths would miss it. The last two rows also switch to an app id that is listed by
    /// default, so their false answer can only come from the list being empty or null.
    /// </summary>
    [Theory]
    [MemberData(nameof(EconomyEdits))]
    public void The_2020_economy_follows_every_change_of_its_list_and_the_app_id(string edit, Action<GameConfigValues> change, bool is2020)
    {
        var values = new GameConfigValues { app_id = "otherapp", AssetBundles = [new() { name = "a" }] };
        var config = Create(values);
        // Both questions have to be asked before the edit: they give the configuration and the
        // level check an answer to keep, and the test is about that kept answer not outliving the
        // change.
        Assert.False(config.IS_2020_ECONOMY);
        Assert.Equal(BuildEconomy.Standard, LevelComponent.economy);

        change(values);

        // Assert.True is used for its message, which puts the name of the edit in a failure.
        Assert.True(is2020 == config.IS_2020_ECONOMY, edit);
        Assert.Equal(is2020 ? BuildEconomy.Economy2020 : BuildEconomy.Standard, LevelComponent.economy);
    }

    // The level check keeps the economy of the configuration in force: the switch, a list edit
    // made while another configuration was in force, and each configuration taking over again
    // must all be seen at the next question.
    [Fact]
    public void The_level_economy_follows_the_configuration_in_force_and_each_of_its_edits()
    {
        var first = new GameConfigValues { app_id = "otherapp", AssetBundles = [new() { name = "a" }] };
        var second = new GameConfigValues { app_id = "frelvikparty", AssetBundles = [new() { name = "a" }] };
        var firstConfig = Create(first);
        var seen = new List<BuildEconomy> { LevelComponent.economy };

        // The switch changes on the configuration already in force, with no new install, and the
        // next answer must move from Standard to Durmast.
        first._useDurmastCasinoLevelCalculations = true;
        seen.Add(LevelComponent.economy);
        var secondConfig = Create(second);
        seen.Add(LevelComponent.economy);
        // This edits the configuration that is not in force, so the answer stays with the second
        // one, Economy2020.
        first.m_2020EconomyList.Add("otherapp");
        seen.Add(LevelComponent.economy);
        // The first configuration now has both the Durmast switch and a listed app id. Economy2020
        // is expected, so the list outranks the switch; had the edit been missed, the answer would
        // be Durmast.
        GameConfig.Slot.Install(firstConfig);
        seen.Add(LevelComponent.economy);
        // The list is emptied before its configuration takes over again, so an answer remembered
        // from its first turn would wrongly still be Economy2020.
        second.m_2020EconomyList.Clear();
        GameConfig.Slot.Install(secondConfig);
        seen.Add(LevelComponent.economy);
        // With no configuration in force the level check answers Standard instead of failing.
        GameConfig.Slot.Install(null);
        seen.Add(LevelComponent.economy);

        Assert.Equal(
            [BuildEconomy.Standard, BuildEconomy.Durmast, BuildEconomy.Economy2020, BuildEconomy.Economy2020, BuildEconomy.Economy2020, BuildEconomy.Standard, BuildEconomy.Standard],
            seen);
    }

    /// <summary>
    /// Only the first required bundle is tried: "bonusroom" gets "shared" although "machine" comes
    /// earlier among the bundles, and "orphan" gets null because "missing" does not exist, even
    /// though its second requirement does. "nowhere" has neither a bundle nor requirements.
    /// </summary>
    [Theory]
    [InlineData("machine", "machine")]
    [InlineData("bonusroom", "shared")]
    [InlineData("orphan", null)]
    [InlineData("nowhere", null)]
    public void A_stage_finds_its_own_bundle_or_the_first_one_its_requirements_list(string stage, string? bundle)
    {
        var config = Create(new GameConfigValues
        {
            AssetBundles = [new() { name = "login" }, new() { name = "machine", version = 2 }, new() { name = "shared", version = 1 }],
            stageRequirements =
            [
                new StageRequirements { stageName = "bonusroom", requiredAssetBundles = ["shared", "machine"] },
                new StageRequirements { stageName = "orphan", requiredAssetBundles = ["missing", "shared"] },
            ],
        });

        Assert.Equal(bundle, config.getStageConfiguration(stage)?.name);
    }

    [Fact]
    public void Creating_it_publishes_it_reports_the_start_and_copies_the_android_ids()
    {
        var analytics = new AnalyticsManager();
        // The analytics go in before Create, since the start is reported during creation and would
        // not reach this instance later.
        services.Install(AnalyticsManager.Slot, analytics).Install(GameAnalytics.Slot, analytics);
        var config = Create(new GameConfigValues
        {
            android_chartboost_app_id = "cb-id",
            android_video_ads_game_id = "video-id",
            FBAudienceAndroid_Configuration = [new() { placement = "lobby", adPlacementId = "p-1" }, new() { placement = "", adPlacementId = "p-2" }],
            AssetBundles = [new() { name = "a" }],
        });

        Assert.Same(config, GameConfig.data);
        // Single throws unless there is exactly one report, so a second start report would fail
        // the test too.
        Assert.Equal(("App Started Loading", 0), (analytics.Reported.Single().EventTag, analytics.Reported.Single().Parameters.Count));
        Assert.Equal(("cb-id", "video-id"), (config.CB_APP_ID, config.VIDEO_ADS_GAME_ID));
        // "store" has no entry, and the answer is an empty string, not null.
        Assert.Equal(("p-1", ""), (config.getFBAudiencePlacementID("lobby"), config.getFBAudiencePlacementID("store")));
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    private static GameConfig Create(GameConfigValues values) => GameConfig.Create(new SceneObject("GameConfig"), values);
}
