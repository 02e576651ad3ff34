/*
 * Checks the part types that reels and the reel system hold once a rig is built from given
 * settings. The theory hands each settings callback to a rig, which applies it before the machine
 * data is initialised, then compares the created types in sequence. The other test turns
 * everything on at once, compares the parts with the row counts of the shared tables, and takes
 * one reel through loading a spin and building its strip.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Features.Catalog;
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.Features.Wilds.LineMultiplier;
using Frelvik.Game.Features.Wilds.Mirror;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.Features.Framework;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>Which feature parts the machine's switches and data give every reel and the reel system, in creation order.</summary>
[Collection(GameStatics.Name)]
public sealed class ReelFeatureTableTests
{
    /// <summary>
    /// Carries only a type; the challenge row needs nothing more for its part to be created.
    /// </summary>
    private sealed class ChallengeStage : IStageData
    {
        public eStageDataType getStageDataType() => eStageDataType.CHALLENGE_DATA;
    }

    // The game's reel tables: the machine features' rows with the crates'.
    private static GameSideExperienceTables.Reels Tables { get; } = new(new CatalogReelSideExperienceTables());

    /// <summary>
    /// Each row holds a label, the settings change, the part types expected on every reel and those
    /// expected on the system. The two jackpot rows mark the threshold: a minimum bet of 2 creates
    /// the part, a minimum bet of 1 creates none.
    /// </summary>
    public static TheoryData<string, Action<MachineSettingsData>, Type[], Type[]> Machines => new()
    {
        { "no feature", _ => { }, [], [] },
        { "medusa", d => d.sideExperiencesConfiguration.medusaExperienceConfiguration.hasMedusaExperience = true, [typeof(ReelMedusaSideExperience)], [] },
        { "jackpot bet", d => d.minimumBetJackpotEligibility = 2, [typeof(ReelJackpotEligibilitySideExperience)], [] },
        { "jackpot bet of 1", d => d.minimumBetJackpotEligibility = 1, [], [] },
        { "challenge", d => d.instanceStageData.stageData = new ChallengeStage(), [typeof(Frelvik.Game.Challenges.InMachine.ReelChallengeExperience)], [] },
        { "population odds", d => d.sideExperiencesConfiguration.symbolPopulationOddsSideExperienceConfiguration.hasSymbolPopulationOddsSideExperience = true, [], [typeof(SymbolPopulationOddsReelSystem)] },
        {
            "crate and wheel",
            d =>
            {
                // The crate switch is set first, yet the expected reel list starts with the wheel
                // and the system list with the crate, so creation order doesn't follow the order
                // in which switches are set.
                d.sideExperiencesConfiguration.crateConfiguration.HasCreateExeperience = true;
                d.sideExperiencesConfiguration.hasNimbrelWheelSideExperience = true;
                d.sideExperiencesConfiguration.nimbrelWheelSideExperienceConfiguration.hasNimbrelWheelSideExperience = true;
            },
            [typeof(NimbrelWheelSideExperienceReel), typeof(ReelCrateExperience)],
            [typeof(CrateReelSystemSideExperience), typeof(NimbrelWheelStripSymbolsSideExperience)]
        },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_switches_create_their_parts_in_table_order(string machine, Action<MachineSettingsData> configure, Type[] onReel, Type[] onSystem)
    {
        // The label only names the case in the test report; this check gives the parameter a use.
        Assert.NotNull(machine);
        using var rig = new ReelRig(configure).Build();

        // Sequences are compared element by element, so a missing, extra or swapped part fails on
        // whichever of the five reels has it.
        Assert.All(rig.System.reelsList, r => Assert.Equal(onReel, r.onReelSideExperiences.Select(f => f.GetType())));
        Assert.Equal(onSystem, rig.System.reelSystemSideExperiences.Select(f => f.GetType()));
    }

    [Fact]
    public void With_every_switch_on_each_row_makes_its_own_part_and_the_reels_behave_as_without_features()
    {
        // The minimum bet and the stage lie outside the configuration object that TurnAllOn
        // receives, so they are set separately.
        using var rig = new ReelRig(d =>
        {
            FeatureSwitches.TurnAllOn(d.sideExperiencesConfiguration);
            d.minimumBetJackpotEligibility = 5;
            d.instanceStageData.stageData = new ChallengeStage();
        }).Build();
        var reel = rig.System.reelsList[2];
        var spin = ReelSystemStripTests.Spin(rig, rig.Uniform("NORMAL_1", "WILD", "NORMAL_2"));
        rig.System.loadSpin(spin);

        // Row numbers must run from 1 without gaps or repeats, in list order.
        Assert.Equal(Tables.ReelRows.Select(r => r.Number), Enumerable.Range(1, Tables.ReelRows.Count));
        // Counting distinct types catches two rows that make the same part: the count would then
        // fall below the number of rows.
        Assert.Equal(Tables.ReelRows.Count, reel.onReelSideExperiences.Select(f => f.GetType()).Distinct().Count());
        Assert.Equal(Tables.ReelSystemRows.Count, rig.System.reelSystemSideExperiences.Select(f => f.GetType()).Distinct().Count());
        Assert.Contains(reel.onReelSideExperiences, f => f is ReelMirrorReelsSideExperience { isFirstFreeSpinCheck: true });
        // The part holds the zero-based index, 2 for the third reel.
        Assert.Contains(reel.onReelSideExperiences, f => f is DragonChiliReelSideExperience { ReelIndex: 2 });

        Assert.True(reel.shouldAnimateReel(2, null, spin));
        // Only the temple's part asks for its window to be measured again (its machines move between spins).
        Assert.Equal([typeof(ReelWildTunesSideExperience)], reel.onReelSideExperiences.Where(f => f.shouldRecalculateReelDefinitions(2)).Select(f => f.GetType()));
        // the prize wheel's strip part asks every reel for a build-up
        Assert.True(rig.System.hasReelBuildUp(2));
        // 22 is also what a machine without features gives this reel, so the build-up reported
        // above adds no symbols here.
        Assert.Equal(22, rig.System.getPopulatedSymbolsForReel(2));
        rig.System.populateStrip(2, 22);
        Assert.Equal(["sprite_NORMAL_1", "sprite_WILD", "sprite_NORMAL_2"], reel.symbolList.Select(s => s.spriteName));
    }
}
