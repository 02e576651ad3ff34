using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Collect.Puzzle;

public sealed partial class PuzzleSideExperience
{
    /// <summary>
    /// The feature for a machine being opened; null (logged, naming the machine) when the machine
    /// lists no postcard picture: its postcards would have nothing to show.
    /// </summary>
    public static PuzzleSideExperience? ForMachine(SideExperienceCreationContext context, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        var pictures = Pictures(context.Settings);
        if (pictures.Count == 0)
        {
            context.Log.Error($"{context.Settings.machineTag}: the puzzle lists no postcard picture in \"availablePuzzleAtlases\"; the puzzle feature is not created");
            return null;
        }

        return new PuzzleSideExperience(pictures, context.Random, context.Log, analytics);
    }

    /// <summary>The feature for a cascading machine, or one that does nothing when the machine lists no picture (logged as by <see cref="ForMachine"/>).</summary>
    public static ISideExperience ForCascadeMachine(SideExperienceCreationContext context) =>
        (ISideExperience?)ForMachine(context) ?? new Declined();

    /// <summary>The machine's pictures, blank names left out.</summary>
    public static List<string> Pictures(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var configuration = settings.data.sideExperiencesConfiguration.puzzleSideExperienceConfiguration;
        return [.. (configuration.availablePuzzleAtlases ?? []).Where(name => !string.IsNullOrWhiteSpace(name))];
    }

    // What a cascading machine runs in place of a declined feature: every hook neutral.
    private sealed class Declined : SideExperienceAbstract;
}
