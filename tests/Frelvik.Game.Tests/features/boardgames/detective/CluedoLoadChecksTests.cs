/*
 * Breaks one setting of a playable detective machine at a time and checks that the fault is
 * reported in words and the feature is not made. Each fault goes down two separate paths, the
 * validator's check of the whole machine and the feature's own ForMachine, and both must give the
 * same message. An unbroken machine goes down the same paths as the counterpart.
 */
using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.BoardGames.Detective;

/// <summary>A detective game that could never start or end is named at load and the machine plays without it.</summary>
public sealed class CluedoLoadChecksTests
{
    /// <summary>
    /// Each row pairs a key that Break understands with a piece of the expected message. A key
    /// without a case there would change nothing, and the test would fail for want of an error.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "no round counts", "no round counts (roundOdds)" },
        { "one character", "has 1 characters; it needs at least 2" },
        { "no special table", "draws from odds table 'CluedoOdds', which the machine does not hold" },
        { "table on two reels", "can show 6 NORMAL_9 cells, fewer than the 7 a round needs" },
        { "table lands nothing", "can show 0 NORMAL_9 cells, fewer than the 3 a round needs" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_game_that_cannot_play_is_logged_at_load_and_refused(string fault, string message)
    {
        var rig = new DetectiveRig();
        // Has to follow the rig's constructor, which fills in the same settings with playable
        // values.
        Break(rig.Settings, fault);

        var log = new LogRecorder();
        MachineValidator.Check(rig.Settings, new StoredFormReader(DetectiveRig.Tag, log.Log));
        Assert.Contains(log.Errors, e => e.Contains(message, StringComparison.Ordinal));

        // A fresh recorder, so that the validator's error cannot stand in for the one ForMachine
        // must log, which also has to name the machine's tag.
        var made = new LogRecorder();
        var feature = CluedoSideExperience.ForMachine(new SideExperienceCreationContext(rig.Settings, rig.Calc.Calculator, rig.Random, made.Log));
        Assert.Null(feature);
        Assert.Contains(made.Errors, e => e.Contains(DetectiveRig.Tag, StringComparison.Ordinal) && e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_game_passes_and_is_made()
    {
        var rig = new DetectiveRig();

        var log = new LogRecorder();
        MachineValidator.Check(rig.Settings, new StoredFormReader(DetectiveRig.Tag, log.Log));
        // The rig's tag contains "detective" too, so an error that names this machine also fails
        // here.
        Assert.DoesNotContain(log.Errors, e => e.Contains("detective", StringComparison.Ordinal));
        Assert.NotNull(CluedoSideExperience.ForMachine(new SideExperienceCreationContext(rig.Settings, rig.Calc.Calculator, rig.Random, log.Log)));
    }

    private static void Break(MachineSettings settings, string fault)
    {
        var block = settings.data.sideExperiencesConfiguration.CluedoSideExperienceConfiguration;
        switch (fault)
        {
            case "no round counts":
                block.roundOdds = [];
                break;
            case "one character":
                block.characters = ["butler"];
                break;
            case "no special table":
                settings.symbolOddsTables = [];
                break;
            case "table on two reels":
                block.minNumOfSymbolAppearances = 7;
                // Only the weights 4 and 2 are above zero, so two reels of three rows can show the
                // symbol: 6 cells against the 7 asked for. The -1 counts as no weight.
                settings.symbolOddsTables = [DetectiveRig.CharacterTable(DetectiveRig.SpecialOdds, [0, 4, -1, 2, 0])];
                break;
            case "table lands nothing":
                settings.symbolOddsTables = [DetectiveRig.CharacterTable(DetectiveRig.SpecialOdds, [0, 0, 0, 0, 0])];
                break;
        }
    }
}
