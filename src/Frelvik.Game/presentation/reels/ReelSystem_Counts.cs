namespace Frelvik.Game.Presentation.Reels;

public partial class ReelSystem
{
    /// <summary>
    /// The number of symbols the reel at <paramref name="reelNumber"/> (an index from 0) adds to its
    /// strip: the machine's fixed count when it overrides the population, else the reel's own count,
    /// its step per reel number and the build-up addition.
    /// </summary>
    public int getPopulatedSymbolsForReel(int reelNumber)
    {
        var overrides = machineSettings?.SpecialEffects.reelPopulationOverrideValues;
        if (overrides is { hasPopulationOverride: true })
        {
            if (reelNumber < overrides.reelsNumberOfSymbols.Count)
            {
                return overrides.reelsNumberOfSymbols[reelNumber];
            }

            Kernel.Logging.LogManager.sharedManager.LogError($"ReelSystem '{resourceRequestTag}': the population override has no count for reel {reelNumber}; the reel's own count is used");
        }

        var reel = reelsList[reelNumber];
        return reel.numOfPopulatedSymbols + getScatterSymbolAdditionBuildupAdditionForReel(reelNumber) + (reel.populatedSymbolsStep * (reel.reelNumber - 1));
    }

    // A feature's build-up first; else the machine's scatter build-up, which lengthens every build-up
    // reel after the reel on which the needed scatters were reached.
    private int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex)
    {
        foreach (var feature in reelSystemSideExperiences)
        {
            if (!feature.HasReelBuildUp(reelIndex))
            {
                continue;
            }

            if (scatterBuildupStartingReel == -1)
            {
                scatterBuildupStartingReel = reelIndex;
            }

            var addition = feature.getScatterSymbolAdditionBuildupAdditionForReel(reelIndex);
            if (addition > 0)
            {
                return addition;
            }
        }

        if (machineSettings is not { HAS_SCATTER_BUILD_UP: true } settings || reelIndex < 2 || spinResult is null)
        {
            return 0;
        }

        var perReel = spinResult.buildUpSymbolPerReel;
        var configuration = settings.data.scatterBuildupConfiguration;
        var sum = 0;
        for (var i = 0; i < reelIndex && i < perReel.Length; i++)
        {
            sum += perReel[i];
            if (sum < configuration.scattersNeededForBuildup)
            {
                continue;
            }

            if (i == 0)
            {
                return 0;
            }

            scatterBuildupStartingReel = i + 1;
            var reels = configuration.reelsToShowScatterBuildupOn.Count(r => i < r && r <= reelIndex);
            return scatterBuildupSymbolStartAddition * reels;
        }

        return 0;
    }
}
