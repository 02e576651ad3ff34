using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.CollectReveal;

public sealed partial class SymbolCollectAndRevealSideExperience
{
    public const int REELS = 5;
    public const int ROWS = 6;

    /// <summary>
    /// The feature for a machine being opened; null (logged, naming the machine) when its grid is
    /// under 5 reels of 6 rows: the covered rows and the ways it counts need the whole of that grid.
    /// </summary>
    public static SymbolCollectAndRevealSideExperience? ForMachine(SideExperienceCreationContext context, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (WhyUnplayable(context.Settings, context.Log) is { } why)
        {
            context.Log.Error($"{context.Settings.machineTag}: {why}; the collect-and-reveal feature is not created");
            return null;
        }

        return new SymbolCollectAndRevealSideExperience(analytics);
    }

    /// <summary>Why the machine's grid cannot carry the feature; null when it can.</summary>
    public static string? WhyUnplayable(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var dimensions = settings.GetMachineTableDimensions(log);
        var shortReel = dimensions.reelLengths.Take(REELS).Any(length => length < ROWS);
        return dimensions.numOfColumns < REELS || dimensions.numOfRows < ROWS || shortReel
            ? $"its grid of {dimensions.numOfColumns} reels of {dimensions.numOfRows} rows is under {REELS} reels of {ROWS} rows"
            : null;
    }
}
