using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>
/// The reels of one machine view: finds and initialises them, keeps the shared symbol pool, builds
/// every reel's strip before a spin (fillers drawn by weight, the new result, copies of what was on
/// show) and shows grids without a spin.
/// </summary>
public partial class ReelSystem : Component
{
    public static int symbolsGeneratedPerFrame = 1;

    public MachineTableDimensions? machineDimensions;
    public MachineType machineType;
    public bool hasJackpot;
    public string resourceRequestTag = string.Empty;
    public SymbolsPool? symbolsPool;
    public List<int> symbolOdds = [];
    public int scatterBuildupSymbolStartAddition = 12;
    public int scatterBuildupStartingReel = -1;
    public ISpinResult? spinResult;
    public List<Reel> reelsList = [];
    public List<ISideExperienceReelSystem> reelSystemSideExperiences = [];
    public SymbolsArray? symbolsToLoad;
    public MachineSettings? machineSettings;
    public HeightConfiguration? heightConfiguration;

    public int numberOfReels => reelsList.Count;

    public float symbolWidth => reelsList[0].xDistanceBetweenSymbols;

    public float symbolHeight => reelsList[0].yDistanceBetweenSymbols;

    public float symbolHeightUnscaled => reelsList[0].yDistanceBetweenSymbolsUnscaled;

    /// <summary>The number of symbols above each strip: the tallest kind's rows minus one, at least one.</summary>
    public static int TopCount(HeightConfiguration heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        return Math.Max(1, heights.getMaxSymbolHeight() - 1);
    }

    /// <summary>Keeps the spin and takes its grid as the grid to load.</summary>
    public void loadSpin(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        this.spinResult = spinResult;
        symbolsToLoad = spinResult.resultSet.actualSymbolsArray;
        emptyDrawReported = false;
    }

    public virtual void populateAllStrips()
    {
        resetScatterBuildupStartingReel();
        for (var i = 0; i < reelsList.Count; i++)
        {
            populateStrip(i, getPopulatedSymbolsForReel(i));
        }
    }

    /// <summary>True when a feature runs a build-up on the reel.</summary>
    public bool hasReelBuildUp(int reelIndex)
    {
        foreach (var feature in reelSystemSideExperiences)
        {
            if (feature.HasReelBuildUp(reelIndex))
            {
                return true;
            }
        }

        return false;
    }

    public int getScatterBuildupStartingReel() => scatterBuildupStartingReel;

    public void resetScatterBuildupStartingReel() => scatterBuildupStartingReel = -1;

    public Symbol InstantiateSymbol(string resourceRequestTag) => symbolsPool!.InstantiateSymbol(resourceRequestTag);

    public void DestroySymbol(SceneObject symbolObject) => symbolsPool!.DestroySymbol(symbolObject);

    public Symbol getSymbol(int x, int y) => reelsList[x].symbolList[y];

    public int getNumOfSymbolsInReel(int reelIndex) => reelsList[reelIndex].symbolList.Count;

    public void resetCollection() => reelsList.ForEach(r => r.resetStrip());

    public void ResetReelsPosition() => reelsList.ForEach(r => r.resetPositions());

    public SymbolsArray? GetsymbolsToLoad() => symbolsToLoad;

    public void StopAllReels()
    {
    }

    public void removeSymbolsBelowCollection()
    {
    }
}
