/*
 * Plays the odds swap through the real odds service and writes down which table each spin gets.
 * Open builds a service and a swap and registers the swap's request with the service; Play then
 * lets the swap set that request before each spin and asks the service for the odds. The swap
 * saves its spin counter in the settings store installed by the constructor, so a second Open
 * within a test acts as a restart. The log recorder is shared by the service and the swap.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.InSpinRewards.OddsSwap;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.InSpinRewards.OddsSwap;

/// <summary>
/// The odds swap against the real odds service of a machine holding the additional tables "A" and
/// "B", over a memory settings store: which table each spin plays, the stored counter and how the
/// schedule survives a restart, badly numbered or unknown steps, and a second request on the same spin.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OddsSwapSideExperienceTests : IDisposable
{
    /// <summary>
    /// KEY is where the swap saves its counter: the machine tag with a fixed suffix. The tests read
    /// and change the counter through it.
    /// </summary>
    private const string TAG = "fv_swaprig";
    private const string KEY = TAG + "_OddsSwap";

    private readonly ToolkitRig toolkit = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogRecorder log = new();
    private readonly MemorySettingsStore store = new();

    /// <summary>
    /// The field initializers have run by now, so the toolkit and the services scope are open. The
    /// store has to be installed before Open builds a swap, which takes its counter from there.
    /// </summary>
    public OddsSwapSideExperienceTests()
    {
        PlayerPreferencesWriter.Install(store, toolkit.Engine.Log);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
    }

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }

    // Steps are "table:spins@position"; the expected tables per spin, "-" for the regular odds.
    public static TheoryData<string, int, string, string[]> Schedules => new()
    {
        { "A:3@0 B:2@1", 1, "AAABB---AAABB---A", [] },
        { "B:2@1 A:3@0", 1, "AAABB---A", [] },
        { "", 2, "-----", [] },
        { "A:0@0 B:2@1", 0, "BB--BB", [] },
        { "A:1@0 B:1@2", 0, "A--A--", [OddsSwapSideExperience.BAD_ORDER_MESSAGE] },
        { "A:1@0 B:1@0", 0, "AB--AB", [OddsSwapSideExperience.BAD_ORDER_MESSAGE] },
        { "A:1@0 X:2@1 X:1@2", 0, "A-----A", [TAG + ": the odds swap names the odds table 'X', which the machine does not hold; its spins play the regular odds"] },
        { "A:-2@0 B:1@1", 0, "B--B", [TAG + ": the odds swap step 'A:-2@0' has -2 spins; it plays none"] },
    };

    /// <summary>
    /// The steps are followed by cooldown + 2 regular spins, then the schedule starts over: 3 + 2
    /// spins with a cooldown of 1 give a cycle of 8. Steps are sorted by position. A gap in the
    /// positions drops the step after it, while a repeated position still plays both; each is
    /// logged. A step with an unknown table keeps its length on regular odds, and its table is
    /// logged once even when two steps name it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schedules))]
    public void Each_spin_plays_the_table_of_the_step_that_covers_the_counter_then_the_cooldown_on_regular_odds(string steps, int cooldown, string expected, string[] errors)
    {
        var (swap, odds) = Open(steps, cooldown);

        var played = Play(swap, odds, expected.Length);

        Assert.Equal(expected, played);
        Assert.Equal(errors, log.Errors);
    }

    /// <summary>
    /// The eighth spin only sets the counter in memory back to 0, so the store still holds 7 until
    /// the ninth spin saves 1.
    /// </summary>
    [Fact]
    public void The_counter_is_saved_after_every_counting_spin_and_goes_back_to_zero_in_memory_only()
    {
        var (swap, odds) = Open("A:3@0 B:2@1", 1);
        var saved = new List<int>();
        var counters = new List<int>();
        for (var spin = 0; spin < 9; spin++)
        {
            Play(swap, odds, 1);
            saved.Add(PlayerPreferencesWriter.GetInt(KEY));
            counters.Add(swap.globalSpinsCounter);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 7, 1], saved);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0, 1], counters);
    }

    /// <summary>
    /// After 7 or 8 spins the store holds 7 in both cases, so a restart plays one regular spin
    /// before A. A restart right after the eighth spin thus adds one regular spin to that cycle.
    /// </summary>
    [Theory]
    [InlineData(2, "ABB---A")]
    [InlineData(4, "B---A")]
    [InlineData(7, "-A")]
    [InlineData(8, "-A")]
    public void After_a_restart_the_schedule_goes_on_from_the_stored_counter(int spinsBefore, string afterRestart)
    {
        var (first, firstOdds) = Open("A:3@0 B:2@1", 1);
        Play(first, firstOdds, spinsBefore);

        var (restarted, odds) = Open("A:3@0 B:2@1", 1);

        Assert.Equal(afterRestart, Play(restarted, odds, afterRestart.Length));
    }

    /// <summary>
    /// The swap has counted to 3 in memory when the store is put back to 2. It has to follow the
    /// store, so the third A is played again before the two B spins.
    /// </summary>
    [Fact]
    public void A_spin_whose_commit_was_rolled_back_is_played_again_from_the_stored_counter()
    {
        var (swap, odds) = Open("A:3@0 B:2@1", 1);
        Assert.Equal("AAA", Play(swap, odds, 3));

        // The third spin's commit failed: the store holds what it held before it.
        PlayerPreferencesWriter.SetInt(KEY, 2);

        Assert.Equal("ABB---A", Play(swap, odds, 7));
    }

    /// <summary>
    /// Two requests for different tables cancel each other and the spin plays the regular odds.
    /// Requests for the same table agree, and one that names no table does not count.
    /// </summary>
    [Theory]
    [InlineData("B", "-")]
    [InlineData("A", "A")]
    [InlineData(null, "A")]
    public void A_table_asked_by_another_request_on_the_same_spin_gives_the_regular_odds_and_is_logged(string? other, string played)
    {
        var (swap, odds) = Open("A:3@0", 0);
        var enforced = new EnforeReelSideExperienceOdds { useEnforceOdds = other is not null, enforeOddsID = other };
        odds.addSideExperienceParser(enforced);

        Assert.Equal(played, Play(swap, odds, 1));
        Assert.Equal(played == "-" ? ["There is Symbol odds colision between: A,B,"] : [], log.Errors);
    }

    /// <summary>
    /// Both the flag and a non-empty identifier are needed before the request names a table. Parse
    /// gets a reply with an unrelated entry and must leave the request as it was.
    /// </summary>
    [Theory]
    [InlineData(false, "A", null)]
    [InlineData(true, "", null)]
    [InlineData(true, null, null)]
    [InlineData(true, "A", "A")]
    public void The_request_names_its_table_only_while_one_is_asked_and_takes_nothing_from_the_server(bool use, string? id, string? asked)
    {
        var request = new EnforeReelSideExperienceOdds { useEnforceOdds = use, enforeOddsID = id };
        request.Parse(new System.Text.Json.Nodes.JsonObject { ["anything"] = 1 });

        Assert.Equal((asked, string.Empty, SideExperienceDataType.ENFORCED_ODDS_DATA), (request.getOddsIdentifier(), request.getOddsUniqueName(), request.getDataType()));
    }

    [Fact]
    public void A_machine_with_the_switch_gets_the_feature_with_its_request_registered()
    {
        var settings = OddsMachines.WithTables("A", "B");
        settings.machineTag = TAG;
        var features = settings.data.sideExperiencesConfiguration;
        features.oddsSwapConfiguration = Configuration("A:2@0", 0);

        // Takes the feature's row from the creation table and builds the feature through it. The
        // row must switch on from the configuration and ask for the parser to be registered, as
        // the service learns of the swap's table only through that request.
        var row = Frelvik.Game.Features.Catalog.SideExperienceCreationTable.Rows.Single(r => r.Number == 2);
        var feature = row.Make(new SideExperienceCreationContext(settings, new CalcRig().Calculator, new QueuedRandom(), log.Log));

        Assert.True(row.Switch!(features) && row.RegistersParser);
        var swap = Assert.IsType<OddsSwapSideExperience>(feature);
        Assert.Same(swap.oddsParser, swap.getSideExperinceOddsParser());
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// An empty text gives an empty list of steps. The whole step text serves as configID, which is
    /// why the error about negative spins can quote 'A:-2@0'.
    /// </summary>
    private static OddsSwapConfiguration Configuration(string steps, int cooldown) => new()
    {
        hasOddsSwapSideExperience = true,
        cooldownSpins = cooldown,
        oddsSwapList = [.. steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(step =>
        {
            var table = step.Split(':')[0];
            var rest = step.Split(':')[1].Split('@');
            return new OddsSwapConfigItem { configID = step, oddsTableName = table, numberOfSpins = int.Parse(rest[0]), positionInOrder = int.Parse(rest[1]) };
        })],
    };

    private (OddsSwapSideExperience Swap, OddService Odds) Open(string steps, int cooldown)
    {
        var settings = OddsMachines.WithTables("A", "B");
        settings.machineTag = TAG;
        var odds = new OddService(settings, log.Log);
        odds.loadDefaultOdds();
        // The swap gets the identifiers of the service's additional tables so that it can
        // recognise a step whose table the machine lacks.
        var swap = new OddsSwapSideExperience(Configuration(steps, cooldown), TAG, odds.AdditionalIdentifiers, log.Log);
        odds.addSideExperienceParser(swap.getSideExperinceOddsParser());
        return (swap, odds);
    }

    // The spins' tables as letters: the additional table's identifier, "-" for the regular odds.
    private static string Play(OddsSwapSideExperience swap, OddService odds, int spins)
    {
        var played = new System.Text.StringBuilder();
        for (var spin = 0; spin < spins; spin++)
        {
            // This call must come before the odds are asked for, since it moves the schedule on
            // and sets the request that the service reads next.
            swap.OnBeforeResultSetOddsGeneration(10);
            var chosen = odds.getCurrentOdds(new SpinCounters(), false);
            // Tables are told apart by reference, not by content. A set that is neither an
            // additional one nor the regular one fails the assertion below instead of being
            // written as "-".
            var name = odds.AdditionalIdentifiers.FirstOrDefault(id => ReferenceEquals(odds.GetAdditionalSet(id), chosen));
            Assert.True(name is not null || ReferenceEquals(chosen, odds.GetSet(OddsType.RegularSpinsOdds)));
            played.Append(name ?? "-");
        }

        return played.ToString();
    }
}
