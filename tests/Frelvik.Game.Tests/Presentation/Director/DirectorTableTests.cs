/*
 * Checks which side experience directors SpinDirector.CreateSideExperienceDirectors builds for a
 * machine, and when the coin machine's first-time experience is due. The first test turns a row's
 * name into feature switches, stage data and installed services, then compares the type names of
 * the directors in order. The second fills a game config and an in-memory preference store and
 * puts the question to the real answering class. Both open a GameServices scope before they
 * install anything, and the shared collection keeps xUnit from running these tests beside others
 * that use the same statics.
 */
using Frelvik.Game.Features.Wilds.WinMultiplier;
using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// The feature directors a machine's spin director is made with, from the installed table: none for
/// a machine without features, the table's order otherwise, the directors that follow data, answers
/// from outside the machine and stage data; and the lobby's first-time answer.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DirectorTableTests
{
    /// <summary>
    /// The name in each row is compared as a string inside the test, so a renamed row must be
    /// renamed there too, or its switches all stay off. "none" matches no comparison. "race" does
    /// get stage data and still expects no director.
    /// </summary>
    public static TheoryData<string, string[]> Machines => new()
    {
        { "none", [] },
        { "sticky and respin", [nameof(RespinSideExperienceDirector), nameof(StickySymbolsSideExperienceDirector)] },
        { "summary screen and win multiplier", [nameof(WinMultiplierSideExperienceDirector), nameof(FreeSpinSummaryDirector)] },
        { "challenge with coin rain", [nameof(CoinRainDirector), nameof(Frelvik.Game.Challenges.InMachine.ChallengeDirector)] },
        { "daily missions", [nameof(Game.Challenges.DailyMissions.DailyMissionsSideExperienceDirector)] },
        { "race", [] },
        { "first time and casino builder", [nameof(FVLobbyFirstTimeExperienceSideExperienceDirector), nameof(FVCasinoBuilderSideExperienceDirector)] },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_machine_gets_the_directors_of_its_switches_in_table_order_with_the_stage_director_last(string machine, string[] expected)
    {
        // Installed for all rows, so only the stage data decides whether the daily missions
        // director appears; the other rows show that the installed pieces add nothing by
        // themselves.
        using var services = GameServices.Scope().Install(Game.Features.Framework.DailyMissionsSideExperiences.Slot, new Game.Challenges.DailyMissions.DailyMissionsMachinePieces());
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            // Every switch below is assigned from a comparison, so the ones a row does not name
            // are set to false whatever the test machine starts with.
            var features = s.data.sideExperiencesConfiguration;
            features.hasStickySymbolsSideExperience = machine == "sticky and respin";
            features.hasRespinSideExperience = machine == "sticky and respin";
            features.winMultiplierConfiguration.hasWinMultiplierSideExperience = machine == "summary screen and win multiplier";
            s.data.scatterConfiguration.hasScatterSummaryScreen = machine == "summary screen and win multiplier";
            features.hasCoinRain = machine == "challenge with coin rain";
            s.data.instanceStageData.stageData = machine switch
            {
                "challenge with coin rain" => new StageData(eStageDataType.CHALLENGE_DATA),
                "daily missions" => new StageData(eStageDataType.DAILY_MISSIONS_DATA),
                "race" => new StageData(eStageDataType.RACE_DATA),
                _ => null,
            };
        });
        // These two directors depend on answers from outside the machine's settings, so the
        // answers are put in the scope, and before the directors are created.
        if (machine == "first time and casino builder")
        {
            services.Install(LobbyFirstTimeExperienceQuestion.Slot, new AlwaysDue())
                .Install(GameConfig.Slot, new GameConfig(new GameConfigValues { casinoBuilderConfig = new CasinoBuilderConfiguration { hasCasinoBuilder = true } }));
        }

        var directors = SpinDirector.CreateSideExperienceDirectors(settings, null);

        // Compares sequences, so the right directors in the wrong order fail as well.
        Assert.Equal(expected, directors.Select(d => d.GetType().Name));
    }

    /// <summary>
    /// Only the row with the tutorial in the build and no completion is due; either condition
    /// failing is enough for false.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_first_time_coin_machine_experience_is_due_when_the_build_has_it_and_the_player_has_not_completed_it(bool tutorial, bool completed, bool due)
    {
        using var services = GameServices.Scope();
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues { m_lobbyFirstTimeExperienceConfig = new LobbyFirstTimeExperienceConfig { HasCoinsMachineTutorial = tutorial } }));
        // A new store for each row, so a completion written by one row is not found by the next.
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), new EngineLog());
        if (completed)
        {
            // Written only for a completed player. In the other rows the key is missing, so they
            // also check that a missing key counts as not completed.
            PlayerPreferencesWriter.SetBool(LobbyFirstTimeExperienceManager.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE, true, LobbyFirstTimeExperienceManager.LOBBY_FIRST_TIME_EXPERIENCE);
        }

        Assert.Equal(due, new LobbyFirstTimeCoinMachineQuestion().ShouldStartFirstTimeCoinMachineExperience());
    }

    private sealed class StageData(eStageDataType type) : IStageData
    {
        public eStageDataType getStageDataType() => type;
    }

    /// <summary>
    /// Answers true without reading preferences, so the table test needs no preference store.
    /// </summary>
    private sealed class AlwaysDue : ILobbyFirstTimeExperienceQuestion
    {
        public bool ShouldStartFirstTimeCoinMachineExperience() => true;

        public void CompleteCoinMachineExperience()
        {
        }
    }
}
