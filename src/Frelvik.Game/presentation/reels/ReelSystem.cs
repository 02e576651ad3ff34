using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Reels;

// least form: finding the reels, the symbol pool, strip population, the filler draw, build-up additions and the reel-system features are missing.

/// <summary>The reels of one machine view: builds every reel's strip before a spin and shows grids without one.</summary>
public class ReelSystem : Component
{
    public MachineTableDimensions? machineDimensions;
    public string resourceRequestTag = string.Empty;
    public SymbolsPool? symbolsPool;
    public int scatterBuildupStartingReel = -1;
    public ISpinResult? spinResult;
    public List<Reel> reelsList = [];
    public List<ISideExperienceReelSystem> reelSystemSideExperiences = [];
    public SymbolsArray? symbolsToLoad;
    public MachineSettings? machineSettings;

    public int numberOfReels => reelsList.Count;

    public float symbolWidth => reelsList[0].xDistanceBetweenSymbols;

    public float symbolHeight => reelsList[0].yDistanceBetweenSymbols;

    public float symbolHeightUnscaled => reelsList[0].yDistanceBetweenSymbolsUnscaled;

    /// <summary>False, with the reason logged, when the machine cannot be shown.</summary>
    public virtual bool Construct(MachineSettings machineSettings, int machineID)
    {
        this.machineSettings = machineSettings;
        reelsList = [.. Object.GetAllInChildren<Reel>().OrderBy(r => r.reelNumber)];
        return true;
    }

    public void loadSpin(ISpinResult spinResult) => this.spinResult = spinResult;

    public virtual void populateAllStrips()
    {
        resetScatterBuildupStartingReel();
        for (var i = 0; i < reelsList.Count; i++)
        {
            populateStrip(i, getPopulatedSymbolsForReel(i));
        }
    }

    public virtual void populateStrip(int stripIndex, int numOfAddedSymbols)
    {
    }

    public void showSymbols(SymbolsArray symbolsToShow) => symbolsToLoad = symbolsToShow;

    public int getPopulatedSymbolsForReel(int reelNumber) => reelsList[reelNumber].getNumberOfPopulatedSymbols();

    public bool hasReelBuildUp(int reelIndex) => reelSystemSideExperiences.Any(s => s.HasReelBuildUp(reelIndex));

    public int getScatterBuildupStartingReel() => scatterBuildupStartingReel;

    public void resetScatterBuildupStartingReel() => scatterBuildupStartingReel = -1;

    public Symbol getSymbol(int x, int y) => reelsList[x].symbolList[y];

    public int getNumOfSymbolsInReel(int reelIndex) => reelsList[reelIndex].symbolList.Count;

    public void resetCollection() => reelsList.ForEach(r => r.resetStrip());

    public void ResetReelsPosition() => reelsList.ForEach(r => r.resetPositions());

    public SymbolsArray? GetsymbolsToLoad() => symbolsToLoad;
}
